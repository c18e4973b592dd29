using System.Numerics;
using System.Runtime.InteropServices;

namespace HeroHarbour.Platform.Physics;

/// <summary>
/// Moves a character's capsule: out of anything it overlaps, up when the offset rises, across
/// (lifted by the step offset while on ground, so small steps pass beneath), then down by the lift
/// and the offset's fall until something holds it.
/// </summary>
internal sealed class CharacterMotion
{
    private readonly SlideSolver _slider;

    public CharacterMotion(SlideSolver slider) => _slider = slider;

    /// <summary>Computes the displacement of the move and the mover's grounded flag; the caller applies it.</summary>
    public Vector3 Move(CharacterMover mover, VolumeProxy proxy, Vector3 offset, out bool grounded)
    {
        var shapes = MemoryMarshal.CreateReadOnlySpan(ref proxy, 1);
        var owner = proxy.Owner ?? mover.Object;
        var walkable = MathF.Cos(Math.Clamp(mover.MaxSlope, 0f, 90f) * (MathF.PI / 180f));
        var unused = Vector3.Zero;
        var ignored = false;
        grounded = false;

        var shift = _slider.Depenetrate(shapes, owner, Vector3.Zero);
        if (offset.Y > 0f)
            shift = _slider.Slide(shapes, owner, shift, new Vector3(0f, offset.Y, 0f), SlideMode.Free, walkable, ref unused, ref ignored);

        var across = new Vector3(offset.X, 0f, offset.Z);
        var lift = 0f;
        if (across.LengthSquared() > 1e-12f)
        {
            if (mover.IsGrounded && offset.Y <= 0f && mover.StepHeight > 0f)
            {
                lift = mover.StepHeight;
                if (_slider.Cast(shapes, shift, Vector3.UnitY, lift + ShapeQueries.Skin, owner, out var ceiling))
                    lift = MathF.Max(0f, ceiling.Distance - ShapeQueries.Skin);
                shift.Y += lift;
            }
            shift = _slider.Slide(shapes, owner, shift, across, SlideMode.Walk, walkable, ref unused, ref ignored);
        }

        // Ledges count as ground only up to the step offset above where the move began.
        var stepTop = proxy.Box.Min.Y + mover.StepHeight + ShapeQueries.Skin;
        var down = lift + MathF.Max(0f, -offset.Y);
        if (down > 0f)
            shift = _slider.Slide(shapes, owner, shift, new Vector3(0f, -down, 0f), SlideMode.Land, walkable, stepTop, ref unused, ref grounded);
        return shift;
    }
}
