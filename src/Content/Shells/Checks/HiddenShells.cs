using System.Reflection;
using Brindor.Game.World.Templates;
using Brindor.Game.World.Templates.Flow;
using Brindor.Game.World.Views;
using Brindor.Game.WorldObjects.Construction;

namespace Brindor.Content.Shells.Checks;

/// <summary>
/// Every shell's tree opens its view gate whichever branch it takes, since stage loading waits on that gate
/// without a time-out. Needs a running engine, for it builds every shell.
/// </summary>
public sealed class HiddenShells : ShellRule
{
    public override IEnumerable<string> Check(ShellContent content) => Check(content.Shells);

    /// <summary>The shells among <paramref name="shells"/> that would keep the loading screen up.</summary>
    public static IEnumerable<string> Check(IEnumerable<ShellEntry> shells) =>
        InEveryTree(shells, Gate);

    private static IEnumerable<string> Gate(ShellEntry entry, BaseStateChart? root)
    {
        if (root is null)
            return [$"The shell of {entry.Type} has no tree"];
        return OpensViewGate(root, [])
            ? []
            : [$"The shell of {entry.Type} has a branch that never opens its view gate"];
    }

    // A template opens the gate itself, or every child it may run opens it. A template still being judged
    // counts as closed, so a cycle never passes.
    private static bool OpensViewGate(
        BaseStateChart template,
        Dictionary<BaseStateChart, bool> known
    )
    {
        if (known.TryGetValue(template, out var opens))
            return opens;
        known[template] = false;
        opens = template switch
        {
            LoadViewStateChart { UnblockWaitForView: true } => true,
            LoadConstructionStageViewStateChart { UnblockWaitForView: true } => true,
            Game.WorldObjects.Encounters.LoadBattleEncounterViewStateChart
            {
                UnblockWaitForView: true,
            } => true,
            EmptyStateChart or UnblockWaitForViewStateChart => true,
            _ => Children(template) is { Count: > 0 } children
                && children.All(child => OpensViewGate(child, known)),
        };
        known[template] = opens;
        return opens;
    }

    // The templates a template nests: its settable template properties, which the chart builder reads.
    internal static List<BaseStateChart> Children(BaseStateChart template) =>
        template
            .GetType()
            .GetProperties(BindingFlags.Instance | BindingFlags.Public)
            .Where(property =>
                property.CanWrite && typeof(BaseStateChart).IsAssignableFrom(property.PropertyType)
            )
            .Select(property => property.GetValue(template))
            .OfType<BaseStateChart>()
            .ToList();
}
