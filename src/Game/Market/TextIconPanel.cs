using Brindor.Engine.Scenes;
using Brindor.Engine.UI;
using Brindor.Game.Assets.ZoneImages;

namespace Brindor.Game.Market;

/// <summary>A market slot's face: what it gives with its amount, and its price.</summary>
public sealed class TextIconPanel : Component
{
    public Label? MainNameStyledText { get; set; }

    public Label? NumberValue { get; set; }

    public ZoneTypeImage? Icon { get; set; }

    public Button? Button { get; set; }
}
