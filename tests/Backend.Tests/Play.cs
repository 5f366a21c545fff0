using System.Globalization;
using Brindor.Protocol;
using Brindor.ZoneSimulation.Actions;

namespace Brindor.Backend.Tests;

/// <summary>Actions a test plays and how it checks their answers.</summary>
internal static class Play
{
    public static readonly DateTime Time = new(2026, 6, 1, 9, 0, 0, DateTimeKind.Utc);

    /// <summary>A rename stamped now, as a game against a backend on the system clock stamps it.</summary>
    public static ZoneCharacterNameChangeAction Rename(int number) =>
        Rename(number, DateTime.UtcNow);

    public static ZoneCharacterNameChangeAction Rename(int number, DateTimeOffset at) =>
        new() { Name = Name(number), ExecutionTime = at.UtcDateTime };

    public static string Name(int number) =>
        "Name" + number.ToString("D4", CultureInfo.InvariantCulture);

    public static async Task Acknowledged(HttpResponseMessage response)
    {
        var envelope = await BackendClient.ReadEnvelopeAsync(response);
        Assert.Equal(ErrorType.None, envelope.Error);
        Assert.True(envelope.Content.Single().Is(VoidResponse.Descriptor));
    }

    /// <summary>Fails unless the player carries the name of the action numbered <paramref name="number"/>.</summary>
    public static async Task AssertNamed(BackendClient client, int number) =>
        Assert.Contains(
            '"' + Name(number) + '"',
            (await client.InitialDataAsync()).ContainerIdToJson[
                Brindor.ZoneSimulation.Containers.GameStateContainerIds.CharacterData
            ],
            StringComparison.Ordinal
        );

    public static async Task<ErrorType> ErrorOf(HttpResponseMessage response) =>
        (await BackendClient.ReadEnvelopeAsync(response)).Error;
}
