using System.Numerics;
using HeroHarbour.Game.Hero.Character;
using HeroHarbour.Game.Hero.Flow;
using HeroHarbour.Game.Hero.Flow.LevelSelect;
using HeroHarbour.Platform;
using HeroHarbour.Platform.Input;
using HeroHarbour.Platform.Rendering;

namespace HeroHarbour.Game.Hero.Bot.Hub;

/// <summary>
/// Plays the level-select hub: walks the hero from entry to entry, in the order the scene placed
/// them (each leads straight on to the next over its bridge), to the first open level not yet
/// finished, or the last open one when all are, and jumps there. It only sets the axes and
/// taps "Jump", reading the map as a player reads the screen.
/// </summary>
public sealed class HubBot : IBot
{
    /// <summary>How close to an entry's middle counts as there.</summary>
    public const float Arrived = 0.35f;
    private const float JumpEvery = 0.5f;

    private readonly List<LSLevelEntry> _entries = new();
    private Scene? _scene;
    private int _target = -1;
    private int _waypoint = -1;
    private float _sinceJump;

    /// <summary>The level the bot is heading for, for logs and tests; empty before it has looked.</summary>
    public string Heading => _target >= 0 ? _entries[_target].levelName : "";

    public void Drive(GameHost host)
    {
        if (host.Scene is not { } scene || host.InputSource is not ScriptedInput input) return;
        if (!ReferenceEquals(scene, _scene))
        {
            _scene = scene;
            _entries.Clear();
            scene.FindComponents(_entries, includeInactive: true);
            _target = _waypoint = -1;
        }
        if (PlayerController.instance is not { } walker || _entries.Count == 0) return;
        // The entries decide before the first frame whether they are open; until then, wait.
        if (_target < 0)
        {
            if (!_entries.Exists(e => e.levelUnlocked)) return;
            _target = Choose(host);
            _waypoint = Nearest(walker.Transform.Position);
        }

        var goal = _entries[_target];
        if (goal.levelLoading)
        {
            Steer(input, Vector3.Zero, scene);
            return;
        }
        var at = walker.Transform.Position;
        var to = Flat(_entries[_waypoint].Transform.Position - at);
        if (to.Length() < Arrived && _waypoint != _target)
        {
            _waypoint += Math.Sign(_target - _waypoint);
            to = Flat(_entries[_waypoint].Transform.Position - at);
        }
        var there = _waypoint == _target && to.Length() < Arrived;
        Steer(input, there ? Vector3.Zero : to, scene);

        _sinceJump += host.Time.RealDelta > 0f ? host.Time.RealDelta : host.FixedFrameTime;
        if (there && goal.canLoadLevel && _sinceJump >= JumpEvery)
        {
            _sinceJump = 0f;
            input.Press("Jump");
        }
    }

    /// <summary>The first open entry whose level is not finished yet; the last open one when all are.</summary>
    private int Choose(GameHost host)
    {
        var lastOpen = 0;
        for (var i = 0; i < _entries.Count; i++)
        {
            if (!_entries[i].levelUnlocked) continue;
            lastOpen = i;
            if (host.Prefs.ReadInt(HeroKeys.Unlocked(_entries[i].levelName)) != 1) return i;
        }
        return lastOpen;
    }

    private int Nearest(Vector3 at)
    {
        var best = 0;
        for (var i = 1; i < _entries.Count; i++)
            if (Flat(_entries[i].Transform.Position - at).Length() < Flat(_entries[best].Transform.Position - at).Length()) best = i;
        return best;
    }

    /// <summary>Tilts the axes towards a world direction, as seen from the camera the walker steers by.</summary>
    private static void Steer(ScriptedInput input, Vector3 direction, Scene scene)
    {
        float h = 0f, v = 0f;
        if (direction != Vector3.Zero && scene.MainCamera is { } cam)
        {
            var forward = Normalized(Flat(cam.Transform.Forward));
            var right = Normalized(Flat(cam.Transform.Right));
            var d = Vector3.Normalize(direction);
            v = Vector3.Dot(d, forward);
            h = Vector3.Dot(d, right);
        }
        // The walker walks by the axes: on the touch screen and the keyboard alike the bot tilts them, on a pad its stick.
        if (input.BotHands == ScriptedInput.Hands.Pad) input.Steer(new Vector2(h, v));
        else
        {
            input.Vertical = v;
            input.Horizontal = h;
        }
    }

    private static Vector3 Flat(Vector3 v) => new(v.X, 0f, v.Z);
    private static Vector3 Normalized(Vector3 v) => v.LengthSquared() > 1e-8f ? Vector3.Normalize(v) : v;
}
