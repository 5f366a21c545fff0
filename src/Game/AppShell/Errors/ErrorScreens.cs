using Brindor.Game.UI.Catalogue;
using Brindor.Game.UI.Layers;

namespace Brindor.Game.AppShell.Errors;

/// <summary>The error screens.</summary>
public static class ErrorScreens
{
    /// <summary>The player's error screen: what went wrong in plain words, with its reload.</summary>
    public static readonly ScreenDeclaration Public = new(
        "PublicZoneErrorUi",
        LayerType.System,
        typeof(PublicErrorScreenView)
    );

    /// <summary>The developer's error screen, with the error's details.</summary>
    public static readonly ScreenDeclaration Debug = new(
        "ZoneErrorScreenUi",
        LayerType.System,
        typeof(ErrorScreenView)
    );
}
