using Brindor.Foundation.Serialization;
using Brindor.ZoneSimulation.Containers;

namespace Brindor.Design.Tests.Replay;

/// <summary>A zone state as it is stored: the player record and each stage record as plain JSON, in stage order.</summary>
internal sealed record SavedZone(string Player, IReadOnlyList<string> Stages)
{
    public static SavedZone Of(ZoneStateContainer state) =>
        new(
            BrindorJsonConvert.SerializeObject(state.Player),
            [.. state.Stages.Select(stage => BrindorJsonConvert.SerializeObject(stage))]
        );

    public ZoneStateContainer Load() =>
        new([.. Stages.Select(text => Read<ZoneStageState>(text))], Read<ZonePlayerState>(Player));

    /// <summary>The whole state in one text, for comparing two zones byte by byte.</summary>
    public string Text => string.Join('\n', [Player, .. Stages]);

    private static T Read<T>(string text) =>
        BrindorJsonConvert.DeserializeObject<T>(text)
        ?? throw new InvalidDataException("A stored record is empty");
}
