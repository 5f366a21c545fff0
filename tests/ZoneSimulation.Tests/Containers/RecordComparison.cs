/*
 * Walks two object graphs side by side and throws an XunitException at the first difference, with
 * the path that leads to it. AssertSame settles nulls and types first, then compares leaf values
 * directly, hands maps and lists to their helpers, and otherwise recurses through the members that
 * RecordFiller.FieldsOf returns. The path grows at each step, as in record.Items[1].Name.
 */
using System.Collections;
using Xunit.Sdk;

namespace Brindor.ZoneSimulation.Tests.Containers;

/// <summary>Compares two records field by field, down to the elements of every list, and names the first difference.</summary>
public static class RecordComparison
{
    public static void AssertSame(object? expected, object? actual, string path = "record")
    {
        // Two nulls match, but null against an empty list fails, so a round trip may not turn one
        // into the other.
        if (expected is null || actual is null)
        {
            if (expected is not null || actual is not null)
                throw new XunitException($"{path}: expected {Show(expected)}, got {Show(actual)}");
            return;
        }
        // The exact types must agree, which is what makes the casts of actual below valid.
        if (expected.GetType() != actual.GetType())
            throw new XunitException(
                $"{path}: expected a {expected.GetType().Name}, got a {actual.GetType().Name}"
            );
        switch (expected)
        {
            case DateTime time:
                var other = (DateTime)actual;
                // DateTime equality ignores Kind, so a lost UTC mark would pass unless Kind is
                // compared too.
                if (time.Ticks != other.Ticks || time.Kind != other.Kind)
                    throw new XunitException(
                        $"{path}: expected {time:O} ({time.Kind}), got {other:O} ({other.Kind})"
                    );
                return;
            case float single:
                // Comparing bits lets NaN match itself and tells 0 from -0.
                if (
                    BitConverter.SingleToInt32Bits(single)
                    != BitConverter.SingleToInt32Bits((float)actual)
                )
                    throw new XunitException($"{path}: expected {single:R}, got {(float)actual:R}");
                return;
            // The when clause applies to the whole pattern, so a struct that is not a leaf falls
            // through to the member walk below, which can name the differing member.
            case string or ValueType when IsLeaf(expected.GetType()):
                if (!expected.Equals(actual))
                    throw new XunitException(
                        $"{path}: expected {Show(expected)}, got {Show(actual)}"
                    );
                return;
            case IDictionary map:
                AssertSameMap(map, (IDictionary)actual, path);
                return;
            case IList list:
                AssertSameList(list, (IList)actual, path);
                return;
        }
        // Only writable members are visited; computed ones follow from them.
        foreach (var field in RecordFiller.FieldsOf(expected.GetType()))
            AssertSame(field.GetValue(expected), field.GetValue(actual), $"{path}.{field.Name}");
    }

    /// <summary>
    /// TimeSpan and decimal are not primitive types in .NET, so they are listed here to be compared
    /// whole.
    /// </summary>
    private static bool IsLeaf(Type type) =>
        type.IsPrimitive
        || type.IsEnum
        || type == typeof(string)
        || type == typeof(TimeSpan)
        || type == typeof(decimal);

    private static void AssertSameList(IList expected, IList actual, string path)
    {
        if (expected.Count != actual.Count)
            throw new XunitException(
                $"{path}: expected {expected.Count} elements, got {actual.Count}"
            );
        // Elements are matched by position, so a changed order is a difference.
        for (var i = 0; i < expected.Count; i++)
            AssertSame(expected[i], actual[i], $"{path}[{i}]");
    }

    private static void AssertSameMap(IDictionary expected, IDictionary actual, string path)
    {
        if (expected.Count != actual.Count)
            throw new XunitException(
                $"{path}: expected {expected.Count} entries, got {actual.Count}"
            );
        // Entries are matched by key, not by order. As the counts already agree, finding every
        // expected key also rules out extra ones.
        foreach (DictionaryEntry entry in expected)
        {
            if (!actual.Contains(entry.Key))
                throw new XunitException($"{path}: the key {entry.Key} is missing");
            AssertSame(entry.Value, actual[entry.Key], $"{path}[{entry.Key}]");
        }
    }

    /// <summary>
    /// Quotes keep a null apart from the text "null" in messages.
    /// </summary>
    private static string Show(object? value) => value is null ? "null" : $"\"{value}\"";
}
