/*
 * Registers the settings screen, the exit dialog and the help, support and performance dialogs,
 * each as an id paired with a factory that builds its scene tree. A factory makes a root carrying
 * a view component, adds a titled panel, fills its body and hands the finished controls to the
 * view. Toggles, slider and fact labels leave here without handlers or values, so the view has to
 * supply both. SettingsMore builds the other dialogs and adds to the settings root once
 * SettingsScreen has returned it. Positions count from the middle of the body with y upwards, and
 * helpers share the row and column constants.
 */
using System.Drawing;
using System.Numerics;
using Brindor.Content.Screens.Cheats;
using Brindor.Content.Theme;
using Brindor.Engine.Scenes;
using Brindor.Engine.UI;
using Brindor.Game.AppShell.Cheats;
using Brindor.Game.Device;
using Brindor.Game.Performance;
using Brindor.Game.Settings;
using Brindor.Game.Tutorial.Restriction;
using Brindor.Game.UI.Catalogue;
using Brindor.Game.UI.Commands;
using Brindor.Game.UI.Restriction;
using Brindor.Game.UI.Screens;
using Brindor.Modules.StateCharts.Factory;
using static Brindor.Content.Screens.AppShell.ShellParts;

namespace Brindor.Content.Screens.Settings;

/// <summary>The settings screen (music, sounds, graphics, version and player) and the back key's exit dialog.</summary>
public sealed class SettingsScreens : ScreenTemplateGroup
{
    /// <inheritdoc/>
    public override void Register(TemplateInjector inject, ScreenTemplateKit kit)
    {
        // Checked before the kit's properties are read; the static overload checks the services it
        // receives in turn.
        ArgumentNullException.ThrowIfNull(kit);
        Register(kit.Screens, kit.RequiredTuning, inject, kit.Kit, kit.Application);
    }

    /// <summary>
    /// Alpha comes first: 0x88 is 136 of 255, so the colour is a little over half opaque. Both
    /// panels built here use it.
    /// </summary>
    private static readonly Color Dim = Color.FromArgb(0x88, 0x2A, 0x18, 0x08);

    // Wide and low, so that at the smallest window it stays clear of the HUD above and below.
    private static readonly Vector2 PanelSize = new(1500, 740);
    /// <summary>
    /// The width has to hold two ButtonSize buttons side by side with twice the theme's spacing
    /// between them, 720 units plus the gaps, inside the panel's frame.
    /// </summary>
    private static readonly Vector2 ExitSize = new(1000, 520);
    /// <summary>
    /// Half this width enters the position of the switches and the slider, so widening the labels
    /// moves those controls to the right as well.
    /// </summary>
    private static readonly Vector2 RowLabelSize = new(300, Theme.Theme.RowHeight);
    private static readonly Vector2 SwitchSize = new(220, 90);
    private static readonly Vector2 TrackSize = new(900, 36);
    private static readonly Vector2 KnobSize = new(70, 70);
    private static readonly Vector2 ButtonSize = new(360, Theme.Theme.ButtonHeight);
    private static readonly Vector2 CaptionSize = new(260, 48);
    private static readonly Vector2 FactSize = new(200, 44);

    // Rows from the body's middle: the two switches side by side, then the graphics slider, then the buttons.
    private const float SwitchRow = 185;
    /// <summary>
    /// The label and the slider both take this height, which keeps them on one line when it
    /// changes.
    /// </summary>
    private const float GraphicsRow = 85;
    /// <summary>
    /// Only handed on to SettingsMore.Add, so the buttons added there line up with the rows laid
    /// out here.
    /// </summary>
    private const float ButtonsRow = -65;
    /// <summary>
    /// The centre of the left labels, not their edge: at 300 wide they span -690 to -390. The
    /// version and player facts at the foot are placed from it too.
    /// </summary>
    private const float LeftLabelX = -540;
    private const float RightLabelX = 120;
    private const float SwitchGap = 40;

    // The sunken "Off" side keeps the palette's ink, so off reads as a choice, not as greyed out.
    private static readonly Vector2 SwitchKnob = new(74, 74);

    // From the panel's edge to its body.
    private const float Inset =
        ThemeImages.PanelMargin + Theme.Theme.FrameWidth + Theme.Theme.Padding / 2;

    /// <summary>Registers the settings' templates; the slider steps through <paramref name="tuning"/>'s levels.</summary>
    public static void Register(
        UiDefinitions screens,
        PerformanceTuningService tuning,
        TemplateInjector inject,
        UiKit kit,
        IApplicationControl? application = null
    )
    {
        ArgumentNullException.ThrowIfNull(screens);
        ArgumentNullException.ThrowIfNull(tuning);
        ArgumentNullException.ThrowIfNull(inject);
        ScreenTemplate.Register(
            inject,
            screens,
            (
                Game.Settings.SettingsScreens.Settings,
                () =>
                {
                    // The type lookups and the level count are read when this factory runs, not at
                    // registration. The settings type must be known by then, while the cheat
                    // menu's may be missing and is passed on as null.
                    var root = SettingsScreen(
                        kit,
                        tuning,
                        screens.TypeOf(Game.Settings.SettingsScreens.Settings)!,
                        screens.TypeOf(CheatMenuScreens.Menu)
                    );
                    // Needs the finished root, so it comes after SettingsScreen; application may
                    // be null here, as the parameter is optional.
                    SettingsMore.Add(kit, screens, root, application, ButtonsRow);
                    return root;
                }
            ),
            (Game.Help.HelpScreens.Dialog, () => SettingsMore.HelpDialog(kit)),
            (Game.Support.SupportScreens.Support, () => SettingsMore.Support(kit)),
            (
                Game.Settings.SettingsScreens.PerformanceSettings,
                () => SettingsMore.Performance(kit)
            ),
            (Game.Settings.SettingsScreens.Exit, () => Exit(kit))
        );
    }

    /// <summary>
    /// Builds the tree from the top row to the foot and returns the root, not the body, because the
    /// view component sits on the root.
    /// </summary>
    private static SceneObject SettingsScreen(
        UiKit kit,
        PerformanceTuningService tuning,
        UiViewType type,
        UiViewType? cheatMenu = null
    )
    {
        var view = ScreenRoot<SettingsView>("Settings");
        var body = TitledPanel(kit, view.SceneObject, PanelSize, SettingsTexts.Title, Dim);

        Row(body, SettingsTexts.Music, LeftLabelX, SwitchRow);
        // The switch gets the same x and y as its label and works out its own offset from them, so
        // the two calls of a row must agree.
        view.ButtonToggleMusic = Switch(kit, body, "Music", LeftLabelX, SwitchRow);
        Row(body, SettingsTexts.Sound, RightLabelX, SwitchRow);
        view.ButtonToggleSound = Switch(kit, body, "Sound", RightLabelX, SwitchRow);
        Row(body, SettingsTexts.Graphics, LeftLabelX, GraphicsRow);
        // Only the number of levels is passed, to place the captions; no level is chosen here.
        view.GraphicsQualitySlider = QualitySlider(kit, body, tuning.Levels.Count);

        // Along the foot either side of the close button.
        var foot = -PanelSize.Y / 2 + Inset + Theme.Theme.ButtonHeight / 2;
        // The foot line above is measured from the body's middle, whereas the close button is
        // anchored to the bottom edge; both lie half a button height above the body's foot. The
        // player's caption stands at 540 - 200 = 340, which puts its value near 540, mirroring the
        // version's caption at -540.
        view.TextVersion = Fact(body, "Version", SettingsTexts.Version, LeftLabelX, foot);
        view.TextPlayerId = Fact(
            body,
            "PlayerId",
            SettingsTexts.Player,
            -LeftLabelX - FactSize.X,
            foot
        );

        var close = Button(kit, body, "Close", SettingsTexts.Close, ButtonStyle.Gold, ButtonSize);
        FromBottom(close.SceneObject.GetRect(), Theme.Theme.ButtonHeight / 2);
        // OpenButton may give null, and then no button is placed. Otherwise it stands one button
        // width plus the spacing to the left, which leaves just the spacing between two equally
        // wide buttons.
        if (CheatScreens.OpenButton(kit, body, cheatMenu, ButtonSize) is { } developer)
            OnBottom(developer, -ButtonSize.X - Theme.Theme.Spacing);
        // The close button is not handed to the view as the toggles are; this component carries
        // the view type it is meant for.
        var closing = close.SceneObject.AddComponent<CloseUiCommandButton>();
        closing.View = type;
        return view.SceneObject;
    }

    private static SceneObject Exit(UiKit kit)
    {
        var view = ScreenRoot<ExitGameView>("Exit");
        var body = TitledPanel(kit, view.SceneObject, ExitSize, SettingsTexts.ExitTitle, Dim);
        var text = Text(
            body,
            "Message",
            SettingsTexts.ExitBody,
            new Vector2(ExitSize.X - 160, 160)
        );
        // Raised 30 above the middle to leave more room for the buttons at the foot.
        text.SceneObject.GetRect().AnchoredPosition = new Vector2(0, 30);
        view.CancelButton = Button(
            kit,
            body,
            "Stay",
            SettingsTexts.ExitStay,
            ButtonStyle.Green,
            ButtonSize
        );
        // Half a button plus the spacing to each side of the middle: 180 plus the spacing here and
        // its negative for the other button, so the gap between them is twice the spacing.
        OnBottom(view.CancelButton, ButtonSize.X / 2 + Theme.Theme.Spacing);
        view.CloseAppButton = Button(
            kit,
            body,
            "Leave",
            SettingsTexts.ExitLeave,
            ButtonStyle.Gold,
            ButtonSize
        );
        OnBottom(view.CloseAppButton, -ButtonSize.X / 2 - Theme.Theme.Spacing);
        // The back key offers the dialog during the tutorial too, whose hand frees only what it points at.
        view.CancelButton.SceneObject.Tag(InputRestrictionService.NotInputRestrictedTag);
        view.CloseAppButton.SceneObject.Tag(InputRestrictionService.NotInputRestrictedTag);
        return view.SceneObject;
    }

    /// <summary>
    /// The key serves both as the object's name and as its text key, so renaming a key renames the
    /// label object too.
    /// </summary>
    private static void Row(SceneObject body, string key, float x, float y)
    {
        var label = Text(
            body,
            key,
            key,
            RowLabelSize,
            Theme.Theme.ButtonTextSize,
            Theme.Theme.TitleFace
        );
        label.SceneObject.GetComponent<Label>()!.Alignment = TextAnchor.MiddleLeft;
        label.SceneObject.GetRect().AnchoredPosition = new Vector2(x, y);
    }

    // A switch right of its label: off, a cream knob at the left of a sunken track with "Off" beside it; on, the
    // track fills green with the knob at the right and "On" beside it.
    private static Toggle Switch(UiKit kit, SceneObject body, string name, float labelX, float y)
    {
        var well = UiObjects.CreateRect(name + "Switch", body, SwitchSize);
        kit.Sliced(well.SceneObject, ThemeImages.Well);
        // Half the label, the gap and half the switch, as positions are centres: -540 + 150 + 40 +
        // 110 = -240 for the left switch and 420 for the right.
        well.AnchoredPosition = new Vector2(
            labelX + RowLabelSize.X / 2 + SwitchGap + SwitchSize.X / 2,
            y
        );
        var toggle = well.SceneObject.AddComponent<Toggle>();
        toggle.TargetGraphic = well.SceneObject.GetComponent<Image>();
        well.SceneObject.AddComponent<PressFeedback>();
        // The knob's travel from the middle, less a margin of 8: (220 - 74) / 2 - 8 = 65. The knob
        // then ends at 65 + 37 = 102, within the track's half width of 110.
        var side = (SwitchSize.X - SwitchKnob.X) / 2 - 8;
        SwitchKnobAt(kit, well.SceneObject, "OffKnob", ThemeImages.Card, -side);
        var off = Text(
            well.SceneObject,
            "Off",
            SettingsTexts.Off,
            new Vector2(SwitchSize.X - SwitchKnob.X - 16, CaptionSize.Y),
            Theme.Theme.BodySize,
            Theme.Theme.TitleFace
        );
        // The text is 220 - 74 - 16 = 130 wide and centred at 41, so it begins at -24, just clear
        // of the off knob, which ends at -28.
        off.SceneObject.GetRect().AnchoredPosition = new Vector2(SwitchKnob.X / 2 + 4, 3);
        // Four units smaller on each side, so the rim of the well stays visible around the green.
        // Nothing here hides the off knob and its text; this plate has to cover them while the
        // switch is on.
        var on = UiObjects.CreateRect("On", well.SceneObject, SwitchSize - new Vector2(8, 8));
        kit.Sliced(on.SceneObject, ThemeImages.GreenButton);
        // The green plate is 4 narrower on each side than the well, so the knob moves in by 4 to
        // keep the same margin of 8.
        SwitchKnobAt(kit, on.SceneObject, "OnKnob", ThemeImages.Card, side - 4);
        var caption = Text(
            on.SceneObject,
            "Caption",
            SettingsTexts.On,
            new Vector2(SwitchSize.X - SwitchKnob.X - 16, CaptionSize.Y),
            Theme.Theme.BodySize,
            Theme.Theme.TitleFace,
            Theme.Theme.OnGreen
        );
        caption.SceneObject.GetRect().AnchoredPosition = new Vector2(-SwitchKnob.X / 2, 3);
        // Knob and caption are children of the plate, so the toggle shows or hides the whole "On"
        // look through this one object.
        toggle.Graphic = on.SceneObject;
        // Sound is on unless the player turned it off, so opening the screen changes nothing then.
        toggle.SetIsOnWithoutNotify(true);
        return toggle;
    }

    private static void SwitchKnobAt(
        UiKit kit,
        SceneObject parent,
        string name,
        string picture,
        float x
    )
    {
        var knob = UiObjects.CreateRect(name, parent, SwitchKnob);
        // The knob ignores pointer hits so that it does not take presses meant for the switch
        // beneath it.
        kit.Sliced(knob.SceneObject, picture).RaycastTarget = false;
        knob.AnchoredPosition = new Vector2(x, 0);
    }

    // Whole steps from the fastest level at the left to the prettiest, and automatic tuning at the right end;
    // each caption stands under the knob's place for its step.
    private static Slider QualitySlider(UiKit kit, SceneObject body, int levels)
    {
        var track = UiObjects.CreateRect("GraphicsQuality", body, TrackSize);
        kit.Sliced(track.SceneObject, ThemeImages.Well);
        // The same sum as for a switch, with the track's half width: -540 + 150 + 40 + 450 = 100.
        // The track thus starts at -350, level with the left edge of the music switch.
        track.AnchoredPosition = new Vector2(
            LeftLabelX + RowLabelSize.X / 2 + SwitchGap + TrackSize.X / 2,
            GraphicsRow
        );
        var fill = UiObjects.CreateRect("Fill", track.SceneObject, Vector2.Zero);
        kit.Sliced(fill.SceneObject, ThemeImages.GreenButton);
        var knob = UiObjects.CreateRect("Knob", track.SceneObject, KnobSize);
        kit.Sliced(knob.SceneObject, ThemeImages.GoldButton);
        var slider = track.SceneObject.AddComponent<Slider>();
        slider.FillRect = fill;
        slider.HandleRect = knob;
        slider.TargetGraphic = knob.SceneObject.GetComponent<Image>();
        // The view's steps run 1 (the last, fastest level) to levels + 1 (automatic).
        var steps = Math.Max(levels, 1);
        // Steps count from 0 here, one less than the view's. With three levels the captions stand
        // at -450, 150 and 450, for the view's steps 1, 3 and 4. With a single level, Fastest and
        // Best both fall on the left end.
        foreach (
            var (key, step) in new[]
            {
                (SettingsTexts.Fastest, 0),
                (SettingsTexts.Best, steps - 1),
                (SettingsTexts.Automatic, steps),
            }
        )
        {
            var caption = Text(
                track.SceneObject,
                key,
                key,
                CaptionSize,
                Theme.Theme.BodySize * 0.75f,
                colour: Theme.Theme.InkSoft
            );
            caption.SceneObject.GetRect().AnchoredPosition = new Vector2(
                -TrackSize.X / 2 + TrackSize.X * step / steps,
                -KnobSize.Y
            );
        }
        // No range or value is set on the slider here; the captions are right only while the view
        // uses the steps described above.
        return slider;
    }

    // A caption and a value the view writes itself: the version and the player's number are not translated.
    private static Label Fact(SceneObject body, string name, string captionKey, float x, float y)
    {
        // Only the caption goes through a text key. It is aligned right and the value left, so the
        // two meet at the narrow gap between their boxes.
        var caption = Text(
            body,
            name + "Caption",
            captionKey,
            FactSize,
            Theme.Theme.BodySize * 0.8f,
            colour: Theme.Theme.InkSoft
        );
        caption.SceneObject.GetComponent<Label>()!.Alignment = TextAnchor.MiddleRight;
        caption.SceneObject.GetRect().AnchoredPosition = new Vector2(x, y);
        var rect = UiObjects.CreateRect(name, body, FactSize);
        rect.AnchoredPosition = new Vector2(x + FactSize.X + Theme.Theme.Spacing / 2, y);
        var label = rect.SceneObject.AddComponent<Label>();
        label.FontSize = Theme.Theme.BodySize * 0.8f;
        label.Color = Theme.Theme.InkSoft;
        label.Alignment = TextAnchor.MiddleLeft;
        // Returned without text, for the view to fill in.
        return label;
    }
}
