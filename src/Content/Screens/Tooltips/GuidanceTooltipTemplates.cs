/*
 * Builds two tooltip screens in code and fills in the references their views work with. Each
 * builder gets a view and a panel body from Tooltip, adds labels and buttons to the body, stores
 * them on the view and returns the view's scene object. Both ask for presses, because both carry a
 * button. Texts are placed by offsets from the body's top edge and the button strip from its
 * bottom edge, so a change to one height moves the offsets computed from it.
 */
using System.Drawing;
using System.Numerics;
using Brindor.Content.Theme;
using Brindor.Engine.Scenes;
using Brindor.Engine.UI;
using Brindor.Game.Guidance;
using Brindor.Game.UI.GameWidgets;
using Brindor.Game.WorldObjects.Construction;
using static Brindor.Content.Screens.AppShell.ShellParts;
using static Brindor.Content.Screens.Panels.PanelParts;
using static Brindor.Content.Screens.Tooltips.TooltipParts;

namespace Brindor.Content.Screens.Tooltips;

/// <summary>The guidance's tooltips: a thing to be led to, and a building under construction.</summary>
internal static class GuidanceTooltipTemplates
{
    private const int MaterialRows = 3;

    // Five lines of a hint or a description, and two of where a thing comes from.
    private const float DescriptionHeight = 190;
    private const float ReasonHeight = 80;

    // Air between the headline and the texts below it, and again at the panel's foot.
    private const float TextGap = 10;
    /// <summary>
    /// Counted twice in GenericSize, once for the top and once for the foot, so that the height
    /// covers the frame and padding as well as the content.
    /// </summary>
    private const float BodyInset =
        ThemeImages.PanelMargin + Theme.Theme.FrameWidth + Theme.Theme.Padding / 2;
    private const float RowHeight = 70;
    private const float RowIcon = 52;
    /// <summary>
    /// The centre of the progress line, measured from the top: -64 - 70 / 2 = -99, which puts its
    /// upper edge right at the foot of the name.
    /// </summary>
    private const float ProgressY = -NameHeight - RowHeight / 2;
    private const float RowGap = 8;

    private static readonly Color Missing = Color.FromArgb(0xB0, 0x3A, 0x22);
    /// <summary>
    /// The height is the sum of the stacked parts: 64 + 190 + 80 for the texts and 30 for three
    /// gaps make 364, plus the button height and two insets. A part added to Generic needs its
    /// height added here too.
    /// </summary>
    private static readonly Vector2 GenericSize = new(
        620,
        NameHeight
            + DescriptionHeight
            + ReasonHeight
            + Theme.Theme.ButtonHeight
            + 2 * (BodyInset + TextGap)
            + TextGap
    );
    private static readonly Vector2 ConstructionSize = new(620, 560);
    private static readonly Vector2 ButtonSize = new(300, 84);

    /// <summary>The name, the description and where it comes from, and a button that guides to it.</summary>
    public static SceneObject Generic(UiKit kit)
    {
        var (view, body) = Tooltip<GenericGuidanceTooltipView>(
            kit,
            "GenericGuidanceTooltip",
            GenericSize,
            takesPresses: true
        );
        view.Headline = Name(body, Inner(GenericSize));
        // Description places its label for a panel measured from the centre, so FromTop must come
        // afterwards to replace both anchor and position. The new centre is -64 - 10 - 190 / 2 =
        // -169.
        view.Description = Description(body, GenericSize, DescriptionHeight);
        FromTop(
            view.Description.SceneObject.GetRect(),
            -NameHeight - TextGap - DescriptionHeight / 2
        );
        view.Reason = PlainText(
            body,
            "Reason",
            new Vector2(Inner(GenericSize), ReasonHeight),
            SmallSize
        );
        // The reason starts where the full description height ends: -64 - 10 - 190 - 80 / 2 =
        // -304, so it spans -264 to -344.
        FromTop(
            view.Reason.SceneObject.GetRect(),
            -NameHeight - TextGap - DescriptionHeight - ReasonHeight / 2
        );
        // The view receives the same numbers the layout above was built from, here 64 + 10 = 74
        // for the description's top. Keep them in step with the placements.
        view.DescriptionTop = NameHeight + TextGap;
        view.MaxDescriptionHeight = DescriptionHeight;
        view.ReasonHeight = ReasonHeight;
        var guide = UiObjects.CreateRect(
            "Guide",
            body,
            new Vector2(Inner(GenericSize), Theme.Theme.ButtonHeight)
        );
        FromBottom(guide, Theme.Theme.ButtonHeight / 2);
        view.GuidanceButton = Button(
            kit,
            guide.SceneObject,
            "GuideMe",
            TooltipsTexts.GuideMe,
            ButtonStyle.Green,
            ButtonSize
        );
        return view.SceneObject;
    }

    /// <summary>The building's name and step, what the step needs, and a way to the stage it stands on.</summary>
    public static SceneObject Construction(UiKit kit)
    {
        var (view, body) = Tooltip<GuidanceConstructionTooltipView>(
            kit,
            "GuidanceConstructionTooltip",
            ConstructionSize,
            takesPresses: true
        );
        var width = Inner(ConstructionSize);
        view.BuildingName = Name(body, width);
        view.StageProgress = Line(
            kit,
            body,
            "StageProgress",
            new Vector2(width, RowHeight),
            0,
            ProgressY,
            alignment: TextAnchor.MiddleCenter
        );
        // Line sets the position but leaves the anchors alone. This call moves the anchors to the
        // top edge, which is what ProgressY is measured from.
        FromTop(view.StageProgress.SceneObject.GetRect(), ProgressY);
        // Rows follow the progress line at a pitch of 70 + 8 = 78, with centres at -177, -255 and
        // -333. The list keeps them in order from the top.
        for (var i = 0; i < MaterialRows; i++)
            view.Ingredients.Add(
                Material(kit, body, i, width, ProgressY - (i + 1) * (RowHeight + RowGap))
            );
        var travel = UiObjects.CreateRect(
            "MapLocation",
            body,
            new Vector2(width, Theme.Theme.ButtonHeight)
        );
        FromBottom(travel, Theme.Theme.ButtonHeight / 2);
        view.MapLocationTransform = travel;
        view.EnterStageButton = Button(
            kit,
            travel.SceneObject,
            "EnterStage",
            TooltipsTexts.Travel,
            ButtonStyle.Green,
            ButtonSize
        );
        return view.SceneObject;
    }

    // Rows stand below the name, counted down from the body's top edge.
    private static void FromTop(RectTransform rect, float y)
    {
        // Both anchors sit at the middle of the top edge, so y is negative for anything inside the
        // body and the rect keeps its own size.
        rect.AnchorMin = rect.AnchorMax = new Vector2(0.5f, 1);
        rect.AnchoredPosition = new Vector2(0, y);
    }

    /// <summary>
    /// Builds one material row and its view component, leaving the amount empty and the icon unset
    /// for later. The index only makes the object's name unique; the place comes from y.
    /// </summary>
    private static TaskboardResourceRequirementIcon Material(
        UiKit kit,
        SceneObject body,
        int index,
        float width,
        float y
    )
    {
        var rect = UiObjects.CreateRect("Material" + index, body, new Vector2(width, RowHeight));
        FromTop(rect, y);
        var row = rect.SceneObject.AddComponent<TaskboardResourceRequirementIcon>();
        row.EnoughtResourcesColor = Theme.Theme.GreenDark;
        row.MissingResourcesColor = Missing;
        row.ResourceIcon = At(ZoneIcon(rect.SceneObject, "Icon", RowIcon), -width / 4, 0);
        // The amount is half the row wide and centred an eighth to the right, so it runs from
        // -width / 8 to 3 * width / 8. At a width of 400 that is -50 to 150, clear of the icon
        // centred at -100.
        var amount = Line(
            kit,
            rect.SceneObject,
            "Amount",
            new Vector2(width / 2, RowHeight),
            width / 8,
            0
        );
        row.Amount = amount;
        return row;
    }
}
