using Brindor.Engine.Scenes;
using Brindor.Engine.UI;
using Brindor.Game.Assets.ZoneImages;
using Brindor.Game.UI.Commands;
using Brindor.Game.UI.Screens;
using Brindor.Game.UI.Views;
using Brindor.Game.Zone.Info;
using Brindor.Modules.Services.TickProviders;
using Brindor.Modules.StateCharts.Factory;
using Brindor.ZoneSimulation.Catalogue;
using Brindor.ZoneSimulation.Modules.Friendship;

namespace Brindor.Game.Friendship;

/// <summary>
/// The HUD's friends button: shown once its feature is unlocked and a character can be befriended, with the
/// buddy's icon or a placeholder, and a badge while a skill can be learnt.
/// </summary>
public sealed class FriendshipHUDButton : GameUiView
{
    private readonly List<ZoneTypeNames.Key> _availableFriends = [];
    private Action<float>? _tick;

    [Inject]
    public InfoService? InfoService { get; set; }

    [Inject]
    public ITickProvider? TickProvider { get; set; }

    /// <summary>The feature whose unlock shows the button; <see cref="ZoneTypeNames.Key.None"/> shows it always.</summary>
    public ZoneTypeNames.Key FeatureUnlock { get; set; }

    public SceneObject? FriendshipButton { get; set; }

    public Button? Button { get; set; }

    public SceneObject? NoBuddyImage { get; set; }

    public SceneObject? BuddyPanel { get; set; }

    public ZoneTypeImage? BuddyImage { get; set; }

    public Image? FriendshipProgress { get; set; }

    public SceneObject? NewBadge { get; set; }

    /// <summary>The screen a press opens.</summary>
    public UiViewType? TargetScreen { get; set; }

    protected override void OnLoaded() => Button?.OnClick.AddListener(OnPressed);

    protected override void OnUnloaded() => Button?.OnClick.RemoveListener(OnPressed);

    protected override void OnOpened()
    {
        _tick ??= Refresh;
        Refresh(0);
        TickProvider?.Subscribe(_tick, SubscriptionOrigin.Zone, TriggerType.OncePerSecondGameTime);
        MessageHub?.Subscribe<ZoneAdventureNpcSelected>(_ => ShowBuddy(), this);
        MessageHub?.Subscribe<ZoneFriendshipPointChangedEvent>(_ => ShowBuddy(), this);
    }

    protected override void OnClosed()
    {
        if (_tick is not null)
            TickProvider?.Unsubscribe(_tick, TriggerType.OncePerSecondGameTime);
        MessageHub?.UnsubscribeAll(this);
    }

    public bool IsFeatureUnlocked() =>
        FeatureUnlock == ZoneTypeNames.Key.None
        || InfoService?.Player?.Unlocks.IsFeatureUnlocked(FeatureUnlock) == true;

    // Once a friend was found the button stays; the list only grows while the view exists.
    private void Refresh(float delta)
    {
        if (IsFeatureUnlocked() && InfoService?.Player?.SkillTree is { } skills)
        {
            var found = new List<ZoneTypeNames.Key>();
            skills.GetAvailableSkillTrees(found);
            foreach (var npc in found.Where(npc => !_availableFriends.Contains(npc)))
                _availableFriends.Add(npc);
        }
        var shown = IsFeatureUnlocked() && _availableFriends.Count > 0;
        FriendshipButton?.SetActive(shown);
        if (!shown)
            return;
        var tree = InfoService?.Player?.SkillTree;
        NewBadge?.SetActive(
            _availableFriends.Any(npc => tree?.CanCompleteSkillSkillInTree(npc) == true)
        );
        ShowBuddy();
    }

    private void ShowBuddy()
    {
        var buddy = InfoService?.Player?.Friendship.SelectedNpc ?? ZoneTypeNames.Key.None;
        var hasBuddy = buddy != ZoneTypeNames.Key.None;
        BuddyPanel?.SetActive(hasBuddy);
        NoBuddyImage?.SetActive(!hasBuddy);
        if (!hasBuddy || InfoService?.Stage?.LevelData is not { } levels)
            return;
        BuddyImage?.ZoneType = buddy;
        var next = levels.GetXpForNextLevel(buddy, levels.GetLevel(buddy));
        FriendshipProgress?.FillAmount =
            next > 0 ? Math.Clamp((float)levels.GetXp(buddy) / next, 0, 1) : 1;
    }

    private void OnPressed()
    {
        if (TargetScreen is not null)
            MessageHub?.Publish(new OpenUiCommand(TargetScreen));
    }
}
