/*
 * Shows one card per recipe of a resource factory and turns a press on a card into a payment
 * followed by a start action. OnLoaded must run first, because it builds the card pool that
 * SetInitialData needs when it stores the building and refills the list through UpdateView. A
 * pressed card reports only its resource, so the click handler looks the recipe up again in the
 * game design and hands its price to the deduction service. The start action and the closing of
 * the screen sit in the callback given to that service, so a payment that is not carried out
 * leaves the screen open.
 */
using System.Numerics;
using Brindor.Core.Pools;
using Brindor.Core.UI.Presenters;
using Brindor.Engine.Scenes;
using Brindor.Engine.UI;
using Brindor.Game.Payments;
using Brindor.Game.UI.Feedback.TextUserFeedback;
using Brindor.Game.UI.Views;
using Brindor.Game.World.References;
using Brindor.Game.World.Templates.Flow;
using Brindor.Game.Zone.Info;
using Brindor.Modules.StateCharts.Factory;
using Brindor.ZoneSimulation.Actions.ResourceFactory;
using Brindor.ZoneSimulation.Catalogue;
using Brindor.ZoneSimulation.Ids;

namespace Brindor.Game.Production.Factories;

/// <summary>
/// The screen of a resource factory: a card for each resource it can make. Choosing one pays its price, starts
/// the factory and closes the screen.
/// </summary>
public sealed class ResourceFactoryScreenView : GameUiView
{
    private const int CardsMade = 10;

    /// <summary>
    /// Holds the cards on loan from the pool. UpdateView must despawn them before clearing the
    /// list, since nothing else here keeps a reference to them.
    /// </summary>
    private readonly List<ResourceFactoryItemView> _spawnedItemViews = [];
    private SimplePool<ResourceFactoryItemView>? _itemPool;
    private EntityId _buildingId;
    private ZoneTypeNames.Key _buildingType;

    [field: Inject]
    public IInfoService InfoService { get; } = null!;

    [field: Inject]
    public IItemDeductionService ItemDeductionService { get; } = null!;

    [field: Inject]
    public IGameWorldReferenceService GameWorldReferenceService { get; } = null!;

    public ResourceFactoryItemView? ItemTemplate { get; set; }

    public SceneObject? ContentContainer { get; set; }

    public Button? CloseScreenButton { get; set; }

    public Label? BuildingHeadline { get; set; }

    /// <summary>Where the paid price shows, above the factory.</summary>
    public Vector3 DeductionFeedbackOffset { get; set; } = new(0, 4, 0);

    /// <summary>The cards now shown, in the factory's recipe order.</summary>
    public IReadOnlyList<ResourceFactoryItemView> Items => _spawnedItemViews;

    protected override void OnLoaded()
    {
        CloseScreenButton?.OnClick.AddListener(CloseView);
        // The template is itself a scene object, so left active it would show as an extra card
        // beside its copies.
        ItemTemplate?.SceneObject.SetActive(false);
        _itemPool = new SimplePool<ResourceFactoryItemView>(
            CreateResourceFactoryItemView,
            CardsMade
        );
    }

    public override void SetInitialData(IUiData? uiData)
    {
        // Null and data of any other type both end in this exception, before any field is changed.
        var data =
            uiData as EntityViewData
            ?? throw new InvalidCastException(
                $"The resource factory screen needs an {nameof(EntityViewData)}"
            );
        _buildingId = data.EntityId;
        // Both fields must be set before UpdateView runs: the type selects the recipes and the id
        // goes to each card, which uses it to find its loot picture.
        _buildingType = Stage.ZoneType.Get(_buildingId);
        BuildingHeadline?.Text = Translate(_buildingType + ".name");
        UpdateView();
    }

    // Every card goes back first, so a factory with two recipes of one good shows no stale card.
    private void UpdateView()
    {
        var pool = _itemPool ?? throw new InvalidOperationException("The screen is not loaded");
        foreach (var card in _spawnedItemViews)
            pool.Despawn(card);
        _spawnedItemViews.Clear();
        var recipes = Stage.Production.GetRecipes(_buildingType);
        for (var i = 0; i < recipes.Count; i++)
        {
            var card = pool.Spawn();
            card.Init(_buildingId, recipes[i]);
            // Adding without removing first is enough because a card's OnDespawn sets the event to
            // null. If that were dropped, a reused card would call the handler twice for one press
            // and ask for two payments.
            card.OnResourceItemClicked += OnResourceItemViewClicked;
            // A reused card keeps its old place among its siblings, so the index is set each time
            // to match recipe order: the recipe at index 0 comes first.
            card.SceneObject.SiblingIndex = i;
            // Cards are hidden both when created and when despawned, so each must be shown here,
            // after Init has filled it.
            card.SceneObject.SetActive(true);
            _spawnedItemViews.Add(card);
        }
    }

    private void OnResourceItemViewClicked(ZoneTypeNames.Key resource)
    {
        if (InfoService?.GameDesign is not { } design || InfoService.Player is not { } player)
            return;
        var ingredients = design.Recipes.Get(resource).Ingredients ?? [];
        // A recipe with null or empty ingredients ends here, with nothing deducted and no start
        // action sent.
        if (ingredients.Length == 0)
            return;
        // Only the first ingredient is checked and paid, matching the single price on the card.
        // For a recipe listing 50 of one good and 3 of another, the 50 alone are charged.
        var cost = ingredients[0];
        if (!player.Items.CanDeduct(cost, false).HasEnough)
        {
            MessageHub?.Publish(
                new ShowNotificationTextEvent(
                    Translate(ProductionScreenView.MissingResourcesKey),
                    SpawnPositions.Center,
                    FloatingTime: 1
                )
            );
            return;
        }
        // The callback captures this local rather than the field, so it starts the factory that
        // was open at the press even if SetInitialData has since pointed the screen at another.
        var factory = _buildingId;
        ItemDeductionService?.Deduct(
            new DeductionData
            {
                Costs = [cost],
                DeductionFeedbackPosition = GameWorldReferenceService
                    ?.GetWorldReference(factory)
                    .Transform,
                DeductionFeedbackOffset = DeductionFeedbackOffset,
                EntityId = factory,
                OnPlayerExecuteDeductionAction = _ =>
                {
                    MessageHub?.Publish(
                        new ZoneResourceFactoryStartAction { Id = factory, ResourceType = resource }
                    );
                    CloseView();
                },
            }
        );
    }

    private ResourceFactoryItemView CreateResourceFactoryItemView()
    {
        var template =
            ItemTemplate ?? throw new InvalidOperationException("The screen has no card template");
        var card = SceneObject.Instantiate(template, ContentContainer);
        card.SceneObject.SetActive(false);
        return card;
    }

    /// <summary>
    /// Throws where the click handler quietly returns: filling the screen cannot go on without a
    /// zone.
    /// </summary>
    private ZoneSimulation.Simulation.IZoneStageDataProvider Stage =>
        InfoService?.Stage ?? throw new InvalidOperationException("The zone is not running");
}
