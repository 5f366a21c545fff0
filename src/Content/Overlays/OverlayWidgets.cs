using System.Numerics;
using Brindor.Content.Drawing;
using Brindor.Content.Icons;
using Brindor.Content.Theme;
using Brindor.Engine.Animation;
using Brindor.Engine.Curves;
using Brindor.Engine.Scenes;
using Brindor.Engine.UI;
using Brindor.Game.Assets.Database;
using Brindor.Game.Assets.ZoneImages;
using Brindor.Game.Audio.Containers;
using Brindor.Game.Audio.Triggers;
using Brindor.Game.Tutorial.Restriction;
using Brindor.Game.UI.Animation;
using Brindor.Game.UI.Hud;
using Brindor.Game.UI.Restriction;
using Brindor.Game.World.Overlays;
using Brindor.Game.World.Overlays.Items;

namespace Brindor.Content.Overlays;

/// <summary>
/// The world overlay layer and its widgets: a cream speech bubble with the theme's dark outline for every kind, the
/// cost bubbles with the energy or gem sign and the amount, the others with the sign of what they tell.
/// </summary>
public static class OverlayWidgets
{
    private static readonly Vector2 BubbleSize = new(96, 104);
    private const float SignSize = 52;
    private const float SignRaise = 10;
    private const float AmountFontSize = 32;
    private static readonly Vector2 AmountSize = new(48, 44);

    // With an amount, the sign moves left and the amount stands beside it, both in the round part of the bubble.
    private const float PairedSignSize = 40;
    private const float PairedSignX = -17;
    private const float AmountX = 20;

    // Where the products' icons stand in the bubble: x, y and size.
    private static readonly Vector3[] ProductSlots =
    [
        new(0, 14, 50),
        new(-24, -12, 30),
        new(24, -12, 30),
    ];
    private const float MoreSize = 28;
    private static readonly Vector2 MorePlace = new(32, 34);

    // A confirmed cost bubble swells by this share of its size before it shrinks away.
    private const float ConfirmSwell = 0.2f;
    private const float ConfirmPopSeconds = 0.3f;

    // Widgets keep this far apart on screen; the tapped object's bubble stays put.
    private const int BubbleRadius = 46;

    /// <summary>
    /// What the widgets are built with; the services they reach at run time are filled by the template pass.
    /// <paramref name="Tap"/> sounds when a bubble is tapped; none, bubbles are tapped in silence.
    /// </summary>
    public sealed record Collaborators(UiKit Kit, AudioContainer? Tap = null);

    /// <summary>A bubble that takes taps answers each with the tap sound, as a press of a panel's button does.</summary>
    public static void SoundsTaps(SceneObject bubble, Collaborators with)
    {
        ArgumentNullException.ThrowIfNull(bubble);
        ArgumentNullException.ThrowIfNull(with);
        bubble.AddComponent<ClickAudioTrigger>().AudioContainer = with.Tap;
    }

    /// <summary>The sign each kind shows, from the item icons where one fits.</summary>
    public static string SignOf(GameWorldOverlayType type) =>
        type switch
        {
            GameWorldOverlayType.EnergyCost => GameIcons.Energy,
            GameWorldOverlayType.PremiumCost => OverlayPictures.Gem,
            GameWorldOverlayType.FinishedProductions => GameIcons.Wheat,
            GameWorldOverlayType.AnimalFeedback => GameIcons.Berries,
            GameWorldOverlayType.ChestIndicator => OverlayPictures.Chest,
            GameWorldOverlayType.CollectionComplete => HudIcons.Star,
            GameWorldOverlayType.SeedActionFeedback => GameIcons.Wheat,
            GameWorldOverlayType.DeductionFeedback => GameIcons.Coin,
            GameWorldOverlayType.WorkersBuildingInfo => OverlayPictures.Worker,
            GameWorldOverlayType.LiftUpArrow => OverlayPictures.LiftArrow,
            _ => throw new ArgumentOutOfRangeException(nameof(type), type, "No sign for this kind"),
        };

    /// <summary>The layer, closed, with one widget template per kind.</summary>
    public static GameWorldOverlayView Build(Collaborators with)
    {
        ArgumentNullException.ThrowIfNull(with);
        var root = new SceneObject("World overlays");
        root.AddComponent<RectTransform>().Stretch();
        root.AddComponent<Canvas>();
        root.AddComponent<CanvasGroup>();
        var layer = root.AddComponent<GameWorldOverlayView>();
        var overlays = UiObjects.CreateRect("Overlays", root, Vector2.Zero);
        overlays.Stretch();
        layer.Overlays = overlays;
        layer.TopClearance = Brindor.Content.Screens.Hud.HudParts.TopRow;
        var signs = OverlayPictures.BuildAtlas(with.Kit.Scale);
        var templates = new SceneObject("Widget templates", root);
        foreach (var type in Enum.GetValues<GameWorldOverlayType>())
            layer.OverlayGroups.Add(
                new GameWorldOverlayGroup(type, Widget(templates, type, with, signs))
            );
        templates.SetActive(false);
        root.SetActive(false);
        return layer;
    }

    private static GameWorldOverlayItemView Widget(
        SceneObject parent,
        GameWorldOverlayType type,
        Collaborators with,
        PictureAtlas signs
    )
    {
        var root = UiObjects.CreateRect($"{type} widget", parent, BubbleSize).SceneObject;
        var part = UiObjects.CreateRect("Bubble", root, BubbleSize);
        var bubble = part.SceneObject.AddComponent<Image>();
        bubble.Sprite = signs[OverlayPictures.Bubble];
        var signName = SignOf(type);
        var sign = UiObjects.CreateRect("Sign", part.SceneObject, new Vector2(SignSize));
        sign.AnchoredPosition = new Vector2(0, SignRaise);
        var signImage = sign.SceneObject.AddComponent<Image>();
        signImage.Sprite = with.Kit.Icons.Sprites.GetValueOrDefault(signName) ?? signs[signName];
        signImage.PreserveAspect = true;
        // The bubble under the sign takes the press: a restriction that frees the bubble frees it all over.
        signImage.RaycastTarget = false;
        GameWorldOverlayItemView item = type switch
        {
            GameWorldOverlayType.EnergyCost or GameWorldOverlayType.PremiumCost => CostBubble(
                root,
                part,
                with,
                signs
            ),
            GameWorldOverlayType.AnimalFeedback => AnimalFeedbackWidget.Build(root, part, with),
            GameWorldOverlayType.FinishedProductions => ProductionBubble(root, part, with),
            GameWorldOverlayType.DeductionFeedback => StatusWidgets.Deduction(
                root,
                part,
                with,
                Amount(part)
            ),
            GameWorldOverlayType.SeedActionFeedback => StatusWidgets.Seed(root, part, with),
            GameWorldOverlayType.ChestIndicator => StatusWidgets.Chest(root, with),
            GameWorldOverlayType.WorkersBuildingInfo => StatusWidgets.Workers(root, part, with),
            GameWorldOverlayType.CollectionComplete =>
                root.AddComponent<CollectionCompleteOverlayView>(),
            GameWorldOverlayType.LiftUpArrow => root.AddComponent<LiftUpArrowOverlayItemView>(),
            _ => root.AddComponent<IconOverlayItemView>(),
        };
        // A bubble that takes no taps lets them through to the world behind it.
        if (
            item
            is not (
                BubbleCostOverlayItemView
                or FinishedProductionOverlayItemView
                or TreasureChestOverlayView
                or Game.Animals.Charts.Feedback.AnimalFeedbackView
            )
        )
            root.AddComponent<CanvasGroup>().BlocksRaycasts = false;
        item.ItemTransform = part;
        item.PreventOverlapping = true;
        item.OverlayRadius = BubbleRadius;
        return item;
    }

    // A round body with a tail that turns around the body's centre to point at the object.
    private static BubbleCostOverlayItemView CostBubble(
        SceneObject root,
        RectTransform part,
        Collaborators with,
        PictureAtlas signs
    )
    {
        var view = root.AddComponent<BubbleCostOverlayItemView>();
        // The bubble is placed by its foot, so that it stands over the point its object gives it.
        part.Pivot = new Vector2(0.5f, 0);
        var body = part.SceneObject.GetComponent<Image>()!;
        body.Sprite = signs[OverlayPictures.CostBubble];
        // Its tap confirms its object's cost, which the world's own restrictions judge.
        part.SceneObject.Tag(InputRestrictionService.NotInputRestrictedTag);
        view.CanvasGroup = part.SceneObject.AddComponent<CanvasGroup>();
        view.Button = part.SceneObject.AddComponent<Button>();
        view.Button.TargetGraphic = body;
        SoundsTaps(part.SceneObject, with);
        view.AmountText = Amount(part);
        view.AmountText.RaycastTarget = false;
        var arrow = UiObjects.CreateRect("Arrow", part.SceneObject, BubbleSize);
        var centreFromTop = OverlayPictures.CostBubbleCentreY / GameIcons.Size;
        arrow.Pivot = new Vector2(0.5f, 1 - centreFromTop);
        arrow.AnchoredPosition = new Vector2(0, (0.5f - centreFromTop) * BubbleSize.Y);
        var arrowImage = arrow.SceneObject.AddComponent<Image>();
        arrowImage.Sprite = signs[OverlayPictures.CostArrow];
        // The body takes the press, so a restriction that frees the bubble frees its tail too.
        arrowImage.RaycastTarget = false;
        view.ArrowTransform = arrow;
        var premium = part.SceneObject.AddComponent<PremiumButtonView>();
        premium.PremiumButton = view.Button;
        view.PremiumButtonView = premium;
        view.FeedbackAnimator = ConfirmPop(part, view.CanvasGroup);
        view.DynamicEntityReferenceComponent = root.AddComponent<UiDynamicReferenceComponent>();
        return view;
    }

    // The confirmed bubble swells a little, then shrinks away as it fades.
    private static SimpleUiAnimation ConfirmPop(RectTransform part, CanvasGroup group) =>
        ScaleAndFade(
            part,
            group,
            ConfirmPopSeconds,
            (1, 0),
            new AnimationCurve(
                new Keyframe(0, 0),
                new Keyframe(0.35f, -ConfirmSwell),
                new Keyframe(1, 1)
            ),
            new AnimationCurve(new Keyframe(0, 1), new Keyframe(0.45f, 1), new Keyframe(1, 0))
        );

    /// <summary>An animation of the part's scale, from one size towards another along a curve, and of its alpha.</summary>
    internal static SimpleUiAnimation ScaleAndFade(
        RectTransform part,
        CanvasGroup group,
        float seconds,
        (float From, float To) scale,
        AnimationCurve scaleCurve,
        AnimationCurve alphaCurve
    )
    {
        var animation = part.SceneObject.AddComponent<SimpleUiAnimation>();
        animation.Target = part;
        animation.Duration = seconds;
        animation.CanvasGroup = group;
        animation.Channels = SimpleUiAnimation.Support.Scale | SimpleUiAnimation.Support.Alpha;
        animation.StartScaleX = animation.StartScaleY = scale.From;
        animation.ScaleX = animation.ScaleY = scale.To;
        animation.NormalizedScaleCurveX = scaleCurve;
        animation.NormalizedScaleCurveY = scaleCurve;
        animation.RelAlphaCurve = alphaCurve;
        return animation;
    }

    // The products' own icons replace the sign: the first large in the middle, the next ones small beside it.
    private static FinishedProductionOverlayItemView ProductionBubble(
        SceneObject root,
        RectTransform part,
        Collaborators with
    )
    {
        var view = root.AddComponent<FinishedProductionOverlayItemView>();
        // Its tap is a tap on the building under it, which the world's own restrictions judge.
        part.SceneObject.Tag(InputRestrictionService.NotInputRestrictedTag);
        view.Button = part.SceneObject.AddComponent<Button>();
        view.Button.TargetGraphic = part.SceneObject.GetComponent<Image>();
        SoundsTaps(part.SceneObject, with);
        view.RecipesAnimator = part.SceneObject.AddComponent<Animator>();
        view.RecipesAnimator.Controller = ProductionBubbleAnimations.Bubble();
        part.SceneObject.FindChild("Sign")!.SetActive(false);
        view.Icons =
        [
            .. ProductSlots.Select(
                (slot, index) =>
                {
                    var rect = UiObjects.CreateRect(
                        $"Product {index}",
                        part.SceneObject,
                        new Vector2(slot.Z)
                    );
                    rect.AnchoredPosition = new Vector2(slot.X, slot.Y);
                    var image = rect.SceneObject.AddComponent<Image>();
                    image.PreserveAspect = true;
                    // The bubble under the product takes the press, as it does under the sign.
                    image.RaycastTarget = false;
                    var icon = rect.SceneObject.AddComponent<ZoneTypeImage>();
                    icon.Image = image;
                    icon.Category = AssetCategory.Icon;
                    return icon;
                }
            ),
        ];
        var more = UiObjects.CreateRect("More", part.SceneObject, new Vector2(MoreSize));
        more.AnchoredPosition = MorePlace;
        var label = more.SceneObject.AddComponent<Label>();
        label.Text = "+";
        label.FontSize = MoreSize;
        label.FontStyle = Theme.Theme.ButtonFace;
        label.Color = Theme.Theme.Ink;
        label.Alignment = TextAnchor.MiddleCenter;
        view.MoreIcon = more.SceneObject;
        return view;
    }

    internal static Label Amount(RectTransform part)
    {
        var sign = part.SceneObject.FindChild("Sign")!.GetRect();
        sign.SizeDelta = new Vector2(PairedSignSize);
        sign.AnchoredPosition = new Vector2(PairedSignX, SignRaise);
        return BoldText(
            part,
            "Amount",
            new Vector2(AmountX, SignRaise),
            AmountSize,
            AmountFontSize
        );
    }

    /// <summary>A bold label in the theme's ink, shrinking to half its size before it would clip.</summary>
    internal static Label BoldText(
        RectTransform parent,
        string name,
        Vector2 place,
        Vector2 size,
        float fontSize
    )
    {
        var rect = UiObjects.CreateRect(name, parent.SceneObject, size);
        rect.AnchoredPosition = place;
        var label = rect.SceneObject.AddComponent<Label>();
        label.FontSize = fontSize;
        label.FontStyle = Theme.Theme.ButtonFace;
        label.Color = Theme.Theme.Ink;
        label.Alignment = TextAnchor.MiddleCenter;
        label.AutoSize = true;
        label.MaxFontSize = fontSize;
        label.MinFontSize = fontSize / 2;
        return label;
    }
}
