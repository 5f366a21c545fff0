/*
 * Builds the widget that shows an animal's state inside a speech bubble that already exists.
 * OverlayWidgets.Widget calls Build once the bubble has its Image and its "Sign" child, and both
 * must be there. Build hides that sign, turns the bubble into a button, lays out a group for each
 * state and hands the groups and icons to an AnimalFeedbackView. Pictures holds the drawings that
 * are fixed; they go into an atlas and are looked up by name, while product and feed icons get
 * only an asset category here.
 */
using System.Numerics;
using Brindor.Content.Drawing;
using Brindor.Content.Icons;
using Brindor.Content.Models;
using Brindor.Engine.Scenes;
using Brindor.Engine.UI;
using Brindor.Game.Animals.Charts.Feedback;
using Brindor.Game.Assets.Database;
using Brindor.Game.Assets.ZoneImages;
using SkiaSharp;

namespace Brindor.Content.Overlays;

/// <summary>
/// The bubble over an animal: what it has made waiting to be collected, the feed it is missing with a hungry
/// mark, a gift, or the sleeping sign. One group shows at a time.
/// </summary>
public static class AnimalFeedbackWidget
{
    /// <summary>
    /// Each name is both the picture's name in Pictures and its key in the atlas, so it must stay
    /// unique there.
    /// </summary>
    public const string Hungry = "Hungry";
    public const string Gift = "Gift";
    public const string Asleep = "Asleep";
    public const string Shadow = "Shadow";

    // Product slots: x, y and size, the first large in the middle; one for each egg a hen keeps, the most any
    // animal stores.
    private static readonly Vector3[] ProductSlots =
    [
        new(0, 14, 50),
        new(-24, -12, 30),
        new(24, -12, 30),
        new(0, -34, 30),
    ];
    private const float SignSize = 52;
    /// <summary>
    /// Lifts a sign above the bubble's centre, because the tail takes up the lower part and the
    /// round body sits higher.
    /// </summary>
    private const float SignRaise = 10;
    private const float MarkSize = 30;
    /// <summary>
    /// Overlaps the feed icon's upper right corner: the mark spans 15 to 45 across and 19 to 49 up,
    /// the icon -26 to 26 across and -16 to 36 up.
    /// </summary>
    private static readonly Vector2 MarkPlace = new(30, 34);

    private const float Line = 2.6f;
    private static readonly Vector4 Outline = GameIcons.Outline;
    private static readonly Vector4 Shine = new(1, 1, 1, 0.55f);
    private static readonly Vector4 ShadowTint = new(0.16f, 0.1f, 0.05f, 0.4f);

    // The shadow under a product: as wide as the icon, flat, and at its foot.
    private const float ShadowWidth = 0.9f;
    private const float ShadowHeight = 0.3f;
    /// <summary>
    /// Share of the icon's size from its centre down to the shadow's centre. A 50 unit icon gets a
    /// 45 by 15 shadow centred 21 below, just above the icon's bottom edge at 25.
    /// </summary>
    private const float ShadowDrop = 0.42f;

    /// <summary>The signs no item icon stands for.</summary>
    public static IReadOnlyList<Picture> Pictures { get; } =
    [
        Sign(
            Hungry,
            canvas =>
            {
                canvas.Circle(24, 24, 19, Palette.Poppy, Outline, Line);
                // The fill is transparent, so the open path shows as a thick stroke; with the dot
                // below it makes an exclamation mark.
                canvas.Shape("M24 11 L24 28", default, Palette.Foam, 6);
                canvas.Circle(24, 36, 3.4f, Palette.Foam, default, 0);
            }
        ),
        Sign(
            Gift,
            canvas =>
            {
                canvas.Shape("M8 20 L40 20 L40 42 L8 42 Z", Palette.Petal, Outline, Line);
                // The lid comes after the box, covering its top edge and standing out 3 units on
                // each side.
                canvas.Shape("M5 13 L43 13 L43 21 L5 21 Z", Palette.Berry, Outline, Line);
                // Drawn after box and lid so that the ribbon crosses both.
                canvas.Shape("M24 13 L24 42", default, Palette.Butter, 5);
                canvas.Shape(
                    "M24 13 Q14 2 12 10 Q12 14 24 13 Q34 14 36 10 Q34 2 24 13",
                    Palette.Butter,
                    Outline,
                    1.8f
                );
                canvas.Shape("M12 26 L12 36", default, Shine, 2.2f);
            }
        ),
        Sign(
            Shadow,
            canvas =>
                canvas.Shape("M4 24 A20 8 0 1 0 44 24 A20 8 0 1 0 4 24 Z", ShadowTint, default, 0)
        ),
        Sign(
            Asleep,
            canvas =>
            {
                canvas.Shape(
                    "M30 6 Q12 10 14 28 Q18 42 36 38 Q22 34 22 22 Q22 12 30 6 Z",
                    Palette.Butter,
                    Outline,
                    Line
                );
                canvas.Shape("M30 12 L40 12 L30 22 L40 22", default, Palette.Denim, 3);
                canvas.Shape("M36 27 L42 27 L36 33 L42 33", default, Palette.Denim, 2.4f);
            }
        ),
    ];

    /// <summary>Builds the widget on <paramref name="root"/>, whose bubble is <paramref name="part"/>.</summary>
    public static AnimalFeedbackView Build(
        SceneObject root,
        RectTransform part,
        OverlayWidgets.Collaborators with
    )
    {
        ArgumentNullException.ThrowIfNull(root);
        ArgumentNullException.ThrowIfNull(part);
        ArgumentNullException.ThrowIfNull(with);
        var signs = PictureAtlas.Build("Animal signs", Pictures, with.Kit.Scale);
        // The caller gave the bubble the general sign for its kind; the groups below take its
        // place.
        part.SceneObject.FindChild("Sign")!.SetActive(false);
        var view = root.AddComponent<AnimalFeedbackView>();
        // The button sits on the bubble itself and uses the Image the caller added. Widget leaves
        // raycasts on for this view type, so taps reach it.
        view.Button = part.SceneObject.AddComponent<Button>();
        view.Button.TargetGraphic = part.SceneObject.GetComponent<Image>();
        OverlayWidgets.SoundsTaps(part.SceneObject, with);

        var collect = Group(part, "Waiting products");
        view.CollectFeedbackSceneObject = collect;
        // Icons keep the order of ProductSlots, so the first is the large middle one.
        view.CollectIconImages =
        [
            .. ProductSlots.Select((slot, index) => Product(collect, index, slot, signs)),
        ];

        var hungry = Group(part, "Missing feed");
        view.NoFoodFeedbackSceneObject = hungry;
        view.FeedTypeImage = Icon(hungry, "Feed", new Vector2(0, SignRaise), SignSize);
        // Added after the feed icon, so it draws on top of it.
        Picture(hungry, Hungry, signs, MarkPlace, MarkSize);

        var gift = Group(part, "Gift");
        view.GiftSceneObject = gift;
        Picture(gift, Gift, signs, new Vector2(0, SignRaise), SignSize);

        var asleep = Group(part, "Asleep");
        view.IdleFeedbackSceneObject = asleep;
        Picture(asleep, Asleep, signs, new Vector2(0, SignRaise), SignSize);
        // Comes last, when the groups and icons have been assigned to the view.
        view.Hide();
        return view;
    }

    private static SceneObject Group(RectTransform part, string name)
    {
        // As large as the bubble, so that places inside a group are measured from the bubble's
        // centre.
        var group = UiObjects.CreateRect(name, part.SceneObject, part.SizeDelta);
        return group.SceneObject;
    }

    // A product slot: its shadow, then its icon on top, shown and hidden together.
    private static ZoneTypeImage Product(
        SceneObject parent,
        int index,
        Vector3 slot,
        PictureAtlas signs
    )
    {
        var rect = UiObjects.CreateRect($"Product {index}", parent, new Vector2(slot.Z));
        rect.AnchoredPosition = new Vector2(slot.X, slot.Y);
        var shadow = UiObjects.CreateRect(
            Shadow,
            rect.SceneObject,
            new Vector2(slot.Z * ShadowWidth, slot.Z * ShadowHeight)
        );
        shadow.AnchoredPosition = new Vector2(0, -slot.Z * ShadowDrop);
        var shadowImage = shadow.SceneObject.AddComponent<Image>();
        // Aspect is not preserved here, unlike the icons, so the square picture is squeezed to the
        // flat shadow rect.
        shadowImage.Sprite = signs[Shadow];
        var icon = Icon(rect.SceneObject, "Icon", Vector2.Zero, slot.Z);
        // Sits on the slot's own rect, the parent of shadow and icon, and holds both images.
        var feedback = rect.SceneObject.AddComponent<AnimalCollectFeedbackView>();
        feedback.CollectIconImage = icon;
        feedback.CollectShadowImage = shadowImage;
        feedback.Hide();
        return icon;
    }

    internal static ZoneTypeImage Icon(SceneObject parent, string name, Vector2 place, float size)
    {
        var rect = UiObjects.CreateRect(name, parent, new Vector2(size));
        rect.AnchoredPosition = place;
        var image = rect.SceneObject.AddComponent<Image>();
        image.PreserveAspect = true;
        // Sets no sprite, only the image to fill and the category to look in; the product or feed
        // is chosen later.
        var icon = rect.SceneObject.AddComponent<ZoneTypeImage>();
        icon.Image = image;
        icon.Category = AssetCategory.Icon;
        return icon;
    }

    private static void Picture(
        SceneObject parent,
        string name,
        PictureAtlas signs,
        Vector2 place,
        float size
    )
    {
        var rect = UiObjects.CreateRect(name, parent, new Vector2(size));
        rect.AnchoredPosition = place;
        var image = rect.SceneObject.AddComponent<Image>();
        // A name missing from Pictures has no entry in this atlas.
        image.Sprite = signs[name];
        image.PreserveAspect = true;
    }

    private static Picture Sign(string name, Action<SKCanvas> draw) =>
        new(name, new Vector2(GameIcons.Size), draw);
}
