namespace Brindor.Content.Shells.Checks;

/// <summary>Every type the design can place has a shell and with it a visual.</summary>
public sealed class PlaceableWithoutShell : ShellRule
{
    public override IEnumerable<string> Check(ShellContent content)
    {
        var shelled = content.Shells.Select(entry => entry.Type).ToHashSet();
        return content
            .Placeable.Where(type => !shelled.Contains(type))
            .Select(type => $"{type} can be placed but has no shell or visual");
    }
}
