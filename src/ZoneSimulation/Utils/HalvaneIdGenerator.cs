using Brindor.ZoneSimulation.Ids;

namespace Brindor.ZoneSimulation.Utils;

/// <summary>Lays out the bits of entity ids: bit 31 set for runtime ids, clear for design-time ids.</summary>
public static partial class HalvaneIdGenerator
{
    private const int IdTypeBit = 31;
    private const uint RuntimeIdType = 1;
    private const uint DesignTimeIdType = 0;

    /// <summary>The id-type bit: 1 for a runtime id, 0 for a design-time id.</summary>
    public static readonly BitRange IdTypeRange = new(IdTypeBit, IdTypeBit);

    /// <summary>The number below the id-type bit.</summary>
    public static readonly BitRange IdRange = new(IdTypeBit - 1, 0);

    /// <summary>Origin of the clock-derived numbers of design-time ids.</summary>
    public static readonly DateTime StartDate = new(2020, 1, 1, 0, 0, 0, DateTimeKind.Unspecified);

    /// <summary>The id of the given entry of the player's id sequence; fails above 2^31 - 1.</summary>
    public static EntityId GetRuntimeId(uint sequenceIndex) =>
        new(Compose(Create(RuntimeIdType, IdTypeRange) | Create(sequenceIndex, IdRange)));

    /// <summary>A design-time id with the given number below the id-type bit.</summary>
    // One generator for the process, so ids made within one millisecond or after the clock went back still rise.
    private static readonly EditorIdGenerator EditorIds = new(TimeProvider.System);

    /// <summary>A design-time id (bit 31 clear) from the local clock, for the stage-design tooling.</summary>
    /// <remarks>The running zone never asks for one: its ids come from the player's id sequence.</remarks>
    public static uint GetEditorId() => EditorIds.GetEditorId();

    internal static uint GetDesignTimeId(uint number) =>
        Compose(Create(DesignTimeIdType, IdTypeRange) | Create(number, IdRange));

    public static BitData Create(uint value, BitRange range) => new(value, range);

    public static BitData Create(int value, BitRange range) => new(unchecked((uint)value), range);

    public static uint Compose(BitData data) => data.Value;
}
