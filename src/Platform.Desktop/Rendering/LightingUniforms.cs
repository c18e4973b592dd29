using System.Numerics;

namespace HeroHarbour.Platform.Desktop.Rendering;

/// <summary>Sun, ambient, fog and shadow values of a frame, as every lit program takes them.</summary>
internal struct FrameLighting
{
    public Vector3 SunDirection;
    public Vector3 SunColor;
    public Vector3 Ambient;
    public Vector3 CameraPosition;
    public Vector3 CameraForward;
    public Vector3 FogColor;
    public Vector2 Fog;
    public bool Shadows;
    public float ShadowTexel;
    public uint ShadowTexture;
}

/// <summary>The uniform locations of <see cref="FrameLighting"/> in one program.</summary>
internal sealed class LightingUniforms
{
    /// <summary>Texture unit the shadow map is bound to.</summary>
    public const int ShadowUnit = 1;
    private readonly int _sunDir, _sunColor, _ambient, _camera, _forward, _fogColor, _fog, _shadowMap, _shadowOn, _shadowTexel;

    public LightingUniforms(ShaderProgram p)
    {
        _sunDir = p.Location("uSunDir");
        _sunColor = p.Location("uSunColor");
        _ambient = p.Location("uAmbient");
        _camera = p.Location("uCameraPos");
        _forward = p.Location("uCameraForward");
        _fogColor = p.Location("uFogColor");
        _fog = p.Location("uFog");
        _shadowMap = p.Location("uShadowMap");
        _shadowOn = p.Location("uShadowOn");
        _shadowTexel = p.Location("uShadowTexel");
    }

    /// <summary>Sets the values on the bound program and binds the shadow map to its unit.</summary>
    public void Set(in FrameLighting l)
    {
        ShaderProgram.Set(_sunDir, l.SunDirection);
        ShaderProgram.Set(_sunColor, l.SunColor);
        ShaderProgram.Set(_ambient, l.Ambient);
        ShaderProgram.Set(_camera, l.CameraPosition);
        ShaderProgram.Set(_forward, l.CameraForward);
        ShaderProgram.Set(_fogColor, l.FogColor);
        ShaderProgram.Set(_fog, l.Fog);
        ShaderProgram.Set(_shadowOn, l.Shadows ? 1f : 0f);
        ShaderProgram.Set(_shadowTexel, l.ShadowTexel);
        ShaderProgram.Set(_shadowMap, ShadowUnit);
        Raylib_cs.Rlgl.ActiveTextureSlot(ShadowUnit);
        Raylib_cs.Rlgl.EnableTexture(l.Shadows ? l.ShadowTexture : Raylib_cs.Rlgl.GetTextureIdDefault());
        Raylib_cs.Rlgl.ActiveTextureSlot(0);
    }
}
