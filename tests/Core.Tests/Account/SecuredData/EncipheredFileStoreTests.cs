using System.Text;
using Brindor.Core.Account.SecuredData;

namespace Brindor.Core.Tests.Account.SecuredData;

public sealed class EncipheredFileStoreTests : IDisposable
{
    private const string Key = "http://127.0.0.1:47810SECURE_DATA_PASSWORD_KEY";
    private const string Secret = "pass:word-with-colon";

    private readonly TempFolder _folder = new();

    [Fact]
    public void Entries_survive_a_restart_and_are_enciphered_on_disk()
    {
        new EncipheredFileStore(_folder.Path).Save(Key, Secret);

        var reopened = new EncipheredFileStore(_folder.Path);

        Assert.Equal(Secret, reopened.Load(Key));
        Assert.True(reopened.Contains(Key));
        var onDisk = File.ReadAllBytes(reopened.DataPath);
        Assert.DoesNotContain(Secret, Encoding.UTF8.GetString(onDisk), StringComparison.Ordinal);
        Assert.DoesNotContain(
            "SECURE_DATA",
            Encoding.UTF8.GetString(onDisk),
            StringComparison.Ordinal
        );
    }

    [Fact]
    public void Store_and_key_files_are_readable_by_the_owner_alone()
    {
        if (OperatingSystem.IsWindows())
            return;
        var store = new EncipheredFileStore(_folder.Path);
        store.Save(Key, Secret);

        Assert.Equal(OwnerOnly, File.GetUnixFileMode(store.DataPath));
        Assert.Equal(OwnerOnly, File.GetUnixFileMode(store.KeyPath));

        File.SetUnixFileMode(store.DataPath, OwnerOnly | UnixFileMode.OtherRead);
        File.SetUnixFileMode(store.KeyPath, OwnerOnly | UnixFileMode.GroupRead);
        _ = new EncipheredFileStore(_folder.Path).Load(Key);
        Assert.Equal(OwnerOnly, File.GetUnixFileMode(store.DataPath));
        Assert.Equal(OwnerOnly, File.GetUnixFileMode(store.KeyPath));

        // Made read-only by its owner, and readable by all: only the others' rights go.
        File.SetUnixFileMode(store.DataPath, UnixFileMode.UserRead | UnixFileMode.OtherRead);
        Assert.Equal(Secret, new EncipheredFileStore(_folder.Path).Load(Key));
        Assert.Equal(UnixFileMode.UserRead, File.GetUnixFileMode(store.DataPath));
    }

    [Fact]
    public void A_second_copy_sees_what_the_first_saved_and_deleted()
    {
        var first = new EncipheredFileStore(_folder.Path);
        var second = new EncipheredFileStore(_folder.Path);

        first.Save("a", "1");
        second.Save("b", "2");
        Assert.Equal("2", first.Load("b"));
        Assert.Equal("1", second.Load("a"));

        first.Delete("a");
        Assert.False(second.Contains("a"));
        Assert.Null(second.Load("a"));
    }

    public static TheoryData<string, Action<string>> Damages =>
        new()
        {
            {
                "damaged",
                folder => FlipLastByte(Path.Combine(folder, EncipheredFileStore.DataFileName))
            },
            {
                "key file",
                folder => File.Delete(Path.Combine(folder, EncipheredFileStore.KeyFileName))
            },
            { "another key", folder => ReplaceKey(folder) },
            {
                "3 bytes",
                folder =>
                    File.WriteAllBytes(
                        Path.Combine(folder, EncipheredFileStore.KeyFileName),
                        [1, 2, 3]
                    )
            },
            {
                "damaged",
                folder =>
                    File.WriteAllText(Path.Combine(folder, EncipheredFileStore.DataFileName), "{}")
            },
        };

    [Theory]
    [MemberData(nameof(Damages))]
    public void A_store_that_cannot_be_read_is_refused_with_its_path_and_left_as_it_is(
        string said,
        Action<string> damage
    )
    {
        new EncipheredFileStore(_folder.Path).Save(Key, Secret);
        damage(_folder.Path);
        var dataPath = Path.Combine(_folder.Path, EncipheredFileStore.DataFileName);
        var before = File.ReadAllBytes(dataPath);

        var error = Assert.Throws<SecureDataException>(() => new EncipheredFileStore(_folder.Path));

        Assert.Contains(dataPath, error.Message, StringComparison.Ordinal);
        Assert.Contains(said, error.Message, StringComparison.Ordinal);
        Assert.Equal(before, File.ReadAllBytes(dataPath));
    }

    [Fact]
    public void A_store_set_aside_keeps_its_files_as_a_pair_under_a_new_name_each_time_and_a_fresh_one_opens()
    {
        Assert.Null(EncipheredFileStore.SetAside(_folder.Path));
        var kept = new List<(byte[] Data, byte[] Key)>();
        for (var round = 0; round < 2; round++)
        {
            var store = new EncipheredFileStore(_folder.Path);
            store.Save(Key, Secret + round);
            FlipLastByte(store.DataPath);
            kept.Add((File.ReadAllBytes(store.DataPath), File.ReadAllBytes(store.KeyPath)));
            var expected = EncipheredFileStore.SetAsideNames(_folder.Path);

            Assert.Equal(expected.DataPath, EncipheredFileStore.SetAside(_folder.Path));
            Assert.False(File.Exists(store.DataPath));
            Assert.False(File.Exists(store.KeyPath));
            Assert.Null(new EncipheredFileStore(_folder.Path).Load(Key));
        }

        string[] names =
        [
            "secure-data.unreadable.bin",
            "secure-data.unreadable.key",
            "secure-data.unreadable-2.bin",
            "secure-data.unreadable-2.key",
        ];
        var files = names
            .Select(name => File.ReadAllBytes(Path.Combine(_folder.Path, name)))
            .ToList();
        Assert.Equal([kept[0].Data, kept[0].Key, kept[1].Data, kept[1].Key], files);
    }

    public void Dispose() => _folder.Dispose();

    private static UnixFileMode OwnerOnly => UnixFileMode.UserRead | UnixFileMode.UserWrite;

    private static void FlipLastByte(string path)
    {
        var bytes = File.ReadAllBytes(path);
        bytes[^1] ^= 0xFF;
        File.WriteAllBytes(path, bytes);
    }

    private static void ReplaceKey(string folder)
    {
        var keyPath = Path.Combine(folder, EncipheredFileStore.KeyFileName);
        File.WriteAllBytes(keyPath, new byte[File.ReadAllBytes(keyPath).Length]);
    }
}
