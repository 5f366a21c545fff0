using Brindor.Game.UI.Catalogue;
using Brindor.Game.UI.Layers;

namespace Brindor.Game.Tutorial.Timelines;

/// <summary>The screens of the tutorial's timelines.</summary>
public static class TimelineScreens
{
    /// <summary>The button that skips the playing cinematic.</summary>
    public static readonly ScreenDeclaration SkipCinematic = new(
        "CinematicSkipButtonUi",
        LayerType.System,
        typeof(CinematicSkipButtonView)
    )
    {
        Slot = ScreenSlot.SkipCinematic,
    };
}
