/*
 * Walks the projects below src, tests and benchmarks and compares the namespace each source file
 * declares with the one built from its project's root namespace and its folder. Projects finds the
 * project files, RootNamespace reads or derives the root, and SourceFiles lists the files that
 * belong to a project. Mismatches are gathered first, so that one run reports them all.
 */
using System.Text.RegularExpressions;

namespace Brindor.Tests.Layout;

/// <summary>Every file's namespace is its project's root namespace followed by the file's folders.</summary>
public sealed partial class NamespaceFolderTests
{
    private const string DefaultRootPrefix = "Brindor.";

    [Fact]
    public void Every_source_file_is_in_the_namespace_of_its_folder()
    {
        var root = RepositoryRoot();
        var wrong = new List<string>();
        foreach (var project in Projects(root))
        {
            var projectFolder = Path.GetDirectoryName(project)!;
            var rootNamespace = RootNamespace(project);
            foreach (var file in SourceFiles(projectFolder))
            {
                var declared = FileNamespace().Match(File.ReadAllText(file));
                // A file without a namespace, such as one that holds only global usings, has
                // nothing to compare.
                if (!declared.Success)
                    continue;
                var folder = Path.GetRelativePath(projectFolder, Path.GetDirectoryName(file)!);
                // A file beside the project file has the relative folder "." and takes the root
                // alone; with the root Brindor.Engine, a file in Desktop/Input must declare
                // Brindor.Engine.Desktop.Input.
                var expected =
                    folder == "."
                        ? rootNamespace
                        : rootNamespace + "." + folder.Replace(Path.DirectorySeparatorChar, '.');
                var actual = declared.Groups["name"].Value;
                if (actual != expected)
                    wrong.Add($"{Path.GetRelativePath(root, file)}: {actual}, not {expected}");
            }
        }
        Assert.True(wrong.Count == 0, string.Join(Environment.NewLine, wrong));
    }

    private static IEnumerable<string> Projects(string root) =>
        new[] { "src", "tests", "benchmarks" }
            .Select(folder => Path.Combine(root, folder))
            .Where(Directory.Exists)
            .SelectMany(folder =>
                Directory.EnumerateFiles(folder, "*.csproj", SearchOption.AllDirectories)
            )
            .Where(path => !IsBuildOutput(path));

    // A project inside another project's folder keeps its files to itself.
    private static IEnumerable<string> SourceFiles(string projectFolder)
    {
        // The project's own folder must stay out of this list, or its files would all count as
        // nested and none would be checked.
        var nested = Directory
            .EnumerateFiles(projectFolder, "*.csproj", SearchOption.AllDirectories)
            .Select(path => Path.GetDirectoryName(path)!)
            .Where(folder => folder != projectFolder)
            .ToList();
        // The separator added to the folder keeps a nested project in "Tool" from claiming the
        // files of a neighbour "Toolbox".
        return Directory
            .EnumerateFiles(projectFolder, "*.cs", SearchOption.AllDirectories)
            .Where(file => !IsBuildOutput(file))
            .Where(file =>
                !nested.Any(folder =>
                    file.StartsWith(folder + Path.DirectorySeparatorChar, StringComparison.Ordinal)
                )
            );
    }

    /// <summary>
    /// Compares whole parts of the path, so a folder named "binary" is not taken for "bin".
    /// </summary>
    private static bool IsBuildOutput(string path) =>
        path.Split(Path.DirectorySeparatorChar).Any(part => part is "bin" or "obj");

    // The build gives every project "Brindor." and its name unless the project says otherwise.
    private static string RootNamespace(string project)
    {
        var set = RootNamespaceElement().Match(File.ReadAllText(project));
        return set.Success
            ? set.Groups["name"].Value
            : DefaultRootPrefix + Path.GetFileNameWithoutExtension(project);
    }

    private static string RepositoryRoot() => WindowTesting.Sources.Root();

    /// <summary>
    /// Multiline lets the match start at any line, as usings may stand above the namespace. Both
    /// the file-scoped and the block form match, but only when not indented.
    /// </summary>
    [GeneratedRegex(@"^namespace\s+(?<name>[\w.]+)\s*[;{]", RegexOptions.Multiline)]
    private static partial Regex FileNamespace();

    [GeneratedRegex(@"<RootNamespace>(?<name>[\w.]+)</RootNamespace>")]
    private static partial Regex RootNamespaceElement();
}
