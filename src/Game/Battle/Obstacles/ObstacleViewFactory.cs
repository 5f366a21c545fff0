using Brindor.Battle.Definitions;
using Brindor.Battle.Simulation.Systems;
using Brindor.Core.Views;

namespace Brindor.Game.Battle.Obstacles;

/// <summary>Makes obstacle views from their template and dresses each with its definition's graphic.</summary>
public sealed class ObstacleViewFactory : ViewFactory<ObstacleDefinition, ObstacleView>
{
    public const string ObstacleKey = "Battle/Ui/Obstacle";

    public override string ViewPrefabPath => ObstacleKey;

    public override string? DefaultGraphicPath => null;

    protected override string? DefinitionIdOf(ObstacleDefinition definition) =>
        definition?.DefinitionId;

    protected override string GetGraphicAssetPath(string? definitionId) =>
        ObstacleHelpers.GetObstacleGraphicAssetPath(definitionId ?? "");
}
