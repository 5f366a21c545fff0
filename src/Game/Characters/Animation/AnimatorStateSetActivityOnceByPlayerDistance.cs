using System.Numerics;
using Brindor.Engine.Animation;
using Brindor.Foundation.Messaging.GameHub;
using Brindor.Game.Characters.Interactions;
using Brindor.Game.World.Templates.Clickables;

namespace Brindor.Game.Characters.Animation;

/// <summary>
/// On an idle state: plays an approach activity once when the player's character comes near, and again only after
/// the player has gone away and come back, or after a tap on the object.
/// </summary>
public sealed class AnimatorStateSetActivityOnceByPlayerDistance : AnimatorStateBehaviour
{
    public static readonly int ActivityKeyword = Animator.Hash("Activity");

    private bool _inside;
    private bool _removed;
    private Animator? _animator;

    public IMessageHubService? MessageHub { get; set; }

    public InteractionQueueService? InteractionQueueService { get; set; }

    /// <summary>Played when the player comes near.</summary>
    public int ActivityEnter { get; set; }

    /// <summary>The activity of the state this sits on.</summary>
    public int ActivityThis { get; set; }

    /// <summary>Metres; nearer counts as arriving.</summary>
    public float DistanceEnter { get; set; } = 10.0f;

    /// <summary>Metres; farther counts as leaving. Above the arrival distance, so a player at the edge does not flicker.</summary>
    public float DistanceExit { get; set; } = 10.2f;

    /// <summary>When set, only animators on objects whose name contains it keep the behaviour.</summary>
    public string? CharacterPrefixFilter { get; set; }

    public bool AlsoPlayEnterOnClick { get; set; } = true;

    public bool Inside => _inside;

    public override void OnStateEnter(Animator animator, AnimatorStateInfo state, int layerIndex)
    {
        ArgumentNullException.ThrowIfNull(animator);
        if (_removed)
            return;
        if (
            !string.IsNullOrEmpty(CharacterPrefixFilter)
            && !animator.SceneObject.Name.Contains(CharacterPrefixFilter, StringComparison.Ordinal)
        )
        {
            // This copy belongs to one animator, so going quiet for good is removing it from that animator.
            _removed = true;
            return;
        }
        if (!AlsoPlayEnterOnClick)
            return;
        _animator = animator;
        MessageHub?.Subscribe<ClickedOnWorldObjectEvent>(OnClicked, this);
    }

    public override void OnStateUpdate(Animator animator, AnimatorStateInfo state, int layerIndex)
    {
        ArgumentNullException.ThrowIfNull(animator);
        if (_removed)
            return;
        if (InteractionQueueService?.PlayerControlLayer is not { Valid: true } player)
        {
            _inside = false;
            return;
        }
        var distance = Vector3.Distance(
            animator.Transform.Position,
            player.Data.Transform!.Position
        );
        if (!_inside && distance < DistanceEnter)
        {
            _inside = true;
            animator.SetInteger(ActivityKeyword, ActivityEnter);
        }
        if (_inside && distance > DistanceExit)
            _inside = false;
    }

    public override void OnStateExit(Animator animator, AnimatorStateInfo state, int layerIndex)
    {
        ArgumentNullException.ThrowIfNull(animator);
        if (_removed)
            return;
        if (animator.GetInteger(ActivityKeyword) == ActivityEnter)
            animator.SetInteger(ActivityKeyword, ActivityThis);
        if (AlsoPlayEnterOnClick)
            MessageHub?.Unsubscribe<ClickedOnWorldObjectEvent>(OnClicked, this);
    }

    private void OnClicked(ClickedOnWorldObjectEvent clicked)
    {
        if (clicked.SceneObject?.Parent is not { } parent)
            return;
        var animator = parent.GetComponentInChildren<Animator>();
        if (animator is null || !ReferenceEquals(animator, _animator))
            return;
        if (animator.GetInteger(ActivityKeyword) == ActivityThis)
            _inside = false;
    }
}
