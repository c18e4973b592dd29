/*
 * Fills one scene through a single SceneBuilder: Build sets up fog, camera, water and ground, then
 * passes the builder to helpers for the primitives, the village, the effects and the screen
 * canvas. Solid objects go through Shape, which gives an object its mesh, place and scale, and
 * screen elements go through Widget, which nests children by callback. The helpers share no state
 * beyond the builder. Placement comes from loop counters and constants, never from random numbers,
 * so the layout is the same on each run and timings can be compared. Afterwards RenderTestOrbit
 * moves the boat and the spark, and RenderTestPulse times the coin bursts.
 */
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
    /// <summary>
    /// The water's depth, the beach and the meadow follow this radius. The houses, crates, trees
    /// and the boat's circle use distances of their own, so a change here moves the shore but not
    /// them.
    /// </summary>
    private const float IslandRadius = 11f;

    public static void Build(Scene scene)
    {
        var b = new SceneBuilder(scene);
        // The fog starts just past the boat's circle: at its farthest the boat is about 43 units
        // from the camera, so the island and the boat stay clear while the outer sea fades.
        b.Object("Lighting").Add<SceneLighting>(l =>
        {
            l.FogStart = 45f;
            l.FogEnd = 140f;
        });
        // From (0, 19, -22) this direction meets sea level at (0, 0, 2), a little beyond the
        // island's middle. The far corners of the water are about 173 units away, well inside the
        // far plane.
        b.Object("Main Camera").At(0, 19, -22).Rotated(MathX.Facing(new Vector3(0, -19, 24))).Add<Camera>(c => c.Far = 300f);

        b.Object("Sea").Add<WaterSurface>(w =>
        {
            w.Size = new Vector2(220, 220);
            w.Resolution = 48;
            w.ShallowColor = Palette.WaterShallow;
            w.DeepColor = Palette.WaterDeep;
            w.FoamColor = Palette.Foam;
            // The sea floor rises towards the island, so the water pales and foams at the shore.
            w.DepthAt = p => Math.Clamp((p.Length() - IslandRadius) * 0.45f, -1f, 9f);
        });

        Shape(b.Object("Sea Floor"), Primitives.UnitCylinder, new Vector3(0, -3.4f, 0), new Vector3(60, 0.2f, 60), Palette.SandDark);
        Shape(b.Object("Beach"), Primitives.UnitCylinder, new Vector3(0, -0.4f, 0), new Vector3(IslandRadius * 2.2f, 1.2f, IslandRadius * 2.2f), Palette.Sand);
        Shape(b.Object("Meadow"), Primitives.UnitCylinder, new Vector3(0, 0.12f, 0), new Vector3(IslandRadius * 1.6f, 0.3f, IslandRadius * 1.6f), Palette.Grass);

        Primitives_(b);
        Village(b);
        Effects(b);
        Hud(b);
    }

    /// <summary>
    /// Each row's kind is the object's name, the material's name and the label's text, and it also
    /// picks the material's settings. Renaming "unlit" or "emissive" therefore needs the
    /// comparisons below changed too.
    /// </summary>
    private static void Primitives_(SceneBuilder b)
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
            // Glass has no case here, because its transparency comes only from the half alpha of
            // its colour.
            var material = new Material(kind, color) { Unlit = kind == "unlit" };
            if (kind == "emissive") material.Emission = new Color(120, 80, 0);
            // The x positions run 6, 3, 0, -3, -6. The camera looks along +Z, which puts -X on the
            // right, so the row reads left to right in array order.
            Shape(b.Object(kind), mesh, new Vector3(6 - i * 3f, 1.2f, -5f), new Vector3(1.6f), material)
                .Add<WorldLabel>(l =>
                {
                    l.Value = kind;
                    l.Offset = new Vector3(0, 1.6f, 0);
                    l.WorldHeight = 0.55f;
                });
        }
    }

    private static void Village(SceneBuilder b)
    {
        // Houses on a ring and rows of crates: a few hundred objects sharing a handful of meshes.
        for (var i = 0; i < 14; i++)
        {
            var angle = i * MathF.Tau / 14f;
            var at = new Vector3(MathF.Sin(angle), 0, MathF.Cos(angle)) * 7.2f;
            // The yaw is the ring angle in degrees, so each house turns with its place on the ring
            // instead of all standing parallel.
            var yaw = angle * 180f / MathF.PI;
            Shape(b.Object("House").Yaw(yaw), Primitives.UnitCube, at + new Vector3(0, 0.9f, 0), new Vector3(1.6f, 1.6f, 1.6f), Palette.Wall);
            Shape(b.Object("Roof").Yaw(yaw), Primitives.UnitCone, at + new Vector3(0, 2.2f, 0), new Vector3(2.2f, 1.1f, 2.2f),
                i % 3 == 0 ? Palette.Brick : Palette.Coral);
        }
        for (var x = 0; x < 16; x++)
        for (var z = 0; z < 16; z++)
        {
            var at = new Vector3(-4.5f + x * 0.6f, 0.45f, 1f + z * 0.45f);
            // Cuts the 16 by 16 grid to a disc that stays inside the house ring at 7.2. The corner
            // at (-4.5, 1) is 4.6 from the middle and stays; the one at (-4.5, 7.75) is 9 away and
            // is skipped.
            if (new Vector2(at.X, at.Z).Length() > 6f) continue;
            // Remainders of the grid indices stand in for randomness: yaw falls between -20 and 19
            // degrees, height between 0.4 and 0.88. For x = 1, z = 2 the yaw is 59 % 40 - 20 = -1
            // and the height 0.4 + 3 * 0.12 = 0.76.
            Shape(b.Object("Crate").Yaw((x * 37 + z * 11) % 40 - 20), Primitives.UnitCube, at,
                new Vector3(0.4f, 0.4f + (x * 7 + z * 3) % 5 * 0.12f, 0.3f), (x + z) % 2 == 0 ? Palette.Wood : Palette.WoodLight);
        }
        for (var i = 0; i < 40; i++)
        {
            // A step of about 137.5 degrees puts successive trees far apart round the island, so
            // 40 of them spread out without lining up in spokes.
            var angle = i * 2.39996f;
            // Four distances, 8.6 to 10.1, keep the trunks between the houses and the shore.
            var r = 8.6f + (i % 4) * 0.5f;
            var at = new Vector3(MathF.Sin(angle) * r, 0, MathF.Cos(angle) * r);
            Shape(b.Object("Trunk"), Primitives.UnitCylinder, at + new Vector3(0, 0.5f, 0), new Vector3(0.25f, 1f, 0.25f), Palette.Trunk);
            Shape(b.Object("Crown"), Primitives.UnitCone, at + new Vector3(0, 1.6f, 0), new Vector3(1.2f, 1.6f, 1.2f),
                i % 2 == 0 ? Palette.Leaf : Palette.LeafDark);
        }
    }

    private static void Effects(SceneBuilder b)
    {
        b.Object("Smoke").At(-2, 3f, 6.8f).Add<ParticleEmitter>(e => ParticlePresets.Puff(e, new Color(235, 235, 240, 190)));

        // The pulse looks for its emitter on its own object, so both must sit here. It fires on
        // its first update, then repeats at its default interval and count.
        b.Object("Coins").At(0, 1.5f, -1f)
            .Add<ParticleEmitter>(e => ParticlePresets.Burst(e, Palette.CoinGold, glow: true))
            .Add<RenderTestPulse>();

        // The hull and cabin are children because Shape scales the object it is given, and a
        // scaled boat would stretch its wake as well. The orbit sets the boat's position and turns
        // its +Z along the path, so the wake's negative z lies at the stern. One lap takes about
        // 26 seconds.
        b.Object("Boat")
            .Child("Hull", h => Shape(h, Primitives.UnitCube, new Vector3(0, 0.2f, 0), new Vector3(1.4f, 0.6f, 3f), Palette.Wood))
            .Child("Cabin", c => Shape(c, Primitives.UnitCube, new Vector3(0, 0.8f, -0.4f), new Vector3(1f, 0.7f, 1f), Palette.Wall))
            .Add(new RenderTestOrbit { Radius = 17f, DegreesPerSecond = 14f })
            // Foam rides just above the wave crests so the waves never swallow it.
            .Child("Wake", w => w.At(0, 0.3f, -1.2f).Add<ParticleEmitter>(e => ParticlePresets.Wake(e)));

        // The trail's emitter sits on the orbiting object itself, while the core keeps its
        // half-size scale to its own child. The negative speed sends it round the opposite way to
        // the boat.
        b.Object("Spark")
            .Child("Core", c => Shape(c, Primitives.UnitSphere, Vector3.Zero, new Vector3(0.5f), new Material("Core", Palette.Warning) { Unlit = true }))
            .Add(new RenderTestOrbit { Center = new Vector3(0, 4f, 0), Radius = 4f, DegreesPerSecond = -70f })
            .Add<ParticleEmitter>(e => ParticlePresets.Trail(e, new Color(255, 200, 80)));

        b.Object("Island Sign").At(0, 4.5f, 7f).Add<WorldLabel>(l =>
        {
            l.Value = "Coral Island";
            l.Icon = Sprites.Coin;
            l.WorldHeight = 0.9f;
        });
    }

    private static void Hud(SceneBuilder b)
    {
        var canvas = b.Object("Ui").Add<UiLayer>();
        Widget<Picture>(canvas, "Panel", new Vector2(0, 0), new Vector2(0, 0), new Vector2(24, 24), new Vector2(330, 250), panel =>
        {
            panel.Color = new Color(255, 255, 255, 235);
            panel.CornerRadius = 18;
            panel.Shadow = true;
            panel.BlocksPointer = true;
        }, p =>
        {
            Widget<Caption>(p, "Title", new Vector2(0.5f, 0), new Vector2(0.5f, 0), new Vector2(0, 12), new Vector2(300, 40), title =>
            {
                title.Value = "Render test";
                title.TextHeight = 32;
                title.Color = Palette.Ink;
                title.Shadow = false;
            });
            Widget<Picture>(p, "Coin", new Vector2(0, 0), new Vector2(0, 0), new Vector2(22, 62), new Vector2(52, 52), coin => coin.Icon = Sprites.Coin);
            Widget<Caption>(p, "Amount", new Vector2(0, 0), new Vector2(0, 0), new Vector2(84, 62), new Vector2(220, 52), amount =>
            {
                amount.Value = "12 450";
                amount.TextHeight = 44;
                amount.Align = TextAlign.Left;
                amount.Color = Palette.CoinDark;
                amount.Shadow = false;
            });
            Widget<ValueBar>(p, "Volume", new Vector2(0.5f, 0), new Vector2(0.5f, 0), new Vector2(0, 136), new Vector2(270, 18), slider => slider.Value = 0.65f);
            // Without a handle or input the same widget serves as a plain gauge, in contrast to
            // the volume slider above.
            Widget<ValueBar>(p, "Cargo", new Vector2(0.5f, 0), new Vector2(0.5f, 0), new Vector2(0, 176), new Vector2(270, 22), bar =>
            {
                bar.ShowHandle = false;
                bar.AcceptsInput = false;
                bar.Value = 0.4f;
                bar.FillColor = Palette.Coral;
            });
            Widget<Caption>(p, "Note", new Vector2(0.5f, 1), new Vector2(0.5f, 1), new Vector2(0, -10), new Vector2(300, 30), small =>
            {
                small.Value = "Small text stays crisp: 0123456789";
                small.TextHeight = 16;
                small.Color = Palette.MetalDark;
                small.Shadow = false;
            });
        });

        Widget<PushButton>(canvas, "Play", new Vector2(1, 1), new Vector2(1, 1), new Vector2(-24, -24), new Vector2(200, 70),
            play => play.Color = Palette.Signal, p => Label(p, "Play"));
        // The offset of -244 is Play's margin of 24 plus its width of 200 and a gap of 20, so it
        // must change if Play's width does.
        Widget<PushButton>(canvas, "Locked", new Vector2(1, 1), new Vector2(1, 1), new Vector2(-244, -24), new Vector2(200, 70),
            locked => locked.AcceptsInput = false, p => Label(p, "Locked"));
    }

    /// <summary>
    /// The caption gets no size of its own and relies on stretch to follow the button.
    /// </summary>
    private static void Label(ObjectBuilder button, string text) =>
        Widget<Caption>(button, "Label", default, default, Vector2.Zero, Vector2.Zero, t => t.Value = text, stretch: true);

    /// <summary>A widget on a child of <paramref name="parent"/>, placed by anchor, pivot, offset and size, with children of its own.</summary>
    private static void Widget<T>(ObjectBuilder parent, string name, Vector2 anchor, Vector2 pivot, Vector2 offset, Vector2 size,
        Action<T> setup, Action<ObjectBuilder>? children = null, bool stretch = false)
        where T : Widget, new() =>
        parent.Child(name, c =>
        {
            c.Add<T>(w =>
            {
                w.Anchor = anchor;
                w.Pivot = pivot;
                w.Offset = offset;
                w.Size = size;
                w.Stretch = stretch;
                // Runs after the shared layout values are set, so a caller's setup can override
                // any of them.
                setup(w);
            });
            // Children are added to the widget's own object, which makes their anchors relative to
            // this widget, not to the canvas.
            children?.Invoke(c);
        });

    /// <summary>
    /// Makes a new material on each call, named after the object, so objects built this way share
    /// meshes but not materials. Pass a Material to the other overload for unlit or emissive looks.
    /// </summary>
    private static ObjectBuilder Shape(ObjectBuilder obj, Mesh mesh, Vector3 position, Vector3 scale, Color color) =>
        Shape(obj, mesh, position, scale, new Material(obj.Object.Name, color));

    /// <summary>Draws the object as one shared unit mesh, placed and scaled.</summary>
    private static ObjectBuilder Shape(ObjectBuilder obj, Mesh mesh, Vector3 position, Vector3 scale, Material material) =>
        obj.At(position).Scaled(scale).Add(new MeshView { Mesh = mesh, Material = material });
}
