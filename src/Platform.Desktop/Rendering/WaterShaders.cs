namespace HeroHarbour.Platform.Desktop.Rendering;

/// <summary>GLSL of the water surface: the same summed sines as <c>WaterSurface.LocalHeightAt</c>.</summary>
internal static class WaterShaders
{
    public const string Vertex = LitShaderParts.Vertex + """
        layout(location = 1) in float aDepth;
        uniform mat4 uModel;
        uniform vec4 uWaves[3];
        uniform vec3 uAmplitudes;
        uniform float uTime;
        uniform vec3 uSunDir;
        out vec3 vWorld;
        out float vDepth;
        out float vCrest;
        // Towards the eye, and halfway between that and the sun: both turn slowly over the
        // surface, so a corner works them out and a pixel only blends them.
        out vec3 vToEye;
        out vec3 vHalf;
        void main() {
            vec3 p = aPosition;
            float h = uAmplitudes.x * sin(uWaves[0].z * dot(uWaves[0].xy, p.xz) - uWaves[0].w * uTime)
                    + uAmplitudes.y * sin(uWaves[1].z * dot(uWaves[1].xy, p.xz) - uWaves[1].w * uTime)
                    + uAmplitudes.z * sin(uWaves[2].z * dot(uWaves[2].xy, p.xz) - uWaves[2].w * uTime);
            p.y += h;
            vCrest = h / max(uAmplitudes.x + uAmplitudes.y + uAmplitudes.z, 0.0001);
            vec4 world = uModel * vec4(p, 1.0);
            vWorld = world.xyz;
            vDepth = aDepth - h;
            vLight = (uLightViewProj * world).xyz;
            vFog = fogFactor(world.xyz);
            vToEye = normalize(uCameraPos - world.xyz);
            vHalf = normalize(vToEye - uSunDir);
            gl_Position = uViewProj * world;
        }
        """;

    public static string Fragment(bool hardwarePcf) => LitShaderParts.Fragment(FragmentBody, hardwarePcf, fogFromWorld: false);

    private const string FragmentBody = """
        in vec3 vWorld;
        in float vDepth;
        in float vCrest;
        in vec3 vToEye;
        in vec3 vHalf;
        uniform vec3 uShallow;
        uniform vec3 uDeep;
        uniform vec3 uFoam;
        uniform vec4 uWater; // deep depth, foam depth, crest foam, opacity
        uniform vec4 uBed;   // bed colour, 1 when the surface is drawn opaque
        uniform float uTime;

        // A sine to within 6 %, from two parabolas: the foam's wobble and rings need no more, and
        // a pixel shader's sine is dear on a software renderer.
        float parabolaSine(float x) {
            float w = fract(x * 0.15915494) * 2.0 - 1.0;
            return -4.0 * w * (1.0 - abs(w));
        }

        void main() {
            // Facets from the screen-space slope of the surface: the low-poly look without extra vertices.
            vec3 n = normalize(cross(dFdx(vWorld), dFdy(vWorld)));
            if (n.y < 0.0) n = -n;
            float deep = clamp(vDepth / max(uWater.x, 0.001), 0.0, 1.0);
            vec3 base = mix(uShallow, uDeep, sqrt(deep));
            float shadow = uShadowOn > 0.5 ? shadowAt(vLight) : 1.0;
            vec3 toSun = -uSunDir;
            float ndl = max(dot(n, toSun), 0.0);
            // Powers by squaring: a sharp sun glint (x^64) and a soft fresnel rim (x^4).
            float specular = max(dot(n, vHalf), 0.0);
            specular *= specular; specular *= specular; specular *= specular; specular *= specular; specular *= specular; specular *= specular;
            float rim = 1.0 - max(dot(n, vToEye), 0.0);
            rim *= rim; rim *= rim;
            vec3 color = base * (uAmbient * 0.85 + uSunColor * (0.35 + 0.4 * ndl) * (0.6 + 0.4 * shadow));
            color += rim * 0.35 * uFogColor + specular * shadow * uSunColor * 0.9;

            float wobble = parabolaSine(vWorld.x * 1.7 + vWorld.z * 1.3 + uTime * 0.9);
            float shore = 1.0 - clamp(vDepth / max(uWater.y, 0.001), 0.0, 1.0);
            float foam = shore * shore * (0.7 + 0.3 * parabolaSine(vDepth * 9.0 - uTime * 1.8 + wobble * 2.0));
            foam = max(foam, smoothstep(0.55, 0.95, vCrest + wobble * 0.15) * uWater.z);
            color = mix(color, uFoam * (0.75 + 0.25 * shadow), clamp(foam, 0.0, 1.0));

            float alpha = mix(uWater.w * 0.55, uWater.w, deep);
            alpha = max(alpha, clamp(foam, 0.0, 1.0));
            if (uBed.w > 0.5) {
                // Solid water: the bottom it would let through, lit as a flat floor is.
                vec3 bed = uBed.rgb * (uAmbient + uSunColor * max(toSun.y, 0.0) * shadow);
                color = mix(bed, color, alpha);
                alpha = 1.0;
            }
            float fog = fogEase(vFog);
            fragColor = vec4(mix(color, uFogColor, fog), mix(alpha, 1.0, fog));
        }
        """;
}
