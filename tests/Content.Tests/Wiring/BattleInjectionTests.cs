/*
 * Loads the battle's scenes and instantiates its view templates in an offline game, then compares
 * the service fields on their components with the properties of the game's battle installer. The
 * comparisons are by reference, so an equal but separate instance fails. A second part unloads the
 * main scene, clears one service on the installer and loads the scene again, expecting the load to
 * end in an exception that names the unset member. OfflineGame supplies the installer, the
 * templates and the waiting for loads.
 */
using Brindor.Content.Battle;
using Brindor.Engine.Assets.Catalogue;
using Brindor.Engine.Scenes;
using Brindor.Game.Battle.Camera;
using Brindor.Game.Battle.Obstacles;
using Brindor.Game.Battle.Placement;
using Brindor.Game.Battle.Presentation;
using Brindor.Game.Battle.Projectiles;
using Brindor.Game.Battle.Scenes;
using Brindor.Game.Scenery.Weather;
using BattleViews = Brindor.Game.Battle.BattleAssetCatalogue.Content.UI.Templates.Features.Battle.Component;

namespace Brindor.Content.Tests.Wiring;

/// <summary>
/// The battle's scenes and views take the very services the battle's flow runs on from the template pass, and one
/// left without its service fails as its scene is built, naming it.
/// </summary>
public sealed class BattleInjectionTests : IDisposable
{
    private readonly OfflineGame _offline = new();

    public void Dispose() => _offline.Dispose();

    [Fact]
    public void The_battles_scenes_and_views_take_the_battles_own_services_and_fail_naming_one_left_unset()
    {
        var battle = _offline.Game.Root.BattleInstaller!;

        // The instance is kept because the first main scene is unloaded again before the failing
        // load.
        var scene = Load(BattleScenes.MainSceneKey);
        var main = Components(scene);
        var field = Components(Load(WoodsThicketScene.SceneKey));
        var store = new SceneObject("Store");
        // The views are built under an inactive parent, which is why the squad's indicator is
        // searched for below with inactive objects included.
        store.SetActive(false);
        var squad = _offline.Template(BattleViews.UnitSquad).Instantiate(store);
        var unit = _offline.Template(BattleViews.UnitEntity).Instantiate(store);
        var projectile = _offline
            .Template(BattleViewTemplates.ProjectileViewKey)
            .Instantiate(store);

        // Single is a check too: it throws unless the scene holds exactly one such component.
        var simulation = main.OfType<BattleSimulationHost>().Single();
        Assert.Same(battle.BattleService, simulation.battleService);
        Assert.Same(battle.UnitDataProvider, simulation.unitDataProvider);
        Assert.Same(battle.MessageHub, simulation.messageHubService);
        Assert.Same(battle.TickProvider, simulation.tickProvider);
        var presenter = main.OfType<UnitPresenter>().Single();
        // This one comes from the scene itself, not from the installer.
        Assert.Same(presenter, simulation.unitPresenter);
        Assert.Same(battle.UnitViewFactory, presenter.unitViewFactory);
        Assert.Same(battle.BattleDataProvider, presenter.battleDataProvider);
        var placement = main.OfType<BattleMoveInteractionController>().Single();
        Assert.Same(battle.BattlefieldSceneDataProvider, placement.battlefieldSceneDataProvider);
        Assert.Same(battle.InputRestrictionService, placement.inputRestrictionService);
        Assert.Same(battle.MessageHub, main.OfType<ObstaclePresenter>().Single().messageHubService);
        Assert.Same(
            battle.WeatherEffectsService,
            field.OfType<BattlefieldWeather>().Single().WeatherEffectsService
        );
        Assert.Same(
            battle.MessageHub,
            field.OfType<BattleCameraController>().Single().MessageHubService
        );
        Assert.Same(
            battle.BattlefieldSceneDataProvider,
            squad
                .GetComponentInChildren<UnitSquadInfoIndicatorView>(true)!
                .battlefieldSceneDataProvider
        );
        Assert.Same(
            battle.BattlefieldSceneDataProvider,
            unit.GetComponent<UnitEntityView>()!.battlefieldSceneDataProvider
        );
        Assert.Same(battle.AssetService, projectile.GetComponent<ProjectileView>()!.AssetService);

        _offline.Await(ContentCatalogue.UnloadScene(scene));
        var provider = battle.BattlefieldSceneDataProvider;
        battle.BattlefieldSceneDataProvider = null!;
        // Loaded directly, since Load would fail the test on the very exception wanted here.
        var unset = ContentCatalogue.LoadScene(BattleScenes.MainSceneKey, LoadSceneMode.Additive);
        _offline.Await(unset);
        // Put back only after the load has ended, as the scene must be built while the service is
        // missing, and before the assertion, so that a failed check still leaves the installer
        // whole.
        battle.BattlefieldSceneDataProvider = provider;
        // Only the start of the message is compared, so its reason may be reworded without
        // breaking this test.
        Assert.StartsWith(
            "BattleMoveInteractionController.battlefieldSceneDataProvider was left unset",
            Assert.IsType<InvalidOperationException>(unset.OperationException).Message
        );
    }

    /// <summary>
    /// Waits for the load to end and fails the test if it recorded an exception, so callers get a
    /// usable scene.
    /// </summary>
    private SceneInstance Load(string key)
    {
        var load = ContentCatalogue.LoadScene(key, LoadSceneMode.Additive);
        _offline.Await(load);
        Assert.Null(load.OperationException);
        return load.Result!;
    }

    /// <summary>
    /// Flattens the components under every root object, inactive ones included, so the type lookups
    /// don't depend on what is switched on.
    /// </summary>
    private static List<Component> Components(SceneInstance scene) =>
        [
            .. scene.RootObjects.SelectMany(root =>
                root.GetComponentsInChildren<Component>(includeInactive: true)
            ),
        ];
}
