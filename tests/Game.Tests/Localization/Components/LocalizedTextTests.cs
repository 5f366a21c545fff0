/*
 * Checks how localized text components fill their labels, using a small English and German table
 * instead of the game's texts. The constructor fills the table, makes it the service's source,
 * enables styled texts and steps the host once before a test builds its components. Labelled puts
 * a label and a text component on one scene object; the tests then set a key, parameters or a
 * plural count and read the label. The multi-label tests use entries that each pair a key with a
 * label on another scene object.
 */
using System.Numerics;
using Brindor.Core.Localization.Locales;
using Brindor.Core.Localization.Service;
using Brindor.Engine.Hosting;
using Brindor.Engine.Scenes;
using Brindor.Engine.Text;
using Brindor.Engine.UI;
using Brindor.Foundation.Logging;
using Brindor.Foundation.Logging.Handlers;
using Brindor.Game.Localization.Components;

namespace Brindor.Game.Tests.Localization.Components;

public sealed class LocalizedTextTests : IDisposable
{
    /// <summary>
    /// Made in a field initializer, so the host exists before the constructor body touches the
    /// localization service.
    /// </summary>
    private readonly HeadlessHost _host = new();
    private readonly Texts _texts = new();

    public LocalizedTextTests()
    {
        _texts.Add(Locale.en_US, "Seeds.count", "one seed", "two seeds", "{0} seeds");
        _texts.Add(
            Locale.en_US,
            "Welcome",
            "Hello <size=48>{0}</size>, <color=#ff0000ff>take care</color>"
        );
        _texts.Add(Locale.en_US, "Bag.name", "Bag");
        _texts.Add(Locale.en_US, "Bag.desc", "Holds {0}");
        _texts.Add(Locale.de_DE, "Bag.name", "Tasche");
        _texts.Add(Locale.de_DE, "Bag.desc", "Fasst {0}");
        _texts.UseInEnglishAndGerman();
        LocalizationStyledText.Enable();
        _host.Step();
    }

    public void Dispose()
    {
        _host.Dispose();
    }

    private static (T Text, Label Label) Labelled<T>(string name)
        where T : LocalizedText, new()
    {
        var sceneObject = new SceneObject(name);
        // The label is added before the text component, which is handed no reference to it and has
        // to find it on the shared scene object.
        var label = sceneObject.AddComponent<Label>();
        return (sceneObject.AddComponent<T>(), label);
    }

    [Fact]
    public void A_label_shows_its_text_with_parameters_plural_forms_and_size_and_colour_tags()
    {
        var (seeds, seedsLabel) = Labelled<LocalizedStyledText>("Seeds");
        var (welcome, welcomeLabel) = Labelled<LocalizedStyledText>("Welcome");

        seeds.Key = "Seeds.count";
        seeds.PluralCount = 3;
        // The plural count only picks the form and the parameter fills it: 3 picks the third form,
        // and 7 goes into its {0}, which gives "7 seeds".
        seeds.SetParameters(7);
        welcome.Key = "Welcome";
        welcome.SetParameters("Mira");

        Assert.Equal("7 seeds", seedsLabel.Text);
        Assert.Equal(
            "Hello <size=48>Mira</size>, <color=#ff0000ff>take care</color>",
            welcomeLabel.Text
        );
        var runs = RichText.Parse(
            welcomeLabel.Text,
            rich: true,
            new TextStyle(false, 32, Vector4.One)
        );
        Assert.Contains(runs, r => r.Text == "Mira" && r.Style.Size == 48);
        Assert.Contains(
            runs,
            r => r.Text == "take care" && r.Style.Color == new Vector4(1, 0, 0, 1)
        );
        // Setting the count alone has to refresh the label. The form for 1 has no placeholder, so
        // the 7 set earlier does not show.
        seeds.PluralCount = 1;
        Assert.Equal("one seed", seedsLabel.Text);
    }

    [Fact]
    public void A_missing_key_is_visibly_marked()
    {
        var (text, label) = Labelled<LocalizedStyledText>("Lost");

        text.Key = "Nowhere.name";

        Assert.Equal("Nowhere.name | missing", label.Text);
    }

    [Fact]
    public void A_language_switch_refreshes_every_loaded_text_and_multi_label_including_inactive_ones()
    {
        var (single, singleLabel) = Labelled<LocalizedStyledText>("Single");
        single.Key = "Bag.name";
        var holder = new SceneObject("Multi");
        var multi = holder.AddComponent<MultiLocalizeStyledTextComponent>();
        var first = new SceneObject("First").AddComponent<Label>();
        var second = new SceneObject("Second").AddComponent<Label>();
        multi.Entries.Add(new StyledTextEntry { Key = "Bag.name", Text = first });
        multi.Entries.Add(new StyledTextEntry { Key = "Bag.desc", Text = second });
        holder.SetActive(false);
        single.SceneObject.SetActive(false);
        // Both objects are already inactive in this step, so the switch below has to reach
        // components that are loaded but not active.
        _host.Step();

        LocalizationService.Instance.Switch(Locale.de_DE);

        Assert.Equal("Tasche", singleLabel.Text);
        Assert.Equal("Tasche", first.Text);
        // Entries never format: the placeholder stays.
        Assert.Equal("Fasst {0}", second.Text);
    }

    [Fact]
    public void An_entry_without_a_label_is_named_in_the_log_and_the_others_are_still_filled()
    {
        var errors = new List<string>();
        CoreLogger.AddHandler(new ErrorCollector(errors));
        var multi = new SceneObject("Header").AddComponent<MultiLocalizePlainTextComponent>();
        var first = new SceneObject("First").AddComponent<Label>();
        var third = new SceneObject("Third").AddComponent<Label>();
        multi.Entries.Add(new PlainTextEntry { Key = "Bag.name", Text = first });
        // No label is set here. The log counts entries from one, so this entry is reported as 2,
        // and the one after it must still be filled.
        multi.Entries.Add(new PlainTextEntry { Key = "Bag.name" });
        multi.Entries.Add(new PlainTextEntry { Key = "Bag.name", Text = third });

        multi.UpdateComponent();

        Assert.Equal(("Bag", "Bag"), (first.Text, third.Text));
        Assert.Equal(["Please assign text to multi text component: Header entry: 2"], errors);
    }

    /// <summary>
    /// Keeps errors from both logging calls as finished text, so the test can compare the whole
    /// list and would notice a second error.
    /// </summary>
    private sealed class ErrorCollector(List<string> errors) : ICoreLoggerHandlerError
    {
        public void Error(Enum tag, object? message, object? context) => errors.Add($"{message}");

        public void ErrorFormat(Enum tag, object? context, string message, params object?[] args) =>
            errors.Add(
                string.Format(System.Globalization.CultureInfo.InvariantCulture, message, args)
            );
    }
}
