using System.Numerics;
using HeroHarbour.Platform.Rendering;

namespace HeroHarbour.Game.Content;

/// <summary>
/// A character split into the pieces an animation poses, plus the whole figure at rest. Each limb
/// hangs from its joint at the origin of its own mesh, so turning it about X swings it forwards
/// and back. The figure faces +Z, so its right side is -X: the shoulder and hip pivots given are
/// the right ones, and the left limbs are the same meshes mirrored in X. The body mesh is placed
/// at the figure's origin with the feet on y = 0; the head sits on <see cref="HeadPivot"/> and the
/// cape, when there is one, hangs from <see cref="CapePivot"/>. <see cref="Bones"/> holds the same
/// figure bone by bone, for a rig that acts.
/// </summary>
public sealed record CharacterParts(
    Mesh Whole,
    Mesh Body,
    Mesh Head,
    Mesh Arm,
    Mesh Leg,
    Mesh? Cape,
    Vector3 HeadPivot,
    Vector3 ShoulderPivot,
    Vector3 HipPivot,
    Vector3 CapePivot,
    CharacterBones Bones)
{
    /// <summary>Height of the figure at rest, feet to crown.</summary>
    public float Height => Whole.Bounds.Max.Y;
}
