/*
 * Compares the HUD's labels with the zone's own numbers, read through ZoneReadings, before and
 * after a bush is picked. Further tests open and close the storage screen from its HUD button and
 * look at the experience bar at the last level, in the HUD and in the profile. The helpers at the
 * end find a label by its HUD view type and element name. Lookups give null while a part is not
 * shown, so the tests wait for a part before they read it.
 */
using System.Globalization;
using Brindor.Engine.Desktop.Input;
using Brindor.Engine.Scenes;
using Brindor.Engine.UI;
using Brindor.Game.Characters.Player;
using Brindor.Game.Hud.Buttons;
using Brindor.Game.Hud.Counters;
using Brindor.Game.Hud.Feedback;
using Brindor.Game.UI.DropsAnimation.Impl;
using Brindor.Playthrough.Driver;
using Brindor.Playthrough.Support;
using Brindor.ZoneSimulation.Catalogue;

namespace Brindor.Playthrough.Hud;

/// <summary>A new player reads the HUD, picks a berry bush, watches the loot fly home and opens a screen from the HUD.</summary>
public sealed class HudCountersTests
{
    /// <summary>
    /// An upper limit: the loop stops sooner if the bush goes inactive, and a bush that outlasts
    /// the taps is left to the checks that follow.
    /// </summary>
    private const int PatientTaps = 5;
    private const int StepsBetweenTaps = 300;

    [Fact]
    public void The_counters_show_the_zone_and_follow_it_when_a_picked_bush_sends_its_loot_flying()
    {
        using var player = HeadlessPlayer.StartFresh();
        player.WaitUntil(() => player.Playable.IsPlayable, "the game to become playable");
        var zone = new ZoneReadings(player);
        player.WaitUntil(
            () => Counter<EnergyBarHudView>("Amount") is not null,
            "the energy counter"
        );
        AssertCountersShowTheZone(zone);
        var energyBefore = zone.Energy;
        var berriesBefore = zone.Stored(ZoneTypeNames.Key.Berries);
        var arrivals = new List<ResourceDropArrivedEvent>();
        // Subscribed before the first tap, so no landing is missed; the sum of the arrivals is
        // later held against the whole gain in storage.
        player.Game.Main.MessageHub.Subscribe<ResourceDropArrivedEvent>(arrivals.Add, this);

        var bush = Finding.WorldObjects(nameof(ZoneTypeNames.Key.BerryBush)).First();

        // The bush gives its berries after a few tugs: a tap sends the character for each.
        for (var tap = 0; tap < PatientTaps && bush.ActiveInHierarchy; tap++)
        {
            player.Tap(bush);
            player.Step(StepsBetweenTaps);
        }
        Assert.True(zone.Energy < energyBefore, "Picking the bush spent no energy");
        // Waits for a berry landing and for no icons left in flight, as the amounts only add up
        // once the last has landed. If the drops view is not shown, the comparison with null is
        // false and the wait goes on.
        player.WaitUntil(
            () =>
                arrivals.Any(a => a.Resource == ZoneTypeNames.Key.Berries)
                && Drops()?.CurrentAmountDrops == 0,
            "the berries' icons to fly from the bush and land"
        );
        Assert.True(
            zone.Stored(ZoneTypeNames.Key.Berries) > berriesBefore,
            "No berries were stored"
        );
        Assert.All(arrivals, a => Assert.Equal("Storage", a.Target.SceneObject.Name));
        // The icons together must carry exactly what was stored: if berries went from 4 to 7,
        // landings of 2 and 1 add up to the 3 gained.
        Assert.Equal(
            zone.Stored(ZoneTypeNames.Key.Berries) - berriesBefore,
            arrivals.Where(a => a.Resource == ZoneTypeNames.Key.Berries).Sum(a => a.Amount)
        );
        // The label may trail behind the zone's value, so it is awaited before all the counters
        // are compared again.
        player.WaitUntil(
            () => Counter<EnergyBarHudView>("Amount")!.Text == $"{zone.Energy}/{zone.MaxEnergy}",
            "the energy counter to show the spent energy"
        );
        AssertCountersShowTheZone(zone);
        player.ThrowIfErrors();
    }

    [Fact]
    public void A_hud_button_opens_its_screen_and_escape_closes_it()
    {
        using var player = HeadlessPlayer.StartFresh();
        player.WaitUntil(() => player.Playable.IsPlayable, "the game to become playable");
        var ui = player.Game.Main.UiService;
        var storage = player.Game.Screens.StorageScreenUi!;
        player.WaitUntil(() => StorageButton() is not null, "the storage button");

        player.Tap(StorageButton()!);

        player.WaitUntil(() => ui.IsUiCurrentlyOpen(storage), "the storage screen to open");
        // The HUD has to be gone before Escape is pressed, or the later wait for the storage
        // button could pass without the HUD ever having come back.
        player.WaitUntil(() => StorageButton() is null, "the HUD to make way");
        player.Step(10);
        player.Press(Key.Escape);
        player.WaitUntil(
            () => !ui.IsUiCurrentlyOpen(storage),
            "Escape to close the storage screen"
        );
        player.WaitUntil(() => StorageButton() is not null, "the HUD to come back");
        player.ThrowIfErrors();
    }

    private static ResourceDropsView? Drops() => Finding.Shown<ResourceDropsView>();

    [Fact]
    public void At_the_last_level_the_experience_bar_is_full_and_reads_as_done_in_the_hud_and_the_profile()
    {
        // Starts at the last level with experience left over, so a bar that still worked out a
        // share of a next level would not read as done.
        using var player = HeadlessPlayer.StartWith(
            new SettledIslander(LastLevel, 100, 10) { Xp = 140 }
        );
        player.WaitUntil(() => player.Playable.IsPlayable, "the game to become playable");
        var profile = player.Await(() => Finding.Shown<HudProfileView>(), "the level counter");
        player.WaitUntil(
            () => Counter<HudProfileView>("Xp")?.Text == TopLevel,
            "the experience to read as the top level"
        );

        Assert.Equal(Text(LastLevel), Counter<HudProfileView>("Level")!.Text);
        // Normalize turns the current amount into a share of the bar, and 1 means full.
        Assert.Equal(1, profile.Progress!.Normalize(profile.Progress.CurrentAmount));

        player.Tap(player.Await(() => Finding.Element<HudProfileView>("Profile"), "the badge"));
        var screen = player.Await(() => Finding.Shown<ProfileScreenView>(), "the profile");
        // Gives the profile's bar time to fill before its amount is read.
        player.Step(StepsBetweenTaps);
        Assert.Equal(TopLevel, screen.ExperienceBar!.TextElement!.Text);
        Assert.Equal(1, screen.ExperienceBar.Image!.FillAmount, 0.01f);
        Assert.Equal(
            "You have reached the top level",
            screen.NextLevelCaption!.SceneObject.GetComponent<Label>()!.Text
        );
        Assert.False(screen.LevelRewardView!.SceneObject.ActiveSelf);
        player.ThrowIfErrors();
    }

    private const string TopLevel = "Top level";

    /// <summary>
    /// Has to be the highest level of the played design, since the test waits for the top level
    /// text instead of an amount.
    /// </summary>
    private const int LastLevel = 15;

    /// <summary>
    /// Gives null both when the element is not found and when its object has no label, so it can be
    /// polled inside a wait.
    /// </summary>
    private static Label? Counter<TPart>(string name)
        where TPart : Component => Finding.Element<TPart>(name)?.SceneObject.GetComponent<Label>();

    // Several HUD buttons share the one view; the storage button is the one named so.
    private static RectTransform? StorageButton() =>
        Finding.Element<HudScreenButtonView>("Storage");

    /// <summary>
    /// Reads both sides at one moment without waiting, so callers must first let the labels catch
    /// up with the zone. Energy and experience read as current/maximum, such as 7/20; the others
    /// are plain numbers.
    /// </summary>
    private static void AssertCountersShowTheZone(ZoneReadings zone)
    {
        Assert.Equal(Text(zone.Coins), Counter<HudSoftCurrencyView>("Amount")!.Text);
        Assert.Equal(Text(zone.Gems), Counter<HudHardCurrencyView>("Amount")!.Text);
        Assert.Equal($"{zone.Energy}/{zone.MaxEnergy}", Counter<EnergyBarHudView>("Amount")!.Text);
        Assert.Equal(Text(zone.Level), Counter<HudProfileView>("Level")!.Text);
        Assert.Equal($"{zone.XpInLevel}/{zone.XpOfLevel}", Counter<HudProfileView>("Xp")!.Text);
    }

    /// <summary>
    /// The invariant culture keeps the expected digits the same whatever the machine's regional
    /// settings.
    /// </summary>
    private static string Text(int value) => value.ToString(CultureInfo.InvariantCulture);
}
