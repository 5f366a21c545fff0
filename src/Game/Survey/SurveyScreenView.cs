using Brindor.Core.Account.Portal;
using Brindor.Engine.Diagnostics;
using Brindor.Engine.Hosting;
using Brindor.Engine.UI;
using Brindor.Game.Characters.Player;
using Brindor.Game.Hud;
using Brindor.Game.Quests;
using Brindor.Game.UI.Views;
using Brindor.Game.WebView;
using Brindor.Game.Zone.Info;
using Brindor.Modules.StateCharts.Factory;
using Brindor.ZoneSimulation.Actions.Quests;
using Brindor.ZoneSimulation.Actions.Survey;
using Brindor.ZoneSimulation.Catalogue;
using Brindor.ZoneSimulation.Data;
using Brindor.ZoneSimulation.Ids;

namespace Brindor.Game.Survey;

/// <summary>
/// The invitation to the outside survey: the survey quest's rewards beside the player's character, and a button
/// that opens the form in the browser. Coming back to the game afterwards hands out the rewards.
/// </summary>
public sealed class SurveyScreenView : GameUiView
{
    private bool _surveyTaken;
    private List<ZoneIntData> _rewards = [];

    [field: Inject]
    public IInfoService InfoService { get; } = null!;

    /// <summary>Holds the session whose ids the link carries.</summary>
    [field: Inject]
    public IPortalService PortalService { get; } = null!;

    /// <summary>Hands the link to the desktop's browser.</summary>
    public IExternalLinkOpener? LinkOpener { get; set; }

    /// <summary>The form's address, host and path, before the query; none where no outside form is run.</summary>
    public string SurveyFormAddress { get; set; } = string.Empty;

    /// <summary>The product the form's answers are filed under.</summary>
    public string ProductCode { get; set; } = string.Empty;

    public Button? TakeSurveyButton { get; set; }

    public List<QuestOverviewRewardView> RewardViews { get; } = [];

    /// <summary>The quest whose rewards the survey pays.</summary>
    public EntityReference SurveyTakenQuest { get; set; }

    public PlayerVisualizationView? PlayerVisualization { get; set; }

    /// <summary>Whether the link was opened and its rewards are still to be handed out.</summary>
    public bool SurveyTaken => _surveyTaken;

    // Added once per load: an opening adds nothing, so a reopened screen opens the link once a click.
    protected override void OnLoaded() => TakeSurveyButton?.OnClick.AddListener(OnSurveyClick);

    protected override void OnUnloaded() => TakeSurveyButton?.OnClick.RemoveListener(OnSurveyClick);

    protected override void OnOpeningView()
    {
        var player = InfoService?.Player;
        _rewards =
            player is not null && SurveyTakenQuest.IsValid
                ? [.. player.QuestsInfo.GetQuestRewards(SurveyTakenQuest)]
                : [];
        for (var i = 0; i < RewardViews.Count; i++)
        {
            var shown = i < _rewards.Count;
            RewardViews[i].SceneObject.SetActive(shown);
            if (shown)
                RewardViews[i].SetData(_rewards[i].ZoneType, _rewards[i].Value);
        }
        if (player is not null)
            PlayerVisualization?.OpenView(
                player.Customization.IsFemale,
                player.Customization.SkinTone
            );
        ApplicationState.FocusChanged += OnApplicationFocus;
    }

    protected override void OnClosed() => ApplicationState.FocusChanged -= OnApplicationFocus;

    protected override void OnDestroy()
    {
        ApplicationState.FocusChanged -= OnApplicationFocus;
        base.OnDestroy();
    }

    public void OnSurveyClick()
    {
        var link = SurveyLink.Build(
            SurveyFormAddress,
            ProductCode,
            PortalService?.CurrentSessionInfo
        );
        // Only a web address leaves the game: a form address that is none opens nothing.
        if (!ExternalLinks.IsAllowed(link, allowMail: false) || LinkOpener?.Open(link) != true)
        {
            EngineLog.LogWarning($"The survey form could not be opened at \"{SurveyFormAddress}\"");
            return;
        }
        _surveyTaken = true;
    }

    /// <summary>The application's focus callback: back from the browser, the rewards are handed out once.</summary>
    public void OnApplicationFocus(bool hasFocus)
    {
        if (!hasFocus || !_surveyTaken)
            return;
        // Reset here, so a later return to the game does not hand the rewards out again.
        _surveyTaken = false;
        MessageHub?.PublishDeferred(
            new OpenRewardScreenCommand(OnRewardCollected, _rewards, ZoneTypeNames.Key.None)
        );
        CloseView();
    }

    public void OnRewardCollected()
    {
        var quest = (EntityId)SurveyTakenQuest;
        MessageHub?.Publish(new ZoneSurveyTakenAction { SurveyQuestId = quest });
        if (InfoService?.Player?.QuestsInfo.IsQuestHidden(quest) != false)
            return;
        MessageHub?.Publish(new ZoneMarkCompletedQuestGoalsAsSeenAction());
        MessageHub?.Publish(new ZoneCompleteQuestAction { Quest = quest });
    }
}
