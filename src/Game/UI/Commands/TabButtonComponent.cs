using Brindor.Engine.Scenes;
using Brindor.Engine.UI;
using Brindor.Game.Assets.ZoneImages;

namespace Brindor.Game.UI.Commands;

/// <summary>The parts of one tab of a tab bar, which its screen sets.</summary>
public class TabButtonComponent : Component
{
    public Toggle? Toggle { get; set; }

    public ZoneTypeImage? Icon { get; set; }

    public Label? Text { get; set; }
}
