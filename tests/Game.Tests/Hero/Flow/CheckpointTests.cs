/*
 * Walks the hero in and out of a row of checkpoints and checks which one is current, what respawn
 * point is stored, and how often the log line, chime and callback occur. Build lays the row out in
 * a LevelRig and returns it with a Course, which keeps the checkpoints and a shared callback
 * count. Visit then supplies complete entries and exits, and Current reads the markers back as one
 * flag per checkpoint. The respawn point is checked both in the static GameData and in the stored
 * preferences.
 */
using System.Numerics;
using HeroHarbour.Game.Hero.Flow;
using HeroHarbour.Game.Shared;
using HeroHarbour.Game.Tests.Shared;
using HeroHarbour.Platform;

namespace HeroHarbour.Game.Tests.Hero.Flow;

public sealed class CheckpointTests
{
    private const int Chime = 7;
    /// <summary>
    /// Outside the checkpoint boxes, which lie along z 0, so stepping here ends the contact.
    /// </summary>
    private static readonly Vector3 Away = new(0f, 0f, -20f);

    private sealed class Course
    {
        public readonly List<Checkpoint> Points = new();
        public int Triggered;
    }

    /// <summary>Checkpoints along +X, each with its two markers; the first <paramref name="inactive"/> list is switched off.</summary>
    private static (LevelRig Rig, Course Course) Build(int count, int? currentAtStart = null, int? inactive = null)
    {
        var course = new Course();
        var rig = new LevelRig(build: (s, _) =>
        {
            for (var i = 0; i < count; i++)
            {
                var cp = LevelRig.Volume<Checkpoint>(s, "Checkpoint " + (i + 1), Position(i));
                cp.cpOn = s.CreateObject("On", cp.Transform);
                cp.cpOff = s.CreateObject("Off", cp.Transform);
                cp.cpOn.SetInPlay(i == currentAtStart);
                cp.cpOff.SetInPlay(i != currentAtStart);
                cp.soundToPlay = Chime;
                cp.OnCheckpointTriggered.Add(() => course.Triggered++);
                // Only the checkpoint object is switched off; its markers keep their own settings,
                // which the inactive test reads later.
                if (i == inactive) cp.Object.SetInPlay(false);
                course.Points.Add(cp);
            }
        });
        rig.Step();
        return (rig, course);
    }

    /// <summary>
    /// Index 0 is at x 10, index 1 at x 20. The centre is half a unit up, so a one-unit box stands
    /// on the floor at y 0.
    /// </summary>
    private static Vector3 Position(int i) => new(10f * (i + 1), 0.5f, 0f);

    /// <summary>
    /// Puts the hero's feet on the floor inside the box, then takes it away again. The steps after
    /// each move let physics report the entry and the exit; without the second half, a repeated
    /// visit would not be a new entry.
    /// </summary>
    private static void Visit(LevelRig rig, int i)
    {
        rig.Teleport(Position(i) - new Vector3(0f, 0.5f, 0f));
        rig.Step(3);
        rig.Teleport(Away);
        rig.Step(3);
    }

    private static bool[] Current(Course c) => c.Points.Select(p => p.cpOn.IsInPlay).ToArray();

    [Fact]
    public void Touch_SavesThePosition_LogsOnce_Chimes_AndMakesOnlyItCurrent()
    {
        var (rig, course) = Build(2, currentAtStart: 0);
        using var _ = rig;

        Visit(rig, 1);
        Assert.Equal([false, true], Current(course));
        Assert.False(course.Points[1].cpOff.IsInPlay);
        Assert.True(course.Points[0].cpOff.IsInPlay);
        Assert.Equal(Position(1), GameData.respawnPosition);
        // The stored text must match VectorText's format exactly, not just describe the same
        // point.
        Assert.Equal(VectorText.Format(Position(1)), rig.Prefs.ReadText("RespawnPosition"));
        Assert.Single(rig.Log.Lines, l => l == "Spawn Point Set");
        Assert.Equal(1, rig.CountEffect(Chime));
        Assert.Equal(1, course.Triggered);

        // The current one again: no save, no sound, no callback.
        Visit(rig, 1);
        Assert.Single(rig.Log.Lines, l => l == "Spawn Point Set");
        Assert.Equal(1, rig.CountEffect(Chime));
        Assert.Equal(1, course.Triggered);
    }

    [Fact]
    public void BackIntoAnEarlierCheckpoint_MovesTheRespawnPointBack()
    {
        var (rig, course) = Build(2);
        using var _ = rig;

        Visit(rig, 0);
        Visit(rig, 1);
        Visit(rig, 0);
        Assert.Equal([true, false], Current(course));
        Assert.Equal(Position(0), GameData.respawnPosition);
        // Going back to the first checkpoint counts as a change of its own, hence three saves for
        // two checkpoints.
        Assert.Equal(3, rig.Log.Lines.Count(l => l == "Spawn Point Set"));
    }

    [Fact]
    public void CurrentFromTheStart_IgnoresTheHeroUntilAnotherBecameCurrent()
    {
        var (rig, course) = Build(2, currentAtStart: 1);
        using var _ = rig;

        Visit(rig, 1);
        Assert.False(rig.Log.Contains("Spawn Point Set"));
        // Visiting the other checkpoint takes the current mark away from index 1, so the next
        // visit there saves.
        Visit(rig, 0);
        Visit(rig, 1);
        Assert.Equal([false, true], Current(course));
        Assert.Equal(Position(1), GameData.respawnPosition);
    }

    [Fact]
    public void InactiveCheckpoint_KeepsItsMarkers()
    {
        var (rig, course) = Build(3, currentAtStart: 2, inactive: 2);
        using var _ = rig;

        Visit(rig, 0);
        // Index 2 still shows On beside the newly current index 0, because making one checkpoint
        // current leaves a switched-off one alone. The flag read is the marker's own, since its
        // parent is off.
        Assert.Equal([true, false, true], Current(course));
    }

    [Fact]
    public void OtherBodies_PassThrough()
    {
        var (rig, course) = Build(1);
        using var _ = rig;
        var villain = rig.Scene.CreateObject("Villain");
        // Differs from the hero's tag "Player" only in case, so this also checks that the tag
        // comparison is case-sensitive.
        villain.Tag = "player";
        villain.Attach<Platform.Physics.CharacterMover>();
        villain.Transform.Position = Position(0) - new Vector3(0f, 0.5f, 0f);
        rig.Step(3);

        Assert.Equal([false], Current(course));
        Assert.Equal(0, course.Triggered);
    }
}
