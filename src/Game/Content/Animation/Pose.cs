using System.Numerics;
using HeroHarbour.Game.Content.Rig;

namespace HeroHarbour.Game.Content.Animation;

/// <summary>
/// A whole figure held still: a turn per bone in degrees and the hips' offset from their rest.
/// Turns are (x, y, z) about the parent's axes, applied z first, then x, then y: x swings a
/// hanging limb back (a raised arm is negative x) and leans the chest forward, y looks to the
/// figure's left, z swings a hanging limb towards the figure's left (so it lifts a left arm
/// outwards and a right arm inwards) and leans the chest to the figure's right. Bones a pose does
/// not name rest. Poses never change; every method returns a new one.
/// </summary>
internal sealed class Pose
{
    private readonly Dictionary<string, Vector3> _turns;

    private Pose(Dictionary<string, Vector3> turns, Vector3 hips)
    {
        _turns = turns;
        Hips = hips;
    }

    public static readonly Pose Rest = new(new Dictionary<string, Vector3>(StringComparer.Ordinal), Vector3.Zero);

    /// <summary>Offset of the hips from their rest position, in figure units.</summary>
    public Vector3 Hips { get; }

    public Vector3 Turn(string bone) => _turns.TryGetValue(bone, out var t) ? t : Vector3.Zero;

    /// <summary>The bone's turn set to (x, y, z) degrees.</summary>
    public Pose With(string bone, float x, float y = 0f, float z = 0f)
    {
        var turns = new Dictionary<string, Vector3>(_turns, StringComparer.Ordinal) { [bone] = new Vector3(x, y, z) };
        return new Pose(turns, Hips);
    }

    /// <summary>The bone's turn grown by (x, y, z) degrees.</summary>
    public Pose Plus(string bone, float x, float y = 0f, float z = 0f)
    {
        var t = Turn(bone);
        return With(bone, t.X + x, t.Y + y, t.Z + z);
    }

    /// <summary>The hips moved to <paramref name="offset"/> from their rest.</summary>
    public Pose At(float x, float y, float z) => new(_turns, new Vector3(x, y, z));

    /// <summary>The same pose with the figure's sides swapped, as in a mirror.</summary>
    public Pose Mirrored()
    {
        var turns = new Dictionary<string, Vector3>(StringComparer.Ordinal);
        foreach (var (bone, t) in _turns) turns[Opposite(bone)] = new Vector3(t.X, -t.Y, -t.Z);
        return new Pose(turns, new Vector3(-Hips.X, Hips.Y, Hips.Z));
    }

    public Quaternion Rotation(string bone)
    {
        var t = Turn(bone) * (MathF.PI / 180f);
        return Quaternion.CreateFromAxisAngle(Vector3.UnitY, t.Y)
             * Quaternion.CreateFromAxisAngle(Vector3.UnitX, t.X)
             * Quaternion.CreateFromAxisAngle(Vector3.UnitZ, t.Z);
    }

    private static string Opposite(string bone) =>
        bone.EndsWith(".R", StringComparison.Ordinal) ? bone[..^2] + ".L"
        : bone.EndsWith(".L", StringComparison.Ordinal) ? bone[..^2] + ".R"
        : bone;

    /// <summary>Every bone a figure has, for keying whole poses.</summary>
    public static IReadOnlyList<string> Bones => RigBones.All;
}
