/*
 * Turns a button press into a fast-forward request for the running timeline, lifts the input
 * restrictions without waiting for the end, and closes the speech bubble once the zone reports a
 * cinematic finished.
 */
using Brindor.Engine.UI;
using Brindor.Game.Tutorial.Restriction;
using Brindor.Game.UI.Screens;
using Brindor.Game.UI.Service;
using Brindor.Game.UI.Views;
using Brindor.Modules.StateCharts.Factory;
using Brindor.ZoneSimulation.Modules.Cinematics;

namespace Brindor.Game.Tutorial.Timelines;

/// <summary>A developer's button that fast-forwards the running cinematic and hands control back at once.</summary>
public sealed class CinematicSkipButtonView : GameUiView
{
    [field: Inject]
    public IInputRestrictionService InputRestrictionService { get; } = null!;

    public Button? Button { get; set; }

    [field: Inject]
    public UiServiceWrapper UiService { get; } = null!;

    /// <summary>The speech bubble a fast-forwarded cinematic may leave open.</summary>
    public UiViewType? SpeechBubbleViewType { get; set; }

    protected override void OnLoaded() => Button?.OnClick.AddListener(Skip);

    public void Skip()
    {
        MessageHub?.Publish(new TutorialTimeline.FastForwardCinematicAction());
        // The event's cinematic is not compared: the first finish to arrive after the press closes
        // the bubble, and the subscription is then used up.
        MessageHub?.SubscribeOnce<ZoneCinematicFinishedEvent>(_ => CloseSpeechBubbleUi(), this);
        InputRestrictionService?.AllowAll();
    }

    private void CloseSpeechBubbleUi()
    {
        // With no bubble configured there is nothing to close.
        if (SpeechBubbleViewType is { } bubble)
            UiService?.CloseUi(bubble);
    }
}
