using System.Numerics;
using HeroHarbour.Game.Hero.Character;
using HeroHarbour.Game.Hero.Opponents;
using HeroHarbour.Platform;
using HeroHarbour.Platform.Input;

namespace HeroHarbour.Game.Hero.Bot;

/// <summary>
/// The bot's fights. The hero strikes on its own whatever comes within reach; the bot only walks
/// it up to what stands close on its way (a villain, an enemy, a barrel) and leans into it until
/// it falls, the way a player holds the drag towards a foe. At a hold mark it stays until nothing
/// is left to fight near, for a moment longer, since a gang's boss comes in after it.
/// </summary>
public sealed partial class LevelBot
{
    /// <summary>Foes this close (on the same level) are taken on before walking on.</summary>
    private const float EngageRange = 4.5f;
    /// <summary>At a hold mark, foes this close keep the bot there.</summary>
    private const float HoldRange = 16f;
    private const float HoldQuietSeconds = 3f;
    /// <summary>A foe that has not fallen after this long is left alone (it may stand where the hero cannot reach).</summary>
    private const float GiveUpSeconds = 12f;
    private const float SameLevel = 0.9f;

    private readonly List<HeroInteractable> _foes = new();
    private HeroInteractable? _target;
    private float _targetFor;
    private HeroInteractable? _givenUp;
    private float _quietFor;

    /// <summary>Walks the hero into the nearest foe close by; true while it does.</summary>
    private bool Engage(Scene scene, ScriptedInput input, Vector3 at, float dt, float range)
    {
        var foe = NearestFoe(scene, at, range);
        if (foe is null)
        {
            _target = null;
            return false;
        }
        if (!ReferenceEquals(foe, _target))
        {
            _target = foe;
            _targetFor = 0f;
        }
        _targetFor += dt;
        if (_targetFor > GiveUpSeconds)
        {
            _givenUp = foe;
            _target = null;
            return false;
        }
        ResetStuck();
        SetPan(input, PanTowards(scene, foe.Transform.Position - at));
        return true;
    }

    /// <summary>At a hold mark: whether nothing has been left to fight near for long enough.</summary>
    private bool HoldIsOver(Scene scene, Vector3 at, float dt)
    {
        if (NearestFoe(scene, at, HoldRange) is not null)
        {
            _quietFor = 0f;
            return false;
        }
        _quietFor += dt;
        return _quietFor >= HoldQuietSeconds;
    }

    private HeroInteractable? NearestFoe(Scene scene, Vector3 at, float range)
    {
        _foes.Clear();
        scene.FindComponents(_foes);
        HeroInteractable? best = null;
        var bestDistance = range;
        foreach (var foe in _foes)
        {
            if (ReferenceEquals(foe, _givenUp) || !foe.IsRunning || !foe.Object.IsAlive) continue;
            if (foe.Object.Get<EnemyHealthManager>() is { IsDefeated: true }) continue;
            var offset = foe.Transform.Position - at;
            if (MathF.Abs(offset.Y) > SameLevel) continue;
            var distance = Flat(offset).Length();
            if (distance > bestDistance) continue;
            bestDistance = distance;
            best = foe;
        }
        _foes.Clear();
        return best;
    }
}
