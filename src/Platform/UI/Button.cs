namespace HeroHarbour.Platform.UI;

/// <summary>A pressable widget: a click runs <see cref="OnClick"/> when interactable and shown.</summary>
public sealed class Button : Widget
{
    public bool AcceptsInput { get; set; } = true;
    public Color Color { get; set; } = new(255, 170, 40);
    public Color DisabledColor { get; set; } = new(140, 140, 150);
    public Sprite? Sprite { get; set; }
    public float CornerRadius { get; set; } = 14;
    public CallbackList OnClick { get; } = new();
    public Button() => BlocksPointer = true;

    /// <summary>Set by the backend for drawing.</summary>
    public bool IsHovered { get; set; }
    public bool IsPressed { get; set; }

    /// <summary>Presses the button as a pointer would; false when it is hidden or not interactable.</summary>
    public bool Click()
    {
        if (!AcceptsInput || !IsRunning) return false;
        OnClick.Invoke(Log);
        return true;
    }
}
