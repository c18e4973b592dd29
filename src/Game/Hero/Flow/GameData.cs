using System.Numerics;
using HeroHarbour.Game.Hero.Mechanisms;
using HeroHarbour.Game.Shared;
using HeroHarbour.Platform;

namespace HeroHarbour.Game.Hero.Flow;

/// <summary>
/// The hero's progress: damage, the coin counter, health, maximum health and the respawn
/// position, the host's so every component of a level reads the same values. The component in
/// a level loads them from the preference store when it is created; the level manager saves and
/// resets them.
/// </summary>
public sealed class GameData : Component
{
    public static ref int damage => ref Values.damage;
    public static ref int totalCoins => ref Values.totalCoins;
    public static ref int currentHealth => ref Values.currentHealth;
    public static ref int maxHealth => ref Values.maxHealth;
    public static ref Vector3 respawnPosition => ref Values.respawnPosition;
    public static readonly int startingDamage = 1;
    public static ref GameData? instance => ref HostState.Single<GameData>();

    /// <summary>The progress's values: one set per host (see <see cref="HostState"/>).</summary>
    private sealed class Progress
    {
        public int damage, totalCoins, currentHealth, maxHealth;
        public Vector3 respawnPosition;
    }

    private static Progress Values => HostState.Current.Get<Progress>();

    // A fresh installation starts with 5 of 5; the level after a finished one with 3 of 3.
    private const int DefaultHealth = 5;
    private const int ResetHealth = 3;

    protected override void OnCreate()
    {
        instance = this;
        ClearOnRemoval(() => ref instance);
        LoadData();
    }

    public void LoadData()
    {
        var p = Prefs;
        // A damage below 1 would leave nothing that can be beaten, a health outside 1 to the
        // maximum a hero that starts dead or beyond its bar.
        damage = StoredNumbers.Within(this, HeroKeys.Damage, startingDamage, 1, int.MaxValue);
        totalCoins = StoredNumbers.Within(this, HeroKeys.TotalCoins, 0, 0, int.MaxValue);
        maxHealth = StoredNumbers.Within(this, HeroKeys.MaxHealth, DefaultHealth, 1, int.MaxValue, replacement: DefaultHealth);
        currentHealth = StoredNumbers.Within(this, HeroKeys.CurrentHealth, DefaultHealth, 1, maxHealth, replacement: maxHealth);
        // Read last: when the text is broken, everything else is already loaded.
        var text = p.ReadText(HeroKeys.RespawnPosition, VectorText.Zero);
        Vector3 position;
        try
        {
            position = StringToVector3(text);
        }
        catch (FormatException e)
        {
            p.ReportCorrection(Log, $"GameData: stored {HeroKeys.RespawnPosition} {e.Message}; keeping {VectorText.Format(respawnPosition)}");
            return;
        }
        // A position another level saved would put the hero inside this level's walls or over
        // its drops; it counts as unset, so the level starts the hero at its own placed start.
        var ours = p.ReadText(HeroKeys.RespawnLevel) == Scene.Name;
        respawnPosition = ours ? position : Vector3.Zero;
        _padsPaid = ours ? PadLedger.Parse(p.ReadText(HeroKeys.PadsPaid)) : [];
    }

    // What the hero had paid into this level's pads when the coins were last saved.
    private Dictionary<string, int> _padsPaid = [];

    /// <summary>The coins paid into the pad named <paramref name="pad"/> of this level, as saved or since; 0 for none.</summary>
    public int PaidInto(string pad) => _padsPaid.TryGetValue(pad, out var paid) ? paid : 0;

    /// <summary>A pad's payments so far, saved with the coins at the next save.</summary>
    public void NotePaid(string pad, int paid) => _padsPaid[pad] = paid;

    public void SaveData()
    {
        var p = Prefs;
        p.WriteInt(HeroKeys.Damage, damage);
        p.WriteInt(HeroKeys.TotalCoins, totalCoins);
        p.WriteInt(HeroKeys.CurrentHealth, currentHealth);
        p.WriteInt(HeroKeys.MaxHealth, maxHealth);
        p.WriteText(HeroKeys.RespawnPosition, VectorText.Format(respawnPosition));
        p.WriteText(HeroKeys.RespawnLevel, Scene.Name);
        // With the coins that paid them: spent coins are never saved without what they bought.
        p.WriteText(HeroKeys.PadsPaid, PadLedger.Format(_padsPaid));
    }

    /// <summary>Writes the values a finished level leaves behind; the values in memory stay.</summary>
    public void ResetData()
    {
        var p = Prefs;
        p.WriteInt(HeroKeys.Damage, startingDamage);
        p.WriteInt(HeroKeys.TotalCoins, 0);
        p.WriteInt(HeroKeys.CurrentHealth, ResetHealth);
        p.WriteInt(HeroKeys.MaxHealth, ResetHealth);
        p.WriteText(HeroKeys.RespawnPosition, VectorText.Zero);
        p.WriteText(HeroKeys.RespawnLevel, "");
        p.WriteText(HeroKeys.PadsPaid, "");
    }

    public Vector3 StringToVector3(string sVector) => VectorText.Parse(sVector);

    /// <summary>The progress as it is before anything is loaded.</summary>
    internal static void ResetStatics()
    {
        HostState.Current.Replace(new Progress());
        instance = null;
    }
}
