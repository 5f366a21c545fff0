namespace Brindor.Content.Shells.Checks;

/// <summary>Every item the design can give the player has an icon for the card or counter that shows it.</summary>
public sealed class GrantedWithoutIcon : ShellRule
{
    public override IEnumerable<string> Check(ShellContent content) =>
        content
            .Granted.Where(type => !content.Icons.Contains(type))
            .Select(type => $"{type} can be given to the player but has no icon");
}
