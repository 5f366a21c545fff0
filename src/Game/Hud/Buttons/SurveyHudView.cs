/*
 * Shows the survey button through a state chart with one choice and two states, and opens the
 * configured screen by publishing a command when pressed. The choice reads the player's unlocks
 * and quests afresh each time. The hidden state listens for feature unlocks and the shown state
 * for completed quests, so each waits only for the kind of event that can end it.
 */
using Brindor.Engine.Scenes;
using Brindor.Engine.UI;
using Brindor.Game.UI.Screens;
using Brindor.Game.UI.Views;
using Brindor.Game.Zone.Info;
using Brindor.Modules.StateCharts;
using Brindor.Modules.StateCharts.Factory;
using Brindor.StateCharts;
using Brindor.StateCharts.Viewer;
using Brindor.ZoneSimulation.Catalogue;
using Brindor.ZoneSimulation.Ids;
using Brindor.ZoneSimulation.Modules.Progression;
using Brindor.ZoneSimulation.Modules.Quests;
using static Brindor.Game.Hud.States.MainHudState;

namespace Brindor.Game.Hud.Buttons;

/// <summary>The survey button: it shows while the survey feature is unlocked and its quest is not yet done.</summary>
public sealed class SurveyHudView : StateChartGameUiView, IStateChartIdentifier
{
    [field: Inject]
    public IInfoService InfoService { get; } = null!;

    public ZoneTypeNames.Key FeatureUnlock { get; set; }

    /// <summary>The quest that taking the survey completes.</summary>
    public EntityReference SurveyTakenQuest { get; set; }

    public SceneObject? Root { get; set; }

    /// <summary>Opens <see cref="SurveyScreen"/>.</summary>
    public Button? Button { get; set; }

    public UiViewType? SurveyScreen { get; set; }

    public override IStateChartIdentifier Id => this;

    public string GetTemplateId() => nameof(SurveyHudView);

    protected override void OnViewLoaded() => Button?.OnClick.AddListener(OpenSurvey);

    /// <summary>
    /// Takes off the listener that loading added, then lets the base class do its own unloading.
    /// </summary>
    protected override void OnUnloaded()
    {
        Button?.OnClick.RemoveListener(OpenSurvey);
        base.OnUnloaded();
    }

    private void OpenSurvey()
    {
        // With no screen configured a press does nothing.
        if (SurveyScreen is not null)
            MessageHub?.Publish(new OpenUiCommand(SurveyScreen));
    }

    /// <summary>
    /// The two transitions out of the choice test the same condition and its negation, so exactly
    /// one applies for a given answer.
    /// </summary>
    protected override void SetupGameUiStateChart(IStateChartEditor editor)
    {
        var choice = editor.Choice("ShouldShowSurveyHudChoice");
        var locked = editor.State("Locked");
        var unlocked = editor.State("Unlocked");

        editor.Initial().Transition().Target(choice);
        choice.Transition().NotCondition(ShouldShow).Target(locked);
        choice.Transition().Condition(ShouldShow).Target(unlocked);
        locked.Entry(() => Root?.SetActive(false));
        // Any feature's unlock leads here; if the survey's own is still missing, the choice
        // returns to this state.
        locked.Event<ZoneFeatureUnlockedEvent>().Target(choice);
        unlocked.Entry(() => Root?.SetActive(true));
        // Any finished quest asks again. If it was another quest, the choice comes back to the
        // shown state; if it was the survey's, the button hides.
        unlocked.Event<ZoneQuestCompletedEvent>().Target(choice);
    }

    // A survey whose quest is already done stays hidden; only a later unlock looks again.
    private bool ShouldShow() =>
        InfoService?.Player is { } player
        && player.Unlocks.IsFeatureUnlocked(FeatureUnlock)
        && !player.QuestsInfo.IsQuestCompleted(SurveyTakenQuest);
}
