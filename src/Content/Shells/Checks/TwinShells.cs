namespace Brindor.Content.Shells.Checks;

/// <summary>A type has one shell: the world would build whichever came first.</summary>
public sealed class TwinShells : ShellRule
{
    public override IEnumerable<string> Check(ShellContent content) =>
        content
            .Shells.GroupBy(entry => entry.Type)
            .Where(group => group.Count() > 1)
            .Select(group => $"{group.Key} has more than one shell");
}
