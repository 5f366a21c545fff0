using System.Globalization;
using Brindor.Core.UI.Presenters;
using Brindor.Engine.UI;
using Brindor.Game.Assets.ZoneImages;
using Brindor.Game.Localization.Components;
using Brindor.Game.Localization.Keys;
using Brindor.Game.Localization.Timers;
using Brindor.Game.UI.Player;
using Brindor.Game.UI.Views;
using Brindor.Game.UI.Widgets;
using Brindor.Game.Zone.Info;
using Brindor.Modules.StateCharts.Factory;
using Brindor.ZoneSimulation.Actions.Friendship;
using Brindor.ZoneSimulation.Catalogue;

namespace Brindor.Game.Friendship;

/// <summary>The oldest friendship level-up not yet claimed, with its rewards; claiming confirms it.</summary>
public sealed class FriendshipLevelUpScreen : GameUiView
{
    public const string DefaultFemaleName = "DefaultPlayerName.f";
    public const string DefaultMaleName = "DefaultPlayerName.m";

    private FriendshipLevelUpData? _viewData;

    [Inject]
    public InfoService? InfoService { get; set; }

    public Label? TopHeadingText { get; set; }

    public LocalizedText? FriendshipStatus { get; set; }

    public Label? FriendshipLevel { get; set; }

    public PlayerVisualizationView? PlayerPortrait { get; set; }

    /// <summary>The figure's cheer as the screen opens.</summary>
    public int PlayerAnimationActivity { get; set; } = 5;

    /// <summary>What the figure goes on with after the cheer.</summary>
    public int IdleActivity { get; set; } = 1;

    public ZoneTypeImage? NpcPortrait { get; set; }

    /// <summary>Reward rows: an icon and an amount each.</summary>
    public List<ImageWithNumber> Rewards { get; } = [];

    public Button? ClaimRewardsButton { get; set; }

    protected override void OnLoaded() => ClaimRewardsButton?.OnClick.AddListener(OnClaimRewards);

    protected override void OnUnloaded() => ClaimRewardsButton?.OnClick.RemoveAllListeners();

    public override void SetInitialData(IUiData? uiData)
    {
        _viewData = uiData as FriendshipLevelUpData;
        var pending = InfoService?.Player?.Friendship.UnconfirmedFriendshipLevelUps;
        if (pending is not { Count: > 0 })
            return;
        var (npc, level) = (pending[0].NpcType, pending[0].Level);
        var customization = InfoService!.Player!.Customization;
        var name = customization.CharacterName;
        if (string.IsNullOrEmpty(name))
            name = Translate(customization.IsFemale ? DefaultFemaleName : DefaultMaleName);
        TopHeadingText?.Text = name + " & " + Translate(UiLoca.LocaName(npc));
        var max = InfoService.Player.Friendship.GetMaxLevel();
        FriendshipStatus?.Key = FriendshipOverviewItemView.StatusKey(Math.Min(level, max));
        FriendshipLevel?.Text = level.ToString(CultureInfo.InvariantCulture);
        PlayerPortrait?.OpenView(customization.IsFemale, customization.SkinTone);
        PlayerPortrait?.TriggerActivity(PlayerAnimationActivity, IdleActivity, 0);
        NpcPortrait?.ZoneType = npc;
        var rewards = InfoService.Stage?.LevelData.GetRewardsForLevel(npc, level) ?? [];
        for (var i = 0; i < Rewards.Count; i++)
        {
            if (i < rewards.Count)
                Rewards[i]
                    .Show(
                        rewards[i].ZoneType,
                        StringViewFormatter.IntToStringSeparator(rewards[i].Value)
                    );
            else
                Rewards[i].Hide();
        }
    }

    public void OnClaimRewards()
    {
        MessageHub?.Publish(new ZoneFriendshipConfirmLevelUpAction { Index = 0 });
        CloseView();
        _viewData?.OnClose?.Invoke();
    }
}
