using Brindor.Content.Drawing;
using Brindor.Content.Icons;

namespace Brindor.Content.Theme;

/// <summary>
/// The pictures a <see cref="UiKit"/> shows, drawn at <see cref="Scale"/> texels per canvas unit with the icons
/// of <see cref="AddedIcons"/>. Drawing them touches nothing shared, so a start draws them on another thread.
/// </summary>
public sealed record KitPictures(
    float Scale,
    ThemeImages Images,
    PictureAtlas Icons,
    IReadOnlyList<Picture> AddedIcons
)
{
    public static KitPictures Draw(float scale, IReadOnlyList<Picture>? addedIcons = null)
    {
        var added = addedIcons ?? [];
        return new(scale, ThemeImages.Build(scale), GameIcons.BuildAtlas(scale, added), added);
    }
}
