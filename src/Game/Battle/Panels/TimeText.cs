using Brindor.Engine.Scenes;
using Brindor.Engine.UI;
using Brindor.Game.Localization.Facade;
using Brindor.Game.UI.Views;

namespace Brindor.Game.Battle.Panels;

/// <summary>How a <see cref="TimeText"/> writes its duration.</summary>
public enum TimeTextFormat
{
    Default = 0,
    MilitaryTime = 1,
}

/// <summary>A label that shows a duration in the running language, optionally inside a text of its own.</summary>
public sealed class TimeText : Component
{
    public const string DefaultKey = "{0}";

    /// <summary>The inline icon put before the time when no other is named.</summary>
    public const string DefaultDurationIcon = "clock_embossed_pos";

    public TimeTextFormat TimeFormat { get; set; }

    /// <summary>Whether an icon stands before the time.</summary>
    public bool ShowDurationIcon { get; set; }

    /// <summary>The inline icon before the time; the clock when empty.</summary>
    public string IconName { get; set; } = "";

    /// <summary>A text key with one parameter for the time; empty shows the time alone.</summary>
    public string LocaKey { get; set; } = "";

    public Label? TextComponent { get; set; }

    public void SetTime(float seconds) => UpdateLabel(FormatTime(seconds));

    /// <summary>
    /// The duration in the running language, rounded up to whole seconds: the default format names its largest
    /// units, military time every unit down to seconds. Time past its end reads as none left.
    /// </summary>
    public string FormatTime(float seconds)
    {
        var span = TimeSpan.FromSeconds(MathF.Max(0, seconds));
        return TimeFormat == TimeTextFormat.MilitaryTime
            ? Loca.GetMilitaryTime(span)
            : Loca.GetTime(span);
    }

    public void UpdateLabel(params string[] values)
    {
        ArgumentNullException.ThrowIfNull(values);
        var text = string.IsNullOrEmpty(LocaKey)
            ? values.FirstOrDefault() ?? ""
            : GameUiView.Translate(LocaKey, values);
        if (ShowDurationIcon)
        {
            var icon = string.IsNullOrEmpty(IconName) ? DefaultDurationIcon : IconName;
            text = $"<sprite=\"InlineIcons\" name=\"{icon}\">{text}";
        }
        TextComponent ??= SceneObject.GetComponent<Label>();
        TextComponent?.Text = text;
    }
}
