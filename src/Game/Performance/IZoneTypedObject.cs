using Brindor.ZoneSimulation.Catalogue;

namespace Brindor.Game.Performance;

/// <summary>An object of the world as the graphics switches tell it: by its zone type.</summary>
public interface IZoneTypedObject
{
    ZoneTypeNames.Key ZoneType { get; }
}
