namespace Brindor.Engine.Navigation;

/// <summary>How a navigation surface is built: the walking agent's size and the fineness of the build grid.</summary>
public sealed record NavigationBuildSettings
{
    /// <summary>Ground is kept this far from anything blocking, in metres.</summary>
    public float AgentRadius { get; init; } = 0.5f;

    /// <summary>Blockers lower than this above the ground stop the agent, in metres.</summary>
    public float AgentHeight { get; init; } = 2;

    /// <summary>The greatest difference in height between neighbouring ground cells that an agent steps over.</summary>
    public float StepHeight { get; init; } = 0.4f;

    /// <summary>Ground steeper than this, in degrees, cannot be walked.</summary>
    public float MaxSlope { get; init; } = 45;

    /// <summary>Side of a build cell in metres.</summary>
    public float VoxelSize { get; init; } = 0.25f;

    internal void Validate()
    {
        if (!(VoxelSize > 0) || float.IsInfinity(VoxelSize))
            throw new ArgumentOutOfRangeException(
                nameof(VoxelSize),
                VoxelSize,
                "The build cell size must be positive."
            );
        if (!(AgentRadius >= 0) || !(AgentHeight >= 0) || !(StepHeight >= 0))
            throw new ArgumentOutOfRangeException(
                nameof(AgentRadius),
                "The agent's radius, height and step height must be 0 or more."
            );
        if (!(MaxSlope >= 0 && MaxSlope <= 90))
            throw new ArgumentOutOfRangeException(
                nameof(MaxSlope),
                MaxSlope,
                "The slope limit lies between 0 and 90 degrees."
            );
    }
}
