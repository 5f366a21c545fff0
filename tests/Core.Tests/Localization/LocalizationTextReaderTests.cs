/*
 * Pins how a JSON table of texts becomes localization data, and how that data survives being
 * stored. The first two tests feed raw strings to the reader and look at the items or at the
 * exception. The last takes the storage object out of the data and drives its two serialization
 * callbacks by hand, in the order a serializer would.
 */
using Brindor.Core.Localization.Data;

namespace Brindor.Core.Tests.Localization;

public sealed class LocalizationTextReaderTests
{
    [Fact]
    public void A_table_holds_texts_and_plural_lists_with_comments_and_a_trailing_comma()
    {
        var data = LocalizationTextReader.Read(
            """
            // texts
            {
              "ok": "OK", /* short */
              "Tutorial": "big", "tutorial": "small",
              "when": "2024-01-01",
              "items": ["{0} item", "{0} items"],
            }
            """,
            "en"
        );

        Assert.Equal(["OK"], data.GetItem("ok")!.Values);
        Assert.Equal(["{0} item", "{0} items"], data.GetItem("items")!.Values);
        // Text that looks like a date must come back unchanged, not parsed and printed again.
        Assert.Equal("2024-01-01", data.GetItem("when")!.Values[0]);
        Assert.Equal("small", data.GetItem("tutorial")!.Values[0]);
        // Keys come out in ordinal order, where "T" (84) sorts before "i" (105), and not in the
        // order of the table.
        Assert.Equal(["Tutorial", "items", "ok", "tutorial", "when"], data.DataItems.Keys);
    }

    /// <summary>
    /// A repeated key is an error here, not a case of the last one winning. In the truncated last
    /// row the fragment is merely the language name, so that row pins the exception type and the
    /// message prefix.
    /// </summary>
    [Theory]
    [InlineData("""{ "a": "x", "a": "y" }""", "has the key \"a\" twice")]
    [InlineData("""{ "a": 3 }""", "gives \"a\" neither a text nor a list of texts")]
    [InlineData("""{ "a": ["x", 1] }""", "among the forms of \"a\"")]
    [InlineData("""{ "": "x" }""", "has an empty key")]
    [InlineData("""["a"]""", "must be one object")]
    [InlineData("""{ "a": "x" } {}""", "cannot be read")]
    [InlineData("""{ "a": "x" """, "en")]
    public void A_broken_table_is_refused_with_what_is_wrong(string table, string problem)
    {
        var error = Assert.Throws<LocalizationTextException>(() =>
            LocalizationTextReader.Read(table, "en")
        );
        Assert.Contains(problem, error.Message, StringComparison.Ordinal);
        Assert.StartsWith("The texts of en", error.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void The_stored_form_round_trips_and_unequal_arrays_keep_the_pairs_they_have()
    {
        var data = LocalizationTextReader.Read("""{ "b": "2", "a": "1" }""", "en");
        var stored = data.Storage;
        stored.OnBeforeSerialize();
        Assert.Equal(["a", "b"], stored.keys!);

        stored.OnAfterDeserialize();
        Assert.Equal("1", data.GetItem("a")!.Values[0]);
        Assert.Null(stored.keys);

        // Pairs are made up to the shorter array: x gets 1, y gets 2, and the third key, a
        // repeated x, has no value and is dropped.
        stored.keys = ["x", "y", "x"];
        stored.values = [new LocalizationDataItem("1"), new LocalizationDataItem("2")];
        stored.OnAfterDeserialize();
        Assert.Equal(["x", "y"], stored.Dictionary.Keys);

        // Missing values leave no pairs, and the x and y of the previous load must be gone too.
        stored.keys = ["z"];
        stored.values = null;
        stored.OnAfterDeserialize();
        Assert.Empty(stored.Dictionary);
    }
}
