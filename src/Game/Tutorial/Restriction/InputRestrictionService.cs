/*
 * Keeps one current restriction in the service's State and answers questions about it.
 * WhitelistObjects is the only way in: it rebuilds the world part, then the UI part, copies the
 * plain switches and publishes the camera ones on the hub; AllowAll takes the same path. The query
 * methods only read State, so an answer holds until the next WhitelistObjects call. UI keys with
 * no element yet wait in State, and the hub subscription made in StartService moves them to the
 * whitelist when their element registers.
 */
using Brindor.Engine.Scenes;
using Brindor.Foundation.Messaging.GameHub;
using Brindor.Game.Input;
using Brindor.Game.UI.Hud;
using Brindor.Game.UI.Restriction;
using Brindor.Modules.Services.Base;
using Brindor.Modules.StateCharts.Factory;
using Brindor.ZoneSimulation.Catalogue;
using Brindor.ZoneSimulation.Ids;
using AllowedPlayerInput = Brindor.Game.Tutorial.Restriction.RestrictPlayerObjectInteractionAsset.AllowedPlayerInput;

namespace Brindor.Game.Tutorial.Restriction;

/// <summary>
/// Holds what the player may touch: which UI elements and world objects, whether the camera may move and the
/// player walk. It blocks nothing itself; the input paths ask it. A whitelisted UI element that is not registered
/// yet becomes usable the moment it registers.
/// </summary>
public sealed class InputRestrictionService
    : BaseService<InputRestrictionService.InputRestrictionServiceState>,
        IInputRestrictionService,
        IUiInputRestriction
{
    /// <summary>
    /// Frees an element under both Nothing and Specified; the second tag is looked at only under
    /// Nothing.
    /// </summary>
    public const string NotInputRestrictedTag = "NotInputRestricted";
    public const string NotInputRestrictedWhenNothingTag = "NotInputRestrictedWhenNothing";

    [field: Inject]
    public IUiReferenceService UiReferenceService { get; } = null!;

    [field: Inject]
    public IMessageHubService MessageHub { get; } = null!;

    public bool IsAllDraggingDisabled() => State.AllDraggingDisabled;

    public bool IsPlayerMovementDisabled() => State.PlayerMovementDisabled;

    public bool IsCameraDraggingDisabled() => State.CameraDraggingDisabled;

    public bool IsCameraZoomDisabled() => State.CameraZoomingDisabled;

    public bool IsFogInteractionDisabled() => State.FogInteractionDisabled;

    public bool IsMultiSwipingDisabled() => State.MultiSwipingDisabled;

    /// <summary>
    /// True for Nothing only. Specified with an empty whitelist still gives false here, although
    /// IsWorldObjectInteractable then refuses every object.
    /// </summary>
    public bool IsWorldInteractionDisabled() =>
        State.WorldObjectRestriction == AllowedPlayerInput.Nothing;

    /// <summary>Only a UI or world restriction counts; camera and movement switches alone do not.</summary>
    public bool HasActiveInputRestrictions() =>
        State.UiObjectRestriction != AllowedPlayerInput.All
        || State.WorldObjectRestriction != AllowedPlayerInput.All;

    /// <summary>
    /// Looks at the object's own tag, not its parents', and ignores the current restriction; null
    /// or destroyed gives false.
    /// </summary>
    public bool IsInputUnrestrictedByTag(SceneObject? sceneObject) =>
        sceneObject is { IsDestroyed: false } && sceneObject.HasTag(NotInputRestrictedTag);

    /// <summary>
    /// This and the next two getters hand out the live lists, which the next restriction clears and
    /// refills in place. Copy them to keep a snapshot, and don't change them from outside.
    /// </summary>
    public List<SceneObject> GetWhitelistedUiObjects() => State.WhitelistedUiObjects;

    public List<EntityId> GetWhitelistedEntities() => State.WhitelistedEntities;

    public List<ZoneTypeNames.Key> GetWhitelistedZonetypes() => State.WhiteListedZoneTypes;

    /// <summary>
    /// Under a specified restriction a whitelisted or "NotInputRestricted" ancestor frees all its descendants; under
    /// nothing only the touched object's own tag counts.
    /// </summary>
    public bool IsUiObjectInteractable(SceneObject? sceneObject)
    {
        // Climbs from the touched object to the root. Example under Specified: for an icon inside
        // a whitelisted button, the first pass finds nothing and the second matches the button.
        for (var current = sceneObject; ; current = current.Parent)
        {
            // Tested before the restriction itself, so a null or destroyed object is refused even
            // under All. It also ends the climb past the root.
            if (current is null || current.IsDestroyed)
                return false;
            if (
                State.UiObjectRestriction == AllowedPlayerInput.All
                || current.HasTag(NotInputRestrictedTag)
            )
                return true;
            // Returns on the first pass whatever the tag says, which is why no ancestor is
            // consulted under Nothing.
            if (State.UiObjectRestriction == AllowedPlayerInput.Nothing)
                return current.HasTag(NotInputRestrictedWhenNothingTag);
            if (State.WhitelistedUiObjects.Contains(current))
                return true;
        }
    }

    public bool IsWorldObjectInteractable(IInteractable interactable, bool isSwiping)
    {
        ArgumentNullException.ThrowIfNull(interactable);
        switch (State.WorldObjectRestriction)
        {
            case AllowedPlayerInput.All:
                return true;
            case AllowedPlayerInput.Nothing:
                return false;
        }
        // Reached only under Specified, so SwipingDisabled has no effect here under All. With it
        // set, a whitelisted object still accepts a tap but refuses a swipe.
        if (isSwiping && State.SwipingDisabled)
            return false;
        return State.WhitelistedEntities.Contains(interactable.EntityId)
            || State.WhiteListedZoneTypes.Contains(interactable.ZoneType);
    }

    /// <summary>Replaces the whole restriction.</summary>
    /// <exception cref="InvalidOperationException">A zone type stands twice in the world whitelist.</exception>
    public void WhitelistObjects(RestrictPlayerObjectInteractionData data)
    {
        ApplyWorldWhitelist(data);
        ApplyUiWhitelist(data);
        var state = State;
        state.AllDraggingDisabled = data.AllDraggingDisabled;
        state.PlayerMovementDisabled = data.MovementDisabled;
        state.FogInteractionDisabled = data.FogInteractionDisabled;
        state.CameraZoomingDisabled = data.CameraZoomDisabled;
        state.CameraDraggingDisabled = data.CameraDragDisabled;
        // State holds "disabled" flags while the message carries "enabled" ones, hence the
        // negation: CameraZoomDisabled true sends EnableZoomInput false. It goes out on every
        // call, so lifting a restriction also tells listeners to turn the camera input back on.
        MessageHub?.Publish(
            new BattleCameraMessages.EnableCameraInput
            {
                EnableZoomInput = !data.CameraZoomDisabled,
                EnableDragInput = !data.CameraDragDisabled,
            }
        );
        state.SwipingDisabled = data.SwipingDisabled;
        state.MultiSwipingDisabled = data.MultiSwipingDisabled;
    }

    /// <summary>
    /// Relies on newly created data meaning All for UI and world with every switch off; All is the
    /// enum's zero value.
    /// </summary>
    public void AllowAll() => WhitelistObjects(new RestrictPlayerObjectInteractionData());

    protected override void StartService() =>
        MessageHub.Subscribe<UiReferenceAddedEvent>(OnUiReferenceAdded, this);

    protected override void StopService() =>
        MessageHub.Unsubscribe<UiReferenceAddedEvent>(OnUiReferenceAdded, this);

    private void ApplyWorldWhitelist(RestrictPlayerObjectInteractionData data)
    {
        var state = State;
        // Cleared before the early return, so All and Nothing leave no entries of the previous
        // restriction behind.
        state.WhitelistedEntities.Clear();
        state.WhiteListedZoneTypes.Clear();
        state.WorldObjectRestriction = data.WorldInteraction;
        if (data.WorldInteraction != AllowedPlayerInput.Specified)
            return;
        foreach (var entry in data.WhiteListedWorldObjects ?? [])
        {
            // A valid entity id wins and the entry's zone type is ignored: only that one object is
            // freed, not others of its type. Without a valid id the entry frees every object of
            // the type.
            if (entry.EntityId.IsValid)
            {
                state.WhitelistedEntities.Add(new EntityId(entry.EntityId.Id));
                continue;
            }
            if (state.WhiteListedZoneTypes.Contains(entry.ZoneType))
                throw new InvalidOperationException(
                    $"WorldObjectRestriction: Duplicate type definition detected for type {entry.ZoneType.GetName()}"
                );
            state.WhiteListedZoneTypes.Add(entry.ZoneType);
        }
    }

    // Keys that waited under an earlier restriction are dropped, so they cannot free elements this one never named.
    private void ApplyUiWhitelist(RestrictPlayerObjectInteractionData data)
    {
        var state = State;
        state.WhitelistedUiObjects.Clear();
        state.ObjectsToBeWhitelisted.Clear();
        state.UiObjectRestriction = data.UiInteraction;
        if (data.UiInteraction != AllowedPlayerInput.Specified)
            return;
        // A null list counts as empty; under Specified that leaves only tagged elements and their
        // descendants usable.
        foreach (var key in data.WhitelistedUi ?? [])
        {
            if (UiReferenceService.GetUiReference(key) is { } element)
                state.WhitelistedUiObjects.Add(element);
            else
                state.ObjectsToBeWhitelisted.Add(key);
        }
    }

    private void OnUiReferenceAdded(UiReferenceAddedEvent added)
    {
        // Remove doubles as the test: it is false for a key the current restriction isn't waiting
        // for, so other registrations change nothing.
        if (!State.ObjectsToBeWhitelisted.Remove(added.Reference))
            return;
        if (UiReferenceService.GetUiReference(added.Reference) is { } element)
            State.WhitelistedUiObjects.Add(element);
    }

    /// <summary>The current restriction; unrestricted at creation.</summary>
    public sealed class InputRestrictionServiceState : IServiceData
    {
        public bool AllDraggingDisabled { get; set; }
        public bool CameraDraggingDisabled { get; set; }
        public bool PlayerMovementDisabled { get; set; }
        public bool CameraZoomingDisabled { get; set; }
        public bool FogInteractionDisabled { get; set; }
        public List<EntityId> WhitelistedEntities { get; } = [];
        public List<ZoneTypeNames.Key> WhiteListedZoneTypes { get; } = [];
        public bool SwipingDisabled { get; set; }
        public bool MultiSwipingDisabled { get; set; }
        /// <summary>
        /// Starts at All, the enum's zero value, as does the UI restriction below; a new state
        /// therefore restricts nothing.
        /// </summary>
        public AllowedPlayerInput WorldObjectRestriction { get; set; }
        public AllowedPlayerInput UiObjectRestriction { get; set; }
        public List<SceneObject> WhitelistedUiObjects { get; } = [];
        /// <summary>
        /// Keys are matched by the comparer, both when a repeated key is added, which is kept once,
        /// and when a registered one is removed.
        /// </summary>
        public HashSet<UiReferenceKey> ObjectsToBeWhitelisted { get; } =
            new(UiReferenceKeyComparer.Instance);
    }
}
