using Brindor.Content.Theme;
using Brindor.Engine.Scenes;
using Brindor.Engine.UI;
using Brindor.Game.AppShell.Shared;
using Brindor.Game.UI.Catalogue;
using Brindor.Game.UI.Restriction;
using Brindor.Game.UI.Screens;
using Brindor.Modules.StateCharts.Factory;
using static Brindor.Content.Screens.AppShell.ShellParts;

namespace Brindor.Content.Screens.AppShell;

/// <summary>
/// Gives the app shell's screen types their templates: the loading screen, the public and developer error
/// screens, the retry dialog and the developer zone and server dialogs, all in the one theme.
/// </summary>
public static class AppShellScreens
{
    private const string KeyPrefix = "Screens/AppShell/";

    /// <summary>
    /// Registers each template and points its screen type at it; the screens take their services from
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
        void Use(UiViewType? viewType, Func<SceneObject> build) =>
            UseTemplate(inject, viewType, KeyPrefix, () => Unrestricted(build()));
        Use(screens.LoadingScreenUi, () => LoadingScreenTemplate.Build(kit));
        Use(screens.PublicZoneErrorUi, () => ErrorScreenTemplates.BuildPublic(kit));
        Use(screens.ZoneErrorScreenUi, () => ErrorScreenTemplates.BuildDebug(kit, application));
        Use(screens.DebugActiveZoneSelectionScreenUi, () => ZoneSelectionTemplate.Build(kit));
        Use(screens.ServerSelectionUi, () => ServerSelectionTemplate.Build(kit));
        Use(screens.GenericHeaderPopupUi, () => GenericPopupTemplate.Build(kit));
        Use(screens.RetryConnectDialogUi, () => ErrorScreenTemplates.BuildRetry(kit));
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
