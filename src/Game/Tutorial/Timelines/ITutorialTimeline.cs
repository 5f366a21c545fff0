using Brindor.Game.Cinematics;
using Brindor.ZoneSimulation.State;

namespace Brindor.Game.Tutorial.Timelines;

/// <summary>A cinematic's timeline as the cinematic service starts it: on the tutorial's services.</summary>
public interface ITutorialTimeline : ICinematicTimeline
{
    /// <param name="locator">The services it hands to its clips and their conditions.</param>
    /// <param name="cinematicId">The cinematic it plays; it reports this one as finished at its end.</param>
    /// <param name="isFirstTimelineToPlayAfterGameStart">Whether it is the first cinematic since the service started.</param>
    void Init(
        TutorialServiceLocator locator,
        ZoneTypeEntityTouple cinematicId,
        bool isFirstTimelineToPlayAfterGameStart
    );
}
