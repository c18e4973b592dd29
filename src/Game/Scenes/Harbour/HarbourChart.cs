using System.Numerics;
using HeroHarbour.Game.Fishing.Catch;

namespace HeroHarbour.Game.Scenes.Harbour;

/// <summary>
/// The chart of the harbour's waters: the bay in front of the quay, the three farther reaches
/// behind their reefs (west, east, south) with the channel through each reef and the boat level
/// that opens it, the islands and rocks, and the schools. The scene is built from it and the bot
/// plans its routes on it.
/// </summary>
public static class HarbourChart
{
    public enum Water { Bay, West, East, South }

    /// <summary>A reef's channel: where it is, how wide, which water it leads to and what opens it.</summary>
    public sealed record Channel(Water To, Vector3 Centre, bool AlongX, float Width, int BoatLevel, string Message)
    {
        /// <summary>A point on the bay side of the channel, clear of the barrier.</summary>
        public Vector3 BaySide => Centre + Outward * -9f;
        /// <summary>A point on the far side of the channel.</summary>
        public Vector3 FarSide => Centre + Outward * 9f;
        /// <summary>The direction from the bay through the channel.</summary>
        public Vector3 Outward => To switch { Water.West => -Vector3.UnitX, Water.East => Vector3.UnitX, _ => -Vector3.UnitZ };
    }

    public sealed record Isle(Vector3 Centre, float Radius, bool Island);

    public sealed record Shoal(string Name, Water Water, Vector3 Centre, float Radius, int Count,
        LootType Common, LootType Uncommon, LootType Rare, int CommonRate, int UncommonRate, int RareRate, bool Shark);

    /// <summary>Reefs close the bay at these lines; the sea ends at <see cref="HarbourLayout.SeaHalfExtent"/>.</summary>
    public const float WestReefX = HarbourLayout.WestBarrierX;
    public const float EastReefX = HarbourLayout.EastBarrierX;
    public const float SouthReefZ = HarbourLayout.SouthBarrierZ;
    public const float Edge = HarbourLayout.SeaHalfExtent;
    public const float QuayZ = HarbourLayout.QuayEdgeZ;

    public static readonly Channel[] Channels =
    [
        new(Water.West, new Vector3(WestReefX, 0f, -24f), AlongX: false, 14f, 2, "Boat level 2 needed.\nUpgrade at the shop."),
        new(Water.East, new Vector3(EastReefX, 0f, -24f), AlongX: false, 14f, 3, "Boat level 3 needed.\nUpgrade at the shop."),
        new(Water.South, new Vector3(0f, 0f, SouthReefZ), AlongX: true, 14f, 4, "Boat level 4 needed.\nUpgrade at the shop."),
    ];

    public static readonly Isle[] Isles =
    [
        new(new Vector3(-28f, 0f, -36f), 5.5f, true),
        new(new Vector3(26f, 0f, -6f), 2.2f, false),
        new(new Vector3(44f, 0f, -46f), 2.8f, false),
        new(new Vector3(-122f, 0f, -8f), 9f, true),
        new(new Vector3(-92f, 0f, -46f), 3f, false),
        new(new Vector3(118f, 0f, -36f), 8f, true),
        new(new Vector3(88f, 0f, 2f), 3f, false),
        new(new Vector3(-64f, 0f, -112f), 12f, true),
        new(new Vector3(72f, 0f, -124f), 10f, true),
        new(new Vector3(0f, 0f, -142f), 4f, false),
        new(new Vector3(-128f, 0f, -86f), 3.5f, false),
    ];

    public static readonly Shoal[] Shoals =
    [
        new("BayWest", Water.Bay, new Vector3(-40f, 0f, -12f), 8f, 20, LootType.Fish, LootType.BlueFish, LootType.BlueFish, 60, 35, 5, false),
        new("BaySouth", Water.Bay, new Vector3(4f, 0f, -42f), 9f, 20, LootType.BlueFish, LootType.Fish, LootType.BlueFish, 50, 45, 5, false),
        new("BayEast", Water.Bay, new Vector3(40f, 0f, -24f), 8f, 20, LootType.BlueFish, LootType.Fish, LootType.BlueFish, 55, 40, 5, false),
        new("BayNear", Water.Bay, new Vector3(-8f, 0f, -16f), 6f, 12, LootType.Fish, LootType.BlueFish, LootType.Fish, 70, 30, 0, false),
        new("BayCorner", Water.Bay, new Vector3(-46f, 0f, -46f), 7f, 16, LootType.BlueFish, LootType.Fish, LootType.BlueFish, 60, 35, 5, false),
        new("WestNear", Water.West, new Vector3(-96f, 0f, -20f), 9f, 18, LootType.RedFish, LootType.BlueFish, LootType.RedFish, 65, 30, 5, false),
        new("WestFar", Water.West, new Vector3(-142f, 0f, -38f), 9f, 18, LootType.RedFish, LootType.BlueFish, LootType.RedFish, 65, 30, 5, false),
        new("WestCove", Water.West, new Vector3(-146f, 0f, 4f), 7f, 12, LootType.RedFish, LootType.RedFish, LootType.BlueFish, 70, 20, 10, false),
        new("EastNear", Water.East, new Vector3(96f, 0f, -24f), 9f, 18, LootType.GoldFish, LootType.RedFish, LootType.GoldFish, 50, 40, 10, false),
        new("EastFar", Water.East, new Vector3(142f, 0f, -4f), 9f, 16, LootType.GoldFish, LootType.RedFish, LootType.GoldFish, 55, 35, 10, false),
        new("EastCove", Water.East, new Vector3(142f, 0f, -48f), 8f, 14, LootType.GoldFish, LootType.GoldFish, LootType.RedFish, 60, 30, 10, false),
        new("DeepMiddle", Water.South, new Vector3(2f, 0f, -96f), 10f, 12, LootType.GoldFish, LootType.RedFish, LootType.Shark, 50, 35, 15, true),
        new("DeepWest", Water.South, new Vector3(-110f, 0f, -130f), 10f, 12, LootType.Shark, LootType.GoldFish, LootType.RedFish, 30, 50, 20, true),
        new("DeepEast", Water.South, new Vector3(118f, 0f, -100f), 10f, 12, LootType.Shark, LootType.GoldFish, LootType.GoldFish, 25, 55, 20, true),
        new("DeepFar", Water.South, new Vector3(20f, 0f, -152f), 9f, 6, LootType.Shark, LootType.GoldFish, LootType.Shark, 45, 45, 10, true),
    ];

    /// <summary>Which water a point is in.</summary>
    public static Water WaterAt(Vector3 p)
    {
        if (p.Z < SouthReefZ) return Water.South;
        if (p.X < WestReefX) return Water.West;
        if (p.X > EastReefX) return Water.East;
        return Water.Bay;
    }

    public static Channel ChannelTo(Water water)
    {
        // A plain loop: the guide asks this every frame.
        foreach (var c in Channels)
            if (c.To == water) return c;
        throw new ArgumentOutOfRangeException(nameof(water), water, "the bay has no channel");
    }

    /// <summary>The boat level a water needs (the bay needs none).</summary>
    public static int LevelFor(Water water) => water == Water.Bay ? 1 : ChannelTo(water).BoatLevel;
}
