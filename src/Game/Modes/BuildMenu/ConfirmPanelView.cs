using System.Globalization;
using Brindor.Engine.Scenes;
using Brindor.Engine.UI;
using Brindor.Game.Assets.ZoneImages;
using Brindor.Game.Modes.Grid;
using Brindor.Game.UI.Hud;
using Brindor.Game.UI.Views;
using Brindor.Game.Zone.Info;
using Brindor.Modules.StateCharts.Factory;
using Brindor.ZoneSimulation.Catalogue;
using Brindor.ZoneSimulation.Config.Buildings;
using Key = Brindor.ZoneSimulation.Catalogue.ZoneTypeNames.Key;

namespace Brindor.Game.Modes.BuildMenu;

/// <summary>
/// The panel beside a building being placed or moved: confirm (with its price when it costs premium currency),
/// turn, put into the building inventory, or give up. Each button only tells the placing mode.
/// </summary>
public sealed class ConfirmPanelView : GameUiView
{
    public Button? TickButton { get; set; }

    public PremiumButtonView? PremiumTickButton { get; set; }

    public Button? RotateButton { get; set; }

    public Button? RemoveButton { get; set; }

    public Button? XButton { get; set; }

    [field: Inject]
    public IInfoService ZoneInfoService { get; } = null!;

    /// <summary>The price of something new: every cost it takes.</summary>
    public SceneObject? TextPanel { get; set; }

    /// <summary>The stock of something the building inventory holds.</summary>
    public SceneObject? PlacePanel { get; set; }

    public Label? PlaceAmountText { get; set; }

    /// <summary>The line between the buttons that says what confirming does, where the mode has one.</summary>
    public Label? NoteText { get; set; }

    /// <summary>Each cost's amount on the text panel, in the price's order; spare ones are hidden.</summary>
    public List<Label> PriceAmountTexts { get; } = [];

    /// <summary>Each cost's icon beside its amount.</summary>
    public List<ZoneTypeImage> PriceImages { get; } = [];

    protected override void OnLoaded()
    {
        TickButton?.OnClick.AddListener(TickClicked);
        PremiumTickButton?.PremiumButton?.OnClick.AddListener(PremiumClicked);
        RotateButton?.OnClick.AddListener(RotateClicked);
        RemoveButton?.OnClick.AddListener(RemoveClicked);
        XButton?.OnClick.AddListener(XClicked);
    }

    public override void SetInitialData(Core.UI.Presenters.IUiData? uiData)
    {
        if (uiData is not ConfirmPanelInitialData data)
            return;
        NoteText?.SceneObject.SetActive(data.Note is not null);
        NoteText?.Text = data.Note ?? "";
        if (data.ItemType == Key.None)
        {
            TextPanel?.SetActive(false);
            PlacePanel?.SetActive(false);
            RotateButton?.SceneObject.SetActive(false);
            RemoveButton?.SceneObject.SetActive(false);
            return;
        }
        var info = ZoneInfoService;
        var stock = info.Player!.BuildingInventory.GetInventoryAmount(data.ItemType);
        if (data.ShowText && stock == 0)
            ShowPrice(info, data.ItemType);
        else
        {
            PlaceAmountText?.Text = stock.ToString(CultureInfo.InvariantCulture);
            TextPanel?.SetActive(false);
            PlacePanel?.SetActive(data.ShowText);
            ShowPremium(false);
        }
        if (data.ItemType.IsInGroup(ZoneTypeNames.Group.DomesticAnimals))
        {
            // Animals neither turn nor go back into storage.
            RotateButton?.SceneObject.SetActive(false);
            RemoveButton?.SceneObject.SetActive(false);
        }
        else
        {
            var footprint = info.GameDesign?.Footprints.TryGet(data.ItemType);
            RotateButton?.SceneObject.SetActive(
                footprint is { } turnable && turnable.RotationType != RotationConfiguration.Fixed
            );
            RemoveButton?.SceneObject.SetActive(
                footprint is { CanBeRemoved: true } && data.AllowRemove
            );
        }
        TickButton?.Interactable = data.ValidPosition;
        PremiumTickButton?.PremiumButton?.Interactable = data.ValidPosition;
    }

    private void ShowPrice(IInfoService info, Key type)
    {
        var costs = info.Stage!.Pricing.GetPrice(type).Costs;
        TextPanel?.SetActive(true);
        PlacePanel?.SetActive(false);
        if (costs is not [var first, ..])
        {
            TextPanel?.SetActive(false);
            ShowPremium(false);
            return;
        }
        // Every cost shows, so that a price in coins and planks never reads as coins alone.
        for (var i = 0; i < Math.Min(PriceAmountTexts.Count, PriceImages.Count); i++)
        {
            var shown = i < costs.Count;
            PriceAmountTexts[i].SceneObject.SetActive(shown);
            PriceImages[i].SceneObject.SetActive(shown);
            if (!shown)
                continue;
            PriceAmountTexts[i].Text = costs[i].Value.ToString(CultureInfo.InvariantCulture);
            PriceImages[i]
                .SetZoneTypeAndCategory(costs[i].ZoneType, Assets.Database.AssetCategory.Icon);
        }
        var premium = first.ZoneType == Key.HardCurrency;
        ShowPremium(premium);
        if (premium && PremiumTickButton is { } button)
            button.PremiumPrice = first.Value;
    }

    private void ShowPremium(bool premium)
    {
        TickButton?.SceneObject.SetActive(!premium);
        PremiumTickButton?.SceneObject.SetActive(premium);
    }

    private void TickClicked() => MessageHub?.Publish(new BuildConfirmPanelTickEvent(null));

    private void PremiumClicked() =>
        MessageHub?.Publish(new BuildConfirmPanelTickEvent(PremiumTickButton));

    private void RotateClicked() => MessageHub?.Publish(new BuildConfirmPanelRotateEvent());

    private void RemoveClicked() => MessageHub?.Publish(new BuildConfirmPanelRemoveEvent());

    private void XClicked() => MessageHub?.Publish(new BuildConfirmPanelCancelEvent());
}
