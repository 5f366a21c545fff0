using System.Numerics;

namespace Brindor.Engine.Assets.Catalogue;

/// <summary>A picture that content registers and images show, such as an item's icon; drawing comes from its name.</summary>
public sealed class Sprite : DataAsset
{
    public Sprite(string name, Vector2 size)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        Name = name;
        Size = size;
    }

    /// <summary>Width and height in pixels.</summary>
    public Vector2 Size { get; }
}
