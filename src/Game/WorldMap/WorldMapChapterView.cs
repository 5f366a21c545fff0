/*
 * Shows the number and name of the chapter page in view by setting two localization keys. While
 * enabled, it redraws on the snap scroller's OnScroll with the page passed along, and enabling
 * starts it at page 0.
 */
using System.Globalization;
using Brindor.Engine.Scenes;
using Brindor.Game.Localization.Components;
using Brindor.Game.UI.Scrolling;

namespace Brindor.Game.WorldMap;

/// <summary>Titles the chapter page of the world map that is in view.</summary>
public sealed class WorldMapChapterView : Component
{
    public LocalizedText? Chapter { get; set; }

    public LocalizedText? Title { get; set; }

    public ScrollRectSnap? ScrollRectSnap { get; set; }

    /// <summary>
    /// Pages count from 0 but keys from 1, with two digits: page 0 gives ChapterMaps.Chapter01 and
    /// page 11 gives ChapterMaps.Chapter12.
    /// </summary>
    public static string ChapterKey(int page) =>
        string.Create(CultureInfo.InvariantCulture, $"ChapterMaps.Chapter{page + 1:00}");

    public static string TitleKey(int page) =>
        string.Create(CultureInfo.InvariantCulture, $"ChapterMaps.ChapterName{page + 1:00}");

    public void UpdateView(int page)
    {
        Chapter?.Key = ChapterKey(page);
        Title?.Key = TitleKey(page);
    }

    protected override void OnEnable()
    {
        ScrollRectSnap?.OnScroll += UpdateView;
        UpdateView(0);
    }

    protected override void OnDisable() => ScrollRectSnap?.OnScroll -= UpdateView;
}
