/*
 * Turns a level number into one mesh. Build clamps the level, takes the proportions and colours
 * from Hull, lofts the hull with BoatHull, then hands the same MeshBuilder to the one method that
 * fits out that level. Fittings take heights and widths from the hull design, and from BoatHull's
 * WidthAt and DeckAt where they must follow its curve, but many positions are fixed offsets tuned
 * to one level. The builder holds a current colour that lasts from shape to shape, so b.Color has
 * to be set before the shapes it should paint.
 */
using System.Numerics;
using HeroHarbour.Platform;
using HeroHarbour.Platform.Rendering;

namespace HeroHarbour.Game.Content;

/// <summary>
/// The player's boat at its five levels, bow towards +Z, waterline at y = 0. Each level is longer,
/// taller and more detailed than the one before: rowing dinghy, motor boat, trawler with a mast,
/// bigger trawler with a crane, grand fishing ship.
/// </summary>
internal static class BoatModels
{
    /// <summary>
    /// Upper limit for the clamps in Length, Hull and Build. Raising it alone would give level 6
    /// the level 5 hull and the Ship fittings, because both switches end in a catch-all arm.
    /// </summary>
    public const int Levels = 5;

    /// <summary>Length from stern to bow; the harbour's moorings and wake are sized from it.</summary>
    public static float Length(int level) => 3.2f + 0.9f * (Math.Clamp(level, 1, Levels) - 1);

    /// <summary>
    /// Arguments are positional: length, beam, deck height, draft, stations, then the topside,
    /// stripe, bottom, rail and deck colours. Five colours in a row share one type, so swapping two
    /// still compiles and only shows in the model. Lengths run from 3.2 m at level 1 to 6.8 m at
    /// level 5, and the station count grows from 7 to 15 along with them.
    /// </summary>
    public static BoatHull.Design Hull(int level) => Math.Clamp(level, 1, Levels) switch
    {
        1 => new(Length(1), 1.45f, 0.32f, 0.3f, 7, Palette.Wood, Palette.WoodLight, Palette.WoodDark, Palette.WoodDark, Palette.WoodLight),
        2 => new(Length(2), 1.7f, 0.42f, 0.4f, 9, Palette.White, Palette.HeroBlue, Palette.Coral, Palette.Navy, Palette.WoodLight),
        3 => new(Length(3), 2.0f, 0.5f, 0.5f, 10, Palette.Red, Palette.White, Palette.Navy, Palette.White, Palette.WoodLight),
        4 => new(Length(4), 2.3f, 0.58f, 0.6f, 12, Palette.Navy, Palette.Signal, Palette.Red, Palette.White, Palette.Wood),
        _ => new(Length(5), 2.6f, 0.66f, 0.7f, 15, Palette.White, Palette.CoinGold, Palette.Navy, Palette.Navy, Palette.WoodLight),
    };

    public static Mesh Build(int level)
    {
        // Hull clamps for itself, but the switch and the mesh name below need the clamped value
        // too: level 0 gives "boat-1" and level 9 gives "boat-5".
        level = Math.Clamp(level, 1, Levels);
        var b = new MeshBuilder();
        var hull = Hull(level);
        BoatHull.Build(b, hull);
        switch (level)
        {
            case 1: Dinghy(b, hull); break;
            case 2: MotorBoat(b, hull); break;
            case 3: Trawler(b, hull); break;
            case 4: BigTrawler(b, hull); break;
            default: Ship(b, hull); break;
        }
        return b.Build($"boat-{level}");
    }

    /// <summary>
    /// The fixed z values suit the 3.2 m hull, whose transom is at z = -1.6: the pail at -1.05
    /// stands inboard, while the thin rod's tip at -2.2 reaches 0.6 m past the stern.
    /// </summary>
    private static void Dinghy(MeshBuilder b, BoatHull.Design h)
    {
        var deck = h.DeckHeight;
        foreach (var z in new[] { -0.55f, 0.35f })
        {
            // The bulwark is about 0.08 m thick here, so taking off only 0.06 lets the bench ends
            // sink roughly 0.02 m into it and leaves no gap at the sides.
            var w = HalfWidth(h, z) - 0.06f;
            b.Color = Palette.WoodDark;
            b.Box(new Vector3(0f, deck + 0.12f, z), new Vector3(w * 2f, 0.06f, 0.3f));
        }
        // Oars resting in their locks, blades trailing in the water.
        for (var side = -1; side <= 1; side += 2)
        {
            var lockAt = new Vector3(side * HalfWidth(h, 0f), deck + BoatHull.Bulwark + 0.05f, -0.05f);
            var blade = lockAt + new Vector3(side * 1.1f, -0.45f, -0.55f);
            // The shaft runs through the lock: it starts 45% of the outboard length inboard of it,
            // on the opposite side from the blade. With the lock about 0.72 m off the centreline,
            // the handle ends near 0.23 m, so the two oars do not meet in the middle.
            BoatParts.Rod(b, lockAt - (blade - lockAt) * 0.45f, blade, 0.06f, Palette.WoodLight);
            b.Color = Palette.WoodLight;
            // The blade's long side lies along local Z, so turning Z onto the direction from lock
            // to blade keeps it in line with the shaft.
            using (b.Part(blade, BoatParts.Rotation(Vector3.UnitZ, Vector3.Normalize(blade - lockAt))))
                b.Box(Vector3.Zero, new Vector3(0.2f, 0.03f, 0.4f));
            b.Color = Palette.MetalDark;
            b.Box(lockAt, new Vector3(0.08f, 0.1f, 0.08f));
        }
        b.Color = Palette.Rope;
        b.Torus(new Vector3(0f, deck + 0.05f, h.Length * 0.3f), 0.18f, 0.06f, 10, 4);
        b.Color = Palette.Metal;
        b.Frustum(new Vector3(0.25f, deck, -1.05f), 0.14f, 0.18f, 0.26f, 8);
        BoatParts.Rod(b, new Vector3(-0.3f, deck, -1.2f), new Vector3(-0.7f, deck + 1.6f, -2.2f), 0.035f, Palette.WoodDark);
    }

    private static void MotorBoat(MeshBuilder b, BoatHull.Design h)
    {
        var deck = h.DeckHeight;
        BoatParts.Cabin(b, new Vector3(0f, deck, 0.3f), new Vector3(h.Beam * 0.6f, 0.75f, 1.2f), Palette.White, Palette.Coral, 1);
        b.Color = Palette.WoodDark;
        b.Box(new Vector3(0f, deck + 0.2f, -1.2f), new Vector3(h.Beam * 0.7f, 0.1f, 0.4f));
        // The hull ends at half its length behind the origin, so the extra 0.12 hangs the motor
        // just behind the transom.
        Outboard(b, new Vector3(0f, deck + 0.1f, -h.Length * 0.5f - 0.12f), 1f);
        BoatParts.Rail(b, BowRail(h, 0.72f), 0.3f, Palette.Metal);
        BoatParts.Rod(b, new Vector3(0.45f, deck, -1.5f), new Vector3(1.0f, deck + 1.7f, -2.5f), 0.035f, Palette.Ink);
    }

    private static void Trawler(MeshBuilder b, BoatHull.Design h)
    {
        var deck = h.DeckHeight;
        var cabin = new Vector3(h.Beam * 0.62f, 1.0f, 1.4f);
        var cabinAt = new Vector3(0f, deck, 0.35f);
        BoatParts.Cabin(b, cabinAt, cabin, Palette.White, Palette.Navy, 2);
        // The ring sits 0.05 m behind the cabin's aft wall and faces aft; its offset comes from
        // cabin.Z, so it moves with the wall if the cabin is resized.
        BoatParts.LifeRing(b, cabinAt + new Vector3(0f, 0.5f, -cabin.Z * 0.5f - 0.05f), -Vector3.UnitZ, 0.18f);
        BoatParts.Funnel(b, cabinAt + new Vector3(0f, cabin.Y + 0.1f, -0.35f), 0.14f, 0.45f, Palette.Red);
        var mastFoot = new Vector3(0f, deck, h.Length * 0.3f);
        BoatParts.Mast(b, mastFoot, 2.4f, 0.07f);
        var mastTop = mastFoot + new Vector3(0f, 2.3f, 0f);
        // The forestay ends above DeckAt(h, 1f), not above the plain deck height, because the deck
        // is a quarter higher at the bow: 0.625 against 0.5 at this level.
        BoatParts.Rod(b, mastTop, new Vector3(0f, BoatHull.DeckAt(h, 1f) + 0.1f, h.Length * 0.49f), 0.02f, Palette.Ink);
        BoatParts.Rod(b, mastTop, new Vector3(0f, deck + 1.6f, -h.Length * 0.42f), 0.02f, Palette.Ink);
        Gantry(b, h, 1.6f);
        NetDrum(b, new Vector3(0f, deck + 0.3f, -h.Length * 0.3f), h.Beam * 0.55f);
        BoatParts.Rail(b, BowRail(h, 0.75f), 0.32f, Palette.White);
    }

    private static void BigTrawler(MeshBuilder b, BoatHull.Design h)
    {
        var deck = h.DeckHeight;
        var lower = new Vector3(h.Beam * 0.66f, 0.9f, 2.0f);
        var at = new Vector3(0f, deck, 0.45f);
        BoatParts.Cabin(b, at, lower, Palette.White, Palette.White, 3);
        var upper = new Vector3(h.Beam * 0.56f, 0.8f, 1.2f);
        // Upper works are stacked by adding each cabin's height plus 0.1 to the foot of the one
        // below. From a deck at 0.58 the upper cabin starts at 1.58 and the mast at 2.48, so
        // changing a cabin height carries everything above it along.
        var upperAt = at + new Vector3(0f, lower.Y + 0.1f, 0.25f);
        BoatParts.Cabin(b, upperAt, upper, Palette.White, Palette.Navy, 2);
        var mastFoot = upperAt + new Vector3(0f, upper.Y + 0.1f, -0.2f);
        BoatParts.Mast(b, mastFoot, 1.9f, 0.07f);
        Radar(b, mastFoot + new Vector3(0f, 1.3f, 0f), 0.8f);
        BoatParts.Funnel(b, at + new Vector3(0f, lower.Y + 0.1f, -0.7f), 0.2f, 0.7f, Palette.Signal);
        BoatParts.LifeRing(b, at + new Vector3(lower.X * 0.5f + 0.05f, 0.55f, -0.4f), Vector3.UnitX, 0.2f);
        BoatParts.LifeRing(b, at + new Vector3(-lower.X * 0.5f - 0.05f, 0.55f, -0.4f), -Vector3.UnitX, 0.2f);
        using (b.Part(new Vector3(h.Beam * 0.24f, deck, -h.Length * 0.12f), MeshBuilder.Euler(0f, 200f, 0f)))
            BoatParts.Crane(b, Vector3.Zero, 1.5f, 1.8f, Palette.Signal);
        BoatParts.Crates(b, new Vector3(-h.Beam * 0.3f, deck, -h.Length * 0.22f), 3, 0.38f);
        NetDrum(b, new Vector3(0f, deck + 0.32f, -h.Length * 0.38f), h.Beam * 0.5f);
        Gantry(b, h, 1.9f);
        BoatParts.Rail(b, BowRail(h, 0.72f), 0.34f, Palette.White);
    }

    private static void Ship(MeshBuilder b, BoatHull.Design h)
    {
        var deck = h.DeckHeight;
        var main = new Vector3(h.Beam * 0.7f, 1.0f, 2.8f);
        var at = new Vector3(0f, deck, 0.35f);
        BoatParts.Cabin(b, at, main, Palette.White, Palette.Navy, 4);
        var second = new Vector3(h.Beam * 0.6f, 0.85f, 2.0f);
        var secondAt = at + new Vector3(0f, main.Y + 0.1f, 0.2f);
        BoatParts.Cabin(b, secondAt, second, Palette.White, Palette.White, 3);
        // Wider than both cabins beneath it, so the bridge overhangs them: 0.78 of the beam
        // against 0.6 and 0.7.
        var bridge = new Vector3(h.Beam * 0.78f, 0.75f, 1.0f);
        var bridgeAt = secondAt + new Vector3(0f, second.Y + 0.1f, 0.45f);
        BoatParts.Cabin(b, bridgeAt, bridge, Palette.White, Palette.Navy, 2);
        BoatParts.Funnel(b, secondAt + new Vector3(0f, second.Y + 0.1f, -0.6f), 0.3f, 1.0f, Palette.Red);
        var mastFoot = bridgeAt + new Vector3(0f, bridge.Y + 0.1f, 0f);
        BoatParts.Mast(b, mastFoot, 2.2f, 0.08f);
        Radar(b, mastFoot + new Vector3(0f, 1.5f, 0f), 1.0f);
        BoatParts.Flag(b, mastFoot + new Vector3(0f, 2.2f, 0f), 0.6f, Palette.Coral);
        for (var side = -1; side <= 1; side += 2)
        {
            // The boat is 0.3 m wide, so a centre 0.3 m out from the second cabin's wall leaves
            // 0.15 m of air between them.
            Lifeboat(b, secondAt + new Vector3(side * (second.X * 0.5f + 0.3f), 0.45f, -0.3f));
            b.Color = Palette.Warning;
            b.Box(bridgeAt + new Vector3(side * bridge.X * 0.45f, bridge.Y + 0.2f, bridge.Z * 0.4f), new Vector3(0.14f, 0.14f, 0.18f));
        }
        // Bunting from the masthead to the bow.
        var top = mastFoot + new Vector3(0f, 2.1f, 0f);
        var stem = new Vector3(0f, BoatHull.DeckAt(h, 1f) + 0.2f, h.Length * 0.49f);
        BoatParts.Rod(b, top, stem, 0.02f, Palette.Ink);
        Color[] flags = [Palette.Coral, Palette.Warning, Palette.Teal, Palette.White];
        // Running from 1 to 7 of 8 parts keeps flags off both ends of the line. The colour index
        // wraps round the four colours, starting at the second.
        for (var i = 1; i < 8; i++)
        {
            b.Color = flags[i % flags.Length];
            var p = Vector3.Lerp(top, stem, i / 8f);
            b.Box(p - new Vector3(0f, 0.1f, 0f), new Vector3(0.02f, 0.16f, 0.12f));
        }
        using (b.Part(new Vector3(-h.Beam * 0.25f, deck, -h.Length * 0.2f), MeshBuilder.Euler(0f, 160f, 0f)))
            BoatParts.Crane(b, Vector3.Zero, 1.7f, 2.0f, Palette.Signal);
        BoatParts.Crates(b, new Vector3(h.Beam * 0.12f, deck, -h.Length * 0.3f), 4, 0.4f);
        Gantry(b, h, 2.1f);
        BoatParts.Rail(b, BowRail(h, 0.7f), 0.36f, Palette.Navy);
        b.Color = Palette.MetalDark;
        b.Box(new Vector3(h.Beam * 0.2f, BoatHull.DeckAt(h, 0.9f) - 0.15f, h.Length * 0.4f), new Vector3(0.06f, 0.3f, 0.22f));
    }

    /// <summary>
    /// Turns z, measured from midships, into BoatHull's 0 to 1 position, the inverse of what the
    /// hull's rings do. Midships, z = 0, becomes 0.5; z should stay within half the length either
    /// way.
    /// </summary>
    private static float HalfWidth(BoatHull.Design h, float z) => h.Beam * 0.5f * BoatHull.WidthAt(z / h.Length + 0.5f);

    /// <summary>Deck-edge points from <paramref name="fromU"/> round the bow and back, just inside the bulwark.</summary>
    private static List<Vector3> BowRail(BoatHull.Design h, float fromU)
    {
        var path = new List<Vector3>();
        const int steps = 4;
        // Starboard goes forward in five points, then port comes back in four, so the list reads
        // as one continuous line. From 0.72 the positions are 0.72, 0.7825, 0.845, 0.9075 and
        // 0.97. Stopping at 0.97 avoids the very tip, where the hull's width falls to zero.
        for (var i = 0; i <= steps; i++) path.Add(RailPoint(h, fromU + (0.97f - fromU) * i / steps, 1f));
        for (var i = steps - 1; i >= 0; i--) path.Add(RailPoint(h, fromU + (0.97f - fromU) * i / steps, -1f));
        return path;
    }

    /// <summary>
    /// The height is the bulwark's top edge, as in BoatHull. The floor of 0.02 matters near the
    /// tip, where the half width less 0.08 would turn negative and put the point on the wrong side.
    /// </summary>
    private static Vector3 RailPoint(BoatHull.Design h, float u, float side) =>
        new(side * MathF.Max(0.02f, h.Beam * 0.5f * BoatHull.WidthAt(u) - 0.08f), BoatHull.DeckAt(h, u) + BoatHull.Bulwark, (u - 0.5f) * h.Length);

    private static void Outboard(MeshBuilder b, Vector3 at, float scale)
    {
        b.Color = Palette.Coral;
        b.Box(at + new Vector3(0f, 0.2f, 0f) * scale, new Vector3(0.3f, 0.36f, 0.36f) * scale);
        b.Color = Palette.MetalDark;
        b.Box(at + new Vector3(0f, -0.25f, 0f) * scale, new Vector3(0.1f, 0.6f, 0.14f) * scale);
        // The lowest piece is placed 0.52 below the mount. MotorBoat mounts at deck + 0.1, which
        // is also 0.52 at level 2, so this piece lands at the waterline; a change to that deck
        // height lifts or sinks it.
        b.Box(at + new Vector3(0f, -0.52f, -0.08f) * scale, new Vector3(0.06f, 0.22f, 0.04f) * scale);
    }

    /// <summary>An A-frame over the stern for hauling nets.</summary>
    private static void Gantry(MeshBuilder b, BoatHull.Design h, float height)
    {
        var z = -h.Length * 0.46f;
        // The 0.12 inset is more than the bulwark's thickness, so the feet stand on the deck
        // inside it.
        var w = HalfWidth(h, z) - 0.12f;
        var deck = h.DeckHeight;
        var top = new Vector3(0f, deck + height, z - 0.15f);
        BoatParts.Rod(b, new Vector3(w, deck, z), top + new Vector3(w * 0.6f, 0f, 0f), 0.09f, Palette.Signal);
        BoatParts.Rod(b, new Vector3(-w, deck, z), top - new Vector3(w * 0.6f, 0f, 0f), 0.09f, Palette.Signal);
        // The legs lean in to 0.6 of w, and the crossbar runs on to 0.65 so that it pokes out a
        // little past both joints.
        BoatParts.Rod(b, top - new Vector3(w * 0.65f, 0f, 0f), top + new Vector3(w * 0.65f, 0f, 0f), 0.1f, Palette.Signal);
    }

    /// <summary>A drum of green net lying across the deck.</summary>
    private static void NetDrum(MeshBuilder b, Vector3 center, float width)
    {
        // Cylinders grow along local Y, so a quarter turn about Z lays the drum across the boat.
        // Inside this block Y means athwartships, and starting at minus half the width centres the
        // drum.
        using (b.Part(center, MeshBuilder.Euler(0f, 0f, 90f)))
        {
            b.Color = Palette.Teal;
            b.Cylinder(new Vector3(0f, -width * 0.5f, 0f), 0.26f, width, 10);
            b.Color = Palette.MetalDark;
            b.Cylinder(new Vector3(0f, -width * 0.5f - 0.04f, 0f), 0.34f, 0.05f, 10);
            b.Cylinder(new Vector3(0f, width * 0.5f, 0f), 0.34f, 0.05f, 10);
        }
    }

    /// <summary>A radar bar on a small pedestal.</summary>
    private static void Radar(MeshBuilder b, Vector3 at, float span)
    {
        b.Color = Palette.White;
        b.Box(at, new Vector3(span, 0.08f, 0.14f));
        b.Color = Palette.MetalDark;
        b.Box(at - new Vector3(0f, 0.08f, 0f), new Vector3(0.12f, 0.1f, 0.12f));
    }

    /// <summary>An orange lifeboat hanging in its davits.</summary>
    private static void Lifeboat(MeshBuilder b, Vector3 at)
    {
        b.Color = Palette.Signal;
        // A sphere of radius 0.5 is one unit across, so the scale is the finished size: 0.3 wide,
        // 0.22 high and 0.9 long.
        using (b.Part(at, Quaternion.Identity, new Vector3(0.3f, 0.22f, 0.9f)))
            b.Sphere(Vector3.Zero, 0.5f, 1);
        b.Color = Palette.White;
        b.Box(at + new Vector3(0f, 0.1f, 0f), new Vector3(0.26f, 0.06f, 0.7f));
        BoatParts.Rod(b, at + new Vector3(0f, 0.12f, 0.35f), at + new Vector3(0f, 0.5f, 0.35f), 0.04f, Palette.MetalDark);
        BoatParts.Rod(b, at + new Vector3(0f, 0.12f, -0.35f), at + new Vector3(0f, 0.5f, -0.35f), 0.04f, Palette.MetalDark);
    }
}
