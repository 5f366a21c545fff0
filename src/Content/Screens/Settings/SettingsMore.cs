/*
 * Builds the settings' extra buttons and three separate screens in code: the graphics options, the
 * help desk and the help dialog. Add extends a settings tree that already exists, while
 * Performance, Support and HelpDialog each start a new root, hang widgets below it and return it.
 * All of them hand their widgets to properties of the root's view; no press is handled here. The
 * layout constants depend on one another, so a change to a button, a gap or a label width has to
 * be checked against the sums they form. SettingsMoreTexts holds the text keys used along the way.
 */
using System.Drawing;
using System.Numerics;
using Brindor.Content.Theme;
using Brindor.Core.Utilities.Effects;
using Brindor.Engine.Animation;
using Brindor.Engine.Scenes;
using Brindor.Engine.UI;
using Brindor.Engine.UI.Layout;
using Brindor.Game.Device;
using Brindor.Game.Help;
using Brindor.Game.Settings;
using Brindor.Game.Settings.Performance;
using Brindor.Game.Support;
using Brindor.Game.UI.Catalogue;
using Brindor.ZoneSimulation.Catalogue;
using static Brindor.Content.Screens.AppShell.ShellParts;

namespace Brindor.Content.Screens.Settings;

/// <summary>
/// The settings' second half: buttons to the name, the look, the graphics options and help, and to the help desk,
/// the data page, the terms and the privacy page; and the graphics options screen itself.
/// </summary>
internal static class SettingsMore
{
    private static readonly Vector2 OptionsSize = new(920, 880);
    /// <summary>
    /// Holds nine one-line rows: 9 * 64 plus 8 gaps of 10 is 656. A category that wraps onto a
    /// second line leaves room for fewer.
    /// </summary>
    private const float RowsHeight = 660;

    /// <summary>The panel stands low enough to leave the level and counters at the top in view.</summary>
    private const float BelowTopHud = 80;
    /// <summary>
    /// Four of these and three gaps take 4 * 146 + 3 * 8 = 608, just inside the 610 that the row
    /// leaves beside its label. A wider button, a wider label or a fifth column overflows the row.
    /// </summary>
    private static readonly Vector2 OptionButton = new(146, 56);
    private const float OptionsMargin = 12;
    private const float RowWidth = 800;
    /// <summary>
    /// One option button of 56 plus the line gap of 8, so change it together with those two.
    /// </summary>
    private const float LineHeight = 64;
    private const float LineGap = 8;
    private const float RowSpacing = 10;
    private const float LabelWidth = 190;
    private const float LabelSize = 28;
    private const int OptionsPerLine = 4;
    private const float OptionSpacing = 8;

    // The smallest that still reads, about 12 pixels, in the smallest window.
    private const float OptionCaptionSize = 23;

    /// <summary>The rows stand a little above the middle, clear of the close button.</summary>
    private const float CategoriesRise = 20;
    private static readonly Vector2 SmallButton = new(230, 84);
    private static readonly Vector2 SupportSize = new(1100, 500);
    /// <summary>
    /// Distance between button centres; with buttons 230 wide it leaves 20 between neighbours.
    /// </summary>
    private const float GridStep = 250;
    /// <summary>
    /// Distance between the centres of the two button rows; with buttons 84 high only 6 remains
    /// between them.
    /// </summary>
    private const float RowGap = 90;
    private const float CaptionSize = 30;

    /// <summary>Where the help desk and the legal pages live: paths on the game's own server, which serves them.</summary>
    public static SettingsLinks Links { get; } =
        new()
        {
            SupportPage = "/landing/brindor",
            DataPrivacyPage = "/support/data",
            TermsAndConditionsPage = "/portal/en/agb",
            PrivacyPolicyPage = "/portal/en/privacy",
        };

    /// <summary>The help button's pages, told by the baker.</summary>
    public static HelpDialogData Help { get; } =
        new(
            ZoneTypeNames.Key.None,
            [SettingsMoreTexts.HelpPage1, SettingsMoreTexts.HelpPage2, SettingsMoreTexts.HelpPage3],
            ZoneTypeNames.Key.BakeryNPC,
            true
        );

    /// <summary>
    /// Adds two rows of four buttons to a finished settings tree and gives its view what those
    /// buttons lead to. The root must already carry a SettingsView and have a "Body" below it. The
    /// top value is the height of the first row's centre, and the second row follows from it.
    /// </summary>
    public static void Add(
        UiKit kit,
        UiDefinitions screens,
        SceneObject root,
        IApplicationControl? application,
        float top
    )
    {
        var view = root.GetComponent<SettingsView>()!;
        // The body is found by name, so renaming that object in the settings' template makes First
        // throw here. If several objects bear the name, the first one found is used.
        var body = root.GetComponentsInChildren<RectTransform>()
            .First(r => r.SceneObject.Name == "Body")
            .SceneObject;
        // May be null, since the kit's application is optional; it is passed on unchecked.
        view.Application = application;
        // Links and Help are created once and shared by every settings view built, so changing one
        // through a view would change it for the others.
        view.Links = Links;
        // The view receives screen types from the catalogue rather than trees, so none of these
        // screens is built along with the settings.
        view.RenameScreen = screens.TypeOf(Game.Characters.CharacterScreens.Rename);
        view.AppearanceScreen = screens.TypeOf(Game.Characters.CharacterScreens.Look);
        view.PerformanceScreen = screens.TypeOf(Game.Settings.SettingsScreens.PerformanceSettings);
        view.HelpDialog = screens.TypeOf(HelpScreens.Dialog);
        view.SupportPopup = screens.TypeOf(SupportScreens.Support);
        view.Help = Help;
        view.ButtonRename = Small(
            kit,
            body,
            "Name",
            SettingsMoreTexts.Name,
            ButtonStyle.Green,
            0,
            top
        );
        view.ButtonAppearance = Small(
            kit,
            body,
            "Look",
            SettingsMoreTexts.Look,
            ButtonStyle.Green,
            1,
            top
        );
        view.ButtonPerformance = Small(
            kit,
            body,
            "Performance",
            SettingsMoreTexts.Performance,
            ButtonStyle.Green,
            2,
            top
        );
        view.ButtonHelp = Small(
            kit,
            body,
            "Help",
            SettingsMoreTexts.Help,
            ButtonStyle.Green,
            3,
            top
        );
        // Lower on the screen means a smaller y: with a top of 100 the second row stands at 10.
        var below = top - RowGap;
        view.ButtonSupportTool = Small(
            kit,
            body,
            "Support",
            SettingsMoreTexts.Support,
            ButtonStyle.Gold,
            0,
            below
        );
        view.ButtonGDPR = Small(
            kit,
            body,
            "Data",
            SettingsMoreTexts.Data,
            ButtonStyle.Gold,
            1,
            below
        );
        view.ButtonTermsAndConditions = Small(
            kit,
            body,
            "Terms",
            SettingsMoreTexts.Terms,
            ButtonStyle.Gold,
            2,
            below
        );
        view.PrivacyPolicy = Small(
            kit,
            body,
            "Privacy",
            SettingsMoreTexts.Privacy,
            ButtonStyle.Gold,
            3,
            below
        );
    }

    /// <summary>
    /// Makes one button of the grid. Columns run from 0 to 3 and are centred on the body by
    /// subtracting 1.5, which puts them at -375, -125, 125 and 375. A fifth column would need
    /// another offset to keep the rows centred.
    /// </summary>
    private static Button Small(
        UiKit kit,
        SceneObject body,
        string name,
        string key,
        ButtonStyle style,
        int column,
        float y
    )
    {
        var button = Button(kit, body, name, key, style, SmallButton);
        // Relies on the shared button builder naming its label "Caption"; a caption missing under
        // that name fails here while the tree is being built.
        button.SceneObject.FindChild("Caption")!.GetComponent<Label>()!.FontSize = CaptionSize;
        button.SceneObject.GetRect().AnchoredPosition = new Vector2((column - 1.5f) * GridStep, y);
        return button;
    }

    /// <summary>
    /// One row per category, its name on the left and its options in lines of a few buttons; the options in force
    /// are gold. The panel stands at the window's left over an undimmed world, so that each choice shows at once.
    /// </summary>
    public static SceneObject Performance(UiKit kit)
    {
        var view = ScreenRoot<PerformanceSettingsScreenView>("PerformanceSettings");
        view.ClosesOnBack = true;
        var body = TitledPanel(
            kit,
            view.SceneObject,
            OptionsSize,
            SettingsMoreTexts.PerformanceTitle,
            Color.Transparent
        );
        // The frame around the body is moved, not the body, so that everything hanging from the
        // frame goes along.
        var frame = body.Parent!.GetRect();
        // Both anchors sit at the middle of the window's left edge, so the panel keeps its place
        // there whatever the window's width.
        frame.AnchorMin = frame.AnchorMax = new Vector2(0, 0.5f);
        // The centre lies half a panel plus the margin from the edge, 460 + 12 = 472, which leaves
        // 12 free on the left.
        frame.AnchoredPosition = new Vector2(OptionsSize.X / 2 + OptionsMargin, -BelowTopHud);
        var panel = UiObjects.CreateRect("Categories", body, new Vector2(RowWidth, RowsHeight));
        panel.AnchoredPosition = new Vector2(0, CategoriesRise);
        var rows = panel.SceneObject.AddComponent<VerticalLayoutGroup>();
        rows.Spacing = RowSpacing;
        rows.ChildAlignment = TextAnchor.MiddleCenter;
        // Without forced expansion the rows keep their own sizes and stay together in the middle
        // instead of being spread over the panel's height.
        rows.ChildForceExpandWidth = false;
        rows.ChildForceExpandHeight = false;
        view.CategoryPanel = panel;

        // A single row is built as the pattern for all categories; the view gets it as
        // CategoryTemplate, so changes to its layout reach each category's row.
        var row = UiObjects.CreateRect(
            "Category",
            panel.SceneObject,
            new Vector2(RowWidth, LineHeight)
        );
        var element = row.SceneObject.AddComponent<LayoutElement>();
        // Equal minimum and preferred sizes stop the layout group from squeezing the row when
        // space runs short.
        element.MinWidth = element.PreferredWidth = RowWidth;
        element.MinHeight = element.PreferredHeight = LineHeight;
        var category = row.SceneObject.AddComponent<PerformanceSettingsCategoryItemView>();
        var label = Text(
            row.SceneObject,
            "Label",
            string.Empty,
            new Vector2(LabelWidth, OptionButton.Y),
            LabelSize,
            Theme.Theme.TitleFace
        );
        var labelRect = label.SceneObject.GetRect();
        label.SceneObject.GetComponent<Label>()!.Alignment = TextAnchor.MiddleLeft;
        // Anchored to the row's top left corner, with its centre at (95, -28), the label stays
        // level with the first line of buttons when the row grows taller.
        labelRect.AnchorMin = labelRect.AnchorMax = new Vector2(0, 1);
        labelRect.AnchoredPosition = new Vector2(LabelWidth / 2, -OptionButton.Y / 2);
        category.Label = label;
        var buttonsWidth = RowWidth - LabelWidth;
        var buttons = UiObjects.CreateRect(
            "Buttons",
            row.SceneObject,
            new Vector2(buttonsWidth, OptionButton.Y)
        );
        // The anchors span the row's full height at its right edge. The zero height in SizeDelta
        // then means "as tall as the row", so the button area grows with it, and the shift by half
        // the width keeps it inside the row.
        buttons.AnchorMin = new Vector2(1, 0);
        buttons.AnchorMax = Vector2.One;
        buttons.SizeDelta = new Vector2(buttonsWidth, 0);
        buttons.AnchoredPosition = new Vector2(-buttonsWidth / 2, 0);
        var grid = buttons.SceneObject.AddComponent<GridLayoutGroup>();
        grid.CellSize = OptionButton;
        grid.Spacing = new Vector2(OptionSpacing, LineGap);
        grid.Constraint = GridConstraint.FixedColumnCount;
        // A fixed column count makes the fifth option start a new line.
        grid.ConstraintCount = OptionsPerLine;
        grid.ChildAlignment = TextAnchor.UpperLeft;
        category.ButtonPanel = buttons;
        view.CategoryTemplate = category;
        // The view needs the grid's numbers to size rows that wrap. Five options take two lines, 2
        // * 56 + 8 = 120 of buttons, which is more than the 64 of the template row. These values
        // must stay equal to those given to the grid above.
        view.OptionsPerLine = OptionsPerLine;
        view.LineHeight = LineHeight;
        view.LineGap = LineGap;

        // The button template waits beside the rows, so a copied row brings no button of its own.
        var option = Button(
            kit,
            body,
            "Option",
            PerformanceSettingsOptions.TextPrefix + PerformanceSettingsOptions.Quality,
            ButtonStyle.Green,
            OptionButton
        );
        // Set on the template, so that copies of the button start with the smaller caption.
        option.SceneObject.FindChild("Caption")!.GetComponent<Label>()!.FontSize =
            OptionCaptionSize;
        var size = option.SceneObject.AddComponent<LayoutElement>();
        size.PreferredWidth = OptionButton.X;
        size.PreferredHeight = OptionButton.Y;
        view.ButtonTemplate = option;
        // The options in force wear the gold button.
        view.ChosenLook = kit.Images[ThemeImages.GoldButton];
        view.PlainLook = kit.Images[ThemeImages.GreenButton];
        // Each look has its own ink, so a change of sprite needs the matching change of caption
        // colour.
        view.ChosenInk = Theme.Theme.Ink;
        view.PlainInk = Theme.Theme.OnGreen;

        var close = Button(
            kit,
            body,
            "Close",
            SettingsTexts.Close,
            ButtonStyle.Gold,
            new Vector2(320, Theme.Theme.ButtonHeight)
        );
        FromBottom(close.SceneObject.GetRect(), Theme.Theme.ButtonHeight / 2);
        view.CloseButton = close;
        return view.SceneObject;
    }

    /// <summary>
    /// The help desk's screen: the area its page is laid over, with a note that it is on its way until the page has
    /// loaded. On the desktop the page opens in the browser, and the screen steps aside as soon as it has.
    /// </summary>
    public static SceneObject Support(UiKit kit)
    {
        var view = ScreenRoot<SupportView>("Support");
        view.ClosesOnBack = true;
        var body = kit.Panel(view.SceneObject, SupportSize).Body.SceneObject;
        // The zero size is only a start: Stretch makes the area follow the panel's body.
        var area = UiObjects.CreateRect("Page", body, Vector2.Zero);
        area.Stretch();
        view.ViewContainer = area;
        // The note is a sibling of the page area, not its child, so it can be hidden without
        // touching the page. Its width leaves 100 free on either side of the panel.
        var loading = Text(
            body,
            "Loading",
            SettingsMoreTexts.SupportLoading,
            new Vector2(SupportSize.X - 200, 120),
            Theme.Theme.BodySize,
            Theme.Theme.TitleFace
        );
        view.LoadingLayer = loading.SceneObject;
        return view.SceneObject;
    }

    /// <summary>A help dialog: the character's portrait and name, the page, the dots and the buttons.</summary>
    public static SceneObject HelpDialog(UiKit kit)
    {
        var view = ScreenRoot<HelpDialogView>("HelpDialog");
        view.ClosesOnBack = true;
        // Made before the panel, so that the panel lies over it.
        var backdrop = Backdrop(view.SceneObject, Building.BuildParts.Dim, "Background");
        // Turns the whole backdrop into a button, which lets the view react to a press beside the
        // panel.
        var background = backdrop.SceneObject.AddComponent<Button>();
        background.TargetGraphic = backdrop;
        view.BackgroundPanel = background;
        var size = new Vector2(1200, 560);
        var panel = kit.Panel(view.SceneObject, size);
        var body = panel.Body.SceneObject;
        var portrait = Building.BuildParts.Icon(body, 220, "Portrait");
        // Portrait and name share the centre line x = -420. The portrait reaches down to -50 and
        // the name begins at -65, and both end left of the page, whose left edge is at 130 - 350 =
        // -220.
        portrait.SceneObject.GetRect().AnchoredPosition = new Vector2(-420, 60);
        view.DialogNpcPortrait = portrait;
        var name = Text(
            body,
            "Name",
            string.Empty,
            new Vector2(300, 50),
            Theme.Theme.BodySize,
            Theme.Theme.TitleFace
        );
        name.SceneObject.GetRect().AnchoredPosition = new Vector2(-420, -90);
        view.DialogNpcName = name;
        var page = Text(body, "Page", string.Empty, new Vector2(700, 280));
        page.SceneObject.GetComponent<Label>()!.Alignment = TextAnchor.MiddleLeft;
        page.SceneObject.GetRect().AnchoredPosition = new Vector2(130, 70);
        view.DialogText = page;
        // The fade clips drive this group's alpha, so it has to sit on the page object itself, the
        // one the path below leads to.
        page.SceneObject.AddComponent<CanvasGroup>();
        view.Animator = view.SceneObject.AddComponent<Animator>();
        // The path is worked out once, from the names in the tree as it stands. The page must
        // therefore already hang in its final place, and renaming or moving it or an object
        // between it and the root afterwards would leave the clips without their target.
        view.Animator.Controller = HelpDialogAnimations.Dialog(
            PathBelow(view.SceneObject, page.SceneObject)
        );
        // Sits on the animator's own object because the show and switch clips name its
        // OnAnimationEventFired as their event; through it the dialog learns when the next page
        // may be shown.
        view.AnimationEventHandler = view.SceneObject.AddComponent<AnimationEventHandler>();

        var dots = UiObjects.CreateRect("Dots", body, new Vector2(300, 40));
        // Between the page and the buttons, clear of both.
        dots.AnchoredPosition = new Vector2(130, -105);
        var dotsLayout = dots.SceneObject.AddComponent<HorizontalLayoutGroup>();
        dotsLayout.Spacing = Theme.Theme.Spacing;
        dotsLayout.ChildAlignment = TextAnchor.MiddleCenter;
        dotsLayout.ChildForceExpandWidth = false;
        dotsLayout.ChildForceExpandHeight = false;
        var carousel = dots.SceneObject.AddComponent<Game.UI.GameWidgets.CarouselDotsView>();
        // The pattern for the carousel's dots. It lives in the same container that is handed over
        // for the dots.
        var dot = UiObjects.CreateRect("Dot", dots.SceneObject, new Vector2(24));
        var dotImage = dot.SceneObject.AddComponent<Image>();
        dotImage.Sprite = kit.Images[ThemeImages.GoldButton];
        var dotSize = dot.SceneObject.AddComponent<LayoutElement>();
        dotSize.PreferredWidth = dotSize.PreferredHeight = 24;
        // Switched off so that the pattern does not itself appear as one dot too many.
        dot.SceneObject.SetActive(false);
        carousel.DotPrefab = dotImage;
        carousel.CarouselContainer = dots;
        carousel.ActiveDotStyle = Theme.Theme.GoldDark;
        carousel.InactiveActiveDotStyle = Theme.Theme.CreamShade;
        view.CarouselView = carousel;

        var buttonSize = new Vector2(260, Theme.Theme.ButtonHeight);
        view.Previous = Button(
            kit,
            body,
            "Previous",
            SettingsMoreTexts.Back,
            ButtonStyle.Green,
            buttonSize
        );
        // The three buttons stand 290 apart and are 260 wide, which leaves 30 between them. Back,
        // next and close each have a fixed place, so hiding one does not move the others.
        OnBottom(view.Previous, -290);
        view.Continue = Button(
            kit,
            body,
            "Continue",
            SettingsMoreTexts.Next,
            ButtonStyle.Green,
            buttonSize
        );
        OnBottom(view.Continue, 0);
        view.CloseButton = Button(
            kit,
            body,
            "Close",
            SettingsTexts.Close,
            ButtonStyle.Gold,
            buttonSize
        );
        OnBottom(view.CloseButton, 290);
        return view.SceneObject;
    }

    /// <summary>
    /// Gives the names from below the root down to the child, joined by slashes: a page in "B",
    /// itself in "A" under the root, gives "A/B/Page". The root's own name is left out because the
    /// animator sits there and its clips' paths start below it. The child must lie below the root;
    /// otherwise the walk runs to the top of the tree and returns every name on the way.
    /// </summary>
    private static string PathBelow(SceneObject root, SceneObject child)
    {
        var names = new List<string>();
        // Climbs from child to root, so the names are gathered in reverse and have to be turned
        // round before joining.
        for (var at = child; at is not null && at != root; at = at.Parent)
            names.Add(at.Name);
        names.Reverse();
        return string.Join('/', names);
    }
}

/// <summary>The keys of the settings' second half and of the help dialog's buttons and pages.</summary>
public static class SettingsMoreTexts
{
    /// <summary>
    /// The keys carry three prefixes: Settings.more for the settings' buttons and the help desk's
    /// note, Performance for the title of the graphics options, and Help for the dialog.
    /// </summary>
    public const string Name = "Settings.more.name";
    public const string Look = "Settings.more.look";
    public const string Performance = "Settings.more.performance";
    public const string Help = "Settings.more.help";
    public const string Support = "Settings.more.support";
    public const string SupportLoading = "Settings.more.supportLoading";
    public const string Data = "Settings.more.data";
    public const string Terms = "Settings.more.terms";
    public const string Privacy = "Settings.more.privacy";
    public const string PerformanceTitle = "Performance.title";
    public const string Back = "Help.back";
    public const string Next = "Help.next";
    /// <summary>
    /// The order of the pages comes from the list in SettingsMore.Help, not from these numbers; a
    /// further page needs a key here and an entry there.
    /// </summary>
    public const string HelpPage1 = "Help.page1";
    public const string HelpPage2 = "Help.page2";
    public const string HelpPage3 = "Help.page3";
}
