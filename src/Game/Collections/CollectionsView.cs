/*
 * Builds a model of the player's collections on opening and lays it over the fixed shelf slots,
 * recording which slot shows which collection. A shelf's claim event comes back here, where the
 * collection is read again before the claim and its reward drops are published. Afterwards the
 * models are replaced in place and pushed to their mapped shelves, and the ready count is taken
 * from the result. SetInitialData must therefore run before a claim can find its shelf.
 */
using System.Globalization;
using System.Numerics;
using Brindor.Core.UI.Presenters;
using Brindor.Engine.UI;
using Brindor.Game.UI.Feedback.Events;
using Brindor.Game.UI.Views;
using Brindor.Game.Zone.Info;
using Brindor.Modules.Services.TimeProvider;
using Brindor.Modules.StateCharts.Factory;
using Brindor.ZoneSimulation.Actions;
using Brindor.ZoneSimulation.Data;
using Key = Brindor.ZoneSimulation.Catalogue.ZoneTypeNames.Key;

namespace Brindor.Game.Collections;

/// <summary>
/// Every collection of the game as a shelf with its items, its rewards and a claim button, and how many are
/// ready. Claiming uses up one of each item and sends the rewards flying to the HUD.
/// </summary>
public sealed class CollectionsView : GameUiView
{
    /// <summary>
    /// Links a collection to the slot showing it, so a refresh after a claim reaches the right
    /// shelf. Collections beyond the last slot have no entry.
    /// </summary>
    private readonly Dictionary<Key, CollectionShelfView> _collectionsMap = [];
    private CollectionsViewModel _currentModel = new();

    public CollectionShelfView[] CollectionShelves { get; set; } = [];

    public Button? CloseButton { get; set; }

    public RectTransform? Content { get; set; }

    public ScrollRect? ScrollRect { get; set; }

    public Label? ReadyToCollectAmount { get; set; }

    [field: Inject]
    public IInfoService InfoService { get; } = null!;

    [field: Inject]
    public ITimeProvider TimeService { get; } = null!;

    public CollectionsViewModel CurrentModel => _currentModel;

    /// <summary>
    /// Falls back to the system's UTC clock when no time provider is present.
    /// </summary>
    private DateTime Now => TimeService?.GetDateTimeNow() ?? DateTime.UtcNow;

    protected override void OnLoaded()
    {
        CloseButton?.OnClick.AddListener(CloseView);
        // Paired with the removal in OnUnloaded, which walks the same array; replacing
        // CollectionShelves in between would leave handlers on the old shelves.
        foreach (var shelf in CollectionShelves)
            shelf.OnClaimButtonClicked += OnClaimButtonClicked;
        _collectionsMap.Clear();
    }

    protected override void OnUnloaded()
    {
        CloseButton?.OnClick.RemoveListener(CloseView);
        foreach (var shelf in CollectionShelves)
            shelf.OnClaimButtonClicked -= OnClaimButtonClicked;
        _collectionsMap.Clear();
    }

    public override void SetInitialData(IUiData? uiData)
    {
        // Other data, or none, yields Key.None, which leaves the list where it is.
        var target = uiData is CollectionsViewData data ? data.CollectionId : Key.None;
        _currentModel = CreateCurrentStateModel();
        _collectionsMap.Clear();
        var ready = 0;
        for (var i = 0; i < CollectionShelves.Length; i++)
        {
            var shelf = CollectionShelves[i];
            // Slots without a collection are switched off rather than left showing earlier
            // content; SetData switches them on again when needed.
            if (i >= _currentModel.Shelves.Length)
            {
                shelf.SceneObject.SetActive(false);
                continue;
            }
            var model = _currentModel.Shelves[i];
            if (model.IsReadyToComplete())
                ready++;
            shelf.SetData(model);
            if (model.CollectionId == target && target != Key.None)
                CenterOnCollection(shelf.SceneObject.GetRect());
            _collectionsMap[model.CollectionId] = shelf;
        }
        ReadyToCollectAmount?.Text = ready.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>
    /// Without a player the list is empty, so the screen opens with its shelves switched off
    /// instead of failing.
    /// </summary>
    public CollectionsViewModel CreateCurrentStateModel()
    {
        var collections = InfoService?.Player?.Collections.GetAllCollections() ?? [];
        return new CollectionsViewModel
        {
            Shelves =
            [
                .. collections.Select(config => new CollectionsViewModel.ShelfViewModel
                {
                    CollectionId = config.CollectionId,
                    RequiredResource = [.. config.RequiredResource ?? []],
                    Rewards = [.. config.Rewards ?? []],
                    GatheredResource = GetCurrentResources(config.RequiredResource ?? [], Now),
                }),
            ],
        };
    }

    /// <summary>
    /// Unlike the full list, this throws when there is no player or no config for the key, so
    /// callers pass ids that came from the current model.
    /// </summary>
    public CollectionsViewModel.ShelfViewModel CalculateCollectionShelfModel(Key collection)
    {
        var config =
            InfoService?.Player?.Collections.GetCollectionConfig(collection)
            ?? throw new InvalidOperationException("The collections screen has no zone to read");
        return new CollectionsViewModel.ShelfViewModel
        {
            CollectionId = config.CollectionId,
            RequiredResource = [.. config.RequiredResource ?? []],
            Rewards = [.. config.Rewards ?? []],
            GatheredResource = GetCurrentResources(config.RequiredResource ?? [], Now),
        };
    }

    /// <summary>
    /// Keeps the order of the required types, one entry for each, so positions match
    /// RequiredResource. Without a player the amounts are 0.
    /// </summary>
    public ZoneIntData[] GetCurrentResources(IEnumerable<Key> types, DateTime time) =>
        [
            .. types.Select(type => new ZoneIntData(
                type,
                InfoService?.Player?.Items.GetAmount(type, time) ?? 0
            )),
        ];

    /// <summary>
    /// Counts from the stored model, not from the shelves, so the model has to be refreshed first.
    /// </summary>
    public void UpdateReadyToCollectText() =>
        ReadyToCollectAmount?.Text = _currentModel
            .Shelves.Count(shelf => shelf.IsReadyToComplete())
            .ToString(CultureInfo.InvariantCulture);

    /// <summary>Moves the list so that <paramref name="shelf"/> stands at the scroll view's own place.</summary>
    public void CenterOnCollection(RectTransform shelf)
    {
        ArgumentNullException.ThrowIfNull(shelf);
        if (ScrollRect is not { } scroll || Content is not { } content)
            return;
        // The shelves' places are known only once the list is laid out; a glide left over would move it on.
        Canvas.ForceUpdateCanvases();
        scroll.StopMovement();
        // Both points are taken in the scroll view's local space. Content and shelf move together,
        // so their difference does not depend on how far the list is already scrolled.
        var view = scroll.SceneObject.Transform;
        var c = view.InverseTransformPoint(content.Transform.Position);
        var s = view.InverseTransformPoint(shelf.Transform.Position);
        // With the content at y 0, the shelf at y -300 and a height of 100, the content is placed
        // at 0 + 300 - 100 = 200.
        content.AnchoredPosition = new Vector2(c.X - s.X, c.Y - s.Y - shelf.Rect.Height);
    }

    public void OnClaimButtonClicked(Key collection, RectTransform button)
    {
        ArgumentNullException.ThrowIfNull(button);
        var index = Array.FindIndex(
            _currentModel.Shelves,
            shelf => shelf.CollectionId == collection
        );
        // A collection missing from the current model is ignored, which also keeps the throwing
        // lookup below from being reached with an unknown id.
        if (index < 0)
            return;
        // Asked afresh: a shelf read at opening may no longer be complete, and nothing flies for a refused claim.
        var fresh = CalculateCollectionShelfModel(collection);
        if (fresh.IsReadyToComplete())
        {
            MessageHub?.Publish(new ZoneConsumeCollectionAction { CollectionId = collection });
            var box = button.WorldRect;
            // The drops start at the middle of the button: x 100 with width 40 gives 120.
            var from = new Vector2(box.X + box.Width / 2, box.Y + box.Height / 2);
            // Uses the rewards read before the claim was published, so the drops match what was
            // checked.
            foreach (var reward in fresh.Rewards)
                MessageHub?.Publish(
                    new ResourcesDroppedEvent(reward.ZoneType, reward.Value, from, reward.Value)
                );
        }
        // Shelves can share an item, so a claim may leave another one short: all are read afresh.
        for (var i = 0; i < _currentModel.Shelves.Length; i++)
        {
            // Runs for a refused claim too, so a shelf that was out of date loses its ready look.
            // Replacing elements by index keeps the array and its order, and with them the slot
            // mapping.
            var id = _currentModel.Shelves[i].CollectionId;
            _currentModel.Shelves[i] = CalculateCollectionShelfModel(id);
            if (_collectionsMap.TryGetValue(id, out var shelf))
                shelf.SetData(_currentModel.Shelves[i]);
        }
        UpdateReadyToCollectText();
    }
}
