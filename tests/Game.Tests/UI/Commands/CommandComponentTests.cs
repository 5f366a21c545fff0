/*
 * Checks the small components that sit on UI templates: buttons that send open and close commands,
 * a view gated by a feature, a reusable localized button and a layout rebuild trigger. The
 * constructor registers a hand-built HUD as the market HUD's template and opens it, so each test
 * starts with both command buttons live. A click travels from the pointer through the event system
 * to the button, whose command is published on the hub and recorded by the fixture. Other tests
 * add their component to that HUD or build a separate root.
 */
using System.Numerics;
using Brindor.Core.UI.Presenters;
using Brindor.Engine.Scenes;
using Brindor.Engine.UI;
using Brindor.Engine.UI.Layout;
using Brindor.Game.Hud.States;
using Brindor.Game.Localization.Components;
using Brindor.Game.Tests.UI.Catalogue;
using Brindor.Game.UI.Animation;
using Brindor.Game.UI.Catalogue;
using Brindor.Game.UI.Commands;
using Brindor.Game.UI.Rebuild;
using Brindor.Game.Zone.Info;
using Brindor.Modules.StateCharts;
using Brindor.Modules.StateCharts.Factory;
using Brindor.ZoneSimulation.Modules.Progression;
using Brindor.ZoneSimulation.Simulation;
using static Brindor.Game.Hud.States.MainHudState;
using Key = Brindor.ZoneSimulation.Catalogue.ZoneTypeNames.Key;

namespace Brindor.Game.Tests.UI.Commands;

public sealed class CommandComponentTests : GameUiFixture
{
    private const float AnimationSeconds = 0.5f;
    /// <summary>
    /// Must cover more game time than the animation lasts, or the close command would not have been
    /// sent when it is checked.
    /// </summary>
    private const int AnimationFrames = 40;
    private static readonly Key Market = (Key)9301;

    public CommandComponentTests()
    {
        // This is static state, so each test points it at its own hub before any screen is opened.
        StateChartExtension.MessageHub = Hub;
        UseTemplate(Screens.MainHudMarketUi!, BuildHud);
        OpenAndWait(Screens.MainHudMarketUi!);
    }

    /// <summary>
    /// Runs when the template is instantiated. The buttons are 200 wide and centred at -300 and
    /// 300, so they span -400 to -200 and 200 to 400, and a click on one cannot reach the other.
    /// </summary>
    private SceneObject BuildHud()
    {
        var hud = ScreenRoot<DummyUiPresenter>("Hud");
        var open = Box(hud.SceneObject, "Open", new Vector2(200, 100), new Vector2(-300, 0));
        open.AddComponent<Button>();
        var opener = open.AddComponent<OpenUiCommandButton>();
        TemplateInjector.Fill(opener, new MainHudScreenCommands(Hub));
        opener.View = Screens.MarketScreenUi;
        var close = Box(hud.SceneObject, "Close", new Vector2(200, 100), new Vector2(300, 0));
        close.AddComponent<Button>();
        var closer = close.AddComponent<CloseUiCommandButton>();
        TemplateInjector.Fill(closer, new MainHudScreenCommands(Hub));
        closer.View = Screens.MainHudMarketUi;
        return hud.SceneObject;
    }

    [Fact]
    public void Command_buttons_ask_the_hud_once_per_click_however_often_they_were_enabled()
    {
        var open = Find<OpenUiCommandButton>();
        // If enabling added a listener without the matching removal, three toggles would make one
        // click send several commands.
        for (var i = 0; i < 3; i++)
        {
            open.Enabled = false;
            open.Enabled = true;
        }

        Click(open.SceneObject);
        Click(Find<CloseUiCommandButton>().SceneObject);

        Assert.Equal([new OpenUiCommand(Screens.MarketScreenUi!)], HeardOf<OpenUiCommand>());
        Assert.Equal([new CloseUiCommand(Screens.MainHudMarketUi!)], HeardOf<CloseUiCommand>());
    }

    [Fact]
    public void A_close_button_with_an_animation_asks_only_once_it_has_played_backwards()
    {
        var close = Find<CloseUiCommandButton>();
        var animation = close.SceneObject.AddComponent<SimpleUiAnimation>();
        TemplateInjector.Fill(animation, Ticks);
        animation.Duration = AnimationSeconds;
        animation.Channels = SimpleUiAnimation.Support.Scale;
        close.CloseAnimation = animation;

        Click(close.SceneObject);
        // The click has already run its frames here, but the animation is still playing, so
        // nothing may have been sent.
        Assert.Empty(HeardOf<CloseUiCommand>());
        Frames(AnimationFrames);

        Assert.Single(HeardOf<CloseUiCommand>());
    }

    [Fact]
    public void A_feature_element_shows_its_content_when_its_own_feature_unlocks()
    {
        var unlocks = new HashSet<Key>();
        // Nested fakes answer just the unlock query, and any other member throws. The answer reads
        // the set at call time, so keys added later in the test take effect.
        var player = Fake.Of<IZonePlayerInfo>(
            Fake.Returns(
                "get_Unlocks",
                Fake.Of<IZoneUnlockDataProvider>(
                    (
                        nameof(IZoneUnlockDataProvider.IsFeatureUnlocked),
                        a => unlocks.Contains((Key)a[0]!)
                    )
                )
            )
        );
        var gate = ScreenRoot<FeatureUnlockedGameUiView>("Gate");
        gate.InfoService = new InfoService { Player = player };
        gate.FeatureUnlock = Market;
        gate.Root = new SceneObject("Content", gate.SceneObject);
        gate.SceneObject.SetActive(false);
        // The gate is driven by hand through its initialisation and open trigger, without going
        // through the UI service.
        gate.Init(Screens.MainHudMarketUi!);
        gate.ExecuteStateTrigger(UiPresenter.StateTrigger.Open);
        Frames(2);
        Assert.False(gate.Root.ActiveSelf);

        // The event is published without a key, so the gate has to query its own feature again.
        // Unlocking another key first shows that the event alone does not reveal the content.
        unlocks.Add((Key)9399);
        Hub.Publish(new ZoneFeatureUnlockedEvent());
        Assert.False(gate.Root.ActiveSelf);
        unlocks.Add(Market);
        Hub.Publish(new ZoneFeatureUnlockedEvent());

        // No frame runs after publishing, so the gate must react within the publish call itself.
        Assert.True(gate.Root.ActiveSelf);
    }

    [Fact]
    public void A_reused_localized_button_keeps_only_its_latest_handler()
    {
        var view = Find<DummyUiPresenter>().SceneObject.AddComponent<LocalizedButtonView>();
        view.Button = Find<OpenUiCommandButton>().SceneObject.GetComponent<Button>();
        view.ButtonText = new SceneObject("Caption").AddComponent<LocalizedStyledText>();
        view.ButtonText.SceneObject.AddComponent<Label>();
        var calls = new List<string>();

        view.Init(() => calls.Add("first"));
        // Initialising again, through the overload with a text key, has to replace the first
        // handler; otherwise one click would record both calls.
        view.Init("ui.ok", () => calls.Add("second"));
        Click(view.Button!.SceneObject);

        Assert.Equal(["second"], calls);
        Assert.Equal("ui.ok", view.ButtonText.Key);
    }

    [Fact]
    public void A_template_s_layout_groups_are_rebuilt_each_time_it_is_enabled()
    {
        var rebuild = TemplateInjector.Fill(new UiRebuildService(), Ticks);
        rebuild.Start();
        var hud = Find<DummyUiPresenter>().SceneObject;
        var list = UiObjects.CreateRect("List", hud, new Vector2(200, 400)).SceneObject;
        // Built while inactive, so that the later activation is what requests the rebuild.
        list.SetActive(false);
        list.AddComponent<VerticalLayoutGroup>().Spacing = 10;
        var second = UiObjects.CreateRect("Second", list, new Vector2(200, 50));
        // Moved in front of the other child, so a correct layout must shift "Second" down by one
        // height plus spacing, 50 + 10, from where a first place would put it.
        UiObjects.CreateRect("First", list, new Vector2(200, 50)).SceneObject.SiblingIndex = 0;
        var command = list.AddComponent<ForceRebuildLayoutCommand>();
        command.UiRebuildService = rebuild;
        command.CollectLayoutGroups();
        var before = second.AnchoredPosition;

        list.SetActive(true);
        // The fixture's tick driver forwards update and late update only, so the fixed tick that
        // carries out the rebuild is run by hand.
        Ticks.FixedUpdateTick();

        Assert.NotEqual(before, second.AnchoredPosition);
    }
}
