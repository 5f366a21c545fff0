/*
 * Keeps one matrix per plant and draws the stage's mesh with each of them on every tick while
 * subscribed. Initialize takes the plot's size and subscribes Draw; UpdateVisuals, called after
 * State, GrowingState or the settings have changed, rebuilds the matrices and starts the stretch.
 * Draw only reads what was prepared, except for the material copy of a selected plot, which it
 * creates and drops itself. OnDisable ends the subscription, and a new Initialize is needed to
 * draw again.
 */
using System.Numerics;
using Brindor.Engine.Physics;
using Brindor.Engine.Rendering;
using Brindor.Engine.Scenes;
using Brindor.Engine.Tweens;
using Brindor.Foundation.Logging;
using Brindor.Game.World.Colliders;
using Brindor.Game.World.Selection;
using Brindor.Game.WorldObjects.Farming;
using Brindor.Modules.Services.TickProviders;
using Brindor.Modules.Services.TimedTasks;
using Brindor.ZoneSimulation.Modules.Farming;

namespace Brindor.Game.Views.Crops;

/// <summary>
/// Draws a plot's crop as a square grid of plant meshes without scene objects of their own, at the mesh of the
/// plot's growth stage, stretching up whenever the plot's state changes.
/// </summary>
public sealed class FarmPlotCropRenderView : Component, IFarmPlotCropRenderView
{
    public const string CropBendStrengthId = "_CropBendStrength";
    public const string VariationColorId = "_VariationColor";

    private const float ShowStartHeight = 0.5f;
    private const float ShowDuration = 0.7f;
    private const float HalfTurn = 180;

    private float _cameraTilde;
    private ColliderDefinition _cropSizeCollider;
    private ITickProvider? _ticks;
    private PropertyBlock? _materialPropertyBlock;
    private FarmPlotCropSettings? _cropSettings;
    private Material? _selectedMaterial;
    private Matrix4x4[] _matrices = [];
    private Tween? _tween;
    private FarmPlotState _lastFarmPlotState = FarmPlotState.Empty;

    public bool IsSelected { get; set; }

    public FarmPlotState State { get; set; }

    public int GrowingState { get; set; }

    public FarmPlotCropSettings? CropSettings
    {
        get => _cropSettings;
        set => _cropSettings = value;
    }

    /// <summary>One matrix per plant, row by row, in the view's local space.</summary>
    public IReadOnlyList<Matrix4x4> Matrices => _matrices;

    /// <summary>The material the plants are drawn with now.</summary>
    public Material? CropsMaterial => IsSelected ? _selectedMaterial : _cropSettings?.CropsMaterial;

    /// <summary>Whether plants of the current mesh may be mirrored.</summary>
    public bool RandomFlip
    {
        get
        {
            // The flips run parallel to the growing meshes, since the stage index wrapped to the
            // mesh count is used for both, and the last entry serves the completed crop.
            var flips = _cropSettings?.RandomHorizontalFlip ?? [];
            if (flips.Length == 0)
                return true;
            return State switch
            {
                FarmPlotState.Producing => flips[StageIndex(_cropSettings!)],
                FarmPlotState.Completed => flips[^1],
                _ => true,
            };
        }
    }

    public void SetCropSettings(FarmPlotCropSettings? settings) => _cropSettings = settings;

    public void SetPropertyBlock(PropertyBlock? block) => _materialPropertyBlock = block;

    public void Initialize(
        ITimedTaskService timedTasks,
        ColliderDefinition cropSize,
        float cameraTilde
    )
    {
        ArgumentNullException.ThrowIfNull(timedTasks);
        _cropSizeCollider = cropSize;
        _cameraTilde = cameraTilde;
        var ticks = (timedTasks as TimedTaskService)?.TickProvider;
        if (ticks is null)
        {
            BrindorCoreLogger.Error(this, $"{Name} has no ticks to draw its crop by");
            return;
        }
        // Draw must not be subscribed twice to one provider, or the plants would be drawn twice
        // per tick.
        if (ReferenceEquals(ticks, _ticks))
            return;
        _ticks?.Unsubscribe(Draw);
        _ticks = ticks;
        ticks.Subscribe(Draw, SubscriptionOrigin.Zone);
    }

    public void UpdateVisuals()
    {
        if (_cropSettings is not null)
        {
            UpdateMaterial();
            UpdateMatrices();
        }
        // Compares the state only, so a new growth stage within Producing swaps the mesh without
        // the stretch.
        if (State == _lastFarmPlotState)
            return;
        PlayShowAnimation();
        _lastFarmPlotState = State;
    }

    public Mesh? GetMesh()
    {
        switch (State)
        {
            case FarmPlotState.Empty:
                return null;
            case FarmPlotState.Producing:
                return _cropSettings is { GrowingMeshes.Length: > 0 } settings
                    ? settings.GrowingMeshes[StageIndex(settings)]
                    : null;
            case FarmPlotState.Completed:
                return _cropSettings?.FullGrownMesh;
            default:
                BrindorCoreLogger.Error(this, "Unknown FarmPlotState value provided in GetMesh().");
                return null;
        }
    }

    /// <summary>The crop area in world space, grown upward by the height of the current plants.</summary>
    public Bounds GetBounds()
    {
        var centre = Transform.Position + _cropSizeCollider.Offset;
        var size = _cropSizeCollider.BoxSize;
        if (GetMesh() is { } mesh)
        {
            // Half of the growth raises the centre and all of it is added to the size, so the
            // underside stays put: a mesh 2 high at CropHeight 1.5 adds 3 and lifts the centre by
            // 1.5.
            var grown = mesh.Bounds.Size.Y * (_cropSettings?.CropHeight ?? 1);
            centre.Y += grown / 2;
            size.Y += grown;
        }
        return new Bounds(centre, size);
    }

    public void PlayShowAnimation()
    {
        // A stretch under way is left to finish; clearing _tween on completion allows the next
        // one.
        if (_tween is not null)
            return;
        Transform.LocalScale = new Vector3(1, ShowStartHeight, 1);
        _tween = Transform
            .TweenScaleAxis(1, 1, ShowDuration)
            .SetEase(Ease.OutCubic)
            .OnComplete(() => _tween = null);
    }

    protected override void OnDisable()
    {
        _ticks?.Unsubscribe(Draw);
        _ticks = null;
    }

    /// <summary>
    /// Wraps any growing state into the mesh list: with 3 meshes, 4 gives 1 and -1 gives 2. The
    /// list must not be empty.
    /// </summary>
    private int StageIndex(FarmPlotCropSettings settings) =>
        Mod(GrowingState, settings.GrowingMeshes.Length);

    private static int Mod(int value, int count) => ((value % count) + count) % count;

    private void UpdateMaterial()
    {
        // An unselected plot writes into the settings' own material, so plots with the same
        // material share these two values; a selected one writes into its copy once that exists.
        var material =
            IsSelected && _selectedMaterial is not null
                ? _selectedMaterial
                : _cropSettings!.CropsMaterial;
        if (material is null)
            return;
        material.SetFloat(CropBendStrengthId, _cropSettings!.CropBendStrength);
        material.SetColor(VariationColorId, _cropSettings.CropVariationColor);
    }

    private void UpdateMatrices()
    {
        var settings = _cropSettings!;
        // Without the lower limit, -3 would allocate 9 matrices that the loops never fill. At 0
        // the array is empty and the float division by zero below does not throw, and no plant
        // uses its result.
        var perLine = Math.Max(0, settings.CropsPerLine);
        _matrices = new Matrix4x4[perLine * perLine];
        var baseAngles = new Vector3(0, _cameraTilde + settings.CropRotation, 0);
        // Only the X side counts, as the grid is square. For a side of 4, ratio 1, margin 0.2 and
        // 4 plants per line, 0.4 is kept free at each edge, a cell is 0.8 wide and the centres lie
        // at -1.2, -0.4, 0.4 and 1.2.
        var area = _cropSizeCollider.BoxSize.X * settings.CropGrowAreaRatio;
        var margin = area * settings.CropMargin * 0.5f;
        var cell = (area - 2 * margin) / perLine;
        var start = margin - area / 2 + cell / 2;
        // A private generator seeded per object keeps each plot's look across rebuilds.
        var random = new Random(SceneObject.InstanceId);
        var mayFlip = RandomFlip;
        for (var i = 0; i < perLine; i++)
        {
            var z0 = start + cell * i;
            for (var j = 0; j < perLine; j++)
            {
                var x0 = start + cell * j;
                // Each plant takes exactly one random number, whatever the stage, so it keeps its
                // place and lean while the plot grows.
                _matrices[i * perLine + j] = PlantMatrix(
                    settings,
                    random.NextSingle(),
                    new Vector2(x0, z0),
                    cell,
                    baseAngles,
                    mayFlip
                );
            }
        }
    }

    private static Matrix4x4 PlantMatrix(
        FarmPlotCropSettings settings,
        float r,
        Vector2 centre,
        float cell,
        Vector3 baseAngles,
        bool mayFlip
    )
    {
        // One random number drives all the variation, shifted and wrapped into three more values.
        // With r = 0.6, a is 0.9, b is 0.2 and d is 0.4: at full variation the plant moves by -0.3
        // of a cell in X and -0.1 in Z and leans by 18 degrees, and it is mirrored if flips are
        // allowed.
        var a = Frac(r + 0.3f);
        var b = Frac(r + 0.6f);
        var d = Frac(r + 0.8f);
        // Variation only makes plants shorter: the factor lies between 1 - 2 * variation and 1, so
        // a variation of 0.25 gives 0.5 to 1.
        var height = float.Lerp(1, 2 * a - 1, Math.Clamp(settings.CropHeightVariation, 0, 1));
        var position = new Vector3(
            centre.X + cell * (b - 0.5f) * settings.CropPositionVariation,
            height * settings.CropsElevation * 0.5f * settings.CropHeight,
            centre.Y + cell * (d - 0.5f) * settings.CropPositionVariation
        );
        var angles =
            baseAngles + new Vector3(0, 0, (r - 0.5f) * HalfTurn * settings.CropRotationVariation);
        var width = mayFlip && r > 0.5f ? -settings.CropWidth : settings.CropWidth;
        var scale = new Vector3(width, height * settings.CropHeight, settings.CropWidth);
        // Row-vector order: scale, then turn, then move, with the plot's own matrix applied last
        // in Draw.
        return Matrix4x4.CreateScale(scale)
            * Matrix4x4.CreateFromQuaternion(Angles.FromEuler(angles))
            * Matrix4x4.CreateTranslation(position);
    }

    private static float Frac(float v) => v - MathF.Floor(v);

    private void Draw(float deltaTime)
    {
        if (IsDestroyed)
            return;
        // Has to come before CropsMaterial is read, which gives a selected plot nothing but this
        // copy.
        if (IsSelected)
            EnsureSelectedMaterial();
        var mesh = GetMesh();
        var material = CropsMaterial;
        if (mesh is not null && material is not null)
        {
            var localToWorld = Transform.LocalToWorldMatrix;
            foreach (var plant in _matrices)
                Graphics.DrawMesh(
                    mesh,
                    plant * localToWorld,
                    material,
                    SceneObject.Layer,
                    properties: _materialPropertyBlock
                );
        }
        if (!IsSelected)
            _selectedMaterial = null;
    }

    private void EnsureSelectedMaterial()
    {
        if (_selectedMaterial is not null || _cropSettings?.CropsMaterial is not { } shared)
            return;
        // A copy, because stencil values set on the shared material would also mark other plots
        // drawn with it.
        _selectedMaterial = new Material(shared) { Name = $"{shared.Name} (selected)" };
        _selectedMaterial.SetInt(SelectionUtils.StencilMaskId, SelectionUtils.SelectedStencilMask);
        _selectedMaterial.SetInt(SelectionUtils.StencilPassId, SelectionUtils.StencilPassReplace);
    }
}
