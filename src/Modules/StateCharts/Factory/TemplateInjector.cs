using System.Collections.Concurrent;
using System.Reflection;
using Brindor.Engine.Scenes;

namespace Brindor.Modules.StateCharts.Factory;

/// <summary>
/// Fills the members a component marks with <see cref="InjectAttribute"/> from an installer's services, each by
/// the member's declared type, so that a template hands its views no services of its own. A member left empty
/// after the pass fails the build at once, naming the component type and the member.
/// </summary>
public sealed class TemplateInjector
{
    private static readonly ConcurrentDictionary<Type, InjectedMember[]> Targets = new();

    private readonly InstalledServices[] _services;

    /// <summary>Takes each service from the first of the installers that holds one of its type.</summary>
    public TemplateInjector(DataAssetInstaller installer, params DataAssetInstaller[] more)
    {
        ArgumentNullException.ThrowIfNull(installer);
        ArgumentNullException.ThrowIfNull(more);
        _services = [.. new[] { installer }.Concat(more).Select(InstalledServices.Of)];
    }

    /// <summary>Wraps a template's builder so that every tree it makes leaves it filled.</summary>
    public Func<SceneObject> Filling(Func<SceneObject> build)
    {
        ArgumentNullException.ThrowIfNull(build);
        return () => InjectTree(build());
    }

    /// <summary>Fills every component of <paramref name="root"/>'s tree, inactive ones too.</summary>
    /// <exception cref="InvalidOperationException">A marked member has no service to take.</exception>
    public SceneObject InjectTree(SceneObject root)
    {
        ArgumentNullException.ThrowIfNull(root);
        foreach (var component in root.GetComponentsInChildren<Component>(includeInactive: true))
            Inject(component);
        return root;
    }

    /// <summary>Fills the marked members of <paramref name="target"/> that are still empty.</summary>
    /// <exception cref="InvalidOperationException">A marked member has no service to take.</exception>
    public void Inject(object target)
    {
        ArgumentNullException.ThrowIfNull(target);
        foreach (var member in Targets.GetOrAdd(target.GetType(), InjectedMember.Of))
        {
            if (member.Get(target) is not null)
                continue;
            var service = _services
                .Select(services => services.Resolve(member.Type))
                .FirstOrDefault(found => found is not null);
            if (service is null && member.Optional)
                continue;
            if (service is null)
                throw new InvalidOperationException(
                    $"{target.GetType().Name}.{member.Name} was left unset: no {member.Type.Name} is installed"
                );
            member.Set(target, service);
        }
    }

    /// <summary>
    /// Hands <paramref name="target"/>'s marked members the given services, each member the first service its type
    /// accepts, replacing what it held: the walk for an object built without an installer, or given a stand-in. A
    /// member whose type no service has keeps what it holds.
    /// </summary>
    public static T Fill<T>(T target, params object?[] services)
        where T : class
    {
        ArgumentNullException.ThrowIfNull(target);
        ArgumentNullException.ThrowIfNull(services);
        foreach (var member in Targets.GetOrAdd(target.GetType(), InjectedMember.Of))
        {
            if (services.FirstOrDefault(member.Type.IsInstanceOfType) is { } service)
                member.Set(target, service);
        }
        return target;
    }

    private sealed record InjectedMember(
        string Name,
        Type Type,
        Func<object, object?> Get,
        Action<object, object> Set,
        bool Optional
    )
    {
        private const BindingFlags Declared =
            BindingFlags.Instance
            | BindingFlags.Public
            | BindingFlags.NonPublic
            | BindingFlags.DeclaredOnly;

        // Walks the whole chain itself: a base class's private backing field still carries its mark. Asks whether
        // a mark is there rather than for the mark, which would make one for every member of every component type.
        // Each class of the chain is read once: the bases the components share are not read again for each.
        public static InjectedMember[] Of(Type type)
        {
            var declared = DeclaredBy(type);
            if (type.BaseType is not { } baseType)
                return declared;
            var inherited = Targets.GetOrAdd(baseType, Of);
            return declared.Length == 0 ? inherited
                : inherited.Length == 0 ? declared
                : [.. declared, .. inherited];
        }

        private static InjectedMember[] DeclaredBy(Type type)
        {
            var members = new List<InjectedMember>();
            foreach (var property in type.GetProperties(Declared))
            {
                if (!Attribute.IsDefined(property, typeof(InjectAttribute), inherit: true))
                    continue;
                var mark = property.GetCustomAttribute<InjectAttribute>(inherit: true)!;
                if (property.SetMethod is null || property.GetMethod is null)
                    throw new InvalidOperationException(
                        $"{type.Name}.{property.Name} is marked for injection but cannot be both read and set"
                    );
                members.Add(
                    new(
                        property.Name,
                        property.PropertyType,
                        property.GetValue,
                        property.SetValue,
                        mark.Optional
                    )
                );
            }
            foreach (var field in type.GetFields(Declared))
            {
                if (Attribute.IsDefined(field, typeof(InjectAttribute), inherit: true))
                    members.Add(
                        new(
                            PlainName(field),
                            field.FieldType,
                            field.GetValue,
                            field.SetValue,
                            field.GetCustomAttribute<InjectAttribute>(inherit: true)!.Optional
                        )
                    );
            }
            return [.. members];
        }

        // An auto-property's backing field reads as "<Name>k__BackingField".
        private static string PlainName(FieldInfo field) =>
            field.Name.StartsWith('<') ? field.Name[1..field.Name.IndexOf('>')] : field.Name;
    }
}
