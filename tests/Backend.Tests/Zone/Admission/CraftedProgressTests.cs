/*
 * Sends well-formed actions that a new island must refuse because of an id, a lock or a missing
 * need. Each case gets its own backend through InitializeAsync, with a clock that stays at
 * Play.Time, the stamp the actions carry. The one test takes a case through refusal, an honest
 * rename, a restart and a comparison of the served island.
 */
using Brindor.Design.Shipped.Quests;
using Brindor.Design.Shipped.Stages;
using Brindor.ZoneSimulation.Actions;
using Brindor.ZoneSimulation.Actions.Buildings;
using Brindor.ZoneSimulation.Actions.Quests;
using Brindor.ZoneSimulation.Ids;
using Brindor.ZoneSimulation.State;
using Key = Brindor.ZoneSimulation.Catalogue.ZoneTypeNames.Key;

namespace Brindor.Backend.Tests.Zone.Admission;

/// <summary>
/// A new island refuses what a hostile program crafts and no screen of the game sends: an id under another key,
/// a trip to a stage still locked, premium workers where none are missing. The save plays on, and opens and shows
/// its island after a restart.
/// </summary>
public sealed class CraftedProgressTests : IAsyncLifetime
{
    private RestartingBackend _backend = null!;

    public async Task InitializeAsync() =>
        _backend = await RestartingBackend.NewIslandAsync(new ManualClock(Play.Time));

    public async Task DisposeAsync() => await _backend.DisposeAsync();

    /// <summary>
    /// Pairs a piece of the expected refusal with its action. A wrongly keyed id is placed in three
    /// spots, as a direct field, inside a nested location and in a list, where the reason names the
    /// entry as [0]. The building is put on a free cell, so that its id is the one thing wrong with
    /// it. Workers are asked for a field and a bakery, which lack none on a new island.
    /// </summary>
    public static TheoryData<string, IZoneAction> CraftedActions() =>
        new()
        {
            {
                "not that id's key",
                new ZoneSwitchStageAction
                {
                    StageId = Rekeyed(ShippedIds.Home),
                    ExecutionTime = Play.Time,
                }
            },
            {
                "not that id's key",
                new ZoneCreateBuildingAction
                {
                    ZoneType = Key.FarmPlot,
                    Location = new ZoneLocationState
                    {
                        StageId = Rekeyed(ShippedIds.Home),
                        X = OutOfRange.Free.X,
                        Y = OutOfRange.Free.Y,
                    },
                    ExecutionTime = Play.Time,
                }
            },
            {
                "QuestsToBeMarkedAsSeen[0] names the id",
                new ZoneMarkQuestsAsSeenAction
                {
                    QuestsToBeMarkedAsSeen = [Rekeyed(Story.NewStart)],
                    ExecutionTime = Play.Time,
                }
            },
            {
                "not open yet",
                new ZoneSwitchStageAction { StageId = ShippedIds.Hills, ExecutionTime = Play.Time }
            },
            {
                "missing no workers",
                new ZoneBuyPremiumWorkersAction
                {
                    ProductionBuildingId = ShippedIds.FirstPlot,
                    ExecutionTime = Play.Time,
                }
            },
            {
                "missing no workers",
                new ZoneBuyPremiumWorkersAction
                {
                    ProductionBuildingId = ShippedIds.Bakery,
                    ExecutionTime = Play.Time,
                }
            },
        };

    [Theory]
    [MemberData(nameof(CraftedActions))]
    public async Task A_crafted_action_is_refused_with_its_reason_and_the_restarted_save_shows_its_island(
        string reason,
        IZoneAction action
    )
    {
        await Refused.WithReasonAsync(_backend.Client, action, reason);
        await Play.Acknowledged(
            await _backend.Client.SendActionAsync(Play.Rename(1, Play.Time), "honest")
        );
        // Read after the rename, so the comparison shows both that the refused action left nothing
        // behind and that the honest one outlived the restart.
        var played = await _backend.ServedIslandAsync();

        await _backend.RestartAsync();

        Assert.Equal(
            played.ContainerIdToJson,
            (await _backend.ServedIslandAsync()).ContainerIdToJson
        );
    }

    /// <summary>The id with a key that is not its own, as a crafted upload can carry it.</summary>
    private static EntityId Rekeyed(EntityId id)
    {
        // The cast applies before the addition and keeps the low 32 bits of the id, so an id of
        // 77001 gets the key 77002. Unchecked lets both the cast and the + 1 wrap for large ids
        // instead of throwing. Id itself stays as it was, so the mismatch lies in the key alone.
        id.Key = unchecked((int)id.Id + 1);
        return id;
    }
}
