using Brindor.Engine.UI;

namespace Brindor.Game.Localization.Components;

/// <summary>One label of a multi-label component with its key and plural count.</summary>
public abstract class TextEntry
{
    public string Key { get; set; } = string.Empty;

    public int PluralCount { get; set; }

    public abstract string GetName();

    public abstract bool IsTextSet();

    public abstract void SetText(string text);
}

/// <summary>An entry whose label is a plain label.</summary>
public sealed class PlainTextEntry : LabelEntry;

/// <summary>An entry whose label is a rich-text label.</summary>
public sealed class StyledTextEntry : LabelEntry;

/// <summary>An entry that writes into a label, while the label exists.</summary>
public abstract class LabelEntry : TextEntry
{
    public Label? Text { get; set; }

    public override string GetName() => Text is { IsDestroyed: false } label ? label.Name : "";

    public override bool IsTextSet() => Text is { IsDestroyed: false };

    public override void SetText(string text) => Text?.Text = text;
}
