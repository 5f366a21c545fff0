namespace Brindor.ZoneSimulation.Ids;

/// <summary>Exposes the one entity an action acts on.</summary>
public interface IEntityReference
{
    EntityId Id { get; set; }
}
