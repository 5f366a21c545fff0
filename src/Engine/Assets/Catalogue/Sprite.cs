using System.Numerics;
using Brindor.Engine.Rendering;
using Brindor.Engine.UI;

namespace Brindor.Engine.Assets.Catalogue;

/// <summary>A picture that content registers and images show, such as an item's icon; drawing comes from its name.</summary>
public sealed class Sprite : DataAsset
{
    private static readonly Rect WholeTexture = new(0, 0, 1, 1);

    public Sprite(string name, Vector2 size)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        Name = name;
        Size = size;
    }

    /// <summary>A sprite drawn from <paramref name="region"/> of <paramref name="texture"/>, given in fractions of it.</summary>
    public Sprite(string name, Vector2 size, Texture2D texture, Rect region)
        : this(name, size)
    {
        ArgumentNullException.ThrowIfNull(texture);
        Texture = texture;
        TextureRegion = region;
    }

    /// <summary>Width and height in pixels.</summary>
    public Vector2 Size { get; }

    /// <summary>The pixels, or null when the drawing layer finds them by name.</summary>
    public Texture2D? Texture { get; }

    /// <summary>Where the sprite lies in <see cref="Texture"/>, in fractions with v up; all of it by default.</summary>
    public Rect TextureRegion { get; } = WholeTexture;
}
