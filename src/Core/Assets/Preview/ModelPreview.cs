using System.Numerics;
using Brindor.Core.Assets.Materials;
using Brindor.Core.Utilities.SceneObjects;
using Brindor.Engine.Animation.Skinning;
using Brindor.Engine.Physics;
using Brindor.Engine.Rendering;
using Brindor.Engine.Scenes;
using Brindor.Engine.UI;
using Brindor.Engine.UI.Models;

namespace Brindor.Core.Assets.Preview;

/// <summary>How a model is placed inside a UI rectangle.</summary>
public sealed record ModelPreviewSettings(
    bool CenterPosition,
    bool FitHeight,
    bool UseUnskinnedMeshBounds,
    Vector3 Offset,
    float Rotation,
    Vector3 Scale
);

/// <summary>
/// Puts a live 3-D model inside a UI rectangle: a child of the rectangle on layer "UI", fitted and centred, with
/// private material copies in UI mode, shown by the rectangle's <see cref="UiModelView"/>, turned by drags.
/// </summary>
public static class ModelPreview
{
    /// <summary>The keyword materials of models shown in the UI carry.</summary>
    public const string UiModeKeyword = "UI_MODE";

    public const string UiLayerName = "UI";

    /// <summary>The model's box: every renderer under it; with none, a unit box at the origin.</summary>
    public static Bounds GetViewBounds(SceneObject model, bool useUnskinnedMeshBounds)
    {
        Bounds? box = null;
        foreach (var renderer in model.GetComponentsInChildren<MeshRenderer>())
            box = Join(box, BoundsUtils.GetRendererBounds(renderer));
        foreach (var renderer in model.GetComponentsInChildren<SkinnedMeshRenderer>())
            box = Join(box, BoundsUtils.GetRendererBounds(renderer, useUnskinnedMeshBounds));
        return box ?? new Bounds(Vector3.Zero, Vector3.One);
    }

    /// <summary>Places the model in the rectangle and readies its materials, in the order the preview needs.</summary>
    public static void SetupView(
        SceneObject model,
        RectTransform rect,
        ModelPreviewSettings settings,
        MaterialCloner cloner,
        Material? material
    )
    {
        ArgumentNullException.ThrowIfNull(model);
        ArgumentNullException.ThrowIfNull(rect);
        model.SetParent(rect.SceneObject, worldPositionStays: false);
        model.Transform.LocalPosition = settings.Offset;
        model.Transform.LocalRotation = Quaternion.Identity;
        Turn(model, settings.Rotation);
        if (settings.FitHeight)
        {
            model.Transform.LocalScale = Vector3.One;
            var modelHeight = GetViewBounds(model, settings.UseUnskinnedMeshBounds).Size.Y;
            var rectHeight = RectWorldBounds(rect).Size.Y;
            // A flat or not yet bent model has no height to fit; it keeps its own size.
            if (modelHeight > 0)
                model.Transform.LocalScale = Vector3.One * (rectHeight / modelHeight);
        }
        else
            model.Transform.LocalScale = settings.Scale;
        if (settings.CenterPosition)
        {
            var centre =
                GetViewBounds(model, settings.UseUnskinnedMeshBounds).Center
                - model.Transform.Position;
            model.Transform.LocalPosition = -(centre / rect.Transform.LossyScale.X);
        }
        TryApplyMaterial(model, material);
        var uiLayer = LayerMask.NameToLayer(UiLayerName);
        model.SetLayerRecursive(uiLayer >= 0 ? uiLayer : LayerMask.UILayer);
        CreateUiMaterials(model, cloner);
        rect.SceneObject.GetOrCreateComponent<UiModelView>();
    }

    /// <summary>Private copies of the model's materials, each in UI mode.</summary>
    public static void CreateUiMaterials(SceneObject model, MaterialCloner cloner)
    {
        cloner.CreateMaterials(model);
        foreach (var copy in cloner.ClonedMaterials)
            copy.EnableKeyword(UiModeKeyword);
    }

    /// <summary>Turns the model about its own up axis.</summary>
    public static void Turn(SceneObject model, float degrees) =>
        model.Transform.LocalRotation *= Quaternion.CreateFromAxisAngle(
            Vector3.UnitY,
            degrees * MathF.PI / 180
        );

    /// <summary>Gives an optional material to the model's first mesh renderer, else to its first skinned one.</summary>
    private static void TryApplyMaterial(SceneObject model, Material? material)
    {
        if (material is null)
            return;
        if (model.GetComponentInChildren<MeshRenderer>() is { } renderer)
            renderer.SharedMaterial = material;
        else if (model.GetComponentInChildren<SkinnedMeshRenderer>() is { } skinned)
            skinned.SharedMaterial = material;
    }

    private static Bounds RectWorldBounds(RectTransform rect)
    {
        Span<Vector3> corners = stackalloc Vector3[4];
        rect.GetWorldCorners(corners);
        var box = new Bounds(corners[0], Vector3.Zero);
        for (var i = 1; i < 4; i++)
            box.Encapsulate(corners[i]);
        return box;
    }

    private static Bounds Join(Bounds? box, Bounds next)
    {
        if (box is not { } joined)
            return next;
        joined.Encapsulate(next);
        return joined;
    }
}
