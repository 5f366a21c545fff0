/*
 * Runs a caller's check on one live shell at a time, all built with the same bare services, and
 * returns the problems in shell order.
 */
using Brindor.Engine.Scenes;

namespace Brindor.Content.Shells.Checks;

/// <summary>Builds each shell once for a rule that reads its templates, and destroys it again.</summary>
internal static class BuiltShells
{
    public static IEnumerable<string> Check(
        IEnumerable<ShellEntry> shells,
        Func<ShellEntry, SceneObject, IEnumerable<string>> check
    )
    {
        var services = new ShellServices { Dependencies = new() };
        return [.. shells.SelectMany(entry => Check(entry, services, check))];
    }

    private static IEnumerable<string> Check(
        ShellEntry entry,
        ShellServices services,
        Func<ShellEntry, SceneObject, IEnumerable<string>> check
    )
    {
        var shell = ShellCatalogue.BuildShell(entry, services);
        try
        {
            // Copied into a list before the finally block runs, since a lazily evaluated check
            // would otherwise read the shell after its destruction.
            return [.. check(entry, shell)];
        }
        finally
        {
            SceneObject.DestroyImmediate(shell);
        }
    }
}
