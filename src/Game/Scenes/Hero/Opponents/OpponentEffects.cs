/*
 * Builds each effect as a template whose recipe makes a root object with a particle emitter, a
 * BurstOnStart that fires it and a DestroyOverTime that ends it. Further emitters and solid pieces
 * hang below the root and carry no timer of their own, so the root's lifetime has to outlast the
 * slowest of them. Both defeat pops come from one recipe and differ in name and main colour. The
 * barrel's fragments are moved by FlyingPiece, which measures the ground from the root's height,
 * so they must stay its direct children.
 */
using System.Numerics;
using HeroHarbour.Game.Content;
using HeroHarbour.Game.Shared;
using HeroHarbour.Platform;
using HeroHarbour.Platform.Rendering;
using HeroHarbour.Platform.Rendering.Particles;

namespace HeroHarbour.Game.Scenes.Hero.Opponents;

/// <summary>
/// The one-off effects of the fights: copies that burst once and remove themselves. Health
/// components place them 1.2 above the ground where an opponent fell.
/// </summary>
public static class OpponentEffects
{
    private static readonly Material StaveWood = new("barrel-stave", Palette.Wood);
    private static readonly Material StaveHoop = new("barrel-hoop", Palette.MetalDark);

    /// <summary>Seconds a defeat's pop waits, while the beaten figure falls, before it bursts over it.</summary>
    public const float PopDelay = 0.6f;

    /// <summary>A villain's defeat: a purple and white pop with a ring of sparks.</summary>
    public static readonly Template VillainPop = Pop("Villain Pop", Palette.VillainPurple);

    /// <summary>A simple enemy's defeat: the same pop in its orange.</summary>
    public static readonly Template EnemyPop = Pop("Enemy Pop", Palette.EnemyOrange);

    /// <summary>The boss villain's entrance: a tall cloud of dark smoke with sparks.</summary>
    public static readonly Template BossEntrance = new("Boss Entrance", scene =>
    {
        var b = new SceneBuilder(scene);
        return b.Object("Boss Entrance")
            .Add<ParticleEmitter>(e =>
            {
                ParticlePresets.Puff(e, new Color(60, 40, 80, 230), 0f);
                // Room for the whole burst of 60 set below; raise both together.
                e.Capacity = 80;
                e.SpeedMin = 1.5f;
                e.SpeedMax = 4f;
                e.Spread = 60f;
                e.SizeStart = 1.2f;
                e.SizeEnd = 2.6f;
                e.LifetimeMin = 0.8f;
                // The longest puff ends at 1.4 seconds, inside the root's 2 second lifetime.
                e.LifetimeMax = 1.4f;
            })
            .Add<BurstOnStart>(s => s.count = 60)
            .Add<DestroyOverTime>(d => d.lifetime = 2f)
            .Child("Sparks", c => c.Add<ParticleEmitter>(e => ParticlePresets.Burst(e, Palette.Signal, glow: true)).Add<BurstOnStart>(s => s.count = 50));
    });

    /// <summary>A barrel breaking: staves and hoops flung out, and splinters. Placed 1.2 above the barrel's foot.</summary>
    public static readonly Template BarrelBreak = new("Barrel Break", scene =>
    {
        var b = new SceneBuilder(scene);
        var root = b.Object("Barrel Break")
            .Add<ParticleEmitter>(e =>
            {
                ParticlePresets.Burst(e, Palette.WoodLight);
                e.SizeStart = 0.18f;
                e.SizeEnd = 0.06f;
                e.SpeedMin = 2f;
                e.SpeedMax = 5f;
            })
            .Add<BurstOnStart>(s => s.count = 28)
            .Add<DestroyOverTime>(d => d.lifetime = 1.4f);
        const int Staves = 7;
        for (var i = 0; i < Staves; i++)
        {
            // Seven pieces stand about 51 degrees apart on a circle.
            var angle = i * MathF.Tau / Staves;
            var outwards = new Vector3(MathF.Sin(angle), 0f, MathF.Cos(angle));
            // True for i = 2 and 5, giving two hoops among five staves.
            var hoop = i % 3 == 2;
            // The root sits 1.2 above the foot, so -0.7 centres a piece 0.5 above it, and a stave
            // 0.8 tall spans 0.1 to 0.9.
            root.Child(hoop ? "Hoop" : "Stave", s => s.At(outwards * 0.38f + new Vector3(0f, -0.7f, 0f))
                .Rotated(MathX.Yaw(angle * 180f / MathF.PI))
                .Scaled(hoop ? new Vector3(0.5f, 0.05f, 0.05f) : new Vector3(0.16f, 0.8f, 0.05f))
                .Add<MeshView>(r => { r.Mesh = Primitives.UnitCube; r.Material = hoop ? StaveHoop : StaveWood; })
                .Add<FlyingPiece>(f =>
                {
                    // The remainders vary the throw: outward speed is 2.2 or 3.2 and upward speed
                    // 4, 5 or 6, so i = 2 leaves at 2.2 out and 6 up.
                    f.velocity = outwards * (2.2f + i % 2) + new Vector3(0f, 4f + i % 3, 0f);
                    f.spinDegrees = new Vector3(300f + 60f * i, 90f * (i % 2 == 0 ? 1 : -1), 200f);
                    // Relative to the root: 1.2 - 1.15 puts the bounce level 0.05 above the foot.
                    // FlyingPiece's default lifetime of 1.3 shrinks the piece to nothing just
                    // before the root goes at 1.4.
                    f.floor = -1.15f;
                }));
        }
        return root;
    });

    /// <summary>
    /// All three bursts wait PopDelay, and the root's lifetime adds the same delay, 2.1 seconds in
    /// all, so changing the constant never cuts the particles short.
    /// </summary>
    private static Template Pop(string name, Color color) => new(name, scene =>
    {
        var b = new SceneBuilder(scene);
        return b.Object(name)
            .Add<ParticleEmitter>(e =>
            {
                ParticlePresets.Burst(e, color, glow: false);
                e.SizeStart = 0.55f;
                e.SizeEnd = 0.15f;
                e.SpeedMin = 3f;
                e.SpeedMax = 6.5f;
            })
            .Add<BurstOnStart>(s => { s.count = 36; s.delay = PopDelay; })
            .Add<DestroyOverTime>(d => d.lifetime = 1.5f + PopDelay)
            .Child("Flash", c => c.Add<ParticleEmitter>(e =>
            {
                ParticlePresets.Burst(e, Palette.CoinShine, glow: true);
                e.SizeStart = 0.3f;
                e.SizeEnd = 0.05f;
                e.SpeedMin = 4f;
                e.SpeedMax = 8f;
                e.Spread = 90f;
                e.Acceleration = new Vector3(0f, -4f, 0f);
            }).Add<BurstOnStart>(s => { s.count = 24; s.delay = PopDelay; }))
            .Child("Smoke", c => c.Add<ParticleEmitter>(e =>
            {
                ParticlePresets.Puff(e, new Color(235, 230, 240, 200), 0f);
                e.SpeedMin = 0.6f;
                e.SpeedMax = 1.6f;
                e.Spread = 80f;
                e.LifetimeMin = 0.6f;
                // With the 0.6 delay, the last smoke ends at 1.7 seconds, before the root is
                // removed.
                e.LifetimeMax = 1.1f;
            }).Add<BurstOnStart>(s => { s.count = 12; s.delay = PopDelay; }));
    });
}
