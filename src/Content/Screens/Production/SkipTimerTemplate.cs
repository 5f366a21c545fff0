using System.Drawing;
using System.Numerics;
using Brindor.Content.Theme;
using Brindor.Engine.Scenes;
using Brindor.Engine.UI;
using Brindor.Game.Localization.Timers;
using Brindor.Game.Production.SkipTimer;
using Brindor.Game.UI.Progress;
using static Brindor.Content.Screens.AppShell.ShellParts;
using static Brindor.Content.Screens.Production.ProductionParts;

namespace Brindor.Content.Screens.Production;

/// <summary>
/// The small panel over an object with a running timer: its good, the time left, and a row of ways to finish now.
/// A tap beside the panel lets it go.
/// </summary>
internal static class SkipTimerTemplate
{
    private static readonly Vector2 PanelSize = new(700, 580);
    private static readonly Vector2 RowButtonSize = new(250, 96);
    private static readonly Vector2 BarSize = new(300, 26);
    private static readonly Vector2 GiftBarSize = new(440, 40);
    private const float GoodIconSize = 120;
    private const float ConsumableIconSize = 56;

    // Rows of the body, top down, by their middles; the boost's caption goes under the button row.
    private const float GoodRowY = 60;
    private const float GiftsY = -52;
    private const float ButtonRowY = -150;
    private const float ButtonAcross = 150;
    private const float BoostCaptionHeight = 40;
    private const float BoostCaptionGap = 4;

    // The line that says what the boost button does; the button's own caption is its price.
    private const string BoostCaption = "BoostCaption";

    // The panel stands this far above the object's foot, in world units.
    private const float PanelHeight = 3.2f;

    public static SceneObject Build(UiKit kit)
    {
        var root = ScreenRoot<SkipTimerRootView>("SkipTimer");
        var dismiss = Backdrop(root.SceneObject, Color.Transparent, "Dismiss");
        root.DismissButton = dismiss.SceneObject.AddComponent<Button>();

        var panel = kit.Panel(root.SceneObject, PanelSize);
        var view = panel.Rect.SceneObject.AddComponent<SkipTimerView>();
        root.View = view;
        view.Panel = panel.Rect;
        view.HeightOffset = PanelHeight;
        view.HudClearance = Hud.HudParts.TopRow;
        view.IconOf = IconsOf(kit);
        view.ZoneTypeNameText = kit.Title(panel, string.Empty);
        view.ZoneTypeNameText.FontSize = Theme.Theme.TitleSize * 0.75f;
        var body = panel.Body.SceneObject;

        Production(kit, body, view);
        Gifts(kit, body, view);
        Buttons(kit, body, view);
        return root.SceneObject;
    }

    // The good and its amount on the left, the time left over its bar on the right.
    private static void Production(UiKit kit, SceneObject body, SkipTimerView view)
    {
        var group = UiObjects.CreateRect("Production", body, new Vector2(PanelSize.X - 80, 150));
        group.AnchoredPosition = new Vector2(0, GoodRowY);
        view.ProductionGroup = group.SceneObject;
        kit.Sliced(group.SceneObject, ThemeImages.Well).RaycastTarget = false;
        view.GoodIcon = Picture(group.SceneObject, GoodIconSize, new Vector2(-200, 0));
        var amount = kit.RichLabel(group.SceneObject, string.Empty, 36, "Amount");
        amount.Alignment = TextAnchor.MiddleLeft;
        amount.RaycastTarget = false;
        Place(amount.SceneObject, new Vector2(90, 50), new Vector2(-95, -40));
        view.GoodAmount = amount;

        var timer = kit.RichLabel(group.SceneObject, string.Empty, 40, "Timer");
        timer.Alignment = TextAnchor.MiddleCenter;
        timer.RaycastTarget = false;
        Place(timer.SceneObject, new Vector2(BarSize.X, 56), new Vector2(90, 25));
        var fillImage = ProgressFill(group.SceneObject, BarSize, new Vector2(90, -30));
        var cooldown = group.SceneObject.AddComponent<CooldownView>();
        cooldown.ProgressType = TimerView.Progress.Filling;
        view.CooldownView = cooldown;
        view.TimerText = timer;
        view.TimerFill = fillImage;
    }

    // An animal's gifts so far, as a gold bar with its count.
    private static void Gifts(UiKit kit, SceneObject body, SkipTimerView view)
    {
        var track = UiObjects.CreateRect("Gifts", body, GiftBarSize);
        track.AnchoredPosition = new Vector2(0, GiftsY);
        kit.Sliced(track.SceneObject, ThemeImages.Well);
        var fill = UiObjects.CreateRect("Fill", track.SceneObject, GiftBarSize - new Vector2(12));
        fill.AnchorMin = fill.AnchorMax = fill.Pivot = new Vector2(0, 0.5f);
        fill.AnchoredPosition = new Vector2(6, 0);
        fill.SceneObject.AddComponent<Image>().Color = Theme.Theme.Gold;
        var bar = track.SceneObject.AddComponent<ProgressBarSizeDeltaView>();
        bar.Progressbar = fill;
        bar.SaveProgresBarSize();
        var count = kit.RichLabel(track.SceneObject, string.Empty, 30, "Count");
        count.Alignment = TextAnchor.MiddleCenter;
        count.RaycastTarget = false;
        count.SceneObject.GetRect().SizeDelta = GiftBarSize;
        bar.TextElement = count;
        view.AnimalGiftProgress = bar;
        view.ProgressCounterGroup = track.SceneObject;
        track.SceneObject.SetActive(false);
    }

    // The skip item on the left, gems on the right; fuel takes the item's place, the boost the gems'.
    private static void Buttons(UiKit kit, SceneObject body, SkipTimerView view)
    {
        var group = UiObjects.CreateRect(
            "Buttons",
            body,
            new Vector2(PanelSize.X - 80, RowButtonSize.Y)
        );
        group.AnchoredPosition = new Vector2(0, ButtonRowY);
        view.ButtonGroup = group.SceneObject;

        var consume = kit.Button(
            group.SceneObject,
            "UseItem",
            ButtonStyle.Green,
            () => { },
            RowButtonSize
        );
        consume.OnClick.RemoveAllListeners();
        consume.SceneObject.GetRect().AnchoredPosition = new Vector2(-ButtonAcross, 0);
        var caption = consume.SceneObject.FindChild("Caption")!.GetComponent<Label>()!;
        caption.Alignment = TextAnchor.MiddleRight;
        view.UseConsumableButton = consume;
        view.UseConsumableButtonText = caption;

        var refuel = kit.Button(
            group.SceneObject,
            "Refuel",
            ButtonStyle.Green,
            () => { },
            RowButtonSize
        );
        refuel.OnClick.RemoveAllListeners();
        refuel.SceneObject.GetRect().AnchoredPosition = new Vector2(-ButtonAcross, 0);
        var refuelCaption = refuel.SceneObject.FindChild("Caption")!;
        refuelCaption.AddComponent<Game.Localization.Components.LocalizedPlainText>().Key =
            ProductionTexts.Refuel;
        refuelCaption.GetComponent<Label>()!.Alignment = TextAnchor.MiddleRight;
        view.RefuelButton = refuel;
        refuel.SceneObject.SetActive(false);
        // The skip item's picture, or the fuel's, on the left of whichever of the two buttons shows.
        view.ZoneTypeNameIcon = Picture(
            group.SceneObject,
            ConsumableIconSize,
            new Vector2(-ButtonAcross - RowButtonSize.X / 2 + 44, 4)
        );

        view.SkipTimerButton = PriceButton(
            kit,
            group.SceneObject,
            "SkipTimer",
            ButtonStyle.Gold,
            RowButtonSize
        );
        view.SkipTimerButton.SceneObject.GetRect().AnchoredPosition = new Vector2(ButtonAcross, 0);

        // The boost stands outside the skip row, where the gem skip would be.
        var boost = UiObjects
            .CreateRect("Boost", body, Vector2.Zero)
            .SceneObject.AddComponent<BoostAnimalView>();
        boost.Button = PriceButton(
            kit,
            boost.SceneObject,
            "BoostButton",
            ButtonStyle.Gold,
            RowButtonSize
        );
        boost.Button.SceneObject.GetRect().AnchoredPosition = new Vector2(ButtonAcross, ButtonRowY);
        // Under the button: above it the gift bar takes the room.
        var label = Text(
            boost.Button.SceneObject,
            BoostCaption,
            ProductionTexts.Boost,
            new Vector2(RowButtonSize.X, BoostCaptionHeight),
            28
        );
        label.SceneObject.GetRect().AnchoredPosition = new Vector2(
            0,
            -(RowButtonSize.Y + BoostCaptionHeight) / 2 - BoostCaptionGap
        );
        boost.Button.SceneObject.SetActive(false);
        view.BoostAnimalView = boost;
    }
}
