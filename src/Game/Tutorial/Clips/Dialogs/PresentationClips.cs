using Brindor.Engine.Audio;
using Brindor.Game.Hud.Fade;
using Brindor.Game.Hud.Hints;
using Brindor.Modules.MessageHub;

namespace Brindor.Game.Tutorial.Clips.Dialogs;

/// <summary>Shows a hint line on the HUD.</summary>
public sealed class TimelineLabelAsset : TutorialPlayableAsset
{
    public string Message { get; init; } = string.Empty;

    protected override TutorialPlayableBehaviour CreateBehaviour()
    {
        var behaviour = CreateBehaviour<TimelineLabelBehaviour>();
        behaviour.Message = Message;
        behaviour.Name = DebugName;
        return behaviour;
    }
}

/// <summary>Sends the hint, with no time limit, when entered.</summary>
public sealed class TimelineLabelBehaviour : TutorialPlayableBehaviour
{
    private MessageHub MessageHub => Services.MessageHub;

    public string Message { get; set; } = string.Empty;

    public string Name { get; set; } = string.Empty;

    protected override void OnEnter() => MessageHub.Publish(new HintChangedEvent(Message, 0));
}

/// <summary>Fades the picture to black, or back.</summary>
public sealed class TimelineFadeToBlackAsset : TutorialPlayableAsset
{
    public bool Show { get; init; } = true;

    protected override TutorialPlayableBehaviour CreateBehaviour()
    {
        var behaviour = CreateBehaviour<TimelineFadeToBlackBehaviour>();
        behaviour.Show = Show;
        return behaviour;
    }
}

/// <summary>Asks the fade to show or hide when entered.</summary>
public sealed class TimelineFadeToBlackBehaviour : TutorialPlayableBehaviour
{
    private MessageHub MessageHub => Services.MessageHub;

    public bool Show { get; set; }

    protected override void OnEnter() =>
        MessageHub.Publish(new CinematicFadeToBlackView.ActivateFadeToBlackAction(Show));
}

/// <summary>Slides the cinema bars in, or out.</summary>
public sealed class TimelineShowMovieStripesAsset : TutorialPlayableAsset
{
    public bool Show { get; init; } = true;

    protected override TutorialPlayableBehaviour CreateBehaviour()
    {
        var behaviour = CreateBehaviour<TimelineShowMovieStripesBehaviour>();
        behaviour.Show = Show;
        return behaviour;
    }
}

/// <summary>Asks the bars to show or hide when entered.</summary>
public sealed class TimelineShowMovieStripesBehaviour : TutorialPlayableBehaviour
{
    private MessageHub MessageHub => Services.MessageHub;

    public bool Show { get; set; }

    protected override void OnEnter() =>
        MessageHub.Publish(new CinematicMovieStripesView.ActivateMovieStripesAction(Show));
}

/// <summary>Plays a sound on the audio source bound to the sound track.</summary>
public sealed class TimelineSoundAsset : TutorialPlayableAsset
{
    public AudioClip? SFX { get; init; }

    protected override TutorialPlayableBehaviour CreateBehaviour()
    {
        var behaviour = CreateBehaviour<TimelineSoundBehaviour>();
        behaviour.SFX = SFX;
        behaviour.Name = DebugName;
        return behaviour;
    }
}

/// <summary>Plays its sound when entered.</summary>
public sealed class TimelineSoundBehaviour : TutorialPlayableBehaviour
{
    public AudioClip? SFX { get; set; }

    public string Name { get; set; } = string.Empty;

    /// <exception cref="InvalidCastException">The track is bound to something other than an audio source.</exception>
    protected override void OnEnter()
    {
        var source = (AudioSource)TrackData!;
        source.Clip = SFX;
        source.Play();
    }
}
