using System.Numerics;
using Brindor.Content.Wiring;
using Brindor.Engine.Input;
using Brindor.Engine.UI;
using Brindor.Game.Hud.Buttons;
using Brindor.Game.Quests;
using Brindor.Game.UI.Screens;
using Brindor.Playthrough.Driver;
using static Brindor.Game.Hud.States.MainHudState;

namespace Brindor.Benchmarks.Screens;

/// <summary>
/// Opens every screen that a HUD button leads to, one after another and round after round, by a pointer press on
/// the button, and closes it again with the back key. It feeds the input of each frame itself, so the same run
/// works headless and in a window, and it times each opening from the frame the press comes up to the start of
/// the frame after the screen opened, by when that frame has been drawn.
/// </summary>
internal sealed class ScreenOpenings
{
    private const int PointerButtonBit = 1 << (int)PointerButton.Left;

    // Frames to let the HUD settle after a screen closed, as a player pauses between taps.
    private const int SettleFrames = 10;

    // Frames after which a screen that ignores the back key is closed by its command.
    private const int BackKeyPatience = 30;

    // Frames after which a press that opened nothing, or a screen that would not close, counts as failed.
    private const int Patience = 600;

    private readonly RunningGame _game;
    private readonly int _rounds;
    private readonly List<(string Name, Func<RectTransform?> Button, UiViewType Screen)> _screens;
    private int _screen;
    private int _round;
    private int _frame;
    private double _pressedAt;
    private bool _opened;
    private bool _closed;
    private Stage _stage = Stage.Settle;

    private enum Stage
    {
        Settle,
        Press,
        Release,
        Open,
        Close,
    }

    public ScreenOpenings(RunningGame game, int rounds)
    {
        _game = game;
        _rounds = rounds;
        _screens = Buttons(game);
        game.Main.UiService.UiOpened += type => _opened |= IsCurrent(type);
        game.Main.UiService.UiClosed += type => _closed |= IsCurrent(type);
    }

    /// <summary>Milliseconds from press to drawn, by screen name, one entry an opening.</summary>
    public Dictionary<string, List<double>> Times { get; } = [];

    /// <summary>Screens that did not open on a press, or did not close again.</summary>
    public List<string> Failed { get; } = [];

    /// <summary>The screens being opened, once the HUD has shown its buttons.</summary>
    public IEnumerable<string> Names => _screens.Select(screen => screen.Name);

    /// <summary>Called once a round has opened every screen: the memory run samples here.</summary>
    public Action<int>? RoundDone { get; set; }

    private (string Name, Func<RectTransform?> Button, UiViewType Screen) Current =>
        _screens[_screen];

    private bool IsCurrent(UiViewType type) =>
        _screen < _screens.Count && type == _screens[_screen].Screen;

    /// <summary>Feeds this frame's input; false once every round is done.</summary>
    public bool BeforeFrame(double now)
    {
        if (_round == _rounds || _screens.Count == 0)
            return false;
        _frame++;
        // No key is held unless this frame presses one: a headless host keeps the last frame's keys.
        KeyboardInput.Feed([], [], KeyModifiers.None);
        switch (_stage)
        {
            case Stage.Settle when _frame >= SettleFrames:
                Next(Stage.Press);
                break;
            case Stage.Press:
                // The HUD hides its buttons while a screen is up and brings them back a moment after.
                if (Current.Button() is { } button)
                {
                    Pointer(HeadlessPlayer.ScreenPointOf(button), held: true);
                    Next(Stage.Release);
                }
                else if (_frame > Patience)
                {
                    Failed.Add($"{Current.Name} (no button)");
                    Skip();
                }
                break;
            case Stage.Release:
                Pointer(HeadlessPlayer.ScreenPointOf(Current.Button()!), held: false);
                _pressedAt = now;
                _opened = false;
                Next(Stage.Open);
                break;
            // The frame that opened the screen has been drawn with it by the time the next one starts.
            case Stage.Open when _opened:
                Record(Current.Name, now - _pressedAt);
                _closed = false;
                Next(Stage.Close);
                KeyboardInput.Feed([], [EditKey.Escape], KeyModifiers.None);
                break;
            case Stage.Open when _frame > Patience:
                Failed.Add($"{Current.Name} (did not open)");
                Skip();
                break;
            case Stage.Close when _closed:
                Advance();
                break;
            case Stage.Close when _frame == BackKeyPatience:
                _game.Main.MessageHub.Publish(new CloseUiCommand(Current.Screen));
                break;
            case Stage.Close when _frame > Patience:
                Failed.Add($"{Current.Name} (did not close)");
                Skip();
                break;
        }
        return true;
    }

    private void Record(string name, double milliseconds)
    {
        if (!Times.TryGetValue(name, out var times))
            Times[name] = times = [];
        times.Add(milliseconds);
    }

    private void Skip()
    {
        _screens.RemoveAt(_screen);
        _screen--;
        Advance();
    }

    private void Advance()
    {
        _screen++;
        if (_screen >= _screens.Count)
        {
            _screen = 0;
            RoundDone?.Invoke(_round);
            _round++;
        }
        Next(Stage.Settle);
    }

    private void Next(Stage stage)
    {
        _stage = stage;
        _frame = 0;
    }

    // Fed twice, so that this frame sees the change however the window fed it before.
    private static void Pointer(Vector2 point, bool held)
    {
        var before = new PointerSample(point, held ? 0 : PointerButtonBit, 0);
        PointerInput.Feed(before);
        PointerInput.Feed(before with { Buttons = held ? PointerButtonBit : 0 });
    }

    private static List<(string, Func<RectTransform?>, UiViewType)> Buttons(RunningGame game)
    {
        var screens = new List<(string, Func<RectTransform?>, UiViewType)>();
        foreach (var view in ScreenFinder.Shown<HudScreenButtonView>())
        {
            // The move button enters a mode rather than opening a screen.
            if (
                view is not { TargetScreen: { } target, Button: { } button }
                || target == game.Screens.MoveBuildingOverlayUi
            )
                continue;
            screens.Add((view.SceneObject.Name, () => Shown(button), target));
        }
        if (
            ScreenFinder.Find<QuestHUDButton>() is
            { OpenButton: { } quests, QuestsScreen: { } questsScreen }
        )
            screens.Add(("Quests", () => Shown(quests), questsScreen));
        return screens;
    }

    private static RectTransform? Shown(Button button) =>
        button.SceneObject.ActiveInHierarchy ? button.SceneObject.GetRect() : null;
}
