/*
 * Builds the repair panel's scene objects and stores the ones that change in fields of the
 * RepairPanelView on the root, which is how the view reaches them. Texts start empty and the
 * buttons start without click handlers, so the result is a bare template until the view's fields
 * are put to use.
 */
using System.Drawing;
using System.Numerics;
using Brindor.Content.Theme;
using Brindor.Engine.Scenes;
using Brindor.Engine.UI;
using Brindor.Game.Production.Repair;
using static Brindor.Content.Screens.AppShell.ShellParts;
using static Brindor.Content.Screens.Production.ProductionParts;

namespace Brindor.Content.Screens.Production;

/// <summary>The repair panel at the foot of the window: what is broken, its price and the button that repairs it.</summary>
internal static class RepairPanelTemplate
{
    private static readonly Vector2 PanelSize = new(760, 300);
    private static readonly Vector2 RepairSize = new(300, 100);
    private const float CostIconSize = 72;

    // Clear of the HUD's bottom row of buttons.
    private const float Raise = 180;

    public static SceneObject Build(UiKit kit)
    {
        var view = ScreenRoot<RepairPanelView>("RepairPanel");
        view.IconOf = IconsOf(kit);
        // Invisible, yet it carries the button that dismisses the panel; it is created before the
        // panel so that the panel comes after it among the root's children.
        var dismiss = Backdrop(view.SceneObject, Color.Transparent, "Dismiss");
        view.DismissButton = dismiss.SceneObject.AddComponent<Button>();

        var panel = kit.Panel(view.SceneObject, PanelSize);
        // Half the height plus Raise is 150 + 180 = 330 for the panel's middle, which leaves its
        // lower edge 180 above the bottom.
        FromBottom(panel.Rect, PanelSize.Y / 2 + Raise);
        view.BuildingName = kit.Title(panel, string.Empty);
        view.BuildingName.FontSize = Theme.Theme.TitleSize * 0.75f;
        var body = panel.Body.SceneObject;

        var cost = UiObjects.CreateRect("Cost", body, new Vector2(220, 100));
        cost.AnchoredPosition = new Vector2(-190, -40);
        kit.Sliced(cost.SceneObject, ThemeImages.Well).RaycastTarget = false;
        view.CostIcon = Picture(cost.SceneObject, CostIconSize, new Vector2(-50, 0));
        var amount = kit.RichLabel(cost.SceneObject, string.Empty, 44, "Amount");
        amount.Alignment = TextAnchor.MiddleLeft;
        amount.RaycastTarget = false;
        Place(amount.SceneObject, new Vector2(100, 60), new Vector2(50, 0));
        view.ResourceAmount = amount;

        var repair = kit.Button(body, "Repair", ButtonStyle.Green, () => { }, RepairSize);
        // kit.Button is given an empty handler, and clearing it leaves the button with no
        // listeners at all.
        repair.OnClick.RemoveAllListeners();
        repair.SceneObject.GetRect().AnchoredPosition = new Vector2(150, -40);
        view.RepairButton = repair;
        // Relies on kit.Button naming its label object "Caption"; with another name FindChild's
        // result could not be used here.
        view.ActionName = repair.SceneObject.FindChild("Caption")!.GetComponent<Label>();
        return view.SceneObject;
    }
}
