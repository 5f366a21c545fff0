/*
 * Names the text keys for the boat's screens, which templates such as BoatPopUpTemplates pass to
 * the builders of titles, texts and buttons. Most are spelled here, but the two for the
 * confirmation's note are taken from the pop-up class.
 */
using Brindor.Game.Boat;

namespace Brindor.Content.Screens.Boat;

/// <summary>The keys of the boat screens' own texts; their table is in the Texts folder beside this file.</summary>
public static class BoatTexts
{
    public const string Title = "Boat.title";
    public const string Leaves = "Boat.leaves";
    public const string Crate = "Boat.crate";
    public const string Find = "Boat.find";
    public const string Tiers = "Boat.tiers";
    public const string Close = "Boat.close";
    public const string DepositTitle = "Boat.depositTitle";
    public const string DepositReward = "Boat.depositReward";
    public const string DepositGoods = "Boat.depositGoods";
    public const string DepositCoupon = "Boat.depositCoupon";
    public const string ConfirmTitle = "Boat.confirmTitle";
    /// <summary>
    /// Aliases the pop-up's own constant so template and pop-up cannot drift apart. Confirm builds
    /// the note with this key; ConfirmEmpty names the wording for when no tier is reached.
    /// </summary>
    public const string ConfirmBody = BoatSendConfirmationPopUp.SomeReachedKey;
    public const string ConfirmEmpty = BoatSendConfirmationPopUp.NoneReachedKey;
    public const string ConfirmSend = "Boat.confirmSend";
    public const string ConfirmStay = "Boat.confirmStay";
    public const string TimerTitle = "Boat.timerTitle";
    public const string TimerBack = "Boat.timerBack";
    public const string TimerNext = "Boat.timerNext";
    public const string ArriveSoft = "Boat.arriveSoft";
    public const string ArriveHard = "Boat.arriveHard";
}
