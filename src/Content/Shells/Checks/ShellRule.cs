using Brindor.ZoneSimulation.Catalogue;

namespace Brindor.Content.Shells.Checks;

/// <summary>One rule of the content-side check: it names what it finds wrong, one problem a line.</summary>
public abstract class ShellRule
{
    public abstract IEnumerable<string> Check(ShellContent content);

    /// <summary>The types among <paramref name="types"/> whose text of <paramref name="suffix"/> is missing; none when no texts are checked.</summary>
    protected static IEnumerable<ZoneTypeNames.Key> WithoutText(
        ShellContent content,
        IEnumerable<ZoneTypeNames.Key> types,
        string suffix
    ) => content.Texts is { } texts ? types.Where(type => !texts.Contains(type + suffix)) : [];
}
