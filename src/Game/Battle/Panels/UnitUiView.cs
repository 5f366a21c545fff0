using System.Globalization;
using Brindor.Battle.Definitions;
using Brindor.Engine.Scenes;
using Brindor.Engine.UI;
using Brindor.Game.Assets.ZoneImages;
using Brindor.Game.Battle.Encounters;

namespace Brindor.Game.Battle.Panels;

/// <summary>A unit's picture, how it fights, and a number of its troops.</summary>
public sealed class UnitUiView : Component
{
    public ZoneTypeImage? UnitIcon { get; set; }

    public SceneObject? Sword { get; set; }

    public SceneObject? Bow { get; set; }

    public Label? UnitSquadSizeText { get; set; }

    public void SetUnit(UnitDefinition definition, int amount, bool showTypeIcon)
    {
        ArgumentNullException.ThrowIfNull(definition);
        UnitIcon?.ZoneType = definition.UnitId;
        SquadSlotView.ShowTypeIcon(Sword, Bow, showTypeIcon ? definition.UnitId : default);
        UnitSquadSizeText?.Text = amount.ToString(CultureInfo.InvariantCulture);
    }
}
