using Brindor.Backend.Storage;
using Brindor.Options;
using Brindor.Tests.Support;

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
        Assert.Contains(folder, problem, StringComparison.Ordinal);
        Assert.Contains("--data DIR", problem, StringComparison.Ordinal);
        Assert.DoesNotContain('\n', problem);
        Assert.Equal("keep", File.ReadAllText(file));
    }

    [SkippableFact]
    public void An_existing_folder_and_all_it_holds_are_made_the_users_alone()
    {
        if (OperatingSystem.IsWindows())
            throw new SkipException("Windows keeps no file modes.");
        using var temp = new TempFolder();
        var shared = (UnixFileMode)0b111_101_101;
        var readable = (UnixFileMode)0b110_100_100;
        var secrets = Path.Combine(temp.Path, "secrets");
        Directory.CreateDirectory(secrets);
        File.SetUnixFileMode(temp.Path, shared);
        File.SetUnixFileMode(secrets, shared);
        foreach (var file in (string[])["brindor.db", "preferences.json", "secrets/key.xml"])
        {
            File.WriteAllText(Path.Combine(temp.Path, file), "kept");
            File.SetUnixFileMode(Path.Combine(temp.Path, file), readable);
        }

        Assert.Null(DataFolder.Prepare(temp.Path));

        Assert.Equal(PrivateFiles.FolderMode, File.GetUnixFileMode(temp.Path));
        Assert.Equal(PrivateFiles.FolderMode, File.GetUnixFileMode(secrets));
        foreach (var file in (string[])["brindor.db", "preferences.json", "secrets/key.xml"])
        {
            Assert.Equal(
                PrivateFiles.OwnerFileMode,
                File.GetUnixFileMode(Path.Combine(temp.Path, file))
            );
            Assert.Equal("kept", File.ReadAllText(Path.Combine(temp.Path, file)));
        }
    }
}
