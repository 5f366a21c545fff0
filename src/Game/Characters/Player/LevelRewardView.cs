/*
 * Shows what a player level brings by filling a pool of slot views that is reused from level to
 * level. UpdateForLevel records the level and fills the slots at once when the template is there;
 * otherwise it collects the slots already in the panel and starts the load, whose callback does
 * the filling. SetData walks the rewards group by group, takes slots by running index, hides the
 * rest and then sizes the row. The stored level links these steps, so a late load shows the level
 * asked for last.
 */
using System.Numerics;
using Brindor.Core.Assets.References;
using Brindor.Engine.Scenes;
using Brindor.Engine.UI;
using Brindor.Engine.UI.Layout;
using Brindor.Game.Assets.Service;
using Brindor.Game.Zone.Info;
using Brindor.Modules.StateCharts.Factory;
using Brindor.ZoneSimulation.Catalogue;

namespace Brindor.Game.Characters.Player;

/// <summary>
/// The rewards and unlocks of one player level as a row of slots: item rewards first, then buildings of which one
/// more may be built, then new buildings, then new recipes. The slot template is loaded on first use.
/// </summary>
public sealed class LevelRewardView : Component
{
    /// <summary>
    /// Null until the load succeeds; UpdateForLevel takes a set template as the sign that it can
    /// fill the slots directly.
    /// </summary>
    private UnlockRewardSlotView? _template;
    private bool _loading;
    private int _level;
    /// <summary>
    /// Grows on demand and keeps its slots: those a level does not need are switched off and wait
    /// for a longer one.
    /// </summary>
    private List<UnlockRewardSlotView> _slots = [];

    [field: Inject]
    public IInfoService InfoService { get; } = null!;

    [field: Inject]
    public IAssetService AssetService { get; } = null!;

    /// <summary>Holds the slots.</summary>
    public RectTransform? LevelUpRewardPanel { get; set; }

    public ScrollRect? ScrollRect { get; set; }

    /// <summary>Copied under the panel when more slots are needed than exist.</summary>
    public PrefabAssetReference? UnlockRewardSlotTemplate { get; set; }

    public int Level => _level;

    /// <summary>The slots in use, in the order shown.</summary>
    public IEnumerable<UnlockRewardSlotView> ShownSlots =>
        _slots.Where(slot => slot.SceneObject.ActiveSelf);

    public void UpdateForLevel(int level)
    {
        if (ScrollRect is not null)
            ScrollRect.VerticalNormalizedPosition = 1;
        // Stored before the early returns below, because the load callback reads it from here.
        _level = level;
        if (_template is not null)
        {
            SetData();
            return;
        }
        // A second level asked for while the template loads is shown by the same load.
        if (_loading)
            return;
        // Slots already active under the panel are used before copies are made. Inactive children
        // are left out, and without a panel the list starts empty.
        _slots =
        [
            .. LevelUpRewardPanel
                ?.SceneObject.Children.Where(child => child.ActiveSelf)
                .Select(child => child.GetComponent<UnlockRewardSlotView>())
                .OfType<UnlockRewardSlotView>()
                ?? [],
        ];
        if (UnlockRewardSlotTemplate is not { } reference || AssetService is not { } assets)
            throw new InvalidOperationException("The level rewards have no slot template to load.");
        // Set before the call, so that a callback run inside it can clear the flag for good.
        _loading = true;
        assets.LoadAssetReference<UnlockRewardSlotView>(reference, OnTemplateLoaded);
    }

    public void OnTemplateLoaded(UnlockRewardSlotView? template)
    {
        // Cleared before the template is checked, so after a failed load the next UpdateForLevel
        // can try again.
        _loading = false;
        _template =
            template
            ?? throw new InvalidOperationException(
                "The level rewards' slot template did not load."
            );
        // The view may have been destroyed while the template was loading.
        if (!IsDestroyed)
            SetData();
    }

    public void SetData()
    {
        // Without player data the slots stay as they were.
        if (InfoService?.Player?.LevelXp is not { } levels)
            return;
        var info = levels.GetRewardsForLevel(_level);
        // Runs on through all groups: two items, one raised building and one recipe take slots 0
        // to 3 and leave it at 4, so the hiding loop starts with the fifth slot.
        var slot = 0;
        foreach (var reward in info.ItemRewards ?? [])
            GetSlotToShow(slot++).InitWithAmount(reward.ZoneType, reward.Value);

        // Buildings are sorted into two lists first, since the source may mix both kinds. One
        // whose unlock level equals the shown level is new; any other listed here counts as a
        // raised limit.
        var raised = new List<ZoneTypeNames.Key>();
        var fresh = new List<ZoneTypeNames.Key>();
        var unlocks = InfoService.Player.Unlocks;
        var constructions = InfoService.GameDesign?.Constructions;
        foreach (var building in info.UnlockedBuildings ?? [])
        {
            // Skips a building without a design entry as well as one whose entry keeps it off this
            // screen.
            if (constructions?.TryGet(building.ZoneType) is not { ShowInLevelUpScreen: true })
                continue;
            (unlocks.GetUnlockLevel(building.ZoneType) == _level ? fresh : raised).Add(
                building.ZoneType
            );
        }
        foreach (var type in raised)
            GetSlotToShow(slot++).InitWithCapIncrease(type);
        foreach (var type in fresh)
            GetSlotToShow(slot++).InitWithNewUnlocked(type);
        foreach (var type in info.UnlockedRecipes ?? [])
            GetSlotToShow(slot++).InitWithNewUnlocked(type);
        for (var left = slot; left < _slots.Count; left++)
            _slots[left].SceneObject.SetActive(false);
        // Comes after the hiding, because the width is summed over active slots only.
        FitToWell();
    }

    // A level with more cards than the well holds lays them out at full size in a row that scrolls, from its first card.
    private void FitToWell()
    {
        if (
            LevelUpRewardPanel is not { } row
            || row.ParentRect is not { } well
            || row.SceneObject.GetComponent<HorizontalOrVerticalLayoutGroup>() is not { } strip
        )
            return;
        var cards = ShownSlots.Select(s => s.SceneObject.GetRect().Size.X).ToList();
        // There is one gap fewer than cards, and none for an empty row. Four cards of 100 with
        // spacing 10 and padding 20 need 20 + 400 + 30 = 450.
        var needed =
            strip.Padding.Horizontal + cards.Sum() + Math.Max(0, cards.Count - 1) * strip.Spacing;
        // Only the excess over the well is set: a need of 450 gives 150 in a well of 300, and 0 in
        // a well of 500.
        row.SizeDelta = new Vector2(Math.Max(0, needed - well.Size.X), row.SizeDelta.Y);
        row.AnchoredPosition = new Vector2(0, row.AnchoredPosition.Y);
        row.Transform.LocalScale = Vector3.One;
    }

    /// <summary>
    /// Returns the slot at the index switched on, first adding copies until the index exists. Panel
    /// and template are required only when a copy has to be made.
    /// </summary>
    public UnlockRewardSlotView GetSlotToShow(int index)
    {
        while (index >= _slots.Count)
        {
            var panel =
                LevelUpRewardPanel
                ?? throw new InvalidOperationException("The level rewards have no panel.");
            var template =
                _template
                ?? throw new InvalidOperationException(
                    "The level rewards' slot template is not loaded."
                );
            var made = SceneObject.Instantiate(template, panel.SceneObject);
            made.Transform.LocalScale = Vector3.One;
            _slots.Add(made);
        }
        var slot = _slots[index];
        slot.SceneObject.SetActive(true);
        return slot;
    }
}
