using System.Numerics;
using HeroHarbour.Platform.Automation;
using HeroHarbour.Platform.Desktop.Rendering;
using HeroHarbour.Platform.Desktop.Ui;
using RL = Raylib_cs;
using HeroHarbour.Platform.UI;
using HeroHarbour.Platform.Rendering;

namespace HeroHarbour.Platform.Desktop;

/// <summary>
/// The end of each frame in the window: the 3D scene, world labels and world canvases, screen
/// canvases, the immediate-mode GUI, then the console and overlays on top; a screenshot, when one
/// is asked for, is read back before the frame is shown.
/// </summary>
internal sealed class DesktopPresenter : IPresenter, IScreenshotTaker, IGuiButtonSource, IDisposable
{
    private readonly SceneRenderer _renderer;
    private readonly UiRenderer _ui;
    private readonly DesktopGui _gui;
    private long _frame;

    public DesktopPresenter(Log log)
    {
        Fonts = FontSet.Load(Path.Combine(AppContext.BaseDirectory, "Fonts"), log);
        _renderer = new SceneRenderer(log);
        _ui = new UiRenderer(Fonts);
        _gui = new DesktopGui(Fonts);
        Log = log;
    }

    public FontSet Fonts { get; }
    /// <summary>Where screenshots are reported; the runner sets the host's once it has one.</summary>
    public Log Log { get; set; }
    public DebugConsole Console { get; } = new();
    public StatsOverlay Stats { get; } = new();
    public SceneRenderer Renderer => _renderer;
    private readonly List<string> _shots = new();
    /// <summary>The screenshot of the last frame: saved in the frame marked last, or in the one where the game asks to quit.</summary>
    public string? FinalShotPath { get; set; }
    /// <summary>True when the picture of the last frame could not be written.</summary>
    public bool FinalShotFailed { get; private set; }
    public bool IsLastFrame { get; set; }

    public bool GuiCovers(Vector2 point) => _gui.Covers(point);
    public UI.GuiButtonLog GuiButtons => _gui.ButtonLog;

    /// <summary>Saves the frame being drawn (or, between frames, the next one) to <paramref name="path"/>.</summary>
    public void TakeScreenshot(string path) => _shots.Add(path);

    public void Present(GameHost host, Scene scene)
    {
        _frame++;
        RL.Raylib.BeginDrawing();
        var width = RL.Raylib.GetScreenWidth();
        var height = RL.Raylib.GetScreenHeight();
        var screen = new Vector2(width, height);
        if (_renderer.Render(scene, width, height, _frame))
        {
            var camera = scene.MainCamera!;
            var focal = 1f / MathF.Tan(Math.Clamp(camera.FieldOfView, 1f, 170f) * (MathF.PI / 360f));
            _ui.DrawWorldSpace(scene, _renderer.ViewProjection, screen, focal);
        }
        else
        {
            RL.Raylib.ClearBackground(new RL.Color(24, 32, 48, 255));
        }
        _ui.DrawScreenLayers(scene, screen);

        var mouse = RL.Raylib.GetMousePosition();
        _gui.BeginFrame(screen, mouse, RL.Raylib.IsMouseButtonPressed(RL.MouseButton.Left),
            RL.Raylib.IsMouseButtonDown(RL.MouseButton.Left), RL.Raylib.IsMouseButtonReleased(RL.MouseButton.Left));
        GuiPass.Run(scene, _gui);

        Console.Draw(Fonts, host.Log, screen);
        Stats.Draw(Fonts);

        if (_shots.Count > 0)
        {
            foreach (var shot in _shots) Capture(shot);
            _shots.Clear();
        }
        if (FinalShotPath is { } final && (IsLastFrame || host.QuitRequested))
        {
            FinalShotFailed = !Capture(final);
            FinalShotPath = null;
        }
        RL.Raylib.EndDrawing();
    }

    private bool Capture(string path)
    {
        RL.Rlgl.DrawRenderBatchActive();
        var image = RL.Raylib.LoadImageFromScreen();
        try
        {
            var full = Path.GetFullPath(path);
            var dir = Path.GetDirectoryName(full);
            if (!string.IsNullOrEmpty(dir)) Directory.CreateDirectory(dir);
            if (RL.Raylib.ExportImage(image, full))
            {
                Log.Info($"screenshot: {path}");
                return true;
            }
            Log.Error($"screenshot: could not write {path}");
            return false;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            Log.Error($"screenshot: could not write {path}: {e.Message}");
            return false;
        }
        finally
        {
            RL.Raylib.UnloadImage(image);
        }
    }

    public void Dispose()
    {
        _ui.Dispose();
        _renderer.Dispose();
        Fonts.Dispose();
    }
}
