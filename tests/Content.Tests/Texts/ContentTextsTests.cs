/*
 * Checks the English texts that content ships: that they cover the keys named by content, by the
 * icons and by the animal config, and that they merge with the texts the game registers. Some
 * tests read the content table directly. Those that go through the game's texts or the resource
 * loader open a HeadlessHost first and dispose it at the end. Failure messages carry the offending
 * keys, so a broken text can be found from the test output alone.
 */
using System.Text.RegularExpressions;
using Brindor.Backend.Design;
using Brindor.Content.Icons;
using Brindor.Content.Texts;
using Brindor.Core.Localization.Data;
using Brindor.Core.Localization.Locales;
using Brindor.Core.Localization.Service;
using Brindor.Engine.Assets;
using Brindor.Engine.Hosting;
using Brindor.Game.Animals.Screens;
using Brindor.Game.Farming.Screens;
using Brindor.Game.Localization;

namespace Brindor.Content.Tests.Texts;

public sealed partial class ContentTextsTests
{
    // The game is played with a mouse: a text that says "tap" speaks to a phone.
    [Fact]
    public void No_english_text_asks_the_player_to_tap()
    {
        using var host = new HeadlessHost();
        GameLocalization.RegisterTexts();

        var english = ContentTexts.Install(Locale.en_US, "en");

        // One item can hold several values, and a single match is enough to report its key with
        // all of them.
        var tapping = english
            .DataItems.Where(pair => pair.Value.Values.Any(TapWord().IsMatch))
            .Select(pair => $"{pair.Key}: {string.Join(" | ", pair.Value.Values)}")
            .ToList();
        Assert.True(tapping.Count == 0, string.Join(Environment.NewLine, tapping));
    }

    /// <summary>
    /// The word boundaries keep the match to the whole word: "Tap the hive" and "TAP" match, "tape"
    /// and "tapping" do not.
    /// </summary>
    [GeneratedRegex(@"\btap\b", RegexOptions.IgnoreCase | RegexOptions.CultureInvariant)]
    private static partial Regex TapWord();

    [Fact]
    public void Every_key_content_names_has_an_english_text()
    {
        var english = ContentTexts.Table("en")!;
        Assert.All(
            ContentTexts.Keys,
            key => Assert.True(english.ContainsKey(key), $"no text for {key}")
        );
        // Icons are checked by the caption key that ItemCaption makes from their name, not by the
        // name itself.
        Assert.All(
            GameIcons.All,
            icon => Assert.True(english.ContainsKey(ContentTexts.ItemCaption(icon.Name)), icon.Name)
        );
        // A language without a table gives null, not an empty table or an exception.
        Assert.Null(ContentTexts.Table("xx"));
    }

    // The farming panel names the feed's animal and the feeding area names its troughs by the animal's type.
    [Fact]
    public void Every_animal_has_its_troughs_name_and_its_portions_line()
    {
        var english = ContentTexts.TableKeys("en");
        // Each animal yields two keys, one for its troughs and one for its portions line, both
        // ending in the animal's type.
        var keys = BackendDesign
            .Shipped.PlayerConfig()
            .AnimalConfig.SelectMany(animal =>
                new[]
                {
                    FeedingSlotInfoView.FeedingAreaNamePrefix + animal.Animal,
                    AnimalFeedInfoPanel.PortionsInformationPrefix + animal.Animal,
                }
            );
        Assert.All(keys, key => Assert.True(english.Contains(key), $"no text for {key}"));
    }

    [Fact]
    public void Installing_adds_the_texts_to_those_the_language_already_has_and_keeps_the_games_own()
    {
        using var host = new HeadlessHost();
        var path = ResourcesLocalisationLoader.PathOf(Locale.en_US);
        // Registered before the install, so there is a table to merge into. The second key has to
        // equal ContentTexts.Buy, or the "Purchase" check below would not test a collision.
        Resources.Register(
            path,
            new TextAsset("{ \"ok\": \"OK\", \"island.panel.buy\": \"Purchase\" }") { Name = path }
        );

        ContentTexts.Install(Locale.en_US, "en");

        var loaded = ResourcesLocalisationLoader.LoadCollection(path)!;
        Assert.Equal("OK", loaded.GetItem("ok")!.Values[0]);
        // Both sides have a text for this key, and the registered one wins.
        Assert.Equal("Purchase", loaded.GetItem(ContentTexts.Buy)!.Values[0]);
        // The registered asset has no title, so this text can only come from content.
        Assert.Equal("Island Market", loaded.GetItem(ContentTexts.PanelTitle)!.Values[0]);
    }

    [Fact]
    public void No_key_is_given_two_different_texts_by_the_game_and_the_content()
    {
        using var host = new HeadlessHost();
        GameLocalization.RegisterTexts();

        var conflicts = ContentTexts.Conflicts(Locale.en_US, "en");

        Assert.True(conflicts.Count == 0, string.Join(Environment.NewLine, conflicts));
    }

    [Fact]
    public void A_key_given_two_different_texts_is_named_with_both_and_a_repeated_text_is_not()
    {
        // The name given to the reader is the one a conflict message later uses for the table.
        LocalizationDataCollection Table(string name, string json) =>
            LocalizationTextReader.Read(json, name);

        var conflicts = ContentTexts.Conflicts([
            Table("a", "{ \"Hive.name\": \"Hive\", \"ok\": \"OK\" }"),
            Table("b", "{ \"Hive.name\": \"Bee hive\", \"ok\": \"OK\" }"),
        ]);

        // Expecting a single entry also proves that "ok", with the same text in both tables, is
        // not reported.
        var conflict = Assert.Single(conflicts);
        Assert.Contains("Hive.name", conflict);
        Assert.Contains("\"Hive\" in a", conflict);
        Assert.Contains("\"Bee hive\" in b", conflict);
    }
}
