using HeroHarbour.Game.Fishing.Catch;
using HeroHarbour.Game.Shared;
using HeroHarbour.Platform;
using HeroHarbour.Platform.UI;

namespace HeroHarbour.Game.Fishing.Screens;

/// <summary>
/// Announces a kind of fish caught for the first time: the boat stops, the kind's picture and
/// name appear, the music gives way to a jingle, and OK lets the boat go on.
/// </summary>
public sealed class DiscoveryPanel : Component
{
    public Picture discoveredImage = null!;
    public Caption itemNameText = null!;
    public Icon? spriteFish;
    public Icon? spriteBlueFish;
    public Icon? spriteRedFish;
    public Icon? spriteGoldFish;
    public Icon? spriteShark;
    public int discoverSound;

    public void Show(LootType type)
    {
        if (Live(FishmongerController.instance)?.movementController is not { } mover) return;
        mover.stopMove = true;
        var (name, sprite) = type switch
        {
            LootType.BlueFish => ("Blue Fish", spriteBlueFish),
            LootType.RedFish => ("Red Fish", spriteRedFish),
            LootType.GoldFish => ("Gold Fish", spriteGoldFish),
            LootType.Shark => ("Shark Fish", spriteShark),
            _ => ("A Fish", spriteFish),
        };
        discoveredImage.Icon = sprite;
        itemNameText.Value = name;
        if (Live(AudioManager.instance) is not { } audio) return;
        audio.MuteMusic();
        audio.PlaySFX(discoverSound);
        Object.SetInPlay(true);
    }

    /// <summary>The panel's OK button.</summary>
    public void OnOk()
    {
        if (Live(FishmongerController.instance)?.movementController is not { } mover) return;
        mover.stopMove = false;
        if (Live(AudioManager.instance) is not { } audio) return;
        audio.SetMusicLevel();
        Object.SetInPlay(false);
    }
}
