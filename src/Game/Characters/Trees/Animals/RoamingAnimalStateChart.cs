using System.Numerics;
using Brindor.Engine.BehaviourTrees;
using Brindor.Foundation.Messaging.GameHub;
using Brindor.Game.Cameras;
using Brindor.Game.Characters.Animation;
using Brindor.Game.World.Templates;
using Brindor.Game.World.Templates.Clickables;
using Brindor.Modules.StateCharts.Factory;
using Brindor.StateCharts;

namespace Brindor.Game.Characters.Trees.Animals;

/// <summary>
/// Lets an animal roam a square around the spot it stands on while its child template runs. Taps on the animal
/// still reach the child; the tree hears of them too, at once, so a walk is cut short by them.
/// </summary>
public sealed class RoamingAnimalStateChart : BaseStateChart
{
    [field: Inject]
    public IMessageHubService MessageHub { get; } = null!;

    public BehaviourTree Tree { get; set; } = null!;

    /// <summary>Metres from the spot to each side of the roaming square.</summary>
    public float Range { get; set; } = AmbientAnimalTrees.PotterRange;

    /// <summary>The child template nested while the animal roams.</summary>
    public BaseStateChart ChildState { get; set; } = null!;

    protected override void CreateNestedStateChart(
        IStateChartEditor editor,
        IStateChartStateEditor initialState,
        IStateChartStateEditor successState,
        IStateChartStateEditor failState
    )
    {
        var roaming = editor.State("Roaming");
        initialState.Transition().Target(roaming);
        roaming.Entry(StartRoaming);
        roaming.NestWithResult(ChildState, successState, failState);
    }

    // A tap may end the child, which then starts again; the walk under way goes on through that.
    protected override void OnCleanupNestingLevel(bool isTerminating)
    {
        if (isTerminating)
            StopRoaming();
    }

    private void StartRoaming()
    {
        if (SceneObject.GetComponent<EnvironmentSensor>() is { Bounds: null } sensor)
            sensor.Bounds = Square(Transform.Position);
        var hub = MessageHub;
        hub?.Unsubscribe<ClickedOnWorldObjectEvent>(OnClicked, this);
        hub?.Subscribe<ClickedOnWorldObjectEvent>(OnClicked, this);
        // The walk's speed goes to the loaded figure's animator, once it is there.
        if (SceneObject.GetComponent<AnimatorAccess>() is { Animator: null } access)
            access.Animator =
                WorldObject?.LoadedView?.GetComponentInChildren<Engine.Animation.Animator>();
        if (SceneObject.GetComponent<BehaviourTreeOwner>() is { IsRunning: false } owner)
            owner.SwitchBehaviour(Tree);
    }

    private void StopRoaming()
    {
        MessageHub?.Unsubscribe<ClickedOnWorldObjectEvent>(OnClicked, this);
        SceneObject.GetComponent<BehaviourTreeOwner>()?.StopBehaviour();
    }

    private void OnClicked(ClickedOnWorldObjectEvent clicked)
    {
        if (WorldObject is null || clicked.ReferenceId != WorldObject.EntityId)
            return;
        SceneObject.GetComponent<ClickSensor>()?.OnClick();
        // Started afresh, the tree meets the tap first instead of after the walk under way.
        if (Tree is not null)
            SceneObject.GetComponent<BehaviourTreeOwner>()?.SwitchBehaviour(Tree);
    }

    private PolygonBounds Square(Vector3 spot) =>
        new()
        {
            Bounds =
            [
                spot + new Vector3(-Range, 0, -Range),
                spot + new Vector3(Range, 0, -Range),
                spot + new Vector3(Range, 0, Range),
                spot + new Vector3(-Range, 0, Range),
            ],
        };
}
