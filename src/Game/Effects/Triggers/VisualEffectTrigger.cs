using Brindor.Engine.Animation;
using Brindor.Engine.Animation.Skinning;
using Brindor.Engine.Rendering;
using Brindor.Engine.Scenes;
using Brindor.Game.Effects.Service;
using Brindor.Modules.MessageHub;

namespace Brindor.Game.Effects.Triggers;

/// <summary>Where <see cref="VisualEffectTrigger.Spawn"/> places an effect.</summary>
public readonly record struct TransformEffectSetting(
    VisualEffectDefinition VisualEffect,
    Transform? ReferenceTransform
);

/// <summary>
/// Asks for the effects that animation events carry, at a named bone or the reference transform, while the
/// object is on screen; code asks for effects with <see cref="Spawn"/>.
/// </summary>
public class VisualEffectTrigger : Component
{
    private readonly Dictionary<string, Transform?> _bones = new(StringComparer.Ordinal);
    private readonly List<MeshRenderer> _meshRenderers = [];
    private readonly List<SkinnedMeshRenderer> _skinnedRenderers = [];

    public MessageHub? MessageHub { get; set; }

    /// <summary>Where event effects sit without a bone; the object itself when not set.</summary>
    public Transform? ReferenceTransform { get; set; }

    public TransformEffectSetting[] TransformEffectSettings { get; set; } = [];

    /// <summary>Called by animation events named so; the text names a bone, a child or a path below the object.</summary>
    public void NewEvent(AnimationEvent animationEvent)
    {
        ArgumentNullException.ThrowIfNull(animationEvent);
        if (
            !IsOnScreen() || animationEvent.ObjectParameter is not VisualEffectDefinition definition
        )
            return;
        var reference = ReferenceTransform;
        if (
            !string.IsNullOrEmpty(animationEvent.StringParameter)
            && Bone(animationEvent.StringParameter) is { } bone
        )
            reference = bone;
        Publish(definition, reference);
    }

    public void Spawn(VisualEffectDefinition definition) =>
        Publish(definition, GetEffectTransform(definition));

    public Transform GetEffectTransform(VisualEffectDefinition definition)
    {
        foreach (var setting in TransformEffectSettings)
        {
            if (setting.VisualEffect == definition && setting.ReferenceTransform is { } reference)
                return reference;
        }
        return Transform;
    }

    protected override void Awake()
    {
        ReferenceTransform ??= Transform;
        _meshRenderers.AddRange(SceneObject.GetComponentsInChildren<MeshRenderer>());
        _skinnedRenderers.AddRange(SceneObject.GetComponentsInChildren<SkinnedMeshRenderer>());
    }

    private bool IsOnScreen() =>
        _meshRenderers.Any(renderer => renderer.IsVisible)
        || _skinnedRenderers.Any(renderer => renderer.IsVisible);

    // Misses are remembered too, so a wrong bone name costs one search.
    private Transform? Bone(string path)
    {
        if (!_bones.TryGetValue(path, out var bone))
        {
            bone = SceneObject.FindChild(path)?.Transform;
            _bones[path] = bone;
        }
        return bone;
    }

    private void Publish(VisualEffectDefinition definition, Transform? reference) =>
        MessageHub?.Publish(VisualEffectEvent.For(definition, reference, SceneObject.Layer));
}
