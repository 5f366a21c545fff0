/*
 * Connects behaviour trees to the sensors that deal with the player. One task takes or releases
 * the game-wide player lock, one switches whether the character can be tapped, and one copies
 * readings of the PlayerSensor to the blackboard. Each does its work in OnExecute and ends at
 * once, so a reading is a snapshot that ages until the task runs again.
 */
using System.Numerics;
using Brindor.Engine.BehaviourTrees;

namespace Brindor.Game.Characters.Trees;

/// <summary>Takes or gives back the one lock that lets a character engage the player.</summary>
public sealed class PlayerLockTask : ActionTask
{
    private PlayerSensor? _playerSensor;

    /// <summary>What the task does with the lock.</summary>
    public enum Type
    {
        TryAcquireLock = 0,
        ReleaseLock = 1,
    }

    public Type Action { get; set; }

    public override string DisplayText =>
        Action == Type.TryAcquireLock ? "Acquire Player Lock" : "Release Player Lock";

    protected override string? OnInit()
    {
        _playerSensor = Context.OwnerAgent.GetComponent<PlayerSensor>();
        return null;
    }

    protected override void OnExecute()
    {
        // The owner agent is the key for both actions, since a release counts only with the key
        // that took the lock. The lock outlasts this task, so a tree that takes it needs a
        // releasing task too.
        var key = Context.OwnerAgent;
        if (Action == Type.TryAcquireLock)
        {
            // Fails when there is no sensor or anyone holds the lock, this character included.
            EndAction(_playerSensor?.TryAcquirePlayerLock(key) ?? false);
            return;
        }
        // Does nothing if another character holds the lock, and the task still succeeds.
        _playerSensor?.ReleasePlayerLock(key);
        EndAction(true);
    }
}

/// <summary>Makes the character tappable or not.</summary>
public sealed class ToggleClickableBehaviour : SensorActionTask<ClickSensor>
{
    public bool IsInteractable { get; set; }

    public override string DisplayText => IsInteractable ? "Interactable" : "Non Interactable";

    protected override void OnExecute()
    {
        // Nothing here restores the earlier setting when the task stops; that takes another run
        // with the other value.
        Sensor.SetInteractable(IsInteractable);
        EndAction(true);
    }
}

/// <summary>Writes what the player sensor sees into the blackboard, each value only when asked for.</summary>
public sealed class UpdatePlayerDataInBlackboard : ActionTask
{
    private PlayerSensor? _playerSensor;

    public bool ReadDirection { get; set; }

    /// <summary>
    /// False points from the character to the player, true away: with the player 3 units along X,
    /// (1, 0, 0) or (-1, 0, 0).
    /// </summary>
    public bool InverseDirection { get; set; }

    public BlackboardParameter<Vector3> PlayerDirection { get; init; } = new();

    public bool ReadDirectionAngle { get; set; }

    public bool InverseDirectionAngle { get; set; }

    public BlackboardParameter<float> PlayerDirectionAngle { get; init; } = new();

    public bool ReadPosition { get; set; }

    public BlackboardParameter<Vector3> PlayerPosition { get; init; } = new();

    public bool ReadPositionNextToPlayer { get; set; }

    public BlackboardParameter<Vector3> PositionInNextToPlayer { get; init; } = new();

    /// <summary>
    /// At 4, the sensor looks within 2 units of the point 4 from the player on this side, then
    /// turns by 20 degrees to either side up to 120, and falls back to the player's own place.
    /// </summary>
    public float PositionNextToPlayerDistance { get; set; }

    public bool ReadDistance { get; set; }

    public BlackboardParameter<float> PlayerDistance { get; init; } = new();

    public override string DisplayText => "UpdatePlayerData";

    protected override string? OnInit()
    {
        _playerSensor = Agent.GetComponent<PlayerSensor>();
        return null;
    }

    protected override void OnExecute()
    {
        // Without a sensor the blackboard keeps its old values and the task still succeeds. With a
        // sensor but no player, the character's own place stands in, so the distance reads 0.
        if (_playerSensor is { } sensor)
        {
            if (ReadDirection)
                PlayerDirection.Value = sensor.GetDirection(InverseDirection);
            if (ReadDirectionAngle)
                PlayerDirectionAngle.Value = sensor.GetDirectionAngle(InverseDirectionAngle);
            if (ReadPosition)
                PlayerPosition.Value = sensor.GetPosition();
            if (ReadPositionNextToPlayer)
                PositionInNextToPlayer.Value = sensor.GetPositionInDistance(
                    PositionNextToPlayerDistance
                );
            if (ReadDistance)
                PlayerDistance.Value = sensor.GetDistance();
        }
        EndAction(true);
    }
}
