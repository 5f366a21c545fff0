/*
 * Checks the queue of pending cinematics: scheduling, choosing the next one by stage, finishing
 * and skipping. Rules that schedule run inside zone.Run, while finishing and skipping arrive as
 * actions. The tests compare the queue kept in the player's NewCinematics with the events
 * published along the way.
 */
using Brindor.ZoneSimulation.Actions.Cinematic;
using Brindor.ZoneSimulation.Config.Progression;
using Brindor.ZoneSimulation.Ids;
using Brindor.ZoneSimulation.Modules.Cinematics;
using Brindor.ZoneSimulation.State;
using Brindor.ZoneSimulation.Tests.Modules.Quests;
using static Brindor.ZoneSimulation.Tests.Modules.Quests.QuestZone;
using Key = Brindor.ZoneSimulation.Catalogue.ZoneTypeNames.Key;

namespace Brindor.ZoneSimulation.Tests.Modules.Cinematics;

public sealed class CinematicTests
{
    public CinematicTests() => LoadCatalogue();

    /// <summary>
    /// Intro is bound to Meadow, while Outro has the invalid id as its filter and is offered
    /// whatever the stage in these tests. They differ in the other flags too, so a lookup of the
    /// wrong entry shows up.
    /// </summary>
    private static QuestZone Zone() =>
        new(c =>
            c.CinematicConfig = [
                new ZoneCinematicConfig
                {
                    Cinematic = Intro,
                    StageFilter = Meadow,
                    UnSkippable = true,
                },
                new ZoneCinematicConfig
                {
                    Cinematic = Outro,
                    StageFilter = EntityId.Invalid,
                    InGameCinematic = true,
                },
            ]
        );

    [Fact]
    public void A_cinematic_for_another_stage_waits_without_holding_back_the_ones_behind_it()
    {
        var zone = Zone();
        var cinematics = zone.Zone.CinematicLogic;
        Assert.False(cinematics.HasPendingCinematic());

        zone.Run(z =>
        {
            // Intro is queued first but its stage is not current, so Outro is returned. Once the
            // stage is Meadow, Intro comes back ahead of it, which shows that asking for the next
            // cinematic keeps the order and does not drop the one passed over.
            z.CinematicLogic.ScheduleCinematic(Intro, new(5));
            z.CinematicLogic.ScheduleCinematic(Outro);
        });

        Assert.True(cinematics.TryGetNextPendingCinematic(out var next));
        Assert.Equal(new ZoneTypeEntityTouple(Outro), next);
        zone.CurrentStage = Meadow;
        Assert.True(cinematics.TryGetNextPendingCinematic(out next));
        Assert.Equal(new ZoneTypeEntityTouple(Intro, new EntityId(5)), next);
        Assert.Equal(2, zone.Published<ZoneCinematicScheduledEvent>().Count);
        Assert.True(
            cinematics.IsUnSkippableCinematic(Intro) && cinematics.IsInGameCinematic(Outro)
        );
        Assert.False(cinematics.IsCinematicWaitingForMainHud(Outro));
    }

    [Fact]
    public void A_cinematic_scheduled_twice_goes_one_entry_at_a_time_and_one_never_queued_changes_nothing()
    {
        var zone = Zone();
        zone.Run(z =>
        {
            z.CinematicLogic.ScheduleCinematic(Outro, new(5));
            z.CinematicLogic.ScheduleCinematic(Outro, new(5));
        });

        // A queue entry matches on cinematic and entity together. The first action removes one of
        // the two equal entries; the second names entity 6, which was not queued, so it removes
        // nothing but still publishes a finished event. Hence two finished events and one removed
        // event.
        zone.Execute(new ZoneCinematicFinishedAction { Cinematic = new(Outro, new EntityId(5)) });
        zone.Execute(new ZoneCinematicFinishedAction { Cinematic = new(Outro, new EntityId(6)) });

        Assert.Single(zone.Player.NewCinematics);
        Assert.Single(zone.Published<ZoneCinematicRemovedEvent>());
        Assert.Equal(2, zone.Published<ZoneCinematicFinishedEvent>().Count);
    }

    [Fact]
    public void Skipping_empties_the_queue_silently()
    {
        var zone = Zone();
        zone.Run(z =>
        {
            z.CinematicLogic.ScheduleCinematic(Outro);
            z.CinematicLogic.ScheduleCinematic(Intro);
            z.CinematicLogic.ScheduleCinematic(Outro);
        });
        // Scheduling has already published events, so they are cleared to leave only what the skip
        // itself would publish.
        zone.Hub.Published.Clear();

        zone.Execute(new ZoneSkipCinematicAction());

        Assert.Empty(zone.Player.NewCinematics);
        Assert.Empty(zone.Events);
    }

    [Theory]
    [InlineData(Key.None)]
    [InlineData(Key.Whistle)]
    public void Only_cinematics_can_be_scheduled(Key cinematic)
    {
        var zone = Zone();

        // The refusal must come before the queue or the events are touched, for the none key as
        // well as for a real key of another kind.
        Assert.Throws<ZoneSimulationException>(() =>
            zone.Run(z => z.CinematicLogic.ScheduleCinematic(cinematic))
        );
        Assert.Empty(zone.Player.NewCinematics);
        Assert.Empty(zone.Events);
    }
}
