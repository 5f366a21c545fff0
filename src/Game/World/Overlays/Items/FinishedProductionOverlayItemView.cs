using Brindor.Core.UI.Presenters;
using Brindor.Engine.Animation;
using Brindor.Engine.Scenes;
using Brindor.Engine.UI;
using Brindor.Foundation.Messaging;
using Brindor.Game.Assets.ZoneImages;
using Brindor.Game.World.References;
using Brindor.Game.Zone.Info;
using Brindor.Modules.Services.TimeServices;
using Brindor.Modules.StateCharts.Factory;
using Brindor.ZoneSimulation.Catalogue;
using Brindor.ZoneSimulation.Ids;

namespace Brindor.Game.World.Overlays.Items;

/// <summary>
/// The bubble over a building whose products wait to be collected: one icon per finished product, and a "more"
/// sign when they do not all fit. A tap tells whoever listens which building's bubble it was and is a tap on the
/// building itself, which collects, as the player expects of a bubble that hides part of it.
/// </summary>
public sealed class FinishedProductionOverlayItemView : GameWorldOverlayItemView
{
    /// <summary>The animator's bool that folds the bubble away.</summary>
    public const string CloseParameter = "Close";

    /// <summary>The animator's trigger that plays the tap.</summary>
    public const string TapParameter = "Tap";

    private int _closeAnimatorHash;
    private int _tapAnimatorHash;

    [field: Inject]
    public IInfoService InfoService { get; } = null!;

    [field: Inject]
    public TimeService TimeService { get; } = null!;

    [field: Inject]
    public Brindor.Foundation.Messaging.GameHub.IMessageHubService MessageHub { get; } = null!;

    [field: Inject]
    public IGameWorldReferenceService ReferenceService { get; } = null!;

    /// <summary>The icon slots, in order.</summary>
    public ZoneTypeImage[] Icons { get; set; } = [];

    /// <summary>Shown when not all products fit.</summary>
    public SceneObject? MoreIcon { get; set; }

    public Button? Button { get; set; }

    /// <summary>Plays the bubble's looks: a bool "Close" folds it away, a trigger "Tap" plays the tap.</summary>
    public Animator? RecipesAnimator { get; set; }

    /// <summary>The building's bubble was tapped.</summary>
    public readonly record struct FinishedProductionOverlayItemClickedEvent(EntityId Entity)
        : IMessage;

    protected override void Awake()
    {
        _closeAnimatorHash = Animator.Hash(CloseParameter);
        _tapAnimatorHash = Animator.Hash(TapParameter);
    }

    protected override void OnEnable() => RecipesAnimator?.SetBool(_closeAnimatorHash, false);

    /// <summary>Folds the bubble away.</summary>
    public void CloseRecipesBubble() => RecipesAnimator?.SetBool(_closeAnimatorHash, true);

    public void PlayRecipesBubbleTappedAnimation() => RecipesAnimator?.SetTrigger(_tapAnimatorHash);

    public override void Setup(OverlayId overlayId, IUiData? uiData)
    {
        OverlayId = overlayId;
        Button?.OnClick.RemoveAllListeners();
        Button?.OnClick.AddListener(OnClicked);
        UpdateBubbleContent(Products(overlayId.EntityId));
    }

    /// <summary>Fills the slots from the first on; the first slot always shows, so the bubble never stands empty.</summary>
    public void UpdateBubbleContent(IReadOnlyList<ZoneTypeNames.Key> products)
    {
        ArgumentNullException.ThrowIfNull(products);
        MoreIcon?.SetActive(products.Count > Icons.Length);
        for (var i = 0; i < Icons.Length; i++)
        {
            var shown = i < products.Count;
            if (shown)
                Icons[i].ZoneType = products[i];
            Icons[i].SceneObject.SetActive(shown || i == 0);
        }
    }

    private List<ZoneTypeNames.Key> Products(EntityId building)
    {
        if (InfoService?.Stage is not { } stage || TimeService is not { IsActive: true } time)
            return [];
        var all = stage.Production.GetAllProductions(building);
        return
        [
            .. stage
                .ProductionBuilding.GetFinishedProductions(all, time.GetDateTimeNow())
                .Select(process => stage.Production.GetProductionLoot(process).ZoneType),
        ];
    }

    private void OnClicked()
    {
        // The tap is seen on the bubble as on any button.
        PlayRecipesBubbleTappedAnimation();
        MessageHub?.Publish(new FinishedProductionOverlayItemClickedEvent(OverlayId.EntityId));
        BubbleTaps.TapObjectUnder(ReferenceService, OverlayId.EntityId);
    }
}
