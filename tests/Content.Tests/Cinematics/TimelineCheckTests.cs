/*
 * Tests the rules that TimelineCheck applies to tutorial timelines. The shipped timelines must
 * give no problems, and small timelines built here show what each rule catches. Sound builds a
 * passing timeline, a row of Faults damages it in one way, and the theory then asks which rules
 * object. The helpers at the end make valid parts, so a row needs to spell out only what it
 * breaks.
 */
using Brindor.Content.Cinematics.Checks;
using Brindor.Core.Assets.References;
using Brindor.Engine.Timeline;
using Brindor.Game.Tutorial.Checkpoints;
using Brindor.Game.Tutorial.Clips;
using Brindor.Game.Tutorial.Clips.Highlights;
using Brindor.Game.Tutorial.Clips.Scenes;
using Brindor.Game.Tutorial.Conditions;
using Brindor.Game.Tutorial.Restriction;
using Brindor.Game.UI.Catalogue;
using Brindor.Game.UI.Hud;
using Brindor.ZoneSimulation.Catalogue;
using Brindor.ZoneSimulation.Ids;
using AllowedPlayerInput = Brindor.Game.Tutorial.Restriction.RestrictPlayerObjectInteractionAsset.AllowedPlayerInput;

namespace Brindor.Content.Tests.Cinematics;

public sealed class TimelineCheckTests
{
    [Fact]
    public void The_shipped_timelines_pass_every_rule()
    {
        // The reference's value is made up for the test; it only lets the UI definitions be
        // created without a real screen asset.
        var screens = UiDefinitions.Create(new AssetReference { GUID = "screen" });

        Assert.Empty(TimelineCheck.Run(screens));
    }

    /// <summary>
    /// Pairs a rule's type name with an edit that breaks a sound timeline. Each edit must trip its
    /// own rule and no other, so the rest of the added clip stays valid: the checkpoint without an
    /// ID still has a condition, and the one without a first group still has an ID. The wait clip
    /// is placed at step 0 because the sound timeline already has its checkpoint there.
    /// </summary>
    public static TheoryData<string, Action<TimelineAsset>> Faults() =>
        new()
        {
            {
                nameof(CheckpointsWithoutId),
                t =>
                    Checkpoint(
                        t,
                        1,
                        new TimelineCheckpointAsset { CompletionConditions = [Held()] }
                    )
            },
            {
                nameof(CheckpointsWithoutFirstGroup),
                t =>
                    Checkpoint(
                        t,
                        1,
                        new TimelineCheckpointAsset
                        {
                            SerializedGuid = Id(),
                            OrCompletionConditions = [Held()],
                        }
                    )
            },
            {
                nameof(ShortRewinds),
                t =>
                    Checkpoint(
                        t,
                        1,
                        new TimelineCheckpointAsset
                        {
                            SerializedGuid = Id(),
                            CompletionConditions = [Held()],
                            RewindConditions = [Held()],
                            RewindUnits = 1,
                        }
                    )
            },
            {
                nameof(SharedHaltSteps),
                t =>
                    t.AddTrack<SpecialFunctionTrack>("Waits")
                        .AddClip(new TimelineWaitForSecondsAsset { TimeoutSeconds = 1 }, 0)
            },
            {
                nameof(UnregisteredUiKeys),
                t =>
                    t.AddTrack<TimeLineUIHighlightTrack>("Hands")
                        .AddClip(
                            new TimelineUIHighlightAsset
                            {
                                Reference = new UiReferenceKey(
                                    ZoneTypeNames.Key.UIMarketItem,
                                    EntityReference.Invalid,
                                    ZoneTypeNames.Key.None,
                                    ZoneTypeNames.Group.None
                                ),
                            },
                            0
                        )
            },
            {
                nameof(HeldWithoutHint),
                t =>
                {
                    t.AddTrack<TimelineInputTrack>("Input")
                        .AddClip(
                            new RestrictPlayerObjectInteractionAsset
                            {
                                UiInteraction = AllowedPlayerInput.Nothing,
                                WorldInteraction = AllowedPlayerInput.Nothing,
                            },
                            1
                        );
                    // The checkpoint is a valid one, so adding it breaks no checkpoint rule and
                    // the restriction before it is left as the fault.
                    Checkpoint(t, 2, Valid());
                }
            },
            {
                nameof(MarkersWithoutHint),
                t =>
                    t.AddTrack<TimeLineGameWorldHighlightTrack>("Markers")
                        .AddClip(
                            new GameworldHighlightAsset { Building = ZoneTypeNames.Key.OakTree },
                            0
                        )
            },
        };

    [Theory]
    [MemberData(nameof(Faults))]
    public void Each_rule_names_the_fault_it_is_for_and_only_that_rule_does(
        string rule,
        Action<TimelineAsset> breakIt
    )
    {
        // Built anew for each row, because breakIt changes the timeline in place.
        var timeline = Sound();
        // Shows that the timeline passes before the edit, so whatever is found afterwards comes
        // from breakIt.
        Assert.Empty(TimelineCheck.Run([timeline], UiKeys.Registered));

        breakIt(timeline);

        // Asks the rules one at a time instead of calling Run, so that a hit can be traced to the
        // type name the row holds.
        var found = TimelineCheck
            .Rules.Where(r => r.Check(timeline, UiKeys.Registered).Any())
            .Select(r => r.GetType().Name);
        // Comparing with a list of one fails both when the expected rule stays silent and when
        // another rule speaks up.
        Assert.Equal([rule], found);
    }

    [Fact]
    public void A_timeline_whose_only_checkpoint_passes_at_once_never_halts()
    {
        var timeline = new TimelineAsset("Instant");
        // The checkpoint has an ID but no conditions, so it has nothing to wait for.
        timeline
            .AddTrack<TimelineCheckpointTrack>("Checkpoints")
            .AddClip(new TimelineCheckpointAsset { SerializedGuid = Id() }, 0);

        // Looks for this one sentence among the results, so other problems with the bare timeline
        // would not fail the test. The sentence starts with the timeline's own name.
        Assert.Contains(
            TimelineCheck.Run([timeline], UiKeys.Registered),
            problem => problem == "Instant never halts"
        );
    }

    // A timeline with one checkpoint at step 0 that waits for a dialog.
    private static TimelineAsset Sound()
    {
        var timeline = new TimelineAsset("Test");
        Checkpoint(timeline, 0, Valid());
        return timeline;
    }

    /// <summary>
    /// Each call makes a new ID and a new condition, so a timeline can hold several of these
    /// without two checkpoints sharing an ID.
    /// </summary>
    private static TimelineCheckpointAsset Valid() =>
        new() { SerializedGuid = Id(), CompletionConditions = [Held()] };

    /// <summary>
    /// Reuses the first checkpoint track and adds one only when there is none, so a checkpoint
    /// added by a row lands on the same track as the one from Sound.
    /// </summary>
    private static void Checkpoint(
        TimelineAsset timeline,
        double step,
        TimelineCheckpointAsset checkpoint
    ) =>
        (
            timeline.Tracks.OfType<TimelineCheckpointTrack>().FirstOrDefault()
            ?? timeline.AddTrack<TimelineCheckpointTrack>("Checkpoints")
        ).AddClip(checkpoint, step);

    private static BaseCompleteCondition Held() => new DialogConfirmedCondition();

    private static byte[] Id() => Guid.NewGuid().ToByteArray();
}
