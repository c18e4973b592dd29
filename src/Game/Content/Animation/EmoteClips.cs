/*
 * Builds the clips for casting, releasing the cast and the boost emote, as whole poses keyed
 * through ClipSketch. Cast loops around the pose Raised and CastEnd opens on that same pose, so
 * the release picks up where the loop starts. CastEnd comes back to Guard, while Boost starts and
 * ends in Relaxed.
 */
using HeroHarbour.Platform.Animation;
using HeroHarbour.Game.Hero.Actions;
using static HeroHarbour.Game.Content.Animation.FighterPoses;
using static HeroHarbour.Game.Content.Rig.RigBones;

namespace HeroHarbour.Game.Content.Animation;

/// <summary>Casting a buff with raised hands, releasing it, and the victory pose.</summary>
internal static class EmoteClips
{
    /// <summary>
    /// The 6 degree crouch lowers the hips by only 0.64 × (1 − cos 6°), about 0.0035. The later
    /// keys of Cast call At, which replaces that offset instead of adding to it. The arms share
    /// their x turns and have opposite z turns, which keeps the pose even on both sides.
    /// </summary>
    private static readonly Pose Raised = Crouched(Relaxed, 6f).With(Chest, -12f).With(Head, -22f)
        .With(UpperArmRight, -150f, 0f, -34f).With(ForeArmRight, -24f).With(HandRight, -20f)
        .With(UpperArmLeft, -150f, 0f, 34f).With(ForeArmLeft, -24f).With(HandLeft, -20f);

    /// <summary>Hands raised, circling slowly while the power gathers.</summary>
    public static MotionClip Cast() => new ClipSketch(ActionClips.Cast, 1.2f, loop: true)
        .Key(0f, Raised)
        .Key(0.3f, Raised.At(0f, -0.02f, 0f).Plus(Chest, 0f, 5f).Plus(UpperArmRight, -8f, 0f, 8f).Plus(UpperArmLeft, 6f, 0f, -4f))
        .Key(0.6f, Raised.At(0f, -0.035f, 0f).Plus(Chest, -3f).Plus(UpperArmRight, 0f, 0f, -8f).Plus(UpperArmLeft, 0f, 0f, 8f))
        .Key(0.9f, Raised.At(0f, -0.02f, 0f).Plus(Chest, 0f, -5f).Plus(UpperArmRight, 6f, 0f, 4f).Plus(UpperArmLeft, -8f, 0f, -8f))
        .Clip;

    /// <summary>The gathered power thrown down and out, then the hands come down.</summary>
    public static MotionClip CastEnd() => new ClipSketch(ActionClips.CastEnd, 0.7f)
        .Key(0f, Raised)
        .Key(0.1f, Raised.Plus(UpperArmRight, -8f).Plus(UpperArmLeft, -8f).Plus(Chest, -4f))
        .Key(0.24f, Crouched(Relaxed, 20f).With(Chest, 18f).With(Head, -12f)
            .With(UpperArmRight, -60f, 0f, -44f).With(ForeArmRight, -6f).With(HandRight, -30f)
            .With(UpperArmLeft, -60f, 0f, 44f).With(ForeArmLeft, -6f).With(HandLeft, -30f))
        .Key(0.7f, Guard)
        .Clip;

    /// <summary>"Boost": a crouch, a leap onto the toes with a fist to the sky, two pumps, a proud stand.</summary>
    public static MotionClip Boost()
    {
        // The hips rise by 0.04 while both feet turn by 30 degrees, which brings the figure onto
        // its toes.
        var up = Relaxed.At(0f, 0.04f, 0f).With(Chest, -10f, 8f).With(Head, -20f, 10f)
            .With(UpperArmRight, -172f, 0f, -6f).With(ForeArmRight, -4f).With(HandRight, 0f)
            .With(UpperArmLeft, 14f, 0f, 36f).With(ForeArmLeft, -95f, 0f, 0f)
            .With(FootRight, 30f).With(FootLeft, 30f);
        // Taken from the raised pose, so the left arm stays as it was. At replaces the offset: the
        // hips go from 0.04 to -0.02, a drop of 0.06 in each pump. The feet get back the turns
        // they have in Relaxed.
        var down = up.At(0f, -0.02f, 0f).With(UpperArmRight, -130f, 0f, -20f).With(ForeArmRight, -80f).With(Chest, 4f, 8f).With(Head, -8f, 10f)
            .With(FootRight, 0f, 0f, 3f).With(FootLeft, 0f, 0f, -3f);
        // The pumps alternate every 0.2 s from 0.76 to 1.36. The key at 1.6 halves the lift of the
        // hips to 0.02 before the figure settles.
        return new ClipSketch(ActionClips.Boost, 2.0f)
            .Key(0f, Relaxed)
            .Key(0.3f, Crouched(Relaxed, 24f).With(Chest, 24f).With(Head, 0f)
                .With(UpperArmRight, -10f, 30f, -10f).With(ForeArmRight, -110f).With(UpperArmLeft, -10f, -30f, 10f).With(ForeArmLeft, -110f))
            .Key(0.52f, up)
            .Key(0.76f, down).Key(0.96f, up).Key(1.16f, down).Key(1.36f, up)
            .Key(1.6f, up.At(0f, 0.02f, 0f))
            .Key(2.0f, Relaxed)
            .Clip;
    }
}
