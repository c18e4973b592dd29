using System.Numerics;
using HeroHarbour.Platform;
using HeroHarbour.Platform.Rendering;

namespace HeroHarbour.Game.Content;

/// <summary>Small things of the harbour: coins, cargo, buoys, barriers and signs. All stand on y = 0 but the coin.</summary>
internal static class PropModels
{
    /// <summary>A gold coin one unit across, facing ±Z, centred, with a raised rim and a star on both faces.</summary>
    /// <remarks>
    /// Levels lay coins out by the dozen and the harbour streams them, so the coin is kept to about
    /// a hundred triangles: twelve sides, a bevelled rim, and each star a flat face just proud of
    /// the coin's own.
    /// </remarks>
    public static Mesh Coin()
    {
        var b = new MeshBuilder();
        const float r = 0.5f;
        const float t = 0.16f;
        const float face = t * 0.32f;
        using (b.Part(Vector3.Zero, MeshBuilder.Euler(90f, 0f, 0f)))
        {
            b.Lathe(
                [new(0f, -face), new(r * 0.8f, -face), new(r, -t * 0.42f), new(r, t * 0.42f), new(r * 0.8f, face), new(0f, face)],
                12, bandColors: [Palette.CoinGold, Palette.CoinShine, Palette.CoinDark, Palette.CoinShine, Palette.CoinGold]);
        }
        var star = ModelKit.StarOutline(0.26f, 0.11f, 5);
        b.Color = Palette.CoinShine;
        Span<Vector3> ring = stackalloc Vector3[star.Length];
        for (var side = -1; side <= 1; side += 2)
        {
            for (var i = 0; i < star.Length; i++)
            {
                // Seen from behind, the same outline runs the other way round.
                var p = star[side > 0 ? i : star.Length - 1 - i];
                ring[i] = new Vector3(p.X, p.Y, side * (face + 0.012f));
            }
            b.Polygon(ring);
        }
        return b.Build("coin");
    }

    /// <summary>A wooden crate one metre on a side, with a dark frame and a diagonal brace on each side.</summary>
    public static Mesh Crate()
    {
        var b = new MeshBuilder { Jitter = 0.04f, Color = Palette.WoodLight };
        b.Box(new Vector3(0f, 0.5f, 0f), new Vector3(0.92f, 0.92f, 0.92f));
        b.Color = Palette.Wood;
        const float e = 0.12f;
        for (var i = -1; i <= 1; i += 2)
        for (var j = -1; j <= 1; j += 2)
        {
            b.Box(new Vector3(i * 0.44f, 0.5f, j * 0.44f), new Vector3(e, 1f, e));
            b.Box(new Vector3(0f, 0.5f + i * 0.44f, j * 0.44f), new Vector3(1f, e, e));
            b.Box(new Vector3(i * 0.44f, 0.5f + j * 0.44f, 0f), new Vector3(e, e, 1f));
        }
        for (var side = 0; side < 4; side++)
            using (b.Part(new Vector3(0f, 0.5f, 0f), MeshBuilder.Euler(0f, side * 90f, 0f)))
            using (b.Part(new Vector3(0f, 0f, 0.475f), MeshBuilder.Euler(0f, 0f, 45f)))
                b.Box(Vector3.Zero, new Vector3(1.05f, 0.1f, 0.04f));
        return b.Build("crate");
    }

    /// <summary>A bellied wooden barrel 1.1 m tall with dark iron hoops.</summary>
    public static Mesh Barrel()
    {
        var b = new MeshBuilder { Jitter = 0.03f };
        var hoop = Palette.MetalDark;
        var wood = Palette.Wood;
        b.Lathe(
            [new(0.35f, 0f), new(0.37f, 0.07f), new(0.4f, 0.2f), new(0.41f, 0.27f), new(0.43f, 0.55f),
             new(0.41f, 0.83f), new(0.4f, 0.9f), new(0.37f, 1.03f), new(0.35f, 1.1f)],
            12, bandColors: [hoop, wood, hoop, wood, wood, hoop, wood, hoop]);
        b.Color = Palette.WoodDark;
        b.Cylinder(new Vector3(0f, 1.1f, 0f), 0.3f, 0.015f, 12);
        return b.Build("barrel");
    }

    /// <summary>A striped marker buoy floating with its waterline at y = 0, a lamp on top.</summary>
    public static Mesh Buoy()
    {
        var b = new MeshBuilder();
        b.Lathe(
            [new(0f, -0.35f), new(0.45f, -0.3f), new(0.5f, 0f), new(0.5f, 0.2f), new(0.42f, 0.45f), new(0.3f, 0.75f), new(0.18f, 1.0f), new(0f, 1.05f)],
            12, bandColors: [Palette.MetalDark, Palette.MetalDark, Palette.Red, Palette.White, Palette.Red, Palette.White, Palette.Red]);
        b.Color = Palette.MetalDark;
        b.Cylinder(new Vector3(0f, 1.0f, 0f), 0.04f, 0.3f, 6);
        b.Color = Palette.LampGlow;
        b.Sphere(new Vector3(0f, 1.38f, 0f), 0.1f, 1);
        b.Color = Palette.Rope;
        b.Torus(new Vector3(0f, 0.05f, 0f), 0.52f, 0.04f, 14, 4);
        return b.Build("buoy");
    }

    /// <summary>A concrete barrier block 2 m long (along X), 1 m high, with hazard stripes front and back.</summary>
    public static Mesh WallBlock()
    {
        var b = new MeshBuilder { Jitter = 0.03f, Color = Palette.Concrete };
        ModelKit.Slab(b, Vector3.Zero, new Vector2(2f, 0.8f), new Vector2(2f, 0.8f), 0.7f);
        ModelKit.Slab(b, new Vector3(0f, 0.7f, 0f), new Vector2(2f, 0.8f), new Vector2(1.8f, 0.5f), 0.3f);
        b.Jitter = 0f;
        for (var side = 0; side < 2; side++)
        using (b.Part(new Vector3(0f, 0f, 0.4f), MeshBuilder.Euler(0f, side * 180f, 0f)))
        for (var i = 0; i < 6; i++)
        {
            b.Color = i % 2 == 0 ? Palette.Warning : Palette.Ink;
            var x = -0.9f + i * 0.3f;
            // Slanted bands, squared off where they meet the block's ends.
            float X(float v) => Math.Clamp(v, -0.9f, 0.9f);
            b.Extrude([new(X(x - 0.1f), 0.15f), new(X(x + 0.2f), 0.15f), new(X(x + 0.4f), 0.55f), new(X(x + 0.1f), 0.55f)], 0.02f);
        }
        return b.Build("wall-block");
    }

    /// <summary>Road-works for a spot still being built: a striped barrier, a warning sign and a cone.</summary>
    public static Mesh ConstructionSign()
    {
        var b = new MeshBuilder();
        for (var side = -1; side <= 1; side += 2)
        {
            BoatParts.Rod(b, new Vector3(side * 0.7f, 0f, 0.15f), new Vector3(side * 0.7f, 1.0f, 0f), 0.06f, Palette.Metal);
            BoatParts.Rod(b, new Vector3(side * 0.7f, 0f, -0.15f), new Vector3(side * 0.7f, 1.0f, 0f), 0.06f, Palette.Metal);
        }
        for (var i = 0; i < 7; i++)
        {
            b.Color = i % 2 == 0 ? Palette.Signal : Palette.White;
            var x = -0.84f + i * 0.28f;
            b.Extrude([new(x - 0.14f, 0.62f), new(x + 0.14f, 0.62f), new(x + 0.2f, 0.9f), new(x - 0.08f, 0.9f)], 0.06f);
        }
        b.Color = Palette.LampGlow;
        b.Sphere(new Vector3(-0.7f, 1.1f, 0f), 0.08f, 1);
        // The warning sign on its post: a yellow triangle with a dark border and a shovel.
        BoatParts.Rod(b, new Vector3(0.3f, 0f, -0.3f), new Vector3(0.3f, 1.5f, -0.3f), 0.05f, Palette.Metal);
        using (b.Part(new Vector3(0.3f, 1.55f, -0.26f)))
        {
            b.Color = Palette.Ink;
            b.Extrude(Triangle(0.42f), 0.03f);
            b.Color = Palette.Warning;
            using (b.Part(new Vector3(0f, 0f, 0.02f))) b.Extrude(Triangle(0.34f), 0.02f);
            b.Color = Palette.Ink;
            using (b.Part(new Vector3(0f, -0.02f, 0.035f), MeshBuilder.Euler(0f, 0f, -35f)))
            {
                b.Box(new Vector3(0f, 0.05f, 0f), new Vector3(0.025f, 0.2f, 0.01f));
                b.Box(new Vector3(0f, -0.08f, 0f), new Vector3(0.08f, 0.08f, 0.01f));
            }
        }
        b.Color = Palette.Signal;
        b.Cone(new Vector3(-0.45f, 0f, 0.55f), 0.18f, 0.5f, 10);
        b.Color = Palette.White;
        b.Frustum(new Vector3(-0.45f, 0.2f, 0.55f), 0.115f, 0.09f, 0.09f, 10);
        return b.Build("construction-sign");
    }

    private static Vector2[] Triangle(float size) =>
        [new(0f, size * 0.58f), new(-size * 0.5f, -size * 0.29f), new(size * 0.5f, -size * 0.29f)];
}
