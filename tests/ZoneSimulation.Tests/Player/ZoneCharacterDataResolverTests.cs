/*
 * Checks that the resolver is a thin view over one player state, reached through several narrow
 * interfaces. The tests write through an interface and read the state, or the other way round, to
 * show that nothing is buffered or copied between them. The resolver is built once over the state,
 * so later changes to that state must show through it.
 */
using Brindor.ZoneSimulation.Catalogue;
using Brindor.ZoneSimulation.Containers;
using Brindor.ZoneSimulation.Ids;
using Brindor.ZoneSimulation.Player;
using Brindor.ZoneSimulation.Random;
using Brindor.ZoneSimulation.State;

namespace Brindor.ZoneSimulation.Tests.Player;

public sealed class ZoneCharacterDataResolverTests
{
    private readonly ZonePlayerState _state = new() { Id = "player-1" };
    private readonly ZoneCharacterDataResolver _resolver;

    public ZoneCharacterDataResolverTests() => _resolver = new ZoneCharacterDataResolver(_state);

    [Fact]
    public void Writes_through_an_interface_reach_the_player_state_at_once()
    {
        ((ICurrencyDataResolver)_resolver).SoftCurrency = 250;
        ((IPlayerDataResolver)_resolver).IdSequence = 7;
        ((IStageDataResolver)_resolver).CurrentStage = EntityIdConstants.HomeStage;
        ((IZoneFriendshipDataResolver)_resolver).AdventureBuddy = ZoneTypeNames.Key.BakeryNPC;

        Assert.Equal(250, _state.SoftCurrency);
        Assert.Equal(7u, _state.IdSequence);
        Assert.Equal(EntityIdConstants.HomeStage, _state.CurrentStage);
        Assert.Equal(ZoneTypeNames.Key.BakeryNPC, _state.AdventureBuddy);
    }

    /// <summary>
    /// Adding to the list the getter returns must reach the state itself, so the getter may not
    /// hand out a copy.
    /// </summary>
    [Fact]
    public void Lists_are_the_player_state_own_lists_and_reads_see_later_changes()
    {
        ((ILevelDataResolver)_resolver).LevelData.Add(
            new ZoneLevelState { ZoneType = ZoneTypeNames.Key.PlayerCharacter, Level = 1 }
        );
        _state.HardCurrency = 9;
        // The list is replaced after the resolver was built, so a resolver that kept the old
        // reference would fail the Assert.Same below.
        _state.UnlockedFeatures = [ZoneTypeNames.Key.PremiumFeature];

        Assert.Single(_state.LevelData);
        Assert.Equal(9, ((ICurrencyDataResolver)_resolver).HardCurrency);
        Assert.Same(_state.UnlockedFeatures, ((INewUnlocksDataResolver)_resolver).UnlockedFeatures);
    }

    [Fact]
    public void Single_records_are_replaced_whole()
    {
        var boat = new ZoneBoatState { CurrentOrderIndex = 3, TravelProcess = new ProcessId(4) };

        ((IBoatDataResolver)_resolver).BoatState = boat;

        Assert.Equal(boat, _state.BoatData);
        // The overload that takes the state must seed from its Id, so both forms give the same
        // generator state.
        Assert.Equal(
            RngHelper.GetStateWithSeedFromCharacterId("player-1"),
            RngHelper.GetStateWithSeedFromCharacterId(_state)
        );
    }
}
