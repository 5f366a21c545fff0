using System.Globalization;
using Brindor.Battle.Units;
using Brindor.Core.UI.Presenters;
using Brindor.Engine.Scenes;
using Brindor.Engine.UI;
using Brindor.Game.Assets.Service;
using Brindor.Game.Battle.Panels;
using Brindor.Game.Cameras;
using Brindor.Game.Progression.RewardScreen;
using Brindor.Game.UI.Feedback.TextUserFeedback;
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
/// Shows the enemy army of an encounter, summed over its waves, with its bosses apart, and what beating it may
/// bring, and offers its battle; the battle starts only when the player owns troops.
/// </summary>
public sealed class EncounterOverviewDialogView : GameUiView
{
    public const string NotEnoughTroopsKey = "BattleMessages.NotEnoughTroops";

    private EncounterOverviewDialogData? _data;
    private List<ZoneIntData> _playerTroops = [];
    private List<ZoneIntData> _enemyTroops = [];
    private Dictionary<Key, UnitConfig?> _unitConfigsMap = [];

    // Bumped by every opening, so the configs of an earlier opening that arrive late fill nothing.
    private int _opening;

    [field: Inject]
    public IInfoService ZoneInfoService { get; } = null!;

    [field: Inject]
    public IAssetService AssetService { get; } = null!;

    public Button? StartBattleButton { get; set; }

    public Button? CloseButton { get; set; }

    public SceneObject? WavesContainer { get; set; }

    public Label? WavesText { get; set; }

    /// <summary>The waves line shows only for more waves than this.</summary>
    public int ShowWavesThreshold { get; set; } = 1;

    public EncounterSquadsGroupView? EnemyBossesGroup { get; set; }

    public EncounterSquadsGroupView? EnemySmallGroup { get; set; }

    public EncounterSquadsGroupView? EnemyBigGroup { get; set; }

    /// <summary>The cards of the loot the encounter may give.</summary>
    public ItemRewardSlotGroupView? ItemRewardSlotGroupView { get; set; }

    public EntityId Encounter => _data?.EnounterId ?? EntityId.Invalid;

    /// <summary>The enemy troops shown, summed by unit type.</summary>
    public IReadOnlyList<ZoneIntData> EnemyTroops => _enemyTroops;

    public override void SetInitialData(IUiData? uiData)
    {
        if (uiData is null)
            return;
        var data = (EncounterOverviewDialogData)uiData;
        _data = data;
        _playerTroops = [.. OwnTroops()];
        var design =
            ZoneInfoService?.GameDesign
            ?? throw new InvalidOperationException("The encounter dialog needs the game design");
        var config = design.BattleEncounters.Get(data.EnounterId);
        _enemyTroops = [.. GetSummedUpTroops(config)];
        ItemRewardSlotGroupView?.UpdateView(config.CollectableLootConfig);
        UpdateWavesView(config.Waves.Count);
        ClearSlots();
        var opening = ++_opening;
        LoadUnitConfigs(() =>
        {
            if (opening == _opening)
                UpdateSquadSlotViews(_enemyTroops);
        });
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
        if (OwnTroops().Count < 1)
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

    /// <summary>
    /// Ordinary squads fill the small group, or the big one when they are more than it holds; bosses stand apart.
    /// A type without a config counts as ordinary.
    /// </summary>
    public void UpdateSquadSlotViews(IReadOnlyList<ZoneIntData> troops)
    {
        ArgumentNullException.ThrowIfNull(troops);
        var ordinary = troops.Where(troop => !IsBoss(troop.ZoneType)).ToList();
        var small = EnemySmallGroup?.Amount ?? 0;
        if (ordinary.Count > 0)
            (ordinary.Count > small ? EnemyBigGroup : EnemySmallGroup)?.Fill(ordinary);
        if (ordinary.Count < troops.Count)
            EnemyBossesGroup?.Fill([.. troops.Where(troop => IsBoss(troop.ZoneType))]);
    }

    /// <summary>Loads, one after another, the config of every unit type of both armies.</summary>
    private void LoadUnitConfigs(Action done)
    {
        _unitConfigsMap = [];
        UnitConfigLoading.Load(
            AssetService,
            _playerTroops.Concat(_enemyTroops).Select(troop => troop.ZoneType),
            _unitConfigsMap,
            this,
            done
        );
    }

    private bool IsBoss(Key type) =>
        _unitConfigsMap.GetValueOrDefault(type)?.UnitData.IsBoss ?? false;

    private List<ZoneIntData> OwnTroops() =>
        ZoneInfoService?.Player?.Storage.GetContent(Key.TroopStorage) ?? [];

    private void ClearSlots()
    {
        EnemyBossesGroup?.SceneObject.SetActive(false);
        EnemySmallGroup?.SceneObject.SetActive(false);
        EnemyBigGroup?.SceneObject.SetActive(false);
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
