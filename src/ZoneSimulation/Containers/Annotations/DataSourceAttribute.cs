namespace Brindor.ZoneSimulation.Containers.Annotations;

/// <summary>Where a design table is maintained.</summary>
public enum DataSource
{
    Balancing = 0,
    Other = 1,
}

/// <summary>Says where a design table of the player configuration is maintained.</summary>
[AttributeUsage(AttributeTargets.Property)]
public sealed class DataSourceAttribute : Attribute
{
    public DataSourceAttribute(DataSource source) => Source = source;

    public DataSource Source { get; }
}
