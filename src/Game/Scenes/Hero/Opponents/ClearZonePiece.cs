using System.Numerics;
using HeroHarbour.Game.Content;
using HeroHarbour.Game.Hero.Opponents;
using HeroHarbour.Platform;
using HeroHarbour.Platform.Navigation;
using HeroHarbour.Platform.Physics;
using HeroHarbour.Platform.Rendering;

namespace HeroHarbour.Game.Scenes.Hero.Opponents;

/// <summary>
/// A clear zone with its barricade: a wall of crates across a way, solid, that goes once the
/// listed villains have fallen, when the zone's boss villain (built hidden) comes in with a cloud
/// of smoke at its place. Wire the zone's callback lists for what else opens.
/// </summary>
public static class ClearZonePiece
{
    /// <param name="barricadeAt">The middle of the barricade's foot.</param>
    /// <param name="barricadeWidth">Across the way, along the barricade's own X after <paramref name="barricadeYaw"/>.</param>
    /// <param name="boss">Built by the caller (for example with <see cref="VillainPiece.Build"/>); hidden here until its entrance.</param>
    public static ClearZone Build(SceneBuilder b, string name, VillainController[] villains, Vector3 barricadeAt, float barricadeWidth,
        float barricadeYaw = 0f, VillainController? boss = null, NavSurface? ground = null)
    {
        var crates = (int)MathF.Max(1f, MathF.Round(barricadeWidth / 1.1f));
        var barricade = b.Object(name + " Barricade").At(barricadeAt).Yaw(barricadeYaw)
            .Add<BoxVolume>(c =>
            {
                c.Size = new Vector3(barricadeWidth, 2.2f, 1.1f);
                c.Center = new Vector3(0f, 1.1f, 0f);
            });
        for (var i = 0; i < crates * 2; i++)
        {
            var column = i % crates;
            var row = i / crates;
            var x = (column - (crates - 1) / 2f) * barricadeWidth / crates;
            barricade.Child("Crate", c => c.At(x, row * 1.1f, 0f).Yaw(row * 7f + column * 11f % 9f).Scaled(1.05f)
                .Add<MeshView>(r => r.Mesh = Models.Crate));
        }

        ClearZone zone = null!;
        b.Object(name).At(barricadeAt)
            .Child("Boss Entrance", out var entrance)
            .Add<ClearZone>(out zone, z =>
            {
                z.villainList = villains;
                z.boss = boss;
                z.bossEntranceEffect = OpponentEffects.BossEntrance;
                z.objectsToClear = [barricade.Object];
            });
        if (boss is not null)
        {
            boss.Object.SetInPlay(false);
            entrance.Transform.Position = boss.Transform.Position;
        }
        zone.bossEntrancePosition = entrance.Transform;
        if (ground is not null)
        {
            // The way through is walkable once the barricade has gone.
            b.Extend(zone.Object).Add<GroundRefresh>(out var refresh, r => r.ground = ground);
            zone.OnVillainsCleared.Add(refresh.Request);
        }
        return zone;
    }
}
