using System.Security.Cryptography;
using System.Text.Json;

namespace Brindor.Core.Account.SecuredData;

/// <summary>
/// The desktop store of secrets: one file of entries enciphered with AES-GCM under a key kept in a second file,
/// both readable by the user alone. The key is made on first use. Every operation reads the file afresh, so a
/// second copy of the game sees what the first one saved.
/// </summary>
public sealed class EncipheredFileStore : INativeWrapper
{
    public const string DataFileName = "secure-data.bin";
    public const string KeyFileName = "secure-data.key";

    /// <summary>Marks the name a store that could not be read is kept under.</summary>
    public const string SetAsideMark = ".unreadable";

    private const int KeySize = 32;
    private const int NonceSize = 12;
    private const int TagSize = 16;

    // Names the format; it is also bound into every tag, so a file of another format never deciphers.
    private static readonly byte[] Header = "BRSD\u0001"u8.ToArray();

    private readonly byte[] _key;

    /// <summary>Opens the store in <paramref name="folder"/>; a key or file that cannot be read is an error.</summary>
    public EncipheredFileStore(string folder)
    {
        ArgumentException.ThrowIfNullOrEmpty(folder);
        DataPath = Path.Combine(folder, DataFileName);
        KeyPath = Path.Combine(folder, KeyFileName);
        try
        {
            OwnerOnlyFile.EnsureFolder(folder);
            _key = LoadOrCreateKey();
            _ = ReadEntries();
        }
        catch (Exception exception) when (IsFileProblem(exception))
        {
            throw Problem("cannot be opened", exception);
        }
    }

    public string DataPath { get; }

    public string KeyPath { get; }

    public void Save(string key, string? value) => Change(entries => entries[key] = value ?? "");

    public string? Load(string key) => ReadEntries().GetValueOrDefault(key);

    public void Delete(string key) => Change(entries => entries.Remove(key));

    public bool Contains(string key) => ReadEntries().ContainsKey(key);

    /// <summary>
    /// The names the store's files in <paramref name="folder"/> are kept under by <see cref="SetAside"/>: the first
    /// pair that no earlier store set aside has taken.
    /// </summary>
    public static (string DataPath, string KeyPath) SetAsideNames(string folder)
    {
        ArgumentException.ThrowIfNullOrEmpty(folder);
        for (var number = 1; ; number++)
        {
            var mark = number == 1 ? SetAsideMark : $"{SetAsideMark}-{number}";
            var names = (
                Path.Combine(folder, Path.ChangeExtension(DataFileName, null) + mark + ".bin"),
                Path.Combine(folder, Path.ChangeExtension(KeyFileName, null) + mark + ".key")
            );
            if (!File.Exists(names.Item1) && !File.Exists(names.Item2))
                return names;
        }
    }

    /// <summary>
    /// Renames the store's files in <paramref name="folder"/> aside, keeping the pair together, so the next store
    /// there starts empty and the old one is never overwritten.
    /// </summary>
    /// <returns>Where the entries are kept now; none when there was no file of entries.</returns>
    public static string? SetAside(string folder)
    {
        var (dataAside, keyAside) = SetAsideNames(folder);
        var data = Path.Combine(folder, DataFileName);
        var key = Path.Combine(folder, KeyFileName);
        var kept = File.Exists(data) ? dataAside : null;
        try
        {
            if (kept is not null)
                File.Move(data, dataAside);
            if (File.Exists(key))
                File.Move(key, keyAside);
        }
        catch (Exception exception) when (IsFileProblem(exception))
        {
            throw new SecureDataException(
                $"The secure store {data} cannot be set aside. {exception.Message}",
                exception
            );
        }
        return kept;
    }

    private void Change(Action<Dictionary<string, string>> change)
    {
        ArgumentNullException.ThrowIfNull(change);
        var entries = ReadEntries();
        change(entries);
        try
        {
            OwnerOnlyFile.Replace(DataPath, Encipher(JsonSerializer.SerializeToUtf8Bytes(entries)));
        }
        catch (Exception exception) when (IsFileProblem(exception))
        {
            throw Problem("cannot be written", exception);
        }
    }

    private Dictionary<string, string> ReadEntries()
    {
        byte[] file;
        try
        {
            if (!File.Exists(DataPath))
                return new Dictionary<string, string>(StringComparer.Ordinal);
            OwnerOnlyFile.Tighten(DataPath);
            file = File.ReadAllBytes(DataPath);
        }
        catch (Exception exception) when (IsFileProblem(exception))
        {
            throw Problem("cannot be read", exception);
        }
        try
        {
            var entries = JsonSerializer.Deserialize<Dictionary<string, string>>(Decipher(file));
            return entries is null
                ? throw Problem("holds no entries")
                : new Dictionary<string, string>(entries, StringComparer.Ordinal);
        }
        catch (Exception exception) when (exception is CryptographicException or JsonException)
        {
            throw Problem("is damaged or was made with another key", exception);
        }
    }

    private byte[] LoadOrCreateKey()
    {
        if (!File.Exists(KeyPath))
        {
            if (File.Exists(DataPath))
                throw Problem($"cannot be read without its key file {KeyPath}");
            var fresh = RandomNumberGenerator.GetBytes(KeySize);
            if (OwnerOnlyFile.TryCreateNew(KeyPath, fresh))
                return fresh;
        }
        OwnerOnlyFile.Tighten(KeyPath);
        var key = File.ReadAllBytes(KeyPath);
        return key.Length == KeySize
            ? key
            : throw Problem($"has a key file {KeyPath} of {key.Length} bytes instead of {KeySize}");
    }

    private byte[] Encipher(byte[] plain)
    {
        var file = new byte[Header.Length + NonceSize + TagSize + plain.Length];
        Header.CopyTo(file, 0);
        var nonce = file.AsSpan(Header.Length, NonceSize);
        RandomNumberGenerator.Fill(nonce);
        using var aes = new AesGcm(_key, TagSize);
        aes.Encrypt(
            nonce,
            plain,
            file.AsSpan(Header.Length + NonceSize + TagSize),
            file.AsSpan(Header.Length + NonceSize, TagSize),
            Header
        );
        return file;
    }

    private byte[] Decipher(byte[] file)
    {
        if (
            file.Length < Header.Length + NonceSize + TagSize
            || !file.AsSpan(0, Header.Length).SequenceEqual(Header)
        )
            throw new CryptographicException("The file does not start with the store's header.");
        var plain = new byte[file.Length - Header.Length - NonceSize - TagSize];
        using var aes = new AesGcm(_key, TagSize);
        aes.Decrypt(
            file.AsSpan(Header.Length, NonceSize),
            file.AsSpan(Header.Length + NonceSize + TagSize),
            file.AsSpan(Header.Length + NonceSize, TagSize),
            plain,
            Header
        );
        return plain;
    }

    private SecureDataException Problem(string what, Exception? inner = null)
    {
        var message = $"The secure store {DataPath} {what}.";
        return inner is null
            ? new SecureDataException(message)
            : new SecureDataException($"{message} {inner.Message}", inner);
    }

    private static bool IsFileProblem(Exception exception) =>
        exception is IOException or UnauthorizedAccessException or NotSupportedException;
}
