/*
 * Lets a tutorial timeline toggle in-game notices, announce the end of the intro, fire animator
 * triggers and alter grid snapping. Each asset makes a behaviour, whose base class calls OnEnter
 * once and OnExit only after that. The notice and intro clips do nothing on exit, while the
 * animation and build mode clips use what they stored at entry to undo their changes. Snapping
 * lives in a static property of AbstractGridModeState, so a change there reaches all code that
 * reads it.
 */
using Brindor.Engine.Animation;
using Brindor.Engine.Diagnostics;
using Brindor.Foundation.Messaging;
using Brindor.Game.Modes.Grid;
using Brindor.Game.Notifications.InGame;
using Brindor.Game.World.References;
using Brindor.Modules.MessageHub;
using Brindor.ZoneSimulation.Catalogue;
using Brindor.ZoneSimulation.Ids;

namespace Brindor.Game.Tutorial.Clips.Special;

/// <summary>The intro scene is over; conditions may wait for it.</summary>
public readonly record struct IntroSceneFinishedEvent : IMessage;

/// <summary>Switches the in-game notices on or off.</summary>
public sealed class NotificationServiceTogglerAsset : TutorialPlayableAsset
{
    public bool ShowNotifications { get; init; }

    protected override TutorialPlayableBehaviour CreateBehaviour()
    {
        var behaviour = CreateBehaviour<NotificationServiceTogglerBehaviour>();
        behaviour.ShowNotifications = ShowNotifications;
        return behaviour;
    }
}

/// <summary>Starts or stops the notice service when entered, unless it is in that state already.</summary>
public sealed class NotificationServiceTogglerBehaviour : TutorialPlayableBehaviour
{
    private NotificationService Notifications => Services.NotificationService;

    public bool ShowNotifications { get; set; }

    protected override void OnEnter()
    {
        // A service already in the wanted state gets no second Start or Stop: with
        // ShowNotifications true and IsActive true, the clip does nothing.
        if (Notifications is not { } notices || notices.IsActive == ShowNotifications)
            return;
        if (ShowNotifications)
            notices.Start();
        else
            notices.Stop();
    }
}

/// <summary>Says that the intro scene is over.</summary>
public sealed class PublishIntroSceneFinishedEventAsset : TutorialPlayableAsset
{
    protected override TutorialPlayableBehaviour CreateBehaviour() =>
        CreateBehaviour<PublishIntroSceneFinishedEventBehaviour>();
}

/// <summary>Sends the message when entered.</summary>
public sealed class PublishIntroSceneFinishedEventBehaviour : TutorialPlayableBehaviour
{
    private MessageHub MessageHub => Services.MessageHub;

    protected override void OnEnter() => MessageHub.Publish(new IntroSceneFinishedEvent());
}

/// <summary>Fires an animator trigger on the player character or on characters by entity.</summary>
public sealed class TriggerAnimationOnAnimatorAsset : TutorialPlayableAsset
{
    public const string NotSetUpError =
        "A 'TriggerAnimationOnAnimatorAsset' is not setup correctly. Either specify the player or a GUID reference as target";

    public string AnimationTrigger { get; init; } = string.Empty;

    public bool TargetIsPlayerCharacter { get; init; }

    public EntityId[]? References { get; init; }

    /// <exception cref="InvalidOperationException">Neither the player nor any reference is the target.</exception>
    protected override TutorialPlayableBehaviour CreateBehaviour()
    {
        // Checked while the playable is made, so a clip with no target fails before it is ever
        // entered. Only null counts as missing: an empty References array passes, and the clip
        // then triggers nothing unless the player is the target.
        if (!TargetIsPlayerCharacter && References is null)
            throw new InvalidOperationException(NotSetUpError);
        var behaviour = CreateBehaviour<TriggerAnimationOnAnimatorBehaviour>();
        behaviour.AnimationTrigger = AnimationTrigger;
        behaviour.TargetIsPlayerCharacter = TargetIsPlayerCharacter;
        behaviour.References = References ?? [];
        return behaviour;
    }
}

/// <summary>Sets the trigger when entered and resets it when left.</summary>
public sealed class TriggerAnimationOnAnimatorBehaviour : TutorialPlayableBehaviour
{
    private GameWorldReferenceService WorldReferences => Services.GameWorldReferenceService;

    private int _triggerHash;
    /// <summary>
    /// The animators found at entry, kept so that exit resets the same ones even if the world
    /// references have changed meanwhile. Entries can be null, because the array is stored before
    /// OnEnter checks them.
    /// </summary>
    private Animator?[] _animators = [];

    public string AnimationTrigger { get; set; } = string.Empty;

    public bool TargetIsPlayerCharacter { get; set; }

    public EntityId[] References { get; set; } = [];

    /// <exception cref="InvalidOperationException">A target has no animator.</exception>
    protected override void OnEnter()
    {
        _triggerHash = Animator.Hash(AnimationTrigger);
        var references = WorldReferences;
        // The player wins over References when both are given. Inactive children are searched too,
        // and a missing service or player yields a null entry, which the loop below turns into an
        // exception.
        _animators = TargetIsPlayerCharacter
            ? [references?.PlayerCharacter?.GetComponentInChildren<Animator>(includeInactive: true)]
            :
            [
                .. References.Select(entity =>
                    references
                        ?.GetWorldReference(entity)
                        .SceneObject.GetComponentInChildren<Animator>(true)
                ),
            ];
        // Checking and setting go target by target: if the third of three has no animator, the
        // first two are already triggered when the exception is thrown.
        foreach (var animator in _animators)
        {
            if (animator is null)
                throw new InvalidOperationException(
                    "An referenced object does not have an Animator component attached. Cannot trigger '"
                        + AnimationTrigger
                        + "' State"
                );
            animator.SetTrigger(_triggerHash);
        }
    }

    protected override void OnExit()
    {
        // The base class marks the clip as entered before it calls OnEnter, so this can run after
        // OnEnter threw, with null entries in the array; hence the null-conditional call.
        // Animators triggered before the exception are still reset.
        foreach (var animator in _animators)
            animator?.ResetTrigger(_triggerHash);
    }
}

/// <summary>Widens the build mode's snapping while the clip lasts.</summary>
public sealed class TutorialBuildModeAsset : TutorialPlayableAsset
{
    public const string NotImplementedWarning =
        "Preferred Placement is currently not implemented, ask your local dev";

    public ZoneTypeNames.Key GridId { get; init; }

    public (int X, int Y) StartingCell { get; init; }

    public (int X, int Y) EndingCell { get; init; }

    public int SnappingDistance { get; init; } = 5;

    /// <summary>
    /// Replaces the base class's single step with the engine's default length; the snapping holds
    /// from entry to exit, so the clip's extent decides how long it lasts.
    /// </summary>
    public override double Duration => GetOriginalDuration();

    protected override TutorialPlayableBehaviour CreateBehaviour()
    {
        var behaviour = CreateBehaviour<TutorialBuildModeBehaviour>();
        behaviour.GridId = GridId;
        behaviour.StartingCell = StartingCell;
        behaviour.EndingCell = EndingCell;
        behaviour.SnappingDistance = SnappingDistance;
        return behaviour;
    }
}

/// <summary>Puts back exactly the snapping that held when it was entered.</summary>
public sealed class TutorialBuildModeBehaviour : TutorialPlayableBehaviour
{
    private GameWorldReferenceService References => Services.GameWorldReferenceService;

    /// <summary>
    /// Means something only between entry and exit; the base class calls OnExit only after OnEnter,
    /// so the initial 0 is not what gets put back.
    /// </summary>
    private int _previousSnappingDistance;

    public ZoneTypeNames.Key GridId { get; set; }

    public (int X, int Y) StartingCell { get; set; }

    public (int X, int Y) EndingCell { get; set; }

    public int SnappingDistance { get; set; }

    protected override void OnEnter()
    {
        // Must be read before the next line overwrites it. If 2 held at entry and the clip asks
        // for 5, exit puts 2 back; saving afterwards would store 5 and lose the 2.
        _previousSnappingDistance = AbstractGridModeState.MaxSnappingDistance;
        AbstractGridModeState.MaxSnappingDistance = SnappingDistance;
        References.SetOnlyAllowPlacementOnPreferredGridCells(true);
        EngineLog.LogWarning(TutorialBuildModeAsset.NotImplementedWarning);
    }

    protected override void OnExit()
    {
        AbstractGridModeState.MaxSnappingDistance = _previousSnappingDistance;
        References.SetOnlyAllowPlacementOnPreferredGridCells(false);
    }
}
