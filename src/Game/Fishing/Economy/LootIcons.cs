using HeroHarbour.Game.Fishing.Catch;
using HeroHarbour.Platform.UI;

namespace HeroHarbour.Game.Fishing.Economy;

/// <summary>
/// Picks the icon of a loot kind from the six a tile or panel carries. Values outside the kinds
/// pick nothing, so the caller leaves its icon as it was.
/// </summary>
internal static class LootIcons
{
    public static bool TryPick(LootType type, out Icon? sprite,
        Icon? fish, Icon? coin, Icon? blue, Icon? red, Icon? gold, Icon? shark)
    {
        sprite = type switch
        {
            LootType.Fish => fish,
            LootType.Coin => coin,
            LootType.BlueFish => blue,
            LootType.RedFish => red,
            LootType.GoldFish => gold,
            LootType.Shark => shark,
            _ => null,
        };
        return type is >= LootType.Fish and <= LootType.Shark;
    }

    /// <summary>Sets the image's sprite from the kind; an unknown kind leaves it unchanged.</summary>
    public static void Apply(Picture image, LootType type,
        Icon? fish, Icon? coin, Icon? blue, Icon? red, Icon? gold, Icon? shark)
    {
        if (TryPick(type, out var sprite, fish, coin, blue, red, gold, shark)) image.Icon = sprite;
    }
}
