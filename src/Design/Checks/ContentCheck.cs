using Brindor.Design.Catalogue;
using Brindor.Design.Checks.Rules;
using Brindor.Design.Shipped;
using Key = Brindor.ZoneSimulation.Catalogue.ZoneTypeNames.Key;

namespace Brindor.Design.Checks;

/// <summary>
/// Walks a whole game design and names what is wrong: missing lists, repeated keys, rows an archetype needs,
/// references to unknown types, goods with no source, badly weighted loot, quests that cannot be finished and goals that say nowhere where to go.
/// </summary>
/// <remarks>
/// Loading checks none of this, and a slip would show in play as a hang or a refused action. Each rule is a class
/// of its own in <c>Rules</c>; the missing lists come first, since the other rules read every list.
/// </remarks>
public static class ContentCheck
{
    /// <summary>Processes and boosts take bare values of the id sequence, which counts up from 1 as the player plays.</summary>
    public const uint LowestDesignId = 1_000_000;

    private static readonly MissingLists Lists = new();

    private static readonly ContentRule[] Rules =
    [
        new RepeatedKeys(),
        new MissingArchetypeRows(),
        new UnknownTypes(),
        new WrongArchetypes(),
        new StagePairs(),
        new GoodsWithoutSource(),
        new LootWeights(),
        new UpgradeValues(),
        new ZeroRewards(),
        new UnfinishableQuests(),
        new GoalsWithoutHint(),
        new MissingViewRows(),
        new GuidanceTargetsWithoutHighlight(),
        new ConstructionsWithoutSteps(),
        new EconomyGaps(),
        new UnbuyableBuildings(),
        new OrderGaps(),
        new EnergyGaps(),
        new PlacementGaps(),
    ];

    /// <summary>The names of the rules, the missing lists first.</summary>
    public static IReadOnlyList<string> RuleNames { get; } =
    [
        .. new ContentRule[] { Lists }
            .Concat(Rules)
            .Select(rule => rule.GetType().Name),
    ];

    /// <summary>The problems of the shipped design.</summary>
    public static IReadOnlyList<string> Run() => Run(Shipped());

    /// <summary>The shipped design, as the check walks it.</summary>
    public static DesignContent Shipped()
    {
        ShippedDesign.InstallCatalogue();
        var stages = ShippedDesign.Stages;
        return new DesignContent(
            ShippedDesign.LoadConfig().Player,
            [.. stages.Select(ShippedDesign.StageConfig)],
            [.. stages.Select(ShippedDesign.InitialStageState)],
            ShippedDesign.NewPlayer(1, new DateTime(2026, 1, 1, 0, 0, 0, DateTimeKind.Utc)).Player,
            ZoneTypeCatalogue.Entries
        )
        {
            View = ShippedDesign.ViewDesign(),
        };
    }

    public static IReadOnlyList<string> Run(DesignContent content)
    {
        ArgumentNullException.ThrowIfNull(content);
        List<string> problems = [.. Lists.Check(content)];
        if (problems.Count > 0)
            return problems;
        problems.AddRange(Rules.SelectMany(rule => rule.Check(content)));
        return problems;
    }

    /// <summary>The problems that the rule of this name finds; the other rules stay silent.</summary>
    public static IReadOnlyList<string> Run(DesignContent content, string rule)
    {
        ArgumentNullException.ThrowIfNull(content);
        return
        [
            .. new ContentRule[] { Lists }
                .Concat(Rules)
                .Single(candidate => candidate.GetType().Name == rule)
                .Check(content),
        ];
    }

    /// <summary>Fails, naming every problem, when the design has any.</summary>
    public static void ThrowIfBroken(DesignContent content) =>
        ContentCheckException.ThrowIfAny(Run(content));

    /// <summary>
    /// Every item the design can put in the player's hands: what recipes make, loot drops, conversions turn out,
    /// rewards pay and a new player starts with.
    /// </summary>
    public static IReadOnlySet<Key> Granted(DesignContent content) =>
        DesignReading.Granted(content);
}
