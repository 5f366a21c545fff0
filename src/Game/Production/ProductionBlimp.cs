using Brindor.Engine.Scenes;
using Brindor.Engine.Tweens;
using Brindor.Engine.UI;
using Brindor.ZoneSimulation.Catalogue;

namespace Brindor.Game.Production;

/// <summary>An ingredient flying into the slot it was paid for: its icon and "- amount", rising as it fades in.</summary>
public sealed class ProductionBlimp : Component
{
    /// <summary>Canvas units the blimp rises.</summary>
    public float Rise { get; set; } = 90;

    public float Seconds { get; set; } = 0.8f;

    public Image? Icon { get; set; }

    public Label? AmountText { get; set; }

    public ItemIcons? IconOf { get; set; }

    /// <summary>Runs once when the flight has ended.</summary>
    public Action? Finished { get; set; }

    public void SetData(string text, ZoneTypeNames.Key type)
    {
        AmountText?.Text = text;
        Icon?.Sprite = IconOf?.Of(type);
    }

    public void Play()
    {
        Transform.KillTweens();
        Transform.LocalPosition = System.Numerics.Vector3.Zero;
        Transform
            .TweenLocalPositionAxis(1, Rise, Seconds)
            .SetEase(Ease.OutQuad)
            .OnComplete(() => Finished?.Invoke());
    }

    public void Stop() => Transform.KillTweens();
}
