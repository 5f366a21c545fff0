/*
 * Checks two services that work together: one plans notifications on the device through an
 * in-process facility, the other turns game events into reminders and hands them to the first. The
 * constructor fills a zone with two animals and a shop, each with a running process, and wires
 * both services to the same hub. A test starts the device service and, where game events matter,
 * the events service after it. Results are read from the facility's Scheduled list or the events
 * service's queue.
 */
using Brindor.Game.Notifications.Device;
using Brindor.Game.Tests.Zone;
using Brindor.Modules.StateCharts.Factory;
using Brindor.ZoneSimulation.Ids;
using Brindor.ZoneSimulation.State;
using Key = Brindor.ZoneSimulation.Catalogue.ZoneTypeNames.Key;

namespace Brindor.Game.Tests.Notifications;

public sealed class DeviceNotificationTests : ZoneFixture
{
    /// <summary>
    /// A fixed moment, separate from the game's Time, so that trigger times can be compared exactly
    /// and show which clock was used.
    /// </summary>
    private static readonly DateTime DeviceClock = new(2026, 3, 5, 9, 7, 3, DateTimeKind.Local);

    /// <summary>
    /// The type given to both animals below; the feeding event names it to pick them out.
    /// </summary>
    private const Key AnimalType = Key.Worker;
    private static readonly EntityId Sheep = new(801);
    private static readonly EntityId Cow = new(802);
    private static readonly EntityId Shop = new(803);
    /// <summary>
    /// Follows the numbering used for the animals: entity id plus 1000, so 803 gives 1803.
    /// </summary>
    private static readonly ProcessId Baking = new(1803);

    private readonly InProcessNotificationFacility _facility = new();
    private readonly DeviceNotificationService _device;
    private readonly GameEventsNotificationService _events;

    public DeviceNotificationTests()
    {
        var zone = NewZone();
        var now = Time.GetDateTimeNow();
        var stage = zone.State!.Stages[0];
        // The sheep finishes first. Its 90.9 s show how the fraction is treated: the reminder is
        // expected after 90 s, so it is cut off, not rounded up to 91.
        foreach (var (animal, seconds) in new[] { (Sheep, 90.9), (Cow, 3600.0) })
        {
            var process = new ProcessId((uint)animal.Id + 1000);
            stage.ZoneTypeData.Add(new ZoneTypeState { EntityId = animal, ZoneType = AnimalType });
            stage.ProcessData.Add(
                new ZoneProcessState
                {
                    ProcessId = process,
                    EntityId = animal,
                    StartTime = now,
                    Duration = TimeSpan.FromSeconds(seconds),
                }
            );
            // Ties the animal to its process and its product. The shop below gets a process but no
            // such entry.
            stage.ProductionData.Add(
                new ZoneProductionState
                {
                    EntityId = animal,
                    ProcessId = process,
                    ProducedType = Key.Energy,
                }
            );
        }
        stage.ZoneTypeData.Add(new ZoneTypeState { EntityId = Shop, ZoneType = Key.SweetShop });
        stage.ProcessData.Add(
            new ZoneProcessState
            {
                ProcessId = Baking,
                EntityId = Shop,
                StartTime = now,
                Duration = TimeSpan.FromHours(2),
            }
        );
        Service.StartZoneSimulation(zone, ViewDesign);
        _device = TemplateInjector.Fill(
            new DeviceNotificationService() { Facility = _facility, LocalNow = () => DeviceClock },
            Hub
        );
        _events = TemplateInjector.Fill(
            new GameEventsNotificationService(),
            _device,
            Time,
            Info,
            Hub
        );
    }

    [Fact]
    public void Notifications_are_planned_by_the_device_clock_and_cancelled_one_by_one_or_all_at_once()
    {
        _device.Start();
        _device.ScheduleLocalNotification("Title", "Text", 3, 90, null, null);
        _device.ScheduleLocalNotification("Other", "Text", 4, 30, "quiet", new() { ["a"] = "b" });

        // Listed by trigger time, not by order of scheduling: id 4 is due after 30 s and so
        // precedes id 3, which was planned first but is due after 90 s.
        Assert.Equal(
            [(4, DeviceClock.AddSeconds(30)), (3, DeviceClock.AddSeconds(90))],
            _facility.Scheduled.Select(planned => (planned.Id, planned.TriggerTime))
        );
        Assert.All(_facility.Scheduled, planned => Assert.Equal(1, planned.BadgeNumber));

        _device.CancelLocalNotification(4);
        Assert.Equal([3], _facility.Scheduled.Select(planned => planned.Id));

        // Despite its name this also takes back what is still planned: id 3 was left and is gone
        // afterwards, and the badge returns to 0.
        _device.ClearReceivedNotifications();
        Assert.Empty(_facility.Scheduled);
        Assert.Equal(0, _facility.BadgeNumber);
    }

    [Fact]
    public void Before_the_service_starts_nothing_is_planned()
    {
        // Without Start the request is dropped and the facility stays uninitialised, which is why
        // the other tests call Start first.
        _device.ScheduleLocalNotification("Title", "Text", 3, 90, null, null);

        Assert.Empty(_facility.Scheduled);
        Assert.False(_facility.IsInitialized);
    }

    [Theory]
    [InlineData(3, "AnimalCyclesCompleted")]
    [InlineData(9, null)]
    public void A_notification_that_opened_the_game_is_announced_by_its_name(int id, string? name)
    {
        var opened = new List<OpenedByDeviceNotificationEvent>();
        Hub.Subscribe<OpenedByDeviceNotificationEvent>(opened.Add, this);
        _device.Start();

        _facility.Click(id, new Dictionary<string, string> { ["from"] = "reminder" });

        // Id 3 has a name in the notification ids and 9 has none, which gives null. The event is
        // published in both cases, with the click's data as JSON text.
        Assert.Equal(name, _device.GetOpenedFromNotificationId());
        Assert.Equal(
            new OpenedByDeviceNotificationEvent(name, "{\"from\":\"reminder\"}"),
            Assert.Single(opened)
        );
    }

    [Fact]
    public void Feeding_plans_one_reminder_for_the_soonest_animal_of_the_type_by_the_device_clock()
    {
        _device.Start();
        _events.Start();

        Hub.Publish(new ZoneSimulation.Modules.Animals.ZoneFeedDistributedEvent(AnimalType));

        // Two animals of the type are running, at 90.9 s and 3600 s, and a single reminder for the
        // earlier one is expected.
        var reminder = Assert.Single(_facility.Scheduled);
        Assert.Equal((int)DeviceNotificationId.AnimalCyclesCompleted, reminder.Id);
        Assert.Equal(DeviceClock.AddSeconds(90), reminder.TriggerTime);
        Assert.Equal(GameEventsNotificationService.AnimalCyclesTitleKey, reminder.Title);

        _device.ClearReceivedNotifications();
        Assert.Empty(_facility.Scheduled);
    }

    [Fact]
    public void Pausing_hands_nothing_to_the_device_and_feeding_animals_that_are_done_plans_nothing()
    {
        _device.Start();
        // Planned before the events service starts, so the test can see that neither of the next
        // calls removes or replaces it.
        _device.ScheduleLocalNotification("Keep", "Text", 3, 60, null, null);
        _events.Start();

        _events.ClearAndScheduleNotifications();
        // Key.Energy is what the animals produce, not their type, so none of the animals set up
        // here matches and no reminder is added.
        Hub.Publish(new ZoneSimulation.Modules.Animals.ZoneFeedDistributedEvent(Key.Energy));

        Assert.Equal([3], _facility.Scheduled.Select(planned => planned.Id));
        Assert.Empty(Errors);
    }

    [Fact]
    public void A_sweet_shop_s_notice_waits_in_the_queue_until_its_process_finishes()
    {
        _device.Start();
        _events.Start();
        // Matches the shop's process, which started at the same game time with a duration of two
        // hours.
        var end = Time.GetDateTimeNow().AddHours(2);

        Hub.Publish(new ZoneSimulation.Modules.Processes.ZoneProcessScheduledEvent(Baking, end));
        // Compares by value, so the queued entry must carry both the process id and this end time.
        Assert.Equal([new GameEventNotificationData(Baking, end)], _events.NotificationsQueue);

        // Finishing the process takes its entry out of the queue; the id is what links the two
        // events.
        Hub.Publish(new Brindor.Game.Processes.ZoneProcessFinishedEvent(Baking));
        Assert.Empty(_events.NotificationsQueue);
    }
}
