/*
 * Plays the collecting of an oak and a chest on the shipped home stage through a full tree of
 * charts. Collectable wires the charts for one shell, and Place puts the shell at a shipped id.
 * The tests then drive it by taps, by steps and by telling the character when it arrives and when
 * its tool hits. The outcome is read from the zone actions reported on the hub, the player's
 * energy and whether the object still exists in the stage.
 */
using Brindor.Core.Localization.Service;
using Brindor.Design.Shipped.Stages;
using Brindor.Engine.Scenes;
using Brindor.Game.Characters.Movement;
using Brindor.Game.Tests.WorldObjects.Support;
using Brindor.Game.UI.Feedback.TextUserFeedback;
using Brindor.Game.World.Objects;
using Brindor.Game.World.Templates;
using Brindor.Game.World.Templates.Clickables;
using Brindor.Game.World.Templates.Flow;
using Brindor.Game.WorldObjects.Collecting;
using Brindor.Game.WorldObjects.Costs;
using Brindor.Game.WorldObjects.Interaction;
using Brindor.Game.Zone.Simulation;
using Brindor.ZoneSimulation.Actions;
using Key = Brindor.ZoneSimulation.Catalogue.ZoneTypeNames.Key;

namespace Brindor.Game.Tests.WorldObjects.Collectables;

/// <summary>An oak of the home stage: tap, confirm, the character walks and strikes, the zone collects it.</summary>
public sealed class CollectableTreeTests : ShippedWorldFixture
{
    /// <summary>
    /// Filled by the hub subscription when the zone reports an action as executed, so an entry
    /// means that the zone carried it out, not merely that a chart asked for it.
    /// </summary>
    private readonly List<IZoneAction> _executed = [];

    public CollectableTreeTests() =>
        Hub.Subscribe<ExecutedZoneActionEvent>(e => _executed.Add(e.Action), this);

    /// <summary>
    /// Clickable, energy cost with a second clickable in its bubbles, the enough-energy choice, the queue, walk
    /// and interaction, and the collect at the tool's hit; too little energy invests the rest.
    /// </summary>
    private BaseStateChart Collectable(SceneObject shell) => Collectable(shell, priced: true);

    /// <summary>A chest costs no energy: its tap goes straight to the queue.</summary>
    private BaseStateChart Chest(SceneObject shell) => Collectable(shell, priced: false);

    /// <summary>
    /// Builds from the inside out, because a chart needs the ones it leads to: walk and
    /// interaction, then the queue, then the cost, then the outer clickable. Walk and interaction
    /// are single instances, shared by the queue and its two-step chart.
    /// </summary>
    private BaseStateChart Collectable(SceneObject shell, bool priced)
    {
        var walk = Add<CharacterWalkStateChart>(shell);
        var interaction = Add<CharacterInteractionStateChart>(
            shell,
            t =>
            {
                // Ties the collect to the moment the tool hits. Arriving or starting the animation
                // is not enough, which is why the tests have to call HitWithTool.
                t.InteractionConfig = new InteractionConfig
                {
                    ToolHitObjectEvent = Character.ToolHit,
                };
                t.InteractionStateChart = Add<EmptyStateChart>(shell);
                t.ZoneActionState = Add<CollectActionStateChart>(shell);
                t.FeedbackStateChart = Add<UnblockWaitForViewStateChart>(shell);
            }
        );
        var queue = Add<InteractionQueueStateChart>(
            shell,
            t =>
            {
                t.WalkStateChart = walk;
                t.CharacterInteractionStateChart = interaction;
                // Order matters: the character has to reach the object before it strikes.
                t.InteractionStateChart = Add<TwoStepStateChart>(
                    shell,
                    s =>
                    {
                        s.Step1 = walk;
                        s.Step2 = interaction;
                    }
                );
            }
        );
        // Without a price the click leads directly to the queue, so there is no cost bubble and no
        // second tap.
        if (!priced)
            return Add<ClickableStateChart>(shell, t => t.ClickedStateChart = queue);
        var cost = Add<EnergyCostInteractionStateChart>(
            shell,
            t =>
            {
                // Holds the chart after the first tap, while the cost is shown; the second tap
                // lets it go on to the energy choice.
                t.ShowCosts = Add<WaitForClickStateChart>(shell);
                t.Interaction = Add<EnoughEnergyChoice>(
                    shell,
                    c =>
                    {
                        // Only this branch sends the character. The other one invests what energy
                        // there is and involves no walk.
                        c.HasEnoughEnergyStateChart = queue;
                        c.HasNotEnoughEnergyStateChart = Add<InvestEnergyStateChart>(shell);
                    }
                );
            }
        );
        return Add<ClickableStateChart>(shell, t => t.ClickedStateChart = cost);
    }

    private WorldObjectComponent PlaceOak() =>
        Place(Key.OakTree, ShippedIds.FirstTree, Collectable);

    /// <summary>
    /// What is still to be paid for the first tree, read afresh at each use, so an investment shows
    /// up as a lower number.
    /// </summary>
    private int Remaining => Info.Player!.Energy.GetRemainingEnergyInvestment(ShippedIds.FirstTree);

    [Fact]
    public void The_first_tap_shows_the_cost_and_the_second_sends_the_character_who_fells_the_oak_at_the_first_hit()
    {
        var oak = PlaceOak();
        var energy = CurrentEnergy;
        var cost = Remaining;
        // Precondition: the oak must cost something and be affordable, or the second tap would
        // invest energy instead of sending the character.
        Assert.InRange(cost, 1, energy);

        Tap(oak);
        Assert.Equal([$"energy {ShippedIds.FirstTree.Id}"], Energy.Bubbles);
        Assert.False(Character.IsWalking);

        Tap(oak);
        Step();
        Assert.True(Character.IsWalking);
        Character.Arrive();
        Assert.Contains(
            $"{Key.Chopping} {ShippedIds.FirstTree.Id} with {Key.Scythe}",
            Character.Diary
        );
        // The character is already chopping, but nothing may be collected before the tool hits.
        Assert.Empty(_executed);

        Character.HitWithTool();
        Step(3);
        var collect = Assert.IsType<ZoneCollectAction>(Assert.Single(_executed));
        Assert.Equal(ShippedIds.FirstTree, collect.Id);
        Assert.Equal(energy - cost, CurrentEnergy);
        Assert.False(Info.Stage!.ZoneType.Exists(ShippedIds.FirstTree));

        // A further hit and the end of the animation must not collect a second time; the shell is
        // gone by then.
        Character.HitWithTool();
        Character.FinishInteraction();
        Step(3);
        Assert.Single(_executed);
        Assert.True(oak.IsDestroyed);
        Assert.Empty(Errors);
    }

    [Fact]
    public void An_oak_no_walk_reaches_says_so_costs_nothing_and_a_later_tap_sends_the_character_again()
    {
        var told = new List<ShowNotificationTextEvent>();
        Hub.Subscribe<ShowNotificationTextEvent>(told.Add, this);
        var oak = PlaceOak();
        var (energy, cost) = (CurrentEnergy, Remaining);

        // The first tap shows the cost and the second confirms it, so the walk is under way when
        // it is reported as failed.
        Tap(oak);
        Tap(oak);
        Step();
        Character.Arrive(arrived: false);
        Step(3);

        var text = Assert.Single(told);
        Assert.Equal(
            LocalizationService.Instance.GetText(CharacterWalkStateChart.CannotReachText),
            text.Text
        );
        Assert.Empty(_executed);
        Assert.Equal((energy, cost), (CurrentEnergy, Remaining));
        Assert.False(Character.IsWalking);

        // The failed walk has brought the chart back to its start, so the cost has to be shown and
        // confirmed again. The notification count stays at one, as this walk succeeds.
        Tap(oak);
        Tap(oak);
        Step();
        Assert.True(Character.IsWalking);
        Character.Arrive();
        Character.HitWithTool();
        Step(3);
        Assert.IsType<ZoneCollectAction>(Assert.Single(_executed));
        Assert.Single(told);
        Assert.Empty(Errors);
    }

    [Fact]
    public void With_too_little_energy_the_rest_is_invested_and_the_oak_stays_with_a_lower_cost()
    {
        const int LittleEnergy = 2;
        // Value and timestamp are set as a pair before the oak is placed. The test reads
        // CurrentEnergy back instead of assuming 2, and requires it to lie between 1 and one less
        // than the cost.
        State.Player.EnergyData.LastEnergyValue = LittleEnergy;
        State.Player.EnergyData.LastEnergyConsumptionTimestamp = Time.GetDateTimeNow();
        var oak = PlaceOak();
        var energy = CurrentEnergy;
        var cost = Remaining;
        Assert.InRange(energy, 1, cost - 1);

        Tap(oak);
        Tap(oak);
        Step(2);

        var invest = Assert.IsType<ZoneInvestEnergyAction>(Assert.Single(_executed));
        // All the energy goes in: with 2 energy and a cost of 5, say, 2 are invested, 0 are left
        // and 3 remain to be paid.
        Assert.Equal(energy, invest.energyInvestment);
        Assert.Equal(0, CurrentEnergy);
        Assert.Equal(cost - energy, Remaining);
        Assert.True(Info.Stage!.ZoneType.Exists(ShippedIds.FirstTree));
        Assert.False(oak.IsDestroyed);
        Assert.False(Character.IsWalking);
        Assert.Empty(Errors);
    }

    [Fact]
    public void The_home_chest_is_looted_by_one_tap_at_the_first_hit_and_goes()
    {
        OpenThePasture();
        _executed.Clear();
        var chest = Place(Key.WoodChest, ShippedIds.HomeChest, Chest);

        // One tap sends the character.
        Tap(chest);
        Step();
        // No energy bubble means that the single tap did not pass through the cost chart.
        Assert.DoesNotContain(
            Energy.Bubbles,
            bubble => bubble.StartsWith("energy", StringComparison.Ordinal)
        );
        Step();
        Assert.True(Character.IsWalking, string.Join("|", Errors));
        Character.Arrive();
        Character.HitWithTool();
        Step(3);
        Character.FinishInteraction();
        Step(3);

        Assert.False(Info.Stage!.ZoneType.Exists(ShippedIds.HomeChest));
        Assert.True(chest.IsDestroyed);
        Assert.Empty(Errors);
    }
}
