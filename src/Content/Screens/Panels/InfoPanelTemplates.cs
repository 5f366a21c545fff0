using System.Numerics;
using Brindor.Content.Theme;
using Brindor.Engine.Scenes;
using Brindor.Engine.UI;
using Brindor.Game.Localization.Components;
using Brindor.Game.UI.Catalogue;
using Brindor.Game.UI.GameWidgets;
using Brindor.Game.UI.Tooltips;
using Brindor.Game.WorldObjects.SelectionViews;
using static Brindor.Content.Screens.AppShell.ShellParts;
using static Brindor.Content.Screens.Panels.PanelParts;
using static Brindor.Content.Screens.Tooltips.TooltipParts;

namespace Brindor.Content.Screens.Panels;

/// <summary>The info panels of what the player selects in the world, and the tooltip that explains a zone type.</summary>
internal static class InfoPanelTemplates
{
    private static readonly Vector2 CollectableSize = new(720, 300);
    private const float CollectableRaise = 40;

    private const float NameHeight = 70;
    private const float NameSize = 44;
    private static readonly Vector2 DescriptionSize = new(620, 70);
    private const float DescriptionY = 10;
    private const float RowY = -78;
    private const float RowIcon = 64;
    private const float RowGap = 12;
    private static readonly Vector2 RowTextSize = new(260, 56);
    private const float SmallSize = 30;

    private static readonly Vector2 GiftSize = new(720, 300);
    private const float GiftNameY = 80;
    private static readonly Vector2 GiftTrack = new(480, 56);
    private const float GiftBarY = 5;
    private static readonly Vector2 GiftSleepSize = new(660, 80);
    private const float GiftSleepY = -75;
    private const float GiftSleepFont = 26;
    private const float GiftInset = 6;

    private static readonly Vector2 TooltipSize = new(560, 250);
    private static readonly Vector2 TextTooltipSize = new(560, 190);
    private static readonly Vector2 TooltipTextSize = new(480, 110);
    private const float TooltipTextY = -30;

    /// <summary>The screen with no look of its own that opens and closes the selection panels.</summary>
    public static SceneObject Selection(UiDefinitions screens)
    {
        var view = ScreenRoot<InfoPanelView>("InfoPanel");
        view.CollectableInfoPanel = screens.TypeOf(SelectionScreens.CollectableInfo);
        view.AnimalGiftCounterInfoPanel = screens.TypeOf(SelectionScreens.AnimalGiftCounter);
        return view.SceneObject;
    }

    /// <summary>A panel at the bottom: the object's name and description, and what it gives.</summary>
    public static SceneObject Collectable(UiKit kit, UiDefinitions screens)
    {
        var view = ScreenRoot<CollectableInfoPanelView>("CollectableInfoPanel");
        var (body, name) = BottomPanel(kit, view.SceneObject, CollectableSize);
        name.SceneObject.GetRect().AnchorMin = name.SceneObject.GetRect().AnchorMax = new(0.5f, 1);
        name.SceneObject.GetRect().AnchoredPosition = new Vector2(0, -NameHeight / 2);
        view.Label = name;
        view.Description = At(
            PlainText(body, "Description", DescriptionSize, SmallSize),
            0,
            DescriptionY
        );

        var row = UiObjects.CreateRect("Gives", body, new Vector2(CollectableSize.X, RowIcon));
        row.AnchoredPosition = new Vector2(0, RowY);
        view.ResourceRow = row.SceneObject;
        var gives = PlainText(
            row.SceneObject,
            "Caption",
            RowTextSize,
            SmallSize,
            alignment: TextAnchor.MiddleRight
        );
        gives.Key = PanelsTexts.Gives;
        At(gives, -RowTextSize.X / 2 - RowIcon / 2 - RowGap, 0);
        view.Icon = ZoneIcon(row.SceneObject, "Icon", RowIcon);
        var resource = PlainText(
            row.SceneObject,
            "Resource",
            RowTextSize,
            SmallSize,
            Theme.Theme.ButtonFace,
            TextAnchor.MiddleLeft
        );
        At(resource, RowTextSize.X / 2 + RowIcon / 2 + RowGap, 0);
        view.Resource = resource;
        // Holding the icon explains the resource; the icon itself catches the press.
        view.Icon.RaycastTarget = true;
        var source = view.Icon.SceneObject.AddComponent<TooltipSource>();
        source.TooltipView = screens.TypeOf(Game.UI.Tooltips.TooltipScreens.Header);
        view.ResourceTooltip = source;
        return view.SceneObject;
    }

    /// <summary>A panel at the bottom with the animal's name and a gold bar of its gifts.</summary>
    public static SceneObject AnimalGifts(UiKit kit)
    {
        var view = ScreenRoot<AnimalGiftCountView>("AnimalGiftCounter");
        var (body, name) = BottomPanel(kit, view.SceneObject, GiftSize);
        At(name, 0, GiftNameY);
        // The name may be the one given to the animal, so it shows as it stands.
        view.NameText = name.SceneObject.GetComponent<Label>();
        SceneObject.DestroyImmediate(name);
        var track = UiObjects.CreateRect("Gifts", body, GiftTrack);
        track.AnchoredPosition = new Vector2(0, GiftBarY);
        var bar = kit.GoldBar(track, GiftInset);
        var count = PlainText(
            track.SceneObject,
            "Count",
            GiftTrack,
            SmallSize,
            Theme.Theme.ButtonFace
        );
        bar.TextElement = count.SceneObject.GetComponent<Label>();
        SceneObject.DestroyImmediate(count);
        view.ProgressBar = bar;
        var sleep = PlainText(body, "Sleep", GiftSleepSize, GiftSleepFont);
        At(sleep, 0, GiftSleepY);
        view.SleepText = sleep.SceneObject.GetComponent<Label>();
        SceneObject.DestroyImmediate(sleep);
        return view.SceneObject;
    }

    // A framed panel a little above the bottom, with room for a name in bold.
    private static (SceneObject Body, LocalizedPlainText Name) BottomPanel(
        UiKit kit,
        SceneObject root,
        Vector2 size
    )
    {
        var panel = kit.Panel(root, size);
        FromBottom(panel.Rect, size.Y / 2 + CollectableRaise);
        // The HUD's bottom rows change with the stage and with what the player holds; the panel never hides them.
        panel.Rect.SceneObject.AddComponent<Game.Modes.Placement.ClearOfHudButtons>();
        var body = panel.Body.SceneObject;
        var name = PlainText(
            body,
            "Name",
            new Vector2(size.X - 2 * Theme.Theme.Padding, NameHeight),
            NameSize,
            Theme.Theme.TitleFace
        );
        return (body, name);
    }

    /// <summary>A small framed panel with one text.</summary>
    public static SceneObject TextTooltip(UiKit kit)
    {
        var (view, body) = Tooltip<GenericTooltipView>(kit, "GenericTextTooltip", TextTooltipSize);
        view.Text = PlainText(body, "Text", TooltipTextSize, SmallSize);
        return view.SceneObject;
    }

    /// <summary>A small framed panel with a zone type's name and description.</summary>
    public static SceneObject HeaderTooltip(UiKit kit)
    {
        var (view, body) = Tooltip<GenericHeaderTooltipView>(
            kit,
            "GenericHeaderTooltip",
            TooltipSize
        );
        var headline = PlainText(
            body,
            "Headline",
            new Vector2(TooltipTextSize.X, NameHeight),
            NameSize,
            Theme.Theme.TitleFace
        );
        headline.SceneObject.GetRect().AnchorMin = headline.SceneObject.GetRect().AnchorMax = new(
            0.5f,
            1
        );
        headline.SceneObject.GetRect().AnchoredPosition = new Vector2(0, -NameHeight / 2);
        view.Headline = headline;
        view.Description = At(
            PlainText(body, "Description", TooltipTextSize, SmallSize),
            0,
            TooltipTextY
        );
        return view.SceneObject;
    }
}
