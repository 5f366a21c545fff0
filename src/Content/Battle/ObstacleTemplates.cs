using System.Numerics;
using Brindor.Battle.Definitions;
using Brindor.Battle.Shipped;
using Brindor.Battle.Simulation.Systems;
using Brindor.Content.Models.Nature;
using Brindor.Content.Models.Placement;
using Brindor.Engine.Assets.Catalogue;
using Brindor.Engine.Rendering;
using Brindor.Engine.Scenes;
using Brindor.Game.Battle.Obstacles;
using BattleViews = Brindor.Game.Battle.BattleAssetCatalogue.Content.UI.Templates.Features.Battle.Component;

namespace Brindor.Content.Battle;

/// <summary>
/// The obstacle view's template and the graphic of each obstacle the shipped battlefields hold: a tangle of
/// bramble over every cell of its footprint, laid out about its centre.
/// </summary>
public static class ObstacleTemplates
{
    // Each cell's bramble a little larger than the cell, so a stand reads as one thicket.
    private const float BrambleScale = 1.1f;

    private const float PlaceholderHeight = 0.5f;

    // Seeds a cell apart, so neighbouring brambles differ.
    private const int SeedStep = 67;

    public static void Register(ModelMaterials materials)
    {
        ArgumentNullException.ThrowIfNull(materials);
        ContentCatalogue.Register(
            BattleViews.Obstacle,
            new SceneTemplate("Obstacle", () => View(materials))
        );
        var definitions = BattleContent
            .Battlefields.Values.SelectMany(field => field.Obstacles)
            .Select(obstacle => obstacle.Definition)
            .DistinctBy(definition => definition.DefinitionId);
        foreach (var definition in definitions)
        {
            var key = ObstacleHelpers.GetObstacleGraphicAssetPath(definition.DefinitionId!);
            ContentCatalogue.Register(
                key,
                new SceneTemplate(key, () => Brambles(definition, materials))
            );
        }
    }

    // A low block of one cell, scaled to the footprint, for an obstacle without a graphic.
    private static SceneObject View(ModelMaterials materials)
    {
        var root = new SceneObject("Obstacle");
        var view = root.AddComponent<ObstacleView>();
        var holder = new SceneObject("Graphic", root);
        view.graphicTransform = holder.Transform;
        var block = materials.Shared(
            (typeof(ObstacleTemplates), "Placeholder"),
            _ =>
                new Models.ModelKit(1, 0)
                    .Block(
                        new Vector3(0, PlaceholderHeight / 2, 0),
                        new Vector3(1, PlaceholderHeight, 1),
                        Models.Palette.Bark,
                        0
                    )
                    .Build("Obstacle placeholder")
        );
        var placeholder = materials.Place(block, Vector3.Zero, parent: holder);
        view.graphicPlaceholderRenderer = placeholder.GetComponent<MeshRenderer>();
        return root;
    }

    private static SceneObject Brambles(ObstacleDefinition definition, ModelMaterials materials)
    {
        var root = new SceneObject("Brambles");
        var bramble = Woodland.Bramble(3);
        var seed = 0;
        for (var x = 0; x < definition.Width; x++)
        {
            for (var y = 0; y < definition.Length; y++)
            {
                var cell = new Vector3(
                    x + 0.5f - definition.Width / 2f,
                    0,
                    y + 0.5f - definition.Length / 2f
                );
                var placed = materials.Place(
                    bramble,
                    Vector3.Zero,
                    seed++ * SeedStep,
                    BrambleScale,
                    root
                );
                placed.Transform.LocalPosition = cell;
            }
        }
        return root;
    }
}
