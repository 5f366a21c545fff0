using System.Drawing;
using Brindor.Engine.Scenes;

namespace Brindor.Engine.Assets.Catalogue;

/// <summary>A component that shows one sprite, tinted, in the user interface or in the world.</summary>
public class SpriteDisplay : Component
{
    public Sprite? Sprite { get; set; }

    public Color Color { get; set; } = Color.White;

    /// <summary>Whether pointer hits on the picture reach it.</summary>
    public bool RaycastTarget { get; set; } = true;
}
