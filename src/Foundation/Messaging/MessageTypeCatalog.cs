using System.Diagnostics.CodeAnalysis;
using System.Reflection;

namespace Brindor.Foundation.Messaging;

/// <summary>Finds message types by their stable names, the way data such as tutorial conditions names them.</summary>
/// <remarks>
/// A type's name is its simple name, prefixed by the names of the types it is declared in and a dot each
/// (<c>MainHudState.OpenUiCommand</c>). Names are kept in data, so renaming a message type breaks that data.
/// </remarks>
public sealed class MessageTypeCatalog
{
    private readonly Dictionary<string, Type> _byName = new(StringComparer.Ordinal);

    public IReadOnlyCollection<Type> Types => _byName.Values;

    /// <summary>A catalogue of every message type declared in the assemblies.</summary>
    public static MessageTypeCatalog FromAssemblies(params IEnumerable<Assembly> assemblies)
    {
        var catalog = new MessageTypeCatalog();
        foreach (var assembly in assemblies)
            catalog.AddAssembly(assembly);
        return catalog;
    }

    public void AddAssembly(Assembly assembly)
    {
        ArgumentNullException.ThrowIfNull(assembly);
        foreach (var type in assembly.GetTypes().Where(IsMessageType))
            Add(type);
    }

    /// <summary>Adds a message type; adding it again changes nothing.</summary>
    /// <exception cref="ArgumentException">Not a message type, or its name is taken by another type.</exception>
    public void Add(Type type)
    {
        ArgumentNullException.ThrowIfNull(type);
        if (!IsMessageType(type))
            throw new ArgumentException($"{type.FullName} is not a message type", nameof(type));
        var name = NameOf(type);
        if (_byName.TryGetValue(name, out var known))
        {
            if (known == type)
                return;
            throw new ArgumentException(
                $"The message type name \"{name}\" is taken by both {known.FullName} and {type.FullName}",
                nameof(type)
            );
        }
        _byName.Add(name, type);
    }

    public bool TryFind(string name, [NotNullWhen(true)] out Type? type) =>
        _byName.TryGetValue(name, out type);

    /// <exception cref="KeyNotFoundException">No message type has that name.</exception>
    public Type Find(string name) =>
        TryFind(name, out var type)
            ? type
            : throw new KeyNotFoundException($"No message type is named \"{name}\"");

    /// <summary>The stable name of a type: outer type names and its own, joined by dots.</summary>
    public static string NameOf(Type type)
    {
        ArgumentNullException.ThrowIfNull(type);
        return type.DeclaringType is { } outer ? $"{NameOf(outer)}.{type.Name}" : type.Name;
    }

    private static bool IsMessageType(Type type) =>
        type != typeof(IMessage)
        && typeof(IMessage).IsAssignableFrom(type)
        && !type.ContainsGenericParameters;
}
