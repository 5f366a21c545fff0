/*
 * Builds the reward screen and the flip cards it shows. Screen lays out the backdrop, title, card
 * row and claim button, then calls Card once for each kind of reward to fill the view's three
 * templates, which wait under an inactive holder. Card wires the back, face, icon, tooltip and
 * labels into the item view it adds, and Bold makes its plain labels. CardRow and Card are public
 * and take their own size or scale, so other screens can show the same cards.
 */
using System.Drawing;
using System.Numerics;
using Brindor.Content.Icons;
using Brindor.Content.Theme;
using Brindor.Engine.Scenes;
using Brindor.Engine.Text;
using Brindor.Engine.UI;
using Brindor.Engine.UI.Layout;
using Brindor.Game.Progression.RewardScreen;
using Brindor.Game.UI.Catalogue;
using Brindor.Game.UI.GameWidgets;
using static Brindor.Content.Screens.AppShell.ShellParts;
using static Brindor.Content.Screens.Panels.PanelParts;

namespace Brindor.Content.Screens.Hud;

/// <summary>The reward screen: a row of cards that flip open over a dimmed island, and a claim button.</summary>
internal static class RewardTemplates
{
    private static readonly Color Dim = Color.FromArgb(0xB0, 0x2A, 0x18, 0x08);
    private static readonly Vector2 TitleSize = new(1200, 110);
    private const float TitleY = 300;
    private static readonly Vector2 RowSize = new(1700, 340);
    private const float RowY = 20;
    /// <summary>
    /// ClaimY reads this while the static fields are initialised in their written order, so it must
    /// stay above ClaimY or the button would be placed as if cards had no height.
    /// </summary>
    private static readonly Vector2 CardSize = new(250, 300);
    private const float CardIcon = 140;
    private const float IconY = 30;
    private static readonly Vector2 AmountSize = new(220, 70);
    private const float AmountY = -90;
    private const float AmountFont = 48;
    private static readonly Vector2 BoostSize = new(150, 50);
    private const float BoostFont = 30;
    private const float BackIcon = 120;
    private static readonly Vector2 ClaimSize = new(420, Theme.Theme.ButtonHeight);

    // Claim stands just under the cards, above the foot where a panel left open beneath keeps its Close.
    private const float ClaimGap = 40;
    /// <summary>
    /// Measured from the cards, not from the taller row: their foot is at 20 - 150 = -130, the gap
    /// brings the button's top to -170, and half its height more gives its centre.
    /// </summary>
    private static readonly float ClaimY =
        RowY - CardSize.Y / 2 - ClaimGap - Theme.Theme.ButtonHeight / 2;

    public static SceneObject Screen(UiKit kit, UiDefinitions screens)
    {
        var view = ScreenRoot<RewardScreenView>("RewardScreen");
        var root = view.SceneObject;
        var backdrop = Backdrop(root, Dim);
        // The button sits on the backdrop itself, so the whole dimmed area can be pressed and the
        // view can react to it.
        view.Background = backdrop.SceneObject.AddComponent<Button>();

        var title = Text(
            root,
            "Title",
            HudTexts.RewardTitle,
            TitleSize,
            Theme.Theme.TitleSize * 1.2f,
            FontStyle.Bold,
            Theme.Theme.Cream
        );
        At(title, 0, TitleY);

        var row = CardRow(root, RowSize, Theme.Theme.Padding);
        row.AnchoredPosition = new Vector2(0, RowY);
        view.RewardParent = row;
        // Kept hidden apart from the row, whose cards are made anew for every opening.
        var templates = UiObjects.CreateRect("Templates", root, Vector2.Zero).SceneObject;
        view.ItemRewardTemplate = Card<ItemRewardItemView>(kit, templates, screens);
        view.FriendshipRewardTemplate = Card<FriendshipRewardItemView>(kit, templates, screens);
        view.BoostRewardTemplate = Card<BoostRewardItemView>(kit, templates, screens);
        templates.SetActive(false);

        view.ClaimButton = Button(
            kit,
            root,
            "Claim",
            HudTexts.RewardClaim,
            ButtonStyle.Green,
            ClaimSize
        );
        At(view.ClaimButton, 0, ClaimY);
        return root;
    }

    /// <summary>A row of <paramref name="size"/> that lines its cards up in the middle, each at its own size.</summary>
    public static RectTransform CardRow(SceneObject parent, Vector2 size, float spacing)
    {
        var row = UiObjects.CreateRect("Cards", parent, size);
        var layout = row.SceneObject.AddComponent<HorizontalLayoutGroup>();
        layout.Spacing = spacing;
        layout.ChildAlignment = TextAnchor.MiddleCenter;
        // Neither stretching nor sizing the children keeps every card at the size it was built
        // with; the layout only places them, Spacing apart, around the row's middle.
        layout.ChildForceExpandWidth = false;
        layout.ChildForceExpandHeight = false;
        layout.ChildControlWidth = false;
        layout.ChildControlHeight = false;
        return row;
    }

    /// <summary>
    /// A card with a gold back showing a star, and a cream face with the reward's icon, amount and bonus, at
    /// <paramref name="scale"/> times the reward screen's size.
    /// </summary>
    public static T Card<T>(UiKit kit, SceneObject parent, UiDefinitions screens, float scale = 1)
        where T : RewardScreenItemView, new()
    {
        // Every size, offset and font below is multiplied by scale as well, so the proportions
        // hold: at 0.5 a card is 125 by 150 and its icon 70. A new part with a fixed size would
        // break that.
        var cardSize = CardSize * scale;
        var holder = UiObjects.CreateRect("Card", parent, cardSize);
        var card = holder.SceneObject.AddComponent<T>();

        var back = UiObjects.CreateRect("Back", holder.SceneObject, Vector2.Zero);
        // Created with no size and then stretched, so the back fills the holder at any scale; the
        // face does the same and covers it exactly.
        back.Stretch();
        kit.Sliced(back.SceneObject, ThemeImages.GoldButton);
        kit.Icon(back.SceneObject, HudIcons.Star, BackIcon * scale);
        card.Back = back.SceneObject;

        var face = UiObjects.CreateRect("Face", holder.SceneObject, Vector2.Zero);
        face.Stretch();
        kit.Sliced(face.SceneObject, ThemeImages.Card);
        card.Face = face;
        var icon = ZoneIcon(face.SceneObject, "Icon", CardIcon * scale);
        At(icon, 0, IconY * scale);
        // The tooltip source is added to the icon's own object, so its image has to catch the
        // pointer for the tooltip to be reached.
        icon.Image!.RaycastTarget = true;
        card.ResourceIcon = icon;
        var source = icon.SceneObject.AddComponent<TooltipSource>();
        source.TooltipView = screens.TypeOf(Game.UI.Tooltips.TooltipScreens.Header);
        card.TooltipSource = source;
        // At scale 1 the amount spans -125 to -55 on the face, just under the icon, whose foot is
        // at 30 - 70 = -40.
        card.Amount = Bold(
            face.SceneObject,
            "Amount",
            AmountSize * scale,
            AmountFont * scale,
            Theme.Theme.Ink,
            0,
            AmountY * scale
        );
        // Tested on the built component, so the bonus label exists only when T is
        // ItemRewardItemView or derives from it; the other kinds of card go without.
        if (card is ItemRewardItemView item)
        {
            // Half the difference of the sizes puts the label flush in the face's top right
            // corner: 50 and 125 at scale 1, 25 and 62.5 at 0.5. It starts hidden, so the view
            // must switch it on when there is a bonus.
            item.BoostAmount = Bold(
                face.SceneObject,
                "Boost",
                BoostSize * scale,
                BoostFont * scale,
                Theme.Theme.GreenDark,
                (CardSize.X - BoostSize.X) * scale / 2,
                (CardSize.Y - BoostSize.Y) * scale / 2
            );
            item.BoostAmount.SceneObject.SetActive(false);
        }
        // The card starts with its back showing; the face comes into view only once it is switched
        // on.
        face.SceneObject.SetActive(false);
        return card;
    }

    /// <summary>
    /// Text builds the object with a Label and a component of its own; that component is removed at
    /// once, leaving a bare Label whose content the item view can set. The Label is fetched first
    /// because it is reached through the component that goes.
    /// </summary>
    private static Label Bold(
        SceneObject parent,
        string name,
        Vector2 size,
        float font,
        Color colour,
        float x,
        float y
    )
    {
        var text = Text(parent, name, string.Empty, size, font, FontStyle.Bold, colour);
        At(text, x, y);
        var label = text.SceneObject.GetComponent<Label>()!;
        SceneObject.DestroyImmediate(text);
        return label;
    }
}
