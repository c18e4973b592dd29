/*
 * Plays each shooting clip on a posed hero up to its strike start, checks that the hand socket's
 * forward axis points ahead and is held high, then looks for recoil.
 */
using System.Numerics;
using HeroHarbour.Game.Hero.Actions;
using HeroHarbour.Platform;

namespace HeroHarbour.Game.Tests.Content;

public sealed class RangedClipTests
{
    [Theory]
    [InlineData(ActionClips.ShootRight, false)]
    [InlineData(ActionClips.ShootLeft, true)]
    [InlineData(ActionClips.ShootTwoHanded, false)]
    [InlineData(ActionClips.ShootBow, false)]
    public void AShot_IsAimedLevelAtWhatTheFigureFaces_ThenKicksTheMuzzleUp(string clip, bool left)
    {
        using var posed = new PosedFigure(clip);
        var f = posed.Figure;
        var socket = left ? f.HandSocketLeft : f.HandSocketRight;
        var fires = posed.Clip.CueTime(ActionClips.StrikeStartEvent)!.Value;

        posed.PlayTo(fires);
        var aimed = socket.ToWorldDirection(Vector3.UnitZ);
        Assert.True(Vector3.Dot(aimed, Vector3.UnitZ) > MathF.Cos(12f * MathF.PI / 180f), $"{clip} aims along {aimed}, not ahead");
        Assert.InRange(aimed.Y, -0.15f, 0.15f);
        // Held up to aim, not low like a club.
        Assert.True(socket.Position.Y > f.Chest.Position.Y + 0.2f, $"{clip} is held at {socket.Position.Y}");

        // PlayTo only moves forward, so the aim had to be read first. The extra 0.05 seconds is
        // about three frames, and the bow is exempt from the kick.
        posed.PlayTo(fires + 0.05f);
        if (clip != ActionClips.ShootBow)
            Assert.True(socket.ToWorldDirection(Vector3.UnitZ).Y > aimed.Y + 0.15f, $"{clip} does not kick");
    }
}
