using Brindor.Engine.Scenes;
using Brindor.Engine.UI;
using Brindor.Game.Localization.Components;

namespace Brindor.Game.Production;

/// <summary>
/// A titled text in a bubble on a workshop's screen. It only holds the parts together; the screen that places it
/// decides what they say.
/// </summary>
public sealed class ProductionTextBubble : Component
{
    public LocalizedText? Label { get; set; }

    public LocalizedText? Text { get; set; }

    public RectTransform? DescriptionTextRect { get; set; }

    public RectTransform? BackgroundRect { get; set; }
}
