/*
 * Tests the debug zone picker and the text dropdown it is built on. Build assembles the view by
 * hand and is registered as the screen's template, so it runs when the screen is opened. The first
 * test then works the real buttons and follows the choice from the dropdown to the
 * ZoneIdSelectedEvent on the Hub; the second uses a dropdown alone, without a screen.
 */
using System.Numerics;
using Brindor.Engine.Scenes;
using Brindor.Engine.UI;
using Brindor.Game.AppShell.Shared;
using Brindor.Game.AppShell.Zones;
using Brindor.Game.Network.BackendDataTypes;
using Brindor.Modules.StateCharts.Factory;

namespace Brindor.Game.Tests.AppShell;

public sealed class ActiveZoneSelectionTests : AppShellFixture
{
    public ActiveZoneSelectionTests() =>
        UseTemplate(Screens.DebugActiveZoneSelectionScreenUi!, Build);

    private SceneObject Build()
    {
        var view = ScreenRoot<ActiveZoneSelectionView>("ZoneSelection");
        TemplateInjector.Fill(view, Hub);
        var dropdown = Box(view.SceneObject, "Dropdown", new Vector2(600, 100))
            .AddComponent<TextDropdown>();
        // The dropdown needs the plain Label, which the Text helper puts on the same object as the
        // component it returns.
        dropdown.CaptionText = Text(dropdown.SceneObject, "Caption")
            .SceneObject.GetComponent<Label>();
        dropdown.PreviousButton = ButtonIn(view.SceneObject, "Previous", new Vector2(-450, 0));
        dropdown.NextButton = ButtonIn(view.SceneObject, "Next", new Vector2(450, 0));
        view.Dropdown = dropdown;
        view.OkButton = ButtonIn(view.SceneObject, "Ok", new Vector2(0, -200));
        return view.SceneObject;
    }

    [Fact]
    public void The_zones_are_offered_in_order_and_ok_announces_the_chosen_one_after_closing()
    {
        OpenAndWait(
            Screens.DebugActiveZoneSelectionScreenUi!,
            new ActiveZoneSelectionViewData([
                new ZoneId("home"),
                new ZoneId("woods"),
                new ZoneId("coast"),
            ])
        );
        var view = Find<ActiveZoneSelectionView>();
        var dropdown = view.Dropdown!;
        Assert.Equal(["home", "woods", "coast"], dropdown.Options);
        // Opening selects the first zone, so there is nothing to step back to.
        Assert.False(dropdown.PreviousButton!.Interactable);

        // Two presses go from home by way of woods to coast; the third must stay there instead of
        // wrapping round to home.
        Click(dropdown.NextButton!.SceneObject);
        Click(dropdown.NextButton.SceneObject);
        Click(dropdown.NextButton.SceneObject);
        Assert.Equal("coast", dropdown.CaptionText!.Text);
        Assert.False(dropdown.NextButton.Interactable);

        var closedFirst = false;
        // The presenter's state is captured inside the handler, because after the click the screen
        // is closed either way and the order could no longer be seen.
        Hub.Subscribe<ZoneIdSelectedEvent>(
            _ => closedFirst = view.CurrentState != Core.UI.Presenters.UiPresenter.State.Opened,
            this
        );
        Click(view.OkButton!.SceneObject);
        Frames(2);
        Assert.Equal("coast", Assert.Single(HeardOf<ZoneIdSelectedEvent>()).SelectedZoneId);
        Assert.True(closedFirst);
        Assert.False(Ui.IsUiCurrentlyOpen(Screens.DebugActiveZoneSelectionScreenUi!));
    }

    [Fact]
    public void A_value_set_from_code_is_clamped_and_reports_only_a_change()
    {
        var dropdown = new SceneObject("Dropdown").AddComponent<TextDropdown>();
        var heard = new List<int>();
        dropdown.OnValueChanged.AddListener(heard.Add);
        dropdown.AddOptions(["a", "b"]);
        // With two options the range is 0 to 1: 5 becomes 1 and is reported, 1 changes nothing and
        // stays silent, -1 becomes 0 and is reported. Filling the list must not report either, as
        // the listener is already attached by then.
        dropdown.Value = 5;
        dropdown.Value = 1;
        dropdown.Value = -1;
        Assert.Equal([1, 0], heard);
        Assert.Equal("a", dropdown.SelectedText);
    }
}
