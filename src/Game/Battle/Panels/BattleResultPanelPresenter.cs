/*
 * Shows the outcome of a finished battle and unloads that battle on confirmation. OnLoaded creates
 * the slot pool, which must exist before an opening can show any squads. Each opening reads the
 * result and both armies from the battle data, picks the animation, header and loot, and fills the
 * two containers with pooled slots. Closing hands the slots back, so the next opening starts with
 * empty containers.
 */
using Brindor.Battle.Model;
using Brindor.Core.Pools;
using Brindor.Engine.Scenes;
using Brindor.Engine.UI;
using Brindor.Game.AppFlow.Messages;
using Brindor.Game.Battle.Encounters;
using Brindor.Game.Progression.RewardScreen;
using Brindor.Game.UI.DragDrop;
using Brindor.Game.UI.Progress;
using Brindor.Game.UI.Views;
using Brindor.Game.Zone.Info;
using Brindor.Modules.StateCharts.Factory;
using Brindor.ZoneSimulation.State;

namespace Brindor.Game.Battle.Panels;

/// <summary>How the battle ended: the header, both armies with their losses, how much of each is left, and the loot.</summary>
public sealed class BattleResultPanelPresenter : GameUiView
{
    public const string WonKey = "BattleResultPanel.BattleWon";
    public const string LostKey = "BattleResultPanel.BattleLost";
    public const string TimeIsUpKey = "BattleResultPanel.TimeIsUpHeader";
    public const string RetreatKey = "BattleResultPanel.BattleRetreat";

    private SimplePool<SquadSlotView>? _squadSlotViewPool;

    [field: Inject]
    public IInfoService ZoneInfoService { get; } = null!;

    [field: Inject]
    public BattleDataProvider BattleDataProvider { get; } = null!;

    public Button? ConfirmButton { get; set; }

    public SquadSlotView? SquadSlotViewTemplate { get; set; }

    public Label? DefeatLabel { get; set; }

    public ProgressBarSizeDeltaView? YourArmySlider { get; set; }

    public ProgressBarSizeDeltaView? EnemyArmySlider { get; set; }

    public SceneObject? YourUnitsContainer { get; set; }

    public SceneObject? EnemyUnitsContainer { get; set; }

    public SceneObject? VictoryAnimation { get; set; }

    public SceneObject? DefeatAnimation { get; set; }

    public ItemRewardSlotGroupView? ItemRewardSlotGroupView { get; set; }

    /// <summary>The share of an army still standing; 0 for an army that had no troops.</summary>
    public static float SurvivingShare(IReadOnlyCollection<BattleUnitVO> squads)
    {
        ArgumentNullException.ThrowIfNull(squads);
        var initial = squads.Sum(squad => squad.InitialSquadSize);
        // An army without troops returns early, since dividing zero by zero would give no usable
        // number. The cast keeps the fraction: squads of 10 and 20 with 6 and 9 left give 15 / 30
        // = 0.5.
        return initial == 0 ? 0 : squads.Sum(squad => squad.SquadSize) / (float)initial;
    }

    /// <summary>The header's text key for <paramref name="result"/>; none for a battle not yet over.</summary>
    public static string? HeaderKey(BattleState result) =>
        result switch
        {
            BattleState.Won => WonKey,
            BattleState.Lost => LostKey,
            BattleState.TimeIsUp => TimeIsUpKey,
            BattleState.Retreated => RetreatKey,
            _ => null,
        };

    protected override void OnLoaded()
    {
        _squadSlotViewPool = new SimplePool<SquadSlotView>(NewSlot);
        VictoryAnimation?.SetActive(false);
        DefeatAnimation?.SetActive(false);
        ConfirmButton?.OnClick.AddListener(OnConfirmButtonClicked);
    }

    protected override void OnOpeningView()
    {
        // Without a loaded battle there is no result or army to read, so nothing is filled in.
        if (BattleDataProvider is not { HasBattleLoaded: true } data)
            return;
        var result = data.GetResult();
        // Only Won counts as a victory; a lost, timed out or retreated battle shows the defeat
        // animation and hides the loot.
        var won = result == BattleState.Won;
        VictoryAnimation?.SetActive(won);
        DefeatAnimation?.SetActive(!won);
        ItemRewardSlotGroupView?.SceneObject.SetActive(won);
        if (won && ItemRewardSlotGroupView is not null && ZoneInfoService is { } info)
        {
            // The loot comes from the design entry of the stage's current encounter. If the stage,
            // the encounter id or its entry is missing, the loot view is not updated.
            var encounter = info.Stage?.BattleEncounter.GetCurrentBattleEncounter();
            if (encounter is { } id && info.GameDesign?.BattleEncounters.TryGet(id) is { } config)
                ItemRewardSlotGroupView.UpdateView(config.CollectableLootConfig);
        }
        // This label carries the header for a victory too, despite its name. A result without a
        // key leaves its text as it was.
        if (HeaderKey(result) is { } key)
            DefeatLabel?.Text = Translate(key);
        var own = data.GetOwnUnits();
        // The same list feeds the enemy's bar and its slots, so the share shown always matches the
        // squads listed.
        var enemies = data.GetEnemyUnitsIncludingOpenWaves();
        Slide(YourArmySlider, own);
        Slide(EnemyArmySlider, enemies);
        Fill(own, YourUnitsContainer);
        Fill(enemies, EnemyUnitsContainer);
    }

    /// <summary>
    /// Fill only adds slots, so without this return the squads of an earlier battle would stand
    /// beside the new ones.
    /// </summary>
    protected override void OnClosingView()
    {
        _squadSlotViewPool?.DespawnChildrenFromTransform(YourUnitsContainer?.Transform);
        _squadSlotViewPool?.DespawnChildrenFromTransform(EnemyUnitsContainer?.Transform);
    }

    private static void Slide(ProgressBarSizeDeltaView? slider, List<BattleUnitVO> squads)
    {
        // Resets the bar to full first, so that it starts from 1 at each opening and not from the
        // share of the battle shown before.
        slider?.SetPercentageInstantly(1);
        slider?.SetPercentage(SurvivingShare(squads));
    }

    private void Fill(List<BattleUnitVO> squads, SceneObject? container)
    {
        if (_squadSlotViewPool is null || container is null)
            return;
        foreach (var squad in squads)
        {
            // The slot may have been used before, so it is enabled, moved under its container, set
            // back to normal scale and given new data each time.
            var slot = _squadSlotViewPool.Spawn();
            slot.Enable();
            slot.SceneObject.SetParent(container, worldPositionStays: false);
            slot.Transform.LocalScale = System.Numerics.Vector3.One;
            slot.SetData(squad);
        }
    }

    private void OnConfirmButtonClicked()
    {
        MessageHub?.Publish(new UnloadBattleEvent());
        Close();
    }

    /// <summary>
    /// The pool calls this when it needs another slot, so a missing template throws at that point
    /// and not in the setup of OnLoaded.
    /// </summary>
    private SquadSlotView NewSlot() =>
        SceneObject.Instantiate(
            SquadSlotViewTemplate
                ?? throw new InvalidOperationException("The result panel has no slot to copy.")
        );
}
