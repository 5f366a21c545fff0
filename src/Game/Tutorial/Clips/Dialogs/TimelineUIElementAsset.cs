/*
 * Switches UI elements on or off by key, including those that register late. OnEnter tries each
 * key at once and stores the ones it can't find in one of two waiting sets. OnUiReferenceAdded
 * then serves a waiting key when its element registers, until OnExit ends the subscription.
 */
using Brindor.Game.UI.Hud;
using Brindor.Modules.MessageHub;

namespace Brindor.Game.Tutorial.Clips.Dialogs;

/// <summary>Switches registered screen and scene elements on and off, also ones that register while it lasts.</summary>
public sealed class TimelineUIElementAsset : TutorialPlayableAsset
{
    public UiReferenceKey[] UIsToActivate { get; init; } = [];

    public UiReferenceKey[] UIsToDeactivate { get; init; } = [];

    protected override TutorialPlayableBehaviour CreateBehaviour()
    {
        var behaviour = CreateBehaviour<TimelineUIElementBehaviour>();
        // Both arrays are shared with the asset, not copied; the behaviour just reads them and
        // keeps its changing state in the two sets.
        behaviour.UIsToActivate = UIsToActivate;
        behaviour.UIsToDeactivate = UIsToDeactivate;
        return behaviour;
    }
}

/// <summary>Keys whose element has not registered yet wait until it does, or until the clip is left.</summary>
public sealed class TimelineUIElementBehaviour : TutorialPlayableBehaviour
{
    private MessageHub MessageHub => Services.MessageHub;

    private UiReferenceService UiReferences => Services.UiReferenceService;

    /// <summary>
    /// Keys still waiting to be shown. Lookups use the key comparer, so a key from an event matches
    /// by that comparer's rules.
    /// </summary>
    private readonly HashSet<UiReferenceKey> _uiToActivateSet = new(
        UiReferenceKeyComparer.Instance
    );
    private readonly HashSet<UiReferenceKey> _uiToDeactivateSet = new(
        UiReferenceKeyComparer.Instance
    );

    public UiReferenceKey[] UIsToActivate { get; set; } = [];

    public UiReferenceKey[] UIsToDeactivate { get; set; } = [];

    public static bool Show(UiReferenceKey key, IUiReferenceService? references) =>
        Switch(key, references, true);

    public static bool Hide(UiReferenceKey key, IUiReferenceService? references) =>
        Switch(key, references, false);

    public void OnUiReferenceAdded(UiReferenceAddedEvent added)
    {
        // Remove both tests and consumes the key, so a waiting key is served once and later
        // registrations of it are ignored by this set.
        if (_uiToActivateSet.Remove(added.Reference))
            Show(added.Reference, UiReferences);
        else if (_uiToDeactivateSet.Remove(added.Reference))
            Hide(added.Reference, UiReferences);
    }

    protected override void OnEnter()
    {
        // OnExit leaves unserved keys behind, so they are dropped here before a new entry fills
        // the sets.
        _uiToActivateSet.Clear();
        _uiToDeactivateSet.Clear();
        var references = UiReferences;
        foreach (var key in UIsToActivate)
        {
            if (!Show(key, references))
                _uiToActivateSet.Add(key);
        }
        foreach (var key in UIsToDeactivate)
        {
            if (!Hide(key, references))
                _uiToDeactivateSet.Add(key);
        }
        MessageHub.Subscribe<UiReferenceAddedEvent>(OnUiReferenceAdded, this);
    }

    /// <summary>
    /// Stops the waiting but does not switch anything back: elements already shown or hidden stay
    /// that way.
    /// </summary>
    protected override void OnExit() =>
        MessageHub.Unsubscribe<UiReferenceAddedEvent>(OnUiReferenceAdded, this);

    /// <summary>
    /// The result tells whether an element was found, not whether it is now active. False also
    /// covers a missing service, and OnEnter takes it as the sign to wait.
    /// </summary>
    private static bool Switch(UiReferenceKey key, IUiReferenceService? references, bool active)
    {
        if (references?.GetUiReference(key) is not { } element)
            return false;
        element.SetActive(active);
        return true;
    }
}
