using System.Diagnostics;
using System.Globalization;
using System.Net;
using System.Net.Sockets;
using System.Text;
using Brindor.Core.Logging.Settings;
using Brindor.Foundation.Logging;
using Brindor.Foundation.Logging.Settings;

namespace Brindor.Core.Logging.Handlers;

/// <summary>
/// Sends every entry, whatever the settings switch, as one UTF-8 datagram to a log viewer at an address the
/// caller chooses. A tag without settings is sent in the default colour.
/// </summary>
/// <remarks>Send errors are not caught: they reach the code that logged.</remarks>
public sealed class CoreLoggerUdpHandler : LevelRoutingHandler
{
    private static readonly CompositeFormat Datagram = CompositeFormat.Parse(
        "[Level]:{0}|[Category]:{1}|[Tag]:{2}|[Color]:{3}|[Content]:{4}|[Stacktrace]:{5}|"
    );

    private readonly IPEndPoint _endpoint;
    private readonly LoggerSettingsSO? _loggerSO;

    /// <summary>Sends to <paramref name="ip"/> and <paramref name="port"/>, with the settings asset at its resource path.</summary>
    /// <exception cref="FormatException"><paramref name="ip"/> is no IP address.</exception>
    public CoreLoggerUdpHandler(string ip, int port)
        : this(ip, port, LoggerSettingsSO.Load()) { }

    /// <exception cref="FormatException"><paramref name="ip"/> is no IP address.</exception>
    public CoreLoggerUdpHandler(string ip, int port, LoggerSettingsSO? settings)
    {
        _endpoint = new IPEndPoint(IPAddress.Parse(ip), port);
        _loggerSO = settings;
    }

    public override void Exception(Enum tag, Exception? exception, object? context)
    {
        if (exception is not null)
        {
            Send(HandlerLevel.Exception, tag, exception.Message);
        }
    }

    private protected override void Plain(
        HandlerLevel level,
        Enum tag,
        object? message,
        object? context
    ) => Send(level, tag, CoreLoggerHelpers.GetString(message));

    private protected override void Format(
        HandlerLevel level,
        Enum tag,
        object? context,
        string format,
        object?[]? args
    ) => Send(level, tag, Fill(format, args));

    private static string Fill(string format, object?[]? args) =>
        string.Format(CultureInfo.InvariantCulture, format, args ?? []);

    private void Send(HandlerLevel level, Enum tag, string message) =>
        SendViaUdp(PrepareMessageToBeSend(level.LowerName, tag, message));

    private string PrepareMessageToBeSend(string level, Enum tag, string message)
    {
        var color = GetTagSettingsFromEnum(tag)?.Color ?? CoreLoggerEngineHelpers.GetDefaultColor();
        return new StringBuilder()
            .AppendFormat(
                CultureInfo.InvariantCulture,
                Datagram,
                level,
                LoggerTagName.Of(tag),
                tag.GetType().FullName,
                color,
                message,
                new StackTrace(2, true)
            )
            .ToString();
    }

    private TagSettings? GetTagSettingsFromEnum(Enum tag)
    {
        if (
            _loggerSO is null
            || !LoggerTagName.TrySplit(LoggerTagName.Of(tag), out var categoryName, out var tagName)
        )
        {
            return null;
        }
        return _loggerSO
            .LoggerCategories.Find(category =>
                string.Equals(category.CategoryName, categoryName, StringComparison.Ordinal)
            )
            ?.TagSettingsEntries.Find(entry =>
                string.Equals(entry.TagName, tagName, StringComparison.Ordinal)
            );
    }

    private void SendViaUdp(string text)
    {
        using var socket = new Socket(
            AddressFamily.InterNetwork,
            SocketType.Dgram,
            ProtocolType.Udp
        );
        socket.SendTo(Encoding.UTF8.GetBytes(text), _endpoint);
    }
}
