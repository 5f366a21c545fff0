/*
 * Builds the object trees of three boat screens: the deposit widget, the send confirmation and the
 * timer. BoatScreens registers Deposit, Confirm and Timer as factories, and each call makes a
 * fresh root with its view component, adds the parts and stores in the view those it will need
 * later, then returns the root. Only layout, text keys and colours are set here; amounts, prices
 * and click handling are left to the views. Positions anchored to Top go down as y gets more
 * negative, while those on the foot are measured up from the bottom edge.
 */
using System.Globalization;
using System.Numerics;
using Brindor.Content.Icons;
using Brindor.Content.Theme;
using Brindor.Engine.Scenes;
using Brindor.Engine.Text;
using Brindor.Engine.UI;
using Brindor.Game.Boat;
using Brindor.Game.Localization.Components;
using static Brindor.Content.Screens.AppShell.ShellParts;
using static Brindor.Content.Screens.Boat.BoatParts;
using static Brindor.Content.Screens.Building.BuildParts;

namespace Brindor.Content.Screens.Boat;

/// <summary>The boat's small screens: loading one request, the question before sending, and the boat away.</summary>
internal static class BoatPopUpTemplates
{
    /// <summary>
    /// Confirm makes one row for each tier, numbered from 0. The locked-text keys count from 1, so
    /// this number also decides how many of those keys must exist.
    /// </summary>
    private const int Tiers = 3;
    private const int TierRewards = 2;
    /// <summary>
    /// Timer centres its tiles with (i - 1) * 150, which is symmetric only for three; another count
    /// needs that formula changed as well.
    /// </summary>
    private const int NextRequests = 3;
    private static readonly Vector2 DepositSize = new(560, 500);
    /// <summary>
    /// Used by both buttons in Deposit and the soft button in Timer. Its width also sets that of
    /// the premium button and its caption in Timer, so a change here moves the spacing on two
    /// screens.
    /// </summary>
    private static readonly Vector2 PayButton = new(220, 170);
    private static readonly Vector2 ConfirmSize = new(1100, 860);
    private static readonly Vector2 TierRow = new(940, 106);

    // The close button stands at the left of the timer's foot, the two ways to bring the boat back right of it.
    private const float SoftAcross = 40;
    /// <summary>
    /// Measured from the body's middle, like SoftAcross. With buttons 220 wide, the soft one covers
    /// -70 to 150 and this one 285 to 505, so widening PayButton eats into the gap of 135.
    /// </summary>
    private const float HardAcross = 395;
    private static readonly Vector2 TimerSize = new(1100, 760);

    public static SceneObject Deposit(UiKit kit)
    {
        var view = ScreenRoot<BoatDepositWidget>("BoatDeposit");
        view.ConditionSatisfiedTextColor = Enough;
        view.ConditionUnSatisfiedTextColor = Missing;
        var panel = kit.Panel(view.SceneObject, DepositSize);
        view.Panel = panel.Rect;
        // The title is created empty and gets its words from the LocalizedPlainText added below,
        // which holds the key. The panel is built by hand here instead of through TitledPanel
        // because the view also needs its Rect.
        var title = kit.Title(panel, string.Empty);
        title.FontSize = Theme.Theme.BodySize * 1.2f;
        title.SceneObject.AddComponent<LocalizedPlainText>().Key = BoatTexts.DepositTitle;
        var body = panel.Body.SceneObject;
        var reward = Text(body, "RewardHeader", BoatTexts.DepositReward, new Vector2(400, 44), 30);
        Place(reward.SceneObject.GetRect(), Top, new Vector2(0, -96));
        view.DepositRewards = Rewards(body, TierRewards, new Vector2(0, -160));

        // Half a button plus 8 puts the centres at -118 and 118, which leaves 16 between the two
        // buttons whatever width PayButton has.
        var (regular, regularIcon, regularPrice) = PriceButton(
            kit,
            body,
            "LoadGoods",
            BoatTexts.DepositGoods,
            ButtonStyle.Green,
            PayButton,
            -PayButton.X / 2 - 8
        );
        view.DepositRegular = regular;
        view.RegularItemImage = regularIcon;
        view.RegularItemPrice = regularPrice;
        var (premium, couponIcon, couponPrice) = PriceButton(
            kit,
            body,
            "LoadCoupon",
            BoatTexts.DepositCoupon,
            ButtonStyle.Gold,
            PayButton,
            PayButton.X / 2 + 8
        );
        view.DepositPremium = premium;
        view.SpecialItemImage = couponIcon;
        view.SpecialItemPrice = couponPrice;
        return view.SceneObject;
    }

    public static SceneObject Confirm(UiKit kit)
    {
        var view = ScreenRoot<BoatSendConfirmationPopUp>("BoatSendConfirmation");
        var body = TitledPanel(kit, view.SceneObject, ConfirmSize, BoatTexts.ConfirmTitle, Dim);
        var note = Text(body, "Note", BoatTexts.ConfirmBody, new Vector2(900, 110));
        Place(note.SceneObject.GetRect(), Top, new Vector2(0, -150));
        view.Note = note;
        // The spread runs the Select at once, so the rows are created here, in tier order, and an
        // index in RewardItems is the tier's number. Left as a lazy query, the rows would be built
        // only when enumerated, and again on each pass.
        view.RewardItems = [.. Enumerable.Range(0, Tiers).Select(t => ConfirmTier(kit, body, t))];
        view.CloseButton = Foot(kit, body, "Stay", BoatTexts.ConfirmStay, ButtonStyle.Gold, 0);
        view.SendButton = Foot(kit, body, "SendNow", BoatTexts.ConfirmSend, ButtonStyle.Green, 1);
        return view.SceneObject;
    }

    /// <summary>
    /// Builds one tier row holding both of its looks, reached and not reached, and hands the parts
    /// of each to the row component to switch between. Nothing is hidden here except the tick
    /// inside the crate, which Crate itself turns off.
    /// </summary>
    private static BoatSendConfirmationPopUpRewardItem ConfirmTier(
        UiKit kit,
        SceneObject body,
        int tier
    )
    {
        var rect = UiObjects.CreateRect("Tier" + tier, body, TierRow);
        // Rows start 236 below the top and repeat every 118, the row's 106 plus a gap of 12, so
        // the centres of tiers 0, 1 and 2 lie at -289, -407 and -525.
        Place(rect, Top, new Vector2(0, -236 - TierRow.Y / 2 - tier * (TierRow.Y + 12)));
        Card(kit, rect.SceneObject, Theme.Theme.CreamShade);
        var row = rect.SceneObject.AddComponent<BoatSendConfirmationPopUpRewardItem>();
        var reached = UiObjects.CreateRect("Reached", rect.SceneObject, Vector2.Zero);
        reached.Stretch();
        Card(kit, reached.SceneObject, Theme.Theme.GreenLight);
        row.UnlockedBackground = reached.SceneObject;
        // The key is composed from the tier, so tier 0 reads "CargoFerry.rewardTooltipLocked1".
        // These keys are not in BoatTexts, and a search for the full key will not find this use.
        var crates = Text(
            rect.SceneObject,
            "Need",
            string.Create(
                CultureInfo.InvariantCulture,
                $"CargoFerry.rewardTooltipLocked{tier + 1}"
            ),
            new Vector2(280, 60),
            30,
            FontStyle.Bold
        );
        Place(crates.SceneObject.GetRect(), new Vector2(0, 0.5f), new Vector2(170, 0));
        var tick = kit.Icon(rect.SceneObject, TradeIcons.Check, 64);
        tick.RaycastTarget = false;
        Place(tick.SceneObject.GetRect(), new Vector2(1, 0.5f), new Vector2(-60, 0));
        row.UnlockedStatusImage = tick.SceneObject;
        // Shares the tick's spot at the right edge, since the two stand for opposite states of the
        // same row.
        var open = Crate(kit, rect.SceneObject, "Open", 52);
        Place(open.SceneObject.GetRect(), new Vector2(1, 0.5f), new Vector2(-60, 0));
        row.LockedStatusImage = open.SceneObject;
        var rewards = UiObjects.CreateRect(
            "Rewards",
            rect.SceneObject,
            new Vector2(360, TierRow.Y)
        );
        Place(rewards, Middle, new Vector2(130, 0));
        // One group around the container lets both rewards be faded together without touching the
        // row's text or cards.
        row.DisabledCanvasRewards = [rewards.SceneObject.AddComponent<CanvasGroup>()];
        // Rewards measures from the container's top, so half the row's height, 53, centres them
        // vertically.
        row.Rewards = Rewards(rewards.SceneObject, TierRewards, new Vector2(0, -TierRow.Y / 2));
        return row;
    }

    public static SceneObject Timer(UiKit kit)
    {
        var view = ScreenRoot<BoatTimerPopup>("BoatTimer");
        view.GreenColor = Enough;
        // Despite the field's name it receives Missing, the colour Deposit uses for an unsatisfied
        // condition.
        view.WhiteColor = Missing;
        var body = TitledPanel(kit, view.SceneObject, TimerSize, BoatTexts.TimerTitle, Dim);
        var back = Text(
            body,
            "Back",
            BoatTexts.TimerBack,
            new Vector2(400, 56),
            face: FontStyle.Bold
        );
        Place(back.SceneObject.GetRect(), Top, new Vector2(0, -120));
        view.TimerText = Plain(body, "Timer", new Vector2(600, 80), Theme.Theme.TitleSize);
        view.TimerText.Color = Theme.Theme.GreenDark;
        Place(view.TimerText.SceneObject.GetRect(), Top, new Vector2(0, -190));
        var next = Text(body, "Next", BoatTexts.TimerNext, new Vector2(600, 50));
        Place(next.SceneObject.GetRect(), Top, new Vector2(0, -270));
        view.NextOrderImages =
        [
            .. Enumerable
                .Range(0, NextRequests)
                .Select(i =>
                {
                    var rect = UiObjects.CreateRect("NextRequest" + i, body, new Vector2(120));
                    // Gives centres at -150, 0 and 150; tiles 120 wide leave 30 between them.
                    Place(rect, Top, new Vector2((i - 1) * 150, -360));
                    Card(kit, rect.SceneObject);
                    var item = rect.SceneObject.AddComponent<NextOrderItemView>();
                    item.ZoneTypeImage = Icon(rect.SceneObject, 88, "Icon");
                    return item;
                }),
        ];
        var (soft, whistle, price) = PriceButton(
            kit,
            body,
            "ArriveSoft",
            BoatTexts.ArriveSoft,
            ButtonStyle.Gold,
            PayButton,
            SoftAcross
        );
        view.ArriveNowSoftButton = soft;
        view.SoftSkipItemImage = whistle;
        view.SoftSkipPrice = price;
        var hard = Premium(
            kit,
            body,
            "ArriveHard",
            new Vector2(PayButton.X, Theme.Theme.ButtonHeight)
        );
        Place(
            hard.SceneObject.GetRect(),
            new Vector2(0.5f, 0),
            new Vector2(HardAcross, Theme.Theme.ButtonHeight / 2)
        );
        // The premium button carries its price, so its caption is a separate text above it.
        // Centred 40 over the button's top and 50 high, it clears the button by 15.
        var arrive = Text(
            body,
            "ArriveNow",
            BoatTexts.ArriveHard,
            new Vector2(PayButton.X, 50),
            30,
            FontStyle.Bold
        );
        Place(
            arrive.SceneObject.GetRect(),
            new Vector2(0.5f, 0),
            new Vector2(HardAcross, Theme.Theme.ButtonHeight + 40)
        );
        // All three fields come from the one premium component, so replacing it means setting them
        // together.
        view.ArriveNowHardButton = hard.PremiumButton;
        view.ArriveNowHardButtonPremium = hard;
        view.HardCurrencyPriceText = hard.PremiumPriceText;
        view.CloseButton = Foot(kit, body, "Close", BoatTexts.Close, ButtonStyle.Gold, 0);
        return view.SceneObject;
    }
}
