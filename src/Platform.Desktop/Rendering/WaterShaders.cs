namespace HeroHarbour.Platform.Desktop.Rendering;

/// <summary>GLSL of the water surface: the same summed sines as <c>WaterSurface.LocalHeightAt</c>.</summary>
internal static class WaterShaders
{
    /// <summary>
    /// The water lit per facet at a corner: each corner of the grid comes twice, and each copy is
    /// the last corner of one triangle, whose <c>flat</c> outputs the whole triangle takes. The
    /// copy works out the heights of that triangle's other two corners (<c>aCorner</c> says which
    /// two), so it knows the facet's normal, and with it the sun, the glint and the rim the facet
    /// shows. Its colour and opacity by depth are worked out at the corners too. A pixel then only
    /// looks up the shadow and adds foam and fog.
    /// </summary>
    public const string Vertex = LitShaderParts.Vertex + """
        layout(location = 1) in float aDepth;
        layout(location = 2) in float aCorner;
        uniform mat4 uModel;
        uniform vec4 uWaves[3];
        uniform vec3 uAmplitudes;
        uniform float uTime;
        uniform vec2 uCell;
        uniform vec3 uSunDir;
        uniform vec3 uSunColor;
        uniform vec3 uAmbient;
        uniform vec3 uFogColor;
        uniform vec3 uShallow;
        uniform vec3 uDeep;
        uniform vec4 uWater; // deep depth, foam depth, crest foam, opacity
        // The colour and the opacity by depth, which change little across a cell.
        out vec3 vBase;
        out float vAlpha;
        out float vDepth;
        out float vCrest;
        out float vWobble;
        // The facet's colour is base * (vInShadow + vSunlit * shadow) + vRim + vGlint * shadow.
        flat out vec3 vInShadow;
        flat out vec3 vSunlit;
        flat out vec3 vRim;
        flat out vec3 vGlint;

        float heightAt(vec2 xz) {
            return uAmplitudes.x * sin(uWaves[0].z * dot(uWaves[0].xy, xz) - uWaves[0].w * uTime)
                 + uAmplitudes.y * sin(uWaves[1].z * dot(uWaves[1].xy, xz) - uWaves[1].w * uTime)
                 + uAmplitudes.z * sin(uWaves[2].z * dot(uWaves[2].xy, xz) - uWaves[2].w * uTime);
        }

        void main() {
            vec3 p = aPosition;
            float h = heightAt(p.xz);
            p.y += h;
            // The other corners of the triangle this copy ends: a cell's first triangle ends on
            // its corner at +x, its second on its corner at +x+z.
            vec2 toFirst = mix(vec2(-1.0, 0.0), vec2(0.0, -1.0), aCorner) * uCell;
            vec2 toSecond = mix(vec2(-1.0, 1.0), vec2(-1.0, 0.0), aCorner) * uCell;
            vec3 first = vec3(toFirst.x, heightAt(p.xz + toFirst) - h, toFirst.y);
            vec3 second = vec3(toSecond.x, heightAt(p.xz + toSecond) - h, toSecond.y);
            mat3 turn = mat3(uModel);
            vec3 n = normalize(cross(turn * first, turn * second));
            if (n.y < 0.0) n = -n;

            vec4 world = uModel * vec4(p, 1.0);
            vec3 toEye = normalize(uCameraPos - world.xyz);
            vec3 toSun = -uSunDir;
            float sun = 0.35 + 0.4 * max(dot(n, toSun), 0.0);
            vInShadow = uAmbient * 0.85 + uSunColor * sun * 0.6;
            vSunlit = uSunColor * sun * 0.4;
            // Powers by squaring: a sharp sun glint (x^64) and a soft fresnel rim (x^4).
            float glint = max(dot(n, normalize(toEye + toSun)), 0.0);
            glint *= glint; glint *= glint; glint *= glint; glint *= glint; glint *= glint; glint *= glint;
            float rim = 1.0 - max(dot(n, toEye), 0.0);
            rim *= rim; rim *= rim;
            vRim = rim * 0.35 * uFogColor;
            vGlint = glint * 0.9 * uSunColor;

            vCrest = h / max(uAmplitudes.x + uAmplitudes.y + uAmplitudes.z, 0.0001);
            vDepth = aDepth - h;
            float deep = clamp(vDepth / max(uWater.x, 0.001), 0.0, 1.0);
            vBase = mix(uShallow, uDeep, sqrt(deep));
            vAlpha = mix(uWater.w * 0.55, uWater.w, deep);
            vWobble = world.x * 1.7 + world.z * 1.3 + uTime * 0.9;
            vLight = (uLightViewProj * world).xyz;
            vFog = fogFactor(world.xyz);
            gl_Position = uViewProj * world;
        }
        """;

    /// <summary>
    /// The water's pixels; <paramref name="opaque"/> for surfaces drawn solid, which show their
    /// bed through their clearer parts instead of blending with what is below. <paramref name="look"/>
    /// says which of the dearer parts the pixels work out; the tiles drawn without one are those
    /// where it would change nothing.
    /// </summary>
    public static string Fragment(string shadowDefines, bool opaque, WaterLook look) =>
        LitShaderParts.Fragment((opaque ? "#define OPAQUE\n" : "")
            + (look.HasFlag(WaterLook.Shadowed) ? "#define SHADOWED\n" : "")
            + (look.HasFlag(WaterLook.Fogged) ? "#define FOGGED\n" : "")
            + (look.HasFlag(WaterLook.Shore) ? "#define SHORE\n" : "")
            + FragmentBody, shadowDefines, fogFromWorld: false);

    private const string FragmentBody = """
        in vec3 vBase;
        in float vAlpha;
        in float vDepth;
        in float vCrest;
        in float vWobble;
        flat in vec3 vInShadow;
        flat in vec3 vSunlit;
        flat in vec3 vRim;
        flat in vec3 vGlint;
        uniform vec3 uFoam;
        uniform vec4 uWater; // deep depth, foam depth, crest foam, opacity
        uniform vec3 uBed;      // the bed's colour in shadow
        uniform vec3 uBedSunlit; // what the sun adds to it
        uniform float uTime;

        // A sine to within 6 %, from two parabolas: the foam's wobble and rings need no more, and
        // a pixel shader's sine is dear on a software renderer.
        float parabolaSine(float x) {
            float w = fract(x * 0.15915494) * 2.0 - 1.0;
            return -4.0 * w * (1.0 - abs(w));
        }

        void main() {
        #ifdef SHADOWED
            float shadow = uShadowOn > 0.5 ? shadowAt(vLight) : 1.0;
        #else
            const float shadow = 1.0;
        #endif
            vec3 color = vBase * (vInShadow + vSunlit * shadow) + vRim + vGlint * shadow;

            float wobble = parabolaSine(vWobble);
            float foam = smoothstep(0.55, 0.95, vCrest + wobble * 0.15) * uWater.z;
        #ifdef SHORE
            float shore = 1.0 - clamp(vDepth / max(uWater.y, 0.001), 0.0, 1.0);
            foam = max(foam, shore * shore * (0.7 + 0.3 * parabolaSine(vDepth * 9.0 - uTime * 1.8 + wobble * 2.0)));
        #endif
            foam = clamp(foam, 0.0, 1.0);
            color = mix(color, uFoam * (0.75 + 0.25 * shadow), foam);
            float alpha = max(vAlpha, foam);
        #ifdef FOGGED
            float fog = fogEase(vFog);
        #else
            const float fog = 0.0;
        #endif
        #ifdef OPAQUE
            // The bottom it would let through, lit as a flat floor is.
            color = mix(uBed + uBedSunlit * shadow, color, alpha);
            fragColor = vec4(mix(color, uFogColor, fog), 1.0);
        #else
            fragColor = vec4(mix(color, uFogColor, fog), mix(alpha, 1.0, fog));
        #endif
        }
        """;
}

/// <summary>The dearer parts of the water's pixels, which a tile works out only where they can show.</summary>
[Flags]
internal enum WaterLook
{
    None = 0,
    /// <summary>A caster's shadow can fall on the tile.</summary>
    Shadowed = 1,
    /// <summary>Part of the tile lies farther than the fog's start.</summary>
    Fogged = 2,
    /// <summary>Part of the tile is shallow enough for the shore's foam.</summary>
    Shore = 4,
    All = Shadowed | Fogged | Shore,
}
