namespace HeroHarbour.Platform.Desktop.Rendering;

/// <summary>GLSL of the lit mesh pass and the shadow depth pass, which share the instance layout.</summary>
internal static class MeshShaders
{
    // Vertex stream: position, normal, colour. Instance stream: model matrix (4 columns), colour, emission (w = unlit).
    public const string Vertex = """
        #version 330
        layout(location = 0) in vec3 aPosition;
        layout(location = 1) in vec3 aNormal;
        layout(location = 2) in vec4 aColor;
        layout(location = 3) in vec4 iModel0;
        layout(location = 4) in vec4 iModel1;
        layout(location = 5) in vec4 iModel2;
        layout(location = 6) in vec4 iModel3;
        layout(location = 7) in vec4 iColor;
        layout(location = 8) in vec4 iEmission;
        uniform mat4 uViewProj;
        uniform mat4 uLightViewProj;
        uniform float uNormalOffset;
        out vec3 vWorld;
        // Every face has one normal and one colour, so these need no interpolation, which on
        // a software renderer is work for every triangle and every pixel.
        flat out vec3 vNormal;
        flat out vec4 vColor;
        flat out vec4 vEmission;
        out vec4 vLight;
        void main() {
            mat4 model = mat4(iModel0, iModel1, iModel2, iModel3);
            vec4 world = model * vec4(aPosition, 1.0);
            // Normal matrix of a scale-rotate-translate model: columns divided by their squared lengths.
            mat3 m = mat3(model);
            vec3 invScale2 = 1.0 / vec3(dot(m[0], m[0]), dot(m[1], m[1]), dot(m[2], m[2]));
            vec3 n = normalize(m * (aNormal * invScale2));
            vWorld = world.xyz;
            vNormal = n;
            vColor = aColor * iColor;
            vEmission = iEmission;
            vLight = uLightViewProj * vec4(world.xyz + n * uNormalOffset, 1.0);
            gl_Position = uViewProj * world;
        }
        """;

    /// <summary>
    /// The sun's shadow at a light-space position, 1 lit and 0 shadowed, softened over the four
    /// nearest texels: by the driver when the depth map compares (HARDWARE_PCF), else by hand.
    /// </summary>
    public const string ShadowLookup = """
        #ifdef HARDWARE_PCF
        uniform sampler2DShadow uShadowMap;
        float shadowAt(vec4 lp) {
            vec3 p = lp.xyz / lp.w * 0.5 + 0.5;
            if (p.x <= 0.0 || p.x >= 1.0 || p.y <= 0.0 || p.y >= 1.0 || p.z >= 1.0) return 1.0;
            return texture(uShadowMap, vec3(p.xy, p.z - 0.0015));
        }
        #else
        uniform sampler2D uShadowMap;
        float shadowAt(vec4 lp) {
            vec3 p = lp.xyz / lp.w * 0.5 + 0.5;
            if (p.x <= 0.0 || p.x >= 1.0 || p.y <= 0.0 || p.y >= 1.0 || p.z >= 1.0) return 1.0;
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
        """;

    /// <summary>Puts defines right after the version line.</summary>
    public static string WithDefines(string source, bool hardwarePcf) =>
        hardwarePcf ? source.Replace("#version 330\n", "#version 330\n#define HARDWARE_PCF\n", StringComparison.Ordinal) : source;

    public const string Fragment = """
        #version 330
        in vec3 vWorld;
        flat in vec3 vNormal;
        flat in vec4 vColor;
        flat in vec4 vEmission;
        in vec4 vLight;
        uniform vec3 uSunDir;
        uniform vec3 uSunColor;
        uniform vec3 uAmbient;
        uniform vec3 uCameraPos;
        uniform vec3 uFogColor;
        uniform vec2 uFog;
        uniform float uShadowOn;
        uniform float uShadowTexel;
        out vec4 fragColor;

        """ + "\n" + ShadowLookup + "\n" + """

        void main() {
            vec3 n = normalize(gl_FrontFacing ? vNormal : -vNormal);
            vec3 color;
            if (vEmission.a > 0.5) {
                color = vColor.rgb + vEmission.rgb;
            } else {
                vec3 toSun = -uSunDir;
                float ndl = max(dot(n, toSun), 0.0);
                float lit = ndl;
                if (uShadowOn > 0.5 && ndl > 0.0) lit *= mix(0.0, 1.0, shadowAt(vLight));
                // Sky light from above, a little bounce from below: toy-like soft ambient.
                float sky = 0.62 + 0.38 * n.y;
                vec3 light = uAmbient * sky + uSunColor * lit;
                color = vColor.rgb * light + vEmission.rgb;
            }
            float d = distance(vWorld, uCameraPos);
            float fog = clamp((d - uFog.x) / max(uFog.y - uFog.x, 0.001), 0.0, 1.0);
            color = mix(color, uFogColor, fog * fog * (3.0 - 2.0 * fog));
            fragColor = vec4(color, vColor.a);
        }
        """;

    public const string DepthVertex = """
        #version 330
        layout(location = 0) in vec3 aPosition;
        layout(location = 3) in vec4 iModel0;
        layout(location = 4) in vec4 iModel1;
        layout(location = 5) in vec4 iModel2;
        layout(location = 6) in vec4 iModel3;
        uniform mat4 uViewProj;
        void main() {
            mat4 model = mat4(iModel0, iModel1, iModel2, iModel3);
            gl_Position = uViewProj * (model * vec4(aPosition, 1.0));
        }
        """;

    public const string DepthFragment = """
        #version 330
        out vec4 fragColor;
        void main() { fragColor = vec4(1.0); }
        """;
}
