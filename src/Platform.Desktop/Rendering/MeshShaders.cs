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

    // Vertex stream: position, normal, colour.
    public const string Vertex = LitShaderParts.Vertex + InstanceModel + """
        layout(location = 1) in vec3 aNormal;
        layout(location = 2) in vec4 aColor;
        layout(location = 7) in vec4 iColor;
        layout(location = 8) in vec4 iEmission;
        uniform float uNormalOffset;
        // Every face has one normal and one colour, so these need no interpolation, which on
        // a software renderer is work for every triangle and every pixel.
        flat out vec3 vNormal;
        flat out vec4 vColor;
        flat out vec4 vEmission;
        void main() {
            mat4 model = instanceModel();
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

    public static string Fragment(bool hardwarePcf) => LitShaderParts.Fragment(FragmentBody, hardwarePcf);

    private const string FragmentBody = """
        flat in vec3 vNormal;
        flat in vec4 vColor;
        flat in vec4 vEmission;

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
            color = mix(color, uFogColor, fogAt(vWorld));
            fragColor = vec4(color, vColor.a);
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
