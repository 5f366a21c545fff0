/*
 * Feeds damaged catalogue data to CatalogueCheck and expects problems that name the culprit. The
 * damage is done to copies of the entry and variation tables, to the generated JSON texts, to the
 * built mapping, or to a small enumeration of its own. Texts generates the JSON from whichever
 * tables it is given, so a test can break the tables while the texts still agree with them, or
 * break one text while the tables stay whole.
 */
using Brindor.Design.Catalogue;
using Brindor.Design.Checks;
using Brindor.Design.Texts;
using Brindor.ZoneSimulation.Catalogue;
using Group = Brindor.ZoneSimulation.Catalogue.ZoneTypeNames.Group;
using Key = Brindor.ZoneSimulation.Catalogue.ZoneTypeNames.Key;

namespace Brindor.Design.Tests.Catalogue;

public sealed class CatalogueCheckTests
{
    // The compiler's analysers refuse such an enumeration too; the check still covers a suppressed warning.
#pragma warning disable CA1069
    private enum Clashing
    {
        /// <summary>
        /// Holds two faults: First and Second share 7, and Unset shares 0 with None. Zero is
        /// reserved for None, so Unset must get a message of its own.
        /// </summary>
        None = 0,
        First = 7,
        Second = 7,
        Unset = 0,
    }
#pragma warning restore CA1069

    /// <summary>
    /// Pairs a breakage, matched by the switch in the test, with a piece of the expected message. A
    /// breakage without a case would leave the tables whole and fail because the message is absent.
    /// </summary>
    public static TheoryData<string, string> BrokenTables =>
        new()
        {
            { "listed twice", "Sun is listed twice" },
            { "left out", "Sun has no catalogue entry" },
            { "group none", "is put in None, which is not a group" },
            { "group twice", "Sun is put in WeatherCondition twice" },
            {
                "upgrade below band",
                "AppleJuice is in Upgrade but its value -298030430 is below 2100000000"
            },
            { "variation twice", "The variation Forest is in more than one group" },
        };

    [Theory]
    [MemberData(nameof(BrokenTables))]
    public void A_broken_table_is_named_in_the_problems(string breakage, string expected)
    {
        // ToList makes new lists, and the cases below replace entries by copies made using with,
        // so the static catalogue that other tests read keeps its content.
        var entries = ZoneTypeCatalogue.Entries.ToList();
        var variations = ZoneTypeCatalogue.AssetVariations.ToList();
        var sun = entries.Single(entry => entry.Key == Key.Sun);
        switch (breakage)
        {
            case "listed twice":
                entries.Add(sun);
                break;
            case "left out":
                entries.Remove(sun);
                break;
            case "group none":
                entries[0] = entries[0] with { Groups = [Group.None] };
                break;
            case "group twice":
                entries[entries.IndexOf(sun)] = sun with
                {
                    Groups = [Group.WeatherCondition, Group.WeatherCondition],
                };
                break;
            case "upgrade below band":
                var juice = entries.Single(entry => entry.Key == Key.AppleJuice);
                // An upgrade good needs a value of at least 2100000000. AppleJuice keeps its
                // -298030430, so joining the group is enough to break the rule.
                entries[entries.IndexOf(juice)] = juice with
                {
                    Groups = [Group.Goods, Group.Upgrade],
                };
                break;
            case "variation twice":
                // Forest already stands in the shipped table, so one more entry lists it a second
                // time.
                variations.Add(
                    new AssetVariationEntry(
                        AssetVariationGroup.NpcVariation,
                        [AssetVariation.Forest]
                    )
                );
                break;
        }

        // The texts come from the same broken tables, so the fault lies in the tables and not in a
        // mismatch between the two. Contains leaves room for further problems that one breakage
        // may cause.
        var problems = CatalogueCheck.Run(entries, variations, Texts(entries, variations));

        Assert.Contains(problems, problem => problem.Contains(expected, StringComparison.Ordinal));
        var thrown = Assert.Throws<ContentCheckException>(() =>
            ContentCheckException.ThrowIfAny(problems)
        );
        Assert.Contains(expected, thrown.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void Two_members_with_one_value_and_a_zero_that_is_not_none_are_refused()
    {
        var problems = CatalogueCheck.CheckValues(typeof(Clashing)).ToList();

        Assert.Contains("Clashing gives the value 7 to First, Second", problems);
        Assert.Contains("Clashing.Unset has the value 0, which only None may have", problems);
    }

    [Fact]
    public void A_mapping_text_with_an_unknown_member_fails_to_load_and_names_it()
    {
        var texts = new Dictionary<string, string>(Texts());
        // Renaming the property keeps the JSON well formed, so loading stops at an unknown member
        // and not at a syntax error. Assert.Single below also demands that the failed load brings
        // no follow-up problems.
        texts[GameDesignTextNames.EnumsMapping] = texts[GameDesignTextNames.EnumsMapping]
            .Replace("\"keys\"", "\"members\"", StringComparison.Ordinal);

        var problems = CatalogueCheck.Run(
            ZoneTypeCatalogue.Entries,
            ZoneTypeCatalogue.AssetVariations,
            texts
        );

        var problem = Assert.Single(problems);
        Assert.StartsWith(
            $"{GameDesignTextNames.EnumsMapping} does not load",
            problem,
            StringComparison.Ordinal
        );
        Assert.Contains("members", problem, StringComparison.Ordinal);
    }

    [Fact]
    public void A_name_table_that_disagrees_with_its_enumeration_is_refused()
    {
        var texts = new Dictionary<string, string>(Texts());
        // Three kinds of fault in one table: Animals has 5 in place of -1090474722, Dragons is no
        // member of the enumeration, and the members left out include Blocker, the one the test
        // looks for.
        texts[GameDesignTextNames.ZoneArchetype] = """{ "None": 0, "Animals": 5, "Dragons": 9 }""";
        // An absent text must be reported beside the faults of the other text, so the check may
        // not stop at the first bad one.
        texts.Remove(GameDesignTextNames.ZoneGroup);

        var problems = CatalogueCheck.Run(
            ZoneTypeCatalogue.Entries,
            ZoneTypeCatalogue.AssetVariations,
            texts
        );

        Assert.Contains(
            $"{GameDesignTextNames.ZoneArchetype} gives Animals the value 5, not -1090474722",
            problems
        );
        Assert.Contains($"{GameDesignTextNames.ZoneArchetype} lacks Blocker", problems);
        Assert.Contains(
            $"{GameDesignTextNames.ZoneArchetype} names Dragons, which ZoneArchetype does not have",
            problems
        );
        Assert.Contains($"The text {GameDesignTextNames.ZoneGroup} is missing", problems);
    }

    [Fact]
    public void A_mapping_without_an_entry_for_a_class_or_with_two_archetypes_for_a_key_is_refused()
    {
        // Breaks the built mapping itself and calls CheckMapping directly, because tables that are
        // whole would give a whole mapping.
        var mapping = MappingBuilder.Build(
            ZoneTypeCatalogue.Entries,
            ZoneTypeCatalogue.AssetVariations
        );
        mapping.GroupEntries.RemoveAll(entry => entry.ZoneType == Group.Time);
        // FarmPlot already belongs to the archetype FarmPlotType, so naming it under Squad as well
        // gives it two. Single requires that the mapping holds exactly one entry for Squad.
        mapping.ArchetypeEntries.Single(entry => entry.ZoneType == ZoneArchetype.Squad).Keys =
        [
            Key.FarmPlot,
        ];

        var problems = CatalogueCheck.CheckMapping(mapping).ToList();

        Assert.Contains("The mapping has no entry for the group Time", problems);
        Assert.Contains("The mapping gives FarmPlot more than one archetype", problems);
    }

    /// <summary>
    /// Falls back to the shipped tables for an argument left null. ToDictionary throws on a
    /// repeated key, so text names must be unique.
    /// </summary>
    private static Dictionary<string, string> Texts(
        IEnumerable<ZoneTypeEntry>? entries = null,
        IEnumerable<AssetVariationEntry>? variations = null
    ) =>
        CatalogueTexts
            .Generate(
                entries ?? ZoneTypeCatalogue.Entries,
                variations ?? ZoneTypeCatalogue.AssetVariations
            )
            .ToDictionary(text => text.Name, text => text.Json);
}
