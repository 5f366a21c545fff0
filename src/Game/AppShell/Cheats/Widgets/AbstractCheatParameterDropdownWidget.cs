namespace Brindor.Game.AppShell.Cheats.Widgets;

/// <summary>A widget whose choices, each a <typeparamref name="TSelector"/>, come from the caller's data source.</summary>
public abstract class AbstractCheatParameterDropdownWidget<TSelector>
    : AbstractCheatParameterWidget,
        ICheatParameterDropdownWidget
{
    public CheatParametersGetDataDelegate? GetData { get; set; }

    /// <summary>The texts that pass <paramref name="filter"/>: never blank, and holding the filter in any case.</summary>
    public static IEnumerable<string> Filtered(IEnumerable<string> texts, string filter)
    {
        var wanted = filter.ToLowerInvariant();
        return texts.Where(text =>
            !string.IsNullOrWhiteSpace(text)
            && (
                wanted.Length == 0
                || text.ToLowerInvariant().Contains(wanted, StringComparison.Ordinal)
            )
        );
    }

    /// <summary>The delivered choices, or none when the source delivered something else.</summary>
    protected static List<T> Delivered<T>(object? data) =>
        data is IEnumerable<T> choices ? [.. choices] : [];
}
