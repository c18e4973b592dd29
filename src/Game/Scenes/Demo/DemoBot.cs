using System.Numerics;
using HeroHarbour.Platform;
using HeroHarbour.Platform.Automation;
using HeroHarbour.Platform.Input;
using HeroHarbour.Platform.Rendering;

namespace HeroHarbour.Game.Scenes.Demo;

/// <summary>Plays the demo: pans the player towards the goal, wherever it stands now.</summary>
public sealed class DemoBot : IBot
{
    private const float PanLength = 0.15f;

    // Found once per scene: the player and the goal stay the same objects while they walk and hop.
    private Scene? _scene;
    private SceneObject? _player;
    private SceneObject? _goal;

    public void Drive(GameHost host)
    {
        var scene = host.Scene;
        var input = host.GetScriptedInput();
        if (!ReferenceEquals(scene, _scene))
        {
            _scene = scene;
            _player = scene?.FindTagged("Player");
            _goal = scene?.FindObject(DemoScene.GoalName);
        }
        var player = _player;
        var goal = _goal;
        var cam = scene?.MainCamera;
        if (player is not { IsAlive: true } || goal is not { IsAlive: true } || cam is null)
        {
            input.SetPan(Vector2.Zero);
            return;
        }
        var to = goal.Transform.Position - player.Transform.Position;
        to.Y = 0;
        if (to.LengthSquared() < 0.01f)
        {
            input.SetPan(Vector2.Zero);
            return;
        }
        // The pan is in screen terms: right and forward as the camera sees the ground.
        var right = cam.Transform.Right with { Y = 0 };
        var forward = cam.Transform.Forward with { Y = 0 };
        var pan = new Vector2(Vector3.Dot(to, Vector3.Normalize(right)), Vector3.Dot(to, Vector3.Normalize(forward)));
        input.SetPan(Vector2.Normalize(pan) * PanLength);
    }
}
