using Brindor.Core.Utilities.Attributes;
using Brindor.Core.Utilities.SceneObjects;
using Brindor.Engine.Diagnostics;
using Brindor.Engine.Physics;
using Brindor.Engine.Scenes;
using Brindor.Foundation.Build;
using Brindor.Game.World.Colliders;

namespace Brindor.Game.World.Templates.Clickables;

/// <summary>
/// A template that gives its object an invisible interaction child with trigger colliders, which the interaction
/// modes ray-cast against, and a receiver on it that they hand taps or swipes to.
/// </summary>
public abstract class BaseInteractableStateChart : BaseStateChart
{
    private const string ClickableLayer = "Clickable";

    /// <summary>One slot per collider definition, in its order; empty for a definition of type None.</summary>
    public Collider?[] InteractionColliders { get; private set; } = [];

    /// <summary>The interaction child, made on the first initialisation.</summary>
    public SceneObject? ClickableSceneObject { get; private set; }

    [field: CreateAssetButton(ShowFoldout = true)]
    public ColliderDefinitionConfig? ColliderConfig { get; set; }

    /// <summary>The receiver on the interaction child; there once the resources are made.</summary>
    protected abstract InteractionReceiver Receiver { get; }

    /// <summary>The handler the receiver calls while the template waits.</summary>
    public abstract void TriggerInteraction();

    public void SetInteractable()
    {
        Receiver.Active = true;
        SetCollidersEnabled(true);
        Receiver.RemoveHandler(TriggerInteraction);
        Receiver.AddHandler(TriggerInteraction);
    }

    public void SetInactive()
    {
        Receiver.Active = false;
        SetCollidersEnabled(false);
        Receiver.RemoveHandler(TriggerInteraction);
    }

    protected override void OnCleanupNestingLevel(bool isTerminating) => SetCollidersEnabled(false);

    /// <summary>The layer of the interaction child, which decides which ray casts hit it.</summary>
    public virtual string GetLayerName() => ClickableLayer;

    /// <summary>Names the template, its object and type in set-up messages.</summary>
    protected string Describe() =>
        $"{SceneObject.FullPath()} {GetType().Name} {WorldObject?.ZoneType}";

    protected SceneObject SetupInteractableObject(string name)
    {
        var child = new SceneObject(name, SceneObject);
        child.Transform.LocalPosition = default;
        child.Transform.LocalRotation = System.Numerics.Quaternion.Identity;
        child.Transform.LocalScale = System.Numerics.Vector3.One;
        var layer = LayerMask.NameToLayer(GetLayerName());
        if (layer >= 0)
            child.Layer = layer;
        child.AddComponent<ClickableMarker>();
        ClickableSceneObject = child;
        SetupColliders();
        return child;
    }

    protected void SetCollidersEnabled(bool enabled)
    {
        foreach (var collider in InteractionColliders)
        {
            if (collider is not null && !collider.IsDestroyed)
                collider.Enabled = enabled;
        }
    }

    public override void UpdateResources()
    {
        if (!BuildDefines.IsEditorBuild || ClickableSceneObject is null)
            return;
        foreach (var collider in ClickableSceneObject.GetComponents<Collider>())
            SceneObject.Destroy(collider);
        InteractionColliders = [];
        SetupColliders();
    }

    private void SetupColliders()
    {
        if (ColliderConfig is null)
        {
            EngineLog.LogWarning($"Collider configuration is missing on {Describe()}", this);
            return;
        }
        var definitions = ColliderConfig.ColliderDefinitions;
        var slots = new Collider?[definitions.Length];
        for (var i = 0; i < definitions.Length; i++)
        {
            if (definitions[i].Type == ColliderType.None)
                continue;
            definitions[i].ApplyConfigOnCollider(ref slots[i], ClickableSceneObject!);
            if (slots[i] is { } collider)
            {
                collider.IsTrigger = true;
                collider.Enabled = true;
            }
        }
        InteractionColliders = slots;
    }

    protected static ClickableStateChartConfig FeedbackOrDefault(
        ClickableStateChartConfig? config,
        string owner
    )
    {
        if (config is not null)
            return config;
        EngineLog.Log($"Feedback configuration is missing on {owner}");
        return new ClickableStateChartConfig();
    }
}
