using System.Numerics;
using Brindor.Engine.Animation;
using Brindor.Engine.Navigation;
using Brindor.Engine.Scenes;
using Brindor.Game.Characters.Views;
using Brindor.ZoneSimulation.Catalogue;
using Brindor.ZoneSimulation.Ids;

namespace Brindor.Game.Characters.Movement;

/// <summary>
/// What the movement layer of one character reads and writes: its parts, its tuning, and the requests the action
/// layer writes in (a path, a look direction, an activity).
/// </summary>
public sealed class MovementLayerData
{
    /// <summary>The smallest angle, in degrees, a turn can aim for.</summary>
    public const float MinimumFloatPrecisionDegree = 0.1f;

    public static readonly int ActivityHash = Animator.Hash("Activity");
    public static readonly int VariantHash = Animator.Hash("Variant");
    public static readonly int ForwardHash = Animator.Hash("Forward");
    public static readonly int TurnHash = Animator.Hash("Turn");

    public Transform Transform { get; set; } = null!;

    public AiAgentView? AgentView { get; set; }

    public Animator? Animator { get; set; }

    public NavigationAgent NavigationAgent { get; set; } = null!;

    public CharacterActivityMapping CharacterActivityMapping { get; set; } = new();

    /// <summary>The animator "Activity" while standing or running.</summary>
    public int DefaultAnimatorActivityIndex => 0;

    public int Variant { get; set; }

    /// <summary>Cruise speed of running, metres per second.</summary>
    public float TargetSpeed { get; set; } = 9;

    public float MinimumSpeed { get; set; } = 1;

    /// <summary>Degrees per second of turning on the spot.</summary>
    public float TurnSpeed { get; set; } = 500;

    /// <summary>Degrees within which a turn counts as done.</summary>
    public float AngleThreshold { get; set; } = 0.1f;

    public NavigationPath? TargetPath { get; set; }

    public bool IsNewPath { get; set; }

    public bool ShowMarker { get; set; }

    public Vector3 TargetPosition { get; set; }

    public bool HasTargetLookDirection { get; set; }

    public Vector3 TargetLookDirection { get; set; }

    public ZoneTypeNames.Key EquippedTool { get; set; }

    public ZoneTypeNames.Key Interaction { get; set; }

    /// <summary>Called with the key of an animator state that has just been left.</summary>
    public Action<ZoneTypeNames.Key>? AnimatorStateListener { get; set; }

    public Vector3 LastPosition { get; set; }

    public Vector3 LastInputVector { get; set; }

    public EntityId TargetEntity { get; set; }

    public bool ConstantlyFacesTarget { get; set; }

    /// <summary>Hands a state-exit notice of the animator to whichever state listens.</summary>
    public void NotifyAnimatorStateExit(ZoneTypeNames.Key key) =>
        AnimatorStateListener?.Invoke(key);

    internal void SetAnimatorInteger(int hash, int value) => Animator?.SetInteger(hash, value);

    internal void SetAnimatorFloat(int hash, float value) => Animator?.SetFloat(hash, value);
}
