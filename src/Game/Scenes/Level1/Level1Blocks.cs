using System.Numerics;

namespace HeroHarbour.Game.Scenes.Level1;

/// <summary>The solid boxes and backdrop buildings of Level1, area by area, as the layout lists them.</summary>
internal static class Level1Blocks
{
    public const int StairSteps = 10;
    public const float StairRise = 0.25f;
    public const float StairsFrom = 213f;
    public const float StairsTo = 219f;
    public const float TownHallTop = StairSteps * StairRise;

    public static readonly Block[] All = [.. Grounds(), .. Rooftops(), .. Canal(), .. TownHall()];

    public static readonly Facade[] Facades = BuildFacades();

    private static Block B(BlockKind kind, float x0, float x1, float y0, float y1, float z0, float z1) =>
        Block.Of(kind, x0, x1, y0, y1, z0, z1);

    private static IEnumerable<Block> Grounds()
    {
        yield return B(BlockKind.Ground, -9f, 9f, -1f, 0f, -10f, 44f);
        yield return B(BlockKind.Ground, -14f, -9f, -1f, 0f, 8f, 14f);
        yield return B(BlockKind.Plaza, -15f, 15f, -1f, 0f, 44f, 64f);
        yield return B(BlockKind.Ground, -9f, 9f, -1f, 0f, 64f, 81.5f);
        yield return B(BlockKind.Ground, -9f, 9f, -1f, 0f, 128f, 144f);
        yield return B(BlockKind.Ground, -14f, 14f, -1f, 0f, 144f, 148f);
        yield return B(BlockKind.Ground, -14f, 14f, -1f, 0f, 169.5f, 199f);
        yield return B(BlockKind.Plaza, -14f, 14f, -1f, 0f, 199f, 213f);
    }

    private static IEnumerable<Block> Rooftops()
    {
        // The construction yard's way up.
        yield return B(BlockKind.Crate, -1.2f, 1.2f, 0f, 1.2f, 74.2f, 76.6f);
        yield return B(BlockKind.Scaffold, -1.5f, 1.5f, 0f, 2.4f, 77f, 80f);
        // Three roofs in a row, the first two over an alley, walled in by taller blocks.
        yield return B(BlockKind.Roof, -5f, 5f, 0f, 3.6f, 81.5f, 96f);
        yield return B(BlockKind.Roof, -5f, 5f, 0f, 3.6f, 97.8f, 110.5f);
        yield return B(BlockKind.Vent, -1f, 1f, 3.6f, 4.8f, 107.5f, 109.1f);
        yield return B(BlockKind.Roof, -5f, 5f, 0f, 6f, 110.5f, 128f);
        yield return B(BlockKind.Roof, -11f, -5f, 0f, 9f, 81.5f, 128f);
        yield return B(BlockKind.Roof, 5f, 11f, 0f, 9f, 81.5f, 110.5f);
        // The low roof east of the third, with the water tank, and a crate to climb back by.
        yield return B(BlockKind.Roof, 5f, 13f, 0f, 3f, 110.5f, 128f);
        yield return B(BlockKind.Roof, 13f, 19f, 0f, 9f, 108f, 130f);
        yield return B(BlockKind.Tank, 8.7f, 10.3f, 3f, 6f, 122.7f, 124.3f);
        yield return B(BlockKind.Crate, 6f, 8f, 3f, 4.5f, 118f, 120f);
        // The news kiosk on the canal street, its flat roof the way down.
        yield return B(BlockKind.Kiosk, -3f, 3f, 0f, 3f, 129f, 132f);
    }

    private static IEnumerable<Block> Canal()
    {
        yield return B(BlockKind.Wall, -14f, 14f, -4f, -3f, 148f, 169.5f);
        yield return B(BlockKind.Roof, -20f, -14f, -4f, 6f, 144f, 174f);
        yield return B(BlockKind.Roof, 14f, 20f, -4f, 6f, 144f, 174f);
        yield return B(BlockKind.Pontoon, -2f, 2f, -1.4f, -0.3f, 149.5f, 153f);
        yield return B(BlockKind.Pontoon, -0.5f, 3.5f, -1.4f, -0.3f, 154.5f, 158f);
        yield return B(BlockKind.Pontoon, -3f, 1f, -1.4f, -0.3f, 159.5f, 163f);
        yield return B(BlockKind.Pontoon, -1f, 3f, -1.4f, -0.3f, 164.5f, 168f);
    }

    private static IEnumerable<Block> TownHall()
    {
        for (var i = 0; i < StairSteps; i++)
            yield return B(BlockKind.Stairs, -5f, 5f, -1f, StairRise * (i + 1), StairsFrom + i * (StairsTo - StairsFrom) / StairSteps, StairsTo);
        yield return B(BlockKind.Wall, -14f, -5f, -1f, TownHallTop, StairsFrom, StairsTo);
        yield return B(BlockKind.Wall, 5f, 14f, -1f, TownHallTop, StairsFrom, StairsTo);
        yield return B(BlockKind.Plaza, -12f, 12f, -1f, TownHallTop, StairsTo, 238f);
        yield return B(BlockKind.Roof, -12f, 12f, TownHallTop, 14f, 238f, 246f);
    }

    private static Facade[] BuildFacades()
    {
        var list = new List<Facade>();
        void Row(float x, float yaw, float zFrom, float zTo, float y = 0f, params float[] skip)
        {
            for (var z = zFrom; z <= zTo + 0.01f; z += 6f)
            {
                if (Array.IndexOf(skip, z) >= 0) continue;
                // Floors vary with the place, the same every time the level is built.
                var floors = 2 + (int)MathF.Abs(z * 7f + x * 3f) % 3;
                list.Add(new Facade(new Vector3(x, y, z), yaw, floors));
            }
        }
        // Market Street, its alley and the wall behind the start.
        Row(-11.5f, 90f, -7f, 41f, 0f, 11f);
        Row(11.5f, -90f, -7f, 41f);
        list.Add(new Facade(new Vector3(-16.5f, 0f, 11f), 90f, 3));
        foreach (var x in new[] { -12f, -6f, 0f, 6f, 12f }) list.Add(new Facade(new Vector3(x, 0f, -12.5f), 0f, 3));
        // The market square and the construction yard.
        Row(-17.5f, 90f, 47f, 65f);
        Row(17.5f, -90f, 47f, 65f);
        Row(-11.5f, 90f, 67f, 79f);
        Row(11.5f, -90f, 67f, 79f);
        // The canal street, the far bank and the second square.
        Row(-11.5f, 90f, 131f, 143f);
        Row(11.5f, -90f, 131f, 143f);
        Row(-16.5f, 90f, 179f, 209f);
        Row(16.5f, -90f, 179f, 209f);
        // Round the town hall square.
        Row(-14.5f, 90f, 222f, 234f, TownHallTop);
        Row(14.5f, -90f, 222f, 234f, TownHallTop);
        return list.ToArray();
    }
}
