/*
 * Checks that the metadata search for candidate types misses nothing that full reflection would
 * find. The test loads all types of an assembly, filters them by a field type or an attribute, and
 * compares the result with the candidates after the same filter. The small types at the end are
 * the fixtures, each declaring the field or attribute in a different way. Adding another type here
 * with a MarkerField changes the expected list.
 */
using System.Reflection;
using Brindor.Foundation.Logging;
using Brindor.Foundation.Reflection;

namespace Brindor.Foundation.Tests.Reflection;

public sealed class MetadataTypesTests
{
    private static readonly Assembly Here = typeof(MetadataTypesTests).Assembly;

    [Fact]
    public void The_candidates_hold_every_type_the_whole_list_finds_however_the_field_or_attribute_is_written()
    {
        // DeclaredOnly keeps a subclass from counting for a field it merely inherits. Reflection
        // reports the plain field type for a volatile field, so VolatileHolder passes this filter.
        static bool DeclaresMarker(Type type) =>
            type.GetFields(
                    BindingFlags.Public
                        | BindingFlags.NonPublic
                        | BindingFlags.Static
                        | BindingFlags.Instance
                        | BindingFlags.DeclaredOnly
                )
                .Any(field => field.FieldType == typeof(MarkerField));
        static bool Tagged(Type type) => type.IsDefined(typeof(LoggerTagAttribute), false);

        var byFields = MetadataTypes.DeclaringFieldsOf(Here, typeof(MarkerField)).ToList();
        var byAttribute = MetadataTypes
            .CarryingAttribute(Here, typeof(LoggerTagAttribute))
            .ToList();

        // Pins the reference result itself, so the comparison that follows cannot succeed with two
        // empty sets. Sorting by name makes the order independent of the metadata.
        Assert.Equal(
            [typeof(Holders), typeof(Holders.Nested), typeof(VolatileHolder)],
            MetadataTypes.Loadable(Here).Where(DeclaresMarker).OrderBy(type => type.Name)
        );
        // The candidates may hold more types than needed, so they go through the exact filter
        // before the sets are compared. A missing type fails the test, a surplus one does not.
        Assert.Equal(
            MetadataTypes.Loadable(Here).Where(DeclaresMarker).ToHashSet(),
            byFields.Where(DeclaresMarker).ToHashSet()
        );
        Assert.Contains(typeof(FixtureTag), byAttribute);
        Assert.Equal(
            MetadataTypes.Loadable(Here).Where(Tagged).ToHashSet(),
            byAttribute.Where(Tagged).ToHashSet()
        );
        // The tags of the assembly that defines the attribute, where it is no reference but a definition.
        var foundation = typeof(LoggerTagAttribute).Assembly;
        Assert.Equal(
            MetadataTypes.Loadable(foundation).Where(Tagged).ToHashSet(),
            MetadataTypes
                .CarryingAttribute(foundation, typeof(LoggerTagAttribute))
                .Where(Tagged)
                .ToHashSet()
        );
    }

    [Fact]
    public void A_nested_type_to_look_for_is_refused()
    {
        // The result is not enumerated here, so the exception has to come from the call itself.
        Assert.Throws<ArgumentException>(() =>
            MetadataTypes.DeclaringFieldsOf(Here, typeof(Holders.Nested))
        );
    }
}

public sealed class MarkerField;

[LoggerTag]
public enum FixtureTag
{
    Fixture_One,
}

public static class Holders
{
    public static readonly MarkerField Public = new();

    public static class Nested
    {
        /// <summary>
        /// Private and inside a nested class, so a search limited to public fields or top-level
        /// types would miss it.
        /// </summary>
        private static readonly MarkerField Hidden = new();

        public static MarkerField Read() => Hidden;
    }
}

public sealed class VolatileHolder
{
    /// <summary>
    /// The volatile keyword adds a required modifier to the field's signature in metadata, ahead of
    /// its type. A reader that expects the type at once would overlook this field.
    /// </summary>
    private volatile MarkerField? _changing;

    public MarkerField? Changing
    {
        get => _changing;
        set => _changing = value;
    }
}
