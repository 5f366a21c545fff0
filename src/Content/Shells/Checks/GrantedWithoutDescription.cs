using Brindor.Game.Localization.Keys;

namespace Brindor.Content.Shells.Checks;

/// <summary>
/// The tooltip of an item on a counter, a reward row or a storage shelf shows its description: every item the design
/// can give the player has one.
/// </summary>
public sealed class GrantedWithoutDescription : ShellRule
{
    public override IEnumerable<string> Check(ShellContent content) =>
        WithoutText(content, content.Granted, UiLoca.DescriptionSuffix)
            .Select(type =>
                $"{type} can be given to the player but has no text {type}{UiLoca.DescriptionSuffix}"
            );
}
