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
    public Image discoveredImage = null!;
    public Text itemNameText = null!;
    public Sprite? spriteFish;
    public Sprite? spriteBlueFish;
    public Sprite? spriteRedFish;
    public Sprite? spriteGoldFish;
    public Sprite? spriteShark;
    public int discoverSound;

    public void Show(LootType type)
    {
        FishmongerController.instance!.movementController!.stopMove = true;
        var (name, sprite) = type switch
        {
            LootType.BlueFish => ("Blue Fish", spriteBlueFish),
            LootType.RedFish => ("Red Fish", spriteRedFish),
            LootType.GoldFish => ("Gold Fish", spriteGoldFish),
            LootType.Shark => ("Shark Fish", spriteShark),
            _ => ("A Fish", spriteFish),
        };
        discoveredImage.Sprite = sprite;
        itemNameText.Value = name;
        AudioManager.instance!.MuteMusic();
        AudioManager.instance.PlaySFX(discoverSound);
        Object.SetActive(true);
    }

    /// <summary>The panel's OK button.</summary>
    public void OnOk()
    {
        FishmongerController.instance!.movementController!.stopMove = false;
        AudioManager.instance!.SetMusicLevel();
        Object.SetActive(false);
    }
}
