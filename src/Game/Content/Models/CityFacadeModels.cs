using System.Numerics;
using HeroHarbour.Platform;
using HeroHarbour.Platform.Rendering;

namespace HeroHarbour.Game.Content;

/// <summary>
/// Light shapes for the many buildings of a hero level, about a third of the triangles of the
/// plaza's brick blocks: brick bodies with teal floor bands, windows and doors as flat faces on the
/// walls instead of boxes, so a street of them stays cheap to draw on a software renderer.
/// </summary>
public static class CityFacadeModels
{
    public const float FloorHeight = CityModels.FloorHeight;
    public const float Width = CityModels.Width;
    public const float Depth = CityModels.Depth;

    private static readonly Lazy<Mesh>[] Facades =
        Enumerable.Range(1, CityModels.MaxFloors).Select(f => new Lazy<Mesh>(() => BuildFacade(f))).ToArray();

    /// <summary>A 6 by 5 m building of 1 to 4 floors, its shop front towards +Z, on y = 0.</summary>
    public static Mesh Facade(int floors) => Facades[Math.Clamp(floors, 1, CityModels.MaxFloors) - 1].Value;

    /// <summary>A flat face on a wall: centred on <paramref name="center"/>, facing <paramref name="outward"/> (horizontal).</summary>
    public static void WallFace(MeshBuilder b, Vector3 center, Vector3 outward, float width, float height)
    {
        // Along the wall so that along × up = outward, which makes the face look outwards.
        var along = Vector3.Cross(Vector3.UnitY, outward) * (width * 0.5f);
        var up = new Vector3(0f, height * 0.5f, 0f);
        b.Quad(center - along - up, center + along - up, center + along + up, center - along + up);
    }

    /// <summary>
    /// A window of two faces, frame and glass, a hand's breadth off the wall. (A frame of four
    /// strips round the glass draws fewer pixels but six more triangles a window, which on the
    /// software renderer cost more than the pixels saved: a tower's walls hold hundreds.)
    /// </summary>
    public static void Window(MeshBuilder b, Vector3 onWall, Vector3 outward, float width, float height, bool lit)
    {
        b.Color = Palette.Teal;
        WallFace(b, onWall + outward * 0.03f, outward, width + 0.2f, height + 0.2f);
        b.Color = lit ? Palette.LampGlow : Palette.Navy;
        WallFace(b, onWall + outward * 0.05f, outward, width, height);
    }

    private static Mesh BuildFacade(int floors)
    {
        var b = new MeshBuilder();
        var height = floors * FloorHeight;
        var brick = floors % 2 == 0 ? Palette.Brick : Palette.Brick.Lerp(Palette.Coral, 0.25f);
        b.Color = brick;
        // Walls, bands, cornice and roof as faces round the block, so that nothing seen from above
        // lies over a face drawn first under it.
        var hw = Width * 0.5f;
        var hd = Depth * 0.5f;
        ModelKit.Walls(b, 0f, height, hw, hd);
        var front = new Vector3(0f, 0f, Depth * 0.5f);
        for (var f = 0; f < floors; f++)
        {
            var y = f * FloorHeight;
            if (f > 0)
            {
                b.Color = Palette.Teal;
                var band = new Vector2(hw + 0.06f, hd + 0.06f);
                ModelKit.Walls(b, y - 0.08f, y + 0.08f, band.X, band.Y);
                ModelKit.Frame(b, y + 0.08f, new Vector2(hw, hd), band, up: true);
                ModelKit.Frame(b, y - 0.08f, new Vector2(hw, hd), band, up: false);
            }
            // A darker course under each row of windows reads as brickwork from above.
            b.Color = brick.Lerp(Palette.BrickDark, 0.45f);
            WallFace(b, front + new Vector3(0f, y + 0.55f, 0.01f), Vector3.UnitZ, Width, 0.5f);
            for (var w = 0; w < 3; w++)
            {
                if (f == 0 && w == 1) continue;
                Window(b, front + new Vector3(-2f + w * 2f, y + 1.65f, 0f), Vector3.UnitZ, f == 0 ? 1.3f : 1f, f == 0 ? 1.4f : 1.3f, (f + w) % 3 != 0);
            }
            for (var side = -1; side <= 1; side += 2)
                Window(b, new Vector3(side * Width * 0.5f, y + 1.65f, 0f), new Vector3(side, 0f, 0f), 0.9f, 1.2f, (f + side) % 2 == 0);
        }
        // The shop door with its striped awning.
        b.Color = Palette.WoodDark;
        WallFace(b, front + new Vector3(0f, 1.15f, 0.03f), Vector3.UnitZ, 1.3f, 2.3f);
        b.Color = Palette.Teal;
        WallFace(b, front + new Vector3(0f, 1.1f, 0.05f), Vector3.UnitZ, 1.05f, 2.1f);
        const int stripes = 4;
        using (b.Part(new Vector3(0f, 2.75f, Depth * 0.5f + 0.45f), MeshBuilder.Euler(30f, 0f, 0f)))
            for (var i = 0; i < stripes; i++)
            {
                b.Color = i % 2 == 0 ? Palette.Teal : Palette.Wall;
                b.Box(new Vector3(-1f + (i + 0.5f) * 2f / stripes, 0f, 0f), new Vector3(2f / stripes, 0.05f, 1f));
            }
        b.Color = Palette.Concrete;
        var cornice = new Vector2(hw + 0.05f, hd + 0.05f);
        var roof = new Vector2(hw - 0.2f, hd - 0.2f);
        ModelKit.Walls(b, height, height + 0.3f, cornice.X, cornice.Y);
        ModelKit.Frame(b, height, new Vector2(hw, hd), cornice, up: false);
        ModelKit.Frame(b, height + 0.3f, roof, cornice, up: true);
        b.Color = new Color(122, 118, 116);
        ModelKit.Walls(b, height + 0.3f, height + 0.33f, roof.X, roof.Y);
        ModelKit.Lid(b, height + 0.33f, roof.X, roof.Y);
        if (floors >= 3)
        {
            var tank = new Vector3(1.4f, height + 0.3f, -0.8f);
            b.Color = Palette.WoodDark;
            b.Box(tank + new Vector3(0f, 0.5f, 0f), new Vector3(1.1f, 1f, 1.1f));
            b.Color = Palette.Wood;
            b.Cylinder(tank + new Vector3(0f, 1f, 0f), 0.85f, 1.2f, 8);
            b.Color = Palette.MetalDark;
            b.Cone(tank + new Vector3(0f, 2.2f, 0f), 0.95f, 0.5f, 8);
        }
        b.Color = Palette.Metal;
        b.Box(new Vector3(-1.6f, height + 0.65f, 0.6f), new Vector3(1f, 0.7f, 0.8f));
        return b.Build($"city-facade-{floors}");
    }
}
