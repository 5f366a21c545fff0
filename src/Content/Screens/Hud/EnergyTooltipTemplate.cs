/*
 * Builds one tooltip panel with two alternative contents under a shared title, and gives the parts
 * to an EnergyTooltipView. The "Missing" container holds the countdown and two priced buttons made
 * by Price, and the "Overfill" container holds a caption and a number. Both fill the same body, so
 * only one should be active at a time; Build leaves "Missing" showing and switches "Overfill" off.
 * Shown makes the labels for values written at run time, and Price pairs a premium button with its
 * caption.
 */
using System.Numerics;
using Brindor.Content.Screens.Building;
using Brindor.Content.Theme;
using Brindor.Engine.Scenes;
using Brindor.Engine.Text;
using Brindor.Engine.UI;
using Brindor.Game.World.Energy;
using static Brindor.Content.Screens.AppShell.ShellParts;
using static Brindor.Content.Screens.Panels.PanelParts;

namespace Brindor.Content.Screens.Hud;

/// <summary>The energy counter's tooltip: the countdown and two ways to buy energy, or the energy over the maximum.</summary>
internal static class EnergyTooltipTemplate
{
    private static readonly Vector2 PanelSize = new(700, 420);
    private static readonly Vector2 HeadSize = new(600, 70);
    private const float HeadY = 130;
    private static readonly Vector2 LineSize = new(300, 60);
    private const float LineY = 50;
    private static readonly Vector2 ButtonSize = new(250, 90);
    private const float ButtonY = -100;
    /// <summary>
    /// Buttons 250 wide at 150 either side span 25 to 275, leaving 50 units between them.
    /// </summary>
    private const float ButtonX = 150;
    private const float CaptionY = -30;
    private const float SmallFont = 30;

    public static SceneObject Build(UiKit kit)
    {
        var view = ScreenRoot<EnergyTooltipView>("EnergyTooltip");
        var panel = kit.Panel(view.SceneObject, PanelSize);
        view.Panel = panel.Rect;
        var body = panel.Body.SceneObject;
        At(
            Text(
                body,
                "Title",
                HudTexts.EnergyTitle,
                HeadSize,
                Theme.Theme.TitleSize * 0.8f,
                FontStyle.Bold
            ),
            0,
            HeadY
        );

        var missing = UiObjects.CreateRect("Missing", body, Vector2.Zero);
        // The container is created with no size and then stretched over the body, so its children
        // can use the same offsets from the middle as the body's own. Without this it would stay a
        // point of zero size.
        missing.Stretch();
        view.MissingEnergyContainer = missing.SceneObject;
        var next = Text(
            missing.SceneObject,
            "NextCaption",
            HudTexts.EnergyNext,
            LineSize,
            SmallFont
        );
        // Caption and countdown are each 300 wide and centred at -150 and 150, so they meet
        // exactly at the middle and read as one line.
        At(next, -LineSize.X / 2, LineY);
        view.CooldownView = Shown(missing.SceneObject, "Cooldown", LineSize, LineSize.X / 2, LineY);
        view.RefillEnergyButton = Price(
            kit,
            missing.SceneObject,
            "Refill",
            HudTexts.EnergyRefill,
            -ButtonX
        );
        view.OpenEnergyShopButton = Price(
            kit,
            missing.SceneObject,
            "Pack",
            HudTexts.EnergyPack,
            ButtonX
        );

        var overfill = UiObjects.CreateRect("Overfill", body, Vector2.Zero);
        overfill.Stretch();
        view.OverfillEnergyContainer = overfill.SceneObject;
        At(Text(overfill.SceneObject, "FullCaption", HudTexts.EnergyFull, HeadSize), 0, LineY);
        // The number is centred at -100 / 2 = -50, below the caption at 50, in the space the
        // buttons take up in the other container.
        view.OverfillText = Shown(overfill.SceneObject, "Overfill", HeadSize, 0, ButtonY / 2);
        // Switched off only after its children are built and handed over. The view keeps the
        // container's reference, which is what can bring it back.
        overfill.SceneObject.SetActive(false);
        return view.SceneObject;
    }

    // A premium button with what it buys written above it.
    private static Game.UI.Hud.PremiumButtonView Price(
        UiKit kit,
        SceneObject parent,
        string name,
        string key,
        float x
    )
    {
        // The caption's object is named after the button, such as "RefillCaption" beside "Refill",
        // and takes the same x, so the pair stays aligned when x changes.
        At(Text(parent, name + "Caption", key, LineSize, SmallFont, FontStyle.Bold), x, CaptionY);
        var button = BuildParts.Premium(kit, parent, name, ButtonSize);
        At(button, x, ButtonY);
        return button;
    }

    private static Label Shown(SceneObject parent, string name, Vector2 size, float x, float y)
    {
        // The key is empty because the text component is only a way to get a styled label. It is
        // placed and its label fetched first, then it is destroyed, so the caller receives a label
        // that no key drives.
        var text = Text(parent, name, string.Empty, size, Theme.Theme.BodySize, FontStyle.Bold);
        At(text, x, y);
        var label = text.SceneObject.GetComponent<Label>()!;
        SceneObject.DestroyImmediate(text);
        return label;
    }
}
