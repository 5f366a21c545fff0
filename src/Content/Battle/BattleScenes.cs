using System.Numerics;
using Brindor.Battle.Shipped;
using Brindor.Battle.Simulation;
using Brindor.Battle.Units;
using Brindor.Content.Models.Placement;
using Brindor.Core.Assets.References;
using Brindor.Core.Routines;
using Brindor.Engine.Assets.Catalogue;
using Brindor.Engine.Rendering;
using Brindor.Engine.Rendering.Sprites;
using Brindor.Engine.Scenes;
using Brindor.Game.Assets.Service;
using Brindor.Game.Battle.Grid;
using Brindor.Game.Battle.Obstacles;
using Brindor.Game.Battle.Placement;
using Brindor.Game.Battle.Presentation;
using Brindor.Game.Battle.Projectiles;
using Brindor.Game.Battle.Scenes;
using Brindor.Game.Input;
using Brindor.Modules.StateCharts.Factory;

namespace Brindor.Content.Battle;

/// <summary>
/// The battle's scenes: the main one, with the squads' and projectiles' views, the simulation, the placing of
/// squads and the grid, and one battlefield per battlefield id. Their views take their services from the template
/// pass; only the parts they share among themselves are handed here.
/// </summary>
public static class BattleScenes
{
    public const string MainSceneName = "BattleScene";
    public const string MainSceneKey = "Battle/" + MainSceneName + ".scene";

    // The default arrow of a projectile that names none.
    private const string DefaultProjectile = Models.Battle.Projectiles.ArrowKey;

    /// <summary>
    /// Registers the scenes that <see cref="MainScene"/> and <see cref="Battlefields"/> name; the obstacles' views run on <paramref name="routines"/>,
    /// the battle's own, which the pass would not find, as it takes the island's first.
    /// </summary>
    public static void Register(
        IAssetService assets,
        ICoroutineService routines,
        TemplateInjector inject
    )
    {
        ArgumentNullException.ThrowIfNull(assets);
        ArgumentNullException.ThrowIfNull(routines);
        ArgumentNullException.ThrowIfNull(inject);
        var materials = new ModelMaterials();
        Sounds.BattleUnitSounds.Register(assets);
        var templates = BattleViewTemplates.Register(inject, materials);
        ObstacleTemplates.Register(materials);
        AbilityEffects.Register();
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
        ContentCatalogue.RegisterScene(
            MainSceneKey,
            MainSceneName,
            _ => inject.InjectTree(Main(routines, templates))
        );
        ContentCatalogue.RegisterScene(
            WoodsThicketScene.SceneKey,
            WoodsThicketScene.SceneName,
            _ =>
            {
                foreach (var root in WoodsThicketScene.Build())
                    inject.InjectTree(root);
            }
        );
    }

    /// <summary>The main scene the battle's scene service loads.</summary>
    public static SceneAssetReference MainScene => new() { GUID = MainSceneKey };

    /// <summary>The battlefields' scenes by the battlefield's id: the woods' thicket is the one the game ships.</summary>
    public static BattlefieldScenesCatalogue Battlefields() =>
        new()
        {
            Fields =
            [
                new(
                    BattleContent.Battlefields.Values.Single().SceneId,
                    new SceneAssetReference { GUID = WoodsThicketScene.SceneKey }
                ),
            ],
        };

    private static SceneObject Main(
        ICoroutineService routines,
        (SceneTemplate Projectile, SceneTemplate CriticalHit) templates
    )
    {
        var root = new SceneObject(MainSceneName);
        // The fingers of the battle's own input: taps, drags and presses held, as the placing and camera read them.
        new SceneObject("Touch", root).AddComponent<CustomTouch>();
        var presenter = Presenter(root, templates.CriticalHit);
        var simulation = new SceneObject("Simulation", root).AddComponent<BattleSimulationHost>();
        simulation.unitPresenter = presenter;
        var projectiles = new SceneObject("Projectiles", root).AddComponent<ProjectileController>();
        projectiles.defaultProjectileTemplateReference = DefaultProjectile;
        projectiles.projectileViewTemplate = templates.Projectile;
        Placement(root, presenter);
        AbilityTargeting(root, presenter);
        Obstacles(root, routines);
        Grid(root);
        Highlight(root);
        return root;
    }

    private static UnitPresenter Presenter(SceneObject root, SceneTemplate criticalHit)
    {
        var presenter = new SceneObject("Units", root).AddComponent<UnitPresenter>();
        presenter.criticalHitIndicatorTemplate = criticalHit;
        return presenter;
    }

    private static void Placement(SceneObject root, UnitPresenter presenter)
    {
        var placement = new SceneObject(
            "Placement",
            root
        ).AddComponent<BattleMoveInteractionController>();
        placement.unitPresenter = presenter;
    }

    // The obstacles the battle walks round, each shown where it lies once the battle is set up.
    private static void Obstacles(SceneObject root, ICoroutineService routines)
    {
        var obstacles = new SceneObject("Obstacles", root).AddComponent<ObstaclePresenter>();
        obstacles.ObstacleViewFactory = new ObstacleViewFactory { CoroutineService = routines };
    }

    // The aimed ability's marker lies flat on the field, hidden until an ability is picked.
    private static void AbilityTargeting(SceneObject root, UnitPresenter presenter)
    {
        var holder = new SceneObject("Ability targeting", root);
        var targeting = holder.AddComponent<BattleAbilityPresenter>();
        var marker = new SceneObject("Ability marker", holder).AddComponent<SpriteRenderer>();
        marker.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2);
        marker.SceneObject.SetActive(false);
        targeting.marker = marker;
        targeting.markerSprites = AbilityMarkers.Build();
        targeting.effects = AbilityEffects.Definitions;
        targeting.unitPresenter = presenter;
    }

    private static void Grid(SceneObject root)
    {
        var holder = new SceneObject("Grid", root);
        var grid = holder.AddComponent<BattleGridPresenter>();
        grid.tilesRenderer = Tiles(holder, "Grid tiles");
        grid.tilesRenderer.SceneObject.SetActive(false);
    }

    private static void Highlight(SceneObject root)
    {
        var holder = new SceneObject("Unit highlight", root);
        var view = new SceneObject("Highlight view", holder);
        var highlight = holder.AddComponent<UnitHighlightPresenter>();
        highlight.highlightView = view;
        highlight.tilesRenderer = Tiles(view, "Highlight tiles");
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
