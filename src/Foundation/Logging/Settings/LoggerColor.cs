/*
 * Converts tag colours between four float channels and hexadecimal text. FromHtml packs the digits
 * into one unsigned number, red in the top byte, and Channel cuts each byte out; ToHex goes back
 * through ToByte, without a leading "#".
 */
using System.Globalization;

namespace Brindor.Foundation.Logging.Settings;

/// <summary>The colour of a tag's lines: four channels from 0 to 1.</summary>
public readonly record struct LoggerColor(float R, float G, float B, float A)
{
    private const float ChannelMax = 255f;

    /// <summary>Eight hexadecimal digits, two per channel, red first.</summary>
    public string ToHex() =>
        string.Concat(
            ToByte(R).ToString("X2", CultureInfo.InvariantCulture),
            ToByte(G).ToString("X2", CultureInfo.InvariantCulture),
            ToByte(B).ToString("X2", CultureInfo.InvariantCulture),
            ToByte(A).ToString("X2", CultureInfo.InvariantCulture)
        );

    /// <summary>Reads "#RRGGBB" or "#RRGGBBAA".</summary>
    /// <exception cref="FormatException">The text is no such colour.</exception>
    public static LoggerColor FromHtml(string html)
    {
        ArgumentNullException.ThrowIfNull(html);
        var digits = html.StartsWith('#') ? html[1..] : html;
        // The length is checked apart because parsing alone would accept "FFF"; the hex-only style
        // refuses signs, spaces and "0x".
        if (
            digits.Length is not (6 or 8)
            || !uint.TryParse(
                digits,
                NumberStyles.AllowHexSpecifier,
                CultureInfo.InvariantCulture,
                out var value
            )
        )
        {
            throw new FormatException($"\"{html}\" is no colour of the form #RRGGBB or #RRGGBBAA.");
        }
        if (digits.Length == 6)
        {
            // Makes room for a full alpha byte: FF8000 becomes FF8000FF, so both lengths share the
            // shifts below.
            value = (value << 8) | 0xFF;
        }
        return new LoggerColor(
            Channel(value >> 24),
            Channel(value >> 16),
            Channel(value >> 8),
            Channel(value)
        );
    }

    public override string ToString() =>
        string.Format(
            CultureInfo.InvariantCulture,
            "RGBA({0:F3}, {1:F3}, {2:F3}, {3:F3})",
            R,
            G,
            B,
            A
        );

    /// <summary>
    /// Clamping keeps channels outside 0 to 1 from wrapping in the cast: 1.2 gives 306, then 255.
    /// </summary>
    private static byte ToByte(float channel) =>
        (byte)Math.Clamp((int)MathF.Round(channel * ChannelMax), 0, (int)ChannelMax);

    /// <summary>
    /// The mask drops the higher channels left by the shift.
    /// </summary>
    private static float Channel(uint shifted) => (shifted & 0xFF) / ChannelMax;
}
