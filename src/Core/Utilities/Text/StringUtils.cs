namespace Brindor.Core.Utilities.Text;

/// <summary>Shortening texts and making random identifiers.</summary>
public static class StringUtils
{
    /// <summary>
    /// The first <paramref name="maxLength"/> characters followed by <paramref name="appendix"/>, or the value
    /// itself when it is no longer than that; the appendix is not counted.
    /// </summary>
    public static string? Truncate(string? value, int maxLength, string appendix)
    {
        if (string.IsNullOrEmpty(value) || value.Length <= maxLength)
            return value;
        ArgumentOutOfRangeException.ThrowIfNegative(maxLength);
        return string.Concat(value.AsSpan(0, maxLength), appendix);
    }

    /// <summary>A new random identifier in the 8-4-4-4-12 form of lower-case hexadecimal digits.</summary>
    public static string Random() => Guid.NewGuid().ToString("D");
}
