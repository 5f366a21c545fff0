using Brindor.Game.UI.Catalogue;
using Brindor.Game.UI.Layers;

namespace Brindor.Game.Tutorial.IntroLetter;

/// <summary>The introduction letter's screens.</summary>
public static class IntroLetterScreens
{
    /// <summary>The letter that welcomes a new player, opened by the first cinematic.</summary>
    public static readonly ScreenDeclaration Letter = new(
        "IntroLetterUi",
        LayerType.Screen,
        typeof(IntroLetterView)
    );
}
