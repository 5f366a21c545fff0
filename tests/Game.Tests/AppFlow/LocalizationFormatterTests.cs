/*
 * Checks the two jobs of ConvertValue in BrindorLocalizationFormatter: it turns configured colour
 * tags in a given text into rich text, and it builds a placeholder from the developer texts when
 * the text is null. The shared formatter knows the tags res and b2, and its developer texts hold
 * the single key apples.
 */
using System.Drawing;
using Brindor.Core.Localization.Data;
using Brindor.Game.AppFlow.Localization;

namespace Brindor.Game.Tests.AppFlow;

public sealed class LocalizationFormatterTests
{
    private readonly BrindorLocalizationFormatter _formatter = new(
        new TextFormattingTagsConfig
        {
            Tags =
            [
                new("res", Color.FromArgb(255, 255, 128, 0)),
                new("b2", Color.FromArgb(16, 1, 2, 3)),
            ],
        }
    )
    {
        DevLocaData = () => DevTexts,
    };

    private static readonly LocalizationDataCollection DevTexts = Dev();

    /// <summary>
    /// FromArgb takes alpha first but the rich text has it last, so (16, 1, 2, 3) becomes
    /// #01020310. Tags are replaced one by one without pairing: an unclosed b2 stays open, and a
    /// lone closing res still becomes a closing colour tag. Unknown tags and a bare &lt; are kept.
    /// </summary>
    public static TheoryData<string, string> Texts =>
        new()
        {
            { "Get <res>wood</res> now", "Get <color=#FF8000FF>wood</color> now" },
            { "<b2>dim", "<color=#01020310>dim" },
            { "a < b and <other>x</other></res>", "a < b and <other>x</other></color>" },
            { "plain", "plain" },
        };

    [Theory]
    [MemberData(nameof(Texts))]
    public void Colour_tags_become_rich_text_and_everything_else_stays(string text, string shown) =>
        Assert.Equal(shown, _formatter.ConvertValue("key", text));

    /// <summary>
    /// A leading question mark sets a placeholder apart from a real text. A count of 5 picks the
    /// plural, while 0 picks the singular just as 1 does.
    /// </summary>
    public static TheoryData<string, int, string> Missing =>
        new()
        {
            { "unknown", 1, "?unknown | missing" },
            { "apples", 5, "?many apples" },
            { "apples", 0, "?one apple" },
            { "apples", 1, "?one apple" },
        };

    [Theory]
    [MemberData(nameof(Missing))]
    public void A_missing_text_shows_a_placeholder_from_the_developer_texts(
        string key,
        int count,
        string shown
    ) => Assert.Equal(shown, _formatter.ConvertValue(key, null, count));

    /// <summary>
    /// The constructor itself throws, even though the two colours differ, because the name alone
    /// must be unique.
    /// </summary>
    [Fact]
    public void Two_tags_of_one_name_are_refused() =>
        Assert.Throws<ArgumentException>(() =>
            new BrindorLocalizationFormatter(
                new TextFormattingTagsConfig
                {
                    Tags = [new("res", Color.Red), new("res", Color.Blue)],
                }
            )
        );

    private static LocalizationDataCollection Dev()
    {
        var texts = new LocalizationDataCollection();
        var apples = new LocalizationDataItem("one apple", "many apples");
        // SetKey takes the item by reference, so it has to be held in a local variable first.
        texts.SetKey("apples", ref apples);
        return texts;
    }
}
