/*
 * Reads two markdown tables from the architecture document and compares them with the folders and
 * project files on disk. Table finds a heading and returns the rows below it as trimmed cells,
 * Paths picks the names in backticks out of a cell, and FeatureCells pairs each cell with its
 * column, whose entry in ColumnRoots gives the folder its paths start from. Project references
 * must match exactly, whereas a package in the table need only be one the project takes.
 * Mismatches are gathered into a list before the assert, so that one run reports them together.
 */
using System.Text.RegularExpressions;

namespace Brindor.Tests.Layout;

/// <summary>
/// The tables of docs/architecture.md stay true: the projects with their references, and where each feature lives,
/// with no path that is gone and no feature folder left out.
/// </summary>
public sealed partial class ArchitectureTableTests
{
    private const string Document = "docs/architecture.md";
    private const string ProjectsHeading = "## The projects, from the bottom up";
    private const string FeaturesHeading = "## Where each feature lives";
    private const string NoReferences = "nothing";

    // The feature table's columns and the folders their paths start from.
    private static readonly Dictionary<string, string> ColumnRoots = new()
    {
        ["Game"] = "src/Game",
        ["Content"] = "src/Content",
        ["ZoneSimulation"] = "src/ZoneSimulation",
        ["Design/Shipped"] = "src/Design/Shipped",
        ["Playthrough"] = "tests/Playthrough",
    };

    // The folders whose every sub-folder is a feature, each named in the column of its project.
    private static readonly (string Column, string Prefix)[] FeatureFolders =
    [
        ("Game", ""),
        ("Content", ""),
        ("Content", "Screens/"),
        ("ZoneSimulation", "Modules/"),
        ("Design/Shipped", ""),
        ("Playthrough", ""),
    ];

    private static readonly string Root = WindowTesting.Sources.Root();

    [Fact]
    public void The_project_table_names_every_project_with_the_projects_it_references()
    {
        var rows = Table(ProjectsHeading);
        var documented = new Dictionary<string, SortedSet<string>>();
        foreach (var row in rows)
        {
            // The references are plain names split at comma and space, without the backticks of
            // the first column; the word "nothing" stands for an empty set. One row may name
            // several projects, which then share the same references.
            var references = row[1] == NoReferences ? [] : row[1].Split(", ");
            foreach (var project in Paths(row[0]))
                documented[project] = new(references, StringComparer.Ordinal);
        }

        // Only a folder that holds a project file of its own name counts as a project, so other
        // folders under src need no row.
        var projects = Directory
            .EnumerateDirectories(Path.Combine(Root, "src"))
            .Select(Path.GetFileName)
            .OfType<string>()
            .Where(name => File.Exists(ProjectFile(name)))
            .ToList();

        // This has to come before the comparison below, which looks up each project in the
        // documented rows and would throw on one that the table lacks.
        Assert.Equal(projects.Order(), documented.Keys.Order());
        // A name that is no project of ours is a package the project takes; the table names only the telling ones.
        var wrong = projects
            .Where(project =>
                !References(project, ProjectReference())
                    .SetEquals(documented[project].Where(projects.Contains))
                || !documented[project]
                    .Where(name => !projects.Contains(name))
                    .All(References(project, PackageReference()).Contains)
            )
            .Select(project =>
                $"{project} references {string.Join(", ", References(project, ProjectReference()))}, the table says {string.Join(", ", documented[project])}"
            )
            .ToList();
        Assert.True(wrong.Count == 0, string.Join(Environment.NewLine, wrong));
    }

    [Fact]
    public void Every_path_in_the_feature_table_exists()
    {
        // A cell may name several paths, each a file or a folder; a cell without backticks names
        // none and passes.
        var missing = FeatureCells()
            .SelectMany(cell =>
                Paths(cell.Text)
                    .Where(path => !Exists(Path.Combine(ColumnRoots[cell.Column], path)))
                    .Select(path => $"{cell.Column}: {path}")
            )
            .ToList();

        Assert.True(missing.Count == 0, string.Join(Environment.NewLine, missing));
    }

    [Fact]
    public void Every_feature_folder_stands_in_the_feature_table()
    {
        var named = FeatureCells()
            .SelectMany(cell => Paths(cell.Text).Select(path => (cell.Column, Path: path)))
            .ToList();

        // A folder counts as named when its own path, or one below it, stands in its column. For a
        // folder Boat, both "Boat" and "Boat/Sail.cs" will do, but "Boathouse" will not, because
        // the slash is part of the prefix compared.
        var lacking = FeatureFolders
            .SelectMany(folder =>
                Folders(Path.Combine(ColumnRoots[folder.Column], folder.Prefix))
                    .Select(name => (folder.Column, Path: folder.Prefix + name))
                    // Screens is a folder of folders, each of which is named on its own.
                    .Where(feature => !(feature.Column == "Content" && feature.Path == "Screens"))
                    .Where(feature =>
                        !named.Any(entry =>
                            entry.Column == feature.Column
                            && (
                                entry.Path == feature.Path
                                || entry.Path.StartsWith(
                                    feature.Path + "/",
                                    StringComparison.Ordinal
                                )
                            )
                        )
                    )
                    .Select(feature => $"{feature.Column}: {feature.Path}")
            )
            .ToList();

        Assert.True(lacking.Count == 0, string.Join(Environment.NewLine, lacking));
    }

    private static IEnumerable<(string Column, string Text)> FeatureCells()
    {
        var rows = Table(FeaturesHeading, out var header);
        // Order matters here: the document's columns must stand as ColumnRoots lists them. The
        // first header cell is skipped because that column holds no paths to check. A new column
        // needs its entry in ColumnRoots too.
        Assert.Equal(ColumnRoots.Keys, header.Skip(1));
        return rows.SelectMany(row =>
            header.Skip(1).Zip(row.Skip(1), (column, text) => (column, text))
        );
    }

    private static List<string[]> Table(string heading) => Table(heading, out _);

    // The first table below the heading, without its header and rule rows.
    private static List<string[]> Table(string heading, out string[] header)
    {
        // The heading must match a whole line exactly, so rewording it in the document means
        // changing the constant as well.
        var lines = File.ReadAllLines(Path.Combine(Root, Document));
        var start = Array.IndexOf(lines, heading);
        Assert.True(start >= 0, $"{Document} has no heading {heading}");
        // Text between the heading and the table is skipped, and the table ends at the first line
        // that does not start with a bar.
        var table = lines
            .Skip(start + 1)
            .SkipWhile(line => !line.StartsWith('|'))
            .TakeWhile(line => line.StartsWith('|'))
            .Select(Cells)
            .ToList();
        header = table[0];
        // Row 0 is the header and row 1 the rule of dashes, so the data starts at row 2.
        return table[2..];
    }

    /// <summary>
    /// The outer bars go before the split, so "| a | b |" gives "a" and "b" with no empty cell at
    /// either end.
    /// </summary>
    private static string[] Cells(string line) =>
        [.. line.Trim().Trim('|').Split('|').Select(cell => cell.Trim())];

    /// <summary>
    /// Words outside the backticks are ignored, so a cell may carry remarks beside its paths.
    /// </summary>
    private static IEnumerable<string> Paths(string cell) =>
        Quoted().Matches(cell).Select(match => match.Groups["path"].Value);

    private static bool Exists(string relative)
    {
        var path = Path.Combine(Root, relative);
        return Directory.Exists(path) || File.Exists(path);
    }

    /// <summary>
    /// Build output folders are left out, since they appear after a build and are no features.
    /// </summary>
    private static IEnumerable<string> Folders(string relative) =>
        Directory
            .EnumerateDirectories(Path.Combine(Root, relative))
            .Select(Path.GetFileName)
            .OfType<string>()
            .Where(name => name is not ("bin" or "obj"))
            .Order(StringComparer.Ordinal);

    private static string ProjectFile(string project) =>
        Path.Combine(Root, "src", project, project + ".csproj");

    /// <summary>
    /// Searches the project file as plain text, without evaluating it as a build would; a name that
    /// occurs twice is kept once.
    /// </summary>
    private static SortedSet<string> References(string project, Regex reference) =>
        new(
            reference
                .Matches(File.ReadAllText(ProjectFile(project)))
                .Select(match => match.Groups["name"].Value),
            StringComparer.Ordinal
        );

    [GeneratedRegex("`(?<path>[^`]+)`")]
    private static partial Regex Quoted();

    /// <summary>
    /// The name is the file's name without folders or extension: "..\Engine\Engine.csproj" gives
    /// "Engine", the form that the table uses.
    /// </summary>
    [GeneratedRegex(@"<ProjectReference\s+Include=""[^""]*?(?<name>[\w.]+)\.csproj""")]
    private static partial Regex ProjectReference();

    /// <summary>
    /// Allows a hyphen in the name, and leaves the version unread.
    /// </summary>
    [GeneratedRegex(@"<PackageReference\s+Include=""(?<name>[\w.-]+)""")]
    private static partial Regex PackageReference();
}
