using Brindor.Game.Characters.Views;
using Brindor.Game.UI.Catalogue;
using Brindor.Game.UI.Layers;

namespace Brindor.Game.Characters;

/// <summary>The characters' screens.</summary>
public static class CharacterScreens
{
    /// <summary>The player's new name, asked from the profile or the settings, which it leads back to.</summary>
    public static readonly ScreenDeclaration Rename = new(
        "RenameScreenUi",
        LayerType.PopUp,
        typeof(CharacterNameView)
    );

    /// <summary>The player's look, chosen at the start of the tutorial.</summary>
    public static readonly ScreenDeclaration Look = new(
        "TutorialGenderSelectionUi",
        LayerType.Screen,
        typeof(TutorialGenderSelectionView)
    );

    /// <summary>The player's first name, asked at the start of the tutorial.</summary>
    public static readonly ScreenDeclaration Name = new(
        "CharacterNamePopUpUi",
        LayerType.PopUp,
        typeof(CharacterNameView)
    );
}
