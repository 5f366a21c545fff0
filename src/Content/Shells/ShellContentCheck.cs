using System.Reflection;
using Brindor.Content.Icons;
using Brindor.Content.Texts;
using Brindor.Design.Checks;
using Brindor.Design.Shipped;
using Brindor.Engine.Scenes;
using Brindor.Game.Localization.Keys;
using Brindor.Game.World.Objects;
using Brindor.Game.World.Templates;
using Brindor.Game.World.Templates.Flow;
using Brindor.Game.World.Views;
using Brindor.Game.WorldObjects.Construction;
using Brindor.ZoneSimulation.Catalogue;
using Brindor.ZoneSimulation.Ids;

namespace Brindor.Content.Shells;

/// <summary>
/// Checks the world's content against the design: every type the design can place has a shell, a visual, an
/// icon, a name and a description, every item the design can give has an icon and a name, every type with an icon
/// has a name, and every shell's tree opens its view gate whichever branch it takes, since stage loading waits on that gate without a time-out.
/// </summary>
public static class ShellContentCheck
{
    private const string EnglishTable = "en";

    /// <summary>The problems of the shipped content; needs a running engine, for it builds every shell.</summary>
    public static IReadOnlyList<string> Run()
    {
        var services = new ShellServices { Dependencies = new BaseStateChartDependencies() };
        return
        [
            .. Run(
                ShippedPlaceable(),
                WorldObjectShells.All,
                IconCatalogue.Types,
                ShippedTexts(),
                ShippedGranted()
            ),
            .. WorldObjectShells.Variations.SelectMany(entry => Gate(entry, services)),
        ];
    }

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
    )
    {
        ArgumentNullException.ThrowIfNull(placeable);
        ArgumentNullException.ThrowIfNull(shells);
        ArgumentNullException.ThrowIfNull(icons);
        placeable = [.. placeable];
        icons = [.. icons];
        var entries = shells.ToList();
        var problems = new List<string>();
        var byType = new Dictionary<ZoneTypeNames.Key, ShellEntry>();
        foreach (var entry in entries)
        {
            if (!byType.TryAdd(entry.Type, entry))
                problems.Add($"{entry.Type} has more than one shell");
        }
        var withIcon = icons.ToHashSet();
        foreach (var type in placeable.Distinct())
        {
            if (!byType.ContainsKey(type))
                problems.Add($"{type} can be placed but has no shell or visual");
            if (!withIcon.Contains(type))
                problems.Add($"{type} can be placed but has no icon");
        }
        granted = [.. granted ?? []];
        foreach (var type in granted.Distinct().Where(type => !withIcon.Contains(type)))
            problems.Add($"{type} can be given to the player but has no icon");
        if (texts is not null)
            problems.AddRange(MissingTexts(placeable, icons.Concat(granted), texts));
        var services = new ShellServices { Dependencies = new BaseStateChartDependencies() };
        foreach (var entry in entries)
            problems.AddRange(Gate(entry, services));
        return problems;
    }

    // The info panel shows a tapped object's name and description; a card or counter shows an item's name.
    private static IEnumerable<string> MissingTexts(
        IEnumerable<ZoneTypeNames.Key> placeable,
        IEnumerable<ZoneTypeNames.Key> icons,
        IReadOnlySet<string> texts
    )
    {
        var placed = placeable.Distinct().ToList();
        foreach (var type in placed.Concat(icons).Distinct())
        {
            if (!texts.Contains(type + UiLoca.NameSuffix))
                yield return $"{type} has no text {type}{UiLoca.NameSuffix}";
        }
        foreach (var type in placed.Where(type => type.HasArchetypeType(ZoneArchetype.Collectable)))
        {
            if (!texts.Contains(type + UiLoca.DescriptionSuffix))
                yield return $"{type} can be tapped but has no text {type}{UiLoca.DescriptionSuffix}";
        }
    }

    private static IEnumerable<string> Gate(ShellEntry entry, ShellServices services)
    {
        var shell = ShellCatalogue.BuildShell(entry, services);
        try
        {
            var root = shell.GetComponent<WorldObjectStateChart>()?.RootStateChart;
            if (root is null)
                return [$"The shell of {entry.Type} has no tree"];
            return OpensViewGate(root, [])
                ? []
                : [$"The shell of {entry.Type} has a branch that never opens its view gate"];
        }
        finally
        {
            SceneObject.DestroyImmediate(shell);
        }
    }

    // A template opens the gate itself, or every child it may run opens it. A template still being judged
    // counts as closed, so a cycle never passes.
    private static bool OpensViewGate(
        BaseStateChart template,
        Dictionary<BaseStateChart, bool> known
    )
    {
        if (known.TryGetValue(template, out var opens))
            return opens;
        known[template] = false;
        opens = template switch
        {
            LoadViewStateChart { UnblockWaitForView: true } => true,
            LoadConstructionStageViewStateChart { UnblockWaitForView: true } => true,
            Game.WorldObjects.Encounters.LoadBattleEncounterViewStateChart
            {
                UnblockWaitForView: true,
            } => true,
            EmptyStateChart or UnblockWaitForViewStateChart => true,
            _ => Children(template) is { Count: > 0 } children
                && children.All(child => OpensViewGate(child, known)),
        };
        known[template] = opens;
        return opens;
    }

    // The templates a template nests: its settable template properties, which the chart builder reads.
    private static List<BaseStateChart> Children(BaseStateChart template) =>
        template
            .GetType()
            .GetProperties(BindingFlags.Instance | BindingFlags.Public)
            .Where(property =>
                property.CanWrite && typeof(BaseStateChart).IsAssignableFrom(property.PropertyType)
            )
            .Select(property => property.GetValue(template))
            .OfType<BaseStateChart>()
            .ToList();
}
