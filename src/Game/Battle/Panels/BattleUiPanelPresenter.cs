using System.Globalization;
using Brindor.Battle.Messages;
using Brindor.Battle.Model;
using Brindor.Battle.Simulation;
using Brindor.Engine.Animation;
using Brindor.Engine.Routines;
using Brindor.Engine.UI;
using Brindor.Entities;
using Brindor.Game.UI.Views;
using Brindor.Modules.StateCharts.Factory;

namespace Brindor.Game.Battle.Panels;

/// <summary>The fight's HUD: the clock counting down, the pause button, and the banner of a new wave.</summary>
public sealed class BattleUiPanelPresenter : GameUiView
{
    private Routine? _banner;

    [field: Inject]
    public BattleDataProvider BattleDataProvider { get; } = null!;

    public Button? PauseButton { get; set; }

    public TimeText? BattleTimerText { get; set; }

    /// <summary>The banner that shows while a wave begins.</summary>
    public Engine.Scenes.SceneObject? WaveBanner { get; set; }

    /// <summary>Plays the banner; without one the banner shows for <see cref="BannerSeconds"/>.</summary>
    public ClipPlayer? WaveAnimation { get; set; }

    public Label[] WaveTexts { get; set; } = [];

    public float BannerSeconds { get; set; } = 1.5f;

    protected override void OnOpeningView()
    {
        PauseButton?.OnClick.AddListener(OnPauseButtonClicked);
        MessageHub?.Subscribe<BattleSimulationMessages.BattleTimerUpdate>(
            update => BattleTimerText?.SetTime(update.RemainingTime),
            this
        );
        BattleTimerText?.SetTime(RemainingTime());
        WaveBanner?.SetActive(false);
        StartWaveAnimation();
    }

    // The fight's own clock when one runs, so the HUD back from a pause or an aimed ability keeps the time left;
    // the battle's whole time before the fight starts.
    private float RemainingTime()
    {
        EntityStore store;
        try
        {
            store = BattleHelpers.EntityStore;
        }
        catch (InvalidOperationException)
        {
            return BattleDataProvider.GetBattleTime();
        }
        var clocks = store
            .Query()
            .With<Brindor.Battle.Simulation.Battle>()
            .With<Countdown>()
            .ToEntityArray();
        return clocks.Length > 0
            ? store.Get<Countdown>(clocks[0]).RemainingTime
            : BattleDataProvider.GetBattleTime();
    }

    protected override void OnClosingView()
    {
        PauseButton?.OnClick.RemoveAllListeners();
        MessageHub?.UnsubscribeAll(this);
        _banner?.Stop();
        _banner = null;
    }

    /// <summary>The banner's text for the wave now fought, such as "Wave 2/3".</summary>
    public static string WaveText(int waveIndex, int waves) =>
        string.Create(CultureInfo.InvariantCulture, $"Wave {waveIndex + 1}/{waves}");

    private void StartWaveAnimation()
    {
        if (BattleDataProvider is not { HasBattleLoaded: true, HasWaveAnimation: true } data)
            return;
        var text = WaveText(data.GetCurrentWaveIndex(), data.GetWaveCount());
        foreach (var label in WaveTexts)
            label.Text = text;
        WaveBanner?.SetActive(true);
        _banner = StartRoutine(Banner());
    }

    private System.Collections.IEnumerator Banner()
    {
        var seconds = BannerSeconds;
        if (WaveAnimation is { States: [var state, ..] } player)
        {
            player.Play(state.Clip.Name);
            seconds = state.Clip.Length;
        }
        yield return new WaitForSeconds(seconds);
        WaveBanner?.SetActive(false);
        OnWaveAnimationFinished();
    }

    private void OnPauseButtonClicked() =>
        MessageHub?.Publish(new BattleSimulationMessages.SwitchToPauseMode(true));

    private void OnWaveAnimationFinished()
    {
        _banner = null;
        MessageHub?.Publish(new BattleMessages.WaveAnimationFinished());
    }
}
