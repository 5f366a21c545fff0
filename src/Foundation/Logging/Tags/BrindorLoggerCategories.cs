namespace Brindor.Foundation.Logging.Tags;

/// <summary>Further game tags. A member without an underscore names no category, so no handler ever shows it.</summary>
[LoggerTag]
public enum BrindorLoggerCategories
{
    General_Tutorial = 0,
    AI_Character = 1,
    Weather = 2,
    Notifications = 3,
    Game_Battle = 4,
    Game_Asset = 5,
}
