using System.Numerics;
using Brindor.Engine.Physics;
using Brindor.Engine.Scenes;
using Brindor.Engine.Tweens;
using Brindor.Game.Effects.Service;
using Brindor.Game.Localization;
using Brindor.Game.UI.Feedback.TextUserFeedback;
using Brindor.Game.World.Components;
using Brindor.Game.World.Objects;
using Brindor.Game.World.Templates.Clickables;

namespace Brindor.Game.Modes.Grid;

// What the player sees of the selected object beside its footprint: arrows, the lift, the dust, notices.
public abstract partial class AbstractGridModeState
{
    protected void ShowSelectionArrows()
    {
        if (SelectedObject is null)
            return;
        foreach (var arrow in _arrows)
        {
            if (arrow is null)
                continue;
            arrow.SetParent(SelectedObject.Transform.SceneObject, worldPositionStays: false);
            arrow.SetActive(true);
        }
    }

    /// <summary>One unit beyond each edge of the unturned footprint; the arrows turn with the object.</summary>
    protected void UpdateSelectionArrows()
    {
        if (Session?.SelectedArea is not { } area)
            return;
        var north = (ArrowMargin + (area.Config.GridSizeY * 0.5f)) * 0.5f;
        var east = (ArrowMargin + (area.Config.GridSizeX * 0.5f)) * 0.5f;
        PlaceArrow(_arrows[0], new Vector3(0, 0, north), 180);
        PlaceArrow(_arrows[1], new Vector3(0, 0, -north), 0);
        PlaceArrow(_arrows[2], new Vector3(east, 0, 0), 270);
        PlaceArrow(_arrows[3], new Vector3(-east, 0, 0), 90);
    }

    protected void HideSelectionArrows()
    {
        foreach (var arrow in _arrows)
        {
            if (arrow is null || arrow.IsDestroyed)
                continue;
            arrow.SetActive(false);
            arrow.SetParent(null, worldPositionStays: false);
        }
    }

    /// <summary>
    /// Lifts or lowers the object's loaded view and its clickable parts together, so that a press lands where the
    /// object shows; a duration of 0 or less sets the height at once.
    /// </summary>
    protected void PlayPickupAnimation(
        WorldObjectComponent? worldObject,
        bool moveUp,
        float duration
    )
    {
        var height = Feel.PickupHeight;
        if (MathF.Abs(height) < 1e-5f || worldObject is null)
            return;
        var target = moveUp ? height : 0;
        foreach (var child in worldObject.SceneObject.Children)
        {
            if (child.GetComponent<ClickableMarker>() is not null)
                SetLocalHeight(child.Transform, target, duration);
        }
        if (worldObject.LoadedView is { } view)
            SetLocalHeight(view.Transform, target, duration);
    }

    protected void PlayPickupAnimation(WorldObjectComponent? worldObject, bool moveUp) =>
        PlayPickupAnimation(worldObject, moveUp, PickupSeconds);

    /// <summary>Lifts the object's parts onto the highlight layer, or puts them back, by its layer changer if it has one.</summary>
    protected static void SetHighlighted(IGridObject? gridObject, bool highlighted)
    {
        if (
            WorldObjectOf(gridObject)
                ?.SceneObject.GetComponentInChildren<LayerChangeComponent>(includeInactive: true) is
            { } changer
        )
            changer.Enabled = highlighted;
    }

    protected static WorldObjectComponent? WorldObjectOf(IGridObject? gridObject) =>
        (gridObject as Component)?.SceneObject.GetComponentInParent<WorldObjectComponent>();

    private static void SetLocalHeight(Transform part, float height, float duration)
    {
        part.KillTweens(complete: false);
        if (duration > 0)
        {
            part.TweenLocalHeight(height, duration);
            return;
        }
        part.LocalPosition = part.LocalPosition with { Y = height };
    }

    /// <summary>The place effect of the selected footprint's width, centred on its cells.</summary>
    protected void PlayPlaceEffect()
    {
        if (SelectedObject is not { } selected)
            return;
        var width = InfoService?.GameDesign?.Footprints.TryGet(selected.ZoneType)?.GridSizeX ?? 0;
        var effect = PlaceEffectSize(width) switch
        {
            1 => ConstructEffect1X1,
            3 => ConstructEffect3X3,
            5 => ConstructEffect5X5,
            _ => ConstructEffect7X7,
        };
        if (effect is null)
            return;
        // An odd width has its centre on a cell, half a unit from the transform's corner point.
        var half = width % 2 == 1 ? 0.5f : 0;
        Hub.Publish(
            new VisualEffectEvent(
                effect,
                effect.ParticleEffectPrefab,
                selected.Transform,
                new Vector3(half, 0, half),
                Vector3.Zero,
                1,
                0
            )
        );
    }

    /// <summary>The side of the place effect for a footprint this many cells wide: 1, 3, 5, or 7 for any other.</summary>
    public static int PlaceEffectSize(int width) =>
        width switch
        {
            1 or 2 => 1,
            3 or 4 => 3,
            5 or 6 => 5,
            _ => 7,
        };

    protected void ShowInvalidBuildingSpaceError() =>
        ShowNotice(LocaKeys.ui.buildMode.invalidBuildingSpace);

    /// <summary>A floating notice above the selected object.</summary>
    protected void ShowNotice(string key)
    {
        var position = SelectedObject?.Transform.Position ?? Vector3.Zero;
        Hub.Publish(
            new ShowNotificationTextEvent(
                LocalizationService?.GetText(key) ?? key,
                SpawnPositions.WorldSpacePosition,
                position + new Vector3(0, NotificationTextYOffset, 0),
                DiscardDuplicates: true,
                FloatingTime: NotificationTextTime
            )
        );
    }

    protected void ActivateBuildingHighlightCamera() => Camera.ActiveBuildingHighlightCamera(true);

    protected void DeActivateBuildingHighlightCamera() =>
        Camera.ActiveBuildingHighlightCamera(false);

    private void PrepareArrows()
    {
        if (ArrowPrefab is not { } makeArrow)
            return;
        var layer = LayerMask.NameToLayer(BuildingHighlightLayer);
        for (var i = 0; i < _arrows.Length; i++)
        {
            var arrow = makeArrow();
            if (layer >= 0)
                arrow.Layer = layer;
            _arrows[i] = arrow;
        }
        HideSelectionArrows();
    }

    private void DestroySelectionArrows()
    {
        for (var i = 0; i < _arrows.Length; i++)
        {
            SceneObject.Destroy(_arrows[i]);
            _arrows[i] = null;
        }
    }

    private static void PlaceArrow(SceneObject? arrow, Vector3 position, float yawDegrees)
    {
        if (arrow is null)
            return;
        arrow.Transform.LocalPosition = position;
        arrow.Transform.LocalScale = new Vector3(ArrowScale);
        arrow.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(
            Vector3.UnitY,
            yawDegrees * MathF.PI / 180
        );
    }
}
