using HeroHarbour.Game.Fishing.Catch;
using HeroHarbour.Game.Fishing.Screens;
using HeroHarbour.Game.Shared;
using HeroHarbour.Platform;
using HeroHarbour.Platform.Navigation;
using HeroHarbour.Platform.Rendering;
using HeroHarbour.Platform.UI;

namespace HeroHarbour.Game.Scenes.Harbour;

/// <summary>
/// What the parts of the harbour scene build and hand on to the parts after them: the boat and its
/// components, the screen and its widgets, the audio manager and the ledger.
/// </summary>
public sealed class HarbourRefs(SceneBuilder builder)
{
    public SceneBuilder Builder { get; } = builder;
    public Scene Scene => Builder.Scene;

    public FishData Ledger { get; set; } = null!;
    public AudioManager Audio { get; set; } = null!;

    public SceneObject Boat { get; set; } = null!;
    public FishmongerController Fishmonger { get; set; } = null!;
    public SimpleController Mover { get; set; } = null!;

    public Camera Camera { get; set; } = null!;
    public CameraOperator Brain { get; set; } = null!;
    public CameraShot BoatCamera { get; set; } = null!;
    /// <summary>Sets off the sparkle over the boat that every purchase in a shop gets.</summary>
    public Action PurchaseBurst { get; set; } = () => { };

    /// <summary>The screen canvas every panel of the harbour goes on.</summary>
    public ObjectBuilder Hud { get; set; } = null!;
    /// <summary>The boatyard's panel, which its tile opens.</summary>
    public SceneObject UpgradePanel { get; set; } = null!;
    public FishmongerUiManager Ui { get; set; } = null!;
    public Popup Popup { get; set; } = null!;
    public FishCapacity Capacity { get; set; } = null!;
    /// <summary>The guide, which the facilities and schools are added to as they are built.</summary>
    public HarbourGuide Guide { get; set; } = null!;

    /// <summary>The water the drones find their way on; made with the first dock.</summary>
    public NavSurface? DroneWater { get; set; }
}
