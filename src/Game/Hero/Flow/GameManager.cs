using System.Collections;
using System.Numerics;
using HeroHarbour.Game.Hero.Character;
using HeroHarbour.Game.Shared;
using HeroHarbour.Platform;
using HeroHarbour.Platform.Input;
using HeroHarbour.Platform.Physics;

namespace HeroHarbour.Game.Hero.Flow;

/// <summary>
/// The manager of one hero level: places the hero at the saved respawn position, records spawn
/// points, adds coins, pauses, brings a dead hero back and ends the level. Its death and respawn
/// are in the other half of the class.
/// </summary>
public sealed partial class GameManager : Component
{
    public static ref GameManager? instance => ref HostState.Single<GameManager>();

    public int levelEndMusic = 8;
    public Template? deathEffect;
    public bool isRespawning;

    /// <summary>Closer to the origin than this (squared), a saved respawn position counts as unset.</summary>
    private const float UnsetDistanceSquared = 9.99999944e-11f;
    private const float LevelEndWaitSeconds = 2f;

    /// <summary>Opponents beaten in this level since it loaded, for the level's end.</summary>
    public int opponentsBeaten;

    protected override void OnCreate()
    {
        instance = this;
        ClearOnRemoval(() => ref instance);
    }

    // Runs after every creation step of the scene, so the progress store has loaded by now.
    protected override void OnStart()
    {
        if (Live(HeroController.instance) is not { } hero) return;
        if ((GameData.respawnPosition - Vector3.Zero).LengthSquared() < UnsetDistanceSquared)
        {
            GameData.respawnPosition = hero.Transform.Position;
            Live(GameData.instance)?.SaveData();
        }
        else if (!HasGroundBelow(GameData.respawnPosition))
        {
            // Outside the level (a hand-edited or foreign save): the hero would fall for ever.
            Prefs.ReportCorrection(Log, $"GameManager: stored {HeroKeys.RespawnPosition} {VectorText.Format(GameData.respawnPosition)} has no ground of {Scene.Name} below it; starting at the level's start");
            GameData.respawnPosition = hero.Transform.Position;
            Live(GameData.instance)?.SaveData();
        }
        else
        {
            hero.Transform.Position = GameData.respawnPosition;
        }
    }

    /// <summary>How far below a respawn point the level's ground may lie.</summary>
    private const float GroundReach = 60f;

    private bool HasGroundBelow(Vector3 point) =>
        Scene.Physics.CastRay(point + Vector3.UnitY, -Vector3.UnitY, GroundReach, out RayHit _);

    protected override void OnUpdate()
    {
        // Back (a pad's east button) closes the pause too, as Escape does; in play it pauses nothing.
        if (Input.WasKeyPressed(Key.Escape) || (Paused && Input.WasButtonPressed("Back") && !Input.IsKeyHeld(Key.Escape))) PauseUnpause();
    }

    public void SetSpawnPoint(Vector3 newSpawnPoint)
    {
        GameData.respawnPosition = newSpawnPoint;
        Live(GameData.instance)?.SaveData();
        Log.Info("Spawn Point Set");
    }

    public void AddCoins(int coinsToAdd)
    {
        GameData.totalCoins = Saturating.Add(GameData.totalCoins, coinsToAdd);
        if (Live(UIManager.instance) is { } ui) ui.coinText.Value = GameData.totalCoins.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    private bool Paused => UIManager.instance is { } ui && ui.pauseScreen.IsInPlayInTree;

    public void PauseUnpause()
    {
        if (Live(UIManager.instance) is not { } ui) return;
        if (ui.pauseScreen.IsInPlayInTree)
        {
            ui.pauseScreen.SetInPlay(false);
            // The options belong to the pause: play never runs on under them.
            ui.CloseOptions();
            Time.Speed = 1f;
        }
        else
        {
            ui.pauseScreen.SetInPlay(true);
            ui.CloseOptions();
            Time.Speed = 0f;
        }
    }

    /// <summary>
    /// The end of the level, run by the level exit. The completion and the coin record are written
    /// together with the reset, so quitting during the fade cannot lose the finished level.
    /// </summary>
    public IEnumerator LevelEndCo()
    {
        Live(GameData.instance)?.ResetData();
        var level = Scene.Name;
        Prefs.WriteInt(HeroKeys.Unlocked(level), 1);
        var record = HeroKeys.Coins(level);
        int? previous = Prefs.Contains(record) ? Prefs.ReadInt(record) : null;
        if (previous is null || previous < GameData.totalCoins) Prefs.WriteInt(record, GameData.totalCoins);

        Live(AudioManager.instance)?.PlayMusic(levelEndMusic);
        if (Live(HeroController.instance) is { } hero)
        {
            hero.stopMove = true;
            hero.Victory();
        }
        UIManager.instance?.levelEndCard?.Show(GameData.totalCoins, previous, opponentsBeaten);
        yield return Wait.Seconds(LevelEndWaitSeconds);
        if (Live(UIManager.instance) is { } ui) ui.fadeToBlack = true;
        yield return Wait.Seconds(LevelEndWaitSeconds);
        Log.Info("Level Ended");
        Host.LoadScene(0);
    }
}
