using HeroHarbour.Game.Content;
using HeroHarbour.Platform.Rendering;

namespace HeroHarbour.Game.Scenes.Harbour;

/// <summary>
/// Which of the game's models plays which part in the harbour, so the scene, its templates and
/// the parts added later agree: the boat of each level, the catch and the coin that fly to the
/// stores, and the quay and town around them. Every model faces +Z.
/// </summary>
public static class HarbourModels
{
    /// <summary>The boat of a level from 1 to 5; waterline at y = 0.</summary>
    public static Mesh Boat(int level) => Models.Boat(level);

    /// <summary>Length of the boat of a level, bow to stern, in world units.</summary>
    public static float BoatLength(int level) => Models.BoatLength(level);

    /// <summary>A fish of a kind, nose towards +Z, centred on its body.</summary>
    public static Mesh Fish(FishLook look) => Models.Fish(look);

    public static Mesh Coin => Models.Coin;
    public static Mesh House => Models.House;
    public static Mesh Lighthouse => Models.Lighthouse;
    public static Mesh Palm => Models.Palm;
    public static Mesh Crate => Models.Crate;
    public static Mesh Barrel => Models.Barrel;
    public static Mesh Rock => Models.Rock;

    /// <summary>A length of plank quay on piles, deck at y = 0, running along Z.</summary>
    public static Mesh QuaySegment => Models.QuaySegment;
}
