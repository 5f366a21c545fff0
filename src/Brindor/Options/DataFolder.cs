namespace Brindor.Options;

/// <summary>Makes sure the data folder exists and can be written before anything is kept there.</summary>
public static class DataFolder
{
    private const string ProbeName = ".write-check";

    /// <summary>Creates the folder if missing; returns one line saying what is wrong, or null.</summary>
    public static string? Prepare(string path)
    {
        try
        {
            Directory.CreateDirectory(path);
            var probe = Path.Combine(path, ProbeName);
            File.WriteAllBytes(probe, []);
            File.Delete(probe);
            return null;
        }
        catch (Exception exception)
            when (exception is IOException or UnauthorizedAccessException or NotSupportedException)
        {
            return $"Brindor cannot use the data folder '{path}': {exception.Message} Choose another with --data DIR.";
        }
    }
}
