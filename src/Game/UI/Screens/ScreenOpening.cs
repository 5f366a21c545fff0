namespace Brindor.Game.UI.Screens;

/// <summary>One opening of a screen type: its count of openings then, and whether it stood open then.</summary>
public readonly record struct ScreenOpening(UiViewType View, int Number, bool WasOpen);

/// <summary>Tells one opening of a screen from the next.</summary>
public interface IScreenOpenings
{
    /// <summary>The opening the screen shows now, or the last one asked for.</summary>
    ScreenOpening OpeningOf(UiViewType uiViewType);

    /// <summary>Whether no other opening has been asked for since, nor the screen closed that stood open then.</summary>
    bool StillShows(ScreenOpening opening);
}
