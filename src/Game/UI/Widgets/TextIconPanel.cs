using Brindor.Engine.Scenes;
using Brindor.Engine.UI;
using Brindor.Game.Assets.ZoneImages;
using Brindor.Game.Localization.Components;

namespace Brindor.Game.UI.Widgets;

/// <summary>A market slot's face: what it gives with its amount, and its price.</summary>
public sealed class TextIconPanel : Component
{
    /// <summary>The name when it is a text key; a panel with a plain name fills <see cref="MainNameStyledText"/>.</summary>
    public LocalizedStyledText? MainNameLocalizedText { get; set; }

    public Label? MainNameStyledText { get; set; }

    public Label? NumberValue { get; set; }

    public ZoneTypeImage? Icon { get; set; }

    public Button? Button { get; set; }
}
