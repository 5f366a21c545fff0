using System.Numerics;
using Brindor.Engine.Rendering;
using Brindor.Engine.Rendering.Particles;
using Brindor.Engine.Rendering.Targets;
using Brindor.Engine.Timing;
using Raylib_cs;
using Material = Brindor.Engine.Rendering.Material;

namespace Brindor.Engine.Desktop.Rendering;

/// <summary>
/// Draws the frame's draw lists: first the cameras with pictures of their own, then those of the window; for each
/// camera the sun's shadow map, then opaque batches, then transparent ones blended over them. Every batch is one
/// instanced call. The window's world goes straight into the window where it is drawn at the window's size.
/// </summary>
public sealed class SceneRenderer : IDisposable
{
    /// <summary>Shadow-map texels between the four taps blended across a shadow's edge.</summary>
    private const float ShadowSoftnessTexels = 1;

    /// <summary>How far, in shadow-map texels, lookups move off the surface and depths are forgiven.</summary>
    private const float ShadowNormalOffsetTexels = 1.5f;

    private const float ShadowBiasTexels = 1f;

    /// <summary>Cull modes of the window library: which winding the card drops.</summary>
    private const int CullCounterClockwise = 0;
    private const int CullClockwise = 1;

    /// <summary>Seconds after which the clouds' drift starts over, so that float time keeps its precision.</summary>
    private const double CloudsTimeLoop = 3600;

    /// <summary>
    /// The window's world, drawn straight into the window, is handed to the card this many calls at a time. A
    /// software renderer shades only what it has been handed, so its threads then shade the first calls while the
    /// later ones are still being set up.
    /// </summary>
    private const int CallsPerHandOver = 8;

    private const int MainTextureSlot = 0;
    private const int ShadowMapSlot = 1;
    private const int CloudsSlot = 2;
    private const int ReflectionSlot = 3;

    /// <summary>Blend factor and equation numbers of OpenGL, for a blend that keeps the larger value.</summary>
    private const int GlOne = 1;
    private const int GlMax = 0x8008;

    /// <summary>Maps clip depth from 0..w, as the engine's projections give it, to OpenGL's -w..w.</summary>
    internal static readonly Matrix4x4 ToOpenGlDepth = new(
        1,
        0,
        0,
        0,
        0,
        1,
        0,
        0,
        0,
        0,
        2,
        0,
        0,
        0,
        -1,
        1
    );

    private readonly LitPrograms _lit;

    /// <summary>The lit program in use, which the frame's and the material's uniforms go to.</summary>
    private ShaderProgram? _program;

    /// <summary>Counts the lists drawn lit, so that each program is told a list's frame once.</summary>
    private int _litLists;

    /// <summary>Whether the card tests shadow depths itself, which the lit shader was built for.</summary>
    private readonly bool _compareShadows;
    private readonly ShaderProgram _depth;
    private readonly GpuCache _cache;
    private readonly InstanceBuffer _instances = new();
    private readonly WideFaces _wideFaces = new();
    private readonly GroundLast _groundLast = new();
    private readonly RenderTargetCache _targets = new();
    private readonly TextureReadback _readback;

    // Pictures drawn into this frame: a later camera of the same picture draws over it, as on the screen.
    private readonly HashSet<Engine.Rendering.RenderTexture> _drawnTargets = [];
    private ShadowMap? _shadowMap;
    private ShadowMap? _stillMap;
    private readonly ShadowContents _shadowContents = new();
    private bool _shadowMapFailed;
    private RenderTexture2D? _worldTarget;
    private readonly Dictionary<Engine.Rendering.Shader, ShaderProgram?> _replacements = [];

    /// <summary>1 / the size of the picture the screen's cameras draw into, for lookups by pixel.</summary>
    private Vector2 _pixelScale;

    /// <summary>The framebuffer drawn into: the world's picture or the window, a camera's own picture or a shadow map.</summary>
    private uint _framebuffer;
    private bool? _copiesToWindow;

    /// <summary>The window's world calls drawn this frame, for handing them over in parts.</summary>
    private int _handedOver;

    /// <summary>
    /// Whether the window's world is handed over in parts. Not into a picture of its own: the picture is shown only
    /// once finished, so handing it over early gains no time, and each part costs the software renderer a pass that
    /// loads and stores the picture's tiles and wakes and waits for all its threads.
    /// </summary>
    private bool _inParts;

    /// <summary>Whether the list being drawn may leave first draws for a later frame while the world is covered.</summary>
    private bool _spreading;

    /// <summary>Programs, materials and framebuffers drawn together since the world was covered.</summary>
    private readonly HashSet<(
        ShaderProgram Program,
        Material? Material,
        uint Framebuffer
    )> _looks = [];

    public SceneRenderer()
    {
        _compareShadows = DepthCompare.IsAvailable;
        _lit = new LitPrograms(_compareShadows);
        // Compiled now, so that a broken driver shows at once rather than at the first draw.
        _lit.For(LitFeatures.None);
        _depth = new ShaderProgram(
            "shadow depth",
            LitShaderSource.DepthVertex,
            LitShaderSource.DepthFragment
        );
        _cache = new GpuCache();
        _readback = new TextureReadback(_cache, _targets);
    }

    /// <summary>Fills the copy with the source as the card draws it into the target; false when it could not.</summary>
    internal bool ReadBack(
        Engine.Rendering.Texture2D source,
        Engine.Rendering.RenderTexture target,
        Engine.Rendering.Texture2D copy
    ) => _readback.Read(source, target, copy);

    /// <summary>Draw calls of the last frame, shadows included.</summary>
    public int DrawCalls { get; private set; }

    /// <summary>The pictures this renderer's cameras draw, for the UI to show.</summary>
    internal RenderTargetCache Targets => _targets;

    /// <summary>Whether any list would be drawn on the screen; cameras with pictures of their own are not.</summary>
    public static bool HasScreenCameras(IReadOnlyList<DrawList> lists)
    {
        // Indexed: a foreach over the read-only list would box its enumerator every frame.
        for (var listIndex = 0; listIndex < lists.Count; listIndex++)
        {
            var list = lists[listIndex];
            if (list.Target is null)
                return true;
        }
        return false;
    }

    /// <summary>Draws between the window's begin and end of drawing, before anything drawn flat over the world.</summary>
    public void Draw(IReadOnlyList<DrawList> lists, int width, int height)
    {
        BeginFrame();
        // The window's shadow map goes first: copying in the standing casters then waits on no picture still being
        // drawn. Only where no other camera draws shadows, since they all share the one map.
        var early = ShadowsFirst(lists);
        ShadowMap? earlyMap = null;
        if (early is not null)
        {
            _spreading = true;
            _instances.Upload(early.Instances);
            earlyMap = Shadows(early);
        }
        DrawTargetLists(lists);
        var (targetWidth, targetHeight) = Engine.Rendering.RenderTexture.Scaled(
            width,
            height,
            QualitySettings.RenderScale
        );
        var target = DrawsIntoPicture(width, height, targetWidth, targetHeight)
            ? WorldTarget(targetWidth, targetHeight)
            : (RenderTexture2D?)null;
        if (target is null)
            ReleaseWorldTarget();
        _inParts = target is null;
        _pixelScale = new Vector2(1f / targetWidth, 1f / targetHeight);
        var first = true;
        for (var listIndex = 0; listIndex < lists.Count; listIndex++)
        {
            var list = lists[listIndex];
            if (list.Target is not null)
                continue;
            _spreading = true;
            _instances.Upload(list.Instances);
            var shadowMap = ReferenceEquals(list, early) ? earlyMap : Shadows(list);
            BindWorldFramebuffer(target);
            Rlgl.Viewport(0, 0, targetWidth, targetHeight);
            Clear(first ? RenderSettings.BackgroundColor : null);
            first = false;
            DrawLit(list, shadowMap, screen: true);
            Rlgl.DisableFramebuffer();
        }
        // The last of the world is shaded while the UI is set up.
        SystemOpenGl.Flush();
        RestoreState(width, height);
        // Under the cover the picture would not be seen.
        if (target is { } picture && !first && !WarmUp.IsCovered)
            ShowPicture(picture, targetWidth, targetHeight, width, height);
    }

    /// <summary>
    /// Stretches the world's picture over the window. The card's own copy between framebuffers costs the software
    /// renderer less than drawing the picture as a quad, which shades and blends every pixel; the quad stays for an
    /// OpenGL library without the copy.
    /// </summary>
    private void ShowPicture(
        RenderTexture2D picture,
        int pictureWidth,
        int pictureHeight,
        int width,
        int height
    )
    {
        // Asked once, with the window bound.
        _copiesToWindow ??= SystemOpenGl.CanBlit && !SystemOpenGl.IsDrawingMultisampled();
        if (_copiesToWindow == true)
        {
            // What the window library still holds is drawn first, as it would be under a quad.
            Rlgl.DrawRenderBatchActive();
            SystemOpenGl.Blit(
                picture.Id,
                new TexelArea(0, 0, pictureWidth, pictureHeight),
                SystemOpenGl.WindowFramebuffer,
                new TexelArea(0, 0, width, height),
                SystemOpenGl.ColorBuffer,
                SystemOpenGl.Linear
            );
            return;
        }
        Raylib.DrawTexturePro(
            picture.Texture,
            new Rectangle(0, 0, pictureWidth, -pictureHeight),
            new Rectangle(0, 0, width, height),
            Vector2.Zero,
            0,
            Color.White
        );
    }

    /// <summary>
    /// Whether the world goes into a picture of its own that is then stretched over the window. At the window's
    /// own size it is drawn straight into the window instead: a picture would have to be finished before the UI
    /// could be drawn over its copy, and the software renderer would wait for it in the middle of the frame.
    /// </summary>
    private static bool DrawsIntoPicture(
        int width,
        int height,
        int targetWidth,
        int targetHeight
    ) => targetWidth != width || targetHeight != height;

    /// <summary>
    /// The window's list whose shadow map may be drawn before every picture: the only list that draws shadows.
    /// Null where none does, or where a picture draws some too, since that would redraw the map in between.
    /// </summary>
    public static DrawList? ShadowsFirst(IReadOnlyList<DrawList> lists)
    {
        DrawList? shadowed = null;
        for (var listIndex = 0; listIndex < lists.Count; listIndex++)
        {
            var list = lists[listIndex];
            if (!DrawsShadows(list))
                continue;
            if (shadowed is not null)
                return null;
            shadowed = list;
        }
        return shadowed is { Target: null } ? shadowed : null;
    }

    /// <summary>Whether the list draws the sun's shadow map: lit, with world effects, and with casters.</summary>
    private static bool DrawsShadows(DrawList list) =>
        list.Replacement is null
        && list.Sun is { Shadows: true }
        && list.Camera.GetWorldEffects()
        // Without casters nothing would darken: the map is neither cleared nor read.
        && list.CountDrawCalls(RenderPass.Shadow) > 0;

    /// <summary>The world's picture, or the window where there is none.</summary>
    private void BindWorldFramebuffer(RenderTexture2D? target)
    {
        if (target is { } picture)
        {
            _framebuffer = picture.Id;
            Rlgl.EnableFramebuffer(picture.Id);
            return;
        }
        _framebuffer = SystemOpenGl.WindowFramebuffer;
        Rlgl.DisableFramebuffer();
    }

    /// <summary>
    /// Draws the cameras that have pictures of their own, and starts the frame; call it before anything else is
    /// drawn, also in frames without a camera on the screen.
    /// </summary>
    public void DrawTargets(IReadOnlyList<DrawList> lists)
    {
        BeginFrame();
        DrawTargetLists(lists);
    }

    private void BeginFrame()
    {
        Rlgl.DrawRenderBatchActive();
        _cache.BeginFrame();
        _targets.BeginFrame();
        DrawCalls = 0;
        _handedOver = 0;
        // Uncovered, every draw happens at once; forgetting the looks keeps old materials from being held.
        if (!WarmUp.IsCovered)
            _looks.Clear();
    }

    private void DrawTargetLists(IReadOnlyList<DrawList> lists)
    {
        _drawnTargets.Clear();
        for (var listIndex = 0; listIndex < lists.Count; listIndex++)
        {
            var list = lists[listIndex];
            if (list.Target is not { IsReleased: false } texture)
                continue;
            var program = list.Replacement is { } replacement ? Replacement(replacement) : null;
            if (list.Replacement is not null && program is null)
                continue;
            var target = _targets.Target(texture);
            _spreading = list.Camera.WorldPicture;
            _instances.Upload(list.Instances);
            var shadowMap = program is null ? Shadows(list) : null;
            _framebuffer = target.Id;
            Rlgl.EnableFramebuffer(target.Id);
            Rlgl.Viewport(0, 0, texture.Width, texture.Height);
            Clear(
                _drawnTargets.Add(texture)
                    ? list.Camera.GetBackground() ?? RenderSettings.BackgroundColor
                    : null
            );
            if (program is null)
                DrawLit(list, shadowMap, screen: false);
            else
                DrawReplaced(list, program, list.Replacement!.Value.Shader);
            Rlgl.DisableFramebuffer();
        }
        Rlgl.SetBlendMode(BlendMode.Alpha);
    }

    /// <summary>The program of a content shader, compiled on first use; null, with a warning once, when it fails.</summary>
    private ShaderProgram? Replacement(ReplacementShader replacement)
    {
        var shader = replacement.Shader;
        if (_replacements.TryGetValue(shader, out var program))
            return program;
        try
        {
            program = new ShaderProgram(shader.Name, shader.VertexSource, shader.FragmentSource);
        }
        catch (InvalidOperationException exception)
        {
            Engine.Diagnostics.EngineLog.LogWarning(
                $"{exception.Message} Cameras drawing with it show nothing."
            );
        }
        _replacements[shader] = program;
        return program;
    }

    /// <summary>Opaque batches only, both faces, with the shader's own blend and without depth.</summary>
    private void DrawReplaced(DrawList list, ShaderProgram program, Engine.Rendering.Shader shader)
    {
        // Changing the blend flushes the window library's own drawing, which unbinds the program: blend first.
        if (shader.Blend == ShaderBlend.Max)
        {
            Rlgl.SetBlendFactors(GlOne, GlOne, GlMax);
            Rlgl.SetBlendMode(BlendMode.Custom);
            Rlgl.EnableColorBlend();
        }
        else
            Rlgl.DisableColorBlend();
        program.Use();
        program.Set("worldToClip", list.WorldToClip * ToOpenGlDepth);
        program.Set("cameraPosition", list.CameraPosition);
        program.Set("towardsSun", list.Sun is { } sun ? -sun.Direction : Vector3.UnitY);
        program.Set("mainTexture", MainTextureSlot);
        // Indexed: a loop over the read-only list would box an enumerator every frame.
        var globals = shader.GlobalFloats;
        for (var i = 0; i < globals.Count; i++)
            program.Set(globals[i], ShaderGlobals.GetFloat(globals[i]));
        Rlgl.DisableDepthTest();
        Rlgl.DisableDepthMask();
        Rlgl.DisableBackfaceCulling();
        Material? material = null;
        for (var batchIndex = 0; batchIndex < list.Batches.Count; batchIndex++)
        {
            var batch = list.Batches[batchIndex];
            if (batch.Pass != RenderPass.Opaque)
                continue;
            if (!ReferenceEquals(material, batch.Material))
            {
                material = batch.Material;
                program.Set("baseColor", SurfaceLook.Of(material).Tint);
                Rlgl.ActiveTextureSlot(MainTextureSlot);
                Rlgl.EnableTexture(MainTexture(material));
            }
            DrawBatch(batch, program, material);
        }
        Rlgl.EnableDepthMask();
    }

    public void Dispose()
    {
        _targets.Dispose();
        _cache.Dispose();
        _instances.Dispose();
        _shadowMap?.Dispose();
        _stillMap?.Dispose();
        if (_worldTarget is { } target)
            Raylib.UnloadRenderTexture(target);
        _lit.Dispose();
        _depth.Dispose();
        foreach (var program in _replacements.Values)
            program?.Dispose();
        _replacements.Clear();
    }

    /// <summary>
    /// The picture the world is drawn into below the window's size; like the window, it is not multisampled, so
    /// every level looks the same at the edges.
    /// </summary>
    private RenderTexture2D WorldTarget(int targetWidth, int targetHeight)
    {
        if (
            _worldTarget is { } kept
            && kept.Texture.Width == targetWidth
            && kept.Texture.Height == targetHeight
        )
            return kept;
        ReleaseWorldTarget();
        var target = Raylib.LoadRenderTexture(targetWidth, targetHeight);
        Raylib.SetTextureFilter(target.Texture, TextureFilter.Bilinear);
        _worldTarget = target;
        return target;
    }

    private void ReleaseWorldTarget()
    {
        if (_worldTarget is { } target)
            Raylib.UnloadRenderTexture(target);
        _worldTarget = null;
    }

    private ShadowMap? PrepareShadowMap()
    {
        var size = QualitySettings.ShadowResolution;
        if (_shadowMap?.Size == size)
            return _shadowMap;
        _shadowMap?.Dispose();
        _shadowMap = null;
        _shadowContents.Forget();
        if (_shadowMapFailed)
            return null;
        _shadowMap = ShadowMap.Create(size, _compareShadows);
        if (_shadowMap is { Compares: false } && _compareShadows)
        {
            // The lit shader expects compared lookups; without them the world goes without shadows.
            _shadowMap.Dispose();
            _shadowMap = null;
        }
        if (_shadowMap is null)
        {
            _shadowMapFailed = true;
            Engine.Diagnostics.EngineLog.LogWarning(
                "The graphics driver cannot draw shadow maps; the world is drawn without shadows."
            );
        }
        return _shadowMap;
    }

    private ShadowMap? Shadows(DrawList list)
    {
        if (!DrawsShadows(list))
            return null;
        var shadowMap = PrepareShadowMap();
        if (shadowMap is null)
            return null;
        // Under the cover some casters may wait for a later frame, so no map is whole.
        if (_spreading && WarmUp.IsCovered)
        {
            DrawShadows(list, shadowMap, null);
            _shadowContents.Forget();
            return shadowMap;
        }
        var contents = _shadowContents;
        contents.Settle(list);
        if (contents.Holds(list))
            return shadowMap;
        // While the view stands and only some casters move, the rest come from the map of those standing.
        var stillHolds = contents.StillHolds(list);
        if (
            contents.AnyMoving
            && (stillHolds || contents.Settled.Contains(true))
            && StillMap(shadowMap) is { } still
        )
        {
            if (!stillHolds)
            {
                DrawShadows(list, still, settled: true);
                contents.KeepStill(list);
                contents.Moved = null;
            }
            // Copying the whole map costs the frame milliseconds; only where casters moved does it differ.
            shadowMap.CopyFrom(still, contents.Moved ?? TexelArea.Whole(shadowMap.Size));
            DrawShadows(list, shadowMap, settled: false);
            contents.Moved = contents.MovingArea(list, shadowMap.Size);
        }
        else
        {
            DrawShadows(list, shadowMap, null);
            contents.Moved = null;
        }
        contents.Keep(list);
        return shadowMap;
    }

    /// <summary>The map of the standing casters, as large as the map drawn; null where maps cannot be copied.</summary>
    private ShadowMap? StillMap(ShadowMap map)
    {
        if (_stillMap?.Size == map.Size)
            return _stillMap;
        _stillMap?.Dispose();
        _stillMap = ShadowMap.CanCopy ? ShadowMap.Create(map.Size, compare: false) : null;
        return _stillMap;
    }

    /// <summary>Draws the list's casters into the map: all of them, or only the settled or moving ones onto a copy.</summary>
    private void DrawShadows(DrawList list, ShadowMap map, bool? settled)
    {
        _framebuffer = map.Framebuffer;
        Rlgl.EnableFramebuffer(map.Framebuffer);
        Rlgl.Viewport(0, 0, map.Size, map.Size);
        Rlgl.EnableDepthMask();
        Rlgl.EnableDepthTest();
        // The moving casters go over the copy of the standing ones.
        if (settled != false)
            Rlgl.ClearScreenBuffers();
        // Both sides write depth, so open and one-sided shapes cast too.
        Rlgl.DisableBackfaceCulling();
        _depth.Use();
        _depth.Set("worldToClip", list.ShadowWorldToClip!.Value * ToOpenGlDepth);
        var shadowIndex = 0;
        for (var batchIndex = 0; batchIndex < list.Batches.Count; batchIndex++)
        {
            var batch = list.Batches[batchIndex];
            if (batch.Pass != RenderPass.Shadow)
                continue;
            if (settled is not { } wanted || _shadowContents.InStill[shadowIndex] == wanted)
                DrawBatch(batch, _depth, null);
            shadowIndex++;
        }
        Rlgl.DisableFramebuffer();
    }

    /// <summary>Clears depth, and colour too when one is given.</summary>
    private static void Clear(System.Numerics.Vector4? colour)
    {
        Rlgl.EnableDepthMask();
        if (colour is { } sky)
        {
            Rlgl.ClearColor(Byte(sky.X), Byte(sky.Y), Byte(sky.Z), Byte(sky.W));
            Rlgl.ClearScreenBuffers();
            return;
        }
        // The window library clears colour and depth together; masking colour leaves only depth.
        Rlgl.ColorMask(false, false, false, false);
        Rlgl.ClearScreenBuffers();
        Rlgl.ColorMask(true, true, true, true);
    }

    private void DrawLit(DrawList list, ShadowMap? shadowMap, bool screen)
    {
        _litLists++;
        var frame = FrameFeatures(list, shadowMap, screen);
        Rlgl.EnableDepthTest();
        Rlgl.EnableBackfaceCulling();
        Material? material = null;
        ShaderProgram? program = null;
        var blending = false;
        Rlgl.DisableColorBlend();
        Rlgl.EnableDepthMask();
        foreach (var batchIndex in _groundLast.Of(list.Batches))
        {
            var batch = list.Batches[batchIndex];
            if (batch.Pass == RenderPass.Transparent && !blending)
            {
                blending = true;
                Rlgl.EnableColorBlend();
                Rlgl.SetBlendMode(BlendMode.Alpha);
                Rlgl.DisableDepthMask();
                // Changing the blend may flush the window library's drawing, which unbinds the program.
                program = null;
            }
            var wanted = _lit.For(Features(list, batch, frame));
            if (!ReferenceEquals(program, wanted))
            {
                program = wanted;
                _program = program;
                program.Use();
                if (_lit.NeedsFrame(program, _litLists))
                    SetFrameUniforms(list, shadowMap, screen);
                material = null;
            }
            if (!ReferenceEquals(material, batch.Material))
            {
                material = batch.Material;
                var look = SurfaceLook.Of(material);
                program.Set("baseColor", look.Tint);
                program.Set("brightness", look.Brightness);
                program.Set("desaturate", look.Desaturated ? 1f : 0f);
                program.Set("glowColor", look.Glow);
                if (SurfaceLook.ChannelTints(material) is { } tints)
                    program.Set("channelTints", tints);
                // Without the test the pixels pass whatever lies nearer, and leave the depth as it was.
                if (look.DepthTest == DepthTest.Always)
                    Rlgl.DisableDepthTest();
                else
                    Rlgl.EnableDepthTest();
                Rlgl.ActiveTextureSlot(MainTextureSlot);
                Rlgl.EnableTexture(MainTexture(material));
            }
            // Clockwise faces front the viewer in this space; a mirrored pose turns them round.
            Rlgl.SetCullFace(batch.Mirrored ? CullClockwise : CullCounterClockwise);
            DrawBatch(batch, program, batch.Material);
            if (screen && _inParts && ++_handedOver % CallsPerHandOver == 0)
                SystemOpenGl.Flush();
        }
    }

    /// <summary>The material's drawn picture once something has drawn it, else its texture.</summary>
    private uint MainTexture(Material material) =>
        material.GetRenderTexture(ShaderProperties.MainTexture) is { } picture
        && _targets.TextureId(picture) is { } drawn
            ? drawn
            : _cache.Texture(material.GetTexture(ShaderProperties.MainTexture));

    /// <summary>
    /// An unlit material needs nothing of the frame; only water shows the mirrored world; faces too wide for haze
    /// per vertex take it per pixel. The cheap stand-ins for water and terrain draw them as a plain surface and as
    /// their bare colours.
    /// </summary>
    private LitFeatures Features(DrawList list, DrawBatch batch, LitFeatures frame)
    {
        var material = batch.Material;
        var textured = IsTextured(material) ? LitFeatures.Textured : LitFeatures.None;
        if (
            material.IsKeywordEnabled(ShaderKeywords.Unlit)
            || (
                material.IsKeywordEnabled(ShaderKeywords.Terrain)
                && ShaderGlobals.IsKeywordEnabled(ShaderKeywords.TerrainReplace)
            )
        )
            return LitFeatures.Unlit | textured;
        frame |= textured;
        if (material.IsKeywordEnabled(ShaderKeywords.ChannelTint))
            frame |= LitFeatures.ChannelTint;
        if (
            material.IsKeywordEnabled(ShaderKeywords.Water)
            && !ShaderGlobals.IsKeywordEnabled(ShaderKeywords.WaterReplace)
        )
            return frame | LitFeatures.Water;
        if (
            _wideFaces.NeedPixelHaze(
                batch.Mesh,
                list.Instances.Slice(batch.FirstInstance, batch.InstanceCount)
            )
        )
            frame |= LitFeatures.PixelHaze;
        return frame & ~LitFeatures.Reflection;
    }

    private static bool IsTextured(Material material) =>
        material.GetRenderTexture(ShaderProperties.MainTexture) is not null
        || material.GetTexture(ShaderProperties.MainTexture) is not null;

    /// <summary>What the list's frame offers the lit draws: shadows, cloud shadow and the mirrored world.</summary>
    private LitFeatures FrameFeatures(DrawList list, ShadowMap? shadowMap, bool screen)
    {
        var features = LitFeatures.None;
        if (shadowMap is not null && list.ShadowWorldToClip is not null && list.Sun is not null)
            features |= LitFeatures.Shadows;
        if (CloudsTransform(list.Camera.GetWorldEffects()).W > 0)
            features |= LitFeatures.Clouds;
        if (ReflectionTexture(screen) is not null)
            features |= LitFeatures.Reflection;
        return features;
    }

    private ShaderProgram Program =>
        _program ?? throw new InvalidOperationException("No lit program is in use.");

    private void SetFrameUniforms(DrawList list, ShadowMap? shadowMap, bool screen)
    {
        var program = Program;
        program.Set("worldToClip", list.WorldToClip * ToOpenGlDepth);
        program.Set("cameraPosition", list.CameraPosition);
        var sun = list.Sun;
        program.Set("towardsSun", sun is { } s ? -s.Direction : Vector3.UnitY);
        program.Set("sunColor", sun is { } lit ? Rgb(lit.Color) * lit.Intensity : Vector3.Zero);
        var own = list.Camera.GetLight();
        program.Set("ambientSky", Rgb(own?.AmbientSky ?? RenderSettings.AmbientSkyColor));
        program.Set(
            "ambientEquator",
            Rgb(own?.AmbientEquator ?? RenderSettings.AmbientEquatorColor)
        );
        program.Set("ambientGround", Rgb(own?.AmbientGround ?? RenderSettings.AmbientGroundColor));
        var effects = list.Camera.GetWorldEffects();
        SetHaze(effects);
        SetClouds(effects);
        SetWater(screen);
        program.Set("mainTexture", MainTextureSlot);
        program.Set("shadowMap", ShadowMapSlot);
        Rlgl.ActiveTextureSlot(ShadowMapSlot);
        if (shadowMap is null || list.ShadowWorldToClip is not { } shadow || sun is null)
        {
            Rlgl.EnableTexture(Rlgl.GetTextureIdDefault());
            program.Set("shadowStrength", 0f);
            return;
        }
        shadowMap.SetSoft(QualitySettings.SoftShadows);
        Rlgl.EnableTexture(shadowMap.DepthTexture);
        // The shadow view's first column holds 1 / half its width, its third 1 / its depth, in metres.
        var unitsPerMetre = new Vector3(shadow.M11, shadow.M21, shadow.M31).Length();
        var depthPerMetre = new Vector3(shadow.M13, shadow.M23, shadow.M33).Length();
        var texelMetres = 2 / (unitsPerMetre * shadowMap.Size);
        program.Set("shadowWorldToClip", shadow);
        program.Set("shadowStrength", sun.Value.ShadowStrength);
        program.Set(
            "shadowTaps",
            new Vector2(ShadowSoftnessTexels / shadowMap.Size, QualitySettings.SoftShadows ? 1 : 0)
        );
        program.Set("shadowNormalOffset", texelMetres * ShadowNormalOffsetTexels);
        program.Set("shadowBias", texelMetres * ShadowBiasTexels * depthPerMetre);
    }

    /// <summary>The built-in fog, or else the weather's haze, over the same distances.</summary>
    private void SetHaze(bool effects)
    {
        var globals = ShaderGlobals.Properties;
        Vector4? haze =
            RenderSettings.Fog ? RenderSettings.FogColor with { W = 1 }
            : globals.HasVector(ShaderProperties.FogColor)
                ? Vector4.Clamp(
                    globals.GetVector(ShaderProperties.FogColor),
                    Vector4.Zero,
                    Vector4.One
                )
            : null;
        var start = RenderSettings.FogStartDistance;
        Program.Set("fogColor", haze ?? Vector4.Zero);
        Program.Set(
            "fogRange",
            haze is not null && effects
                ? new Vector2(start, MathF.Max(RenderSettings.FogEndDistance, start + 0.01f))
                : new Vector2(float.MaxValue / 4, float.MaxValue / 2)
        );
    }

    private void SetClouds(bool effects)
    {
        var program = Program;
        program.Set("cloudsTransform", CloudsTransform(effects));
        program.Set("cloudsTime", (float)(EngineTime.TimeAsDouble % CloudsTimeLoop));
        program.Set("cloudsTexture", CloudsSlot);
        Rlgl.ActiveTextureSlot(CloudsSlot);
        Rlgl.EnableTexture(
            _cache.Texture(ShaderGlobals.Properties.GetTexture(ShaderProperties.CloudsTexture))
        );
    }

    /// <summary>Where the clouds' picture lies over the world and how dark it shades; zero for no cloud shadow.</summary>
    private static Vector4 CloudsTransform(bool effects)
    {
        var globals = ShaderGlobals.Properties;
        var transform = globals.GetVector(ShaderProperties.CloudsTextureTransform);
        var clouds = globals.GetTexture(ShaderProperties.CloudsTexture);
        return !effects || clouds is null || !float.IsFinite(transform.LengthSquared())
            ? Vector4.Zero
            : transform;
    }

    private void SetWater(bool screen)
    {
        var globals = ShaderGlobals.Properties;
        Program.Set(
            "waterColor",
            globals.HasVector(ShaderProperties.WaterColor)
                ? Rgb(globals.GetVector(ShaderProperties.WaterColor))
                : Vector3.One
        );
        Program.Set("reflectionSky", Rgb(RenderSettings.BackgroundColor));
        Program.Set(
            "sunReflectionColor",
            Rgb(globals.GetVector(ShaderProperties.SunReflectionColor))
        );
        var direction = Vector3.Normalize(
            globals.GetVector(ShaderProperties.SunReflectionDirection, -Vector4.UnitY).AsVector3()
        );
        Program.Set(
            "sunReflectionDirection",
            float.IsFinite(direction.X) ? direction : -Vector3.UnitY
        );
        Program.Set("reflectionOpacity", globals.GetFloat(ShaderProperties.ReflectionOpacity));
        var texture = ReflectionTexture(screen);
        Program.Set("reflectionTexture", ReflectionSlot);
        Program.Set(
            "reflectionPixels",
            texture is null ? Vector3.Zero : new Vector3(1, _pixelScale.X, _pixelScale.Y)
        );
        Rlgl.ActiveTextureSlot(ReflectionSlot);
        Rlgl.EnableTexture(texture ?? Rlgl.GetTextureIdDefault());
    }

    /// <summary>The mirrored world's picture on the card; it lines up with the screen's pixels only, so pictures of their own go without it.</summary>
    private uint? ReflectionTexture(bool screen)
    {
        var mirror = ShaderGlobals.GetRenderTexture(ShaderProperties.ReflectionTexture);
        return screen && mirror is not null ? _targets.TextureId(mirror) : null;
    }

    /// <summary>
    /// Draws one batch. While the world is covered, a mesh not yet on the card or a look not yet drawn here is
    /// first-time work, which waits when the frame's budget is spent (<see cref="WarmUp"/>).
    /// </summary>
    private void DrawBatch(DrawBatch batch, ShaderProgram program, Material? material)
    {
        var look = (program, material, _framebuffer);
        var first =
            _spreading && WarmUp.IsCovered && (!_cache.Holds(batch.Mesh) || !_looks.Contains(look));
        if (first && !WarmUp.TryBegin())
            return;
        // Under the cover only first-time work is worth drawing: what has been drawn once stays warm.
        if (_spreading && WarmUp.IsCovered && !first)
            return;
        var mesh = _cache.Mesh(batch.Mesh);
        Rlgl.EnableVertexArray(mesh.VertexArray);
        _instances.Bind(batch.FirstInstance);
        mesh.DrawInstances(batch.InstanceCount);
        DrawCalls++;
        if (!first)
            return;
        _looks.Add(look);
        WarmUp.End();
    }

    /// <summary>Puts back what the window library expects for its flat drawing.</summary>
    private static void RestoreState(int width, int height)
    {
        Rlgl.DisableVertexArray();
        Rlgl.DisableVertexBuffer();
        Rlgl.DisableShader();
        Rlgl.ActiveTextureSlot(ReflectionSlot);
        Rlgl.DisableTexture();
        Rlgl.ActiveTextureSlot(CloudsSlot);
        Rlgl.DisableTexture();
        Rlgl.ActiveTextureSlot(ShadowMapSlot);
        Rlgl.DisableTexture();
        Rlgl.ActiveTextureSlot(MainTextureSlot);
        Rlgl.DisableTexture();
        Rlgl.DisableDepthTest();
        Rlgl.EnableDepthMask();
        Rlgl.EnableColorBlend();
        Rlgl.SetBlendMode(BlendMode.Alpha);
        Rlgl.SetCullFace(CullClockwise);
        Rlgl.EnableBackfaceCulling();
        Rlgl.Viewport(0, 0, width, height);
    }

    private static Vector3 Rgb(Vector4 colour) => new(colour.X, colour.Y, colour.Z);

    private static byte Byte(float channel) => (byte)Math.Clamp(channel * 255 + 0.5f, 0, 255);
}
