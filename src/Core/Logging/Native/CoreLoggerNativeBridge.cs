using System.Reflection;
using System.Text.Json;
using Brindor.Engine.Diagnostics;
using Brindor.Engine.Scenes;
using Brindor.Foundation.Logging;

namespace Brindor.Core.Logging.Native;

/// <summary>
/// Receives native log entries as JSON records naming a tag enumeration, a member and a text, and logs them
/// under that tag. Native code sends them to the receivers by name; entries it cannot read are dropped after a
/// warning.
/// </summary>
public sealed class CoreLoggerNativeBridge : Component
{
    private const string EngineEnumTypeKey = "engineEnumType";
    private const string TagKey = "tag";
    private const string MessageKey = "message";

    private readonly Dictionary<string, Type> _loggerTagType = new(StringComparer.Ordinal);

    public void Native_CoreLogger_Verbose(string? msg)
    {
        var parsed = ParseMessage(msg);
        if (parsed.EnumType is { } tag)
        {
            CoreLogger.Verbose(tag, parsed.Message, null);
        }
    }

    public void Native_CoreLogger_Log(string? msg)
    {
        var parsed = ParseMessage(msg);
        if (parsed.EnumType is { } tag)
        {
            CoreLogger.Log(tag, parsed.Message, null);
        }
    }

    public void Native_CoreLogger_Info(string? msg)
    {
        var parsed = ParseMessage(msg);
        if (parsed.EnumType is { } tag)
        {
            CoreLogger.Info(tag, parsed.Message, null);
        }
    }

    public void Native_CoreLogger_Warning(string? msg)
    {
        var parsed = ParseMessage(msg);
        if (parsed.EnumType is { } tag)
        {
            CoreLogger.Warning(tag, parsed.Message, null);
        }
    }

    public void Native_CoreLogger_Error(string? msg)
    {
        var parsed = ParseMessage(msg);
        if (parsed.EnumType is { } tag)
        {
            CoreLogger.Error(tag, parsed.Message, null);
        }
    }

    private NativeLoggerParsedMessage ParseMessage(string? nativeMessage)
    {
        if (string.IsNullOrEmpty(nativeMessage))
        {
            return default;
        }
        var record = NativeLoggerMessage.Read(nativeMessage);
        if (record is not { EngineEnumType: { } typeName, Tag: { } tagName, Message: { } message })
        {
            return default;
        }
        var type = GetEnumType(typeName);
        if (type is null)
        {
            return new NativeLoggerParsedMessage(null, message);
        }
        if (!Enum.GetNames(type).Contains(tagName, StringComparer.Ordinal))
        {
            EngineLog.LogWarning(
                $"[NativeLogger] Could not parse: {type.FullName}.{tagName}\n"
                    + "Check that the native tags match the tag enumeration on this side. "
                    + $"Requested value '{tagName}' was not found."
            );
            return new NativeLoggerParsedMessage(null, message);
        }
        return new NativeLoggerParsedMessage((Enum)Enum.Parse(type, tagName), message);
    }

    /// <summary>Looks in this module and the runtime's core first, then the game's main module, then all.</summary>
    private Type? GetEnumType(string enumClassFullName)
    {
        if (_loggerTagType.TryGetValue(enumClassFullName, out var cached))
        {
            return cached;
        }
        var found = SearchOrder()
            .Select(assembly => assembly.GetType(enumClassFullName, throwOnError: false))
            .FirstOrDefault(type => type is { IsEnum: true });
        if (found is null)
        {
            EngineLog.LogWarning("[NativeLogger] Could not find type: " + enumClassFullName);
            return null;
        }
        _loggerTagType.Add(enumClassFullName, found);
        return found;
    }

    private static IEnumerable<Assembly> SearchOrder()
    {
        yield return typeof(CoreLoggerNativeBridge).Assembly;
        yield return typeof(object).Assembly;
        if (Assembly.GetEntryAssembly() is { } main)
        {
            yield return main;
        }
        foreach (var assembly in AppDomain.CurrentDomain.GetAssemblies())
        {
            yield return assembly;
        }
    }

    /// <summary>The wire record: three texts; a key that is missing or holds no text leaves its member absent.</summary>
    public sealed record NativeLoggerMessage(string? EngineEnumType, string? Tag, string? Message)
    {
        /// <summary>None when the text is no JSON object.</summary>
        public static NativeLoggerMessage? Read(string json)
        {
            try
            {
                using var document = JsonDocument.Parse(json);
                var root = document.RootElement;
                if (root.ValueKind != JsonValueKind.Object)
                {
                    return null;
                }
                return new NativeLoggerMessage(
                    Text(root, EngineEnumTypeKey),
                    Text(root, TagKey),
                    Text(root, MessageKey)
                );
            }
            catch (JsonException)
            {
                return null;
            }
        }

        private static string? Text(JsonElement root, string key) =>
            root.TryGetProperty(key, out var value) && value.ValueKind == JsonValueKind.String
                ? value.GetString()
                : null;
    }

    /// <summary>The tag and text of one entry; no tag when the entry cannot be delivered.</summary>
    public readonly record struct NativeLoggerParsedMessage(Enum? EnumType, string? Message);
}
