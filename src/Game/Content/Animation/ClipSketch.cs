using HeroHarbour.Game.Content.Rig;
using HeroHarbour.Platform.Animation;

namespace HeroHarbour.Game.Content.Animation;

/// <summary>
/// Writes a clip as whole poses at times: every key sets every bone, so the figure moves from pose
/// to pose. A mirrored sketch swaps the figure's sides in every pose it is given, so one set of
/// keys makes the right-hand and the left-hand version of a blow.
/// </summary>
internal sealed class ClipSketch
{
    private readonly bool _mirrored;

    public ClipSketch(string name, float length, bool loop = false, bool mirrored = false)
    {
        Clip = new MotionClip(name, length, loop);
        _mirrored = mirrored;
    }

    public MotionClip Clip { get; }

    public ClipSketch Key(float seconds, Pose pose)
    {
        if (_mirrored) pose = pose.Mirrored();
        foreach (var bone in Pose.Bones) Clip.Track(bone).Rotate(seconds, pose.Rotation(bone));
        Clip.Track(RigBones.Hips).Move(seconds, pose.Hips);
        return this;
    }

    public ClipSketch Event(float seconds, string name)
    {
        Clip.AddCue(seconds, name);
        return this;
    }

    /// <summary>The blow lands from <paramref name="start"/> to <paramref name="end"/> seconds.</summary>
    public ClipSketch Strike(float start, float end) =>
        Event(start, Game.Hero.Actions.ActionClips.StrikeStartEvent).Event(end, Game.Hero.Actions.ActionClips.StrikeEndEvent);

    /// <summary>
    /// The guard a mirrored clip starts and ends in, given before mirroring, so that the left-hand
    /// blow also leaves and returns to the figure's own stance.
    /// </summary>
    public Pose Own(Pose stance) => _mirrored ? stance.Mirrored() : stance;
}
