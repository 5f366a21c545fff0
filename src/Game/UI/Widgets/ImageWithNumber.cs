using Brindor.Engine.Scenes;
using Brindor.Engine.UI;
using Brindor.Game.Assets.ZoneImages;
using Brindor.ZoneSimulation.Catalogue;

namespace Brindor.Game.UI.Widgets;

/// <summary>A zone type's icon with a number or a short text beside it, such as a reward and its amount.</summary>
public sealed class ImageWithNumber : Component
{
    public ZoneTypeImage? Image { get; set; }

    public Label? NumberText { get; set; }

    /// <summary>Shows the type with the text; the whole slot is shown.</summary>
    public void Show(ZoneTypeNames.Key type, string text)
    {
        Image?.ZoneType = type;
        NumberText?.Text = text;
        SceneObject.SetActive(true);
    }

    public void Hide() => SceneObject.SetActive(false);
}
