/*
 * Builds the layer for flying gains and the template its icons are made from. Build gives the view
 * a factory, not a finished icon, and each run of the factory calls Item for a fresh object. Item
 * joins an image, a component that picks the picture by resource type, and the motion: a random
 * pop, a pause and a flight, 1.05 seconds in all.
 */
using System.Numerics;
using Brindor.Engine.Curves;
using Brindor.Engine.Scenes;
using Brindor.Engine.UI;
using Brindor.Game.Assets.Database;
using Brindor.Game.Assets.ZoneImages;
using Brindor.Game.Hud.Feedback;
using Brindor.Game.UI.DropsAnimation;
using Brindor.Game.UI.DropsAnimation.Impl;
using Brindor.Modules.StateCharts.Factory;
using static Brindor.Content.Screens.Hud.HudParts;

namespace Brindor.Content.Screens.Hud;

/// <summary>The layer of flying icons: each pops out of where the gain happened, waits its turn and flies to its counter.</summary>
internal static class HudDropsTemplate
{
    private const float IconSize = 64;

    // The pop: up to this far in canvas units, mostly upwards, in a quarter of a second.
    private const float PopMin = 30;
    /// <summary>
    /// The sideways distance runs from 0 to this and may be flipped, so an icon can go left or
    /// right. PopMin and PopY bound only the rise, which is not flipped: 30 to 120 units.
    /// </summary>
    private const float PopX = 110;
    private const float PopY = 120;
    private const float PopSeconds = 0.25f;
    private const float WaitSeconds = 0.2f;
    private const float FlySeconds = 0.6f;

    // Steep at the start and flat at the end, and the other way round.
    private static AnimationCurve EaseOut() =>
        new(new Keyframe(0, 0, 2, 2), new Keyframe(1, 1, 0, 0));

    /// <summary>
    /// Read as cubic Hermite curves, this one is t² and EaseOut is 2t - t². Halfway through its
    /// time a flight has covered a quarter of the way, while a pop has covered three quarters.
    /// </summary>
    private static AnimationCurve EaseIn() =>
        new(new Keyframe(0, 0, 0, 0), new Keyframe(1, 1, 2, 2));

    public static SceneObject Build(TemplateInjector inject)
    {
        var view = PartRoot<ResourceDropsView>("ResourceDrops");
        // The builder is wrapped by the injector because icons are created after the screen
        // itself, and their components need filling too.
        view.DropItemTemplate = new SceneTemplate("Drop", inject.Filling(() => Item().SceneObject));
        return view.SceneObject;
    }

    private static MovingItemResource Item()
    {
        var holder = new SceneObject("Drop");
        var rect = holder.AddComponent<RectTransform>();
        rect.SizeDelta = new Vector2(IconSize);
        var image = holder.AddComponent<Image>();
        // Icons cross the HUD's buttons in flight; without this they would take presses meant for
        // what lies below.
        image.RaycastTarget = false;
        image.PreserveAspect = true;
        var icon = holder.AddComponent<ZoneTypeImage>();
        icon.Image = image;
        icon.Category = AssetCategory.Icon;
        var item = holder.AddComponent<MovingItemResource>();
        item.Image = icon;
        // One sequence holds all three steps, so they follow one another. Put in sequences of
        // their own, they would run side by side and the flight would start during the pop.
        item.ParallelSequences =
        [
            new ItemAnimationSequence
            {
                Animations =
                [
                    new ItemAnimation
                    {
                        Type = ItemAnimation.EType.MoveRelativeRandom,
                        MinDistanceX = 0,
                        DistanceX = PopX,
                        RandomFlipX = true,
                        MinDistanceY = PopMin,
                        DistanceY = PopY,
                        Duration = PopSeconds,
                        NormalizedCurveX = EaseOut(),
                        NormalizedCurveY = EaseOut(),
                    },
                    new ItemAnimation { Type = ItemAnimation.EType.Pause, Duration = WaitSeconds },
                    new ItemAnimation
                    {
                        Type = ItemAnimation.EType.FlyToTarget,
                        Duration = FlySeconds,
                        NormalizedCurveX = EaseIn(),
                        NormalizedCurveY = EaseIn(),
                    },
                ],
            },
        ];
        return item;
    }
}
