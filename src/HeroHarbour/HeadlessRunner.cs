using HeroHarbour.Platform;

namespace HeroHarbour;

/// <summary>Runs a session without a window: fixed frame time, until the frame limit or a quit.</summary>
public static class HeadlessRunner
{
    public static void Run(GameSession session, int? frames, FrameStats? stats)
    {
        var host = session.Host;
        if (host.Scene is null) host.Start(session.FirstScene);
        host.Stats = stats;
        var dt = host.FixedFrameTime;
        for (var frame = 0; frames is null || frame < frames; frame++)
        {
            // Commands and the bot come first: a quit at frame N means frame N never runs.
            session.BeforeFrame(frame);
            if (host.QuitRequested) break;
            stats?.BeginFrame();
            stats?.BeginSimulation();
            host.Frame(dt);
            stats?.EndSimulation();
            stats?.EndFrame();
            if (host.QuitRequested) break;
        }
    }
}
