/*
 * Turns pan and key input into camera-relative steps across the ground, and adds a timed hop.
 * Steering is worked out afresh each update from the last pan received and the current axes. The
 * hop runs beside it as a sequence that sets only the height, and a new one waits until the last
 * is done.
 */
using System.Numerics;
using HeroHarbour.Platform;
using HeroHarbour.Platform.Physics;
using HeroHarbour.Platform.Rendering;

namespace HeroHarbour.Game.Scenes.Demo;

/// <summary>Walks the demo's player on the ground by pan or arrow keys, relative to the camera; Jump hops.</summary>
public sealed class DemoWalker : Component
{
    private Vector2 _pan;
    private CharacterMover? _mover;
    private Sequence? _hop;

    public float Speed { get; set; } = 5f;
    /// <summary>A pan this long (in screen heights) walks at full speed.</summary>
    public float FullSpeedPan { get; set; } = 0.15f;
    public float HopHeight { get; set; } = 1f;

    /// <summary>Wired to the scene's pan gesture.</summary>
    public void OnPan(Vector2 amount) => _pan = amount;

    protected override void OnCreate() => _mover = Get<CharacterMover>();

    protected override void OnUpdate()
    {
        // With the default 0.15, a pan of 0.075 gives half speed; an axis at 1 in the same
        // direction makes 1.5, cut to 1 below.
        var steer = _pan / FullSpeedPan + new Vector2(Input.Horizontal, Input.Vertical);
        if (steer.LengthSquared() > 1f) steer = Vector2.Normalize(steer);
        var cam = Scene.MainCamera;
        var right = Flat(cam?.Transform.Right ?? MathX.Right);
        var forward = Flat(cam?.Transform.Forward ?? MathX.Forward);
        var offset = (right * steer.X + forward * steer.Y) * (Speed * Time.Delta);
        if (_mover is not null) _mover.Move(offset);
        else Transform.Position += offset;
        if (Input.WasButtonPressed("Jump") && (_hop is null || _hop.IsDone)) _hop = StartSequence(HopCo());
    }

    private System.Collections.IEnumerator HopCo()
    {
        const float duration = 0.4f;
        var baseY = Transform.Position.Y;
        for (var t = 0f; t < duration; t += Time.Delta)
        {
            // X and Z are read again every frame, so walking carries on in the air.
            var p = Transform.Position;
            Transform.Position = p with { Y = baseY + HopHeight * MathF.Sin(MathF.PI * t / duration) };
            yield return null;
        }
        // The loop ends before the sine is sampled at zero, so the starting height is put back
        // exactly.
        Transform.Position = Transform.Position with { Y = baseY };
    }

    private static Vector3 Flat(Vector3 v)
    {
        v.Y = 0;
        return v.LengthSquared() < 1e-6f ? Vector3.Zero : Vector3.Normalize(v);
    }
}
