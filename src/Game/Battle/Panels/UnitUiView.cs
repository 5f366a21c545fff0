using System.Globalization;
using Brindor.Battle.Definitions;
using Brindor.Engine.Scenes;
using Brindor.Engine.UI;
using Brindor.Game.Assets.ZoneImages;
using Brindor.Game.Battle.Presentation;

namespace Brindor.Game.Battle.Panels;

/// <summary>A unit's picture, the mark of its type, and a number of its troops.</summary>
public sealed class UnitUiView : Component
{
    public ZoneTypeImage? UnitIcon { get; set; }

    /// <summary>Shows the type's mark from <see cref="UnitTypeDisplayConfiguration"/>; optional.</summary>
    public Image? UnitTypeIcon { get; set; }

    public Label? UnitSquadSizeText { get; set; }

    public UnitTypeDisplayConfiguration? UnitTypeDisplayConfiguration { get; set; }

    public void SetUnit(UnitDefinition definition, int amount, bool showTypeIcon)
    {
        ArgumentNullException.ThrowIfNull(definition);
        UnitIcon?.ZoneType = definition.UnitId;
        if (UnitTypeIcon is { } icon)
        {
            var mark = UnitTypeDisplayConfiguration?.GetUnitTypeConfig(definition.UnitType).Flavour;
            icon.Sprite = mark;
            // A type the configuration has no mark for shows none rather than a blank square.
            icon.SceneObject.SetActive(showTypeIcon && mark is not null);
        }
        UnitSquadSizeText?.Text = amount.ToString(CultureInfo.InvariantCulture);
    }
}
