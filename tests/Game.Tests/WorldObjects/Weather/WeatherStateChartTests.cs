/*
 * Tests a chart that runs one child in valid weather and another in invalid weather, with a grace
 * period while the object is on screen. The constructor swaps the zone's stage for a proxy that
 * answers with HandWeather, then sets up timed tasks and a camera; Boulder places the object with
 * or without a culling view. A test sets the condition or buffer, publishes a weather change and
 * reads the journal to see which child started. The condition has to be set before the publish,
 * since the event does not carry it.
 */
using System.Numerics;
using System.Reflection;
using Brindor.Design.Shipped.Stages;
using Brindor.Engine.Physics;
using Brindor.Engine.Scenes;
using Brindor.Game.Cameras;
using Brindor.Game.Scenery.Weather;
using Brindor.Game.Tests.WorldObjects.Support;
using Brindor.Game.World.Culling;
using Brindor.Game.World.Objects;
using Brindor.Game.WorldObjects.Weather;
using Brindor.Modules.Services.TimedTasks;
using Brindor.Modules.StateCharts.Factory;
using Brindor.ZoneSimulation.Catalogue;
using Brindor.ZoneSimulation.Ids;
using Brindor.ZoneSimulation.Modules.World;
using Brindor.ZoneSimulation.Simulation;
using Brindor.ZoneSimulation.State;
using EngineCamera = Brindor.Engine.Cameras.Camera;
using Key = Brindor.ZoneSimulation.Catalogue.ZoneTypeNames.Key;

namespace Brindor.Game.Tests.WorldObjects.Weather;

/// <summary>A boulder that only shows in the right weather, over the real zone with the weather turned by hand.</summary>
public sealed class WeatherStateChartTests : ShippedWorldFixture
{
    private readonly HandWeather _weather;
    private readonly TimedTaskService _tasks;
    private readonly EngineCamera _camera;

    public WeatherStateChartTests()
    {
        // Takes the zone's provider before the stage is replaced; read afterwards, it would be
        // this object itself and forwarding would never end.
        _weather = new HandWeather(Info.Stage!.Weather);
        Info.Stage = StageWithWeather.Wrap(Info.Stage, _weather);
        _tasks = TemplateInjector.Fill(new TimedTaskService(), Time, Ticks);
        _tasks.Start();
        Services.TimedTaskService = _tasks;
        _camera = new SceneObject("World camera").AddComponent<EngineCamera>();
        var gameCamera = _camera.SceneObject.AddComponent<GameCamera>();
        gameCamera.Camera = _camera;
        // Done before a boulder is placed, because the culling service that Watch starts works
        // from this registry.
        Registry.SetGameCamera(gameCamera);
    }

    private WorldObjectComponent Boulder(bool watched)
    {
        var boulder = Place(
            Key.Boulder,
            ShippedIds.Boulder,
            shell =>
            {
                // Added while the tree is being built, so the view is there before the chart's
                // first step.
                if (watched)
                    Watch(shell);
                return Add<WeatherStateChart>(
                    shell,
                    t =>
                    {
                        // Both children wait instead of ending, so the chart changes child only
                        // when the weather makes it.
                        t.ValidWeather = Template(shell, "valid", waits: true);
                        t.InvalidWeather = Template(shell, "invalid", waits: true);
                    }
                );
            },
            destroyOnExit: false
        );
        // Placing the object has already stepped the chart. Dropping the start-up entries means
        // that an empty journal later proves no child has been started since.
        Journal.Clear();
        return boulder;
    }

    // In front of the camera, which looks along +z from the origin.
    private void Watch(SceneObject shell)
    {
        var carrier = new SceneObject("Culling");
        carrier.SetParent(shell, worldPositionStays: false);
        carrier.Transform.Position = new Vector3(0, 0, 10);
        var culling = TemplateInjector.Fill(new GameWorldCullingService(), Ticks, Registry);
        culling.Start();
        var view = carrier.AddComponent<CullingView>();
        TemplateInjector.Fill(view, culling);
        TemplateInjector.Fill(view, _tasks);
        view.Collider = carrier.AddComponent<SphereCollider>();
    }

    private void ChangeWeather(bool holds)
    {
        // Set before the event goes out, because the chart asks the provider when it hears of a
        // change; the key in the event is the same for both outcomes.
        _weather.Holds = holds;
        Hub.Publish(new WeatherChangedEvent(Key.None));
        Step();
    }

    // Timed tasks are checked every 200 ms of frame time.
    private void WaitAndCheck(int seconds)
    {
        // Moving the clock makes a task due, but it runs only when the check comes round, hence
        // the extra frames.
        Wait(seconds);
        Step(TimedTaskCheckFrames);
    }

    private const int TimedTaskCheckFrames = 10;

    private static WeatherStateChart Chart(WorldObjectComponent boulder) =>
        boulder.SceneObject.GetComponent<WeatherStateChart>()!;

    [Fact]
    public void The_zones_own_weather_always_holds_so_the_object_stays_valid()
    {
        // Set before the boulder is placed, so that even its first weather check goes to the zone.
        _weather.UseZone = true;
        Boulder(watched: false);
        Hub.Publish(new WeatherChangedEvent(Key.None));
        WaitAndCheck(60);

        Assert.DoesNotContain("init invalid", Journal);
        Assert.Empty(Errors);
    }

    [Fact]
    public void Without_a_culling_view_a_breaking_change_turns_invalid_at_once_and_a_holding_one_turns_back()
    {
        var boulder = Boulder(watched: false);

        ChangeWeather(holds: false);
        Assert.Contains("init invalid", Journal);
        Journal.Clear();

        ChangeWeather(holds: true);
        Assert.Contains("init valid", Journal);
        Journal.Clear();

        // Already valid: the event is ignored.
        ChangeWeather(holds: true);
        Assert.Empty(Journal);
        Assert.False(Chart(boulder).IsBuffering);
        Assert.Empty(Errors);
    }

    /// <summary>
    /// The grace is the buffer less five seconds, and not below zero. A buffer of 12 gives 7: still
    /// valid after 6 seconds, invalid after 1 more. A buffer of 3 gives 0, so the object turns at
    /// the first check.
    /// </summary>
    [Theory]
    [InlineData(12f, 7)]
    [InlineData(3f, 0)]
    public void An_object_on_screen_stays_valid_until_five_seconds_before_the_buffer_runs_out(
        float buffer,
        int grace
    )
    {
        _weather.Buffer = buffer;
        var boulder = Boulder(watched: true);
        // Gives the culling service frames in which to find the object visible; an object not seen
        // on screen would turn invalid at once, with no grace period.
        Step(3);

        ChangeWeather(holds: false);
        // Holds even for a grace of zero, since turning invalid is left to a later timed check.
        Assert.True(Chart(boulder).IsBuffering);
        if (grace > 0)
        {
            WaitAndCheck(grace - 1);
            Assert.DoesNotContain("init invalid", Journal);
        }
        WaitAndCheck(1);

        Assert.Contains("init invalid", Journal);
        Assert.False(Chart(boulder).IsBuffering);
        Assert.Empty(Errors);
    }

    [Fact]
    public void An_object_that_leaves_the_screen_in_its_grace_period_turns_invalid_at_once()
    {
        _weather.Buffer = 60f;
        var boulder = Boulder(watched: true);
        Step(3);
        ChangeWeather(holds: false);

        // Half a turn puts the boulder, 10 units ahead, behind the camera. Only frames are
        // stepped, far short of the 55 seconds of grace, so the loss of sight must be what ends
        // it.
        _camera.Transform.EulerAngles = new Vector3(0, 180, 0);
        Step(TimedTaskCheckFrames);

        Assert.Contains("init invalid", Journal);
        Assert.False(Chart(boulder).IsBuffering);
        Assert.Empty(Errors);
    }

    [Fact]
    public void Any_weather_change_in_the_grace_period_ends_it_and_keeps_the_object_valid()
    {
        _weather.Buffer = 60f;
        var boulder = Boulder(watched: true);
        Step(3);
        ChangeWeather(holds: false);

        // The weather still does not hold, yet this second event ends the grace period. Waiting
        // 120 seconds, well past the 55 of grace, shows that the pending turn was dropped and not
        // merely delayed.
        ChangeWeather(holds: false);
        WaitAndCheck(120);

        Assert.Empty(Journal);
        Assert.False(Chart(boulder).IsBuffering);
        Assert.Empty(Errors);
    }

    /// <summary>The zone's weather, or a condition and buffer set by the test.</summary>
    private sealed class HandWeather(IZoneWeatherDataProvider zone) : IZoneWeatherDataProvider
    {
        /// <summary>
        /// Switches only the buffer and correctness queries; current weather, resources and
        /// forecast come from the zone either way.
        /// </summary>
        public bool UseZone { get; set; }

        /// <summary>
        /// Starts as true, so a newly placed boulder is valid until a test says otherwise.
        /// </summary>
        public bool Holds { get; set; } = true;

        public float Buffer { get; set; }

        public ZoneWeatherInfo GetCurrentWeather(DateTime atTime) => zone.GetCurrentWeather(atTime);

        public List<ZoneTypeNames.Key> GetResourcesAvailableIn(ZoneTypeNames.Key condition) =>
            zone.GetResourcesAvailableIn(condition);

        public List<ZoneWeatherInfo> GetForecastFor(DateTime atTime) => zone.GetForecastFor(atTime);

        public float GetRemainingBufferTime(EntityId collectableId, DateTime time) =>
            UseZone ? zone.GetRemainingBufferTime(collectableId, time) : Buffer;

        public bool IsCorrectWeatherWithBufferTime(EntityId collectableId, DateTime time) =>
            UseZone ? zone.IsCorrectWeatherWithBufferTime(collectableId, time) : Holds;

        public bool IsCorrectWeather(EntityId collectableId, DateTime time) =>
            UseZone ? zone.IsCorrectWeather(collectableId, time) : Holds;
    }

    /// <summary>The running zone's stage with its weather replaced.</summary>
    public class StageWithWeather : DispatchProxy
    {
        /// <summary>
        /// Both fields are nullable because DispatchProxy creates the instance through a
        /// parameterless constructor, and Wrap can fill them only afterwards.
        /// </summary>
        private IZoneStageDataProvider? _stage;
        private IZoneWeatherDataProvider? _weather;

        public static IZoneStageDataProvider Wrap(
            IZoneStageDataProvider stage,
            IZoneWeatherDataProvider weather
        )
        {
            var proxy = Create<IZoneStageDataProvider, StageWithWeather>();
            // The created object implements the interface and also derives from this class, so the
            // cast gives access to its fields.
            var self = (StageWithWeather)(object)proxy;
            self._stage = stage;
            self._weather = weather;
            return proxy;
        }

        /// <summary>
        /// A property read arrives as a call to its getter, hence the name compared. Other calls go
        /// to the wrapped stage by reflection, so an exception thrown there reaches the caller
        /// inside a TargetInvocationException.
        /// </summary>
        protected override object? Invoke(MethodInfo? targetMethod, object?[]? args) =>
            targetMethod?.Name == "get_Weather" ? _weather : targetMethod?.Invoke(_stage, args);
    }
}
