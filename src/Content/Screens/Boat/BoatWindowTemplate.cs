using System.Drawing;
using System.Numerics;
using Brindor.Content.Icons;
using Brindor.Content.Shells.Visuals;
using Brindor.Content.Theme;
using Brindor.Engine.Animation;
using Brindor.Engine.Scenes;
using Brindor.Engine.Text;
using Brindor.Engine.UI;
using Brindor.Game.Boat;
using Brindor.Game.UI.Catalogue;
using Brindor.Game.UI.GameWidgets;
using Brindor.Game.UI.Layers;
using Brindor.ZoneSimulation.Catalogue;
using static Brindor.Content.Screens.AppShell.ShellParts;
using static Brindor.Content.Screens.Boat.BoatParts;
using static Brindor.Content.Screens.Building.BuildParts;

namespace Brindor.Content.Screens.Boat;

/// <summary>
/// The boat window: a panel along the foot with the boarding time left, the reward tiers with arrows between them,
/// and close and send; above it the boat's crates, framed by its own camera, and over each crate its bubble, with a
/// row per request.
/// </summary>
internal static class BoatWindowTemplate
{
    public const int Crates = 3;
    public const int Requests = 3;
    private const int TierRewards = 2;
    private const float LockIcon = 40;

    private const float TierGap = 340;
    private const float TierTop = 62;
    private const float RowHeight = 56;
    private const float CrateIcon = 32;
    private const float PanelHeight = 300;
    private static readonly Vector2 PanelSize = new(1760, PanelHeight);
    private static readonly Vector2 BubbleSize = new(240, 222);
    private static readonly Vector2 RowSize = new(224, 52);
    private static readonly Vector2 TierSize = new(310, 150);
    private static readonly Vector2 FootButton = new(330, Theme.Theme.ButtonHeight);
    private const float SideCaptionSize = 34;
    private const float LeavesWidth = 400;

    // Until the window has found the boat's crates in its camera, the bubbles wait in a row about where the crates
    // will show, the first crate's on the right as the boat's camera shows the first crate.
    private const float BubbleGap = 260;
    private const float BubbleRest = Theme.Theme.Spacing * 2 + PanelHeight;

    // The boat's camera frames its row of crates in a band across the window's middle: wide enough that the crates
    // stand further apart than their bubbles are wide, narrow enough that the outer crates leave room beside their
    // bubbles for the deposit widget; low enough that a bubble over a crate stays clear of the HUD's bar and its
    // notices, so the crates' feet may sink behind the panel's top edge.
    private const float CrateBandWidth = 790;
    private const float CrateBandHeight = 330;
    private const float CrateBandBottom = 265;

    /// <summary>The part of the window, above the panel, in which the boat's camera frames its crates.</summary>
    public static WindowPart CrateBand
    {
        get
        {
            var reference = UiLayerTable.ReferenceResolution;
            var bottom = CrateBandBottom / reference.Y;
            var side = CrateBandWidth / reference.X / 2;
            return new WindowPart(
                0.5f - side,
                0.5f + side,
                bottom,
                bottom + CrateBandHeight / reference.Y
            );
        }
    }

    // The deposit widget opens beside the pressed row, clear of its bubble.
    private const float WidgetOffset = 420;

    public static SceneObject Build(UiKit kit, UiDefinitions screens)
    {
        var view = ScreenRoot<BoatWindow>("BoatWindow");
        view.SendConfirmationPopUp = screens.TypeOf(Game.Boat.BoatScreens.SendConfirm);
        view.BoatDepositWidget = screens.TypeOf(Game.Boat.BoatScreens.Deposit);
        view.ArrowActiveColor = Theme.Theme.GreenDark;
        view.ArrowInactiveColor = Theme.Theme.CreamShade;
        var root = view.SceneObject;
        // Clear, so the boat shows under its bubbles; a press beside them still reaches it.
        var backdrop = Backdrop(root, Color.Transparent);
        view.CloseBackground = backdrop.SceneObject.AddComponent<Button>();
        var panel = kit.Panel(root, PanelSize);
        var foot = new Vector2(0.5f, 0);
        panel.Rect.AnchorMin = panel.Rect.AnchorMax = foot;
        panel.Rect.Pivot = foot;
        panel.Rect.AnchoredPosition = new Vector2(0, Theme.Theme.Spacing);
        var body = panel.Body.SceneObject;

        var title = Text(
            body,
            "Title",
            BoatTexts.Title,
            new Vector2(600, 60),
            face: FontStyle.Bold
        );
        title.SceneObject.GetComponent<Label>()!.Alignment = TextAnchor.MiddleLeft;
        Place(title.SceneObject.GetRect(), new Vector2(0, 1), new Vector2(300, -30));
        var leaves = Text(
            body,
            "Leaves",
            BoatTexts.Leaves,
            new Vector2(LeavesWidth, 60),
            face: FontStyle.Bold
        );
        leaves.SceneObject.GetComponent<Label>()!.Alignment = TextAnchor.MiddleRight;
        Place(leaves.SceneObject.GetRect(), Top, new Vector2(-LeavesWidth / 2 - 10, -30));
        view.LeavesText = leaves;
        view.TimerText = Plain(body, "Timer", new Vector2(360, 60), Theme.Theme.BodySize);
        view.TimerColor = Theme.Theme.GreenDark;
        view.EmptyWarningColor = Missing;
        view.TimerText.Alignment = TextAnchor.MiddleLeft;
        Place(view.TimerText.SceneObject.GetRect(), Top, new Vector2(190, -30));
        var tiers = Text(
            body,
            "TiersHeader",
            BoatTexts.Tiers,
            new Vector2(500, 60),
            face: FontStyle.Bold
        );
        tiers.SceneObject.GetComponent<Label>()!.Alignment = TextAnchor.MiddleRight;
        Place(tiers.SceneObject.GetRect(), new Vector2(1, 1), new Vector2(-250, -30));

        view.Bubbles = [.. Enumerable.Range(0, Crates).Select(c => Bubble(kit, root, c))];

        view.Rewards = [.. Enumerable.Range(0, Crates).Select(t => Tier(kit, screens, body, t))];
        view.RewardLevelArrows =
        [
            .. Enumerable
                .Range(0, Crates - 1)
                .Select(j =>
                {
                    var arrow = kit.Icon(body, TradeIcons.Arrow, 56);
                    arrow.RaycastTarget = false;
                    arrow.SceneObject.Name = "TierArrow" + j;
                    Place(
                        arrow.SceneObject.GetRect(),
                        Top,
                        new Vector2((j - 0.5f) * TierGap, -TierTop - TierSize.Y / 2)
                    );
                    return arrow;
                }),
        ];

        // Close and send stand either side of the tiers.
        view.CloseButton = Side(kit, body, "Close", BoatTexts.Close, ButtonStyle.Gold, 0);
        view.SendNowButton = Side(kit, body, "Send", BoatWindow.SendBoatKey, ButtonStyle.Green, 1);
        view.SendBoatText = view
            .SendNowButton.SceneObject.FindChild("Caption")!
            .GetComponent<Game.Localization.Components.LocalizedText>();
        var glow = kit.Icon(view.SendNowButton.SceneObject, TradeIcons.Check, 60);
        glow.RaycastTarget = false;
        Place(glow.SceneObject.GetRect(), new Vector2(1, 1), new Vector2(-16, -12));
        view.ClaimRewardHighlight = glow.SceneObject;
        return root;
    }

    /// <summary>A button in the body's middle height, at its left or right edge as side is 0 or 1.</summary>
    private static Button Side(
        UiKit kit,
        SceneObject body,
        string name,
        string key,
        ButtonStyle style,
        float side
    )
    {
        var button = Button(kit, body, name, key, style, FootButton);
        button.SceneObject.FindChild("Caption")!.GetComponent<Label>()!.FontSize = SideCaptionSize;
        var rect = button.SceneObject.GetRect();
        rect.AnchorMin = rect.AnchorMax = new Vector2(side, 1);
        rect.Pivot = new Vector2(side, 0.5f);
        rect.AnchoredPosition = new Vector2(0, -TierTop - TierSize.Y / 2);
        return button;
    }

    private static BoatWindowCrateBubble Bubble(UiKit kit, SceneObject root, int crate)
    {
        var rect = UiObjects.CreateRect("Crate" + crate, root, BubbleSize);
        rect.Pivot = new Vector2(0.5f, 0);
        Place(rect, new Vector2(0.5f, 0), new Vector2((1 - crate) * BubbleGap, BubbleRest));
        Card(kit, rect.SceneObject, Theme.Theme.Cream);
        var header = Styled(
            rect.SceneObject,
            "Header",
            BoatTexts.Crate,
            new Vector2(240, 40),
            28,
            FontStyle.Bold
        );
        // The first crate stands at the right of the boat as its camera shows it: the names count from the left.
        header.SetParameters(Crates - crate);
        Place(header.SceneObject.GetRect(), Top, new Vector2(0, -26));
        var bubble = rect.SceneObject.AddComponent<BoatWindowCrateBubble>();
        bubble.Items =
        [
            .. Enumerable.Range(0, Requests).Select(i => Item(kit, rect.SceneObject, i)),
        ];
        return bubble;
    }

    private static BoatWindowCrateItem Item(UiKit kit, SceneObject parent, int index)
    {
        var rect = UiObjects.CreateRect("Request" + index, parent, RowSize);
        Place(rect, Top, new Vector2(0, -48 - RowSize.Y / 2 - index * RowHeight));
        var frame = UiObjects.CreateRect("Selection", rect.SceneObject, RowSize + new Vector2(14));
        Card(kit, frame.SceneObject, Theme.Theme.Gold);
        frame.SceneObject.SetActive(false);
        var background = kit.Sliced(rect.SceneObject, ThemeImages.Card);
        var item = rect.SceneObject.AddComponent<BoatWindowCrateItem>();
        item.ItemSelection = frame.SceneObject;
        item.ConditionSatisfied = Enough;
        item.ConditionUnsatisfied = Missing;
        item.Button = rect.SceneObject.AddComponent<Button>();
        item.Button.TargetGraphic = background;
        item.Icon = Icon(rect.SceneObject, 42, "Icon");
        Place(item.Icon.SceneObject.GetRect(), new Vector2(0, 0.5f), new Vector2(30, 0));
        item.Amount = Plain(rect.SceneObject, "Amount", new Vector2(84, 50), 26);
        item.Amount.Alignment = TextAnchor.MiddleLeft;
        Place(item.Amount.SceneObject.GetRect(), new Vector2(0, 0.5f), new Vector2(96, 0));
        item.GuidanceButton = Button(
            kit,
            rect.SceneObject,
            "Find",
            BoatTexts.Find,
            ButtonStyle.Gold,
            new Vector2(88, 44)
        );
        item.GuidanceButton.SceneObject.FindChild("Caption")!.GetComponent<Label>()!.FontSize = 22;
        Place(item.GuidanceButton.SceneObject.GetRect(), new Vector2(1, 0.5f), new Vector2(-48, 0));
        item.TooltipPositionRight = Anchor(rect.SceneObject, "WidgetRight", WidgetOffset);
        item.TooltipPositionLeft = Anchor(rect.SceneObject, "WidgetLeft", -WidgetOffset);
        return item;
    }

    private static Transform Anchor(SceneObject parent, string name, float across)
    {
        var rect = UiObjects.CreateRect(name, parent, Vector2.Zero);
        Place(rect, Middle, new Vector2(across, 0));
        return rect.Transform;
    }

    private static BoatWindowRewardListItem Tier(
        UiKit kit,
        UiDefinitions screens,
        SceneObject body,
        int tier
    )
    {
        var rect = UiObjects.CreateRect("Tier" + tier, body, TierSize);
        Place(rect, Top, new Vector2((tier - 1) * TierGap, -TierTop - TierSize.Y / 2));
        var row = rect.SceneObject.AddComponent<BoatWindowRewardListItem>();
        // The card takes the press that, held, says what the tier asks for.
        Card(kit, rect.SceneObject, Theme.Theme.CreamShade).RaycastTarget = true;
        row.TooltipSource = rect.SceneObject.AddComponent<TooltipSource>();
        row.TooltipSource.TooltipView = screens.TypeOf(Game.UI.Tooltips.TooltipScreens.Text);
        // A source names what it explains; the row's text is its own.
        row.TooltipSource.ZoneTypeSource = ZoneTypeNames.Key.Boat;
        var reached = UiObjects.CreateRect(
            BoatTierAnimations.ReachedPart,
            rect.SceneObject,
            Vector2.Zero
        );
        reached.Stretch();
        Card(kit, reached.SceneObject, Theme.Theme.GreenLight);
        row.Crates =
        [
            .. Enumerable
                .Range(0, Crates)
                .Select(k =>
                {
                    var crate = Crate(kit, rect.SceneObject, "TierCrate" + k, CrateIcon);
                    Place(
                        crate.SceneObject.GetRect(),
                        Top,
                        new Vector2(-TierSize.X / 2 + 32 + k * (CrateIcon + 8), -28)
                    );
                    return crate;
                }),
        ];
        row.Rewards = Rewards(rect.SceneObject, TierRewards, new Vector2(0, -100));
        var padlock = kit.Icon(rect.SceneObject, SocialIcons.Lock, LockIcon);
        padlock.RaycastTarget = false;
        padlock.SceneObject.Name = BoatTierAnimations.LockPart;
        Place(padlock.SceneObject.GetRect(), Top, new Vector2(TierSize.X / 2 - 40, -28));
        row.LockedUnlockedAnimator = rect.SceneObject.AddComponent<Animator>();
        row.LockedUnlockedAnimator.Controller = BoatTierAnimations.Tier();
        return row;
    }
}
