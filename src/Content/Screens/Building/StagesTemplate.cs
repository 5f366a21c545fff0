/*
 * Builds the building stages screen: picture, description and reward on the left, stage markers
 * over material rows on the right, and the Complete button or its warning at the foot. Build
 * creates the root with its view, then calls Marker and Row a fixed number of times and adds the
 * results to the view's lists in screen order. Those helpers return small views of their own, with
 * icons, amounts and names still to be filled in. The right column hangs on one centre offset, and
 * its positions are derived from the constants, so check the neighbours' edges before changing a
 * size.
 */
using System.Numerics;
using Brindor.Content.Theme;
using Brindor.Engine.Scenes;
using Brindor.Engine.Text;
using Brindor.Engine.UI;
using Brindor.Game.Modes.BuildingStages;
using Brindor.Game.UI.GameWidgets;
using Brindor.Game.UI.Hud;
using static Brindor.Content.Screens.AppShell.ShellParts;
using static Brindor.Content.Screens.Building.BuildParts;

namespace Brindor.Content.Screens.Building;

/// <summary>The building stages screen: the building, its stage markers, the stage's reward and its materials.</summary>
internal static class StagesTemplate
{
    /// <summary>Markers and material rows the screen has room for.</summary>
    public const int Stages = 5;

    /// <summary>
    /// Rows are 112 apart, so the fourth ends 631 below the body's top. A fifth would reach 743, so
    /// check it against the Complete button at the foot before raising this.
    /// </summary>
    public const int Materials = 4;

    private static readonly Vector2 PanelSize = new(1260, 860);
    /// <summary>
    /// The width is nearly used up. From the left, the icon covers 20 to 92, the name 100 to 260,
    /// the amount 266 to 362, Find 366 to 496 and the price 506 to 646.
    /// </summary>
    private static readonly Vector2 RowSize = new(660, 100);
    private const float MarkerSize = 76;

    // A material row's buttons, right to left from inside its frame: the gem price, then Find.
    private const float PriceWidth = 140;
    private const float GuideWidth = 130;
    private const float RowButtonHeight = 76;
    private const float RowInset = 14;
    private const float ButtonGap = 10;
    /// <summary>
    /// Offsets are centres measured from the row's right edge, hence negative. This gives -(14 +
    /// 70) = -84, so the price covers -154 to -14.
    /// </summary>
    private const float PriceX = -(RowInset + PriceWidth / 2);
    /// <summary>
    /// Steps left over half the price, the gap and half of Find: -84 - 70 - 10 - 65 = -229. Its
    /// left edge at -294 leaves 4 units to the amount, so a wider button here needs a narrower
    /// amount.
    /// </summary>
    private const float GuideX = PriceX - PriceWidth / 2 - ButtonGap - GuideWidth / 2;
    private const float MarkerGap = 24;

    /// <summary>The right column of markers over material rows, as a centre offset from the body's middle.</summary>
    private const float ColumnX = 180;

    /// <summary>Centres below the body's top edge: the markers sit between the title and the first row.</summary>
    private const float MarkersY = 130;
    /// <summary>
    /// A centre too: the first row's top lies at 195, which is 27 below the markers' lower edge at
    /// 168.
    /// </summary>
    private const float FirstRowY = 245;

    public static SceneObject Build(UiKit kit)
    {
        var view = ScreenRoot<BuildingStagesScreen>("BuildingStages");
        // The view gets both colours from here, so the theme decides how enough and too little
        // look.
        view.ItemsAvailableColor = Theme.Theme.GreenDark;
        view.MissingItemsColor = Missing;
        var root = view.SceneObject;
        Backdrop(root, Dim);
        var panel = kit.Panel(root, PanelSize);
        var title = kit.Title(panel, string.Empty);
        // The localized text joins the title's own object and gets no key here, as the name
        // depends on the building shown.
        view.BuildingNameText =
            title.SceneObject.AddComponent<Game.Localization.Components.LocalizedStyledText>();
        var body = panel.Body.SceneObject;
        // The view wires it once loaded: a listener added while building is not kept.
        view.CloseButton = CloseButton(kit, body);

        // Left column, measured from the body's top left corner. The picture covers 130 to 370
        // downwards, the description 390 to 590 and the reward 605 to 695, so a taller part must
        // push those below it.
        var left = new Vector2(0, 1);
        view.BuildingImage = Icon(body, 240, "Picture");
        Place(view.BuildingImage.SceneObject.GetRect(), left, new Vector2(170, -250));
        view.BuildingDescText = Styled(
            body,
            "Description",
            string.Empty,
            new Vector2(320, 200),
            SmallText
        );
        Place(view.BuildingDescText.SceneObject.GetRect(), left, new Vector2(170, -490));

        // List order is screen order, left to right, so entry 0 is the first stage's marker.
        for (var i = 0; i < Stages; i++)
            view.StageItemViews.Add(Marker(kit, body, i));

        // One holder for the label, icon and amount, so the reward can be shown or hidden through
        // a single object.
        view.RewardGroup = Engine
            .UI.UiObjects.CreateRect("Reward", body, new Vector2(300, 90))
            .SceneObject;
        Place(view.RewardGroup.GetRect(), left, new Vector2(170, -650));
        var reward = Styled(
            view.RewardGroup,
            "Label",
            BuildingTexts.Reward,
            new Vector2(140, 60),
            SmallText,
            FontStyle.Bold
        );
        Place(reward.SceneObject.GetRect(), new Vector2(0, 0.5f), new Vector2(70, 0));
        view.RewardImage = Icon(view.RewardGroup, 60, "Icon");
        Place(view.RewardImage.SceneObject.GetRect(), new Vector2(0.5f, 0.5f), new Vector2(40, 0));
        view.RewardAmountText = Plain(view.RewardGroup, "Amount", new Vector2(100, 60));
        Place(
            view.RewardAmountText.SceneObject.GetRect(),
            new Vector2(1, 0.5f),
            new Vector2(-40, 0)
        );

        for (var i = 0; i < Materials; i++)
            view.Conditions.Add(Row(kit, body, i));

        var bottom = new Vector2(0.5f, 0);
        view.CompleteStageButton = Labelled(
            kit,
            body,
            "Complete",
            BuildingTexts.Complete,
            ButtonStyle.Green,
            new Vector2(400, Theme.Theme.ButtonHeight),
            bottom,
            new Vector2(ColumnX, Theme.Theme.ButtonHeight / 2)
        );
        var warning = Styled(
            body,
            "NotCompletable",
            BuildingTexts.NotComplete,
            new Vector2(700, 100),
            SmallText,
            FontStyle.Bold,
            Theme.Theme.InkSoft
        );
        // Takes the same place as the Complete button, so the two must not be visible together.
        // The view holds the warning's object and the button separately and can switch between
        // them.
        Place(warning.SceneObject.GetRect(), bottom, new Vector2(ColumnX, 60));
        view.NotCompletableWarningContainer = warning.SceneObject;
        return root;
    }

    /// <summary>
    /// Makes one marker from a zero-based index. Its layers are made back to front: the ring, the
    /// gold face of the current stage, the number, and the green tick that covers the rest.
    /// </summary>
    private static BuildingStagesStageItemView Marker(UiKit kit, SceneObject body, int index)
    {
        var rect = Engine.UI.UiObjects.CreateRect(
            "Stage" + (index + 1),
            body,
            new Vector2(MarkerSize)
        );
        // Lined up from the rows' left edge, so a building of few stages still reads from its first one.
        var firstX = ColumnX - RowSize.X / 2 + MarkerSize / 2;
        // With the present sizes firstX is 180 - 330 + 38 = -112, so the first marker's left edge
        // meets the rows' at -150. Markers are 100 apart, and the fifth ends at 326, inside the
        // rows' right edge at 510.
        Place(
            rect,
            new Vector2(0.5f, 1),
            new Vector2(firstX + index * (MarkerSize + MarkerGap), -MarkersY)
        );
        var marker = rect.SceneObject.AddComponent<BuildingStagesStageItemView>();
        var ring = Engine.UI.UiObjects.CreateRect("Ring", rect.SceneObject, Vector2.Zero);
        ring.Stretch();
        kit.Sliced(ring.SceneObject, ThemeImages.Well).RaycastTarget = false;
        var current = Engine.UI.UiObjects.CreateRect("Background", rect.SceneObject, Vector2.Zero);
        current.Stretch();
        kit.Sliced(current.SceneObject, ThemeImages.GoldButton).RaycastTarget = false;
        // The view receives the object rather than the image, so the gold face can be switched as
        // a whole; the tick below is handed over the same way.
        marker.Background = current.SceneObject;
        marker.LocalizedText = Styled(
            rect.SceneObject,
            "Number",
            BuildingTexts.Stage,
            new Vector2(MarkerSize),
            SmallText,
            FontStyle.Bold
        );
        // The label sits on the same object as the localized text: one supplies the words, the
        // other takes the colour. Moving either to another object would leave this reference
        // empty.
        marker.Text = marker.LocalizedText.SceneObject.GetComponent<Label>();
        var tick = Engine.UI.UiObjects.CreateRect("Tick", rect.SceneObject, Vector2.Zero);
        tick.Stretch();
        kit.Sliced(tick.SceneObject, ThemeImages.GreenButton).RaycastTarget = false;
        var mark = Plain(tick.SceneObject, "Mark", new Vector2(MarkerSize), Theme.Theme.BodySize);
        mark.Text = "\u2713";
        mark.Color = Theme.Theme.OnGreen;
        marker.Tick = tick.SceneObject;
        marker.CurrentStageTextColor = Theme.Theme.Ink;
        marker.UpcomingStageTextColor = Theme.Theme.InkSoft;
        return marker;
    }

    /// <summary>
    /// Makes one material row from a zero-based index. Icon, name and amount are placed from the
    /// left edge, buttons and tick from the right, so a wider row opens a gap between the amount
    /// and Find.
    /// </summary>
    private static ConditionItemView Row(UiKit kit, SceneObject body, int index)
    {
        var rect = Engine.UI.UiObjects.CreateRect("Material" + (index + 1), body, RowSize);
        // Each row sits its own height plus 12 below the one before, which puts the centres at
        // 245, 357, 469 and 581.
        Place(
            rect,
            new Vector2(0.5f, 1),
            new Vector2(ColumnX, -FirstRowY - index * (RowSize.Y + 12))
        );
        kit.Sliced(rect.SceneObject, ThemeImages.Card);
        var row = rect.SceneObject.AddComponent<ConditionItemView>();
        var west = new Vector2(0, 0.5f);
        var east = new Vector2(1, 0.5f);
        row.ResourceImage = Icon(rect.SceneObject, 72, "Icon");
        Place(row.ResourceImage.SceneObject.GetRect(), west, new Vector2(56, 0));
        row.ResourceName = Styled(
            rect.SceneObject,
            "Name",
            string.Empty,
            new Vector2(160, 70),
            SmallText,
            FontStyle.Bold
        );
        Place(row.ResourceName.SceneObject.GetRect(), west, new Vector2(180, 0));
        row.AmountText = Plain(rect.SceneObject, "Amount", new Vector2(96, 70), SmallText);
        Place(row.AmountText.SceneObject.GetRect(), west, new Vector2(314, 0));
        row.GuidanceButton = Labelled(
            kit,
            rect.SceneObject,
            "Guide",
            BuildingTexts.Guide,
            ButtonStyle.Gold,
            new Vector2(GuideWidth, RowButtonHeight),
            east,
            new Vector2(GuideX, 0)
        );
        // Guidance and the tutorial find the button by the material it guides to.
        row.GuidanceButtonReference =
            row.GuidanceButton.SceneObject.AddComponent<UiDynamicReferenceComponent>();
        row.PremiumButton = Premium(
            kit,
            rect.SceneObject,
            "Buy",
            new Vector2(PriceWidth, RowButtonHeight)
        );
        // Premium takes no position, unlike Labelled, so the button has to be placed afterwards.
        Place(row.PremiumButton.SceneObject.GetRect(), east, new Vector2(PriceX, 0));
        var tick = Plain(rect.SceneObject, "Tick", new Vector2(80, 80), Theme.Theme.TitleSize);
        tick.Text = "\u2713";
        tick.Color = Theme.Theme.GreenDark;
        // Covers -100 to -20 from the right edge, within the price button's span, so a completed
        // row should show the tick in place of the price.
        Place(tick.SceneObject.GetRect(), east, new Vector2(-60, 0));
        row.ConditionCompleteTick = tick.SceneObject.GetRect();
        return row;
    }
}
