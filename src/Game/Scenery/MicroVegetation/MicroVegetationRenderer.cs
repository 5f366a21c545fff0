using Brindor.Core.Utilities.Attributes;
using Brindor.Engine.Cameras;
using Brindor.Engine.Physics;
using Brindor.Engine.Rendering;
using Brindor.Engine.Scenes;
using Brindor.Engine.Timing;
using Brindor.Engine.UI;
using Brindor.Foundation.Build;
using Brindor.Game.Performance;
using Brindor.Game.Zone.Info;
using Brindor.Modules.StateCharts.Factory;

namespace Brindor.Game.Scenery.MicroVegetation;

/// <summary>
/// Grass, flowers and small plants over a stage's ground, drawn without scene objects: the ground is cut into
/// patches that work out their plants lazily and draw them instanced for every camera that sees them.
/// </summary>
public class MicroVegetationRenderer : Component
{
    private readonly List<MicroVegetationPatch> _patches = [];
    private MicroVegetationPatch?[,] _patchMap = new MicroVegetationPatch?[0, 0];
    private Action<Camera>? _drawMeshes;
    private Texture2D? _readableColorMap;

    /// <summary>Held for the stage's world; the plants need nothing of it.</summary>
    [field: Inject]
    public ISceneryReferences ReferenceService { get; } = null!;

    [field: Inject]
    public IPerformanceTuningService PerformanceTuningService { get; } = null!;

    [field: Inject]
    public IInfoService InfoService { get; } = null!;

    public int WaterLayerMask { get; set; }

    [field: CreateAssetButton(
        ShowFoldout = true,
        AssetPath = AssetPaths.StageMicroVegetationSplatMap
    )]
    public MicroVegetationSplatMap? SplatMap { get; set; }

    [field: CreateAssetButton(ShowFoldout = true, AssetPath = AssetPaths.MicroVegetationSet)]
    public MicroVegetationSet? VegetationSet { get; set; }

    /// <summary>Optional tint over the ground rectangle; after changing it, <see cref="UpdateColorMap"/> shows it.</summary>
    public Texture2D? ColorMap { get; set; }

    /// <summary>
    /// The copy of <see cref="ColorMap"/> the patches sample, read back through a render target on first use and
    /// kept until <see cref="UpdateColorMap"/>; none without a colour map.
    /// </summary>
    public Texture2D? ReadableColorMap =>
        ColorMap is { } colorMap ? _readableColorMap ??= ReadableTextures.CopyOf(colorMap) : null;

    /// <summary>The ground the plants stand on.</summary>
    public Collider? Collider { get; set; }

    /// <summary>Metres between grid points.</summary>
    public float VegetationDistance { get; set; } = 1;

    /// <summary>Factor of a plant's scale for the room it needs around it.</summary>
    public float SafetyMargin { get; set; } = 0.5f;

    /// <summary>Metres along a patch's edge.</summary>
    public int PatchSize { get; set; } = 32;

    public float MeshScale { get; set; } = 1;

    public bool DisableCulling { get; set; }

    // Switches for looking at patches and plants while authoring; the game draws no debugging shapes.
    public bool DrawPatchDebugInfo { get; set; }

    public bool DrawMeshDebugInfo { get; set; }

    /// <summary>Plants grow only on unveiled ground while the game runs.</summary>
    public bool RenderOnlyOnUnveiledAreas { get; set; }

    public IReadOnlyList<MicroVegetationPatch> Patches => _patches;

    public int PatchCount => _patches.Count;

    public int MeshInstanceCount => _patches.Sum(patch => patch.MeshInstanceCount);

    public bool HasSplatMap => SplatMap is not null;

    public bool HasSplatMapAndCollider => HasSplatMap && Collider is not null;

    public bool HasValidSplatMapSize => SplatMap is { Width: >= 1, Height: >= 1 };

    /// <summary>The ground's box seen from above: x and y are world x and z.</summary>
    public Rect BoundsRect =>
        Collider is { } collider
            ? new Rect(
                collider.Bounds.Min.X,
                collider.Bounds.Min.Z,
                collider.Bounds.Size.X,
                collider.Bounds.Size.Z
            )
            : default;

    public void RequestUpdateOfAllPatches()
    {
        if (!HasSplatMapAndCollider || !HasValidSplatMapSize)
        {
            _patches.Clear();
            _patchMap = new MicroVegetationPatch?[0, 0];
            return;
        }
        var bounds = BoundsRect;
        var nx = (int)MathF.Ceiling(bounds.Width / PatchSize);
        var nz = (int)MathF.Ceiling(bounds.Height / PatchSize);
        if (_patchMap.Length != nx * nz)
        {
            _patches.Clear();
            _patchMap = new MicroVegetationPatch?[nz, nx];
        }
        RequestUpdateOfPatchesInArea(bounds);
    }

    /// <summary>Marks the patches under a rectangle of world x and z; edge patches take what lies beyond.</summary>
    public void RequestUpdateOfPatchesInArea(Rect worldRect)
    {
        if (_patchMap.Length == 0 || Collider is not { } collider)
            return;
        var nz = _patchMap.GetLength(0);
        var nx = _patchMap.GetLength(1);
        var min = collider.Bounds.Min;
        var x0 = Math.Clamp((int)MathF.Floor((worldRect.X - min.X) / PatchSize), 0, nx - 1);
        var x1 = Math.Clamp((int)MathF.Floor((worldRect.XMax - min.X) / PatchSize), 0, nx - 1);
        var z0 = Math.Clamp((int)MathF.Floor((worldRect.Y - min.Z) / PatchSize), 0, nz - 1);
        var z1 = Math.Clamp((int)MathF.Floor((worldRect.YMax - min.Z) / PatchSize), 0, nz - 1);
        for (var z = z0; z <= z1; z++)
        {
            for (var x = x0; x <= x1; x++)
            {
                if (_patchMap[z, x] is not { } patch)
                {
                    patch = new MicroVegetationPatch(GetPatchRect(x, z), collider, InfoService);
                    _patches.Add(patch);
                    _patchMap[z, x] = patch;
                }
                else if (BuildDefines.IsEditorBuild && patch.Rect != GetPatchRect(x, z))
                    patch.SetRect(GetPatchRect(x, z), collider);
                patch.NeedsUpdate = true;
            }
        }
    }

    /// <summary>The slot's ground rectangle from the box's minimum corner; the last ones may be narrower.</summary>
    public Rect GetPatchRect(int patchX, int patchY)
    {
        var size = Collider?.Bounds.Size ?? default;
        return new Rect(
            patchX * PatchSize,
            patchY * PatchSize,
            MathF.Min(PatchSize, size.X - patchX * PatchSize),
            MathF.Min(PatchSize, size.Z - patchY * PatchSize)
        );
    }

    /// <summary>Drops the copy of the colour map, so that the next rebuild copies it again.</summary>
    public void UpdateColorMap() => _readableColorMap = null;

    /// <summary>Rebuilds the camera's dirty visible patches and draws the visible ones for it.</summary>
    public void DrawMeshes(Camera camera)
    {
        ArgumentNullException.ThrowIfNull(camera);
        if (
            (camera.CullingMask & (1 << SceneObject.Layer)) == 0
            || SplatMap is null
            || Collider is null
            || (EngineTime.IsPlaying && InfoService is { GameDesign: null })
        )
            return;
        var castShadows = PerformanceTuningService?.IsMicroVegetationShadowEnabled() ?? true;
        var frustum = camera.Frustum;
        UpdateVisibleModifiedPatches(frustum);
        foreach (var patch in _patches)
        {
            if (DisableCulling || IsPatchVisible(patch, frustum))
                patch.DrawMeshes(SceneObject.Layer, castShadows, camera);
        }
    }

    /// <summary>Rebuilds the dirty patches in view; behind a loading screen, as many as the frame has time for, then those out of view.</summary>
    public void UpdateVisibleModifiedPatches(Frustum frustum)
    {
        foreach (var patch in _patches)
        {
            if (!patch.NeedsUpdate || !(DisableCulling || IsPatchVisible(patch, frustum)))
                continue;
            if (!WarmUp.TryBegin())
                return;
            patch.UpdatePatch(Settings());
            WarmUp.End();
        }
        UpdateModifiedPatchesAhead();
    }

    // A camera cut just after the loading screen goes then finds the patches it shows ready.
    private void UpdateModifiedPatchesAhead()
    {
        foreach (var patch in _patches)
        {
            if (!patch.NeedsUpdate)
                continue;
            if (!WarmUp.TryBeginAhead())
                return;
            patch.UpdatePatch(Settings());
            WarmUp.End();
        }
    }

    public static bool IsPatchVisible(MicroVegetationPatch patch, Frustum frustum) =>
        frustum.Intersects(patch.Bounds);

    protected override void OnEnable()
    {
        if (_patches.Count == 0 || !EngineTime.IsPlaying)
            RequestUpdateOfAllPatches();
        _drawMeshes ??= DrawMeshes;
        FrameRenderer.BeforeCull += _drawMeshes;
    }

    protected override void OnDisable() => FrameRenderer.BeforeCull -= _drawMeshes;

    private PatchSettings Settings() =>
        new(
            Collider!,
            SplatMap,
            ReadableColorMap,
            VegetationSet,
            VegetationDistance,
            MeshScale,
            SafetyMargin,
            WaterLayerMask,
            RenderOnlyOnUnveiledAreas
        );

    /// <summary>What a patch rebuild reads of its renderer.</summary>
    public readonly record struct PatchSettings(
        Collider Collider,
        MicroVegetationSplatMap? SplatMap,
        Texture2D? ColorMap,
        MicroVegetationSet? VegetationSet,
        float VegetationDistance,
        float MeshScale,
        float SafetyMargin,
        int WaterLayerMask,
        bool RenderOnlyOnUnveiledAreas
    );
}
