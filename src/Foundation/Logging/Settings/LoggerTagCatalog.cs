using System.Reflection;
using Brindor.Foundation.Reflection;

namespace Brindor.Foundation.Logging.Settings;

/// <summary>Finds the tag enumerations and turns their members into tag settings, so that no tag goes silent.</summary>
public static class LoggerTagCatalog
{
    /// <summary>Every enumeration marked <see cref="LoggerTagAttribute"/> in the game's assemblies, by full name.</summary>
    public static IReadOnlyList<Type> FindTagEnumerations() =>
        FindTagEnumerations(GameAssemblies());

    public static IReadOnlyList<Type> FindTagEnumerations(IEnumerable<Assembly> assemblies)
    {
        ArgumentNullException.ThrowIfNull(assemblies);
        return assemblies
            .Distinct()
            .SelectMany(assembly =>
                MetadataTypes.CarryingAttribute(assembly, typeof(LoggerTagAttribute))
            )
            .Where(type => type.IsEnum && type.IsDefined(typeof(LoggerTagAttribute), false))
            .OrderBy(type => type.FullName, StringComparer.Ordinal)
            .ToList();
    }

    /// <summary>
    /// One category per category name and one entry per member named Category_Tag, all levels on.
    /// A member name met twice gets one entry; a name without an underscore gets none, as it can never match.
    /// </summary>
    public static List<LoggerCategory> CreateCategories(
        IEnumerable<Type> tagEnumerations,
        LoggerColor color
    )
    {
        ArgumentNullException.ThrowIfNull(tagEnumerations);
        var categories = new List<LoggerCategory>();
        var byName = new Dictionary<string, LoggerCategory>(StringComparer.Ordinal);
        var seen = new HashSet<string>(StringComparer.Ordinal);
        foreach (var enumeration in tagEnumerations)
        {
            foreach (var member in Enum.GetValues(enumeration).Cast<Enum>())
            {
                var memberName = LoggerTagName.Of(member);
                if (
                    !LoggerTagName.TrySplit(memberName, out var categoryName, out var tagName)
                    || !seen.Add(memberName)
                )
                {
                    continue;
                }
                if (!byName.TryGetValue(categoryName, out var category))
                {
                    category = new LoggerCategory(categoryName);
                    byName.Add(categoryName, category);
                    categories.Add(category);
                }
                var settings = new TagSettings(
                    tagName,
                    categoryName,
                    color,
                    verbose: true,
                    log: true,
                    info: true,
                    warning: true,
                    error: true,
                    exception: true
                )
                {
                    Tag = member,
                };
                category.TagSettingsEntries.Add(settings);
            }
        }
        return categories;
    }

    /// <summary>The loaded assemblies of the game and every game assembly they reference, loaded on the way.</summary>
    private static List<Assembly> GameAssemblies()
    {
        var prefix = GamePrefix();
        var found = new Dictionary<string, Assembly>(StringComparer.Ordinal);
        var pending = new Queue<Assembly>(
            AppDomain
                .CurrentDomain.GetAssemblies()
                .Where(assembly => IsGame(assembly.GetName(), prefix))
        );
        while (pending.TryDequeue(out var assembly))
        {
            if (!found.TryAdd(assembly.GetName().Name!, assembly))
            {
                continue;
            }
            foreach (var reference in assembly.GetReferencedAssemblies())
            {
                if (
                    IsGame(reference, prefix)
                    && !found.ContainsKey(reference.Name!)
                    && TryLoad(reference) is { } loaded
                )
                {
                    pending.Enqueue(loaded);
                }
            }
        }
        return [.. found.Values];
    }

    private static string GamePrefix()
    {
        var name = typeof(LoggerTagAttribute).Assembly.GetName().Name!;
        var dot = name.IndexOf('.', StringComparison.Ordinal);
        return dot < 0 ? name : name[..dot];
    }

    private static bool IsGame(AssemblyName name, string prefix) =>
        name.Name is { } simple
        && (simple == prefix || simple.StartsWith(prefix + ".", StringComparison.Ordinal));

    /// <summary>A referenced assembly that is not shipped holds no tag anyone can log with.</summary>
    private static Assembly? TryLoad(AssemblyName reference)
    {
        try
        {
            return Assembly.Load(reference);
        }
        catch (FileNotFoundException)
        {
            return null;
        }
    }
}
