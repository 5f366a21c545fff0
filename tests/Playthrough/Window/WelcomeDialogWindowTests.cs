using Brindor.Engine.UI;
using Brindor.Game.Hud.Buttons;
using Brindor.Game.UI.Npc;
using Brindor.Playthrough.Driver;
using Brindor.Playthrough.Support;

namespace Brindor.Playthrough.Window;

/// <summary>
/// Hanne's welcome, the tutorial's first dialog, in a real window at the smallest size and at 1280x720: it stands
/// above the HUD's buttons, so every one of them shows whole beside it, and the hand's Okay closes it by the pointer.
/// </summary>
[Collection(EngineStatics.Name)]
public sealed class WelcomeDialogWindowTests
{
    private const string Title = "Brindor welcome";

    // Frames for the dialog to fade in and the hand to settle on its button.
    private const int SettleFrames = 90;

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
                loop.WaitUntil(
                    _ => Guide.PointedElement() is not null,
                    "the hand on Hanne's welcome"
                );
                looks.Picture<NpcDialogView>("welcome", SettleFrames);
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

                looks.Hand.Tap(() => Guide.PointedElement(), "the Okay the hand points at");
                loop.WaitUntil(_ => Finding.Shown<NpcDialogView>() is null, "the welcome to close");
            },
            tutorial: true
        );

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
