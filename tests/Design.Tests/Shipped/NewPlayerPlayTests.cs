using Brindor.ZoneSimulation.Ids;

namespace Brindor.Design.Tests.Shipped;

/// <summary>A new player of the shipped design plays against the real rules.</summary>
[Collection(CatalogueStatics.Name)]
public sealed class NewPlayerPlayTests : IDisposable
{
    public void Dispose() => CatalogueStatics.ResetAll();

    [Fact]
    public void A_new_account_starts_at_home_with_a_live_generator()
    {
        var zone = new ShippedZone();

        zone.CreateAccount();

        Assert.Equal(EntityIdConstants.HomeStage, zone.State.Player.CurrentStage);
        Assert.False(zone.State.Player.RngState.IsInvalid);
        Assert.True(zone.State.Player.IdSequence >= 1);
    }
}
