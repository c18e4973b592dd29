/*
 * Replays one dumped frame over and over and prints its timing. All shaders, textures and meshes
 * are made once, after the window exists and before the timer starts, so the loop measures drawing
 * alone. Each frame draws the shadow map into its own framebuffer, then the lit meshes, the opaque
 * and blended water and the UI into the window. The local functions share the top-level variables,
 * and matrices are transposed on their way from the dump to raylib.
 */
using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using HeroHarbour.Reference;
using Raylib_cs;
using static Raylib_cs.Raylib;

// The reference frame: the draw list the game wrote with --dump-draw-list, drawn the plain way
// with Raylib-cs (instanced meshes through one directional-light shader, a depth-texture shadow
// of the same size drawn from every caster each frame, the water as one mesh a surface, the UI
// with raylib's shapes and text), timed like the game's --stats.
// Usage: HeroHarbour.Reference DRAWLIST [frames] [font.ttf] [last-frame.png]
//        HeroHarbour.Reference --floor empty|fill WIDTH HEIGHT [frames]   (the pixel floor: see PixelFloor)
if (args.Length > 0 && args[0] == "--floor") return PixelFloor.Run(args);
if (args.Length < 1)
{
    Console.Error.WriteLine("Usage: HeroHarbour.Reference DRAWLIST [frames] [font.ttf]");
    return 2;
}
var list = DrawList.Load(args[0]);
// Goes to the error stream, leaving standard output to the report. The product is taken before the
// division: 10 instances of a 36-vertex mesh count 10 * 36 / 3 = 120 triangles.
Console.Error.WriteLine($"draw list: {list.Meshes.Count} meshes, {list.Meshes.Sum(m => m.InView.Length)} instances in view ({list.Meshes.Sum(m => m.InView.Length * m.Positions.Length / 3)} triangles), {list.Meshes.Sum(m => m.Casters.Length)} casters, {list.Water.Sum(w => w.Positions.Length / 3)} water triangles, {list.Ui.Count} UI calls");
var frames = args.Length > 1 ? int.Parse(args[1], CultureInfo.InvariantCulture) : 1200;

SetTraceLogLevel(TraceLogLevel.Warning);
SetConfigFlags(ConfigFlags.ResizableWindow);
InitWindow(list.Width, list.Height, "HeroHarbour reference");
if (!IsWindowReady()) return 2;

var instanced = LoadShaderFromMemory(Shaders.InstancedVertex, Shaders.LitFragment);
// DrawMeshInstanced feeds the instance matrices to the attribute found in this slot, so the slot
// must point at the shader's own name for it.
SetAttrib(instanced, ShaderLocationIndex.MatrixModel, "instanceTransform");
var single = LoadShaderFromMemory(Shaders.SingleVertex, Shaders.LitFragment);
var depth = LoadShaderFromMemory(Shaders.DepthVertex, Shaders.DepthFragment);
SetAttrib(depth, ShaderLocationIndex.MatrixModel, "instanceTransform");

SetShaderValue(depth, GetShaderLocation(depth, "zero"), 0f, ShaderUniformDataType.Float);
var size = list.ShadowSize;
var fbo = Rlgl.LoadFramebuffer();
// The false asks for a texture rather than a renderbuffer, since the lit shaders have to sample
// it.
var depthTexture = Rlgl.LoadTextureDepth(size, size, false);
Rlgl.FramebufferAttach(fbo, depthTexture, FramebufferAttachType.Depth, FramebufferAttachTextureType.Texture2D, 0);
// Wraps the bare rlgl id so that a material map can hold it.
var shadowMap = new Texture2D { Id = depthTexture, Width = size, Height = size, Mipmaps = 1, Format = PixelFormat.UncompressedR32 };

var litMaterial = Material(instanced, shadowMap);
var singleMaterial = Material(single, shadowMap);
var depthMaterial = LoadMaterialDefault();
depthMaterial.Shader = depth;
// Once is enough, as the camera and sun stay the same in every frame.
foreach (var s in new[] { instanced, single }) SetLighting(s, list);

var meshes = list.Meshes.Select(m => (Mesh: Upload(m.Positions, m.Normals, m.Colors), Casters: Gl(m.Casters), InView: Gl(m.InView))).ToArray();
var water = list.Water.Select(w => (w.Opaque, Mesh: Upload(w.Positions, FlatNormals(w.Positions), w.Colors))).ToArray();
var font = args.Length > 2 && File.Exists(args[2]) ? LoadFontEx(args[2], 54, null, 0) : GetFontDefault();
// raylib wants a point to look at, not a direction, hence eye plus forward.
var camera = new Camera3D(list.Eye, list.Eye + list.Forward, list.Up, list.FieldOfView, CameraProjection.Perspective);
var lightViewProjection = Matrix4x4.Transpose(list.ShadowViewProjection);

var timer = new FrameTimer(frames);
for (var frame = 0; frame < frames && !WindowShouldClose(); frame++)
{
    timer.Begin(frame);
    BeginDrawing();
    // Comes before the clear and the 3D mode because it binds another framebuffer and viewport and
    // sets its own matrices.
    if (list.Shadows) DrawShadow();
    ClearBackground(list.SkyHorizon);
    BeginMode3D(camera);
    foreach (var m in meshes)
        if (m.InView.Length > 0) DrawMeshInstanced(m.Mesh, litMaterial, m.InView, m.InView.Length);
    foreach (var w in water)
        if (w.Opaque) DrawMesh(w.Mesh, singleMaterial, Matrix4x4.Identity);
    BeginBlendMode(BlendMode.Alpha);
    // Blended water comes last in the 3D pass, so that the meshes and opaque water behind it are
    // already there to blend with.
    foreach (var w in water)
        if (!w.Opaque) DrawMesh(w.Mesh, singleMaterial, Matrix4x4.Identity);
    EndBlendMode();
    EndMode3D();
    DrawUi();
    if (frame == frames - 1 && args.Length > 3)
    {
        // raylib batches its shapes and text; without this flush the UI still waiting in the batch
        // would be missing from the image. The capture also has to come before EndDrawing swaps
        // the buffers.
        Rlgl.DrawRenderBatchActive();
        var image = LoadImageFromScreen();
        ExportImage(image, args[3]);
        UnloadImage(image);
    }
    EndDrawing();
    timer.End(frame);
}
CloseWindow();
Console.WriteLine(timer.Report());
return 0;

// Renders the casters' depth as the sun sees them, then puts back the matrices, framebuffer and
// viewport for the window's own drawing.
void DrawShadow()
{
    // Flushes what is already batched, which would otherwise land in the shadow framebuffer.
    Rlgl.DrawRenderBatchActive();
    Rlgl.EnableFramebuffer(fbo);
    Rlgl.Viewport(0, 0, size, size);
    Rlgl.ClearScreenBuffers();
    Rlgl.MatrixMode(MatrixMode.Projection);
    Rlgl.PushMatrix();
    Rlgl.LoadIdentity();
    // The whole light transform goes into the projection and the model-view stays identity, so
    // their product, which DrawMeshInstanced hands to the shader, is the light's view-projection.
    Rlgl.MultMatrixf(lightViewProjection);
    Rlgl.MatrixMode(MatrixMode.ModelView);
    Rlgl.PushMatrix();
    Rlgl.LoadIdentity();
    // BeginMode3D, which turns the depth test on for the scene, has not run yet in this frame.
    Rlgl.EnableDepthTest();
    // Uses the casters rather than the instances in view, as something outside the picture can
    // still throw a shadow into it.
    foreach (var m in meshes)
        if (m.Casters.Length > 0) DrawMeshInstanced(m.Mesh, depthMaterial, m.Casters, m.Casters.Length);
    Rlgl.DrawRenderBatchActive();
    // rlgl has one matrix stack for both modes: pop in the reverse order of the pushes.
    Rlgl.PopMatrix();
    Rlgl.MatrixMode(MatrixMode.Projection);
    Rlgl.PopMatrix();
    Rlgl.MatrixMode(MatrixMode.ModelView);
    Rlgl.DisableFramebuffer();
    // Asks for the current size instead of the dump's, because the window can be resized.
    Rlgl.Viewport(0, 0, GetRenderWidth(), GetRenderHeight());
}

// The list's order is the painting order: a later op covers an earlier one.
void DrawUi()
{
    foreach (var op in list.Ui)
    {
        var rec = new Rectangle(op.X, op.Y, op.W, op.H);
        switch (op.Kind)
        {
            case DrawList.UiKind.Rect: DrawRectangleRec(rec, op.Color); break;
            case DrawList.UiKind.RoundedRect: DrawRectangleRounded(rec, op.Roundness, op.Segments, op.Color); break;
            case DrawList.UiKind.Circle: DrawCircleV(new Vector2(op.X, op.Y), op.W, op.Color); break;
            case DrawList.UiKind.Icon: DrawRectangleRec(rec, op.Color); break;
            // Letter spacing is a hundredth of the font size, so size 50 gives 0.5 pixels.
            case DrawList.UiKind.Label: DrawTextEx(font, op.Label ?? "", new Vector2(op.X, op.Y), op.W, op.W * 0.01f, op.Color); break;
        }
    }
}

// Locs is a pointer, so the write reaches the shader's shared table although the struct is passed
// by value.
static unsafe void SetAttrib(Shader shader, ShaderLocationIndex index, string name) =>
    shader.Locs[(int)index] = GetShaderLocationAttrib(shader, name);

// Passes the shadow map through the metalness slot: when drawing, raylib binds that map's texture
// and sets the sampler at the MapMetalness location, which is pointed at "shadowMap" here.
static unsafe Material Material(Shader shader, Texture2D shadowMap)
{
    var material = LoadMaterialDefault();
    material.Shader = shader;
    shader.Locs[(int)ShaderLocationIndex.MapMetalness] = GetShaderLocation(shader, "shadowMap");
    material.Maps[(int)MaterialMapIndex.Metalness].Texture = shadowMap;
    return material;
}

static void SetLighting(Shader s, DrawList d)
{
    SetShaderValueMatrix(s, GetShaderLocation(s, "lightViewProj"), Matrix4x4.Transpose(d.ShadowViewProjection));
    SetShaderValue(s, GetShaderLocation(s, "sunDir"), Vector3.Normalize(d.SunDirection), ShaderUniformDataType.Vec3);
    SetShaderValue(s, GetShaderLocation(s, "sunColor"), d.SunColor, ShaderUniformDataType.Vec3);
    SetShaderValue(s, GetShaderLocation(s, "ambient"), d.Ambient, ShaderUniformDataType.Vec3);
    SetShaderValue(s, GetShaderLocation(s, "eye"), d.Eye, ShaderUniformDataType.Vec3);
    // Colour bytes become fractions: 255 gives 1, 51 gives 0.2.
    SetShaderValue(s, GetShaderLocation(s, "fogColor"), new Vector3(d.SkyHorizon.R, d.SkyHorizon.G, d.SkyHorizon.B) / 255f, ShaderUniformDataType.Vec3);
    SetShaderValue(s, GetShaderLocation(s, "fog"), new Vector2(d.Far * 0.5f, d.Far), ShaderUniformDataType.Vec2);
}

// Moves from row vectors to raylib's column vectors: a shift of 5 along x sits in M41 before and
// in M14 after.
static Matrix4x4[] Gl(DrawList.Instance[] instances) => instances.Select(i => Matrix4x4.Transpose(i.World)).ToArray();

// The three arrays must be equally long, as the buffers are sized by the positions. The buffers
// have to be allocated before the copies, and UploadMesh takes the mesh by reference to write its
// GPU ids into it.
static Mesh Upload(Vector3[] positions, Vector3[] normals, Color[] colors)
{
    var mesh = new Mesh(positions.Length, positions.Length / 3);
    mesh.AllocVertices();
    mesh.AllocNormals();
    mesh.AllocColors();
    positions.CopyTo(mesh.VerticesAs<Vector3>());
    normals.CopyTo(mesh.NormalsAs<Vector3>());
    colors.CopyTo(mesh.ColorsAs<Color>());
    UploadMesh(ref mesh, false);
    return mesh;
}

// Gives the three corners of each triangle its face normal, turned to point upwards whatever the
// winding. Corners (0,0,0), (1,0,0), (0,0,1) give a cross product of (0,-1,0), which is flipped to
// (0,1,0).
static Vector3[] FlatNormals(Vector3[] p)
{
    var n = new Vector3[p.Length];
    for (var i = 0; i + 2 < p.Length; i += 3)
    {
        var f = Vector3.Normalize(Vector3.Cross(p[i + 1] - p[i], p[i + 2] - p[i]));
        if (f.Y < 0) f = -f;
        n[i] = n[i + 1] = n[i + 2] = f;
    }
    return n;
}
