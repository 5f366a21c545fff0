using System.Drawing;
using Brindor.Engine.Assets;

namespace Brindor.Game.AppFlow.Localization;

/// <summary>A short colour tag of the game's texts and the colour it stands for.</summary>
public sealed record TextFormattingTag(string Name, Color Color);

/// <summary>The game's colour tags, which texts write as "&lt;name&gt;…&lt;/name&gt;".</summary>
public sealed class TextFormattingTagsConfig : DataAsset
{
    public IReadOnlyList<TextFormattingTag> Tags { get; set; } = [];
}
