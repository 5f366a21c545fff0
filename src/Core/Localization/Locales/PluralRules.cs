/*
 * Computes plural form indexes from the count and its last digits; LocaleExtensions.PluralForm
 * chooses the rule, and the translations must list their forms in the order of these indexes.
 */
namespace Brindor.Core.Localization.Locales;

// Remainders keep the sign of the count (C#'s %), so a negative count never falls into a positive range.
internal static class PluralRules
{
    /// <summary>
    /// 103 gives 3, 11 gives 4 and 100 gives 5.
    /// </summary>
    public static int Arabic(int n) =>
        n is >= 0 and <= 2 ? n
        : n % 100 is >= 3 and <= 10 ? 3
        : n % 100 < 11 ? 5
        : 4;

    /// <summary>
    /// 21 gives 0, 22 gives 1, 12 gives 2.
    /// </summary>
    public static int SlavicThreeForm(int n) =>
        n % 10 == 1 && n % 100 != 11 ? 0
        : n % 10 is >= 2 and <= 4 && n % 100 is not (>= 10 and <= 19) ? 1
        : 2;

    public static int AboveOne(int n) => n > 1 ? 1 : 0;

    public static int CzechAndSlovak(int n) =>
        n == 1 ? 0
        : n is >= 2 and <= 4 ? 1
        : 2;

    public static int NotOne(int n) => n != 1 ? 1 : 0;

    /// <summary>
    /// 21 gives 0, 22 gives 1; 10 and 11 give 2.
    /// </summary>
    public static int Lithuanian(int n) =>
        n % 10 == 1 && n % 100 != 11 ? 0
        : n % 10 < 2 || n % 100 is >= 10 and <= 19 ? 2
        : 1;

    /// <summary>
    /// Only 1 itself gives 0, so 21 gives 2.
    /// </summary>
    public static int Polish(int n) =>
        n == 1 ? 0
        : n % 10 is >= 2 and <= 4 && n % 100 is not (>= 10 and <= 19) ? 1
        : 2;

    public static int Romanian(int n) =>
        n == 1 ? 0
        : n == 0 || n % 100 is >= 1 and <= 19 ? 1
        : 2;

    /// <summary>
    /// The general form comes first: 5 gives 0, 101 gives 1.
    /// </summary>
    public static int Slovenian(int n) =>
        (n % 100) switch
        {
            1 => 1,
            2 => 2,
            3 or 4 => 3,
            _ => 0,
        };
}
