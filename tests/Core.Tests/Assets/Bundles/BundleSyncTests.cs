/*
 * Drives the asset sync service against the fixture's loopback HTTP server and checks the status,
 * files and preferences that an outcome leaves behind. Run plays a routine to its end and gives
 * null on success or the failure message, so Assert.Null stands for "it worked". Initialisation
 * has to come before a sync, which moves the status to Synced or SyncFailed. Some tests call
 * SyncService directly and others go through SubSystem, but both paths end in the same static
 * SyncService status.
 */
using Brindor.Core.Assets.Bundles.Manifests;
using Brindor.Core.Assets.Bundles.Sync;
using Brindor.Core.Assets.Bundles.Utility;
using Brindor.Core.Assets.Providers;
using Brindor.Engine.Preferences;

namespace Brindor.Core.Tests.Assets.Bundles;

/// <summary>
/// The service, the cached setting and the preferences are reached through statics, and xUnit does
/// not run tests of one collection in parallel with each other.
/// </summary>
[Collection(ProcessStatics.Name)]
public sealed class BundleSyncTests : BundleFixture
{
    [Fact]
    public void Syncing_puts_the_servers_name_map_in_force_and_keeps_the_setting_for_the_next_start()
    {
        Assert.Null(Run(SyncService.Initialize()));
        Assert.Equal(SyncStatus.Initialized, SyncService.Status);
        // Before the sync the path must resolve to another file, or the equality check after it
        // would prove nothing.
        Assert.NotEqual(SharedFile, ActiveFile(GreetingPath).Name);

        Assert.Null(Run(SyncService.Sync(Remote)));

        Assert.Equal(SyncStatus.Synced, SyncService.Status);
        Assert.Equal(SharedFile, ActiveFile(GreetingPath).Name);
        // The order counts here: the requested bundle comes first, then the one it depends on.
        Assert.Equal(
            [HarbourFile, SharedFile],
            SyncService
                .GetBundleWithDependencies([ActiveFile(HarbourTextPath)])
                .Select(file => file.Name)
        );
        Assert.Equal(Server.Url + "/" + HarbourFile, SyncService.GetFileUrl(HarbourFile));
        Assert.Equal(Server.Url, PlayerPreferences.GetString(ServerSetting.CacheKeyHost));
        Assert.Equal(
            (int)ServerSettingType.Remote,
            PlayerPreferences.GetInt(ServerSetting.CacheKeyType)
        );
        // The name map is stored with its hash in the file name, so this also shows which version
        // was kept.
        Assert.True(
            File.Exists(
                Path.Combine(
                    BundleFolders.WritableDataFolder,
                    AssetBundleConstants.NameMapFileName + "_" + Map.Hash + ".bytes"
                )
            )
        );
        // The host is saved without a trailing slash, and GetRemoteUrl adds one before the empty
        // relative path.
        Assert.Equal(Server.Url + "/", ServerSetting.GetCached().GetRemoteUrl(""));
    }

    [Fact]
    public void A_refused_initialisation_or_sync_leaves_the_status_it_found()
    {
        Assert.Null(Run(SyncService.Initialize()));
        // The status is no longer the starting one, so the second call returns a message and goes
        // no further.
        Assert.Equal(
            "Cannot initialize. System status: Initialized",
            Run(SyncService.Initialize())
        );
        Assert.Equal(SyncStatus.Initialized, SyncService.Status);

        Assert.Null(Run(SyncService.Sync(Remote)));
        Assert.StartsWith("Cannot Sysnc.", Run(SyncService.Sync(Remote)));
        Assert.Equal(SyncStatus.Synced, SyncService.Status);
        // The two refusals account for both entries; the successful calls before them report
        // nothing.
        Assert.Equal(2, Reported.Count);
    }

    [Fact]
    public void A_fresh_install_syncs_nothing_with_packaged_content_only()
    {
        Assert.Null(Run(SyncService.Initialize()));
        // With no earlier remote sync the cached setting is not a remote one. Unlike a refused
        // call, this attempt moves the status to SyncFailed.
        Assert.Equal(
            "Skipping the Sync phase because your server setup is not a remote one",
            Run(SyncService.Sync(ServerSetting.GetCached()))
        );
        Assert.Equal(SyncStatus.SyncFailed, SyncService.Status);
    }

    [Fact]
    public void A_failed_version_download_is_reported_even_when_an_older_copy_is_held()
    {
        Assert.Null(Run(SyncService.Initialize()));
        // Failing only the name map lets this first sync get past the version file before it
        // stops.
        Server.FailNext(AssetBundleConstants.NameMapFileName + "_" + Map.Hash + ".bytes");
        Assert.NotNull(Run(SyncService.Sync(Remote)));

        Server.FailNext(AssetBundleConstants.VersionFullFileName);
        // A sync is accepted again after SyncFailed. The one failure set for the name map is used
        // up, so the version file needs its own.
        var failure = Run(SyncService.Sync(Remote));

        Assert.StartsWith("Error downloading Remote " + typeof(AssetDataVersion).FullName, failure);
        Assert.Equal(SyncStatus.SyncFailed, SyncService.Status);
    }

    [Fact]
    public void A_sync_to_a_known_hash_that_fails_fails_the_providers_routine()
    {
        Assert.Null(Run(SubSystem.Initialize()));

        // The hash has the right length but matches no map in the folder, so the download itself
        // fails, and the message names the map type rather than the version type.
        var failure = Run(
            SubSystem.SyncWithServer(Remote, new string('a', AssetBundleConstants.HashLength))
        );

        Assert.StartsWith("Error downloading Remote " + typeof(AssetDataMap).FullName, failure);
        Assert.Equal(SyncStatus.SyncFailed, SyncService.Status);
    }

    [Fact]
    public void A_sync_to_a_known_hash_takes_that_name_map_from_the_server()
    {
        Assert.Null(Run(SubSystem.Initialize()));

        Assert.Null(Run(SubSystem.SyncWithServer(Remote, Map.Hash!)));

        Assert.Equal(SyncStatus.Synced, SyncService.Status);
        Assert.Equal(HarbourFile, ActiveFile(HarbourScenePath).Name);
        // The version file on disk must carry the requested hash as well, not just the map in
        // memory.
        Assert.Equal(
            Map.Hash,
            ManifestJson
                .Read<AssetDataVersion>(
                    File.ReadAllText(
                        Path.Combine(
                            BundleFolders.WritableDataFolder,
                            AssetBundleConstants.VersionFullFileName
                        )
                    )
                )
                .Hash
        );
    }

    [Fact]
    public void Manifests_survive_their_compressed_form_and_reject_other_format_versions()
    {
        var text = ManifestJson.Write(Map) + new string(' ', 9000);
        Assert.Equal(
            text,
            AssetBundleUtility.DecompressString(AssetBundleUtility.CompressString(text))
        );
        // "1.10" and "10.1" both begin with the character 1, so a bare prefix test would wrongly
        // accept the second. A default value has no version and is not compatible either.
        Assert.True(new AssetDataMap { Version = "1.10" }.IsVersionCompatible);
        Assert.False(new AssetDataMap { Version = "10.1" }.IsVersionCompatible);
        Assert.False(default(AssetDataVersion).IsVersionCompatible);
        Assert.Equal(
            new string('b', 32),
            AssetBundleUtility.GetHashFromFilename("AssetsNameMap_" + new string('b', 32) + ".json")
        );
        // One character short of 32 is not taken as a hash, and the answer is null rather than a
        // shortened value.
        Assert.Null(
            AssetBundleUtility.GetHashFromFilename("AssetsNameMap_" + new string('b', 31) + ".json")
        );
        // Malformed text yields the default value instead of an exception.
        Assert.Equal(default, ManifestJson.Read<AssetDataMap>("{ not json"));
    }
}
