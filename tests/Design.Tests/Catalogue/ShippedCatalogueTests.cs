/*
 * Verifies the catalogue as shipped: it passes its check, keeps a few stated numbers, generates
 * equal texts on repeated runs, and survives a round trip through files. The round trip must
 * write, read, install and only then query, because the static look-ups answer from what Install
 * has put there.
 */
using Brindor.Design.Checks;
using Brindor.Design.Texts;
using Brindor.ZoneSimulation.Catalogue;
using Group = Brindor.ZoneSimulation.Catalogue.ZoneTypeNames.Group;
using Key = Brindor.ZoneSimulation.Catalogue.ZoneTypeNames.Key;

namespace Brindor.Design.Tests.Catalogue;

public sealed class ShippedCatalogueTests
{
    [Fact]
    public void The_shipped_catalogue_passes_its_check()
    {
        var problems = CatalogueCheck.Run();

        // Joining the problems into the message makes a failing run print them all, one on each
        // line.
        Assert.True(problems.Count == 0, string.Join(Environment.NewLine, problems));
    }

    [Fact]
    public void The_stated_values_are_kept()
    {
        // The numbers are written out here, so changing a value still fails even when the list of
        // frozen values is edited along with it.
        Assert.Equal(-101729054, (int)Key.AncientRuneRelic);
        Assert.Equal(-1383457554, (int)Key.AnimalEnergyItem1);
        Assert.Equal(-2147483542, (int)Key.QuestActionProductionStarted);
        Assert.Equal(-1090474722, (int)ZoneArchetype.Animals);
    }

    [Fact]
    public void Texts_written_to_a_folder_load_into_the_game_catalogue_and_answer_in_table_order()
    {
        var folder = Directory.CreateTempSubdirectory("brindor-design-");
        try
        {
            GameDesignTextFiles.WriteTo(folder.FullName, CatalogueTexts.Generate());
            var texts = GameDesignTextFiles.ReadFrom(folder.FullName);

            CatalogueTextReader.Install(texts);

            Assert.Equal(ZoneArchetype.FarmPlotType, Key.FarmPlot.GetArchetype());
            // None does not count as an archetype that a key can have, so asking for it gives
            // false.
            Assert.False(Key.Sun.HasArchetypeType(ZoneArchetype.None));
            Assert.Equal(
                [Group.Buildings, Group.FarmingBuildings, Group.WorldObject],
                Key.FarmPlot.GetGroups()
            );
            // The sequences are compared element by element, so moving a storage row within the
            // catalogue table fails here even though the set of keys is unchanged.
            Assert.Equal(
                [Key.Silo, Key.Barn, Key.FeedMill, Key.DynamiteStorage, Key.TroopStorage, Key.Gift],
                ZoneKeyLookUp.GetZoneTypes(Group.Storage)
            );
            // Only the call matters: the results are not looked at, but a look-up that throws for
            // any member, None included, fails the test.
            Assert.All(
                Enum.GetValues<ZoneArchetype>(),
                archetype => ZoneKeyLookUp.GetZoneTypes(archetype)
            );
            Assert.All(Enum.GetValues<Group>(), group => ZoneKeyLookUp.GetZoneTypes(group));
            Assert.Equal("AncientRuneRelic", Key.AncientRuneRelic.GetName());
            Assert.Equal(Key.BAC_EN_Trolls, GameEnum<Key>.Parse("BAC_EN_Trolls"));
            Assert.Equal(
                [AssetVariation.Step0, AssetVariation.Step1, AssetVariation.Step2],
                AssetVariationLookUp.GetZoneTypes(AssetVariationGroup.ConstructionStep)
            );
        }
        finally
        {
            // Runs when an assertion fails too, so no folder is left behind.
            folder.Delete(recursive: true);
        }
    }

    [Fact]
    public void Generating_twice_gives_the_same_texts()
    {
        // Two separate runs must agree item by item; an order that varied between runs would show
        // up here.
        Assert.Equal(CatalogueTexts.Generate(), CatalogueTexts.Generate());
        Assert.Equal(
            [
                GameDesignTextNames.ZoneArchetype,
                GameDesignTextNames.ZoneGroup,
                GameDesignTextNames.ZoneKey,
                GameDesignTextNames.AssetVariation,
                GameDesignTextNames.AssetVariationGroup,
                GameDesignTextNames.EnumsMapping,
            ],
            CatalogueTexts.Generate().Select(text => text.Name)
        );
    }

    [Fact]
    public void A_name_table_keeps_member_names_as_written()
    {
        // Writes the table and reads it back. A naming policy that changed the case, for example
        // to uiEnergyBubble, would make the indexer below throw, and the count shows that no
        // member was lost on the way.
        var table = CatalogueTextReader.ReadNameTable<Key>(NameTableWriter.Write(typeof(Key)));

        Assert.Equal(Key.UIEnergyBubble, table["UIEnergyBubble"]);
        Assert.Equal("None", table.Keys.First());
        Assert.Equal(Key.Wheat, table["Wheat"]);
        Assert.Equal(Enum.GetNames<Key>().Length, table.Count);
    }
}
