namespace Brindor.Core.Localization.Locales;

/// <summary>Picks the index of a text's plural form, from 0, for a count.</summary>
public delegate int PluralRule(int count);
