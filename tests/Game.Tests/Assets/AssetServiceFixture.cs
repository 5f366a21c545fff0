/*
 * Gives each asset test a headless engine, a provider, a database of the entries passed in, and a
 * started service joining them. The provider loads through coroutines, so they are set up first,
 * and tests call Host.Step to let loads advance. Engine log lines, and whatever callbacks and
 * activities add, go into the one Logged list, so a test can compare their order.
 */
using Brindor.Core.Assets.Providers;
using Brindor.Engine.Diagnostics;
using Brindor.Engine.Hosting;
using Brindor.Engine.Scenes;
using Brindor.Game.Assets.Database;
using Brindor.Game.Assets.Service;
using Brindor.Modules.Routines;
using Brindor.StateCharts;
using CoreRoutines = Brindor.Core.Routines.CoroutineService;

namespace Brindor.Game.Tests.Assets;

/// <summary>A headless engine with a started asset service over the catalogue-backed provider.</summary>
public abstract class AssetServiceFixture : IDisposable
{
    protected AssetServiceFixture(params GameAsset[] entries)
    {
        Host.Step();
        // Subscribed after the first step, so lines logged during that step stay out of Logged.
        EngineLog.MessageReceived += (text, _, type) => Logged.Add($"{type}: {text}");
        var routines = new CoroutineService();
        routines.Start();
        routines.SetCoroutineProvider(new SceneObject("Routines").AddComponent<CoreRoutines>());
        Provider = new AddressableAssetProvider(routines);
        Database = new GameAssetDatabase(entries);
        Service = new AssetService { CoroutineService = routines };
        // The service is started before it receives its provider and database; stopping and
        // starting it again leaves it uninitialized.
        Service.Start();
        Service.SetAssetProviderAndContainer(Provider, Database);
    }

    protected HeadlessHost Host { get; } = new();

    protected AddressableAssetProvider Provider { get; }

    protected GameAssetDatabase Database { get; }

    protected AssetService Service { get; }

    /// <summary>Log lines and callbacks in the order they happened.</summary>
    protected List<string> Logged { get; } = [];

    public void Dispose()
    {
        Host.Dispose();
        GC.SuppressFinalize(this);
    }

    protected Activity NewActivity(string name) => new(name, Logged);

    /// <summary>A do-activity handle that notes its completion in the log.</summary>
    protected sealed class Activity(string name, List<string> log) : IStateChartDoActivity
    {
        public event EventHandler? CompleteEvent;

        public event EventHandler? AbortEvent;

        public bool Complete()
        {
            // Noted before the event is raised, so anything a handler logs comes after this line.
            log.Add($"completed {name}");
            CompleteEvent?.Invoke(this, EventArgs.Empty);
            return true;
        }

        /// <summary>
        /// Raises the abort event and hands back no second activity.
        /// </summary>
        public IStateChartDoActivity? Split()
        {
            AbortEvent?.Invoke(this, EventArgs.Empty);
            return null;
        }
    }
}
