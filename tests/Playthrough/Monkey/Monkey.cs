using System.Numerics;
using Brindor.Engine.Desktop.Input;
using Brindor.Engine.Scenes;
using Brindor.Engine.UI;
using Brindor.Foundation.Serialization;
using Brindor.Game.AppShell.Errors;
using Brindor.Game.Battle.Encounters;
using Brindor.Game.Friendship;
using Brindor.Game.Hud.Buttons;
using Brindor.Game.Modes.BuildMenu;
using Brindor.Game.Network.Events;
using Brindor.Game.Progression.LevelUp;
using Brindor.Game.Settings;
using Brindor.Game.UI.Hud;
using Brindor.Game.World.Objects;
using Brindor.Game.Zone.Simulation;
using Brindor.Playthrough.Driver;

namespace Brindor.Playthrough.Monkey;

/// <summary>
/// A player who does anything at all: taps, drags, wheel turns and Escape anywhere, with a liking for the buttons
/// and world objects on show; who closes and restarts the game and loses the connection at random moments. Every
/// choice comes from one seed, so a failing run plays again exactly.
/// </summary>
public sealed class Monkey(HeadlessPlayer player, int seed)
{
    // Frames a player gives the game to come back to the HUD once every screen is closed: ten seconds.
    private const int HudPatienceFrames = 300;

    // Escape presses that close every screen stacked on the HUD, with a pause after each.
    private const int EscapesToHud = 8;
    private const int FramesAfterEscape = 30;

    // Reloads or retries a player makes before calling the game stuck.
    private const int MostTries = 10;

    // Frames a loading screen or a reload may take before the game counts as stuck: a minute.
    private const int LoadingPatienceFrames = 1_800;

    // Frames a reload asked for takes to put up its loading screen.
    private const int ReloadStartFrames = 30;

    // How often, in inputs, the monkey goes back to the HUD to see it is still reachable.
    private const int HudCheckEvery = 200;

    // How often a held player does what the hand shows, and how many presses the tutorial asks for at most.
    private const double FollowShare = 0.5;
    private const int TutorialSteps = 20;

    private readonly Random _random = new(seed);

    // What the backend refused while it was up: an action the game ran that the backend's rules do not allow.
    private readonly List<string> _refusals = [];

    // Held weakly: the hub of a game that has ended would keep the whole of that game.
    private readonly WeakReference<object> _watchedHub = new(new object());

    // The last actions the game ran and the backend confirmed, so a state that differs tells what led to it.
    private const int ActionsRemembered = 16;
    private readonly Queue<string> _actions = new();

    public int Seed => seed;

    public int Inputs { get; private set; }

    public int Restarts { get; private set; }

    public int Outages { get; private set; }

    // The last moves, so a failure tells how it came about.
    private const int MovesRemembered = 12;
    private readonly Queue<string> _moves = new();

    /// <summary>What happened last, so a failure says where it came.</summary>
    public string LastMove
    {
        get => string.Join(" > ", _moves);
        private set
        {
            if (_moves.Count == MovesRemembered)
                _moves.Dequeue();
            _moves.Enqueue(value);
        }
    }

    /// <summary>Plays on until <paramref name="inputs"/> more inputs are made, then goes back to the HUD.</summary>
    /// <exception cref="MonkeyFaultException">The game logged an error, got stuck or lost state.</exception>
    public void Play(int inputs) =>
        Guarded(() =>
        {
            ReachHud();
            var target = Inputs + inputs;
            var nextCheck = Inputs + HudCheckEvery;
            while (Inputs < target)
            {
                WatchRefusals();
                Move();
                ThrowIfRefused();
                Inputs++;
                if (Inputs >= nextCheck)
                {
                    ReachHud();
                    nextCheck = Inputs + HudCheckEvery;
                }
            }
            ReachHud();
        });

    /// <summary>Closes every screen until the HUD takes taps, as a player does before looking around.</summary>
    /// <exception cref="MonkeyFaultException">The HUD never came back.</exception>
    public void ReturnToHud() => Guarded(ReachHud);

    /// <summary>Restarts the game and fails when what it loads from the backend differs from what it held.</summary>
    /// <exception cref="MonkeyFaultException">The states differ or the game got stuck.</exception>
    public void CheckBackendAgrees() =>
        Guarded(() =>
        {
            ReachHud();
            Restart();
        });

    private void Guarded(Action play)
    {
        try
        {
            play();
        }
        catch (PlaythroughException failure)
        {
            throw new MonkeyFaultException(this, failure);
        }
    }

    private void Move()
    {
        // A request lost in an outage may put up the error screen only after the backend is back: a player then
        // reloads, as nothing behind that screen takes a press.
        if (ReloadButton() is not null)
        {
            AwaitPlayable("the game reloaded from the error screen");
            return;
        }
        // Held by the tutorial, a player soon does what the hand shows, though not every time.
        if (_random.NextDouble() < FollowShare && FollowTheTutorial())
            return;
        if (PutAwayAnEncounterCard())
            return;
        var roll = _random.NextDouble();
        if (roll < 0.004)
            Restart();
        else if (roll < 0.007)
            Outage();
        else if (roll < 0.30)
            TapSomewhere();
        else if (roll < 0.55)
            TapAButton();
        else if (roll < 0.68)
            TapAWorldObject();
        else if (roll < 0.78)
            DragSomewhere();
        else if (roll < 0.84)
            TurnTheWheel();
        else if (roll < 0.91)
            PressEscape();
        else
            Idle();
    }

    private Vector2 AnyPoint() =>
        new(
            _random.NextSingle() * (player.WindowWidth - 1),
            _random.NextSingle() * (player.WindowHeight - 1)
        );

    private void TapSomewhere()
    {
        var point = AnyPoint();
        LastMove = $"tap at {point}";
        player.Tap(point);
    }

    // A fight leaves the island for the battlefield, which this player does not know its way back from:
    // battles have playthroughs of their own, so an encounter's card is put away, also while the backend is away.
    private bool PutAwayAnEncounterCard()
    {
        if (
            ScreenFinder.Shown<EncounterOverviewDialogView>().FirstOrDefault()?.CloseButton
            is not { } close
        )
            return false;
        LastMove = "put away an encounter's card";
        player.Tap(Centre(close));
        return true;
    }

    private void TapAButton()
    {
        var buttons = ScreenFinder
            .Shown<Button>()
            .Where(button => button.IsInteractable() && Inside(Centre(button)))
            .ToList();
        if (buttons.Count == 0)
        {
            TapSomewhere();
            return;
        }
        var button = buttons[_random.Next(buttons.Count)];
        LastMove = $"tap on the button {Path(button.SceneObject)}";
        player.Tap(Centre(button));
    }

    private void TapAWorldObject()
    {
        var objects = ScreenFinder.Shown<WorldObjectComponent>().ToList();
        if (objects.Count == 0 || player.GameCamera is null)
        {
            TapSomewhere();
            return;
        }
        var target = objects[_random.Next(objects.Count)].SceneObject;
        if (!OnScreen(target, out var point))
        {
            TapSomewhere();
            return;
        }
        LastMove = $"tap on {target.Name}";
        player.Tap(point);
    }

    private bool OnScreen(SceneObject target, out Vector2 point)
    {
        try
        {
            return player.TryScreenPointOf(target, out point);
        }
        catch (PlaythroughException)
        {
            // Scrolled out of view.
            point = default;
            return false;
        }
    }

    // Half the drags start on a button, as a seed card or a tool is dragged out onto the world.
    private void DragSomewhere()
    {
        var buttons = ScreenFinder.Shown<Selectable>().ToList();
        var from =
            buttons.Count > 0 && _random.Next(2) == 0
                ? Centre(buttons[_random.Next(buttons.Count)])
                : AnyPoint();
        var to = AnyPoint();
        LastMove = $"drag from {from} to {to}";
        if (_random.Next(3) == 0)
            player.HoldAndDrag(from, to, _random.Next(5, 40));
        else
            player.Drag(from, to);
    }

    private void TurnTheWheel()
    {
        var point = AnyPoint();
        var notches = _random.Next(1, 4) * (_random.Next(2) == 0 ? 1 : -1);
        LastMove = $"wheel {notches} at {point}";
        player.Wheel(point, notches);
    }

    private void PressEscape()
    {
        LastMove = "Escape";
        player.Press(Key.Escape);
    }

    // Mostly a breath, now and then long enough for crops and production to move on.
    private void Idle()
    {
        if (_random.Next(8) == 0)
        {
            var seconds = _random.Next(1, 30);
            LastMove = $"wait {seconds} s";
            player.Wait(TimeSpan.FromSeconds(seconds));
        }
        else
        {
            var frames = _random.Next(1, 60);
            LastMove = $"wait {frames} frames";
            player.Step(frames);
        }
    }

    private void Restart()
    {
        // A reload asked for just now shows its loading screen only a few frames later; what the game holds
        // counts once it has finished.
        player.Step(ReloadStartFrames);
        AwaitPlayable("the game before a restart");
        WaitForUploads();
        LastMove = "restart";
        if (!player.Close())
            throw new PlaythroughException("Closing the game left actions unsent");
        // Closing closes the open screens, and closing one can record something of its own, such as an
        // introduction read; so what the game held counts once it has closed.
        var before = SavedState();
        player.RestartUnclosed();
        Restarts++;
        AwaitPlayable("the restarted game");
        if (before is not null)
        {
            var after = SavedState();
            if (after is null || !before.SequenceEqual(after))
                throw new PlaythroughException(
                    "What the backend gave back after a restart differs from what the game held:\n"
                        + Difference(before, after)
                        + "\nlast actions: "
                        + string.Join(" > ", _actions)
                );
        }
    }

    // The backend goes away for a while of random input, comes back, and the player reloads if asked to.
    private void Outage()
    {
        var inputs = _random.Next(1, 40);
        LastMove = $"outage for {inputs} inputs";
        player.StopBackend();
        Outages++;
        try
        {
            for (var input = 0; input < inputs; input++)
            {
                Inputs++;
                if (PutAwayAnEncounterCard())
                    continue;
                var roll = _random.NextDouble();
                if (roll < 0.4)
                    TapSomewhere();
                else if (roll < 0.7)
                    TapAButton();
                else if (roll < 0.8)
                    PressEscape();
                else
                    Idle();
            }
        }
        finally
        {
            player.StartBackend();
        }
        LastMove = "the backend is back";
        AwaitPlayable("the game after the connection came back");
    }

    /// <summary>
    /// Waits for the game to be playable: through any loading, and through the error screen's reload, which must
    /// bring the player back.
    /// </summary>
    private void AwaitPlayable(string what)
    {
        var tries = 0;
        for (var frame = 0; frame < LoadingPatienceFrames; frame++)
        {
            player.ThrowIfErrors();
            if ((ReloadButton() ?? RetryButton()) is { } again)
            {
                if (tries == MostTries)
                    break;
                tries++;
                if (HeadlessPlayer.TakesTaps(again))
                {
                    LastMove = $"tap on {again.SceneObject.Name} to try again";
                    player.Tap(again);
                }
                else
                    Uncover();
                frame = 0;
                continue;
            }
            if (IsPlayable())
                return;
            player.Step();
            Thread.Sleep(1);
        }
        throw new PlaythroughException(
            $"{what} was not playable within {LoadingPatienceFrames} frames and {tries} tries: {Situation()}"
        );
    }

    // The exit dialog may stand over the error screen: its cancel closes it where Escape is not taken.
    private void Uncover()
    {
        if (
            ScreenFinder.Shown<ExitGameView>().FirstOrDefault()?.CancelButton is { } cancel
            && cancel.SceneObject.ActiveInHierarchy
        )
        {
            LastMove = "tap on the exit dialog's cancel";
            player.Tap(Centre(cancel));
        }
        else
        {
            LastMove = "Escape to uncover the error screen";
            player.Press(Key.Escape);
        }
        player.Step(FramesAfterEscape);
    }

    /// <summary>Closes screens with Escape until the HUD takes taps again; fails when it never does.</summary>
    // Presses where the tutorial points while it holds the input; false when it holds nothing.
    private bool FollowTheTutorial()
    {
        if (
            player.Game.Main.InputRestrictionService is not { IsActive: true } restrictions
            || !restrictions.HasActiveInputRestrictions()
        )
            return false;
        // The game holds input of its own for a moment, as while the camera closes in before an encounter's card:
        // without a timeline and without a pointer, a marker is the quest's guidance, not the tutorial's hold.
        var cinematics = player.Game.Main.CinematicService;
        if (
            !cinematics.IsCinematicPlaying()
            && !cinematics.HasPendingCinematic()
            && Guide.Hand() is null
            && Guide.DragStart() is null
        )
            return false;
        // A price asked over the tutorial's screen is answered first, as a player reads a question before going on.
        if (ScreenFinder.Shown<PremiumConfirmView>().FirstOrDefault()?.CancelButton is { } no)
        {
            LastMove = "say no to the price asked";
            player.Tap(Centre(no));
            return true;
        }
        // Escape opens the quit dialog over the tutorial too, and puts it away again: a player who means to go on
        // presses it once more.
        if (ScreenFinder.Shown<ExitGameView>().Any())
        {
            LastMove = "Escape to put the quit dialog away over the tutorial";
            player.Press(Key.Escape);
            player.Step(FramesAfterEscape);
            return true;
        }
        LastMove = $"follow the tutorial, which waits {Guide.Waiting(player)}";
        return Guide.Follow(player);
    }

    private void ReachHud()
    {
        AwaitPlayable("the game");
        for (var step = 0; step < TutorialSteps && FollowTheTutorial(); step++)
            Remember(LastMove);
        for (var escape = 0; escape <= EscapesToHud; escape++)
        {
            for (var frame = 0; frame < HudPatienceFrames / EscapesToHud; frame++)
            {
                if (HudTakesTaps())
                    return;
                player.Step();
            }
            if (ReloadButton() is not null)
                AwaitPlayable("the game reloaded from the error screen");
            else if (ClaimButton() is { } claim)
            {
                LastMove = $"tap on {claim.SceneObject.Name} to claim a level-up";
                player.Tap(claim);
            }
            else if (PopupButton() is { } answer)
            {
                LastMove = $"tap on the popup's {answer.SceneObject.Name} button";
                player.Tap(answer);
            }
            else if (BuildCancelButton() is { } cancel)
            {
                LastMove = $"tap on the build panel's {cancel.SceneObject.Name}";
                player.Tap(cancel);
            }
            else
                player.Press(Key.Escape);
            player.Step(FramesAfterEscape);
        }
        throw new PlaythroughException(
            $"The HUD took no taps after {EscapesToHud} Escapes: {Situation()}"
        );
    }

    // A level-up waits to be claimed: Escape closes its screen, and the HUD opens it again at once.
    private static RectTransform? ClaimButton()
    {
        Button?[] claims =
        [
            ScreenFinder.Shown<LevelUpScreenView>().FirstOrDefault()?.OkButton,
            ScreenFinder.Shown<FriendshipLevelUpScreen>().FirstOrDefault()?.ClaimRewardsButton,
        ];
        return claims
            .Select(button => button?.SceneObject.GetComponent<RectTransform>())
            .FirstOrDefault(button => button is not null && HeadlessPlayer.TakesTaps(button));
    }

    // The generic popup waits for its button, as a player reads a message and taps it away; Escape leaves it.
    // The build, move, animal and dynamite modes are left by their panel's cancel; Escape is not their way out.
    private static RectTransform? BuildCancelButton() =>
        ScreenFinder
            .Shown<ConfirmPanelView>()
            .Select(panel => panel.XButton?.SceneObject.GetComponent<RectTransform>())
            .FirstOrDefault(button => button is not null && HeadlessPlayer.TakesTaps(button));

    private static RectTransform? PopupButton() =>
        ScreenFinder
            .Shown<GenericPopupView>()
            .Select(popup => popup.GreenButton?.SceneObject.GetComponent<RectTransform>())
            .FirstOrDefault(button => button is not null && HeadlessPlayer.TakesTaps(button));

    // A trip to another stage shows the loading screen too, so the zone and the stage are asked, not the start's signal.
    private bool IsPlayable()
    {
        var main = player.Game.Main;
        return main.ZoneSimulationService.RunningState is not null
            && main.GameWorldReferenceService.AreStageScenesLoaded
            && !main.LoadingScreenService.IsShowing;
    }

    private void WatchRefusals()
    {
        var hub = player.Game.Main.MessageHub;
        if (
            (_watchedHub.TryGetTarget(out var watched) && ReferenceEquals(hub, watched))
            || !hub.IsActive
        )
            return;
        hub.Subscribe<ZoneErrorEvent>(
            refused =>
            {
                if (!player.IsBackendDown)
                    _refusals.Add(refused.Message ?? "no reason given");
            },
            this
        );
        hub.Subscribe<ExecutedZoneActionEvent>(
            executed => Remember($"ran {executed.Action.GetType().Name}"),
            this
        );
        hub.Subscribe<Game.Network.Upload.ZoneActionPersistedEvent>(
            persisted =>
                Remember(
                    "kept "
                        + string.Join(
                            ",",
                            persisted.ZoneActions.Select(kept => kept.GetType().Name)
                        )
                ),
            this
        );
        _watchedHub.SetTarget(hub);
    }

    private void Remember(string action)
    {
        if (_actions.Count == ActionsRemembered)
            _actions.Dequeue();
        _actions.Enqueue(action);
    }

    private void ThrowIfRefused()
    {
        if (_refusals.Count > 0)
            throw new PlaythroughException(
                "The backend refused what the game did: " + string.Join(" | ", _refusals)
            );
    }

    // Every action reaches the backend in time while it is up, or the game says it lost the connection.
    private void WaitForUploads()
    {
        var queue = player.Game.Main.ZoneActionQueueService;
        for (var frame = 0; frame < LoadingPatienceFrames; frame++)
        {
            if (ReloadButton() is not null)
                AwaitPlayable("the game reloaded from the error screen");
            if (!queue.HasQueuedActions)
                return;
            player.Step();
            Thread.Sleep(1);
        }
        throw new PlaythroughException(
            $"The actions stayed unsent for {LoadingPatienceFrames} frames: {Situation()}"
        );
    }

    private IReadOnlyList<string>? SavedState()
    {
        var state = player.Game.Main.ZoneSimulationService.RunningState;
        if (state is null)
            return null;
        return
        [
            BrindorJsonConvert.SerializeObject(state.Player),
            .. state.Stages.Select(stage => BrindorJsonConvert.SerializeObject(stage)),
        ];
    }

    private static string Difference(IReadOnlyList<string> before, IReadOnlyList<string>? after)
    {
        if (after is null)
            return "no zone runs after the restart";
        if (before.Count != after.Count)
            return $"{before.Count} containers before, {after.Count} after";
        for (var i = 0; i < before.Count; i++)
        {
            var (a, b) = (before[i], after[i]);
            if (a == b)
                continue;
            var at = 0;
            while (at < Math.Min(a.Length, b.Length) && a[at] == b[at])
                at++;
            var start = Math.Max(0, at - 120);
            return $"container {i} differs at {at}:\nheld: {Excerpt(a, start)}\nkept: {Excerpt(b, start)}";
        }
        return "nothing";
    }

    private static string Excerpt(string text, int start) =>
        text.Substring(start, Math.Min(300, text.Length - start));

    private static bool HudTakesTaps() =>
        Finding.Element<HudScreenButtonView>("Storage") is { } storage
        && HeadlessPlayer.TakesTaps(storage);

    private static RectTransform? ReloadButton() =>
        ScreenFinder
            .Shown<PublicErrorScreenView>()
            .Select(screen => screen.ReloadGameButton?.SceneObject)
            .FirstOrDefault(button => button is { ActiveInHierarchy: true })
            ?.GetComponent<RectTransform>();

    // A failed login asks with a popup whether to try again while the loading screen waits behind it.
    private RectTransform? RetryButton() =>
        player.Game.Main.LoadingScreenService.IsShowing
            ? ScreenFinder
                .Shown<GenericPopupView>()
                .Select(popup => popup.GreenButton?.SceneObject)
                .FirstOrDefault(button => button is { ActiveInHierarchy: true })
                ?.GetComponent<RectTransform>()
            : null;

    private string Situation()
    {
        var main = player.Game.Main;
        var screens = string.Join(
            ", ",
            ScreenFinder.Shown<Game.UI.Views.GameUiView>().Select(view => view.SceneObject.Name)
        );
        var popups = string.Join(
            ", ",
            ScreenFinder
                .Shown<GenericPopupView>()
                .Select(popup =>
                    $"{popup.TranslatedHeaderText?.Key} / {popup.TranslatedBodyText?.Key} / {popup.UntranslatedText?.Text}"
                )
        );
        return $"playable {IsPlayable()}, loading {main.LoadingScreenService.IsShowing}, "
            + $"cinematic {main.MainHudService.IsCinematicRunning}, "
            + $"actions queued {main.ZoneActionQueueService}, screens shown: {screens}, popups: {popups}";
    }

    private bool Inside(Vector2 point) =>
        point.X >= 0
        && point.Y >= 0
        && point.X < player.WindowWidth
        && point.Y < player.WindowHeight;

    private static Vector2 Centre(Component control) =>
        HeadlessPlayer.ScreenPointOf(control.SceneObject.GetRect());

    private static string Path(SceneObject element)
    {
        var names = new List<string>();
        for (var at = element; at is not null; at = at.Parent)
            names.Add(at.Name);
        names.Reverse();
        return string.Join("/", names);
    }
}

/// <summary>A monkey's run failed; the message names the seed that plays it again.</summary>
public sealed class MonkeyFaultException(Monkey monkey, Exception cause)
    : Exception(
        $"The monkey with seed {monkey.Seed} failed after {monkey.Inputs} inputs, "
            + $"{monkey.Restarts} restarts and {monkey.Outages} outages; last: {monkey.LastMove}. "
            + cause.Message,
        cause
    );
