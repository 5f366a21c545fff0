using System.Numerics;
using Brindor.Engine.Scenes;
using Brindor.Engine.Timing;
using Brindor.Engine.UI;
using Brindor.Game.Scenery.Terrain;

namespace Brindor.Game.Scenery.MicroVegetation;

/// <summary>
/// A stage's grass and flowers: keeps the authored splat map untouched, hands the renderer a working copy and
/// paints building footprints into that copy. Enabling and disabling it shows and hides the vegetation.
/// </summary>
public class MicroVegetationView : Component
{
    private const int QuarterTurns = 4;

    private bool _initialized;
    private bool _showOriginalSplatmap;
    private MicroVegetationSplatMap? _originalSplatMap;
    private MicroVegetationSplatMap? _patchedSplatmap;

    public MicroVegetationRenderer? Renderer { get; set; }

    public MicroVegetationSplatMap? OriginalSplatMap => _originalSplatMap;

    public MicroVegetationSplatMap? Splatmap => Renderer?.SplatMap;

    public MicroVegetationSet? VegetationSet => Renderer?.VegetationSet;

    /// <summary>A debugging switch: draw the authored map instead of the patched one. Ignored outside play.</summary>
    public bool ShowOriginalSplatmap
    {
        get => _showOriginalSplatmap;
        set
        {
            if (!EngineTime.IsPlaying || Renderer is not { } renderer)
                return;
            _showOriginalSplatmap = value;
            var wanted = value ? _originalSplatMap : _patchedSplatmap;
            if (wanted is null || ReferenceEquals(renderer.SplatMap, wanted))
                return;
            renderer.SplatMap = wanted;
            renderer.RequestUpdateOfAllPatches();
        }
    }

    protected override void OnEnable()
    {
        Initialize();
        if (Renderer is { } renderer)
            renderer.Enabled = true;
    }

    protected override void OnDisable()
    {
        if (Renderer is { } renderer)
            renderer.Enabled = false;
    }

    public void Initialize()
    {
        Renderer ??= SceneObject.GetComponent<MicroVegetationRenderer>();
        if (_initialized || Renderer is not { } renderer)
            return;
        renderer.RenderOnlyOnUnveiledAreas = true;
        _initialized = true;
        CopyOriginalSplatMap();
    }

    public void CopyOriginalSplatMap()
    {
        if (Renderer is not { SplatMap: { } authored } renderer)
            return;
        _originalSplatMap = authored;
        _patchedSplatmap = authored.Copy();
        renderer.SplatMap = _patchedSplatmap;
    }

    public void RequestUpdatePatchesInArea(Rect worldRect) =>
        Renderer?.RequestUpdateOfPatchesInArea(worldRect);

    /// <summary>
    /// Paints the patch's vegetation into the working copy over the cells it covers at the centre, turned by
    /// quarter turns, or with <paramref name="remove"/> puts the authored values back there.
    /// </summary>
    public void ApplySplatMapPatch(
        SplatMapPatch patch,
        Vector3 centre,
        int rotationStep,
        bool remove
    )
    {
        ArgumentNullException.ThrowIfNull(patch);
        Initialize();
        if (
            Renderer is not { } renderer
            || _patchedSplatmap is not { } target
            || _originalSplatMap is not { } authored
        )
            return;
        var footprint = SplatMapPatchFootprint.Create(
            patch,
            centre,
            ((rotationStep % QuarterTurns) + QuarterTurns) % QuarterTurns,
            renderer.BoundsRect,
            target.Width,
            target.Height
        );
        foreach (var (column, row, x, y) in footprint.Texels())
        {
            if (patch.IsEmptySpot(x, y))
                continue;
            target.Set(column, row, remove ? authored.Get(column, row) : patch.GetVegetation(x, y));
        }
        renderer.RequestUpdateOfPatchesInArea(footprint.WorldRect);
    }
}
