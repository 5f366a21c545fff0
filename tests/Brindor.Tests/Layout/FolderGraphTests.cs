using System.Text.RegularExpressions;

namespace Brindor.Tests.Layout;

/// <summary>
/// The top folders of the game, read as a graph of the namespaces their files import: feature folders form no
/// larger cycle than the one recorded here, and a shared folder imports no feature beyond those recorded. Both
/// figures may only fall: lower them here when a change breaks a dependency.
/// </summary>
public sealed partial class FolderGraphTests
{
    // The folders every feature builds on; they import no feature.
    private static readonly string[] SharedFolders =
    [
        "Assets",
        "Device",
        "Input",
        "Localization",
        "UI",
        "Zone",
    ];

    // One folder per feature; Composition, which wires them all, is the top.
    private static readonly string[] FeatureFolders =
    [
        "Account",
        "Animals",
        "AppFlow",
        "AppShell",
        "Attribution",
        "Audio",
        "Battle",
        "Boat",
        "Cameras",
        "Characters",
        "Cinematics",
        "Collections",
        "Composition",
        "Effects",
        "Farming",
        "Friendship",
        "Guidance",
        "Help",
        "Hud",
        "Market",
        "Modes",
        "Network",
        "Notifications",
        "Orders",
        "Payments",
        "Performance",
        "Processes",
        "Production",
        "Progression",
        "Quests",
        "Scenery",
        "Settings",
        "Shops",
        "Skills",
        "Storage",
        "Support",
        "Survey",
        "Tracking",
        "Trader",
        "Tutorial",
        "Views",
        "WebView",
        "World",
        "WorldMap",
        "WorldObjects",
    ];

    // The most folders that one cycle of imports holds today; the aim is none.
    private const int MostFoldersInOneCycle = 13;

    // The shared folders that still import a feature, as "shared -> feature".
    private static readonly string[] SharedImportsOfFeatures = ["UI -> Audio"];

    private static readonly string Game = Path.Combine(WindowTesting.Sources.Root(), "src", "Game");

    [Fact]
    public void Every_top_folder_is_either_shared_or_a_feature()
    {
        var folders = TopFolders();
        var listed = SharedFolders.Concat(FeatureFolders).ToList();

        Assert.Empty(SharedFolders.Intersect(FeatureFolders));
        Assert.Equal(folders.Order(StringComparer.Ordinal), listed.Order(StringComparer.Ordinal));
    }

    [Fact]
    public void No_cycle_of_folders_grows_past_the_recorded_one()
    {
        var largest = StronglyConnectedSets(Imports()).MaxBy(set => set.Count) ?? [];
        var size = largest.Count > 1 ? largest.Count : 0;

        Assert.True(
            size <= MostFoldersInOneCycle,
            $"{size} folders import each other in a ring, more than {MostFoldersInOneCycle}: "
                + string.Join(", ", largest.Order(StringComparer.Ordinal))
        );
    }

    [Fact]
    public void No_shared_folder_takes_up_a_new_feature()
    {
        var known = SharedImportsOfFeatures.ToHashSet(StringComparer.Ordinal);
        var imports = Imports();
        var added = SharedFolders
            .Where(imports.ContainsKey)
            .SelectMany(shared =>
                imports[shared]
                    .Where(FeatureFolders.Contains)
                    .Select(feature => $"{shared} -> {feature}")
            )
            .Where(pair => !known.Contains(pair))
            .Order(StringComparer.Ordinal)
            .ToList();

        Assert.True(added.Count == 0, string.Join(Environment.NewLine, added));
    }

    private static List<string> TopFolders() =>
        [
            .. Directory
                .EnumerateDirectories(Game)
                .Select(Path.GetFileName)
                .OfType<string>()
                .Where(name => name is not ("bin" or "obj"))
                .Where(name => SourceFiles(Path.Combine(Game, name)).Any()),
        ];

    // Each top folder with the other top folders its files name: by using, using static, global using, or a
    // name written out in full.
    private static Dictionary<string, SortedSet<string>> Imports()
    {
        var folders = TopFolders().ToHashSet(StringComparer.Ordinal);
        var imports = folders.ToDictionary(
            folder => folder,
            _ => new SortedSet<string>(StringComparer.Ordinal),
            StringComparer.Ordinal
        );
        foreach (var folder in folders)
        {
            foreach (var file in SourceFiles(Path.Combine(Game, folder)))
            {
                var text = FileNamespace().Replace(File.ReadAllText(file), "");
                foreach (Match name in GameName().Matches(text))
                {
                    var top = name.Groups["top"].Value;
                    if (top != folder && folders.Contains(top))
                        imports[folder].Add(top);
                }
            }
        }
        return imports;
    }

    private static IEnumerable<string> SourceFiles(string folder) =>
        Directory
            .EnumerateFiles(folder, "*.cs", SearchOption.AllDirectories)
            .Where(file =>
                !Path.GetRelativePath(Game, file)
                    .Split(Path.DirectorySeparatorChar)
                    .Any(part => part is "bin" or "obj")
            );

    // Tarjan's walk, kept on a stack of its own so that a long chain does not run out of frames.
    private static List<List<string>> StronglyConnectedSets(
        Dictionary<string, SortedSet<string>> graph
    )
    {
        var index = new Dictionary<string, int>(StringComparer.Ordinal);
        var low = new Dictionary<string, int>(StringComparer.Ordinal);
        var stack = new Stack<string>();
        var onStack = new HashSet<string>(StringComparer.Ordinal);
        var sets = new List<List<string>>();
        foreach (var start in graph.Keys.Order(StringComparer.Ordinal))
        {
            if (index.ContainsKey(start))
                continue;
            var walk = new Stack<(string Node, IEnumerator<string> Next)>();
            Visit(start);
            while (walk.Count > 0)
            {
                var (node, next) = walk.Peek();
                if (next.MoveNext())
                {
                    var target = next.Current;
                    if (!graph.ContainsKey(target))
                        continue;
                    if (!index.TryGetValue(target, out var seen))
                        Visit(target);
                    else if (onStack.Contains(target))
                        low[node] = Math.Min(low[node], seen);
                    continue;
                }
                walk.Pop();
                if (walk.Count > 0)
                {
                    var parent = walk.Peek().Node;
                    low[parent] = Math.Min(low[parent], low[node]);
                }
                if (low[node] != index[node])
                    continue;
                var set = new List<string>();
                string member;
                do
                {
                    member = stack.Pop();
                    onStack.Remove(member);
                    set.Add(member);
                } while (member != node);
                sets.Add(set);
            }

            void Visit(string node)
            {
                var order = index.Count;
                index[node] = order;
                low[node] = order;
                stack.Push(node);
                onStack.Add(node);
                walk.Push((node, graph[node].GetEnumerator()));
            }
        }
        return sets;
    }

    [GeneratedRegex(@"^\s*namespace\s+[\w.]+\s*[;{]", RegexOptions.Multiline)]
    private static partial Regex FileNamespace();

    [GeneratedRegex(@"\bBrindor\.Game\.(?<top>\w+)")]
    private static partial Regex GameName();
}
