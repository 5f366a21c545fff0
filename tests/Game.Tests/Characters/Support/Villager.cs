using Brindor.Engine.Animation;
using Brindor.Engine.Scenes;
using Brindor.Game.Characters.Views;
using Brindor.Game.Effects.Triggers;
using Brindor.ZoneSimulation.Catalogue;
using Brindor.ZoneSimulation.Ids;

namespace Brindor.Game.Tests.Characters.Support;

/// <summary>
/// A villager's animator: running (activity 0), idling once (1) and chopping (2) with the tool hit halfway.
/// Leaving idle or chop sends the state's key to the character view, as the state publisher of a visual does.
/// </summary>
internal static class Villager
{
    public const int ChopActivity = 2;
    public const float ChopLength = 1;
    public const float HitTime = 0.5f;

    private static readonly AnimationClip Run = new("Run", 1, ClipWrapMode.Loop);
    private static readonly AnimationClip IdleClip = new("Idle", 1);

    private static readonly AnimationClip Chop = new AnimationClip("Chop", ChopLength).AddEvent(
        HitTime,
        "NewEvent",
        stringParameter: "hit"
    );

    public static AnimatorController Controller()
    {
        var controller = new AnimatorController("Villager")
            .AddParameter("Activity", AnimatorParameterType.Int)
            .AddParameter("Variant", AnimatorParameterType.Int)
            .AddParameter("Forward", AnimatorParameterType.Float)
            .AddParameter("Turn", AnimatorParameterType.Float);
        var layer = controller.AddLayer("Base");
        var run = layer.AddState("Run", Run);
        var idle = layer
            .AddState("Idle", IdleClip)
            .With(new ExitNotice { Key = ZoneTypeNames.Key.Idle });
        var chop = layer
            .AddState("Chop", Chop)
            .With(new ExitNotice { Key = ZoneTypeNames.Key.Chopping });
        run.AddTransition(idle).When("Activity", ConditionMode.Equals, 1);
        run.AddTransition(chop).When("Activity", ConditionMode.Equals, ChopActivity);
        idle.AddTransition(run).AfterExitTime(1);
        idle.AddTransition(run).When("Activity", ConditionMode.Equals, 0);
        chop.AddTransition(run).AfterExitTime(1);
        return controller;
    }

    /// <summary>Tells the character view which keyed state the animator has left.</summary>
    private sealed class ExitNotice : AnimatorStateBehaviour
    {
        public ZoneTypeNames.Key Key { get; init; }

        public override void OnStateExit(
            Animator animator,
            AnimatorStateInfo state,
            int layerIndex
        ) => animator.SceneObject.GetComponent<AiAgentView>()?.OnAnimationStateExit(Key);
    }
}

/// <summary>The visual's animation-event trigger: notes each tool hit with the entity it names.</summary>
public sealed class HitRelay : Component, IAnimationEventRelay
{
    public EntityId Trigger { get; set; }

    public EntityId Target { get; set; }

    public List<EntityId> Hits { get; } = [];

    public void NewEvent(string label) => Hits.Add(Target);
}
