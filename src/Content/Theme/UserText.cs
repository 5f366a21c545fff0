using Brindor.Engine.UI;

namespace Brindor.Content.Theme;

/// <summary>
/// Labels that show what a player typed, such as a name: the text stands as typed, never read as markup, on one
/// line, and a long one shrinks to fit its box.
/// </summary>
public static class UserText
{
    // A long name may shrink to this share of the label's size before it would spill.
    private const float SmallestShare = 0.5f;

    public static void Fit(Label label, float fontSize)
    {
        ArgumentNullException.ThrowIfNull(label);
        label.RichText = false;
        label.Wrap = false;
        label.AutoSize = true;
        label.MaxFontSize = fontSize;
        label.MinFontSize = fontSize * SmallestShare;
    }
}
