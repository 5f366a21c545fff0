using Brindor.Core.UI.Presenters;
using Brindor.Engine.UI;
using Brindor.Game.Assets.Database;
using Brindor.Game.Localization.Keys;
using Brindor.Game.Localization.Timers;
using Brindor.Game.Skills.Widgets;
using Brindor.Game.UI.Tooltips;
using Brindor.Game.Zone.Info;
using Brindor.Modules.StateCharts.Factory;
using Brindor.ZoneSimulation.Actions.Skills;
using Brindor.ZoneSimulation.Catalogue;
using Brindor.ZoneSimulation.Config.Progression;

namespace Brindor.Game.Skills;

/// <summary>
/// A skill's card: a skill that can be learnt shows its price and the fragments left after it, with the button
/// that learns it; a locked one shows the skills to learn first, ticked as they are learnt.
/// </summary>
public sealed class SkillTooltipView : TooltipView
{
    public const string BonusUnlockKey = "Skills.bonusUnlock";
    public const string BonusMaxKey = "Skills.bonusMax";
    public const string ShortKey = "Skills.short";
    public const string LearnHintKey = "Skills.learnHint";
    public const string LockedKey = "Skills.locked";
    public const string LearntKey = "Skills.learntHint";

    [field: Inject]
    public IInfoService InfoService { get; } = null!;

    public SkillTreeActiveTooltipView? ActiveTooltip { get; set; }

    public SkillTreePassiveTooltipView? PassiveTooltip { get; set; }

    /// <summary>What the skill gives, a row each; shown on both cards.</summary>
    public List<SkillTreeInfoTooltipBonusView> Bonuses { get; } = [];

    /// <summary>The skills to learn first, on the locked card.</summary>
    public List<SkillTreeInfoTooltipUnlockView> Requirements { get; } = [];

    /// <summary>The learn button, inside the active card's enabled button.</summary>
    public Button? PurchaseButton { get; set; }

    public Label? PurchaseButtonText { get; set; }

    public Label? DisabledButtonText { get; set; }

    public ZoneTypeNames.Key Skill { get; private set; }

    public override void SetInitialData(IUiData? uiData)
    {
        Skill = (uiData as TooltipData)?.ZoneType ?? ZoneTypeNames.Key.None;
        var config = InfoService?.GameDesign?.Skills.TryGet(Skill);
        FillBonuses(config);
        var tree = InfoService?.Player?.SkillTree;
        var active = tree?.IsSkillActive(Skill) == true;
        var unlocked = !active && tree?.IsSkillUnlocked(Skill) == true;
        ActiveTooltip?.SceneObject.SetActive(unlocked);
        PassiveTooltip?.SceneObject.SetActive(!unlocked);
        if (unlocked && config is { } found)
            ShowLearnable(found);
        else
            ShowPassive(config, active);
        base.SetInitialData(uiData);
    }

    public void PurchaseSkill(ZoneTypeNames.Key skill)
    {
        MessageHub?.Publish(new ZoneUpgradeSkillAction { Skill = skill });
        CloseView();
    }

    protected override void OnClosingView() => StopFollowing();

    // A skill's card stands inside the skills' panel rather than over its frame.
    protected override Rect Area() =>
        TooltipData.Target?.SceneObject.GetComponentInParent<SkillTreeScreenView>()?.Panel
            is { } panel
            ? panel.WorldRect
            : base.Area();

    private void ShowLearnable(ZoneSkillConfig config)
    {
        var tree = InfoService.Player!.SkillTree;
        var card = ActiveTooltip!;
        card.SetName(UiLoca.LocaName(Skill));
        card.SetIcon(IconOf(config), AssetCategory.Icon);
        card.SetDescription(LearnHintKey);
        var skills = InfoService.GameDesign!.SkillsBySkillTree.Get(config.SkillTreeType);
        card.SetProgress(tree.GetActiveSkillCount(config.SkillTreeType), skills.Count);
        var fragments = tree.GetAvailableMemoryFragments();
        if (fragments >= config.Cost)
            card.SetValue(Amount(fragments), Amount(fragments - config.Cost));
        else
            card.SetValue(string.Empty, Translate(ShortKey, Amount(config.Cost - fragments)));
        // The island teaches no skill of a friend whose home is not built yet, though the tree can be shown.
        var learnable =
            tree.CanComplete(Skill) && tree.IsAvailableFriendshipNpc(config.SkillTreeType);
        card.SetButtonEnabled(learnable);
        PurchaseButtonText?.Text = Amount(config.Cost);
        DisabledButtonText?.Text = Amount(config.Cost);
        if (PurchaseButton is { } button)
        {
            button.OnClick.RemoveAllListeners();
            button.OnClick.AddListener(() => PurchaseSkill(Skill));
        }
    }

    private void ShowPassive(ZoneSkillConfig? config, bool learnt)
    {
        if (PassiveTooltip is not { } card)
            return;
        card.SetName(UiLoca.LocaName(Skill));
        card.SetIcon(config is { } found ? IconOf(found) : Skill, AssetCategory.Icon);
        card.SetDescription(learnt ? LearntKey : LockedKey);
        card.SetLockedOrCompleted(!learnt);
        var needs = config?.Dependencies ?? [];
        var tree = InfoService?.Player?.SkillTree;
        for (var i = 0; i < Requirements.Count; i++)
        {
            var row = Requirements[i];
            row.SceneObject.SetActive(i < needs.Length);
            if (i >= needs.Length)
                continue;
            row.SetName(UiLoca.LocaName(needs[i]));
            row.SetCheckmark(tree?.IsSkillActive(needs[i]) == true);
        }
    }

    // Each row names what it gives, so that no icon stands for itself alone.
    private void FillBonuses(ZoneSkillConfig? config)
    {
        var row = 0;
        if (config is { } found)
        {
            foreach (var reward in found.Rewards ?? [])
                Bonus(row++, reward.ZoneType, Amount(reward.Value));
            if (found.Unlock.ZoneType != ZoneTypeNames.Key.None)
                Bonus(row++, found.Unlock.ZoneType, Translate(BonusUnlockKey));
            if (found.MaxIncrement.ZoneType != ZoneTypeNames.Key.None)
                Bonus(
                    row++,
                    found.MaxIncrement.ZoneType,
                    Translate(BonusMaxKey, Amount(found.MaxIncrement.Value))
                );
        }
        for (; row < Bonuses.Count; row++)
            Bonuses[row].SceneObject.SetActive(false);
    }

    private void Bonus(int row, ZoneTypeNames.Key type, string value)
    {
        if (row >= Bonuses.Count)
            return;
        var view = Bonuses[row];
        view.SceneObject.SetActive(true);
        view.SetName(UiLoca.LocaName(type));
        view.SetValue(value);
    }

    // A skill has no picture of its own; it shows what it gives first.
    private static ZoneTypeNames.Key IconOf(ZoneSkillConfig config) =>
        config.Rewards is [var first, ..] ? first.ZoneType
        : config.Unlock.ZoneType != ZoneTypeNames.Key.None ? config.Unlock.ZoneType
        : config.MaxIncrement.ZoneType;

    private static string Amount(int amount) => StringViewFormatter.IntToStringSeparator(amount);
}
