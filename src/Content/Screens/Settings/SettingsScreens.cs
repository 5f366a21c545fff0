using System.Drawing;
using System.Numerics;
using Brindor.Content.Screens.Cheats;
using Brindor.Content.Theme;
using Brindor.Engine.Scenes;
using Brindor.Engine.UI;
using Brindor.Game.AppShell.Shared;
using Brindor.Game.Composition;
using Brindor.Game.Localization.Components;
using Brindor.Game.Settings;
using Brindor.Game.UI.Catalogue;
using Brindor.Game.UI.Commands;
using Brindor.Game.UI.Screens;
using static Brindor.Content.Screens.AppShell.ShellParts;

namespace Brindor.Content.Screens.Settings;

/// <summary>The settings screen (music, sounds, graphics, version and player) and the back key's exit dialog.</summary>
public static class SettingsScreens
{
    private const string KeyPrefix = "Screens/Settings/";

    private static readonly Color Dim = Color.FromArgb(0x88, 0x2A, 0x18, 0x08);
    private static readonly Vector2 PanelSize = new(1100, 940);
    private static readonly Vector2 ExitSize = new(1000, 520);
    private static readonly Vector2 RowLabelSize = new(360, Theme.Theme.RowHeight);
    private static readonly Vector2 SwitchSize = new(220, 90);
    private static readonly Vector2 TrackSize = new(520, 36);
    private static readonly Vector2 KnobSize = new(70, 70);
    private static readonly Vector2 ButtonSize = new(360, Theme.Theme.ButtonHeight);
    private static readonly Vector2 CaptionSize = new(260, 48);
    private static readonly Vector2 FactSize = new(300, 44);
    private const float RowStep = 130;
    private const float FirstRow = 300;
    private const float LabelX = -300;
    private const float ControlX = 180;

    public static void Register(
        UiDefinitions screens,
        MainInstaller main,
        UiKit kit,
        IApplicationControl? application = null
    )
    {
        ArgumentNullException.ThrowIfNull(screens);
        ArgumentNullException.ThrowIfNull(main);
        UseTemplate(
            screens.SettingsScreenUi,
            KeyPrefix,
            () =>
            {
                var root = SettingsScreen(
                    kit,
                    main,
                    screens.SettingsScreenUi!,
                    screens.GameStateCheatMenuUi
                );
                SettingsMore.Add(
                    kit,
                    main,
                    screens,
                    root,
                    application,
                    FirstRow - 3 * RowStep - 10
                );
                return root;
            }
        );
        UseTemplate(screens.HelpDialogPanelUi, KeyPrefix, () => SettingsMore.HelpDialog(kit, main));
        UseTemplate(
            screens.PerformanceSettingsScreenUi,
            KeyPrefix,
            () => SettingsMore.Performance(kit, main)
        );
        UseTemplate(screens.ExitPopUpUi, KeyPrefix, () => Exit(kit, main));
    }

    private static SceneObject SettingsScreen(
        UiKit kit,
        MainInstaller main,
        UiViewType type,
        UiViewType? cheatMenu = null
    )
    {
        var view = ScreenRoot<SettingsView>("Settings");
        view.MessageHub = main.MessageHub;
        view.AudioService = main.AudioService;
        view.PerformanceTuningService = main.PerformanceTuningService;
        view.PortalService = main.PortalServiceWrapper;
        view.SingleSignOnServiceHandlerWrapper = main.SingleSignOnServiceHandler;
        view.UiService = main.UiService;
        var body = TitledPanel(kit, view.SceneObject, PanelSize, SettingsTexts.Title, Dim);

        Row(body, SettingsTexts.Music, 0);
        view.ButtonToggleMusic = Switch(kit, body, "Music", 0);
        Row(body, SettingsTexts.Sound, 1);
        view.ButtonToggleSound = Switch(kit, body, "Sound", 1);
        Row(body, SettingsTexts.Graphics, 2);
        view.GraphicsQualitySlider = QualitySlider(kit, body, 2);

        view.TextVersion = Fact(
            body,
            "Version",
            SettingsTexts.Version,
            FirstRow - 5 * RowStep + 95
        );
        view.TextPlayerId = Fact(
            body,
            "PlayerId",
            SettingsTexts.Player,
            FirstRow - 5 * RowStep + 55
        );

        var close = Button(kit, body, "Close", SettingsTexts.Close, ButtonStyle.Gold, ButtonSize);
        FromBottom(close.SceneObject.GetRect(), Theme.Theme.ButtonHeight / 2);
        if (CheatScreens.OpenButton(kit, main, body, cheatMenu, ButtonSize) is { } developer)
            OnBottom(developer, -ButtonSize.X - Theme.Theme.Spacing);
        var closing = close.SceneObject.AddComponent<CloseUiCommandButton>();
        closing.MessageHub = main.MessageHub;
        closing.View = type;
        return view.SceneObject;
    }

    private static SceneObject Exit(UiKit kit, MainInstaller main)
    {
        var view = ScreenRoot<ExitGameView>("Exit");
        view.MessageHub = main.MessageHub;
        var body = TitledPanel(kit, view.SceneObject, ExitSize, SettingsTexts.ExitTitle, Dim);
        var text = Text(
            body,
            "Message",
            SettingsTexts.ExitBody,
            new Vector2(ExitSize.X - 160, 160)
        );
        text.SceneObject.GetRect().AnchoredPosition = new Vector2(0, 30);
        view.CancelButton = Button(
            kit,
            body,
            "Stay",
            SettingsTexts.ExitStay,
            ButtonStyle.Green,
            ButtonSize
        );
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
        return view.SceneObject;
    }

    private static void Row(SceneObject body, string key, int row)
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
        label.SceneObject.GetRect().AnchoredPosition = new Vector2(LabelX, RowY(row));
    }

    // A sunken well with a green "On" knob that shows while the switch is on.
    private static Toggle Switch(UiKit kit, SceneObject body, string name, int row)
    {
        var well = UiObjects.CreateRect(name + "Switch", body, SwitchSize);
        kit.Sliced(well.SceneObject, ThemeImages.Well);
        well.AnchoredPosition = new Vector2(ControlX - (TrackSize.X - SwitchSize.X) / 2, RowY(row));
        var toggle = well.SceneObject.AddComponent<Toggle>();
        toggle.TargetGraphic = well.SceneObject.GetComponent<Image>();
        well.SceneObject.AddComponent<PressFeedback>();
        // "Off" lies in the well; the green knob covers it while the switch is on.
        var off = Text(
            well.SceneObject,
            "Off",
            SettingsTexts.Off,
            CaptionSize,
            Theme.Theme.BodySize,
            Theme.Theme.TitleFace,
            Theme.Theme.InkSoft
        );
        off.SceneObject.GetRect().AnchoredPosition = new Vector2(0, 3);
        var knob = UiObjects.CreateRect("On", well.SceneObject, SwitchSize - new Vector2(16, 16));
        kit.Sliced(knob.SceneObject, ThemeImages.GreenButton);
        var caption = Text(
            knob.SceneObject,
            "Caption",
            SettingsTexts.On,
            CaptionSize,
            Theme.Theme.BodySize,
            Theme.Theme.TitleFace,
            Theme.Theme.OnGreen
        );
        caption.SceneObject.GetRect().AnchoredPosition = new Vector2(0, 3);
        toggle.Graphic = knob.SceneObject;
        // Sound is on unless the player turned it off, so opening the screen changes nothing then.
        toggle.SetIsOnWithoutNotify(true);
        return toggle;
    }

    // From the prettiest level on the left to the fastest, and automatic tuning at the right end.
    private static Slider QualitySlider(UiKit kit, SceneObject body, int row)
    {
        var track = UiObjects.CreateRect("GraphicsQuality", body, TrackSize);
        kit.Sliced(track.SceneObject, ThemeImages.Well);
        track.AnchoredPosition = new Vector2(ControlX, RowY(row));
        var fill = UiObjects.CreateRect("Fill", track.SceneObject, Vector2.Zero);
        kit.Sliced(fill.SceneObject, ThemeImages.GreenButton);
        var knob = UiObjects.CreateRect("Knob", track.SceneObject, KnobSize);
        kit.Sliced(knob.SceneObject, ThemeImages.GoldButton);
        var slider = track.SceneObject.AddComponent<Slider>();
        slider.FillRect = fill;
        slider.HandleRect = knob;
        slider.TargetGraphic = knob.SceneObject.GetComponent<Image>();
        foreach (
            var (key, across) in new[]
            {
                (SettingsTexts.Best, -TrackSize.X / 2),
                (SettingsTexts.Fastest, TrackSize.X / 6),
                (SettingsTexts.Automatic, TrackSize.X / 2),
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
            caption.SceneObject.GetRect().AnchoredPosition = new Vector2(across, -KnobSize.Y);
        }
        return slider;
    }

    // A caption and a value the view writes itself: the version and the player's number are not translated.
    private static Label Fact(SceneObject body, string name, string captionKey, float height)
    {
        var caption = Text(
            body,
            name + "Caption",
            captionKey,
            FactSize,
            Theme.Theme.BodySize * 0.8f,
            colour: Theme.Theme.InkSoft
        );
        caption.SceneObject.GetComponent<Label>()!.Alignment = TextAnchor.MiddleRight;
        caption.SceneObject.GetRect().AnchoredPosition = new Vector2(
            -FactSize.X / 2 - Theme.Theme.Spacing / 2,
            height
        );
        var rect = UiObjects.CreateRect(name, body, FactSize);
        rect.AnchoredPosition = new Vector2(FactSize.X / 2 + Theme.Theme.Spacing / 2, height);
        var label = rect.SceneObject.AddComponent<Label>();
        label.FontSize = Theme.Theme.BodySize * 0.8f;
        label.Color = Theme.Theme.InkSoft;
        label.Alignment = TextAnchor.MiddleLeft;
        return label;
    }

    private static float RowY(int row) => FirstRow - row * RowStep;
}
