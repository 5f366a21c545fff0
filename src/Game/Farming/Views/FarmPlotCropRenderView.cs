/*
 * Draws a plot's crop on each tick of the provider that Initialize subscribes Draw to, until
 * OnDisable unsubscribes it. The owner sets the crop settings, State, GrowingState and IsSelected,
 * then calls UpdateVisuals, which tunes the material, rebuilds the matrices and starts the stretch
 * after a state change. Draw reads mesh, material and transform live but uses the stored matrices,
 * so a new state, stage or setting needs another UpdateVisuals to reach layout and mirroring.
 * While selected, the plants use a separate material with its own stencil values.
 */
using System.Numerics;
using Brindor.Engine.Physics;
using Brindor.Engine.Rendering;
using Brindor.Engine.Scenes;
using Brindor.Engine.Tweens;
using Brindor.Foundation.Logging;
using Brindor.Game.Farming.Charts;
using Brindor.Game.World.Colliders;
using Brindor.Game.World.Selection;
using Brindor.Modules.Services.TickProviders;
using Brindor.Modules.Services.TimedTasks;
using Brindor.ZoneSimulation.Modules.Farming;

namespace Brindor.Game.Farming.Views;

/// <summary>
/// Draws a plot's crop as a square grid of plant meshes without scene objects of their own, at the mesh of the
/// plot's growth stage, stretching up whenever the plot's state changes.
/// </summary>
public sealed class FarmPlotCropRenderView : Component, IFarmPlotCropRenderView
{
    public const string CropBendStrengthId = CropLayout.CropBendStrengthId;
    public const string VariationColorId = CropLayout.VariationColorId;

    private float _cameraTilde;
    private ColliderDefinition _cropSizeCollider;
    private ITickProvider? _ticks;
    private PropertyBlock? _materialPropertyBlock;
    private FarmPlotCropSettings? _cropSettings;
    private Material? _selectedMaterial;
    private Matrix4x4[] _matrices = [];
    private Tween? _tween;
    /// <summary>
    /// Starts at Empty, so a plot still empty at its first UpdateVisuals plays no stretch.
    /// </summary>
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
        // With 3 growing meshes and 4 flags, stage 1 reads flag 1 and Completed reads flag 3, the
        // last; having no flags allows mirroring.
        get
        {
            var flips = _cropSettings?.RandomHorizontalFlip ?? [];
            if (flips.Length == 0)
                return true;
            // Short or stage-less crop data allows mirroring rather than failing every frame.
            return State switch
            {
                FarmPlotState.Producing
                    when _cropSettings!.GrowingMeshes.Length > 0
                        && StageIndex(_cropSettings) is var stage
                        && stage < flips.Length => flips[stage],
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
        // Stored even when no subscription follows; the matrices take up the new size and yaw only
        // at the next UpdateVisuals.
        _cropSizeCollider = cropSize;
        _cameraTilde = cameraTilde;
        var ticks = (timedTasks as TimedTaskService)?.TickProvider;
        if (ticks is null)
        {
            BrindorCoreLogger.Error(this, $"{Name} has no ticks to draw its crop by");
            return;
        }
        // Skips a provider already subscribed to, so repeated calls do not draw the crop twice per
        // tick.
        if (ReferenceEquals(ticks, _ticks))
            return;
        _ticks?.Unsubscribe(Draw);
        _ticks = ticks;
        ticks.Subscribe(Draw, SubscriptionOrigin.Zone);
    }

    public void UpdateVisuals()
    {
        // Without settings the old matrices stay, while a state change is still animated and
        // recorded.
        if (_cropSettings is not null)
        {
            UpdateMaterial();
            UpdateMatrices();
        }
        if (State == _lastFarmPlotState)
            return;
        PlayShowAnimation();
        _lastFarmPlotState = State;
    }

    public Mesh? GetMesh() => CropLayout.MeshOf(_cropSettings, State, GrowingState, this);

    /// <summary>The crop area in world space, grown upward by the height of the current plants.</summary>
    public Bounds GetBounds()
    {
        var centre = Transform.Position + _cropSizeCollider.Offset;
        var size = _cropSizeCollider.BoxSize;
        if (GetMesh() is { } mesh)
        {
            var grown = mesh.Bounds.Size.Y * (_cropSettings?.CropHeight ?? 1);
            // Raising the centre by half the growth keeps the bottom in place: a box 1 high with a
            // mesh 2 high and CropHeight 1.5 grows by 3, so the centre rises 1.5 and the height
            // becomes 4.
            centre.Y += grown / 2;
            size.Y += grown;
        }
        return new Bounds(centre, size);
    }

    /// <summary>
    /// A call during a running stretch does nothing; the completion callback clears the field so
    /// that a later call can start a new one.
    /// </summary>
    public void PlayShowAnimation() =>
        _tween ??= CropLayout.Stretch(Transform, () => _tween = null);

    /// <summary>
    /// Clearing the field lets a later Initialize subscribe to the same provider again; until then
    /// no tick draws the crop.
    /// </summary>
    protected override void OnDisable()
    {
        _ticks?.Unsubscribe(Draw);
        _ticks = null;
    }

    private int StageIndex(FarmPlotCropSettings settings) =>
        CropLayout.StageIndex(settings, GrowingState);

    /// <summary>
    /// Right after selection the separate material does not exist yet, so the shared one is tuned
    /// and Draw then builds the new one from it.
    /// </summary>
    private void UpdateMaterial()
    {
        var material =
            IsSelected && _selectedMaterial is not null
                ? _selectedMaterial
                : _cropSettings!.CropsMaterial;
        if (material is not null)
            CropLayout.TuneMaterial(material, _cropSettings!);
    }

    private void UpdateMatrices() =>
        _matrices = CropLayout.Plants(
            _cropSettings!,
            _cropSizeCollider.BoxSize.X,
            _cameraTilde + _cropSettings!.CropRotation,
            SceneObject.InstanceId,
            RandomFlip
        );

    private void Draw(float deltaTime)
    {
        if (IsDestroyed)
            return;
        // Must come before CropsMaterial is read, which is null for a selected plot without its
        // own material and would skip the drawing.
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
        // Dropped once deselected, so the next selection builds a new one from the settings of
        // that time.
        if (!IsSelected)
            _selectedMaterial = null;
    }

    /// <summary>
    /// Sets the stencil values on a separate material, so that other plots drawn with the shared
    /// one are not marked as selected.
    /// </summary>
    private void EnsureSelectedMaterial()
    {
        if (_selectedMaterial is not null || _cropSettings?.CropsMaterial is not { } shared)
            return;
        _selectedMaterial = new Material(shared) { Name = $"{shared.Name} (selected)" };
        _selectedMaterial.SetInt(SelectionUtils.StencilMaskId, SelectionUtils.SelectedStencilMask);
        _selectedMaterial.SetInt(SelectionUtils.StencilPassId, SelectionUtils.StencilPassReplace);
    }
}
