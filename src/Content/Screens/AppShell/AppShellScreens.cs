using Brindor.Content.Theme;
using Brindor.Engine.Scenes;
using Brindor.Engine.UI;
using Brindor.Game.Account.Portal;
using Brindor.Game.Account.SingleSignOn;
using Brindor.Game.AppFlow.Settings;
using Brindor.Game.AppShell.Shared;
using Brindor.Game.UI.Catalogue;
using Brindor.Game.UI.Restriction;
using Brindor.Game.UI.Screens;
using Brindor.Modules.MessageHub;
using Brindor.Modules.Services.LocalPersistence;
using static Brindor.Content.Screens.AppShell.ShellParts;

namespace Brindor.Content.Screens.AppShell;

/// <summary>
/// Gives the app shell's screen types their templates: the loading screen, the public and developer error
/// screens, the retry dialog and the developer zone and server dialogs, all in the one theme.
/// </summary>
public static class AppShellScreens
{
    private const string KeyPrefix = "Screens/AppShell/";

    /// <summary>What the templates are built with.</summary>
    public sealed record Collaborators(
        UiKit Kit,
        MessageHub MessageHub,
        ILocalPersistenceService LocalPersistence,
        IApplicationControl Application
    )
    {
        public IApplicationDebugService? ApplicationDebug { get; init; }

        public SingleSignOnServiceHandlerWrapper? SingleSignOn { get; init; }

        public PortalServiceWrapper? Portal { get; init; }
    }

    /// <summary>Registers each template and points its screen type at it.</summary>
    public static void Register(UiDefinitions screens, Collaborators with)
    {
        ArgumentNullException.ThrowIfNull(screens);
        ArgumentNullException.ThrowIfNull(with);
        Use(
            screens.LoadingScreenUi,
            () => LoadingScreenTemplate.Build(with.Kit, with.MessageHub, with.LocalPersistence)
        );
        Use(
            screens.PublicZoneErrorUi,
            () => ErrorScreenTemplates.BuildPublic(with.Kit, with.MessageHub)
        );
        Use(
            screens.ZoneErrorScreenUi,
            () => ErrorScreenTemplates.BuildDebug(with.Kit, with.MessageHub, with.Application)
        );
        Use(
            screens.DebugActiveZoneSelectionScreenUi,
            () => ZoneSelectionTemplate.Build(with.Kit, with.MessageHub)
        );
        Use(screens.ServerSelectionUi, () => ServerSelectionTemplate.Build(with.Kit, with));
        Use(screens.GenericHeaderPopupUi, () => GenericPopupTemplate.Build(with.Kit));
        Use(
            screens.RetryConnectDialogUi,
            () => ErrorScreenTemplates.BuildRetry(with.Kit, with.MessageHub)
        );
    }

    // The app's own screens, such as an error with its reload, stand outside the tutorial's restrictions.
    private static void Use(UiViewType? viewType, Func<SceneObject> build) =>
        UseTemplate(viewType, KeyPrefix, () => Unrestricted(build()));

    // A restriction of all UI asks only the touched control for its tag, so each control carries it too: else a
    // connection lost in the middle of a cinematic leaves a reload that cannot be pressed.
    private static SceneObject Unrestricted(SceneObject screen)
    {
        foreach (var control in screen.GetComponentsInChildren<Selectable>(includeInactive: true))
            control.SceneObject.Tag(InputRestrictionService.NotInputRestrictedTag);
        return screen.Tag(InputRestrictionService.NotInputRestrictedTag);
    }
}
