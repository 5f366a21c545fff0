/*
 * Ties the life of a character agent to one chart state: entering it runs PrepareAgent, leaving it
 * runs UnregisterAgent, and the nested AgentPrepared chart decides whether the outcome is success
 * or failure. Preparation fills the three layer data records from the loaded view, builds the
 * agent and registers it with the update service, which then drives it every frame.
 * SetCharacterActive works beside this and only pauses the agent.
 */
using System.Reflection;
using Brindor.Engine.Navigation;
using Brindor.Foundation.Messaging.GameHub;
using Brindor.Game.Characters.Actions;
using Brindor.Game.Characters.Behaviours;
using Brindor.Game.Characters.Control;
using Brindor.Game.Characters.Movement;
using Brindor.Game.Characters.Views;
using Brindor.Game.World.Fading;
using Brindor.Game.World.Templates;
using Brindor.Modules.StateCharts.Factory;
using Brindor.StateCharts;
using Brindor.ZoneSimulation.Catalogue;
using ControlLayer = Brindor.Game.Characters.Control.AbstractControlLayer;

namespace Brindor.Game.Characters.Agents;

/// <summary>Turns a loaded character visual into a running character agent, and shows or hides the character.</summary>
public sealed class AiAgentStateChart : BaseStateChart, ICharacterActivation
{
    /// <summary>
    /// MemberwiseClone is protected, hence the reflection. It copies the runtime type's fields
    /// without running a constructor, so referenced objects stay shared with the source.
    /// </summary>
    private static readonly MethodInfo ShallowCopy = typeof(object).GetMethod(
        "MemberwiseClone",
        BindingFlags.Instance | BindingFlags.NonPublic
    )!;

    /// <summary>
    /// The view subscribed to in PrepareAgent, kept so that UnregisterAgent unsubscribes from that
    /// same instance.
    /// </summary>
    private AiAgentView? _view;

    [field: Inject]
    public IMessageHubService MessageHub { get; } = null!;

    /// <summary>Runs while the agent exists.</summary>
    public BaseStateChart AgentPrepared { get; set; } = null!;

    public NavigationAgent NavigationAgent { get; set; } = null!;

    public CharacterActivityMapping CharacterActivityMapping { get; set; } = new();

    /// <summary>The control layer asset; every character but the player gets a private copy at preparation.</summary>
    public ControlLayer ControlLayer { get; set; } = null!;

    public MovementLayerData MovementLayerData { get; set; } = new();

    public ActionLayerData ActionLayerData { get; set; } = new();

    public BehaviourLayerData BehaviourLayerData { get; set; } = new();

    [field: Inject]
    public IAiAgentUpdateService AiAgentUpdateService { get; } = null!;

    /// <summary>The running agent; none until prepared.</summary>
    public AiAgent? AiAgent { get; private set; }

    protected override void CreateNestedStateChart(
        IStateChartEditor editor,
        IStateChartStateEditor initialState,
        IStateChartStateEditor successState,
        IStateChartStateEditor failState
    )
    {
        var agentState = editor.State("AiAgentState");

        initialState.Transition().Target(agentState);

        agentState.Entry(PrepareAgent);
        agentState.Exit(UnregisterAgent);
        agentState.NestWithResult(AgentPrepared, successState, failState);
    }

    /// <summary>Shows or hides the character; a hidden agent stays registered but paused.</summary>
    public void SetCharacterActive(bool active)
    {
        var view = WorldObject?.LoadedView?.GetComponent<AiAgentView>();
        if (view is null)
            return;
        // The children are switched rather than the view's own object, which stays active.
        foreach (var child in view.SceneObject.Children)
            child.SetActive(active);
        if (view.Animator is { } animator)
            animator.Enabled = active;
        if (NavigationAgent is { } navigation)
            navigation.Enabled = active;
        if (AiAgent is { } agent)
            agent.Paused = !active;
    }

    /// <summary>
    /// Needs a loaded view containing an AiAgentView and throws otherwise. The data records must be
    /// complete before the agent is registered, because registration starts its layers at once.
    /// </summary>
    private void PrepareAgent()
    {
        var loaded =
            WorldObject?.LoadedView
            ?? throw new InvalidOperationException(
                $"{Name} prepares its agent before its view is loaded"
            );
        var view =
            loaded.GetComponentInChildren<AiAgentView>()
            ?? throw new InvalidOperationException($"The view of {Name} has no agent view");
        _view = view;
        view.AnimationStateExitEvent += OnAnimationStateExit;
        var entityId = WorldObject.EntityId;
        if (view.AnimationCueEventTrigger is { } trigger)
            trigger.Trigger = entityId;
        // Reuses a fade view already on the object, so preparing again does not add a second one.
        var fade =
            view.SceneObject.GetComponent<FadeObjectView>()
            ?? view.SceneObject.AddComponent<FadeObjectView>();
        var navigation = NavigationAgent;

        MovementLayerData.Transform = Transform;
        MovementLayerData.Animator = view.Animator;
        MovementLayerData.NavigationAgent = navigation;
        MovementLayerData.AgentView = view;
        MovementLayerData.CharacterActivityMapping = CharacterActivityMapping;
        ActionLayerData.Transform = Transform;
        ActionLayerData.NavigationAgent = navigation;
        ActionLayerData.CharacterFadeView = fade;
        BehaviourLayerData.MessageHub = MessageHub;
        BehaviourLayerData.Transform = Transform;
        BehaviourLayerData.NavigationAgent = navigation;
        BehaviourLayerData.ReferenceId = entityId;

        var control = ControlLayer;
        // The player's layer is shared with the interaction queue, so only other characters get their own.
        if (control is not PlayerControlLayer)
        {
            control = (ControlLayer)ShallowCopy.Invoke(control, null)!;
            // The copy still points at the source's data, so without a new record characters would
            // overwrite each other's transform and behaviour layer.
            control.Data = new ControlLayerData();
            ControlLayer = control;
        }
        control.Data.Transform = Transform;

        navigation.UpdateUpAxis = true;
        // Keeps the navigation agent from rotating the character, leaving that to the look
        // direction in the movement data.
        navigation.UpdateRotation = false;

        // The constructor links each layer's data to the layer below, so this comes before
        // registration.
        var agent = new AiAgent(MovementLayerData, ActionLayerData, BehaviourLayerData, control);
        AiAgent = agent;
        AiAgentUpdateService.RegisterAiAgent(agent);
    }

    private void UnregisterAgent()
    {
        if (_view is { } view)
            view.AnimationStateExitEvent -= OnAnimationStateExit;
        _view = null;
        // Aborts the running behaviour while the agent is still registered; unregistering then
        // stops the control layer.
        ControlLayer?.AbortBehaviour();
        if (AiAgent is { } agent)
            AiAgentUpdateService?.UnregisterAiAgent(agent);
    }

    /// <summary>
    /// The listener is looked up at each event, so it may be set or replaced after subscribing;
    /// with none set, the event is dropped.
    /// </summary>
    private void OnAnimationStateExit(ZoneTypeNames.Key key) =>
        MovementLayerData.AnimatorStateListener?.Invoke(key);
}
