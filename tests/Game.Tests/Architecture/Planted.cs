using HeroHarbour.Platform.Physics;

namespace HeroHarbour.Game.Tests.Architecture.Planted;

/// <summary>A reference the wrong way, planted for the layering test to find: a kernel type that uses physics.</summary>
internal static class KernelThatKnowsPhysics
{
    public static int CountVolumes(Platform.Scene scene) => scene.Physics.VolumeCount;
}
