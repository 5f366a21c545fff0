using Brindor.Content.Screens.Cheats;
using Brindor.Content.Shells;
using Brindor.Content.Theme;
using Brindor.Engine.Assets.Catalogue;
using Brindor.Engine.Audio;
using Brindor.Engine.Cameras;
using Brindor.Engine.Scenes;
using Brindor.Game.Hud.Feedback;
using Brindor.Game.UI.DropsAnimation.Impl;

namespace Brindor.Content.Tests.Wiring;

/// <summary>
/// Every shipped screen, world-object shell and visual builds with the started game's services, none left for play to
/// find.
/// </summary>
public sealed class TemplateInjectionTests : IDisposable
{
    private const string ScreenPrefix = "Screens/";

    // Every world object's shell and visual is filled by the same pass when its kind is first loaded.
    private static readonly string[] Prefixes =
    [
        ScreenPrefix,
        ShellCatalogue.ShellPrefix,
        ShellCatalogue.VisualPrefix,
    ];

    private readonly OfflineGame _offline = new();

    public void Dispose() => _offline.Dispose();

    [Fact]
    public void Every_shipped_template_builds_with_the_started_games_services()
    {
        var game = _offline.Game;
        // The developer screens are left out of shipped builds, but their templates are wired all the same.
        CheatScreens.RegisterTemplates(
            game.Screens,
            game.Injector,
            new UiKit(UiKit.ScaleFor(Screen.Height), new Dictionary<string, AudioClip>())
        );
        var store = new SceneObject("Store");
        store.SetActive(false);
        var keys = ContentCatalogue
            .Keys.Where(key =>
                Prefixes.Any(prefix => key.StartsWith(prefix, StringComparison.Ordinal))
            )
            .ToList();

        var failures = new List<string>();
        foreach (var key in keys)
        {
            try
            {
                _offline.Template(key).Instantiate(store);
            }
            catch (InvalidOperationException error)
            {
                failures.Add($"{key}: {error.Message}");
            }
        }

        Assert.All(Prefixes, prefix => Assert.Contains(keys, key => key.StartsWith(prefix)));
        Assert.True(failures.Count == 0, string.Join(Environment.NewLine, failures));
        // A template a view keeps to make parts in play fills them too.
        var drops = store.GetComponentsInChildren<ResourceDropsView>(true).First();
        var drop = drops.DropItemTemplate!.Instantiate<MovingItemResource>(store);
        Assert.Same(game.Main.TickProvider, drop.TickProvider);
        Assert.Same(game.Main.AssetService, drop.Image!.AssetService);
    }

    [Fact]
    public void Every_declared_screen_opens_its_own_template_not_the_placeholder()
    {
        var game = _offline.Game;
        CheatScreens.RegisterTemplates(
            game.Screens,
            game.Injector,
            new UiKit(UiKit.ScaleFor(Screen.Height), new Dictionary<string, AudioClip>())
        );

        Assert.All(
            game.Screens.Declared,
            screen =>
            {
                Assert.Equal(screen.Declaration.Asset, screen.ViewType.PrefabReference.GUID);
                Assert.Contains(screen.Declaration.Asset, ContentCatalogue.Keys);
            }
        );
    }
}
