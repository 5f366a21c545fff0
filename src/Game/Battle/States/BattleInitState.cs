using System.Numerics;
using Brindor.Battle.Messages;
using Brindor.Battle.Model;
using Brindor.Foundation.Messaging.GameHub;
using Brindor.Game.Battle.Scenes;
using Brindor.Modules.StateCharts.Factory;
using Brindor.Modules.StateCharts.GameStates;

namespace Brindor.Game.Battle.States;

/// <summary>Flies the battle camera from the enemy to the player's cells and announces the battle as ready.</summary>
public sealed class BattleInitState : AActivityStateChartState
{
    [field: Inject]
    private IBattlefieldSceneDataProvider BattlefieldSceneDataProvider { get; } = null!;

    [field: Inject]
    private IBattleDataProvider BattleDataProvider { get; } = null!;

    [field: Inject]
    private IMessageHubService MessageHubService { get; } = null!;

    private bool _flightEnded;

    protected override void OnEntry()
    {
        _flightEnded = false;
        var provider = BattleDataProvider;
        var gridCentre = provider.GetSpawnAreaCenter();
        var enemyCentre = EnemyCentre(provider.GetEnemyUnits(), gridCentre);
        var camera = BattlefieldSceneDataProvider.BattleCameraController;
        if (camera is null)
            _flightEnded = true;
        else
            camera.DoBattleInitTransition(gridCentre, enemyCentre, OnFlightEnded);
        MessageHubService.Publish(new BattleMessages.BattleInitialized());
    }

    // The flight may end before the activity starts; the activity then completes at once.
    protected override void OnDoActivity()
    {
        if (_flightEnded)
            Complete();
    }

    /// <summary>
    /// The mean cell centre of the enemy squads on the ground; with no enemy squad, <paramref name="fallback"/>, so
    /// the camera still has somewhere to fly from.
    /// </summary>
    public static Vector3 EnemyCentre(IReadOnlyList<BattleUnitVO> enemies, Vector3 fallback)
    {
        ArgumentNullException.ThrowIfNull(enemies);
        if (enemies.Count == 0)
            return fallback;
        var sum = Vector2.Zero;
        foreach (var enemy in enemies)
            sum += enemy.CenterPosition2;
        var mean = sum / enemies.Count;
        return new Vector3(mean.X, 0, mean.Y);
    }

    private void OnFlightEnded()
    {
        MessageHubService.Publish(new BattleStateMessages.BattleCameraTransitionEnded());
        if (StateChartDoActivity is null)
        {
            _flightEnded = true;
            return;
        }
        Complete();
    }
}
