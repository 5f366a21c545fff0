/*
 * Loads unit looks through a real asset service on a headless host and checks what
 * UnitViewDefinitionProvider holds afterwards. Register puts looks into the content catalogue,
 * Assets wires the service to it, and Run drives a loading enumerator frame by frame. The same
 * provider takes two batches, because the second has to meet a look that the first one stored.
 */
using System.Collections;
using Brindor.Battle.Simulation;
using Brindor.Battle.Units;
using Brindor.Core.Assets.Providers;
using Brindor.Engine.Assets.Catalogue;
using Brindor.Engine.Hosting;
using Brindor.Engine.Scenes;
using Brindor.Game.Assets.Database;
using Brindor.Game.Assets.Service;
using Brindor.Game.Battle.Presentation;
using Brindor.Modules.Routines;

namespace Brindor.Game.Tests.Battle.Presentation;

/// <summary>
/// Unit looks load as one batch: all of it is stored when every look came, and every id of it takes default sizes
/// when one did not; a look already held is neither asked for again nor replaced.
/// </summary>
public sealed class UnitViewDefinitionLoadingTests : IDisposable
{
    /// <summary>
    /// Bounds the wait, so a load that never ends fails the test instead of hanging it.
    /// </summary>
    private const int MostFrames = 100;
    private const float BigRadius = 0.5f;
    private const float OtherRadius = 0.4f;

    private readonly HeadlessHost _host = new();

    [Fact]
    public void A_batch_stores_every_look_or_default_sizes_for_each_id_when_one_is_missing()
    {
        Register("LoadingTest_Big", BigRadius);
        Register("LoadingTest_Other", OtherRadius);
        var provider = new UnitViewDefinitionProvider();
        var assets = Assets();

        Run(provider.LoadUnitViewDefinitionsAsync(assets, ["LoadingTest_Big"]));
        Assert.Equal(BigRadius, provider.GetUnitViewDefinitionById("LoadingTest_Big").Radius);

        // Other is registered and could load, but Missing is not, so both fall back to the default
        // radius. Big is held from the first batch and keeps 0.5, though it is in the failed batch
        // too.
        Run(
            provider.LoadUnitViewDefinitionsAsync(
                assets,
                ["LoadingTest_Other", "LoadingTest_Missing", "LoadingTest_Big"]
            )
        );
        Assert.Equal(BigRadius, provider.GetUnitViewDefinitionById("LoadingTest_Big").Radius);
        Assert.Equal(
            UnitViewDefinition.DefaultRadius,
            provider.GetUnitViewDefinitionById("LoadingTest_Other").Radius
        );
        Assert.Equal(
            UnitViewDefinition.DefaultRadius,
            provider.GetUnitViewDefinitionById("LoadingTest_Missing").Radius
        );
    }

    public void Dispose() => _host.Dispose();

    private static AssetService Assets()
    {
        // The coroutine service is started and given its scene component before the asset service
        // and the provider that rely on it are set up.
        var routines = new CoroutineService();
        routines.Start();
        routines.SetCoroutineProvider(
            new SceneObject("Routines").AddComponent<Core.Routines.CoroutineService>()
        );
        var assets = new AssetService { CoroutineService = routines };
        assets.Start();
        assets.SetAssetProviderAndContainer(
            new AddressableAssetProvider(routines),
            new GameAssetDatabase()
        );
        return assets;
    }

    /// <summary>
    /// The path comes from the same kind of id that the provider is asked for; a look registered
    /// under another path would count as missing.
    /// </summary>
    private static void Register(string id, float radius) =>
        ContentCatalogue.Register(
            UnitHelpers.GetUnitViewDefinitionAssetPath(id),
            new UnitViewDefinition { Name = id, Radius = radius }
        );

    /// <summary>
    /// Each MoveNext that returns true is followed by one host step, in which the asset routines
    /// can advance. The yielded values are not looked at, so progress depends on those steps alone.
    /// </summary>
    private void Run(IEnumerator loading)
    {
        for (var frame = 0; loading.MoveNext(); frame++)
        {
            Assert.True(frame < MostFrames, "the looks never finished loading");
            _host.Step(1);
        }
    }
}
