/*
 * Builds a scene object whose animator controller and animator description tell the same story
 * twice: the controller has the states and transitions that play, the description the parameters,
 * layers and activities that AnimatorAccess works with. The two are tied together by equal
 * parameter names and by the markers that Marked puts on each state. The constructor makes the
 * description first, then the controller from it, and last the components that use both. Tests
 * reach the parts through the properties and add actors with AddActor.
 */
using Brindor.Core.Routines;
using Brindor.Engine.Animation;
using Brindor.Engine.Scenes;
using Brindor.Game.Characters.Animation;

namespace Brindor.Game.Tests.Characters.Support;

/// <summary>
/// A cow's animator and its description. The body layer rests (activity 0), walks (1, looping) or chews (2, one
/// second, then back to rest); the head layer rests, nods (1, half a second) or, poked, startles (2). Every activity state is marked.
/// </summary>
internal sealed class Cow
{
    public const float ChewLength = 1;
    /// <summary>
    /// Also the length of the startled clip, so both head movements take the same time.
    /// </summary>
    public const float NodLength = 0.5f;

    public Cow(string name = "Cow")
    {
        // Comes first because every parameter, layer and activity made below keeps a reference to
        // it.
        Description = new AnimatorDescription();
        var activity = Parameter("Activity", ParameterType.Activity);
        var head = Parameter("HeadActivity", ParameterType.Activity);
        Mood = Parameter("Mood", ParameterType.Parameter);
        Poke = Parameter("Poke", ParameterType.Trigger);
        var body = Layer("Body");
        var neck = Layer("Head");
        Rest = Activity(body, activity, "Rest", 0);
        Walk = Activity(body, activity, "Walk", 1);
        Chew = Activity(body, activity, "Chew", 2);
        HeadRest = Activity(neck, head, "Head rest", 0);
        Nod = Activity(neck, head, "Nod", 1);
        Poked = Activity(neck, head, "Poked", 2);
        // Matches the controller, where the startled state needs the Poke trigger besides
        // HeadActivity 2.
        Poked.TriggerParameter = Poke;
        body.ResetActivity = Rest;
        neck.ResetActivity = HeadRest;

        Object = new SceneObject(name);
        Animator = Object.AddComponent<Animator>();
        // Controller() reads the activity properties to mark its states, so they must all be
        // assigned by now; called earlier, it would mark states with null.
        Animator.Controller = Controller();
        Routines = Object.AddComponent<CoroutineService>();
        Access = Object.AddComponent<AnimatorAccess>();
        Access.Animator = Animator;
        Access.AnimatorDescription = Description;
        Access.CoroutineService = Routines;
    }

    public AnimatorDescription Description { get; }

    public AnimatorParameterDescription Mood { get; }

    public AnimatorParameterDescription Poke { get; }

    public AnimatorActivityDescription Rest { get; }

    public AnimatorActivityDescription Walk { get; }

    public AnimatorActivityDescription Chew { get; }

    public AnimatorActivityDescription HeadRest { get; }

    public AnimatorActivityDescription Nod { get; }

    /// <summary>The head's activity 2, which plays only once the poke trigger fires as well.</summary>
    public AnimatorActivityDescription Poked { get; }

    public SceneObject Object { get; }

    public Animator Animator { get; }

    public CoroutineService Routines { get; }

    public AnimatorAccess Access { get; }

    public AnimatorBehaviorActor AddActor() => Object.AddComponent<AnimatorBehaviorActor>();

    private AnimatorController Controller()
    {
        // The parameter names must equal those given to Parameter() in the constructor. The two
        // BaseWalk parameters exist only here and have no entry in the description, and no
        // transition reads them or Mood.
        var controller = new AnimatorController("Cow")
            .AddParameter("Activity", AnimatorParameterType.Int)
            .AddParameter("HeadActivity", AnimatorParameterType.Int)
            .AddParameter("Mood", AnimatorParameterType.Float)
            .AddParameter("Poke", AnimatorParameterType.Trigger)
            .AddParameter("BaseWalkSpeed#", AnimatorParameterType.Float)
            .AddParameter("BaseWalkDirection#", AnimatorParameterType.Float);
        var body = controller.AddLayer("Body");
        var rest = Marked(
                body.AddState("Rest", new AnimationClip("Rest", 1, ClipWrapMode.Loop)),
                Rest
            )
            .WithTag("Ready");
        var walk = Marked(
            body.AddState("Walk", new AnimationClip("Walk", 1, ClipWrapMode.Loop)),
            Walk
        );
        var chew = Marked(body.AddState("Chew", new AnimationClip("Chew", ChewLength)), Chew);
        rest.AddTransition(walk).When("Activity", ConditionMode.Equals, 1);
        rest.AddTransition(chew).When("Activity", ConditionMode.Equals, 2);
        walk.AddTransition(rest).When("Activity", ConditionMode.Equals, 0);
        walk.AddTransition(chew).When("Activity", ConditionMode.Equals, 2);
        // Chewing ignores the Activity parameter and ends only when its clip has run once. A
        // change to 1 meanwhile takes effect by way of rest, and if the value is still 2 on
        // return, rest's own condition starts the chewing again.
        chew.AddTransition(rest).AfterExitTime(1);

        var head = controller.AddLayer("Head", 0);
        var still = Marked(
            head.AddState("Still", new AnimationClip("Still", 1, ClipWrapMode.Loop)),
            HeadRest
        );
        var nod = Marked(head.AddState("Nod", new AnimationClip("Nod", NodLength)), Nod);
        still.AddTransition(nod).When("HeadActivity", ConditionMode.Equals, 1);
        // The exit time counts in passes of the clip, not seconds: 1 means one full nod, which is
        // over after 0.5 s.
        nod.AddTransition(still).AfterExitTime(1);
        var startled = Marked(
            head.AddState("Startled", new AnimationClip("Startled", NodLength)),
            Poked
        );
        // Both conditions must hold, so neither the value 2 nor the trigger alone leaves the
        // resting state. There is no way here from a nod, which has to finish first.
        still
            .AddTransition(startled)
            .When("HeadActivity", ConditionMode.Equals, 2)
            .When("Poke", ConditionMode.If);
        startled.AddTransition(still).AfterExitTime(1);
        return controller;
    }

    /// <summary>
    /// Puts the activity on the state as an identifier and adds a behaviour that points to that
    /// same identifier instance, so both name one activity. Returns the state so that tags and
    /// transitions can follow.
    /// </summary>
    private static ControllerState Marked(
        ControllerState state,
        AnimatorActivityDescription activity
    )
    {
        var identifier = new AnimatorStateIdentifier { Id = activity };
        return state
            .With(identifier)
            .With(new AnimatorActivityBehavior { IdBehaviour = identifier });
    }

    /// <summary>
    /// Registers the parameter with the description as well as returning it; the name is what links
    /// it to the controller's parameter.
    /// </summary>
    private AnimatorParameterDescription Parameter(string name, ParameterType type)
    {
        var parameter = new AnimatorParameterDescription
        {
            Name = name,
            AnimatorDescription = Description,
            Type = type,
        };
        Description.Parameters.Add(parameter);
        return parameter;
    }

    private AnimatorLayerDescription Layer(string name)
    {
        var layer = new AnimatorLayerDescription { Name = name, AnimatorDescription = Description };
        Description.Layers.Add(layer);
        return layer;
    }

    /// <summary>
    /// Adds the activity to its layer, not to the description itself. The index is the value the
    /// controller's transitions compare with, and it need only be unique per parameter: 1 is Walk
    /// on Activity and Nod on HeadActivity.
    /// </summary>
    private AnimatorActivityDescription Activity(
        AnimatorLayerDescription layer,
        AnimatorParameterDescription parameter,
        string name,
        int index
    )
    {
        var activity = new AnimatorActivityDescription
        {
            Name = name,
            AnimatorDescription = Description,
            AnimatorLayerDescription = layer,
            ActivityParameter = parameter,
            ActivityIndex = index,
        };
        layer.Activities.Add(activity);
        return activity;
    }
}
