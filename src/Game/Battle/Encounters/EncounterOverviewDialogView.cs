using System.Globalization;
using Brindor.Core.UI.Presenters;
using Brindor.Engine.Scenes;
using Brindor.Engine.UI;
using Brindor.Game.Cameras;
using Brindor.Game.Payments;
using Brindor.Game.UI.RewardScreen;
using Brindor.Game.UI.Views;
using Brindor.Game.WorldObjects.Encounters;
using Brindor.Game.Zone.Info;
using Brindor.Modules.StateCharts.Factory;
using Brindor.ZoneSimulation.Actions;
using Brindor.ZoneSimulation.Config.Stages;
using Brindor.ZoneSimulation.Data;
using Brindor.ZoneSimulation.Ids;
using Key = Brindor.ZoneSimulation.Catalogue.ZoneTypeNames.Key;

namespace Brindor.Game.Battle.Encounters;

/// <summary>
/// Shows the enemy army of an encounter, summed over its waves, and what beating it may bring, and offers its
/// battle; the battle starts only when the player owns troops.
/// </summary>
public sealed class EncounterOverviewDialogView : GameUiView
{
    public const string NotEnoughTroopsKey = "BattleMessages.NotEnoughTroops";

    private EncounterOverviewDialogData? _data;

    [Inject]
    public IInfoService? ZoneInfoService { get; set; }

    public Button? StartBattleButton { get; set; }

    public Button? CloseButton { get; set; }

    /// <summary>One line per enemy unit type: its amount and its name.</summary>
    public Label? EnemyArmyText { get; set; }

    public SceneObject? WavesContainer { get; set; }

    public Label? WavesText { get; set; }

    /// <summary>The cards of the loot the encounter may give.</summary>
    public ItemRewardSlotGroupView? LootView { get; set; }

    /// <summary>The waves line shows only for more waves than this.</summary>
    public int ShowWavesThreshold { get; set; } = 1;

    /// <summary>The text key of a unit type's name.</summary>
    public Func<Key, string> UnitNameKey { get; set; } = unit => unit + ".name";

    public EntityId Encounter => _data?.EnounterId ?? EntityId.Invalid;

    public override void SetInitialData(IUiData? uiData)
    {
        if (uiData is null)
            return;
        var data = (EncounterOverviewDialogData)uiData;
        _data = data;
        var design =
            ZoneInfoService?.GameDesign
            ?? throw new InvalidOperationException("The encounter dialog needs the game design");
        var config = design.BattleEncounters.Get(data.EnounterId);
        var enemies = GetSummedUpTroops(config);
        EnemyArmyText?.Text = string.Join(
            Environment.NewLine,
            enemies.Select(troop =>
                string.Create(
                    CultureInfo.InvariantCulture,
                    $"{troop.Value} {Translate(UnitNameKey(troop.ZoneType))}"
                )
            )
        );
        UpdateWavesView(config.Waves.Count);
        LootView?.UpdateView(config.CollectableLootConfig);
    }

    /// <summary>The squads of all waves, by unit type in order of first appearance, with their units summed.</summary>
    public static IReadOnlyList<ZoneIntData> GetSummedUpTroops(ZoneBattleEncounterConfig config)
    {
        return
        [
            .. config
                .Waves.SelectMany(wave => wave.Enemies)
                .GroupBy(squad => squad.SquadType)
                .Select(group => new ZoneIntData(
                    group.Key,
                    group.Sum(squad => squad.InitialUnitAmount)
                )),
        ];
    }

    public void StartBattleButtonClicked()
    {
        var troops = ZoneInfoService?.Player?.Storage.GetContent(Key.TroopStorage) ?? [];
        if (troops.Count < 1)
        {
            MessageHub?.Publish(new ShowNotificationTextEvent(Translate(NotEnoughTroopsKey)));
            return;
        }
        MessageHub?.Publish(new ZoneBattleEncounterAction { Id = Encounter });
        CloseView();
    }

    public void CloseBattleButtonClicked()
    {
        MessageHub?.Publish(new CameraZoomOutAfterEncounterEvent());
        CloseView();
    }

    private void UpdateWavesView(int count)
    {
        WavesContainer?.SetActive(count > ShowWavesThreshold);
        WavesText?.Text = "Waves: " + count.ToString(CultureInfo.InvariantCulture);
    }

    protected override void OnLoaded()
    {
        StartBattleButton?.OnClick.AddListener(StartBattleButtonClicked);
        CloseButton?.OnClick.AddListener(CloseBattleButtonClicked);
    }
}
