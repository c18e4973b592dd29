/*
 * Builds the clips for being hit, blocking, being knocked back or down, dying and reviving; all of
 * them play once. Except for Death, which ends in Dead, they finish in Guard. Revive opens on that
 * same Dead pose, so it takes over from a finished death, and Knockdown rests on OnBack from 0.66
 * to 1.15 s. Many keys bend the legs with Crouched and then call At. At replaces the hips' offset,
 * so it has to come after Crouched, whose own drop would otherwise be added to the written height.
 */
using HeroHarbour.Platform.Animation;
using HeroHarbour.Game.Hero.Actions;
using static HeroHarbour.Game.Content.Animation.FighterPoses;
using static HeroHarbour.Game.Content.Rig.RigBones;

namespace HeroHarbour.Game.Content.Animation;

/// <summary>
/// Taking blows: the part struck snaps away at once, the rest of the body lags and follows, and
/// the figure recovers more slowly than it was hit. Hits 1 to 5 match the push directions of the
/// reactions: from the front (head, body), from behind, from the figure's right and its left.
/// </summary>
internal static class ReactionClips
{
    /// <summary>
    /// Numbers count from 1, while the names are indexed from 0: hit 4 takes Hits[3]. Hits 1 to 3
    /// are written out here, and 4 and 5 share the poses in Side.
    /// </summary>
    public static MotionClip Hit(int number)
    {
        // A number with no name fails at this index, before the switch is reached. The switch's
        // last arm answers for a number that has a name but no poses.
        var name = ActionClips.Hits[number - 1];
        // The hips' z offset shows the push: hits 1 and 2 drive the body back (-0.06 and -0.08),
        // hit 3 from behind drives it forwards (0.08). In hits 1 and 3 Plus loosens the arms from
        // the guard; in hit 1 the right forearm opens from -110 to -70. Hit 2 sets the arms
        // outright and folds the chest to 38 degrees. The blow peaks by 0.08 s, and the rest of
        // the clip is recovery.
        return number switch
        {
            1 => new ClipSketch(name, 0.55f).Key(0f, Guard)
                .Key(0.07f, Guard.At(0f, -0.04f, -0.06f).With(Chest, -16f, 8f).With(Head, -38f, 18f, 8f)
                    .Plus(UpperArmRight, 30f, 0f, -25f).Plus(UpperArmLeft, 30f, 0f, 25f).Plus(ForeArmRight, 40f).Plus(ForeArmLeft, 40f))
                .Key(0.2f, Guard.At(0f, -0.05f, -0.05f).With(Chest, -8f, 6f).With(Head, -16f, 14f)
                    .Plus(UpperArmRight, 16f, 0f, -10f).Plus(UpperArmLeft, 16f, 0f, 10f))
                .Key(0.55f, Guard).Clip,
            2 => new ClipSketch(name, 0.6f).Key(0f, Guard)
                .Key(0.08f, Crouched(Guard, 14f).At(0f, -0.09f, -0.08f).With(Hips, -8f, -10f).With(Chest, 38f, 0f).With(Head, 10f)
                    .With(UpperArmRight, -30f, 30f, -10f).With(ForeArmRight, -95f).With(UpperArmLeft, -30f, -30f, 10f).With(ForeArmLeft, -95f))
                .Key(0.26f, Crouched(Guard, 12f).At(0f, -0.08f, -0.07f).With(Hips, -4f, -10f).With(Chest, 30f, 0f).With(Head, 0f)
                    .With(UpperArmRight, -26f, 28f, -10f).With(ForeArmRight, -95f).With(UpperArmLeft, -26f, -28f, 10f).With(ForeArmLeft, -95f))
                .Key(0.6f, Guard).Clip,
            3 => new ClipSketch(name, 0.55f).Key(0f, Guard)
                .Key(0.08f, Guard.At(0f, -0.03f, 0.08f).With(Hips, -10f, -18f).With(Chest, -16f, 8f).With(Head, -28f, 10f)
                    .Plus(UpperArmRight, 45f, 0f, -20f).Plus(UpperArmLeft, 45f, 0f, 20f).Plus(ForeArmRight, 50f).Plus(ForeArmLeft, 50f))
                .Key(0.22f, Guard.At(0f, -0.06f, 0.06f).With(Chest, 16f, 8f).With(Head, 4f, 10f))
                .Key(0.55f, Guard).Clip,
            4 => Side(name, mirrored: false),
            5 => Side(name, mirrored: true),
            _ => throw new ArgumentOutOfRangeException(nameof(number)),
        };
    }

    /// <summary>Struck on the right side and pushed to the left (mirrored: the other way round).</summary>
    private static MotionClip Side(string name, bool mirrored)
    {
        // With mirrored set, the sketch swaps the sides of each pose handed to Key. The numbers
        // below are therefore written once, for a blow from the right.
        var s = new ClipSketch(name, 0.55f, mirrored: mirrored);
        // Own mirrors the guard in advance when the sketch will mirror it again. The two cancel
        // out, so both versions start and end in the same Guard, left side leading.
        var guard = s.Own(Guard);
        // A mirrored sketch negates the sideways offset and the y and z turns: hips at x 0.07 go
        // to -0.07, and a chest of (0, -14, 24) becomes (0, 14, -24). The x turns stay, so the
        // head nods the same way in both. The peak comes at 0.07 s, and the key at 0.22 s already
        // has the chest's lean down from 24 to 10 degrees.
        return s.Key(0f, guard)
            .Key(0.07f, guard.Mirrored().At(0.07f, -0.05f, 0f).With(Hips, 0f, 0f, 8f).With(Chest, 0f, -14f, 24f).With(Head, -6f, -20f, 26f)
                .With(UpperArmRight, -20f, 0f, -55f).With(ForeArmRight, -40f).With(UpperArmLeft, -30f, -10f, 30f).With(ForeArmLeft, -70f))
            .Key(0.22f, guard.Mirrored().At(0.05f, -0.06f, 0f).With(Hips, 0f, -10f, 4f).With(Chest, 6f, -6f, 10f).With(Head, -6f, -4f, 10f))
            .Key(0.55f, guard).Clip;
    }

    /// <summary>BlockHit1: a blow taken high on the raised forearms; BlockHit2: low, the guard driven back into the body.</summary>
    public static MotionClip BlockHit(int number)
    {
        // Only the arms and head differ from Guard; chest and legs are the guard's own. The upper
        // arms go up from -40 and -48 to -70 and -74, which brings the forearms in front of the
        // face.
        var block = Guard.With(UpperArmRight, -70f, 30f, -10f).With(ForeArmRight, -95f).With(HandRight, 0f)
            .With(UpperArmLeft, -74f, -30f, 10f).With(ForeArmLeft, -100f).With(HandLeft, 0f).With(Head, -2f, 10f);
        // Crouching by 12 degrees takes the hips from -0.045 to about -0.059, and the chest leans
        // 18 degrees instead of 10. The arms are set after the crouch, which touches only the legs
        // and the hips' offset.
        var low = Crouched(Guard, 12f).With(UpperArmRight, -30f, 40f, -10f).With(ForeArmRight, -80f)
            .With(UpperArmLeft, -34f, -40f, 10f).With(ForeArmLeft, -82f).With(Chest, 18f, 8f);
        // Both clips open on the braced pose itself, not on Guard, and the blow peaks 0.06 s
        // later. The high block gives way backwards: the chest goes from 10 to -6 and the right
        // upper arm from -70 to -54. The low one folds further over the blow, the chest going from
        // 18 to 28. Numbers other than 1 and 2 throw.
        return number switch
        {
            1 => new ClipSketch(ActionClips.BlockHits[0], 0.4f).Key(0f, block)
                .Key(0.06f, block.At(0f, -0.05f, -0.07f).With(Chest, -6f, 8f).With(Head, -14f, 10f).Plus(UpperArmRight, 16f).Plus(UpperArmLeft, 16f))
                .Key(0.4f, Guard).Clip,
            2 => new ClipSketch(ActionClips.BlockHits[1], 0.45f).Key(0f, low)
                .Key(0.06f, low.At(0f, -0.1f, -0.1f).Plus(Chest, 10f).Plus(Head, 8f).Plus(UpperArmRight, 14f).Plus(UpperArmLeft, 14f))
                .Key(0.45f, Guard).Clip,
            _ => throw new ArgumentOutOfRangeException(nameof(number)),
        };
    }

    /// <summary>Thrown back off the feet's balance: the arms fly forwards, the body back, steps catch it.</summary>
    public static MotionClip Knockback(int number)
    {
        // The lighter knockback keeps the figure near its guard. The hips are thrown back to -0.14
        // and return by way of -0.12 and -0.04. Between 0.08 and 0.3 s the left thigh swings from
        // 4 to 26 degrees behind the body, the step that catches the fall. At 0.55 s the chest
        // tips forward to 22 to regain balance.
        if (number == 1)
            return new ClipSketch(ActionClips.Knockbacks[0], 0.9f).Key(0f, Guard)
                .Key(0.08f, Guard.At(0f, -0.02f, -0.14f).With(Hips, -16f, -6f).With(Chest, -30f, 0f).With(Head, -26f, 0f)
                    .With(UpperArmRight, -75f, 0f, -40f).With(ForeArmRight, -30f).With(UpperArmLeft, -80f, 0f, 40f).With(ForeArmLeft, -30f)
                    .With(ThighRight, -34f).With(ShinRight, 30f).With(FootRight, -10f).With(ThighLeft, 4f).With(ShinLeft, 14f).With(FootLeft, -6f))
                .Key(0.3f, Guard.At(0f, -0.08f, -0.12f).With(Hips, -6f, -6f).With(Chest, -12f, 0f).With(Head, -8f, 0f)
                    .With(UpperArmRight, -50f, 0f, -40f).With(ForeArmRight, -40f).With(UpperArmLeft, -50f, 0f, 40f).With(ForeArmLeft, -40f)
                    .With(ThighRight, -20f).With(ShinRight, 40f).With(FootRight, -20f).With(ThighLeft, 26f).With(ShinLeft, 30f).With(FootLeft, -30f))
                .Key(0.55f, Crouched(Guard, 14f).At(0f, -0.09f, -0.04f).With(Chest, 22f, 6f).With(Head, -16f, 8f))
                .Key(0.9f, Guard).Clip;
        // Number 1 has already returned, so whatever passes this line is number 2.
        if (number != 2) throw new ArgumentOutOfRangeException(nameof(number));
        // The heavier one starts from Rest, so its first poses carry nothing over from the guard.
        // The hips first go 0.03 above their rest, lifting the figure, then drop to -0.2 by 0.32
        // s. That height suits the crouch: 46 degrees lowers the hips by 0.64 × (1 − cos 46°),
        // about 0.195. If you change the angle, change the height in At with it, or the feet will
        // float or sink. From 0.8 s the poses build on Guard again, which leads back into the
        // stance.
        return new ClipSketch(ActionClips.Knockbacks[1], 1.2f).Key(0f, Guard)
            .Key(0.1f, Pose.Rest.At(0f, 0.03f, -0.2f).With(Hips, -26f).With(Chest, -40f).With(Head, -30f)
                .With(UpperArmRight, -140f, 0f, -40f).With(ForeArmRight, -20f).With(UpperArmLeft, -135f, 0f, 40f).With(ForeArmLeft, -20f)
                .With(ThighRight, -40f).With(ShinRight, 40f).With(FootRight, 20f).With(ThighLeft, -20f).With(ShinLeft, 30f).With(FootLeft, 20f))
            .Key(0.32f, Crouched(Pose.Rest, 46f).At(0f, -0.2f, -0.18f).With(Hips, -4f).With(Chest, 10f).With(Head, -10f)
                .With(UpperArmRight, -60f, 0f, -60f).With(ForeArmRight, -30f).With(UpperArmLeft, -50f, 0f, 60f).With(ForeArmLeft, -30f))
            .Key(0.5f, Crouched(Pose.Rest, 40f).At(0f, -0.17f, -0.12f).With(Chest, 30f).With(Head, -22f)
                .With(UpperArmRight, -30f, 0f, -40f).With(ForeArmRight, -40f).With(UpperArmLeft, -20f, 0f, 40f).With(ForeArmLeft, -40f))
            .Key(0.8f, Crouched(Guard, 16f).At(0f, -0.1f, -0.04f).Plus(Chest, 14f))
            .Key(1.2f, Guard).Clip;
    }

    /// <summary>Struck off the feet: falls on the back, lies a moment, rolls up through a crouch.</summary>
    public static MotionClip Knockdown() => new ClipSketch(ActionClips.Knockdown, 2.2f)
        .Key(0f, Guard)
        .Key(0.1f, Pose.Rest.At(0f, 0f, -0.1f).With(Hips, -20f).With(Chest, -38f).With(Head, -24f)
            .With(UpperArmRight, -110f, 0f, -50f).With(ForeArmRight, -20f).With(UpperArmLeft, -110f, 0f, 50f).With(ForeArmLeft, -20f)
            .With(ThighRight, -40f).With(ShinRight, 30f).With(ThighLeft, -6f).With(ShinLeft, 10f))
        .Key(0.34f, Pose.Rest.At(0f, -0.36f, -0.3f).With(Hips, -58f).With(Chest, -8f).With(Head, 20f)
            .With(UpperArmRight, -80f, 0f, -60f).With(ForeArmRight, -30f).With(UpperArmLeft, -80f, 0f, 60f).With(ForeArmLeft, -30f)
            .With(ThighRight, -34f).With(ShinRight, 50f).With(ThighLeft, -20f).With(ShinLeft, 40f))
        .Key(0.5f, OnBack.At(0f, -0.58f, -0.5f).With(ThighRight, -40f, 0f, -8f).With(ThighLeft, -50f, 0f, 6f).With(Head, 24f))
        .Key(0.66f, OnBack)
        .Key(1.15f, OnBack.Plus(Chest, -2f).Plus(Head, -6f))
        .Key(1.4f, OnBack.At(0f, -0.52f, -0.38f).With(Hips, -40f).With(Chest, 34f).With(Head, 10f)
            .With(UpperArmRight, 36f, 0f, -20f).With(ForeArmRight, -10f).With(UpperArmLeft, 36f, 0f, 20f).With(ForeArmLeft, -10f)
            .With(ThighRight, -60f).With(ShinRight, 110f).With(ThighLeft, -40f).With(ShinLeft, 60f))
        .Key(1.7f, Pose.Rest.At(0f, -0.26f, -0.12f).With(Hips, 18f).With(Chest, 24f).With(Head, -30f)
            .With(UpperArmRight, -30f, 0f, -20f).With(ForeArmRight, -40f).With(UpperArmLeft, -40f, 0f, 20f).With(ForeArmLeft, -40f)
            .With(ThighRight, -90f, 0f, -10f).With(ShinRight, 130f).With(FootRight, -20f).With(ThighLeft, -40f, 0f, 10f).With(ShinLeft, 120f).With(FootLeft, 10f))
        .Key(2.2f, Guard)
        .Clip;

    /// <summary>Reels from the blow, the knees give, and the body topples forwards to lie still.</summary>
    public static MotionClip Death() => new ClipSketch(ActionClips.Death, 1.6f)
        .Key(0f, Guard)
        .Key(0.14f, Guard.At(0f, -0.03f, -0.06f).With(Hips, -8f, -10f).With(Chest, -26f).With(Head, -26f)
            .With(UpperArmRight, -50f, 0f, -40f).With(ForeArmRight, -30f).With(UpperArmLeft, -60f, 0f, 40f).With(ForeArmLeft, -30f))
        .Key(0.5f, Crouched(Pose.Rest, 36f).At(0f, -0.2f, 0f).Plus(Hips, 4f).With(Chest, 16f).With(Head, 20f)
            .With(UpperArmRight, 6f, 0f, -8f).With(ForeArmRight, -10f).With(UpperArmLeft, 4f, 0f, 8f).With(ForeArmLeft, -10f))
        .Key(0.78f, Pose.Rest.At(0f, -0.34f, 0.02f).With(Hips, 8f).With(Chest, 26f).With(Head, 24f)
            .With(UpperArmRight, 10f, 0f, -10f).With(UpperArmLeft, 6f, 0f, 10f)
            .With(ThighRight, -8f).With(ShinRight, 95f).With(FootRight, 40f).With(ThighLeft, -4f).With(ShinLeft, 90f).With(FootLeft, 40f))
        .Key(1.12f, Dead.At(0f, -0.56f, 0.5f).Plus(Hips, -6f).Plus(Head, 0f, -40f))
        .Key(1.26f, Dead.At(0f, -0.58f, 0.54f).Plus(Hips, 3f))
        .Key(1.6f, Dead)
        .Clip;

    /// <summary>From lying face down: pushes up, comes to a knee, stands into the guard.</summary>
    public static MotionClip Revive() => new ClipSketch(ActionClips.Revive, 1.6f)
        .Key(0f, Dead)
        .Key(0.45f, Dead.At(0f, -0.5f, 0.36f).With(Hips, 70f).With(Chest, 10f).With(Head, -40f)
            .With(UpperArmRight, -90f, 0f, -20f).With(ForeArmRight, 0f).With(UpperArmLeft, -90f, 0f, 20f).With(ForeArmLeft, 0f)
            .With(ThighRight, -50f).With(ShinRight, 90f).With(ThighLeft, -10f).With(ShinLeft, 30f))
        .Key(0.9f, Pose.Rest.At(0f, -0.32f, 0.05f).With(Hips, 10f).With(Chest, 20f).With(Head, -20f)
            .With(UpperArmRight, -20f, 0f, -12f).With(ForeArmRight, -20f).With(UpperArmLeft, -30f, 0f, 12f).With(ForeArmLeft, -30f)
            .With(ThighRight, 10f).With(ShinRight, 95f).With(FootRight, 40f).With(ThighLeft, -80f).With(ShinLeft, 85f).With(FootLeft, -5f))
        .Key(1.25f, Crouched(Guard, 12f).Plus(Chest, 10f).Plus(Head, -6f))
        .Key(1.6f, Guard)
        .Clip;
}
