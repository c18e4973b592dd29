using HeroHarbour.Game.Content.Animation;
using HeroHarbour.Platform;
using HeroHarbour.Platform.Animation;
using HeroHarbour.Platform.Characters;

namespace HeroHarbour.Game.Scenes.Hero.Opponents;

/// <summary>
/// The animator controllers of the opponents that have no action core, each built once and
/// shared: the simple enemy ("IsMoving", "Attack"), the boss ("Phase1" to "Phase3", "Hurt",
/// "End", and its own "Slam") and the barrel's shake ("Hit").
/// </summary>
public static class OpponentAnimations
{
    public const string Slam = "Slam";

    private static readonly Lazy<AnimatorController> EnemyShared = new(BuildEnemy);
    private static readonly Lazy<AnimatorController> BossShared = new(BuildBoss);
    private static readonly Lazy<AnimatorController> BarrelShared = new(BuildBarrel);

    public static AnimatorController Enemy() => EnemyShared.Value;
    public static AnimatorController Boss() => BossShared.Value;
    public static AnimatorController Barrel() => BarrelShared.Value;

    /// <summary>
    /// Stands guard, runs while "IsMoving", and on "Attack" throws a right punch, played slower than
    /// the fighters' so the wind-up reads before the fist lands.
    /// </summary>
    private static AnimatorController BuildEnemy()
    {
        var c = new AnimatorController("Enemy");
        c.AddState(ActionClips.IdleCombat, LocomotionClips.IdleCombat());
        c.AddState(ActionClips.Run, LocomotionClips.Run());
        c.AddState(ActionClips.PunchRight, UnarmedClips.Punch(left: false)).Speed = 0.6f;
        foreach (var from in (string[])[ActionClips.IdleCombat, ActionClips.Run])
            c.AddTransition(from, ActionClips.PunchRight).OnTrigger("Attack").WithFade(0.08f);
        c.AddTransition(ActionClips.IdleCombat, ActionClips.Run).When("IsMoving").WithFade(0.15f);
        c.AddTransition(ActionClips.Run, ActionClips.IdleCombat).When("IsMoving", false).WithFade(0.2f);
        c.AddTransition(ActionClips.PunchRight, ActionClips.Run).When("IsMoving").AtExitTime().WithFade(0.15f);
        c.AddTransition(ActionClips.PunchRight, ActionClips.IdleCombat).AtExitTime().WithFade(0.2f);
        c.DefaultState = ActionClips.IdleCombat;
        return c;
    }

    /// <summary>
    /// A stance per phase, each livelier than the last; "Hurt" reels and returns to the phase's
    /// stance; "End" falls and stays down until the fight is reset; "Slam" is its ground blow.
    /// </summary>
    private static AnimatorController BuildBoss()
    {
        var c = new AnimatorController("Boss");
        string[] stances = ["Intro", "Phase1", "Phase2", "Phase3"];
        for (var i = 0; i < stances.Length; i++)
            c.AddState(stances[i], i % 2 == 0 ? LocomotionClips.IdleCombat() : LocomotionClips.IdleCombatArmed()).Speed = 1f + 0.3f * i;
        c.AddState("Hurt", ReactionClips.Hit(2));
        c.AddState("End", ReactionClips.Death());
        c.AddState(Slam, WeaponClips.SwingTwoHanded()).Speed = 0.8f;

        c.AddAnyStateTransition("End").OnTrigger("End").WithFade(0.1f);
        foreach (var stance in stances)
        {
            c.AddTransition(stance, "Hurt").OnTrigger("Hurt").WithFade(0.05f);
            c.AddTransition(stance, Slam).OnTrigger(Slam).WithFade(0.1f);
        }
        foreach (var back in (string[])["Hurt", Slam])
            for (var i = stances.Length - 1; i >= 1; i--)
                c.AddTransition(back, stances[i]).When(stances[i]).AtExitTime().WithFade(0.2f);
        c.AddTransition("Hurt", "Intro").AtExitTime().WithFade(0.2f);
        c.AddTransition(Slam, "Intro").AtExitTime().WithFade(0.2f);
        // The way up from the end or an earlier phase, once the fight is reset.
        foreach (var from in (string[])["End", "Phase1", "Phase2", "Phase3"])
            c.AddTransition(from, "Intro").When("Phase1", false).When("Phase2", false).When("Phase3", false);
        for (var i = 1; i < stances.Length; i++)
            c.AddTransition(stances[i - 1], stances[i]).When(stances[i]).WithFade(0.3f);
        c.DefaultState = "Intro";
        return c;
    }

    /// <summary>At rest, or a short wobble on "Hit" that turns the animator's own object about its foot.</summary>
    private static AnimatorController BuildBarrel()
    {
        var c = new AnimatorController("Barrel");
        c.AddState("Still", 1f, loop: true, pose: (a, _) => a.Transform.LocalRotation = System.Numerics.Quaternion.Identity);
        c.AddState("Shake", 0.35f, pose: (a, t) =>
        {
            var swing = MathF.Sin(t * MathF.Tau * 3f) * (1f - t) * 0.22f;
            a.Transform.LocalRotation = System.Numerics.Quaternion.CreateFromYawPitchRoll(0f, swing * 0.5f, swing);
        });
        c.AddTransition("Still", "Shake").OnTrigger("Hit");
        c.AddTransition("Shake", "Shake").OnTrigger("Hit");
        c.AddTransition("Shake", "Still").AtExitTime();
        c.DefaultState = "Still";
        return c;
    }
}
