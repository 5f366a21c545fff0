using Brindor.Content.Icons;
using Brindor.Content.Tests.Support;
using Brindor.Content.Texts;
using Brindor.Core.Localization.Data;
using Brindor.Core.Localization.Locales;
using Brindor.Core.Localization.Service;
using Brindor.Engine.Assets;
using Brindor.Engine.Hosting;

namespace Brindor.Content.Tests.Texts;

[Collection(EngineStatics.Name)]
public sealed class ContentTextsTests
{
    [Fact]
    public void Every_key_content_names_has_an_english_text()
    {
        var english = ContentTexts.Table("en")!;
        Assert.All(
            ContentTexts.Keys,
            key => Assert.True(english.ContainsKey(key), $"no text for {key}")
        );
        Assert.All(
            GameIcons.All,
            icon => Assert.True(english.ContainsKey(ContentTexts.ItemCaption(icon.Name)), icon.Name)
        );
        Assert.Null(ContentTexts.Table("xx"));
    }

    [Fact]
    public void Installing_adds_the_texts_to_those_the_language_already_has_and_keeps_the_games_own()
    {
        using var host = new HeadlessHost();
        var path = ResourcesLocalisationLoader.PathOf(Locale.en_US);
        Resources.Register(
            path,
            new TextAsset("{ \"ok\": \"OK\", \"island.panel.buy\": \"Purchase\" }") { Name = path }
        );

        ContentTexts.Install(Locale.en_US, "en");

        var loaded = ResourcesLocalisationLoader.LoadCollection(path)!;
        Assert.Equal("OK", loaded.GetItem("ok")!.Values[0]);
        Assert.Equal("Purchase", loaded.GetItem(ContentTexts.Buy)!.Values[0]);
        Assert.Equal("Island Market", loaded.GetItem(ContentTexts.PanelTitle)!.Values[0]);
    }
}
