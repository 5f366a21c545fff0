/*
 * Rebuilds the obstacle views whenever BattleInitialized arrives while the component is enabled.
 * The handler starts PlaceObstacles as a routine, which initialises the factory if its template is
 * missing, clears the earlier views and hands each obstacle to PlaceObstacle.
 */
using System.Collections;
using Brindor.Battle.Messages;
using Brindor.Battle.Model;
using Brindor.Engine.Scenes;
using Brindor.Foundation.Messaging;
using Brindor.Modules.StateCharts.Factory;

namespace Brindor.Game.Battle.Obstacles;

/// <summary>Puts a view on every obstacle of the battlefield once the battle is set up.</summary>
public sealed class ObstaclePresenter : Component
{
    [field: Inject]
    public BattleDataProvider battleDataProvider { get; } = null!;

    [field: Inject]
    public IMessageHubService messageHubService { get; } = null!;
    public ObstacleViewFactory? ObstacleViewFactory { get; set; }

    private readonly List<ObstacleView> _views = [];

    public IReadOnlyList<ObstacleView> Views => _views;

    protected override void OnEnable() =>
        messageHubService?.Subscribe<BattleMessages.BattleInitialized>(
            _ => StartRoutine(PlaceObstacles()),
            this
        );

    protected override void OnDisable() => messageHubService?.UnsubscribeAll(this);

    private IEnumerator PlaceObstacles()
    {
        if (ObstacleViewFactory is not { } factory || battleDataProvider is not { } battle)
            yield break;
        if (factory.ViewPrefab is null)
            yield return factory.Initialize();
        // Nothing yields from here on, so clearing and refilling happen in one step: a second run
        // that also waited for the template replaces the first run's views instead of doubling
        // them.
        foreach (var view in _views)
            SceneObject.Destroy(view.SceneObject);
        _views.Clear();
        foreach (var obstacle in battle.GetObstacles())
            PlaceObstacle(obstacle);
    }

    public void PlaceObstacle(Brindor.Battle.Definitions.ObstacleVO obstacle)
    {
        ArgumentNullException.ThrowIfNull(obstacle);
        if (ObstacleViewFactory?.Create(obstacle.Definition, SceneObject) is not { } view)
            return;
        // A graphic that arrived during Create is held by the view until this call supplies
        // position, size and rotation.
        view.SetData(obstacle);
        _views.Add(view);
    }
}
