/*
 * Builds a SurveyScreenView by hand on a scene object and drives it through its state triggers,
 * its button and reported focus changes. The constructor picks a quest from the shipped design,
 * fills the view's services and slots, then initialises it. The tests share one path: open the
 * screen, click, lose and regain focus, step the world, then look at what was heard on the hub and
 * what the recording opener noted. The link text itself is checked separately through
 * SurveyLink.Build, without a screen.
 */
using Brindor.Core.Account.Portal;
using Brindor.Core.Account.Portal.Payloads;
using Brindor.Core.UI.Presenters;
using Brindor.Design.Shipped;
using Brindor.Design.Shipped.Stages;
using Brindor.Engine.Hosting;
using Brindor.Engine.Scenes;
using Brindor.Engine.UI;
using Brindor.Game.Assets.ZoneImages;
using Brindor.Game.Hud;
using Brindor.Game.Quests;
using Brindor.Game.Survey;
using Brindor.Game.Tests.Network.Support;
using Brindor.Game.Tests.WorldObjects.Support;
using Brindor.Game.UI.Screens;
using Brindor.Game.WebView;
using Brindor.Modules.StateCharts.Factory;
using Brindor.ZoneSimulation.Actions;
using Brindor.ZoneSimulation.Actions.Quests;
using Brindor.ZoneSimulation.Actions.Survey;
using Brindor.ZoneSimulation.Ids;
using Key = Brindor.ZoneSimulation.Catalogue.ZoneTypeNames.Key;

namespace Brindor.Game.Tests.Survey;

/// <summary>
/// The survey's invitation against a new player's island: the link carries the player's ids, escaped, and leaves
/// only for the web; coming back after a click hands the rewards out once, however often the screen opens.
/// </summary>
public sealed class SurveyScreenTests : ShippedWorldFixture
{
    private const string Form = "https://survey.test/form";

    private readonly Opener _opener = new();
    private readonly SessionOnlyPortal _portal = new();
    private readonly SurveyScreenView _view;
    /// <summary>
    /// Found by its number of rewards and not named, so the tests don't depend on one particular
    /// quest of the shipped design. First throws if no quest there has two rewards or more.
    /// </summary>
    private readonly EntityId _quest;

    public SurveyScreenTests()
    {
        // A quest with two rewards or more, shown on one view fewer than it pays.
        _quest = ShippedDesign
            .LoadConfig()
            .Player.ZoneQuestsConfig.QuestRewards.GroupBy(row => row.QuestId)
            .First(rewards => rewards.Count() >= 2)
            .Key;
        var root = new SceneObject("SurveyScreen");
        root.AddComponent<RectTransform>();
        root.AddComponent<Canvas>();
        root.AddComponent<CanvasGroup>();
        _view = root.AddComponent<SurveyScreenView>();
        // The view is filled before Init at the end of the constructor, so hub, player info and
        // portal are in place when it starts.
        TemplateInjector.Fill(_view, Hub);
        TemplateInjector.Fill(_view, Info);
        TemplateInjector.Fill(_view, _portal);
        _view.LinkOpener = _opener;
        _view.SurveyFormAddress = Form;
        _view.ProductCode = "brindor";
        _view.SurveyTakenQuest = new EntityReference(_quest);
        _view.TakeSurveyButton = new SceneObject("Take", root).AddComponent<Button>();
        // Leaves one reward without a view: two rewards give one slot, three give two. That is the
        // case in which showing the rewards and paying them must differ.
        for (var i = 0; i < Rewards().Count - 1; i++)
        {
            var slot = new SceneObject($"Reward{i}", root);
            var reward = slot.AddComponent<QuestOverviewRewardView>();
            reward.Resource = slot.AddComponent<ZoneTypeImage>();
            reward.Amount = slot.AddComponent<Label>();
            _view.RewardViews.Add(reward);
        }
        _view.Init(new UiViewType());
    }

    public override void Dispose()
    {
        base.Dispose();
    }

    /// <summary>
    /// The second market would add its own g parameter and start a fragment if it went in raw;
    /// escaped, "a&amp;g=x#y" becomes "a%26g%3Dx%23y" and stays one value. The last row has no
    /// session: p keeps only its backslash and m is empty, but neither key is dropped.
    /// </summary>
    [Theory]
    [InlineData(42, "m1", "?p=\\42&m=m1&g=brindor&source=1")]
    [InlineData(7, "a&g=x#y", "?p=\\7&m=a%26g%3Dx%23y&g=brindor&source=1")]
    [InlineData(null, null, "?p=\\&m=&g=brindor&source=1")]
    public void The_link_carries_the_account_behind_a_backslash_and_the_market_escaped(
        int? account,
        string? market,
        string query
    )
    {
        // A null account stands for having no session at all, not for a session with an empty
        // account.
        var session = account is { } id
            ? new SessionInfo(new PortalPlayResponsePayload { accountId = id, marketId = market })
            : null;

        Assert.Equal(Form + query, SurveyLink.Build(Form, "brindor", session));
    }

    [Fact]
    public void The_rewards_show_on_the_views_there_are_and_all_of_them_are_handed_out_once_back()
    {
        _portal.CurrentSessionInfo = new SessionInfo(
            new PortalPlayResponsePayload { accountId = 42, marketId = "m1" }
        );
        // Collecting starts before the screen opens, so a reward command sent too early would show
        // up in the Empty check below.
        var rewardScreens = Heard<OpenRewardScreenCommand>();
        Open();
        var rewards = Rewards();
        // Covers the existing slots only; the reward without a slot is checked through the
        // command's full list further down.
        Assert.All(_view.RewardViews, reward => Assert.True(reward.SceneObject.ActiveSelf));
        Assert.Equal(rewards[0].Value.ToString(), _view.RewardViews[0].Amount!.Text);

        // Losing and regaining focus without a click changes nothing.
        Refocus();
        Step();
        Assert.Empty(rewardScreens);

        _view.TakeSurveyButton!.OnClick.Invoke();
        Assert.Equal([Form + "?p=\\42&m=m1&g=brindor&source=1"], _opener.Opened);
        // Taking the survey is noted at the click, but the reward screen is asked for only after
        // focus returns and the world has stepped.
        Refocus();
        Step();
        var command = Assert.Single(rewardScreens);
        // The command carries the quest's whole reward list, including the one that had no view to
        // show it.
        Assert.Equal(rewards, command.Rewards);
        Assert.Equal(UiPresenter.State.Closed, _view.CurrentState);

        // The quest's own goal met, as a survey quest's is by the survey.
        Hub.Publish(new ZoneCollectAction { Id = ShippedIds.FirstTree, ZoneType = Key.OakTree });
        Step();
        // Both lists must exist before the callback runs, because the callback is what leads to
        // the two actions.
        var taken = Heard<ZoneSurveyTakenAction>();
        var completed = Heard<ZoneCompleteQuestAction>();
        command.CompleteCallback!();
        Assert.Equal(_quest, Assert.Single(taken).SurveyQuestId);
        Assert.Equal(_quest, Assert.Single(completed).Quest);
        // Passes the collected errors as the message, so a failure prints their text and not just
        // a count.
        Assert.True(Errors.Count == 0, string.Join("\n", Errors));
    }

    [Fact]
    public void A_reopened_screen_opens_the_link_once_a_click_and_hands_nothing_out_without_one()
    {
        // One list spans both openings, so Single after the second opening means that nothing was
        // added to it.
        var rewardScreens = Heard<OpenRewardScreenCommand>();
        Open();
        _view.TakeSurveyButton!.OnClick.Invoke();
        Refocus();
        Step();
        Assert.Single(rewardScreens);

        // Reopened: the rewards were issued, and a return to the game alone issues none again.
        Open();
        Refocus();
        Step();
        Assert.Single(rewardScreens);
        _view.TakeSurveyButton.OnClick.Invoke();
        // The second click opens the link again although the rewards were already issued: one
        // address per click, two in total.
        Assert.Equal(2, _opener.Opened.Count);
        Assert.Empty(Errors);
    }

    /// <summary>
    /// No address, a scheme that isn't for the web, and text without a scheme.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("file:///etc/passwd")]
    [InlineData("xterm -e sh")]
    public void A_form_address_that_is_no_web_address_opens_nothing_and_pays_nothing(string form)
    {
        // Replaces the address after Init has run in the constructor, so the view has to read it
        // later than that for these cases to take effect.
        _view.SurveyFormAddress = form;
        var rewardScreens = Heard<OpenRewardScreenCommand>();
        Open();

        _view.TakeSurveyButton!.OnClick.Invoke();
        Refocus();
        Step();

        Assert.Empty(_opener.Opened);
        // With no link opened the click doesn't count as taking the survey, so the return of focus
        // pays nothing and the screen stays open.
        Assert.False(_view.SurveyTaken);
        Assert.Empty(rewardScreens);
        Assert.Equal(UiPresenter.State.Opened, _view.CurrentState);
    }

    /// <summary>
    /// Asks the running player for the rewards, so the expected values come from the same quest
    /// data as the game's and need no copy here.
    /// </summary>
    private List<ZoneSimulation.Data.ZoneIntData> Rewards() =>
        Info.Player!.QuestsInfo.GetQuestRewards(_quest);

    /// <summary>
    /// Checks the state straight after the trigger, so a screen that fails to open, the first time
    /// or again, stops the test here and not at a later, less clear assertion.
    /// </summary>
    private void Open()
    {
        _view.ExecuteStateTrigger(UiPresenter.StateTrigger.Open);
        Assert.Equal(UiPresenter.State.Opened, _view.CurrentState);
    }

    /// <summary>
    /// Reports the loss first, because only a change from unfocused to focused looks like a player
    /// coming back from the browser.
    /// </summary>
    private static void Refocus()
    {
        ApplicationState.Report(hasFocus: false, paused: false);
        ApplicationState.Report(hasFocus: true, paused: false);
    }

    /// <summary>Notes each address it is asked to open, as a browser would take it.</summary>
    private sealed class Opener : IExternalLinkOpener
    {
        public List<string> Opened { get; } = [];

        /// <summary>
        /// Returning true tells the caller that the address was opened.
        /// </summary>
        public bool Open(string address)
        {
            Opened.Add(address);
            return true;
        }
    }
}
