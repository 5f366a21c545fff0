/*
 * Reads the requirements from attributes on each table's row type instead of a list kept here, so
 * annotating a row type is enough to have its table checked. For each table it gathers the types
 * that have a row, then reports the types of the required archetype that are not among them.
 */
using System.Reflection;
using Brindor.ZoneSimulation.Containers.Annotations;
using static Brindor.Design.Checks.DesignReading;
using Key = Brindor.ZoneSimulation.Catalogue.ZoneTypeNames.Key;

namespace Brindor.Design.Checks.Rules;

/// <summary>The rows that a type of each archetype must have, by the tables' own annotations.</summary>
internal sealed class MissingArchetypeRows : ContentRule
{
    public override IEnumerable<string> Check(DesignContent content)
    {
        foreach (var (name, rows, elementType) in Tables(content.Player))
        {
            // Only tables keyed by a type can be compared with an archetype's types; a table
            // without a primary key, or keyed by something else such as an entity id, is passed
            // over.
            if (
                PrimaryKeyOf(elementType) is not { PropertyType: var keyType } key
                || keyType != typeof(Key)
            )
                continue;
            var present = rows.Cast<object>().Select(row => (Key)key.GetValue(row)!).ToHashSet();
            // A row type can carry several of these attributes, and each is checked against the
            // same set of present types.
            foreach (var rule in elementType.GetCustomAttributes<RequiredForArchetypeAttribute>())
            {
                if (rule.IsOptional)
                    continue;
                foreach (
                    var type in content
                        .KeysOf(rule.RequiredFor)
                        .Where(type => !present.Contains(type))
                )
                    yield return $"{Name(type)} is a {rule.RequiredFor} and needs a row in {name}";
            }
        }
    }
}
