using System.Numerics;
using Brindor.Content.Models.Characters;
using Brindor.Content.Models.Placement;
using Brindor.Content.Shells.Visuals;
using Brindor.Content.Theme;
using Brindor.Core.Utilities.SceneObjects;
using Brindor.Engine.Physics;
using Brindor.Engine.Rendering.Targets;
using Brindor.Engine.Scenes;
using Brindor.Engine.UI;
using Brindor.Engine.UI.Models;
using Brindor.Game.Characters.Player;
using Brindor.Game.UI.DragDrop;

namespace Brindor.Content.Screens.Player;

/// <summary>
/// A framed well in which the player's figure stands, drawn live by a camera of the well's own and turned by
/// dragging across it.
/// </summary>
internal static class PlayerPreview
{
    private const float Inset = 10;

    /// <summary>The figure's height as a share of the well's inside, leaving air above the head.</summary>
    private const float FigureShare = 0.86f;

    /// <summary>Degrees off facing the player, so the figure stands in three-quarter view.</summary>
    private const float QuarterTurn = 20;

    private const float HalfTurn = 180;

    /// <summary>A warm light over the viewer's left shoulder and a soft sky all round, whatever the weather outside.</summary>
    internal static readonly CameraLight Light = new(
        new Vector3(0.45f, -0.6f, 0.65f),
        new Vector4(1, 0.94f, 0.84f, 1),
        0.85f,
        new Vector4(0.62f, 0.64f, 0.72f, 1),
        new Vector4(0.58f, 0.56f, 0.56f, 1),
        new Vector4(0.45f, 0.4f, 0.36f, 1)
    );

    public static PlayerVisualizationView Build(
        UiKit kit,
        SceneObject parent,
        Vector2 size,
        Vector2 position,
        bool turnsByDrag = true
    )
    {
        var frame = UiObjects.CreateRect("PlayerPreview", parent, size);
        frame.AnchoredPosition = position;
        kit.Sliced(frame.SceneObject, ThemeImages.Well);
        var stage = UiObjects.CreateRect("Figures", frame.SceneObject, Vector2.Zero);
        stage.Stretch();
        stage.SizeDelta = new Vector2(-2 * Inset);
        var models = stage.SceneObject.AddComponent<UiModelView>();
        // A preview that does not turn lets taps through to the card it stands on.
        models.RaycastTarget = turnsByDrag;
        models.Light = Light;
        var view = frame.SceneObject.AddComponent<PlayerVisualizationView>();
        if (turnsByDrag)
            view.DragDetector = stage.SceneObject.AddComponent<DragDetector>();
        var turntable = new SceneObject("Turntable", stage.SceneObject);
        turntable.SetLayerRecursive(LayerMask.UILayer);
        view.Turntable = turntable.Transform;
        var inside = size - new Vector2(2 * Inset);
        var catalogues = PlayerLooks.Catalogues(new ModelMaterials());
        var female = Figure(catalogues, turntable, inside, female: true);
        var male = Figure(catalogues, turntable, inside, female: false);
        view.FemalePlayer = female.Transform;
        view.FemaleCostumeView = female.GetComponent<Game.Views.Costumes.CharacterCostumeView>();
        view.MalePlayer = male.Transform;
        view.MaleCostumeView = male.GetComponent<Game.Views.Costumes.CharacterCostumeView>();
        return view;
    }

    // Feet near the well's floor, facing out of the screen.
    private static SceneObject Figure(
        PlayerLookCatalogues catalogues,
        SceneObject turntable,
        Vector2 inside,
        bool female
    )
    {
        var figure = PlayerPreviewFigures.Build(catalogues, female);
        figure.SetParent(turntable, worldPositionStays: false);
        var scale = inside.Y * FigureShare / Villager.Height;
        figure.Transform.LocalScale = new Vector3(scale);
        figure.Transform.LocalPosition = new Vector3(0, -inside.Y * (1 + FigureShare) / 4, 0);
        figure.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(
            Vector3.UnitY,
            (HalfTurn - QuarterTurn) * MathF.PI / 180
        );
        figure.SetLayerRecursive(LayerMask.UILayer);
        figure.SetActive(female);
        return figure;
    }
}
