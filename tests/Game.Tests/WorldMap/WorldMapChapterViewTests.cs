using Brindor.Game.WorldMap;

namespace Brindor.Game.Tests.WorldMap;

public sealed class WorldMapChapterViewTests
{
    // A page's number is written with at least two digits, counted from one.
    [Theory]
    [InlineData(0, "ChapterMaps.Chapter01", "ChapterMaps.ChapterName01")]
    [InlineData(8, "ChapterMaps.Chapter09", "ChapterMaps.ChapterName09")]
    [InlineData(99, "ChapterMaps.Chapter100", "ChapterMaps.ChapterName100")]
    public void A_page_is_titled_by_its_chapter_keys(int page, string chapter, string title) =>
        Assert.Equal(
            (chapter, title),
            (WorldMapChapterView.ChapterKey(page), WorldMapChapterView.TitleKey(page))
        );
}
