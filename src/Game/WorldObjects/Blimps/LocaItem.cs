namespace Brindor.Game.WorldObjects.Blimps;

/// <summary>One localized line: its key and the count that picks its plural form.</summary>
public readonly record struct LocaItem(string? Key, int PluralCount = 0);
