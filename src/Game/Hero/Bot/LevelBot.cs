using System.Numerics;
using HeroHarbour.Game.Hero.Character;
using HeroHarbour.Game.Hero.Flow;
using HeroHarbour.Platform;
using HeroHarbour.Platform.Automation;
using HeroHarbour.Platform.Input;
using HeroHarbour.Platform.Rendering;

namespace HeroHarbour.Game.Hero.Bot;

/// <summary>
/// Plays a hero level as a person would: drags the pan towards the next point of the level's
/// route, presses Jump at each takeoff and steers in the air onto the landing, letting go above
/// it. Coins and powerups lie on the route, so walking it picks them up. After a respawn it walks
/// on from the point nearest to where the hero came back; when it gets stuck it hops, then backs
/// up a point. Foes close by on the way it takes on first (see the fights). It only touches the
/// input, never the game's state.
/// </summary>
public sealed partial class LevelBot(LevelRoute route) : IBot
{
    private const float PanLength = 0.5f;
    private const float ArriveRadius = 0.45f;
    private const float TakeoffRadius = 0.3f;
    private const float LetGoRadius = 0.25f;
    private const float StuckSeconds = 1.5f;

    private Scene? _scene;
    private int _next;
    /// <summary>Further than this from the route's first point, a level's first frame counts as a start at a checkpoint.</summary>
    private const float StartedElsewhere = 4f;
    /// <summary>Further than this in one frame, the hero was put somewhere rather than walked there.</summary>
    private const float Teleported = 3f;
    private Vector3 _lastAt;
    private bool _heroWasActive;
    private bool _inJump;
    private Vector2 _pan;
    private float _stuckFor;
    private float _bestDistance;
    private int _hops;
    private bool _atHold;

    /// <summary>The index of the route point the bot is heading for.</summary>
    public int Next => _next;

    /// <summary>Whether the bot has walked the whole route.</summary>
    public bool Finished => _next >= route.Count;

    public void Drive(GameHost host)
    {
        var input = host.GetScriptedInput();
        if (host.Scene is not { } scene) return;
        EnterScene(scene);
        if (UIManager.instance is { pauseScreen: { } pause } && pause.IsAlive && pause.IsInPlayInTree)
        {
            input.PressKey(Key.Escape);
            return;
        }
        var hero = HeroController.instance;
        if (hero is null || !hero.Object.IsAlive || !hero.Object.IsInPlayInTree || hero.stopMove)
        {
            // Hidden while it respawns, or done: hands off the drag.
            SetPan(input, Vector2.Zero);
            _heroWasActive = false;
            return;
        }
        var at = hero.Transform.Position;
        // Put somewhere else between two frames (a level that starts the hero at a later
        // checkpoint places it after the bot's first look): a start from there.
        if (!_heroWasActive || Flat(at - _lastAt).Length() > Teleported) ResumeAt(at);
        _lastAt = at;
        if (Finished)
        {
            SetPan(input, Vector2.Zero);
            return;
        }
        var dt = host.Time.RealDelta > 0f ? host.Time.RealDelta : host.FixedFrameTime;
        Walk(input, scene, hero, at, hero.hero?.IsGrounded ?? false, dt);
    }

    /// <summary>A new scene starts the route again.</summary>
    private void EnterScene(Scene scene)
    {
        if (ReferenceEquals(scene, _scene)) return;
        _scene = scene;
        _next = 0;
        _heroWasActive = false;
        _inJump = false;
        ResetStuck();
    }

    /// <summary>
    /// The hero is back (a start or a respawn): walk on from the route point nearest to it. A
    /// level started at a later checkpoint is a respawn too; walking back to the route's first
    /// point from there would cross the level's jumps the wrong way.
    /// </summary>
    private void ResumeAt(Vector3 at)
    {
        if (_next > 0 || Flat(route[0].At - at).Length() > StartedElsewhere) _next = route.ResumeIndex(at);
        _atHold = false;
        _heroWasActive = true;
        _inJump = false;
        ResetStuck();
    }

    /// <summary>One frame along the route: the boss, a jump under way, a fight, a hold, then the next point.</summary>
    private void Walk(ScriptedInput input, Scene scene, HeroController hero, Vector3 at, bool grounded, float dt)
    {
        var point = route[_next];
        var distance = Flat(point.At - at).Length();
        // At full speed a frame can carry the hero past a small circle.
        var reach = MathF.Max(point.Jump ? TakeoffRadius : ArriveRadius, hero.moveSpeed * dt * 0.75f);

        if (FightBoss(input, scene, at, grounded, dt))
        {
            _inJump = false;
            return;
        }
        if (_inJump)
        {
            if (grounded && hero.moveDirection.Y <= 0f) _inJump = false;
            else
            {
                // In the air: steer onto the landing and let go above it.
                SetPan(input, distance < LetGoRadius ? Vector2.Zero : PanTowards(scene, point.At - at));
                return;
            }
        }

        // Once at a hold mark, the whole yard counts, also while a fight draws the hero off it; on the way, only what is close.
        if (point.Hold && distance <= reach) _atHold = true;
        var holding = point.Hold && _atHold;
        if (grounded && Engage(scene, input, at, dt, holding ? HoldRange : EngageRange)) return;
        if (holding && !HoldIsOver(scene, at, dt))
        {
            SetPan(input, Vector2.Zero);
            return;
        }

        if (distance <= reach && !PassPoint(input, scene, at, grounded, ref point, ref distance)) return;
        Unstick(input, distance, grounded, dt);
        SetPan(input, PanTowards(scene, point.At - at));
    }

    /// <summary>
    /// At a route point: a takeoff jumps, any other point gives way to the next one. False when
    /// the frame is done (a jump, or the end of the route); else the point to head for now.
    /// </summary>
    private bool PassPoint(ScriptedInput input, Scene scene, Vector3 at, bool grounded, ref RoutePoint point, ref float distance)
    {
        if (point.Jump)
        {
            if (!grounded) return true;
            input.Press("Jump");
            _inJump = true;
            Advance();
            SetPan(input, PanTowards(scene, route[_next].At - at));
            return false;
        }
        Advance();
        if (Finished)
        {
            SetPan(input, Vector2.Zero);
            return false;
        }
        point = route[_next];
        distance = Flat(point.At - at).Length();
        return true;
    }

    private void Advance()
    {
        _next++;
        _quietFor = 0f;
        _atHold = false;
        ResetStuck();
    }

    /// <summary>No nearer for a while: a hop over whatever is in the way, then back to the point before.</summary>
    private void Unstick(ScriptedInput input, float distance, bool grounded, float dt)
    {
        if (distance < _bestDistance - 0.05f)
        {
            _bestDistance = distance;
            _stuckFor = 0f;
            return;
        }
        _stuckFor += dt;
        if (_stuckFor < StuckSeconds || !grounded) return;
        _stuckFor = 0f;
        _hops++;
        if (_hops <= 2) input.Press("Jump");
        else
        {
            _next = Math.Max(0, _next - 1);
            ResetStuck();
        }
    }

    private void ResetStuck()
    {
        _stuckFor = 0f;
        _bestDistance = float.MaxValue;
        _hops = 0;
    }

    /// <summary>A drag in screen terms: right and forward as the camera sees the ground.</summary>
    private static Vector2 PanTowards(Scene scene, Vector3 toward)
    {
        var flat = Flat(toward);
        if (flat.LengthSquared() < 1e-6f || scene.MainCamera is not { } cam) return Vector2.Zero;
        var forward = Flat(cam.Transform.Forward);
        var right = Flat(cam.Transform.Right);
        if (forward.LengthSquared() < 1e-6f || right.LengthSquared() < 1e-6f) return Vector2.Zero;
        var pan = new Vector2(Vector3.Dot(flat, Vector3.Normalize(right)), Vector3.Dot(flat, Vector3.Normalize(forward)));
        return pan.LengthSquared() < 1e-8f ? Vector2.Zero : Vector2.Normalize(pan) * PanLength;
    }

    private void SetPan(ScriptedInput input, Vector2 pan)
    {
        if (pan == _pan) return;
        _pan = pan;
        input.Steer(pan);
    }

    private static Vector3 Flat(Vector3 v) => new(v.X, 0f, v.Z);
}
