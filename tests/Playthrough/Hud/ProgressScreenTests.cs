/*
 * Plays through the HUD's progress screens in a headless game: the level-up, the profile with its
 * look and name inputs, the energy tooltip and the reward cards. Each test starts its own player,
 * reaches its screen by input or by a message on the hub, waits for the view and acts on it. It
 * then checks the view together with the game state, recorded messages or claim callbacks behind
 * it. Many expected amounts, levels and prices are literals, so a change to the game's design
 * values has to be carried over here. ThrowIfErrors closes each test, so errors during the play
 * fail it as well.
 */
using Brindor.Engine.UI;
using Brindor.Game.Characters.Player;
using Brindor.Game.Hud;
using Brindor.Game.Hud.Buttons;
using Brindor.Game.Hud.States;
using Brindor.Game.Progression.LevelUp;
using Brindor.Game.Progression.RewardScreen;
using Brindor.Game.UI.Toggles;
using Brindor.Game.World.Energy;
using Brindor.Playthrough.Driver;
using Brindor.Playthrough.Quests;
using Brindor.Playthrough.Support;
using Brindor.ZoneSimulation.Actions;
using Brindor.ZoneSimulation.Data;
using Key = Brindor.ZoneSimulation.Catalogue.ZoneTypeNames.Key;

namespace Brindor.Playthrough.Hud;

/// <summary>A player reaches a new level, reads the profile, asks about energy and claims a set of rewards.</summary>
public sealed class ProgressScreenTests
{
    /// <summary>
    /// Most taps given to one reward screen; when they run out, the Contains check after the loop
    /// fails the test.
    /// </summary>
    private const int PatientTaps = 8;
    /// <summary>
    /// The loop divides this by ten, so 30 frames pass after each tap, and eight taps allow 240
    /// such frames for a screen.
    /// </summary>
    private const int StepsBetweenTaps = 300;

    [Fact]
    public void Handing_in_a_quest_past_the_threshold_shows_the_new_level_with_its_unlocks_and_its_coins_land()
    {
        // The starting experience lies short of level two by a gap that the first quest's reward
        // closes, so one hand-in is enough to bring up the level-up screen.
        using var player = HeadlessPlayer.StartWith(
            new SettledIslander(1, 100, 10) { Xp = QuestLog.XpShortOfLevelTwo }
        );
        player.WaitUntil(() => player.Playable.IsPlayable, "the game to become playable");
        var zone = new ZoneReadings(player);
        // Read before the quest is handed in, as the base of the coin sum at the end; a later
        // reading could already contain the rewards.
        var coinsBefore = zone.Coins;
        var info = player.Game.Main.ZoneInfoService;

        // The first quest: chop the oak by the baker.
        player.HandInFirstQuest();

        player.WaitUntil(
            () => HeadlessPlayer.Shown<LevelUpScreenView>() is not null,
            "the level-up screen"
        );
        var screen = HeadlessPlayer.Shown<LevelUpScreenView>()!;
        Assert.Equal(2, screen.Level);
        Assert.Equal("2", screen.LevelText!.Text);
        // The slots' template loads with the first level shown.
        player.WaitUntil(() => screen.LevelRewardView!.ShownSlots.Any(), "the level's rewards");
        var slots = screen.LevelRewardView!.ShownSlots.ToList();
        // The order is part of the check, and the checks by index below depend on it.
        Assert.Equal(
            [Key.SoftCurrency, Key.ResourceSkipFeature, Key.Bench, Key.Carrot],
            slots.Select(s => s.ZoneType)
        );
        // These 30 coins are the level's share of the sum that the coin counter has to reach at
        // the end.
        Assert.Equal("30", slots[0].Amount!.Text);
        Assert.True(slots[0].Amount!.SceneObject.ActiveSelf);
        // One of a thing shows no number; what is new carries its ribbon.
        Assert.False(slots[1].Amount!.SceneObject.ActiveSelf);
        // Bench and Carrot are the level's unlocks and carry the ribbon; the coins in slot 0 must
        // not.
        Assert.True(slots[2].WasUnlocked!.ActiveSelf);
        Assert.True(slots[3].WasUnlocked!.ActiveSelf);
        Assert.False(slots[0].WasUnlocked!.ActiveSelf);
        // The button stands clear of the cards, so every card's name can be read.
        var okay = HeadlessPlayer.Element(screen, "Okay").WorldRect;
        // Compares the button's world rectangle with that of each slot, so a layout change that
        // pushes one under the other fails with the name of the covered card.
        Assert.All(
            slots,
            slot =>
                Assert.False(
                    okay.Overlaps(slot.SceneObject.GetRect().WorldRect),
                    $"Okay covers {slot.ZoneType}"
                )
        );

        player.Tap(HeadlessPlayer.Element(screen, "Okay"));

        player.WaitUntil(
            () => HeadlessPlayer.Shown<LevelUpScreenView>() is null,
            "the level-up screen to close"
        );
        // Going through the screen must also confirm the level; an entry left here would mean the
        // level-up is still pending after the player has seen it.
        Assert.Empty(info.Player!.LevelXp.UnconfirmedLevelUps);
        Assert.Equal(2, zone.Level);
        // The level gives 30 and the quest 20, so a player who began with 100 must read 150. The
        // label is compared as plain digits, so a thousands separator would not match, and it is
        // awaited because the counter may trail the state.
        player.WaitUntil(
            () =>
                Finding
                    .Element<Game.Hud.Counters.HudSoftCurrencyView>("Amount")
                    ?.SceneObject.GetComponent<Label>()
                    ?.Text
                == (coinsBefore + 30 + 20).ToString(
                    System.Globalization.CultureInfo.InvariantCulture
                ),
            "the coin counter to show the quest's and the level's coins"
        );
        player.ThrowIfErrors();
    }

    /// <summary>
    /// Covers the profile's whole round: the rewards of the next level, a look dropped and then a
    /// look saved, and both ways of closing the screen.
    /// </summary>
    [Fact]
    public void The_profile_bar_opens_the_profile_with_the_next_levels_rewards_and_button_and_escape_close_it()
    {
        using var player = HeadlessPlayer.StartFresh();
        player.WaitUntil(() => player.Playable.IsPlayable, "the game to become playable");
        var ui = player.Game.Main.UiService;
        var profile = player.Game.Screens.ProfileScreenUi!;

        player.Tap(
            player.Find("Profile", Finding.Element<HudProfileView>("Profile")!.SceneObject.Parent)
        );
        player.WaitUntil(
            () => HeadlessPlayer.Shown<ProfileScreenView>() is not null,
            "the profile"
        );
        var screen = HeadlessPlayer.Shown<ProfileScreenView>()!;
        Assert.Equal("Islander", screen.PlayerNameText!.Text);
        // The reward view looks one level ahead, so a fresh player sees level 2 here.
        Assert.Equal(2, screen.LevelRewardView!.Level);
        player.WaitUntil(() => screen.LevelRewardView.ShownSlots.Any(), "the next level's rewards");
        Assert.Contains(screen.LevelRewardView.ShownSlots, s => s.ZoneType == Key.Carrot);

        // Choosing another look and dropping it publishes nothing; saving a tone publishes only the tone.
        var changes = new List<object>();
        // Both kinds of action go into one list, so a single count shows whether saving a tone
        // also sent a gender change.
        player.Game.Main.MessageHub.Subscribe<ZoneCharacterChangeSkinToneAction>(
            a => changes.Add(a),
            this
        );
        player.Game.Main.MessageHub.Subscribe<ZoneCharacterChangeGenderAction>(
            a => changes.Add(a),
            this
        );
        // The first pass picks a tone and cancels; the second picks the same tone and saves, so
        // the button pressed last is the difference between them.
        player.Tap(HeadlessPlayer.Element(screen, "Customize"));
        player.Tap(HeadlessPlayer.Element(screen, "Skin2"));
        // Only the chosen tone and gender stand unveiled.
        Assert.Equal(
            [true, true, false],
            new[] { screen.Skin0Button, screen.Skin1Button, screen.Skin2Button }.Select(Veiled)
        );
        // Exactly one of the two must be veiled; which one is left open, so the check does not
        // depend on the player's starting gender.
        Assert.NotEqual(Veiled(screen.FemaleButton), Veiled(screen.MaleButton));
        player.Tap(HeadlessPlayer.Element(screen, "Cancel"));
        player.WaitUntil(
            () => !screen.CustomizePopupPanel!.SceneObject.ActiveSelf,
            "the look panel to close"
        );
        // Ties the later entry to Save: without this check, an action sent by picking or
        // cancelling could be taken for the saved one.
        Assert.Empty(changes);
        player.Tap(HeadlessPlayer.Element(screen, "Customize"));
        player.Tap(HeadlessPlayer.Element(screen, "Skin2"));
        player.Tap(HeadlessPlayer.Element(screen, "Save"));
        player.WaitUntil(() => changes.Count > 0, "the new skin tone to be saved");
        // The published action must also reach the player's data, where the button Skin2 is stored
        // as tone 2.
        Assert.Equal(2, player.Game.Main.ZoneInfoService.Player!.Customization.SkinTone);
        // Single fails on a second entry, so a gender action sent along with the tone is caught
        // here.
        Assert.IsType<ZoneCharacterChangeSkinToneAction>(Assert.Single(changes));

        player.Tap(HeadlessPlayer.Element(screen, "Close"));
        player.WaitUntil(
            () => !ui.IsUiCurrentlyOpen(profile),
            "the close button to close the profile"
        );

        // The profile is opened a second time because the close button has just shut it and Escape
        // needs an open screen to act on.
        player.Tap(
            player.Find("Profile", Finding.Element<HudProfileView>("Profile")!.SceneObject.Parent)
        );
        player.WaitUntil(() => ui.IsUiCurrentlyOpen(profile), "the profile to open again");
        player.Step(10);
        player.Press(Engine.Desktop.Input.Key.Escape);
        player.WaitUntil(() => !ui.IsUiCurrentlyOpen(profile), "Escape to close the profile");
        player.ThrowIfErrors();
    }

    [Fact]
    public void The_profiles_rename_button_takes_a_new_name_that_the_profile_then_shows()
    {
        using var player = HeadlessPlayer.StartFresh();
        player.WaitUntil(() => player.Playable.IsPlayable, "the game to become playable");
        player.Tap(
            player.Find("Profile", Finding.Element<HudProfileView>("Profile")!.SceneObject.Parent)
        );
        var screen = player.Await(() => HeadlessPlayer.Shown<ProfileScreenView>(), "the profile");

        // The profile opens the name input itself, not through the HUD's chart.
        var hudOpens = 0;
        // Subscribed once the profile is already up, so the tap that opened it cannot add to the
        // count and only what follows from Rename is seen.
        player.Game.Main.MessageHub.Subscribe<MainHudState.OpenUiCommand>(_ => hudOpens++, this);
        player.Tap(HeadlessPlayer.Element(screen, "Rename"));
        var naming = player.Await(
            () => HeadlessPlayer.Shown<Game.Characters.Views.CharacterNameView>(),
            "the name input"
        );
        Assert.Equal(0, hudOpens);
        // The input must start with the current name; otherwise the typing below would not show
        // that a selected name is replaced.
        Assert.Equal("Islander", naming.NameInput!.Text);
        // The whole name is selected, so the first key replaces it.
        foreach (
            var key in (Engine.Desktop.Input.Key[])
                [Engine.Desktop.Input.Key.T, Engine.Desktop.Input.Key.O, Engine.Desktop.Input.Key.M]
        )
            player.Press(key);
        player.Tap(HeadlessPlayer.Element(naming, "Save"));
        // The keys are pressed without Shift, so the result is lower case. A name such as
        // "Islandertom" would mean the old text was not selected.
        player.WaitUntil(
            () => screen.PlayerNameText!.Text == "tom",
            "the profile to show the new name"
        );
        // The label could change without the name being stored, so the player's data is read as
        // well.
        Assert.Equal("tom", player.Game.Main.ZoneInfoService.Player!.Customization.CharacterName);
        player.ThrowIfErrors();
    }

    [Fact]
    public void A_tap_on_the_energy_counter_opens_its_tooltip_and_a_tap_elsewhere_closes_it()
    {
        using var player = HeadlessPlayer.StartFresh();
        player.WaitUntil(() => player.Playable.IsPlayable, "the game to become playable");
        var zone = new ZoneReadings(player);

        player.Tap(Finding.Element<Game.Hud.Counters.EnergyBarHudView>("Energy")!);

        player.WaitUntil(
            () => HeadlessPlayer.Shown<EnergyTooltipView>() is not null,
            "the energy tooltip"
        );
        var tooltip = HeadlessPlayer.Shown<EnergyTooltipView>()!;
        player.Step(5);
        // The tooltip has two faces, and the energy at this moment decides which to expect: below
        // the maximum it offers a refill at a price, at or above it the amounts are shown, such as
        // "12/10" for 12 energy of 10.
        if (zone.Energy < zone.MaxEnergy)
        {
            Assert.True(tooltip.MissingEnergyContainer!.ActiveSelf);
            Assert.Equal(15, tooltip.OpenEnergyShopButton!.PremiumPrice);
        }
        else
        {
            Assert.True(tooltip.OverfillEnergyContainer!.ActiveSelf);
            Assert.Equal($"{zone.Energy}/{zone.MaxEnergy}", tooltip.OverfillText!.Text);
        }

        // Open grass low on the left, clear of the panel.
        player.Tap(
            new System.Numerics.Vector2(player.WindowWidth * 0.2f, player.WindowHeight * 0.3f)
        );
        player.WaitUntil(
            () => HeadlessPlayer.Shown<EnergyTooltipView>() is null,
            "the tooltip to close"
        );
        player.ThrowIfErrors();
    }

    /// <summary>
    /// The same button has two meanings in turn: the first press only turns the cards over, and the
    /// claim callback may run only after that.
    /// </summary>
    [Fact]
    public void A_reward_screen_opens_its_cards_on_the_first_press_and_is_claimed_once_on_the_next()
    {
        using var player = HeadlessPlayer.StartFresh();
        player.WaitUntil(() => player.Playable.IsPlayable, "the game to become playable");
        // Counts runs of the callback handed over with the command, which is how the test tells
        // opening the cards from claiming them.
        var claims = 0;
        // Three rewards make three cards in the same order, so the first card must read 25.
        List<ZoneIntData> rewards =
        [
            new(Key.SoftCurrency, 25),
            new(Key.Wood, 3),
            new(Key.HardCurrency, 2),
        ];
        // As a boat or a trader asks for it once a deal is done.
        player.Game.Main.MessageHub.Publish(
            new OpenRewardScreenCommand(() => claims++, rewards, Key.None)
        );

        player.WaitUntil(
            () => HeadlessPlayer.Shown<RewardScreenView>() is not null,
            "the reward screen"
        );
        var screen = HeadlessPlayer.Shown<RewardScreenView>()!;
        Assert.Equal(3, screen.RewardItems.Count);
        var claim = HeadlessPlayer.Element(screen, "Claim");
        player.Tap(claim);
        player.WaitUntil(() => screen.RewardItems.All(c => c.IsOpen), "every card to open");
        // Had the first press claimed as well, the count would be 1 here, before the player had
        // asked for anything.
        Assert.Equal(0, claims);
        Assert.Equal("25", screen.RewardItems[0].Amount!.Text);

        // The screen point is taken once, so the second tap lands on the same spot even if the
        // first has already begun to close the screen. The pair acts as a double tap, which must
        // still claim once.
        var where = HeadlessPlayer.ScreenPointOf(claim);
        player.Tap(where);
        player.Tap(where);
        player.WaitUntil(
            () => HeadlessPlayer.Shown<RewardScreenView>() is null,
            "the reward screen to close"
        );
        // The extra frames let a late second claim show up before the count is checked.
        player.Step(30);
        Assert.Equal(1, claims);
        player.ThrowIfErrors();
    }

    /// <summary>
    /// Both commands are published before either screen is awaited, so the second has to be held
    /// until the first is claimed, without being lost or merged into it.
    /// </summary>
    [Fact]
    public void Two_queued_rewards_show_one_after_the_other_and_each_is_claimed_once()
    {
        using var player = HeadlessPlayer.StartFresh();
        player.WaitUntil(() => player.Playable.IsPlayable, "the game to become playable");
        // Names are recorded instead of a number, so the list shows the order of the claims as
        // well as how often each ran.
        var claims = new List<string>();
        var hub = player.Game.Main.MessageHub;
        // A boat and a trader finishing in one moment.
        hub.Publish(
            new OpenRewardScreenCommand(
                () => claims.Add("boat"),
                [new(Key.SoftCurrency, 25)],
                Key.None
            )
        );
        hub.Publish(
            new OpenRewardScreenCommand(
                () => claims.Add("trader"),
                [new(Key.Wood, 3), new(Key.HardCurrency, 2)],
                Key.None
            )
        );

        // The card count tells the screens apart: one for the boat, two for the trader. Waiting
        // for it keeps the boat's closing screen from being taken for the trader's.
        foreach (var (cards, claimed) in new[] { (1, "boat"), (2, "trader") })
        {
            var screen = player.Await(
                () =>
                    HeadlessPlayer.Shown<RewardScreenView>() is { } shown
                    && shown.RewardItems.Count == cards
                        ? shown
                        : null,
                $"the reward screen with {cards} cards"
            );
            // Cards turn over by themselves; a press turns the rest, the next one claims.
            var claim = HeadlessPlayer.ScreenPointOf(HeadlessPlayer.Element(screen, "Claim"));
            // The number of presses is not fixed, because cards may have turned over already. If
            // the first tap opens the cards and the second claims, the loop stops after two and
            // sends no further tap to the screen that comes next.
            for (var tap = 0; tap < PatientTaps && !claims.Contains(claimed); tap++)
            {
                player.Tap(claim);
                player.Step(StepsBetweenTaps / 10);
            }
            Assert.Contains(claimed, claims);
        }

        player.WaitUntil(
            () => HeadlessPlayer.Shown<RewardScreenView>() is null,
            "the last reward screen to close"
        );
        player.Step(30);
        // Comparing the whole list catches a wrong order and a double claim alike: boat, boat,
        // trader would fail.
        Assert.Equal(["boat", "trader"], claims);
        player.ThrowIfErrors();
    }

    /// <summary>
    /// A choice counts as veiled while the disabled picture of its TwoPictureToggle is active. The
    /// null-forgiving marks check nothing at run time, so a missing toggle, component or picture
    /// throws and fails the test instead of passing for unveiled.
    /// </summary>
    private static bool Veiled(Toggle? choice) =>
        choice!.SceneObject.GetComponent<TwoPictureToggle>()!.DisabledGraphic!.ActiveSelf;
}
