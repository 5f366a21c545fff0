namespace Brindor.Core.Utilities.Attributes;

/// <summary>How strongly a help box beside a field speaks.</summary>
public enum HelpBoxType
{
    None = 0,
    Info = 1,
    Warning = 2,
    Error = 3,
}
