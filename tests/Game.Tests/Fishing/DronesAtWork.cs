using HeroHarbour.Game.Fishing.Catch;
using HeroHarbour.Game.Fishing.Economy;
using HeroHarbour.Platform;

namespace HeroHarbour.Game.Tests.Fishing;

/// <summary>Three drones bought at the first dock, with money to spare, and a school of their kind on their route.</summary>
internal static class DronesAtWork
{
    /// <summary>
    /// Sets the drones going. The school on the route fills again when fished out, so every tour
    /// brings catches and a sale: the harbour's own schools are soon fished out along the routes.
    /// </summary>
    public static DroneTile Start(Harbour h, int schoolCount)
    {
        h.Host.Step();
        FishData.totalCoins = 1_000_000;
        var dock = h.Live("DockA").Single().Get<DroneTile>()!;
        dock.Unlock(true);
        for (var i = 0; i < 3; i++) dock.AddDrone();
        var template = h.Scene.AllComponents.OfType<School>().First().catchableTemplate;
        new SceneBuilder(h.Scene).Object("RouteSchool").At(dock.fishingPoints[1].Transform.Position).Add<School>(s =>
        {
            s.catchableTemplate = template;
            s.Count = schoolCount;
            s.Radius = 1.5f;
            s.respawn = true;
            s.common = s.uncommon = s.rare = dock.catchType;
            s.commonDropRate = 100;
        });
        return dock;
    }
}
