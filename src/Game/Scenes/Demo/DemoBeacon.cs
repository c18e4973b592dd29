/*
 * Alternates a lamp between two colours on an endless sequence and holds it white for 1.5 seconds
 * when Flash is called. Both sequences paint the same material, so the blink looks at the flash's
 * handle before it paints. Blinks keeps counting meanwhile.
 */
using System.Collections;
using HeroHarbour.Platform;
using HeroHarbour.Platform.Rendering;

namespace HeroHarbour.Game.Scenes.Demo;

/// <summary>A lamp that blinks on a timed sequence, and flashes longer when the goal is reached.</summary>
public sealed class DemoBeacon : Component
{
    private MeshView? _renderer;
    private Sequence? _flash;

    public float Interval { get; set; } = 0.5f;
    public Color OnColor { get; set; } = new(255, 210, 60);
    public Color OffColor { get; set; } = new(90, 80, 60);
    public int Blinks { get; private set; }

    protected override void OnStart()
    {
        _renderer = Get<MeshView>();
        StartSequence(BlinkCo());
    }

    /// <summary>Wired to the goal.</summary>
    public void Flash()
    {
        _flash?.Stop();
        _flash = StartSequence(FlashCo());
    }

    private IEnumerator BlinkCo()
    {
        while (true)
        {
            // After a flash the lamp stays white until this line next runs, up to one Interval
            // later.
            if (_flash is null || _flash.IsDone) Paint(Blinks % 2 == 0 ? OnColor : OffColor);
            Blinks++;
            yield return Wait.Seconds(Interval);
        }
    }

    private IEnumerator FlashCo()
    {
        Paint(Color.White);
        yield return Wait.Seconds(1.5f);
    }

    private void Paint(Color color)
    {
        if (_renderer is not null) _renderer.Material.Color = color;
    }
}
