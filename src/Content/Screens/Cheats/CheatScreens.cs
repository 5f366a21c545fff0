using Brindor.Content.Theme;
using Brindor.Engine.Scenes;
using Brindor.Engine.UI;
using Brindor.Foundation.Build;
using Brindor.Game.AppShell.Cheats;
using Brindor.Game.UI.Catalogue;
using Brindor.Game.UI.Screens;
using Brindor.Modules.StateCharts.Factory;
using static Brindor.Content.Screens.AppShell.ShellParts;

namespace Brindor.Content.Screens.Cheats;

/// <summary>
/// The developer screens. Only builds with cheats register them and show their button; in any other build
/// their screen types stay without a template and nothing opens them.
/// </summary>
public sealed class CheatScreens : ScreenTemplateGroup
{
    /// <inheritdoc/>
    public override void Register(TemplateInjector inject, ScreenTemplateKit kit)
    {
        ArgumentNullException.ThrowIfNull(kit);
        Register(kit.Screens, inject, kit.Kit);
    }

    public static bool Enabled => BuildDefines.AreCheatsEnabled;

    /// <summary>Registers the templates and points the screen types at them, in builds with cheats.</summary>
    public static void Register(UiDefinitions screens, TemplateInjector inject, UiKit kit)
    {
        ArgumentNullException.ThrowIfNull(screens);
        ArgumentNullException.ThrowIfNull(kit);
        if (Enabled)
            RegisterTemplates(screens, inject, kit);
    }

    /// <summary>Registers the templates whatever the build; the game itself goes through <see cref="Register(TemplateInjector, ScreenTemplateKit)"/>.</summary>
    public static void RegisterTemplates(UiDefinitions screens, TemplateInjector inject, UiKit kit)
    {
        ArgumentNullException.ThrowIfNull(screens);
        ArgumentNullException.ThrowIfNull(inject);
        ScreenTemplate.Register(
            inject,
            screens,
            (
                Game.AppShell.Cheats.CheatMenuScreens.Menu,
                () => GameStateCheatMenuTemplate.Build(kit, inject, screens)
            ),
            (
                Game.AppShell.Cheats.CheatMenuScreens.Parameters,
                () => CheatParametersDialogTemplate.Build(kit)
            )
        );
    }

    /// <summary>In builds with cheats, a button on <paramref name="parent"/> that opens the saved-games menu.</summary>
    public static Button? OpenButton(
        UiKit kit,
        SceneObject parent,
        UiViewType? menu,
        System.Numerics.Vector2 size
    )
    {
        if (!Enabled || menu is null)
            return null;
        var button = Button(kit, parent, "Developer", CheatTexts.Open, ButtonStyle.Gold, size);
        var opener = button.SceneObject.AddComponent<CheatMenuButton>();
        opener.Menu = menu;
        opener.Button = button;
        return button;
    }
}
