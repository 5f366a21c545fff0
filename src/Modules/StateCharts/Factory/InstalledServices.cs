/*
 * Looks up an installer's services by type through reflection. The first request for an installer
 * class scans its fields and properties into a table from type to members, which later installers
 * of that class reuse. Each lookup then reads the listed members from the one installer held here,
 * so the table fixes which members count while their values stay live. TemplateInjector keeps one
 * of these per installer and asks them in order.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace Brindor.Modules.StateCharts.Factory;

/// <summary>
/// The services of one installer by type: each member under its own type and, when marked, under its interface.
/// Values are read when asked, so a service the wiring makes late is found once it is made.
/// </summary>
internal sealed class InstalledServices
{
    /// <summary>
    /// Keyed by the installer's runtime class and holding only member descriptions, never values,
    /// so instances of one class can share a table.
    /// </summary>
    private static readonly ConcurrentDictionary<Type, Dictionary<Type, MemberInfo[]>> Tables =
        new();

    private readonly DataAssetInstaller _installer;
    private readonly Dictionary<Type, MemberInfo[]> _byType;

    private InstalledServices(DataAssetInstaller installer, Dictionary<Type, MemberInfo[]> byType)
    {
        _installer = installer;
        _byType = byType;
    }

    public static InstalledServices Of(DataAssetInstaller installer) =>
        new(installer, Tables.GetOrAdd(installer.GetType(), Table));

    /// <summary>The one instance installed under <paramref name="type"/>, or null when none is.</summary>
    /// <exception cref="InvalidOperationException">Two members hold different instances of the type.</exception>
    public object? Resolve(Type type)
    {
        // The match is on the exact key: a service declared as a class is not found under its base
        // class or an unmarked interface.
        if (!_byType.TryGetValue(type, out var members))
            return null;
        object? found = null;
        foreach (var member in members)
        {
            var value = member switch
            {
                FieldInfo field => field.GetValue(_installer),
                PropertyInfo property => property.GetValue(_installer),
                _ => null,
            };
            // An auto-property with a public getter is listed twice, as property and as backing
            // field; both reads give the same instance, which counts once.
            if (value is null || ReferenceEquals(value, found))
                continue;
            if (found is not null)
                throw new InvalidOperationException(
                    $"{_installer.GetType().Name} holds two different {type.Name}s; mark one under an interface"
                );
            found = value;
        }
        return found;
    }

    private static Dictionary<Type, MemberInfo[]> Table(Type installerType)
    {
        var table = new Dictionary<Type, List<MemberInfo>>();
        void Add(Type type, MemberInfo member)
        {
            if (!table.TryGetValue(type, out var members))
                table[type] = members = [];
            // A member marked with an interface that is already its declared type would otherwise
            // be listed twice under one key.
            if (!members.Contains(member))
                members.Add(member);
        }
        void AddMember(MemberInfo member, Type type)
        {
            Add(type, member);
            foreach (var mark in InstallerHelper.GetAttributes<BindInterfaceAttribute>(member))
                Add(mark.InterfaceType, member);
        }
        foreach (var field in InstallerHelper.GetFields(installerType))
        {
            // A value type would be boxed anew on each read, so the reference comparison in
            // Resolve would take one member's copies for different services.
            if (!field.FieldType.IsValueType && field.FieldType != typeof(string))
                AddMember(field, field.FieldType);
        }
        foreach (var property in InstallerHelper.GetProperties(installerType))
        {
            // Indexers are left out because Resolve reads properties without index arguments. A
            // listed computed property runs its getter on every lookup of its type.
            if (
                property.GetMethod is { IsPublic: true }
                && property.GetIndexParameters().Length == 0
                && !property.PropertyType.IsValueType
                && property.PropertyType != typeof(string)
            )
                AddMember(property, property.PropertyType);
        }
        return table.ToDictionary(pair => pair.Key, pair => pair.Value.ToArray());
    }
}
