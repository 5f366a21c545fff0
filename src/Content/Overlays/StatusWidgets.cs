using System.Numerics;
using Brindor.Content.Theme;
using Brindor.Engine.Curves;
using Brindor.Engine.Scenes;
using Brindor.Engine.UI;
using Brindor.Game.Assets.Database;
using Brindor.Game.Assets.ZoneImages;
using Brindor.Game.Localization.Components;
using Brindor.Game.Production.Shells;
using Brindor.Game.UI.Animation;
using Brindor.Game.UI.Hud;
using Brindor.Game.World.Overlays.Items;
using Brindor.Game.World.Templates.Clickables;

namespace Brindor.Content.Overlays;

/// <summary>
/// The widgets that tell of a state or an event over a world object: a paid amount or a sown seed that pops up
/// and fades, the sign over a chest, and the card over a house with its workers.
/// </summary>
internal static class StatusWidgets
{
    private const float DeductionSeconds = 1.6f;
    private const float SeedSeconds = 1.2f;

    // The card over a house: its name, the workers it gives, and the stage's free and all workers.
    private static readonly Vector2 CardSize = new(250, 176);
    private const float CardInset = 20;

    // A little air between the roof and the card.
    private const float CardLift = 12;
    private const float NameSize = 34;
    private const float CountSize = 30;
    private const float RowHeight = 40;
    private const float WorkerIconSize = 40;
    private const float GivesWidth = 60;
    private const float CountGap = 8;

    public static DeductionOverlayView Deduction(
        SceneObject root,
        RectTransform part,
        OverlayWidgets.Collaborators with,
        Label amount
    )
    {
        var view = root.AddComponent<DeductionOverlayView>();
        view.Amount = amount;
        view.Icon = SignAsIcon(part);
        view.Animator = PopAndFade(part, with, DeductionSeconds);
        return view;
    }

    public static SeedIconOverlayView Seed(
        SceneObject root,
        RectTransform part,
        OverlayWidgets.Collaborators with
    )
    {
        var view = root.AddComponent<SeedIconOverlayView>();
        view.Icon = SignAsIcon(part);
        view.Animator = PopAndFade(part, with, SeedSeconds);
        return view;
    }

    public static TreasureChestOverlayView Chest(
        SceneObject root,
        OverlayWidgets.Collaborators with
    )
    {
        var view = root.AddComponent<TreasureChestOverlayView>();
        root.AddComponent<EntityClickedEventDispatcher>();
        var reference = root.AddComponent<UiDynamicReferenceComponent>();
        view.UiReference = reference;
        return view;
    }

    /// <summary>The bubble becomes a card that stands on the anchor; the worker sign leads the row of what it gives.</summary>
    public static WorkersBuildingOverlayView Workers(
        SceneObject root,
        RectTransform part,
        OverlayWidgets.Collaborators with
    )
    {
        root.GetRect().SizeDelta = CardSize;
        part.SizeDelta = CardSize;
        SceneObject.DestroyImmediate(part.SceneObject.GetComponent<Image>());
        // The card stands on the anchor within the part, which the layer keeps at the anchor.
        var card = UiObjects.CreateRect("Card", part.SceneObject, CardSize);
        card.AnchoredPosition = new Vector2(0, CardSize.Y / 2 + CardLift);
        with.Kit.Sliced(card.SceneObject, ThemeImages.Card);
        var view = root.AddComponent<WorkersBuildingOverlayView>();

        var top = CardSize.Y / 2 - CardInset - RowHeight / 2;
        var name = Text(card, "Name", new Vector2(0, top), CardSize.X - 2 * CardInset, NameSize);
        view.BuildingName = name.SceneObject.AddComponent<LocalizedPlainText>();

        var row = top - RowHeight - CountGap;
        var sign = part.SceneObject.FindChild("Sign")!.GetRect();
        sign.SceneObject.SetParent(card.SceneObject, worldPositionStays: false);
        sign.SizeDelta = new Vector2(WorkerIconSize);
        sign.AnchoredPosition = new Vector2(-GivesWidth / 2, row);
        view.WorkersBuildingAmount = Text(
            card,
            "Gives",
            new Vector2(WorkerIconSize / 2 + CountGap, row),
            GivesWidth,
            NameSize
        );

        var counts = row - RowHeight;
        var half = (CardSize.X - 2 * CardInset) / 2;
        view.AvailableWorkers = Localized(
            Text(card, "Free", new Vector2(-half / 2, counts), half, CountSize),
            OverlayTexts.FreeWorkers
        );
        view.OverallWorkersAmount = Localized(
            Text(card, "All", new Vector2(half / 2, counts), half, CountSize),
            OverlayTexts.AllWorkers
        );
        return view;
    }

    // The fixed sign stands until the data names what was paid or sown.
    private static ZoneTypeImage SignAsIcon(RectTransform part)
    {
        var sign = part.SceneObject.FindChild("Sign")!;
        var icon = sign.AddComponent<ZoneTypeImage>();
        icon.Image = sign.GetComponent<Image>();
        icon.Category = AssetCategory.Icon;
        return icon;
    }

    // Pops up a little larger than its size, holds, then fades away.
    private static SimpleUiAnimation PopAndFade(
        RectTransform part,
        OverlayWidgets.Collaborators with,
        float seconds
    ) =>
        OverlayWidgets.ScaleAndFade(
            part,
            part.SceneObject.AddComponent<CanvasGroup>(),
            seconds,
            (0.6f, 1),
            new AnimationCurve(
                new Keyframe(0, 0),
                new Keyframe(0.12f, 1.25f),
                new Keyframe(0.22f, 1),
                new Keyframe(1, 1)
            ),
            new AnimationCurve(
                new Keyframe(0, 0),
                new Keyframe(0.1f, 1),
                new Keyframe(0.75f, 1),
                new Keyframe(1, 0)
            )
        );

    private static Label Text(
        RectTransform part,
        string name,
        Vector2 place,
        float width,
        float size
    ) => OverlayWidgets.BoldText(part, name, place, new Vector2(width, RowHeight), size);

    private static LocalizedPlainText Localized(Label label, string key)
    {
        var text = label.SceneObject.AddComponent<LocalizedPlainText>();
        text.Key = key;
        return text;
    }
}
