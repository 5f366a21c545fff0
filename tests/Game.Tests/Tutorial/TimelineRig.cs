/*
 * Provides the harness on which tutorial clips, checkpoints and conditions are tested. The
 * constructor starts a host, hub and tick provider and assembles a cinematic around an empty asset
 * with a checkpoint track and a cue track. A test adds clips and adjusts Services first, then
 * calls Play, and steps Host when something has to happen over time. Results are read from Heard,
 * which takes the hub's messages, and from Journal, in which cue clips note being entered and
 * left. A SwitchCondition on a checkpoint lets a test stop the timeline and release it again.
 */
using Brindor.Engine.Hosting;
using Brindor.Engine.Scenes;
using Brindor.Engine.Timeline;
using Brindor.Foundation.Messaging;
using Brindor.Game.Tests.Network.Support;
using Brindor.Game.Tutorial;
using Brindor.Game.Tutorial.Checkpoints;
using Brindor.Game.Tutorial.Clips;
using Brindor.Game.Tutorial.Timelines;
using Brindor.Modules.MessageHub;
using Brindor.Modules.Services.TickProviders;
using Brindor.Modules.StateCharts;
using Brindor.Modules.StateCharts.Factory;
using Brindor.ZoneSimulation.Actions.Cinematic;
using Brindor.ZoneSimulation.Catalogue;
using Brindor.ZoneSimulation.State;

namespace Brindor.Game.Tests.Tutorial;

/// <summary>A cinematic's scene object with a director and a tutorial timeline, played against a real hub and ticks.</summary>
internal sealed class TimelineRig : IDisposable
{
    public const ZoneTypeNames.Key Cinematic = ZoneTypeNames.Key.CinematicArrival;

    public TimelineRig()
    {
        Host.Step();
        // The hub, the state charts and the tutorial services all share this one tick provider.
        new SceneObject("Ticks").AddComponent<TickDriver>().Ticks = Ticks;
        Hub = TemplateInjector.Fill(new MessageHub(), Ticks);
        Hub.Start();
        // These two are static, so the rig built last decides which hub and ticks state charts
        // use. Two rigs in use at once would interfere with each other.
        StateChartExtension.MessageHub = Hub;
        StateChartExtension.TickProvider = Ticks;
        // Watching begins before a test can act, so Heard also contains what is sent while the
        // timeline is initialised.
        Hub.WatchAll(Heard.Add, this);
        Services = new TutorialServices { Hub = Hub, Ticks = Ticks };
        Asset = new TimelineAsset("Test timeline");
        Checkpoints = Asset.AddTrack<TimelineCheckpointTrack>("Checkpoints");
        Cues = Asset.AddTrack<TimelineLabelTrack>("Cues");
        Root = new SceneObject("Cinematic");
        // Kept inactive until the director and timeline are both attached and configured;
        // activating it is the last step.
        Root.SetActive(false);
        Director = Root.AddComponent<TimelineDirector>();
        Director.Asset = Asset;
        Director.TimeUpdateMode = DirectorUpdateMode.Manual;
        Director.PlayOnStart = false;
        Timeline = Root.AddComponent<TutorialTimeline>();
        Root.SetActive(true);
    }

    public HeadlessHost Host { get; } = new();

    public TickProvider Ticks { get; } = new();

    public MessageHub Hub { get; }

    public List<IMessage> Heard { get; } = [];

    /// <summary>
    /// Shared by the cues made through Cue, so entries from different clips stand in the order in
    /// which they happened.
    /// </summary>
    public List<string> Journal { get; } = [];

    /// <summary>What the timeline hands its clips and conditions when it starts.</summary>
    public TutorialServices Services { get; }

    /// <summary>The services the timeline was started with.</summary>
    public TutorialServiceLocator? Given { get; private set; }

    public TimelineAsset Asset { get; }

    public TimelineCheckpointTrack Checkpoints { get; }

    public TrackAsset Cues { get; }

    public SceneObject Root { get; }

    public TimelineDirector Director { get; }

    public TutorialTimeline Timeline { get; }

    /// <summary>
    /// Counted afresh from Heard at each read, so clearing that list would also reset this number.
    /// </summary>
    public int Finished => Heard.Count(m => m is ZoneCinematicFinishedAction);

    /// <summary>
    /// Marks a place on the timeline: the name given here is the one expected in the journal as
    /// "enter name" and "exit name". By default a cue lasts a single step.
    /// </summary>
    public void Cue(string name, double step, double length = TutorialTimeline.StepSize) =>
        Cues.AddClip(new CueClip { Journal = Journal }, step, length, name);

    /// <summary>
    /// Returns the checkpoint it was given, so a test can build it inline and still keep hold of
    /// it.
    /// </summary>
    public TimelineCheckpointAsset Checkpoint(double step, TimelineCheckpointAsset checkpoint)
    {
        Checkpoints.AddClip(checkpoint, step, displayName: $"checkpoint {step}");
        return checkpoint;
    }

    /// <summary>A checkpoint at <paramref name="step"/> that holds until its switch is on.</summary>
    public SwitchCondition Hold(double step)
    {
        // The caller gets this same condition back and opens the checkpoint by setting State.On.
        var gate = new SwitchCondition();
        Checkpoint(
            step,
            new TimelineCheckpointAsset
            {
                SerializedGuid = NewGuid(),
                CompletionConditions = [gate],
            }
        );
        return gate;
    }

    public static byte[] NewGuid() => Guid.NewGuid().ToByteArray();

    public void Play()
    {
        // Each read of Locator builds a new one, so it is read once and kept. Tests can compare
        // what a condition received with Given, and fields changed in Services after this point do
        // not reach the running timeline.
        Given = Services.Locator;
        Timeline.Init(Given, new ZoneTypeEntityTouple(Cinematic), true);
        Timeline.Play();
    }

    public void Dispose() => Host.Dispose();
}

/// <summary>A clip that writes down when it is entered and left.</summary>
internal sealed class CueClip : TutorialPlayableAsset
{
    public List<string> Journal { get; init; } = [];

    protected override TutorialPlayableBehaviour CreateBehaviour()
    {
        var behaviour = CreateBehaviour<CueBehaviour>();
        // Passes on the list itself and not a copy, so what the behaviour writes shows up in the
        // rig's Journal.
        behaviour.Journal = Journal;
        behaviour.Name = DebugName;
        return behaviour;
    }

    private sealed class CueBehaviour : TutorialPlayableBehaviour
    {
        public List<string> Journal { get; set; } = [];

        public string Name { get; set; } = string.Empty;

        protected override void OnEnter() => Journal.Add($"enter {Name}");

        protected override void OnExit() => Journal.Add($"exit {Name}");
    }
}

/// <summary>A poll on a switch the test flips; it counts what reaches it while it listens.</summary>
internal sealed class SwitchCondition : BaseCompleteCondition
{
    /// <summary>
    /// Null until the condition is first initialised, which is why removal of the subscription
    /// tolerates null.
    /// </summary>
    private MessageHub? _hub;

    /// <summary>
    /// Can be supplied at creation, so conditions given the same Switch share its setting and add
    /// to the same counts.
    /// </summary>
    public Switch State { get; init; } = new();

    public bool OnlyFirstVisit { get; init; }

    /// <summary>
    /// With OnlyFirstVisit the switch counts during the first initialisation alone. After a second
    /// one Inits is 2, and the condition stays incomplete even with On set.
    /// </summary>
    public override bool IsCompleted() => State.On && (!OnlyFirstVisit || State.Inits == 1);

    protected override void InitCondition(TutorialServiceLocator locator)
    {
        State.Inits++;
        State.Locator = locator;
        _hub = locator.MessageHub;
        // Registered under this condition as owner, so UninitCondition can remove it. Pings
        // therefore grows just while the condition is listening, which shows whether it was
        // detached.
        _hub.Subscribe<Ping>(_ => State.Pings++, this);
    }

    protected override void UninitCondition()
    {
        State.Uninits++;
        _hub?.UnsubscribeAll(this);
    }

    /// <summary>What the test sets and reads.</summary>
    internal sealed class Switch
    {
        public bool On { get; set; }

        public int Inits { get; set; }

        public int Uninits { get; set; }

        public int Pings { get; set; }

        public TutorialServiceLocator? Locator { get; set; }
    }
}

/// <summary>A message conditions listen for.</summary>
internal sealed record Ping : IMessage;
