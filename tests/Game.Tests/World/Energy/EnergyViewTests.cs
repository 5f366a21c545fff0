/*
 * Checks that the displayed energy is the player's current energy less a reserve held for one
 * object. The first test runs the whole chain of tap, confirm, walk and collect, with the test
 * moving the character on by hand; the others set the stored energy and call the view service
 * directly. Expected values are built from Remaining and CurrentEnergy, so they do not depend on
 * the oak's shipped cost. `_updates` shows when a change of the display was announced.
 */
using Brindor.Design.Shipped.Stages;
using Brindor.Engine.Scenes;
using Brindor.Game.Characters.Movement;
using Brindor.Game.Tests.WorldObjects.Support;
using Brindor.Game.World.Energy;
using Brindor.Game.World.Templates;
using Brindor.Game.World.Templates.Clickables;
using Brindor.Game.World.Templates.Flow;
using Brindor.Game.WorldObjects.Collecting;
using Brindor.Game.WorldObjects.Costs;
using Brindor.Game.WorldObjects.Interaction;
using Brindor.Modules.StateCharts.Factory;
using Brindor.ZoneSimulation.Ids;

namespace Brindor.Game.Tests.World.Energy;

/// <summary>The energy shown while the character works on an object: the zone's energy less the reserve.</summary>
public sealed class EnergyViewTests : ShippedWorldFixture
{
    private static readonly EntityId Oak = ShippedIds.FirstTree;

    private readonly EnergyViewService _view;
    /// <summary>
    /// Collects update events from construction on, so Empty and Single count over a whole test.
    /// </summary>
    private readonly List<EnergyUpdatedEvent> _updates;

    public EnergyViewTests()
    {
        _view = TemplateInjector.Fill(new EnergyViewService(), Hub, Info, Time);
        _view.Start();
        _updates = Heard<EnergyUpdatedEvent>();
        Services.EnergyViewService = _view;
    }

    /// <summary>Tap, confirm, walk, and collect at the tool's hit.</summary>
    private BaseStateChart OakTree(SceneObject shell)
    {
        // Charts are built from the inside out, because an outer one refers to those within it.
        // The queue uses this walk and the interaction below twice: as its own parts and as the
        // two steps it runs in sequence.
        var walk = Add<CharacterWalkStateChart>(shell);
        var interaction = Add<CharacterInteractionStateChart>(
            shell,
            t =>
            {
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
        var cost = Add<EnergyCostInteractionStateChart>(
            shell,
            t =>
            {
                t.ShowCosts = Add<WaitForClickStateChart>(shell);
                // Chosen after the confirming tap: enough energy leads to the queue and the walk,
                // too little to investing what there is.
                t.Interaction = Add<EnoughEnergyChoice>(
                    shell,
                    c =>
                    {
                        c.HasEnoughEnergyStateChart = queue;
                        c.HasNotEnoughEnergyStateChart = Add<InvestEnergyStateChart>(shell);
                    }
                );
            }
        );
        return Add<ClickableStateChart>(shell, t => t.ClickedStateChart = cost);
    }

    [Fact]
    public void While_the_character_works_on_an_oak_the_energy_shown_is_already_less_its_cost()
    {
        var oak = Place(
            Brindor.ZoneSimulation.Catalogue.ZoneTypeNames.Key.OakTree,
            ShippedIds.FirstTree,
            OakTree
        );
        // Both are read before the spending, since Remaining is computed anew at each read and
        // collecting changes it.
        var energy = CurrentEnergy;
        var cost = Remaining;
        // Show the cost, then confirm. While the character is still walking nothing is reserved,
        // so the display is unchanged.
        Tap(oak);
        Tap(oak);
        Step();
        Assert.Equal(energy, _view.GetEnergyDisplayed());

        // Arrival starts the interaction, which takes the reserve: the display drops while the
        // player's real energy stays as it was.
        Character.Arrive();
        Step();
        Assert.Equal(energy - cost, _view.GetEnergyDisplayed());
        Assert.Equal(energy, CurrentEnergy);

        // The hit spends the energy and the reserve is released with it, so the cost is not taken
        // twice. With energy 20 and cost 5 the display reads 15 before and after, not 10.
        Character.HitWithTool();
        Character.FinishInteraction();
        Step(3);
        Assert.Equal(energy - cost, CurrentEnergy);
        Assert.Equal(CurrentEnergy, _view.GetEnergyDisplayed());
        Assert.NotEmpty(_updates);
    }

    private int Remaining => Info.Player!.Energy.GetRemainingEnergyInvestment(Oak);

    private void SetEnergy(int energy)
    {
        // Value and timestamp are set together, so that the energy counts as of now.
        State.Player.EnergyData.LastEnergyValue = energy;
        State.Player.EnergyData.LastEnergyConsumptionTimestamp = Time.GetDateTimeNow();
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_displayed_energy_drops_by_the_smaller_of_the_energy_and_the_remaining_investment(
        bool enough
    )
    {
        // With Remaining + 3 the reserve is the full cost and 3 is left. With Remaining - 1 the
        // reserve is capped at the energy there is, which leaves 0 and not -1.
        SetEnergy(enough ? Remaining + 3 : Remaining - 1);
        var energy = CurrentEnergy;

        _view.ForeshadowEnergyConsumptionFor(Oak);

        Assert.Equal(enough ? 3 : 0, _view.GetEnergyDisplayed());
        // The missing energy is measured from the real energy and ignores the reserve. Taking a
        // reserve also publishes no update.
        Assert.Equal(_view.GetMaxEnergy() - energy, _view.GetMissingEnergy());
        Assert.Empty(_updates);
    }

    [Fact]
    public void One_object_is_reserved_for_at_a_time_and_only_its_own_end_releases_the_reserve()
    {
        SetEnergy(Remaining + 3);
        // The oak holds the reserve, so the bush's request is ignored and the oak's second one
        // adds nothing: the display stays at 3.
        _view.ForeshadowEnergyConsumptionFor(Oak);
        _view.ForeshadowEnergyConsumptionFor(ShippedIds.Bush);
        _view.ForeshadowEnergyConsumptionFor(Oak);
        Assert.Equal(3, _view.GetEnergyDisplayed());

        // Neither id holds the reserve, so both calls change nothing and publish nothing.
        // Releasing for the oak then publishes a single update.
        _view.RemoveEnergyForeshadowingFor(ShippedIds.Bush);
        _view.RemoveEnergyForeshadowingFor(EntityId.Invalid);
        Assert.Equal(3, _view.GetEnergyDisplayed());
        Assert.Empty(_updates);

        _view.RemoveEnergyForeshadowingFor(Oak);
        Assert.Equal(CurrentEnergy, _view.GetEnergyDisplayed());
        Assert.Single(_updates);
    }

    [Fact]
    public void Energy_spent_after_the_reserve_was_fixed_can_take_the_display_below_zero()
    {
        SetEnergy(Remaining);
        _view.ForeshadowEnergyConsumptionFor(Oak);
        // The reserve keeps the amount it was taken at, so the display is (Remaining - 2) -
        // Remaining = -2. The cap at the available energy applies when the reserve is taken, not
        // when it is read.
        SetEnergy(Remaining - 2);

        Assert.Equal(-2, _view.GetEnergyDisplayed());
    }
}
