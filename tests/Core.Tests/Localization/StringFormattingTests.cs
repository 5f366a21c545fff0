/*
 * Covers the text helpers of localization: printf-style and numbered formats, byte array printing,
 * an enum comparer and the escaping of rich text. The tests share no state, and each calls its
 * helper directly. Most compare fixed examples, while the escaping test checks a property over
 * random strings.
 */
using Brindor.Core.Localization.Formatting;
using Brindor.Core.Localization.Locales;
using Brindor.Core.Localization.Markup;
using CsCheck;

namespace Brindor.Core.Tests.Localization;

public sealed class StringFormattingTests
{
    /// <summary>
    /// A place without a parameter becomes empty, and spare parameters are ignored. In the fourth
    /// row the first value is itself "%s", and the second value then fills that inserted place,
    /// giving "x, %s".
    /// </summary>
    [Theory]
    [InlineData("%s has %d items", new object[] { "Anna", 3 }, "Anna has 3 items")]
    [InlineData("%d and %d", new object[] { 5 }, "5 and ")]
    [InlineData("%dd then %d", new object[] { 1, 2 }, "2d then %d")]
    [InlineData("%s, %s", new object[] { "%s", "x" }, "x, %s")]
    [InlineData("no places", new object[] { 1 }, "no places")]
    public void Sprintf_fills_each_place_in_turn(
        string input,
        object[] parameters,
        string expected
    ) => Assert.Equal(expected, SprintfFormat.Sprintf(input, parameters));

    [Fact]
    public void Sprintf_leaves_empty_input_and_treats_missing_parameters_as_none()
    {
        Assert.Null(SprintfFormat.Sprintf(null, [1]));
        Assert.Equal("", SprintfFormat.Sprintf("", [1]));
        Assert.Equal("a  b", SprintfFormat.Sprintf("a %s b", null));
    }

    [Fact]
    public void Composite_formats_fill_numbered_places_and_refuse_missing_ones()
    {
        Assert.Equal("1-2", StringFormat.Format("{0}-{1}", 1, 2));
        Assert.Equal("1-2-3", StringFormat.Format("{0}-{1}-{2}", [1, 2, 3]));
        Assert.Equal("10", StringFormat.Format("{9}", 1, 2, 3, 4, 5, 6, 7, 8, 9, 10));
        // Unlike Sprintf, a numbered place without an argument throws.
        Assert.Throws<FormatException>(() => StringFormat.Format("{1}", 1));
    }

    [Fact]
    public void Byte_arrays_print_their_values_and_their_characters()
    {
        // The zero byte is listed among the values but left out of the characters: 65 and 66 give
        // "AB".
        Assert.Equal(
            "byte[] { 65, 0, 66 } Raw Data: 'AB'",
            StringFormat.PrintByteArray([65, 0, 66])
        );
        Assert.Equal("byte[] { } Raw Data: ''", StringFormat.PrintByteArray([]));
    }

    [Fact]
    public void The_enum_comparer_compares_values()
    {
        var comparer = new FastEnumIntEqualityComparer<Locale>();
        Assert.True(comparer.Equals(Locale.en_US, (Locale)39));
        Assert.False(comparer.Equals(Locale.en_US, Locale.en_GB));
        // The hash is the enum's own number, 39 for en_US.
        Assert.Equal(39, comparer.GetHashCode(Locale.en_US));
        Assert.Throws<NotSupportedException>(() => new FastEnumIntEqualityComparer<ByteEnum>());
    }

    [Fact]
    public void Outside_text_never_opens_a_tag_and_reads_the_same()
    {
        // Each "<" must be followed by a zero-width space, which keeps it from opening a tag.
        // Removing that space after each "<" must give back the input exactly.
        Gen.String.Sample(text =>
        {
            var escaped = RichTextEscaping.Escape(text);
            for (
                var index = escaped.IndexOf('<');
                index >= 0;
                index = escaped.IndexOf('<', index + 1)
            )
                Assert.Equal('\u200B', escaped[index + 1]);
            Assert.Equal(text, escaped.Replace("<\u200B", "<", StringComparison.Ordinal));
        });
        Assert.Equal("", RichTextEscaping.Escape(null));
    }

    /// <summary>
    /// Its underlying type is byte, not int, which the comparer refuses on construction.
    /// </summary>
    private enum ByteEnum : byte
    {
        One = 1,
    }
}
