/*
 * Turns the harbour chart into scene objects: schools of fish, isles with their solids, reefs with
 * a barrier in each channel, and walls at the edge of the sea. Build is the entry point and runs
 * these steps once, on the builder carried by the refs. The schools share one fish template, and
 * its copies share one pose graph, so a change to either reaches all the fish. Positions and sizes
 * come from the chart, while the look, the thickness of solids and the spacing of rocks and buoys
 * are set here.
 */
using System.Numerics;
using HeroHarbour.Game.Content;
using HeroHarbour.Game.Fishing.Catch;
using HeroHarbour.Game.Fishing.Economy;
using HeroHarbour.Game.Shared;
using HeroHarbour.Platform;
using HeroHarbour.Platform.Animation;
using HeroHarbour.Platform.Physics;
using HeroHarbour.Platform.Rendering;
using HeroHarbour.Platform.Rendering.Particles;
using HeroHarbour.Platform.UI;

namespace HeroHarbour.Game.Scenes.Harbour;

/// <summary>
/// The fishing waters from the chart: the schools with their fish, islands and rocks, the reefs
/// that close the bay with a barrier in each channel, and the edge of the sea.
/// </summary>
public static class HarbourWaters
{
    /// <summary>
    /// Names both the trigger and the state it leads to, so code that fires the catch has to use
    /// this same text.
    /// </summary>
    public const string CaughtTrigger = "Caught";

    /// <summary>Shared by every fish; its poses move the model holder each fish is built with.</summary>
    public static readonly PoseGraph FishAnimation = BuildFishAnimation();

    public static void Build(HarbourRefs refs)
    {
        var b = refs.Builder;
        // Made once, outside the loop, so that the schools hold the same template instead of one
        // each.
        var template = FishTemplate();
        var waters = b.Object("Waters");
        foreach (var shoal in HarbourChart.Shoals)
        {
            b.Object("School" + shoal.Name, waters).At(shoal.Centre).Add<School>(out var school, s =>
            {
                s.catchableTemplate = template;
                s.Count = shoal.Count;
                s.Radius = shoal.Radius;
                s.respawn = true;
                s.common = shoal.Common;
                s.uncommon = shoal.Uncommon;
                s.rare = shoal.Rare;
                s.commonDropRate = shoal.CommonRate;
                s.uncommonDropRate = shoal.UncommonRate;
                s.rareDropRate = shoal.RareRate;
                s.addShark = shoal.Shark;
            });
            // The guide gets the schools in chart order, so reordering the chart reorders its list
            // too.
            refs.Guide.schools.Add(school);
        }

        var isles = b.Object("Isles");
        // One running number for islands and rocks together. It goes up while the name is made, so
        // the first isle is numbered 0 but turned by 47 degrees.
        var i = 0;
        foreach (var isle in HarbourChart.Isles)
        {
            var r = isle.Radius;
            // Islands are 10 m models, rocks 1.6 m ones with a ring of foam; the shore is a standing
            // cylinder of the isle's radius, kept off the model's scale.
            var isleObject = b.Object($"{(isle.Island ? "Island" : "Rock")}{i++}", isles).At(isle.Centre);
            // An island model reaches 5 units from its middle, so dividing by 5 makes it fit the
            // radius: r = 8 gives a scale of 1.6. The scale sits on this child so that it does not
            // stretch the solid on the parent.
            isleObject.Child("Model", m => m.Yaw(i * 47f).Scaled(isle.Island ? r / 5f : r)
                .Add<MeshView>(mr =>
                {
                    mr.Mesh = isle.Island ? Models.Island : HarbourProps.Rock;
                    mr.Material = new Material(isle.Island ? "island" : "rock", Color.White);
                }));
            isleObject.Add<CapsuleVolume>(c =>
            {
                // The height is the diameter plus 8, so even a wide isle gets a solid taller than
                // it is broad: r = 5 gives 18.
                c.Radius = r;
                c.Height = 2f * r + 8f;
            });
        }

        Reefs(b);
        SeaEdge(b);
    }

    /// <summary>
    /// Builds a fish as three levels: the root with the catching and swimming components, a Body
    /// with the zone, animator and particles, and a Models holder that the poses move. Body comes
    /// first because the root's components need the fish and animator it yields.
    /// </summary>
    private static Template FishTemplate() => new("Fish", scene =>
    {
        var b = new SceneBuilder(scene);
        var root = b.Object("Fish");
        SceneObject models = null!;
        Fish fish = null!;
        PosePlayer animator = null!;
        root.Child("Body", body => body
            .Add(out fish)
            .Add<BoxVolume>(c =>
            {
                // The zone sits on Body, not on the posed holder, so it stays at the water while
                // the models leap. It reaches from 0.5 below the body to 1.5 above it.
                c.IsZone = true;
                c.Size = new Vector3(1.8f, 2f, 2.4f);
                c.Center = new Vector3(0f, 0.5f, 0f);
            })
            .Add(out animator, a => a.Controller = FishAnimation)
            .Add<ParticleEmitter>(e =>
            {
                ParticlePresets.Burst(e, new Color(235, 255, 252, 230));
                // Room for the 12 particles that the leap bursts out at once.
                e.Capacity = 14;
                e.SpeedMax = 4f;
                e.SizeStart = 0.35f;
            })
            .Child("Models", out models)
            .Add<PosedModels>(p => p.models = models.Transform));
        fish.parentContainer = root;
        fish.animContainer = animator;
        // Each look starts switched off under the holder, so a copy shows no fish until one look
        // is activated.
        SceneObject Model(FishLook look, float scale) =>
            b.Object(look.ToString(), models).At(0f, 0.05f, 0f).Scaled(scale).Active(false)
                .Add<MeshView>(r => { r.Mesh = HarbourModels.Fish(look); r.Material = new Material("fish", Color.White); r.CastShadows = false; });
        root.Add<Catchable>(c =>
        {
            c.fish = fish;
            // Toy-sized: a fish reads at a glance from the boat's camera.
            c.grayfishModel = Model(FishLook.Gray, 2.4f);
            c.bluefishModel = Model(FishLook.Blue, 2.5f);
            c.redfishModel = Model(FishLook.Red, 2.5f);
            c.goldfishModel = Model(FishLook.Gold, 2.5f);
            c.sharkModel = Model(FishLook.Shark, 2.2f);
        });
        root.Add<FishSwim>(s => s.fish = fish);
        return root;
    });

    /// <summary>Swimming wiggle; caught: a leap with a spin, which first takes the fish out of reach.</summary>
    private static PoseGraph BuildFishAnimation()
    {
        var c = new PoseGraph("fish").DeclareTriggers(CaughtTrigger);
        c.DefineState("Swim", 1.2f, loop: true, pose: (a, t) =>
        {
            if (a.Get<PosedModels>() is not { } p) return;
            // The wiggle swings 12 degrees to either side once per loop, and the bob runs twice as
            // fast. Both sines are zero at t = 0 and t = 1, so the loop closes without a jerk.
            p.models.LocalRotation = MathX.Yaw(12f * MathF.Sin(t * MathF.Tau));
            p.models.LocalPosition = new Vector3(0f, 0.06f * MathF.Sin(t * MathF.Tau * 2f), 0f);
        });
        c.DefineState(CaughtTrigger, 0.8f, pose: (a, t) =>
        {
            if (a.Get<PosedModels>() is not { } p) return;
            // Half a sine: up to 2.6 at t = 0.5, which is 0.4 seconds in, and back to the water at
            // t = 1.
            p.models.LocalPosition = new Vector3(0f, 2.6f * MathF.Sin(MathF.PI * t), 0f);
            // Yaw is given in degrees, here one and a half turns, but the tilt is in radians: 0.6
            // is about 34 degrees, reached at the top of the leap.
            p.models.LocalRotation = MathX.Yaw(540f * t) * Quaternion.CreateFromAxisAngle(Vector3.UnitX, -0.6f * MathF.Sin(MathF.PI * t));
        })
            // Out of reach from the leap on, so nobody else books it while it is on its way.
            .AddCue(0f, nameof(Fish.DisableCollider))
            .AddCue(0.05f, "Leap", a =>
            {
                a.Live(AudioManager.instance)?.PlaySFX(HarbourAudio.Jump);
                a.Get<ParticleEmitter>()?.Burst(12);
            });
        // Linked from any state, so a catch does not wait for the swimming loop to finish.
        c.LinkFromAny(CaughtTrigger).OnTrigger(CaughtTrigger);
        return c;
    }

    /// <summary>
    /// Every channel lays the whole reef it cuts through, in two pieces that leave its width open:
    /// a centre at 10 and a width of 12 leave 4 to 16 free. Two channels on the same line would
    /// therefore fill each other's gaps with rocks.
    /// </summary>
    private static void Reefs(SceneBuilder b)
    {
        var reefs = b.Object("Reefs");
        var quay = HarbourChart.QuayZ;
        var edge = HarbourChart.Edge;
        var south = HarbourChart.SouthReefZ;
        foreach (var channel in HarbourChart.Channels)
        {
            var half = channel.Width * 0.5f;
            if (channel.AlongX)
            {
                Line(b, reefs, new Vector3(-edge, 0, south), new Vector3(channel.Centre.X - half, 0, south));
                Line(b, reefs, new Vector3(channel.Centre.X + half, 0, south), new Vector3(edge, 0, south));
            }
            else
            {
                var x = channel.Centre.X;
                Line(b, reefs, new Vector3(x, 0, south), new Vector3(x, 0, channel.Centre.Z - half));
                Line(b, reefs, new Vector3(x, 0, channel.Centre.Z + half), new Vector3(x, 0, quay));
            }
            Barrier(b, reefs, channel);
        }
    }

    /// <summary>A reef from a to b: a wall of rocks the boat cannot pass.</summary>
    private static void Line(SceneBuilder b, SceneObject parent, Vector3 from, Vector3 to)
    {
        var length = Vector3.Distance(from, to);
        var mid = (from + to) * 0.5f;
        // The box is never turned, only sized along the longer axis, so a reef has to run straight
        // along x or z for its solid to match its rocks.
        var alongX = MathF.Abs(to.X - from.X) > MathF.Abs(to.Z - from.Z);
        var reef = b.Object("Reef", parent).At(mid).Add<BoxVolume>(c =>
        {
            c.Size = alongX ? new Vector3(length, 6f, 3f) : new Vector3(3f, 6f, length);
        });
        // Aims at a rock about every 3.2 units, with one at both ends: a length of 20 gives 6
        // steps and 7 rocks. At least one step is kept so that the division below never meets
        // zero.
        var count = Math.Max(1, (int)(length / 3.2f));
        for (var k = 0; k <= count; k++)
        {
            // The rocks are children of the reef, which stands at the middle, so that point is
            // taken off again.
            var p = Vector3.Lerp(from, to, k / (float)count) - mid;
            // A fixed scatter from 0 to 10/11 that comes out the same on each run: k = 0, 1, 2
            // give 0, 4/11, 8/11. Larger rocks also sit higher.
            var wobble = ((k * 37) % 11) / 11f;
            b.Object("Rock", reef).At(p + new Vector3(0f, -0.3f + wobble * 0.3f, 0f)).Yaw(k * 67f).Scaled(1.4f + wobble * 0.9f)
                .Add<MeshView>(m => { m.Mesh = HarbourProps.Rock; m.Material = new Material("reef", Color.White); });
        }
    }

    /// <summary>A line of buoys across a channel that lifts once the boat is big enough; pressing it says what is needed.</summary>
    private static void Barrier(SceneBuilder b, SceneObject parent, HarbourChart.Channel channel)
    {
        // The zone is 7 deep against the boom's 1.2 and reaches 1 past each end, so a boat enters
        // it before it meets the solid.
        var across = channel.AlongX ? new Vector3(channel.Width + 2f, 5f, 7f) : new Vector3(7f, 5f, channel.Width + 2f);
        var wall = b.Object($"Barrier{channel.To}", parent).At(channel.Centre)
            .Add<WallBlock>(w =>
            {
                w.requirementMessage = channel.Message;
                w.boatLevelRequirement = channel.BoatLevel;
            })
            .Add<BoxVolume>(c =>
            {
                c.IsZone = true;
                c.Size = across;
            });
        // Rope, solid, buoys and sign hang under this one object, apart from the zone, so moving
        // it or switching it off takes them along together.
        wall.Child("Boom", boom =>
        {
            boom.Child("Rope", r => r.At(0f, 0.35f, 0f)
                .Scaled(channel.AlongX ? new Vector3(channel.Width, 0.1f, 0.1f) : new Vector3(0.1f, 0.1f, channel.Width))
                .Add<MeshView>(m => { m.Mesh = Primitives.UnitCube; m.Material = new Material("rope", Palette.Rope); }));
            boom.Add<BoxVolume>(c => c.Size = channel.AlongX ? new Vector3(channel.Width, 6f, 1.2f) : new Vector3(1.2f, 6f, channel.Width));
            // A width of 14 gives 4 steps and 5 buoys, with t going from -0.5 to 0.5 so that they
            // spread evenly about the centre. The channel has to be at least 3.5 wide for n to be
            // above zero.
            var n = (int)(channel.Width / 3.5f);
            for (var k = 0; k <= n; k++)
            {
                var t = k / (float)n - 0.5f;
                var p = channel.AlongX ? new Vector3(t * channel.Width, 0, 0) : new Vector3(0, 0, t * channel.Width);
                boom.Child("Buoy", y => y.At(p).Yaw(channel.AlongX ? 90f : 0f)
                    .Add<MeshView>(m => { m.Mesh = Models.Buoy; m.Material = new Material("buoy", Color.White); }));
            }
            boom.Child("Sign", s => s.At(0f, 2.6f, 0f)
                .Add<WorldLabel>(l =>
                {
                    l.Value = "Boat level " + channel.BoatLevel;
                    l.WorldHeight = 1.1f;
                    l.Color = Palette.Warning;
                    l.Icon = Sprites.Lock;
                }));
        });
    }

    /// <summary>The sailable sea ends in a ring of open water the boat cannot leave.</summary>
    private static void SeaEdge(SceneBuilder b)
    {
        var edge = HarbourChart.Edge;
        // The extra 20 makes the walls overlap at the southern corners. With an edge of 100 the
        // span is 220, and the side walls, centred at z = -50, run from -160 to 60.
        var span = edge * 2f + 20f;
        var bounds = b.Object("SeaEdge");
        // Walls are 4 thick and set 2 outside the edge, so their inner faces lie exactly on it.
        // The north gets none, as the quay's solid stands there.
        b.Object("West", bounds).At(-edge - 2f, 0, -edge * 0.5f).Add<BoxVolume>(c => c.Size = new Vector3(4f, 8f, span));
        b.Object("East", bounds).At(edge + 2f, 0, -edge * 0.5f).Add<BoxVolume>(c => c.Size = new Vector3(4f, 8f, span));
        b.Object("South", bounds).At(0, 0, -edge - 2f).Add<BoxVolume>(c => c.Size = new Vector3(span, 8f, 4f));
    }
}
