/*
 * Holds the localisation keys, not the words shown, that the naming and look popups give to their
 * titles, captions and buttons; a changed value must also change wherever the texts are keyed.
 */
namespace Brindor.Content.Screens.Characters;

/// <summary>The keys of the naming and dressing screens' own texts.</summary>
public static class CharacterTexts
{
    public const string NameTitle = "Character.name.title";
    public const string NameHint = "Character.name.hint";
    public const string LettersLeft = "Character.name.left";
    public const string Save = "Character.name.save";
    public const string Cancel = "Character.cancel";
    public const string LookTitle = "Character.look.title";
    public const string Female = "Character.look.female";
    public const string Male = "Character.look.male";
    public const string Choose = "Character.look.choose";
}
