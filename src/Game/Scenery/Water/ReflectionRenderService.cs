using System.Numerics;
using Brindor.Engine.Cameras;
using Brindor.Engine.Physics;
using Brindor.Engine.Rendering;
using Brindor.Engine.Rendering.Targets;
using Brindor.Engine.Scenes;
using Brindor.Foundation.Messaging.GameHub;
using Brindor.Game.Cameras;
using Brindor.Game.Performance;
using Brindor.Modules.Services.Base;
using Brindor.Modules.StateCharts.Factory;

namespace Brindor.Game.Scenery.Water;

/// <summary>
/// Lets the water mirror the world: every frame, once the main camera has culled, a hidden camera with the same
/// view draws the world mirrored into a small one-channel picture that the water reads. Only what would be
/// mirrored where the main camera sees water is drawn into it. When asked, it also draws
/// once from above how high the world stands over a box, for the water's shading. The quality levels start and
/// stop it.
/// </summary>
public sealed class ReflectionRenderService
    : BaseService<ReflectionRenderServiceState>,
        IReflectionRenderService
{
    public const string ReflectionShaderName = "Brindor/SimpleReflection";
    public const string HeightShaderName = "Hidden/SceneHeight";
    public const string ReplacementTag = "RenderType";
    public const string ReflectionTextureProperty = ShaderProperties.ReflectionTexture;
    public const string ReflectionOpacityProperty = ShaderProperties.ReflectionOpacity;
    public const string WorldHeightMapProperty = "_WorldHeightMap";
    public const string WorldHeightMapOffsetScaleProperty = "_WorldHeightMapOffsetScale";
    public const string WorldHeightMapDepthProperty = "_WorldHeightMapDepth";
    public const string ReflectionCameraName = "ReflectionCamera";
    public const string HeightMapCameraName = "HeightMapCamera";

    /// <summary>Global height of the sea, about which the reflection shader mirrors the world.</summary>
    public const string WaterLevelProperty = "_WaterLevel";

    private static readonly Vector4 SolidBlack = new(0, 0, 0, 1);

    /// <summary>Looking straight down, turned so that the picture's x and y follow the world's x and z.</summary>
    private static readonly Vector3 LookingDown = new(90, 0, 180);

    private readonly Action<SwitchCameraEvent> _onSwitchCamera;
    private readonly Action<SwitchToDefaultCameraEvent> _onSwitchToDefaultCamera;

    public ReflectionRenderService()
    {
        _onSwitchCamera = _ => ReadMainCamera();
        _onSwitchToDefaultCamera = _ => ReadMainCamera();
    }

    [field: Inject]
    public IMessageHubService MessageHub { get; } = null!;

    /// <summary>
    /// The game's setting: the mirrored world is soft and wobbles with the ripples, so a quarter of the screen's
    /// width will do.
    /// </summary>
    public const int GameReflectionTextureSizeDivider = 4;

    /// <summary>The game's setting: how much of the sky and sun the water mirrors where the level allows it.</summary>
    public const float GameReflectionOpacity = 0.7f;

    /// <summary>Layers the mirrored picture shows, a bit per layer: the world's default layer.</summary>
    public int ReflectionLayerMask { get; set; } = 1 << LayerMask.DefaultLayer;

    /// <summary>The mirrored picture is the main camera's size divided by this, each way.</summary>
    public int ReflectionTextureSizeDivider { get; set; } = 2;

    /// <summary>How strongly the water mirrors, 0 to 1.</summary>
    public float ReflectionOpacity { get; set; }

    public bool UseWorldHeightMap { get; set; }

    /// <summary>The part of the world the height map covers.</summary>
    public Bounds WorldHeightMapBounds { get; set; }

    public int WorldHeightMapResolution { get; set; } = 64;

    public int WorldHeightMapLayerMask { get; set; }

    /// <summary>The mirrored picture while the service runs and has drawn, else null.</summary>
    public RenderTexture? GetReflectionTexture() =>
        IsActive ? State.ReflectionCamera?.GetTargetTexture() : null;

    public RenderTexture? GetWorldHeightMap() => IsActive ? State.WorldHeightMap : null;

    /// <summary>Draws the mirrored picture for the main camera now, for the water it saw when last mirrored.</summary>
    public void RenderReflection() => RenderReflection(State.MainCamera);

    protected override void StartService()
    {
        var hub = MessageHub;
        hub.Subscribe(_onSwitchCamera, this);
        hub.Subscribe(_onSwitchToDefaultCamera, this);
        var state = State;
        state.ReflectionShader = Shader.Find(ReflectionShaderName);
        ReadMainCamera();
        if (UseWorldHeightMap)
            RenderWorldHeightMap();
        PublishGlobals();
        FrameRenderer.AfterCull += OnAfterCull;
    }

    protected override void StopService()
    {
        var hub = MessageHub;
        hub.Unsubscribe(_onSwitchCamera, this);
        hub.Unsubscribe(_onSwitchToDefaultCamera, this);
        var state = State;
        if (state.ReflectionCamera is { } camera)
        {
            camera.GetTargetTexture()?.Release();
            SceneObject.Destroy(camera.SceneObject);
            state.ReflectionCamera = null;
        }
        ShaderGlobals.SetRenderTexture(ReflectionTextureProperty, null);
        state.WorldHeightMap?.Release();
        state.WorldHeightMap = null;
        ShaderGlobals.SetRenderTexture(WorldHeightMapProperty, null);
        // The water goes back to its own colours.
        ShaderGlobals.SetFloat(ReflectionOpacityProperty, 0);
        FrameRenderer.AfterCull -= OnAfterCull;
    }

    private void ReadMainCamera() => State.MainCamera = Camera.Main;

    private void OnAfterCull(Camera camera)
    {
        if (!IsActive)
            return;
        var state = State;
        // The main camera of a stage loaded after the start, before any camera switch.
        if (
            state.MainCamera is not { IsActiveAndEnabled: true }
            && camera.SceneObject.Tag == Camera.MainCameraTag
        )
            state.MainCamera = camera;
        if (
            ReferenceEquals(camera, state.MainCamera)
            && !MayRest(camera)
            && FrameRenderer.ListOf(camera) is { } seen
        )
        {
            state.Mask.Update(seen, ShaderGlobals.GetFloat(WaterLevelProperty));
            RenderReflection(camera);
        }
    }

    /// <summary>
    /// While the view stands still the mirrored picture is drawn every other frame: only what moves on the shore
    /// changes in it, and that a frame late in a soft, rippling picture.
    /// </summary>
    private bool MayRest(Camera camera)
    {
        var state = State;
        var view = (camera.Transform.Position, camera.Transform.Rotation, camera.FieldOfView);
        var rest = state.ReflectionCamera is not null && !state.Rested && view == state.LastView;
        state.Rested = rest;
        state.LastView = view;
        return rest;
    }

    private void RenderReflection(Camera? camera)
    {
        var state = State;
        if (camera is null || state.ReflectionShader is not { } shader)
            return;
        if (state.ReflectionCamera is null)
            CreateReflectionCamera(camera, shader);
        var reflection = state.ReflectionCamera!;
        reflection.FieldOfView = camera.FieldOfView;
        reflection.Transform.SetPositionAndRotation(
            camera.Transform.Position,
            camera.Transform.Rotation
        );
        // The mirrored picture is too small and soft to need shadows.
        var shadows = QualitySettings.Shadows;
        QualitySettings.Shadows = false;
        try
        {
            reflection.Render();
        }
        finally
        {
            QualitySettings.Shadows = shadows;
        }
        ShaderGlobals.SetRenderTexture(ReflectionTextureProperty, reflection.GetTargetTexture());
    }

    /// <summary>Sized for the camera as it is now; a later change of the window's size shows at the next start.</summary>
    private void CreateReflectionCamera(Camera camera, Shader shader)
    {
        var state = State;
        var holder = new SceneObject(ReflectionCameraName) { KeepOnSceneLoad = true };
        var reflection = holder.AddComponent<Camera>();
        reflection.SetBackground(SolidBlack);
        reflection.CullingMask = ReflectionLayerMask;
        // Drawn only when told, not with the enabled cameras; but every frame, and seen only on the water.
        reflection.Enabled = false;
        reflection.WorldPicture = true;
        reflection.SetReplacementShader(shader, ReplacementTag);
        reflection.Shows = state.Mask.Shows;
        state.ReflectionCamera = reflection;
        var divider = Math.Max(1, ReflectionTextureSizeDivider);
        var width = Math.Max(1, camera.PixelWidth / divider);
        var height = Math.Max(1, camera.PixelHeight / divider);
        reflection.SetTargetTexture(
            new RenderTexture(width, height, TextureFormat.R8, depthBuffer: false)
            {
                Name = "Reflection",
            }
        );
    }

    private void RenderWorldHeightMap()
    {
        var state = State;
        var resolution = Math.Max(1, WorldHeightMapResolution);
        if (
            state.WorldHeightMap is not { } map
            || map.Width != resolution
            || map.Height != resolution
        )
        {
            state.WorldHeightMap?.Release();
            state.WorldHeightMap = new RenderTexture(
                resolution,
                resolution,
                TextureFormat.R8,
                depthBuffer: false
            )
            {
                Name = "World height map",
            };
        }
        var box = WorldHeightMapBounds;
        var holder = new SceneObject(HeightMapCameraName);
        var camera = holder.AddComponent<Camera>();
        camera.Enabled = false;
        holder.Transform.EulerAngles = LookingDown;
        holder.Transform.Position = box.Center + Vector3.UnitY * box.Extents.Y;
        camera.SetBackground(SolidBlack);
        camera.Orthographic = true;
        // The camera's near plane must lie in front of it; the box's top is a hair below.
        camera.NearClipPlane = NearPlane;
        camera.FarClipPlane = Math.Max(NearPlane * 2, box.Size.Y);
        camera.OrthographicSize = Math.Max(NearPlane, box.Size.Z * 0.5f);
        camera.Aspect = box.Size.Z > 0 ? Math.Max(NearPlane, box.Size.X / box.Size.Z) : 1;
        ShaderGlobals.SetFloat(WorldHeightMapDepthProperty, box.Max.Y);
        if (Shader.Find(HeightShaderName) is { } height)
            camera.SetReplacementShader(height, ReplacementTag);
        camera.SetTargetTexture(state.WorldHeightMap);
        camera.CullingMask = WorldHeightMapLayerMask;
        camera.Render();
        camera.SetTargetTexture(null);
        SceneObject.Destroy(holder);
    }

    private void PublishGlobals()
    {
        var box = WorldHeightMapBounds;
        ShaderGlobals.SetFloat(ReflectionOpacityProperty, ReflectionOpacity);
        ShaderGlobals.SetRenderTexture(WorldHeightMapProperty, State.WorldHeightMap);
        ShaderGlobals.SetVector(
            WorldHeightMapOffsetScaleProperty,
            new Vector4(box.Min.X, box.Min.Z, box.Size.X, box.Size.Z)
        );
        ShaderGlobals.SetFloat(WorldHeightMapDepthProperty, UseWorldHeightMap ? box.Max.Y : 0);
    }

    /// <summary>The engine's cameras take no zero near plane.</summary>
    private const float NearPlane = 0.001f;
}
