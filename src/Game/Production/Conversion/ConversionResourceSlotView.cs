using System.Drawing;
using System.Globalization;
using Brindor.Engine.Scenes;
using Brindor.Engine.UI;
using Brindor.Game.Localization.Timers;
using Brindor.Game.UI.Animation;
using Brindor.Game.UI.GameWidgets;
using Brindor.Game.Zone.Info;
using Brindor.Modules.Services.TimeProvider;
using Brindor.Modules.StateCharts.Factory;
using Brindor.ZoneSimulation.Catalogue;

namespace Brindor.Game.Production.Conversion;

/// <summary>
/// A resource the building accepts: its icon, how many the player holds and the points one item brings; while
/// the player counts, how many will be given.
/// </summary>
public sealed class ConversionResourceSlotView : Component
{
    [field: Inject]
    public IInfoService InfoService { get; } = null!;

    [field: Inject]
    public ITimeProvider TimeService { get; } = null!;

    /// <summary>Selects this recipe; the recipes' toggles share one group, so one is on at a time.</summary>
    public Toggle? Toggle { get; set; }

    public DraggableView? Draggable { get; set; }

    public Image? Icon { get; set; }

    /// <summary>The player's stock.</summary>
    public Label? AmountText { get; set; }

    /// <summary>Holds the count while the player counts.</summary>
    public SceneObject? DragAmountContainer { get; set; }

    public Label? DragAmountText { get; set; }

    public Label? PointsText { get; set; }

    public SceneObject? NormalState { get; set; }

    public SceneObject? SelectedState { get; set; }

    public Color MissingItemsColor { get; set; } = Color.Firebrick;

    public Color ItemsAvailableColor { get; set; } = Color.FromArgb(0x4A, 0x2C, 0x14);

    /// <summary>Played at every step of the count.</summary>
    public SimpleUiAnimation? AmountIncreaseAnimation { get; set; }

    public ItemIcons? IconOf { get; set; }

    /// <summary>Called when the widget becomes selected.</summary>
    public Action<ConversionResourceSlotView>? OnRecipeClicked { get; set; }

    public ZoneTypeNames.Key Resource { get; private set; }

    public int PointsPerItem { get; private set; }

    public bool IsSelected { get; private set; }

    /// <summary>Shows the resource; a press on the widget selects it from then on.</summary>
    public void Init(ZoneTypeNames.Key resource, int pointsPerItem)
    {
        Resource = resource;
        PointsPerItem = pointsPerItem;
        Icon?.Sprite = IconOf?.Of(resource);
        PointsText?.Text = string.Format(CultureInfo.InvariantCulture, "+{0}", pointsPerItem);
        UpdateAmountText();
        SetSelected(false);
        // The draggable drops its callbacks when disabled, so they are added at every opening, once each; this
        // one before the screen's own, so that one press selects and then counts.
        if (Draggable is null)
            return;
        Draggable.OnPointerDownCallback -= ToggleOn;
        Draggable.OnPointerDownCallback += ToggleOn;
    }

    public void UpdateAmountText()
    {
        var held =
            InfoService?.Player?.Items.GetAmount(
                Resource,
                TimeService?.GetDateTimeNow() ?? DateTime.UtcNow
            )
            ?? 0;
        if (AmountText is not { } text)
            return;
        text.Text = StringViewFormatter.IntToStringSeparator(held);
        text.Color = held < 1 ? MissingItemsColor : ItemsAvailableColor;
    }

    public void ToggleOn(DraggableView _)
    {
        if (IsSelected)
            return;
        if (Toggle is { } toggle)
            toggle.IsOn = true;
        else
            SetSelected(true);
    }

    public void SetSelected(bool selected)
    {
        IsSelected = selected;
        Toggle?.SetIsOnWithoutNotify(selected);
        NormalState?.SetActive(!selected);
        SelectedState?.SetActive(selected);
        if (selected)
            OnRecipeClicked?.Invoke(this);
        ShowDragAmount(true);
    }

    /// <summary>The stock when <paramref name="showDefault"/>, else the count.</summary>
    public void ShowDragAmount(bool showDefault)
    {
        if (DragAmountContainer is null || AmountText is null)
            return;
        DragAmountContainer.SetActive(!showDefault);
        AmountText.SceneObject.SetActive(showDefault);
    }

    public void UpdateDragAmountText(int count) =>
        DragAmountText?.Text = count.ToString(CultureInfo.InvariantCulture);

    /// <summary>Marks one more counted item.</summary>
    public void PlayAmountIncrease() => AmountIncreaseAnimation?.Play(false);

    protected override void OnEnable() => Toggle?.OnValueChanged.AddListener(SetSelected);

    protected override void OnDisable()
    {
        Toggle?.OnValueChanged.RemoveListener(SetSelected);
        Toggle?.SetIsOnWithoutNotify(false);
        if (IsSelected)
            SetSelected(false);
    }
}
