namespace Brindor.Core.Localization.Data;

/// <summary>The form of a text for a count: count - 1, clamped to the forms there are; by count alone.</summary>
public static class PluralForms
{
    /// <summary>The form for <paramref name="count"/>; null when there are no forms.</summary>
    public static string? Select(string[] forms, int count)
    {
        ArgumentNullException.ThrowIfNull(forms);
        if (forms.Length == 0)
            return null;
        return count >= 2 ? forms[Math.Min(count - 1, forms.Length - 1)] : forms[0];
    }
}
