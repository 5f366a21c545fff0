namespace Brindor.Game.UI.Catalogue;

/// <summary>
/// How the HUD's hub reaches a declared screen: its open command leads from the hub to a screen state of this name,
/// which leads back to the hub when the screen closes.
/// </summary>
/// <param name="State">The chart state's name, unique in the HUD chart.</param>
public sealed record HudTransition(string State)
{
    /// <summary>What the HUD puts away when the screen opens.</summary>
    public HudOnEntry OnEntry { get; init; } = HudOnEntry.HideAll;

    /// <summary>Whether the back key closes the screen.</summary>
    public bool BackCloses { get; init; } = true;

    /// <summary>Whether an in-game cinematic that comes due while the screen is open plays over it.</summary>
    public bool PlaysCinematics { get; init; }

    /// <summary>Whether the hub's own open command reaches it; otherwise only a state that leads to it does.</summary>
    public bool FromHub { get; init; } = true;
}

/// <summary>What the HUD does as it enters a declared screen's state.</summary>
[Flags]
public enum HudOnEntry
{
    /// <summary>The HUD stays as it is around the screen.</summary>
    None = 0,

    /// <summary>The HUD's counters and buttons are put away.</summary>
    HideAll = 1,

    /// <summary>The flying drops show above the screen.</summary>
    ShowResourceDrops = 2,
}
