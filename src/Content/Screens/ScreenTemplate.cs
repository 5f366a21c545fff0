using System.Reflection;
using Brindor.Content.Theme;
using Brindor.Core.Assets.References;
using Brindor.Design.Shipped;
using Brindor.Engine.Assets.Catalogue;
using Brindor.Engine.Scenes;
using Brindor.Game.Audio.Containers;
using Brindor.Game.Device;
using Brindor.Game.Performance;
using Brindor.Game.UI.Catalogue;
using Brindor.Modules.StateCharts.Factory;

namespace Brindor.Content.Screens;

/// <summary>
/// The template of a declared screen. Each concrete one in the content is found at start and registered under its
/// screen's asset, so that a new screen needs no registration of its own.
/// </summary>
public abstract class ScreenTemplate
{
    /// <summary>The screen this template builds.</summary>
    public abstract ScreenDeclaration Screen { get; }

    /// <summary>A fresh tree whose root carries the screen's view.</summary>
    public abstract SceneObject Build(ScreenTemplateKit kit);

    /// <summary>One of each concrete template in <paramref name="assembly"/>.</summary>
    public static IReadOnlyList<ScreenTemplate> In(Assembly assembly) =>
        OneOfEach<ScreenTemplate>(assembly);

    /// <summary>One of each concrete subclass of <typeparamref name="T"/> in <paramref name="assembly"/>, by name.</summary>
    internal static IReadOnlyList<T> OneOfEach<T>(Assembly assembly)
        where T : class
    {
        ArgumentNullException.ThrowIfNull(assembly);
        return
        [
            .. assembly
                .GetTypes()
                .Where(type => type.IsSubclassOf(typeof(T)) && !type.IsAbstract)
                .OrderBy(type => type.FullName, StringComparer.Ordinal)
                .Select(type => (T)Activator.CreateInstance(type)!),
        ];
    }

    /// <summary>
    /// Registers every template of <paramref name="assembly"/>, its groups' and its classes', and the
    /// <paramref name="added"/> ones beside them: the one pass that gives the game's screens their trees.
    /// </summary>
    public static void RegisterAll(
        Assembly assembly,
        IEnumerable<ScreenTemplate> added,
        TemplateInjector inject,
        ScreenTemplateKit kit
    )
    {
        ArgumentNullException.ThrowIfNull(assembly);
        ArgumentNullException.ThrowIfNull(added);
        foreach (var group in ScreenTemplateGroup.In(assembly))
            group.Register(inject, kit);
        RegisterAll([.. In(assembly), .. added], inject, kit);
    }

    /// <summary>
    /// Registers each template under its screen's asset and points the screen's type at it; every tree it builds
    /// is filled with the installers' services and must carry the declared view.
    /// </summary>
    /// <exception cref="KeyNotFoundException">A template's screen is not in the catalogue.</exception>
    public static void RegisterAll(
        IEnumerable<ScreenTemplate> templates,
        TemplateInjector inject,
        ScreenTemplateKit kit
    )
    {
        ArgumentNullException.ThrowIfNull(templates);
        ArgumentNullException.ThrowIfNull(inject);
        ArgumentNullException.ThrowIfNull(kit);
        foreach (var template in templates)
            Register(template.Screen, inject, kit.Screens, () => template.Build(kit));
    }

    /// <summary>
    /// Registers <paramref name="build"/> as the template of <paramref name="screen"/>, for a screen whose tree
    /// needs more than the kit, such as a service of the game; the same checks hold as for a template class.
    /// </summary>
    /// <exception cref="KeyNotFoundException">The screen is not in the catalogue.</exception>
    public static void Register(
        ScreenDeclaration screen,
        TemplateInjector inject,
        UiDefinitions screens,
        Func<SceneObject> build
    )
    {
        ArgumentNullException.ThrowIfNull(screen);
        ArgumentNullException.ThrowIfNull(inject);
        ArgumentNullException.ThrowIfNull(screens);
        ArgumentNullException.ThrowIfNull(build);
        var viewType = screens.Of(screen);
        ContentCatalogue.Register(
            screen.Asset,
            new SceneTemplate(screen.Name, inject.Filling(() => Checked(screen, build())))
        );
        viewType.PrefabReference = new AssetReference { GUID = screen.Asset };
    }

    /// <summary>Registers each pair's build as the template of its screen, as the other overload does one.</summary>
    /// <exception cref="KeyNotFoundException">A screen is not in the catalogue.</exception>
    public static void Register(
        TemplateInjector inject,
        UiDefinitions screens,
        params ReadOnlySpan<(ScreenDeclaration Screen, Func<SceneObject> Build)> templates
    )
    {
        foreach (var (screen, build) in templates)
            Register(screen, inject, screens, build);
    }

    private static SceneObject Checked(ScreenDeclaration screen, SceneObject root)
    {
        var view = screen.View;
        return root.GetComponents<Component>().Any(view.IsInstanceOfType)
            ? root
            : throw new InvalidOperationException(
                $"The template of {screen.Name} builds it without its view {view.Name}."
            );
    }
}

/// <summary>
/// What a declared screen's template builds with: the theme kit and the screen catalogue, and for the few that
/// need more, the application, the played design, the graphics tuning and the tap's sound.
/// </summary>
public sealed record ScreenTemplateKit(UiKit Kit, UiDefinitions Screens)
{
    /// <summary>Quits and opens addresses; none where nothing is played.</summary>
    public IApplicationControl? Application { get; init; }

    /// <summary>The design the backend plays on.</summary>
    public PlayedDesign Design { get; init; } = PlayedDesign.Shipped;

    /// <summary>The graphics levels the settings offer.</summary>
    public PerformanceTuningService? Tuning { get; init; }

    /// <summary>The sound a world panel's press plays.</summary>
    public AudioContainer? Tap { get; init; }

    /// <summary>The application, for the templates that cannot do without it.</summary>
    public IApplicationControl RequiredApplication =>
        Application ?? throw new InvalidOperationException("The screens' kit has no application.");

    /// <summary>The graphics tuning, for the settings' templates.</summary>
    public PerformanceTuningService RequiredTuning =>
        Tuning ?? throw new InvalidOperationException("The screens' kit has no graphics tuning.");
}

/// <summary>
/// The templates of one feature's screens that take more than a template class gives, such as the screen types
/// of the catalogue's own entries. Each concrete one in the content is found at start beside the templates.
/// </summary>
public abstract class ScreenTemplateGroup
{
    /// <summary>Registers the feature's templates and points their screen types at them.</summary>
    public abstract void Register(TemplateInjector inject, ScreenTemplateKit kit);

    /// <summary>One of each concrete group in <paramref name="assembly"/>.</summary>
    public static IReadOnlyList<ScreenTemplateGroup> In(Assembly assembly) =>
        ScreenTemplate.OneOfEach<ScreenTemplateGroup>(assembly);
}
