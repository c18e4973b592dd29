using System.Numerics;
using HeroHarbour.Game.Hero.Opponents;
using HeroHarbour.Platform;
using HeroHarbour.Platform.Physics;
using HeroHarbour.Platform.Rendering;

namespace HeroHarbour.Game.Scenes.Hero;

/// <summary>
/// Keeps the hero's follow camera in a good place: it pulls back while the hero is a giant, rises
/// over a wall that stands between the hero and the camera (coming in above the hero, looking
/// down more steeply, and only under a roof nearer and lower), and makes the brain cut straight to
/// the hero when it is switched back on after a respawn instead of gliding across the level.
/// While a boss fight is on it swings round behind the hero as seen from the boss and comes
/// in a little, so the giant never stands between the camera and the hero and both stay in view.
/// Sits on an object made before the main camera, so it runs before the brain each frame.
/// </summary>
public sealed class HeroCameraRig : Component
{
    public CameraShot? Camera { get; set; }
    public CameraOperator? Brain { get; set; }
    public Transform? Model { get; set; }
    /// <summary>The camera's offset from the hero at the hero's normal size.</summary>
    public Vector3 BaseOffset { get; set; }
    public float NormalScale { get; set; } = 1f;
    /// <summary>Height above the hero's feet from which the way to the camera is checked for walls.</summary>
    public float EyeHeight { get; set; } = 1.2f;
    /// <summary>How far in front of a wall the camera stops.</summary>
    public float WallMargin { get; set; } = 0.6f;
    /// <summary>The camera never comes nearer than this share of its offset.</summary>
    public float NearestShare { get; set; } = 0.3f;

    /// <summary>How far back and how far up the camera sits while a boss fight is on, as shares of its usual offset: nearer and steeper, to look down past the giant.</summary>
    public Vector2 FightBackAndUp { get; set; } = new(0.7f, 1f);
    /// <summary>How far back and how far up the camera sits while opponents are close, as shares of its usual offset: near and low enough to read the blows.</summary>
    public Vector2 BrawlBackAndUp { get; set; } = new(0.62f, 0.52f);
    /// <summary>Share of its usual look ahead that the camera keeps while opponents are close: it looks at the fight, not past it.</summary>
    public float BrawlLookAhead { get; set; } = 0.35f;
    /// <summary>Opponents this near the hero make a fight the camera closes in on.</summary>
    public float BrawlRange { get; set; } = 6.5f;

    /// <summary>Share of the way from the hero to the boss that the camera looks at in a fight.</summary>
    public float FightLookShare { get; set; } = 0.3f;
    /// <summary>How fast the camera swings round in a fight, in degrees a second at most.</summary>
    public float FightTurnRate { get; set; } = 220f;

    /// <summary>
    /// Where the camera looks down on the whole level from for the first frames, so that every
    /// mesh is made ready for drawing at once rather than with a stall as each first comes into view.
    /// </summary>
    public Vector3? OverviewPoint { get; set; }
    public int OverviewFrames { get; set; } = 2;

    private bool _brainWasOn;
    private int _overviewLeft;
    private float _fieldOfView;
    private float _far;
    private Vector3 _baseLookAt;
    /// <summary>How far round the camera has swung from its usual side of the hero, in degrees.</summary>
    private float _yaw;
    /// <summary>How far into its fight framing the camera is, 0 to 1.</summary>
    private float _fight;
    /// <summary>How far into its close framing of a brawl the camera is, 0 to 1.</summary>
    private float _brawl;
    /// <summary>The shares of its offset's reach back and of its height the camera keeps for walls, eased towards what the walls allow.</summary>
    private Vector2 _clear = Vector2.One;

    /// <summary>Shares of its reach back that the camera tries, at its full height, when a wall is in the way.</summary>
    private static readonly float[] CraneShares = [0.7f, 0.45f, 0.2f];
    /// <summary>How much higher the camera goes as it comes in over a wall, as a share of its height for all of its reach.</summary>
    private const float CraneRise = 0.4f;

    protected override void OnStart()
    {
        _overviewLeft = OverviewPoint is null || Brain is null ? 0 : OverviewFrames;
        if (_overviewLeft > 0) Brain!.Enabled = false;
        _brainWasOn = Brain?.IsRunning ?? false;
        _baseLookAt = Camera?.AimOffset ?? Vector3.Zero;
    }

    protected override void OnLateUpdate()
    {
        if (Camera is null) return;
        if (_overviewLeft > 0 && Overview()) return;
        var offset = BaseOffset;
        if (Model is not null && NormalScale > 0f)
            offset *= 0.45f + 0.55f * MathF.Max(1f, Model.LocalScale.Y / NormalScale);
        var boss = FightingBoss();
        var on = Brain?.IsRunning ?? false;
        var cut = on && !_brainWasOn;
        Frame(boss, cut);
        var turn = Quaternion.CreateFromAxisAngle(Vector3.UnitY, _yaw * (MathF.PI / 180f));
        Brawl(boss, cut);
        var brawl = Smooth(_brawl);
        var back = (1f + (FightBackAndUp.X - 1f) * _fight) * (1f + (BrawlBackAndUp.X - 1f) * brawl);
        var up = (1f + (FightBackAndUp.Y - 1f) * _fight) * (1f + (BrawlBackAndUp.Y - 1f) * brawl);
        offset = Vector3.Transform(new Vector3(offset.X * back, offset.Y * up, offset.Z * back), turn);
        var ahead = 1f + (BrawlLookAhead - 1f) * brawl;
        var look = Vector3.Transform(new Vector3(_baseLookAt.X, _baseLookAt.Y, _baseLookAt.Z * ahead), turn);
        if (boss is not null && Camera.Subject is { } hero)
        {
            var toBoss = boss.Transform.Position - hero.Position;
            toBoss.Y = 0f;
            look += toBoss * (FightLookShare * _fight);
        }
        Camera.AimOffset = look;
        // In quickly, before a wall has long stood in the way; out slowly; at once on a cut.
        var clear = ClearShares(offset);
        var dt = Time.Delta;
        _clear = cut ? clear : new Vector2(Ease(_clear.X, clear.X, dt), Ease(_clear.Y, clear.Y, dt));
        Camera.Offset = new Vector3(offset.X * _clear.X, offset.Y * _clear.Y, offset.Z * _clear.X);

        if (cut) Cut(Brain!);
        _brainWasOn = on;
    }

    /// <summary>Closes in on a brawl while opponents are near the hero (not in a boss fight, which has its own framing), eased both ways.</summary>
    private void Brawl(BossController? boss, bool cut)
    {
        var near = boss is null && Camera?.Subject is { } hero && hero.Object.IsInPlayInTree
            && OpponentCrowd.instance is { } crowd && crowd.AnyWithin(hero.Position, BrawlRange);
        var target = near ? 1f : 0f;
        var dt = Time.Delta;
        // In over about a second, back out over two once the way is clear.
        _brawl = cut ? target : _brawl + Math.Clamp(target - _brawl, -0.5f * dt, 1.2f * dt);
    }

    private static float Smooth(float t) => t * t * (3f - 2f * t);

    /// <summary>The boss while its fight is on and the hero is out to fight it.</summary>
    private BossController? FightingBoss()
    {
        // Most levels have no boss, and a hidden boss has not registered yet: neither is a fault.
        if (BossController.instance is not { } boss || !boss.Object.IsAlive || !boss.Object.IsInPlayInTree) return null;
        if (boss.currentPhase >= BossController.BossPhase.end) return null;
        return Camera?.Subject is { } hero && hero.Object.IsInPlayInTree ? boss : null;
    }

    /// <summary>Swings the camera towards its side for the fight, or back to its usual side; at once on a cut.</summary>
    private void Frame(BossController? boss, bool cut)
    {
        var wanted = 0f;
        if (boss is not null && Camera?.Subject is { } hero)
        {
            var away = hero.Position - boss.Transform.Position;
            if (away.X * away.X + away.Z * away.Z < 0.09f) wanted = _yaw;
            else wanted = (MathF.Atan2(away.X, away.Z) - MathF.Atan2(BaseOffset.X, BaseOffset.Z)) * (180f / MathF.PI);
        }
        var gap = (wanted - _yaw + 540f) % 360f - 180f;
        var dt = Time.Delta;
        var target = boss is null ? 0f : 1f;
        if (cut)
        {
            _yaw += gap;
            _fight = target;
        }
        else
        {
            // Eased, and no quicker than the turn rate, so a hero running round the boss is not spun.
            var step = Math.Clamp(gap * MathF.Min(1f, 5f * dt), -FightTurnRate * dt, FightTurnRate * dt);
            _yaw += step;
            _fight += Math.Clamp(target - _fight, -dt, dt);
        }
        _yaw = (_yaw + 540f) % 360f - 180f;
    }

    private bool Overview()
    {
        if (Brain?.Get<Platform.Rendering.Camera>() is not { } cam) return false;
        if (_overviewLeft == OverviewFrames)
        {
            _fieldOfView = cam.FieldOfView;
            _far = cam.Far;
        }
        _overviewLeft--;
        if (_overviewLeft == 0)
        {
            cam.FieldOfView = _fieldOfView;
            cam.Far = _far;
            Brain.Enabled = true;
            return false;
        }
        cam.FieldOfView = 100f;
        cam.Far = 2000f;
        cam.Transform.Position = OverviewPoint!.Value;
        cam.Transform.Rotation = MathX.Facing(new Vector3(0f, -1f, 0.001f));
        return true;
    }

    private static float Ease(float from, float to, float dt) =>
        to < from ? MathF.Max(to, from - 6f * dt) : MathF.Min(to, from + 0.8f * dt);

    /// <summary>
    /// How much of its reach back and of its height the camera can keep with no wall between it
    /// and the hero: all of both on a clear way; else nearer above the hero and higher; and
    /// only where that is closed too (under a roof), nearer and lower along its line.
    /// </summary>
    private Vector2 ClearShares(Vector3 offset)
    {
        if (Camera?.Subject is not { } target || !target.Object.IsInPlayInTree) return Vector2.One;
        var eye = target.Position + new Vector3(0f, EyeHeight, 0f);
        if (WallAlong(eye, offset) is not { } wall) return Vector2.One;
        foreach (var share in CraneShares)
        {
            // Higher as it comes in, to look over the roofs behind the wall as well.
            var rise = 1f + CraneRise * (1f - share);
            if (WallAlong(eye, new Vector3(offset.X * share, offset.Y * rise, offset.Z * share)) is null) return new Vector2(share, rise);
        }
        var along = Math.Clamp((wall - WallMargin) / offset.Length(), NearestShare, 1f);
        return new Vector2(along, along);
    }

    /// <summary>How far from the eye a wall stands on the way to the camera at <paramref name="offset"/>; null when the way is clear.</summary>
    private float? WallAlong(Vector3 eye, Vector3 offset)
    {
        var length = offset.Length();
        if (length < 1e-3f) return null;
        if (!Scene.Physics.CastRay(eye, offset / length, length + WallMargin, out RayHit hit)) return null;
        // A fighter stepping into the line is no wall: the camera stays where it is for it.
        if (hit.Volume is CharacterMover || hit.Volume.AttachedBody is not null) return null;
        return hit.Distance;
    }

    /// <summary>Puts the camera where the brain would put it without damping, now and at its next step.</summary>
    private void Cut(CameraOperator brain)
    {
        brain.Snap();
        if (brain.FindActive() is not { } vcam) return;
        var position = vcam.DesiredPosition();
        brain.Transform.Position = position;
        brain.Transform.Rotation = vcam.DesiredRotation(position);
    }
}
