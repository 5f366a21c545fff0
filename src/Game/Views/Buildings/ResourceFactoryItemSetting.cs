using Brindor.Engine.Assets;
using Brindor.Engine.Rendering;

namespace Brindor.Game.Views.Buildings;

/// <summary>The model of a resource that a factory shows while it makes it.</summary>
public sealed class ResourceFactoryItemSetting : DataAsset
{
    public Mesh? Mesh { get; set; }

    public Material? Material { get; set; }
}
