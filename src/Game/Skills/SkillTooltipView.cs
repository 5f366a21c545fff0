using Brindor.Core.UI.Presenters;
using Brindor.Engine.Scenes;
using Brindor.Engine.UI;
using Brindor.Game.Assets.ZoneImages;
using Brindor.Game.Localization.Components;
using Brindor.Game.Localization.Keys;
using Brindor.Game.Localization.Timers;
using Brindor.Game.UI.Tooltips;
using Brindor.Game.UI.Widgets;
using Brindor.Game.Zone.Info;
using Brindor.Modules.StateCharts.Factory;
using Brindor.ZoneSimulation.Actions.Skills;
using Brindor.ZoneSimulation.Catalogue;
using Brindor.ZoneSimulation.Data;

namespace Brindor.Game.Skills;

/// <summary>A skill's rewards, what it unlocks and raises, and, once it can be learnt, the button that learns it.</summary>
public sealed class SkillTooltipView : TooltipView
{
    public const string RewardKey = "Skills.reward";
    public const string UnlocksKey = "Skills.unlocks";
    public const string MaxIncreaseKey = "Skills.maxIncrease";

    [Inject]
    public InfoService? InfoService { get; set; }

    public LocalizedText? SkillName { get; set; }

    /// <summary>Reward rows: an icon and a text each.</summary>
    public List<ImageWithNumber> Rewards { get; } = [];

    public SceneObject? LockedText { get; set; }

    public Button? PurchaseButton { get; set; }

    public Label? PurchaseButtonText { get; set; }

    public override void SetInitialData(IUiData? uiData)
    {
        var skill = (uiData as TooltipData)?.ZoneType ?? ZoneTypeNames.Key.None;
        SkillName?.Key = UiLoca.LocaName(skill);
        var config = InfoService?.GameDesign?.Skills.TryGet(skill);
        var row = 0;
        if (config is { } found)
        {
            // Each row names what it gives, so that an icon never stands for itself alone.
            foreach (var reward in found.Rewards ?? [])
                Fill(
                    row++,
                    reward.ZoneType,
                    Translate(RewardKey, Amount(reward.Value), NameOf(reward.ZoneType))
                );
            if (found.Unlock.ZoneType != ZoneTypeNames.Key.None)
                Fill(
                    row++,
                    found.Unlock.ZoneType,
                    Translate(UnlocksKey, NameOf(found.Unlock.ZoneType))
                );
            if (found.MaxIncrement.ZoneType != ZoneTypeNames.Key.None)
                Fill(
                    row++,
                    found.MaxIncrement.ZoneType,
                    Translate(
                        MaxIncreaseKey,
                        Amount(found.MaxIncrement.Value),
                        NameOf(found.MaxIncrement.ZoneType)
                    )
                );
        }
        for (; row < Rewards.Count; row++)
            Rewards[row].Hide();

        var tree = InfoService?.Player?.SkillTree;
        var unlocked = tree?.IsSkillUnlocked(skill) == true;
        if (unlocked && PurchaseButton is { } button)
        {
            PurchaseButtonText?.Text = Amount(config?.Cost ?? 0);
            // The island teaches no skill of a friend whose home is not built yet, though the tree can be shown.
            button.Interactable =
                tree!.CanComplete(skill)
                && tree.IsAvailableFriendshipNpc(config?.SkillTreeType ?? ZoneTypeNames.Key.None);
            button.OnClick.RemoveAllListeners();
            button.OnClick.AddListener(() => PurchaseSkill(skill));
        }
        LockedText?.SetActive(!unlocked);
        PurchaseButton?.SceneObject.SetActive(unlocked);
        base.SetInitialData(uiData);
    }

    public void PurchaseSkill(ZoneTypeNames.Key skill)
    {
        MessageHub?.Publish(new ZoneUpgradeSkillAction { Skill = skill });
        CloseView();
    }

    protected override void OnClosingView() => StopFollowing();

    private void Fill(int row, ZoneTypeNames.Key type, string text)
    {
        if (row >= Rewards.Count)
            return;
        Rewards[row].Show(type, text);
    }

    private static string Amount(int amount) => StringViewFormatter.IntToStringSeparator(amount);

    private static string NameOf(ZoneTypeNames.Key type) => Translate(UiLoca.LocaName(type));
}
