using Brindor.Core.UI.Presenters;
using Brindor.Engine.Scenes;
using Brindor.Engine.UI;
using Brindor.Game.UI.Screens;
using Brindor.Game.UI.Views;
using Brindor.Game.WorldMap;
using Brindor.Playthrough.Driver;
using Brindor.WindowTesting;
using static Brindor.Game.Hud.States.MainHudState;

namespace Brindor.Playthrough.Support;

/// <summary>
/// What a look at the game's screens in a real window keeps at hand: the loop, a hand on the window, and the
/// faults found so far. Each look waits for its screen, lets it settle, pictures it and checks it.
/// </summary>
public sealed class ScreenLooks(
    WindowLoop<WindowGame> loop,
    VirtualScreen screen,
    string window,
    int width,
    int height
)
{
    public WindowLoop<WindowGame> Loop => loop;

    /// <summary>The virtual screen the window stands on.</summary>
    public VirtualScreen Screen => screen;

    /// <summary>The window's id on <see cref="Screen"/>.</summary>
    public string Window => window;

    public WindowHand Hand { get; } = new(loop, screen, window, height);

    public List<string> Faults { get; } = [];

    public int Width => width;

    public int Height => height;

    /// <summary>Waits for <typeparamref name="TScreen"/>, lets it settle, then pictures and checks it alone.</summary>
    public void Look<TScreen>(string name, TimeSpan? settle = null)
        where TScreen : Component
    {
        loop.WaitUntil(_ => Finding.Shown<TScreen>() is not null, name);
        Picture<TScreen>(name, settle);
    }

    /// <summary>Waits for <typeparamref name="TScreen"/>, lets it settle, then pictures and checks every view it shares the window with.</summary>
    public void LookAtAll<TScreen>(string name, TimeSpan? settle = null)
        where TScreen : Component
    {
        loop.WaitUntil(_ => Finding.Shown<TScreen>() is not null, name);
        Picture<GameUiView>(name, settle);
    }

    /// <summary>Lets the window settle, <see cref="Settling.Default"/> if no time is given, then pictures it and checks the views of type <typeparamref name="TChecked"/>.</summary>
    public Screenshot Picture<TChecked>(string name, TimeSpan? settle = null)
        where TChecked : Component
    {
        loop.Settle(settle);
        var shot = Screenshot.Take(screen, window, $"{name}-{width}x{height}");
        Faults.AddRange(loop.Read(_ => ScreenCheck.Faults<TChecked>(width, height)));
        return shot;
    }

    /// <summary>Waits for <typeparamref name="TScreen"/> to go and the window to settle.</summary>
    public void Gone<TScreen>(string what, TimeSpan? settle = null)
        where TScreen : Component
    {
        loop.WaitUntil(_ => Finding.Shown<TScreen>() is null, what);
        loop.Settle(settle);
    }

    /// <summary>Does <paramref name="act"/> on the game's own thread, between two frames.</summary>
    public void Do(Action<WindowGame> act) =>
        loop.Read(game =>
        {
            act(game);
            return true;
        });

    /// <summary>Brings the view to what <paramref name="find"/> answers at once, as a player drags it there.</summary>
    public void ComeTo(Func<WindowGame, SceneObject> find) =>
        Do(game =>
            game.Game.Main.GameWorldReferenceService.GameCamera!.MoveCameraTarget(
                find(game).Transform.Position,
                0,
                Engine.Tweens.Ease.Linear
            )
        );

    /// <summary>
    /// Travels to <paramref name="stage"/> as a player does, by the HUD's map button and a click on the place, and
    /// waits until it is shown.
    /// </summary>
    public void Visit(ZoneSimulation.Ids.EntityId stage)
    {
        var map = loop.Read(g => g.Game.Screens.WorldMapScreenUi);
        Hand.Tap(() => HudButtons.Of(map), "the HUD's map button");
        Hand.Tap(
            () =>
                Finding
                    .Shown<WorldMapScreenView>()
                    ?.Locations.FirstOrDefault(place => place.StageId == stage)
                    ?.SceneObject.GetRect(),
            $"the map's place for {stage}"
        );
        loop.WaitUntil(
            g =>
                g.Game.Main.ZoneInfoService.Stage?.Location.CurrentStage == stage
                && !g.Game.Main.LoadingScreenService.IsShowing
                && g.Game.Main.GameWorldReferenceService.AreStageScenesLoaded,
            $"the stage {stage} to be shown"
        );
    }

    /// <summary>Opens a screen as the world object or button that shows it would, with what it shows read from the game.</summary>
    public void Open(UiViewType type, Func<WindowGame, IUiData?>? data = null) =>
        Do(game => game.Game.Main.MessageHub.Publish(new OpenUiCommand(type, data?.Invoke(game))));

    public void Close(UiViewType type) =>
        Do(game => game.Game.Main.MessageHub.Publish(new CloseUiCommand(type)));
}
