using System.Numerics;
using HeroHarbour.Game.Content;
using HeroHarbour.Game.Scenes.RenderTest;
using HeroHarbour.Platform;
using HeroHarbour.Platform.Rendering;
using HeroHarbour.Platform.Rendering.Particles;
using HeroHarbour.Platform.UI;

namespace HeroHarbour.Game.Scenes;

/// <summary>
/// Everything the renderer draws in one place, to look at and to time: an island in animated
/// water with foam at its shore, the primitives in plain, emissive, unlit and transparent
/// materials, a village of a few hundred shared meshes, smoke, bursts, a trail and a boat's wake,
/// world labels, and a screen canvas with panels, icons, buttons and sliders.
/// </summary>
public static class RenderTestScene
{
    public const string Name = "RenderTest";
    private const float IslandRadius = 11f;

    public static void Build(Scene scene)
    {
        var lighting = scene.CreateObject("Lighting").AddComponent<SceneLighting>();
        lighting.FogStart = 45f;
        lighting.FogEnd = 140f;

        var camera = scene.CreateObject("Main Camera");
        camera.Transform.SetPositionAndRotation(new Vector3(0, 19, -22), MathX.LookRotation(new Vector3(0, -19, 24)));
        camera.AddComponent<Camera>().Far = 300f;

        var water = scene.CreateObject("Sea").AddComponent<WaterSurface>();
        water.Size = new Vector2(220, 220);
        water.Resolution = 48;
        water.ShallowColor = Palette.WaterShallow;
        water.DeepColor = Palette.WaterDeep;
        water.FoamColor = Palette.Foam;
        // The sea floor rises towards the island, so the water pales and foams at the shore.
        water.DepthAt = p => Math.Clamp((p.Length() - IslandRadius) * 0.45f, -1f, 9f);

        Shape(scene, "Sea Floor", Primitives.UnitCylinder, new Vector3(0, -3.4f, 0), new Vector3(60, 0.2f, 60), Palette.SandDark);
        Shape(scene, "Beach", Primitives.UnitCylinder, new Vector3(0, -0.4f, 0), new Vector3(IslandRadius * 2.2f, 1.2f, IslandRadius * 2.2f), Palette.Sand);
        Shape(scene, "Meadow", Primitives.UnitCylinder, new Vector3(0, 0.12f, 0), new Vector3(IslandRadius * 1.6f, 0.3f, IslandRadius * 1.6f), Palette.Grass);

        Primitives_(scene);
        Village(scene);
        Effects(scene);
        Hud(scene);
    }

    private static void Primitives_(Scene scene)
    {
        (Mesh Mesh, Color Color, string Kind)[] row =
        [
            (Primitives.UnitCube, Palette.Coral, "plain"),
            (Primitives.UnitSphere, Palette.HeroBlue, "plain"),
            (Primitives.UnitCylinder, Palette.CoinGold, "emissive"),
            (Primitives.UnitCone, Palette.AcidGreen, "unlit"),
            (Primitives.UnitCapsule, Palette.Glass.WithAlpha(0.5f), "glass"),
        ];
        for (var i = 0; i < row.Length; i++)
        {
            var (mesh, color, kind) = row[i];
            var obj = Shape(scene, kind, mesh, new Vector3(6 - i * 3f, 1.2f, -5f), new Vector3(1.6f), color);
            var material = obj.GetComponent<MeshRenderer>()!.Material;
            if (kind == "emissive") material.Emission = new Color(120, 80, 0);
            if (kind == "unlit") material.Unlit = true;
            var label = obj.AddComponent<WorldLabel>();
            label.Value = kind;
            label.Offset = new Vector3(0, 1.6f, 0);
            label.WorldHeight = 0.55f;
        }
    }

    private static void Village(Scene scene)
    {
        // Houses on a ring and rows of crates: a few hundred objects sharing a handful of meshes.
        for (var i = 0; i < 14; i++)
        {
            var angle = i * MathF.Tau / 14f;
            var at = new Vector3(MathF.Sin(angle), 0, MathF.Cos(angle)) * 7.2f;
            var house = Shape(scene, "House", Primitives.UnitCube, at + new Vector3(0, 0.9f, 0), new Vector3(1.6f, 1.6f, 1.6f), Palette.Wall);
            house.Transform.LocalRotation = MathX.Yaw(angle * 180f / MathF.PI);
            var roof = Shape(scene, "Roof", Primitives.UnitCone, at + new Vector3(0, 2.2f, 0), new Vector3(2.2f, 1.1f, 2.2f), i % 3 == 0 ? Palette.Brick : Palette.Coral);
            roof.Transform.LocalRotation = house.Transform.LocalRotation;
        }
        for (var x = 0; x < 16; x++)
        for (var z = 0; z < 16; z++)
        {
            var at = new Vector3(-4.5f + x * 0.6f, 0.45f, 1f + z * 0.45f);
            if (new Vector2(at.X, at.Z).Length() > 6f) continue;
            var crate = Shape(scene, "Crate", Primitives.UnitCube, at, new Vector3(0.4f, 0.4f + (x * 7 + z * 3) % 5 * 0.12f, 0.3f), (x + z) % 2 == 0 ? Palette.Wood : Palette.WoodLight);
            crate.Transform.LocalRotation = MathX.Yaw((x * 37 + z * 11) % 40 - 20);
        }
        for (var i = 0; i < 40; i++)
        {
            var angle = i * 2.39996f;
            var r = 8.6f + (i % 4) * 0.5f;
            var at = new Vector3(MathF.Sin(angle) * r, 0, MathF.Cos(angle) * r);
            Shape(scene, "Trunk", Primitives.UnitCylinder, at + new Vector3(0, 0.5f, 0), new Vector3(0.25f, 1f, 0.25f), Palette.Trunk);
            Shape(scene, "Crown", Primitives.UnitCone, at + new Vector3(0, 1.6f, 0), new Vector3(1.2f, 1.6f, 1.2f), i % 2 == 0 ? Palette.Leaf : Palette.LeafDark);
        }
    }

    private static void Effects(Scene scene)
    {
        var chimney = scene.CreateObject("Smoke");
        chimney.Transform.LocalPosition = new Vector3(-2, 3f, 6.8f);
        ParticlePresets.Puff(chimney.AddComponent<ParticleEmitter>(), new Color(235, 235, 240, 190));

        var fountain = scene.CreateObject("Coins");
        fountain.Transform.LocalPosition = new Vector3(0, 1.5f, -1f);
        ParticlePresets.Burst(fountain.AddComponent<ParticleEmitter>(), Palette.CoinGold, glow: true);
        fountain.AddComponent<RenderTestPulse>();

        var boat = scene.CreateObject("Boat");
        Shape(scene, "Hull", Primitives.UnitCube, new Vector3(0, 0.2f, 0), new Vector3(1.4f, 0.6f, 3f), Palette.Wood, boat);
        Shape(scene, "Cabin", Primitives.UnitCube, new Vector3(0, 0.8f, -0.4f), new Vector3(1f, 0.7f, 1f), Palette.Wall, boat);
        boat.AddComponent(new RenderTestOrbit { Radius = 17f, DegreesPerSecond = 14f });
        // Foam rides just above the wave crests so the waves never swallow it.
        var wake = scene.CreateObject("Wake", boat.Transform);
        wake.Transform.LocalPosition = new Vector3(0, 0.3f, -1.2f);
        ParticlePresets.Wake(wake.AddComponent<ParticleEmitter>());

        var spark = scene.CreateObject("Spark");
        Shape(scene, "Core", Primitives.UnitSphere, Vector3.Zero, new Vector3(0.5f), Palette.Warning, spark).GetComponent<MeshRenderer>()!.Material.Unlit = true;
        spark.AddComponent(new RenderTestOrbit { Center = new Vector3(0, 4f, 0), Radius = 4f, DegreesPerSecond = -70f });
        ParticlePresets.Trail(spark.AddComponent<ParticleEmitter>(), new Color(255, 200, 80));

        var island = scene.CreateObject("Island Sign");
        island.Transform.LocalPosition = new Vector3(0, 4.5f, 7f);
        var sign = island.AddComponent<WorldLabel>();
        sign.Value = "Coral Island";
        sign.Icon = Sprites.Coin;
        sign.WorldHeight = 0.9f;
    }

    private static void Hud(Scene scene)
    {
        var canvas = scene.CreateObject("Canvas");
        canvas.AddComponent<Canvas>();
        var panel = Widget<Image>(scene, "Panel", canvas, new Vector2(0, 0), new Vector2(0, 0), new Vector2(24, 24), new Vector2(330, 250));
        panel.Color = new Color(255, 255, 255, 235);
        panel.CornerRadius = 18;
        panel.Shadow = true;
        panel.BlocksPointer = true;
        var title = Widget<Text>(scene, "Title", panel.Object, new Vector2(0.5f, 0), new Vector2(0.5f, 0), new Vector2(0, 12), new Vector2(300, 40));
        title.Value = "Render test";
        title.FontSize = 32;
        title.Color = Palette.Ink;
        title.Shadow = false;
        var coin = Widget<Image>(scene, "Coin", panel.Object, new Vector2(0, 0), new Vector2(0, 0), new Vector2(22, 62), new Vector2(52, 52));
        coin.Sprite = Sprites.Coin;
        var amount = Widget<Text>(scene, "Amount", panel.Object, new Vector2(0, 0), new Vector2(0, 0), new Vector2(84, 62), new Vector2(220, 52));
        amount.Value = "12 450";
        amount.FontSize = 44;
        amount.Align = TextAlign.Left;
        amount.Color = Palette.CoinDark;
        amount.Shadow = false;
        var slider = Widget<Slider>(scene, "Volume", panel.Object, new Vector2(0.5f, 0), new Vector2(0.5f, 0), new Vector2(0, 136), new Vector2(270, 18));
        slider.Value = 0.65f;
        var bar = Widget<Slider>(scene, "Cargo", panel.Object, new Vector2(0.5f, 0), new Vector2(0.5f, 0), new Vector2(0, 176), new Vector2(270, 22));
        bar.ShowHandle = false;
        bar.AcceptsInput = false;
        bar.Value = 0.4f;
        bar.FillColor = Palette.Coral;
        var small = Widget<Text>(scene, "Note", panel.Object, new Vector2(0.5f, 1), new Vector2(0.5f, 1), new Vector2(0, -10), new Vector2(300, 30));
        small.Value = "Small text stays crisp: 0123456789";
        small.FontSize = 16;
        small.Color = Palette.MetalDark;
        small.Shadow = false;

        var play = Widget<Button>(scene, "Play", canvas, new Vector2(1, 1), new Vector2(1, 1), new Vector2(-24, -24), new Vector2(200, 70));
        play.Color = Palette.Signal;
        Widget<Text>(scene, "Label", play.Object, default, default, Vector2.Zero, Vector2.Zero, stretch: true).Value = "Play";
        var locked = Widget<Button>(scene, "Locked", canvas, new Vector2(1, 1), new Vector2(1, 1), new Vector2(-244, -24), new Vector2(200, 70));
        locked.AcceptsInput = false;
        Widget<Text>(scene, "Label", locked.Object, default, default, Vector2.Zero, Vector2.Zero, stretch: true).Value = "Locked";
    }

    private static T Widget<T>(Scene scene, string name, SceneObject parent, Vector2 anchor, Vector2 pivot, Vector2 offset, Vector2 size, bool stretch = false)
        where T : Widget, new()
    {
        var w = scene.CreateObject(name, parent.Transform).AddComponent<T>();
        w.Anchor = anchor;
        w.Pivot = pivot;
        w.Offset = offset;
        w.Size = size;
        w.Stretch = stretch;
        return w;
    }

    private static SceneObject Shape(Scene scene, string name, Mesh mesh, Vector3 position, Vector3 scale, Color color, SceneObject? parent = null)
    {
        var obj = scene.CreateObject(name, parent?.Transform);
        obj.Transform.LocalPosition = position;
        obj.Transform.LocalScale = scale;
        obj.AddComponent(new MeshRenderer { Mesh = mesh, Material = new Material(name, color) });
        return obj;
    }
}
