/*
 * Assembles the loading screen's object tree and hands the parts that change at run time to the
 * LoadingScreen component on its root. Build lays the backdrop and title first, then the hint
 * panel, the caption, the progress bar and the account label, and assigns the hint, bar and
 * account parts to the component as it goes. AppShellScreens registers Build as the template for
 * the loading screen, and each call makes a fresh tree from the constants and the hint table.
 */
using System.Numerics;
using Brindor.Content.Icons;
using Brindor.Content.Theme;
using Brindor.Core.Utilities.Translation;
using Brindor.Engine.Scenes;
using Brindor.Engine.Text;
using Brindor.Engine.UI;
using Brindor.Game.AppShell.Loading;
using Brindor.Game.UI.Progress;
using static Brindor.Content.Screens.AppShell.ShellParts;

namespace Brindor.Content.Screens.AppShell;

/// <summary>
/// The loading screen: the game's name over a sunny meadow, a framed hint with its icon, and a golden bar that
/// fills in a sunken track, with the account id in the corner.
/// </summary>
internal static class LoadingScreenTemplate
{
    private static readonly Vector2 TitleSize = new(1400, 220);
    private const float TitleFontSize = 170;
    private const float TitleHeight = 195;
    private static readonly Vector2 TitleShadowOffset = new(0, -8);

    private static readonly Vector2 HintPanelSize = new(1240, 330);
    /// <summary>
    /// Height of the panel's lower edge: Build adds half the panel's height, 360 + 165 = 525,
    /// before placing it. TrackHeight and CaptionHeight are passed on as they stand.
    /// </summary>
    private const float HintPanelHeight = 360;
    private const float HintIconSize = 150;

    private static readonly Vector2 TrackSize = new(1100, 70);
    private const float TrackHeight = 170;
    private const float TrackInset = 10;
    private static readonly Vector2 CaptionSize = new(1100, 70);
    private const float CaptionHeight = 240;

    private static readonly Vector2 AccountSize = new(600, 60);
    private const float AccountFontSize = 30;
    private const float CornerGap = 40;

    /// <summary>Each hint with the icon that goes with it; hints without one show their text alone.</summary>
    private static readonly (string Key, string? Icon)[] Hints =
    [
        ("LoadingScreenHint.quests", GameIcons.Coin),
        ("LoadingScreenHint.regenerate", GameIcons.Energy),
        ("LoadingScreenHint.furnace", GameIcons.Stone),
        ("LoadingScreenHint.specialOrders", null),
        ("LoadingScreenHint.clear", GameIcons.Wood),
        ("LoadingScreenHint.multiStove", GameIcons.Wheat),
        ("LoadingScreenHint.guidance", null),
        ("LoadingScreenHint.vials", GameIcons.Berries),
    ];

    public static SceneObject Build(UiKit kit)
    {
        var screen = ScreenRoot<LoadingScreen>("LoadingScreen");
        var root = screen.SceneObject;
        Backdrop(root, Theme.Theme.GreenLight);
        Title(root);

        var panel = kit.Panel(root, HintPanelSize, "Hint");
        FromBottom(panel.Rect, HintPanelHeight + HintPanelSize.Y / 2);
        var icon = kit.Icon(panel.Body.SceneObject, GameIcons.Coin, HintIconSize);
        var iconRect = icon.SceneObject.GetRect();
        // Anchored to the middle of the body's left edge; an offset of half the icon's size, 75,
        // then puts its left side flush with that edge.
        iconRect.AnchorMin = iconRect.AnchorMax = new Vector2(0, 0.5f);
        iconRect.AnchoredPosition = new Vector2(HintIconSize / 2, 0);
        // The opening text is the first hint's, and the icon above is that hint's coin, so the two
        // agree before another hint is set. If the first entry of Hints changes, change the icon
        // too. The zero size is replaced by the stretch below.
        var hint = Text(panel.Body.SceneObject, "HintText", Hints[0].Key, Vector2.Zero);
        var hintRect = hint.SceneObject.GetRect();
        hintRect.Stretch();
        // On a stretched rect a negative size delta is a margin: the text is narrower than the
        // body by the icon's 150 plus the padding. The shift by half that amount moves the whole
        // margin to the left, where the icon stands.
        hintRect.SizeDelta = new Vector2(-(HintIconSize + Theme.Theme.Padding), 0);
        hintRect.AnchoredPosition = new Vector2((HintIconSize + Theme.Theme.Padding) / 2, 0);
        hint.SceneObject.GetComponent<Label>()!.AutoSize = true;
        screen.LoadingHintText = hint;
        screen.LoadingHintIcon = icon;
        // Icon names become sprites here through the kit. A hint without a name keeps a null icon,
        // so no lookup is made for it.
        screen.LoadingScreenHints =
        [
            .. Hints.Select(h => new LoadingScreen.LoadingHintDefinition(
                new TranslationKey(h.Key),
                h.Icon is null ? null : kit.Icons[h.Icon]
            )),
        ];

        var caption = Text(
            root,
            "Caption",
            AppShellTexts.LoadingCaption,
            CaptionSize,
            Theme.Theme.BodySize,
            FontStyle.Bold,
            Theme.Theme.GreenDark
        );
        FromBottom(caption.SceneObject.GetRect(), CaptionHeight);
        screen.Progress = Bar(kit, root);

        var account = UiObjects.CreateRect("AccountId", root, AccountSize);
        // With anchor and pivot both on the bottom right corner, the offset is the gap itself: 40
        // in from the right and 20 up from the bottom.
        account.AnchorMin = account.AnchorMax = account.Pivot = new Vector2(1, 0);
        account.AnchoredPosition = new Vector2(-CornerGap, CornerGap / 2);
        // A plain label without a translation key, since its text is an account id that is filled
        // in through the screen.
        var accountLabel = account.SceneObject.AddComponent<Label>();
        accountLabel.FontSize = AccountFontSize;
        accountLabel.Color = Theme.Theme.GreenDark;
        accountLabel.Alignment = TextAnchor.LowerRight;
        screen.AccountIdText = accountLabel;
        return root;
    }

    private static void Title(SceneObject root)
    {
        // The shadow comes first so that the title proper lies over it. Both use the same key, so
        // they read alike in any language.
        foreach (
            var (name, colour, offset) in new[]
            {
                ("TitleShadow", Theme.Theme.GreenDark, TitleShadowOffset),
                ("Title", Theme.Theme.OnGreen, Vector2.Zero),
            }
        )
        {
            var title = Text(
                root,
                name,
                AppShellTexts.LoadingTitle,
                TitleSize,
                TitleFontSize,
                FontStyle.Bold,
                colour
            );
            var rect = title.SceneObject.GetRect();
            rect.AnchorMin = rect.AnchorMax = new Vector2(0.5f, 1);
            // Measured down from the top edge: the title sits at -195 and its shadow at -203.
            rect.AnchoredPosition = new Vector2(0, -TitleHeight) + offset;
        }
    }

    // A gold fill that grows from the left inside a sunken track.
    private static ProgressBarSizeDeltaView Bar(UiKit kit, SceneObject root)
    {
        var track = UiObjects.CreateRect("ProgressTrack", root, TrackSize);
        FromBottom(track, TrackHeight);
        kit.Sliced(track.SceneObject, ThemeImages.Well);
        // The inset is taken off both sides, so a full fill measures 1080 by 50 inside the 1100 by
        // 70 track.
        var fill = UiObjects.CreateRect(
            "Fill",
            track.SceneObject,
            TrackSize - new Vector2(2 * TrackInset)
        );
        // The pivot on the left edge keeps that side fixed while the width changes; a centred
        // pivot would make the bar grow both ways.
        fill.AnchorMin = fill.AnchorMax = fill.Pivot = new Vector2(0, 0.5f);
        fill.AnchoredPosition = new Vector2(TrackInset, 0);
        fill.SceneObject.AddComponent<Image>().Color = Theme.Theme.Gold;
        var shine = UiObjects.CreateRect("Shine", fill.SceneObject, Vector2.Zero);
        // Anchored to fractions of the fill with no size of its own, so the shine follows the
        // fill's width. It covers 55% to 85% of the height, a strip 15 high on a fill of 50.
        shine.AnchorMin = new Vector2(0, 0.55f);
        shine.AnchorMax = new Vector2(1, 0.85f);
        shine.SizeDelta = Vector2.Zero;
        shine.SceneObject.AddComponent<Image>().Color = Theme.Theme.GoldLight;
        var bar = track.SceneObject.AddComponent<ProgressBarSizeDeltaView>();
        bar.Progressbar = fill;
        // Must follow the assignment of Progressbar, while the fill still has its full size,
        // because the call is given no size of its own.
        bar.SaveProgresBarSize();
        return bar;
    }
}
