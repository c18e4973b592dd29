using static HeroHarbour.Game.Content.Rig.RigBones;

namespace HeroHarbour.Game.Content.Animation;

/// <summary>
/// The stances every fighter's clips start from and come back to, and the poses two clips share
/// (the end of a death is the start of a revive).
/// </summary>
internal static class FighterPoses
{
    /// <summary>Standing easy: arms hanging a little away from the body, elbows soft.</summary>
    public static readonly Pose Relaxed = Pose.Rest
        .With(Chest, 2f).With(Head, -2f)
        .With(UpperArmRight, 0f, 0f, -7f).With(ForeArmRight, -12f)
        .With(UpperArmLeft, 0f, 0f, 7f).With(ForeArmLeft, -12f)
        .With(ThighRight, 0f, 0f, -3f).With(FootRight, 0f, 0f, 3f)
        .With(ThighLeft, 0f, 0f, 3f).With(FootLeft, 0f, 0f, -3f);

    /// <summary>
    /// Fists up, left side leading: the hips turned a little to the right, knees bent, weight low.
    /// </summary>
    public static readonly Pose Guard = Pose.Rest.At(0f, -0.045f, 0f)
        .With(Hips, 0f, -18f)
        .With(Chest, 10f, 8f).With(Head, -8f, 10f)
        .With(UpperArmRight, -40f, 22f, -14f).With(ForeArmRight, -110f).With(HandRight, 10f)
        .With(UpperArmLeft, -48f, -16f, 12f).With(ForeArmLeft, -100f).With(HandLeft, 10f)
        .With(ThighRight, -8f, 10f, -8f).With(ShinRight, 34f).With(FootRight, -24f, 0f, 6f)
        .With(ThighLeft, -24f, 12f, 6f).With(ShinLeft, 38f).With(FootLeft, -14f, 0f, -4f);

    /// <summary>A weapon ready in the right hand, tipped up and forwards; the left hand guards.</summary>
    public static readonly Pose Armed = Guard
        .With(UpperArmRight, -22f, 10f, -14f).With(ForeArmRight, -55f).With(HandRight, 0f)
        .With(UpperArmLeft, -34f, -12f, 12f).With(ForeArmLeft, -88f);

    /// <summary>Both hands on a held weapon's grip, low and in front.</summary>
    public static readonly Pose TwoHanded = Guard
        .With(UpperArmRight, -30f, 28f, -6f).With(ForeArmRight, -60f).With(HandRight, 10f)
        .With(UpperArmLeft, -36f, -26f, 6f).With(ForeArmLeft, -62f).With(HandLeft, 10f);

    /// <summary>Lying face down, arms flung up by the head: where a death ends and a revive begins.</summary>
    public static readonly Pose Dead = Pose.Rest.At(0f, -0.6f, 0.55f)
        .With(Hips, 88f, 8f).With(Chest, 4f, -6f).With(Head, -20f, 60f)
        .With(UpperArmRight, -150f, 0f, -30f).With(ForeArmRight, -20f)
        .With(UpperArmLeft, 6f, 0f, 62f).With(ForeArmLeft, -8f)
        .With(ThighRight, -6f, 0f, -10f).With(ShinRight, 20f).With(FootRight, 40f)
        .With(ThighLeft, 4f, 0f, 8f).With(ShinLeft, 6f).With(FootLeft, 50f);

    /// <summary>Flat on the back, as a knockdown leaves the figure before it gets up.</summary>
    public static readonly Pose OnBack = Pose.Rest.At(0f, -0.6f, -0.5f)
        .With(Hips, -88f).With(Chest, -2f).With(Head, 12f, 0f, 10f)
        .With(UpperArmRight, 2f, 0f, -70f).With(ForeArmRight, -12f)
        .With(UpperArmLeft, 0f, 0f, 62f).With(ForeArmLeft, -18f)
        .With(ThighRight, -10f, 0f, -8f).With(ShinRight, 10f).With(FootRight, -10f)
        .With(ThighLeft, -30f, 0f, 6f).With(ShinLeft, 50f).With(FootLeft, 0f);

    /// <summary>Knees bent by about <paramref name="degrees"/>, feet kept flat, hips lowered to match.</summary>
    public static Pose Crouched(Pose pose, float degrees)
    {
        var drop = LegLength * (1f - MathF.Cos(degrees * MathF.PI / 180f));
        return pose.At(pose.Hips.X, pose.Hips.Y - drop, pose.Hips.Z)
            .Plus(ThighRight, -degrees).Plus(ShinRight, 2f * degrees).Plus(FootRight, -degrees)
            .Plus(ThighLeft, -degrees).Plus(ShinLeft, 2f * degrees).Plus(FootLeft, -degrees);
    }

    /// <summary>From hip joint to ankle on a figure of scale 1.</summary>
    private const float LegLength = 0.64f;
}
