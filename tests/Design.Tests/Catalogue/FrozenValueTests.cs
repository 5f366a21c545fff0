/*
 * Compares the members of the catalogue enumerations with a list kept in a text file, in both
 * directions. File and enumerations are each turned into a dictionary from "Enum.Member" to value;
 * a frozen entry that is gone or changed fails, and so does a member the file lacks. Adding a
 * member therefore means adding its line to the file.
 */
using Brindor.Design.Catalogue;
using Brindor.ZoneSimulation.Catalogue;

namespace Brindor.Design.Tests.Catalogue;

/// <summary>Saves, uploaded actions and design texts store these values, so none may change or disappear.</summary>
public sealed class FrozenValueTests
{
    private const string FileName = "Catalogue/FrozenValues.txt";

    /// <summary>
    /// The keys are the prefixes used in the file, so changing one here makes its frozen lines
    /// count as lost.
    /// </summary>
    private static readonly Dictionary<string, Type> Enums = new()
    {
        ["Key"] = typeof(ZoneTypeNames.Key),
        ["Group"] = typeof(ZoneTypeNames.Group),
        ["ZoneArchetype"] = typeof(ZoneArchetype),
        ["AssetVariation"] = typeof(AssetVariation),
        ["AssetVariationGroup"] = typeof(AssetVariationGroup),
    };

    [Fact]
    public void Every_value_ever_given_is_still_given_and_every_member_is_frozen()
    {
        // A line reads like "ZoneArchetype.Animals = -1090474722". Empty lines are skipped, and a
        // repeated name throws.
        var frozen = File.ReadAllLines(Path.Combine(AppContext.BaseDirectory, FileName))
            .Where(line => line.Length > 0)
            .Select(line => line.Split(" = "))
            .ToDictionary(
                parts => parts[0],
                parts => int.Parse(parts[1], System.Globalization.CultureInfo.InvariantCulture)
            );
        var current = Enums
            .SelectMany(pair =>
                EnumMembers
                    .Of(pair.Value)
                    .Select(member => ($"{pair.Key}.{member.Name}", member.Value))
            )
            .ToDictionary(member => member.Item1, member => member.Value);

        var changed = frozen
            .Where(entry => !current.TryGetValue(entry.Key, out var value) || value != entry.Value)
            .Select(entry => $"{entry.Key} was {entry.Value}");
        var unfrozen = current
            .Where(entry => !frozen.ContainsKey(entry.Key))
            .Select(entry =>
                $"{entry.Key} = {entry.Value} is not yet in {FileName}: append it there"
            );

        Assert.Empty(changed.Concat(unfrozen));
    }
}
