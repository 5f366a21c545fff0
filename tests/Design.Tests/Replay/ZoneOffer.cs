/*
 * Freezes into sorted or copied lists what a player could act on in a played zone at one moment.
 * Callers go through the factory, which hands the zone's state and generator to the private
 * constructor. That gathers the values held by the live player and stages and joins them with the
 * values of the design, so identifiers created during play are offered beside the designed ones.
 */
using Brindor.ZoneSimulation.Catalogue;
using Brindor.ZoneSimulation.Containers;
using Brindor.ZoneSimulation.Data;
using Brindor.ZoneSimulation.Ids;
using Brindor.ZoneSimulation.State;
using static Brindor.ZoneSimulation.Random.ZoneRandomNumberGenerator;

namespace Brindor.Design.Tests.Replay;

/// <summary>What a zone offers a player at one moment: its objects, goods, keys, ids, cells and stages.</summary>
internal sealed class ZoneOffer
{
    private ZoneOffer(ZoneValues design, ZoneStateContainer state, ZoneRandomState generator)
    {
        // Walks the live state afresh for each offer, because play can add ids and cells that the
        // design does not hold.
        var held = ZoneValues.Of(state.Player, state.Stages);
        Objects = [.. state.Stages.SelectMany(stage => stage.ZoneTypeData)];
        Stored = [.. state.Player.StorageContent.Where(item => item.Value > 0)];
        // Hash sets promise no enumeration order, so sorting makes equal contents give equal
        // lists, and an index picks the same entry each time.
        Keys = [.. design.Keys.Union(held.Keys).Order()];
        Groups = [.. design.Groups.Union(held.Groups).Order()];
        Ids = [.. design.Ids.Union(held.Ids).OrderBy(id => id.Id)];
        Cells = [.. design.Cells.Union(held.Cells).OrderBy(cell => (cell.X, cell.Y))];
        Cinematics =
        [
            .. design.Cinematics.Union(held.Cinematics).OrderBy(c => (c.ZoneType, c.EntityId.Id)),
        ];
        // Loaded stages come first, then those known only from the player's stage data; the union
        // drops repeats.
        Stages =
        [
            .. state
                .Stages.Select(stage => stage.EntityId)
                .Union(state.Player.StageData.Select(stage => stage.StageId)),
        ];
        CurrentStage = state.Player.CurrentStage;
        Quests =
        [
            .. state.Stages.SelectMany(stage => stage.QuestsData).Select(quest => quest.EntityId),
        ];
        Generator = generator;
    }

    public IReadOnlyList<ZoneTypeState> Objects { get; }

    public IReadOnlyList<ZoneIntData> Stored { get; }

    public IReadOnlyList<ZoneTypeNames.Key> Keys { get; }

    public IReadOnlyList<ZoneTypeNames.Group> Groups { get; }

    public IReadOnlyList<EntityId> Ids { get; }

    public IReadOnlyList<Cell> Cells { get; }

    public IReadOnlyList<ZoneTypeEntityTouple> Cinematics { get; }

    public IReadOnlyList<EntityId> Stages { get; }

    public IReadOnlyList<EntityId> Quests { get; }

    public EntityId CurrentStage { get; }

    public ZoneRandomState Generator { get; }

    public static ZoneOffer Of(ZoneValues design, PlayedZone zone) =>
        new(design, zone.State, zone.Generator);
}
