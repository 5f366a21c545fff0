using System.Globalization;
using Brindor.Engine.Scenes;
using Brindor.Engine.UI;
using Brindor.Game.UI.GameWidgets;
using Brindor.ZoneSimulation.Catalogue;

namespace Brindor.Game.Production.Conversion;

/// <summary>A resource the building accepts: its icon, how many the player holds and the points one item brings.</summary>
public sealed class ConversionResourceSlotView : Component
{
    public DraggableView? Draggable { get; set; }

    public Image? Icon { get; set; }

    public Label? AmountText { get; set; }

    public Label? PointsText { get; set; }

    public SceneObject? SelectedFrame { get; set; }

    public ItemIcons? IconOf { get; set; }

    public ZoneTypeNames.Key Resource { get; private set; }

    public int PointsPerItem { get; private set; }

    public void Set(ZoneTypeNames.Key resource, int pointsPerItem)
    {
        Resource = resource;
        PointsPerItem = pointsPerItem;
        Icon?.Sprite = IconOf?.Of(resource);
        PointsText?.Text = string.Format(CultureInfo.InvariantCulture, "+{0}", pointsPerItem);
    }

    /// <summary>Shows the stock, or while counting, how many will be given.</summary>
    public void ShowAmount(int amount, bool counting) =>
        AmountText?.Text = counting
            ? string.Format(CultureInfo.InvariantCulture, "x{0}", amount)
            : amount.ToString(CultureInfo.InvariantCulture);

    public void SetSelected(bool selected) => SelectedFrame?.SetActive(selected);
}
