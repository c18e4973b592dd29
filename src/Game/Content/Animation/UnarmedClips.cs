/*
 * Builds the unarmed attack clips. Each method opens a ClipSketch with a clip name and a length,
 * chains Key calls that pin poses to rising times, marks with Strike the span in which the blow
 * lands, and returns the finished Clip. The poses derive from the shared Guard: At places the
 * body, With sets a bone's turn and Plus adds to it. Clips begin and end in the guard, so moves
 * can follow one another, and kicks pass through Standing, which plants the supporting leg. The
 * class holds no state, but it relies on a derived pose leaving its source unchanged.
 */
using HeroHarbour.Platform.Animation;
using HeroHarbour.Game.Hero.Actions;
using static HeroHarbour.Game.Content.Animation.FighterPoses;
using static HeroHarbour.Game.Content.Rig.RigBones;

namespace HeroHarbour.Game.Content.Animation;

/// <summary>
/// Punches and kicks. Each coils first (the hips turn away, the fist or knee draws back), snaps
/// through the blow with the hips and shoulders behind it, overreaches a little and settles back
/// into the guard. Left-hand versions are the right-hand keys mirrored.
/// </summary>
internal static class UnarmedClips
{
    /// <summary>
    /// One set of right-hand keys serves both fists; the flag chooses the side.
    /// </summary>
    public static MotionClip Punch(bool left)
    {
        // The flag picks the clip name and the mirroring together; if the two disagreed, the wrong
        // arm would strike under that name. The length, 0.5, equals the time of the last key.
        var s = new ClipSketch(left ? ActionClips.PunchLeft : ActionClips.PunchRight, 0.5f, mirrored: left);
        // Used for the end keys only. The blow's own poses start from the plain Guard, as they are
        // written right-handed.
        var guard = s.Own(Guard);
        // The head turns against the body to keep the eyes on the target: hips -32 and chest -8
        // make -40, and the head's 40 cancels it.
        var coil = Guard.At(0f, -0.06f, -0.04f)
            .With(Hips, 0f, -32f).With(Chest, 8f, -8f).With(Head, -8f, 40f)
            .With(UpperArmRight, -18f, 10f, -30f).With(ForeArmRight, -130f)
            .With(ThighRight, -4f, 10f, -8f).With(ShinRight, 40f).With(FootRight, -26f, 0f, 6f);
        // The elbow opens from -130 to -6 while the body moves from -0.04 to 0.07 along z, putting
        // weight behind the fist.
        var hit = Guard.At(0f, -0.05f, 0.07f)
            .With(Hips, 0f, 14f).With(Chest, 14f, 18f).With(Head, -12f, -30f)
            .With(UpperArmRight, -86f, -22f, -4f).With(ForeArmRight, -6f).With(HandRight, 0f)
            .With(UpperArmLeft, -40f, -36f, 16f).With(ForeArmLeft, -125f)
            .With(ThighRight, 4f, -10f, -8f).With(ShinRight, 22f).With(FootRight, 16f, 0f, 6f)
            .With(ThighLeft, -30f, -10f, 6f).With(ShinLeft, 40f).With(FootLeft, -12f);
        // Built on the hit, so changes there carry over: the hips go from 14 to 20 and the chest
        // from 18 to 24, with the head at -40 to offset them.
        var through = hit.At(0f, -0.055f, 0.09f).Plus(Hips, 0f, 6f).Plus(Chest, 4f, 6f).Plus(Head, 0f, -10f)
            .Plus(UpperArmRight, -4f, -6f).With(ForeArmRight, -2f);
        // The strike opens at 0.17, shortly before the arm is fully out at 0.2, and closes on the
        // overreach at 0.27, so the return to guard does not hit.
        return s.Key(0f, guard).Key(0.13f, coil).Key(0.2f, hit).Key(0.27f, through).Key(0.5f, guard)
            .Strike(0.17f, 0.27f).Clip;
    }

    /// <summary>Kick1: a front snap kick with the right foot.</summary>
    public static MotionClip FrontKick() => new ClipSketch(ActionClips.Kicks[0], 0.7f)
        .Key(0f, Guard)
        .Key(0.14f, Standing(Guard).At(0f, -0.07f, -0.02f).With(Hips, 0f, -8f).With(Chest, 2f)
            .With(ThighRight, -34f).With(ShinRight, 70f).With(FootRight, 10f))
        .Key(0.26f, Standing(Guard).At(0f, -0.04f, -0.05f).With(Hips, -8f, -6f).With(Chest, -8f).With(Head, 4f)
            .With(UpperArmRight, -20f, 10f, -32f).With(UpperArmLeft, -44f, -10f, 30f)
            .With(ThighRight, -88f).With(ShinRight, 105f).With(FootRight, 25f))
        .Key(0.34f, Standing(Guard).At(0f, -0.03f, -0.07f).With(Hips, -12f, -6f).With(Chest, -14f).With(Head, 10f)
            .With(UpperArmRight, -10f, 10f, -40f).With(UpperArmLeft, -40f, -10f, 36f)
            .With(ThighRight, -92f).With(ShinRight, 6f).With(FootRight, -25f))
        .Key(0.45f, Standing(Guard).At(0f, -0.05f, -0.04f).With(Hips, -6f, -6f).With(Chest, -6f)
            .With(ThighRight, -75f).With(ShinRight, 100f).With(FootRight, 20f))
        .Key(0.7f, Guard)
        .Strike(0.3f, 0.4f).Clip;

    /// <summary>Kick2: a roundhouse with the right leg, the hips turning through the blow.</summary>
    public static MotionClip Roundhouse() => new ClipSketch(ActionClips.Kicks[1], 0.8f)
        .Key(0f, Guard)
        .Key(0.16f, Standing(Guard).At(0f, -0.08f, 0f).With(Hips, 0f, -36f).With(Chest, 8f, 14f)
            .With(ThighRight, -30f, 0f, -16f).With(ShinRight, 80f))
        .Key(0.3f, Standing(Guard).At(0.03f, -0.04f, 0f).With(Hips, 0f, 40f, 0f).With(Chest, 0f, 0f, -22f).With(Head, 0f, -30f, 14f)
            .With(UpperArmRight, -30f, 0f, -50f).With(UpperArmLeft, -40f, 0f, 40f)
            .With(ThighRight, -62f, 0f, -64f).With(ShinRight, 112f).With(FootRight, 30f))
        .Key(0.38f, Standing(Guard).At(0.05f, -0.03f, 0f).With(Hips, 0f, 68f, 0f).With(Chest, 0f, 0f, -34f).With(Head, 0f, -55f, 24f)
            .With(UpperArmRight, -20f, 0f, -70f).With(UpperArmLeft, -30f, 0f, 50f)
            .With(ThighRight, -58f, 0f, -82f).With(ShinRight, 12f).With(FootRight, 40f))
        .Key(0.5f, Standing(Guard).At(0.03f, -0.05f, 0f).With(Hips, 0f, 84f, 0f).With(Chest, 0f, 0f, -20f).With(Head, 0f, -70f, 12f)
            .With(ThighRight, -40f, 0f, -50f).With(ShinRight, 70f))
        .Key(0.8f, Guard)
        .Strike(0.35f, 0.45f).Clip;

    /// <summary>Kick3: a side kick with the left leg, the body turned side on and leaning away.</summary>
    public static MotionClip SideKick()
    {
        // Keys name the right leg as the kicker; mirroring hands the kick to the left. Kicks
        // counts from zero, so index 2 is Kick3.
        var s = new ClipSketch(ActionClips.Kicks[2], 0.75f, mirrored: true);
        var guard = s.Own(Guard);
        // Mirror first, then plant the leg: Standing writes to the left-leg bones, and mirroring
        // afterwards would move those turns to the kicking leg.
        var stand = Standing(guard.Mirrored());
        // The shin goes 125, 4, 120: folded, straight at 0.32, folded again. The strike, 0.29 to
        // 0.4, spans only the time around full reach.
        return s.Key(0f, guard)
            .Key(0.18f, stand.At(0f, -0.08f, 0f).With(Hips, 0f, 55f).With(Chest, 0f, -20f, -8f).With(Head, 0f, -30f)
                .With(ThighRight, -80f, 0f, -30f).With(ShinRight, 125f).With(FootRight, 10f))
            .Key(0.32f, stand.At(0.06f, -0.05f, 0f).With(Hips, 0f, 85f, 0f).With(Chest, 0f, -10f, -40f).With(Head, 0f, -70f, 34f)
                .With(UpperArmRight, -30f, 0f, -20f).With(UpperArmLeft, -20f, 0f, 60f)
                .With(ThighRight, -6f, 0f, -84f).With(ShinRight, 4f).With(FootRight, -20f))
            .Key(0.45f, stand.At(0.02f, -0.07f, 0f).With(Hips, 0f, 60f).With(Chest, 0f, -20f, -10f).With(Head, 0f, -40f)
                .With(ThighRight, -75f, 0f, -34f).With(ShinRight, 120f))
            .Key(0.75f, guard)
            .Strike(0.29f, 0.4f).Clip;
    }

    /// <summary>Kick4: an axe kick with the left leg: swung up straight, chopped down.</summary>
    public static MotionClip AxeKick()
    {
        var s = new ClipSketch(ActionClips.Kicks[3], 0.85f, mirrored: true);
        var guard = s.Own(Guard);
        var stand = Standing(guard.Mirrored());
        // The strike waits until 0.38, after the leg peaks at 0.32, so the upswing does no harm;
        // the thigh then drops from -138 to -58 by 0.42. The key at 0.56 crouches from the guard
        // instead of the one-legged stance, bringing the foot back down before the recovery.
        return s.Key(0f, guard)
            .Key(0.12f, stand.At(0f, -0.08f, 0f).With(Chest, 14f).With(ThighRight, 14f).With(ShinRight, 30f))
            .Key(0.26f, stand.At(0f, -0.02f, -0.06f).With(Hips, -18f).With(Chest, -16f).With(Head, 18f)
                .With(UpperArmRight, -40f, 0f, -45f).With(UpperArmLeft, -40f, 0f, 45f)
                .With(ThighRight, -128f, 0f, -22f).With(ShinRight, 6f).With(FootRight, 10f))
            .Key(0.32f, stand.At(0f, -0.01f, -0.07f).With(Hips, -20f).With(Chest, -18f).With(Head, 20f)
                .With(UpperArmRight, -40f, 0f, -50f).With(UpperArmLeft, -40f, 0f, 50f)
                .With(ThighRight, -138f, 0f, -8f).With(ShinRight, 4f).With(FootRight, 20f))
            .Key(0.42f, stand.At(0f, -0.07f, 0.04f).With(Hips, 6f).With(Chest, 24f).With(Head, -14f)
                .With(UpperArmRight, 10f, 0f, -30f).With(UpperArmLeft, 10f, 0f, 30f)
                .With(ThighRight, -58f).With(ShinRight, 6f).With(FootRight, 30f))
            .Key(0.56f, Crouched(guard, 8f).At(0f, -0.1f, 0.05f).Plus(Chest, 10f))
            .Key(0.85f, guard)
            .Strike(0.38f, 0.47f).Clip;
    }

    /// <summary>The guard standing on the left leg alone, hips level, as the right leg kicks.</summary>
    private static Pose Standing(Pose guard) => guard
        .With(ThighLeft, -10f, 0f, 4f).With(ShinLeft, 22f).With(FootLeft, -10f, 0f, -4f);
}
