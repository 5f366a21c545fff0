/*
 * Handles dragging a recipe card onto the slots and the ingredient blimps that follow a start.
 * Drag events preview the selected recipe in the next free slot and turn the drop area on; the
 * stop event undoes both. A drop checks slots, stock and workers in that order, and hands over to
 * StartProductionClicked only if all three pass. Once the ingredients are paid, blimps come from a
 * pool, stay in _queuedBlimps while they play and then go back.
 */
using System.Globalization;
using Brindor.Core.Pools;
using Brindor.Engine.Scenes;
using Brindor.Engine.UI;
using Brindor.Engine.UI.Events;
using Brindor.Game.Tracking.Events;
using Brindor.Game.UI.GameWidgets;
using Brindor.ZoneSimulation.Catalogue;
using Brindor.ZoneSimulation.Ids;

namespace Brindor.Game.Production;

public sealed partial class ProductionScreenView
{
    /// <summary>
    /// Translation keys, not texts: ShowNotificationText translates them before publishing.
    /// </summary>
    public const string SlotsFullKey = "productionSlotsFull";
    public const string MissingResourcesKey = "ui.productionScreen.missingResourcesBlimp";
    public const string NotEnoughWorkersKey = "ui.productionScreen.notEnoughWorkersBlimp";

    /// <summary>
    /// Null until OnLoaded creates it; SpawnBlimp does nothing without it.
    /// </summary>
    private SimplePool<ProductionBlimp>? _productionBlimpPool;
    /// <summary>
    /// Blimps now playing, not goods in the production queue; OnClosed returns those still here.
    /// </summary>
    private List<ProductionBlimp> _queuedBlimps = [];

    private void InitRecipe(ProductionRecipeView card)
    {
        card.HookPresses(OnCardPressed);
        if (card.Draggable is not { } draggable)
            return;
        // Set, not added: each opening wires the cards again.
        draggable.OnDragCallback -= HandleRecipeDragEvent;
        draggable.OnDragCallback += HandleRecipeDragEvent;
        draggable.OnDragStopCallback -= HandleRecipeDragStopEvent;
        draggable.OnDragStopCallback += HandleRecipeDragStopEvent;
    }

    private void HandleRecipeDragEvent(DraggableView dragged, PointerEventData _)
    {
        _currentDragItem = dragged;
        if (GetNextFreeSlot() is { } slot && DragTarget is not null)
        {
            var card = dragged.RectTransform.WorldRect;
            var target = DragTarget.SceneObject.GetRect().WorldRect;
            // The comparisons are strict, so rectangles that only share an edge do not overlap: a
            // card ending at X 10 misses a target starting at 10, as 10 < 10 fails.
            var overlap =
                card.X < target.XMax
                && target.X < card.XMax
                && card.Y < target.YMax
                && target.Y < card.YMax;
            // The good goes in first because SetState(Waiting) shows it again, while
            // SetState(Empty) clears it.
            slot.SetGoodInSlot(_recipeSelected);
            slot.SetState(overlap ? SlotState.Waiting : SlotState.Empty);
        }
        SetDropAreaActive(true);
    }

    private void HandleRecipeDragStopEvent(DraggableView _)
    {
        // A waiting slot still counts as free, so the lookup can find the previewing slot and
        // clear it.
        GetNextFreeSlot()?.SetState(SlotState.Empty);
        SetDropAreaActive(false);
    }

    private ProductionSlotView? GetNextFreeSlot()
    {
        if (MainSlot is { IsFree: true } main)
            return main;
        var info = Stage.ProductionBuilding.GetInfo(_buildingReferenceId, Now);
        // The main slot uses up one unlocked slot: with 3 unlocked and 2 queued, 2 + 1 reaches 3
        // and nothing is free; with 1 queued, a queue slot is offered.
        if (info.QueuedGoods.Count + 1 >= info.SlotsUnlocked)
            return null;
        return QueuedSlots.FirstOrDefault(slot => slot.IsFree);
    }

    private void OnSlotDroppedOnTarget(DraggableView _)
    {
        SetDropAreaActive(false);
        var info = Stage.ProductionBuilding.GetInfo(_buildingReferenceId, Now);
        // The running good counts too: 2 queued and 1 running fill 3 unlocked slots.
        var busy = info.QueuedGoods.Count + (info.GoodInProduction != ProcessId.Invalid ? 1 : 0);
        if (busy == info.SlotsUnlocked)
        {
            ShowNotificationText(SlotsFullKey);
            return;
        }
        var check = Stage.Storage.CanDeduct(Ingredients(_recipeSelected), false);
        if (!check.HasEnough)
        {
            ShowNotificationText(MissingResourcesKey);
            MessageHub?.Publish(
                new ProductionAttemptWithMissingResourcesEvent(
                    _recipeSelected,
                    _buildingType,
                    [
                        .. check
                            .Infos.Where(item => item.MissingAmount > 0)
                            .Select(item => new ZoneSimulation.Data.ZoneIntData(
                                item.ZoneType,
                                item.MissingAmount
                            )),
                    ]
                )
            );
            return;
        }
        var missing = Stage.WorkerInfo.GetMissingWorkers(_buildingReferenceId, Now);
        if (missing < 1)
        {
            StartProductionClicked();
            return;
        }
        ShowNotificationText(NotEnoughWorkersKey);
        MessageHub?.Publish(
            new ProductionAttemptWithMissingWorkersEvent(_recipeSelected, _buildingType, missing)
        );
    }

    private void SetDropAreaActive(bool active)
    {
        DragTargetRaycastTarget?.RaycastTarget = active;
        foreach (var catcher in DropCatchers)
            catcher.RaycastTarget = active;
    }

    private void SpawnIngridientsAnimation(ZoneTypeNames.Key recipe, SceneObject target)
    {
        var ingredients = Ingredients(recipe);
        for (var i = 0; i < ingredients.Count; i++)
        {
            var ingredient = ingredients[i];
            // The first blimp starts at once, the others i delays later: at the default of 1
            // second, three ingredients appear after 0, 1 and 2 seconds. Without a task service
            // they all start together.
            if (i == 0 || TimedTaskService is null)
            {
                SpawnBlimp(ingredient.ZoneType, ingredient.Value, target);
                continue;
            }
            TimedTaskService.AddTask(
                DelayBetweenRecipeIngridientsAnimation * i,
                () => SpawnBlimp(ingredient.ZoneType, ingredient.Value, target)
            );
        }
    }

    private void SpawnBlimp(ZoneTypeNames.Key type, int amount, SceneObject parent)
    {
        // Delayed calls can arrive after the screen has closed, so its state is checked again
        // here.
        if (!SceneObject.ActiveInHierarchy || !IsOpen || _productionBlimpPool is not { } pool)
            return;
        var blimp = pool.Spawn();
        blimp.SceneObject.SetParent(parent, worldPositionStays: false);
        blimp.SetData(string.Format(CultureInfo.InvariantCulture, "- {0}", amount), type);
        blimp.Finished = () =>
        {
            // Taken off the list first, so that OnClosed does not return the same blimp again.
            _queuedBlimps.Remove(blimp);
            ReturnBlimp(blimp);
        };
        _queuedBlimps.Add(blimp);
        blimp.SceneObject.SetActive(true);
        blimp.Play();
    }

    private void ReturnBlimp(ProductionBlimp blimp)
    {
        // Finished is cleared so that a pooled blimp does not carry the callback of its last
        // flight.
        blimp.Stop();
        blimp.Finished = null;
        blimp.SceneObject.SetActive(false);
        _productionBlimpPool?.Despawn(blimp);
    }

    /// <summary>
    /// Copies start hidden; SpawnBlimp shows one once its parent and data are set.
    /// </summary>
    private ProductionBlimp ProductionBlimpFactory()
    {
        var template =
            BlimpTemplate
            ?? throw new InvalidOperationException("The screen has no blimp template");
        var blimp = SceneObject.Instantiate(template);
        blimp.SceneObject.SetActive(false);
        return blimp;
    }
}
