/*
 * Builds a small walkable scene in code and wires its parts to one another. Build works from the
 * ground and props to the player, the beacon, the screen and lastly the goal, because the goal's
 * setup needs the beacon, the counter and the reset button to exist. From then on callbacks carry
 * the flow: pans reach the walker, a visit flashes the beacon, and the reset button clears the
 * stored count. The Shape and Tree helpers draw things from shared unit meshes.
 */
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
    /// <summary>
    /// DemoBot finds the goal by this name. The text on the goal's label is a separate literal, so
    /// changing one leaves the other as it was.
    /// </summary>
    public const string GoalName = "Goal";

    public static void Build(Scene scene)
    {
        var b = new SceneBuilder(scene);
        b.Object("Lighting").Add<SceneLighting>(l =>
        {
            l.FogStart = 40;
            l.FogEnd = 160;
        });
        // From (0, 14, -10) the direction (0, -14, 12) meets the ground at (0, 0, 2), a little
        // beyond the middle of the turf.
        b.Object("Main Camera").At(0, 14, -10).Rotated(MathX.Facing(new Vector3(0, -14, 12))).Add<Camera>();

        // One unit thick and centred at -0.5, the ground has its top at y = 0, the level the other
        // heights here count from. The shore lies 0.1 lower and is 4 wider, so it shows as a rim
        // of 2 around the turf; the volume covers the turf only.
        b.Object("Ground").At(0, -0.5f, 0)
            .Add<BoxVolume>(c => c.Size = new Vector3(24, 1, 24))
            .With(g => Shape(g, "Turf", Primitives.UnitCube, Vector3.Zero, new Vector3(24, 1, 24), Palette.Grass))
            .With(g => Shape(g, "Shore", Primitives.UnitCube, new Vector3(0, -0.1f, 0), new Vector3(28, 1, 28), Palette.Sand));
        Tree(b, new Vector3(-9, 0, 9));
        Tree(b, new Vector3(9, 0, 8));
        Tree(b, new Vector3(10, 0, -7));
        Shape(b.Object("Rock").At(-9, 0.3f, -8).Scaled(new Vector3(1.6f, 1f, 1.3f)), Primitives.UnitSphere, Palette.Rock);

        // DemoBot looks for the "Player" tag and DemoGoal ignores volumes without it. The mover is
        // 1.6 high about 0.8, which puts the object's origin at the feet.
        b.Object("Player").Tag("Player")
            .Add(new CharacterMover { Radius = 0.4f, Height = 1.6f, Center = new Vector3(0, 0.8f, 0) })
            .Add<DemoWalker>(out var walker)
            .Add<PanGesture>(p => p.OnPan.Add(walker.OnPan))
            .With(p => Shape(p, "Body", Primitives.UnitCapsule, new Vector3(0, 0.8f, 0), new Vector3(0.8f), Palette.HeroBlue))
            .With(p => Shape(p, "Cape", Primitives.UnitCube, new Vector3(0, 0.9f, -0.38f), new Vector3(0.7f, 0.9f, 0.08f), Palette.HeroCape));

        // The lamp rests on its post: the post is 1.8 high from the ground, and the sphere's
        // centre at 2.2 is 0.4, half its scale, above that.
        Shape(b.Object("Beacon").At(-6, 2.2f, 6).Scaled(0.8f), Primitives.UnitSphere, Palette.Signal).Add<DemoBeacon>(out var beacon);
        Shape(b.Object("Beacon Post").At(-6, 0.9f, 6).Scaled(new Vector3(0.3f, 1.8f, 0.3f)), Primitives.UnitCylinder, Palette.WoodDark);

        // Filled through out parameters while the screen is built and read by the goal's setup
        // further down, so the screen has to come first.
        Caption counter = null!;
        PushButton reset = null!;
        b.Object("Ui").Add<UiLayer>()
            .Child("Title", t => t.Add<Caption>(w =>
            {
                w.Value = "HeroHarbour demo";
                // Anchor and pivot are the same point for the widgets placed this way, so an
                // offset is the gap to that edge or corner: 20 here, and -24 for the hint on the
                // opposite edge.
                w.Anchor = new Vector2(0.5f, 0f);
                w.Pivot = new Vector2(0.5f, 0f);
                w.Offset = new Vector2(0, 20);
                w.Size = new Vector2(600, 50);
                w.TextHeight = 40;
            }))
            .Child("Goals", t => t.Add(out counter, w =>
            {
                w.Anchor = new Vector2(0f, 0f);
                w.Pivot = new Vector2(0f, 0f);
                w.Offset = new Vector2(24, 24);
                w.Size = new Vector2(260, 40);
                w.Align = TextAlign.Left;
            }))
            .Child("Hint", t => t.Add<Caption>(w =>
            {
                w.Value = "Drag, or use WASD, to walk into the goal";
                w.Anchor = new Vector2(0.5f, 1f);
                w.Pivot = new Vector2(0.5f, 1f);
                w.Offset = new Vector2(0, -24);
                w.Size = new Vector2(800, 36);
                w.TextHeight = 24;
            }))
            .Child("Reset", r => r
                .Add(out reset, w =>
                {
                    w.Anchor = new Vector2(1f, 0f);
                    w.Pivot = new Vector2(1f, 0f);
                    w.Offset = new Vector2(-24, 24);
                    w.Size = new Vector2(160, 56);
                })
                .Child("Label", l => l.Add<Caption>(w =>
                {
                    w.Value = "Reset";
                    w.Stretch = true;
                })));

        // The goal starts on the first spot because DemoGoal counts from index 0; the first visit
        // then moves it to (7, 0, 0).
        Vector3[] spots = [new Vector3(0, 0, 7), new Vector3(7, 0, 0), new Vector3(-7, 0, -4)];
        b.Object(GoalName).At(spots[0])
            .Add<BoxVolume>(c =>
            {
                // A zone reports who enters instead of blocking the way. Its box spans heights 0
                // to 2, the same as the tinted marker.
                c.IsZone = true;
                c.Size = new Vector3(2, 2, 2);
                c.Center = new Vector3(0, 1, 0);
            })
            .With(g => Shape(g, "Marker", Primitives.UnitCube, new Vector3(0, 1, 0), new Vector3(2, 2, 2), Palette.WaterShallow.WithAlpha(0.45f)))
            .With(g => Shape(g, "Pad", Primitives.UnitCylinder, new Vector3(0, 0.05f, 0), new Vector3(2.4f, 0.1f, 2.4f), Palette.CoinGold))
            .Add<WorldLabel>(l =>
            {
                l.Value = "Goal";
                l.Offset = new Vector3(0, 2.6f, 0);
            })
            .Add<DemoGoal>(g =>
            {
                g.Spots = spots;
                g.CounterText = counter;
                g.OnReached.Add(beacon.Flash);
                // Resetting rewrites the count and its caption but leaves the goal on its current
                // spot.
                reset.OnPress.Add(g.ResetVisits);
            });
    }

    /// <summary>
    /// The position is the foot of the tree: the 3 high capsule is centred at 1.5 and the 1.5 high
    /// trunk at 0.75, so both start at the ground.
    /// </summary>
    private static void Tree(SceneBuilder b, Vector3 at) =>
        b.Object("Tree").At(at)
            .Add(new CapsuleVolume { Radius = 0.4f, Height = 3f, Center = new Vector3(0, 1.5f, 0) })
            .With(t => Shape(t, "Trunk", Primitives.UnitCylinder, new Vector3(0, 0.75f, 0), new Vector3(0.4f, 1.5f, 0.4f), Palette.Trunk))
            .With(t => Shape(t, "Crown", Primitives.UnitCone, new Vector3(0, 2.4f, 0), new Vector3(2f, 2.4f, 2f), Palette.Leaf));

    /// <summary>A drawn shape under <paramref name="parent"/>: one shared unit mesh, placed, scaled and tinted.</summary>
    private static void Shape(ObjectBuilder parent, string name, Mesh mesh, Vector3 position, Vector3 scale, Color color) =>
        parent.Child(name, s => Shape(s.At(position).Scaled(scale), mesh, color));

    /// <summary>Draws the object as one shared unit mesh in one colour, its material named after it.</summary>
    private static ObjectBuilder Shape(ObjectBuilder obj, Mesh mesh, Color color) =>
        obj.Add(new MeshView { Mesh = mesh, Material = new Material(obj.Object.Name, color) });
}
