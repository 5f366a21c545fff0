using Brindor.Engine.Assets;
using Brindor.Engine.Rendering;
using Brindor.ZoneSimulation.Catalogue;

namespace Brindor.Game.Production.Shells;

/// <summary>The model a resource factory shows while it produces this resource.</summary>
public sealed class ResourceFactoryItemSetting : DataAsset
{
    public ZoneTypeNames.Key ResourceType { get; set; }

    public Mesh? Mesh { get; set; }

    public Material? Material { get; set; }
}
