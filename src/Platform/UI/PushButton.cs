namespace HeroHarbour.Platform.UI;

/// <summary>A pressable widget: a click runs <see cref="OnPress"/> when interactable and shown.</summary>
public sealed class PushButton : Widget
{
    public bool AcceptsInput { get; set; } = true;
    public Color Color { get; set; } = new(255, 170, 40);
    public Color DisabledColor { get; set; } = new(140, 140, 150);
    public Icon? Icon { get; set; }
    public float CornerRadius { get; set; } = 14;
    public CallbackList OnPress { get; } = new();
    public PushButton() => BlocksPointer = true;

    /// <summary>Set by the backend for drawing.</summary>
    public bool IsHovered { get; set; }
    public bool IsPressed { get; set; }

    /// <summary>Presses the button as a pointer would; false when it is hidden or not interactable.</summary>
    public bool Click()
    {
        if (!AcceptsInput || !IsRunning) return false;
        OnPress.Invoke(Log);
        return true;
    }
}
