using System.Numerics;
using Brindor.Battle.Shipped;
using Brindor.Battle.Simulation;
using Brindor.Battle.Units;
using Brindor.Content.Models.Placement;
using Brindor.Engine.Assets.Catalogue;
using Brindor.Engine.Rendering;
using Brindor.Engine.Rendering.Sprites;
using Brindor.Engine.Scenes;
using Brindor.Game.Battle.Grid;
using Brindor.Game.Battle.Obstacles;
using Brindor.Game.Battle.Placement;
using Brindor.Game.Battle.Presentation;
using Brindor.Game.Battle.Projectiles;
using Brindor.Game.Battle.Scenes;
using Brindor.Game.Composition;
using Brindor.Game.Input;

namespace Brindor.Content.Battle;

/// <summary>
/// The battle's scenes: the main one, with the squads' and projectiles' views, the simulation, the placing of
/// squads and the grid, and one battlefield per battlefield id, wired to the battle installer's services.
/// </summary>
public static class BattleScenes
{
    public const string MainSceneName = "BattleScene";
    public const string MainSceneKey = "Battle/" + MainSceneName + ".scene";

    // The default arrow of a projectile that names none.
    private const string DefaultProjectile = Models.Battle.Projectiles.ArrowKey;

    public static void Register(BattleInstaller battle)
    {
        ArgumentNullException.ThrowIfNull(battle);
        var materials = new ModelMaterials();
        Sounds.BattleUnitSounds.Register(battle.AssetService);
        var templates = BattleViewTemplates.Register(battle, materials);
        ObstacleTemplates.Register(materials);
        foreach (var unit in BattleContent.Units)
            ContentCatalogue.Register(
                UnitHelpers.GetUnitViewDefinitionAssetPath(unit.Config.DefinitionId),
                unit.View
            );
        foreach (var ability in BattleContent.Abilities)
            ContentCatalogue.Register(
                AbilityHelpers.GetAbilityViewDefinitionAssetPath(
                    ability.Config.AbilityDefinition.DefinitionId!
                ),
                ability.View
            );
        ContentCatalogue.RegisterScene(MainSceneKey, MainSceneName, _ => Main(battle, templates));
        // The woods' thicket is the one battlefield the game ships.
        var field = BattleContent.Battlefields.Values.Single();
        ContentCatalogue.RegisterScene(
            WoodsThicketScene.SceneKey,
            WoodsThicketScene.SceneName,
            _ => WoodsThicketScene.Build(battle)
        );
        var scenes = battle.BattleSceneService;
        scenes.MainBattleSceneKey = MainSceneKey;
        scenes.BattlefieldScenes = new Dictionary<string, string>(StringComparer.Ordinal)
        {
            [field.SceneId] = WoodsThicketScene.SceneKey,
        };
    }

    private static SceneObject Main(
        BattleInstaller battle,
        (SceneTemplate Projectile, SceneTemplate CriticalHit) templates
    )
    {
        var root = new SceneObject(MainSceneName);
        // The fingers of the battle's own input: taps, drags and presses held, as the placing and camera read them.
        new SceneObject("Touch", root).AddComponent<CustomTouch>();
        var presenter = Presenter(root, battle, templates.CriticalHit);
        var simulation = new SceneObject("Simulation", root).AddComponent<BattleSimulationHost>();
        simulation.messageHubService = battle.MessageHub;
        simulation.battleService = battle.BattleService;
        simulation.battleDataProvider = battle.BattleDataProvider;
        simulation.abilityDataProvider = battle.AbilityDataProvider;
        simulation.abilityViewDefinitionProvider = battle.AbilityViewDefinitionProvider;
        simulation.unitDataProvider = battle.UnitDataProvider;
        simulation.unitViewDefinitionProvider = battle.UnitViewDefinitionProvider;
        simulation.unitPresenter = presenter;
        simulation.tickProvider = battle.TickProvider;
        var projectiles = new SceneObject("Projectiles", root).AddComponent<ProjectileController>();
        projectiles.messageHub = battle.MessageHub;
        projectiles.defaultProjectileTemplateReference = DefaultProjectile;
        projectiles.projectileViewTemplate = templates.Projectile;
        Placement(root, battle, presenter);
        AbilityTargeting(root, battle, presenter);
        Obstacles(root, battle);
        Grid(root, battle);
        Highlight(root, battle);
        return root;
    }

    private static UnitPresenter Presenter(
        SceneObject root,
        BattleInstaller battle,
        SceneTemplate criticalHit
    )
    {
        var presenter = new SceneObject("Units", root).AddComponent<UnitPresenter>();
        presenter.battleDataProvider = battle.BattleDataProvider;
        presenter.unitViewFactory = battle.UnitViewFactory;
        presenter.unitViewDefinitionProvider = battle.UnitViewDefinitionProvider;
        presenter.assetService = battle.AssetService;
        presenter.messageHubService = battle.MessageHub;
        presenter.abilityDataProvider = battle.AbilityDataProvider;
        presenter.battleService = battle.BattleService;
        presenter.criticalHitIndicatorTemplate = criticalHit;
        return presenter;
    }

    private static void Placement(SceneObject root, BattleInstaller battle, UnitPresenter presenter)
    {
        var placement = new SceneObject(
            "Placement",
            root
        ).AddComponent<BattleMoveInteractionController>();
        placement.messageHubService = battle.MessageHub;
        placement.unitPresenter = presenter;
        placement.battlefieldSceneDataProvider = battle.BattlefieldSceneDataProvider;
        placement.battleService = battle.BattleService;
        placement.inputRestrictionService = battle.InputRestrictionService;
        placement.battleDataProvider = battle.BattleDataProvider;
    }

    // The obstacles the battle walks round, each shown where it lies once the battle is set up.
    private static void Obstacles(SceneObject root, BattleInstaller battle)
    {
        var obstacles = new SceneObject("Obstacles", root).AddComponent<ObstaclePresenter>();
        obstacles.battleDataProvider = battle.BattleDataProvider;
        obstacles.messageHubService = battle.MessageHub;
        obstacles.obstacleViewFactory = new ObstacleViewFactory
        {
            CoroutineService = battle.CoroutineService,
        };
    }

    // The aimed ability's marker lies flat on the field, hidden until an ability is picked.
    private static void AbilityTargeting(
        SceneObject root,
        BattleInstaller battle,
        UnitPresenter presenter
    )
    {
        var holder = new SceneObject("Ability targeting", root);
        var targeting = holder.AddComponent<BattleAbilityPresenter>();
        var marker = new SceneObject("Ability marker", holder).AddComponent<SpriteRenderer>();
        marker.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2);
        marker.SceneObject.SetActive(false);
        targeting.marker = marker;
        targeting.markerSprites = AbilityMarkers.Build();
        targeting.abilityDataProvider = battle.AbilityDataProvider;
        targeting.abilityViewDefinitionProvider = battle.AbilityViewDefinitionProvider;
        targeting.battlefieldSceneDataProvider = battle.BattlefieldSceneDataProvider;
        targeting.messageHubService = battle.MessageHub;
        targeting.unitPresenter = presenter;
    }

    private static void Grid(SceneObject root, BattleInstaller battle)
    {
        var holder = new SceneObject("Grid", root);
        var grid = holder.AddComponent<BattleGridPresenter>();
        grid.battleDataProvider = battle.BattleDataProvider;
        grid.messageHubService = battle.MessageHub;
        grid.tilesRenderer = Tiles(holder, "Grid tiles");
        grid.tilesRenderer.SceneObject.SetActive(false);
    }

    private static void Highlight(SceneObject root, BattleInstaller battle)
    {
        var holder = new SceneObject("Unit highlight", root);
        var view = new SceneObject("Highlight view", holder);
        var highlight = holder.AddComponent<UnitHighlightPresenter>();
        highlight.highlightView = view;
        highlight.tilesRenderer = Tiles(view, "Highlight tiles");
        highlight.messageHubService = battle.MessageHub;
        highlight.battleDataProvider = battle.BattleDataProvider;
        view.SetActive(false);
    }

    private static MeshRenderer Tiles(SceneObject parent, string name)
    {
        var renderer = new SceneObject(name, parent).AddComponent<MeshRenderer>();
        renderer.SharedMaterial = TileMesh.NewMaterial(name);
        renderer.CastShadows = false;
        return renderer;
    }
}
