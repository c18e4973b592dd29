using System.Numerics;
using HeroHarbour.Game.Content;
using HeroHarbour.Platform;
using HeroHarbour.Platform.Physics;
using HeroHarbour.Platform.Rendering;

namespace HeroHarbour.Game.Scenes.Hero;

/// <summary>What a solid box of the warehouse district or the rooftops is, which decides how it looks.</summary>
public enum PieceKind
{
    Road, Yard, Dock, Warehouse, Crates, Quay, Barge, Wall, Stone,
    RedContainer, TealContainer, BlueContainer, YellowContainer,
    Roof, ArenaFloor, Vent, Tank,
}

/// <summary>A solid box of a level, its corners in world coordinates.</summary>
public readonly record struct Piece(Vector3 Min, Vector3 Max, PieceKind Kind)
{
    public Vector3 Center => (Min + Max) * 0.5f;
    public Vector3 Size => Max - Min;
    public static Piece Of(PieceKind kind, float x0, float x1, float y0, float y1, float z0, float z1) =>
        new(new Vector3(x0, y0, z0), new Vector3(x1, y1, z1), kind);
    public bool Contains(Vector3 p) => p.X >= Min.X && p.X <= Max.X && p.Z >= Min.Z && p.Z <= Max.Z;
}

/// <summary>Builds a level's pieces as static boxes with their shared meshes.</summary>
internal static class Pieces
{
    public static void Build(SceneBuilder b, string rootName, IReadOnlyList<Piece> pieces)
    {
        var root = b.Object(rootName);
        for (var i = 0; i < pieces.Count; i++)
        {
            var piece = pieces[i];
            // Ground and flat stone lie under everything: their shadows would fall on nothing.
            var casts = piece.Kind is not (PieceKind.Road or PieceKind.Yard or PieceKind.Quay or PieceKind.Wall or PieceKind.ArenaFloor);
            b.Object($"{piece.Kind} {i}", root).At(piece.Center)
                .Add<BoxCollider>(c => c.Size = piece.Size)
                .Add<MeshRenderer>(r =>
                {
                    r.Mesh = MeshOf(piece);
                    r.CastShadows = casts;
                });
        }
    }

    public static Mesh MeshOf(Piece piece)
    {
        var s = piece.Size;
        return piece.Kind switch
        {
            PieceKind.Road => CityBlockModels.Street(s),
            PieceKind.Yard => WarehouseModels.Yard(s),
            PieceKind.Dock => WarehouseModels.Dock(s),
            PieceKind.Warehouse => WarehouseModels.Warehouse(s),
            PieceKind.Crates => CityBlockModels.Crates(s),
            PieceKind.Barge => CityBlockModels.Pontoon(s),
            PieceKind.RedContainer => WarehouseModels.Container(s, Palette.CoralDark),
            PieceKind.TealContainer => WarehouseModels.Container(s, Palette.Teal),
            PieceKind.BlueContainer => WarehouseModels.Container(s, Palette.Navy),
            PieceKind.YellowContainer => WarehouseModels.Container(s, Palette.Signal),
            PieceKind.Roof => CityBlockModels.Roof(s),
            PieceKind.ArenaFloor => RooftopModels.ArenaFloor(s),
            PieceKind.Vent => CityBlockModels.Vent(s),
            PieceKind.Tank => CityBlockModels.Tank(s),
            _ => CityBlockModels.Stone(s),
        };
    }
}
