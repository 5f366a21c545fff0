using System.Numerics;
using Brindor.Engine.UI;
using Brindor.Game.Localization.Timers;

namespace Brindor.Game.Production.SkipTimer;

/// <summary>A label that a timer writes its remaining time into.</summary>
public sealed class LabelTimerText(Label label) : ITimerLabel
{
    public string Text
    {
        get => label.Text;
        set => label.Text = value;
    }

    public float FontSize => label.FontSize;
}

/// <summary>A filled image that shows how much of a timer is left.</summary>
public sealed class ImageTimerFill(Image image) : ITimerIndicator
{
    public bool IsSliced => false;

    public Vector2 Size
    {
        get => image.SceneObject.GetRect().SizeDelta;
        set => image.SceneObject.GetRect().SizeDelta = value;
    }

    public float FillAmount
    {
        get => image.FillAmount;
        set => image.FillAmount = value;
    }
}
