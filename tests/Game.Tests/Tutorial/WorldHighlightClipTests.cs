/*
 * Plays timelines of world highlight and notice clips against the services of the shipped world
 * fixture. Each test adds clips to a TimelineAsset, places a switch-driven checkpoint between them
 * with Gate, and plays it with the bundle from ClipServices. The main HUD message then lets the
 * timeline arrive; the test checks the state while the gate holds, opens it and checks again. The
 * clips and the assertions use the same service objects, which is how effects become visible.
 */
using Brindor.Engine.Scenes;
using Brindor.Engine.Timeline;
using Brindor.Engine.UI;
using Brindor.Game.Guidance;
using Brindor.Game.Guidance.Highlight;
using Brindor.Game.Quests;
using Brindor.Game.Tests.WorldObjects.Support;
using Brindor.Game.Tutorial.Checkpoints;
using Brindor.Game.Tutorial.Clips;
using Brindor.Game.Tutorial.Clips.Highlights;
using Brindor.Game.Tutorial.Clips.Special;
using Brindor.Modules.StateCharts.Factory;
using Brindor.ZoneSimulation.Ids;
using Key = Brindor.ZoneSimulation.Catalogue.ZoneTypeNames.Key;

namespace Brindor.Game.Tests.Tutorial;

/// <summary>World highlight clips on a new player's island, against the real marker service.</summary>
public sealed class WorldHighlightClipTests : ShippedWorldFixture
{
    private readonly UIHighlightService _markers;
    private readonly EndingGuidance _guidance = new();
    private readonly Game.Hud.MainHudService _hud;
    private readonly Game.Notifications.InGame.NotificationService _notices;

    public WorldHighlightClipTests()
    {
        _markers = TemplateInjector.Fill(new UIHighlightService(), Hub);
        _markers.Start();
        _hud = TemplateInjector.Fill(new Game.Hud.MainHudService(), Hub);
        _hud.Start();
        // Left stopped here, unlike the markers and the HUD; the notice test starts it because it
        // needs a running service to stop.
        _notices = TemplateInjector.Fill(
            new Game.Notifications.InGame.NotificationService(),
            Hub,
            Info,
            Time
        );
    }

    /// <summary>
    /// The highlight clip covers steps 0 to 2 and the gate stands at step 1, so the timeline halts
    /// while one oak is marked. Opening the gate leaves that clip, runs the removal at step 3 and
    /// then the deselection at step 4.
    /// </summary>
    [Fact]
    public void A_highlight_marks_one_of_its_type_until_left_and_a_removal_unmarks_the_whole_type_each_ending_guidance_first()
    {
        var oaks = Info.Stage!.ZoneType.GetAll(Key.OakTree);
        // With a single oak, marking one and marking the whole type would look the same.
        Assert.True(oaks.Count > 1);
        var asset = new TimelineAsset("Highlights");
        var gate = Gate(asset, 1);
        var highlights = asset.AddTrack<TimeLineGameWorldHighlightTrack>("Highlights");
        highlights.AddClip(new GameworldHighlightAsset { Building = Key.OakTree }, 0, 2);
        highlights.AddClip(new RemoveGameworldHighlightAsset { Type = Key.OakTree }, 3);
        highlights.AddClip(new DeselectGameWorldObjectAsset(), 4);

        TimelinePlayer.Play(asset, ClipServices());
        // The arrival waits for the main HUD.
        Hub.Publish(new Game.UI.Hud.MainHudStateEnteredEvent());
        Step();
        var marked = Assert.Single(_markers.GetAllHighlights()).Key;
        Assert.Equal(Key.OakTree, Info.Stage.ZoneType.Get(marked));
        // Entering the highlight ended the guidance once; the removal adds the second count
        // checked at the end.
        Assert.Equal(1, _guidance.Finished);
        // What the guidance marked meanwhile goes with the removal too.
        foreach (var oak in oaks)
            _markers.ShowHighlightMarker(oak, true, false, default);

        gate.State.On = true;
        Step(2);

        Assert.Empty(_markers.GetAllHighlights());
        Assert.Equal(2, _guidance.Finished);
    }

    /// <summary>
    /// Steps 0 and 1 ask to stop notices that were running, steps 3 and 4 ask to start them. The
    /// second request of each pair meets a service already in the wanted state and must leave it
    /// there without logging an error.
    /// </summary>
    [Fact]
    public void The_notice_toggler_starts_or_stops_the_notices_only_when_they_are_not_so_already()
    {
        _notices.Start();
        var asset = new TimelineAsset("Notices");
        var toggles = asset.AddTrack<SpecialFunctionTrack>("Toggles");
        toggles.AddClip(new NotificationServiceTogglerAsset { ShowNotifications = false }, 0);
        toggles.AddClip(new NotificationServiceTogglerAsset { ShowNotifications = false }, 1);
        // The gate separates the two pairs, otherwise the stopped state could not be observed
        // before the restart.
        var gate = Gate(asset, 2);
        toggles.AddClip(new NotificationServiceTogglerAsset { ShowNotifications = true }, 3);
        toggles.AddClip(new NotificationServiceTogglerAsset { ShowNotifications = true }, 4);

        TimelinePlayer.Play(asset, ClipServices());
        Hub.Publish(new Game.UI.Hud.MainHudStateEnteredEvent());
        Step();
        Assert.False(_notices.IsActive);
        gate.State.On = true;
        Step();

        Assert.True(_notices.IsActive);
        Assert.Empty(Errors);
    }

    // A checkpoint at the step that holds until its switch is on.
    private static SwitchCondition Gate(TimelineAsset asset, double step)
    {
        // The caller keeps this switch and opens the checkpoint by setting its State.On; until
        // then each later step waits.
        var gate = new SwitchCondition();
        asset
            .AddTrack<TimelineCheckpointTrack>("Checkpoints")
            .AddClip(
                new TimelineCheckpointAsset
                {
                    SerializedGuid = TimelineRig.NewGuid(),
                    CompletionConditions = [gate],
                },
                step
            );
        return gate;
    }

    /// <summary>
    /// Counts how often guidance is ended and declines each request to guide, so only
    /// FinishActiveGuidance leaves a trace.
    /// </summary>
    private sealed class EndingGuidance : IDeepLinkGuidanceService
    {
        public int Finished { get; private set; }

        public void ResetAutoGuidance() { }

        public void FinishActiveGuidance() => Finished++;

        public bool GuideMeToClearUnveilGroup(UnveilGroupId group) => false;

        public bool GuideMeTo(Key item, Transform? buttonTransformForTooltip) => false;

        public GuidanceResult CurrentGuidance => default;

        public bool GuideMeToQuest(EntityId questId, RectTransform? buttonTransformForTooltip) =>
            false;

        public bool GuideMeToQuestCondition(
            EntityId questId,
            CompletionCondition questCondition,
            RectTransform? buttonTransformForTooltip
        ) => false;
    }

    /// <summary>
    /// Hands the clips the very objects held in the fields. A fresh marker or guidance service here
    /// would take the effects away from the assertions.
    /// </summary>
    private TutorialServices ClipServices() =>
        new()
        {
            Hub = Hub,
            Ticks = Ticks,
            Info = Info,
            References = Registry,
            MainHud = _hud,
            Highlights = _markers,
            Notices = _notices,
            Guidance = _guidance,
            Selection = Selection,
            Time = Time,
        };
}
