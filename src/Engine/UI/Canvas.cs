using System.Numerics;
using Brindor.Engine.Cameras;
using Brindor.Engine.Hosting;
using Brindor.Engine.Rendering;
using Brindor.Engine.Scenes;
using Brindor.Engine.Scenes.Copying;
using Brindor.Engine.UI.Layout;

namespace Brindor.Engine.UI;

/// <summary>
/// The root of a user-interface tree. A root canvas covers the screen: its rectangle is the screen divided by
/// <see cref="ScaleFactor"/>, centred, so children are laid out in canvas units and drawn in device pixels.
/// Root canvases are drawn and hit by <see cref="SortingOrder"/>, higher on top; within one canvas, later siblings
/// are on top. Layout runs at the end of a frame, and only when something in the tree changed. A
/// <see cref="CanvasRenderMode.WorldSpace"/> canvas keeps the size its content gives it and is drawn into its own
/// picture instead.
/// </summary>
public sealed class Canvas : Component
{
    private float _scaleFactor = 1;
    private int _sortingOrder;
    private bool _overrideSorting;
    private (int Width, int Height) _appliedScreen;
    private bool _layoutDirty = true;
    private CanvasRenderMode _renderMode = CanvasRenderMode.ScreenSpaceOverlay;
    private readonly Picture _picture = new();

    public CanvasRenderMode RenderMode
    {
        get => _renderMode;
        set
        {
            if (_renderMode == value)
                return;
            // The mode decides which list draws the canvas.
            var enabled = IsActiveAndEnabled;
            if (enabled)
                OnDisable();
            _renderMode = value;
            if (enabled)
                OnEnable();
        }
    }

    public bool IsWorldSpace => _renderMode == CanvasRenderMode.WorldSpace;

    /// <summary>
    /// The picture a world-space canvas is drawn into, made at first asking from the canvas's size times
    /// <see cref="ScaleFactor"/>; null for the other modes.
    /// </summary>
    public RenderTexture? TargetTexture
    {
        get
        {
            if (!IsWorldSpace)
                return null;
            if (_picture.Texture is null)
            {
                var size = RectTransform.SizeDelta;
                var (width, height) = RenderTexture.Scaled(
                    (int)MathF.Ceiling(size.X),
                    (int)MathF.Ceiling(size.Y),
                    _scaleFactor
                );
                _picture.Texture = new RenderTexture(width, height, depthBuffer: false)
                {
                    Name = SceneObject.Name,
                };
            }
            return _picture.Texture;
        }
    }

    /// <summary>The camera that sees a <see cref="CanvasRenderMode.ScreenSpaceCamera"/> canvas.</summary>
    public Camera? WorldCamera { get; set; }

    /// <summary>Device pixels per canvas unit; a <see cref="CanvasScaler"/> sets it from the screen size.</summary>
    public float ScaleFactor
    {
        get => _scaleFactor;
        set
        {
            ArgumentOutOfRangeException.ThrowIfNegativeOrZero(value);
            if (_scaleFactor == value)
                return;
            _scaleFactor = value;
            _appliedScreen = default;
            MarkLayoutDirty();
        }
    }

    public int SortingOrder
    {
        get => _sortingOrder;
        set
        {
            _sortingOrder = value;
            Current.SortDirty = true;
        }
    }

    /// <summary>
    /// Whether a nested canvas is drawn and hit by its own <see cref="SortingOrder"/> among the root canvases, over
    /// a root of the same order, instead of in its place within its root's tree. Its root still lays it out.
    /// </summary>
    public bool OverrideSorting
    {
        get => _overrideSorting;
        set
        {
            if (_overrideSorting == value)
                return;
            var enabled = IsActiveAndEnabled;
            if (enabled)
                OnDisable();
            _overrideSorting = value;
            if (enabled)
                OnEnable();
            FindRoot(SceneObject)?.MarkDrawDirty();
        }
    }

    /// <summary>Whether this canvas takes its own turn in <see cref="AllByOrder"/> though a root lies above it.</summary>
    public bool SortsOnItsOwn => _overrideSorting && !IsWorldSpace && !IsRootCanvas;

    /// <summary>Counts layout passes, so callers and tests can see that an unchanged tree was left alone.</summary>
    public int LayoutPasses { get; private set; }

    /// <summary>Grows whenever something in the tree changed since the last draw list was built.</summary>
    public int Version { get; private set; }

    public bool IsLayoutDirty => _layoutDirty;

    /// <summary>
    /// Whether no canvas lies above this one. A nested canvas is laid out, drawn and hit as part of its root's tree.
    /// </summary>
    public bool IsRootCanvas => SceneObject.Parent is not { } parent || FindRoot(parent) is null;

    public RectTransform RectTransform => SceneObject.GetComponent<RectTransform>()!;

    /// <summary>The enabled root canvases, bottom first.</summary>
    public static IReadOnlyList<Canvas> AllByOrder
    {
        get
        {
            var state = Current;
            if (state.SortDirty)
            {
                var sorted = state.Sorted;
                sorted.Clear();
                sorted.AddRange(state.Enabled);
                // Stable, so equal orders keep the order they were enabled in.
                var ordered = sorted
                    .OrderBy(c => c._sortingOrder)
                    .ThenBy(c => c.SortsOnItsOwn)
                    .ToArray();
                sorted.Clear();
                sorted.AddRange(ordered);
                state.SortDirty = false;
            }
            return state.Sorted;
        }
    }

    /// <summary>The enabled world-space root canvases, in the order they were enabled.</summary>
    public static IReadOnlyList<Canvas> WorldCanvases => Current.EnabledWorld;

    /// <summary>
    /// From the tree's world space to the pixels of <see cref="TargetTexture"/>: the canvas's own rectangle, centred
    /// on its pivot, fills the picture, wherever the canvas stands in the world.
    /// </summary>
    public Matrix4x4 WorldToPicture
    {
        get
        {
            Matrix4x4.Invert(Transform.LocalToWorldMatrix, out var toCanvas);
            var rect = RectTransform.Rect;
            return toCanvas
                * Matrix4x4.CreateTranslation(-rect.X, -rect.Y, 0)
                * Matrix4x4.CreateScale(_scaleFactor, _scaleFactor, 1);
        }
    }

    /// <summary>The root canvas above <paramref name="sceneObject"/>, or null.</summary>
    public static Canvas? FindRoot(SceneObject sceneObject)
    {
        Canvas? found = null;
        for (var current = sceneObject; current is not null; current = current.Parent)
        {
            if (current.GetComponent<Canvas>() is { } canvas)
                found = canvas;
        }
        return found;
    }

    /// <summary>Brings every canvas up to date at once: screen size, scale and layout.</summary>
    public static void ForceUpdateCanvases()
    {
        foreach (var canvas in AllByOrder)
            canvas.UpdateCanvas();
    }

    /// <summary>Screen point to canvas units with the origin mid-screen.</summary>
    public Vector2 ScreenToCanvas(Vector2 screenPoint) =>
        (screenPoint - new Vector2(Screen.Width, Screen.Height) / 2) / _scaleFactor;

    public Vector2 CanvasToScreen(Vector2 canvasPoint) =>
        canvasPoint * _scaleFactor + new Vector2(Screen.Width, Screen.Height) / 2;

    public void MarkLayoutDirty()
    {
        if (LayoutRebuilder.IsRebuilding)
            return;
        _layoutDirty = true;
        Version++;
    }

    internal void MarkDrawDirty() => Version++;

    /// <summary>Fits the canvas to the screen and runs the layout if anything changed.</summary>
    public void UpdateCanvas()
    {
        if (IsDestroyed || !IsActiveAndEnabled)
            return;
        if (!IsRootCanvas)
        {
            FindRoot(SceneObject)?.UpdateCanvas();
            return;
        }
        if (!IsWorldSpace)
        {
            SceneObject.GetComponent<CanvasScaler>()?.Apply(this);
            ApplyScreen();
        }
        if (!_layoutDirty)
            return;
        _layoutDirty = false;
        LayoutPasses++;
        Version++;
        LayoutRebuilder.Rebuild(RectTransform);
    }

    protected internal override void Awake()
    {
        if (SceneObject.GetComponent<RectTransform>() is null)
            SceneObject.AddComponent<RectTransform>();
    }

    protected internal override void OnEnable()
    {
        if (!IsRootCanvas)
        {
            FindRoot(SceneObject)?.MarkLayoutDirty();
            if (SortsOnItsOwn)
            {
                Current.Enabled.Add(this);
                Current.SortDirty = true;
            }
            return;
        }
        _layoutDirty = true;
        var state = Current;
        if (IsWorldSpace)
        {
            state.EnabledWorld.Add(this);
            return;
        }
        state.Enabled.Add(this);
        state.SortDirty = true;
        _appliedScreen = default;
        _layoutDirty = true;
    }

    protected internal override void OnParentChanged()
    {
        // Becoming nested or becoming a root changes which list draws the tree.
        if (!IsActiveAndEnabled)
            return;
        OnDisable();
        OnEnable();
    }

    protected internal override void OnDisable()
    {
        var state = Current;
        state.Enabled.Remove(this);
        state.EnabledWorld.Remove(this);
        state.SortDirty = true;
    }

    protected internal override void OnDestroy() => _picture.Texture?.Release();

    protected internal override void LateUpdateEndOfFrame() => UpdateCanvas();

    private void ApplyScreen()
    {
        var screen = (Screen.Width, Screen.Height);
        if (screen == _appliedScreen)
            return;
        _appliedScreen = screen;
        var rect = RectTransform;
        rect.AnchorMin = Vector2.Zero;
        rect.AnchorMax = Vector2.Zero;
        rect.Pivot = new Vector2(0.5f);
        rect.SizeDelta = new Vector2(screen.Width, screen.Height) / _scaleFactor;
        Transform.LocalScale = new Vector3(_scaleFactor, _scaleFactor, 1);
        Transform.LocalPosition = new Vector3(screen.Width / 2f, screen.Height / 2f, 0);
        rect.RefreshChildren();
        _layoutDirty = true;
    }

    private static State Current => EngineContext.Current.Get<State>();

    /// <summary>The picture a world-space canvas draws into; a copied canvas makes one of its own.</summary>
    private sealed class Picture : ICopiedFresh
    {
        public RenderTexture? Texture { get; set; }
    }

    private sealed class State
    {
        public List<Canvas> Enabled { get; } = [];
        public List<Canvas> EnabledWorld { get; } = [];
        public List<Canvas> Sorted { get; } = [];
        public bool SortDirty { get; set; }
    }
}
