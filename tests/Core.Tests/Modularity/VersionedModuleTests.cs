/*
 * Checks how modules read a version from a text resource, how a scene component becomes a module,
 * and how long the registry's root object lives in a headless engine. xUnit builds a new instance
 * per test, so the field initialiser gives each test its own host. The tests register texts first,
 * then work through ModularityService.Instance, and Dispose ends the registry and the host.
 */
using Brindor.Core.Modularity;
using Brindor.Engine.Assets;
using Brindor.Engine.Hosting;
using Brindor.Engine.Scenes;

namespace Brindor.Core.Tests.Modularity;

public sealed class VersionedModuleTests : IDisposable
{
    /// <summary>
    /// The string names the text resource that holds the version, so a test must register a
    /// TextAsset under exactly this name before installing.
    /// </summary>
    private sealed class NativeLoggerModule() : BaseModule("loggerNativeModuleVersion");

    private sealed class SignOnModule() : BaseModule("singleSignOnModuleVersion");

    private sealed class ComponentModule : Component, IModule
    {
        /// <summary>
        /// A module may go without a version: installing an instance of this one succeeds.
        /// </summary>
        public ModuleVersion? Version => null;

        public List<Type> dependencyTypes { get; } = [];

        public void Install() { }

        public void VerifyDependencies(IModuleGetter moduleGetter) { }

        public void Uninstall() { }
    }

    private readonly HeadlessHost _host = new();

    public void Dispose()
    {
        // The registry goes first, while the engine that holds its root object still exists.
        ModularityService.TearDown();
        _host.Dispose();
    }

    [Fact]
    public void Modules_read_their_versions_from_the_boot_texts()
    {
        Resources.Register("loggerNativeModuleVersion", new TextAsset("Elm-1.4.2"));
        // The line break at the end must not spoil the parsing: this text still gives major
        // version 2.
        Resources.Register("singleSignOnModuleVersion", new TextAsset("Elm-2.0.0\n"));
        var registry = ModularityService.Instance!;

        var logger = registry.Install<NativeLoggerModule>();
        registry.Install<SignOnModule>();
        registry.Initialize();

        Assert.Equal("Elm-1.4.2", logger.Version!.ToString());
        Assert.Equal(2, registry.Get<SignOnModule>().Version!.Major);
        Assert.True(registry.IsReady);
    }

    [Fact]
    public void A_missing_version_text_stops_the_install()
    {
        Resources.Register("loggerNativeModuleVersion", new TextAsset("Elm-1.4.2"));
        var registry = ModularityService.Instance!;

        var error = Assert.Throws<ModularityException>(() => registry.Install<SignOnModule>());

        Assert.Equal(
            "The module version file (singleSignOnModuleVersion) was not found",
            error.Message
        );
        // The failed install leaves no trace of the module, and Initialize then refuses to run.
        Assert.False(registry.Contains<SignOnModule>());
        Assert.Throws<ModularityException>(registry.Initialize);
    }

    [Fact]
    public void A_scene_component_module_must_be_installed_as_an_instance()
    {
        var registry = ModularityService.Instance!;

        var error = Assert.Throws<ModularityException>(() => registry.Install<ComponentModule>());

        Assert.Contains(typeof(ComponentModule).FullName!, error.Message, StringComparison.Ordinal);
        // The component is made on a scene object first; Install then returns that same instance
        // and makes no second one.
        var module = ModularityUtils
            .CreateModularityChild("Web view")
            .AddComponent<ComponentModule>();
        Assert.Same(module, registry.Install(module));
    }

    [Fact]
    public void In_the_engine_the_registry_keeps_a_root_object_until_torn_down()
    {
        var root = ModularityService.Instance!.ModularityRoot!;
        var child = ModularityUtils.CreateModularityChild("Support");
        var grandChild = new SceneObject("Panel", child);

        Assert.Equal("(singleton) Modularity", root.Name);
        Assert.True(root.KeepOnSceneLoad);
        Assert.Equal(
            "(singleton) Modularity/Support/Panel/",
            ModularityUtils.GetModuleSceneObjectPath(grandChild)
        );
        // An object outside the registry's root has no module path, so the call throws and returns
        // no partial one.
        Assert.Throws<InvalidOperationException>(() =>
            ModularityUtils.GetModuleSceneObjectPath(new SceneObject("Elsewhere"))
        );

        ModularityService.TearDown();

        // Destroying the root takes its descendants along, down to the grandchild.
        Assert.True(root.IsAbsent());
        Assert.True(grandChild.IsAbsent());
    }
}
