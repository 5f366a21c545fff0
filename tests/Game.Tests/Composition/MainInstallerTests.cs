/*
 * Compares the main installer, by reflection and by a filled mapping, with a hand-written list of
 * its members. Members and Properties fix the order, and Exceptions holds the names that break the
 * naming rule. One test reads only the attributes on the type; the other builds a game, fills the
 * mapping and checks the value behind each entry. Adding, renaming or moving a bound member means
 * changing these tables too.
 */
using System.Reflection;
using Brindor.Foundation.Messaging.GameHub;
using Brindor.Game.Composition;
using Brindor.Game.Tests.Composition.Support;
using Brindor.Modules.Services.TickProviders;
using Brindor.Modules.StateCharts.Factory;

namespace Brindor.Game.Tests.Composition;

/// <summary>
/// The main installer holds every service of the game in one fixed order, each under its interface, and a wired
/// installer offers each one under that interface.
/// </summary>
[Collection(ProcessStatics.Name)]
public sealed class MainInstallerTests
{
    // The services in declaration order; a member binds "I" + its name and holds an instance of the class of
    // its name, except where Exceptions says otherwise.
    private static readonly string[] Members =
    [
        "GameStateMachine",
        "MessageHub",
        "CoroutineService",
        "CoreUiServiceWrapper",
        "TickProvider",
        "TimedTaskService",
        "PortalServiceWrapper",
        "NetworkHTTP",
        "DeviceInfoService",
        "SingleSignOnServiceHandler",
        "SingleSignOnService",
        "SupportServiceWrapper",
        "SupportServiceHandlerWrapper",
        "AppFrameworkHandler",
        "CrashReportHandler",
        "LocalizationService",
        "NetworkDataProvider",
        "ApplicationDebugService",
        "ConfigDataProvider",
        "UiDefinitions",
        "ZoneSimulationService",
        "ZoneInfoService",
        "AudioService",
        "AudioAssetCatalogue",
        "BattleAudioController",
        "JsonSerializerService",
        "AssetService",
        "WorldAssetService",
        "FogService",
        "CharacterLocationService",
        "NetworkService",
        "ZoneActionQueueService",
        "NetworkConfig",
        "NavMeshBuilderService",
        "AiAgentUpdateService",
        "TimeService",
        "NotificationService",
        "TooltipService",
        "stageLoadingService",
        "GameWorldSceneService",
        "MainHudService",
        "VisualEffectService",
        "ItemDeductionService",
        "ProcessService",
        "GameWorldReferenceService",
        "UiReferenceService",
        "MultiplayerService",
        "ProcessFinishNotifier",
        "UiHighlightService",
        "WeatherEffectsService",
        "MicroVegetationService",
        "SplatmapPatchService",
        "ReflectionRenderService",
        "InputRestrictionService",
        "GameWorldCullingService",
        "CurrencyBarHudService",
        "GameWorldOverlayService",
        "DeviceNotificationService",
        "NpcDialogService",
        "LoadingScreenService",
        "PerformanceTuningService",
        "InteractionQueueService",
        "DeepLinkGuidanceService",
        "RayCastService",
        "WorldObjectSelectionService",
        "EnergyBubbleService",
        "EnergyViewService",
        "GameEventsNotificationService",
        "UiRebuildService",
        "CheatDataProvider",
        "CrashReportLogService",
        "LocalPersistenceService",
        "CinematicService",
        "CinematicCompanionService",
        "ScheduledMessageService",
        "UiGenericPopupService",
        "AdventureNpcService",
        "AbilityDataProvider",
        "BattleDataProvider",
        "ClientTrackingService",
        "TrackingService",
    ];

    /// <summary>
    /// Named once because it serves both as an entry of the property list and as a key in the
    /// exceptions, which have to agree.
    /// </summary>
    private const string DesignProperty = nameof(MainInstaller.ViewGameDesignDataContainer);

    // The marked properties in declaration order: what stands in for the UI service, the host's and the run's, the
    // web view made over the host's desktop, the design and the mixer.
    private static readonly string[] Properties =
    [
        nameof(MainInstaller.UiServiceWrapper),
        nameof(MainInstaller.CrashReporter),
        nameof(MainInstaller.Application),
        nameof(MainInstaller.RunSettings),
        nameof(MainInstaller.WebviewNativeWrapper),
        DesignProperty,
        nameof(MainInstaller.AudioMixer),
    ];

    // Member, then the bound interface's and the instance's class names where they differ from the rule.
    private static readonly Dictionary<string, (string Interface, string Instance)> Exceptions =
        new()
        {
            ["MessageHub"] = ("IMessageHubService", "MessageHub"),
            ["CoreUiServiceWrapper"] = ("IUiService", "CoreUiServiceWrapper"),
            ["PortalServiceWrapper"] = ("IPortalService", "PortalServiceWrapper"),
            ["NetworkHTTP"] = ("ICoreNetworkHttp", "NetworkHTTPWrapper"),
            ["DeviceInfoService"] = ("IDeviceInfoService", "DeviceInfoServiceWrapper"),
            ["SingleSignOnServiceHandler"] = (
                "ISingleSignOnServiceHandler",
                "SingleSignOnServiceHandlerWrapper"
            ),
            ["SingleSignOnService"] = ("ISingleSignOnService", "SingleSignOnServiceWrapper"),
            ["SupportServiceWrapper"] = ("ISupportService", "SupportServiceWrapper"),
            ["SupportServiceHandlerWrapper"] = (
                "ISupportServiceHandler",
                "SupportServiceHandlerWrapper"
            ),
            ["AppFrameworkHandler"] = ("IAppFrameworkHandler", "AppFrameworkHandlerWrapper"),
            ["CrashReportHandler"] = ("ICrashReportHandler", "CrashReportHandlerWrapper"),
            ["LocalizationService"] = ("ILocalizationService", "LocalizationServiceWrapper"),
            ["ZoneInfoService"] = ("IInfoService", "InfoService"),
            ["JsonSerializerService"] = ("IJsonSerializer", "JsonSerializerService"),
            ["TimeService"] = ("ITimeProvider", "TimeService"),
            ["stageLoadingService"] = ("IStageLoadingService", "StageLoadingService"),
            ["UiHighlightService"] = ("IUIHighlightService", "UIHighlightService"),
            ["UiServiceWrapper"] = ("IUiServiceWrapper", "UiServiceWrapper"),
            ["CrashReporter"] = ("ICrashReporter", "LocalCrashReportFile"),
            ["Application"] = ("IApplicationControl", "NoDesktop"),
            ["RunSettings"] = ("IRunSettings", "GameSettings"),
            ["WebviewNativeWrapper"] = ("IWebviewNativeWrapper", "WebviewNativeWrapperDesktop"),
            [DesignProperty] = ("IViewGameDesignData", "ViewGameDesignDataContainer"),
        };

    /// <summary>
    /// Needs no game: the order and the marks are read from the type itself.
    /// </summary>
    [Fact]
    public void The_services_come_first_in_their_order_and_the_marked_properties_are_the_runs_own()
    {
        // Members without a binding mark are dropped first, so unmarked ones may stand anywhere
        // without shifting the order.
        var marked = InstallerHelper
            .GetProperties(typeof(MainInstaller))
            .Where(p => Marks(p).Count > 0)
            .Select(p => p.Name)
            .ToList();

        // Compares as many leading names as the list has. A service put in between, left out or
        // moved shifts the rest and fails here.
        Assert.Equal(Members, marked.Take(Members.Length));
        // Intersect keeps the order of the marked members and drops those not listed. The check
        // thus fails if a listed property loses its mark or changes its place, while other marked
        // members may stand between them.
        Assert.Equal(Properties, marked.Intersect(Properties));
    }

    [Fact]
    public void A_wired_installer_offers_every_service_under_its_own_interface()
    {
        // No backend is started, as this test only needs the objects wired at construction and
        // never steps the game.
        using var game = new GameBoot("http://127.0.0.1:9", Path.GetTempPath());
        var main = game.Main;

        // Called by hand because the binding otherwise happens while the game is stepped. The
        // Bindings and Resolve calls below read what it fills in.
        main.FillDependenciesMapping();

        foreach (var member in Members.Concat(Properties))
        {
            var info = Member(member);
            // A member may carry several marks, one for each interface it is offered under.
            var marks = Marks(info);
            // The first mark is the one whose interface name is checked against the table, so the
            // order of the attributes on a member matters. A member with no mark fails with its
            // name.
            var mark =
                marks.FirstOrDefault()
                ?? throw new Xunit.Sdk.XunitException($"{member} is not marked");
            var value = Value(info, main);
            // Without an exception the names follow from the member: "FogService" gives
            // "IFogService" and "FogService". "TimeService" has an entry, so "ITimeProvider" is
            // expected with an instance of "TimeService".
            var (iface, instance) = Exceptions.GetValueOrDefault(member, ("I" + member, member));
            Assert.True(
                mark.InterfaceType.Name == iface,
                $"{member} binds {mark.InterfaceType.Name}"
            );
            // The UI service binding stands in for the screen library's wrapper; the test game records on it.
            if (member != "UiServiceWrapper")
                Assert.True(
                    value.GetType().Name == instance,
                    $"{member} holds {value.GetType().Name}"
                );
            // Every interface a member is marked with must lead to the same object the member
            // holds; a second instance of the right class would fail.
            Assert.All(marks, each => Assert.Same(value, main.Bindings[each.InterfaceType]));
        }
        // The hub and the ticks are each one member offered under two interfaces.
        Assert.Same(
            main.MessageHub,
            main.Resolve<Brindor.Foundation.Messaging.IMessageHubService>()
        );
        // The name check above looks at the first mark only, so the second interface of the ticks
        // is resolved here explicitly.
        Assert.Same(main.TickProvider, main.Resolve<ITickProviderTickable>());
        // Two interfaces share this simple name in different namespaces. The loop compares simple
        // names and cannot tell them apart, so this makes sure that the two really are separate
        // types.
        Assert.NotEqual(
            typeof(IMessageHubService),
            typeof(Brindor.Foundation.Messaging.IMessageHubService)
        );
    }

    /// <summary>
    /// Looks for a public field first and then for a public property, since the tables do not say
    /// which a name is. The cast gives both lookups a common type for the null fallback. A name
    /// that is gone from the installer fails with that name.
    /// </summary>
    private static MemberInfo Member(string name) =>
        (MemberInfo?)typeof(MainInstaller).GetField(name)
        ?? typeof(MainInstaller).GetProperty(name)
        ?? throw new Xunit.Sdk.XunitException($"The installer has no member {name}");

    /// <summary>
    /// Gives an empty list for a member without marks, which the ordering test filters out and the
    /// wiring test reports as a failure.
    /// </summary>
    private static List<BindInterfaceAttribute> Marks(MemberInfo member) =>
        [.. InstallerHelper.GetAttributes<BindInterfaceAttribute>(member)];

    /// <summary>
    /// Member returns either a field or a property, so whatever is not a field can be cast to a
    /// property. A null value throws with the member's name, so an unfilled service is reported
    /// before its type is compared.
    /// </summary>
    private static object Value(MemberInfo member, MainInstaller main) =>
        (member is FieldInfo field ? field.GetValue(main) : ((PropertyInfo)member).GetValue(main))
        ?? throw new Xunit.Sdk.XunitException($"{member.Name} is empty");
}
