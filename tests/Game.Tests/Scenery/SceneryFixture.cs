using Brindor.Engine.Hosting;
using Brindor.Engine.Preferences;
using Brindor.Engine.Scenes;
using Brindor.Game.Tests.Network.Support;
using Brindor.Modules.MessageHub;
using Brindor.Modules.Routines;
using Brindor.Modules.Services.LocalPersistence;
using Brindor.Modules.Services.TickProviders;
using Brindor.Modules.StateCharts.Factory;
using CoreRoutines = Brindor.Core.Routines.CoroutineService;

namespace Brindor.Game.Tests.Scenery;

/// <summary>A headless engine with the hub, ticks, routines and preferences that the world's services use.</summary>
public abstract class SceneryFixture : IDisposable
{
    private readonly RecordedErrors _errors = new();

    protected SceneryFixture()
    {
        PlayerPreferences.Store = new MemoryPreferencesStore();
        Ticks = new TickProvider();
        new SceneObject("Ticks").AddComponent<TickDriver>().Ticks = Ticks;
        Hub = TemplateInjector.Fill(new MessageHub(), Ticks);
        Hub.Start();
        Routines = new CoroutineService();
        Routines.Start();
        Routines.SetCoroutineProvider(new SceneObject("Routines").AddComponent<CoreRoutines>());
        Preferences = StartPreferences();
        Host.Step();
    }

    protected HeadlessHost Host { get; } = new();

    protected TickProvider Ticks { get; }

    protected MessageHub Hub { get; }

    protected CoroutineService Routines { get; }

    protected LocalPersistenceService Preferences { get; private set; }

    protected List<string> Errors => _errors.Lines;

    /// <summary>A fresh preferences service over the same store, as after a restart.</summary>
    protected LocalPersistenceService StartPreferences()
    {
        var persistence = new LocalPersistenceService();
        persistence.Start();
        persistence.Initialize("server");
        Preferences = persistence;
        return persistence;
    }

    /// <summary>Undoes what a test class set up beyond the fixture, before the engine goes.</summary>
    protected virtual void CleanUp() { }

    public void Dispose()
    {
        CleanUp();
        _errors.Dispose();
        Host.Dispose();
        GC.SuppressFinalize(this);
    }
}
