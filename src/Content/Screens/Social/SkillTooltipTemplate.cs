/*
 * Builds one tooltip panel holding two cards, one for a skill that can be learnt and one for a
 * locked or completed skill. Tooltip makes the shared bonus rows first, then Active and Passive
 * lay their cards over the same body through Card, which hands the rows to both. Parts are
 * therefore spread over two levels of view: each card keeps its own icon, texts and panels, while
 * bonuses, requirements, the purchase button and the price labels go to the tooltip's view. Texts
 * start empty, and which card is shown is not decided here.
 */
using System.Numerics;
using Brindor.Content.Icons;
using Brindor.Content.Theme;
using Brindor.Engine.Scenes;
using Brindor.Engine.UI;
using Brindor.Game.Localization.Components;
using Brindor.Game.Skills;
using Brindor.Game.Skills.Widgets;
using static Brindor.Content.Screens.AppShell.ShellParts;
using static Brindor.Content.Screens.Building.BuildParts;
using static Brindor.Content.Screens.Social.SocialParts;

namespace Brindor.Content.Screens.Social;

/// <summary>
/// The skill tooltip: what the skill gives on both cards; the learnable card with the player's progress, the
/// fragments before and after, and the learn button; the locked card with the skills to learn first.
/// </summary>
internal static class SkillTooltipTemplate
{
    private static readonly Vector2 TooltipSize = new(540, 600);
    private static readonly Vector2 RowSize = new(470, 54);
    private static readonly Vector2 NameSize = new(330, 56);
    private static readonly Vector2 LineSize = new(470, 40);
    private static readonly Vector2 LearnSize = new(300, Theme.Theme.ButtonHeight);
    private const float IconSize = 72;
    private const float MarkSize = 40;
    private const float RowText = 26;
    private const float Inset = 14;
    /// <summary>
    /// Height of the name line above the body's middle. The lines below it are given as distances
    /// from this value, so changing it moves the heads of both cards together but leaves the bonus
    /// rows and the footer in place.
    /// </summary>
    private const float Top = 215;
    private const float FirstBonusY = 70;
    /// <summary>
    /// Rows are 54 high, so a step of 58 leaves 4 between them. The three bonus rows have their
    /// middles at 70, 12 and -46.
    /// </summary>
    private const float RowStep = 58;
    /// <summary>
    /// Middle of the first row under the bonuses. The last bonus row ends at -73 and this one
    /// begins at -88, which leaves 15 between them.
    /// </summary>
    private const float FooterY = -115;
    /// <summary>
    /// A fourth row would have its middle at -104 and reach down to -131, into the footer row that
    /// begins at -88. Raising this count means moving the footer too.
    /// </summary>
    private const int BonusRows = 3;
    private const int RequirementRows = 2;

    public static SceneObject Tooltip(UiKit kit)
    {
        var view = ScreenRoot<SkillTooltipView>("SkillTooltip");
        var panel = kit.Panel(view.SceneObject, TooltipSize);
        view.Panel = panel.Rect;
        var b = panel.Body.SceneObject;
        // The rows have to exist before the cards are built, because Card copies the list as it
        // stands; a row added later would be missing from both. They hang on the body rather than
        // on a card, so hiding either card leaves them in view.
        for (var i = 0; i < BonusRows; i++)
            view.Bonuses.Add(BonusRow(kit, b, i));
        view.ActiveTooltip = Active(kit, b, view, panel.Rect);
        view.PassiveTooltip = Passive(kit, b, view, panel.Rect);
        return view.SceneObject;
    }

    /// <summary>
    /// Besides its own card, this sets the purchase button and both price labels on the tooltip's
    /// view, so the tooltip is incomplete until it has run.
    /// </summary>
    private static SkillTreeActiveTooltipView Active(
        UiKit kit,
        SceneObject body,
        SkillTooltipView tooltip,
        RectTransform panel
    )
    {
        var view = Card<SkillTreeActiveTooltipView>(body, "Learnable", tooltip, panel);
        var card = view.SceneObject;

        var progress = UiObjects.CreateRect("Progress", card, LineSize);
        progress.AnchoredPosition = new Vector2(0, Top - 50);
        var caption = Text(
            progress.SceneObject,
            "Caption",
            SocialTexts.SkillsLearnt,
            new Vector2(LineSize.X / 2, LineSize.Y),
            SmallText,
            colour: Theme.Theme.InkSoft
        );
        caption.SceneObject.GetComponent<Label>()!.Alignment = TextAnchor.MiddleRight;
        // Caption and value meet around the middle like two columns. The caption is right-aligned
        // and ends at -7, the value is left-aligned and starts at 7, so the gap stays at one inset
        // of 14 however long either text is.
        At(caption, -LineSize.X / 4 - Inset / 2, 0);
        view.Progress = Plain(
            progress.SceneObject,
            "Value",
            new Vector2(LineSize.X / 2, LineSize.Y),
            SmallText
        );
        view.Progress.Alignment = TextAnchor.MiddleLeft;
        At(view.Progress, LineSize.X / 4 + Inset / 2, 0);
        // Its middle is at 123, so the line spans 103 to 143. That fits between the progress line,
        // which ends at 145, and the first bonus row, which begins at 97.
        view.Description = Line(card, "Description", Top - 92);

        var fragments = Row(kit, card, "Fragments", FooterY);
        var f = fragments.SceneObject;
        At(Mark(kit, f, "MemoryFragment", MarkSize), -RowSize.X / 2 + Inset + MarkSize / 2, 0);
        var fragmentsCaption = Text(
            f,
            "Caption",
            SocialTexts.FragmentsShort,
            new Vector2(190, 44),
            RowText
        );
        fragmentsCaption.SceneObject.GetComponent<Label>()!.Alignment = TextAnchor.MiddleLeft;
        // The 95 is half the caption's width of 190. Its left edge comes to -235 + 28 + 40 = -167,
        // one inset after the icon, which ends at -181.
        At(fragmentsCaption, -RowSize.X / 2 + 2 * Inset + MarkSize + 95, 0);
        view.ValueNew = Plain(f, "After", new Vector2(190, 44), RowText);
        view.ValueNew.Alignment = TextAnchor.MiddleRight;
        At(view.ValueNew, RowSize.X / 2 - Inset - 95, 0);
        // The "before" side carries its arrow, so that a lone new value stands without one.
        view.ValueOriginal = Plain(f, "Before", new Vector2(50, 44), RowText);
        view.ValueOriginal.Alignment = TextAnchor.MiddleRight;
        // The old value ends at 146 and its arrow, 28 wide with its middle at 166, covers 152 to
        // 180. The new value is right-aligned to 221, so it has about 41 of width before it
        // reaches the arrow.
        At(view.ValueOriginal, RowSize.X / 2 - Inset - 100, 0);
        At(Mark(kit, view.ValueOriginal.SceneObject, SocialIcons.Right, 28), 45, 0);

        var learn = LearnButton(kit, card, "Learn", out var price);
        tooltip.PurchaseButton = learn;
        tooltip.PurchaseButtonText = price;
        view.ButtonActive = learn.SceneObject;
        // Both buttons come from the same helper and so take the same place. This one cannot be
        // pressed but has a price label of its own, so the tooltip has two labels to fill.
        // ButtonActive and ButtonDisabled let the view choose between them.
        var refused = LearnButton(kit, card, "CannotLearn", out var refusedPrice);
        refused.Interactable = false;
        tooltip.DisabledButtonText = refusedPrice;
        view.ButtonDisabled = refused.SceneObject;
        return view;
    }

    private static SkillTreePassiveTooltipView Passive(
        UiKit kit,
        SceneObject body,
        SkillTooltipView tooltip,
        RectTransform panel
    )
    {
        var view = Card<SkillTreePassiveTooltipView>(body, "Locked", tooltip, panel);
        var card = view.SceneObject;
        // Mirrors the skill's icon, which Card puts at -198: 270 - 72 = 198. The lock and the
        // check share this spot, as they stand for states that exclude each other.
        var badgeX = TooltipSize.X / 2 - IconSize;
        view.LockedIcon = At(
            Mark(kit, card, SocialIcons.Lock, IconSize - 16),
            badgeX,
            Top
        ).SceneObject;
        view.CompletedIcon = At(
            Mark(kit, card, SocialIcons.Check, IconSize - 16),
            badgeX,
            Top
        ).SceneObject;
        // Sits 22 higher than on the learnable card, because this card has no progress line above
        // it.
        view.Description = Line(card, "Description", Top - 70);

        var needs = UiObjects.CreateRect("Needs", card, Vector2.Zero);
        needs.Stretch();
        // The requirement rows hang under this panel, so one switch hides them all, although the
        // rows themselves are listed on the tooltip's view. The learnt panel below takes over the
        // same area with a leaf.
        view.PanelLocked = needs.SceneObject;
        for (var i = 0; i < RequirementRows; i++)
            tooltip.Requirements.Add(RequirementRow(kit, needs.SceneObject, i));
        var learnt = UiObjects.CreateRect("Learnt", card, Vector2.Zero);
        learnt.Stretch();
        view.PanelCompleted = learnt.SceneObject;
        At(Mark(kit, learnt.SceneObject, SocialIcons.Leaf, IconSize), 0, FooterY);
        return view;
    }

    // A card over the whole tooltip, with the skill's icon at the left of its name.
    private static T Card<T>(
        SceneObject body,
        string name,
        SkillTooltipView tooltip,
        RectTransform panel
    )
        where T : SkillTreeTooltipCard, new()
    {
        var rect = UiObjects.CreateRect(name, body, Vector2.Zero);
        rect.Stretch();
        var card = rect.SceneObject;
        var view = card.AddComponent<T>();
        view.Icon = At(Icon(card, IconSize, "Icon"), -TooltipSize.X / 2 + IconSize, Top);
        view.NameText = At(
            Text(card, "Name", string.Empty, NameSize, 38, Theme.Theme.TitleFace),
            0,
            Top
        );
        view.ParentRectTransform = panel;
        // The spread makes a new list for each card, but its entries are the same row objects, so
        // a change to a row is seen through both cards.
        view.ChildrenRectTransforms = [.. tooltip.Bonuses.Select(row => row.SceneObject.GetRect())];
        return view;
    }

    private static LocalizedPlainText Line(SceneObject card, string name, float y) =>
        At(Text(card, name, string.Empty, LineSize, SmallText, colour: Theme.Theme.InkSoft), 0, y);

    /// <summary>
    /// Returns the row with its origin in the middle, so its contents are placed between -235 and
    /// 235. The background does not take the pointer.
    /// </summary>
    private static RectTransform Row(UiKit kit, SceneObject parent, string name, float y)
    {
        var row = UiObjects.CreateRect(name, parent, RowSize);
        row.AnchoredPosition = new Vector2(0, y);
        kit.Sliced(row.SceneObject, ThemeImages.Well).RaycastTarget = false;
        return row;
    }

    /// <summary>
    /// The index gives both the name and the height: index 2 is "Bonus2" at 70 - 2 * 58 = -46. The
    /// value is right-aligned and ends at 221, one inset from the row's edge.
    /// </summary>
    private static SkillTreeInfoTooltipBonusView BonusRow(UiKit kit, SceneObject body, int i)
    {
        var row = Row(kit, body, "Bonus" + i, FirstBonusY - i * RowStep).SceneObject;
        var view = row.AddComponent<SkillTreeInfoTooltipBonusView>();
        view.NameText = RowName(row);
        view.Value = Plain(row, "Value", new Vector2(180, 44), RowText);
        view.Value.Alignment = TextAnchor.MiddleRight;
        At(view.Value, RowSize.X / 2 - Inset - 90, 0);
        return view;
    }

    /// <summary>
    /// Index 0 lies at -115, the height of the fragments row on the other card, and index 1 at
    /// -173. The check mark is kept as an object so that the view can switch it for each
    /// requirement.
    /// </summary>
    private static SkillTreeInfoTooltipUnlockView RequirementRow(
        UiKit kit,
        SceneObject panel,
        int i
    )
    {
        var row = Row(kit, panel, "Needs" + i, FooterY - i * RowStep).SceneObject;
        var view = row.AddComponent<SkillTreeInfoTooltipUnlockView>();
        view.NameText = RowName(row);
        view.CheckMark = At(
            Mark(kit, row, SocialIcons.Check, MarkSize),
            RowSize.X / 2 - Inset - MarkSize / 2,
            0
        ).SceneObject;
        return view;
    }

    private static LocalizedPlainText RowName(SceneObject row)
    {
        // Gives 270, so the name runs from -221 to 49 and leaves the right of the row to a bonus
        // value or a check mark.
        var width = RowSize.X - 200;
        var name = Text(row, "Name", string.Empty, new Vector2(width, 44), RowText);
        name.SceneObject.GetComponent<Label>()!.Alignment = TextAnchor.MiddleLeft;
        return At(name, -RowSize.X / 2 + Inset + width / 2, 0);
    }

    // The learn button: its price and the fragment it costs.
    private static Button LearnButton(UiKit kit, SceneObject card, string name, out Label price)
    {
        var button = kit.Button(card, name, ButtonStyle.Green, () => { }, LearnSize);
        // The kit asks for a handler, so an empty one is passed and then all are removed. The
        // button does nothing until a listener is added elsewhere.
        button.OnClick.RemoveAllListeners();
        OnBottom(button, 0);
        // The kit's caption is blanked, not destroyed, since the price stands in a label of its
        // own beside the fragment. The lookup needs a child named "Caption" that carries a label.
        button.SceneObject.FindChild("Caption")!.GetComponent<Label>()!.Text = string.Empty;
        price = Plain(
            button.SceneObject,
            "Price",
            new Vector2(120, 60),
            Theme.Theme.ButtonTextSize
        );
        price.Color = Theme.Theme.OnGreen;
        price.Alignment = TextAnchor.MiddleRight;
        // The price is right-aligned and ends at 30, and the fragment, 56 wide with its middle at
        // 60, starts at 32. The two therefore stay together whatever the number of digits.
        At(price, -30, 4);
        At(Mark(kit, button.SceneObject, "MemoryFragment", 56), 60, 4);
        return button;
    }
}
