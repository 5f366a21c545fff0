/*
 * Builds and clears the cards of the farming panel and turns the pressed or dragged one into a
 * recipe and a cost. The panel's state chart calls a Setup method on entering a mode, SelectRecipe
 * on a press and at the start of a drag, and ResetView on leaving the mode. Cards come from a
 * pool, and two maps tie them to recipes: one from draggable to recipe, one from recipe to card.
 * Both are filled in SetupRecipesViews and must be emptied together with the list of spawned
 * cards.
 */
using Brindor.Engine.Scenes;
using Brindor.Engine.UI;
using Brindor.Game.UI.GameWidgets;
using Brindor.ZoneSimulation.Catalogue;
using Brindor.ZoneSimulation.Config.Production;
using Brindor.ZoneSimulation.Data;
using Mode = Brindor.Game.Farming.Modes.CropFarmingState.CropFarmingMode;

namespace Brindor.Game.Farming.Screens;

// The panel's cards: what they show, which one is picked, and how the panel makes way for a drag.
public sealed partial class FarmingActionPanelView
{
    private DateTime Now() => TimeService?.GetDateTimeNow() ?? DateTime.UtcNow;

    private void SetupSeedingView()
    {
        var stage = InfoService?.Stage;
        var recipes = stage?.Production.GetRecipes(_viewData?.ZoneType ?? default) ?? [];
        // This has to come before the loop, which finds each card in the map filled here. A recipe
        // that got no card is passed over below.
        SetupRecipesViews(Converted(recipes));
        // A seed costs what its recipe asks for, paid at sowing.
        foreach (var recipe in recipes)
        {
            if (
                _zoneTypeToRecipeViewMap.TryGetValue(recipe.ProducedGood, out var card)
                && recipe.Ingredients is [var cost, ..]
            )
                card.SetPrice(cost);
        }
    }

    private void SetupAnimalFeedingView()
    {
        var design = InfoService?.GameDesign;
        var feeds = new List<ZoneRecipeConfig>();
        // The recipes of the feeding slot name the feed as their first ingredient. The cards stand
        // for the feeds, so each feed's own recipe is looked up and shown instead; a recipe
        // without ingredients, or a feed without a recipe, gets no card.
        foreach (
            var recipe in InfoService?.Stage?.Production.GetRecipes(_viewData?.ZoneType ?? default)
                ?? []
        )
        {
            if (recipe.Ingredients is not [var feed, ..])
                continue;
            if (design?.Recipes.TryGet(feed.ZoneType) is { } feedRecipe)
                feeds.Add(feedRecipe);
        }
        SetupRecipesViews(Converted(feeds));
    }

    private List<ZoneRecipeUnlockInfo> Converted(List<ZoneRecipeConfig> recipes) =>
        InfoService?.Player?.Unlocks.ConvertToRecipeUnlockList(recipes, true, false, Now()) ?? [];

    private void SetupRecipesViews(List<ZoneRecipeUnlockInfo> entries)
    {
        HarvestViewItem?.SetActive(false);
        for (var i = 0; i < entries.Count; i++)
        {
            var entry = entries[i];
            var card = _cropViewsPool!.Spawn();
            // Placed before it shows, as a card remembers its place when shown and goes back there after a drag.
            card.SceneObject.SiblingIndex = i;
            card.SceneObject.SetActive(true);
            if (card.Draggable is { } draggable)
            {
                Bind(draggable, pointerDown: true);
                // The harvesting tool is never entered in this map, which is how Recipe tells it
                // from a card.
                _draggableToRecipeMap[draggable] = entry.Recipe;
            }
            card.SetActiveState(entry, AmountOf(entry.Recipe), ShowsZero);
            _spawnedRecipeViews.Add(card);
            _zoneTypeToRecipeViewMap[entry.Recipe] = card;
        }
    }

    private void SetupHarvestView()
    {
        HarvestViewItem?.SetActive(true);
        if (HarvestViewDraggable is { } draggable)
        {
            draggable.Disable(false);
            // The tool has no press step, as there is no recipe to pick or explain: its drag takes
            // the chart straight from waiting to dragging.
            Bind(draggable, pointerDown: false);
        }
    }

    // Cards bind anew each time they are shown, as hiding one drops its callbacks.
    private void Bind(DraggableView draggable, bool pointerDown)
    {
        draggable.OnDragStartCallback += OnItemDragStarted;
        draggable.OnDragCallback += OnItemDragging;
        draggable.OnDragStopCallback += OnItemDragStopped;
        if (pointerDown)
            draggable.OnPointerDownCallback += OnItemPointerDown;
        draggable.OnPointerUpCallback += OnItemPointerUp;
    }

    /// <summary>
    /// A feed that has run out shows its zero; a seed is not asked to show one.
    /// </summary>
    private bool ShowsZero => Mode == Mode.Feeding;

    private int AmountOf(ZoneTypeNames.Key type) =>
        InfoService?.Player?.Items.GetAmount(type, Now()) ?? 0;

    private void UpdateRecipeViews()
    {
        // Only the amounts are renewed. Cards, their order and a drag in progress stay as they
        // are.
        foreach (var card in _spawnedRecipeViews)
            card.SetAmount(AmountOf(card.ZoneType), ShowsZero);
    }

    // A pressed card explains itself beside it; a locked one explains nothing.
    private void UpdateInfoPanel()
    {
        if (
            _currentRecipe == ZoneTypeNames.Key.None
            || !_zoneTypeToRecipeViewMap.TryGetValue(_currentRecipe, out var card)
            || !card.IsUnlocked
        )
        {
            CloseInfoPanels();
            return;
        }
        var anchor = card.SceneObject.GetRect();
        if (Mode == Mode.Feeding)
            AnimalFeedInfoPanel?.Open(_currentRecipe, anchor);
        else if (Mode == Mode.Seeding)
            CropInfoPanel?.Open(_currentRecipe, anchor);
    }

    private void CloseInfoPanels()
    {
        CropInfoPanel?.Close();
        AnimalFeedInfoPanel?.Close();
    }

    private void ResetView()
    {
        CloseInfoPanels();
        // The dragged card goes back before the reference to it is dropped below.
        ResetDraggables();
        _currentRecipe = ZoneTypeNames.Key.None;
        _currentRecipeCost = default;
        _currentDragView = null;
        foreach (var card in _spawnedRecipeViews)
        {
            // Hiding the card before it returns to the pool drops its callbacks; otherwise the
            // next Bind would add a second set and each drag would be reported twice.
            card.SceneObject.SetActive(false);
            _cropViewsPool?.Despawn(card);
        }
        _spawnedRecipeViews.Clear();
        _draggableToRecipeMap.Clear();
        _zoneTypeToRecipeViewMap.Clear();
    }

    private void SelectRecipe()
    {
        // Reads _currentDragView, which the pointer handlers set before they trigger the chart. A
        // seed costs the first ingredient of its recipe, so ingredients of [5 of X, 2 of Y] give a
        // cost of 5 X. The harvesting tool, and a seed the game design does not know, fall through
        // to None and 0.
        switch (Mode)
        {
            case Mode.Seeding
                when Recipe() is { } recipe
                    && InfoService?.GameDesign?.Recipes.TryGet(recipe) is { } config:
                _currentRecipe = recipe;
                _currentRecipeCost = config.Ingredients is [var first, ..] ? first : default;
                break;
            case Mode.Feeding when Recipe() is { } feed:
                _currentRecipe = feed;
                // Filling one slot uses up one portion of the feed itself, not the ingredients the
                // feed is made from.
                _currentRecipeCost = new ZoneIntData(feed, 1);
                break;
            default:
                _currentRecipe = ZoneTypeNames.Key.None;
                _currentRecipeCost = new ZoneIntData(ZoneTypeNames.Key.None, 0);
                break;
        }
    }

    private ZoneTypeNames.Key? Recipe() =>
        _currentDragView is { } view && _draggableToRecipeMap.TryGetValue(view, out var recipe)
            ? recipe
            : null;

    // Only the pressed card can be dragged.
    private void DisableRecipes()
    {
        // If SelectRecipe ended with None, no card matches and all of them are disabled until the
        // pointer is released.
        foreach (var (draggable, recipe) in _draggableToRecipeMap)
            draggable.Disable(recipe != _currentRecipe);
    }

    private void EnableRecipes()
    {
        // Each card works out its own state again instead of being switched on outright, as
        // DisableRecipes did not note what the state was before.
        foreach (var card in _spawnedRecipeViews)
            card.UpdateInteractableState();
    }

    private void ResetDraggables() => _currentDragView?.ResetDrag();

    private void ActivateDragTargetPanel() => DragTargetPanel?.SetActive(true);

    private void DeactivateDragTargetPanel() => DragTargetPanel?.SetActive(false);

    // Each plays only from the other end. A panel called back while it slides out, as on a change of mode, is put
    // straight back in place rather than dropped to the foot to rise again.
    private void PlayOpenAnimation()
    {
        if (_panelShown)
            return;
        _panelShown = true;
        if (ActionPanelAnimator is { Playing: true, Backwards: true } sliding)
            sliding.Rewind(toEnd: true);
        else
            ActionPanelAnimator?.Play(backwards: false);
    }

    private void PlayCloseAnimation()
    {
        // Leaving the waiting state calls this even when the panel is already marked as out, as
        // after closing; the guard keeps it from sliding out a second time.
        if (!_panelShown)
            return;
        _panelShown = false;
        ActionPanelAnimator?.Play(backwards: true);
    }

    private FarmingRecipeCardView NewCard()
    {
        var template =
            CardTemplate ?? throw new InvalidOperationException($"{Name} has no card template");
        var copy = SceneObject.Instantiate(template.SceneObject, PanelContent?.SceneObject);
        // The copy stays hidden until SetupRecipesViews has given it its place in the row.
        copy.SetActive(false);
        return copy.GetComponent<FarmingRecipeCardView>()!;
    }
}
