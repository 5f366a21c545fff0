using System.Drawing;
using Brindor.Engine.Animation;
using Brindor.Engine.Rendering.Sprites;
using Brindor.Engine.Scenes;

namespace Brindor.Game.Battle.Presentation;

/// <summary>Fades the sprites of a world-space widget together, each keeping its own colour's alpha as full.</summary>
public sealed class SpriteGroup : Component, IAnimatedProperties
{
    /// <summary>The animated property of <see cref="Alpha"/>.</summary>
    public const string AlphaProperty = "Alpha";

    private readonly List<(SpriteRenderer Sprite, int FullAlpha)> _sprites = [];
    private float _alpha = 1;

    /// <summary>Takes every sprite under this object, with its alpha as the full one.</summary>
    public void Collect()
    {
        _sprites.Clear();
        foreach (var sprite in SceneObject.GetComponentsInChildren<SpriteRenderer>(true))
            _sprites.Add((sprite, sprite.Color.A));
        Apply();
    }

    public float Alpha
    {
        get => _alpha;
        set
        {
            _alpha = Math.Clamp(value, 0, 1);
            Apply();
        }
    }

    bool IAnimatedProperties.SetAnimatedFloat(string property, float value)
    {
        if (property != AlphaProperty)
            return false;
        Alpha = value;
        return true;
    }

    private void Apply()
    {
        foreach (var (sprite, full) in _sprites)
        {
            if (sprite.IsDestroyed)
                continue;
            sprite.Color = Color.FromArgb((int)MathF.Round(full * _alpha), sprite.Color);
            sprite.Enabled = _alpha > 0;
        }
    }
}
