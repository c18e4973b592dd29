using System.Numerics;
using HeroHarbour.Game.Content;
using HeroHarbour.Game.Hero.Mechanisms;
using HeroHarbour.Platform;
using HeroHarbour.Platform.Physics;
using HeroHarbour.Platform.Rendering;
using HeroHarbour.Platform.Rendering.Particles;
using HeroHarbour.Platform.UI;

namespace HeroHarbour.Game.Scenes.Hero.Mechanisms;

/// <summary>
/// A coin pad as a level places it: the pad on the ground, its price on a board floating over
/// it, the burst and the sounds of the hero mode, and what it opens once paid: a barrier that
/// goes, a walkway (or anything else) that appears.
/// </summary>
public static class CoinPads
{
    public const string BoardName = "PriceBoard";
    public const string PriceName = "Price";

    private static readonly ScreenUi Ui = HeroScreens.Ui;
    private static readonly Vector2 BoardSize = new(230f, 100f);

    /// <summary>The shower of a paid-off pad, removed by the pad three seconds on.</summary>
    public static readonly Template Burst = new("PadBurst", scene =>
    {
        var b = new SceneBuilder(scene);
        return b.Object("PadBurst")
            .Add<ParticleEmitter>(out var emitter, e =>
            {
                ParticlePresets.Burst(e, Palette.CoinGold, glow: true);
                e.Capacity = 80;
                e.SpeedMax = 7f;
                e.SizeStart = 0.5f;
            })
            .Add<PadBurst>(p => p.emitter = emitter);
    });

    /// <summary>
    /// A pad at <paramref name="at"/> asking <paramref name="price"/> coins; paid off, it takes
    /// <paramref name="removes"/> away and brings <paramref name="reveals"/> (built hidden).
    /// </summary>
    public static ActionTile Build(SceneBuilder b, string name, Vector3 at, int price,
        SceneObject? removes = null, SceneObject? reveals = null, float yaw = 0f)
    {
        Caption priceText = null!;
        ActionTile tile = null!;
        b.Object(name).At(at).Yaw(yaw)
            .Add<BoxVolume>(c =>
            {
                c.IsZone = true;
                c.Size = new Vector3(MechanismModels.PadSize, 2f, MechanismModels.PadSize);
                c.Center = new Vector3(0f, 1f, 0f);
            })
            .Add<MeshView>(r => r.Mesh = MechanismModels.Pad)
            .Child(BoardName, board =>
            {
                board.At(0f, 3.1f, 0f).Add<UiLayer>(k =>
                {
                    k.Mode = UiLayerMode.World;
                    k.DesignResolution = BoardSize;
                    k.WorldScale = 0.012f;
                    k.DrawOrder = 2;
                });
                var panel = Ui.Panel(b, board.Object, "Panel", ScreenUi.Centre, Vector2.Zero, BoardSize, blocks: false);
                Ui.Icon(panel, "Coin", Sprites.Coin, new Vector2(0f, 0.5f), new Vector2(18f, 0f), 66f);
                priceText = Ui.Label(panel, PriceName, price.ToString(System.Globalization.CultureInfo.InvariantCulture),
                    new Vector2(1f, 0.5f), new Vector2(-20f, 2f), new Vector2(130f, 80f), 64f, Palette.Navy, TextAlign.Right);
            })
            .Add(out tile, t =>
            {
                t.CoinsText = priceText;
                t.Explosion = Burst;
                t.Balance = price;
                t.areaUnlockSound = HeroAudio.Unlock;
                t.cashInSound = HeroAudio.CashIn;
                if (removes is not null) t.OnUnlock.Add(() => removes.SetInPlay(false));
                if (reveals is not null) t.OnUnlock.Add(() => reveals.SetInPlay(true));
            });
        return tile;
    }
}
