using Brindor.Engine.Physics;
using Brindor.Engine.Scenes;
using Brindor.Foundation.Build;
using Brindor.Game.World.Templates;
using Brindor.StateCharts;

namespace Brindor.Game.World.Colliders;

/// <summary>
/// The base of templates that react to characters walking into or out of a range around the object. The range
/// trigger is made on the first run and switched off when the level ends, for good: put such templates only in
/// levels that run once.
/// </summary>
public abstract class BaseCharacterColliderStateChart : BaseStateChart
{
    private const string RangeColliderName = "RangeCollider";

    private Collider? _collider;
    private SceneObject? _colliderObject;

    /// <summary>The shape of the range trigger.</summary>
    public ColliderDefinition ColliderConfig { get; set; }

    /// <summary>The child template nested by this one.</summary>
    public BaseStateChart FinalState { get; set; } = null!;

    public Collider? RangeCollider => _collider;

    protected abstract void OnCharacterEnteredRange();

    protected abstract void OnCharacterExitedRange();

    /// <summary>Chooses what counts as a character: the component type of the characters' view.</summary>
    protected abstract void SetTriggerReactionType(ColliderTrigger trigger);

    protected override void CreateNestedStateChart(
        IStateChartEditor editor,
        IStateChartStateEditor initialState,
        IStateChartStateEditor successState,
        IStateChartStateEditor failState
    )
    {
        var child = FinalState;
        initialState.NestWithResult(child, successState, failState);
    }

    protected override object? CreateResources()
    {
        var colliderObject = SetupCollider();
        var trigger = colliderObject.GetComponent<ColliderTrigger>()!;
        SetTriggerReactionType(trigger);
        trigger.OnTriggerEntered += OnCharacterEnteredRange;
        trigger.OnTriggerExited += OnCharacterExitedRange;
        return colliderObject;
    }

    protected override void OnCleanupNestingLevel(bool isTerminating)
    {
        if (_collider is { IsDestroyed: false })
            _collider.Enabled = false;
    }

    public override void UpdateResources()
    {
        if (!BuildDefines.IsEditorBuild)
            return;
        SceneObject.DestroyImmediate(_colliderObject);
        SetupCollider();
    }

    private SceneObject SetupCollider()
    {
        var colliderObject = new SceneObject(RangeColliderName);
        _colliderObject = colliderObject;
        if (SceneObject.Scene.RootObjects.Count > 0)
            colliderObject.SetParent(SceneObject, worldPositionStays: false);
        colliderObject.Transform.LocalPosition = System.Numerics.Vector3.Zero;
        colliderObject.Transform.LocalRotation = System.Numerics.Quaternion.Identity;
        colliderObject.Transform.LocalScale = System.Numerics.Vector3.One;
        colliderObject.AddComponent<ColliderTrigger>();
        if (ColliderConfig.Type != ColliderType.None)
        {
            ColliderConfig.ApplyConfigOnCollider(ref _collider, colliderObject);
            if (_collider is not null)
            {
                _collider.IsTrigger = true;
                _collider.Enabled = true;
            }
        }
        return colliderObject;
    }
}
