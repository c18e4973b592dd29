using HeroHarbour.Game.Content;
using HeroHarbour.Game.Shared;
using HeroHarbour.Platform;
using HeroHarbour.Platform.Rendering;
using HeroHarbour.Platform.Rendering.Particles;

namespace HeroHarbour.Game.Scenes.Hero;

/// <summary>The one-off effects of the hero levels: copies that burst once and remove themselves.</summary>
public static class HeroEffects
{
    /// <summary>Gold glints where a coin was taken.</summary>
    public static readonly Template CoinSparkle = Burst("Coin Sparkle", Palette.CoinShine, 18, glow: true, size: 0.25f);
    /// <summary>Green crosses of light where a heal was taken.</summary>
    public static readonly Template HealSparkle = Burst("Heal Sparkle", new Color(120, 240, 150), 24, glow: true, size: 0.3f);
    /// <summary>A cloud of grey dust where the hero fell.</summary>
    public static readonly Template DeathPuff = Burst("Death Puff", new Color(200, 196, 190, 220), 40, glow: false, size: 0.7f);

    private static Template Burst(string name, Color color, int count, bool glow, float size) => new(name, scene =>
    {
        var root = new SceneBuilder(scene).Object(name)
            .Add<ParticleEmitter>(e =>
            {
                ParticlePresets.Burst(e, color, glow);
                e.SizeStart = size;
                e.SizeEnd = size * 0.3f;
            })
            .Add<DestroyOverTime>(d => d.lifetime = 1.5f);
        root.Add<BurstOnStart>(s => s.count = count);
        return root;
    });
}
