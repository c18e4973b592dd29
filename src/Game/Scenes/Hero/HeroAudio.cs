using HeroHarbour.Game.Shared;
using HeroHarbour.Platform;

namespace HeroHarbour.Game.Scenes.Hero;

/// <summary>The hero adventure's sound numbers, the same in every hero scene.</summary>
public static class HeroAudio
{
    // Music numbers. The level end plays 8 unless a scene says otherwise.
    public const int MenuMusic = 0;
    public const int LevelMusic = 1;
    public const int BossMusic = 2;
    public const int LevelEndMusic = 8;

    // Effect numbers. 12 is the console's click.
    public const int Coin = 0;
    public const int Checkpoint = 1;
    public const int Health = 2;
    public const int Hurt = 3;
    public const int Hit = 4;
    public const int Smash = 5;
    public const int BossHit = 6;
    public const int BossDeath = 7;
    public const int CashIn = 8;
    public const int Unlock = 9;
    public const int Jump = 10;
    public const int Powerup = 11;
    public const int Click = 12;

    private static readonly string?[] MusicTracks = ["menu", "level", "boss", null, null, null, null, null, "levelend"];

    private static readonly string?[] EffectClips =
        ["coin", "discover", "upgrade", "hurt", "hit", "explosion", "bosshit", "bossdeath", "cashin", "unlock", "jump", "upgrade", "click"];

    /// <summary>The hero scene's audio manager, playing <paramref name="sceneMusic"/> from the start.</summary>
    public static AudioManager Build(SceneBuilder b, int sceneMusic) =>
        SceneAudio.Build(b, "Hero", MusicTracks, EffectClips, sceneMusic);
}
