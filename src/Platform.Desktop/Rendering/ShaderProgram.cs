/*
 * Compiles a vertex and fragment source pair through raylib and holds the resulting program. A
 * caller checks Valid, looks up uniforms with Location, then calls Bind, the static setters and
 * Unbind around its draw. The setters take no program, so a value goes to whichever one is bound
 * at that moment.
 */
using System.Numerics;
using Raylib_cs;

namespace HeroHarbour.Platform.Desktop.Rendering;

/// <summary>A compiled GLSL program and typed setters for its uniforms (set while it is bound).</summary>
internal sealed unsafe class ShaderProgram : IDisposable
{
    private Shader _shader;

    public ShaderProgram(string name, string vertex, string fragment)
    {
        Name = name;
        _shader = Raylib.LoadShaderFromMemory(vertex, fragment);
        // raylib falls back to its default program when compiling fails; that would draw garbage.
        Valid = _shader.Id != 0 && _shader.Id != Rlgl.GetShaderIdDefault();
    }

    public string Name { get; }
    public bool Valid { get; }
    public uint Id => _shader.Id;

    /// <summary>
    /// Gives -1 for a name the linked program lacks, including a uniform the GLSL compiler dropped
    /// as unused; the setters skip negative locations.
    /// </summary>
    public int Location(string uniform) => Raylib.GetShaderLocation(_shader, uniform);

    public void Bind() => Rlgl.EnableShader(_shader.Id);

    public static void Unbind() => Rlgl.DisableShader();

    public static void Set(int loc, float v)
    {
        if (loc >= 0) Rlgl.SetUniform(loc, &v, (int)ShaderUniformDataType.Float, 1);
    }

    public static void Set(int loc, int v)
    {
        if (loc >= 0) Rlgl.SetUniform(loc, &v, (int)ShaderUniformDataType.Int, 1);
    }

    public static void Set(int loc, Vector2 v)
    {
        if (loc >= 0) Rlgl.SetUniform(loc, &v, (int)ShaderUniformDataType.Vec2, 1);
    }

    public static void Set(int loc, Vector3 v)
    {
        if (loc >= 0) Rlgl.SetUniform(loc, &v, (int)ShaderUniformDataType.Vec3, 1);
    }

    public static void Set(int loc, Vector4 v)
    {
        if (loc >= 0) Rlgl.SetUniform(loc, &v, (int)ShaderUniformDataType.Vec4, 1);
    }

    public static void SetArray(int loc, ReadOnlySpan<Vector4> values)
    {
        if (loc < 0) return;
        // The span may lie in managed memory, so it is pinned for the call; the count is in
        // vectors, so 3 values send 12 floats.
        fixed (Vector4* p = values) Rlgl.SetUniform(loc, p, (int)ShaderUniformDataType.Vec4, values.Length);
    }

    /// <summary>Sets a matrix given in System.Numerics layout.</summary>
    public static void Set(int loc, in Matrix4x4 m)
    {
        if (loc >= 0) Rlgl.SetUniformMatrix(loc, GlMath.ToGl(m));
    }

    public static Vector3 Rgb(Color c) => new(c.R / 255f, c.G / 255f, c.B / 255f);

    public void Dispose()
    {
        // After a failed compile the id can be raylib's shared default program, which is not this
        // object's to unload.
        if (Valid) Raylib.UnloadShader(_shader);
        _shader = default;
    }
}
