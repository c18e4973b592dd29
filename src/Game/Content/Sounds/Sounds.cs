using HeroHarbour.Platform.Audio;

namespace HeroHarbour.Game.Content;

/// <summary>
/// Every sound effect and music loop, synthesised in code the first time it is asked for and
/// shared afterwards. All are 44.1 kHz mono, peak at most 0.9. Effects start and end in silence;
/// music loops join seamlessly end to start.
/// </summary>
public static class Sounds
{
    /// <summary>Names accepted by <see cref="Effect"/>.</summary>
    public static readonly IReadOnlyList<string> EffectNames =
        ["catch", "coin", "cashin", "jump", "upgrade", "unlock", "discover", "hurt", "hit", "bosshit", "bossdeath", "explosion", "click"];

    /// <summary>Names accepted by <see cref="Music"/>.</summary>
    public static readonly IReadOnlyList<string> MusicNames = ["menu", "level", "boss", "harbour", "levelend"];

    private static readonly Dictionary<string, Lazy<SoundClip>> Effects = new()
    {
        ["catch"] = Clip("catch", RewardSounds.Catch),
        ["coin"] = Clip("coin", RewardSounds.Coin),
        ["cashin"] = Clip("cashin", RewardSounds.CashIn),
        ["upgrade"] = Clip("upgrade", RewardSounds.Upgrade),
        ["unlock"] = Clip("unlock", RewardSounds.Unlock),
        ["discover"] = Clip("discover", RewardSounds.Discover),
        ["jump"] = Clip("jump", UiSounds.Jump),
        ["click"] = Clip("click", UiSounds.Click),
        ["hurt"] = Clip("hurt", ImpactSounds.Hurt),
        ["hit"] = Clip("hit", ImpactSounds.Hit),
        ["bosshit"] = Clip("bosshit", ImpactSounds.BossHit),
        ["bossdeath"] = Clip("bossdeath", ImpactSounds.BossDeath),
        ["explosion"] = Clip("explosion", ImpactSounds.Explosion),
    };

    private static readonly Dictionary<string, Lazy<SoundClip>> Tracks = new()
    {
        ["menu"] = Clip("music-menu", MenuMusic.Render, 0.7f),
        ["level"] = Clip("music-level", LevelMusic.Render, 0.7f),
        ["boss"] = Clip("music-boss", BossMusic.Render, 0.75f),
        ["harbour"] = Clip("music-harbour", HarbourMusic.Render, 0.7f),
        ["levelend"] = Clip("music-levelend", LevelEndMusic.Render, 0.75f),
    };

    /// <summary>A sound effect by name (see <see cref="EffectNames"/>).</summary>
    public static SoundClip Effect(string name) =>
        Effects.TryGetValue(name, out var clip) ? clip.Value : throw new ArgumentException($"No sound effect '{name}'.", nameof(name));

    /// <summary>A music loop by name (see <see cref="MusicNames"/>).</summary>
    public static SoundClip Music(string name) =>
        Tracks.TryGetValue(name, out var clip) ? clip.Value : throw new ArgumentException($"No music '{name}'.", nameof(name));

    /// <summary>Synthesises everything not made yet, spread over the cores; call once at start-up.</summary>
    public static void Prepare() =>
        Parallel.ForEach(Effects.Values.Concat(Tracks.Values), clip => _ = clip.Value);

    private static Lazy<SoundClip> Clip(string name, Func<float[]> make, float peak = 0f) =>
        new(() =>
        {
            var samples = make();
            if (peak > 0f) Mastering.Normalize(samples, peak);
            return new SoundClip(name, samples, SoundBuffer.Rate);
        });
}
