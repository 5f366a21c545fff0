using Brindor.Engine.Animation;
using Brindor.Engine.Assets;

namespace Brindor.Game.Characters.Animation;

/// <summary>The layers and parameters of one animator, so code addresses activities instead of state names.</summary>
public sealed class AnimatorDescription : DataAsset
{
    /// <summary>In the animator's layer order: a layer's index here is its animator layer index.</summary>
    public List<AnimatorLayerDescription> Layers { get; } = [];

    public List<AnimatorParameterDescription> Parameters { get; } = [];

    // A description has nothing of its own to check: its layers and parameters check their owner.
    public bool IsValid => true;
}

/// <summary>One layer of an animator and the activities it can play.</summary>
public sealed class AnimatorLayerDescription : DataAsset
{
    public AnimatorDescription? AnimatorDescription { get; set; }

    /// <summary>The activity that returns this layer to rest.</summary>
    public AnimatorActivityDescription? ResetActivity { get; set; }

    public List<AnimatorActivityDescription> Activities { get; } = [];

    public bool IsValid => AnimatorDescription is not null;
}

/// <summary>What a parameter of an animator is used for.</summary>
public enum ParameterType
{
    Parameter = 0,
    Activity = 1,
    BlendTree = 2,
    Trigger = 3,
}

/// <summary>A named animator parameter; its hash is computed once.</summary>
public sealed class AnimatorParameterDescription : DataAsset
{
    private int _hash;

    public AnimatorDescription? AnimatorDescription { get; set; }

    public ParameterType Type { get; set; }

    public int Hash => _hash != 0 ? _hash : _hash = Animator.Hash(Name);

    public bool IsValid => AnimatorDescription is not null;
}

/// <summary>One thing a layer can be told to do: the integer to write into its activity parameter, and a trigger.</summary>
public sealed class AnimatorActivityDescription : DataAsset
{
    public AnimatorDescription? AnimatorDescription { get; set; }

    public AnimatorLayerDescription? AnimatorLayerDescription { get; set; }

    public AnimatorParameterDescription? ActivityParameter { get; set; }

    public AnimatorParameterDescription? TriggerParameter { get; set; }

    /// <summary>The value written into the activity parameter; 0 is the layer at rest.</summary>
    public int ActivityIndex { get; set; }

    public bool IsValid =>
        AnimatorDescription is not null
        && AnimatorLayerDescription is { IsValid: true }
        && ActivityParameter is { IsValid: true }
        && TriggerParameter is null or { IsValid: true };
}
