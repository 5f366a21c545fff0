using System.Drawing;
using System.Globalization;
using Brindor.Engine.Scenes;
using Brindor.Engine.UI;
using Brindor.Game.Assets.ZoneImages;
using Brindor.ZoneSimulation.Ids;
using Key = Brindor.ZoneSimulation.Catalogue.ZoneTypeNames.Key;

namespace Brindor.Game.Collections;

/// <summary>One wanted item on a shelf: tinted while not held, glowing while the shelf is ready.</summary>
public sealed class CollectionItemView : Component
{
    public ZoneTypeImage? Icon { get; set; }

    public Image? IconImage { get; set; }

    public Label? Amount { get; set; }

    public SceneObject? Glow { get; set; }

    /// <summary>The tint of an item not held.</summary>
    public Color Color { get; set; } = Color.Gray;

    public void SetData(Key type, int amount, bool glow)
    {
        Icon?.SetEntityIdOrZoneType(EntityId.Invalid, type);
        IconImage?.Color = amount < 1 ? Color : Color.White;
        Amount?.Text = amount.ToString(CultureInfo.InvariantCulture);
        Amount?.SceneObject.SetActive(true);
        IconImage?.SceneObject.SetActive(true);
        Glow?.SetActive(glow);
        SceneObject.SetActive(true);
    }

    public void SetAsHidden()
    {
        IconImage?.SceneObject.SetActive(false);
        Glow?.SetActive(false);
        Amount?.SceneObject.SetActive(false);
    }
}

/// <summary>One reward of a shelf: its icon and amount.</summary>
public sealed class CollectionItemRewardView : Component
{
    public ZoneTypeImage? Icon { get; set; }

    public Label? Amount { get; set; }

    public void SetData(Key type, int amount)
    {
        Icon?.SetEntityIdOrZoneType(EntityId.Invalid, type);
        Amount?.Text = amount.ToString(CultureInfo.InvariantCulture);
        SceneObject.SetActive(true);
    }
}
