using Brindor.Protocol;
using Brindor.ZoneSimulation.Actions;

namespace Brindor.Backend.Tests.Zone.Admission;

/// <summary>How a test checks that the backend refused a crafted action.</summary>
internal static class Refused
{
    /// <summary>Sends the action and checks that it was refused, naming the reason, and changed nothing.</summary>
    public static async Task WithReasonAsync(
        BackendClient client,
        IZoneAction action,
        string reason
    )
    {
        var before = await client.InitialDataAsync();

        var refused = await BackendClient.ReadEnvelopeAsync(
            await client.SendActionAsync(action, "crafted")
        );

        Assert.Equal(ErrorType.NotAllowed, refused.Error);
        Assert.Contains(reason, refused.ErrorMessage, StringComparison.Ordinal);
        Assert.Equal(before.ContainerIdToJson, (await client.InitialDataAsync()).ContainerIdToJson);
    }
}
