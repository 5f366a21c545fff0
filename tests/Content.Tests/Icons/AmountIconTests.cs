/*
 * Walks the shipped design's configuration by reflection, gathers the type of each amount it
 * reaches, and fails with the names of those that have no icon. Collect recurses through public
 * fields, properties and collections, adding to one set of amounts and sharing one set of visited
 * objects.
 */
using System.Collections;
using System.Reflection;
using Brindor.Content.Icons;
using Brindor.Design.Shipped;
using Brindor.ZoneSimulation.Data;
using Key = Brindor.ZoneSimulation.Catalogue.ZoneTypeNames.Key;

namespace Brindor.Content.Tests.Icons;

public class AmountIconTests
{
    [Fact]
    public void Every_amount_the_design_rewards_or_asks_for_has_an_icon()
    {
        ShippedDesign.InstallCatalogue();
        var amounts = new HashSet<Key>();
        Collect(
            ShippedDesign.LoadConfig(),
            amounts,
            new HashSet<object>(ReferenceEqualityComparer.Instance)
        );
        // An amount of type None is let through without an icon.
        var missing = amounts.Except(IconCatalogue.Types).Where(type => type != Key.None).ToList();
        Assert.True(missing.Count == 0, "No icon for " + string.Join(", ", missing));
    }

    // Walks the configuration's fields and properties for every amount of something.
    private static void Collect(object? node, HashSet<Key> amounts, HashSet<object> seen)
    {
        // Strings are stopped here because they are enumerable and would be walked by character;
        // an amount is a leaf, so nothing inside it is visited.
        switch (node)
        {
            case null or string or Enum:
                return;
            case ZoneIntData amount:
                amounts.Add(amount.ZoneType);
                return;
        }
        var type = node.GetType();
        // Remembering objects by reference ends cycles and repeated visits. Value types are left
        // out because each boxing makes a new object that would never match.
        if (type.IsPrimitive || (!type.IsValueType && !seen.Add(node)))
            return;
        if (node is IEnumerable items)
        {
            foreach (var item in items)
                Collect(item, amounts, seen);
            return;
        }
        const BindingFlags members = BindingFlags.Instance | BindingFlags.Public;
        foreach (var field in type.GetFields(members))
            Collect(field.GetValue(node), amounts, seen);
        foreach (var property in type.GetProperties(members))
        {
            // An indexer cannot be read without an argument, so it is skipped.
            if (property.GetIndexParameters().Length == 0 && property.CanRead)
                Collect(property.GetValue(node), amounts, seen);
        }
    }
}
