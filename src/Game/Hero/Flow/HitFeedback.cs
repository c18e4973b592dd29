using System.Globalization;
using System.Numerics;
using HeroHarbour.Platform;
using HeroHarbour.Platform.Animation;
using HeroHarbour.Platform.Rendering;
using HeroHarbour.Platform.Rendering.Particles;
using HeroHarbour.Platform.UI;

namespace HeroHarbour.Game.Hero.Flow;

/// <summary>How hard a blow lands, which sets how long the fighters hold.</summary>
public enum HitWeight { Light, Heavy }

/// <summary>
/// Makes a blow that connects read: both fighters hold still for a moment (the hit-stop), sparks
/// fly where it landed and the damage rises as a number over the one hit. Only how a hit looks;
/// what it does is the health's business. The hold counts game time, so a pause or a time scale
/// rules it as it rules everything else. Its labels and sparks are made once with the level and
/// used again, so a fight makes no garbage.
/// </summary>
public sealed class HitFeedback : Component
{
    public static ref HitFeedback? instance => ref HostState.Single<HitFeedback>();

    /// <summary>How long a light blow holds both fighters, in seconds of game time.</summary>
    public const float LightHold = 0.05f;
    /// <summary>How long a heavy or a killing blow holds them.</summary>
    public const float HeavyHold = 0.1f;
    private const float NumberSeconds = 0.8f;
    private const float NumberRise = 1.6f;
    private const int SparkCount = 14;

    public WorldLabel[] numbers = [];
    public ParticleEmitter? sparks;
    public Color damageColor = new(255, 236, 120);
    public Color hurtColor = new(255, 96, 80);

    private readonly Held[] _held = new Held[8];
    private readonly float[] _numberAge = new float[16];
    private readonly Vector3[] _numberFrom = new Vector3[16];
    private int _nextNumber;

    private static readonly string[] DamageTexts = Enumerable.Range(0, 100).Select(i => i.ToString(CultureInfo.InvariantCulture)).ToArray();
    private static readonly string[] HurtTexts = Enumerable.Range(0, 100).Select(i => "-" + i.ToString(CultureInfo.InvariantCulture)).ToArray();

    private struct Held
    {
        public SceneObject? Fighter;
        public PosePlayer? Poses;
        public float Speed;
        public float Left;
    }

    protected override void OnCreate()
    {
        instance = this;
        ClearOnRemoval(() => ref instance);
    }

    /// <summary>
    /// A blow connected at <paramref name="at"/>: <paramref name="victim"/> took <paramref name="amount"/>
    /// (shown over it unless 0, as a hurt when <paramref name="victimIsHero"/>); both fighters hold.
    /// </summary>
    public void Landed(Vector3 at, SceneObject victim, SceneObject? striker, int amount, HitWeight weight, bool victimIsHero)
    {
        var hold = weight == HitWeight.Heavy ? HeavyHold : LightHold;
        Hold(victim, hold);
        if (striker is not null) Hold(striker, hold);
        Sparks(at);
        // A barrel's break has no number: only fighters show what they took.
        if (amount > 0) ShowNumber(victim.Position, amount, victimIsHero);
    }

    /// <summary>Whether <paramref name="fighter"/> is held by a hit-stop this frame: its own steps then move nothing.</summary>
    public bool Holds(SceneObject fighter)
    {
        foreach (var h in _held)
            if (h.Left > 0f && ReferenceEquals(h.Fighter, fighter)) return true;
        return false;
    }

    /// <summary>Whether the hit-stop holds <paramref name="fighter"/>, where the level has one.</summary>
    public static bool Holding(SceneObject fighter) => instance is { } feedback && feedback.Holds(fighter);

    private void Hold(SceneObject fighter, float seconds)
    {
        var free = -1;
        for (var i = 0; i < _held.Length; i++)
        {
            if (ReferenceEquals(_held[i].Fighter, fighter) && _held[i].Left > 0f)
            {
                _held[i].Left = MathF.Max(_held[i].Left, seconds);
                return;
            }
            if (free < 0 && _held[i].Left <= 0f) free = i;
        }
        if (free < 0) return;
        var poses = fighter.FindBelow<PosePlayer>();
        _held[free] = new Held { Fighter = fighter, Poses = poses, Speed = poses?.Speed ?? 1f, Left = seconds };
        if (poses is not null) poses.Speed = 0f;
    }

    private void Sparks(Vector3 at)
    {
        if (sparks is null) return;
        sparks.Transform.Position = at;
        sparks.Burst(SparkCount);
    }

    private void ShowNumber(Vector3 over, int amount, bool hurt)
    {
        if (numbers.Length == 0) return;
        var i = _nextNumber;
        _nextNumber = (_nextNumber + 1) % Math.Min(numbers.Length, _numberAge.Length);
        var label = numbers[i];
        var shown = Math.Clamp(amount, 0, DamageTexts.Length - 1);
        label.Value = hurt ? HurtTexts[shown] : DamageTexts[shown];
        label.Color = hurt ? hurtColor : damageColor;
        _numberAge[i] = 0f;
        _numberFrom[i] = over + new Vector3(0f, 2.2f, 0f);
        label.Transform.Position = _numberFrom[i];
        label.Object.SetInPlay(true);
    }

    protected override void OnUpdate()
    {
        var dt = Time.Delta;
        for (var i = 0; i < _held.Length; i++)
        {
            ref var h = ref _held[i];
            if (h.Left <= 0f) continue;
            h.Left -= dt;
            if (h.Left > 0f) continue;
            if (h.Poses is { } poses && poses.Object.IsAlive) poses.Speed = h.Speed;
            h = default;
        }
        var count = Math.Min(numbers.Length, _numberAge.Length);
        for (var i = 0; i < count; i++)
        {
            var label = numbers[i];
            if (!label.Object.IsInPlay) continue;
            _numberAge[i] += dt;
            var t = _numberAge[i] / NumberSeconds;
            if (t >= 1f)
            {
                label.Object.SetInPlay(false);
                continue;
            }
            // Up fast, then slowing; fading over the last third.
            label.Transform.Position = _numberFrom[i] + new Vector3(0f, NumberRise * (1f - (1f - t) * (1f - t)), 0f);
            var c = label.Color;
            label.Color = new Color(c.R, c.G, c.B, (byte)(255 * Math.Clamp((1f - t) * 3f, 0f, 1f)));
        }
    }
}
