using Brindor.ZoneSimulation.Catalogue;

namespace Brindor.Content.Shells.Checks;

/// <summary>What the content-side check holds against the design: the world's shells, the icons and the texts.</summary>
/// <param name="Placeable">The types the design can put in the world.</param>
/// <param name="Shells">The world objects' shells.</param>
/// <param name="Icons">The types with an icon.</param>
/// <param name="Texts">The keys that have a text; null checks no texts.</param>
/// <param name="Granted">The items the design can give the player, each shown on a card or counter.</param>
public sealed record ShellContent(
    IReadOnlyList<ZoneTypeNames.Key> Placeable,
    IReadOnlyList<ShellEntry> Shells,
    IReadOnlySet<ZoneTypeNames.Key> Icons,
    IReadOnlySet<string>? Texts,
    IReadOnlyList<ZoneTypeNames.Key> Granted
)
{
    /// <summary>The battle's unit types, each named on its cards, indicators and gem questions.</summary>
    public IReadOnlyList<ZoneTypeNames.Key> Units { get; init; } = [];
}
