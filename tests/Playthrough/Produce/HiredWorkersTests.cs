using System.Globalization;
using Brindor.Engine.UI;
using Brindor.Game.Production;
using Brindor.Game.UI.Feedback.TextUserFeedback;
using Brindor.Game.UI.Hud;
using Brindor.Playthrough.Driver;
using Brindor.Playthrough.Support;
using Brindor.Playthrough.World;
using static Brindor.Playthrough.Produce.Producing;
using Key = Brindor.ZoneSimulation.Catalogue.ZoneTypeNames.Key;
using Theme = Brindor.Content.Theme.Theme;

namespace Brindor.Playthrough.Produce;

/// <summary>
/// With the cottage in store the island has no workers: the bakery offers to hire the missing one for a gem, and
/// bakes once it is hired.
/// </summary>
public sealed class HiredWorkersTests
{
    [Fact]
    public void A_workshop_short_of_workers_hires_them_for_gems_after_a_refused_first_offer()
    {
        using var player = Playing(new ShortHandedIslander());
        var main = player.Game.Main;
        var world = new WorldWatch(player);
        var toasts = new List<string>();
        main.MessageHub.Subscribe<ShowNotificationTextEvent>(t => toasts.Add(t.Text), this);

        var screen = OpenProductionScreen(player, Bakery(player));
        var offer = screen.PremiumWorkerView!;
        player.WaitUntil(() => offer.SceneObject.ActiveInHierarchy, "the offer to hire a worker");
        Assert.Equal("Hire 1 worker", offer.AmountText!.SceneObject.GetComponent<Label>()!.Text);
        Assert.Equal("0 / 0", screen.WorkersAmount!.Text);
        // Idle, the bakery says it needs one worker, in the colour of what is short.
        AssertHere(screen, running: false, "1", screen.WorkersNeededColor);
        var price = offer.PremiumButton!;
        Assert.Equal(1, price.PremiumPrice);

        // With the wheat bought, only the worker is missing: the bread stays out of the oven.
        var card = screen.Recipes[0];
        player.Tap(card.Draggable!.SceneObject.GetRect());
        player.WaitUntil(
            () => screen.BuyMissingResources!.ActiveInHierarchy,
            "the offer to buy the wheat"
        );
        player.Tap(screen.BuyMissingResourcesButton!.SceneObject.GetRect());
        Confirm(player);
        player.WaitUntil(() => Storage(player, Key.Wheat) == 2, "the wheat to be bought");
        DragCardToMainSlot(player, screen);
        player.WaitUntil(() => toasts.Contains("Not enough workers"), "the word that none is free");
        Assert.Equal(ProductionScreenView.SlotState.Empty, screen.MainSlot!.State);

        // Said no to, the offer costs nothing and stays.
        var gems = Gems(player);
        player.Tap(price.PremiumButton!.SceneObject.GetRect());
        Answer(player, "No");
        player.Step(10);
        Assert.Equal(gems, Gems(player));
        Assert.True(offer.SceneObject.ActiveInHierarchy, "The refused offer went away");
        Assert.Equal("0 / 0", screen.WorkersAmount.Text);

        player.Tap(price.PremiumButton.SceneObject.GetRect());
        Answer(player, "Yes");
        player.WaitUntil(() => !offer.SceneObject.ActiveInHierarchy, "the offer to go");
        Assert.Equal(gems - 1, Gems(player));
        player.WaitUntil(() => screen.WorkersAmount.Text == "1 / 1", "the hired worker to count");
        AssertHere(screen, running: false, "1", Theme.Ink);
        var shownGems = screen.HardCurrencyView!.HardCurrencyPanelProgress!.Text!;
        player.WaitUntil(
            () => shownGems.Text == Gems(player).ToString(CultureInfo.InvariantCulture),
            "the screen's gems to count the hire"
        );

        DragCardToMainSlot(player, screen);
        player.WaitUntil(
            () => screen.MainSlot.State == ProductionScreenView.SlotState.Filled,
            "the bread to go into the oven"
        );
        Assert.Equal("0 / 1", screen.WorkersAmount.Text);
        AssertHere(screen, running: true, "1", Theme.Ink);
        Assert.False(offer.SceneObject.ActiveInHierarchy, "The busy bakery offers more workers");
        CloseProductionScreen(player, screen);
        player.AssertTheBackendKeeps(world);
    }

    // The workshop's own workers: what it needs while idle, or who is at work while it makes something.
    private static void AssertHere(
        ProductionScreenView screen,
        bool running,
        string count,
        System.Drawing.Color colour
    )
    {
        Assert.Equal(!running, screen.IdleProductionWorkersPanel!.ActiveInHierarchy);
        Assert.Equal(running, screen.RunningProductionWorkersPanel!.ActiveInHierarchy);
        var shown = Assert.Single(screen.WorkersNeeded, text => text.SceneObject.ActiveInHierarchy);
        Assert.Equal(count, shown.Text);
        Assert.Equal(colour.ToArgb(), shown.Color.ToArgb());
    }

    private static void Answer(HeadlessPlayer player, string answer)
    {
        var question = player.Await(
            () => HeadlessPlayer.Shown<PremiumConfirmView>(),
            "the gem question"
        );
        // It stands by the offer in the top bar, and whole on screen.
        Canvas.ForceUpdateCanvases();
        var panel = question.Container!.SceneObject.GetRect().WorldRect;
        Assert.True(
            panel.X >= 0
                && panel.Y >= 0
                && panel.XMax <= player.WindowWidth
                && panel.YMax <= player.WindowHeight,
            $"The gem question at {panel} runs off the window"
        );
        player.Tap(HeadlessPlayer.Element(question, answer));
        player.WaitUntil(
            () => HeadlessPlayer.Shown<PremiumConfirmView>() is null,
            "the gem question to close"
        );
    }
}
