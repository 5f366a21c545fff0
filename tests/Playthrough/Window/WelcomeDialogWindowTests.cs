using Brindor.Engine.UI;
using Brindor.Game.Characters.Npc;
using Brindor.Game.Hud.Buttons;
using Brindor.Game.Settings;
using Brindor.Playthrough.Driver;
using Brindor.Playthrough.Support;

namespace Brindor.Playthrough.Window;

/// <summary>
/// Hanne's welcome, the tutorial's first dialog, in a real window at the smallest size and at 1280x720: it stands
/// above the HUD's buttons, so every one of them shows whole beside it, and the hand's Okay closes it by the pointer.
/// Escape over it offers the exit dialog as on the island; staying puts that away, and the hand still leads.
/// </summary>
[Collection(ProcessStatics.Name)]
public sealed class WelcomeDialogWindowTests
{
    private const string Title = "Brindor welcome";

    // For the dialog to fade in and the hand to settle on its button.
    private static readonly TimeSpan Settle = TimeSpan.FromSeconds(3);

    // For the exit dialog to grow into place before its buttons take presses.
    private static readonly TimeSpan ExitDialog = TimeSpan.FromSeconds(2);

    // Longer than a keyboard waits before it repeats a held key (about two thirds of a second on X).
    private static readonly TimeSpan HeldLong = TimeSpan.FromSeconds(2);

    [SkippableTheory]
    [InlineData(1024, 576)]
    [InlineData(1280, 720)]
    public void The_welcome_hides_no_HUD_button_and_closes_where_the_hand_points(
        int width,
        int height
    ) =>
        LooksWindow.Run(
            width,
            height,
            Title,
            looks =>
            {
                var loop = looks.Loop;
                AwaitHand(loop);
                looks.Picture<NpcDialogView>("welcome", Settle);
                var covered = loop.Read(_ =>
                    HudButtons()
                        .Where(button => !HeadlessPlayer.LiesWhollyOnTop(button))
                        .Select(button => button.SceneObject.Name)
                        .ToList()
                );
                Assert.True(
                    covered.Count == 0,
                    $"The welcome lies over part of {string.Join(", ", covered)}"
                );

                CloseWelcome(looks);
            },
            tutorial: true
        );

    [SkippableFact]
    public void Escape_over_the_welcome_opens_the_exit_dialog_and_staying_goes_back_to_the_hand() =>
        LooksWindow.Run(
            1280,
            720,
            Title,
            looks =>
            {
                var loop = looks.Loop;
                AwaitHand(loop);

                looks.Hand.Key("Escape");
                looks.Look<ExitGameView>("tutorial-exit", ExitDialog);
                Stay(looks);

                // A second time, the key itself puts it away again.
                looks.Hand.Key("Escape");
                loop.WaitUntil(_ => Finding.Shown<ExitGameView>() is not null, "the exit dialog");
                loop.Settle(ExitDialog);
                looks.Hand.Key("Escape");
                looks.Gone<ExitGameView>("the exit dialog to go on Escape");

                CloseWelcome(looks);
            },
            tutorial: true
        );

    [SkippableFact]
    public void Escape_held_past_the_keyboards_repeat_opens_the_exit_dialog_once() =>
        LooksWindow.Run(
            1280,
            720,
            Title,
            looks =>
            {
                var loop = looks.Loop;
                AwaitHand(loop);

                looks.Hand.Hold("Escape", HeldLong);
                looks.Look<ExitGameView>("tutorial-exit-held", ExitDialog);
                Assert.True(
                    loop.Read(_ => Finding.Shown<ExitGameView>() is not null),
                    "The exit dialog shut again while Escape was held"
                );
                Stay(looks);
                CloseWelcome(looks);
            },
            tutorial: true
        );

    private static void Stay(ScreenLooks looks)
    {
        looks.Hand.Tap(
            () => Finding.Shown<ExitGameView>()?.CancelButton?.SceneObject.GetRect(),
            "the dialog's stay"
        );
        looks.Gone<ExitGameView>("the exit dialog to close");
    }

    private static void AwaitHand(WindowTesting.WindowLoop<WindowGame> loop) =>
        loop.WaitUntil(_ => Guide.PointedElement() is not null, "the hand on Hanne's welcome");

    private static void CloseWelcome(ScreenLooks looks)
    {
        looks.Hand.Tap(() => Guide.PointedElement(), "the Okay the hand points at");
        looks.Loop.WaitUntil(_ => Finding.Shown<NpcDialogView>() is null, "the welcome to close");
    }

    // The buttons along the HUD's edges, the quest button among them.
    private static List<RectTransform> HudButtons()
    {
        var buttons = ScreenFinder
            .Shown<HudScreenButtonView>()
            .Select(view => view.Button!.SceneObject.GetRect())
            .ToList();
        Assert.NotEmpty(buttons);
        buttons.Add(
            HeadlessPlayer.FindOnScreen("QuestsButton")
                ?? throw new PlaythroughException("The HUD shows no quest button")
        );
        return buttons;
    }
}
