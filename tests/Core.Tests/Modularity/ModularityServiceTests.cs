/*
 * Checks the module registry: installing, resolving dependencies, verifying and tearing down. The
 * registry is a shared instance, so the constructor fetches it and Dispose tears it down, which
 * gives the next test a new one. Modules write their steps to the static RecordingModule.Journal,
 * and the tests compare it to prove order. Initialize installs missing dependencies first, then
 * verifies each module, and only then sets IsReady and raises OnReady.
 */
using Brindor.Core.Modularity;
using Brindor.Engine.Diagnostics;
using Brindor.Engine.Hosting;

namespace Brindor.Core.Tests.Modularity;

public sealed class ModularityServiceTests : IDisposable
{
    private readonly ModularityService _registry;
    private readonly List<string> _warnings = [];

    public ModularityServiceTests()
    {
        // The journal is static, so entries from an earlier test would otherwise mix with this
        // one's.
        RecordingModule.Journal.Clear();
        _registry = ModularityService.Instance!;
        EngineLog.MessageReceived += OnLog;
    }

    public void Dispose()
    {
        ModularityService.TearDown();
        EngineContext.Begin();
    }

    private void OnLog(string text, string stackTrace, LogType type)
    {
        // Other log types are ignored, so the tests can assert on the exact set of warnings.
        if (type == LogType.Warning)
            _warnings.Add(text);
    }

    [Fact]
    public void Instance_outside_the_engine_is_one_registry_until_torn_down()
    {
        Assert.Same(_registry, ModularityService.Instance);

        ModularityService.TearDown();

        Assert.NotSame(_registry, ModularityService.Instance);
    }

    [Fact]
    public void Installing_a_type_twice_answers_the_first_and_installs_it_again()
    {
        var first = _registry.Install<LoggerModule>();
        // The registry keeps the first instance and runs its install again, so its count is 2; the
        // new object passed in here is not the one returned.
        var second = _registry.Install(new LoggerModule());

        Assert.Same(first, second);
        Assert.Equal(2, first.Installs);
        Assert.Same(first, _registry.Get<LoggerModule>());
    }

    [Fact]
    public void Initialize_installs_missing_dependencies_pass_by_pass_then_verifies_and_announces()
    {
        var ready = 0;
        _registry.OnReady += () => ready++;
        // Only this module is installed by hand; Initialize adds the other two. The journal shows
        // that all installs come before the first verify, so a module can count on its
        // dependencies being present when it verifies.
        _registry.Install<SupportModule>();

        _registry.Initialize();

        Assert.True(_registry.Contains<WebViewModule>());
        Assert.True(_registry.Contains<LoggerModule>());
        Assert.Equal(
            [
                "install SupportModule",
                "install WebViewModule",
                "install LoggerModule",
                "verify SupportModule",
                "verify WebViewModule",
                "verify LoggerModule",
            ],
            RecordingModule.Journal
        );
        Assert.True(_registry.IsReady);
        Assert.Equal(1, ready);

        // Initializing again is allowed and raises OnReady once more, taking the count from 1 to
        // 2.
        _registry.Initialize();
        Assert.Equal(2, ready);
    }

    [Fact]
    public void A_dependency_installed_by_hand_before_initialize_is_not_installed_twice()
    {
        _registry.Install<WebViewModule>();
        var logger = _registry.Install<LoggerModule>();

        _registry.Initialize();

        // A count of 1 shows that Initialize saw the logger as already present; a second install
        // would have raised it to 2.
        Assert.Equal(1, logger.Installs);
    }

    [Fact]
    public void Of_two_dependencies_with_one_short_name_only_the_later_stays_pending()
    {
        // The order matters: both modules ask for a dependency with the short name WebViewModule,
        // and the later request, from SignOnModule, replaces the earlier one.
        _registry.Install<SupportModule>();
        _registry.Install<SignOnModule>();

        // The support module then misses its own web view when it verifies.
        Assert.Throws<ModularityException>(_registry.Initialize);

        Assert.True(_registry.Contains<Other.WebViewModule>());
        Assert.False(_registry.Contains<WebViewModule>());
        // The failed verify leaves the registry not ready, although the modules are installed.
        Assert.False(_registry.IsReady);
    }

    [Fact]
    public void Registry_failures_name_the_type()
    {
        // An empty registry is an error for Initialize, not a trivially ready state.
        var none = Assert.Throws<ModularityException>(_registry.Initialize);
        Assert.Equal("No module installed.", none.Message);

        var missing = Assert.Throws<ModularityException>(() => _registry.Get<LoggerModule>());
        Assert.Equal(
            $"No module of this {typeof(LoggerModule).FullName} type installed.",
            missing.Message
        );

        var notFound = Assert.Throws<ModularityException>(() =>
            _registry.Uninstall<LoggerModule>()
        );
        Assert.Equal(
            $"No Module of type {typeof(LoggerModule).FullName} was found.",
            notFound.Message
        );

        // Register takes a Type value here, so whether it is a module can only be checked at run
        // time.
        var storage = new ModuleStorage();
        var notModule = Assert.Throws<ModularityException>(() =>
            storage.Register(typeof(NotAModule))
        );
        Assert.Equal(
            $"The type {typeof(NotAModule).FullName} is not an IModule.",
            notModule.Message
        );
    }

    [Fact]
    public void Unregistering_one_module_keeps_the_others_listed_verified_and_torn_down()
    {
        _registry.Install<LoggerModule>();
        _registry.Install<OldModule>();
        _registry.Install<Other.WebViewModule>();

        // The removed module stands between the two others, so this also shows that the entries on
        // either side survive and keep their order.
        _registry.Uninstall<OldModule>();
        _registry.Initialize();

        Assert.Equal(2, _registry.Configurator.ModuleGetter.GetAll<IModule>().Count);
        Assert.Contains("verify WebViewModule", RecordingModule.Journal);
        // Cleared so that the comparison below covers only what tearing down writes.
        RecordingModule.Journal.Clear();
        ModularityService.TearDown();
        Assert.Equal(
            ["uninstall LoggerModule", "uninstall WebViewModule"],
            RecordingModule.Journal
        );
    }

    [Fact]
    public void Tear_down_uninstalls_each_module_once_in_registration_order_and_drops_handlers()
    {
        var ready = 0;
        _registry.OnReady += () => ready++;
        _registry.Install<WebViewModule>();
        _registry.Install<LoggerModule>();
        RecordingModule.Journal.Clear();

        ModularityService.TearDown();

        // Modules are uninstalled in the order they were installed, not in reverse, so a module
        // may go before one that was installed after it.
        Assert.Equal(
            ["uninstall WebViewModule", "uninstall LoggerModule"],
            RecordingModule.Journal
        );
        Assert.False(_registry.IsReady);
        Assert.Equal(0, ready);
    }

    [Fact]
    public void A_module_of_another_generation_is_installed_with_a_warning()
    {
        _registry.Install<OldModule>();

        // A generation mismatch does not block the install; it only logs one warning naming both
        // generations.
        Assert.True(_registry.Contains<OldModule>());
        var warning = Assert.Single(_warnings);
        Assert.Equal(
            $"The module {typeof(OldModule).FullName} is not compatible with the modularity you are using : Dogwood instead of Elm.",
            warning
        );
    }

    [Fact]
    public void Store_parts_are_kept_once_a_module_exists()
    {
        var configurator = new ModuleConfigurator();
        var replacement = new ModuleStorage();
        configurator.ModuleGetter = replacement;
        Assert.Same(replacement, configurator.ModuleGetter);

        ((ModuleStorage)configurator.ModuleRegisterer).Register(new LoggerModule());
        replacement.Register(new LoggerModule());
        // The setter took a replacement while no module was registered. Now that modules exist, it
        // keeps the current store and logs a warning instead of throwing.
        configurator.ModuleGetter = new ModuleStorage();

        Assert.Same(replacement, configurator.ModuleGetter);
        Assert.Equal(["Module were already installed"], _warnings);
    }
}
