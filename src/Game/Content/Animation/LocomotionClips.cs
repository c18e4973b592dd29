/*
 * Builds the clips for standing, moving and being in the air, from poses keyed through ClipSketch.
 * The looping clips have no key at their very end, the rule ClipLint also holds clip files to;
 * Jump and Land play once and key their last moment. Walk and Run write out one step and get the
 * other from Mirrored. Jump ends in the pose Fall begins with, so the passage between those two
 * states does not jerk.
 */
using HeroHarbour.Platform.Animation;
using HeroHarbour.Game.Hero.Actions;
using static HeroHarbour.Game.Content.Animation.FighterPoses;
using static HeroHarbour.Game.Content.Rig.RigBones;

namespace HeroHarbour.Game.Content.Animation;

/// <summary>Standing, walking, running and the three moments of a jump.</summary>
internal static class LocomotionClips
{
    /// <summary>Breathing: the chest rises, the arms drift out and back.</summary>
    public static MotionClip Idle() => new ClipSketch(ActionClips.Idle, 2.4f, loop: true)
        .Key(0f, Relaxed)
        .Key(1.2f, Relaxed.At(0f, -0.012f, 0f).Plus(Chest, 3f).Plus(Head, -2f)
            .Plus(UpperArmRight, 0f, 0f, -3f).Plus(UpperArmLeft, 0f, 0f, 3f).Plus(ForeArmRight, -4f).Plus(ForeArmLeft, -4f))
        .Clip;

    /// <summary>Bouncing lightly on the balls of the feet, fists up.</summary>
    public static MotionClip IdleCombat() => Bounce(ActionClips.IdleCombat, Guard);

    /// <summary>The same bounce with a weapon ready in the right hand.</summary>
    public static MotionClip IdleCombatArmed() => Bounce(FighterAnimations.IdleCombatArmed, Armed);

    /// <summary>
    /// Crouched bends thigh, shin and foot by -9, 18 and -9 degrees, which add up to nothing, so
    /// the feet keep their angle. For both stances the hips sink from -0.045 to about -0.053. Only
    /// the right forearm gets an extra bend. The low point lies at half the length, so sinking and
    /// rising take equally long.
    /// </summary>
    private static MotionClip Bounce(string name, Pose stance) => new ClipSketch(name, 1.1f, loop: true)
        .Key(0f, stance)
        .Key(0.55f, Crouched(stance, 9f).Plus(Chest, 3f).Plus(UpperArmRight, 4f).Plus(UpperArmLeft, 4f).Plus(ForeArmRight, -5f))
        .Clip;

    /// <summary>
    /// Two poses make four keys, a quarter of a second apart. Positive x swings a limb back, so at
    /// the strike the right leg (-26) and the left arm (-24) are in front while their partners
    /// trail.
    /// </summary>
    public static MotionClip Walk()
    {
        // Right heel strikes, then passes over the right foot; the second half is the mirror image.
        var strike = Relaxed.At(0f, -0.025f, 0f)
            .With(Hips, 0f, 7f).With(Chest, 4f, -9f).With(Head, -3f, 2f)
            .With(ThighRight, -26f).With(ShinRight, 6f).With(FootRight, -12f)
            .With(ThighLeft, 18f).With(ShinLeft, 18f).With(FootLeft, 14f)
            .With(UpperArmRight, 22f, 0f, -7f).With(ForeArmRight, -14f)
            .With(UpperArmLeft, -24f, 0f, 7f).With(ForeArmLeft, -30f);
        // The hips lift from -0.025 to 0.012 as the body passes over the standing leg, and the
        // left shin folds by 48 degrees to bring that foot through. The hips bone is not named and
        // so has no turn here, halfway between the 7 degrees of the strike and the -7 of its
        // mirror image. The forearms keep the bend they have in Relaxed.
        var pass = Relaxed.At(0f, 0.012f, 0f)
            .With(Chest, 4f).With(Head, -3f)
            .With(ThighRight, 2f).With(ShinRight, 6f).With(FootRight, -6f)
            .With(ThighLeft, -14f).With(ShinLeft, 48f).With(FootLeft, -8f)
            .With(UpperArmRight, 2f, 0f, -7f).With(UpperArmLeft, -2f, 0f, 7f);
        // Mirrored swaps left and right bones and negates y and z: the right thigh's -26 at 0 s
        // becomes the left thigh's at 0.5 s.
        return new ClipSketch(ActionClips.Walk, 1.0f, loop: true)
            .Key(0f, strike).Key(0.25f, pass).Key(0.5f, strike.Mirrored()).Key(0.75f, pass.Mirrored())
            .Clip;
    }

    /// <summary>
    /// These poses start from Rest instead of Relaxed, so a bone they leave out, such as a hand,
    /// has no turn at all.
    /// </summary>
    public static MotionClip Run()
    {
        // Contact, the low point over the foot, the push into flight; then the other leg.
        var contact = Pose.Rest.At(0f, -0.04f, 0f)
            .With(Hips, 6f, 10f).With(Chest, 10f, -16f).With(Head, -12f, 6f)
            .With(ThighRight, -42f).With(ShinRight, 22f).With(FootRight, -8f)
            .With(ThighLeft, 28f).With(ShinLeft, 70f).With(FootLeft, 24f)
            .With(UpperArmRight, 38f, 0f, -12f).With(ForeArmRight, -80f)
            .With(UpperArmLeft, -50f, 0f, 10f).With(ForeArmLeft, -100f);
        // The right leg carries the weight with the hips at their lowest, -0.075. The left shin
        // folds to 110 degrees while its thigh swings from 28 behind to 20 in front.
        var low = Pose.Rest.At(0f, -0.075f, 0f)
            .With(Hips, 8f, 4f).With(Chest, 12f, -6f).With(Head, -14f, 2f)
            .With(ThighRight, -12f).With(ShinRight, 36f).With(FootRight, -22f)
            .With(ThighLeft, -20f).With(ShinLeft, 110f).With(FootLeft, 10f)
            .With(UpperArmRight, 14f, 0f, -12f).With(ForeArmRight, -85f)
            .With(UpperArmLeft, -20f, 0f, 10f).With(ForeArmLeft, -95f);
        // The one pose of the three with the hips above their rest: they climb 0.105 from the low
        // point in 0.12 s. The left thigh is already at -50, ready to land as the leading leg of
        // the mirrored contact.
        var flight = Pose.Rest.At(0f, 0.03f, 0f)
            .With(Hips, 6f, -4f).With(Chest, 11f, 6f).With(Head, -12f, -2f)
            .With(ThighRight, 26f).With(ShinRight, 40f).With(FootRight, 30f)
            .With(ThighLeft, -50f).With(ShinLeft, 70f).With(FootLeft, -4f)
            .With(UpperArmRight, -30f, 0f, -12f).With(ForeArmRight, -95f)
            .With(UpperArmLeft, 30f, 0f, 10f).With(ForeArmLeft, -80f);
        // Seconds for one step. The offsets 0.1 and 0.22 do not scale with it, so a change here
        // only stretches or shortens the way from flight to the next contact, now 0.12 s. It must
        // stay above 0.22, or the key times would no longer rise.
        const float Half = 0.34f;
        return new ClipSketch(ActionClips.Run, 2f * Half, loop: true)
            .Key(0f, contact).Key(0.1f, low).Key(0.22f, flight)
            .Key(Half, contact.Mirrored()).Key(Half + 0.1f, low.Mirrored()).Key(Half + 0.22f, flight.Mirrored())
            .Clip;
    }

    /// <summary>Leaving the ground: the arms swing up, the knees tuck, then open for the fall.</summary>
    public static MotionClip Jump() => new ClipSketch(ActionClips.Jump, 0.5f)
        .Key(0f, Pose.Rest.At(0f, 0.02f, 0f).With(Chest, -4f).With(Head, -6f)
            .With(UpperArmRight, -120f, 0f, -16f).With(ForeArmRight, -20f).With(UpperArmLeft, -120f, 0f, 16f).With(ForeArmLeft, -20f)
            .With(ThighRight, -6f).With(ShinRight, 6f).With(FootRight, 40f).With(ThighLeft, 4f).With(ShinLeft, 10f).With(FootLeft, 40f))
        .Key(0.2f, Pose.Rest.At(0f, 0.04f, 0f).With(Chest, 8f).With(Head, -10f)
            .With(UpperArmRight, -150f, 0f, -24f).With(ForeArmRight, -30f).With(UpperArmLeft, -145f, 0f, 24f).With(ForeArmLeft, -30f)
            .With(ThighRight, -70f).With(ShinRight, 100f).With(FootRight, 20f).With(ThighLeft, -40f).With(ShinLeft, 90f).With(FootLeft, 30f))
        .Key(0.5f, Fall1)
        .Clip;

    /// <summary>
    /// Shared by the last key of Jump and both keys of Fall, so a change here alters both clips. In
    /// the second key of Fall the arms are shifted from these values (right z from -75 to -61, left
    /// from 70 to 58) and the legs trade places: the right thigh goes from -34 to -14, the left
    /// from 6 to -26. The feet keep their turns.
    /// </summary>
    private static readonly Pose Fall1 = Pose.Rest.With(Chest, 6f).With(Head, -8f)
        .With(UpperArmRight, -40f, 0f, -75f).With(ForeArmRight, -30f).With(UpperArmLeft, -30f, 0f, 70f).With(ForeArmLeft, -25f)
        .With(ThighRight, -34f).With(ShinRight, 50f).With(FootRight, 10f).With(ThighLeft, 6f).With(ShinLeft, 36f).With(FootLeft, 20f);

    /// <summary>Arms out for balance, treading the air.</summary>
    public static MotionClip Fall() => new ClipSketch(ActionClips.Fall, 0.9f, loop: true)
        .Key(0f, Fall1)
        .Key(0.45f, Fall1.Plus(UpperArmRight, 0f, 0f, 14f).Plus(UpperArmLeft, 0f, 0f, -12f)
            .With(ThighRight, -14f).With(ShinRight, 40f).With(ThighLeft, -26f).With(ShinLeft, 48f))
        .Clip;

    /// <summary>The legs take the weight, the hips sink deep, and the body comes back up.</summary>
    public static MotionClip Land() => new ClipSketch(ActionClips.Land, 0.45f)
        .Key(0f, Pose.Rest.With(Chest, 4f)
            .With(UpperArmRight, -40f, 0f, -50f).With(ForeArmRight, -20f).With(UpperArmLeft, -40f, 0f, 50f).With(ForeArmLeft, -20f)
            .With(ThighRight, -20f).With(ShinRight, 20f).With(ThighLeft, -16f).With(ShinLeft, 18f))
        .Key(0.1f, Crouched(Pose.Rest, 48f).Plus(Hips, 10f).With(Chest, 24f).With(Head, -22f)
            .With(UpperArmRight, -35f, 0f, -34f).With(ForeArmRight, -30f).With(UpperArmLeft, -35f, 0f, 34f).With(ForeArmLeft, -30f))
        .Key(0.45f, Crouched(Relaxed, 6f))
        .Clip;
}
