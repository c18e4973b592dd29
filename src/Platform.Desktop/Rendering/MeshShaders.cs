namespace HeroHarbour.Platform.Desktop.Rendering;

/// <summary>GLSL of the lit mesh pass and the shadow depth pass, which share the instance layout.</summary>
internal static class MeshShaders
{
    /// <summary>Instance stream: model matrix (4 columns), then colour and emission (w = unlit) at 7 and 8.</summary>
    private const string InstanceModel = """
        layout(location = 3) in vec4 iModel0;
        layout(location = 4) in vec4 iModel1;
        layout(location = 5) in vec4 iModel2;
        layout(location = 6) in vec4 iModel3;
        mat4 instanceModel() { return mat4(iModel0, iModel1, iModel2, iModel3); }
        """ + "\n";

    /// <summary>
    /// The lit pass. Vertex stream: position, normal, colour. Each face's light is worked out in
    /// the vertex shader: a face has one normal and one colour, so its ambient and its sunlit
    /// colour are the same at every pixel, which then only looks up the shadow and eases the fog.
    /// </summary>
    public const string Vertex = LitShaderParts.Vertex + InstanceModel + """
        layout(location = 1) in vec3 aNormal;
        layout(location = 2) in vec4 aColor;
        layout(location = 7) in vec4 iColor;
        layout(location = 8) in vec4 iEmission;
        uniform float uNormalOffset;
        uniform vec3 uSunDir;
        uniform vec3 uSunColor;
        uniform vec3 uAmbient;
        // The face's colour without the sun, what the sun adds where it is not shadowed, and
        // whether it adds anything (faces turned away from the sun need no shadow lookup).
        flat out vec3 vBase;
        flat out vec4 vSun;
        flat out float vAlpha;
        void main() {
            mat4 model = instanceModel();
            vec4 world = model * vec4(aPosition, 1.0);
            mat3 m = mat3(model);
            vec3 invScale2 = 1.0 / vec3(dot(m[0], m[0]), dot(m[1], m[1]), dot(m[2], m[2]));
            vec3 n = normalize(m * (aNormal * invScale2));
            vec4 color = aColor * iColor;
            if (iEmission.a > 0.5) {
                vBase = color.rgb + iEmission.rgb;
                vSun = vec4(0.0);
            } else {
                float ndl = max(dot(n, -uSunDir), 0.0);
                // Sky light from above, a little bounce from below: toy-like soft ambient.
                float sky = 0.62 + 0.38 * n.y;
                vBase = color.rgb * (uAmbient * sky) + iEmission.rgb;
                vSun = vec4(color.rgb * uSunColor * ndl, ndl > 0.0 ? 1.0 : 0.0);
            }
            vAlpha = color.a;
            vFog = fogFactor(world.xyz);
            vLight = (uLightViewProj * vec4(world.xyz + n * uNormalOffset, 1.0)).xyz;
            gl_Position = uViewProj * world;
        }
        """;

    public static string Fragment(string shadowDefines) => LitShaderParts.Fragment(FragmentBody, shadowDefines, fogFromWorld: false);

    private const string FragmentBody = """
        flat in vec3 vBase;
        flat in vec4 vSun;
        flat in float vAlpha;

        void main() {
            vec3 color = vBase;
            if (vSun.w > 0.5) color += vSun.rgb * (uShadowOn > 0.5 ? shadowAt(vLight) : 1.0);
            color = mix(color, uFogColor, fogEase(vFog));
            fragColor = vec4(color, vAlpha);
        }
        """;

    public const string DepthVertex = "#version 330\n" + InstanceModel + """
        layout(location = 0) in vec3 aPosition;
        uniform mat4 uViewProj;
        void main() {
            gl_Position = uViewProj * (instanceModel() * vec4(aPosition, 1.0));
        }
        """;

    public const string DepthFragment = """
        #version 330
        out vec4 fragColor;
        void main() { fragColor = vec4(1.0); }
        """;
}
