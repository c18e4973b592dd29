namespace HeroHarbour.Platform.Desktop.Rendering;

/// <summary>
/// The GLSL that every lit program (meshes, water) starts with: the matrices and outputs of its
/// vertex shader, and for its fragment shader the uniforms <see cref="LightingUniforms"/> sets,
/// the sun's shadow lookup and the fog.
/// </summary>
internal static class LitShaderParts
{
    /// <summary>
    /// Start of a lit vertex shader; it writes <c>vLight</c> and <c>gl_Position</c>, and
    /// <c>vFog</c> (from <c>fogFactor</c>) unless its fragment shader takes the fog from the world
    /// position it has anyway. <c>uLightViewProj</c> maps straight into the shadow map's texture
    /// space (0..1; the sun's view is orthographic), so <c>vLight</c> is a vec3 that needs no divide
    /// and no scale per pixel.
    /// </summary>
    public const string Vertex = """
        #version 330
        layout(location = 0) in vec3 aPosition;
        uniform mat4 uViewProj;
        uniform mat4 uLightViewProj;
        uniform vec3 uCameraPos;
        uniform vec3 uCameraForward;
        uniform vec2 uFog;
        out vec3 vLight;
        out float vFog;
        """ + "\n" + FogFactor;

    /// <summary>
    /// The fog's linear factor (0 at its start, 1 at its end) by the depth along the camera's
    /// forward rather than the distance: affine in the position, so interpolated over a triangle it
    /// is exact, and a pixel only clamps and eases it. The water and the particles fog the same way.
    /// </summary>
    public const string FogFactor = """
        float fogFactor(vec3 world) {
            return (dot(world - uCameraPos, uCameraForward) - uFog.x) / max(uFog.y - uFog.x, 0.001);
        }
        """ + "\n";

    /// <summary>
    /// A lit fragment shader: this start, then <paramref name="body"/>. <paramref name="shadowDefines"/>
    /// say how the shadow map is read (<see cref="ShadowMap.ShaderDefines"/>): HARDWARE_PCF when it
    /// compares in the driver and is sampled as a shadow sampler, LIT_BEYOND_EDGES when a lookup
    /// off its edges reads its border, which is lit. With <paramref name="fogFromWorld"/> the body
    /// works the fog out from a world position of its own (<c>fogEase(fogFactor(world))</c>), else
    /// from <c>vFog</c>.
    /// </summary>
    public static string Fragment(string body, string shadowDefines, bool fogFromWorld) =>
        "#version 330\n" + shadowDefines + (fogFromWorld ? "#define FOG_FROM_WORLD\n" : "") + FragmentStart + body;

    /// <summary>
    /// <c>shadowAt</c>: the sun's shadow at a position in the shadow map's texture space, 1 lit and 0 shadowed, softened
    /// over the four nearest texels (by the driver with HARDWARE_PCF, else by hand).
    /// <c>fogEase</c>: how much of the fog colour a linear fog factor gives, eased in and out.
    /// </summary>
    private const string FragmentStart = """
        in vec3 vLight;
        uniform vec3 uSunDir;
        uniform vec3 uSunColor;
        uniform vec3 uAmbient;
        uniform vec3 uCameraPos;
        uniform vec3 uFogColor;
        uniform vec2 uFog;
        uniform float uShadowOn;
        uniform float uShadowTexel;
        out vec4 fragColor;

        #ifdef HARDWARE_PCF
        uniform sampler2DShadow uShadowMap;
        float shadowAt(vec3 p) {
        #ifndef LIT_BEYOND_EDGES
            if (p.x <= 0.0 || p.x >= 1.0 || p.y <= 0.0 || p.y >= 1.0 || p.z >= 1.0) return 1.0;
        #endif
            return texture(uShadowMap, vec3(p.xy, p.z - 0.0015));
        }
        #else
        uniform sampler2D uShadowMap;
        float shadowAt(vec3 p) {
        #ifndef LIT_BEYOND_EDGES
            if (p.x <= 0.0 || p.x >= 1.0 || p.y <= 0.0 || p.y >= 1.0 || p.z >= 1.0) return 1.0;
        #endif
            vec2 t = p.xy / uShadowTexel - 0.5;
            vec2 f = fract(t);
            vec2 base = (floor(t) + 0.5) * uShadowTexel;
            float z = p.z - 0.0015;
            float s00 = step(z, texture(uShadowMap, base).r);
            float s10 = step(z, texture(uShadowMap, base + vec2(uShadowTexel, 0.0)).r);
            float s01 = step(z, texture(uShadowMap, base + vec2(0.0, uShadowTexel)).r);
            float s11 = step(z, texture(uShadowMap, base + vec2(uShadowTexel)).r);
            return mix(mix(s00, s10, f.x), mix(s01, s11, f.x), f.y);
        }
        #endif

        float fogEase(float fog) {
            fog = clamp(fog, 0.0, 1.0);
            return fog * fog * (3.0 - 2.0 * fog);
        }
        #ifdef FOG_FROM_WORLD
        uniform vec3 uCameraForward;
        """ + "\n" + FogFactor + """
        #else
        in float vFog;
        #endif
        """ + "\n";
}
