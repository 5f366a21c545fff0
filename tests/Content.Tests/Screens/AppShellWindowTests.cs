/*
 * Drives the start-up screens in a real window on a virtual display, the way a player would:
 * screens are opened from code, but buttons are pressed with the mouse through xdotool. Look
 * checks texts and button places, takes a picture and tests its colours. Press uses that picture
 * to make sure the button is drawn before it clicks, so each press needs a Look at the same screen
 * first. Scene state is reached through the window loop's Do, Read and WaitUntil, and the stage
 * records the events the screens publish.
 */
using System.Globalization;
using System.Numerics;
using System.Text.RegularExpressions;
using Brindor.Content.Screens.Splash;
using Brindor.Core.Account.Portal;
using Brindor.Core.Account.Portal.Payloads;
using Brindor.Engine.Cameras;
using Brindor.Engine.Desktop.Windowing;
using Brindor.Engine.Hosting;
using Brindor.Engine.Scenes;
using Brindor.Engine.UI;
using Brindor.Game.Account.Servers;
using Brindor.Game.AppShell.Errors;
using Brindor.Game.AppShell.Loading;
using Brindor.Game.AppShell.ServerSelection;
using Brindor.Game.AppShell.Zones;
using Brindor.Game.Network.BackendDataTypes;
using Brindor.Game.Network.Events;
using Brindor.Game.World.Loading;
using Brindor.Modules.StateCharts.Factory;
using Brindor.WindowTesting;

namespace Brindor.Content.Tests.Screens;

/// <summary>The loading screen and the error dialogs in a real window, at the smallest size and at full HD.</summary>
[Collection(ProcessStatics.Name)]
public sealed partial class AppShellWindowTests
{
    /// <summary>
    /// Goes in with the session and the debug error, and has to come out as the text on the loading
    /// screen.
    /// </summary>
    private const int AccountId = 4711;
    private const string NetworkErrorKey = "ui.GenericNotifications.networkUnreachableErrorMessage";
    /// <summary>
    /// Holding the button for a while lets the window see press and release in separate frames; a
    /// release sent at once could fall into the same one.
    /// </summary>
    private static readonly TimeSpan PressTime = TimeSpan.FromMilliseconds(150);

    // Frames a window server may take to settle a resize: ten seconds at the capped rate.
    private const int ResizeFrames = 10 * EngineHost.DefaultTargetFrameRate;

    /// <summary>
    /// A single run through all screens, whose steps build on each other: the loading bar keeps its
    /// progress from the small size to full HD, and the loading screen stays open beneath the
    /// dialogs.
    /// </summary>
    [SkippableFact]
    public void The_loading_screen_fills_its_bar_and_the_error_dialogs_over_it_read_right_and_reload_at_both_sizes()
    {
        // Declared before the window and so disposed after it: the display must outlive the window
        // drawn on it.
        using var screen = VirtualScreen.Start(1920, 1080);
        using var window = new WindowLoop<ShellStage>(
            screen.Display,
            WindowSettings.Default with
            {
                Title = ShellStage.Title,
                Width = 1024,
                Height = 576,
            },
            ShellStage.Build
        );
        var id = screen.WaitForWindow(ShellStage.Title);
        window.WaitUntil(_ => Screen.Width == 1024, "a 1024x576 window");

        var splash = window.Read(s => SplashScreen.Build(s.Kit));
        Look(screen, window, id, "splash-1024x576");
        // Shown searches all loaded scenes, so a splash left behind would add its labels to the
        // checks of the later screens.
        window.Do(_ => SceneObject.Destroy(splash.SceneObject));

        window.Do(s =>
            TemplateInjector
                .Fill(
                    new LoadingScreenService() { LoadingScreenType = s.Screens.LoadingScreenUi! },
                    s.Ui
                )
                .ShowLoadingScreen(LoadingCategory.InitialBoot)
        );
        window.WaitUntil(s => s.Ui.IsUiCurrentlyOpen(s.Screens.LoadingScreenUi!), "loading");
        // Carries the account id to the loading screen, which is read back further down.
        window.Do(s => s.Hub.Publish(new LoginSuccessEvent(Session())));
        // The width before any progress, taken as the mark the bar has to pass.
        var empty = window.Read(_ => FillWidth());
        for (var step = 0; step < 20; step++)
            window.Do(s => s.Hub.Publish(new LoadingProgressEvent(LoadingTaskSize.Big)));
        window.WaitUntil(_ => FillWidth() > empty, "a fuller bar");
        var half = window.Read(_ => FillWidth());
        // Twenty big steps should fill about half the track. Measuring against the track's width
        // keeps the check independent of the window's size.
        Assert.InRange(half / window.Read(_ => TrackWidth()), 0.4f, 0.6f);

        Look(screen, window, id, "loading-1024x576");
        Assert.Equal(
            AccountId.ToString(CultureInfo.InvariantCulture),
            window.Read(_ => Find<LoadingScreen>().AccountIdText!.Text)
        );

        OpenPublicError(window);
        var shot = Look(screen, window, id, "public-error-1024x576");
        Reload(screen, window, id, shot);

        // The display is exactly 1920x1080, so the window must sit at its top left corner before
        // it grows, or part of it would lie outside.
        Tool.Run(screen.Display, "xdotool", "windowmove", "--sync", id, "0", "0");
        Tool.Run(screen.Display, "xdotool", "windowsize", id, "1920", "1080");
        window.WaitUntil(_ => Screen.Width == 1920 && Screen.Height == 1080, "a full-HD window");
        // With the 20 steps from before this makes 50. As 20 fill about half, some 40 are enough
        // for the whole bar, and the rest run past its end.
        for (var step = 0; step < 30; step++)
            window.Do(s => s.Hub.Publish(new LoadingProgressEvent(LoadingTaskSize.Big)));
        window.WaitUntil(_ => FillWidth() >= TrackWidth() - 1, "a full bar that stops at its end");
        Look(screen, window, id, "loading-1920x1080");

        OpenPublicError(window);
        shot = Look(screen, window, id, "public-error-1920x1080");
        Reload(screen, window, id, shot);

        window.Do(s => s.Ui.OpenUi(s.Screens.ZoneErrorScreenUi!, DebugError()));
        window.WaitUntil(
            s => s.Ui.IsUiCurrentlyOpen(s.Screens.ZoneErrorScreenUi!),
            "the debug error"
        );
        shot = Look(screen, window, id, "debug-error-1920x1080");
        // This error offers no way to go on, so the continue button must be hidden.
        Assert.False(
            window.Read(_ => Find<ErrorScreenView>().ContinueGameButton!.SceneObject.ActiveSelf)
        );
        Press(screen, window, id, shot, _ => Find<ErrorScreenView>().ReloadGameButton!);
        // In this dialog the reload button leads to a request to quit, which the stage counts, and
        // not to a RestartGameEvent. The dialog is closed from code afterwards to clear the screen
        // for the next one.
        window.WaitUntil(s => s.Application.Quits == 1, "the quit button asked to quit");
        window.Do(s => s.Ui.CloseUi(s.Screens.ZoneErrorScreenUi!));

        window.Do(s =>
            s.Ui.OpenUi(
                s.Screens.DebugActiveZoneSelectionScreenUi!,
                new ActiveZoneSelectionViewData([new ZoneId("home"), new ZoneId("woods")])
            )
        );
        window.WaitUntil(
            s => s.Ui.IsUiCurrentlyOpen(s.Screens.DebugActiveZoneSelectionScreenUi!),
            "the zone dialog"
        );
        shot = Look(screen, window, id, "zone-selection-1920x1080");
        // The drop-down starts at the first zone, home, so one press on next must land on woods.
        Press(screen, window, id, shot, _ => Find<ActiveZoneSelectionView>().Dropdown!.NextButton!);
        window.WaitUntil(
            _ => Find<ActiveZoneSelectionView>().Dropdown!.SelectedText == "woods",
            "the next zone"
        );
        shot = Look(screen, window, id, "zone-selection-woods");
        Press(screen, window, id, shot, _ => Find<ActiveZoneSelectionView>().OkButton!);
        // SingleOrDefault gives null until the event is heard, which keeps the wait going, and
        // throws when it was published twice, so a double announcement fails.
        window.WaitUntil(
            s => s.Heard.OfType<ZoneIdSelectedEvent>().SingleOrDefault()?.SelectedZoneId == "woods",
            "the chosen zone announced"
        );

        window.Do(s =>
            s.Ui.OpenUi(
                s.Screens.ServerSelectionUi!,
                new ServerSelectionUiData([
                    .. ServerDefinitions
                        .Servers.Values.Take(4)
                        .Select(v => new ServerInfo(v.url, v.displayText)),
                ])
            )
        );
        window.WaitUntil(
            s => s.Ui.IsUiCurrentlyOpen(s.Screens.ServerSelectionUi!),
            "the server popup"
        );
        shot = Look(screen, window, id, "server-selection-1920x1080");
        // The order counts as well: the entries must appear in the order in which the definitions
        // were handed over.
        Assert.Equal(
            ["Offline", "Local", "Master (xa)", "Dev 1 (ya)"],
            window.Read(_ =>
                Shown<ServerSelectionButtonListEntry>().Select(e => e.ServerNameText!.Text).ToList()
            )
        );
        // A server entry has a cream face, which the usual yellow or green button test would
        // reject.
        Press(screen, window, id, shot, _ => Entry("Local"), Cream);
        window.WaitUntil(
            s =>
                s.Heard.OfType<ServerSelectionResultMessage>().SingleOrDefault().MasterUrl
                == ServerAddresses.Localhost,
            "the chosen server announced"
        );

        // Errors collected by the window over the whole run count too, even when every screen
        // looked right.
        Assert.Empty(window.Errors);
    }

    /// <summary>
    /// Opens the dialog with a text key instead of a text, so the Look that follows also proves
    /// that the key gets translated.
    /// </summary>
    private static void OpenPublicError(WindowLoop<ShellStage> window)
    {
        window.Do(s =>
            s.Ui.OpenUi(
                s.Screens.PublicZoneErrorUi!,
                new PublicErrorScreenViewData { LocaKey = NetworkErrorKey }
            )
        );
        window.WaitUntil(s => s.Ui.IsUiCurrentlyOpen(s.Screens.PublicZoneErrorUi!), "the error");
    }

    /// <summary>Presses reload where it is drawn: the game is asked to restart once and the dialog goes.</summary>
    private static void Reload(
        VirtualScreen screen,
        WindowLoop<ShellStage> window,
        string id,
        Screenshot shot
    )
    {
        // The stage keeps its events over the whole run and reload is pressed at both sizes, so
        // the check compares with the count before the press: 0 the first time, 1 the second.
        var before = window.Read(s => s.Heard.OfType<RestartGameEvent>().Count());
        Press(screen, window, id, shot, _ => Find<PublicErrorScreenView>().ReloadGameButton!);
        window.WaitUntil(
            s => !s.Ui.IsUiCurrentlyOpen(s.Screens.PublicZoneErrorUi!),
            "the error dialog closed"
        );
        Assert.Equal(before + 1, window.Read(s => s.Heard.OfType<RestartGameEvent>().Count()));
    }

    private static void Press(
        VirtualScreen screen,
        WindowLoop<ShellStage> window,
        string id,
        Screenshot shot,
        Func<ShellStage, Button> button,
        Func<(byte R, byte G, byte B), bool>? face = null
    )
    {
        var box = window.Read(s => button(s).SceneObject.GetRect().WorldRect);
        // Layout measures y from the bottom, the picture and the pointer from the top. In a window
        // 1080 high, a button centred at 300 is pressed at 780.
        var height = window.Read(_ => Screen.Height);
        // Left of the caption, where only the button's own face is drawn.
        var at = new Vector2(box.X + box.Width * 0.12f, height - box.Center.Y);
        // A reach of 3 covers 7 by 7, or 49 pixels, of which more than 20 must have the face's
        // colour. A hidden or covered button thus fails here with its picture named, not later as
        // a timeout.
        Assert.True(
            Count(shot, at, 3, face ?? ButtonFace) > 20,
            $"the button is not drawn at {at}: {shot.Path}"
        );
        Tool.Run(screen.Display, "xdotool", "mousemove", "--window", id, Text(at.X), Text(at.Y));
        Tool.Run(screen.Display, "xdotool", "mousedown", "1");
        Thread.Sleep(PressTime);
        Tool.Run(screen.Display, "xdotool", "mouseup", "1");
    }

    /// <summary>
    /// Waits for the laid-out screen, checks every shown text is translated and fits its box and every button is
    /// on screen, then takes a picture and checks the meadow and the cream panels are drawn.
    /// </summary>
    private static Screenshot Look(
        VirtualScreen screen,
        WindowLoop<ShellStage> window,
        string id,
        string name
    )
    {
        window.WaitUntil(_ => Canvases().All(c => !c.IsLayoutDirty), "a laid-out screen");
        // A finished layout is not yet a finished picture; the pause gives the window time to draw
        // it.
        Thread.Sleep(TimeSpan.FromMilliseconds(400));
        var problems = window.Read(_ => Problems());
        Assert.True(problems.Count == 0, $"{name}: {string.Join("; ", problems)}");
        var (width, height) = window.Read(_ => (Screen.Width, Screen.Height));
        // The window's frames, not the clock, bound the wait for a resize to settle, as a loaded machine draws slowly.
        var last = window.Frames + ResizeFrames;
        Screenshot shot;
        // Takes at least one picture and repeats while its size differs from the size the engine
        // reports, as the window server may still be resizing. When the frames run out, the check
        // below reports both sizes.
        do
        {
            shot = Screenshot.Take(screen, id, name);
        } while ((shot.Width != width || shot.Height != height) && window.Frames < last);
        Assert.Equal((width, height), (shot.Width, shot.Height));
        // The name is more than a label, as its beginning picks the colour checks: splash needs
        // meadow, loading needs meadow and cream, and all others need cream only. A new screen has
        // to be named accordingly.
        if (
            name.StartsWith("loading", StringComparison.Ordinal)
            || name.StartsWith("splash", StringComparison.Ordinal)
        )
            Assert.True(Share(shot, Meadow) > 0.3f, $"{name}: no meadow: {shot.Path}");
        if (!name.StartsWith("splash", StringComparison.Ordinal))
            Assert.True(Share(shot, Cream) > 0.04f, $"{name}: no cream panel: {shot.Path}");
        return shot;
    }

    private static List<string> Problems()
    {
        var problems = new List<string>();
        var screenRect = new Rect(0, 0, Screen.Width, Screen.Height);
        foreach (var label in Shown<Label>())
        {
            // Only sizes are compared for a label, so the local rectangle will do; a button's
            // place on screen needs the world rectangle.
            var box = label.SceneObject.GetRect().Rect;
            var size = label.Layout.Size;
            if (RawKey().IsMatch(label.Text))
                problems.Add($"{label.SceneObject.Name} shows the key {label.Text}");
            // One unit of slack absorbs rounding in the text layout.
            if (label.Layout.Truncated || size.X > box.Width + 1 || size.Y > box.Height + 1)
                problems.Add($"{label.SceneObject.Name} overflows: {size} in {box.Size}");
        }
        foreach (var button in Shown<Button>())
        {
            var box = button.SceneObject.GetRect().WorldRect;
            // Both corners inside mean that the whole upright rectangle is inside.
            if (!screenRect.Contains(box.Min) || !screenRect.Contains(box.Max))
                problems.Add($"{button.SceneObject.Name} is off screen at {box}");
        }
        return problems;
    }

    /// <summary>
    /// Yields what can be on view: destroyed or inactive roots are skipped, and disabled components
    /// are dropped at the end. Problems, Find and Entry all rest on it, so a hidden dialog does not
    /// disturb them.
    /// </summary>
    private static IEnumerable<T> Shown<T>()
        where T : Component =>
        SceneLoader
            .LoadedScenes.SelectMany(s => s.RootObjects)
            .Where(r => !r.IsDestroyed && r.ActiveInHierarchy)
            .SelectMany(r => r.GetComponentsInChildren<T>())
            .Where(c => c.IsActiveAndEnabled);

    private static IEnumerable<Canvas> Canvases() => Canvas.AllByOrder;

    /// <summary>
    /// Fails when none or more than one is shown, so a screen opened twice is noticed.
    /// </summary>
    private static T Find<T>()
        where T : Component => Assert.Single(Shown<T>());

    private static Button Entry(string server) =>
        Shown<ServerSelectionButtonListEntry>()
            .Single(e => e.SceneObject.Name == server)
            .ServerButton!;

    private static float FillWidth() => Find<LoadingScreen>().Progress!.Progressbar!.SizeDelta.X;

    /// <summary>
    /// The bar's size as the progress view first recorded it stands for the full track, against
    /// which FillWidth is measured.
    /// </summary>
    private static float TrackWidth() => Find<LoadingScreen>().Progress!.InitialTransformSize.X;

    private static SessionInfo Session() =>
        new(new PortalPlayResponsePayload { accountId = AccountId });

    /// <summary>
    /// The exception is really thrown and caught because a stack trace is only filled in by
    /// throwing; one merely constructed would leave the dialog's trace empty.
    /// </summary>
    private static ErrorScreenViewData DebugError()
    {
        try
        {
            throw new InvalidOperationException("The start-up answer has no character.");
        }
        catch (InvalidOperationException exception)
        {
            return new ErrorScreenViewData
            {
                TimeStamp = DateTime.UtcNow,
                Message = exception.Message,
                Stacktrace = exception.StackTrace ?? string.Empty,
                ErrorSource = ErrorSource.GameServer,
                PlayerId = AccountId,
                ConnectedServer = "http://127.0.0.1:5080",
            };
        }
    }

    /// <summary>
    /// Matches words joined by dots without spaces, starting with letters, such as the network
    /// error key above. Ordinary sentences and names like "Master (xa)" do not match, so a hit
    /// means an untranslated key.
    /// </summary>
    [GeneratedRegex(@"^[A-Za-z]+(\.[A-Za-z0-9]+)+$")]
    private static partial Regex RawKey();

    /// <summary>
    /// Strong green with little blue: 120, 200, 80 passes, while a grey of any brightness fails
    /// because green must lead red by more than 30.
    /// </summary>
    private static bool Meadow((byte R, byte G, byte B) c) =>
        c.G > 180 && c.G > c.R + 30 && c.B < 140;

    /// <summary>
    /// The upper limit on blue keeps pure white out: 250, 240, 210 passes, 255, 255, 255 does not.
    /// </summary>
    private static bool Cream((byte R, byte G, byte B) c) =>
        c.R > 230 && c.G > 215 && c.B > 180 && c.B < 235;

    /// <summary>
    /// Accepts two faces, a yellow to orange one such as 240, 180, 60 and a green one such as 110,
    /// 190, 70.
    /// </summary>
    private static bool ButtonFace((byte R, byte G, byte B) c) =>
        (c.R > 200 && c.G > 140 && c.B < 110) || (c.G > 150 && c.G > c.R * 1.15f && c.B < 120);

    /// <summary>
    /// Cuts off the fraction, as the pointer is sent to whole pixels, and writes the digits the
    /// same under any system language.
    /// </summary>
    private static string Text(float value) => ((int)value).ToString(CultureInfo.InvariantCulture);

    /// <summary>A window picture: RGB rows from the top.</summary>
    private static int Count(
        Screenshot shot,
        Vector2 around,
        int reach,
        Func<(byte R, byte G, byte B), bool> test
    )
    {
        var count = 0;
        // Both ends are included, so the square is twice the reach plus one on each side. Pixels
        // outside the picture count as misses, and the bounds are tested before the pixel is read.
        for (var y = (int)around.Y - reach; y <= (int)around.Y + reach; y++)
        for (var x = (int)around.X - reach; x <= (int)around.X + reach; x++)
            count +=
                x >= 0 && y >= 0 && x < shot.Width && y < shot.Height && test(shot[x, y]) ? 1 : 0;
        return count;
    }

    /// <summary>The share of every fourth pixel each way that passes <paramref name="test"/>.</summary>
    private static float Share(Screenshot shot, Func<(byte R, byte G, byte B), bool> test)
    {
        var (hits, all) = (0, 0);
        // The inner loop counts the samples as it moves on: a 1024x576 picture gives 256 by 144,
        // or 36864.
        for (var y = 0; y < shot.Height; y += 4)
        for (var x = 0; x < shot.Width; x += 4, all++)
            hits += test(shot[x, y]) ? 1 : 0;
        // The cast avoids integer division, which would turn each share below 1 into 0. An empty
        // picture gives NaN, which exceeds no threshold and so fails the caller's check.
        return hits / (float)all;
    }
}
