namespace Brindor.Foundation.Logging.Settings;

/// <summary>How one tag's entries are shown: its colour and one switch per level.</summary>
public sealed class TagSettings
{
    public TagSettings(
        string tagName,
        string categoryName,
        LoggerColor color,
        bool verbose,
        bool log,
        bool info,
        bool warning,
        bool error,
        bool exception
    )
    {
        TagName = tagName;
        CategoryName = categoryName;
        Color = color;
        Verbose = verbose;
        Log = log;
        Info = info;
        Warning = warning;
        Error = error;
        Exception = exception;
    }

    public string TagName { get; set; }

    public string CategoryName { get; set; }

    /// <summary>The tag member itself, for editing tools; handlers look tags up by name.</summary>
    public Enum? Tag { get; set; }

    public LoggerColor Color { get; set; }

    public bool Verbose { get; set; }

    public bool Log { get; set; }

    public bool Info { get; set; }

    public bool Warning { get; set; }

    public bool Error { get; set; }

    public bool Exception { get; set; }

    public bool IsStillValid { get; set; } = true;

    /// <summary>The key handlers look the tag up by: the tag member's name.</summary>
    public string Key => CategoryName + LoggerTagName.Separator + TagName;
}
