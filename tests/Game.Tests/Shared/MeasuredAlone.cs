namespace HeroHarbour.Game.Tests.Shared;

/// <summary>
/// Tests that measure a long stretch of steady play for garbage run here, after the others and
/// one at a time: with the other test classes all running at once, now and then a stretch of the
/// harbour's drones counted a few hundred bytes that alone it never makes.
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class MeasuredAlone
{
    public const string Name = "Measured alone";
}
