namespace Brindor.Content.Shells.Checks;

/// <summary>Every type the design can place has an icon, for the build menu, the map and its info panel.</summary>
public sealed class PlaceableWithoutIcon : ShellRule
{
    public override IEnumerable<string> Check(ShellContent content) =>
        content
            .Placeable.Where(type => !content.Icons.Contains(type))
            .Select(type => $"{type} can be placed but has no icon");
}
