namespace Brindor.Core.Utilities.Attributes;

/// <summary>A note shown beside a field while editing; a field may carry several.</summary>
[AttributeUsage(AttributeTargets.Field, AllowMultiple = true)]
public sealed class HelpBoxAttribute(string text, HelpBoxType type = HelpBoxType.Info) : Attribute
{
    public string Text { get; } = text;

    public HelpBoxType Type { get; } = type;
}
