using Brindor.Content.Shells;
using Brindor.Engine.Navigation;

namespace Brindor.Content.Stages;

/// <summary>How the stages' walking surface is built.</summary>
public static class WalkingSurface
{
    /// <summary>
    /// Side of a build cell, metres: fine enough that a lane of half a metre left between two buildings or benches
    /// stays open for the character's radius.
    /// </summary>
    public const float CellSize = 0.1f;

    public static NavigationBuildSettings Settings { get; } =
        new() { AgentRadius = ShellLook.CharacterRadius, VoxelSize = CellSize };
}
