/*
 * Boots the headless game against a backend on a loopback port and checks the StartOrder that the
 * boot leaves on its composition root. One test compares the order's groups, read by reflection in
 * Groups, with the table in Expected; the other checks that their services are active.
 * StartUpGroups divides the groups by when that is checked: its six at the end of initialization,
 * the rest after further frames. Both tests step the game until initialization has finished before
 * they read Order.
 */
using Brindor.Game.AppFlow.Root;
using Brindor.Game.Composition;
using Brindor.Game.Tests.Composition.Support;
using Brindor.Modules.Services.Base;

namespace Brindor.Game.Tests.Composition;

/// <summary>
/// The one list of what a start starts: its groups in the order the start reaches them, each group's services in
/// their order, and a real start that starts every one of them with the installers it made itself.
/// </summary>
[Collection(ProcessStatics.Name)]
public sealed class StartOrderTests : IAsyncLifetime
{
    // The zone's group is pinned with its starts and stops by the boot tests.
    private static readonly (string Group, string[] Services)[] Expected =
    [
        (nameof(StartOrder.Assets), ["AssetService"]),
        (nameof(StartOrder.Messaging), ["MessageHub", "CoroutineService"]),
        (
            nameof(StartOrder.Battle),
            [
                "BattleService",
                "BattleDataProvider",
                "VisualEffectService",
                "AbilityViewDefinitionProvider",
                "BattlefieldSceneDataProvider",
                "AbilityDataProvider",
                "UnitViewDefinitionProvider",
                "BattleStateChartDataProvider",
                "UnitViewFactory",
                "UnitDataProvider",
                "DateTimeProvider",
                // The battle's music follows its providers; the routine service gets its runner after the walk.
                "BattleAudioController",
                "CoroutineService",
            ]
        ),
        (
            nameof(StartOrder.BeforeNetworkChart),
            [
                "AudioService",
                "TimeService",
                "LocalizationServiceWrapper",
                "TimedTaskService",
                "CoreUiServiceWrapper",
                "UiServiceWrapper",
                "LocalPersistenceService",
                "DeviceInfoServiceWrapper",
                "NetworkHTTPWrapper",
                "PortalServiceWrapper",
                "CheatDataProvider",
            ]
        ),
        (
            nameof(StartOrder.AfterNetworkChart),
            [
                // The gateway the awaited chart talks through comes first.
                "NetworkService",
                "ClientTrackingService",
                "TrackingService",
                "AppFrameworkHandlerWrapper",
                "CrashReportHandlerWrapper",
                "UiGenericPopupService",
            ]
        ),
        (nameof(StartOrder.AfterRootChart), ["UiRebuildService"]),
        (nameof(StartOrder.CrashReporting), ["CrashReportLogService"]),
        (
            nameof(StartOrder.Early),
            [
                "LoadingScreenService",
                "ScheduledMessageService",
                "NetworkDataProvider",
                "ZoneActionQueueService",
            ]
        ),
        (
            nameof(StartOrder.Modules),
            [
                "SingleSignOnServiceWrapper",
                "SingleSignOnServiceHandlerWrapper",
                "SupportServiceWrapper",
                "SupportServiceHandlerWrapper",
            ]
        ),
        (
            nameof(StartOrder.PreAsset),
            ["NavMeshBuilderService", "UiReferenceService", "CurrencyBarHudService"]
        ),
        (
            nameof(StartOrder.SharedWorld),
            ["TooltipService", "GameWorldReferenceService", "GameWorldSceneService"]
        ),
        (nameof(StartOrder.AfterZone), ["GameWorldCullingService", "UIHighlightService"]),
    ];

    // The groups the start-up routine walks itself; the charts walk the others.
    private static readonly string[] StartUpGroups =
    [
        nameof(StartOrder.Assets),
        nameof(StartOrder.Messaging),
        nameof(StartOrder.Battle),
        nameof(StartOrder.BeforeNetworkChart),
        nameof(StartOrder.AfterNetworkChart),
        nameof(StartOrder.AfterRootChart),
    ];

    /// <summary>
    /// xUnit makes a new instance of the class for each test, so each test has its own backend,
    /// port and data folder.
    /// </summary>
    private readonly LocalBackend _backend = new();

    /// <summary>
    /// Runs before the test body, so the Url handed to the game there names the port the backend
    /// has bound.
    /// </summary>
    public Task InitializeAsync() => _backend.StartAsync();

    /// <summary>
    /// Runs after the test body, whose using has by then shut the game down, so the data folder is
    /// not deleted under a running game.
    /// </summary>
    public async Task DisposeAsync() => await _backend.DisposeAsync();

    [Fact]
    public void The_groups_and_their_services_stand_in_the_order_a_start_runs_them()
    {
        // The battle's borrowed services are the main installer's once its map is filled at start-up.
        using var game = new GameBoot(_backend.Url, _backend.ClientFolder);
        game.StepUntil(() => game.Root.IsInitializationFinished);
        var order = game.Root.Order!;

        var groups = Groups(order);

        // Both name lists are sorted because reflection promises no order of properties, so this
        // checks which groups exist and not their sequence. Zone is appended because Expected
        // leaves it out; a group missing from either side fails.
        Assert.Equal(
            Expected.Select(group => group.Group).Append(nameof(StartOrder.Zone)).Order(),
            groups.Keys.Order()
        );
        // Compares sequences of concrete type names, so two services swapped within a group fail
        // just as a missing one does.
        Assert.All(
            Expected,
            group => Assert.Equal(group.Services, groups[group.Group].Select(s => s.GetType().Name))
        );
        // Two reads of Zone give two different lists, so it has to be compared by content and not
        // by reference.
        Assert.NotSame(order.Zone, order.Zone);
    }

    [Fact]
    public void A_start_runs_on_the_installers_it_made_and_starts_every_service_of_its_steps_and_its_charts()
    {
        using var game = new GameBoot(_backend.Url, _backend.ClientFolder);

        game.StepUntil(() => game.Root.IsInitializationFinished);
        var order = game.Root.Order!;
        // ToList takes the snapshot now. Left lazy, the query would run at the assertion below,
        // after more frames, and a service started late would pass as started in time.
        var idleAtTheEnd = StartUpGroups
            .SelectMany(group => Groups(order)[group])
            .Where(service => !service.IsActive)
            .Select(service => service.GetType().Name)
            .ToList();
        var activation = ((RootState)game.Root.CompositionRootState!.RootState!)
            .AppContextState!
            .LoadZoneAndActivateZoneServicesState;
        // The groups the charts walk start over later frames, so the game is stepped on until
        // ProcessService is active before they are checked.
        game.StepUntil(() => game.Main.ProcessService.IsActive);

        Assert.Same(game.Main, game.Root.MainInstaller);
        Assert.Same(game.Main.Battle, game.Root.BattleInstaller);
        Assert.Empty(idleAtTheEnd);
        Assert.Equal(order.Zone, activation.GetZoneServices());
        // These seven groups and the six in StartUpGroups make up the whole order. Both lists are
        // written by hand, so a new group must be added to one of them to have its activity
        // checked. The type name is the failure message.
        Assert.All(
            order
                .CrashReporting.Concat(order.Early)
                .Concat(order.Modules)
                .Concat(order.PreAsset)
                .Concat(order.SharedWorld)
                .Concat(order.Zone)
                .Concat(order.AfterZone),
            service => Assert.True(service.IsActive, service.GetType().Name)
        );
        // Catches failures that were only logged and so left the start running.
        Assert.Empty(game.Errors);
    }

    // Every group the list has, so that a new one cannot go unpinned.
    private static Dictionary<string, IReadOnlyList<BaseService>> Groups(StartOrder order) =>
        typeof(StartOrder)
            .GetProperties()
            .Where(property => property.PropertyType == typeof(IReadOnlyList<BaseService>))
            .ToDictionary(
                property => property.Name,
                property => (IReadOnlyList<BaseService>)property.GetValue(order)!
            );
}
