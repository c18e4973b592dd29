/*
 * Builds the harbour's building meshes from coloured primitives, each public builder filling its
 * own MeshBuilder and ending with Build. Colour is builder state: it paints the shapes that
 * follow, and Door, Window, Walls and the BoatParts helpers leave it changed, so set it again
 * before the next shape. The enclosed buildings start with Walls, whose size then places the rest:
 * size.Y is the eaves and size.Z * 0.5 the front wall's plane. A Part gives its block a local
 * frame, which is how +Z-facing details are turned and ready-made meshes are placed.
 */
using System.Numerics;
using HeroHarbour.Platform;
using HeroHarbour.Platform.Rendering;

namespace HeroHarbour.Game.Content;

/// <summary>Harbour buildings, fronts towards +Z, standing on y = 0: whitewashed walls under coral roofs.</summary>
internal static class BuildingModels
{
    /// <summary>A fisher's house, 4 by 3.5 m and 5 m to the ridge: coral roof, teal shutters, a chimney.</summary>
    public static Mesh House()
    {
        var b = new MeshBuilder { Jitter = 0.02f };
        var size = new Vector3(4f, 2.8f, 3.5f);
        Walls(b, size, Palette.Wall);
        b.Color = Palette.Coral;
        // The 0.8 lift is half the roof's 1.6 height, so change the two together. The extra width
        // and depth are the overhang, 0.25 and 0.3 on each side.
        b.GableRoof(new Vector3(0f, size.Y + 0.8f, 0f), new Vector3(size.X + 0.5f, 1.6f, size.Z + 0.6f));
        b.Color = Palette.WallShade;
        b.Box(new Vector3(1.1f, size.Y + 1.3f, -0.6f), new Vector3(0.5f, 1.4f, 0.5f));
        Door(b, new Vector3(0f, 0f, size.Z * 0.5f), 0.9f, 1.8f, Palette.Teal);
        // With its shutter a window reaches 0.35 + 0.37 = 0.72 from its centre, so the inner edge
        // lies at 1.3 - 0.72 = 0.58, just clear of the door frame's 0.53.
        foreach (var x in new[] { -1.3f, 1.3f })
            Window(b, new Vector3(x, 1.5f, size.Z * 0.5f), 0.7f, 0.8f, shutters: true);
        // Window builds for a wall facing +Z, so a quarter turn to either side makes it face +X or
        // -X, with the part's origin on that wall.
        foreach (var z in new[] { -0.8f, 0.8f })
        for (var side = -1; side <= 1; side += 2)
            using (b.Part(new Vector3(side * size.X * 0.5f, 0f, z), MeshBuilder.Euler(0f, side * 90f, 0f)))
                Window(b, new Vector3(0f, 1.5f, 0f), 0.6f, 0.7f, shutters: false);
        b.Color = Palette.Leaf;
        b.Box(new Vector3(-1.3f, 1.0f, size.Z * 0.5f + 0.15f), new Vector3(0.8f, 0.16f, 0.22f));
        return b.Build("house");
    }

    /// <summary>A market stall 3 by 2 m: a counter of iced fish under a striped coral and white awning.</summary>
    public static Mesh MarketStall(Mesh[] fish)
    {
        var b = new MeshBuilder { Jitter = 0.03f };
        b.Color = Palette.WoodLight;
        b.Box(new Vector3(0f, 0.5f, 0.5f), new Vector3(3f, 1f, 0.8f));
        b.Color = Palette.Wood;
        b.Box(new Vector3(0f, 1.02f, 0.5f), new Vector3(3.1f, 0.06f, 0.9f));
        b.Color = Palette.Glass;
        b.Box(new Vector3(0f, 1.07f, 0.5f), new Vector3(2.8f, 0.04f, 0.7f));
        // Fish lie 0.55 apart from x = -1.1, so five end at 1.1, within the ice's 1.4 half width;
        // a sixth would sit at 1.65, beyond the counter. Each is yawed 25 degrees more than the
        // last to look loosely heaped. An empty array leaves bare ice.
        for (var i = 0; i < fish.Length; i++)
            using (b.Part(new Vector3(-1.1f + i * 0.55f, 1.14f, 0.5f), MeshBuilder.Euler(0f, 70f + i * 25f, 90f), new Vector3(0.5f)))
                b.Add(fish[i]);
        foreach (var x in new[] { -1.45f, 1.45f })
        foreach (var z in new[] { -0.9f, 0.9f })
        {
            b.Color = Palette.WoodDark;
            // Boxes are placed by their centre, so y is half the post's height and must change
            // with it to keep the foot on the ground.
            b.Box(new Vector3(x, z > 0 ? 1.2f : 1.35f, z), new Vector3(0.12f, z > 0 ? 2.4f : 2.7f, 0.12f));
        }
        // Awning stripes sloping down to the front.
        const int stripes = 8;
        using (b.Part(new Vector3(0f, 2.55f, 0f), MeshBuilder.Euler(-12f, 0f, 0f)))
            for (var i = 0; i < stripes; i++)
            {
                b.Color = i % 2 == 0 ? Palette.Coral : Palette.White;
                // Stripe centres divide 3.3 m evenly about x = 0: each is 0.4125 wide and the
                // first sits at -1.65 + 0.206 = -1.444. The hanging strip below shares the frame,
                // so it tilts with the panel and meets its edge at z = 0.05 + 1.15 = 1.2.
                var x = -1.65f + (i + 0.5f) * 3.3f / stripes;
                b.Box(new Vector3(x, 0f, 0.05f), new Vector3(3.3f / stripes, 0.06f, 2.3f));
                b.Box(new Vector3(x, -0.15f, 1.2f), new Vector3(3.3f / stripes, 0.3f, 0.04f));
            }
        b.Color = Palette.Teal;
        b.Box(new Vector3(0f, 2.95f, -0.2f), new Vector3(1.6f, 0.45f, 0.08f));
        b.Color = Palette.White;
        b.Box(new Vector3(0f, 2.95f, -0.15f), new Vector3(1.2f, 0.12f, 0.04f));
        BoatParts.Crates(b, new Vector3(1.0f, 0f, -0.5f), 2, 0.45f);
        return b.Build("market-stall");
    }

    /// <summary>The upgrade shop, 4.5 by 4 m: sandy walls, a big window under a teal awning, a coin sign and a hipped roof.</summary>
    public static Mesh Shop(Mesh coin)
    {
        var b = new MeshBuilder { Jitter = 0.02f };
        var size = new Vector3(4.5f, 3.2f, 4f);
        Walls(b, size, Palette.Sand);
        b.Color = Palette.Coral;
        // Tapers from the overhanging eaves to a 1.2 by 0.6 top, which slopes all four sides.
        ModelKit.Slab(b, new Vector3(0f, size.Y, 0f), new Vector2(size.X + 0.5f, size.Z + 0.5f), new Vector2(1.2f, 0.6f), 1.6f);
        Door(b, new Vector3(1.3f, 0f, size.Z * 0.5f), 0.9f, 2f, Palette.Teal);
        b.Color = Palette.White;
        b.Box(new Vector3(-0.7f, 1.35f, size.Z * 0.5f + 0.03f), new Vector3(2.3f, 1.5f, 0.06f));
        b.Color = Palette.Glass;
        b.Box(new Vector3(-0.7f, 1.35f, size.Z * 0.5f + 0.06f), new Vector3(2.1f, 1.3f, 0.04f));
        // An odd count puts teal at both ends of the awning.
        const int stripes = 9;
        using (b.Part(new Vector3(0f, 2.45f, size.Z * 0.5f + 0.55f), MeshBuilder.Euler(25f, 0f, 0f)))
            for (var i = 0; i < stripes; i++)
            {
                b.Color = i % 2 == 0 ? Palette.Teal : Palette.White;
                b.Box(new Vector3(-2.2f + (i + 0.5f) * 4.4f / stripes, 0f, 0f), new Vector3(4.4f / stripes, 0.06f, 1.2f));
            }
        b.Color = Palette.WoodDark;
        b.Box(new Vector3(0f, 3.7f, size.Z * 0.5f + 0.3f), new Vector3(2.4f, 0.7f, 0.12f));
        using (b.Part(new Vector3(0f, 3.7f, size.Z * 0.5f + 0.4f), Quaternion.Identity, new Vector3(0.55f)))
            b.Add(coin);
        return b.Build("shop");
    }

    /// <summary>A plank warehouse 6 by 5 m with big braced doors, a hoist beam and cargo outside.</summary>
    public static Mesh Warehouse(Mesh crate, Mesh barrel)
    {
        var b = new MeshBuilder { Jitter = 0.03f };
        var size = new Vector3(6f, 3.6f, 5f);
        Walls(b, size, Palette.WoodLight);
        // Board battens down the walls.
        b.Color = Palette.Wood;
        // The limit is a little over 2.7 because adding 0.6 in floating point may overshoot; a
        // bound of exactly 2.7 could drop the last of the ten battens.
        for (var x = -2.7f; x <= 2.71f; x += 0.6f)
        {
            b.Box(new Vector3(x, size.Y * 0.5f, size.Z * 0.5f + 0.02f), new Vector3(0.08f, size.Y, 0.04f));
            b.Box(new Vector3(x, size.Y * 0.5f, -size.Z * 0.5f - 0.02f), new Vector3(0.08f, size.Y, 0.04f));
        }
        b.Color = Palette.CoralDark;
        b.GableRoof(new Vector3(0f, size.Y + 0.9f, 0f), new Vector3(size.X + 0.5f, 1.8f, size.Z + 0.6f));
        b.Color = Palette.WoodDark;
        // The doors reach 0.09 out from the wall and the battens 0.04, so the battens at x = ±0.3
        // and ±0.9 vanish behind them and show again above 2.8.
        b.Box(new Vector3(0f, 1.4f, size.Z * 0.5f + 0.05f), new Vector3(2.6f, 2.8f, 0.08f));
        b.Color = Palette.Wood;
        using (b.Part(new Vector3(0f, 1.4f, size.Z * 0.5f + 0.1f)))
        {
            b.Box(Vector3.Zero, new Vector3(0.08f, 2.8f, 0.04f));
            for (var side = -1; side <= 1; side += 2)
                using (b.Part(new Vector3(side * 0.65f, 0f, 0f), MeshBuilder.Euler(0f, 0f, side * 64f)))
                    b.Box(Vector3.Zero, new Vector3(0.12f, 2.9f, 0.04f));
        }
        b.Color = Palette.WoodDark;
        b.Box(new Vector3(0f, 3.4f, size.Z * 0.5f + 0.5f), new Vector3(0.2f, 0.2f, 1.2f));
        // Hangs from the beam's underside, 3.4 - 0.1 = 3.3, just inside its outer end at 1.1 from
        // the wall.
        BoatParts.Rod(b, new Vector3(0f, 3.3f, size.Z * 0.5f + 1f), new Vector3(0f, 2.2f, size.Z * 0.5f + 1f), 0.03f, Palette.Rope);
        using (b.Part(new Vector3(2.2f, 0f, size.Z * 0.5f + 0.8f), MeshBuilder.Euler(0f, 15f, 0f))) b.Add(crate);
        // Stacked on the first crate: y = 1 has to match that crate's height.
        using (b.Part(new Vector3(2.4f, 1f, size.Z * 0.5f + 0.8f), MeshBuilder.Euler(0f, 40f, 0f), new Vector3(0.7f))) b.Add(crate);
        using (b.Part(new Vector3(-2.2f, 0f, size.Z * 0.5f + 0.7f))) b.Add(barrel);
        using (b.Part(new Vector3(-2.5f, 0f, size.Z * 0.5f + 1.5f))) b.Add(barrel);
        return b.Build("warehouse");
    }

    /// <summary>Four walls on a slightly wider plinth, centred on the origin.</summary>
    public static void Walls(MeshBuilder b, Vector3 size, Color color)
    {
        b.Color = Palette.Rock;
        // The wall box also starts at y = 0 and runs up through the plinth, so the wall top is
        // exactly size.Y, the height the roofs are set on.
        b.Box(new Vector3(0f, 0.1f, 0f), new Vector3(size.X + 0.2f, 0.2f, size.Z + 0.2f));
        b.Color = color;
        b.Box(new Vector3(0f, size.Y * 0.5f, 0f), size);
    }

    /// <summary>A door standing on <paramref name="foot"/> in a wall that faces +Z, with a step.</summary>
    public static void Door(MeshBuilder b, Vector3 foot, float width, float height, Color color)
    {
        b.Color = Palette.WoodDark;
        // Frame, panel and knob reach 0.06, 0.085 and 0.15 out from the wall, so each shows in
        // front of the one before and no two front faces share a plane.
        b.Box(foot + new Vector3(0f, height * 0.5f + 0.05f, 0.03f), new Vector3(width + 0.16f, height + 0.1f, 0.06f));
        b.Color = color;
        b.Box(foot + new Vector3(0f, height * 0.5f, 0.06f), new Vector3(width, height, 0.05f));
        b.Color = Palette.CoinGold;
        b.Sphere(foot + new Vector3(width * 0.32f, height * 0.5f, 0.1f), 0.05f, 0);
        b.Color = Palette.Rock;
        b.Box(foot + new Vector3(0f, 0.08f, 0.25f), new Vector3(width + 0.4f, 0.16f, 0.4f));
    }

    /// <summary>A window centred on <paramref name="center"/> in a wall that faces +Z.</summary>
    public static void Window(MeshBuilder b, Vector3 center, float width, float height, bool shutters)
    {
        b.Color = Palette.White;
        // The same layering as a door: frame, glass and glazing bar end 0.06, 0.08 and 0.095 out.
        // Equal depths would make the faces flicker.
        b.Box(center + new Vector3(0f, 0f, 0.03f), new Vector3(width + 0.14f, height + 0.14f, 0.06f));
        b.Color = Palette.Glass;
        b.Box(center + new Vector3(0f, 0f, 0.06f), new Vector3(width, height, 0.04f));
        b.Color = Palette.White;
        b.Box(center + new Vector3(0f, 0f, 0.085f), new Vector3(0.05f, height, 0.02f));
        if (!shutters) return;
        b.Color = Palette.Teal;
        // A shutter's inner edge is at width / 2 + 0.22 - 0.15, which is the frame's outer edge,
        // so the two meet without a gap.
        foreach (var side in new[] { -1f, 1f })
            b.Box(center + new Vector3(side * (width * 0.5f + 0.22f), 0f, 0.05f), new Vector3(0.3f, height + 0.1f, 0.05f));
    }
}
