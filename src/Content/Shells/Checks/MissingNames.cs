using Brindor.Game.Localization.Keys;

namespace Brindor.Content.Shells.Checks;

/// <summary>
/// The info panel shows a tapped object's name, and a card or counter an item's: every placed type, every type
/// with an icon, every item the design gives and every battle unit has one.
/// </summary>
public sealed class MissingNames : ShellRule
{
    public override IEnumerable<string> Check(ShellContent content) =>
        WithoutText(
                content,
                content
                    .Placeable.Concat(content.Icons)
                    .Concat(content.Granted)
                    .Concat(content.Units)
                    .Distinct(),
                UiLoca.NameSuffix
            )
            .Select(type => $"{type} has no text {type}{UiLoca.NameSuffix}");
}
