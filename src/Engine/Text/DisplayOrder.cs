using System.Globalization;
using System.Text;

namespace Brindor.Engine.Text;

/// <summary>
/// The order a line's characters are drawn in from left to right. The lines read left to right, and a stretch of
/// right-to-left letters (Hebrew, Arabic), with the spaces and numbers between them, is drawn reversed; a number
/// in it still reads left to right, and a mark stays on its letter.
/// </summary>
internal static class DisplayOrder
{
    /// <summary>What takes no part in the order's direction, such as an inline icon.</summary>
    public const int NoCharacter = -1;

    /// <summary>Fills <paramref name="order"/> with the indexes of <paramref name="codepoints"/> as drawn.</summary>
    public static void Fill(IReadOnlyList<int> codepoints, List<int> order)
    {
        order.Clear();
        var i = 0;
        while (i < codepoints.Count)
        {
            if (!IsRightToLeft(codepoints[i]))
            {
                order.Add(i++);
                continue;
            }
            var last = i;
            for (var j = i + 1; j < codepoints.Count && !IsLeftToRight(codepoints[j]); j++)
                if (IsRightToLeft(codepoints[j]))
                    last = j;
            AddReversed(codepoints, i, last + 1, order);
            i = last + 1;
        }
    }

    // The stretch's letters with their marks, and its numbers, last first, each in its own order.
    private static void AddReversed(
        IReadOnlyList<int> codepoints,
        int start,
        int end,
        List<int> order
    )
    {
        var groupEnd = end;
        while (groupEnd > start)
        {
            var groupStart = groupEnd - 1;
            while (groupStart > start && IsMark(codepoints[groupStart]))
                groupStart--;
            if (IsDigit(codepoints[groupStart]))
                while (
                    groupStart > start
                    && (IsDigit(codepoints[groupStart - 1]) || IsMark(codepoints[groupStart - 1]))
                )
                    groupStart--;
            for (var k = groupStart; k < groupEnd; k++)
                order.Add(k);
            groupEnd = groupStart;
        }
    }

    /// <summary>Whether the character is a letter of a script written from the right.</summary>
    public static bool IsRightToLeft(int codepoint) =>
        IsLetter(codepoint)
        && codepoint
            is >= 0x0590
                and <= 0x08FF
                or >= 0xFB1D
                and <= 0xFDFF
                or >= 0xFE70
                and <= 0xFEFF
                or >= 0x10800
                and <= 0x10FFF
                or >= 0x1E800
                and <= 0x1EFFF;

    private static bool IsLeftToRight(int codepoint) =>
        codepoint == NoCharacter || IsLetter(codepoint) && !IsRightToLeft(codepoint);

    private static bool IsLetter(int codepoint) =>
        Rune.IsValid(codepoint) && Rune.IsLetter(new Rune(codepoint));

    private static bool IsDigit(int codepoint) =>
        Rune.IsValid(codepoint) && Rune.IsDigit(new Rune(codepoint));

    private static bool IsMark(int codepoint) =>
        Rune.IsValid(codepoint)
        && Rune.GetUnicodeCategory(new Rune(codepoint))
            is UnicodeCategory.NonSpacingMark
                or UnicodeCategory.SpacingCombiningMark
                or UnicodeCategory.EnclosingMark;
}
