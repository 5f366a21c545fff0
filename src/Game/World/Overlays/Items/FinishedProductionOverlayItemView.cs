using Brindor.Core.UI.Presenters;
using Brindor.Engine.Scenes;
using Brindor.Engine.Tweens;
using Brindor.Engine.UI;
using Brindor.Foundation.Messaging;
using Brindor.Game.Assets.ZoneImages;
using Brindor.Game.World.References;
using Brindor.Game.Zone.Info;
using Brindor.Modules.Services.TimeServices;
using Brindor.Modules.StateCharts.Factory;
using Brindor.ZoneSimulation.Catalogue;
using Brindor.ZoneSimulation.Ids;
using GameMessageHub = Brindor.Modules.MessageHub.MessageHub;

namespace Brindor.Game.World.Overlays.Items;

/// <summary>
/// The bubble over a building whose products wait to be collected: one icon per finished product, and a "more"
/// sign when they do not all fit. A tap tells whoever listens which building's bubble it was and is a tap on the
/// building itself, which collects, as the player expects of a bubble that hides part of it.
/// </summary>
public sealed class FinishedProductionOverlayItemView : GameWorldOverlayItemView
{
    private const float TapScale = 0.2f;
    private const float TapSeconds = 0.2f;

    [Inject]
    public IInfoService? InfoService { get; set; }

    [Inject]
    public TimeService? TimeService { get; set; }

    [Inject]
    public GameMessageHub? MessageHub { get; set; }

    [Inject]
    public IGameWorldReferenceService? ReferenceService { get; set; }

    /// <summary>The icon slots, in order.</summary>
    public ZoneTypeImage[] Icons { get; set; } = [];

    /// <summary>Shown when not all products fit.</summary>
    public SceneObject? MoreIcon { get; set; }

    public Button? Button { get; set; }

    /// <summary>The building's bubble was tapped.</summary>
    public readonly record struct FinishedProductionOverlayItemClickedEvent(EntityId Entity)
        : IMessage;

    public override void Setup(OverlayId overlayId, IUiData? uiData)
    {
        OverlayId = overlayId;
        Transform.KillTweens();
        Button?.OnClick.RemoveAllListeners();
        Button?.OnClick.AddListener(OnClicked);
        UpdateBubbleContent(Products(overlayId.EntityId));
    }

    public override void OnClose() => Transform.KillTweens();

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
        Transform.PunchScale(new System.Numerics.Vector3(TapScale), TapSeconds);
        MessageHub?.Publish(new FinishedProductionOverlayItemClickedEvent(OverlayId.EntityId));
        BubbleTaps.TapObjectUnder(ReferenceService, OverlayId.EntityId);
    }
}
