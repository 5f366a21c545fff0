using Brindor.Core.Utilities.Selectors;
using Brindor.ZoneSimulation.Catalogue;

namespace Brindor.Game.Assets.ZoneImages;

/// <summary>A stored choice of one zone-type group.</summary>
[Serializable]
public sealed class ZoneTypeNameGroupSelectorDeprecated
    : EnumSelectorDeprecated<ZoneTypeNames.Group>
{
    public ZoneTypeNameGroupSelectorDeprecated()
        : base(ZoneTypeNames.Group.None) { }

    public ZoneTypeNameGroupSelectorDeprecated(ZoneTypeNames.Group selection)
        : base(selection) { }

    /// <summary>Selects the group called <paramref name="name"/>; an unknown name is logged and selects none.</summary>
    public ZoneTypeNameGroupSelectorDeprecated(string? name)
        : base(name) { }

    public static implicit operator ZoneTypeNameGroupSelectorDeprecated(
        ZoneTypeNames.Group value
    ) => new(value);

    public static bool IsValid(string? name) => IsMemberName(name);
}
