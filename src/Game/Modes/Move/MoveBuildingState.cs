using Brindor.Engine.Scenes;
using Brindor.Foundation.Messaging;
using Brindor.Game.Hud.States;
using Brindor.Game.Localization;
using Brindor.Game.Modes.Grid;
using Brindor.Game.UI.PlayerControls;
using Brindor.Game.World.Components;
using Brindor.Game.World.Splatmaps;
using Brindor.Modules.StateCharts.Factory;
using Brindor.ZoneSimulation.Actions.Buildings;

namespace Brindor.Game.Modes.Move;

/// <summary>
/// The mode in which the player rearranges the stage: pick a building up, drag it or tap where it goes, turn
/// it, confirm, put it into the building inventory, or cancel. Only the confirmed move and the removal reach the
/// zone, as its actions.
/// </summary>
public partial class MoveBuildingState : AbstractGridModeState, IMoveBuildingMode
{
    /// <summary>Ground patches under a building: lifted with it, painted again where it is set down.</summary>
    [field: Inject]
    public ISplatmapPatchService SplatmapPatchService { get; } = null!;

    /// <summary>Lift this building into the move mode, held by this pointer.</summary>
    public readonly record struct EnterMoveModeForEntityAction(
        IGridObject GridObject,
        PointerEvent.PointerData ActionPointer
    ) : IMessage;

    /// <summary>The mode starts with this building selected, dragging it if the finger is still down.</summary>
    public void SetInitialSelection(EnterMoveModeForEntityAction action)
    {
        InteractionObject = action.GridObject;
        ActionPointerData = action.ActionPointer;
    }

    private bool _selectedWasRemoved;

    private bool HasInteractionObject() =>
        InteractionObject is not null && !IsDestroyed(InteractionObject);

    private void SelectGridObject()
    {
        var selected = InteractionObject!;
        SelectedObject = selected;
        _selectedWasRemoved = false;
        var area = Stay.SelectPlaced(selected.EntityId, PreferredOnly);
        if (ViewOf(selected) is { } view)
        {
            PlayPickupAnimation(WorldObjectOf(selected), moveUp: true);
            ApplySplatMapPatches(view, area.RotationStep, remove: true);
            // Lifted over fog and neighbours while it is moved.
            SetHighlighted(selected, true);
        }
        ShowSelectionArrows();
        UpdateSelectionArrows();
        UpdateGridView(area.StageId);
        Hub.Publish(new MoveModeSelectionChangedEvent(true, selected.EntityId));
        Camera.AlignInScreenCenter(selected.Transform.Position);
    }

    private void DeselectGridObject()
    {
        if (SelectedObject is { } selected)
        {
            // A building put into the inventory is gone: its ground must not be painted again.
            if (!_selectedWasRemoved && ViewOf(selected) is { } view)
            {
                PlayPickupAnimation(WorldObjectOf(selected), moveUp: false);
                var rotation = InfoService.Stage!.Location.GetFootPrintRotation(selected.EntityId);
                ApplySplatMapPatches(view, rotation, remove: false);
                SetHighlighted(selected, false);
            }
            SelectedObject = null;
            Stay.SelectedArea = null;
            HideSelectionArrows();
        }
        Hub.Publish(new MoveModeSelectionChangedEvent(false, default));
    }

    private void AcceptBuildingMovement()
    {
        var selected = SelectedObject!;
        var gridId = Stay.SelectedArea!.StageId;
        // The zone runs the move inside the publish, so it stands there before the deselection reads it.
        Hub.Publish(Stay.AcceptMove(selected.EntityId, selected.ZoneType, PreferredOnly));
        UpdateGridView(gridId);
        PlayPlaceEffect();
    }

    private void FinishBuildingMovement()
    {
        if (Session?.SelectedArea is not null)
            AbortBuildingMovement();
    }

    private void AbortBuildingMovement()
    {
        var selected = SelectedObject!;
        var from = Stay.SelectedArea!.StageId;
        var home = Stay.AbortMove(selected.EntityId, PreferredOnly);
        if (from != home.StageId)
            UpdateGridView(from);
        UpdateGridView(home.StageId);
        AlignTransformInGrid(
            selected.Transform,
            home.CellX,
            home.CellY,
            home.RotationStep,
            home.Config.GridSizeX,
            home.Config.GridSizeY,
            from
        );
    }

    private void MoveBuildingToInventory()
    {
        var selected = SelectedObject!;
        var area = Stay.SelectedArea!;
        Stay.LocalGridModifier.RemoveFromZoneGrid(area, temporary: true, PreferredOnly);
        ShowNotice(LocaKeys.ui.buildMode.movedToInventory);
        PlayPlaceEffect();
        _selectedWasRemoved = true;
        GameWorldReferenceService?.DestroyWorldReference(selected.EntityId, delayed: false);
        Hub.Publish(
            new ZoneMoveBuildingToInventoryAction
            {
                Id = selected.EntityId,
                ZoneType = selected.ZoneType,
            }
        );
        UpdateGridView(area.StageId);
        Stay.SelectedArea = null;
    }

    private void ExitDelayed() => Machine.TriggerDelayed(ExitBuildModeChartEvent);

    private void ApplySplatMapPatches(SceneObject view, int rotationStep, bool remove)
    {
        if (SplatmapPatchService is not { } patches)
            return;
        foreach (var creator in view.GetComponentsInChildren<SplatMapPatchCreator>())
            patches.AddTask(
                creator.Patch,
                creator.Transform.Position,
                rotationStep,
                apply: !remove
            );
    }

    private static SceneObject? ViewOf(IGridObject gridObject) =>
        WorldObjectOf(gridObject)?.LoadedView;
}
