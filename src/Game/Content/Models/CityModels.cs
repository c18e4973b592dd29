using System.Numerics;
using HeroHarbour.Platform;
using HeroHarbour.Platform.Rendering;

namespace HeroHarbour.Game.Content;

/// <summary>The hero mode's city: warm brick blocks with teal trim, fronts towards +Z, on y = 0.</summary>
internal static class CityModels
{
    public const int MaxFloors = 4;
    public const float FloorHeight = 3f;
    public const float Width = 6f;
    public const float Depth = 5f;

    /// <summary>A brick block of 1 to 4 floors, 6 by 5 m: lit windows, a shop door and awning, roof clutter.</summary>
    public static Mesh BrickBuilding(int floors, bool sideWindows = true)
    {
        floors = Math.Clamp(floors, 1, MaxFloors);
        var b = new MeshBuilder();
        var brick = floors % 2 == 0 ? Palette.Brick : Palette.Brick.Lerp(Palette.Coral, 0.25f);
        var height = floors * FloorHeight;
        var wall = new Vector2(Width * 0.5f, Depth * 0.5f);
        b.Color = Palette.Concrete;
        Rim(b, 0f, 0.3f, wall, 0.1f, bottom: false);
        // Brick courses: bands of two shades make the walls read as brick from afar. Each course is
        // only its four outer walls and the block has one roof, so no face hides inside the block,
        // where a software renderer would still shade it.
        const float course = 0.5f;
        var courses = (int)(height / course);
        var courseHeight = (height - 0.3f) / courses;
        for (var i = 0; i < courses; i++)
        {
            b.Color = i % 2 == 0 ? brick : brick.Lerp(Palette.BrickDark, 0.35f);
            ModelKit.Walls(b, 0.3f + i * courseHeight, 0.3f + (i + 1) * courseHeight, wall.X, wall.Y);
        }
        ModelKit.Lid(b, height, wall.X, wall.Y);
        for (var f = 0; f < floors; f++)
        {
            var y = f * FloorHeight;
            if (f > 0)
            {
                b.Color = Palette.Teal;
                Rim(b, y - 0.08f, y + 0.08f, wall, 0.07f, bottom: true);
            }
            for (var w = 0; w < 3; w++)
            {
                var x = -2f + w * 2f;
                if (f == 0 && w == 1) continue;
                Window(b, new Vector3(x, y + 1.6f, Depth * 0.5f), f == 0 ? 1.4f : 1f, f == 0 ? 1.5f : 1.4f, lit: (f + w) % 3 != 0);
            }
            for (var w = 0; w < (sideWindows ? 2 : 0); w++)
            for (var side = -1; side <= 1; side += 2)
                using (b.Part(new Vector3(side * Width * 0.5f, 0f, -1.2f + w * 2.4f), MeshBuilder.Euler(0f, side * 90f, 0f)))
                    Window(b, new Vector3(0f, y + 1.6f, 0f), 0.9f, 1.3f, lit: (f + w + side) % 2 == 0);
        }
        BuildingModels.Door(b, new Vector3(0f, 0.3f, Depth * 0.5f), 1.1f, 2.1f, Palette.Teal);
        const int stripes = 6;
        using (b.Part(new Vector3(0f, 2.75f, Depth * 0.5f + 0.45f), MeshBuilder.Euler(30f, 0f, 0f)))
            for (var i = 0; i < stripes; i++)
            {
                b.Color = i % 2 == 0 ? Palette.Teal : Palette.Wall;
                b.Box(new Vector3(-1f + (i + 0.5f) * 2f / stripes, 0f, 0f), new Vector3(2f / stripes, 0.05f, 1f));
            }
        b.Color = Palette.Concrete;
        b.Box(new Vector3(0f, height + 0.2f, Depth * 0.5f - 0.1f), new Vector3(Width + 0.1f, 0.4f, 0.2f));
        b.Box(new Vector3(0f, height + 0.2f, -Depth * 0.5f + 0.1f), new Vector3(Width + 0.1f, 0.4f, 0.2f));
        b.Box(new Vector3(Width * 0.5f - 0.1f, height + 0.2f, 0f), new Vector3(0.2f, 0.4f, Depth));
        b.Box(new Vector3(-Width * 0.5f + 0.1f, height + 0.2f, 0f), new Vector3(0.2f, 0.4f, Depth));
        if (floors >= 2)
        {
            // A wooden water tank on stilts, the city roof's silhouette.
            var tank = new Vector3(1.4f, height, -0.8f);
            for (var i = 0; i < 4; i++)
            {
                var a = MathF.PI / 4f + i * MathF.PI / 2f;
                BoatParts.Rod(b, tank + new Vector3(MathF.Cos(a) * 0.6f, 0f, MathF.Sin(a) * 0.6f),
                    tank + new Vector3(MathF.Cos(a) * 0.6f, 1f, MathF.Sin(a) * 0.6f), 0.1f, Palette.WoodDark);
            }
            b.Color = Palette.Wood;
            b.Cylinder(tank + new Vector3(0f, 1f, 0f), 0.85f, 1.3f, 10);
            b.Color = Palette.MetalDark;
            b.Cone(tank + new Vector3(0f, 2.3f, 0f), 0.95f, 0.5f, 10);
        }
        b.Color = Palette.Metal;
        b.Box(new Vector3(-1.6f, height + 0.35f, 0.6f), new Vector3(1f, 0.7f, 0.8f));
        return b.Build(sideWindows ? $"brick-building-{floors}" : $"brick-row-building-{floors}");
    }

    /// <summary>
    /// A band standing <paramref name="outset"/> proud of the walls from <paramref name="y0"/> to
    /// <paramref name="y1"/>: its outer faces and the ledges above and (when it can be seen from
    /// below) under it, nothing inside the block.
    /// </summary>
    private static void Rim(MeshBuilder b, float y0, float y1, Vector2 wall, float outset, bool bottom)
    {
        var outer = wall + new Vector2(outset);
        ModelKit.Walls(b, y0, y1, outer.X, outer.Y);
        ModelKit.Frame(b, y1, wall, outer, up: true);
        if (bottom) ModelKit.Frame(b, y0, wall, outer, up: false);
    }

    private static void Window(MeshBuilder b, Vector3 center, float width, float height, bool lit)
    {
        b.Color = Palette.Wall;
        b.Box(center + new Vector3(0f, -height * 0.5f - 0.08f, 0.06f), new Vector3(width + 0.3f, 0.12f, 0.16f));
        b.Color = Palette.Teal;
        b.Box(center + new Vector3(0f, 0f, 0.03f), new Vector3(width + 0.16f, height + 0.16f, 0.06f));
        b.Color = lit ? Palette.LampGlow : Palette.Navy;
        b.Box(center + new Vector3(0f, 0f, 0.06f), new Vector3(width, height, 0.04f));
        b.Color = Palette.Teal;
        b.Box(center + new Vector3(0f, 0f, 0.085f), new Vector3(width, 0.06f, 0.02f));
    }
}
