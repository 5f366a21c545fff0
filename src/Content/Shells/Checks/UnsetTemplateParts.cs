using System.Reflection;
using Brindor.Game.World.Templates;
using Brindor.Modules.StateCharts.Factory;

namespace Brindor.Content.Shells.Checks;

/// <summary>
/// Every template a shell's tree runs has the parts it declares not-null: its children, visuals and screens. A
/// template reads them as it builds its level, in play, so a shell that leaves one unset is named here instead.
/// Members the template pass fills are its own check's. Needs a running engine, for it builds every shell.
/// </summary>
public sealed class UnsetTemplateParts : ShellRule
{
    private static readonly NullabilityInfoContext Nullability = new();

    public override IEnumerable<string> Check(ShellContent content) => Check(content.Shells);

    /// <summary>The parts left unset in the shells among <paramref name="shells"/>.</summary>
    public static IEnumerable<string> Check(IEnumerable<ShellEntry> shells) =>
        InEveryTree(shells, Unset);

    private static IEnumerable<string> Unset(ShellEntry entry, BaseStateChart? root)
    {
        var seen = new HashSet<BaseStateChart>();
        var pending = new Stack<BaseStateChart>(root is null ? [] : [root]);
        while (pending.TryPop(out var template))
        {
            if (!seen.Add(template))
                continue;
            foreach (var part in UnsetParts(template))
                yield return $"The shell of {entry.Type} leaves {template.GetType().Name}.{part} unset";
            foreach (var child in HiddenShells.Children(template))
                pending.Push(child);
        }
    }

    // The template's own settable members typed not-null that hold nothing, leaving out what the pass injects.
    private static IEnumerable<string> UnsetParts(BaseStateChart template) =>
        template
            .GetType()
            .GetProperties(BindingFlags.Instance | BindingFlags.Public)
            .Where(property =>
                property.SetMethod is { IsPublic: true }
                && typeof(BaseStateChart).IsAssignableFrom(property.DeclaringType)
                && !property.PropertyType.IsValueType
                && !IsInjected(property)
                && Nullability.Create(property).ReadState == NullabilityState.NotNull
                && property.GetValue(template) is null
            )
            .Select(property => property.Name)
            .Order();

    // An injected member carries its mark on its backing field.
    private static bool IsInjected(PropertyInfo property) =>
        property.GetCustomAttribute<InjectAttribute>() is not null
        || property
            .DeclaringType?.GetField(
                $"<{property.Name}>k__BackingField",
                BindingFlags.Instance | BindingFlags.NonPublic
            )
            ?.GetCustomAttribute<InjectAttribute>()
            is not null;
}
