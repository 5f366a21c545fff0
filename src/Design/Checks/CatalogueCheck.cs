/*
 * Collects what is wrong with the catalogue as readable sentences, so an empty list means that the
 * checks passed. Run first checks the enumerations, the entries and the variations on their own,
 * then builds the mapping from those same entries and checks it, and last compares the generated
 * texts with the enumerations and that mapping. The overload without arguments supplies the
 * shipped catalogue; the other takes its input from the caller. Findings do not stop the run, so
 * one pass can report problems from several stages.
 */
using Brindor.Design.Catalogue;
using Brindor.Design.Texts;
using Brindor.Foundation.Serialization;
using Brindor.ZoneSimulation.Catalogue;
using Newtonsoft.Json;

namespace Brindor.Design.Checks;

/// <summary>Checks the type catalogue: frozen values, one classification per key, a full mapping, and texts that load.</summary>
public static class CatalogueCheck
{
    /// <summary>The enumerations whose values saves and texts store.</summary>
    public static IReadOnlyList<Type> CatalogueEnums { get; } =
    [
        typeof(ZoneTypeNames.Key),
        typeof(ZoneTypeNames.Group),
        typeof(ZoneArchetype),
        typeof(AssetVariation),
        typeof(AssetVariationGroup),
    ];

    /// <summary>The shipped catalogue and its generated texts.</summary>
    public static IReadOnlyList<string> Run() =>
        Run(
            ZoneTypeCatalogue.Entries,
            ZoneTypeCatalogue.AssetVariations,
            CatalogueTexts.Generate().ToDictionary(text => text.Name, text => text.Json)
        );

    /// <summary>
    /// Lists are gathered in a fixed order, from the source values to the generated texts, so a
    /// problem in the source comes before the problems it causes further on.
    /// </summary>
    public static IReadOnlyList<string> Run(
        IReadOnlyList<ZoneTypeEntry> entries,
        IReadOnlyList<AssetVariationEntry> variations,
        IReadOnlyDictionary<string, string> texts
    )
    {
        ArgumentNullException.ThrowIfNull(entries);
        ArgumentNullException.ThrowIfNull(variations);
        ArgumentNullException.ThrowIfNull(texts);
        var problems = new List<string>();
        foreach (var enumType in CatalogueEnums)
            problems.AddRange(CheckValues(enumType));
        problems.AddRange(CheckEntries(entries));
        problems.AddRange(CheckVariations(variations));
        // Built even when the checks above found problems. MappingBuilder walks the defined
        // enumeration members, so an entry's undefined group is left out of the mapping rather
        // than making it fail.
        var mapping = MappingBuilder.Build(entries, variations);
        problems.AddRange(CheckMapping(mapping));
        problems.AddRange(CheckTexts(texts, mapping));
        return problems;
    }

    /// <summary>Every member but <c>None</c> has a value of its own other than 0.</summary>
    public static IEnumerable<string> CheckValues(Type enumType)
    {
        var members = EnumMembers.Of(enumType);
        foreach (var (name, value) in members)
        {
            if (value == 0 && name != nameof(ZoneTypeNames.Key.None))
                yield return $"{enumType.Name}.{name} has the value 0, which only None may have";
        }
        // EnumMembers parses each name to get its value, so a name that occurs twice yields the
        // same value both times and is reported by the value check below as well.
        foreach (var twice in members.GroupBy(member => member.Name).Where(g => g.Count() > 1))
            yield return $"{enumType.Name}.{twice.Key} is named twice; a shipped key may not take a name the rules use";
        // Two names on one value cannot be told apart once only the number is stored. If A and B
        // both had the value 5, the problem would read that the enumeration gives the value 5 to
        // A, B, with the names in catalogue order.
        foreach (var clash in members.GroupBy(member => member.Value).Where(g => g.Count() > 1))
        {
            yield return $"{enumType.Name} gives the value {clash.Key} to "
                + string.Join(", ", clash.Select(member => member.Name));
        }
    }

    public static IEnumerable<string> CheckEntries(IReadOnlyList<ZoneTypeEntry> entries)
    {
        // As this is an iterator, the null check runs when the result is enumerated, not when the
        // method is called. Run enumerates at once through AddRange.
        ArgumentNullException.ThrowIfNull(entries);
        var seen = new HashSet<ZoneTypeNames.Key>();
        foreach (var entry in entries)
        {
            // An unknown key is skipped before it enters the set, so its archetype and groups are
            // not judged.
            if (entry.Key == ZoneTypeNames.Key.None || !Enum.IsDefined(entry.Key))
            {
                yield return $"The catalogue lists {entry.Key}, which is not a zone type";
                continue;
            }
            // A repeated key is reported but its line is still checked further, because its
            // archetype and groups may hold problems of their own. A key listed three times gives
            // two problems.
            if (!seen.Add(entry.Key))
                yield return $"{entry.Key} is listed twice; a zone type has one archetype and one set of groups";
            // None is a defined member and passes: it marks a key without archetype.
            if (!Enum.IsDefined(entry.Archetype))
                yield return $"{entry.Key} has the archetype {entry.Archetype}, which does not exist";
            foreach (var group in entry.Groups)
            {
                if (group == ZoneTypeNames.Group.None || !Enum.IsDefined(group))
                    yield return $"{entry.Key} is put in {group}, which is not a group";
            }
            // MappingBuilder only asks whether the group is contained, so a repeated group would
            // leave no trace in the mapping and has to be found here.
            foreach (var twice in entry.Groups.GroupBy(group => group).Where(g => g.Count() > 1))
                yield return $"{entry.Key} is put in {twice.Key} twice";
            foreach (var problem in CheckUpgradeValue(entry))
                yield return problem;
        }
        // The reverse direction: the loop above goes from entries to keys, this one from the
        // defined keys to the entries seen.
        foreach (var key in EnumMembers.Values<ZoneTypeNames.Key>())
        {
            if (key != ZoneTypeNames.Key.None && !seen.Contains(key))
                yield return $"{key} has no catalogue entry: give it its archetype and groups";
        }
    }

    // Recipe lists order upgrade goods by value and all others by level; keeping upgrade goods in a band of
    // values above every other key keeps that order total.
    private static IEnumerable<string> CheckUpgradeValue(ZoneTypeEntry entry)
    {
        var isUpgrade = entry.Groups.Contains(ZoneTypeNames.Group.Upgrade);
        // The lower bound belongs to the band. The two tests below exclude each other, so an entry
        // gives at most one problem.
        var inBand = (int)entry.Key >= ZoneTypeNames.UpgradeRecipeValues;
        if (isUpgrade && !inBand)
            yield return $"{entry.Key} is in Upgrade but its value {(int)entry.Key} is below {ZoneTypeNames.UpgradeRecipeValues}";
        if (!isUpgrade && inBand)
            yield return $"{entry.Key} is not in Upgrade but its value {(int)entry.Key} lies in the band of upgrade goods";
    }

    public static IEnumerable<string> CheckVariations(IReadOnlyList<AssetVariationEntry> variations)
    {
        ArgumentNullException.ThrowIfNull(variations);
        var groups = new HashSet<AssetVariationGroup>();
        // Kept across the entries, unlike a set per group, so a variation that a second group
        // lists again is noticed.
        var members = new HashSet<AssetVariation>();
        foreach (var entry in variations)
        {
            if (entry.Group == AssetVariationGroup.None || !Enum.IsDefined(entry.Group))
                yield return $"The variation group {entry.Group} does not exist";
            if (!groups.Add(entry.Group))
                yield return $"The variation group {entry.Group} is listed twice";
            foreach (var variation in entry.Variations)
            {
                // An undefined variation is reported once and not added to the set, so repeating
                // it does not also count as a clash between groups.
                if (variation == AssetVariation.None || !Enum.IsDefined(variation))
                    yield return $"The variation {variation} of {entry.Group} does not exist";
                else if (!members.Add(variation))
                    yield return $"The variation {variation} is in more than one group";
            }
        }
    }

    /// <summary>An entry for every class, each key with at most one archetype, and caches that build.</summary>
    public static IEnumerable<string> CheckMapping(ZoneEnumsMapping mapping)
    {
        ArgumentNullException.ThrowIfNull(mapping);
        // Problems go into a list because C# does not allow yield return inside a try block that
        // has a catch clause, which the look-ups below need.
        var problems = new List<string>();
        problems.AddRange(
            Coverage(mapping.ArchetypeEntries.Select(entry => entry.ZoneType), "archetype")
        );
        problems.AddRange(Coverage(mapping.GroupEntries.Select(entry => entry.ZoneType), "group"));
        problems.AddRange(
            Coverage(
                mapping.AssetVariationEntries.Select(entry => entry.ZoneType),
                "variation group"
            )
        );
        // Flattening the entries first counts a key across archetypes. Groups get no such test,
        // because a key may be in several of them.
        foreach (
            var key in mapping
                .ArchetypeEntries.SelectMany(entry => entry.Keys)
                .GroupBy(key => key)
                .Where(g => g.Count() > 1)
        )
        {
            problems.Add($"The mapping gives {key.Key} more than one archetype");
        }
        // The look-ups are tried only when coverage and uniqueness hold, so a failure here points
        // to something the checks above did not find.
        if (problems.Count == 0)
        {
            try
            {
                // The results are not used: what counts is whether building throws an
                // ArgumentException. Other exceptions pass on to the caller.
                GenericLookUpCache<ZoneTypeNames.Key, ZoneArchetype>.Create(
                    mapping.ArchetypeEntries
                );
                GenericLookUpCache<AssetVariation, AssetVariationGroup>.Create(
                    mapping.AssetVariationEntries
                );
                ZoneKeyLookUpCache.Create(mapping.GroupEntries);
            }
            catch (ArgumentException exception)
            {
                problems.Add("The mapping does not build its look-ups: " + exception.Message);
            }
        }
        return problems;
    }

    private static IEnumerable<string> Coverage<T>(IEnumerable<T> listed, string kind)
        where T : struct, Enum
    {
        // Only listed values get a count, so a missing one reads as 0 below. The loop includes
        // None, which needs its entry too: an absent member gives the first problem, one listed
        // twice gives the second with the count 2.
        var counts = listed.GroupBy(value => value).ToDictionary(g => g.Key, g => g.Count());
        foreach (var value in EnumMembers.Values<T>())
        {
            var count = counts.GetValueOrDefault(value);
            if (count == 0)
                yield return $"The mapping has no entry for the {kind} {value}";
            else if (count > 1)
                yield return $"The mapping lists the {kind} {value} {count} times";
        }
    }

    /// <summary>Each text loads through the game's reader and says what the enumerations and the mapping say.</summary>
    public static IEnumerable<string> CheckTexts(
        IReadOnlyDictionary<string, string> texts,
        ZoneEnumsMapping expectedMapping
    )
    {
        ArgumentNullException.ThrowIfNull(texts);
        ArgumentNullException.ThrowIfNull(expectedMapping);
        var problems = new List<string>();
        CheckTable<ZoneArchetype>(texts, GameDesignTextNames.ZoneArchetype, problems);
        CheckTable<ZoneTypeNames.Group>(texts, GameDesignTextNames.ZoneGroup, problems);
        CheckTable<ZoneTypeNames.Key>(texts, GameDesignTextNames.ZoneKey, problems);
        CheckTable<AssetVariation>(texts, GameDesignTextNames.AssetVariation, problems);
        CheckTable<AssetVariationGroup>(texts, GameDesignTextNames.AssetVariationGroup, problems);
        // Without this text there is nothing to compare, so the method ends here but keeps what
        // the tables reported.
        if (!texts.TryGetValue(GameDesignTextNames.EnumsMapping, out var json))
        {
            problems.Add($"The text {GameDesignTextNames.EnumsMapping} is missing");
            return problems;
        }
        try
        {
            var read = CatalogueTextReader.ReadMapping(json);
            // Comparing the serialised forms compares content, including the order of entries and
            // keys, while the layout of the text itself plays no part.
            if (Canonical(read) != Canonical(expectedMapping))
                problems.Add(
                    $"{GameDesignTextNames.EnumsMapping} does not say what the catalogue says"
                );
        }
        catch (Exception exception)
            when (exception is JsonException or InvalidDataException or ArgumentException)
        {
            problems.Add($"{GameDesignTextNames.EnumsMapping} does not load: {exception.Message}");
        }
        return problems;
    }

    private static void CheckTable<T>(
        IReadOnlyDictionary<string, string> texts,
        string name,
        List<string> problems
    )
        where T : struct, Enum
    {
        if (!texts.TryGetValue(name, out var json))
        {
            problems.Add($"The text {name} is missing");
            return;
        }
        // Declared outside the try block so that the comparison can use it; a text that does not
        // load returns early instead of reporting each member as missing.
        Dictionary<string, T> table;
        try
        {
            table = CatalogueTextReader.ReadNameTable<T>(json);
        }
        catch (Exception exception)
            when (exception is JsonException or InvalidDataException or ArgumentException)
        {
            problems.Add($"{name} does not load: {exception.Message}");
            return;
        }
        var expected = EnumMembers.Of(typeof(T));
        // Goes from the enumeration to the text for missing names and wrong values; the loop after
        // it goes the other way for names the enumeration lacks. Convert is used because a generic
        // enum cannot be cast straight to int.
        foreach (var (member, value) in expected)
        {
            if (!table.TryGetValue(member, out var found))
                problems.Add($"{name} lacks {member}");
            else if (Convert.ToInt32(found, null) != value)
                problems.Add(
                    $"{name} gives {member} the value {Convert.ToInt32(found, null)}, not {value}"
                );
        }
        foreach (var extra in table.Keys.Except(expected.Select(member => member.Name)))
            problems.Add($"{name} names {extra}, which {typeof(T).Name} does not have");
    }

    /// <summary>
    /// Both sides go through the same serialiser, so its settings cannot cause a difference by
    /// themselves.
    /// </summary>
    private static string Canonical(ZoneEnumsMapping mapping) =>
        BrindorJsonConvert.SerializeObject(mapping);
}
