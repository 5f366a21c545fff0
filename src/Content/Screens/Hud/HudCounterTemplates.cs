/*
 * Builds the scene trees of the top-row counters. A public method makes a root with its view
 * component, hangs a pill or badge on it, hands the view the pieces it has to update and returns
 * the root's scene object. Both currencies go through Currency, while energy and experience add a
 * bar from Bar and a counter that drives its fill. Horizontal places are chained from the right,
 * so a change to one width moves the counters left of it. Icons are also marked as drop targets,
 * which lets flying gains land on them.
 */
using System.Numerics;
using Brindor.Content.Icons;
using Brindor.Content.Theme;
using Brindor.Engine.Scenes;
using Brindor.Engine.UI;
using Brindor.Game.Hud.Buttons;
using Brindor.Game.Hud.Counters;
using Brindor.Game.UI.Commands;
using Brindor.Game.UI.DropsAnimation;
using Brindor.Game.UI.GameWidgets;
using Brindor.ZoneSimulation.Catalogue;
using static Brindor.Content.Screens.Hud.HudParts;

namespace Brindor.Content.Screens.Hud;

/// <summary>The HUD's counters across the top: experience and level on the left, coins, gems and energy on the right.</summary>
internal static class HudCounterTemplates
{
    /// <summary>
    /// Widths of the pill bodies alone: the icon sticks out past the left end, so the row offsets
    /// below add room for it.
    /// </summary>
    private const float CoinWidth = 250;
    private const float GemWidth = 210;
    private const float EnergyWidth = 300;

    private const float ProfileBadge = 124;
    private const float ProfileBarWidth = 300;
    private const float ProfileBarHeight = 58;
    /// <summary>
    /// Used whole between a pill's edge and the well, and halved between the well and its fill: 8
    /// units outside, 4 inside.
    /// </summary>
    private const float BarInset = 8;
    private const float LevelSize = 44;
    private const float XpSize = 28;

    // The counters stand in one row right to left, from the settings button in the corner; the settings button is
    // as large as the others, for a press springs any button back to its full size.
    private const float EnergyRight = Margin * 2 + ButtonSize;
    /// <summary>
    /// Distance from the right edge to the gem pill's right end: 196 + 300 + 24 + 27.6 = 547.6. The
    /// last term is the energy icon's overhang: its centre stands 0.2 of its width inside the pill,
    /// which leaves 0.3 of it outside.
    /// </summary>
    private static readonly float GemRight = EnergyRight + EnergyWidth + Margin + PillIcon * 0.3f;
    /// <summary>
    /// Comes to 547.6 + 210 + 24 + 27.6 = 809.2. It reads GemRight, and static fields are set in
    /// the order they are written, so it has to stay below that field; above it, GemRight would
    /// still be 0 and the coins would land at 261.6.
    /// </summary>
    private static readonly float CoinRight = GemRight + GemWidth + Margin + PillIcon * 0.3f;

    private static readonly Vector2 TopLeft = new(0, 1);

    public static SceneObject SoftCurrency(UiKit kit)
    {
        var view = PartRoot<HudSoftCurrencyView>("HudSoftCurrency");
        view.SoftCurrencyPanelProgress = Currency(
            kit,
            view,
            "Coins",
            GameIcons.Coin,
            CoinWidth,
            CoinRight,
            ZoneTypeNames.Key.SoftCurrency
        );
        return view.SceneObject;
    }

    public static SceneObject HardCurrency(UiKit kit)
    {
        var view = PartRoot<HudHardCurrencyView>("HudHardCurrency");
        view.HardCurrencyPanelProgress = Currency(
            kit,
            view,
            "Gems",
            HudIcons.Gem,
            GemWidth,
            GemRight,
            ZoneTypeNames.Key.HardCurrency
        );
        return view.SceneObject;
    }

    // A currency's pill in the top row, its icon the landing spot of that currency.
    private static DropTargetProgress Currency(
        UiKit kit,
        Game.UI.Views.GameUiView view,
        string name,
        string iconName,
        float width,
        float right,
        ZoneTypeNames.Key currency
    )
    {
        var (pill, icon, amount) = Pill(kit, view.SceneObject, name, iconName, width);
        // The icon is 20 units taller than the pill and centred on it, so the pill hangs 24 + 10 =
        // 34 units down and the icon's top keeps the plain margin of 24.
        Corner(pill, TopRight, new Vector2(-right, -Margin - (PillIcon - PillHeight) / 2));
        // The target sits on the icon, not the pill, so a flying coin or gem ends on its picture
        // rather than on the amount.
        LandsOn(icon, currency);
        return Counter<DropTargetProgress>(pill.SceneObject, amount);
    }

    public static SceneObject Energy(UiKit kit, Game.UI.Screens.UiViewType? tooltip)
    {
        var view = PartRoot<EnergyBarHudView>("HudEnergy");
        var (pill, icon, amount) = Pill(
            kit,
            view.SceneObject,
            "Energy",
            GameIcons.Energy,
            EnergyWidth
        );
        Corner(pill, TopRight, new Vector2(-EnergyRight, -Margin - (PillIcon - PillHeight) / 2));
        // The width passed must equal the one Bar gives its well by stretching: 300 - 64.4 - 8 =
        // 227.6. Bar sizes the fill from this number, so a mismatch would leave a full bar short
        // or running out of the well.
        var bar = Bar(
            kit,
            pill.SceneObject,
            Theme.Theme.Gold,
            EnergyWidth - PillIcon * 0.7f - BarInset
        );
        // Behind the amount, which reads over it.
        bar.Parent.SceneObject.SiblingIndex = 0;
        var counter = Counter<DropTargetProgressRectTransform>(pill.SceneObject, amount);
        counter.IncludeMaxAmountInText = true;
        // The counter is given only the fill; the well around it keeps its size whatever the
        // share.
        counter.Bar = bar.Fill;
        view.DropTargetProgress = counter;
        // A tap raises the tooltip at once; it stays until the player taps elsewhere, for it has buttons.
        var source = pill.SceneObject.AddComponent<TooltipSource>();
        source.TooltipView = tooltip;
        source.IsPersistent = true;
        view.TooltipSource = source;
        view.EnergyShopButton = pill.SceneObject.AddComponent<Button>();
        // No single type is named, so the type stays None and the target stands for the whole
        // group, unlike the currencies, which name their own.
        Target(icon.SceneObject, ZoneTypeNames.Group.EnergyConsumable);
        return view.SceneObject;
    }

    public static SceneObject Profile(UiKit kit, Game.UI.Screens.UiViewType? profileScreen)
    {
        var view = PartRoot<HudProfileView>("HudProfile");
        // The holder is 424 by 124 units: the badge's full width and then the bar. It is also the
        // area that takes the press.
        var holder = UiObjects.CreateRect(
            "Profile",
            view.SceneObject,
            new Vector2(ProfileBadge + ProfileBarWidth, ProfileBadge)
        );
        Corner(holder, TopLeft, new Vector2(Margin, -Margin));

        // Starts under the middle of the badge, at 62, and is 362 wide, so it ends at 424, flush
        // with the holder. The overlap hides its left end behind the star.
        var back = UiObjects.CreateRect(
            "XpPill",
            holder.SceneObject,
            new Vector2(ProfileBarWidth + ProfileBadge / 2, ProfileBarHeight + BarInset * 2)
        );
        Corner(back, new Vector2(0, 0.5f), new Vector2(ProfileBadge / 2, 0));
        kit.Sliced(back.SceneObject, ThemeImages.Card);
        var bar = Bar(kit, back.SceneObject, Theme.Theme.Green, ProfileBarWidth - BarInset * 2);
        var barRect = bar.Parent.SceneObject.GetRect();
        // Replaces the size and place Bar chose for a currency-like pill. The well becomes 362 -
        // 78 = 284 wide, matching the width passed to Bar, and 58 high; shifted right by 31 it
        // runs from 70 to 354, which leaves 8 units after the badge and 8 before the pill's end.
        barRect.SizeDelta = new Vector2(-ProfileBadge / 2 - BarInset * 2, -BarInset * 2);
        barRect.AnchoredPosition = new Vector2(ProfileBadge / 4, 0);
        var xp = Bold(back.SceneObject, "Xp", XpSize);
        var xpRect = xp.SceneObject.GetRect();
        // Copies the well's rectangle, so the text is centred on the visible bar and not on the
        // whole pill, part of which lies under the badge.
        xpRect.SizeDelta = barRect.SizeDelta;
        xpRect.AnchoredPosition = barRect.AnchoredPosition;

        // Created after the pill, and so drawn over its left end.
        var badge = kit.Icon(holder.SceneObject, HudIcons.Star, ProfileBadge);
        Corner(badge.SceneObject.GetRect(), new Vector2(0, 0.5f), Vector2.Zero);
        var level = Bold(badge.SceneObject, "Level", LevelSize);
        // Must follow Bold, since it takes the label's font size as the upper limit: 44 here,
        // shrinking to 22 at the least.
        OnStar(level);
        level.SceneObject.GetRect().AnchoredPosition = new Vector2(0, -4);
        Target(
            badge.SceneObject,
            FlyingResourceGroups.Of(ZoneTypeNames.Key.CharacterXp),
            ZoneTypeNames.Key.CharacterXp
        );

        // This counter gets no label: the level and experience texts go to the view, and the
        // counter itself is left with the bar.
        var progress = Counter<DropTargetProgressRectTransform>(holder.SceneObject, null);
        progress.Bar = bar.Fill;
        view.Progress = progress;
        view.LevelText = level;
        view.XpText = xp;

        // The whole badge and bar open the profile.
        holder.SceneObject.AddComponent<Image>().Color = System.Drawing.Color.Transparent;
        holder.SceneObject.AddComponent<Button>();
        var opens = holder.SceneObject.AddComponent<OpenUiCommandButton>();
        opens.View = profileScreen;
        return view.SceneObject;
    }

    /// <summary>
    /// Adds the counter to the object and sets its label; the label may be null for a counter that
    /// only moves a bar.
    /// </summary>
    private static T Counter<T>(SceneObject at, Label? text)
        where T : DropTargetProgress, new()
    {
        var counter = at.AddComponent<T>();
        counter.Text = text;
        return counter;
    }

    /// <summary>
    /// Looks up the group from the type, so the two cannot disagree on a target.
    /// </summary>
    private static void LandsOn(Image icon, ZoneTypeNames.Key type) =>
        Target(icon.SceneObject, FlyingResourceGroups.Of(type), type);

    // A sunken well over the pill's body with a fill that grows from its left end.
    private static (RectTransform Parent, RectTransform Fill) Bar(
        UiKit kit,
        SceneObject pill,
        System.Drawing.Color colour,
        float wellWidth
    )
    {
        var well = UiObjects.CreateRect("Bar", pill, Vector2.Zero);
        well.Stretch();
        // Makes the well narrower than the pill by 72.4 units and shifts it right by 32.2, which
        // leaves 68.4 free on the left for the icon and 4 on the right. A caller with another
        // layout has to set both again, as Profile does.
        well.SizeDelta = new Vector2(-PillIcon * 0.7f - BarInset, -BarInset * 2);
        well.AnchoredPosition = new Vector2(PillIcon * 0.35f, 0);
        kit.Sliced(well.SceneObject, ThemeImages.Well);
        var fill = UiObjects.CreateRect("Fill", well.SceneObject, Vector2.Zero);
        // Anchored and pivoted on the left edge, so scaling the fill horizontally keeps its left
        // end still; a centred pivot would shrink it from both sides.
        fill.AnchorMin = new Vector2(0, 0);
        fill.AnchorMax = new Vector2(0, 1);
        fill.Pivot = new Vector2(0, 0.5f);
        fill.AnchoredPosition = new Vector2(BarInset / 2, 0);
        // The full width, which the counter scales down to the share it shows.
        fill.SizeDelta = new Vector2(wellWidth - BarInset, -BarInset);
        var image = fill.SceneObject.AddComponent<Image>();
        image.Color = colour;
        // The well is returned as well, because callers reorder or resize it after the bar is
        // built.
        return (well, fill);
    }
}
