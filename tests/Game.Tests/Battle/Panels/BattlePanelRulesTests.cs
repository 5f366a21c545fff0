/*
 * Checks the small rules behind the battle panels: clock texts, card swipes, result shares, wave
 * texts, squad slots, ability cooldowns and the encounter dialog's enemy groups. Many are called
 * directly as static functions with plain values. The others run on views whose parts are attached
 * by hand, and Group, Slot and Squad at the end supply the shared pieces.
 */
using System.Numerics;
using Brindor.Battle.Definitions;
using Brindor.Battle.Model;
using Brindor.Battle.Simulation;
using Brindor.Battle.Units;
using Brindor.Engine.Hosting;
using Brindor.Engine.Scenes;
using Brindor.Engine.UI;
using Brindor.Game.Battle.Encounters;
using Brindor.Game.Battle.Panels;
using Brindor.Game.Tests.Localization;
using Brindor.Modules.StateCharts.Factory;
using Brindor.ZoneSimulation.Config.Stages;
using Brindor.ZoneSimulation.Data;
using Brindor.ZoneSimulation.State;
using Key = Brindor.ZoneSimulation.Catalogue.ZoneTypeNames.Key;

namespace Brindor.Game.Tests.Battle.Panels;

/// <summary>What the battle's panels show and decide, with the faults of their rules mended.</summary>
public sealed class BattlePanelRulesTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public BattlePanelRulesTests() => _host.Step();

    /// <summary>
    /// The clock test installs English texts through static calls, so they are reset after each
    /// test and cannot leak into another.
    /// </summary>
    public void Dispose()
    {
        _host.Dispose();
        EnglishTexts.Reset();
    }

    /// <summary>
    /// Seconds are rounded up before they are split: 178.5 becomes 179, which is 2 m 59 s, and
    /// 179.2 becomes 180, which is 3 m with the zero seconds left out. Time below zero reads as 0
    /// s.
    /// </summary>
    [Theory]
    [InlineData(180f, false, "3 m")]
    [InlineData(179.2f, false, "3 m")]
    [InlineData(178.5f, false, "2 m 59 s")]
    [InlineData(0.4f, false, "1 s")]
    [InlineData(-1f, false, "0 s")]
    [InlineData(61f, true, "1 m 1 s")]
    public void The_clock_reads_the_time_left_rounded_up_in_the_running_language(
        float seconds,
        bool military,
        string shown
    )
    {
        EnglishTexts.Install();
        var clock = new SceneObject("Clock").AddComponent<TimeText>();
        clock.TimeFormat = military ? TimeTextFormat.MilitaryTime : TimeTextFormat.Default;
        Assert.Equal(shown, clock.FormatTime(seconds));
    }

    /// <summary>
    /// An icon asked for without a name falls back to the embossed clock. With the icon off the
    /// text goes through unchanged.
    /// </summary>
    [Theory]
    [InlineData(false, "", "2m")]
    [InlineData(true, "", "<sprite=\"InlineIcons\" name=\"clock_embossed_pos\">2m")]
    [InlineData(true, "hourglass", "<sprite=\"InlineIcons\" name=\"hourglass\">2m")]
    public void A_duration_icon_stands_before_the_time_when_asked_for(
        bool icon,
        string iconName,
        string shown
    )
    {
        var label = new SceneObject("Clock").AddComponent<Label>();
        // The clock sits on the label's own scene object and finds the label there, as no
        // reference is passed to it.
        var clock = label.SceneObject.AddComponent<TimeText>();
        clock.ShowDurationIcon = icon;
        clock.IconName = iconName;
        clock.UpdateLabel("2m");
        Assert.Equal(shown, label.Text);
    }

    /// <summary>
    /// The last two rows lift for different reasons. (-6, 6) covers only 6 of the 10 threshold but
    /// goes up as much as sideways, while (30, -12) is mostly sideways and downwards but moves 12
    /// vertically. (-10, 2) meets neither condition.
    /// </summary>
    [Theory]
    // A level swipe either way scrolls the list; upwards, or steeply, the card lifts.
    [InlineData(10, 0, false)]
    [InlineData(-10, 0, false)]
    [InlineData(-10, 2, false)]
    [InlineData(0, 10, true)]
    [InlineData(-6, 6, true)]
    [InlineData(30, -12, true)]
    public void A_card_lifts_for_a_swipe_up_and_lets_the_list_scroll_for_one_sideways(
        float dx,
        float dy,
        bool lifts
    ) => Assert.Equal(lifts, UnitCardView.LiftsCard(new Vector2(dx, dy), verticalThreshold: 10));

    [Fact]
    public void A_side_that_had_no_troops_shows_an_empty_slider_and_losses_show_their_share()
    {
        // With no squads there is no starting size to divide by, so the share has to be a plain 0.
        Assert.Equal(0, BattleResultPanelPresenter.SurvivingShare([]));
        var squad = Squad(Key.BAC_PL_Swordsmen, 8);
        // Lowering the size after creation stands for losses: 2 left of the 8 that went in gives
        // 0.25.
        squad.SquadSize = 2;
        Assert.Equal(0.25f, BattleResultPanelPresenter.SurvivingShare([squad]));
    }

    [Fact]
    public void The_wave_texts_name_the_wave_fought_and_the_one_to_come()
    {
        // Both methods take a wave index counted from 0. Index 1 of 3 is shown as wave 2/3, while
        // the prepare text looks one wave ahead, so index 0 announces wave 2.
        Assert.Equal("Wave 2/3", BattleUiPanelPresenter.WaveText(1, 3));
        Assert.Equal("Prepare for Wave 2", BattlePreparePanelPresenter.PrepareText(0));
        Assert.Equal(
            BattleResultPanelPresenter.WonKey,
            BattleResultPanelPresenter.HeaderKey(BattleState.Won)
        );
        // A battle still running has no result, so there is no header key for it.
        Assert.Null(BattleResultPanelPresenter.HeaderKey(BattleState.Started));
    }

    [Fact]
    public void A_wiped_squad_shows_the_size_it_went_in_with_its_losses_and_the_wiped_mark()
    {
        var slot = Slot();
        var squad = Squad(Key.Wolves, 8);
        // None are left of 8, so the amount lost is 8. The amount label shows 8 as well, because a
        // wiped squad displays its starting size and not 0.
        squad.SquadSize = 0;
        slot.SetData(squad);
        Assert.Equal("8", slot.AmountLabel!.Text);
        Assert.Equal("8", slot.AmountLostUnitsLabel!.Text);
        Assert.True(slot.SquadWiped!.ActiveSelf);
        Assert.True(slot.LostUnits!.ActiveSelf);
        Assert.True(slot.Sword!.ActiveSelf);
        Assert.False(slot.Bow!.ActiveSelf);
    }

    [Fact]
    public void An_ability_the_bar_has_no_widget_for_is_skipped_and_the_ones_after_it_still_cool_down()
    {
        var bar = new SceneObject("Bar").AddComponent<AbilityPresenter>();
        var widget = new SceneObject("Widget").AddComponent<BattleAbilityWidget>();
        widget.CooldownCircle = new SceneObject("Circle").AddComponent<Engine.UI.Image>();
        // One widget for a deck of two abilities, so the second one added to the deck has no place
        // on the bar.
        bar.AbilityWidgets = [widget];
        var shown = new AbilityDefinition("Firestorm") { InitialCooldown = 10, Cooldown = 20 };
        var beyond = new AbilityDefinition("Beyond") { InitialCooldown = 10 };
        var deck = new AbilityDataProvider();
        deck.Initialize([
            new AbilityConfig { AbilityDefinition = shown },
            new AbilityConfig { AbilityDefinition = beyond },
        ]);
        deck.AddToDeck(shown);
        deck.AddToDeck(beyond);
        TemplateInjector.Fill(bar, deck);
        // The deck must be filled and injected before this call, which sets the bar up from it.
        bar.ResetPresenter();

        // The ability without a widget comes first on purpose: stopping at it would leave the
        // firestorm without its progress. Abilities are matched to the deck by the hash of their
        // definition.
        bar.UpdateCooldowns([
            (new Ability(beyond.GetHashCode(), 0), new Countdown(5)),
            (new Ability(shown.GetHashCode(), 0), new Countdown(4)),
        ]);
        // With 0 as its second argument the ability is measured against the initial cooldown, 4 /
        // 10 = 0.4. With 1 it is measured against the regular one, 5 / 20 = 0.25.
        Assert.Equal(0.4f, widget.CooldownProgress, 5);
        bar.UpdateCooldowns([(new Ability(shown.GetHashCode(), 1), new Countdown(5))]);
        Assert.Equal(0.25f, widget.CooldownProgress, 5);
    }

    [Fact]
    public void An_enemy_type_without_a_config_is_shown_with_the_ordinary_squads()
    {
        var dialog = new SceneObject("Dialog").AddComponent<EncounterOverviewDialogView>();
        dialog.EnemySmallGroup = Group("Small", 2);
        dialog.EnemyBigGroup = Group("Big", 4);
        dialog.EnemyBossesGroup = Group("Bosses", 1);
        // All groups start hidden, so one that is active afterwards was switched on by the update.
        foreach (
            var group in new[]
            {
                dialog.EnemySmallGroup,
                dialog.EnemyBigGroup,
                dialog.EnemyBossesGroup,
            }
        )
            group.SceneObject.SetActive(false);

        // The dialog has been given no encounter design, so neither type has a config to sort it
        // by. Both land in the small group, whose two slots are just enough.
        dialog.UpdateSquadSlotViews([
            new ZoneIntData(Key.Wolves, 9),
            new ZoneIntData(Key.BAC_EN_Trolls, 2),
        ]);

        Assert.True(dialog.EnemySmallGroup.SceneObject.ActiveSelf);
        Assert.False(dialog.EnemyBigGroup.SceneObject.ActiveSelf);
        Assert.False(dialog.EnemyBossesGroup.SceneObject.ActiveSelf);
        Assert.Equal("9", dialog.EnemySmallGroup.SquadsViews[0].AmountLabel!.Text);
    }

    [Fact]
    public void An_encounters_army_sums_each_unit_type_over_its_waves_where_the_type_first_appears()
    {
        // The position follows the unit count, so the two wolf squads differ in more than their
        // amount and can be merged only by type.
        static ZoneSquadConfig Enemy(Key type, int units) =>
            new()
            {
                SquadType = type,
                InitialUnitAmount = units,
                StartPositionX = units,
            };
        var config = new ZoneBattleEncounterConfig
        {
            Waves =
            [
                new() { Enemies = [Enemy(Key.Wolves, 5), Enemy(Key.BAC_EN_Trolls, 1)] },
                new() { Enemies = [Enemy(Key.BAC_EN_GoblinArchers, 4), Enemy(Key.Wolves, 3)] },
            ],
        };

        // Wolves add up to 5 + 3 = 8 and keep the first place they took in wave one; the archers,
        // new in wave two, come last. The order of this list is part of the check.
        Assert.Equal(
            [
                new ZoneIntData(Key.Wolves, 8),
                new ZoneIntData(Key.BAC_EN_Trolls, 1),
                new ZoneIntData(Key.BAC_EN_GoblinArchers, 4),
            ],
            EncounterOverviewDialogView.GetSummedUpTroops(config)
        );
    }

    /// <summary>
    /// Builds a group with a fixed number of slots, which limits how many enemy types it can show.
    /// </summary>
    private static EncounterSquadsGroupView Group(string name, int slots)
    {
        var group = new SceneObject(name).AddComponent<EncounterSquadsGroupView>();
        group.SquadsViews = [.. Enumerable.Range(0, slots).Select(_ => Slot(group.SceneObject))];
        return group;
    }

    /// <summary>
    /// Fills in the labels and marks that the slot tests and the dialog write to. A parent is given
    /// only when the slot belongs to a group.
    /// </summary>
    private static SquadSlotView Slot(SceneObject? parent = null)
    {
        var slot = new SceneObject("Slot").AddComponent<SquadSlotView>();
        if (parent is not null)
            slot.SceneObject.SetParent(parent, worldPositionStays: false);
        slot.AmountLabel = new SceneObject("Amount").AddComponent<Engine.UI.Label>();
        slot.AmountLostUnitsLabel = new SceneObject("Lost").AddComponent<Engine.UI.Label>();
        slot.SquadWiped = new SceneObject("Wiped");
        slot.LostUnits = new SceneObject("LostUnits");
        slot.Sword = new SceneObject("Sword");
        slot.Bow = new SceneObject("Bow");
        return slot;
    }

    /// <summary>
    /// The size goes in both as the configured squad size and as the unit's own, so a new squad is
    /// at full strength. Wolves count as enemies, all other types as the player's.
    /// </summary>
    private static BattleUnitVO Squad(Key type, int size) =>
        new(
            new UnitDefinition(
                type,
                new UnitConfig
                {
                    DefinitionId = type.ToString(),
                    UnitData = new UnitData { SquadSize = size },
                }
            ),
            0,
            size,
            0,
            isEnemy: type == Key.Wolves
        );
}
