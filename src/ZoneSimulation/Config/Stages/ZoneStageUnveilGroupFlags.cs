namespace Brindor.ZoneSimulation.Config.Stages;

/// <summary>Properties of a fog-of-war area.</summary>
[Flags]
public enum ZoneStageUnveilGroupFlags
{
    None = 0,
    KeepFogOnUnevenTerrain = 1,
    ContainsBlocker = 2,
    BlockBuilding = 4,
}

/// <summary>Tests of <see cref="ZoneStageUnveilGroupFlags"/>.</summary>
public static class ZoneStageUnveilGroupFlagsExtension
{
    /// <summary>True when the two share any flag, so never for <see cref="ZoneStageUnveilGroupFlags.None"/>.</summary>
    public static bool IsSet(
        this ZoneStageUnveilGroupFlags flags,
        ZoneStageUnveilGroupFlags flag
    ) => (flags & flag) != 0;
}
