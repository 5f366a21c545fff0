/*
 * Checks that localized names on a tab button and on a tab change with the language. The
 * constructor loads English and German texts, the test wires each widget to a label through
 * Labelled, and switching the locale must then change both labels.
 */
using Brindor.Core.Localization.Locales;
using Brindor.Core.Localization.Service;
using Brindor.Engine.Hosting;
using Brindor.Engine.Scenes;
using Brindor.Engine.UI;
using Brindor.Game.Localization.Components;
using Brindor.Game.Tests.Localization;
using Brindor.Game.UI.Toggles;
using Brindor.ZoneSimulation.Catalogue;
using Brindor.ZoneSimulation.Data;
using Brindor.ZoneSimulation.Ids;

namespace Brindor.Game.Tests.UI.Toggles;

public sealed class ToggleTextTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    /// <summary>
    /// Zone type and texts are registered before the frame runs, so both languages are in place
    /// when the test creates its labels.
    /// </summary>
    public ToggleTextTests()
    {
        GameEnum<ZoneTypeNames.Key>.Initialize(
            new Dictionary<string, ZoneTypeNames.Key> { ["Barn"] = ZoneTypeNames.Key.Barn }
        );
        var texts = new Texts();
        texts.Add(Locale.en_US, "Tabs.animals", "Animals");
        texts.Add(Locale.de_DE, "Tabs.animals", "Tiere");
        texts.Add(Locale.en_US, "Barn.name", "Barn");
        texts.Add(Locale.de_DE, "Barn.name", "Scheune");
        texts.UseInEnglishAndGerman();
        _host.Step();
    }

    public void Dispose() => _host.Dispose();

    [Fact]
    public void A_tab_buttons_and_a_tabs_name_follow_a_language_switch()
    {
        var (buttonText, buttonLabel) = Labelled("button text");
        var button = new SceneObject("button").AddComponent<ToggleButton>();
        button.ButtonText = buttonText;
        var (tabName, tabLabel) = Labelled("tab name");
        var tab = new SceneObject("tab").AddComponent<ToggleView>();
        tab.TabName = tabName;
        _host.Step();

        // The button is given a text key directly. The tab gets a zone type instead, and Barn
        // leads to the text under Barn.name.
        button.Init("Tabs.animals");
        tab.Init(
            new ToggleGroupView.ToggleData(
                ZoneTypeNames.Key.Barn,
                UnlockState.Unlocked,
                new EntityId(1),
                IsInteractable: true
            ),
            0,
            _ => { }
        );
        Assert.Equal(("Animals", "Barn"), (buttonLabel.Text, tabLabel.Text));

        // Neither Init is repeated after the switch, so the labels have to update by themselves.
        LocalizationService.Instance.Switch(Locale.de_DE);

        Assert.Equal(("Tiere", "Scheune"), (buttonLabel.Text, tabLabel.Text));
    }

    private static (LocalizedStyledText Text, Label Label) Labelled(string name)
    {
        var sceneObject = new SceneObject(name);
        // The label is added first, so it is already there when the localized text joins the same
        // object.
        var label = sceneObject.AddComponent<Label>();
        return (sceneObject.AddComponent<LocalizedStyledText>(), label);
    }
}
