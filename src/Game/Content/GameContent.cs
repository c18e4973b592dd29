namespace HeroHarbour.Game.Content;

/// <summary>Start-up for everything made in code: icons, models, animations, effects and music.</summary>
public static class GameContent
{
    /// <summary>
    /// Makes every sprite, model, animation and sound not made yet, spread over the cores, so no
    /// scene waits for one later. Everything is also made on first use, so calling this is optional.
    /// </summary>
    public static void Prepare()
    {
        var jobs = new List<Action>
        {
            () => Sounds.Prepare(),
            () => Models.HarbourSet(),
            () => Models.HeroSet(),
            () => Animation.FighterAnimations.Controller(),
        };
        // Icons are independent of each other: one job each keeps the cores busy.
        jobs.AddRange(Sprites.Jobs());
        Parallel.Invoke(jobs.ToArray());
    }

    /// <summary>
    /// <see cref="Prepare"/> on other threads, returning at once: a scene built meanwhile makes
    /// what is not ready yet itself, or waits for the one thread already making it.
    /// </summary>
    public static Task PrepareInBackground() => Task.Run(Prepare);
}
