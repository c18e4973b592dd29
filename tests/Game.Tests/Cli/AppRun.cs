using HeroHarbour.Platform;
using HeroHarbour.Platform.Input;

namespace HeroHarbour.Game.Tests.Cli;

/// <summary>What one in-process run of the executable gave back.</summary>
internal sealed record AppRun(int Code, string Out, string Err)
{
    public string[] OutLines => Out.Split('\n', StringSplitOptions.RemoveEmptyEntries);

    /// <summary>Runs the executable's entry with these arguments against the given scenes and bots.</summary>
    public static AppRun Of(IReadOnlyList<string> args, SceneList? scenes = null, Func<string, IBot?>? bots = null)
    {
        var stdout = new StringWriter { NewLine = "\n" };
        var stderr = new StringWriter { NewLine = "\n" };
        var code = scenes is null && bots is null
            ? HeroHarbourApp.Run(args, stdout, stderr)
            : HeroHarbourApp.Run(args, stdout, stderr, scenes ?? Scenes.GameScenes.Create(), bots ?? GameBots.For, new HostOptions());
        return new AppRun(code, stdout.ToString(), stderr.ToString());
    }
}
