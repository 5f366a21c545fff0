using System.Drawing;
using System.Globalization;
using Brindor.Engine.Scenes;
using Brindor.Engine.UI;
using Brindor.Game.Assets.ZoneImages;
using Brindor.Game.Localization.Components;
using Brindor.Game.Localization.Keys;
using Brindor.Game.Zone.Info;
using Brindor.Modules.StateCharts.Factory;
using Brindor.ZoneSimulation.Catalogue;

namespace Brindor.Game.Friendship;

/// <summary>One character of the friends list: portrait, name, friendship level and progress, and when selected its buttons.</summary>
public sealed class FriendshipOverviewItemView : Component
{
    public const string StatusKeyPrefix = "Friendship.Level";

    /// <summary>The key of the friendship status at a level, such as "Friendship.Level3".</summary>
    public static string StatusKey(int level) =>
        StatusKeyPrefix + level.ToString(CultureInfo.InvariantCulture);

    [Inject]
    public InfoService? InfoService { get; set; }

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

    public SceneObject? QuestionMarkIcon { get; set; }

    public SceneObject? AdventureIcon { get; set; }

    public Button? Button { get; set; }

    public Button? AdventureButton { get; set; }

    public Button? DetailButton { get; set; }

    public SceneObject? ButtonGroup { get; set; }

    /// <summary>Shown while the item is the selected one.</summary>
    public SceneObject? SelectedFrame { get; set; }

    public ZoneTypeNames.Key NpcType { get; private set; }

    public bool IsSelected { get; private set; }

    public event Action<ZoneTypeNames.Key>? OnSelectNpc;
    public event Action<ZoneTypeNames.Key>? OnSelectAsBuddy;
    public event Action<ZoneTypeNames.Key>? OnOpenNpcDetails;

    public void SetData(ZoneTypeNames.Key npc, bool unlocked, Color hint)
    {
        NpcType = npc;
        var player = InfoService?.Player;
        var levels = InfoService?.Stage?.LevelData;
        var buddy = player?.Friendship.SelectedNpc ?? ZoneTypeNames.Key.None;
        var (level, xp, next) =
            unlocked && levels is not null
                ? (levels.GetLevel(npc), levels.GetXp(npc), levels.GetXpForNextLevel(npc, -1))
                : (-1, -1, -1);
        Image?.ZoneType = npc;
        Image?.Color = unlocked ? Color.White : hint;
        AdventureIcon?.SetActive(unlocked && npc == buddy);
        var max = player?.Friendship.GetMaxLevel() ?? 0;
        var atMax = level >= max;
        LevelGroup?.SetActive(unlocked);
        NameText?.SceneObject.SetActive(unlocked);
        FriendshipStatus?.SceneObject.SetActive(unlocked);
        QuestionMarkIcon?.SetActive(!unlocked);
        MaxLevel?.SetActive(unlocked && atMax);
        MaxLevelBackground?.SetActive(unlocked && atMax);
        Level?.SetActive(!atMax);
        SetSelectedState(false);
        Button?.OnClick.RemoveAllListeners();
        AdventureButton?.OnClick.RemoveAllListeners();
        DetailButton?.OnClick.RemoveAllListeners();
        if (!unlocked)
            return;
        var fill = next > 0 ? (float)xp / next : 1;
        if (atMax)
            MaxLevelProgress?.FillAmount = fill;
        else
        {
            LevelProgress?.FillAmount = fill;
            LevelText?.Text = level.ToString(CultureInfo.InvariantCulture);
        }
        NameText?.Key = UiLoca.LocaName(npc);
        FriendshipStatus?.Key = StatusKey(Math.Min(level, max));
        Button?.OnClick.AddListener(() => OnSelectNpc?.Invoke(npc));
        AdventureButton?.OnClick.AddListener(() => OnSelectAsBuddy?.Invoke(npc));
        DetailButton?.OnClick.AddListener(() => OnOpenNpcDetails?.Invoke(npc));
    }

    public void SetSelectedState(bool selected)
    {
        IsSelected = selected;
        SelectedFrame?.SetActive(selected);
        ButtonGroup?.SetActive(selected);
    }
}
