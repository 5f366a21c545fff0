/*
 * Checks the catalogue of screen types and the dummy that stands in for screens without a
 * template. Some tests read the catalogue the fixture built, one builds its own from a hand-made
 * declaration, and one opens a screen through the UI service and follows its close button to the
 * message hub. Opening takes several frames, so that test steps until the service reports the
 * screen open before it looks for objects.
 */
using Brindor.Core.Assets.References;
using Brindor.Core.UI.Presenters;
using Brindor.Game.UI.Catalogue;
using Brindor.Game.UI.Layers;
using Brindor.Game.UI.Screens;
using static Brindor.Game.Hud.States.MainHudState;

namespace Brindor.Game.Tests.UI.Catalogue;

public sealed class ScreenCatalogueTests : GameUiFixture
{
    [Fact]
    public void Every_screen_type_is_its_own_asset_named_after_its_entry_on_the_layer_its_kind_needs()
    {
        var all = Screens.All().ToList();

        // The catalogue holds every type the interface names and every screen the game declares, the ones no
        // property names among them, which their callers reach by their declarations.
        var types = all.Select(e => e.ViewType).ToHashSet();
        // Reflection walks the interface's properties, so a newly added one is checked without
        // editing this test. A property left null fails too, because the catalogue's set would not
        // contain it.
        Assert.All(
            typeof(IUiDefinitions).GetProperties(),
            p => Assert.Contains((UiViewType)p.GetValue(Screens)!, types)
        );
        Assert.All(
            ScreenDeclaration.In(typeof(UiDefinitions).Assembly),
            d => Assert.Contains(Screens.Of(d), types)
        );
        Assert.All(all, e => Assert.Equal(e.Name, e.ViewType.Name));
        // Two names sharing one view type would make the distinct count smaller than the entry
        // count.
        Assert.Equal(all.Count, all.Select(e => e.ViewType).Distinct().Count());
        Assert.Equal(LayerType.PlayerControlLayer, Screens.PlayerControlsUi!.LayerType);
        Assert.Equal(LayerType.Screen, Screens.StorageScreenUi!.LayerType);
        Assert.Equal(LayerType.PopUp, Screens.MissingResourcesPopUpUi!.LayerType);
        Assert.Equal(LayerType.Tooltip, Screens.SkillTooltipUi!.LayerType);
        Assert.Equal(OpenBehaviour.Queued, Screens.RewardScreenUi!.OpenBehaviour);
        // The login's notices stand over the loading screen that is up while it runs.
        Assert.Equal(LayerType.Loading, Screens.LoadingScreenUi!.LayerType);
        // Compared by sorting order, since the popup sits on a layer of its own above the loading
        // layer.
        Assert.True(
            UiLayerTable.SortingOrder(Screens.GenericHeaderPopupUi!.LayerType)
                > UiLayerTable.SortingOrder(LayerType.Loading)
        );
        Assert.False(PlaceholderScreens.HasTemplate(Screens.StorageScreenUi));
        Assert.True(PlaceholderScreens.HasTemplate(Screens.DummyScreenUi!));
        // A bare instance has empty properties; it is Create that fills them.
        Assert.Null(new UiDefinitions().MarketScreenUi);
    }

    [Fact]
    public void A_declared_screen_joins_the_catalogue_under_its_name_once_and_only_when_declared()
    {
        var board = Declared("BoardUi");

        var catalogue = UiDefinitions.Create(AssetReference.Empty, [board]);

        var type = catalogue.Of(board);
        // Being last pins the order: declared screens follow the entries the catalogue already
        // has.
        Assert.Equal(("BoardUi", type), catalogue.All().Last());
        Assert.Equal(LayerType.PopUp, type.LayerType);
        Assert.Equal(OpenBehaviour.Queued, type.OpenBehaviour);
        Assert.False(PlaceholderScreens.HasTemplate(type));
        // The fixture's catalogue was created without this declaration, so looking it up there
        // throws and does not add it.
        Assert.Throws<KeyNotFoundException>(() => Screens.Of(board));
        // A name the catalogue has, a property's or another declaration's, is refused.
        foreach (var taken in new[] { "StorageScreenUi", "BoardUi" })
            Assert.Throws<InvalidOperationException>(() =>
                UiDefinitions.Create(AssetReference.Empty, [board, Declared(taken)])
            );
    }

    /// <summary>
    /// Queued popup declaration for tests; only the name varies, so a refusal can only come from
    /// the name.
    /// </summary>
    private static ScreenDeclaration Declared(string name) =>
        new(name, LayerType.PopUp, typeof(EmptyScreen)) { OpenBehaviour = OpenBehaviour.Queued };

    [Fact]
    public void A_screen_without_a_template_opens_as_the_dummy_under_its_own_name_and_its_button_closes_it()
    {
        var storage = Screens.StorageScreenUi!;

        PlaceholderScreens.Open(Ui, storage, Screens.DummyScreenUi!);
        // Opening the dummy must not write its template into the storage type, which stays unset
        // for later openings.
        Assert.True(AssetReference.IsNotSet(storage.PrefabReference));
        // Gives up after 30 frames, so a screen that never opens fails below instead of hanging.
        for (var frame = 0; frame < 30 && !Ui.IsUiCurrentlyOpen(storage); frame++)
            Frames(1);
        Frames(2);

        var headline = Assert.Single(
            Ui.GetUICamera()!
                .SceneObject.Scene.RootObjects.SelectMany(r =>
                    r.GetComponentsInChildren<DummyScreen>()
                )
        );
        Assert.Equal("StorageScreenUi", headline.HeadlineText!.Text);
        // The dummy is shown on behalf of storage, so only storage counts as open; the close
        // command below names storage for the same reason.
        Assert.False(Ui.IsUiCurrentlyOpen(Screens.DummyScreenUi!));

        Click(headline.SceneObject.FindChild("Panel/CloseButton")!);

        Assert.Equal([new CloseUiCommand(storage)], HeardOf<CloseUiCommand>());
    }

    [Fact]
    public void The_dummy_refuses_data_of_another_kind()
    {
        var dummy = new Brindor.Engine.Scenes.SceneObject("Dummy").AddComponent<DummyScreen>();

        // Null is refused as well, so the dummy cannot be opened without its own data.
        Assert.Throws<InvalidCastException>(() => dummy.SetInitialData(null));
    }

    [Fact]
    public void Two_screen_types_with_equal_fields_are_two_screens()
    {
        var a = new UiViewType { LayerType = LayerType.PopUp };
        var b = new UiViewType { LayerType = LayerType.PopUp };

        // View types act as identities: the service is asked by view type whether a screen is
        // open, so equal fields must not merge two screens.
        Assert.NotEqual<object>(a, b);
    }
}
