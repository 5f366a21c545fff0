using Brindor.Game.Tutorial.Clips.Dialogs;
using Brindor.Game.UI.Screens;

namespace Brindor.Game.Tutorial.Clips;

/// <summary>Checkpoints: the clips that halt the timeline until the player has done the step.</summary>
public sealed class TimelineCheckpointTrack : TutorialTrackAsset;

/// <summary>Characters walking, turning, idling and acting.</summary>
public sealed class TimelineAIBehaviourTrack : TutorialTrackAsset;

public sealed class TimelineCameraTrack : TutorialTrackAsset;

/// <summary>Dialogs; every clip opens the track's dialog screen.</summary>
public sealed class TimelineDialogTrack : TutorialTrackAsset
{
    public UiViewType? DialogUiViewType { get; set; }

    public override void InitClips(
        TutorialServiceLocator tutorialServiceLocator,
        Timelines.TutorialTimeline timeline
    )
    {
        base.InitClips(tutorialServiceLocator, timeline);
        foreach (var clip in Clips)
            ((TimelineDialogAsset)clip.Asset).DialogUiViewType = DialogUiViewType;
    }
}

public sealed class TimelineShowUITrack : TutorialTrackAsset;

public sealed class TimelineUIElementTrack : TutorialTrackAsset;

public sealed class TimelineLabelTrack : TutorialTrackAsset;

public sealed class TimelineCinematicEffectTrack : TutorialTrackAsset;

/// <summary>One-shot sounds; its bound object is the audio source that plays them.</summary>
public sealed class TimelineSoundTrack : TutorialTrackAsset;

public sealed class TimeLineGameWorldHighlightTrack : TutorialTrackAsset;

public sealed class TimeLineUIHighlightTrack : TutorialTrackAsset;

public sealed class TimelineInputTrack : TutorialTrackAsset;

public sealed class TimelineWeatherTrack : TutorialTrackAsset;

public sealed class TimelineVisualEffectTrack : TutorialTrackAsset;

public sealed class BattleTrack : TutorialTrackAsset;

public sealed class SpecialFunctionTrack : TutorialTrackAsset;
