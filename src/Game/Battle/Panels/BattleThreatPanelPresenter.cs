/*
 * Compares the power of both sides and shows the threat and the wave. Opening subscribes to the
 * four squad messages and then draws everything once. Each message only triggers UpdatePower,
 * which reads the battle data afresh and ignores what the message carries. The wave text is set at
 * opening alone, and closing drops the subscriptions.
 */
using System.Globalization;
using Brindor.Battle.Messages;
using Brindor.Battle.Model;
using Brindor.Engine.Assets.Catalogue;
using Brindor.Engine.Scenes;
using Brindor.Engine.UI;
using Brindor.Game.UI.Progress;
using Brindor.Game.UI.Views;
using Brindor.Modules.StateCharts.Factory;

namespace Brindor.Game.Battle.Panels;

/// <summary>The picture of one threat rating.</summary>
public sealed record ThreatToIconMapping(BattleThreat Threat, Sprite? Icon);

/// <summary>One picture per threat rating.</summary>
public sealed class BattleThreatIconConfiguration
{
    /// <summary>
    /// Order matters if a rating is listed twice, since the first match wins. A mapping with no
    /// picture gives the same result as no mapping.
    /// </summary>
    public List<ThreatToIconMapping> Mappings { get; init; } = [];

    /// <summary>The first mapping's picture for <paramref name="threat"/>; none without one.</summary>
    public Sprite? GetIconForThreat(BattleThreat threat) =>
        Mappings.Find(mapping => mapping.Threat == threat)?.Icon;
}

/// <summary>Both sides' power, how dangerous the fight looks, and which wave comes, beside set-up and healing.</summary>
public sealed class BattleThreatPanelPresenter : GameUiView
{
    public const string PrepareForWaveKey = "BattlePrepartion.PrepareForWave";

    [field: Inject]
    public BattleDataProvider BattleDataProvider { get; } = null!;

    public SceneObject? WaveContainer { get; set; }

    public Label? WaveText { get; set; }

    public ProgressBarSizeDeltaView? PlayerPowerBar { get; set; }

    public ProgressBarSizeDeltaView? EnemyPowerBar { get; set; }

    public Label? PlayerPowerText { get; set; }

    public Label? EnemyPowerText { get; set; }

    public Image? ThreatIcon { get; set; }

    /// <summary>
    /// Starts without mappings, and until some are set the threat icon stays disabled.
    /// </summary>
    public BattleThreatIconConfiguration ThreatIcons { get; set; } = new();

    protected override void OnOpeningView()
    {
        MessageHub?.Subscribe<BattleMessages.UnitAdded>(_ => UpdatePower(), this);
        MessageHub?.Subscribe<BattleMessages.UnitUpdated>(_ => UpdatePower(), this);
        MessageHub?.Subscribe<BattleMessages.UnitsUpdated>(_ => UpdatePower(), this);
        MessageHub?.Subscribe<BattleMessages.UnitRemoved>(_ => UpdatePower(), this);
        // Draws the squads that were there before the subscriptions, for which no message will
        // come.
        UpdatePower();
        UpdateWave();
    }

    /// <summary>
    /// Removes the subscriptions made with this panel as their owner; otherwise each reopening
    /// would add another set and repeat the work for every message.
    /// </summary>
    protected override void OnClosed() => MessageHub?.UnsubscribeAll(this);

    private void UpdatePower()
    {
        // Power can be read only from a loaded battle; without one the bars, numbers and icon keep
        // what they show.
        if (BattleDataProvider is not { HasBattleLoaded: true } data)
            return;
        var player = data.GetCurrentPlayerPower();
        var enemy = data.GetCurrentEnemyPower();
        // The bars only say whether a side has any power; the numbers say how much.
        PlayerPowerBar?.SetPercentageInstantly(player < 1 ? 0 : 1);
        EnemyPowerBar?.SetPercentageInstantly(1);
        PlayerPowerText?.Text = player.ToString(CultureInfo.InvariantCulture);
        EnemyPowerText?.Text = enemy.ToString(CultureInfo.InvariantCulture);
        if (ThreatIcon is not null)
        {
            var icon = ThreatIcons.GetIconForThreat(data.GetThreatValue(player, enemy));
            // A rating without a picture also disables the image, so that no blank or outdated
            // icon is shown.
            ThreatIcon.Sprite = icon;
            ThreatIcon.Enabled = icon is not null;
        }
    }

    private void UpdateWave()
    {
        if (BattleDataProvider is not { HasBattleLoaded: true } data)
            return;
        WaveContainer?.SetActive(data.IsMultiWaveBattle);
        // The wave index counts from zero, so index 0 of 3 waves passes "1" and "3" to the text. A
        // battle with a single wave hides the container and leaves the text alone.
        if (data.IsMultiWaveBattle)
            WaveText?.Text = Translate(
                PrepareForWaveKey,
                (data.GetCurrentWaveIndex() + 1).ToString(CultureInfo.InvariantCulture),
                data.GetWaveCount().ToString(CultureInfo.InvariantCulture)
            );
    }
}
