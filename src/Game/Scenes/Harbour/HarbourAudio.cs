using HeroHarbour.Game.Content;
using HeroHarbour.Game.Shared;
using HeroHarbour.Platform;
using HeroHarbour.Platform.Audio;

namespace HeroHarbour.Game.Scenes.Harbour;

/// <summary>
/// The harbour's audio manager: one music track and the effects by number, each on its own
/// source, routed through the mixer levels "MusicVol" and "SfxVol".
/// </summary>
public static class HarbourAudio
{
    public const int HarbourMusic = 0;

    // Effect numbers of the harbour. 4, 5, 12 and 13 are fixed by the code that plays them; the
    // rest are the numbers the harbour's tiles, docks and panels are set up with.
    public const int CashIn = 0;        // one unit paid or sold at a tile
    public const int Unlocked = 1;      // a tile opens
    public const int Discover = 2;      // jingle of a newly discovered kind
    public const int Coin = 3;          // coins counted
    public const int Upgrade = 4;       // boat, speed or capacity upgrade
    public const int Catch = 5;         // a fish caught; a sold item sets off
    public const int Jump = 6;          // a hop
    public const int Denied = 7;        // not enough to pay
    public const int Popup = 8;         // a notice opens
    public const int Puff = 9;          // smoke as a building goes up
    public const int DroneCatch = 10;   // a drone catches a fish
    public const int DroneSell = 11;    // a drone's fish sold at its dock
    public const int Click = 12;        // a button
    public const int DroneUpgrade = 13; // a drone added or upgraded

    /// <summary>The clip behind each effect number.</summary>
    public static readonly string[] EffectClips =
    [
        "cashin", "unlock", "discover", "coin", "upgrade", "catch", "jump", "hit", "click", "explosion", "catch",
        "cashin", "click", "upgrade",
    ];

    public static void Build(HarbourRefs refs)
    {
        var b = refs.Builder;
        var mixer = new VolumeBoard("Harbour", AudioManager.MusicLevel, AudioManager.SfxLevel);
        var musicGroup = new VolumeChannel(mixer, "Music", AudioManager.MusicLevel);
        var sfxGroup = new VolumeChannel(mixer, "Sfx", AudioManager.SfxLevel);

        var root = b.Object("AudioManager");
        SoundEmitter? theme = null;
        root.Child("Music", m => m.Child("HarbourTheme", t => t.Add<SoundEmitter>(out theme, a =>
        {
            a.Clip = Sounds.Music("harbour");
            a.Loop = true;
            a.Volume = 0.6f;
            a.Group = musicGroup;
        })));
        var music = new SoundEmitter?[] { theme };

        var sfx = new SoundEmitter?[EffectClips.Length];
        root.Child("Sfx", s =>
        {
            for (var i = 0; i < EffectClips.Length; i++)
            {
                var index = i;
                s.Child($"{i:00} {EffectClips[i]}", e => e.Add<SoundEmitter>(out sfx[index], a =>
                {
                    a.Clip = Sounds.Effect(EffectClips[index]);
                    a.Group = sfxGroup;
                }));
            }
        });

        root.Add<AudioManager>(out var audio, m =>
        {
            m.music = music;
            m.sfx = sfx;
            m.levelMusicToPlay = HarbourMusic;
            m.musicMixer = musicGroup;
            m.sfxMixer = sfxGroup;
        });
        refs.Audio = audio;
    }
}
