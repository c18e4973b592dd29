using System.Globalization;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace HeroHarbour.Reference;

/// <summary>
/// The cheapest frames a window of this machine can show, timed like the others: an empty one
/// (the clear alone) and one that also fills the whole window once with a plain colour. What a
/// frame costs above them is the scene's own.
/// </summary>
internal static class PixelFloor
{
    /// <summary>Usage: --floor empty|fill WIDTH HEIGHT [frames]</summary>
    public static int Run(string[] args)
    {
        if (args.Length < 4 || args[1] is not ("empty" or "fill")
            || !int.TryParse(args[2], NumberStyles.None, CultureInfo.InvariantCulture, out var width)
            || !int.TryParse(args[3], NumberStyles.None, CultureInfo.InvariantCulture, out var height))
        {
            Console.Error.WriteLine("Usage: HeroHarbour.Reference --floor empty|fill WIDTH HEIGHT [frames]");
            return 2;
        }
        var frames = args.Length > 4 ? int.Parse(args[4], CultureInfo.InvariantCulture) : 900;
        var fill = args[1] == "fill";
        SetTraceLogLevel(TraceLogLevel.Warning);
        InitWindow(width, height, "HeroHarbour pixel floor");
        if (!IsWindowReady()) return 2;
        var timer = new FrameTimer(frames);
        for (var frame = 0; frame < frames && !WindowShouldClose(); frame++)
        {
            timer.Begin(frame);
            BeginDrawing();
            ClearBackground(new Color(200, 230, 245, 255));
            if (fill) DrawRectangle(0, 0, width, height, new Color(96, 98, 106, 255));
            EndDrawing();
            timer.End(frame);
        }
        CloseWindow();
        Console.WriteLine(timer.Report());
        return 0;
    }
}
