using System.Numerics;
using HeroHarbour.Platform.Rendering;

namespace HeroHarbour.Game.Content;

/// <summary>
/// A figure's meshes and joints bone by bone, for a figure of scale 1 that is grown to
/// <see cref="Scale"/> as a whole. Each mesh hangs from its bone's joint at its own origin, at
/// rest with limbs straight down and the figure facing +Z; right-side parts are at -X, and the
/// left ones are their mirror images. Joints are given in their parent bone's space, for the right
/// side (mirror X for the left).
/// </summary>
public sealed record CharacterBones
{
    /// <summary>The figure's size: the uniform scale its rig is built at.</summary>
    public required float Scale { get; init; }

    public required Mesh Pelvis { get; init; }
    public required Mesh Chest { get; init; }
    public required Mesh Head { get; init; }
    public required Mesh UpperArmRight { get; init; }
    public required Mesh UpperArmLeft { get; init; }
    public required Mesh ForeArmRight { get; init; }
    public required Mesh ForeArmLeft { get; init; }
    public required Mesh HandRight { get; init; }
    public required Mesh HandLeft { get; init; }
    public required Mesh ThighRight { get; init; }
    public required Mesh ThighLeft { get; init; }
    public required Mesh ShinRight { get; init; }
    public required Mesh ShinLeft { get; init; }
    public required Mesh FootRight { get; init; }
    public required Mesh FootLeft { get; init; }
    /// <summary>The suit's own cape, hanging from <see cref="CapePivot"/> on the chest; null when the suit has none.</summary>
    public required Mesh? SuitCape { get; init; }

    /// <summary>The hips' joint above the figure's feet.</summary>
    public required Vector3 HipsJoint { get; init; }
    public required Vector3 ChestJoint { get; init; }      // in the hips
    public required Vector3 NeckJoint { get; init; }       // in the chest
    public required Vector3 ShoulderJoint { get; init; }   // in the chest
    public required Vector3 ElbowJoint { get; init; }      // in the upper arm
    public required Vector3 WristJoint { get; init; }      // in the forearm
    public required Vector3 Grip { get; init; }            // in the hand: the fist's centre
    public required Vector3 ThighJoint { get; init; }      // in the hips
    public required Vector3 KneeJoint { get; init; }       // in the thigh
    public required Vector3 AnkleJoint { get; init; }      // in the shin
    public required Vector3 CapePivot { get; init; }       // in the chest
    /// <summary>Where a sheathed weapon's grip sits on the back, in the chest, right side.</summary>
    public required Vector3 BackSlot { get; init; }

    /// <summary>What the figure can wear, fitted to it.</summary>
    public required CharacterAccessories Accessories { get; init; }
}
