using System.Numerics;
using Brindor.Content.Shells;
using Brindor.Content.Shells.Effects;
using Brindor.Content.Theme;
using Brindor.Engine.Rendering;
using Brindor.Engine.Scenes;
using Brindor.Game.Effects.Service;
using Brindor.Game.Modes.BuildMenu;
using Brindor.Game.Modes.Grid;
using Brindor.Game.UI.Catalogue;
using Brindor.Modules.StateCharts.Factory;

namespace Brindor.Content.Screens.Building;

/// <summary>
/// Gives building its screens: the build menu, the placing panel, the move mode's screen, the building stages
/// and the two missing pop-ups; and the build modes their grid and their dust.
/// </summary>
public sealed class BuildingScreens : ScreenTemplateGroup
{
    /// <inheritdoc/>
    public override void Register(TemplateInjector inject, ScreenTemplateKit kit)
    {
        ArgumentNullException.ThrowIfNull(kit);
        Register(kit.Screens, inject, kit.Kit);
    }

    /// <summary>Registers each template and points its screen type at it.</summary>
    public static void Register(UiDefinitions screens, TemplateInjector inject, UiKit kit)
    {
        ArgumentNullException.ThrowIfNull(screens);
        ArgumentNullException.ThrowIfNull(inject);
        ScreenTemplate.Register(
            inject,
            screens,
            (Game.Modes.BuildMenu.BuildMenuScreens.Market, () => BuildMenuTemplate.Build(kit)),
            (BuildMenuScreens.ConfirmPanel, () => ConfirmPanelTemplate.Build(kit))
        );
        ScreenTemplate.Register(
            BuildMenuScreens.MoveMode,
            inject,
            screens,
            () => ConfirmPanelTemplate.MoveMode(kit)
        );
        ScreenTemplate.Register(
            inject,
            screens,
            (
                Game.Modes.BuildingStages.BuildingStagesScreens.Construction,
                () => StagesTemplate.Build(kit)
            ),
            (
                Game.Payments.MissingResources.MissingScreens.Resources,
                () => MissingTemplates.Resources(kit)
            ),
            (
                Game.Payments.MissingResources.MissingScreens.Building,
                () => MissingTemplates.Building(kit)
            )
        );
    }

    /// <summary>
    /// What the build, move and dynamite modes show: the grid, the arrows, the dust of a building set down by its
    /// width, and the blast, which grows with the stick's reach.
    /// </summary>
    public static BuildModeLooks ModeLooks(VisualEffectDefinition dust) =>
        new()
        {
            Grid = Grid,
            Arrow = PlacingArrow.Build,
            ConstructEffect1X1 = dust,
            ConstructEffect3X3 = ConstructionDust.Definition(1.5f),
            ConstructEffect5X5 = ConstructionDust.Definition(2.2f),
            ConstructEffect7X7 = ConstructionDust.Definition(3),
            ExplosionEffect = WorkEffects.BlastEffect,
            ScaleExplosionEffectByDynamiteRadius = true,
        };

    // The placement grid lies on the grid layer, which only the grid modes' rays look at; the selected cells show
    // once more on the highlight layer, over the fog.
    private static BuildingGridView Grid(TemplateInjector inject)
    {
        var grid = new SceneObject("BuildingGrid")
        {
            Layer = WorldLayers.Grid,
        }.AddComponent<BuildingGridView>();
        grid.GridMaterial = new Material(name: "BuildingGrid") { RenderQueue = GroundOverlayQueue };
        grid.CodeColours = GridColours;
        grid.HighlightLayer = WorldLayers.BuildingHighlight;
        inject.Inject(grid);
        return grid;
    }

    // Blended, but first of what is blended: the grid lies on the ground, under the fog that drifts over it.
    private const int GroundOverlayQueue = RenderQueue.Transparent - 1;

    // By look code: free cells a soft cream, taken ones a dusty brown, the selection green and conflicts red.
    private static readonly Vector4[] GridColours = Palette();

    private static Vector4[] Palette()
    {
        var colours = new Vector4[BuildingGridView.TexturePreferredPlacement + 1];
        colours[BuildingGridView.TextureUsable] = new(1, 0.97f, 0.86f, 0.32f);
        colours[BuildingGridView.TextureBlockedImmovable] = new(0.55f, 0.36f, 0.2f, 0.38f);
        colours[BuildingGridView.TextureBlocked] = new(0.7f, 0.5f, 0.3f, 0.34f);
        colours[BuildingGridView.TextureSelectedCell] = new(0.45f, 0.85f, 0.3f, 0.7f);
        colours[BuildingGridView.TextureSelectedConflicted] = new(0.9f, 0.22f, 0.14f, 0.75f);
        colours[BuildingGridView.TextureConflictedCell] = new(0.9f, 0.22f, 0.14f, 0.6f);
        colours[BuildingGridView.TexturePreferredPlacement] = new(1, 0.85f, 0.35f, 0.45f);
        return colours;
    }
}
