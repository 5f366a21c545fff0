using Brindor.Battle.Shipped;
using Brindor.Content.Icons;
using Brindor.Content.Shells.Checks;
using Brindor.Content.Texts;
using Brindor.Design.Checks;
using Brindor.Design.Shipped;
using Brindor.ZoneSimulation.Catalogue;
using Brindor.ZoneSimulation.Ids;

namespace Brindor.Content.Shells;

/// <summary>
/// Checks the world's content against the design, one rule a class in <c>Checks</c>: every type the design can
/// place has a shell, a visual, an icon, a name and a description, every item the design can give has an icon, a
/// name and a description, every type with an icon and every battle unit has a name, every shell's tree opens its view gate whichever branch it takes, and leaves no template part unset.
/// </summary>
public static class ShellContentCheck
{
    private const string EnglishTable = "en";

    /// <summary>The rules, in the order their problems are listed.</summary>
    public static IReadOnlyList<ShellRule> Rules { get; } =
    [
        new TwinShells(),
        new PlaceableWithoutShell(),
        new PlaceableWithoutIcon(),
        new GrantedWithoutIcon(),
        new MissingNames(),
        new MissingDescriptions(),
        new GrantedWithoutDescription(),
        new HiddenShells(),
        new UnsetTemplateParts(),
    ];

    /// <summary>The problems of the shipped content; needs a running engine, for it builds every shell.</summary>
    public static IReadOnlyList<string> Run() =>
        [
            .. Run(
                Content(
                    ShippedPlaceable(),
                    WorldObjectShells.All,
                    IconCatalogue.Types,
                    ShippedTexts(),
                    ShippedGranted()
                ) with
                {
                    Units = ShippedUnits(),
                }
            ),
            .. HiddenShells.Check(WorldObjectShells.Variations),
            .. UnsetTemplateParts.Check(WorldObjectShells.Variations),
        ];

    /// <summary>Every type the shipped design can put in the world: on the player's grid or on a stage.</summary>
    public static IReadOnlyList<ZoneTypeNames.Key> ShippedPlaceable()
    {
        ShippedDesign.InstallCatalogue();
        var config = ShippedDesign.LoadConfig();
        return
        [
            .. config
                .Player.FootprintConfig.Select(row => row.ZoneType)
                .Concat(
                    ShippedDesign.Stages.SelectMany(stage =>
                        ShippedDesign
                            .StageConfig(stage)
                            // The hired workers' owner has a type for their timers, and stands nowhere.
                            .ZoneTypeConfigs.Where(row =>
                                row.EntityId != EntityIdConstants.PremiumWorkers
                            )
                            .Select(row => row.ZoneType)
                    )
                )
                .Distinct(),
        ];
    }

    /// <summary>Every item the shipped design can give the player: made, looted, converted, won or held.</summary>
    public static IReadOnlyList<ZoneTypeNames.Key> ShippedGranted() =>
        [.. ContentCheck.Granted(ContentCheck.Shipped())];

    /// <summary>Every unit type the shipped battles field, the player's and the enemies'.</summary>
    public static IReadOnlyList<ZoneTypeNames.Key> ShippedUnits() =>
        [.. BattleContent.Units.Select(unit => unit.UnitId)];

    /// <summary>The keys of the shipped English texts.</summary>
    public static IReadOnlySet<string> ShippedTexts() => ContentTexts.TableKeys(EnglishTable);

    /// <param name="placeable">The types the design can put in the world.</param>
    /// <param name="shells">The world objects' shells.</param>
    /// <param name="icons">The types with an icon.</param>
    /// <param name="texts">The keys that have a text; null checks no texts.</param>
    /// <param name="granted">The items the design can give the player, each shown on a card or counter.</param>
    public static IReadOnlyList<string> Run(
        IEnumerable<ZoneTypeNames.Key> placeable,
        IEnumerable<ShellEntry> shells,
        IEnumerable<ZoneTypeNames.Key> icons,
        IReadOnlySet<string>? texts = null,
        IEnumerable<ZoneTypeNames.Key>? granted = null
    ) => Run(Content(placeable, shells, icons, texts, granted));

    /// <summary>The problems that all rules find in <paramref name="content"/>.</summary>
    public static IReadOnlyList<string> Run(ShellContent content) =>
        [.. Rules.SelectMany(rule => rule.Check(content))];

    /// <summary>The content the rules read, each list without repeats.</summary>
    public static ShellContent Content(
        IEnumerable<ZoneTypeNames.Key> placeable,
        IEnumerable<ShellEntry> shells,
        IEnumerable<ZoneTypeNames.Key> icons,
        IReadOnlySet<string>? texts = null,
        IEnumerable<ZoneTypeNames.Key>? granted = null
    )
    {
        ArgumentNullException.ThrowIfNull(placeable);
        ArgumentNullException.ThrowIfNull(shells);
        ArgumentNullException.ThrowIfNull(icons);
        return new(
            [.. placeable.Distinct()],
            [.. shells],
            icons.ToHashSet(),
            texts,
            [.. (granted ?? []).Distinct()]
        );
    }
}
