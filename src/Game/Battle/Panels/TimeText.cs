using System.Globalization;
using Brindor.Engine.Scenes;
using Brindor.Engine.UI;
using Brindor.Game.UI.Views;

namespace Brindor.Game.Battle.Panels;

/// <summary>How a <see cref="TimeText"/> writes its duration.</summary>
public enum TimeTextFormat
{
    Default = 0,
    MilitaryTime = 1,
}

/// <summary>A label that shows a duration as minutes and seconds, optionally inside a text of its own.</summary>
public sealed class TimeText : Component
{
    public const string DefaultKey = "{0}";

    public TimeTextFormat TimeFormat { get; set; }

    /// <summary>A text key with one parameter for the time; empty shows the time alone.</summary>
    public string LocaKey { get; set; } = "";

    public Label? TextComponent { get; set; }

    public void SetTime(float seconds) => UpdateLabel(FormatTime(seconds));

    /// <summary>
    /// Whole seconds first, then minutes and seconds, so 59.6 s reads 00:59 rather than 00:60; hours, when there are
    /// any, stand in front in military time.
    /// </summary>
    public string FormatTime(float seconds)
    {
        var whole = (long)MathF.Max(0, MathF.Floor(seconds));
        var span = TimeSpan.FromSeconds(whole);
        if (TimeFormat == TimeTextFormat.MilitaryTime && span.TotalHours >= 1)
            return span.ToString(@"hh\:mm\:ss", CultureInfo.InvariantCulture);
        return string.Create(
            CultureInfo.InvariantCulture,
            $"{(long)span.TotalMinutes:00}:{span.Seconds:00}"
        );
    }

    public void UpdateLabel(params string[] values)
    {
        ArgumentNullException.ThrowIfNull(values);
        var text = string.IsNullOrEmpty(LocaKey)
            ? values.FirstOrDefault() ?? ""
            : GameUiView.Translate(LocaKey, values);
        TextComponent ??= SceneObject.GetComponent<Label>();
        TextComponent?.Text = text;
    }
}
