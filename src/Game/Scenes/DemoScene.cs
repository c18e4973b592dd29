using System.Numerics;
using HeroHarbour.Game.Content;
using HeroHarbour.Game.Scenes.Demo;
using HeroHarbour.Platform;
using HeroHarbour.Platform.Input;
using HeroHarbour.Platform.Physics;
using HeroHarbour.Platform.Rendering;
using HeroHarbour.Platform.UI;

namespace HeroHarbour.Game.Scenes;

/// <summary>
/// A small playground for the platform: a player to walk about, a goal that counts visits in the
/// store, a blinking beacon on a timed sequence, and a screen with a counter and a reset button.
/// </summary>
public static class DemoScene
{
    public const string GoalName = "Goal";

    public static void Build(Scene scene)
    {
        var lighting = scene.CreateObject("Lighting").AddComponent<SceneLighting>();
        lighting.FogStart = 40;
        lighting.FogEnd = 160;

        var camera = scene.CreateObject("Main Camera");
        camera.Transform.SetPositionAndRotation(new Vector3(0, 14, -10), MathX.LookRotation(new Vector3(0, -14, 12)));
        camera.AddComponent<Camera>();

        var ground = scene.CreateObject("Ground");
        ground.Transform.LocalPosition = new Vector3(0, -0.5f, 0);
        ground.AddComponent<BoxCollider>().Size = new Vector3(24, 1, 24);
        Shape(scene, "Turf", ground, Primitives.UnitCube, Vector3.Zero, new Vector3(24, 1, 24), Palette.Grass);
        Shape(scene, "Shore", ground, Primitives.UnitCube, new Vector3(0, -0.1f, 0), new Vector3(28, 1, 28), Palette.Sand);
        Tree(scene, new Vector3(-9, 0, 9));
        Tree(scene, new Vector3(9, 0, 8));
        Tree(scene, new Vector3(10, 0, -7));
        Shape(scene, "Rock", null, Primitives.UnitSphere, new Vector3(-9, 0.3f, -8), new Vector3(1.6f, 1f, 1.3f), Palette.Rock);

        var player = scene.CreateObject("Player");
        player.Tag = "Player";
        player.AddComponent(new CharacterMover { Radius = 0.4f, Height = 1.6f, Center = new Vector3(0, 0.8f, 0) });
        var walker = player.AddComponent<DemoWalker>();
        var pan = player.AddComponent<PanGesture>();
        pan.OnPan.Add(walker.OnPan);
        Shape(scene, "Body", player, Primitives.UnitCapsule, new Vector3(0, 0.8f, 0), new Vector3(0.8f, 0.8f, 0.8f), Palette.HeroBlue);
        Shape(scene, "Cape", player, Primitives.UnitCube, new Vector3(0, 0.9f, -0.38f), new Vector3(0.7f, 0.9f, 0.08f), Palette.HeroCape);

        var beaconObject = scene.CreateObject("Beacon");
        beaconObject.Transform.LocalPosition = new Vector3(-6, 2.2f, 6);
        beaconObject.Transform.LocalScale = new Vector3(0.8f, 0.8f, 0.8f);
        beaconObject.AddComponent(new MeshRenderer { Mesh = Primitives.UnitSphere, Material = new Material("beacon", Palette.Signal) });
        Shape(scene, "Beacon Post", null, Primitives.UnitCylinder, new Vector3(-6, 0.9f, 6), new Vector3(0.3f, 1.8f, 0.3f), Palette.WoodDark);
        var beacon = beaconObject.AddComponent<DemoBeacon>();

        var canvas = scene.CreateObject("Canvas");
        canvas.AddComponent<Canvas>();
        var title = scene.CreateObject("Title", canvas.Transform).AddComponent<Text>();
        title.Value = "HeroHarbour demo";
        title.Anchor = new Vector2(0.5f, 0f);
        title.Pivot = new Vector2(0.5f, 0f);
        title.Offset = new Vector2(0, 20);
        title.Size = new Vector2(600, 50);
        title.FontSize = 40;
        var counter = scene.CreateObject("Goals", canvas.Transform).AddComponent<Text>();
        counter.Anchor = new Vector2(0f, 0f);
        counter.Pivot = new Vector2(0f, 0f);
        counter.Offset = new Vector2(24, 24);
        counter.Size = new Vector2(260, 40);
        counter.Align = TextAlign.Left;
        var hint = scene.CreateObject("Hint", canvas.Transform).AddComponent<Text>();
        hint.Value = "Drag, or use WASD, to walk into the goal";
        hint.Anchor = new Vector2(0.5f, 1f);
        hint.Pivot = new Vector2(0.5f, 1f);
        hint.Offset = new Vector2(0, -24);
        hint.Size = new Vector2(800, 36);
        hint.FontSize = 24;
        var resetObject = scene.CreateObject("Reset", canvas.Transform);
        var reset = resetObject.AddComponent<Button>();
        reset.Anchor = new Vector2(1f, 0f);
        reset.Pivot = new Vector2(1f, 0f);
        reset.Offset = new Vector2(-24, 24);
        reset.Size = new Vector2(160, 56);
        var resetLabel = scene.CreateObject("Label", resetObject.Transform).AddComponent<Text>();
        resetLabel.Value = "Reset";
        resetLabel.Stretch = true;

        var goalObject = scene.CreateObject(GoalName);
        Vector3[] spots = [new Vector3(0, 0, 7), new Vector3(7, 0, 0), new Vector3(-7, 0, -4)];
        goalObject.Transform.LocalPosition = spots[0];
        var trigger = goalObject.AddComponent<BoxCollider>();
        trigger.IsTrigger = true;
        trigger.Size = new Vector3(2, 2, 2);
        trigger.Center = new Vector3(0, 1, 0);
        Shape(scene, "Marker", goalObject, Primitives.UnitCube, new Vector3(0, 1, 0), new Vector3(2, 2, 2), Palette.WaterShallow.WithAlpha(0.45f));
        Shape(scene, "Pad", goalObject, Primitives.UnitCylinder, new Vector3(0, 0.05f, 0), new Vector3(2.4f, 0.1f, 2.4f), Palette.CoinGold);
        var label = goalObject.AddComponent<WorldLabel>();
        label.Value = "Goal";
        label.Offset = new Vector3(0, 2.6f, 0);
        var goal = goalObject.AddComponent<DemoGoal>();
        goal.Spots = spots;
        goal.CounterText = counter;
        goal.OnReached.Add(beacon.Flash);
        reset.OnClick.Add(goal.ResetVisits);
    }

    private static void Tree(Scene scene, Vector3 at)
    {
        var tree = scene.CreateObject("Tree");
        tree.Transform.LocalPosition = at;
        tree.AddComponent(new CapsuleCollider { Radius = 0.4f, Height = 3f, Center = new Vector3(0, 1.5f, 0) });
        Shape(scene, "Trunk", tree, Primitives.UnitCylinder, new Vector3(0, 0.75f, 0), new Vector3(0.4f, 1.5f, 0.4f), Palette.Trunk);
        Shape(scene, "Crown", tree, Primitives.UnitCone, new Vector3(0, 2.4f, 0), new Vector3(2f, 2.4f, 2f), Palette.Leaf);
    }

    /// <summary>A drawn shape: one shared unit mesh, placed, scaled and tinted.</summary>
    private static void Shape(Scene scene, string name, SceneObject? parent, Mesh mesh, Vector3 position, Vector3 scale, Color color)
    {
        var obj = scene.CreateObject(name, parent?.Transform);
        obj.Transform.LocalPosition = position;
        obj.Transform.LocalScale = scale;
        obj.AddComponent(new MeshRenderer { Mesh = mesh, Material = new Material(name, color) });
    }
}
