using Brindor.Game.UI.Screens;

namespace Brindor.Game.UI.Catalogue;

/// <summary>The screens the game's features declare, each with its screen type in the catalogue.</summary>
public interface IDeclaredScreens
{
    /// <summary>The declared screens with their screen types, in the order they were declared.</summary>
    IReadOnlyList<(ScreenDeclaration Declaration, UiViewType ViewType)> Declared { get; }

    /// <summary>A declared screen's type, none in a catalogue it was not declared to.</summary>
    UiViewType? TypeOf(ScreenDeclaration declaration);

    /// <summary>The declared screen that fills a slot of the HUD, none when no screen does.</summary>
    ScreenDeclaration? InSlot(ScreenSlot slot);

    /// <summary>The type of the declared screen that fills a slot of the HUD, none when no screen does.</summary>
    UiViewType? TypeOf(ScreenSlot slot);
}
