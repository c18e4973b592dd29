using HeroHarbour.Platform;
using HeroHarbour.Platform.UI;

namespace HeroHarbour.Game.Hero.Flow.LevelSelect;

/// <summary>The hub's level-name panel, which the level entries fill and show.</summary>
public sealed class LSUIManager : Component
{
    public static ref LSUIManager? instance => ref HostState.Single<LSUIManager>();

    public Caption lNameText = null!;
    public SceneObject lNamePanel = null!;
    public Caption coinsText = null!;

    protected override void OnCreate()
    {
        instance = this;
        ClearOnRemoval(() => ref instance);
    }
}
