/*
 * Covers the generic popup, the premium confirmation and the premium price button. The constructor
 * registers a builder for each popup screen and starts the popup service, which turns messages on
 * the hub into open screens. Tests open a popup by message or directly through the fixture, wait
 * for its frames and click its buttons, then check callbacks, close commands and visible texts.
 * The price test needs no screen and works on a lone button.
 */
using System.Numerics;
using Brindor.Engine.Scenes;
using Brindor.Engine.UI;
using Brindor.Game.Hud.States;
using Brindor.Game.Localization.Components;
using Brindor.Game.Network.Session;
using Brindor.Game.Tests.UI.Catalogue;
using Brindor.Game.UI.Hud;
using Brindor.Modules.StateCharts.Factory;
using static Brindor.Game.Hud.States.MainHudState;

namespace Brindor.Game.Tests.UI.Hud;

public sealed class PopupTests : GameUiFixture
{
    private readonly UiGenericPopupService _popups;

    public PopupTests()
    {
        // The builders are handed over as delegates before anything opens, so the screens have a
        // template by the time a test asks for them.
        UseTemplate(Screens.GenericInfoPopupUi!, BuildGenericPopup);
        UseTemplate(Screens.PremiumConfirmButtonUi!, BuildPremiumConfirm);
        _popups = TemplateInjector.Fill(
            new UiGenericPopupService() { GenericPopupType = Screens.GenericInfoPopupUi },
            Hub,
            Ui
        );
        _popups.Start();
    }

    private SceneObject BuildGenericPopup()
    {
        var view = ScreenRoot<GenericPopupView>("GenericPopup");
        TemplateInjector.Fill(view, Hub, new MainHudScreenCommands(Hub));
        var panel = Box(view.SceneObject, "Panel", new Vector2(900, 600));
        view.TranslatedHeaderText = Text(panel, "Header", new Vector2(0, 200));
        view.TranslatedBodyText = Text(panel, "Body", Vector2.Zero);
        // Text that is already translated goes to a bare label. Header and body use localized
        // texts, which hold a key instead.
        view.UntranslatedText = Box(panel, "Plain", new Vector2(800, 80), new Vector2(0, 100))
            .AddComponent<Label>();
        view.GreenButton = Box(panel, "Green", new Vector2(250, 100), new Vector2(-200, -200))
            .AddComponent<Button>();
        view.GreenButtonLocaText = Text(view.GreenButton.SceneObject, "Caption", Vector2.Zero);
        // Green spans x -325 to -75 and red 75 to 325, so a click at the centre of one cannot hit
        // the other.
        view.RedButton = Box(panel, "Red", new Vector2(250, 100), new Vector2(200, -200))
            .AddComponent<Button>();
        return view.SceneObject;
    }

    private SceneObject BuildPremiumConfirm()
    {
        var view = ScreenRoot<PremiumConfirmView>("PremiumConfirm");
        TemplateInjector.Fill(view, Hub, new MainHudScreenCommands(Hub));
        var container = Box(view.SceneObject, "Container", new Vector2(400, 200));
        view.Container = container.Transform;
        // Confirm and cancel lie on either side of the container's centre with 50 units between
        // them, which keeps a click on one away from the other.
        view.ConfirmButton = Box(container, "Confirm", new Vector2(150, 100), new Vector2(-100, 0))
            .AddComponent<Button>();
        view.CancelButton = Box(container, "Cancel", new Vector2(150, 100), new Vector2(100, 0))
            .AddComponent<Button>();
        return view.SceneObject;
    }

    /// <summary>
    /// Puts a label and a localized text on the same object. Tests read the key from the localized
    /// text and from the label whether it is enabled.
    /// </summary>
    private static LocalizedStyledText Text(SceneObject parent, string name, Vector2 position)
    {
        var rect = UiObjects.CreateRect(name, parent, new Vector2(800, 80));
        rect.AnchoredPosition = position;
        rect.SceneObject.AddComponent<Label>();
        return rect.SceneObject.AddComponent<LocalizedStyledText>();
    }

    [Fact]
    public void A_generic_popup_without_a_red_callback_shows_only_green_which_closes_it_before_its_callback()
    {
        // The callback records whether the popup is still open when it runs. A single false
        // therefore proves two things: it ran once, and the popup had closed before it.
        var confirmed = new List<bool>();
        // The notice carries one button text and one callback. It reaches the screen only through
        // the hub and the popup service started in the constructor.
        new SessionNoticePopups(Hub).Open(
            new SessionNotice(
                "ui.GenericNotifications.errorMesage",
                "ui.GenericNotifications.networkUnreachableErrorMessage",
                "ui.GenericNotifications.retryButtonText",
                () => confirmed.Add(Ui.IsUiCurrentlyOpen(Screens.GenericInfoPopupUi!))
            )
        );
        Frames(4);
        var view = Find<GenericPopupView>();

        Assert.False(view.RedButton!.SceneObject.ActiveSelf);
        Assert.Equal("ui.GenericNotifications.errorMesage", view.TranslatedHeaderText!.Key);
        Assert.Equal("ui.GenericNotifications.retryButtonText", view.GreenButtonLocaText!.Key);
        Assert.True(view.TranslatedBodyText!.SceneObject.GetComponent<Label>()!.Enabled);
        Click(view.GreenButton!.SceneObject);

        Assert.Equal([false], confirmed);
        Assert.Equal([new CloseUiCommand(Screens.GenericInfoPopupUi!)], HeardOf<CloseUiCommand>());
    }

    [Fact]
    public void A_generic_popup_with_an_empty_body_closes_at_once_and_a_ready_text_is_shown_unchanged()
    {
        // The header alone is not enough: after the same four frames that show the other popups,
        // one with an empty body is no longer open.
        Hub.Publish(new GenericPopupMessages.OpenGenericPopup("h", ""));
        Frames(4);
        Assert.False(Ui.IsUiCurrentlyOpen(Screens.GenericInfoPopupUi!));

        Hub.Publish(
            new GenericPopupMessages.OpenUntranslatedGenericPopup(
                new UntranslatedGenericPopupViewData("<b>as it is</b>")
            )
        );
        Frames(4);

        Assert.True(Ui.IsUiCurrentlyOpen(Screens.GenericInfoPopupUi!));
        // The tags must arrive in the label exactly as sent, since this text takes no detour
        // through a translation key.
        Assert.Equal("<b>as it is</b>", Find<GenericPopupView>().UntranslatedText!.Text);
    }

    [Fact]
    public void A_premium_confirm_asked_for_twice_confirms_once_per_press_and_hides_the_highlight_on_close()
    {
        // The price button stands on an object outside the popup. Its highlight starts switched
        // off, so finding it on later can only be the popup's doing.
        var priceButton = Box(new SceneObject("Shop"), "Price", new Vector2(100, 50))
            .AddComponent<PremiumButtonView>();
        priceButton.Highlight = new SceneObject("Highlight");
        priceButton.Highlight.SetActive(false);
        var confirms = 0;
        var data = new PremiumConfirmInitialData(priceButton, () => confirms++, () => { });

        OpenAndWait(Screens.PremiumConfirmButtonUi!, data);
        // Opening with the same data a second time must not attach the callback twice, or the
        // single click below would confirm two times.
        OpenAndWait(Screens.PremiumConfirmButtonUi!, data);
        Assert.True(priceButton.Highlight.ActiveSelf);
        Click(Find<PremiumConfirmView>().ConfirmButton!.SceneObject);

        Assert.Equal(1, confirms);
        Assert.False(Ui.IsUiCurrentlyOpen(Screens.PremiumConfirmButtonUi!));
        Assert.False(priceButton.Highlight.ActiveSelf);
    }

    /// <summary>
    /// Zero is the free case and 1 the lowest real price. A free button shows its caption and
    /// leaves the number empty, and a paid one does the reverse.
    /// </summary>
    [Theory]
    [InlineData(0, true, "")]
    [InlineData(1, false, "1")]
    [InlineData(250, false, "250")]
    public void A_premium_price_below_one_reads_free(int price, bool free, string number)
    {
        var button = new SceneObject("Price").AddComponent<PremiumButtonView>();
        button.PremiumPriceText = new SceneObject("Number").AddComponent<Label>();
        button.PremiumTextName = Text(new SceneObject("Caption"), "Free", Vector2.Zero);

        // Assigning the price updates both texts at once, so no frame has to pass before they are
        // read.
        button.PremiumPrice = price;

        // Only the caption's label is switched on or off, and its object stays as it is. A paid
        // price also leaves the caption without a key.
        Assert.Equal(free, button.PremiumTextName.SceneObject.GetComponent<Label>()!.Enabled);
        Assert.Equal(free ? PremiumButtonView.FreeKey : "", button.PremiumTextName.Key);
        Assert.Equal(number, button.PremiumPriceText.Text);
    }
}
