/*
 * Builds the dialog that asks for a cheat's parameter before it is run. Build lays out the frame,
 * headline and two buttons, and fills a Content object with four alternative widgets: a number, a
 * quest, a stage and a type. All four start inactive and overlap in the same area, so they are
 * meant to be shown one at a time. The quest, stage and type widgets share the helpers for their
 * root, filter field and dropdown, which keeps their rows at the same heights.
 */
using System.Numerics;
using Brindor.Content.Theme;
using Brindor.Engine.Scenes;
using Brindor.Engine.UI;
using Brindor.Game.AppShell.Cheats;
using Brindor.Game.AppShell.Cheats.Widgets;
using static Brindor.Content.Screens.AppShell.ShellParts;

namespace Brindor.Content.Screens.Cheats;

/// <summary>A framed dialog: the cheat's headline, the widget that asks its parameter, and run and cancel buttons.</summary>
internal static class CheatParametersDialogTemplate
{
    private static readonly Vector2 PanelSize = new(1300, 700);
    private static readonly Vector2 HeadlineSize = new(780, 80);
    /// <summary>
    /// Heights of the rows from the panel's middle: headline 200, filter 80, choice -40, toggle
    /// -150. A widget that lacks a row leaves its place empty and the others do not move up.
    /// </summary>
    private const float HeadlineY = 200;
    private const float FilterY = 80;
    private const float ChoiceY = -40;
    private const float ToggleY = -150;
    private const float ToggleX = 20;
    private static readonly Vector2 SmallButton = new(220, Theme.Theme.ButtonHeight);

    public static SceneObject Build(UiKit kit)
    {
        var view = ScreenRoot<CheatParametersDialogView>("CheatParametersDialog");
        Backdrop(view.SceneObject, GameStateCheatMenuTemplate.Dim);
        var panel = kit.Panel(view.SceneObject, PanelSize);
        var body = panel.Body.SceneObject;
        view.Headline = kit.RichLabel(body, string.Empty, Theme.Theme.TitleSize * 0.8f, "Headline");
        view.Headline.FontStyle = Theme.Theme.TitleFace;
        view.Headline.Alignment = TextAnchor.MiddleCenter;
        var headline = view.Headline.SceneObject.GetRect();
        headline.SizeDelta = HeadlineSize;
        headline.AnchoredPosition = new Vector2(0, HeadlineY);

        // Stretched over the body, so positions inside a widget are measured from the same middle
        // as the headline's.
        var content = UiObjects.CreateRect("Content", body, Vector2.Zero);
        content.Stretch();
        view.Content = content.SceneObject;
        // The number widget needs no separate root: the field's own box carries both the input and
        // the IntWidget, and it is the box that is switched off.
        var number = GameStateCheatMenuTemplate.Field(kit, content.SceneObject, "Number", 0, 0);
        var input = number.AddComponent<InputField>();
        input.TextComponent = number.FindChild("Text")!.GetComponent<Label>();
        number.AddComponent<IntWidget>().Input = input;
        number.SetActive(false);
        QuestWidget(kit, content.SceneObject);
        StageWidget(kit, content.SceneObject);
        TypeWidget(kit, content.SceneObject);

        view.ExecuteButton = Button(
            kit,
            body,
            "Run",
            CheatTexts.Run,
            ButtonStyle.Green,
            SmallButton
        );
        // Run and cancel are mirrored about the middle at 110 + Spacing each way, which leaves
        // twice the spacing between them.
        OnBottom(view.ExecuteButton, SmallButton.X / 2 + Theme.Theme.Spacing);
        view.CancelButton = Button(
            kit,
            body,
            "Cancel",
            CheatTexts.Cancel,
            ButtonStyle.Gold,
            SmallButton
        );
        OnBottom(view.CancelButton, -SmallButton.X / 2 - Theme.Theme.Spacing);
        return view.SceneObject;
    }

    private static void QuestWidget(UiKit kit, SceneObject content)
    {
        var root = WidgetRoot(content, "Quest");
        // The root is already inactive here, so the widget's filter, dropdown and toggle are all
        // assigned before it can first wake.
        var widget = root.AddComponent<QuestWidget>();
        widget.FilterInputField = FilterField(kit, root);
        widget.QuestDropdown = Choice(kit, root);
        var toggle = AppShell.ServerSelectionTemplate.Switch(
            kit,
            root,
            "CurrentStageOnly",
            CheatTexts.CurrentStageOnly
        );
        // Moves the toggle's parent and not the toggle itself, so that anything else under that
        // parent keeps its place beside it.
        toggle.SceneObject.Parent!.GetRect().AnchoredPosition = new Vector2(ToggleX, ToggleY);
        widget.CurrentStageOnlyToggle = toggle;
    }

    private static void StageWidget(UiKit kit, SceneObject content)
    {
        var root = WidgetRoot(content, "Stage");
        // Only a dropdown: this widget has no filter, so its list is offered whole at the usual
        // choice height.
        root.AddComponent<StageIdWidget>().DropDown = Choice(kit, root);
    }

    private static void TypeWidget(UiKit kit, SceneObject content)
    {
        var root = WidgetRoot(content, "Type");
        var widget = root.AddComponent<ZoneTypeWidget>();
        widget.FilterInputField = FilterField(kit, root);
        widget.TypeDropdown = Choice(kit, root);
    }

    private static SceneObject WidgetRoot(SceneObject content, string name)
    {
        var root = UiObjects.CreateRect(name, content, Vector2.Zero);
        root.Stretch();
        // Asleep until the dialog opens it with its data source: a dropdown widget fetches when it wakes.
        root.SceneObject.SetActive(false);
        return root.SceneObject;
    }

    /// <summary>
    /// Places caption and box at the same height, then links the input to the box's "Text" child,
    /// which Field must have made.
    /// </summary>
    private static InputField FilterField(UiKit kit, SceneObject root)
    {
        GameStateCheatMenuTemplate.Caption(root, "FilterCaption", CheatTexts.Filter, FilterY);
        var box = GameStateCheatMenuTemplate.Field(
            kit,
            root,
            "Filter",
            GameStateCheatMenuTemplate.FieldX,
            FilterY
        );
        var input = box.AddComponent<InputField>();
        input.TextComponent = box.FindChild("Text")!.GetComponent<Label>();
        return input;
    }

    /// <summary>
    /// The same child names recur in each widget without clashing, because every call gets its own
    /// root.
    /// </summary>
    private static CheatDropdown Choice(UiKit kit, SceneObject root)
    {
        GameStateCheatMenuTemplate.Caption(root, "ChoiceCaption", CheatTexts.Choice, ChoiceY);
        return GameStateCheatMenuTemplate.Dropdown(kit, root, "Choice", ChoiceY);
    }
}
