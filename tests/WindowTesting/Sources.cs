namespace Brindor.WindowTesting;

/// <summary>The repository the tests were built from: they run from a project's output folder inside it.</summary>
public static class Sources
{
    public static string Root()
    {
        for (
            var folder = new DirectoryInfo(AppContext.BaseDirectory);
            folder is not null;
            folder = folder.Parent
        )
        {
            if (File.Exists(Path.Combine(folder.FullName, "Brindor.slnx")))
                return folder.FullName;
        }
        throw new InvalidOperationException($"No Brindor.slnx above {AppContext.BaseDirectory}");
    }
}
