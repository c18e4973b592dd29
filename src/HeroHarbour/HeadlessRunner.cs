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
        FrameLoop.Run(host, frames, session.BeforeFrame, stats, new FrameLoop.Fixed(host.FixedFrameTime));
    }
}
