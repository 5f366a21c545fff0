using Brindor.WindowTesting;

namespace Brindor.Tests.Support;

/// <summary>
/// A player whom file modes stop, as they stop every user but the superuser: the tests' own user, or where the
/// tests run as the superuser, the game started as nobody on a folder made theirs.
/// </summary>
internal static class UnprivilegedPlayer
{
    private const string Nobody = "65534";

    /// <summary>What starts the game as such a player on <paramref name="home"/>, or null for the tests' own user.</summary>
    public static string[]? Launcher(string home)
    {
        if (!OperatingSystem.IsLinux())
            throw new SkipException("File modes are a Linux matter here.");
        if (!Environment.IsPrivilegedProcess)
            return null;
        Skip.IfNot(
            SmallDisk.Run("chown", "-R", $"{Nobody}:{Nobody}", home),
            "The folder cannot be handed to another user."
        );
        return
        [
            "setpriv",
            "--reuid",
            Nobody,
            "--regid",
            Nobody,
            "--clear-groups",
            "env",
            $"HOME={home}",
        ];
    }
}
