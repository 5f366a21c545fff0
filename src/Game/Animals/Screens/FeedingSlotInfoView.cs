using Brindor.Core.UI.Presenters;
using Brindor.Engine.Scenes;
using Brindor.Engine.UI;
using Brindor.Game.Localization.Components;
using Brindor.Game.Localization.Keys;
using Brindor.Game.UI.Views;
using Brindor.Game.World.References;
using Brindor.Game.World.Templates.Flow;
using Brindor.Game.Zone.Info;
using Brindor.Modules.Services.TimeProvider;
using Brindor.Modules.StateCharts.Factory;
using Brindor.ZoneSimulation.Ids;

namespace Brindor.Game.Animals.Screens;

/// <summary>
/// A panel over a feeding area: the feed that fills it, how many of its troughs are filled and how many portions
/// are stored. It stands where the area was when it opened and does not follow the camera.
/// </summary>
public sealed class FeedingSlotInfoView : GameUiView
{
    public const string FeedingAreaNamePrefix = "Animals.FeedingAreaName";

    [field: Inject]
    public IInfoService InfoService { get; } = null!;

    [field: Inject]
    public ITimeProvider TimeService { get; } = null!;

    [field: Inject]
    public IGameWorldReferenceService GameWorldReferenceService { get; } = null!;

    public LocalizedText? Header { get; set; }

    public Label? FeedType { get; set; }

    public Label? SlotPortions { get; set; }

    public Label? TotalPortions { get; set; }

    /// <summary>The panel that is stood over the area; the root when unset.</summary>
    public RectTransform? Panel { get; set; }

    /// <summary>Covers the screen: a press anywhere puts the panel away.</summary>
    public Button? Background { get; set; }

    /// <summary>World units above the area's position.</summary>
    public float HeightOffset { get; set; } = 1;

    /// <summary>Canvas units along the window's top edge, where the HUD's counters stand, that the panel keeps off.</summary>
    public float HudClearance { get; set; }

    public EntityId Entity { get; private set; } = EntityId.Invalid;

    protected override void OnLoaded() => Background?.OnClick.AddListener(CloseView);

    protected override void OnUnloaded() => Background?.OnClick.RemoveListener(CloseView);

    /// <exception cref="ArgumentException">The data is not an <see cref="EntityViewData"/>.</exception>
    public override void SetInitialData(IUiData? uiData)
    {
        if (uiData is not EntityViewData data)
            throw new ArgumentException(
                $"{nameof(FeedingSlotInfoView)} is opened for a feeding area, not {uiData?.GetType().Name ?? "none"}",
                nameof(uiData)
            );
        Entity = data.EntityId;
        var stage =
            InfoService?.Stage
            ?? throw new InvalidOperationException(
                "No stage is loaded to describe a feeding area of"
            );
        var slotType = stage.ZoneType.Get(Entity);
        var feed = stage.AnimalFeed.GetFeedTypeFromSlotType(slotType);
        var input = stage.AnimalFeed.GetFeedInputTypeFromSlotType(slotType);
        var animal = stage.Animal.GetAnimalFromFeed(feed);
        var now = TimeService?.GetDateTimeNow() ?? DateTime.UtcNow;
        var total = stage.AnimalFeed.GetFeedAmount(feed, now);
        var filled = stage.AnimalFeed.GetOccupiedFeedingSlots(feed).Count;

        Header?.Key = FeedingAreaNamePrefix + animal;
        FeedType?.Text = Translate(UiLoca.LocaName(input)) + ":";
        SlotPortions?.Text = $"{filled}x";
        TotalPortions?.Text = $"{total}x";
        SetPosition(Entity);
    }

    /// <summary>Stands the panel over the area, once per opening.</summary>
    public void SetPosition(EntityId entityId) =>
        GameWorldReferenceService.StandOver(
            Panel ?? SceneObject.GetRect(),
            SceneObject,
            entityId,
            HeightOffset,
            HudClearance
        );
}
