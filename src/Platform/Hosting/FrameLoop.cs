namespace HeroHarbour.Platform;

/// <summary>What a runner does round each frame of the shared loop: a window's keys and focus, its timing.</summary>
public interface IFrameRunner
{
    /// <summary>Whether the loop goes on to frame <paramref name="frame"/> (a window that was closed says no).</summary>
    bool Continue(int frame);

    /// <summary>After the commands and the bot, just before the frame runs.</summary>
    void BeforeStep(int frame);

    /// <summary>The frame's length in seconds.</summary>
    float FrameTime(int frame);

    /// <summary>Just after the frame ran.</summary>
    void AfterStep(int frame);
}

/// <summary>
/// The loop round the frame, the same for the window and for a headless run: until the frame
/// limit or a quit, the automation commands and the bot act first (a quit they ask for at frame
/// N means frame N never runs), then the frame runs, timed for the statistics.
/// </summary>
public static class FrameLoop
{
    /// <summary>Runs frames; returns how many ran.</summary>
    public static int Run(GameHost host, int? frames, Action<int>? commandsAndBot, FrameStats? stats, IFrameRunner runner)
    {
        var framesRun = 0;
        for (var frame = 0; frames is not { } limit || frame < limit; frame++)
        {
            if (host.QuitRequested || !runner.Continue(frame)) break;
            commandsAndBot?.Invoke(frame);
            if (host.QuitRequested) break;
            runner.BeforeStep(frame);
            var dt = runner.FrameTime(frame);
            stats?.BeginFrame();
            stats?.BeginSimulation();
            host.Frame(dt);
            stats?.EndSimulation();
            stats?.EndFrame();
            framesRun = frame + 1;
            runner.AfterStep(frame);
        }
        return framesRun;
    }

    /// <summary>A runner with nothing round its frames but their fixed length: the headless one.</summary>
    public sealed class Fixed(float frameTime) : IFrameRunner
    {
        public bool Continue(int frame) => true;
        public void BeforeStep(int frame) { }
        public float FrameTime(int frame) => frameTime;
        public void AfterStep(int frame) { }
    }
}
