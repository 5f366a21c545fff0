/*
 * Brings an assigned character to an object in two steps, a walk and then a turn, and fails if the
 * walk does not complete. Each step is an activity that the character's control layer or this
 * chart has to complete before the state can move on. Where to stand comes from the configured
 * interact positions, compared by the length of the walkable path and not by straight distance.
 * The character must be assigned before the walk state is entered.
 */
using System.Numerics;
using Brindor.Core.Localization.Service;
using Brindor.Core.Utilities.Attributes;
using Brindor.Engine.Navigation;
using Brindor.Foundation.Messaging.GameHub;
using Brindor.Game.Characters.Behaviours;
using Brindor.Game.Characters.Control;
using Brindor.Game.UI.Feedback.TextUserFeedback;
using Brindor.Game.World.Templates;
using Brindor.Modules.StateCharts;
using Brindor.Modules.StateCharts.Factory;
using Brindor.StateCharts;

namespace Brindor.Game.WorldObjects.Interaction;

/// <summary>Walks the assigned character to the nearest reachable interact position of the object and turns it.</summary>
public sealed class CharacterWalkStateChart : BaseStateChart
{
    private const float DefaultStoppingDistance = 1.7f;
    private const float TeleportationDistance = 5f;
    private const float FaceAngleThreshold = 1f;
    private const float FaceSpeed = 500f;

    /// <summary>What the player is told when no way leads to the object.</summary>
    public const string CannotReachText = "walk.cannotReach";

    private const float CannotReachSeconds = 2f;

    private AbstractControlLayer? _agent;
    /// <summary>
    /// The latest walk order, kept so that the transitions can read its status once the activity
    /// has ended.
    /// </summary>
    private MoveToObjectBehaviour? _walk;

    [field: Inject]
    public IMessageHubService MessageHub { get; } = null!;

    [field: Inject]
    public ILocalizationService LocalizationService { get; } = null!;

    [field: CreateAssetButton(ShowFoldout = true)]
    public InteractPositionConfig? InteractPositionConfig { get; set; }

    /// <summary>How near the interact position the walk may end, before the position's own radius; world units.</summary>
    public float BaseStoppingDistance { get; set; } = DefaultStoppingDistance;

    public void AssignAgent(AbstractControlLayer? agent) => _agent = agent;

    protected override void CreateNestedStateChart(
        IStateChartEditor editor,
        IStateChartStateEditor initialState,
        IStateChartStateEditor successState,
        IStateChartStateEditor failState
    )
    {
        var walks = editor.State("CharacterWalksToObjectState");
        var faces = editor.State("CharacterFacesTarget");

        initialState.Transition().Target(walks);

        walks.Entry(DisablePlayerAvoidance);
        walks.Do(TriggerInteraction);
        // Runs on success, failure and abort alike, so avoidance does not stay off after the walk.
        walks.Exit(EnablePlayerAvoidance);
        walks.EventDelayed<AiAbortedInteractionEvent>(IsOwn).Target(failState);
        // The walk's own result decides, so a failed walk never reaches the turn.
        walks.Transition().Condition(WalkSucceeded).Target(faces);
        // The player is told only on this path; the abort message above leads to failure without a
        // text.
        walks.Transition().NotCondition(WalkSucceeded).Effect(TellIfUnreachable).Target(failState);

        faces.Do(FaceTarget);
        faces.EventDelayed<AiAbortedInteractionEvent>(IsOwn).Target(failState);
        faces.Transition().Target(successState);
    }

    private AbstractControlLayer Agent => Required(_agent, "assigned character");

    private bool IsOwn(AiAbortedInteractionEvent e) =>
        WorldObject is { } worldObject && e.ReferenceId == worldObject.EntityId;

    // The walk's own result decides: its abort notice arrives only at the next late update.
    private bool WalkSucceeded() => _walk?.BehaviourStatus == BehaviourResult.Completed;

    // A walk cut short by another order says nothing; one that found no way says so.
    private void TellIfUnreachable()
    {
        // A missing walk, a completed one and one with any other status than Failed all return
        // here.
        if (_walk?.BehaviourStatus != BehaviourResult.Failed)
            return;
        MessageHub.Publish(
            new ShowNotificationTextEvent(
                LocalizationService.GetText(CannotReachText),
                SpawnPositions.Center,
                DiscardDuplicates: true,
                FloatingTime: CannotReachSeconds
            )
        );
    }

    /// <summary>
    /// Despite the name this acts on whichever character was assigned, not just the player's.
    /// </summary>
    private void DisablePlayerAvoidance()
    {
        if (Agent.NavigationAgent is { } navigation)
            navigation.ObstacleAvoidance = ObstacleAvoidanceType.None;
    }

    private void EnablePlayerAvoidance()
    {
        // The exit can run after the character is gone, so this tolerates a missing agent and a
        // destroyed navigation agent, where the entry demands an assigned character. It sets high
        // quality outright and does not restore an earlier setting.
        if (_agent?.NavigationAgent is { IsDestroyed: false } navigation)
            navigation.ObstacleAvoidance = ObstacleAvoidanceType.HighQuality;
    }

    private void TriggerInteraction(IStateChartDoActivity activity)
    {
        // Cleared first, so that the result of an earlier run cannot pass for this walk's.
        _walk = null;
        var position = SelectInteractPosition();
        // The position's radius is added to the base distance: a radius of 0.5 with the default
        // 1.7 lets the walk end within 2.2 units.
        _walk = Agent.MoveToObject(
            WorldObject?.EntityId ?? default,
            WorldPosition(position),
            position.Radius + BaseStoppingDistance,
            TeleportationDistance,
            activity
        );
    }

    private void FaceTarget(IStateChartDoActivity activity)
    {
        // Covers both a missing config and an empty list. The activity has to be completed by hand
        // here and below, since no turn is started that would do it.
        if (InteractPositionConfig is not { InteractPositions.Length: > 0 })
        {
            activity.Complete();
            return;
        }
        // Chosen afresh from where the character now stands, not remembered from the walk. If no
        // position is reachable, the zeroed one has UseRotation off and the turn is skipped.
        var position = SelectInteractPosition();
        if (!position.UseRotation)
        {
            activity.Complete();
            return;
        }
        Agent.FaceTarget(
            Transform,
            FaceAngleThreshold,
            FaceSpeed,
            false,
            position.Rotation,
            activity
        );
    }

    /// <summary>The position with the shortest walk; the first of equal lengths wins, none reachable is zeroed.</summary>
    public InteractPosition SelectInteractPosition()
    {
        var positions = InteractPositionConfig?.InteractPositions ?? [];
        if (positions.Length == 0)
            return default;
        // A single position is returned without a path check, so it is left to the walk to find
        // out whether it can be reached.
        if (positions.Length == 1)
            return positions[0];
        var best = default(InteractPosition);
        var bestLength = float.MaxValue;
        foreach (var position in positions)
        {
            // Unreachable positions give null and are passed over. With lengths 6, none and 4, the
            // third position wins.
            if (PathLength(WorldPosition(position)) is { } length && length < bestLength)
            {
                bestLength = length;
                best = position;
            }
        }
        return best;
    }

    /// <summary>
    /// Rotates the offset with the object, then moves it to the object's place; scale is not
    /// applied. For an object at (10, 0, 5) after a half turn about the vertical axis, the offset
    /// (0, 0, 1) becomes (10, 0, 4).
    /// </summary>
    private Vector3 WorldPosition(InteractPosition position) =>
        Vector3.Transform(position.Position, Transform.Rotation) + Transform.Position;

    /// <summary>
    /// Null means that no path was found or that it is invalid; any other path status still counts
    /// as a way. The length is the sum of the legs between corners: (0, 0, 0), (3, 0, 0), (3, 0, 4)
    /// gives 3 + 4 = 7.
    /// </summary>
    private float? PathLength(Vector3 target)
    {
        var path = new NavigationPath();
        if (
            !NavigationMesh.CalculatePath(
                Agent.GetCurrentPosition(),
                target,
                NavigationMesh.AllAreas,
                path
            )
            || path.Status == NavigationPathStatus.Invalid
        )
            return null;
        var corners = path.Corners;
        var length = 0f;
        for (var i = 1; i < corners.Count; i++)
            length += Vector3.Distance(corners[i - 1], corners[i]);
        return length;
    }
}
