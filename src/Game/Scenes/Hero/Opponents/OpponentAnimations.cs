using HeroHarbour.Game.Content.Animation;
using HeroHarbour.Platform;
using HeroHarbour.Platform.Animation;
using HeroHarbour.Game.Hero.Actions;
using HeroHarbour.Game.Hero.Opponents;

namespace HeroHarbour.Game.Scenes.Hero.Opponents;

/// <summary>
/// The animator controllers of the opponents that have no action core, each built once and
/// shared: the simple enemy ("Moving", "Attack"), the boss ("Phase1" to "Phase3", "Hurt",
/// "End", "Moving", and its own "Slam") and the barrel's shake ("Hit").
/// </summary>
public static class OpponentAnimations
{
    public const string Slam = "Slam";
    public const string Attack = "Attack";
    /// <summary>The one name for "walking or running" in every figure's controller.</summary>
    public const string Moving = FighterAnimations.MovingParameter;

    private static readonly Lazy<PoseGraph> EnemyShared = new(BuildEnemy);
    private static readonly Lazy<PoseGraph> BossShared = new(BuildBoss);
    private static readonly Lazy<PoseGraph> BarrelShared = new(BuildBarrel);

    public static PoseGraph Enemy() => EnemyShared.Value;
    public static PoseGraph Boss() => BossShared.Value;
    public static PoseGraph Barrel() => BarrelShared.Value;

    /// <summary>
    /// Stands guard, runs while "Moving", and on "Attack" throws a right punch, played slower than
    /// the fighters' so the wind-up reads before the fist lands.
    /// </summary>
    private static PoseGraph BuildEnemy()
    {
        var c = new PoseGraph("Enemy").DeclareFlags(Moving).DeclareTriggers(Attack);
        c.DefineState(ActionClips.IdleCombat, ClipLibrary.Get(ActionClips.IdleCombat));
        c.DefineState(ActionClips.Run, ClipLibrary.Get(ActionClips.Run));
        c.DefineState(ActionClips.PunchRight, ClipLibrary.Get(ActionClips.PunchRight)).Speed = 0.6f;
        // Played by the remains of a beaten enemy, which nothing else steers.
        c.DefineState(ActionClips.Death, ClipLibrary.Get(ActionClips.Death));
        foreach (var from in (string[])[ActionClips.IdleCombat, ActionClips.Run])
            c.Link(from, ActionClips.PunchRight).OnTrigger(Attack).WithFade(0.08f);
        c.Link(ActionClips.IdleCombat, ActionClips.Run).When(Moving).WithFade(0.15f);
        c.Link(ActionClips.Run, ActionClips.IdleCombat).When(Moving, false).WithFade(0.2f);
        c.Link(ActionClips.PunchRight, ActionClips.Run).When(Moving).AfterProgress().WithFade(0.15f);
        c.Link(ActionClips.PunchRight, ActionClips.IdleCombat).AfterProgress().WithFade(0.2f);
        c.EntryState = ActionClips.IdleCombat;
        return c;
    }

    /// <summary>
    /// A stance per phase, each livelier than the last; "Hurt" reels and returns to the phase's
    /// stance; "End" falls and stays down until the fight is reset; "Slam" is its ground blow;
    /// "Moving" walks, heavily, after a hero who keeps out of reach.
    /// </summary>
    private static PoseGraph BuildBoss()
    {
        var c = new PoseGraph("Boss").DeclareFlags("Phase1", "Phase2", "Phase3", Moving).DeclareTriggers("Hurt", "End", Slam);
        string[] stances = ["Intro", "Phase1", "Phase2", "Phase3"];
        for (var i = 0; i < stances.Length; i++)
            c.DefineState(stances[i], ClipLibrary.Get(i % 2 == 0 ? ActionClips.IdleCombat : FighterAnimations.IdleCombatArmed)).Speed = 1f + 0.3f * i;
        c.DefineState("Hurt", ClipLibrary.Get(ActionClips.Hits[1]));
        c.DefineState("End", ClipLibrary.Get(ActionClips.Death));
        c.DefineState(Slam, ClipLibrary.Get(ActionClips.SwingTwoHanded)).Speed = 0.8f;
        c.DefineState(ActionClips.Walk, ClipLibrary.Get(ActionClips.Walk)).Speed = 0.7f;

        // A long fade: beaten while stuck, it topples out of the pose it is in, not from standing.
        c.LinkFromAny("End").OnTrigger("End").WithFade(0.45f);
        foreach (var stance in stances)
        {
            c.Link(stance, "Hurt").OnTrigger("Hurt").WithFade(0.05f);
            c.Link(stance, Slam).OnTrigger(Slam).WithFade(0.1f);
            c.Link(stance, ActionClips.Walk).When(Moving).WithFade(0.25f);
        }
        c.Link(ActionClips.Walk, "Hurt").OnTrigger("Hurt").WithFade(0.05f);
        c.Link(ActionClips.Walk, Slam).OnTrigger(Slam).WithFade(0.1f);
        for (var i = stances.Length - 1; i >= 1; i--)
            c.Link(ActionClips.Walk, stances[i]).When(Moving, false).When(stances[i]).WithFade(0.25f);
        c.Link(ActionClips.Walk, "Intro").When(Moving, false).WithFade(0.25f);
        foreach (var back in (string[])["Hurt", Slam])
            for (var i = stances.Length - 1; i >= 1; i--)
                c.Link(back, stances[i]).When(stances[i]).AfterProgress().WithFade(0.2f);
        c.Link("Hurt", "Intro").AfterProgress().WithFade(0.2f);
        c.Link(Slam, "Intro").AfterProgress().WithFade(0.2f);
        // The way up from the end or an earlier phase, once the fight is reset.
        foreach (var from in (string[])["End", "Phase1", "Phase2", "Phase3"])
            c.Link(from, "Intro").When("Phase1", false).When("Phase2", false).When("Phase3", false);
        for (var i = 1; i < stances.Length; i++)
            c.Link(stances[i - 1], stances[i]).When(stances[i]).WithFade(0.3f);
        c.EntryState = "Intro";
        return c;
    }

    /// <summary>At rest, or a short wobble on "Hit" that turns the animator's own object about its foot.</summary>
    private static PoseGraph BuildBarrel()
    {
        var c = new PoseGraph("Barrel").DeclareTriggers("Hit");
        c.DefineState("Still", 1f, loop: true, pose: (a, _) => a.Transform.LocalRotation = System.Numerics.Quaternion.Identity);
        c.DefineState("Shake", 0.35f, pose: (a, t) =>
        {
            var swing = MathF.Sin(t * MathF.Tau * 3f) * (1f - t) * 0.22f;
            a.Transform.LocalRotation = System.Numerics.Quaternion.CreateFromYawPitchRoll(0f, swing * 0.5f, swing);
        });
        c.Link("Still", "Shake").OnTrigger("Hit");
        c.Link("Shake", "Shake").OnTrigger("Hit");
        c.Link("Shake", "Still").AfterProgress();
        c.EntryState = "Still";
        return c;
    }
}
