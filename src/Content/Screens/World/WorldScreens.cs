using Brindor.Content.Overlays;
using Brindor.Content.Theme;
using Brindor.Game.Composition;
using Brindor.Game.UI.Catalogue;
using static Brindor.Content.Screens.AppShell.ShellParts;

namespace Brindor.Content.Screens.World;

/// <summary>Gives the world's own screen its template: the layer of bubbles and signs floating over objects.</summary>
public static class WorldScreens
{
    private const string KeyPrefix = "Screens/World/";

    /// <summary>Registers each template and points its screen type at it.</summary>
    public static void Register(UiDefinitions screens, MainInstaller main, UiKit kit)
    {
        ArgumentNullException.ThrowIfNull(screens);
        ArgumentNullException.ThrowIfNull(main);
        UseTemplate(
            screens.GameWorldOverlayUi,
            KeyPrefix,
            () =>
                OverlayWidgets
                    .Build(
                        new OverlayWidgets.Collaborators(
                            kit,
                            main.MessageHub,
                            main.ZoneInfoService,
                            main.GameWorldOverlayService,
                            main.EnergyBubbleService,
                            main.GameWorldReferenceService,
                            main.TickProvider
                        )
                    )
                    .SceneObject
        );
    }
}
