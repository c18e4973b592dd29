namespace HeroHarbour.Platform.Desktop.Rendering;

/// <summary>What the frame's casters say about the two shadow bakes.</summary>
/// <param name="Changed0">A caster in bake 0 moved, changed or went.</param>
/// <param name="Changed1">The same for bake 1.</param>
/// <param name="UnbakedTriangles">Triangles of still casters inside the bake in use that it does not hold.</param>
internal readonly record struct BakeNews(bool Changed0, bool Changed1, int UnbakedTriangles)
{
    public bool Changed(int bake) => bake == 0 ? Changed0 : Changed1;
}
