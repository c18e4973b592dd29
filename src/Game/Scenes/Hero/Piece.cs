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
    /// <summary>A brick block whose top another piece covers: walls and windows, no roof.</summary>
    Base,
    Plaza, Scaffold, Kiosk, Stairs,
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
            var casts = CastsShadow(piece.Kind);
            b.Object($"{piece.Kind} {i}", root).At(piece.Center)
                .Add<BoxVolume>(c => c.Size = piece.Size)
                .Add<MeshView>(r =>
                {
                    r.Mesh = Exposed(piece, MeshOf(piece), pieces);
                    r.CastShadows = casts;
                });
        }
    }

    /// <summary>Ground and flat stone lie under everything: their shadows would fall on nothing.</summary>
    public static bool CastsShadow(PieceKind kind) =>
        kind is not (PieceKind.Road or PieceKind.Yard or PieceKind.Quay or PieceKind.Wall or PieceKind.ArenaFloor or PieceKind.Plaza or PieceKind.Stairs);

    /// <summary>
    /// A mesh placed at the piece's centre (its own or one laid over it) without the faces that
    /// lie wholly inside or against a brick block beside it: the floors of a tower's wall where it
    /// stands against a taller one, and their windows.
    /// They would be drawn and then covered, and a row of towers seen along the way is mostly
    /// such faces. A piece that loses nothing keeps the shared mesh.
    /// </summary>
    public static Mesh Exposed(Piece piece, Mesh mesh, IReadOnlyList<Piece> pieces)
    {
        const float Margin = 0.01f;
        var covers = new List<Piece>();
        foreach (var other in pieces)
        {
            if (other == piece || other.Kind is not (PieceKind.Roof or PieceKind.Base)) continue;
            if (Overlaps(piece, other, 0.2f)) covers.Add(other);
        }
        if (covers.Count == 0) return mesh;
        var keep = new List<int>();
        var p = mesh.Positions;
        for (var t = 0; t < p.Length; t += 3)
        {
            var hidden = false;
            foreach (var other in covers)
                if (Inside(other, piece.Center + p[t], Margin) && Inside(other, piece.Center + p[t + 1], Margin) &&
                    Inside(other, piece.Center + p[t + 2], Margin))
                {
                    hidden = true;
                    break;
                }
            if (!hidden) keep.Add(t);
        }
        if (keep.Count * 3 == p.Length) return mesh;
        var positions = new Vector3[keep.Count * 3];
        var normals = new Vector3[keep.Count * 3];
        var colors = new Color[keep.Count * 3];
        for (var k = 0; k < keep.Count; k++)
        for (var v = 0; v < 3; v++)
        {
            positions[k * 3 + v] = p[keep[k] + v];
            normals[k * 3 + v] = mesh.Normals[keep[k] + v];
            colors[k * 3 + v] = mesh.Colors[keep[k] + v];
        }
        return new Mesh(mesh.Name + "-exposed", positions, normals, colors);
    }

    private static bool Overlaps(Piece a, Piece b, float margin) =>
        a.Min.X <= b.Max.X + margin && a.Max.X >= b.Min.X - margin && a.Min.Y <= b.Max.Y + margin && a.Max.Y >= b.Min.Y - margin &&
        a.Min.Z <= b.Max.Z + margin && a.Max.Z >= b.Min.Z - margin;

    private static bool Inside(Piece box, Vector3 p, float margin) =>
        p.X >= box.Min.X - margin && p.X <= box.Max.X + margin && p.Y >= box.Min.Y - margin && p.Y <= box.Max.Y + margin &&
        p.Z >= box.Min.Z - margin && p.Z <= box.Max.Z + margin;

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
            PieceKind.Base => CityBlockModels.RoofWalls(s),
            PieceKind.ArenaFloor => RooftopModels.ArenaFloor(s),
            PieceKind.Vent => CityBlockModels.Vent(s),
            PieceKind.Tank => CityBlockModels.Tank(s),
            PieceKind.Plaza => CityBlockModels.Paving(s),
            PieceKind.Scaffold => CityBlockModels.Scaffold(s),
            PieceKind.Kiosk => CityBlockModels.Kiosk(s),
            PieceKind.Stairs => CityBlockModels.Step(s),
            _ => CityBlockModels.Stone(s),
        };
    }
}
