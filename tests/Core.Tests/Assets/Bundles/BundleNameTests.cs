/*
 * Pins down the string and version rules that bundle names, addresses and manifests rely on. The
 * tests call helpers and manifest types directly, without a server or files, and most list their
 * edge cases as data rows.
 */
using Brindor.Core.Assets.Bundles.Manifests;
using Brindor.Core.Assets.Bundles.Utility;

namespace Brindor.Core.Tests.Assets.Bundles;

public sealed class BundleNameTests
{
    [Theory]
    [InlineData("AssetsNameMap_", 32, ".json", true)]
    [InlineData("ui_", 32, "", true)]
    [InlineData("_", 32, "", false)]
    [InlineData("AssetsNameMap_", 31, ".json", false)]
    [InlineData("AssetsNameMap_", 33, ".json", false)]
    public void Only_a_hash_of_exactly_32_characters_after_an_inner_underscore_counts(
        string before,
        int length,
        string after,
        bool found
    )
    {
        // The row with only "_" in front yields null although the length is right, because nothing
        // stands before the underscore. Hashes of 31 or 33 characters yield null too, and are not
        // cut or padded.
        var hash = new string('a', length);

        Assert.Equal(
            found ? hash : null,
            AssetBundleUtility.GetHashFromFilename(before + hash + after)
        );
    }

    [Theory]
    [InlineData("AssetsNameMap.json", "AssetsNameMap_h.json")]
    [InlineData("AssetsNameMap", "AssetsNameMap_h")]
    [InlineData("a.b.json", "a_h")]
    public void A_suffix_goes_before_a_single_extension_and_more_dots_drop_the_rest(
        string name,
        string suffixed
    ) => Assert.Equal(suffixed, AssetBundleUtility.AddSuffixToFileName(name, "h"));

    [Theory]
    [InlineData("http://host", "f.json", "http://host/f.json")]
    [InlineData("http://host/", "f.json", "http://host/f.json")]
    [InlineData("http://host/", "/f.json", "http://host//f.json")]
    public void A_server_address_and_a_file_name_are_joined_by_one_slash(
        string server,
        string file,
        string url
    ) => Assert.Equal(url, AssetBundleUtility.GetFilePath(server, file));

    [Theory]
    [InlineData("1.0", true)]
    [InlineData("1.10", true)]
    [InlineData("10.1", false)]
    [InlineData(" 1.1", false)]
    [InlineData(null, false)]
    public void Only_a_manifest_of_the_first_major_format_is_read(string? version, bool read)
    {
        // The major number is compared as a whole, so "10.1" fails although it begins with 1. A
        // leading space is not trimmed, and null gives false without an exception.
        Assert.Equal(read, new AssetDataMap { Version = version }.IsVersionCompatible);
        Assert.Equal(read, new AssetDataVersion { Version = version }.IsVersionCompatible);
    }

    [Fact]
    public void The_embedded_list_is_always_read_and_versions_order_by_client_version_and_time()
    {
        // As plain text "1.10.0" would sort before "1.2.3"; as version numbers it is the higher
        // one. The timestamps point the same way.
        var older = new AssetDataVersion { MinClientVersion = "1.2.3", Timestamp = 1 };
        var newer = new AssetDataVersion { MinClientVersion = "1.10.0", Timestamp = 2 };

        // A default value carries no version or platform at all and must still count as
        // compatible.
        Assert.True(default(EmbeddedFilesMap).IsVersionCompatible);
        Assert.True(default(EmbeddedFilesMap).IsPlatformCompatible);
        Assert.True(newer > older);
        Assert.True(older < newer);
        Assert.False(older > newer);
    }
}
