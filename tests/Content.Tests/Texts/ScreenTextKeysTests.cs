using Brindor.Content.Tests.Wiring;
using Brindor.Core.Localization.Service;
using Brindor.Engine.Assets.Catalogue;
using Brindor.Engine.Scenes;
using Brindor.Game.Localization.Components;

namespace Brindor.Content.Tests.Texts;

/// <summary>
/// Every text key a shipped screen or tooltip template names has a text in the started game: a missing one would
/// show the player the key itself.
/// </summary>
public sealed class ScreenTextKeysTests : IDisposable
{
    private const string ScreenPrefix = "Screens/";

    private readonly OfflineGame _offline = new();

    public void Dispose() => _offline.Dispose();

    [Fact]
    public void Every_key_a_screen_template_names_has_a_text()
    {
        var screens = ContentCatalogue
            .Keys.Where(key => key.StartsWith(ScreenPrefix, StringComparison.Ordinal))
            .ToList();

        var missing = MissingTexts(screens);

        Assert.NotEmpty(screens);
        Assert.True(missing.Count == 0, string.Join(Environment.NewLine, missing));
    }

    [Fact]
    public void A_screen_that_names_a_key_without_a_text_is_named_with_the_key()
    {
        const string screen = ScreenPrefix + "TextKeysFixture";
        ContentCatalogue.Register(
            screen,
            new SceneTemplate(
                screen,
                () =>
                {
                    var root = new SceneObject(screen);
                    Labelled(root, "Wheat.name");
                    Labelled(root, "Wheat.nothing");
                    return root;
                }
            )
        );

        Assert.Equal([$"{screen} names Wheat.nothing, which has no text"], MissingTexts([screen]));
    }

    private List<string> MissingTexts(IEnumerable<string> screens)
    {
        var store = new SceneObject("Store");
        store.SetActive(false);
        return
        [
            .. screens
                .Order(StringComparer.Ordinal)
                .SelectMany(screen =>
                    KeysOf(_offline.Template(screen).Instantiate(store))
                        .Where(key => !LocalizationService.Instance.IsValidKey(key))
                        .Distinct()
                        .Select(key => $"{screen} names {key}, which has no text")
                ),
        ];
    }

    // Labels a view fills in play start with no key; the keys it makes from the design are the content check's.
    private static IEnumerable<string> KeysOf(SceneObject screen) =>
        screen
            .GetComponentsInChildren<LocalizedText>(true)
            .Select(text => text.Key)
            .Where(key => !string.IsNullOrEmpty(key));

    private static void Labelled(SceneObject parent, string key) =>
        new SceneObject(key, parent).AddComponent<LocalizedPlainText>().Key = key;
}
