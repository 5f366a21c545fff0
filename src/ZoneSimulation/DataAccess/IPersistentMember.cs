namespace Brindor.ZoneSimulation.DataAccess;

/// <summary>A view whose list is stored; it hands out that list itself as the value to store.</summary>
public interface IPersistentMember : IModifiable
{
    void SetClean();

    object GetSerializableValue();
}
