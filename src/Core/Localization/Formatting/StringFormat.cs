/*
 * Fills composite format strings using the culture that matches the device language. The overloads
 * with separate parameters pass through FormatWith, which copies them into a kept array of exactly
 * that length and calls the array overload, where the text is built. The culture, the text buffer
 * and the arrays live in a State object fetched from the current engine context. Each public
 * formatting method clears the shared buffer first, so a parameter's own ToString must not call
 * back into this class while a text is being built.
 */
using System.Globalization;
using System.Text;
using Brindor.Core.Localization.Locales;
using Brindor.Engine.Diagnostics;
using Brindor.Engine.Hosting;

namespace Brindor.Core.Localization.Formatting;

/// <summary>
/// Composite formatting in the culture of the device language, through one buffer and reused parameter
/// arrays for each game; its main thread only.
/// </summary>
public static class StringFormat
{
    /// <summary>
    /// Serves twice: for a device language missing from the table, and when the platform does not
    /// know the name the table gives.
    /// </summary>
    public const string DEFAULT_LANGUAGE = "en-US";
    /// <summary>
    /// A starting size only; the builder grows for longer texts.
    /// </summary>
    private const int BufferCapacity = 1024;

    /// <summary>
    /// The names are candidates: CreateCulture falls back when the platform rejects one. The
    /// comparer's size check runs while this class initializes, so DeviceLanguage has to stay a
    /// 32-bit enumeration.
    /// </summary>
    private static readonly Dictionary<DeviceLanguage, string> SystemLanguageToIso = new(
        new FastEnumIntEqualityComparer<DeviceLanguage>()
    )
    {
        [DeviceLanguage.Afrikaans] = "af-ZA",
        [DeviceLanguage.Arabic] = "ar-AE",
        [DeviceLanguage.Basque] = "eu-ES",
        [DeviceLanguage.Belarusian] = "be-BY",
        [DeviceLanguage.Bulgarian] = "bg-BG",
        [DeviceLanguage.Catalan] = "ca-ES",
        [DeviceLanguage.Chinese] = "zh-CN",
        [DeviceLanguage.ChineseSimplified] = "zh-CHS",
        [DeviceLanguage.ChineseTraditional] = "zh-CHT",
        [DeviceLanguage.Czech] = "cs-CZ",
        [DeviceLanguage.Danish] = "da-DK",
        [DeviceLanguage.Dutch] = "nl-NL",
        [DeviceLanguage.English] = "en-US",
        [DeviceLanguage.Estonian] = "et-EE",
        [DeviceLanguage.Faroese] = "fo-FO",
        [DeviceLanguage.Finnish] = "fi-FI",
        [DeviceLanguage.French] = "fr-FR",
        [DeviceLanguage.German] = "de-DE",
        [DeviceLanguage.Greek] = "el-GR",
        [DeviceLanguage.Hebrew] = "he-IL",
        [DeviceLanguage.Hungarian] = "hu-HU",
        [DeviceLanguage.Icelandic] = "is-IS",
        [DeviceLanguage.Indonesian] = "id-ID",
        [DeviceLanguage.Italian] = "it-IT",
        [DeviceLanguage.Japanese] = "ja-JP",
        [DeviceLanguage.Korean] = "ko-KR",
        [DeviceLanguage.Latvian] = "lv-LV",
        [DeviceLanguage.Lithuanian] = "lt-LT",
        [DeviceLanguage.Norwegian] = "nb-NO",
        [DeviceLanguage.Polish] = "pl-PL",
        [DeviceLanguage.Portuguese] = "pt-PT",
        [DeviceLanguage.Romanian] = "ro-RO",
        [DeviceLanguage.Russian] = "ru-RU",
        [DeviceLanguage.SerboCroatian] = "sh-SH",
        [DeviceLanguage.Slovak] = "sk-SK",
        [DeviceLanguage.Slovenian] = "sl-SI",
        [DeviceLanguage.Spanish] = "es-ES",
        [DeviceLanguage.Swedish] = "sv-SE",
        [DeviceLanguage.Thai] = "th-TH",
        [DeviceLanguage.Turkish] = "tr-TR",
        [DeviceLanguage.Ukrainian] = "uk-UA",
        [DeviceLanguage.Vietnamese] = "vi-VN",
    };

    /// <summary>The culture of the device language when first asked, kept for the process.</summary>
    public static CultureInfo CultureInfo => Held.Culture ??= CreateCulture();

    /// <summary>The culture name of a device language; "en-US" for one without.</summary>
    public static string CultureNameOf(DeviceLanguage language) =>
        SystemLanguageToIso.GetValueOrDefault(language, DEFAULT_LANGUAGE);

    /// <summary>
    /// An object array passed alone binds here, so its elements fill the placeholders. With a
    /// German culture, "{0:N1}" and 1234.5 give "1.234,5". A placeholder index beyond the array
    /// throws a FormatException; the partial text left behind is cleared by the next call.
    /// </summary>
    public static string Format(string format, object?[] parameters)
    {
        var buffer = Held.Buffer.Clear();
        buffer.AppendFormat(CultureInfo, format, parameters);
        return buffer.ToString();
    }

    /// <summary>
    /// The single parameter travels in the kept array of length 1, so "{1}" throws here.
    /// </summary>
    public static string Format(string format, object? p0) => FormatWith(format, p0);

    public static string Format(string format, object? p0, object? p1) =>
        FormatWith(format, p0, p1);

    public static string Format(string format, object? p0, object? p1, object? p2) =>
        FormatWith(format, p0, p1, p2);

    public static string Format(string format, object? p0, object? p1, object? p2, object? p3) =>
        FormatWith(format, p0, p1, p2, p3);

    public static string Format(
        string format,
        object? p0,
        object? p1,
        object? p2,
        object? p3,
        object? p4
    ) => FormatWith(format, p0, p1, p2, p3, p4);

    public static string Format(
        string format,
        object? p0,
        object? p1,
        object? p2,
        object? p3,
        object? p4,
        object? p5
    ) => FormatWith(format, p0, p1, p2, p3, p4, p5);

    public static string Format(
        string format,
        object? p0,
        object? p1,
        object? p2,
        object? p3,
        object? p4,
        object? p5,
        object? p6
    ) => FormatWith(format, p0, p1, p2, p3, p4, p5, p6);

    public static string Format(
        string format,
        object? p0,
        object? p1,
        object? p2,
        object? p3,
        object? p4,
        object? p5,
        object? p6,
        object? p7
    ) => FormatWith(format, p0, p1, p2, p3, p4, p5, p6, p7);

    public static string Format(
        string format,
        object? p0,
        object? p1,
        object? p2,
        object? p3,
        object? p4,
        object? p5,
        object? p6,
        object? p7,
        object? p8
    ) => FormatWith(format, p0, p1, p2, p3, p4, p5, p6, p7, p8);

    /// <summary>
    /// The largest arity with a kept array. An overload for eleven needs another entry in
    /// State.ParamsArrays; longer lists can use the array overload.
    /// </summary>
    public static string Format(
        string format,
        object? p0,
        object? p1,
        object? p2,
        object? p3,
        object? p4,
        object? p5,
        object? p6,
        object? p7,
        object? p8,
        object? p9
    ) => FormatWith(format, p0, p1, p2, p3, p4, p5, p6, p7, p8, p9);

    /// <summary>"byte[] { 65, 0, 66 } Raw Data: 'AB'": the values, then every byte but 0 as a character.</summary>
    public static string PrintByteArray(byte[] values)
    {
        ArgumentNullException.ThrowIfNull(values);
        // Shares the buffer with Format, whose last result is already a separate string. An empty
        // input yields "byte[] { } Raw Data: ''".
        var buffer = Held.Buffer.Clear();
        buffer.Append("byte[] {");
        for (var index = 0; index < values.Length; index++)
        {
            buffer.Append(index == 0 ? " " : ", ");
            buffer.Append(values[index].ToString(CultureInfo.InvariantCulture));
        }
        buffer.Append(" }").Append(" Raw Data: '");
        // Each byte becomes the character with that code, without decoding: a letter stored as two
        // UTF-8 bytes shows as two characters.
        foreach (var value in values.Where(value => value != 0))
            buffer.Append((char)value);
        buffer.Append('\'');
        return buffer.ToString();
    }

    // The span form spares the caller an array; the arrays of each arity are kept between calls.
    private static string FormatWith(string format, params ReadOnlySpan<object?> parameters)
    {
        // Arity n sits at index n - 1, so at least one parameter is required. The array keeps its
        // references until the next call of the same arity overwrites them.
        var array = Held.ParamsArrays[parameters.Length - 1];
        parameters.CopyTo(array);
        return Format(format, array);
    }

    private static CultureInfo CreateCulture()
    {
        var name = CultureNameOf(DeviceLanguages.Current);
        try
        {
            // With predefinedOnly an unknown name throws, rather than yielding a made-up culture
            // without real data, and so reaches the fallback.
            return CultureInfo.GetCultureInfo(name, predefinedOnly: true);
        }
        catch (CultureNotFoundException exception) when (name != DEFAULT_LANGUAGE)
        {
            // Logged only when the mapped name differs from the default; a missing "en-US" passes
            // silently to the next step.
            EngineLog.LogWarning("Loading CultureInfo threw Exception:" + exception.Message);
        }
        catch (CultureNotFoundException) { }
        // Also reached when "en-US" itself has just failed; it then fails again and ends at the
        // invariant culture.
        try
        {
            return CultureInfo.GetCultureInfo(DEFAULT_LANGUAGE, predefinedOnly: true);
        }
        catch (CultureNotFoundException)
        {
            // Without culture data (invariant globalization) the invariant culture stands in for "en-US".
            return CultureInfo.InvariantCulture;
        }
    }

    /// <summary>
    /// Fetched anew on each access, so the state follows whichever context is current.
    /// </summary>
    private static State Held => EngineContext.Current.Get<State>();

    // Held by the game's context, as the culture is, so that two games in one process never share a buffer.
    private sealed class State
    {
        /// <summary>
        /// Null until CultureInfo is first read; a later change of the device language leaves it as
        /// it is.
        /// </summary>
        public CultureInfo? Culture { get; set; }
        public StringBuilder Buffer { get; } = new(BufferCapacity);
        /// <summary>
        /// The exact lengths matter: in a longer shared array, a placeholder beyond the given
        /// parameters would print a value left from another call instead of throwing.
        /// </summary>
        public object?[][] ParamsArrays { get; } =
        [
            new object?[1],
            new object?[2],
            new object?[3],
            new object?[4],
            new object?[5],
            new object?[6],
            new object?[7],
            new object?[8],
            new object?[9],
            new object?[10],
        ];
    }
}
