/*
 * Builds the world map screen and the popup that confirms completing a stage, and registers a
 * factory for each. Map makes the titled panel, has Pages build a sideways scrolling viewport,
 * then walks the Stages list to put a card from Location and its icons from MapIcons on the single
 * chapter page. Stages is also what Popup searches for a stage's name, so map and popup stay in
 * step. The cards are built with every indicator switched off, and the view components decide what
 * shows.
 */
using System.Numerics;
using Brindor.Content.Theme;
using Brindor.Design.Shipped;
using Brindor.Engine.Scenes;
using Brindor.Engine.UI;
using Brindor.Game.UI.Catalogue;
using Brindor.Game.UI.Commands;
using Brindor.Game.UI.Scrolling;
using Brindor.Game.WorldMap;
using Brindor.Modules.StateCharts.Factory;
using Brindor.ZoneSimulation.Ids;
using static Brindor.Content.Screens.AppShell.ShellParts;

namespace Brindor.Content.Screens.WorldMap;

/// <summary>The world map and its confirmation popup: one chapter page with a card for each stage of the island.</summary>
public sealed class WorldMapScreens : ScreenTemplateGroup
{
    /// <inheritdoc/>
    public override void Register(TemplateInjector inject, ScreenTemplateKit kit)
    {
        ArgumentNullException.ThrowIfNull(kit);
        Register(kit.Screens, inject, kit.Kit);
    }

    private static readonly System.Drawing.Color Dim = System.Drawing.Color.FromArgb(
        0x88,
        0x2A,
        0x18,
        0x08
    );
    private static readonly Vector2 PanelSize = new(1500, 900);
    private static readonly Vector2 PageSize = new(1300, 480);
    private static readonly Vector2 CardSize = new(400, 420);
    /// <summary>
    /// Worked out from CardSize, so it must be declared after it: static fields are set in the
    /// order they are written, and a CardSize still at zero would give -16. The result is 420 / 2 -
    /// 16 = 194.
    /// </summary>
    private static readonly float TopBadge = CardSize.Y / 2 - 16;
    private static readonly Vector2 BadgeSize = new(300, 64);
    private static readonly Vector2 ButtonSize = new(320, Theme.Theme.ButtonHeight);
    private static readonly Vector2 PopupSize = new(1000, 560);
    private const float PictureSize = 150;

    // Heights on a card from its middle: the picture, the time left and the name under it, the top edges of the
    // badges above and below.
    private const float PictureRise = 55;
    private const float TimeLeftDrop = -45;
    private const float NameDrop = -90;
    private const float BottomBadge = -128;
    private const float CardGap = 40;
    /// <summary>
    /// From the panel's top edge, 450 above the middle, down to the chapter heading. The two
    /// heading lines then sit at 450 - 120 - 40 = 290 and 450 - 120 - 90 = 240.
    /// </summary>
    private const float ChapterDrop = 120;

    /// <summary>The stages the map shows, in order, with the picture and name of each.</summary>
    public static IReadOnlyList<(EntityId Stage, string Icon, string NameKey)> Stages { get; } =
    [
        (EntityIdConstants.HomeStage, "Cottage", "ChapterMaps.HomeStage"),
        (ShippedDesign.Stages[1], "OakTree", "ChapterMaps.Stage1"),
        (ShippedDesign.Stages[2], "Boulder", "ChapterMaps.Stage2"),
    ];

    public static void Register(UiDefinitions screens, TemplateInjector inject, UiKit kit)
    {
        ArgumentNullException.ThrowIfNull(screens);
        ArgumentNullException.ThrowIfNull(inject);
        ScreenTemplate.Register(
            inject,
            screens,
            (Game.WorldMap.WorldMapScreens.Map, () => Map(kit, screens)),
            (Game.WorldMap.WorldMapScreens.CompleteStage, () => Popup(kit))
        );
    }

    private static SceneObject Map(UiKit kit, UiDefinitions screens)
    {
        var view = ScreenRoot<WorldMapScreenView>("WorldMap");
        // The map knows its popup only by screen type, the same one that Register ties to the
        // Popup factory.
        view.CompleteStagePopup = screens.TypeOf(Game.WorldMap.WorldMapScreens.CompleteStage);
        var root = view.SceneObject;
        var body = TitledPanel(kit, root, PanelSize, WorldMapTexts.Title, Dim);

        var chapter = root.AddComponent<WorldMapChapterView>();
        chapter.Chapter = Text(
            body,
            "Chapter",
            string.Empty,
            new Vector2(800, 50),
            colour: Theme.Theme.InkSoft
        );
        chapter.Chapter.SceneObject.GetRect().AnchoredPosition = new Vector2(
            0,
            PanelSize.Y / 2 - ChapterDrop - 40
        );
        chapter.Title = Text(
            body,
            "ChapterTitle",
            string.Empty,
            new Vector2(800, 60),
            Theme.Theme.BodySize,
            Theme.Theme.TitleFace
        );
        chapter.Title.SceneObject.GetRect().AnchoredPosition = new Vector2(
            0,
            PanelSize.Y / 2 - ChapterDrop - 90
        );

        // The screen view and the chapter view share this one pager, so both act on the same
        // scroll position.
        var pager = Pages(body, out var page);
        view.ChapterScrollRect = pager;
        chapter.ScrollRectSnap = pager;
        // Centres the row on the page: three cards with steps of 440 start at -440 and go on to 0
        // and 440. They span 1280 of the page's 1300, so a fourth card would be cut off by the
        // viewport's mask.
        var across = -(Stages.Count - 1) * (CardSize.X + CardGap) / 2;
        foreach (var (stage, icon, nameKey) in Stages)
        {
            var location = Location(kit, page, stage, icon, nameKey);
            location.Transform.LocalPosition = new Vector3(across, 0, 0);
            // Must follow the card's placing, because the icons are put at the card's position
            // and, as later siblings, drawn over it.
            MapIcons.Add(kit, page, stage, location.Transform.LocalPosition, screens);
            across += CardSize.X + CardGap;
        }

        var close = Button(kit, body, "Close", WorldMapTexts.Close, ButtonStyle.Gold, ButtonSize);
        FromBottom(close.SceneObject.GetRect(), Theme.Theme.ButtonHeight / 2);
        // Closing needs nothing from the view: this component carries the screen type to close,
        // which is the map itself.
        var closing = close.SceneObject.AddComponent<CloseUiCommandButton>();
        closing.View = screens.TypeOf(Game.WorldMap.WorldMapScreens.Map);
        return root;
    }

    // One page per chapter, side by side in a viewport that pages sideways.
    private static ScrollRectSnap Pages(SceneObject body, out SceneObject page)
    {
        var viewport = UiObjects.CreateRect("Chapters", body, PageSize);
        viewport.AnchoredPosition = new Vector2(0, -60);
        viewport.SceneObject.AddComponent<RectMask>();
        // As wide as one page, which is enough for the single chapter built here; a second page
        // would need wider content to scroll to.
        var content = UiObjects.CreateRect("Pages", viewport.SceneObject, PageSize);
        page = UiObjects.CreateRect("Chapter01", content.SceneObject, PageSize).SceneObject;
        var scroll = viewport.SceneObject.AddComponent<ScrollRect>();
        scroll.Content = content;
        scroll.Viewport = viewport;
        scroll.Vertical = false;
        var snap = viewport.SceneObject.AddComponent<ScrollRectSnap>();
        snap.ScrollRect = scroll;
        snap.ItemContainer = content.SceneObject;
        snap.VisibleItems = 1;
        return snap;
    }

    /// <summary>
    /// Builds one stage's card. The whole card is the button, and each state the view may show is
    /// an object of its own, so the view only has to switch objects on and off.
    /// </summary>
    private static WorldMapLocationView Location(
        UiKit kit,
        SceneObject page,
        EntityId stage,
        string icon,
        string nameKey
    )
    {
        var card = UiObjects.CreateRect("Location " + nameKey, page, CardSize);
        kit.Sliced(card.SceneObject, ThemeImages.Card);
        var location = card.SceneObject.AddComponent<WorldMapLocationView>();
        location.StageId = stage;
        location.LocationButtonCanvasGroup = card.SceneObject.AddComponent<CanvasGroup>();
        var button = card.SceneObject.AddComponent<Button>();
        // Relies on Sliced having put an Image on the card above; looked up earlier, there would
        // be none to find.
        button.TargetGraphic = card.SceneObject.GetComponent<Image>();
        card.SceneObject.AddComponent<PressFeedback>();
        location.Button = button;

        var picture = kit.Icon(card.SceneObject, icon, PictureSize).SceneObject.GetRect();
        picture.AnchoredPosition = new Vector2(0, PictureRise);
        location.NameLabel = PlaceName(card.SceneObject, nameKey);

        // The home and guidance badges share the place at the top of the card, and the locked,
        // completed and travel ones share the place at the bottom. Two active in the same place
        // would cover each other.
        location.HomeIndicator = Badge(
            kit,
            card.SceneObject,
            "Here",
            WorldMapTexts.Here,
            ButtonStyle.Green,
            TopBadge
        );
        location.GuidanceIndicator = Badge(
            kit,
            card.SceneObject,
            "Guided",
            WorldMapTexts.Guided,
            ButtonStyle.Gold,
            TopBadge
        );
        // A closed place still says which it is; only the badge beneath tells it is closed.
        var locked = UiObjects.CreateRect("Locked", card.SceneObject, CardSize).SceneObject;
        // A second copy of the name at the same height as NameLabel, so that the locked group is
        // complete by itself when the view shows it in place of the ordinary name.
        PlaceName(locked, nameKey);
        // Badge returns its object switched off. This one is switched on at once because the
        // locked group around it decides whether it is seen.
        Badge(kit, locked, "Badge", WorldMapTexts.Locked, ButtonStyle.Gold, BottomBadge)
            .SetActive(true);
        locked.SetActive(false);
        location.LockedIcon = locked;
        location.CompleteIcon = Badge(
            kit,
            card.SceneObject,
            "Completed",
            WorldMapTexts.Completed,
            ButtonStyle.Green,
            BottomBadge
        );
        // The whole card sails there; the sign says so where a button would stand.
        location.TravelIndicator = Badge(
            kit,
            card.SceneObject,
            "Travel",
            WorldMapTexts.Travel,
            ButtonStyle.Green,
            BottomBadge
        );

        // The time left is written by the view, not translated.
        var time = Text(
            card.SceneObject,
            "TimeLeft",
            string.Empty,
            new Vector2(CardSize.X - 40, 50),
            colour: Theme.Theme.InkSoft
        );
        // The label is fetched first, because the text component that leads to it is destroyed
        // next. Only that component goes; the object and its label stay, so no translation can
        // overwrite the time.
        var timeLabel = time.SceneObject.GetComponent<Label>()!;
        SceneObject.DestroyImmediate(time);
        timeLabel.SceneObject.GetRect().AnchoredPosition = new Vector2(0, TimeLeftDrop);
        location.TimeLeft = timeLabel;
        return location;
    }

    // A long place name shrinks onto one line rather than wrap out of the card.
    private static SceneObject PlaceName(SceneObject parent, string nameKey)
    {
        var name = Text(
            parent,
            "Name",
            nameKey,
            new Vector2(CardSize.X - 40, 60),
            Theme.Theme.BodySize,
            Theme.Theme.TitleFace
        );
        name.SceneObject.GetRect().AnchoredPosition = new Vector2(0, NameDrop);
        var label = name.SceneObject.GetComponent<Label>()!;
        // Without wrapping, the text can only fit the 360 wide box by shrinking, which AutoSize
        // does between the body size and half of it.
        label.Wrap = false;
        label.AutoSize = true;
        label.MaxFontSize = Theme.Theme.BodySize;
        label.MinFontSize = Theme.Theme.BodySize / 2;
        return name.SceneObject;
    }

    // A rounded label on the card: a sticker that says where the player is, or why the stage is closed.
    private static SceneObject Badge(
        UiKit kit,
        SceneObject card,
        string name,
        string key,
        ButtonStyle style,
        float height
    )
    {
        var badge = UiObjects.CreateRect(name, card, BadgeSize);
        kit.Sliced(
            badge.SceneObject,
            style == ButtonStyle.Green ? ThemeImages.GreenButton : ThemeImages.GoldButton
        );
        // The height passed in is the badge's top edge, so half its 64 is taken off to get the
        // middle: 194 gives 162 and -128 gives -160.
        badge.AnchoredPosition = new Vector2(0, height - BadgeSize.Y / 2);
        var caption = Text(
            badge.SceneObject,
            "Caption",
            key,
            BadgeSize - new Vector2(24, 8),
            Theme.Theme.BodySize * 0.8f,
            Theme.Theme.TitleFace,
            style == ButtonStyle.Green ? Theme.Theme.OnGreen : Theme.Theme.Ink
        );
        caption.SceneObject.GetRect().AnchoredPosition = new Vector2(0, 3);
        // Starts hidden, so a card shows no state until the view picks one; a caller that wants
        // the badge visible has to switch it on.
        badge.SceneObject.SetActive(false);
        return badge.SceneObject;
    }

    private static SceneObject Popup(UiKit kit)
    {
        var view = ScreenRoot<CompleteStagePopupView>("CompleteStagePopup");
        // For an unlisted stage FirstOrDefault returns an empty tuple, not null, so reading
        // NameKey is fine and gives null, and the fallback key is used.
        view.StageNameKey = stage =>
            Stages.FirstOrDefault(entry => entry.Stage == stage).NameKey
            ?? "ChapterMaps.UnknownStage";
        var root = view.SceneObject;
        var body = TitledPanel(kit, root, PopupSize, WorldMapTexts.ConfirmTitle, Dim);
        var text = Text(
            body,
            "Confirmation",
            WorldMapTexts.ConfirmBody,
            new Vector2(PopupSize.X - 160, 200)
        );
        text.SceneObject.GetRect().AnchoredPosition = new Vector2(0, 20);
        view.ConfirmationText = text;
        view.OkButton = Button(
            kit,
            body,
            "Ok",
            WorldMapTexts.ConfirmYes,
            ButtonStyle.Green,
            ButtonSize
        );
        // The buttons mirror each other around the middle, yes on the right and no on the left,
        // each half a button plus one Spacing out, which leaves a gap of two Spacings.
        OnBottom(view.OkButton, ButtonSize.X / 2 + Theme.Theme.Spacing);
        view.NoButton = Button(
            kit,
            body,
            "No",
            WorldMapTexts.ConfirmNo,
            ButtonStyle.Gold,
            ButtonSize
        );
        OnBottom(view.NoButton, -ButtonSize.X / 2 - Theme.Theme.Spacing);
        return root;
    }
}
