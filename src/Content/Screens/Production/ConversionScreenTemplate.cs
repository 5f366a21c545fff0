using System.Drawing;
using System.Numerics;
using Brindor.Content.Theme;
using Brindor.Engine.Scenes;
using Brindor.Engine.UI;
using Brindor.Engine.UI.Layout;
using Brindor.Game.Composition;
using Brindor.Game.Production;
using Brindor.Game.Production.Conversion;
using Brindor.Game.UI.GameWidgets;
using Brindor.Game.UI.Hud;
using static Brindor.Content.Screens.AppShell.ShellParts;
using static Brindor.Content.Screens.Production.ProductionParts;

namespace Brindor.Content.Screens.Production;

/// <summary>The conversion screen: the accepted resources across the top, the three slots below, and what they make.</summary>
internal static class ConversionScreenTemplate
{
    private static readonly Vector2 PanelSize = new(1400, 820);
    private static readonly Vector2 CardSize = new(190, 200);
    private static readonly Vector2 BarSize = new(320, 60);
    private static readonly Vector2 SkipSize = new(200, 80);
    private static readonly Vector2 AboutSize = new(1100, 64);
    private const float AboutY = -16;
    private const int Cards = 4;
    private const int Slots = 3;

    public static SceneObject Build(UiKit kit, MainInstaller main)
    {
        var view = ScreenRoot<ConversionScreenView>("ConversionScreen");
        var root = view.SceneObject;
        view.MessageHub = main.MessageHub;
        view.InfoService = main.ZoneInfoService;
        view.TimeService = main.TimeService;
        view.TickProvider = main.TickProvider;
        view.ItemDeductionService = main.ItemDeductionService;
        var icons = IconsOf(kit);
        view.IconOf = icons;

        Backdrop(root, Dim);
        var panel = kit.Panel(root, PanelSize);
        view.BuildingNameText = kit.Title(panel, string.Empty);
        var body = panel.Body.SceneObject;
        var close = CloseButton(kit, body);
        view.CloseScreenButtons.Add(close);

        var hint = Text(body, "Hint", ProductionTexts.ConversionHint, new Vector2(1100, 50), 30);
        hint.SceneObject.GetRect().AnchoredPosition = new Vector2(0, 270);
        var row = UiObjects.CreateRect("Resources", body, new Vector2(900, CardSize.Y + 20));
        row.AnchoredPosition = new Vector2(-150, 120);
        kit.Sliced(row.SceneObject, ThemeImages.Well);
        var layout = row.SceneObject.AddComponent<HorizontalLayoutGroup>();
        layout.Spacing = Theme.Theme.Spacing;
        layout.Padding = new Padding(10);
        layout.ChildAlignment = TextAnchor.MiddleLeft;
        layout.ChildForceExpandWidth = false;
        layout.ChildForceExpandHeight = false;
        for (var i = 0; i < Cards; i++)
            view.ResourceSlots.Add(Card(kit, row.SceneObject, root, icons, i));

        var target = UiObjects.CreateRect("Target", body, new Vector2(300, 220));
        target.AnchoredPosition = new Vector2(480, 120);
        kit.Sliced(target.SceneObject, ThemeImages.Card);
        view.TargetResourceImage = Picture(target.SceneObject, 120, new Vector2(0, 20));
        view.TargetResourceAmount = kit.RichLabel(target.SceneObject, string.Empty, 36, "Amount");
        view.TargetResourceAmount.Alignment = TextAnchor.MiddleCenter;
        Place(view.TargetResourceAmount.SceneObject, new Vector2(200, 50), new Vector2(0, -75));

        About(kit, view, body, icons);

        var drop = UiObjects.CreateRect("DropArea", body, new Vector2(1240, 300));
        drop.AnchoredPosition = new Vector2(0, -200);
        drop.SceneObject.AddComponent<Image>().Color = Color.Transparent;
        view.DragTargets.Add(drop.SceneObject.AddComponent<DragTargetView>());
        for (var i = 0; i < Slots; i++)
            view.ProgressItems.Add(Slot(kit, drop.SceneObject, i));
        return root;
    }

    // The chosen crop's name and where it is found, in a strip between the crops and the slots.
    private static void About(
        UiKit kit,
        ConversionScreenView view,
        SceneObject body,
        ItemIcons icons
    )
    {
        var about = UiObjects.CreateRect("About", body, AboutSize);
        about.AnchoredPosition = new Vector2(0, AboutY);
        kit.Sliced(about.SceneObject, ThemeImages.Card).RaycastTarget = false;
        view.TooltipIcon = Picture(
            about.SceneObject,
            AboutSize.Y - 12,
            new Vector2(-AboutSize.X / 2 + 40, 0)
        );
        view.IconOf ??= icons;
        view.TooltipName = kit.RichLabel(about.SceneObject, string.Empty, 32, "Name");
        view.TooltipName.FontStyle = Theme.Theme.TitleFace;
        view.TooltipName.Alignment = TextAnchor.MiddleLeft;
        view.TooltipName.Wrap = false;
        Place(
            view.TooltipName.SceneObject,
            new Vector2(240, AboutSize.Y),
            new Vector2(-AboutSize.X / 2 + 200, 0)
        );
        view.TooltipDesc = kit.RichLabel(about.SceneObject, string.Empty, 28, "Where");
        view.TooltipDesc.Alignment = TextAnchor.MiddleLeft;
        view.TooltipDesc.Color = Theme.Theme.InkSoft;
        Place(
            view.TooltipDesc.SceneObject,
            new Vector2(AboutSize.X - 360, AboutSize.Y),
            new Vector2(150, 0)
        );
        view.TooltipPanel = about.SceneObject;
        about.SceneObject.SetActive(false);
    }

    private static ConversionResourceSlotView Card(
        UiKit kit,
        SceneObject parent,
        SceneObject root,
        ItemIcons icons,
        int index
    )
    {
        var rect = UiObjects.CreateRect($"Resource{index}", parent, CardSize);
        var element = rect.SceneObject.AddComponent<LayoutElement>();
        element.PreferredWidth = CardSize.X;
        element.PreferredHeight = CardSize.Y;
        var card = rect.SceneObject.AddComponent<ConversionResourceSlotView>();
        var face = UiObjects.CreateRect("Face", rect.SceneObject, CardSize);
        kit.Sliced(face.SceneObject, ThemeImages.Card);
        var draggable = face.SceneObject.AddComponent<DraggableView>();
        draggable.DragScaleTarget = face.Transform;
        draggable.DragScale = 1.1f;
        draggable.OptionalParent = root.Transform;
        card.Draggable = draggable;
        var selected = UiObjects.CreateRect(
            "Selected",
            face.SceneObject,
            CardSize + new Vector2(14)
        );
        var frame = selected.SceneObject.AddComponent<Image>();
        frame.Color = Color.FromArgb(0x70, Theme.Theme.Gold);
        frame.RaycastTarget = false;
        selected.SceneObject.SiblingIndex = 0;
        selected.SceneObject.SetActive(false);
        card.SelectedFrame = selected.SceneObject;
        card.Icon = Picture(face.SceneObject, 110, new Vector2(0, 20));
        card.IconOf = icons;
        card.AmountText = kit.RichLabel(face.SceneObject, string.Empty, 30, "Amount");
        card.AmountText.Alignment = TextAnchor.MiddleLeft;
        card.AmountText.RaycastTarget = false;
        Place(card.AmountText.SceneObject, new Vector2(80, 40), new Vector2(-40, -70));
        card.PointsText = kit.RichLabel(face.SceneObject, string.Empty, 28, "Points");
        card.PointsText.Alignment = TextAnchor.MiddleRight;
        card.PointsText.Color = Theme.Theme.GreenDark;
        card.PointsText.RaycastTarget = false;
        Place(card.PointsText.SceneObject, new Vector2(80, 40), new Vector2(40, -70));
        return card;
    }

    private static ConversionProgressItemView Slot(UiKit kit, SceneObject parent, int index)
    {
        var rect = UiObjects.CreateRect($"Slot{index}", parent, new Vector2(380, 260));
        rect.AnchoredPosition = new Vector2((index - 1) * 410, 0);
        kit.Sliced(rect.SceneObject, ThemeImages.Well).RaycastTarget = false;
        var slot = rect.SceneObject.AddComponent<ConversionProgressItemView>();
        slot.SlotIndex = index;
        var bar = UiObjects.CreateRect("Bar", rect.SceneObject, BarSize);
        bar.AnchoredPosition = new Vector2(0, 40);
        var back = bar.SceneObject.AddComponent<Image>();
        back.Color = Color.FromArgb(0x50, Theme.Theme.WoodDark);
        back.RaycastTarget = false;
        var fill = UiObjects.CreateRect("Fill", bar.SceneObject, Vector2.Zero);
        fill.Stretch();
        var image = fill.SceneObject.AddComponent<Image>();
        image.Color = Theme.Theme.Green;
        image.Type = ImageType.Filled;
        image.FillMethod = FillMethod.Horizontal;
        image.RaycastTarget = false;
        slot.Fill = image;
        slot.FillText = kit.RichLabel(bar.SceneObject, string.Empty, 30, "Percent");
        slot.FillText.Alignment = TextAnchor.MiddleCenter;
        slot.FillText.RaycastTarget = false;
        Place(slot.FillText.SceneObject, BarSize, Vector2.Zero);

        var cooldown = UiObjects.CreateRect("Cooldown", rect.SceneObject, new Vector2(360, 130));
        cooldown.AnchoredPosition = new Vector2(0, -60);
        slot.CooldownPanel = cooldown.SceneObject;
        slot.CooldownText = kit.RichLabel(cooldown.SceneObject, string.Empty, 30, "Timer");
        slot.CooldownText.Alignment = TextAnchor.MiddleCenter;
        Place(slot.CooldownText.SceneObject, new Vector2(300, 44), new Vector2(0, 40));
        var skip = kit.Button(cooldown.SceneObject, "Skip", ButtonStyle.Gold, () => { }, SkipSize);
        skip.OnClick.RemoveAllListeners();
        skip.SceneObject.GetRect().AnchoredPosition = new Vector2(0, -20);
        var premium = skip.SceneObject.AddComponent<PremiumButtonView>();
        premium.PremiumButton = skip;
        var caption = skip.SceneObject.FindChild("Caption")!.GetComponent<Label>()!;
        caption.Text = string.Empty;
        premium.PremiumPriceText = caption;
        var gem = kit.Icon(
            skip.SceneObject,
            nameof(Brindor.ZoneSimulation.Catalogue.ZoneTypeNames.Key.HardCurrency),
            52
        );
        gem.RaycastTarget = false;
        gem.SceneObject.GetRect().AnchoredPosition = new Vector2(-SkipSize.X / 2 + 34, 4);
        premium.ConfirmPremiumButtonLocalPosition = new Vector3(0, 160, 0);
        slot.SkipButton = premium;
        cooldown.SceneObject.SetActive(false);
        return slot;
    }
}
