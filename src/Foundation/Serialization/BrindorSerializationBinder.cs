using System.Collections.Concurrent;
using System.Text.RegularExpressions;
using Newtonsoft.Json;
using Newtonsoft.Json.Serialization;

namespace Brindor.Foundation.Serialization;

/// <summary>
/// Resolves "$type" names against an allow-list only, so that text from outside cannot make the reader
/// build an arbitrary type. Names are written as "Namespace.Type, Assembly".
/// </summary>
public sealed partial class BrindorSerializationBinder : DefaultSerializationBinder
{
    private readonly ConcurrentDictionary<string, Type> _allowed = new(StringComparer.Ordinal);

    /// <summary>Lets a typed read build these types; allowing a type twice is harmless.</summary>
    public void Allow(IEnumerable<Type> types)
    {
        foreach (var type in types)
            _allowed[NameOf(type)] = type;
    }

    public void Allow(params Type[] types) => Allow((IEnumerable<Type>)types);

    public bool IsAllowed(Type type) => _allowed.ContainsKey(NameOf(type));

    /// <summary>Forgets every allowed type; the host calls it between runs.</summary>
    public void Reset() => _allowed.Clear();

    // The assembly named in the text is ignored: the allow-list alone decides.
    public override Type BindToType(string? assemblyName, string typeName) =>
        _allowed.TryGetValue(typeName, out var type)
            ? type
            : throw new JsonSerializationException(
                $"The type \"{typeName}\" may not be read from JSON."
            );

    // Keyed by the name the writer gives: generic arguments keep only their assembly's simple name.
    private static string NameOf(Type type) =>
        AssemblyDetails().Replace(type.FullName ?? type.Name, string.Empty);

    [GeneratedRegex(@", (Version|Culture|PublicKeyToken)=[^,\]]*")]
    private static partial Regex AssemblyDetails();
}
