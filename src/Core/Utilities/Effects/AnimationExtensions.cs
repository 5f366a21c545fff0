using Brindor.Engine.Animation;

namespace Brindor.Core.Utilities.Effects;

/// <summary>Rewinds clip animations to their first frame.</summary>
public static class AnimationExtensions
{
    public static void ResetCurrentClip(this ClipPlayer animation) =>
        animation.ResetClip(
            animation.Clip
                ?? throw new ArgumentException(
                    $"'{animation.SceneObject.Name}' has no default clip to reset.",
                    nameof(animation)
                )
        );

    /// <summary>Shows the clip's first frame with nothing playing.</summary>
    /// <exception cref="ArgumentException">The animation holds no state named like the clip.</exception>
    public static void ResetClip(this ClipPlayer animation, AnimationClip clip)
    {
        var state =
            animation[clip.Name]
            ?? throw new ArgumentException(
                $"'{animation.SceneObject.Name}' holds no clip named '{clip.Name}'.",
                nameof(clip)
            );
        state.NormalizedTime = 0;
        state.Enabled = true;
        animation.Sample();
        animation.Stop();
        state.Enabled = false;
    }
}
