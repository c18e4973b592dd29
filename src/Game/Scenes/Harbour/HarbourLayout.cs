using System.Numerics;

namespace HeroHarbour.Game.Scenes.Harbour;

/// <summary>
/// Where things go in the harbour, so the parts of the scene agree. The quay runs along the north
/// (+Z) with a row of facility slots; the boat starts in the bay south of it, facing the quay;
/// open water lies south, east and west, the farther reaches behind barrier lines.
/// </summary>
public static class HarbourLayout
{
    public const float WaterLevel = 0f;
    public static readonly Vector3 BoatStart = new(0f, WaterLevel, -2f);

    /// <summary>The quay's water-side edge (z) and its height above the water.</summary>
    public const float QuayEdgeZ = 16f;
    public const float QuayHeight = 0.8f;
    /// <summary>Half the width (x) of the land behind the quay.</summary>
    public const float LandHalfWidth = 220f;
    public const float LandDepth = 70f;

    /// <summary>Facility slots along the quay, west to east.</summary>
    public const int FacilitySlots = 8;
    public const float SlotSpacing = 12f;

    /// <summary>Centre of a slot's tile, on the water in front of the quay.</summary>
    public static Vector3 FacilityTile(int slot) => new(SlotX(slot), WaterLevel, QuayEdgeZ - 5f);

    /// <summary>Centre of a slot's building footprint, on the quay.</summary>
    public static Vector3 FacilityBuilding(int slot) => new(SlotX(slot), QuayHeight, QuayEdgeZ + 8f);

    public static float SlotX(int slot) => (slot - (FacilitySlots - 1) * 0.5f) * SlotSpacing;

    /// <summary>The bay in front of the quay: open from the start.</summary>
    public static readonly Vector3 NearWaters = new(0f, WaterLevel, -24f);
    public const float NearWatersRadius = 26f;

    /// <summary>Farther waters and the line of the barrier in front of each (z for south, x for east and west).</summary>
    public static readonly Vector3 SouthWaters = new(0f, WaterLevel, -100f);
    public const float SouthBarrierZ = -58f;
    public static readonly Vector3 EastWaters = new(105f, WaterLevel, -30f);
    public const float EastBarrierX = 62f;
    public static readonly Vector3 WestWaters = new(-105f, WaterLevel, -30f);
    public const float WestBarrierX = -62f;

    /// <summary>How far the sailable sea reaches from the centre of the bay.</summary>
    public const float SeaHalfExtent = 170f;

    /// <summary>The lighthouse on the east end of the quay, just behind the planks.</summary>
    public static readonly Vector3 Lighthouse = new(66f, QuayHeight, QuayEdgeZ + 5.5f);
}
