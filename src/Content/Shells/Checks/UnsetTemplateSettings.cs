using System.Collections.Concurrent;
using System.Reflection;
using Brindor.Engine.Scenes;
using Brindor.Game.World.Templates;
using Brindor.Modules.StateCharts.Factory;

namespace Brindor.Content.Shells.Checks;

/// <summary>
/// Every template of a shell has each setting it declares non-nullable: a child to run, a screen, a tree. The
/// templates read them without asking, so content that leaves one out fails here instead of in play. Services
/// are left to the injection pass, which names its own gaps. Needs a running engine, for it builds every shell.
/// </summary>
public sealed class UnsetTemplateSettings : ShellRule
{
    private static readonly ConcurrentDictionary<Type, PropertyInfo[]> Settings = new();

    public override IEnumerable<string> Check(ShellContent content) => Check(content.Shells);

    /// <summary>The templates among <paramref name="shells"/>' trees that lack a setting they need.</summary>
    public static IEnumerable<string> Check(IEnumerable<ShellEntry> shells) =>
        BuiltShells.Check(shells, Unset);

    private static IEnumerable<string> Unset(ShellEntry entry, SceneObject shell) =>
        shell
            .GetComponentsInChildren<BaseStateChart>(includeInactive: true)
            .SelectMany(template =>
                Settings
                    .GetOrAdd(template.GetType(), RequiredSettings)
                    .Where(setting => setting.GetValue(template) is null)
                    .Select(setting =>
                        $"The shell of {entry.Type} has a {template.GetType().Name} without its {setting.Name}"
                    )
            );

    private static PropertyInfo[] RequiredSettings(Type type)
    {
        var nullability = new NullabilityInfoContext();
        return
        [
            .. type.GetProperties(BindingFlags.Instance | BindingFlags.Public)
                .Where(property =>
                    property.SetMethod is { IsPublic: true }
                    && property.GetIndexParameters().Length == 0
                    && !property.PropertyType.IsValueType
                    && !IsInjected(property)
                    && nullability.Create(property).WriteState == NullabilityState.NotNull
                ),
        ];
    }

    // A service is marked on the property or, as [field: Inject], on its backing field.
    private static bool IsInjected(PropertyInfo property) =>
        Attribute.IsDefined(property, typeof(InjectAttribute), inherit: true)
        || property
            .DeclaringType?.GetField(
                $"<{property.Name}>k__BackingField",
                BindingFlags.Instance | BindingFlags.NonPublic
            )
            ?.IsDefined(typeof(InjectAttribute)) == true;
}
