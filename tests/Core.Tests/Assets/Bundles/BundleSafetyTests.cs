/*
 * Feeds the pipeline tampered manifests, file names and bundle bytes and checks that each is
 * refused with a definite error. The tests alter files in the server folder, or pass a bad value
 * directly, and then run the normal sync or download. They look at the failure text as well as the
 * state left behind: sync status, cache and data folder. The last test covers a server that stays
 * silent.
 */
using Brindor.Core.Assets.Bundles.Caching;
using Brindor.Core.Assets.Bundles.Manifests;
using Brindor.Core.Assets.Bundles.Platform;
using Brindor.Core.Assets.Bundles.Sync;
using Brindor.Core.Assets.Bundles.Utility;

namespace Brindor.Core.Tests.Assets.Bundles;

/// <summary>Names and hashes from a server never lead outside the data folder.</summary>
[Collection(ProcessStatics.Name)]
public sealed class BundleSafetyTests : BundleFixture
{
    /// <summary>
    /// Seen from the data folder this climbs two levels, which already lies outside the test's own
    /// temporary root.
    /// </summary>
    private const string Escape = "../../escaped";

    [Fact]
    public void A_version_file_whose_hash_is_a_path_is_refused()
    {
        var version = ManifestJson.Read<AssetDataVersion>(
            File.ReadAllText(ServerFile(AssetBundleConstants.VersionFullFileName))
        );
        // Only the hash changes and the rest of the version file stays valid, so the refusal can
        // come from nothing else.
        version.Hash = Escape;
        File.WriteAllText(
            ServerFile(AssetBundleConstants.VersionFullFileName),
            ManifestJson.Write(version)
        );
        Assert.Null(Run(SyncService.Initialize()));

        // A refused version file is treated like an absent one, hence the message about no file
        // being found.
        Assert.Equal("No Remote Version File Found!", Run(SyncService.Sync(Remote)));
        Assert.Equal(SyncStatus.SyncFailed, SyncService.Status);
        Assert.False(
            Directory.Exists(Path.Combine(BundleFolders.WritableDataFolder, "..", "..", "escaped"))
        );
    }

    [Fact]
    public void A_sync_to_a_known_hash_that_is_a_path_is_refused()
    {
        Assert.Null(Run(SubSystem.Initialize()));

        // Here the hash comes from the caller and not from the version file, so it needs its own
        // check before it becomes part of a file name.
        Assert.Contains("is not a name-map hash", Run(SubSystem.SyncWithServer(Remote, Escape)));
        Assert.Equal(SyncStatus.SyncFailed, SyncService.Status);
    }

    [Fact]
    public void A_name_map_that_names_a_file_outside_the_data_folder_is_refused_whole()
    {
        // The map is read from the readable .json file, but the altered one is written to the
        // compressed .bytes file, which is the one the sync loads. Its name keeps the real hash,
        // so the sync still finds it.
        var hashed = AssetBundleConstants.NameMapFileName + "_" + Map.Hash;
        var map = ManifestJson.Read<AssetDataMap>(File.ReadAllText(ServerFile(hashed + ".json")));
        // One bad name among several files is enough to refuse the map; the good entries are not
        // used on their own.
        map.Files![0].Name = Escape;
        File.WriteAllBytes(
            ServerFile(hashed + ".bytes"),
            AssetBundleUtility.CompressString(ManifestJson.Write(map))
        );
        Assert.Null(Run(SyncService.Initialize()));

        var failure = Run(SyncService.Sync(Remote));

        Assert.Equal(
            "- The file name \""
                + Escape
                + "\" in the loaded NameMap (from Remote) is not a plain file name!\n",
            failure
        );
        Assert.Equal(SyncStatus.SyncFailed, SyncService.Status);
    }

    [Theory]
    [InlineData("../outside.txt")]
    [InlineData("..")]
    [InlineData("nested/inside.txt")]
    [InlineData("")]
    public void File_handlers_refuse_names_that_are_not_plain(string name)
    {
        // The two handlers refuse differently: the raw one throws, while the bundle one answers
        // that nothing is cached. The empty name is covered because it would point at the folder
        // itself.
        Assert.Throws<ArgumentException>(() => new RawFileHandler().IsCached(name));
        Assert.Throws<ArgumentException>(() => new RawFileHandler().Delete(name));
        Assert.False(new BundleFileHandler(Cache).IsCached(name));
    }

    [Fact]
    public void A_bundle_whose_bytes_are_not_those_its_name_names_is_refused_and_not_kept()
    {
        // The sync comes before the swap, so the client already expects the shared bundle and only
        // the bytes behind its name are wrong.
        Synced();
        // Another sound bundle under the shared bundle's name, as a broken mirror or a meddling proxy serves it.
        File.Copy(ServerFile(EmptyFile), ServerFile(SharedFile), overwrite: true);
        var failed = 0;

        Downloader.LoadFromCacheOrDownload(ActiveFile(GreetingPath), true, null, () => failed++);
        StepUntil(() => failed > 0);

        Assert.Contains(
            "not the one its name carries; they were refused",
            Assert.Single(Reported),
            StringComparison.Ordinal
        );
        // The refused bytes must be in neither place, memory or disk, or a later load would use
        // them without asking the server.
        Assert.Null(Cache.GetBundle(SharedFile));
        Assert.False(SyncService.IsBundleDownloaded(ActiveFile(GreetingPath)));
    }

    [Fact]
    public void A_server_that_never_answers_ends_the_request_at_its_time_out()
    {
        Server.Hold(SharedFile);
        try
        {
            using var request = new BundleRequest(
                Server.Url + "/" + SharedFile,
                TimeSpan.FromMilliseconds(300)
            );

            // The request should end after about 300 milliseconds; the 30 seconds only keep the
            // test from hanging if it does not.
            Assert.True(SpinWait.SpinUntil(() => request.IsDone, TimeSpan.FromSeconds(30)));
            Assert.Equal("Request timeout", request.Error);
        }
        finally
        {
            // Runs even when an assertion fails, so the held answer is let go before the fixture
            // disposes the server.
            Server.Release();
        }
    }

    private string ServerFile(string name) => Path.Combine(ServerFolder, name);
}
