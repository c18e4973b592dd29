using System.Numerics;
using HeroHarbour.Game.Shared;
using HeroHarbour.Platform;

namespace HeroHarbour.Game.Hero.Flow;

/// <summary>
/// The hero's progress: damage, the coin counter, health, maximum health and the respawn
/// position, process-wide so every component of a level reads the same values. The component in
/// a level loads them from the preference store when it is created; the level manager saves and
/// resets them.
/// </summary>
public sealed class GameData : Component
{
    public static int damage;
    public static int totalCoins;
    public static int currentHealth;
    public static int maxHealth;
    public static Vector3 respawnPosition;
    public static readonly int startingDamage = 1;
    public static GameData? instance;

    protected override void OnCreate()
    {
        instance = this; // registration
        LoadData();
    }

    public void LoadData()
    {
    }

    public void SaveData()
    {
    }

    public void ResetData()
    {
    }

    public Vector3 StringToVector3(string sVector) => VectorText.Parse(sVector);

    /// <summary>The progress as it is before anything is loaded.</summary>
    internal static void ResetStatics()
    {
        damage = totalCoins = currentHealth = maxHealth = 0;
        respawnPosition = Vector3.Zero;
        instance = null;
    }
}
