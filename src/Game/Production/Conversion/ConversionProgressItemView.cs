using Brindor.Engine.Scenes;
using Brindor.Engine.UI;
using Brindor.Game.Localization.Timers;
using Brindor.Game.UI.Hud;

namespace Brindor.Game.Production.Conversion;

/// <summary>One slot of a conversion building: its fill, or while it cools down, the time left and a gem skip.</summary>
public sealed class ConversionProgressItemView : Component
{
    // The size tag of the cooldown's numbers.
    private const int TimerNumberSize = 30;

    private Action<ConversionProgressItemView>? _skip;

    public int SlotIndex { get; set; }

    public Image? Fill { get; set; }

    public Label? FillText { get; set; }

    public SceneObject? CooldownPanel { get; set; }

    public Label? CooldownText { get; set; }

    public PremiumButtonView? SkipButton { get; set; }

    public bool IsCoolingDown { get; private set; }

    /// <summary>Sets what a press on the skip button runs.</summary>
    public void Init(Action<ConversionProgressItemView> skip)
    {
        _skip = skip;
        if (SkipButton?.PremiumButton is not { } button)
            return;
        button.OnClick.RemoveAllListeners();
        button.OnClick.AddListener(() => _skip?.Invoke(this));
    }

    /// <summary>Shows <paramref name="fill"/> of 100 points, or the cooldown with its time left and skip price.</summary>
    public void Show(int fill, TimeSpan? cooldown, int skipPrice)
    {
        IsCoolingDown = cooldown is not null;
        Fill?.FillAmount = Math.Clamp(fill / 100f, 0, 1);
        FillText?.Text = $"{fill}%";
        CooldownPanel?.SetActive(IsCoolingDown);
        if (cooldown is not { } left)
            return;
        CooldownText?.Text = StringViewFormatter.TimeToString(
            (long)Math.Ceiling(left.TotalSeconds),
            TimerNumberSize
        );
        SkipButton?.PremiumPrice = skipPrice;
    }
}
