using Brindor.Backend.Storage;
using Brindor.Hosting;
using Brindor.Options;

namespace Brindor.Tests.Options;

public class DataFolderTests
{
    [Fact]
    public void A_missing_folder_is_created_and_left_empty()
    {
        using var temp = new TempFolder();
        var folder = Path.Combine(temp.Path, "deep", "Brindor");

        Assert.Null(DataFolder.Prepare(folder));

        Assert.True(Directory.Exists(folder));
        Assert.Empty(Directory.EnumerateFileSystemEntries(folder));
    }

    [Fact]
    public void An_existing_folder_keeps_what_it_holds()
    {
        using var temp = new TempFolder();
        var kept = Path.Combine(temp.Path, "preferences.json");
        File.WriteAllText(kept, "{}");

        Assert.Null(DataFolder.Prepare(temp.Path));

        Assert.Equal("{}", File.ReadAllText(kept));
    }

    [Fact]
    public void A_folder_that_cannot_be_made_is_reported_in_one_line_and_the_file_in_the_way_survives()
    {
        using var temp = new TempFolder();
        var file = Path.Combine(temp.Path, "save.bin");
        File.WriteAllText(file, "keep");
        var folder = Path.Combine(file, "Brindor");

        var problem = DataFolder.Prepare(folder);

        Assert.NotNull(problem);
        Assert.Equal(ExitCode.DataFolderUnusable, problem.Code);
        Assert.Contains(
            $"{file} is a file, not a folder",
            problem.Message,
            StringComparison.Ordinal
        );
        Assert.Contains("--data DIR", problem.Message, StringComparison.Ordinal);
        Assert.DoesNotContain('\n', problem.Line);
        Assert.Equal("keep", File.ReadAllText(file));
    }

    [SkippableFact]
    public void Rights_of_others_are_taken_from_the_folder_and_all_it_holds_and_none_is_given_back()
    {
        if (OperatingSystem.IsWindows())
            throw new SkipException("Windows keeps no file modes.");
        using var temp = new TempFolder();
        // Path, mode found, mode wanted; the save is the backend's to restrict once it knows it for its own.
        (string Path, int Found, int Wanted)[] entries =
        [
            ("", 0b111_101_101, 0b111_000_000),
            ("secrets", 0b101_101_101, 0b101_000_000),
            ("secrets/key.xml", 0b110_100_100, 0b110_000_000),
            ("preferences.json", 0b100_100_000, 0b100_000_000),
            ("crash-report.log", 0b110_000_000, 0b110_000_000),
            ("brindor.db", 0b100_100_100, 0b100_100_100),
            ("brindor.db-wal", 0b110_100_100, 0b110_100_100),
        ];
        Directory.CreateDirectory(Path.Combine(temp.Path, "secrets"));
        foreach (var (path, _, _) in entries.Where(entry => entry.Path.Contains('.')))
            File.WriteAllText(Path.Combine(temp.Path, path), "kept");
        // Deepest first, so that a folder made read-only is filled already.
        foreach (var (path, found, _) in entries.Reverse())
            File.SetUnixFileMode(Path.Combine(temp.Path, path), (UnixFileMode)found);

        var problem = DataFolder.Prepare(temp.Path);

        foreach (var (path, _, wanted) in entries)
            Assert.Equal(
                (path, (UnixFileMode)wanted),
                (path, File.GetUnixFileMode(Path.Combine(temp.Path, path)))
            );
        foreach (var (path, _, _) in entries.Where(entry => entry.Path.Contains('.')))
            Assert.Equal("kept", File.ReadAllText(Path.Combine(temp.Path, path)));
        // A folder the player made read-only stays so, and is named; the superuser may write it anyway.
        Assert.Null(problem);
        File.SetUnixFileMode(temp.Path, UnixFileMode.UserRead | UnixFileMode.UserExecute);
        var readOnly = DataFolder.Prepare(temp.Path);
        Assert.Equal(
            UnixFileMode.UserRead | UnixFileMode.UserExecute,
            File.GetUnixFileMode(temp.Path)
        );
        if (!Environment.IsPrivilegedProcess)
            Assert.Contains(temp.Path, readOnly?.Message, StringComparison.Ordinal);
        File.SetUnixFileMode(temp.Path, PrivateFiles.FolderMode);
        File.SetUnixFileMode(Path.Combine(temp.Path, "secrets"), PrivateFiles.FolderMode);
    }
}
