namespace Brindor.ZoneSimulation.Config.Grid;

/// <summary>The flags of one cell of a placement grid.</summary>
[Flags]
public enum ZoneGridFlags : ushort
{
    InvalidCell = 0,
    Usable = 1,
    Blocked = 2,
    SelectedCell = 16,
    SelectedConflicted = 32,
    Conflicted = 128,
    BlockedByImmovable = 256,
    PreferredPlacement = 512,
}

/// <summary>Tests of <see cref="ZoneGridFlags"/>.</summary>
public static class ZoneGridFlagsExtension
{
    /// <summary>True when the two share any flag, so never for <see cref="ZoneGridFlags.InvalidCell"/>.</summary>
    public static bool HasGridFlag(this ZoneGridFlags flags, ZoneGridFlags flag) =>
        (flags & flag) != 0;
}
