/*
 * Supplies the obstacle-specific paths and ids that the base ViewFactory works with.
 */
using Brindor.Battle.Definitions;
using Brindor.Battle.Simulation.Systems;
using Brindor.Core.Views;
using BattleViews = Brindor.Game.Battle.BattleAssetCatalogue.Content.UI.Templates.Features.Battle.Component;

namespace Brindor.Game.Battle.Obstacles;

/// <summary>Makes obstacle views from their template and dresses each with its definition's graphic.</summary>
public sealed class ObstacleViewFactory : ViewFactory<ObstacleDefinition, ObstacleView>
{
    public override string ViewPrefabPath => BattleViews.Obstacle;

    /// <summary>
    /// There is no fallback graphic; ObstacleView, given a null graphic, shows its placeholder
    /// scaled to the obstacle's Width and Length.
    /// </summary>
    public override string? DefaultGraphicPath => null;

    protected override string? DefinitionIdOf(ObstacleDefinition definition) =>
        definition?.DefinitionId;

    /// <summary>
    /// DefinitionIdOf can yield null, so the id is replaced before the helper sees it.
    /// </summary>
    protected override string GetGraphicAssetPath(string? definitionId) =>
        ObstacleHelpers.GetObstacleGraphicAssetPath(definitionId ?? "");
}
