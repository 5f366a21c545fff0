using System.Numerics;
using Brindor.Content.Icons;
using Brindor.Content.Theme;
using Brindor.Engine.Scenes;
using Brindor.Engine.Text;
using Brindor.Engine.UI;
using Brindor.Game.Boat;
using Brindor.Game.Composition;
using Brindor.Game.UI.Catalogue;
using static Brindor.Content.Screens.AppShell.ShellParts;
using static Brindor.Content.Screens.Boat.BoatParts;
using static Brindor.Content.Screens.Building.BuildParts;

namespace Brindor.Content.Screens.Boat;

/// <summary>
/// The boat window: the boarding time left at the top, a card per crate with a row per request, the reward tiers
/// below with arrows between them, and close and send along the foot.
/// </summary>
internal static class BoatWindowTemplate
{
    public const int Crates = 3;
    public const int Requests = 3;
    private const int TierRewards = 2;

    private const float CardGap = 510;
    private const float CardTop = 128;
    private const float RowHeight = 94;
    private const float TierTop = 500;
    private const float CrateIcon = 40;
    private static readonly Vector2 PanelSize = new(1640, 900);
    private static readonly Vector2 CardSize = new(480, 350);
    private static readonly Vector2 RowSize = new(440, 88);
    private static readonly Vector2 TierSize = new(440, 160);

    // The deposit widget opens this far beside the pressed row, clear of it.
    private const float WidgetOffset = 520;

    public static SceneObject Build(UiKit kit, MainInstaller main, UiDefinitions screens)
    {
        var view = ScreenRoot<BoatWindow>("BoatWindow");
        view.MessageHub = main.MessageHub;
        view.InfoService = main.ZoneInfoService;
        view.UiServiceWrapper = main.UiService;
        view.TickProvider = main.TickProvider;
        view.TimeService = main.TimeService;
        view.GuidanceService = main.DeepLinkGuidanceService;
        view.SendConfirmationPopUp = screens.BoatConfirmPopupUi;
        view.BoatDepositWidget = screens.LoadCrateTooltipUi;
        view.ArrowActiveColor = Theme.Theme.GreenDark;
        view.ArrowInactiveColor = Theme.Theme.CreamShade;
        var root = view.SceneObject;
        var backdrop = Backdrop(root, Dim);
        view.CloseBackground = backdrop.SceneObject.AddComponent<Button>();
        var panel = kit.Panel(root, PanelSize);
        kit.Title(panel, string.Empty)
            .SceneObject.AddComponent<Game.Localization.Components.LocalizedPlainText>()
            .Key = BoatTexts.Title;
        var body = panel.Body.SceneObject;

        var leaves = Text(
            body,
            "Leaves",
            BoatTexts.Leaves,
            new Vector2(360, 60),
            face: FontStyle.Bold
        );
        leaves.SceneObject.GetComponent<Label>()!.Alignment = TextAnchor.MiddleRight;
        Place(leaves.SceneObject.GetRect(), Top, new Vector2(-190, -98));
        view.TimerText = Plain(body, "Timer", new Vector2(360, 60), Theme.Theme.BodySize);
        view.TimerText.Color = Theme.Theme.GreenDark;
        view.TimerText.Alignment = TextAnchor.MiddleLeft;
        Place(view.TimerText.SceneObject.GetRect(), Top, new Vector2(190, -98));

        view.Bubbles = [.. Enumerable.Range(0, Crates).Select(c => Bubble(kit, main, body, c))];

        var tiers = Text(
            body,
            "TiersHeader",
            BoatTexts.Tiers,
            new Vector2(700, 56),
            face: FontStyle.Bold
        );
        Place(tiers.SceneObject.GetRect(), Top, new Vector2(0, -TierTop - 4));
        view.Rewards = [.. Enumerable.Range(0, Crates).Select(t => Tier(kit, main, body, t))];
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
                        new Vector2((j - 0.5f) * CardGap, -TierTop - 40 - TierSize.Y / 2)
                    );
                    return arrow;
                }),
        ];

        view.CloseButton = Foot(kit, body, "Close", BoatTexts.Close, ButtonStyle.Gold, 0);
        view.SendNowButton = Foot(kit, body, "Send", BoatWindow.SendBoatKey, ButtonStyle.Green, 1);
        view.SendBoatText = view
            .SendNowButton.SceneObject.FindChild("Caption")!
            .GetComponent<Game.Localization.Components.LocalizedText>();
        var glow = kit.Icon(view.SendNowButton.SceneObject, TradeIcons.Check, 60);
        glow.RaycastTarget = false;
        Place(glow.SceneObject.GetRect(), new Vector2(1, 1), new Vector2(-16, -12));
        view.ClaimRewardHighlight = glow.SceneObject;
        return root;
    }

    private static BoatWindowCrateBubble Bubble(
        UiKit kit,
        MainInstaller main,
        SceneObject body,
        int crate
    )
    {
        var rect = UiObjects.CreateRect("Crate" + crate, body, CardSize);
        Place(rect, Top, new Vector2((crate - 1) * CardGap, -CardTop - CardSize.Y / 2));
        Card(kit, rect.SceneObject, Theme.Theme.CreamShade);
        var header = Styled(
            rect.SceneObject,
            "Header",
            BoatTexts.Crate,
            new Vector2(400, 56),
            face: FontStyle.Bold
        );
        header.SetParameters(crate + 1);
        Place(header.SceneObject.GetRect(), Top, new Vector2(0, -34));
        var bubble = rect.SceneObject.AddComponent<BoatWindowCrateBubble>();
        bubble.Items =
        [
            .. Enumerable.Range(0, Requests).Select(i => Item(kit, main, rect.SceneObject, i)),
        ];
        return bubble;
    }

    private static BoatWindowCrateItem Item(
        UiKit kit,
        MainInstaller main,
        SceneObject parent,
        int index
    )
    {
        var rect = UiObjects.CreateRect("Request" + index, parent, RowSize);
        Place(rect, Top, new Vector2(0, -66 - RowSize.Y / 2 - index * RowHeight));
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
        item.Icon = Icon(rect.SceneObject, main, 76, "Icon");
        Place(item.Icon.SceneObject.GetRect(), new Vector2(0, 0.5f), new Vector2(56, 0));
        item.Amount = Plain(rect.SceneObject, "Amount", new Vector2(170, 70), Theme.Theme.BodySize);
        item.Amount.Alignment = TextAnchor.MiddleLeft;
        Place(item.Amount.SceneObject.GetRect(), new Vector2(0, 0.5f), new Vector2(195, 0));
        item.GuidanceButton = Button(
            kit,
            rect.SceneObject,
            "Find",
            BoatTexts.Find,
            ButtonStyle.Gold,
            new Vector2(140, 72)
        );
        item.GuidanceButton.SceneObject.FindChild("Caption")!.GetComponent<Label>()!.FontSize = 30;
        Place(item.GuidanceButton.SceneObject.GetRect(), new Vector2(1, 0.5f), new Vector2(-82, 0));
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
        MainInstaller main,
        SceneObject body,
        int tier
    )
    {
        var rect = UiObjects.CreateRect("Tier" + tier, body, TierSize);
        Place(rect, Top, new Vector2((tier - 1) * CardGap, -TierTop - 40 - TierSize.Y / 2));
        var row = rect.SceneObject.AddComponent<BoatWindowRewardListItem>();
        row.Background = Card(kit, rect.SceneObject);
        row.LockedColor = Theme.Theme.CreamShade;
        row.UnlockedColor = Theme.Theme.GreenLight;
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
                        new Vector2(-TierSize.X / 2 + 40 + k * (CrateIcon + 10), -32)
                    );
                    return crate;
                }),
        ];
        row.Rewards = Rewards(rect.SceneObject, main, TierRewards, new Vector2(0, -106));
        var status = Text(
            rect.SceneObject,
            "Status",
            BoatWindowRewardListItem.UnlockedKey,
            new Vector2(260, 44),
            26
        );
        status.SceneObject.GetComponent<Label>()!.Color = Theme.Theme.InkSoft;
        status.SceneObject.GetComponent<Label>()!.Alignment = TextAnchor.MiddleRight;
        Place(status.SceneObject.GetRect(), Top, new Vector2(TierSize.X / 2 - 145, -32));
        row.Status = status;
        return row;
    }
}
