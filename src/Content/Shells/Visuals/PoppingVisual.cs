using Brindor.Engine.Curves;
using Brindor.Engine.Rendering;
using Brindor.Engine.Scenes;
using Brindor.Engine.UI;
using Brindor.Game.UI.Animation;

namespace Brindor.Content.Shells.Visuals;

/// <summary>
/// A visual of one model that pops into view when it shows: it swells from small past its size and settles, by
/// the tween its shell plays.
/// </summary>
public static class PoppingVisual
{
    /// <summary>The node the tween scales, between the visual's root and its model.</summary>
    public const string PopNode = "Pop";

    public const float Seconds = 0.45f;

    // Starts at half its size, swells a little past it two thirds in, and settles.
    private const float StartScale = 0.5f;
    private const float Overshoot = 1.12f;
    private const float OvershootAt = 0.65f;

    /// <summary>The model under a node of its own, with the tween that pops it on the visual's root.</summary>
    public static SceneObject Build(VisualKit kit, Mesh mesh)
    {
        ArgumentNullException.ThrowIfNull(kit);
        ArgumentNullException.ThrowIfNull(mesh);
        var root = new SceneObject(mesh.Name);
        var pop = new SceneObject(PopNode, root);
        pop.AddComponent<DepthFollowsWidth>();
        kit.Materials.Place(mesh, default, parent: pop);
        var animation = root.AddComponent<SimpleUiAnimation>();
        animation.Target = pop.AddComponent<RectTransform>();
        animation.Channels = SimpleUiAnimation.Support.Scale;
        animation.ScaleLocked = true;
        animation.StartScaleX = StartScale;
        animation.ScaleX = 1;
        animation.Duration = Seconds;
        animation.NormalizedScaleCurveX = new AnimationCurve(
            new Keyframe(0, 0),
            new Keyframe(OvershootAt, (Overshoot - StartScale) / (1 - StartScale)),
            new Keyframe(1, 1)
        );
        return root;
    }
}

/// <summary>
/// Keeps a model's depth scaled as its width is: a screen tween scales only across the screen, and a model popped
/// by one would otherwise swell flat.
/// </summary>
public sealed class DepthFollowsWidth : Component
{
    protected override void LateUpdate()
    {
        var scale = Transform.LocalScale;
        if (scale.Z != scale.X)
            Transform.LocalScale = scale with { Z = scale.X };
    }
}
