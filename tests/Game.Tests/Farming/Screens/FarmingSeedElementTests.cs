/*
 * Checks how a row of seed elements shows the amount held of the crop each seed grows. The
 * constructor fakes the recipes and the player's items, Element builds a view on that information
 * and adds it to the group, and the test passes toggle records to the group's UpdateView. From
 * there each element goes from seed to recipe to produced good to held amount, and writes that
 * amount to its label.
 */
using Brindor.Engine.Scenes;
using Brindor.Engine.UI;
using Brindor.Game.Farming.Screens;
using Brindor.Game.Tests.UI.Catalogue;
using Brindor.Game.UI.Toggles;
using Brindor.Game.Zone.Info;
using Brindor.Modules.StateCharts.Factory;
using Brindor.ZoneSimulation.Config.Production;
using Brindor.ZoneSimulation.Data;
using Brindor.ZoneSimulation.DataAccess;
using Brindor.ZoneSimulation.GameDesign;
using Brindor.ZoneSimulation.Modules.Economy;
using Brindor.ZoneSimulation.Simulation;
using Key = Brindor.ZoneSimulation.Catalogue.ZoneTypeNames.Key;

namespace Brindor.Game.Tests.Farming.Screens;

public sealed class FarmingSeedElementTests : GameUiFixture
{
    /// <summary>
    /// Seeds and goods have separate keys, so an element that counted the seed instead of its crop
    /// would ask for a key that _held lacks and fail.
    /// </summary>
    private const Key WheatSeed = (Key)9501,
        CarrotSeed = (Key)9502,
        Wheat = (Key)9511,
        Carrot = (Key)9512;

    /// <summary>
    /// Carrot needs its zero entry, since the indexer throws for a missing key.
    /// </summary>
    private readonly Dictionary<Key, int> _held = new() { [Wheat] = 3, [Carrot] = 0 };
    private readonly InfoService _info;

    public FarmingSeedElementTests()
    {
        var recipes = new Dictionary<Key, ZoneRecipeConfig>
        {
            [WheatSeed] = new() { ProducedGood = Wheat },
            [CarrotSeed] = new() { ProducedGood = Carrot },
        };
        // Only the two lookups needed are faked. For example, seed 9501 leads to the recipe
        // producing 9511, of which 3 are held, so the label reads "3".
        _info = new InfoService
        {
            GameDesign = Fake.Of<IZoneGameDesign>(
                Fake.Returns(
                    "get_Recipes",
                    Fake.Of<IZoneListReadAccess<ZoneRecipeConfig, Key>>(
                        ("Get", a => recipes[(Key)a[0]!])
                    )
                )
            ),
            Player = Fake.Of<IZonePlayerInfo>(
                Fake.Returns(
                    "get_Items",
                    Fake.Of<IZoneItemDataProvider>(("GetAmount", a => _held[(Key)a[0]!]))
                )
            ),
        };
    }

    /// <summary>
    /// Only the carrot's count of zero depends on the flag. The wheat count of 3 is shown in both
    /// cases.
    /// </summary>
    [Theory]
    [InlineData(false, false)]
    [InlineData(true, true)]
    public void A_seed_counts_what_it_grows_and_hides_an_empty_count_unless_told_not_to(
        bool showZero,
        bool emptyShown
    )
    {
        var group = ScreenRoot<FarmingSeedElementGroupView>("Seeds");
        var wheat = Element(group.SceneObject, "Wheat", showZero);
        var carrot = Element(group.SceneObject, "Carrot", showZero);

        // The group lists its elements in the order they joined, and the records below are matched
        // to them in that same order.
        Assert.Equal([wheat, carrot], group.Elements);
        group.UpdateView([Record(WheatSeed), Record(CarrotSeed)]);

        Assert.Equal((WheatSeed, CarrotSeed), (wheat.SeedType, carrot.SeedType));
        Assert.Equal("3", wheat.StorageAmount!.Text);
        Assert.True(wheat.AutoHideAmountIfZero!.ActiveSelf);
        // The text is written even when the label is hidden, so hiding affects only whether it is
        // active.
        Assert.Equal("0", carrot.StorageAmount!.Text);
        Assert.Equal(emptyShown, carrot.AutoHideAmountIfZero!.ActiveSelf);
        // Three records for two elements are refused with an exception and not cut short.
        Assert.Throws<ArgumentException>(() =>
            group.UpdateView([Record(WheatSeed), Record(CarrotSeed), Record(WheatSeed)])
        );
    }

    private FarmingSeedElementView Element(SceneObject parent, string name, bool showZero)
    {
        var seed = new SceneObject(name);
        new SceneObject("Icon", seed).AddComponent<Brindor.Game.Assets.ZoneImages.ZoneTypeImage>();
        var element = seed.AddComponent<FarmingSeedElementView>();
        TemplateInjector.Fill(element, _info);
        element.StorageAmount = new SceneObject("Amount", seed).AddComponent<Label>();
        // The object to hide is the label's own, so its text and its visibility can be checked
        // separately.
        element.AutoHideAmountIfZero = element.StorageAmount.SceneObject;
        element.ShowZeroAmount = showZero;
        // A finished seed joins the row, which finds it then.
        seed.SetParent(parent, worldPositionStays: false);
        return element;
    }

    private static ToggleGroupView.ToggleData Record(Key seed) =>
        new(seed, UnlockState.Unlocked, default, true);
}
