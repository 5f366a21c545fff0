/*
 * Builds the friends button of the HUD and the level-up screen as trees of scene objects, made
 * entirely in code. Both entry methods work alike: they create a root carrying a view component,
 * hang the elements under it, store them in the view's fields and return the root. The private
 * helpers make the progress displays, a bar, a heart and a slider, which share one pattern: a
 * still background, a fill, and a counter component that is given the fill or its slider. No
 * friendship data is read here, so texts start empty and amounts are left to the views.
 */
using System.Drawing;
using System.Numerics;
using Brindor.Content.Icons;
using Brindor.Content.Screens.Player;
using Brindor.Content.Theme;
using Brindor.Engine.Scenes;
using Brindor.Engine.UI;
using Brindor.Game.Friendship;
using Brindor.Game.Progression.RewardScreen;
using Brindor.Game.UI.Catalogue;
using Brindor.Game.UI.DropsAnimation;
using Brindor.Game.UI.Screens;
using static Brindor.Content.Screens.AppShell.ShellParts;
using static Brindor.Content.Screens.Building.BuildParts;
using static Brindor.Content.Screens.Social.SocialParts;

namespace Brindor.Content.Screens.Social;

/// <summary>The friends list, one friend's page with its gifts, and the HUD's friends button.</summary>
internal static partial class FriendshipTemplates
{
    private static readonly Vector2 PanelSize = new(1500, 900);
    private static readonly Vector2 ItemSize = new(400, 520);
    private static readonly Vector2 BarSize = new(320, 30);
    private static readonly Vector2 SmallButton = new(170, 84);
    private static readonly Vector2 CardSize = new(520, 640);
    private static readonly Vector2 StripSize = new(820, 200);
    private static readonly Vector2 GiftSize = new(150, 170);
    private static readonly Vector2 RewardSize = new(180, 64);

    // The player's figure and the friend's portrait, either side of the friendship mark.
    private static readonly Vector2 PortraitFigure = new(200, 250);
    /// <summary>
    /// The player stands at minus this distance and the friend at plus, so the pair stays even
    /// about the mark. Figures 200 wide centred at 230 have their inner edges at 130, while the 90
    /// wide mark ends at 45, which leaves 85 between them.
    /// </summary>
    private const float PortraitX = 230;
    private const float PortraitY = 90;
    /// <summary>
    /// The alpha of 0x50 is 80 of 255, about a third, so the unfilled heart stays visible without
    /// competing with the filled one.
    /// </summary>
    private static readonly Color Faint = Color.FromArgb(0x50, 0x6A, 0x40, 0x22);
    private const int Items = 2;
    private const int RewardSlots = 3;
    private const float BuddyHeart = 40;
    /// <summary>
    /// The icon's name is the text of the friendship points key, so the kit has to know a picture
    /// under exactly that text.
    /// </summary>
    private static readonly string HeartIcon =
        ZoneSimulation.Catalogue.ZoneTypeNames.Key.FriendshipPoints.ToString();
    private static readonly Vector2 LevelUpRewardRow = new(900, 150);
    private const float LevelUpRewardY = -205;

    /// <summary>The level-up's reward cards against the reward screen's.</summary>
    private const float LevelUpCardScale = 0.45f;
    private const int MilestoneRewards = 3;

    // A milestone's reward before the friendship reaches it: greyed, still recognisable.
    private static readonly Color LockedReward = Color.FromArgb(0xFF, 0x9A, 0x90, 0x84);

    /// <summary>
    /// Returns the view's root rather than the button below it. The view receives two faces for the
    /// same button: the plain friends icon, and a buddy panel with portrait and heart. The target
    /// screen may be null and is passed on unchecked.
    /// </summary>
    public static SceneObject HudButton(UiKit kit, UiViewType? screen)
    {
        var view = Hud.HudParts.PartRoot<FriendshipHUDButton>("HudFriends");
        view.TargetScreen = screen;
        var button = Hud.HudParts.IconButton(
            kit,
            view.SceneObject,
            "Friends",
            SocialIcons.Friends,
            SocialTexts.HudButton
        );
        // The first place of the bottom-right row, beside storage.
        Hud.HudParts.CornerButton(
            button.SceneObject.GetRect(),
            new Vector2(1, 0),
            new Vector2(-Hud.HudParts.Margin, Hud.HudParts.Margin)
        );
        view.Button = button;
        view.FriendshipButton = button.SceneObject;
        // Hearts won on the island fly to the friends, not to the coins beside the other user resources.
        Hud.HudParts.Target(
            button.SceneObject,
            ZoneSimulation.Catalogue.ZoneTypeNames.Group.UserResources,
            ZoneSimulation.Catalogue.ZoneTypeNames.Key.FriendshipPoints
        );
        // The lookup relies on the icon button naming its picture after the icon. The exclamation
        // mark checks nothing at run time, so under another name the view would be left without
        // this image.
        var icon = button.SceneObject.FindChild(SocialIcons.Friends)!;
        view.NoBuddyImage = icon;
        var buddy = UiObjects.CreateRect(
            "Buddy",
            button.SceneObject,
            new Vector2(Hud.HudParts.ButtonIcon)
        );
        // Anchor and pivot both sit at the middle of the top edge, so the offset of -12 puts the
        // panel's top 12 below the button's top, whatever height either has.
        buddy.AnchorMin = buddy.AnchorMax = new Vector2(0.5f, 1);
        buddy.Pivot = new Vector2(0.5f, 1);
        buddy.AnchoredPosition = new Vector2(0, -12);
        view.BuddyPanel = buddy.SceneObject;
        view.BuddyImage = Icon(buddy.SceneObject, Hud.HudParts.ButtonIcon - 12, "BuddyIcon");
        // The heart's middle lies a third of its size inside the panel's lower right corner. With
        // a size of 40 that is about 13.3 inside, and as half the heart is 20, it hangs about 6.7
        // over both edges.
        view.FriendshipProgress = At(
            CountingHeart(kit, buddy.SceneObject, BuddyHeart),
            Hud.HudParts.ButtonIcon / 2 - BuddyHeart / 3,
            -Hud.HudParts.ButtonIcon / 2 + BuddyHeart / 3
        );
        // The star's middle is 14 inside the upper right corner and half its size is 26, so it
        // stands 12 over both edges. Mark stops it from taking the pointer, so a press on it is
        // not lost to the badge.
        view.NewBadge = At(
            Mark(kit, button.SceneObject, HudIcons.Star, 52),
            Hud.HudParts.ButtonSize / 2 - 14,
            Hud.HudParts.ButtonSize / 2 - 14
        ).SceneObject;
        // Hidden last, once its parts are wired, so the view already holds them when it first
        // shows a buddy. Until then the plain icon is the face on display.
        view.BuddyPanel.SetActive(false);
        return view.SceneObject;
    }

    // A friendship bar: a green fill that grows from the left as hearts land.
    private static DropTargetProgressRectTransform CountingBar(SceneObject parent, Vector2 size)
    {
        var bar = Track(parent, size);
        var fill = UiObjects.CreateRect("Fill", bar.SceneObject, size);
        // Anchors and pivot share the middle of the left edge, which pins the fill there: a change
        // of width moves the right end alone. A centred pivot would make it grow both ways.
        fill.AnchorMin = fill.AnchorMax = fill.Pivot = new Vector2(0, 0.5f);
        fill.AnchoredPosition = Vector2.Zero;
        var image = fill.SceneObject.AddComponent<Image>();
        image.Color = Theme.Theme.Green;
        image.RaycastTarget = false;
        var counter = bar.SceneObject.AddComponent<DropTargetProgressRectTransform>();
        counter.Bar = fill;
        return counter;
    }

    // A heart at the buddy's foot that fills from the bottom as hearts land; its faint outline shows what is left.
    private static DropTargetProgressImage CountingHeart(UiKit kit, SceneObject parent, float size)
    {
        // Two copies of one icon share this holder at the same size, the faint one created before
        // the fill so that the fill covers it. The counter sits on the holder, which lets the
        // caller place the whole heart through the returned component.
        var holder = UiObjects.CreateRect("Progress", parent, new Vector2(size));
        var empty = kit.Icon(holder.SceneObject, HeartIcon, size);
        empty.Color = Faint;
        empty.RaycastTarget = false;
        var fill = kit.Icon(holder.SceneObject, HeartIcon, size);
        fill.Type = ImageType.Filled;
        fill.FillMethod = FillMethod.Vertical;
        fill.RaycastTarget = false;
        var counter = holder.SceneObject.AddComponent<DropTargetProgressImage>();
        counter.Bar = fill;
        return counter;
    }

    // The sunken cream track every friendship bar fills.
    private static RectTransform Track(SceneObject parent, Vector2 size)
    {
        // Returns the track without a fill, because the callers differ there: CountingBar adds a
        // fill of fixed size, CountingSlider a stretched area for a slider. The caller also adds
        // its own counter to this object.
        var track = UiObjects.CreateRect("Progress", parent, size);
        var back = track.SceneObject.AddComponent<Image>();
        back.Color = Theme.Theme.CreamShade;
        back.RaycastTarget = false;
        return track;
    }

    // A friendship slider: a green fill along a cream track, moved by the hearts that land, never by the pointer.
    private static DropTargetProgressSlider CountingSlider(SceneObject parent, Vector2 size)
    {
        var track = Track(parent, size);
        var area = UiObjects.CreateRect("FillArea", track.SceneObject, Vector2.Zero);
        // The area is created with no size and takes the track's by stretching, so the slider's
        // fill follows the size passed in without repeating it.
        area.Stretch();
        var fill = UiObjects.CreateRect("Fill", area.SceneObject, Vector2.Zero);
        var image = fill.SceneObject.AddComponent<Image>();
        image.Color = Theme.Theme.Green;
        image.RaycastTarget = false;
        var slider = track.SceneObject.AddComponent<Slider>();
        slider.FillRect = fill;
        // Switching off interaction blocks input but not changes from code, so the counter can
        // still move the slider.
        slider.Interactable = false;
        var counter = track.SceneObject.AddComponent<DropTargetProgressSlider>();
        counter.Slider = slider;
        return counter;
    }

    /// <summary>
    /// Builds the screen from the top down in offsets from the body's middle: heading, the two
    /// portraits with the mark between, level, status, reward row and claim button. The screen
    /// catalogue is needed just for the three reward cards.
    /// </summary>
    public static SceneObject LevelUp(UiKit kit, UiDefinitions screens)
    {
        var view = ScreenRoot<FriendshipLevelUpScreen>("FriendshipLevelUp");
        var size = new Vector2(1100, 880);
        var body = TitledPanel(kit, view.SceneObject, size, SocialTexts.LevelUpTitle, Dim);
        view.TopHeadingText = At(Plain(body, "Heading", new Vector2(size.X - 120, 56), 38), 0, 240);
        // The heading carries the player's name.
        UserText.Fit(view.TopHeadingText, view.TopHeadingText.FontSize);
        view.PlayerPortrait = PlayerPreview.Build(
            kit,
            body,
            PortraitFigure,
            new Vector2(-PortraitX, PortraitY)
        );
        view.NpcPortrait = NpcFigure.Build(
            kit,
            body,
            "Npc",
            PortraitFigure,
            new Vector2(PortraitX, PortraitY)
        );
        At(Mark(kit, body, SocialIcons.Friends, 90), 0, 100);
        view.FriendshipLevel = At(Plain(body, "Level", new Vector2(80, 56), 44), 0, -10);
        // Created empty because the wording depends on the level reached; the view fills it
        // through this field.
        view.FriendshipStatus = At(
            Text(body, "Status", string.Empty, new Vector2(600, 48), 34, Theme.Theme.TitleFace),
            0,
            -60
        );
        var row = Hud.RewardTemplates.CardRow(body, LevelUpRewardRow, Theme.Theme.Spacing);
        row.AnchoredPosition = new Vector2(0, LevelUpRewardY);
        view.RewardParent = row;
        // Kept hidden apart from the row, whose cards are made anew for every level-up.
        var templates = UiObjects.CreateRect("Templates", body, Vector2.Zero).SceneObject;
        // One template per kind of reward view, all at the same scale so that mixed rewards line
        // up in the row. A further kind of reward needs its own template and its own field on the
        // view.
        view.ItemRewardTemplate = Hud.RewardTemplates.Card<ItemRewardItemView>(
            kit,
            templates,
            screens,
            LevelUpCardScale
        );
        view.FriendshipRewardTemplate = Hud.RewardTemplates.Card<FriendshipRewardItemView>(
            kit,
            templates,
            screens,
            LevelUpCardScale
        );
        view.BoostRewardTemplate = Hud.RewardTemplates.Card<BoostRewardItemView>(
            kit,
            templates,
            screens,
            LevelUpCardScale
        );
        // One call on the shared parent hides all three templates; none of them is switched off by
        // itself here. A new template therefore belongs under this parent, or it would show on the
        // screen.
        templates.SetActive(false);
        view.ClaimRewardsButton = Button(
            kit,
            body,
            "Claim",
            SocialTexts.Claim,
            ButtonStyle.Green,
            CloseSize
        );
        OnBottom(view.ClaimRewardsButton, 0);
        return view.SceneObject;
    }
}
