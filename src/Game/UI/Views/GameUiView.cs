using Brindor.Core.Localization.Service;
using Brindor.Core.UI.Presenters;
using Brindor.Engine.Scenes;
using Brindor.Foundation.Messaging.GameHub;
using Brindor.Game.Audio;
using Brindor.Game.Audio.Containers;
using Brindor.Game.Localization.Timers;
using Brindor.Game.UI.Screens;
using Brindor.Modules.StateCharts.Factory;

namespace Brindor.Game.UI.Views;

/// <summary>
/// The base of the game's screens, panels, popups and tooltips. Every close deactivates the screen, which drops
/// all its hub subscriptions, so a screen subscribes again each time it opens.
/// </summary>
public abstract class GameUiView : UiPresenter
{
    [field: Inject]
    public IMessageHubService MessageHub { get; } = null!;

    /// <summary>Plays the screen's sounds; without it the screen opens and closes silently.</summary>
    [field: Inject]
    public IAudioService AudioService { get; } = null!;

    /// <summary>Tells the main HUD when the screen closes itself.</summary>
    [field: Inject]
    public IScreenCommands ScreenCommands { get; } = null!;

    public AudioContainer? UiOpeningSound { get; set; }

    public AudioContainer? UiClosingSound { get; set; }

    /// <summary>
    /// Closes on the back key by itself. For screens opened outside the HUD's chart, which answers the key only for
    /// the screens it opened.
    /// </summary>
    public bool ClosesOnBack { get; set; }

    /// <summary>The localized text of <paramref name="key"/> filled with <paramref name="parameters"/>.</summary>
    public static string Translate(string key, params string[] parameters) =>
        LocalizationService.Instance.GetText(key, parameters, 0);

    /// <summary>A duration in seconds as the game writes it.</summary>
    public static string TimeToString(long timeInSec, int timeSize) =>
        StringViewFormatter.TimeToString(timeInSec, timeSize);

    /// <summary>Destroys every child of <paramref name="transform"/>.</summary>
    public static void RemoveChildren(Transform transform)
    {
        ArgumentNullException.ThrowIfNull(transform);
        var children = Enumerable
            .Range(0, transform.ChildCount)
            .Select(transform.GetChild)
            .ToList();
        foreach (var child in children)
            SceneObject.Destroy(child.SceneObject);
    }

    /// <summary>Tells the main HUD, then closes.</summary>
    public virtual void CloseView()
    {
        ScreenCommands?.Close((UiViewType)UiDefinition);
        Close();
    }

    protected sealed override void OnOpening()
    {
        AudioService?.PlayAudio(UiOpeningSound, 0, AudioChannel.Effects);
        if (ClosesOnBack)
            MessageHub?.Subscribe<AndroidBackButtonPressedEvent>(_ => Close(), this);
        OnOpeningView();
    }

    protected sealed override void OnClosing()
    {
        AudioService?.PlayAudio(UiClosingSound, 0, AudioChannel.Effects);
        OnClosingView();
    }

    protected virtual void OnOpeningView() { }

    protected virtual void OnClosingView() { }

    protected override void OnDisable() => MessageHub?.UnsubscribeAll(this);

    protected override void OnDestroy() => MessageHub?.UnsubscribeAll(this);
}
