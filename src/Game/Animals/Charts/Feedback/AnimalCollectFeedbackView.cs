using Brindor.Engine.Scenes;
using Brindor.Engine.UI;
using Brindor.Game.Assets.ZoneImages;
using Brindor.ZoneSimulation.Catalogue;

namespace Brindor.Game.Animals.Charts.Feedback;

/// <summary>Shows or hides one product icon with its shadow.</summary>
public sealed class AnimalCollectFeedbackView : Component
{
    public ZoneTypeImage? CollectIconImage { get; set; }

    public Image? CollectShadowImage { get; set; }

    public void Show(ZoneTypeNames.Key resourceType)
    {
        if (CollectIconImage is not null)
            CollectIconImage.ZoneType = resourceType;
        SetShown(true);
    }

    public void Hide() => SetShown(false);

    private void SetShown(bool shown)
    {
        if (CollectIconImage is not null)
        {
            CollectIconImage.Enabled = shown;
            // The icon's picture is drawn by its display, which the zone image only fills.
            if (CollectIconImage.Image is { } display)
                display.Enabled = shown;
        }
        if (CollectShadowImage is not null)
            CollectShadowImage.Enabled = shown;
    }
}
