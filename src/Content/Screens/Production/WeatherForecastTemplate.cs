/*
 * Builds two scene trees for the weather screens and hands their parts to view components, which
 * hold the references for later use. Build makes the forecast screen: a titled panel with a card
 * for the present weather on the left and a row of item cards on the right. Tooltip makes the
 * separate pop-up with its own root, and Build only refers to that by the view type looked up in
 * the catalogue. Texts and pictures get no forecast data here; the code fixes only sizes, places,
 * slots and what takes a press.
 */
using System.Numerics;
using Brindor.Content.Theme;
using Brindor.Engine.Scenes;
using Brindor.Engine.UI;
using Brindor.Game.Production;
using Brindor.Game.Production.Weather;
using Brindor.Game.UI.Catalogue;
using Brindor.Game.UI.GameWidgets;
using Brindor.Game.UI.Screens;
using static Brindor.Content.Screens.AppShell.ShellParts;
using static Brindor.Content.Screens.Production.ProductionParts;

namespace Brindor.Content.Screens.Production;

/// <summary>The weather forecast: the weather of now in a large card, the coming periods in a row beside it.</summary>
internal sealed class WeatherForecastTemplate : ScreenTemplate
{
    private static readonly Vector2 PanelSize = new(1300, 700);
    private static readonly Vector2 CurrentSize = new(460, 460);
    private static readonly Vector2 ItemSize = new(210, 300);
    /// <summary>
    /// The offsets in Item and AvailableResource subtract 1 from the index, which centres exactly
    /// three slots; change this count or CurrentResources together with those formulas.
    /// </summary>
    private const int Items = 3;
    private const int CurrentResources = 3;
    private const int ItemResources = 2;
    private const float ResourceSize = 64;
    private const int TooltipResources = 3;
    private static readonly Vector2 TooltipSize = new(440, 360);

    public override ScreenDeclaration Screen => WeatherScreens.Forecast;

    public override SceneObject Build(ScreenTemplateKit templateKit)
    {
        ArgumentNullException.ThrowIfNull(templateKit);
        var (kit, screens) = templateKit;
        var tooltip = screens.TypeOf(WeatherScreens.Tooltip);
        // Two different tooltips are in play: the forecast cards open the weather tooltip, while
        // the resource pictures of the current card open this general header one.
        var resourceTooltip = screens.TypeOf(Game.UI.Tooltips.TooltipScreens.Header);
        var view = ScreenRoot<WeatherForecastScreen>("WeatherForecast");
        var icons = IconsOf(kit);
        // The same icon lookup goes to the screen view and to each forecast item.
        view.IconOf = icons;
        var body = TitledPanel(kit, view.SceneObject, PanelSize, ProductionTexts.WeatherTitle, Dim);
        view.CloseButton = CloseButton(kit, body);

        // Centred at x -350 and 460 wide, the card spans -580 to -120 and so stays inside the
        // panel's half width of 650.
        var current = UiObjects.CreateRect("Current", body, CurrentSize);
        current.AnchoredPosition = new Vector2(-350, -40);
        kit.Sliced(current.SceneObject, ThemeImages.Card);
        view.WeatherConditionImage = Picture(current.SceneObject, 200, new Vector2(0, 90));
        view.WeatherConditionNameLabel = Caption(kit, current.SceneObject, "Name", 48, -50);
        view.WeatherConditionNameLabel.FontStyle = Theme.Theme.TitleFace;
        view.WeatherConditionAvailabilityLabel = Caption(
            kit,
            current.SceneObject,
            "When",
            32,
            -110
        );
        for (var k = 0; k < CurrentResources; k++)
            view.WeatherConditionAvailableResources.Add(
                AvailableResource(current.SceneObject, k, resourceTooltip)
            );

        // Each item takes its width plus a gap of 30, so the row is 3 * 240 = 720 wide; centred at
        // x 250 it spans -110 to 610, 10 clear of the current card.
        var row = UiObjects.CreateRect(
            "Forecast",
            body,
            new Vector2(Items * (ItemSize.X + 30), ItemSize.Y)
        );
        row.AnchoredPosition = new Vector2(250, -40);
        kit.Sliced(row.SceneObject, ThemeImages.Well).RaycastTarget = false;
        for (var k = 0; k < Items; k++)
            view.WeatherForecastItems.Add(Item(kit, row.SceneObject, icons, k, tooltip));
        // The message shares the row with the items and is 630 wide, so it fits within the row's
        // 720.
        var none = Text(
            row.SceneObject,
            "NoChange",
            WeatherForecastScreen.NoChangeKey,
            new Vector2(ItemSize.X * 3, 120),
            36
        );
        view.NoChangeLabel = none.SceneObject.GetComponent<Label>();
        return view.SceneObject;
    }

    // One resource of the weather of now, whose picture a press and hold explains.
    private static WeatherForecastAvailableResourceView AvailableResource(
        SceneObject card,
        int index,
        UiViewType? tooltip
    )
    {
        // Indexes 0, 1 and 2 give x -80, 0 and 80, which leaves 16 between pictures 64 wide.
        var image = Picture(card, ResourceSize, new Vector2((index - 1) * 80, -180));
        // The picture must be a raycast target, or the press would never reach the tooltip source
        // on the same object.
        image.RaycastTarget = true;
        var resource = image.SceneObject.AddComponent<WeatherForecastAvailableResourceView>();
        resource.Image = image;
        resource.Tooltip = image.SceneObject.AddComponent<TooltipSource>();
        resource.Tooltip.TooltipView = tooltip;
        return resource;
    }

    /// <summary>
    /// Builds one forecast card, with its view and its tooltip source on the card's own object.
    /// </summary>
    private static WeatherForecastItemView Item(
        UiKit kit,
        SceneObject row,
        ItemIcons icons,
        int index,
        UiViewType? tooltip
    )
    {
        var rect = UiObjects.CreateRect($"Item{index}", row, ItemSize);
        // A step of 240 puts the three cards at x -240, 0 and 240, with 15 free at either end of
        // the row.
        rect.AnchoredPosition = new Vector2((index - 1) * (ItemSize.X + 30), 0);
        // The card takes the press that, held, shows its tooltip.
        kit.Sliced(rect.SceneObject, ThemeImages.Card);
        var item = rect.SceneObject.AddComponent<WeatherForecastItemView>();
        var source = rect.SceneObject.AddComponent<TooltipSource>();
        source.TooltipView = tooltip;
        item.TooltipSource = source;
        item.IconOf = icons;
        item.WeatherIcon = Picture(rect.SceneObject, 110, new Vector2(0, 70));
        item.StartsInLabel = Caption(kit, rect.SceneObject, "StartsIn", 26, -20, ItemSize.X - 20);
        item.TimeRemaining = Caption(kit, rect.SceneObject, "Time", 30, -60, ItemSize.X - 20);
        // Subtracting a half centres two pictures, at x -30 and 30.
        for (var k = 0; k < ItemResources; k++)
            item.AvailableResources.Add(
                Picture(rect.SceneObject, 48, new Vector2((k - 0.5f) * 60, -110))
            );
        return item;
    }

    /// <summary>The held card's tooltip: the weather's name above its resources, one row each.</summary>
    public static SceneObject Tooltip(UiKit kit)
    {
        var view = ScreenRoot<WeatherForecastTooltipView>("WeatherForecastTooltip");
        var icons = IconsOf(kit);
        view.IconOf = icons;
        // The tooltip lets presses through, so it can't take the pointer from the held card
        // beneath it. The root must already carry a CanvasGroup.
        view.SceneObject.GetComponent<CanvasGroup>()!.BlocksRaycasts = false;
        var panel = kit.Panel(view.SceneObject, TooltipSize);
        view.Panel = panel.Rect;
        var body = panel.Body.SceneObject;
        view.ContentRectTransform = panel.Body;
        view.ConditionLabel = Caption(kit, body, "Condition", 40, TooltipSize.Y / 2 - 75, 360);
        view.ConditionLabel.FontStyle = Theme.Theme.TitleFace;
        for (var k = 0; k < TooltipResources; k++)
        {
            var rect = UiObjects.CreateRect($"Resource{k}", body, new Vector2(360, 56));
            // With a height of 360 the rows sit at y 30, -30 and -90; each is 56 high, so 4 stays
            // free between them.
            rect.AnchoredPosition = new Vector2(0, TooltipSize.Y / 2 - 150 - k * 60);
            var item = rect.SceneObject.AddComponent<WeatherForecastTooltipResourceItemView>();
            item.ResourceImage = Picture(rect.SceneObject, 48, new Vector2(-150, 0));
            item.Label = Caption(kit, rect.SceneObject, "Name", 30, 0, 280);
            item.Label.Alignment = TextAnchor.MiddleLeft;
            item.Label.SceneObject.GetRect().AnchoredPosition = new Vector2(30, 0);
            // Rows start hidden, so a slot shows only once it is switched on.
            rect.SceneObject.SetActive(false);
            view.ResourceItems.Add(item);
        }
        return view.SceneObject;
    }

    /// <summary>
    /// Makes a centred label that starts empty and ignores presses, leaving them to the card
    /// behind. The default width of 420 suits the current card; narrower cards pass their own.
    /// </summary>
    private static Label Caption(
        UiKit kit,
        SceneObject parent,
        string name,
        float size,
        float y,
        float width = 420
    )
    {
        var label = kit.RichLabel(parent, string.Empty, size, name);
        label.Alignment = TextAnchor.MiddleCenter;
        label.RaycastTarget = false;
        Place(label.SceneObject, new Vector2(width, size * 1.5f), new Vector2(0, y));
        return label;
    }
}
