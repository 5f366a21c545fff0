using Brindor.Engine.Diagnostics;
using Brindor.Engine.Hosting;
using Brindor.Engine.Scenes;
using Brindor.Foundation.Hosting;
using Brindor.Foundation.Logging;
using Brindor.Foundation.Logging.Handlers;
using Brindor.Game.Tests.Network.Support;
using Brindor.Game.World.Objects;
using Brindor.Game.World.References;
using Brindor.Game.World.Templates;
using Brindor.Modules.MessageHub;
using Brindor.Modules.Services.TickProviders;
using Brindor.Modules.StateCharts;
using Brindor.Modules.StateCharts.Factory;
using Brindor.StateCharts;
using Brindor.ZoneSimulation.Catalogue;
using Brindor.ZoneSimulation.Ids;

namespace Brindor.Game.Tests.World.Support;

/// <summary>
/// A headless engine whose frames drive the real tick provider and hub, with chart bindings wired and a started
/// world reference registry. Every error line of the engine and the game logger is kept.
/// </summary>
public abstract class WorldFixture
    : IDisposable,
        ICoreLoggerHandlerError,
        ICoreLoggerHandlerException
{
    protected WorldFixture()
    {
        GameScope.Begin();
        CoreLogger.AddHandler(this);
        EngineLog.MessageReceived += (text, _, type) =>
        {
            if (type is LogType.Error or LogType.Exception)
                Errors.Add(text);
        };
        Host.Step();
        new SceneObject("Start").AddComponent<TickDriver>().Ticks = Ticks;
        Hub = TemplateInjector.Fill(new MessageHub(), Ticks);
        Hub.Start();
        StateChartExtension.MessageHub = Hub;
        StateChartExtension.TickProvider = Ticks;
        Registry.Start();
        Services = new WorldServices
        {
            MessageHub = Hub,
            TickProvider = Ticks,
            GameWorldReferenceService = Registry,
        };
    }

    protected HeadlessHost Host { get; } = new();

    protected TickProvider Ticks { get; } = new();

    protected MessageHub Hub { get; }

    protected GameWorldReferenceService Registry { get; } = new();

    /// <summary>What the shells' templates are filled from; a test sets the services it runs.</summary>
    protected WorldServices Services { get; }

    /// <summary>Error lines in the order written.</summary>
    protected List<string> Errors { get; } = [];

    /// <summary>What the test templates did, in order.</summary>
    protected List<string> Journal { get; } = [];

    protected void Step(int frames = 1) => Host.Step(frames);

    /// <summary>A shell of the type whose chart runs <paramref name="root"/>; its chart is built on the next frame.</summary>
    protected (WorldObjectComponent WorldObject, WorldObjectStateChart Chart) Shell(
        ZoneTypeNames.Key zoneType,
        uint id,
        Func<SceneObject, BaseStateChart>? root = null,
        bool destroyOnExit = true
    )
    {
        var shell = new SceneObject($"{zoneType} {id}");
        var worldObject = shell.AddComponent<WorldObjectComponent>();
        worldObject.ZoneType = zoneType;
        TemplateInjector.Fill(worldObject, Registry);
        var chart = shell.AddComponent<WorldObjectStateChart>();
        chart.DestroyOnExit = destroyOnExit;
        if (root is not null)
        {
            var template = root(shell);
            template.WorldObject = worldObject;
            chart.RootStateChart = template;
        }
        worldObject.EntityId = new EntityId(id);
        Services.Fill(shell);
        return (worldObject, chart);
    }

    /// <summary>A template that notes its hooks and ends as told, at once or on <see cref="JournalTemplate.Finish"/>.</summary>
    protected JournalTemplate Template(
        SceneObject carrier,
        string name,
        bool waits = false,
        bool succeeds = true
    )
    {
        var template = carrier.AddComponent<JournalTemplate>();
        template.Label = name;
        template.Journal = Journal;
        template.Waits = waits;
        template.Succeeds = succeeds;
        return template;
    }

    void ICoreLoggerHandlerError.Error(Enum tag, object? message, object? context) =>
        Errors.Add($"{message}");

    void ICoreLoggerHandlerError.ErrorFormat(
        Enum tag,
        object? context,
        string message,
        params object?[] args
    ) =>
        Errors.Add(string.Format(System.Globalization.CultureInfo.InvariantCulture, message, args));

    void ICoreLoggerHandlerException.Exception(Enum tag, Exception? exception, object? context) =>
        Errors.Add($"{exception}");

    public virtual void Dispose()
    {
        Host.Dispose();
        GameScope.Current?.Dispose();
        GC.SuppressFinalize(this);
    }

    public sealed class JournalTemplate : BaseStateChart
    {
        public static readonly IStateChartEvent Finish = StateChartFactory.CreateEvent();

        public string Label { get; set; } = "";

        public List<string> Journal { get; set; } = [];

        public bool Waits { get; set; }

        public bool Succeeds { get; set; } = true;

        /// <summary>Notes the exit of the template's running state, which an abort must not run.</summary>
        public bool JournalsExit { get; set; }

        /// <summary>Nested in the template's running state when set.</summary>
        public BaseStateChart? Child { get; set; }

        protected override void CreateNestedStateChart(
            IStateChartEditor editor,
            IStateChartStateEditor initialState,
            IStateChartStateEditor successState,
            IStateChartStateEditor failState
        )
        {
            var run = editor.State("Run");
            initialState.Transition().Target(run);
            if (JournalsExit)
                run.Exit(() => Journal.Add($"exit {Label}"));
            var end = Succeeds ? successState : failState;
            if (Child is not null)
                run.NestWithResult(Child, successState, failState);
            else if (Waits)
                run.Event(Finish).Target(end);
            else
                run.Transition().Target(end);
        }

        protected override object? CreateResources()
        {
            Journal.Add($"resources {Label}");
            return null;
        }

        protected override void OnInitializeNestingLevel() => Journal.Add($"init {Label}");

        protected override void OnCleanupNestingLevel(bool isTerminating) =>
            Journal.Add($"cleanup {Label} {(isTerminating ? "terminating" : "ended")}");

        protected override void OnAbort() => Journal.Add($"abort {Label}");
    }
}
