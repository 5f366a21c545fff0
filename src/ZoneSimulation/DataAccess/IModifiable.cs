namespace Brindor.ZoneSimulation.DataAccess;

/// <summary>Something that remembers whether it changed its data since it was made or last cleaned.</summary>
public interface IModifiable
{
    bool IsDirty { get; }
}
