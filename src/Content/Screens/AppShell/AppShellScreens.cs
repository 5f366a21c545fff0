using Brindor.Content.Theme;
using Brindor.Engine.Scenes;
using Brindor.Engine.UI;
using Brindor.Game.AppShell.Errors;
using Brindor.Game.AppShell.Loading;
using Brindor.Game.AppShell.ServerSelection;
using Brindor.Game.AppShell.Zones;
using Brindor.Game.Device;
using Brindor.Game.Tutorial.Restriction;
using Brindor.Game.UI.Catalogue;
using Brindor.Game.UI.Hud;
using Brindor.Game.UI.Restriction;
using Brindor.Modules.StateCharts.Factory;

namespace Brindor.Content.Screens.AppShell;

/// <summary>
/// Gives the app shell's declared screens their templates: the loading screen, the public and developer error
/// screens, the retry dialog and the developer zone and server dialogs, all in the one theme.
/// </summary>
public sealed class AppShellScreens : ScreenTemplateGroup
{
    /// <inheritdoc/>
    public override void Register(TemplateInjector inject, ScreenTemplateKit kit)
    {
        ArgumentNullException.ThrowIfNull(kit);
        Register(kit.Screens, inject, kit.Kit, kit.RequiredApplication);
    }

    /// <summary>
    /// Registers each template under its screen's asset; the screens take their services from
    /// <paramref name="inject"/>'s pass, and the developer's error screen quits and opens addresses through
    /// <paramref name="application"/>.
    /// </summary>
    public static void Register(
        UiDefinitions screens,
        TemplateInjector inject,
        UiKit kit,
        IApplicationControl application
    )
    {
        ArgumentNullException.ThrowIfNull(screens);
        ArgumentNullException.ThrowIfNull(inject);
        ArgumentNullException.ThrowIfNull(kit);
        ArgumentNullException.ThrowIfNull(application);
        void Use(ScreenDeclaration screen, Func<SceneObject> build) =>
            ScreenTemplate.Register(screen, inject, screens, () => Unrestricted(build()));
        Use(LoadingScreens.Loading, () => LoadingScreenTemplate.Build(kit));
        Use(ErrorScreens.Public, () => ErrorScreenTemplates.BuildPublic(kit));
        Use(ErrorScreens.Debug, () => ErrorScreenTemplates.BuildDebug(kit, application));
        Use(ZoneSelectionScreens.ActiveZone, () => ZoneSelectionTemplate.Build(kit));
        Use(ServerSelectionScreens.Servers, () => ServerSelectionTemplate.Build(kit));
        Use(GenericPopupScreens.HeaderPopup, () => GenericPopupTemplate.Build(kit));
        Use(LoadingScreens.RetryConnect, () => ErrorScreenTemplates.BuildRetry(kit));
    }

    // The app's own screens, such as an error with its reload, stand outside the tutorial's restrictions. A
    // restriction of all UI asks only the touched control for its tag, so each control carries it too: else a
    // connection lost in the middle of a cinematic leaves a reload that cannot be pressed.
    private static SceneObject Unrestricted(SceneObject screen)
    {
        foreach (var control in screen.GetComponentsInChildren<Selectable>(includeInactive: true))
            control.SceneObject.Tag(InputRestrictionService.NotInputRestrictedTag);
        return screen.Tag(InputRestrictionService.NotInputRestrictedTag);
    }
}
