using System.Numerics;
using Brindor.Engine.Assets;

namespace Brindor.Game.World.Colliders;

/// <summary>A list of collider shapes, shared by the objects that use it.</summary>
public sealed class ColliderDefinitionConfig : DataAsset
{
    /// <summary>How authoring tools draw the shapes; the game does not read it.</summary>
    public Vector4 Color { get; set; } = new(1, 0, 0, 1);

    public ColliderDefinition[] ColliderDefinitions { get; set; } = [];
}
