/*
 * Checks the settings object that finds the available languages and configures the text service
 * from them. Setup compares the folder names under the source path with the known locales,
 * announces the resulting list, makes its first entry the default and switches the service to it.
 * Wrong paths or an unknown loader type end in a validation message or a log line, not in an
 * exception. Tests that need folders use a temporary directory, which Dispose deletes.
 */
using Brindor.Core.Localization.Locales;
using Brindor.Core.Localization.Service;
using Brindor.Engine.Assets;
using Brindor.Engine.Hosting;
using EngineResources = Brindor.Engine.Assets.Resources;

namespace Brindor.Core.Tests.Localization;

public sealed class LocalizationSettingsTests : IDisposable
{
    private readonly LogCapture _log = new();
    private readonly string _root = Directory.CreateTempSubdirectory("texts").FullName;

    public void Dispose()
    {
        // Ends this test's engine context, and with it the registered settings and the service
        // instance.
        EngineContext.Begin();
        _log.Dispose();
        Directory.Delete(_root, recursive: true);
    }

    [Fact]
    public void The_set_up_finds_the_languages_of_the_source_folders_and_switches_to_the_first()
    {
        var sources = Directory.CreateDirectory(Path.Combine(_root, "po")).FullName;
        // The case of a folder name does not matter, so de_de counts as de_DE. The third matches
        // no locale and is skipped with a warning.
        foreach (var folder in new[] { "en_US", "de_de", "klingon" })
            Directory.CreateDirectory(Path.Combine(sources, folder));
        // Only German gets a table; for English the folder alone is enough to make it available.
        EngineResources.Register("Localization/de_DE", new TextAsset("""{ "ok": "Gut" }"""));
        var settings = new LocalizationSettings
        {
            LocaPoSourcePath = sources,
            LocaJsontSourcePaths = [_root],
            DebugSettings = new(false, true, false),
        };
        EngineResources.Register(LocalizationSettings.ResourcePath, settings);
        var announced = new List<List<Locale>>();
        // Added before Setup, since the list is announced during that call, and just once.
        settings.AvailableLanguagesChanged += announced.Add;

        settings.Setup();

        // The list is not in the order the folders were created: de_DE comes first and so becomes
        // the editor and default language.
        Assert.Equal([Locale.de_DE, Locale.en_US], settings.AvailableLanguages);
        Assert.Single(announced);
        Assert.Equal(Locale.de_DE, settings.EditorLanguage);
        Assert.Equal(Locale.de_DE, settings.DefaultLanguage);
        // The service holds the very same list object, so a change to the list is seen by both.
        Assert.Same(settings.AvailableLanguages, LocalizationService.Instance.AvailableLanguages);
        // The key beside the text shows that the switch loaded the German table and that the debug
        // settings reached the service.
        Assert.Equal("Gut | ok", LocalizationService.Instance.GetText("ok"));
        Assert.Contains(
            "Localization folder klingon is not matching any configured language",
            _log.Warnings
        );
        Assert.Equal("", settings.ValidationError);
    }

    [Fact]
    public void Missing_source_folders_leave_no_languages_and_say_which_is_missing()
    {
        // Without any paths the message names both missing settings at once.
        var settings = new LocalizationSettings();
        settings.Setup();
        Assert.Equal(
            "Please specify _locaJsontSourcePaths and _locaPoSourcePath.",
            settings.ValidationError
        );

        var missing = Path.Combine(_root, "gone");
        settings.LocaJsontSourcePaths = [missing];
        // This folder exists but has no language folders in it, so the message is about the other
        // path alone.
        settings.LocaPoSourcePath = _root;
        settings.Setup();
        Assert.Equal(
            $"Localization Jsont Directory '{missing}' does not exists. Please check the settings.",
            settings.ValidationError
        );
        Assert.Empty(settings.AvailableLanguages);
        // The configured path is returned even though it does not exist; the problem shows in the
        // message and the log.
        Assert.Equal([missing], settings.GetJsontSourceDirectories());
        Assert.Contains($"Localization folder {missing} does not exist", _log.Warnings);
    }

    [Fact]
    public void An_unknown_editor_loader_falls_back_to_the_resources_loader_and_the_settings_load_once()
    {
        var settings = new LocalizationSettings
        {
            EditorLocalizationLoaderTypeString = "No.Such.Loader",
        };
        EngineResources.Register(LocalizationSettings.ResourcePath, settings);

        settings.Setup();

        // Only the beginning is compared, because the name of the loader used instead follows it.
        Assert.Contains(
            _log.Lines,
            line =>
                line.Text.StartsWith(
                    "Could not create editor localization loader from type: No.Such.Loader. Falling back to",
                    StringComparison.Ordinal
                )
        );
        // Instance returns the registered object itself, so changes made to it later are seen
        // through both references.
        Assert.Same(settings, LocalizationSettings.Instance);
        Assert.True(LocalizationSettings.IsConfigured);
    }
}
