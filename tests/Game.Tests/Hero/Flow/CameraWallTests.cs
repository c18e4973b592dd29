/*
 * Puts a hero, a camera rig and any walls a test asks for into a small scene, lets the rig run for
 * a second and a half, then reads the offset it left on the shot. With nothing in the way the
 * offset must be untouched; the wall and roof tests measure their results against that same value.
 * The host comes back running, so each test disposes it.
 */
using System.Numerics;
using HeroHarbour.Game.Scenes.Hero;
using HeroHarbour.Platform;
using HeroHarbour.Platform.Physics;
using HeroHarbour.Platform.Rendering;

namespace HeroHarbour.Game.Tests.Hero.Flow;

/// <summary>The follow camera rises over a wall behind the hero rather than sinking into it, and comes in low only under a roof.</summary>
public sealed class CameraWallTests
{
    private static readonly Vector3 Offset = new(0f, 11f, -8.4f);

    /// <summary>
    /// Each wall is given by its centre and full size. The rig is wired last because its Camera is
    /// the shot created after it.
    /// </summary>
    private static (GameHost Host, CameraShot Shot) Scene(params (Vector3 At, Vector3 Size)[] walls)
    {
        CameraShot shot = null!;
        var host = new GameHost(new SceneList().Add("s", s =>
        {
            var b = new SceneBuilder(s);
            var hero = b.Object("Hero").Object.Transform;
            foreach (var (at, size) in walls)
                b.Object("Wall").At(at).Add<BoxVolume>(c => c.Size = size);
            b.Object("Rig").Add<HeroCameraRig>(out var rig);
            b.Object("Shot").Add<CameraShot>(out shot, v => { v.Subject = hero; v.Offset = Offset; });
            rig.Camera = shot;
            rig.BaseOffset = Offset;
        }));
        host.Start();
        host.StepSeconds(1.5f);
        return (host, shot);
    }

    /// <summary>
    /// Casts from 1.2 above the origin over the offset's whole length, so a hit anywhere between
    /// hero and camera counts as blocked.
    /// </summary>
    private static bool ClearFromTheHero(GameHost host, Vector3 offset)
    {
        var eye = new Vector3(0f, 1.2f, 0f);
        return !host.Scene!.Physics.CastRay(eye, Vector3.Normalize(offset), offset.Length(), out RayHit _);
    }

    [Fact]
    public void AClearWay_KeepsTheWholeOffset()
    {
        var (host, shot) = Scene();
        using var _ = host;
        Assert.Equal(Offset, shot.Offset);
    }

    [Fact]
    public void AWallBehindTheHero_TheCameraComesInAboveIt_NoLowerThanBefore_WithTheWayClear()
    {
        // A wall 8 high, 3 behind the hero, across the camera's line.
        var (host, shot) = Scene((new Vector3(0f, 4f, -3f), new Vector3(20f, 8f, 1f)));
        using var _ = host;
        var offset = shot.Offset;
        // The wall fills z -3.5 to -2.5 up to y 8, and the full offset's line would enter it at
        // about y 4.5. The camera must therefore end less than 6.3 behind the hero, yet at least
        // 11 up.
        Assert.True(MathF.Abs(offset.Z) < MathF.Abs(Offset.Z) * 0.75f, $"not in: {offset}");
        Assert.True(offset.Y >= Offset.Y, $"sank: {offset}");
        Assert.True(ClearFromTheHero(host, offset), $"still behind the wall: {offset}");
    }

    [Fact]
    public void UnderARoofToo_TheCameraComesInLowAlongItsLine()
    {
        var (host, shot) = Scene((new Vector3(0f, 4f, -3f), new Vector3(20f, 8f, 1f)), (new Vector3(0f, 5f, 0f), new Vector3(20f, 0.5f, 20f)));
        using var _ = host;
        var offset = shot.Offset;
        Assert.True(offset.Y < Offset.Y * 0.5f, $"not down: {offset}");
        // Equal ratios mean the offset was shortened without being tilted: at 4.4 of its 11 up, it
        // would be 3.36 of its 8.4 back.
        Assert.Equal(offset.Z / Offset.Z, offset.Y / Offset.Y, 3);
    }
}
