using System.Drawing;
using Brindor.Engine.Assets;

namespace Brindor.Core.Utilities.Text;

/// <summary>
/// Named colour tags for localized texts: the formatter turns &lt;Name&gt; into an opening colour tag of the
/// entry's colour and the matching closing tag into &lt;/color&gt;.
/// </summary>
public sealed class TextFormattingTagsConfig : DataAsset
{
    public TextFormattingTag[] Tags { get; set; } = [];

    /// <summary>One named colour.</summary>
    public sealed record TextFormattingTag(string Name, Color Color);
}
