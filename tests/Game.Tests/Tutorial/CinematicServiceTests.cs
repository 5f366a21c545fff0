/*
 * Drives the cinematic service through loading, playing, finishing, skipping and missing assets,
 * with a small zone, a real hub and a recording timeline in place of a real one. The constructor
 * sets up the key mapping, hub, catalogue and service; each test then starts the zone with its
 * pending cinematics, activates one and steps the host so that loading can advance. Results are
 * read from lists that the log handler, the hub watcher and the timelines fill throughout the
 * test.
 */
using Brindor.Core.Assets.References;
using Brindor.Engine.Assets.Catalogue;
using Brindor.Engine.Diagnostics;
using Brindor.Engine.Scenes;
using Brindor.Game.Assets.Database;
using Brindor.Game.Cinematics;
using Brindor.Game.Tests.Assets;
using Brindor.Game.Tests.Modes.Support;
using Brindor.Game.Tests.Network.Support;
using Brindor.Game.Tutorial;
using Brindor.Game.Tutorial.Timelines;
using Brindor.Game.Zone.Info;
using Brindor.Game.Zone.Simulation;
using Brindor.Modules.MessageHub;
using Brindor.Modules.Services.TickProviders;
using Brindor.Modules.StateCharts;
using Brindor.Modules.StateCharts.Factory;
using Brindor.ZoneSimulation.Actions.Cinematic;
using Brindor.ZoneSimulation.Catalogue;
using Brindor.ZoneSimulation.Config.Progression;
using Brindor.ZoneSimulation.Containers;
using Brindor.ZoneSimulation.Ids;
using Brindor.ZoneSimulation.Modules.Cinematics;
using Brindor.ZoneSimulation.State;
using static Brindor.Game.Tests.Assets.GameAssetDatabaseTests;

namespace Brindor.Game.Tests.Tutorial;

public sealed class CinematicServiceTests : AssetServiceFixture, IDisposable
{
    /// <summary>
    /// Intro and Finale have both a database entry and a registered view. Lost and Bare have
    /// neither; Lost is also bound to a particular stage, while Bare passes the stage check and so
    /// gets as far as the search for its assets.
    /// </summary>
    private const ZoneTypeNames.Key Intro = (ZoneTypeNames.Key)7001;
    private const ZoneTypeNames.Key Finale = (ZoneTypeNames.Key)7002;
    private const ZoneTypeNames.Key Lost = (ZoneTypeNames.Key)7003;
    private const ZoneTypeNames.Key Bare = (ZoneTypeNames.Key)7004;
    private const string IntroScene = "Cinematics/Intro.scene";

    private readonly TickProvider _ticks = new();
    private readonly MessageHub _hub;
    private readonly InfoService _info = new();
    /// <summary>
    /// Stays null until a test starts the zone, which is why disposal checks it.
    /// </summary>
    private ZoneSimulationService? _zone;
    private readonly CinematicService _cinematics;
    private readonly List<string> _errors = [];
    private readonly List<string> _warnings = [];
    private readonly List<string> _timelineCalls = [];
    private readonly List<TutorialServiceLocator> _locatorsGiven = [];
    private readonly List<object> _heard = [];

    public CinematicServiceTests()
        : base(
            Entry(
                AssetType.DataAsset,
                "intro-view",
                (int)AssetCategory.CinematicViewType,
                (int)Intro
            ),
            Entry(
                AssetType.DataAsset,
                "finale-view",
                (int)AssetCategory.CinematicViewType,
                (int)Finale
            )
        )
    {
        // The four keys are cast from plain numbers, so the mapping has to place them in the
        // cinematic group before a zone is configured with them.
        new ZoneEnumsMapping
        {
            GroupEntries =
            [
                new GroupMappingEntry
                {
                    ZoneType = ZoneTypeNames.Group.Cinematic,
                    Keys = [Intro, Finale, Lost, Bare],
                },
            ],
        }.Initialize();
        EngineLog.MessageReceived += (text, _, type) =>
        {
            if (type is LogType.Error or LogType.Exception)
                _errors.Add(text);
            else if (type is LogType.Warning)
                _warnings.Add(text);
        };
        // The driver component and the hub share one tick provider, so stepping the host also
        // moves the hub along.
        new SceneObject("Ticks").AddComponent<TickDriver>().Ticks = _ticks;
        _hub = TemplateInjector.Fill(new MessageHub(), _ticks);
        _hub.Start();
        // These two are static, so they are set again for each test instance and point at this
        // test's own hub and ticks.
        StateChartExtension.MessageHub = _hub;
        StateChartExtension.TickProvider = _ticks;
        _hub.WatchAll(m => _heard.Add(m), this);
        ContentCatalogue.Register("intro-view", ViewOf(IntroScene));
        ContentCatalogue.Register("finale-view", ViewOf(IntroScene));
        // Both views name this one scene, and the factory builds a new timeline for each load, so
        // the recorded calls cannot tell by themselves which cinematic ran.
        ContentCatalogue.RegisterScene(IntroScene, "Intro", _ => NewTimeline());
        // Finale is named as the tutorial's last timeline; finishing it, and not Intro, is what
        // should announce that the tutorial is complete.
        _cinematics = TemplateInjector.Fill(
            new CinematicService()
            {
                LastTutorialTimeline = Finale,
                Locator = new Tutorial.TutorialServices { Hub = _hub, Info = _info }.Locator,
            },
            _info,
            _hub,
            Service
        );
    }

    private static CinematicViewType ViewOf(string scene) =>
        new() { AssetReference = new SceneAssetReference { GUID = scene } };

    private SceneObject NewTimeline()
    {
        var root = new SceneObject("Timeline");
        // The new timeline is given the test's own lists, so its calls can still be read after its
        // scene is unloaded and calls from successive timelines collect in one sequence.
        var timeline = root.AddComponent<RecordingTimeline>();
        timeline.Calls = _timelineCalls;
        timeline.LocatorsGiven = _locatorsGiven;
        return root;
    }

    /// <summary>
    /// Configures all four cinematics but makes only the given keys pending, in the given order.
    /// The zone starts before the service, so the service finds the zone's state in place when it
    /// starts.
    /// </summary>
    private void StartZone(params ZoneTypeNames.Key[] pending)
    {
        var player = new ZonePlayerConfig
        {
            CinematicConfig =
            [
                new ZoneCinematicConfig { Cinematic = Intro, StageFilter = EntityId.Invalid },
                new ZoneCinematicConfig { Cinematic = Finale, StageFilter = EntityId.Invalid },
                new ZoneCinematicConfig { Cinematic = Lost, StageFilter = new EntityId(5) },
                new ZoneCinematicConfig { Cinematic = Bare, StageFilter = EntityId.Invalid },
            ],
        };
        var state = new ZonePlayerState
        {
            NewCinematics =
            [
                .. pending.Select(p => new ZoneCinematicState
                {
                    Key = new ZoneTypeEntityTouple(p),
                }),
            ],
        };
        _zone = SmallZone.Start(_hub, _info, player, state);
        _cinematics.Start();
    }

    /// <summary>
    /// The recording timeline never ends by itself, so a test publishes the finish where a real
    /// timeline would have reached its end.
    /// </summary>
    private void Finish(ZoneTypeNames.Key cinematic) =>
        _hub.Publish(
            new ZoneCinematicFinishedAction { Cinematic = new ZoneTypeEntityTouple(cinematic) }
        );

    [Fact]
    public void A_pending_cinematic_loads_plays_and_unloads_and_only_the_tutorials_last_one_completes_it()
    {
        StartZone(Intro, Finale);

        _cinematics.ActivateCinematic();
        // The repeated call comes while the first load is still under way and must be ignored; a
        // second load would show up as another init and play in the calls below.
        _cinematics.ActivateCinematic();
        Host.Step(5);

        Assert.True(_cinematics.IsCinematicPlaying());
        Assert.Equal(["init first", "play"], _timelineCalls);
        Assert.Same(_cinematics.Locator, Assert.Single(_locatorsGiven));
        Assert.Contains(new CinematicStartedEvent(Intro), _heard);

        // Finishing Intro takes it off the pending list, which leaves Finale for the next
        // activation.
        Finish(Intro);
        Host.Step(3);
        Assert.False(_cinematics.IsCinematicPlaying());
        Assert.DoesNotContain(_heard, m => m is CinematicTutorialCompleteEvent);

        _cinematics.ActivateCinematic();
        Host.Step(5);
        Finish(Finale);
        Host.Step(3);
        // The list covers both runs. The second timeline gets "init later" because the service has
        // already played one since it started, and each timeline drops its subscriptions once it
        // has finished.
        Assert.Equal(
            ["init first", "play", "unsubscribe", "init later", "play", "unsubscribe"],
            _timelineCalls
        );
        Assert.Single(_heard, m => m is CinematicTutorialCompleteEvent);
        Assert.False(_cinematics.IsCinematicPlaying());
        Assert.Empty(_errors);
    }

    [Fact]
    public void Without_a_pending_cinematic_for_this_stage_activating_does_nothing()
    {
        // Lost is pending, but its stage filter is entity 5, which is not the stage of this zone.
        StartZone(Lost);

        _cinematics.ActivateCinematic();
        Host.Step(5);

        Assert.False(_cinematics.IsCinematicPlaying());
        Assert.Empty(_timelineCalls);
        // The answer depends on the configured stage filter and not on what is pending: Intro is
        // not pending here and still belongs to the stage.
        Assert.True(_cinematics.IsForCurrentStage(Intro));
        Assert.False(_cinematics.IsForCurrentStage(Lost));
    }

    [Fact]
    public void A_finish_of_another_cinematic_leaves_the_playing_one_playing()
    {
        StartZone(Intro, Finale);
        _cinematics.ActivateCinematic();
        Host.Step(5);

        // Finale is pending as well, so the service has to compare the finished key with the one
        // it is playing rather than react to any finish.
        Finish(Finale);
        Host.Step(3);

        Assert.True(_cinematics.IsCinematicPlaying());
    }

    [Fact]
    public void A_cinematic_that_changed_while_loading_is_unloaded_and_the_service_is_ready_again()
    {
        StartZone(Intro, Finale);
        _cinematics.ActivateCinematic();
        // Published before the host takes a step, so the scene is still loading when its cinematic
        // is skipped.
        _hub.Publish(new ZoneSkipCinematicAction());
        Host.Step(6);

        Assert.False(_cinematics.IsCinematicPlaying());
        // The timeline never started; it only let go of what it holds before its scene went.
        Assert.Equal(["unsubscribe"], _timelineCalls);
        Assert.Empty(_errors);

        _cinematics.ActivateCinematic();
        Host.Step(6);
        Assert.False(_cinematics.IsCinematicPlaying());
    }

    [Fact]
    public void A_cinematic_without_assets_is_logged_skipped_and_the_hud_told_to_choose_again()
    {
        // Bare has no stage filter, so it is accepted for this stage and fails only when its
        // assets are looked up.
        StartZone(Bare);
        _cinematics.ActivateCinematic();
        Host.Step(6);

        Assert.False(_cinematics.IsCinematicPlaying());
        Assert.Contains(_warnings, w => w.Contains("has no assets", StringComparison.Ordinal));
        Assert.Empty(_errors);
        // Otherwise the HUD would activate the same unplayable cinematic for ever.
        Assert.False(_cinematics.HasPendingCinematic());
        Assert.Contains(_heard, m => m is ZoneCinematicFinishedEvent);
    }

    /// <summary>
    /// Inside this explicit implementation the plain Dispose call reaches the inherited method, so
    /// it does not call itself. The service stops before the zone it works on, and the fixture goes
    /// last because it owns the assets.
    /// </summary>
    void IDisposable.Dispose()
    {
        _cinematics.Stop();
        _zone?.StopZoneSimulation();
        Dispose();
    }

    private sealed class RecordingTimeline : Component, ITutorialTimeline
    {
        public List<string> Calls { get; set; } = [];

        public List<TutorialServiceLocator> LocatorsGiven { get; set; } = [];

        public void Init(
            TutorialServiceLocator locator,
            ZoneTypeEntityTouple cinematic,
            bool firstAfterStart
        )
        {
            // Writes the flag down as text, so that the order of calls and the first-start flag
            // are checked in one list.
            Calls.Add(firstAfterStart ? "init first" : "init later");
            LocatorsGiven.Add(locator);
        }

        public void Play() => Calls.Add("play");

        public void RemoveAllSubscriptions() => Calls.Add("unsubscribe");
    }
}
