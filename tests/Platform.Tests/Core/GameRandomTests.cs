namespace HeroHarbour.Platform.Tests.Core;

public sealed class GameRandomTests
{
    /// <summary>
    /// The generator keeps the seeded sequence of the runtime's own generator, in a table it can
    /// refill, so that saved seeds, bots and tests replay the same harbours and levels as before.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(12345)]
    [InlineData(-7)]
    [InlineData(int.MaxValue)]
    [InlineData(int.MinValue)]
    public void Reseeded_ItDrawsWhatTheRuntimesSeededGeneratorDraws(int seed)
    {
        var random = new GameRandom(99);
        random.Range(0, 10);
        random.Reseed(seed);
        var expected = new Random(seed);
        for (var i = 0; i < 200; i++)
        {
            switch (i % 4)
            {
                case 0: Assert.Equal(expected.Next(-5, 17), random.Range(-5, 17)); break;
                case 1: Assert.Equal(expected.Next(int.MinValue, int.MaxValue), random.Range(int.MinValue, int.MaxValue)); break;
                case 2:
                    var t = Math.Min(1.0, expected.NextDouble() * (1.0 + 1.0 / int.MaxValue));
                    Assert.Equal((float)(2.0 + 3.0 * t), random.Range(2f, 5f));
                    break;
                default: Assert.Equal(expected.Next(0, 1000), random.Range(0, 1000)); break;
            }
        }
    }
}
