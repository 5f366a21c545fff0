/*
 * Checks that the JSON texts made from the shipped design read back into that same design, and
 * that ShippedDesign hands out names, cells and objects its callers can rely on. Whole
 * configurations are compared as serialized text through Read and Write, so the design types need
 * no equality of their own. Tests that ask for texts install the catalogue first, and the
 * round-trip test then reads them inside a game scope of its own.
 */
using Brindor.Design.Shipped;
using Brindor.Design.Texts;
using Brindor.Foundation.Hosting;
using Brindor.Foundation.Serialization;
using Brindor.ZoneSimulation.Catalogue;
using Brindor.ZoneSimulation.Containers;
using Newtonsoft.Json;

namespace Brindor.Design.Tests.Shipped;

/// <summary>The texts the game loads read back through the game's own readers into the same design.</summary>
public sealed class ShippedTextsTests
{
    [Fact]
    public void Every_text_loads_through_its_reader_and_says_what_the_design_says()
    {
        ShippedDesign.InstallCatalogue();
        var texts = ShippedDesign.JsonTexts();
        // A game of its own, which holds only what the texts install.
        using var game = GameScope.Begin();

        // Goes before the typed reads, so that they find the catalogue that came from the texts
        // and not the one installed above.
        CatalogueTextReader.Install(texts);
        var config = Read<ZonePlayerConfig>(texts[ShippedTextNames.PlayerConfig]);
        var player = Read<ZonePlayerState>(texts[ShippedTextNames.PlayerState]);

        Assert.True(ZoneKeyLookUp.IsLoaded);
        Assert.Equal(Write(ShippedDesign.LoadConfig().Player), Write(config));
        Assert.NotEmpty(player.Id);
        Assert.False(player.RngState.IsInvalid);
        foreach (var stage in ShippedDesign.Stages)
        {
            var stageConfig = Read<ZoneStageConfig>(texts[ShippedTextNames.StageConfig(stage.Key)]);
            var stageState = Read<ZoneStageState>(texts[ShippedTextNames.StageState(stage.Key)]);
            Assert.Equal(stage, stageConfig.StageId);
            Assert.Equal(stage, stageState.EntityId);
        }
    }

    [Fact]
    public void A_start_knows_every_texts_name_and_the_quests_before_the_tables_are_written()
    {
        ShippedDesign.InstallCatalogue();
        var names = ShippedDesign.JsonTextNames();

        var texts = ShippedDesign.JsonTexts();

        // Sorting both sides leaves order out of it, while a missing, extra or repeated name still
        // fails.
        Assert.Equal(texts.Keys.Order(), names.Order());
        Assert.Equal(
            Write(ShippedDesign.LoadConfig().Player.ZoneQuestsConfig),
            Write(PlayedDesign.Shipped.Quests())
        );
    }

    [Fact]
    public void Texts_known_by_name_are_fetched_once_on_the_first_read_of_one()
    {
        var fetches = 0;
        var texts = new DeferredTextDictionary<int>(
            [1, 2],
            () =>
            {
                fetches++;
                return new Dictionary<int, string> { [1] = "one", [2] = "two" };
            }
        );

        // These three are answered from the key list [1, 2], even for the unknown key 3, so the
        // counter is still 0 after them.
        Assert.True(texts.ContainsKey(2));
        Assert.False(texts.TryGetValue(3, out _));
        Assert.Equal([1, 2], texts.Keys.Order());
        Assert.Equal(0, fetches);
        Assert.Equal("two", texts[2]);
        Assert.Equal(
            [(1, "one"), (2, "two")],
            texts.Select(pair => (pair.Key, pair.Value)).Order()
        );
        Assert.Equal(1, fetches);
        Assert.Throws<KeyNotFoundException>(() => texts[3]);
    }

    /// <summary>
    /// The quotes are part of the search text so that a whole JSON name is matched, not a piece of
    /// a longer one.
    /// </summary>
    [Theory]
    [InlineData("\"recipeConfigs\"", "\"recipeConfig\"")]
    [InlineData("\"producedGood\"", "\"producedGod\"")]
    public void A_misspelt_member_fails_the_load_and_is_named(string member, string misspelt)
    {
        ShippedDesign.InstallCatalogue();
        var text = ShippedDesign.JsonTexts()[ShippedTextNames.PlayerConfig];
        var broken = ReplaceFirst(text, member, misspelt);

        var failure = Assert.ThrowsAny<JsonException>(() => Read<ZonePlayerConfig>(broken));

        Assert.Contains(misspelt.Trim('"'), failure.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void The_kept_area_cells_are_those_each_stages_configuration_reads_back()
    {
        ShippedDesign.InstallCatalogue();

        foreach (var stage in ShippedDesign.Stages)
        {
            var read = ShippedDesign
                .StageConfig(stage)
                .StageUnveilGroups.SelectMany(group => group.Cells ?? [])
                .Select(cell => (cell.X, cell.Y));
            // Without this, two empty sequences would count as equal and the comparison would
            // prove nothing.
            Assert.NotEmpty(ShippedDesign.StageAreaCells(stage));
            Assert.Equal(read, ShippedDesign.StageAreaCells(stage));
        }
    }

    [Fact]
    public void Each_call_hands_out_objects_of_its_own()
    {
        var first = ShippedDesign.LoadConfig();
        // If the second load shared these lists with the first, the checks below would find them
        // empty.
        first.Player.RecipeConfigs.Clear();
        first.Stages[0].StageObjects.Clear();

        var second = ShippedDesign.LoadConfig();

        Assert.NotEmpty(second.Player.RecipeConfigs);
        Assert.NotEmpty(second.Stages[0].StageObjects);
        // A loaded configuration carries the design of one stage, yet its player part has metadata
        // for as many stages as the design lists.
        Assert.Single(second.Stages);
        Assert.Equal(ShippedDesign.Stages.Count, second.Player.StageMetaConfig.Count);
    }

    [Fact]
    public void The_games_own_name_tables_join_the_texts_but_cannot_replace_one()
    {
        ShippedDesign.InstallCatalogue();
        var table = NameTableWriter.Table(typeof(DayOfWeek), "DayOfWeek");

        var texts = ShippedDesign.JsonTexts([table]);

        Assert.Equal(table.Json, texts[GameDesignTextNames.NameTablePrefix + "DayOfWeek"]);
        // Renamed to the player configuration's text name, the table collides with that text, and
        // the call throws instead of letting either one win.
        Assert.Throws<ArgumentException>(() =>
            ShippedDesign.JsonTexts([table with { Name = ShippedTextNames.PlayerConfig }])
        );
    }

    private static T Read<T>(string json) => BrindorJsonConvert.DeserializeObject<T>(json)!;

    private static string Write(object value) => BrindorJsonConvert.SerializeObject(value);

    /// <summary>
    /// Fails the test when the wanted text is absent, since an unchanged text would load and hide
    /// the reason. With "abcb", "b" and "x" the match is at 1, giving "a" + "x" + "cb" = "axcb".
    /// </summary>
    private static string ReplaceFirst(string text, string what, string with)
    {
        var at = text.IndexOf(what, StringComparison.Ordinal);
        Assert.True(at >= 0, $"The text has no {what}");
        return string.Concat(text.AsSpan(0, at), with, text.AsSpan(at + what.Length));
    }
}
