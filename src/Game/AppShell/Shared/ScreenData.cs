using Brindor.Core.UI.Presenters;

namespace Brindor.Game.AppShell.Shared;

/// <summary>The data a screen takes, or a clear error naming what it got instead.</summary>
internal static class ScreenData
{
    /// <exception cref="InvalidCastException">The data is not a <typeparamref name="T"/>.</exception>
    public static T Require<T>(IUiData? uiData, string screen)
        where T : IUiData =>
        uiData is T data
            ? data
            : throw new InvalidCastException(
                $"{screen} takes {typeof(T).Name}, not {uiData?.GetType().Name ?? "nothing"}."
            );
}
