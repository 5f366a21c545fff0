using Brindor.Core.UI.Presenters;
using Brindor.Game.UI.Catalogue;
using Brindor.Game.UI.Layers;

namespace Brindor.Game.Hud.Feedback;

/// <summary>What flies and floats up when something happens in the world.</summary>
public static class FeedbackScreens
{
    /// <summary>Where flying goods go when their counter is not on screen.</summary>
    public static readonly ScreenDeclaration DropsFallback = new(
        "FlyingResourcesFallbackUi",
        LayerType.Feedback,
        typeof(EmptyScreen)
    )
    {
        OpenBehaviour = OpenBehaviour.Stacked,
    };

    /// <summary>The goods flying from the world to their counters.</summary>
    public static readonly ScreenDeclaration ResourceDrops = new(
        "ResourceDropsUi",
        LayerType.Feedback,
        typeof(ResourceDropsView)
    );

    /// <summary>The short texts floating up where something happened.</summary>
    public static readonly ScreenDeclaration TextFeedback = new(
        "TextUserFeedbackUi",
        LayerType.Feedback,
        typeof(TextUserFeedbackView)
    )
    {
        OpenBehaviour = OpenBehaviour.Stacked,
    };
}
