using HeroHarbour.Game.Scenes.Hero;
using static HeroHarbour.Game.Scenes.Level2.Level2Layout;

namespace HeroHarbour.Game.Scenes.Level2;

/// <summary>The solid boxes of Level2 area by area: the ground, the dock and containers, the canal, the warehouses round it all.</summary>
internal static class Level2Blocks
{
    public static readonly Piece[] All = [.. Grounds(), .. DockAndContainers(), .. Canal(), .. Warehouses()];

    private static Piece P(PieceKind kind, float x0, float x1, float y0, float y1, float z0, float z1) =>
        Piece.Of(kind, x0, x1, y0, y1, z0, z1);

    private static IEnumerable<Piece> Grounds()
    {
        yield return P(PieceKind.Road, -9f, 9f, -1f, 0f, -10f, 22f);
        yield return P(PieceKind.Yard, -15f, 15f, -1f, 0f, 22f, 48f);
        yield return P(PieceKind.Yard, -15f, 15f, -1f, 0f, 48f, CanalFrom);
        yield return P(PieceKind.Yard, -15f, 15f, -1f, 0f, CanalTo, 162f);
        yield return P(PieceKind.Road, -6f, 6f, -1f, 0f, 162f, 190f);
    }

    private static IEnumerable<Piece> DockAndContainers()
    {
        yield return P(PieceKind.Dock, -7f, 7f, 0f, DockTop, 52f, 78f);
        // The two containers the way runs over, and the stacks round them that wall it in.
        yield return P(PieceKind.RedContainer, -1.3f, 1.3f, 0f, ContainerTop, 79f, 91f);
        yield return P(PieceKind.TealContainer, -1.3f, 1.3f, 0f, ContainerTop, 92.5f, 104.5f);
        yield return P(PieceKind.BlueContainer, 2.2f, 4.8f, 0f, ContainerTop, 80f, 92f);
        yield return P(PieceKind.YellowContainer, 2.2f, 4.8f, ContainerTop, ContainerTop * 2f, 80f, 92f);
        yield return P(PieceKind.RedContainer, -4.8f, -2.2f, 0f, ContainerTop, 93f, 105f);
        yield return P(PieceKind.BlueContainer, -4.8f, -2.2f, ContainerTop, ContainerTop * 2f, 93f, 105f);
        yield return P(PieceKind.YellowContainer, 8f, 14f, 0f, ContainerTop, 50f, 52.6f);
        yield return P(PieceKind.TealContainer, 8f, 14f, 0f, ContainerTop, 53.2f, 55.8f);
        yield return P(PieceKind.BlueContainer, 7f, 13f, 0f, ContainerTop, 86f, 88.6f);
        yield return P(PieceKind.YellowContainer, -14f, -8f, 0f, ContainerTop, 74f, 76.6f);
        yield return P(PieceKind.Crates, 8.6f, 11f, 0f, 2.4f, 100f, 102.4f);
        yield return P(PieceKind.Crates, -13f, -10.6f, 0f, 1.2f, 40f, 42.4f);
        yield return P(PieceKind.Crates, 9f, 11.4f, 0f, 1.2f, 146f, 148.4f);
        // The storeroom in the walled yard's corner, its doorway facing the yard.
        yield return P(PieceKind.Stone, 9f, 9.4f, 0f, 2.8f, 127f, 130.8f);
        yield return P(PieceKind.Stone, 9f, 9.4f, 0f, 2.8f, 133.6f, 137f);
        yield return P(PieceKind.Stone, 9f, 15f, 0f, 2.8f, 136.6f, 137f);
        yield return P(PieceKind.Stone, 9f, 15f, 0f, 2.8f, 127f, 127.4f);    }

    private static IEnumerable<Piece> Canal()
    {
        yield return P(PieceKind.Stone, -15f, 15f, -4f, -3f, CanalFrom, CanalTo);
        yield return P(PieceKind.Barge, -2f, 2f, -1.4f, BargeTop, 111.5f, 115f);
        yield return P(PieceKind.Barge, -0.5f, 3.5f, -1.4f, BargeTop, 116.5f, 120f);
        yield return P(PieceKind.Barge, -3f, 1f, -1.4f, BargeTop, 121.5f, 125f);
    }

    private static IEnumerable<Piece> Warehouses()
    {
        // Behind the start, and both sides of the depot road.
        yield return P(PieceKind.Warehouse, -9f, 9f, 0f, 7f, -15f, -10f);
        yield return P(PieceKind.Warehouse, -21f, -9f, 0f, 8f, -12f, 6f);
        yield return P(PieceKind.Warehouse, -21f, -9f, 0f, 10f, 6f, 22f);
        yield return P(PieceKind.Warehouse, 9f, 21f, 0f, 10f, -12f, 8f);
        yield return P(PieceKind.Warehouse, 9f, 21f, 0f, 8f, 8f, 22f);
        // Round the goods yard, the dock and the container stacks.
        foreach (var side in new[] { -1f, 1f })
        {
            var (x0, x1) = side < 0 ? (-27f, -15f) : (15f, 27f);
            yield return P(PieceKind.Warehouse, x0, x1, 0f, 9f, 22f, 48f);
            yield return P(PieceKind.Warehouse, x0, x1, 0f, 11f, 48f, 80f);
            yield return P(PieceKind.Warehouse, x0, x1, 0f, 8f, 80f, CanalFrom);
            yield return P(PieceKind.Warehouse, x0, x1, -4f, 9f, CanalFrom, CanalTo);
            yield return P(PieceKind.Warehouse, x0, x1, 0f, 10f, CanalTo, 162f);
        }
        // The walled yard's far wall either side of the lane, the lane's sides and its end.
        yield return P(PieceKind.Warehouse, -18f, -6f, 0f, 8f, 162f, 192f);
        yield return P(PieceKind.Warehouse, 6f, 18f, 0f, 9f, 162f, 192f);
        yield return P(PieceKind.Warehouse, -6f, 6f, 0f, 7f, 190f, 195f);
    }
}
