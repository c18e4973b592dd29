using System.Numerics;

namespace HeroHarbour.Platform.Desktop.Rendering;

/// <summary>
/// Matrices in System.Numerics layout (row vectors, v * M) built for OpenGL's clip space, whose
/// depth runs from -1 to 1 (System.Numerics' own projections target 0..1). Upload them with
/// <see cref="ToGl"/>; instance buffers take the raw layout, which GLSL reads column by column.
/// </summary>
internal static class GlMath
{
    /// <summary>The largest scale a matrix gives any of its axes: what a bounding radius grows by.</summary>
    public static float LargestScale(in Matrix4x4 m)
    {
        var x = new Vector3(m.M11, m.M12, m.M13).LengthSquared();
        var y = new Vector3(m.M21, m.M22, m.M23).LengthSquared();
        var z = new Vector3(m.M31, m.M32, m.M33).LengthSquared();
        return MathF.Sqrt(MathF.Max(x, MathF.Max(y, z)));
    }

    public static Matrix4x4 Perspective(float fovYDegrees, float aspect, float near, float far)
    {
        var f = 1f / MathF.Tan(fovYDegrees * (MathF.PI / 360f));
        return new Matrix4x4(
            f / aspect, 0, 0, 0,
            0, f, 0, 0,
            0, 0, (far + near) / (near - far), -1,
            0, 0, 2f * far * near / (near - far), 0);
    }

    public static Matrix4x4 Ortho(float left, float right, float bottom, float top, float near, float far) => new(
        2f / (right - left), 0, 0, 0,
        0, 2f / (top - bottom), 0, 0,
        0, 0, -2f / (far - near), 0,
        -(right + left) / (right - left), -(top + bottom) / (top - bottom), -(far + near) / (far - near), 1);

    /// <summary>View matrix of an eye at <paramref name="position"/> looking along <paramref name="forward"/>; screen-right is forward × up.</summary>
    public static Matrix4x4 View(Vector3 position, Vector3 forward, Vector3 up) =>
        Matrix4x4.CreateLookAt(position, position + forward, up);

    /// <summary>The matrix as raylib's uniform setters expect it (their column-vector convention).</summary>
    public static Matrix4x4 ToGl(Matrix4x4 m) => Matrix4x4.Transpose(m);

    /// <summary>Projects a world point to window pixels; false when it is behind the eye.</summary>
    public static bool WorldToScreen(in Matrix4x4 viewProjection, Vector3 world, Vector2 screen, out Vector2 pixel, out float clipW)
    {
        var c = Vector4.Transform(new Vector4(world, 1f), viewProjection);
        clipW = c.W;
        if (c.W <= 1e-4f)
        {
            pixel = default;
            return false;
        }
        var ndc = new Vector2(c.X / c.W, c.Y / c.W);
        pixel = new Vector2((ndc.X * 0.5f + 0.5f) * screen.X, (0.5f - ndc.Y * 0.5f) * screen.Y);
        return true;
    }
}
