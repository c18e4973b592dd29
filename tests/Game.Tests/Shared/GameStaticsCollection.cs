namespace HeroHarbour.Game.Tests.Shared;

/// <summary>
/// Every test class that runs game components shares the process-wide stores and registrations,
/// so they run one at a time in this collection; each resets them with GameStatics.Reset().
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class GameStaticsCollection
{
    public const string Name = "GameStatics";
}
