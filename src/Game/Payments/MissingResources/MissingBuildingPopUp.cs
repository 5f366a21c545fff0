/*
 * Shows a missing building beside the resource it is needed for, with one button to be led there
 * and one to give up. SetInitialData keeps the passed data and fills the images and the name; each
 * button then runs its callback from that data and closes the view, and OnClosed drops the data.
 */
using Brindor.Engine.UI;
using Brindor.Game.Assets.ZoneImages;
using Brindor.Game.Localization.Components;
using Brindor.Game.UI.Views;
using AssetCategory = Brindor.Game.Assets.Database.AssetCategory;

namespace Brindor.Game.Payments.MissingResources;

/// <summary>Says that a resource cannot be had because a building is missing, and offers to show the way there.</summary>
public sealed class MissingBuildingPopUp : GameUiView
{
    private MissingBuildingViewData? _viewData;

    public Button? CloseButton { get; set; }

    public Button? ShowMeButton { get; set; }

    public LocalizedStyledText? BuildingName { get; set; }

    public ZoneTypeImage? BuildingImage { get; set; }

    public ZoneTypeImage? ResourceImage { get; set; }

    protected override void OnLoaded()
    {
        CloseButton?.OnClick.AddListener(OnCloseButtonClicked);
        ShowMeButton?.OnClick.AddListener(OnShowMeButtonClicked);
    }

    public override void SetInitialData(Core.UI.Presenters.IUiData? uiData)
    {
        // Data of another type, or null, is ignored and leaves what was set before in place.
        if (uiData is not MissingBuildingViewData data)
            return;
        _viewData = data;
        BuildingImage?.SetZoneTypeAndCategory(data.Building, AssetCategory.Icon);
        BuildingName?.Key = data.Building + ".name";
        ResourceImage?.SetZoneTypeAndCategory(data.Resource, AssetCategory.Icon);
    }

    protected override void OnClosed() => _viewData = null;

    private void OnShowMeButtonClicked()
    {
        // The callback runs before CloseView, since OnClosed drops the data that holds it.
        _viewData?.CallbackOnShowMe?.Invoke();
        CloseView();
    }

    private void OnCloseButtonClicked()
    {
        _viewData?.CallbackOnCancel?.Invoke();
        CloseView();
    }
}
