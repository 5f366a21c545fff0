/*
 * Draws the crop from Update once the owner has filled in the properties and called
 * UpdateMeshData, which tunes the material, builds the matrices and decides whether drawing may
 * start. State and GrowingState are read on each frame and take effect without a rebuild, while
 * new settings, camera yaw or collider size need another UpdateMeshData to reach the layout. The
 * stretch starts only when PlayShowAnimation is called.
 */
using System.Numerics;
using Brindor.Engine.Physics;
using Brindor.Engine.Rendering;
using Brindor.Engine.Scenes;
using Brindor.Engine.Tweens;
using Brindor.Game.Farming.Charts;
using Brindor.ZoneSimulation.Modules.Farming;

namespace Brindor.Game.Farming.Views;

/// <summary>
/// Draws a plot's crop every frame for a crop view that works out the growth stage itself; sized by a collider of
/// the plot's model.
/// </summary>
public sealed class FarmPlotCropRenderer : Component
{
    public const string CropBendStrengthID = CropLayout.CropBendStrengthId;
    public const string VariationColorID = CropLayout.VariationColorId;

    private Matrix4x4[] _matrices = [];
    private Tween? _tween;
    private bool _initialized;

    public FarmPlotCropSettings? CropSettings { get; set; }

    public FarmPlotState State { get; set; }

    public int GrowingState { get; set; }

    /// <summary>Yaw of the game camera, in degrees.</summary>
    public float CameraTilde { get; set; }

    /// <summary>Its world bounds give the plot's size.</summary>
    public Collider? SizeCollider { get; set; }

    public IReadOnlyList<Matrix4x4> Matrices => _matrices;

    public bool Initialized => _initialized;

    public Mesh? GetMesh() => CropLayout.MeshOf(CropSettings, State, GrowingState, this);

    public void UpdateMeshData()
    {
        if (CropSettings is { } settings)
        {
            if (settings.CropsMaterial is { } material)
                CropLayout.TuneMaterial(material, settings);
            // The layout does not depend on State here, as mirroring is allowed throughout.
            // Without a collider the width is 0 and the plants stand together at the plot's
            // centre.
            _matrices = CropLayout.Plants(
                settings,
                SizeCollider?.Bounds.Size.X ?? 0,
                CameraTilde,
                SceneObject.InstanceId,
                mayFlip: true
            );
        }
        // Requires growing meshes even for a completed crop, and at least one plant; null settings
        // stop the drawing although the old matrices remain.
        _initialized =
            CropSettings is { GrowingMeshes.Length: > 0, CropsMaterial: not null }
            && _matrices.Length > 0;
    }

    /// <summary>
    /// Ignored while an earlier stretch is still running.
    /// </summary>
    public void PlayShowAnimation() =>
        _tween ??= CropLayout.Stretch(Transform, () => _tween = null);

    protected override void Update()
    {
        if (
            !_initialized
            || GetMesh() is not { } mesh
            || CropSettings?.CropsMaterial is not { } material
        )
            return;
        // Read on each frame, so the plants follow the scale that the stretch is changing.
        var localToWorld = Transform.LocalToWorldMatrix;
        foreach (var plant in _matrices)
            Graphics.DrawMesh(mesh, plant * localToWorld, material, SceneObject.Layer);
    }
}
