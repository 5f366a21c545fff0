using System.Globalization;
using Brindor.Battle.Messages;
using Brindor.Battle.Model;
using Brindor.Engine.UI;
using Brindor.Game.UI.Views;
using Brindor.Modules.StateCharts.Factory;

namespace Brindor.Game.Battle.Panels;

/// <summary>The notice before the next wave; its showing lets the battle bring that wave in.</summary>
public sealed class BattlePreparePanelPresenter : GameUiView
{
    [field: Inject]
    public IBattleDataProvider BattleDataProvider { get; } = null!;

    public Label[] WaveTexts { get; set; } = [];

    /// <summary>The text for the wave after <paramref name="waveIndex"/>, such as "Prepare for Wave 2".</summary>
    public static string PrepareText(int waveIndex) =>
        string.Create(CultureInfo.InvariantCulture, $"Prepare for Wave {waveIndex + 2}");

    protected override void OnOpeningView()
    {
        // Read before the advance: the healing waits for this panel to have shown.
        var text = PrepareText(BattleDataProvider?.GetCurrentWaveIndex() ?? 0);
        foreach (var label in WaveTexts)
            label.Text = text;
    }

    protected override void OnOpened() =>
        MessageHub?.Publish(new BattleMessages.PrepareForNextWaveShown());
}
