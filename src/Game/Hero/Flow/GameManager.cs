using System.Collections;
using System.Numerics;
using HeroHarbour.Platform;

namespace HeroHarbour.Game.Hero.Flow;

/// <summary>
/// The manager of one hero level: places the hero at the saved respawn position, records spawn
/// points, adds coins, pauses, brings a dead hero back and ends the level.
/// </summary>
public sealed class GameManager : Component
{
    public static GameManager? instance;

    public int levelEndMusic = 8;
    public Template? deathEffect;
    public bool isRespawning;

    protected override void OnCreate()
    {
        instance = this; // registration
    }

    public void SetSpawnPoint(Vector3 newSpawnPoint)
    {
    }

    public void AddCoins(int coinsToAdd)
    {
    }

    public void PauseUnpause()
    {
    }

    public IEnumerator LevelEndCo()
    {
        yield break;
    }

    public void Respawn()
    {
    }

    public IEnumerator RespawnCo()
    {
        yield break;
    }
}
