/*
 * Builds the scene shown after an order is delivered: a veil over the whole screen with a title
 * above the middle and a hint below it. Build makes the veil first so that both texts are drawn
 * over it, and returns the root for the screen catalogue. The rewards themselves are not part of
 * this tree.
 */
using System.Drawing;
using System.Numerics;
using Brindor.Engine.Scenes;
using Brindor.Engine.UI;
using Brindor.Game.Progression.RewardScreen;
using static Brindor.Content.Screens.AppShell.ShellParts;
using static Brindor.Content.Screens.Panels.PanelParts;
using FontStyle = Brindor.Engine.Text.FontStyle;

namespace Brindor.Content.Screens.UnitReward;

/// <summary>A light veil with a cheer over the island while a delivered order's rewards fly to the counters.</summary>
internal static class UnitRewardTemplate
{
    private static readonly Color Veil = Color.FromArgb(0x60, 0x2A, 0x18, 0x08);
    private static readonly Vector2 TitleSize = new(1200, 120);
    private const float TitleY = 180;
    private static readonly Vector2 HintSize = new(800, 60);
    private const float HintY = -380;

    public static SceneObject Build()
    {
        var view = ScreenRoot<UnitRewardScreenView>("UnitRewardScreen");
        var root = view.SceneObject;
        // The button sits on the veil itself, so the whole backdrop takes the tap that the hint
        // asks for, and the view receives it as Background.
        view.Background = Backdrop(root, Veil).SceneObject.AddComponent<Button>();
        var title = Text(
            root,
            "Title",
            UnitRewardTexts.OrderDelivered,
            TitleSize,
            Theme.Theme.TitleSize * 1.4f,
            FontStyle.Bold,
            Theme.Theme.Cream
        );
        At(title, 0, TitleY);
        var hint = Text(
            root,
            "Hint",
            UnitRewardTexts.TapToGoOn,
            HintSize,
            Theme.Theme.BodySize,
            Theme.Theme.BodyFace,
            Theme.Theme.Cream
        );
        At(hint, 0, HintY);
        return root;
    }
}
