using System.Numerics;
using Brindor.Engine.Assets;

namespace Brindor.Game.UI.Presenters;

/// <summary>One colour that several views share, so that it changes in one place.</summary>
public sealed class ColorObject : DataAsset
{
    /// <summary>RGBA with float channels; opaque black by default.</summary>
    public Vector4 Color { get; set; } = new(0, 0, 0, 1);
}
