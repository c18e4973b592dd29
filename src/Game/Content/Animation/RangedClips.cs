using HeroHarbour.Platform.Animation;
using HeroHarbour.Game.Hero.Actions;
using static HeroHarbour.Game.Content.Animation.FighterPoses;
using static HeroHarbour.Game.Content.Rig.RigBones;

namespace HeroHarbour.Game.Content.Animation;

/// <summary>
/// Shots with a weapon that fires: raised and levelled at the target, held a beat, then the kick
/// of the shot and back on aim. The weapon lies along the hand's +Z, so a wrist cocked up by as
/// much as the arm is raised keeps it level with the ground, pointing where the figure faces.
/// </summary>
internal static class RangedClips
{
    /// <summary>One arm straight out at the target, the shoulder leading; the shot flips the muzzle and the arm up.</summary>
    public static MotionClip Pistol(bool left)
    {
        var s = new ClipSketch(left ? ActionClips.ShootLeft : ActionClips.ShootRight, 0.75f, mirrored: left);
        var stance = s.Own(Armed);
        var aim = Guard.At(0f, -0.03f, 0f)
            .With(Hips, 0f, 20f).With(Chest, 0f, 10f).With(Head, -4f, -30f)
            .With(UpperArmRight, -90f, -30f, 0f).With(ForeArmRight, 0f).With(HandRight, 90f);
        var kick = aim.Plus(Chest, -4f).Plus(Head, -4f)
            .With(UpperArmRight, -106f, -30f, 0f).With(ForeArmRight, -16f).With(HandRight, 64f);
        return s.Key(0f, stance).Key(0.16f, aim).Key(0.3f, aim.Plus(UpperArmRight, -1f))
            .Key(0.34f, kick).Key(0.48f, aim).Key(0.75f, stance)
            .Strike(0.3f, 0.4f).Clip;
    }

    /// <summary>Stock to the right shoulder, the left hand along the barrel; the shot rocks the shoulders back and the muzzle up.</summary>
    public static MotionClip Shouldered()
    {
        var aim = TwoHanded.At(0f, -0.04f, 0f)
            .With(Hips, 0f, -24f).With(Chest, 2f, -6f).With(Head, 6f, 30f)
            .With(UpperArmRight, -12f, 30f, 30f).With(ForeArmRight, -138f).With(HandRight, 145f, 0f, -30f)
            .With(UpperArmLeft, -72f, -10f, -30f).With(ForeArmLeft, 0f).With(HandLeft, 0f);
        var kick = aim.At(0f, -0.04f, -0.05f).Plus(Chest, -7f).Plus(Head, -6f)
            .Plus(UpperArmRight, -6f).Plus(HandRight, -14f).Plus(UpperArmLeft, -12f);
        return new ClipSketch(ActionClips.ShootTwoHanded, 0.9f)
            .Key(0f, TwoHanded).Key(0.22f, aim).Key(0.38f, aim.Plus(Chest, 1f))
            .Key(0.42f, kick).Key(0.6f, aim).Key(0.9f, TwoHanded)
            .Strike(0.38f, 0.48f).Clip;
    }

    /// <summary>The bow arm straight out, the right shoulder leading; the string drawn back past the chin, loosed with the hand flying back.</summary>
    public static MotionClip Bow()
    {
        var drawn = Guard.At(0f, -0.03f, 0f)
            .With(Hips, 0f, 40f).With(Chest, 0f, 30f).With(Head, -2f, -62f)
            .With(UpperArmRight, -88f, -70f, 0f).With(ForeArmRight, 0f).With(HandRight, 88f)
            .With(UpperArmLeft, -72f, -74f, -22f).With(ForeArmLeft, -4f).With(HandLeft, 0f);
        var nocked = drawn.With(UpperArmLeft, -80f, -56f, -10f).With(ForeArmLeft, -40f);
        var loosed = drawn.Plus(Chest, -3f).With(UpperArmLeft, -78f, -100f, -34f).With(ForeArmLeft, -24f).With(HandLeft, -20f);
        return new ClipSketch(ActionClips.ShootBow, 1.0f)
            .Key(0f, TwoHanded).Key(0.2f, nocked).Key(0.42f, drawn).Key(0.52f, drawn.Plus(ForeArmLeft, -2f))
            .Key(0.56f, loosed).Key(0.72f, loosed).Key(1.0f, TwoHanded)
            .Strike(0.52f, 0.62f).Clip;
    }
}
