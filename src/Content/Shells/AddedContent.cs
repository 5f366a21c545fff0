using Brindor.Content.Drawing;
using Brindor.Content.Screens;
using Brindor.Content.Shells.Crops;
using Brindor.Core.Localization.Data;

namespace Brindor.Content.Shells;

/// <summary>
/// The looks, icons and texts of entities declared beside the shipped ones, for a game started on such a design;
/// each joins its catalogue as a shipped one of its kind does.
/// </summary>
public sealed record AddedContent
{
    public static AddedContent None { get; } = new();

    public IReadOnlyList<CropLook> Crops { get; init; } = [];

    public IReadOnlyList<ShellEntry> Shells { get; init; } = [];

    /// <summary>Icons named after their zone type, as the shipped ones are.</summary>
    public IReadOnlyList<Picture> Icons { get; init; } = [];

    /// <summary>Screens declared beside the game's own, each by its template, which names its declaration.</summary>
    public IReadOnlyList<ScreenTemplate> Screens { get; init; } = [];

    /// <summary>Texts by key, such as <c>&lt;Key&gt;.name</c>.</summary>
    public IReadOnlyDictionary<string, string> Texts { get; init; } =
        new Dictionary<string, string>();

    /// <summary>Puts the texts into the language's table.</summary>
    public void AddTextsTo(LocalizationDataCollection table)
    {
        ArgumentNullException.ThrowIfNull(table);
        foreach (var (key, text) in Texts)
        {
            var item = new LocalizationDataItem(text);
            table.SetKey(key, ref item);
        }
    }
}
