using System.IO.Compression;
using System.Text.Json;
using Brindor.Backend.Storage;

namespace Brindor.Backend.Tests.OldSaves;

/// <summary>
/// A save an earlier build wrote as the bot played it, kept beside what that game held as played: the account's
/// login, how far it got, and its containers, the player's first and then each stage's.
/// </summary>
internal sealed record KeptSave(
    string Name,
    string MasterLoginToken,
    int Level,
    int QuestsDone,
    IReadOnlyList<string> Played
)
{
    private static readonly string Folder = Path.Combine(AppContext.BaseDirectory, "OldSaves");

    private sealed record Kept(
        string MasterLoginToken,
        int Level,
        int QuestsDone,
        IReadOnlyList<string> Played
    );

    public static KeptSave Read(string name)
    {
        using var file = File.OpenRead(Path.Combine(Folder, name + ".json.gz"));
        using var json = new GZipStream(file, CompressionMode.Decompress);
        var kept =
            JsonSerializer.Deserialize<Kept>(json, JsonSerializerOptions.Web)
            ?? throw new InvalidDataException($"The kept save {name} says nothing");
        return new KeptSave(name, kept.MasterLoginToken, kept.Level, kept.QuestsDone, kept.Played);
    }

    /// <summary>Puts a copy of the save into the folder, so that whatever opens it leaves the kept one as it is.</summary>
    public void CopyTo(string folder)
    {
        using var file = File.OpenRead(Path.Combine(Folder, Name + ".db.gz"));
        using var zip = new GZipStream(file, CompressionMode.Decompress);
        using var save = File.Create(Path.Combine(folder, BackendStore.FileName));
        zip.CopyTo(save);
    }
}
