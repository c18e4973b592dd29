/*
 * Holds the GLSL sources the reference renderer compiles at start-up. Both lit vertex shaders hand
 * the same four outputs to one fragment shader, and differ in where the model matrix comes from:
 * an instance attribute or a uniform. The depth pair fills the shadow map that the lit fragment
 * shader samples. Attribute, uniform and varying names are a contract with raylib and with the
 * renderer's lookups by name, so a rename has to be made on both sides.
 */
namespace HeroHarbour.Reference;

/// <summary>One directional-light shader with a depth-texture shadow, in an instanced and a single-mesh cut, and a depth-only one.</summary>
internal static class Shaders
{
    /// <summary>
    /// Light-space position is mapped from -1..1 to 0..1 and its depth compared with the map. The
    /// 0.002 stops surfaces shadowing themselves: at depth 0.500, a stored 0.499 is lit and a
    /// stored 0.490 is shadowed. Points outside the map count as lit. sunDir points away from the
    /// sun, hence its negation. Fog changes the colour but leaves alpha alone.
    /// </summary>
    private const string Lit = """
        in vec3 fragNormal;
        in vec4 fragColor;
        in vec4 fragLight;
        in vec3 fragWorld;
        uniform sampler2D shadowMap;
        uniform vec3 sunDir;
        uniform vec3 sunColor;
        uniform vec3 ambient;
        uniform vec3 eye;
        uniform vec3 fogColor;
        uniform vec2 fog;
        out vec4 finalColor;
        void main()
        {
            vec3 l = fragLight.xyz / fragLight.w * 0.5 + 0.5;
            float lit = (l.x < 0.0 || l.x > 1.0 || l.y < 0.0 || l.y > 1.0 || texture(shadowMap, l.xy).r + 0.002 >= l.z) ? 1.0 : 0.0;
            vec3 n = normalize(fragNormal);
            vec3 c = fragColor.rgb * (ambient + sunColor * max(dot(n, -sunDir), 0.0) * lit);
            float f = clamp((distance(fragWorld, eye) - fog.x) / (fog.y - fog.x), 0.0, 1.0);
            finalColor = vec4(mix(c, fogColor, f), fragColor.a);
        }
        """;

    /// <summary>
    /// The instance matrix is applied here, so mvp holds view and projection only and multiplies
    /// the world position.
    /// </summary>
    public const string InstancedVertex = """
        #version 330
        in vec3 vertexPosition;
        in vec3 vertexNormal;
        in vec4 vertexColor;
        in mat4 instanceTransform;
        uniform mat4 mvp;
        uniform mat4 lightViewProj;
        out vec3 fragNormal;
        out vec4 fragColor;
        out vec4 fragLight;
        out vec3 fragWorld;
        void main()
        {
            vec4 world = instanceTransform * vec4(vertexPosition, 1.0);
            fragNormal = mat3(instanceTransform) * vertexNormal;
            fragColor = vertexColor;
            fragLight = lightViewProj * world;
            fragWorld = world.xyz;
            gl_Position = mvp * world;
        }
        """;

    /// <summary>
    /// Here mvp already contains the model matrix, so it takes the raw vertex position; using the
    /// world position would apply the model twice. matModel is needed separately for lighting,
    /// shadow and fog.
    /// </summary>
    public const string SingleVertex = """
        #version 330
        in vec3 vertexPosition;
        in vec3 vertexNormal;
        in vec4 vertexColor;
        uniform mat4 mvp;
        uniform mat4 matModel;
        uniform mat4 lightViewProj;
        out vec3 fragNormal;
        out vec4 fragColor;
        out vec4 fragLight;
        out vec3 fragWorld;
        void main()
        {
            vec4 world = matModel * vec4(vertexPosition, 1.0);
            fragNormal = mat3(matModel) * vertexNormal;
            fragColor = vertexColor;
            fragLight = lightViewProj * world;
            fragWorld = world.xyz;
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    /// <summary>
    /// GLSL wants the version directive before any other code, so it is put in front of the shared
    /// body.
    /// </summary>
    public const string LitFragment = "#version 330\n" + Lit;

    /// <summary>
    /// The renderer sets the uniform to 0 once after loading, which keeps the added term from
    /// moving any vertex.
    /// </summary>
    public const string DepthVertex = """
        #version 330
        in vec3 vertexPosition;
        in vec3 vertexNormal;
        in vec4 vertexColor;
        in mat4 instanceTransform;
        uniform mat4 mvp;
        uniform float zero;
        // The normal and colour stay in use (times a zero the compiler cannot see), so the linker
        // gives the instance matrix the same attribute slots as in the lit shader: raylib leaves
        // the slots' instance divisors set on the mesh's vertex array.
        void main() { gl_Position = mvp * instanceTransform * vec4(vertexPosition, 1.0) + vec4(vertexNormal, vertexColor.a) * zero; }
        """;

    /// <summary>
    /// The shadow framebuffer has only a depth attachment, so the colour goes nowhere; the depth is
    /// written by the pipeline itself.
    /// </summary>
    public const string DepthFragment = """
        #version 330
        out vec4 finalColor;
        void main() { finalColor = vec4(1.0); }
        """;
}
