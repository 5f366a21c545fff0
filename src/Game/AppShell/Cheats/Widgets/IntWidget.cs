using System.Globalization;
using Brindor.Engine.UI;

namespace Brindor.Game.AppShell.Cheats.Widgets;

/// <summary>Asks for a whole number.</summary>
public sealed class IntWidget : AbstractCheatParameterWidget
{
    private const char ZeroWidthSpace = '\u200B';

    public InputField? Input { get; set; }

    // Each question starts from an empty field.
    protected override void OnEnable() => Input?.Text = string.Empty;

    /// <summary>The typed number, or none when what was typed is no whole number.</summary>
    public override object? GetCheatParameterValue() =>
        int.TryParse(
            (Input?.Text ?? string.Empty).Trim(ZeroWidthSpace),
            NumberStyles.Integer,
            CultureInfo.InvariantCulture,
            out var value
        )
            ? value
            : null;

    public override bool HasValidValue => GetCheatParameterValue() is not null;
}
