using Brindor.Engine.Animation;

namespace Brindor.Game.Characters.Animation;

/// <summary>
/// Builds an animator made in code whose one "Base" layer switches on an integer "Activity": its description, for
/// the templates that wait on an activity, and its controller's parameters and switches.
/// </summary>
public sealed class ActivityAnimator
{
    public const string ActivityParameter = "Activity";
    public const string ActivityChangeParameter = "ActivityChange";
    public const string BaseLayer = "Base";

    private readonly AnimatorLayerDescription _layer;

    /// <summary>An animator named <paramref name="name"/> with its "Activity" parameter and its "Base" layer.</summary>
    public ActivityAnimator(string name)
    {
        Description = new AnimatorDescription { Name = name };
        _layer = new AnimatorLayerDescription
        {
            Name = BaseLayer,
            AnimatorDescription = Description,
        };
        Description.Layers.Add(_layer);
        Activity = Parameter(ActivityParameter, ParameterType.Activity);
    }

    public AnimatorDescription Description { get; }

    /// <summary>The integer parameter that picks the activity.</summary>
    public AnimatorParameterDescription Activity { get; }

    /// <summary>The activity the layer goes back to when reset.</summary>
    public AnimatorActivityDescription? ResetActivity
    {
        get => _layer.ResetActivity;
        set => _layer.ResetActivity = value;
    }

    /// <summary>Describes one more parameter of the animator.</summary>
    public AnimatorParameterDescription Parameter(string name, ParameterType type)
    {
        var parameter = new AnimatorParameterDescription
        {
            Name = name,
            Type = type,
            AnimatorDescription = Description,
        };
        Description.Parameters.Add(parameter);
        return parameter;
    }

    /// <summary>Describes the activity <paramref name="index"/>, switched to when <paramref name="trigger"/> fires.</summary>
    public AnimatorActivityDescription AddActivity(
        string name,
        int index,
        AnimatorParameterDescription? trigger = null
    )
    {
        var activity = new AnimatorActivityDescription
        {
            Name = name,
            ActivityIndex = index,
            AnimatorDescription = Description,
            AnimatorLayerDescription = _layer,
            ActivityParameter = Activity,
            TriggerParameter = trigger,
        };
        _layer.Activities.Add(activity);
        return activity;
    }

    /// <summary>
    /// A controller with an integer "Activity" starting at <paramref name="defaultActivity"/>, the trigger that
    /// switches it, and its empty "Base" layer.
    /// </summary>
    public static AnimatorController Controller(
        string name,
        string trigger,
        int defaultActivity,
        out ControllerLayer layer
    )
    {
        var controller = new AnimatorController(name)
            .AddParameter(ActivityParameter, AnimatorParameterType.Int, defaultActivity)
            .AddParameter(trigger, AnimatorParameterType.Trigger);
        layer = controller.AddLayer(BaseLayer);
        return controller;
    }

    /// <summary>From any other state to <paramref name="state"/> as soon as <paramref name="trigger"/> is set.</summary>
    public static ControllerTransition SwitchOn(
        ControllerLayer layer,
        ControllerState state,
        string trigger
    )
    {
        ArgumentNullException.ThrowIfNull(layer);
        return layer.AddAnyStateTransition(state).When(trigger, ConditionMode.If).ToSelf(false);
    }

    /// <summary>From any other state to <paramref name="state"/> when <paramref name="trigger"/> fires on its activity.</summary>
    public static ControllerTransition SwitchOn(
        ControllerLayer layer,
        ControllerState state,
        string trigger,
        int activity
    ) => SwitchOn(layer, state, trigger).When(ActivityParameter, ConditionMode.Equals, activity);
}
