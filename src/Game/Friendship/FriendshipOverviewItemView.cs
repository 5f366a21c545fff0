/*
 * Presents one character as a card in the friends list and reports clicks on its buttons through
 * events. SetData does the whole fill: it reads level and progress, switches the parts for locked,
 * normal and top level, and wires the buttons anew. It can be called again on the same card for
 * another character, so it first resets the selection and the old click listeners. The card does
 * not decide who is selected; its owner listens to the events and calls SetSelectedState.
 */
using System.Drawing;
using System.Globalization;
using Brindor.Engine.Animation;
using Brindor.Engine.Assets.Catalogue;
using Brindor.Engine.Scenes;
using Brindor.Engine.UI;
using Brindor.Game.Assets.ZoneImages;
using Brindor.Game.Localization.Components;
using Brindor.Game.Localization.Keys;
using Brindor.Game.UI.Hud;
using Brindor.Game.Zone.Info;
using Brindor.Modules.StateCharts.Factory;
using Brindor.ZoneSimulation.Catalogue;
using Brindor.ZoneSimulation.Ids;

namespace Brindor.Game.Friendship;

/// <summary>One character of the friends list: portrait, name, friendship level and progress, and when selected its buttons.</summary>
public sealed class FriendshipOverviewItemView : Component
{
    /// <summary>
    /// The level-up screen and the milestone view build their keys through StatusKey too, so a
    /// change here reaches their texts as well.
    /// </summary>
    public const string StatusKeyPrefix = "Friendship.Level";

    /// <summary>The key of the friendship status at a level, such as "Friendship.Level3".</summary>
    public static string StatusKey(int level) =>
        StatusKeyPrefix + level.ToString(CultureInfo.InvariantCulture);

    [field: Inject]
    public IInfoService InfoService { get; } = null!;

    public ZoneTypeImage? Image { get; set; }

    public LocalizedText? NameText { get; set; }

    public LocalizedText? FriendshipStatus { get; set; }

    public SceneObject? LevelGroup { get; set; }

    public SceneObject? Level { get; set; }

    public Image? LevelProgress { get; set; }

    public Label? LevelText { get; set; }

    public SceneObject? MaxLevel { get; set; }

    public Image? MaxLevelProgress { get; set; }

    public SceneObject? MaxLevelBackground { get; set; }

    public Image? Background { get; set; }

    public SceneObject? QuestionMarkIcon { get; set; }

    public SceneObject? AdventureIcon { get; set; }

    public Button? Button { get; set; }

    public Button? AdventureButton { get; set; }

    public Button? DetailButton { get; set; }

    /// <summary>The card's face for a friend below the top level, and for one not met yet.</summary>
    public Sprite? DefaultBg { get; set; }

    /// <summary>The card's face for best friends.</summary>
    public Sprite? HighlightBg { get; set; }

    public SceneObject? ButtonGroup { get; set; }

    /// <summary>Registers the item under its friend, so that the tutorial can point at it.</summary>
    public UiDynamicReferenceComponent? ReferenceComponent { get; set; }

    /// <summary>Shown while the item is the selected one, for an item whose animator has no "Select" flag.</summary>
    public SceneObject? SelectedFrame { get; set; }

    /// <summary>
    /// Given to SetBool, so it has to match a bool parameter of the animator.
    /// </summary>
    private readonly int _animatorSelectTrigger = Animator.Hash("Select");
    /// <summary>
    /// Looked up on the first SetSelectedState and kept from then on.
    /// </summary>
    private Animator? _animator;

    public ZoneTypeNames.Key NpcType { get; private set; }

    public bool IsSelected { get; private set; }

    /// <summary>
    /// Subscribers to these three events survive a new SetData, which clears only the listeners on
    /// the buttons; an owner should therefore subscribe once per card, not once per fill.
    /// </summary>
    public event Action<ZoneTypeNames.Key>? OnSelectNpc;
    public event Action<ZoneTypeNames.Key>? OnSelectAsBuddy;
    public event Action<ZoneTypeNames.Key>? OnOpenNpcDetails;

    public void SetData(ZoneTypeNames.Key npc, bool unlocked, Color hint)
    {
        NpcType = npc;
        var player = InfoService?.Player;
        var levels = InfoService?.Stage?.LevelData;
        var buddy = player?.Friendship.SelectedNpc ?? ZoneTypeNames.Key.None;
        // A locked character, or a missing stage, gets -1 for all three values; -1 lies below a
        // maximum of 0 or more, so the card does not count as top level.
        var (level, xp, next) =
            unlocked && levels is not null
                ? (levels.GetLevel(npc), levels.GetXp(npc), levels.GetXpForNextLevel(npc, -1))
                : (-1, -1, -1);
        Image?.ZoneType = npc;
        ReferenceComponent?.Reference = new UiReferenceKey(
            npc,
            EntityReference.Invalid,
            ZoneTypeNames.Key.None,
            ZoneTypeNames.Group.None
        );
        Image?.Color = unlocked ? Color.White : hint;
        // Marks the current buddy at fill time; later changes are made from the overview screen,
        // directly on this icon.
        AdventureIcon?.SetActive(npc == buddy);
        var max = player?.Friendship.GetMaxLevel() ?? 0;
        var atMax = level >= max;
        LevelGroup?.SetActive(unlocked);
        NameText?.SceneObject.SetActive(unlocked);
        FriendshipStatus?.SceneObject.SetActive(unlocked);
        QuestionMarkIcon?.SetActive(!unlocked);
        MaxLevel?.SetActive(unlocked && atMax);
        MaxLevelBackground?.SetActive(unlocked && atMax);
        Level?.SetActive(!atMax);
        // A reused card may still look selected from its last fill.
        SetSelectedState(false);
        // Without this, a refilled card would keep its former listeners, and one click would also
        // raise the event for the character shown before.
        Button?.OnClick.RemoveAllListeners();
        AdventureButton?.OnClick.RemoveAllListeners();
        DetailButton?.OnClick.RemoveAllListeners();
        // A locked card stops here with its listeners removed, so its buttons raise no events.
        if (!unlocked)
        {
            Background?.Sprite = DefaultBg;
            return;
        }
        // The cast keeps the fraction: 30 of 120 points fill 0.25 of the bar. When no further
        // points are needed (next is 0 or less), the bar is full, which also avoids dividing by
        // zero.
        var fill = next > 0 ? (float)xp / next : 1;
        if (atMax)
            MaxLevelProgress?.FillAmount = fill;
        else
        {
            LevelProgress?.FillAmount = fill;
            LevelText?.Text = level.ToString(CultureInfo.InvariantCulture);
        }
        NameText?.Key = UiLoca.LocaName(npc);
        Background?.Sprite = atMax ? HighlightBg : DefaultBg;
        // Capped so that a level above the maximum still uses the top level's status key.
        FriendshipStatus?.Key = StatusKey(Math.Min(level, max));
        Button?.OnClick.AddListener(() => SelectNpc(npc));
        AdventureButton?.OnClick.AddListener(() => SelectAsBuddy(npc));
        DetailButton?.OnClick.AddListener(() => OpenNpcDetails(npc));
    }

    public void SelectNpc(ZoneTypeNames.Key npc) => OnSelectNpc?.Invoke(npc);

    public void SelectAsBuddy(ZoneTypeNames.Key npc) => OnSelectAsBuddy?.Invoke(npc);

    public void OpenNpcDetails(ZoneTypeNames.Key npc) => OnOpenNpcDetails?.Invoke(npc);

    public void SetSelectedState(bool selected)
    {
        IsSelected = selected;
        _animator ??= SceneObject.GetComponent<Animator>();
        // A missing animator makes the comparison false as well, so such a card falls back to the
        // frame.
        if (_animator?.HasParameter(_animatorSelectTrigger) == true)
            _animator.SetBool(_animatorSelectTrigger, selected);
        else
            SelectedFrame?.SetActive(selected);
        // The buttons follow the selection whichever way it is drawn.
        ButtonGroup?.SetActive(selected);
    }
}
