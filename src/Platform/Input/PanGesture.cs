using System.Numerics;

namespace HeroHarbour.Platform.Input;

/// <summary>
/// Reports the pan amount to <see cref="OnPan"/> every frame while a drag is held, and (0, 0) once
/// when it is released.
/// </summary>
public sealed class PanGesture : Component
{
    private bool _wasHeld;

    public CallbackList<Vector2> OnPan { get; } = new();

    protected internal override void OnUpdate()
    {
        var state = Input;
        if (state.PanHeld)
        {
            _wasHeld = true;
            OnPan.Invoke(state.PanAmount, Log);
        }
        else if (_wasHeld)
        {
            _wasHeld = false;
            OnPan.Invoke(Vector2.Zero, Log);
        }
    }
}
