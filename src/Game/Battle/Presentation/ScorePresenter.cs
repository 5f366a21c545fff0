using System.Globalization;
using Brindor.Battle.Messages;
using Brindor.Battle.Simulation;
using Brindor.Engine.Scenes;
using Brindor.Engine.UI;
using Brindor.Entities;
using Brindor.Foundation.Messaging;
using Brindor.Modules.Services.TickProviders;
using Brindor.Modules.StateCharts.Factory;

namespace Brindor.Game.Battle.Presentation;

/// <summary>
/// A plain textual score board over the battle world: each side's living units, the clock counting down, and
/// labels for the end of the fight and a pause. Nothing in the shipped battle shows it; it is there for trying
/// out fights.
/// </summary>
public sealed class ScorePresenter : Component
{
    private const int SecondsPerMinute = 60;

    private EntityStore? _entityStore;
    private Entity _battleTimerEntity;
    private bool _clockRunning;

    public Label? BlueLabel { get; set; }

    public Label? RedLabel { get; set; }

    public Label? GameOverLabel { get; set; }

    public Label? TimerLabel { get; set; }

    public Label? PausedLabel { get; set; }

    [field: Inject]
    public IMessageHubService MessageHub { get; } = null!;

    [field: Inject]
    public ITickProvider TickProvider { get; } = null!;

    /// <summary>The battle world and its clock entity; from now on the board follows the fight's messages.</summary>
    public void Inject(EntityStore entityStore, Entity battleTimerEntity)
    {
        _entityStore = entityStore;
        _battleTimerEntity = battleTimerEntity;
        MessageHub?.Subscribe<BattleSimulationMessages.TeamCountChanged>(OnTeamCountChanged, this);
        MessageHub?.Subscribe<BattleSimulationMessages.GameOver>(_ => OnGameOver(), this);
        MessageHub?.Subscribe<BattleSimulationMessages.BattlePauseChanged>(
            message => PausedLabel?.SceneObject.SetActive(message.IsPaused),
            this
        );
    }

    public void StartListening()
    {
        if (_clockRunning)
            return;
        TickProvider?.Subscribe(UpdateClock, SubscriptionOrigin.System);
        _clockRunning = true;
    }

    public void ResetPresenter()
    {
        GameOverLabel?.SceneObject.SetActive(false);
        StopClock();
    }

    /// <summary>Minutes and seconds left, each at least two digits; the seconds round to the nearest whole.</summary>
    public static string FormatClock(float remainingSeconds) =>
        string.Format(
            CultureInfo.InvariantCulture,
            "{0:00}:{1:00}",
            (int)(remainingSeconds / SecondsPerMinute),
            remainingSeconds % SecondsPerMinute
        );

    protected override void Awake()
    {
        GameOverLabel?.SceneObject.SetActive(false);
        PausedLabel?.SceneObject.SetActive(false);
    }

    protected override void OnDestroy()
    {
        StopClock();
        MessageHub?.UnsubscribeAll(this);
    }

    private void OnTeamCountChanged(BattleSimulationMessages.TeamCountChanged message)
    {
        var label = message.Team == BattleTeam.TeamB ? RedLabel : BlueLabel;
        if (label is not null)
            label.Text = message.Count.ToString(CultureInfo.InvariantCulture);
    }

    private void OnGameOver()
    {
        GameOverLabel?.SceneObject.SetActive(true);
        StopClock();
        UpdateClock(0);
    }

    private void StopClock()
    {
        if (!_clockRunning)
            return;
        TickProvider?.Unsubscribe(UpdateClock);
        _clockRunning = false;
    }

    private void UpdateClock(float _)
    {
        if (_entityStore is null || TimerLabel is null)
            return;
        TimerLabel.Text = FormatClock(
            _entityStore.Get<Countdown>(_battleTimerEntity).RemainingTime
        );
    }
}
