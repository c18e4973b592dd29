using HeroHarbour.Game.Scenes.Hero;
using static HeroHarbour.Game.Scenes.Level3.Level3Layout;

namespace HeroHarbour.Game.Scenes.Level3;

/// <summary>The solid boxes of Level3: the roofs walked on, the bridge and the arena, and the towers whose lights come on round them.</summary>
internal static class Level3Blocks
{
    public static readonly Piece[] Walked = [.. Roofs(), .. Arena()];

    /// <summary>Taller blocks either side of the way: they keep the hero on the roofs and carry the city's lights.</summary>
    public static readonly Piece[] Towers = [.. BuildTowers()];

    public static readonly Piece[] All = [.. Walked, .. Towers];

    private static Piece P(PieceKind kind, float x0, float x1, float y0, float y1, float z0, float z1) =>
        Piece.Of(kind, x0, x1, y0, y1, z0, z1);

    private static IEnumerable<Piece> Roofs()
    {
        yield return P(PieceKind.Roof, -7f, 7f, StreetLevel, 6f, -12f, -8f);
        yield return P(PieceKind.Roof, -7f, 7f, StreetLevel, 0f, -8f, 20f);
        yield return P(PieceKind.Roof, -7f, 7f, StreetLevel, 0f, 21.8f, 40f);
        yield return P(PieceKind.Roof, -6f, 6f, StreetLevel, StepTop, 40f, 56f);
        yield return P(PieceKind.Roof, -7f, 7f, StreetLevel, 0f, 57.8f, 74f);
        // The nook beside the last roof, behind the coin pad's barrier.
        yield return P(PieceKind.Roof, -9f, -7f, StreetLevel, 0f, NookBarrierAt.Z - NookWidth / 2f, NookBarrierAt.Z + NookWidth / 2f);
        yield return P(PieceKind.Vent, -5.5f, -3.5f, 0f, 1.2f, 28f, 30f);
        yield return P(PieceKind.Vent, 3f, 5f, StepTop, StepTop + 1.2f, 44f, 46f);
        yield return P(PieceKind.Roof, -6f, 6f, StreetLevel, 0f, ArenaTo, 142f);
    }

    private static IEnumerable<Piece> Arena()
    {
        yield return P(PieceKind.Base, -15f, 15f, StreetLevel, -1f, ArenaFrom, ArenaTo);
        yield return P(PieceKind.ArenaFloor, -15f, 15f, -1f, 0f, ArenaFrom, ArenaTo);
    }

    private static IEnumerable<Piece> BuildTowers()
    {
        (float z0, float z1, float top)[] left = [(-12f, 14f, 10f), (14f, 40f, 6f), (40f, 62f, 14f), (62f, 82f, 8f)];
        (float z0, float z1, float top)[] right = [(-12f, 10f, 7f), (10f, 34f, 12f), (34f, 60f, 8f), (60f, 82f, 15f)];
        foreach (var (z0, z1, top) in left) yield return P(PieceKind.Roof, -21f, -9f, StreetLevel, top, z0, z1);
        foreach (var (z0, z1, top) in right) yield return P(PieceKind.Roof, 9f, 21f, StreetLevel, top, z0, z1);
        yield return P(PieceKind.Roof, -29f, -17f, StreetLevel, 16f, 82f, 124f);
        yield return P(PieceKind.Roof, 17f, 29f, StreetLevel, 13f, 82f, 124f);
        yield return P(PieceKind.Roof, -21f, -8f, StreetLevel, 9f, 124f, 144f);
        yield return P(PieceKind.Roof, 8f, 21f, StreetLevel, 11f, 124f, 144f);
        yield return P(PieceKind.Roof, -8f, 8f, StreetLevel, 12f, 144f, 150f);
        // The skyline further off, taller still.
        yield return P(PieceKind.Roof, -46f, -34f, StreetLevel, 26f, 30f, 46f);
        yield return P(PieceKind.Roof, 36f, 48f, StreetLevel, 30f, 60f, 74f);
        yield return P(PieceKind.Roof, -44f, -32f, StreetLevel, 22f, 100f, 114f);
        yield return P(PieceKind.Roof, 34f, 46f, StreetLevel, 20f, 120f, 134f);
    }
}
