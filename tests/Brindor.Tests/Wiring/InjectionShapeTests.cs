/*
 * Reflects over the game's assemblies and reports injected members whose declaration strays from
 * the one allowed shape. BoundInterfaces must run first: it reads the installers to learn which
 * classes are offered under an interface, and Faults takes that map to judge how members are
 * typed. Faults yields its findings as sentences, and the tests compare them as text, so a change
 * of wording breaks the split by phrase and the cut at the first space. Small nested probe types
 * go through the same two methods to show that the rules fire and that a well-shaped member
 * passes.
 */
using System.Reflection;
using Brindor.Foundation.Messaging.GameHub;
using Brindor.Modules.MessageHub;
using Brindor.Modules.StateCharts.Factory;

namespace Brindor.Tests.Wiring;

/// <summary>
/// Every injected member of the game has one shape: a read-only auto-property marked on its backing field, typed
/// by the bound interface where its class is bound under one, and non-null unless marked optional. An installer
/// that takes its parent's services holds them by class: it offers them again, under their own marks.
/// </summary>
public sealed class InjectionShapeTests
{
    /// <summary>
    /// NonPublic is needed because backing fields are private, and DeclaredOnly keeps an inherited
    /// member from being reported again under each derived type.
    /// </summary>
    private const BindingFlags Declared =
        BindingFlags.Instance
        | BindingFlags.Static
        | BindingFlags.Public
        | BindingFlags.NonPublic
        | BindingFlags.DeclaredOnly;

    [Fact]
    public void Every_injected_member_of_the_game_is_a_read_only_non_null_property_typed_by_its_bound_interface()
    {
        var types = GameAssemblies().SelectMany(LoadableTypes).ToArray();

        // A scan that found few types would also find few faults, so this fails first and gives
        // the count.
        Assert.True(types.Length > 1000, $"only {types.Length} game types were found");
        // The list runs the iterator once; classTyped below is lazy and is read twice over it.
        var faults = Faults(types, BoundInterfaces(types)).ToList();
        var classTyped = faults.Where(fault =>
            fault.Contains(" is typed by the class ", StringComparison.Ordinal)
        );

        Assert.Empty(faults.Except(classTyped));
        // These still use members their interface lacks; the list only shrinks.
        Assert.Equal(
            StillClassTyped,
            classTyped
                .Select(fault => fault[..fault.IndexOf(' ', StringComparison.Ordinal)])
                .Order()
        );
    }

    /// <summary>
    /// Entries are "Type.Member" in the order that Order() gives, since the test compares
    /// sequences. The match is exact both ways: a new class-typed member fails the test, and so
    /// does an entry whose member no longer has the fault.
    /// </summary>
    private static readonly string[] StillClassTyped =
    [
        "AdventureNpcControlLayer.InteractionQueueService",
        "AgentRangeSensor.AgentObserverService",
        "BattleCardPanelPresenter.BattleDataProvider",
        "BattleCardPanelPresenter.BattleService",
        "BattleGridPresenter.battleDataProvider",
        "BattleInteractionController.battleService",
        "BattleMoveInteractionController.battleDataProvider",
        "BattleResultPanelPresenter.BattleDataProvider",
        "BattleSetupPanelPresenter.UnitViewDefinitionProvider",
        "BattleSimulationHost.battleDataProvider",
        "BattleSimulationHost.battleService",
        "BattleSimulationHost.unitDataProvider",
        "BattleThreatPanelPresenter.BattleDataProvider",
        "BattleUiPanelPresenter.BattleDataProvider",
        "BattlefieldWeather.PerformanceTuningService",
        "BlockNavMeshStateChart.NavMeshBuilderService",
        "BubbleCostOverlayItemView.EnergyBubbleService",
        "FinishedProductionOverlayItemView.TimeService",
        "GameWorldOverlayView.GameWorldOverlayService",
        "GuidedPathMarker.GuidanceService",
        "HighlightView.OverlayService",
        "HighlightView.UIHighlightService",
        "MarketScreenView.GuidanceService",
        "NotificationSliderContainerView.GameWorldOverlayService",
        "ObstaclePresenter.battleDataProvider",
        "PerformanceSettingsScreenView.PerformanceTuningService",
        "ProductionScreenView.DeepLinkGuidanceService",
        "SettingsView.PerformanceTuningService",
        "ShellServices.InteractionQueue",
        "TaskboardView.DeepLinkGuidanceService",
        "TooltipView.TooltipService",
        "UnitHighlightPresenter.battleDataProvider",
        "UnitPresenter.battleDataProvider",
        "UnitPresenter.battleService",
        "UnitPresenter.unitViewDefinitionProvider",
        "UnitPresenter.unitViewFactory",
        "WorkersBuildingOverlayView.TimeService",
    ];

    [Fact]
    public void Each_banned_shape_is_named_and_the_one_shape_passes()
    {
        // ProbeInstaller declares no nested types, so the whole map comes from the appended
        // installer itself: MessageHub is bound as IMessageHubService.
        var bound = BoundInterfaces(
            typeof(ProbeInstaller).GetNestedTypes(Declared).Append(typeof(ProbeInstaller))
        );

        // Faults reports a type's properties before its fields, so the result is sorted to match
        // this list. Five sentences for five members also shows that no probe member trips a
        // second rule.
        Assert.Equal(
            [
                "Probe.Field is an [Inject] field, not a read-only auto-property",
                "Probe.Marked is marked on the property, not on its backing field",
                "Probe.Maybe is nullable but not marked optional",
                "Probe.Settable can be set",
                $"Probe.Typed is typed by the class {nameof(MessageHub)}, bound as {nameof(IMessageHubService)}",
            ],
            Faults([typeof(Probe)], bound).Order()
        );
        // Spare is nullable and still passes, because its mark sets Optional.
        Assert.Empty(Faults([typeof(Shaped)], bound));
    }

    /// <summary>
    /// Works lazily and yields one sentence for each broken rule, so a single member can appear
    /// more than once. Properties and fields are both read because a plain Inject mark sits on the
    /// property, while one with the field target sits on the backing field.
    /// </summary>
    private static IEnumerable<string> Faults(
        IEnumerable<Type> types,
        IReadOnlyDictionary<Type, Type> bound
    )
    {
        var nullability = new NullabilityInfoContext();
        foreach (var type in types)
        {
            foreach (var property in type.GetProperties(Declared))
            {
                if (property.IsDefined(typeof(InjectAttribute), inherit: false))
                    yield return $"{type.Name}.{property.Name} is marked on the property, not on its backing field";
            }
            foreach (var field in type.GetFields(Declared))
            {
                if (field.GetCustomAttribute<InjectAttribute>(inherit: false) is not { } mark)
                    continue;
                // The backing field of an auto-property has the property's name between angle
                // brackets, and no hand-written field name can begin with one.
                if (!field.Name.StartsWith('<'))
                {
                    yield return $"{type.Name}.{field.Name} is an [Inject] field, not a read-only auto-property";
                    // The rules below need a property name taken from the brackets, which a plain
                    // field does not have.
                    continue;
                }
                // For a property Hub the closing bracket is at index 4, so characters 1 to 3
                // remain: "Hub".
                var name = field.Name[1..field.Name.IndexOf('>', StringComparison.Ordinal)];
                // SetMethod is also present for private and init setters, so those count as
                // settable too.
                if (type.GetProperty(name, Declared)?.SetMethod is not null)
                    yield return $"{type.Name}.{name} can be set";
                // Only a field annotated as nullable is reported; one compiled without nullable
                // annotations reads as Unknown and passes.
                if (
                    !mark.Optional
                    && nullability.Create(field).ReadState == NullabilityState.Nullable
                )
                    yield return $"{type.Name}.{name} is nullable but not marked optional";
                // Three cases pass: a member typed by an interface, a member of an installer, and
                // a class that is not in the map. The lookup is by exact type, so a subclass of a
                // bound class is not matched.
                if (
                    !field.FieldType.IsInterface
                    && !typeof(DataAssetInstaller).IsAssignableFrom(type)
                    && bound.TryGetValue(field.FieldType, out var contract)
                )
                    yield return $"{type.Name}.{name} is typed by the class {field.FieldType.Name}, bound as {contract.Name}";
            }
        }
    }

    // Each class an installer offers under an interface, with the first interface it is offered under.
    private static Dictionary<Type, Type> BoundInterfaces(IEnumerable<Type> types)
    {
        var bound = new Dictionary<Type, Type>();
        foreach (var installer in types.Where(typeof(DataAssetInstaller).IsAssignableFrom))
        {
            // Methods, constructors and other members come back as well; they get a null type in
            // the switch and are skipped.
            foreach (var member in installer.GetMembers(Declared))
            {
                var memberType = member switch
                {
                    FieldInfo field => field.FieldType,
                    PropertyInfo property => property.PropertyType,
                    _ => null,
                };
                var mark = member.GetCustomAttributes<BindInterfaceAttribute>().FirstOrDefault();
                // TryAdd keeps the first interface met for a class, so a second installer that
                // offers the same class neither replaces it nor throws.
                if (memberType is { IsInterface: false } && mark is not null)
                    bound.TryAdd(memberType, mark.InterfaceType);
            }
        }
        return bound;
    }

    /// <summary>
    /// Starts from the files in the output folder, not from the assemblies already loaded, so the
    /// scan does not depend on which tests ran before.
    /// </summary>
    private static IEnumerable<Assembly> GameAssemblies() =>
        Directory
            .EnumerateFiles(AppContext.BaseDirectory, "Brindor*.dll")
            .Select(Path.GetFileNameWithoutExtension)
            .Where(name => !IsTestAssembly(name!))
            .Select(name => Assembly.Load(new AssemblyName(name!)));

    /// <summary>
    /// Without this filter the scan would reach the probes below, whose faults are deliberate, and
    /// the test of the game's own types would fail.
    /// </summary>
    private static bool IsTestAssembly(string name) =>
        name.EndsWith("Tests", StringComparison.Ordinal)
        || name.EndsWith("Testing", StringComparison.Ordinal)
        || name.EndsWith("Fixture", StringComparison.Ordinal);

    private static IEnumerable<Type> LoadableTypes(Assembly assembly)
    {
        try
        {
            return assembly.GetTypes();
        }
        catch (ReflectionTypeLoadException partial)
        {
            // When some types fail to load, the exception's array holds null in their places;
            // OfType drops those and keeps the rest.
            return partial.Types.OfType<Type>();
        }
    }

    /// <summary>
    /// Read through reflection only; the tests never create one, so the hub it would make does not
    /// matter.
    /// </summary>
    private sealed class ProbeInstaller : DataAssetInstaller
    {
        [BindInterface(typeof(IMessageHubService))]
        public MessageHub Hub { get; } = new();
    }

    // One of each banned shape.
    private sealed class Probe
    {
        [Inject]
        public IMessageHubService Field = null!;

        [Inject]
        public IMessageHubService Marked { get; } = null!;

        [field: Inject]
        public IMessageHubService? Maybe { get; }

        [field: Inject]
        public IMessageHubService Settable { get; set; } = null!;

        /// <summary>
        /// Read-only and non-null, so the class type is the only thing wrong with it.
        /// </summary>
        [field: Inject]
        public MessageHub Typed { get; } = null!;
    }

    private sealed class Shaped
    {
        [field: Inject]
        public IMessageHubService Hub { get; } = null!;

        [field: Inject(Optional = true)]
        public IMessageHubService? Spare { get; }
    }
}
