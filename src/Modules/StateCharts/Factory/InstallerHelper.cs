using System.Reflection;

namespace Brindor.Modules.StateCharts.Factory;

/// <summary>
/// The members an installer considers: the instance fields (or properties) of a class, public and not, in
/// declaration order, then the non-private ones of each base class up the chain. Static members never count.
/// </summary>
public static class InstallerHelper
{
    private const BindingFlags Declared =
        BindingFlags.Instance
        | BindingFlags.Public
        | BindingFlags.NonPublic
        | BindingFlags.DeclaredOnly;

    public static IEnumerable<FieldInfo> GetFields(Type type) =>
        Members(type, t => t.GetFields(Declared), f => f.IsPrivate && !IsInjectedProperty(f));

    public static IEnumerable<PropertyInfo> GetProperties(Type type) =>
        Members(
            type,
            t => t.GetProperties(Declared),
            p => (p.GetMethod ?? p.SetMethod)?.IsPrivate ?? true
        );

    // An auto-property's field is private by birth; a marked one is filled whatever the property's access, so a
    // base class can keep its injected collaborators to itself.
    private static bool IsInjectedProperty(FieldInfo field) =>
        field.Name.StartsWith('<') && GetAttribute<InjectAttribute>(field) is not null;

    /// <summary>The member's mark of kind <typeparamref name="T"/>, or none.</summary>
    public static T? GetAttribute<T>(MemberInfo member)
        where T : Attribute
    {
        ArgumentNullException.ThrowIfNull(member);
        return member.GetCustomAttribute<T>(inherit: true);
    }

    /// <summary>Every mark of kind <typeparamref name="T"/> the member carries, in declaration order.</summary>
    public static IEnumerable<T> GetAttributes<T>(MemberInfo member)
        where T : Attribute
    {
        ArgumentNullException.ThrowIfNull(member);
        return member.GetCustomAttributes<T>(inherit: true);
    }

    private static IEnumerable<T> Members<T>(
        Type type,
        Func<Type, T[]> declared,
        Func<T, bool> isPrivate
    )
        where T : MemberInfo
    {
        ArgumentNullException.ThrowIfNull(type);
        for (Type? current = type; current is not null; current = current.BaseType)
        {
            foreach (var member in declared(current).OrderBy(m => m.MetadataToken))
            {
                if (current == type || !isPrivate(member))
                    yield return member;
            }
        }
    }
}
