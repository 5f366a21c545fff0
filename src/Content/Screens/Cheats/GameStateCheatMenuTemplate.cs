/*
 * Builds the object tree of the developer menu for saved games and wires its controls into the
 * view component, which is left to give them behaviour. Build makes the root and the framed panel,
 * then fills the panel from top to bottom: the saved-game row, the name row, the cheat row and the
 * foot. Dropdown is a Field with arrows added, so both share one look and one child name. The
 * cheat buttons all receive the type of the parameters dialog, looked up in the screen
 * definitions, and the three dropdown cheats also share one injected source object.
 */
using System.Drawing;
using System.Numerics;
using Brindor.Content.Theme;
using Brindor.Engine.Scenes;
using Brindor.Engine.UI;
using Brindor.Game.AppShell.Cheats;
using Brindor.Game.AppShell.Cheats.Widgets;
using Brindor.Game.UI.Catalogue;
using Brindor.Game.UI.Screens;
using Brindor.Modules.StateCharts.Factory;
using static Brindor.Content.Screens.AppShell.ShellParts;
using static Brindor.Content.Screens.Panels.PanelParts;

namespace Brindor.Content.Screens.Cheats;

/// <summary>A framed panel: the saved games to step through with load and delete, and a name to save the game as.</summary>
internal static class GameStateCheatMenuTemplate
{
    /// <summary>
    /// FromArgb takes alpha first: 0xA0 is 160 of 255, about 63 % opaque, so what lies behind the
    /// panel stays faintly visible.
    /// </summary>
    public static readonly Color Dim = Color.FromArgb(0xA0, 0x2A, 0x18, 0x08);
    private static readonly Vector2 PanelSize = new(1300, 820);
    private static readonly Vector2 CaptionSize = new(260, 80);
    /// <summary>
    /// Caption, field and button share a row by their middles. The caption ends at -540 + 130 =
    /// -410, the arrows reach from -368 to 368, and the button starts at 500 - 100 = 400. Widening
    /// one of them means moving its neighbours.
    /// </summary>
    private const float CaptionX = -540;
    private static readonly Vector2 FieldSize = new(520, 96);
    internal const float FieldX = 0;
    private static readonly Vector2 ArrowSize = new(96, 96);
    private const float ArrowGap = 12;
    private static readonly Vector2 SmallButton = new(200, Theme.Theme.ButtonHeight);
    private const float ButtonX = 500;
    private const float SavedY = 170;
    private const float NameY = 40;
    private const float CheatRowY = -90;
    private const float FieldFont = 38;
    private const float FieldInset = 40;

    public static SceneObject Build(UiKit kit, TemplateInjector inject, UiDefinitions screens)
    {
        var parametersDialog = screens.TypeOf(CheatMenuScreens.Parameters);
        var view = ScreenRoot<GameStateCheatMenuView>("GameStateCheatMenu");
        var body = TitledPanel(kit, view.SceneObject, PanelSize, CheatTexts.StateTitle, Dim);

        Caption(body, "SavedCaption", CheatTexts.Saved, SavedY);
        view.SavedStatesDropDown = Dropdown(kit, body, "SavedStates", SavedY);
        view.LoadButton = At(
            Button(kit, body, "Load", CheatTexts.Load, ButtonStyle.Green, SmallButton),
            ButtonX,
            SavedY
        );

        Caption(body, "NameCaption", CheatTexts.NewName, NameY);
        // Field only draws the well and its label; the InputField added to it makes it editable
        // and needs that label as the place to show what is typed.
        var box = Field(kit, body, "NameInput", FieldX, NameY);
        var input = box.AddComponent<InputField>();
        input.TextComponent = box.FindChild("Text")!.GetComponent<Label>();
        view.SaveStateNameInput = input;
        view.SaveButton = At(
            Button(kit, body, "Save", CheatTexts.Save, ButtonStyle.Green, SmallButton),
            ButtonX,
            NameY
        );

        view.DeleteButton = Button(
            kit,
            body,
            "Delete",
            CheatTexts.Delete,
            ButtonStyle.Gold,
            SmallButton
        );
        // Foot positions are button middles. Delete and Close stand at 100 plus one spacing on
        // either side of the centre, so two spacings part them. Level stands at -(300 + two
        // spacings), which leaves one spacing between it and Delete.
        OnBottom(view.DeleteButton, -SmallButton.X / 2 - Theme.Theme.Spacing);
        view.CloseButton = Button(
            kit,
            body,
            "Close",
            CheatTexts.Close,
            ButtonStyle.Gold,
            SmallButton
        );
        OnBottom(view.CloseButton, SmallButton.X / 2 + Theme.Theme.Spacing);
        var level = Button(kit, body, "Level", CheatTexts.Level, ButtonStyle.Gold, SmallButton);
        OnBottom(level, -SmallButton.X * 1.5f - Theme.Theme.Spacing * 2);
        // Level has its own component and needs no CheatSources, unlike the buttons made by
        // CheatButton.
        var cheat = level.SceneObject.AddComponent<LevelCheatButton>();
        cheat.Dialog = parametersDialog;
        cheat.TitleKey = CheatTexts.LevelTitle;
        cheat.Button = level;
        DropdownCheats(kit, inject, body, screens);
        return view.SceneObject;
    }

    // Cheats that pick among the game's quests, stages and types, each ending in what a player can do.
    private static void DropdownCheats(
        UiKit kit,
        TemplateInjector inject,
        SceneObject body,
        UiDefinitions screens
    )
    {
        var dialog = screens.TypeOf(CheatMenuScreens.Parameters);
        // The tree's pass fills components, not what they hold, so the buttons' shared sources are filled here.
        var sources = new CheatSources
        {
            QuestsScreen = screens.TypeOf(Game.Quests.QuestScreens.Log),
            TypeTooltip = screens.TypeOf(Game.UI.Tooltips.TooltipScreens.Header),
        };
        inject.Inject(sources);
        CheatButton(
            kit,
            body,
            "Quest",
            CheatTexts.Quest,
            -1,
            sources,
            dialog,
            DropdownCheat.OpenQuest,
            CheatTexts.QuestTitle
        );
        CheatButton(
            kit,
            body,
            "Stage",
            CheatTexts.Stage,
            0,
            sources,
            dialog,
            DropdownCheat.TravelToStage,
            CheatTexts.StageTitle
        );
        CheatButton(
            kit,
            body,
            "Type",
            CheatTexts.Type,
            1,
            sources,
            dialog,
            DropdownCheat.ShowType,
            CheatTexts.TypeTitle
        );
    }

    /// <summary>
    /// Column counts from the middle of the row: -1, 0 and 1 put the button at -(200 + spacing), 0
    /// and 200 + spacing. The button only carries the settings; which cheat runs is told by the
    /// DropdownCheat value.
    /// </summary>
    private static void CheatButton(
        UiKit kit,
        SceneObject body,
        string name,
        string key,
        int column,
        CheatSources sources,
        UiViewType? dialog,
        DropdownCheat cheat,
        string titleKey
    )
    {
        var button = At(
            Button(kit, body, name, key, ButtonStyle.Gold, SmallButton),
            column * (SmallButton.X + Theme.Theme.Spacing),
            CheatRowY
        );
        var asker = button.SceneObject.AddComponent<CheatDialogButton>();
        asker.Sources = sources;
        asker.Dialog = dialog;
        asker.Cheat = cheat;
        asker.TitleKey = titleKey;
        asker.Button = button;
    }

    internal static void Caption(SceneObject body, string name, string key, float y)
    {
        var caption = PlainText(body, name, CaptionSize, alignment: TextAnchor.MiddleRight);
        caption.Key = key;
        At(caption, CaptionX, y);
    }

    /// <summary>A well with a label, at (<paramref name="x"/>, <paramref name="y"/>).</summary>
    public static SceneObject Field(UiKit kit, SceneObject body, string name, float x, float y)
    {
        var box = UiObjects.CreateRect(name, body, FieldSize);
        box.AnchoredPosition = new Vector2(x, y);
        kit.Sliced(box.SceneObject, ThemeImages.Well);
        // Callers find this child by the name "Text", so renaming it breaks both the name input
        // and the dropdown. FieldInset is taken off the whole size, 520 x 96 to 480 x 56, which
        // leaves 20 on each side.
        var text = UiObjects.CreateRect(
            "Text",
            box.SceneObject,
            FieldSize - new Vector2(FieldInset)
        );
        var label = text.SceneObject.AddComponent<Label>();
        label.FontSize = FieldFont;
        label.FontStyle = Theme.Theme.BodyFace;
        label.Color = Theme.Theme.Ink;
        label.Alignment = TextAnchor.MiddleCenter;
        // A name shows as typed.
        label.Wrap = false;
        // With rich text on, markup characters in a name could be taken as formatting.
        label.RichText = false;
        return box.SceneObject;
    }

    /// <summary>A field between two arrows that step through its options, at height <paramref name="y"/>.</summary>
    internal static CheatDropdown Dropdown(UiKit kit, SceneObject body, string name, float y)
    {
        var box = Field(kit, body, name, FieldX, y);
        var dropdown = box.AddComponent<CheatDropdown>();
        dropdown.Caption = box.FindChild("Text")!.GetComponent<Label>();
        // Distance from the field's middle to an arrow's middle: 260 + 12 + 48 = 320. The arrows
        // are children of the field, so they move with it.
        var half = FieldSize.X / 2 + ArrowGap + ArrowSize.X / 2;
        // The click action given here does nothing; the dropdown gets the button itself through
        // its property.
        dropdown.PreviousButton = At(
            kit.Button(box, "Previous", ButtonStyle.Gold, () => { }, ArrowSize),
            -half,
            0
        );
        // The arrow signs are set straight on the label, not through a text key, as they need no
        // translation. The kit's button must have a child named "Caption" or this fails.
        dropdown.PreviousButton.SceneObject.FindChild("Caption")!.GetComponent<Label>()!.Text = "<";
        dropdown.NextButton = At(
            kit.Button(box, "Next", ButtonStyle.Gold, () => { }, ArrowSize),
            half,
            0
        );
        dropdown.NextButton.SceneObject.FindChild("Caption")!.GetComponent<Label>()!.Text = ">";
        return dropdown;
    }
}
