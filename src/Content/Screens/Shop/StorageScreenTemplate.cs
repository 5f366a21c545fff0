/*
 * Builds the scene objects of the storage screen once and hands a StorageScreenView the references
 * it works with. Build makes the framed body, recolours its title, then adds the tab row, the
 * scrolling grid and the close button. Tab and Cell each make one hidden template, stored on the
 * view, while the real tabs and goods are not created here. The sizes and offsets at the top are
 * shared by these steps, so a change to one can move or crowd several parts.
 */
using System.Drawing;
using System.Numerics;
using Brindor.Content.Theme;
using Brindor.Engine.Scenes;
using Brindor.Engine.UI;
using Brindor.Game.Storage;
using Brindor.Game.UI.Catalogue;
using Brindor.Game.UI.Commands;
using Brindor.Game.UI.MeshEffects;
using Brindor.Game.UI.Scrolling;
using Brindor.Game.UI.Toggles;
using static Brindor.Content.Screens.AppShell.ShellParts;
using static Brindor.Content.Screens.Shop.ItemWidgets;

namespace Brindor.Content.Screens.Shop;

/// <summary>The storage screen: a tab per storage across the top, the goods held below in a scrolling grid.</summary>
internal sealed class StorageScreenTemplate : ScreenTemplate
{
    private static readonly Vector2 PanelSize = new(1500, 940);
    private static readonly Vector2 ListSize = new(1360, 470);
    private static readonly Vector2 TabSize = new(180, 120);
    private static readonly Vector2 CellSize = new(200, 250);
    private static readonly Vector4 TitleTop = new(0.62f, 0.36f, 0.16f, 1);
    private static readonly Vector4 TitleFoot = new(0.22f, 0.13f, 0.07f, 1);
    private const float TabPlateInset = 16;
    private const float CellIcon = 100;
    private const float NameSize = 24;

    // Long names take two lines, shrinking to this size before they would spill out of the cell.
    private const float LeastNameSize = 17;
    private const float TabIcon = 84;

    // Below the title come the tabs, then the grid.
    private const float TabsTop = 100;
    /// <summary>
    /// With TabsTop at 100 and tabs 120 high, the tabs end at 220 and the grid starts at 228, a gap
    /// of 8. A taller TabSize needs a larger offset here.
    /// </summary>
    private const float ListTop = TabsTop + 128;

    public override ScreenDeclaration Screen => StorageScreens.Storage;

    public override SceneObject Build(ScreenTemplateKit templateKit)
    {
        ArgumentNullException.ThrowIfNull(templateKit);
        var (kit, screens) = templateKit;
        var view = ScreenRoot<StorageScreenView>("Storage");
        view.SellableTooltip = screens.TypeOf(Game.Storage.StorageScreens.SellTooltip);
        view.NonSellabletooltip = screens.TypeOf(Game.UI.Tooltips.TooltipScreens.Resource);
        var root = view.SceneObject;
        var body = FramedScreen(kit, root, PanelSize, ShopTexts.StorageTitle);
        CarvedTitle(body);

        var tabs = Row(body, "Tabs", new Vector2(ListSize.X, TabSize.Y), Theme.Theme.Spacing);
        FromTop(tabs, TabsTop);
        // The group has to exist before Tab runs, because the template's toggle is tied to it
        // there.
        view.TabGroup = tabs.SceneObject.AddComponent<ToggleGroup>();
        view.TabTemplate = Tab(kit, tabs.SceneObject, view.TabGroup);
        view.Tabs = tabs.SceneObject.AddComponent<ToggleGroupView>();

        // One pointer scrolls the grid; a second one pressing meanwhile does not tug at it.
        var list = kit.ScrollList<CustomScrollRect>(body, ListSize);
        FromTop(list.Rect, ListTop);
        var content = list.Content.SceneObject;
        // The screen fills its cells as it opens; the grid measures itself again at the end of that frame.
        content.AddComponent<ContentFitterRefresh>();
        list.LayOutAsGrid(CellSize);
        view.ScrollRect = list.Scroll;
        list.AddCues();
        // The template sits inside the grid's own content and has the same CellSize the grid was
        // laid out with, so the two must change together.
        view.CellTemplate = Cell(kit, content);

        view.CloseButton = CloseButton(kit, body, ShopTexts.StorageClose);
        return root;
    }

    // The title reads as carved wood: a warm brown at its top that deepens towards its foot.
    private static void CarvedTitle(SceneObject body)
    {
        // Single throws unless the body has exactly one direct child named "Title", so this relies
        // on FramedScreen having run first and on that name.
        var title = body.Children.Single(child => child.Name == "Title");
        // White is the neutral tint, so it adds no colour of its own to the gradient.
        title.GetComponent<Label>()!.Color = Color.White;
        var grain = title.AddComponent<UiGradientSimple>();
        grain.Direction = UiGradientBase.EDirection.Vertical;
        grain.ColorA = TitleFoot;
        grain.ColorB = TitleTop;
    }

    // The first tab of the row, which the row copies for every further storage.
    private static TabButtonComponent Tab(UiKit kit, SceneObject row, ToggleGroup group)
    {
        var rect = UiObjects.CreateRect("Tab", row, TabSize);
        var toggleView = ZoneTab(kit, rect.SceneObject, group, TabPlateInset, TabIcon);
        var tab = rect.SceneObject.AddComponent<TabButtonComponent>();
        tab.Toggle = toggleView.Toggle;
        tab.Icon = toggleView.Image;
        // Hidden once it is wired up, so that the template does not show as a tab without a
        // storage.
        rect.SceneObject.SetActive(false);
        return tab;
    }

    /// <summary>
    /// Makes the hidden template for one stored good: a card with the icon in its upper part, then
    /// the name, then the amount. The view component sits on the card itself, and its texts start
    /// empty.
    /// </summary>
    private static StorageItemView Cell(UiKit kit, SceneObject parent)
    {
        var rect = UiObjects.CreateRect("Cell", parent, CellSize);
        kit.Sliced(rect.SceneObject, ThemeImages.Card);
        var cell = rect.SceneObject.AddComponent<StorageItemView>();
        cell.TooltipSource = rect.SceneObject.AddComponent<Game.UI.GameWidgets.TooltipSource>();
        cell.UiReferenceComponent =
            rect.SceneObject.AddComponent<Game.UI.Hud.UiDynamicReferenceComponent>();
        cell.Image = ZoneIcon(rect.SceneObject, "Icon", CellIcon);
        cell.Image.SceneObject.GetRect().AnchoredPosition = new Vector2(0, 50);
        cell.NameText = Text(
            rect.SceneObject,
            "Name",
            string.Empty,
            new Vector2(CellSize.X - 16, 56),
            NameSize,
            colour: Theme.Theme.InkSoft
        );
        var name = cell.NameText.SceneObject.GetRect();
        // Name and amount both hang from the middle of the cell's foot. With centred pivots the 56
        // high name at 92 spans 64 to 120, and the 50 high amount at 34 spans 9 to 59, so they
        // stay 5 apart and below the icon, which starts at 125.
        name.AnchorMin = name.AnchorMax = new Vector2(0.5f, 0);
        name.AnchoredPosition = new Vector2(0, 92);
        var nameLabel = cell.NameText.SceneObject.GetComponent<Label>()!;
        // The labels take no pointer hits, so a press on the text reaches the cell beneath.
        nameLabel.RaycastTarget = false;
        nameLabel.AutoSize = true;
        nameLabel.MaxFontSize = NameSize;
        nameLabel.MinFontSize = LeastNameSize;
        var amount = UiObjects.CreateRect(
            "Amount",
            rect.SceneObject,
            new Vector2(CellSize.X - 20, 50)
        );
        amount.AnchorMin = amount.AnchorMax = new Vector2(0.5f, 0);
        amount.AnchoredPosition = new Vector2(0, 34);
        var label = amount.SceneObject.AddComponent<Label>();
        label.FontSize = Theme.Theme.BodySize;
        label.FontStyle = Theme.Theme.ButtonFace;
        label.Color = Theme.Theme.Ink;
        label.Alignment = TextAnchor.MiddleCenter;
        label.RaycastTarget = false;
        cell.Text = label;
        rect.SceneObject.SetActive(false);
        return cell;
    }
}
