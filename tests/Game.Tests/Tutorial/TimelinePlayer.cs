/*
 * Builds a separate cinematic around a finished asset and returns its timeline already playing, so
 * the clips and services must be set up before the call.
 */
using Brindor.Engine.Scenes;
using Brindor.Engine.Timeline;
using Brindor.Game.Tutorial.Timelines;
using Brindor.ZoneSimulation.Catalogue;
using Brindor.ZoneSimulation.State;

namespace Brindor.Game.Tests.Tutorial;

/// <summary>Plays a timeline asset in a scene object of its own, handed the given services.</summary>
internal static class TimelinePlayer
{
    public static TutorialTimeline Play(TimelineAsset asset, TutorialServices services)
    {
        var root = new SceneObject("Cinematic");
        // Stays inactive until the director has its asset and manual mode, so the components are
        // not active in a half-configured object.
        root.SetActive(false);
        var director = root.AddComponent<TimelineDirector>();
        director.Asset = asset;
        director.TimeUpdateMode = DirectorUpdateMode.Manual;
        director.PlayOnStart = false;
        var timeline = root.AddComponent<TutorialTimeline>();
        root.SetActive(true);
        timeline.Init(
            services.Locator,
            new ZoneTypeEntityTouple(ZoneTypeNames.Key.CinematicArrival),
            false
        );
        timeline.Play();
        return timeline;
    }
}
