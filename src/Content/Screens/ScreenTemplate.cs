using System.Reflection;
using Brindor.Content.Theme;
using Brindor.Core.Assets.References;
using Brindor.Engine.Assets.Catalogue;
using Brindor.Engine.Scenes;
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
    public static IReadOnlyList<ScreenTemplate> In(Assembly assembly)
    {
        ArgumentNullException.ThrowIfNull(assembly);
        return
        [
            .. assembly
                .GetTypes()
                .Where(type => type.IsSubclassOf(typeof(ScreenTemplate)) && !type.IsAbstract)
                .OrderBy(type => type.FullName, StringComparer.Ordinal)
                .Select(type => (ScreenTemplate)Activator.CreateInstance(type)!),
        ];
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

/// <summary>What a declared screen's template builds with: the theme kit and the screen catalogue.</summary>
public sealed record ScreenTemplateKit(UiKit Kit, UiDefinitions Screens);
