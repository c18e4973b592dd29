using HeroHarbour.Game.Hero.Actions;
using HeroHarbour.Platform;

namespace HeroHarbour.Game.Tests.Content;

public sealed class LyingPoseTests
{
    /// <summary>How far a lying hand may be above the chest's bone (about a fist), and below the ground it lies on.</summary>
    private const float HandAbove = 0.12f;
    private const float HandBelow = 0.05f;

    [Theory]
    [InlineData(ActionClips.Knockdown, 0.66f, 1.15f)]
    [InlineData(ActionClips.Death, 1.26f, 1.6f)]
    public void Lying_NoHandReachesUpFromTheGround(string clip, float from, float to)
    {
        using var posed = new PosedFigure(clip);
        var figure = posed.Figure;
        for (var t = from; t <= to; t += 0.05f)
        {
            posed.PlayTo(t);
            // Lying, the hands rest on the ground beside the chest: not raised, not sunk into it.
            foreach (var hand in (Transform[])[figure.HandRight, figure.HandLeft])
                Assert.InRange(hand.Position.Y, -HandBelow, figure.Chest.Position.Y + HandAbove);
        }
    }
}
