using System.Numerics;
using HeroHarbour.Platform;
using HeroHarbour.Platform.Physics;
using HeroHarbour.Platform.Rendering;

namespace HeroHarbour.Game.Scenes.Hero.Mechanisms;

/// <summary>
/// What a pad or a button opens: a barrier across a way (solid until it goes) and a walkway of
/// planks between two points (a bridge or a platform, solid while it is there).
/// </summary>
public static class AreaPieces
{
    /// <summary>A barrier of striped boards, <paramref name="width"/> across and <paramref name="height"/> high, its foot's middle at <paramref name="at"/>.</summary>
    public static SceneObject Barrier(SceneBuilder b, string name, Vector3 at, float width, float yaw = 0f, float height = 1.4f) =>
        b.Object(name).At(at).Yaw(yaw)
            .Child("Boards", m => m.Scaled(new Vector3(width, height, 1f)).Add<MeshView>(r => r.Mesh = MechanismModels.Barrier))
            .Add<BoxVolume>(c =>
            {
                c.Size = new Vector3(width, height, 0.5f);
                c.Center = new Vector3(0f, height / 2f, 0f);
            });

    /// <summary>
    /// Planks from <paramref name="from"/> to <paramref name="to"/> (their top at those points;
    /// a slope if they differ in height), <paramref name="width"/> wide; hidden at first unless
    /// <paramref name="shown"/>, for a pad or a button to bring.
    /// </summary>
    public static SceneObject Walkway(SceneBuilder b, string name, Vector3 from, Vector3 to, float width = 2.4f, bool shown = false)
    {
        var along = to - from;
        var length = along.Length();
        return b.Object(name).At(from).Rotated(MathX.Facing(along)).Active(shown)
            .Child("Planks", m => m.Scaled(new Vector3(width, 1f, length)).Add<MeshView>(r => r.Mesh = MechanismModels.Walkway))
            .Add<BoxVolume>(c =>
            {
                c.Size = new Vector3(width, 0.3f, length);
                c.Center = new Vector3(0f, -0.15f, length / 2f);
            });
    }
}
