/*
 * Shows a tap or drag hand on one UI element during a clip. OnEnter shows it at once if the
 * element is registered, and otherwise subscribes and lets OnUiReferenceAdded show it later. Both
 * ways end in ShowIndicator, and OnExit drops the subscription and hides the hand of the kind
 * TapIndicator selects.
 */
using System.Numerics;
using Brindor.Engine.Scenes;
using Brindor.Game.Guidance.Highlight;
using Brindor.Game.UI.Hud;
using Brindor.Modules.MessageHub;

namespace Brindor.Game.Tutorial.Clips.Highlights;

/// <summary>Points the tapping or dragging hand at a registered screen element while the clip lasts.</summary>
public sealed class TimelineUIHighlightAsset : TutorialPlayableAsset
{
    public UiReferenceKey Reference { get; init; }

    public bool TapIndicator { get; init; } = true;

    public bool ShowVfxHighlight { get; init; }

    public TutorialUiHighlightType UiHighlightType { get; init; }

    public Vector2 Offset { get; init; }

    public bool MirrorX { get; init; }

    public bool MirrorY { get; init; }

    /// <summary>A raw quaternion z component.</summary>
    public float Rotation { get; init; }

    protected override TutorialPlayableBehaviour CreateBehaviour()
    {
        var behaviour = CreateBehaviour<TimelineUIHighlightBehaviour>();
        behaviour.Reference = Reference;
        behaviour.TapIndicator = TapIndicator;
        behaviour.ShowVfxHighlight = ShowVfxHighlight;
        // The behaviour's property is spelled UiHighlightTye, unlike the asset's UiHighlightType.
        behaviour.UiHighlightTye = UiHighlightType;
        behaviour.Offset = Offset;
        behaviour.MirrorX = MirrorX;
        behaviour.MirrorY = MirrorY;
        behaviour.Rotation = Rotation;
        return behaviour;
    }
}

/// <summary>Shows the hand as soon as its element is registered, and closes the hand's screen when left.</summary>
public sealed class TimelineUIHighlightBehaviour : TutorialPlayableBehaviour
{
    private MessageHub MessageHub => Services.MessageHub;

    private UiReferenceService UiReferences => Services.UiReferenceService;

    private UIHighlightService Highlights => Services.UiHighlightService;

    public UiReferenceKey Reference { get; set; }

    /// <summary>
    /// Read again in OnExit, so it must keep its value from entry to exit; changing it in between
    /// would hide the other kind of hand and leave the shown one.
    /// </summary>
    public bool TapIndicator { get; set; } = true;

    public bool ShowVfxHighlight { get; set; }

    public TutorialUiHighlightType UiHighlightTye { get; set; }

    public Vector2 Offset { get; set; }

    public bool MirrorX { get; set; }

    public bool MirrorY { get; set; }

    public float Rotation { get; set; }

    protected override void OnEnter()
    {
        // An element found here makes the subscription unnecessary, which is why the method
        // returns before it.
        if (UiReferences.GetUiReference(Reference) is { } element)
        {
            ShowIndicator(element);
            return;
        }
        MessageHub.Subscribe<UiReferenceAddedEvent>(OnUiReferenceAdded, this);
    }

    protected override void OnExit()
    {
        // Runs on every exit, also when OnEnter found the element and took no subscription, or
        // when the handler has already given it up. It keeps a late registration from showing the
        // hand after the clip has ended.
        MessageHub.Unsubscribe<UiReferenceAddedEvent>(OnUiReferenceAdded, this);
        if (TapIndicator)
            Highlights.HideTapIndicator();
        else
            Highlights.HideDragIndicator();
    }

    private void OnUiReferenceAdded(UiReferenceAddedEvent added)
    {
        // The event is raised for other elements too, so all but the awaited key are passed over.
        if (!UiReferenceKeyComparer.Instance.Equals(added.Reference, Reference))
            return;
        // One match is enough. The subscription ends before the lookup, so the element registering
        // again does not show the hand a second time.
        MessageHub.Unsubscribe<UiReferenceAddedEvent>(OnUiReferenceAdded, this);
        // The handler uses the event for its key and fetches the element itself from the reference
        // service.
        if (UiReferences.GetUiReference(Reference) is { } element)
            ShowIndicator(element);
    }

    private void ShowIndicator(SceneObject element)
    {
        // Without a highlight service the clip runs on with no hand.
        if (Highlights is not { } highlights)
            return;
        // Both calls take the same arguments in the same order, so a new setting has to be added
        // to each.
        if (TapIndicator)
            highlights.ShowTapIndicatorOnElement(
                element.Transform,
                Offset,
                MirrorX,
                MirrorY,
                Rotation,
                ShowVfxHighlight,
                UiHighlightTye
            );
        else
            highlights.ShowDragIndicatorOnElement(
                element.Transform,
                Offset,
                MirrorX,
                MirrorY,
                Rotation,
                ShowVfxHighlight,
                UiHighlightTye
            );
    }
}
