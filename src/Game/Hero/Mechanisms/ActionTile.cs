using System.Globalization;
using HeroHarbour.Game.Hero.Flow;
using HeroHarbour.Game.Shared;
using HeroHarbour.Platform;
using HeroHarbour.Platform.Physics;
using HeroHarbour.Platform.UI;

namespace HeroHarbour.Game.Hero.Mechanisms;

/// <summary>
/// A pad that opens something in a level (a bridge, a gate, a bonus area) once the hero has paid
/// its price: standing on it pays one coin per physics step, the board shows what is left, and
/// the last coin sets off a burst, a sound and <see cref="OnUnlock"/>, and the pad goes.
/// </summary>
public sealed class ActionTile : Component, IZoneListener
{
    public Caption? CoinsText;
    public Template? Explosion;
    public int Balance;
    public int areaUnlockSound;
    public int cashInSound;
    public readonly CallbackList OnUnlock = new();
    public bool unlocked;

    public const float RemoveAfterSeconds = 1f;
    public const float ExplosionSeconds = 3f;

    // The balance the board shows now, so it is written out only when it changes.
    private int _shown = int.MinValue;

    /// <summary>The price the pad was placed with.</summary>
    public int Price { get; private set; }

    /// <summary>Coins paid into it so far.</summary>
    public int Paid => Math.Max(0, Price - Math.Max(Balance, 0));

    // A pad placed already paid never fires: it was open before the hero came. A pad the saved
    // progress had paid into asks only what is left; paid off, it is open again, without a show.
    protected override void OnStart()
    {
        Price = Balance;
        unlocked = Balance <= 0;
        // A pad of a scene without progress (a test's) has nothing saved to take up.
        if (unlocked || Progress()?.PaidInto(Object.Name) is not (> 0 and var paid)) return;
        Balance -= Math.Min(paid, Balance);
        if (Balance > 0) return;
        unlocked = true;
        OnUnlock.Invoke(Log);
    }

    protected override void OnUpdate()
    {
        if (Balance <= 0)
        {
            Object.SetInPlay(false);
            Despawn(Object, RemoveAfterSeconds);
            return;
        }
        if (CoinsText is null || Balance == _shown) return;
        _shown = Balance;
        CoinsText.Value = Balance.ToString(CultureInfo.InvariantCulture);
    }

    private static GameData? Progress() => GameData.instance is { Object.IsAlive: true } data ? data : null;

    public void OnZoneEnter(Volume other)
    {
        if (other.HasTag("Player") && GameData.totalCoins > 0) Live(AudioManager.instance)?.PlaySFX(cashInSound);
    }

    public void OnZoneStay(Volume other)
    {
        if (!other.HasTag("Player") || Balance <= 0 || GameData.totalCoins <= 0) return;
        GameData.totalCoins--;
        Pay(1);
    }

    public void Pay(int amount)
    {
        Balance -= amount;
        Progress()?.NotePaid(Object.Name, Paid);
        if (Balance > 0 || unlocked) return;
        Balance = 0;
        unlocked = true;
        var burst = Explosion is null ? null : Spawn(Explosion, Transform.Position, Transform.Rotation);
        Live(AudioManager.instance)?.PlaySFX(areaUnlockSound);
        OnUnlock.Invoke(Log);
        Despawn(Object, RemoveAfterSeconds);
        if (burst is not null) Despawn(burst, ExplosionSeconds);
    }
}
