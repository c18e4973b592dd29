/*
 * Build makes one VolumeBoard with two channels, one for music and one for effects, and an empty
 * SoundEmitter array as long as each name list. Sources then fills an array with one looping or
 * one-shot emitter per name, each under its own child of the "AudioManager" object. The
 * AudioManager component receives those same array instances, so an emitter's position in the list
 * is the number PlayMusic and PlaySFX take.
 */
using HeroHarbour.Game.Content;
using HeroHarbour.Game.Shared;
using HeroHarbour.Platform;
using HeroHarbour.Platform.Audio;

namespace HeroHarbour.Game.Scenes;

/// <summary>
/// Builds a scene's audio manager: music tracks and effects by number, each on its own source,
/// routed through the mixer levels "MusicVol" and "SfxVol". A null name leaves its number empty.
/// </summary>
public static class SceneAudio
{
    public static AudioManager Build(SceneBuilder b, string mixerName, IReadOnlyList<string?> musicTracks,
        IReadOnlyList<string?> effectClips, int levelMusic)
    {
        var mixer = new VolumeBoard(mixerName, AudioManager.MusicLevel, AudioManager.SfxLevel);
        var musicGroup = new VolumeChannel(mixer, "Music", AudioManager.MusicLevel);
        var sfxGroup = new VolumeChannel(mixer, "Sfx", AudioManager.SfxLevel);
        var music = new SoundEmitter?[musicTracks.Count];
        var sfx = new SoundEmitter?[effectClips.Count];

        var root = b.Object("AudioManager");
        root.Child("Music", m => Sources(m, musicTracks, music, name => Sounds.Music(name), musicGroup, loop: true, volume: 0.6f));
        root.Child("Sfx", s => Sources(s, effectClips, sfx, name => Sounds.Effect(name), sfxGroup, loop: false, volume: 1f));
        root.Add<AudioManager>(out var audio, m =>
        {
            m.music = music;
            m.sfx = sfx;
            m.levelMusicToPlay = levelMusic;
            m.musicMixer = musicGroup;
            m.sfxMixer = sfxGroup;
        });
        return audio;
    }

    private static void Sources(ObjectBuilder parent, IReadOnlyList<string?> names, SoundEmitter?[] into,
        Func<string, SoundClip> clip, VolumeChannel group, bool loop, float volume)
    {
        for (var i = 0; i < names.Count; i++)
        {
            // Skipping leaves the slot null and later names keep their numbers: with "a", null,
            // "b" the emitters land at 0 and 2, and asking for 1 logs an error.
            if (names[i] is not { } name) continue;
            // The lambda captures this copy because a for loop's variable is shared by all its
            // passes.
            var index = i;
            parent.Child($"{i:00} {name}", e => e.Add<SoundEmitter>(out into[index], a =>
            {
                a.Clip = clip(name);
                a.Group = group;
                a.Loop = loop;
                a.Volume = volume;
            }));
        }
    }
}
