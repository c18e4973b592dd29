using HeroHarbour.Platform.Animation;
using HeroHarbour.Game.Hero.Actions;
using static HeroHarbour.Game.Content.Animation.FighterPoses;
using static HeroHarbour.Game.Content.Rig.RigBones;

namespace HeroHarbour.Game.Content.Animation;

/// <summary>
/// Blows with a held weapon, and drawing and sheathing it. The weapon lies along the hand's +Z,
/// so it points forwards while the arm hangs, up when the arm is raised forwards and back over
/// the shoulder when the arm is raised high; the wrist cocks it along the arm as the blow lands.
/// </summary>
internal static class WeaponClips
{
    /// <summary>A one-handed diagonal cut: raised over the shoulder, brought down across the body.</summary>
    public static MotionClip Swing(bool left)
    {
        var s = new ClipSketch(left ? ActionClips.SwingLeft : ActionClips.SwingRight, 0.7f, mirrored: left);
        var stance = s.Own(Armed);
        var raised = Armed.At(0f, -0.03f, -0.05f)
            .With(Hips, 0f, -30f).With(Chest, -6f, -20f).With(Head, 0f, 44f)
            .With(UpperArmRight, -150f, -10f, -30f).With(ForeArmRight, -55f).With(HandRight, -10f)
            .With(UpperArmLeft, -50f, -20f, 20f).With(ForeArmLeft, -70f);
        var cut = Armed.At(0f, -0.09f, 0.09f)
            .With(Hips, 0f, 12f).With(Chest, 18f, 22f).With(Head, -16f, -30f)
            .With(UpperArmRight, -80f, -20f, -6f).With(ForeArmRight, -10f).With(HandRight, 60f)
            .With(UpperArmLeft, -10f, 0f, 30f).With(ForeArmLeft, -60f)
            .With(ThighRight, 10f, -10f, -8f).With(ShinRight, 30f).With(FootRight, 14f)
            .With(ThighLeft, -38f, -10f, 6f).With(ShinLeft, 52f).With(FootLeft, -16f);
        var after = cut.At(0f, -0.1f, 0.1f).With(Hips, 0f, 22f).With(Chest, 26f, 34f).With(Head, -24f, -40f)
            .With(UpperArmRight, -30f, 45f, 0f).With(ForeArmRight, -20f).With(HandRight, 60f);
        return s.Key(0f, stance).Key(0.2f, raised).Key(0.27f, raised.Plus(UpperArmRight, -6f).Plus(Chest, -2f, -4f))
            .Key(0.37f, cut).Key(0.46f, after).Key(0.7f, stance)
            .Strike(0.32f, 0.45f).Clip;
    }

    /// <summary>Both hands high over the head, then a chop down through the target, the body folding behind it.</summary>
    public static MotionClip SwingTwoHanded()
    {
        var raised = TwoHanded.At(0f, -0.02f, -0.06f)
            .With(Hips, -6f, -10f).With(Chest, -14f, 4f).With(Head, 10f, 6f)
            .With(UpperArmRight, -165f, 16f, -4f).With(ForeArmRight, -45f).With(HandRight, -10f)
            .With(UpperArmLeft, -165f, -16f, 4f).With(ForeArmLeft, -45f).With(HandLeft, -10f);
        var chop = Crouched(TwoHanded, 22f).At(0f, -0.15f, 0.1f)
            .With(Hips, 10f, 0f).With(Chest, 32f, 6f).With(Head, -30f, -4f)
            .With(UpperArmRight, -74f, 22f, -4f).With(ForeArmRight, -8f).With(HandRight, 38f)
            .With(UpperArmLeft, -74f, -22f, 4f).With(ForeArmLeft, -8f).With(HandLeft, 38f)
            .Plus(ThighLeft, -22f).Plus(ThighRight, 16f);
        var after = chop.At(0f, -0.17f, 0.11f).Plus(Chest, 8f).Plus(Head, -6f)
            .With(UpperArmRight, -50f, 24f, -4f).With(UpperArmLeft, -50f, -24f, 4f).With(HandRight, 30f).With(HandLeft, 30f);
        return new ClipSketch(ActionClips.SwingTwoHanded, 0.9f)
            .Key(0f, TwoHanded).Key(0.3f, raised).Key(0.38f, raised.Plus(Chest, -4f).Plus(UpperArmRight, -5f).Plus(UpperArmLeft, -5f))
            .Key(0.5f, chop).Key(0.6f, after).Key(0.9f, TwoHanded)
            .Strike(0.44f, 0.58f).Clip;
    }

    /// <summary>A whirl: wound up to the right, the heavy weapon swept a full turn round at chest height.</summary>
    public static MotionClip SpecialTwoHanded()
    {
        var level = TwoHanded.At(0f, -0.08f, 0f)
            .With(Chest, 10f).With(Head, -6f, 0f)
            .With(UpperArmRight, -80f, 30f, -4f).With(ForeArmRight, -10f).With(HandRight, 72f)
            .With(UpperArmLeft, -80f, -30f, 4f).With(ForeArmLeft, -10f).With(HandLeft, 72f);
        Pose Turned(float degrees, float lift) => level.At(0f, -0.08f + lift, 0f).With(Hips, 0f, degrees);
        return new ClipSketch(ActionClips.SpecialTwoHanded, 1.2f)
            .Key(0f, TwoHanded)
            .Key(0.25f, Crouched(Turned(-70f, 0f), 14f).Plus(Chest, 0f, -20f))
            .Key(0.34f, Crouched(Turned(-76f, 0f), 16f).Plus(Chest, 0f, -24f))
            .Key(0.46f, Turned(40f, 0.04f))
            .Key(0.58f, Turned(160f, 0.06f))
            .Key(0.7f, Turned(280f, 0.04f))
            .Key(0.82f, Crouched(Turned(370f, 0f), 16f).Plus(Chest, 10f, 14f))
            .Key(1.2f, TwoHanded.With(Hips, 0f, 342f))
            .Strike(0.42f, 0.8f).Clip;
    }

    /// <summary>Both blades crossed high, torn outwards and down in an X, then driven forwards together.</summary>
    public static MotionClip SpecialDual()
    {
        var dual = Armed.Mirrored().With(UpperArmRight, Armed.Turn(UpperArmRight).X, Armed.Turn(UpperArmRight).Y, Armed.Turn(UpperArmRight).Z)
            .With(ForeArmRight, Armed.Turn(ForeArmRight).X);
        var crossed = dual.At(0f, -0.02f, -0.04f).With(Hips, 0f, 0f).With(Chest, -10f).With(Head, 6f, 0f)
            .With(UpperArmRight, -125f, 40f, 0f).With(ForeArmRight, -60f).With(HandRight, -10f)
            .With(UpperArmLeft, -125f, -40f, 0f).With(ForeArmLeft, -60f).With(HandLeft, -10f);
        var torn = Crouched(dual.With(Hips, 0f, 0f), 20f).At(0f, -0.12f, 0.06f).With(Chest, 22f).With(Head, -20f, 0f)
            .With(UpperArmRight, -46f, -50f, -20f).With(ForeArmRight, -10f).With(HandRight, 50f)
            .With(UpperArmLeft, -46f, 50f, 20f).With(ForeArmLeft, -10f).With(HandLeft, 50f);
        var drawn = torn.At(0f, -0.08f, -0.04f).With(Chest, 6f).With(Head, -6f, 0f)
            .With(UpperArmRight, -20f, -30f, -30f).With(ForeArmRight, -110f).With(HandRight, 20f)
            .With(UpperArmLeft, -20f, 30f, 30f).With(ForeArmLeft, -110f).With(HandLeft, 20f);
        var thrust = Crouched(dual.With(Hips, 0f, 0f), 16f).At(0f, -0.1f, 0.14f).With(Chest, 18f).With(Head, -16f, 0f)
            .With(UpperArmRight, -84f, 8f, 0f).With(ForeArmRight, -4f).With(HandRight, 82f)
            .With(UpperArmLeft, -84f, -8f, 0f).With(ForeArmLeft, -4f).With(HandLeft, 82f)
            .Plus(ThighLeft, -20f).Plus(ThighRight, 16f);
        return new ClipSketch(ActionClips.SpecialDual, 1.1f)
            .Key(0f, dual).Key(0.24f, crossed).Key(0.3f, crossed.Plus(Chest, -4f))
            .Key(0.42f, torn).Key(0.6f, drawn).Key(0.66f, drawn.Plus(Chest, -3f))
            .Key(0.76f, thrust).Key(0.84f, thrust.At(0f, -0.11f, 0.16f).Plus(Chest, 4f)).Key(1.1f, dual)
            .Strike(0.36f, 0.46f).Strike(0.72f, 0.84f).Clip;
    }

    /// <summary>The right hand reaches over the shoulder to the back, takes the weapon, brings it round.</summary>
    public static MotionClip Draw() => new ClipSketch(ActionClips.DrawWeapon, 0.75f)
        .Key(0f, Guard)
        .Key(0.3f, Reach)
        .Key(0.4f, Reach.Plus(UpperArmRight, 6f).Plus(ForeArmRight, 8f))
        .Key(0.56f, Armed.With(UpperArmRight, -70f, 10f, -30f).With(ForeArmRight, -30f).With(HandRight, 20f).Plus(Chest, 4f, 6f))
        .Key(0.75f, Armed)
        .Event(0.36f, ActionClips.WeaponSwapEvent).Clip;

    /// <summary>The weapon goes back over the shoulder and the empty hand comes down.</summary>
    public static MotionClip Sheath() => new ClipSketch(ActionClips.SheathWeapon, 0.8f)
        .Key(0f, Armed)
        .Key(0.34f, Reach)
        .Key(0.44f, Reach.Plus(UpperArmRight, 4f).Plus(ForeArmRight, 6f))
        .Key(0.8f, Guard)
        .Event(0.4f, ActionClips.WeaponSwapEvent).Clip;

    /// <summary>The right hand behind the right shoulder, where the sheathed weapon hangs.</summary>
    private static readonly Pose Reach = Guard.With(Hips, 0f, -10f).With(Chest, 4f, -14f).With(Head, -4f, 30f)
        .With(UpperArmRight, -165f, -30f, -24f).With(ForeArmRight, -115f).With(HandRight, 10f)
        .With(UpperArmLeft, -30f, -10f, 14f).With(ForeArmLeft, -80f);
}
