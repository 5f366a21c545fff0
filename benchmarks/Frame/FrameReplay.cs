/*
 * Replays captured frames through raylib's low-level layer and times them. Measure runs warm-up
 * frames, then timed ones, and Draw lays out each: lists with a target of their own first, then
 * the lists for the window, then the interface. DrawList fills the shadow map where the list has
 * one and then makes the lit passes, with DrawPass picking the batches of each pass. The lists
 * share one instance buffer and one shadow map, so each list must finish drawing before the next
 * begins. The window has to be open from construction to Dispose.
 */
using System.Diagnostics;
using System.Numerics;
using Brindor.Engine.Desktop.Rendering;
using Brindor.Engine.Rendering;
using Raylib_cs;

namespace Brindor.Benchmarks.Frame;

/// <summary>
/// The fair floor for the game's frame: the draw lists the game submitted for a level, replayed in the same window
/// with plain shaders. Each list's casters go into one depth-only shadow pass where the level has shadows, and the
/// lit pass reads that map with one hardware-compared lookup; the same meshes, instances, cameras, map size and
/// render scale as the game's, without its materials, fog, clouds or reflections. The interface's quads of the
/// frame follow, drawn plainly over the window.
/// </summary>
internal sealed class FrameReplay : IDisposable
{
    private const int WarmUpFrames = 30;

    /// <summary>Cull modes of the window library: which winding the card drops.</summary>
    private const int CullCounterClockwise = 0;
    /// <summary>
    /// Culling clockwise faces is OpenGL's usual back-face setting, which Draw puts back before
    /// raylib draws again.
    /// </summary>
    private const int CullClockwise = 1;

    /// <summary>
    /// Slot 0 stays free for the textures raylib binds itself.
    /// </summary>
    private const int ShadowMapSlot = 1;

    /// <summary>
    /// The matrices are made for row vectors, so their rows are loaded as GLSL columns and model *
    /// vertex gives the same result. No #version line stands here because Program prepends it.
    /// </summary>
    private const string Vertex = """
        layout(location = 0) in vec3 vertexPosition;
        layout(location = 2) in vec3 vertexNormal;
        layout(location = 3) in vec4 vertexColor;
        layout(location = 4) in vec4 instanceRow0;
        layout(location = 5) in vec4 instanceRow1;
        layout(location = 6) in vec4 instanceRow2;
        layout(location = 7) in vec4 instanceRow3;
        layout(location = 8) in vec4 instanceTint;
        uniform mat4 worldToClip;
        uniform mat4 shadowWorldToClip;
        out vec3 normal;
        out vec4 colour;
        out vec4 shadowPosition;
        void main()
        {
            mat4 model = mat4(instanceRow0, instanceRow1, instanceRow2, instanceRow3);
            vec4 world = model * vec4(vertexPosition, 1.0);
            normal = mat3(model) * vertexNormal;
            colour = vertexColor * instanceTint;
            shadowPosition = shadowWorldToClip * world;
            gl_Position = worldToClip * world;
        }
        """;

    /// <summary>
    /// Brightness runs from 0.3, facing away or fully shadowed, to 1.0 facing the sun. The shadow
    /// lookup maps clip coordinates from -1..1 to 0..1, depth included, so a point at 0 reads the
    /// map at 0.5.
    /// </summary>
    private const string Fragment = """
        in vec3 normal;
        in vec4 colour;
        in vec4 shadowPosition;
        uniform vec3 towardsSun;
        #ifdef SHADOWS
        uniform sampler2DShadow shadowMap;
        #endif
        out vec4 result;
        void main()
        {
            float light = max(dot(normalize(normal), towardsSun), 0.0);
        #ifdef SHADOWS
            light *= texture(shadowMap, shadowPosition.xyz / shadowPosition.w * 0.5 + 0.5);
        #endif
            result = vec4(colour.rgb * (0.3 + 0.7 * light), colour.a);
        }
        """;

    private readonly GpuCache _meshes = new();
    private readonly InstanceBuffer _instances = new();
    private readonly ShaderProgram _plain = Program("plain", shadows: false);
    private readonly ShaderProgram _shadowed = Program("plain shadowed", shadows: true);
    private readonly ShaderProgram _depth = new(
        "plain depth",
        LitShaderSource.DepthVertex,
        LitShaderSource.DepthFragment
    );
    /// <summary>
    /// Keyed by width and height, so targets of one size share a picture. Pictures are kept until
    /// Dispose.
    /// </summary>
    private readonly Dictionary<(int, int), RenderTexture2D> _pictures = [];
    private readonly InterfaceReplay _interface = new();
    private ShadowMap? _shadowMap;

    /// <summary>Batch sends the interface's clips and blending switches cost in the last frame drawn.</summary>
    public int InterfaceFlushes => _interface.Flushes;

    /// <summary>The interface's quads the last frame drew and their area in pixels.</summary>
    public (int Quads, double Area) InterfaceDrawn => _interface.Drawn;

    /// <summary>
    /// GLSL wants #version ahead of everything else, so the SHADOWS define goes between it and the
    /// body.
    /// </summary>
    private static ShaderProgram Program(string name, bool shadows) =>
        new(
            name,
            "#version 330\n" + Vertex,
            "#version 330\n" + (shadows ? "#define SHADOWS\n" : "") + Fragment
        );

    /// <summary>
    /// The mean frame in milliseconds and the process's processor time a frame, replaying the captured frames in
    /// turn (a still view mirrors the world every other frame).
    /// </summary>
    public (double FrameMs, double CpuMs, double MainThreadCpuMs) Measure(
        IReadOnlyList<CapturedFrame> captured,
        int width,
        int height,
        int frames,
        Action shown
    )
    {
        var clock = new Stopwatch();
        var cpu = TimeSpan.Zero;
        var main = TimeSpan.Zero;
        for (var frame = 0; frame < WarmUpFrames + frames && !Raylib.WindowShouldClose(); frame++)
        {
            // Counters start only after 30 frames, which keeps first-use work such as creating
            // pictures and the shadow map out of the figures.
            if (frame == WarmUpFrames)
            {
                cpu = ProcessorTime();
                main = ThreadTime.Current();
                clock.Start();
            }
            Raylib.BeginDrawing();
            // With two captured frames the order is 0, 1, 0, 1. An empty list would make the
            // remainder throw, so callers must pass at least one frame.
            Draw(captured[frame % captured.Count], width, height);
            Raylib.EndDrawing();
            if (frame == WarmUpFrames)
                shown();
        }
        clock.Stop();
        var used = ProcessorTime() - cpu;
        var mainUsed = ThreadTime.Current() - main;
        return (
            clock.Elapsed.TotalMilliseconds / frames,
            used.TotalMilliseconds / frames,
            mainUsed.TotalMilliseconds / frames
        );
    }

    /// <summary>
    /// Sums the time of all the process's threads, so it can exceed the elapsed time: two threads
    /// busy through a 10 ms frame count as 20 ms.
    /// </summary>
    public static TimeSpan ProcessorTime()
    {
        using var process = Process.GetCurrentProcess();
        return process.TotalProcessorTime;
    }

    private void Draw(CapturedFrame frame, int width, int height)
    {
        // Sends whatever raylib has queued before the OpenGL state is changed directly beneath it.
        Rlgl.DrawRenderBatchActive();
        _meshes.BeginFrame();
        var shadows = frame.HasShadows ? ShadowMapOf(frame.ShadowMapSize) : null;
        shadows?.SetSoft(frame.SoftShadows);
        // Lists with a target go first, so that their pictures are filled before the interface,
        // which looks them up through PictureId, is drawn.
        foreach (var list in frame.Lists)
        {
            if (list.Target is { } size)
                DrawList(list, shadows, Picture(size.Width, size.Height).Id, size, clear: true);
        }
        var scaled = RenderTexture.Scaled(width, height, frame.RenderScale);
        // Below full scale the world goes into a smaller picture that is stretched over the window
        // later; otherwise framebuffer 0, the window itself, is drawn directly.
        var world =
            frame.RenderScale < 1 ? Picture(scaled.Width, scaled.Height) : (RenderTexture2D?)null;
        // Only the first window list clears; later ones draw over its result.
        var first = true;
        foreach (var list in frame.Lists)
        {
            if (list.Target is not null)
                continue;
            DrawList(list, shadows, world?.Id ?? 0, scaled, first);
            first = false;
        }
        // Undoes the state the lists left behind, since raylib's own drawing below expects the
        // window's framebuffer, no depth test, alpha blending and the full viewport.
        Rlgl.DisableFramebuffer();
        Rlgl.DisableShader();
        Rlgl.DisableVertexArray();
        Rlgl.ActiveTextureSlot(ShadowMapSlot);
        Rlgl.DisableTexture();
        Rlgl.ActiveTextureSlot(0);
        Rlgl.DisableDepthTest();
        Rlgl.EnableDepthMask();
        Rlgl.SetBlendMode(BlendMode.Alpha);
        Rlgl.SetCullFace(CullClockwise);
        Rlgl.Viewport(0, 0, width, height);
        // Render textures are stored bottom row first, so the negative source height turns the
        // picture upright.
        if (world is { } picture)
            Raylib.DrawTexturePro(
                picture.Texture,
                new Rectangle(0, 0, scaled.Width, -scaled.Height),
                new Rectangle(0, 0, width, height),
                Vector2.Zero,
                0,
                Color.White
            );
        _interface.Draw(frame.Interface, height, PictureId);
    }

    private uint? PictureId((int Width, int Height) size) =>
        _pictures.TryGetValue(size, out var picture) ? picture.Texture.Id : null;

    private void DrawList(
        CapturedList list,
        ShadowMap? shadows,
        uint framebuffer,
        (int Width, int Height) size,
        bool clear
    )
    {
        // Batches address instances by their index within this list, so the upload must come
        // before any DrawPass.
        _instances.Upload(list.Instances);
        Rlgl.EnableDepthTest();
        Rlgl.EnableDepthMask();
        Rlgl.EnableBackfaceCulling();
        Rlgl.DisableColorBlend();
        // A list without a shadow matrix is drawn with the plain program even when the frame has a
        // shadow map.
        var shadowed = shadows is not null && list.ShadowWorldToClip is not null;
        if (shadowed)
        {
            // The map is cleared and redrawn for this list alone, just before the lit pass that
            // reads it.
            Rlgl.EnableFramebuffer(shadows!.Framebuffer);
            Rlgl.Viewport(0, 0, shadows.Size, shadows.Size);
            Rlgl.ClearScreenBuffers();
            Rlgl.ColorMask(false, false, false, false);
            _depth.Use();
            _depth.Set("worldToClip", list.ShadowWorldToClip!.Value * SceneRenderer.ToOpenGlDepth);
            DrawPass(list, RenderPass.Shadow);
            // Colour writes must be back on before the clear below, because the mask also applies
            // to clearing.
            Rlgl.ColorMask(true, true, true, true);
        }
        if (framebuffer == 0)
            Rlgl.DisableFramebuffer();
        else
            Rlgl.EnableFramebuffer(framebuffer);
        Rlgl.Viewport(0, 0, size.Width, size.Height);
        if (clear)
        {
            Rlgl.ClearColor(Color.SkyBlue.R, Color.SkyBlue.G, Color.SkyBlue.B, 255);
            Rlgl.ClearScreenBuffers();
        }
        var program = shadowed ? _shadowed : _plain;
        program.Use();
        program.Set("worldToClip", list.WorldToClip * SceneRenderer.ToOpenGlDepth);
        program.Set("towardsSun", list.TowardsSun);
        if (shadowed)
        {
            program.Set(
                "shadowWorldToClip",
                list.ShadowWorldToClip!.Value * SceneRenderer.ToOpenGlDepth
            );
            program.Set("shadowMap", ShadowMapSlot);
            Rlgl.ActiveTextureSlot(ShadowMapSlot);
            Rlgl.EnableTexture(shadows!.DepthTexture);
            Rlgl.ActiveTextureSlot(0);
        }
        DrawPass(list, RenderPass.Opaque);
        // Transparent batches come after the opaque ones and leave depth unwritten, so they are
        // hidden by solid surfaces but do not hide each other.
        Rlgl.EnableColorBlend();
        Rlgl.SetBlendMode(BlendMode.Alpha);
        Rlgl.DisableDepthMask();
        DrawPass(list, RenderPass.Transparent);
        // A depth clear obeys the depth mask, so writing is switched on again for whatever
        // follows.
        Rlgl.EnableDepthMask();
    }

    private void DrawPass(CapturedList list, RenderPass pass)
    {
        foreach (var batch in list.Batches)
        {
            if (batch.Pass != pass)
                continue;
            var mesh = _meshes.Mesh(batch.Mesh);
            // Mirroring reverses a triangle's winding, so the culled side is swapped to keep the
            // same faces visible.
            Rlgl.SetCullFace(batch.Mirrored ? CullClockwise : CullCounterClockwise);
            // OpenGL keeps attribute bindings in the vertex array, so the mesh's array is enabled
            // before the instances are bound.
            Rlgl.EnableVertexArray(mesh.VertexArray);
            _instances.Bind(batch.FirstInstance);
            mesh.DrawInstances(batch.InstanceCount);
        }
    }

    /// <summary>
    /// Keeps a single map and replaces it only when the size changes, freeing the old one first.
    /// </summary>
    private ShadowMap? ShadowMapOf(int size)
    {
        if (_shadowMap is { } map && map.Size == size)
            return map;
        _shadowMap?.Dispose();
        _shadowMap = ShadowMap.Create(size, compare: true);
        return _shadowMap;
    }

    private RenderTexture2D Picture(int width, int height)
    {
        if (!_pictures.TryGetValue((width, height), out var picture))
        {
            picture = Raylib.LoadRenderTexture(width, height);
            _pictures[(width, height)] = picture;
        }
        return picture;
    }

    /// <summary>
    /// Frees graphics objects, so it must run before the window closes.
    /// </summary>
    public void Dispose()
    {
        _meshes.Dispose();
        _instances.Dispose();
        _plain.Dispose();
        _shadowed.Dispose();
        _depth.Dispose();
        _interface.Dispose();
        _shadowMap?.Dispose();
        foreach (var picture in _pictures.Values)
            Raylib.UnloadRenderTexture(picture);
    }
}
