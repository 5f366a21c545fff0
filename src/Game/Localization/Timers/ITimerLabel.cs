namespace Brindor.Game.Localization.Timers;

/// <summary>The rich text label a timer writes its remaining time into.</summary>
public interface ITimerLabel
{
    string Text { get; set; }

    float FontSize { get; }
}
