namespace Brindor.Game.Device;

/// <summary>
/// The user's language and country from the POSIX locale variables, such as "de_DE.UTF-8"; the game runs with
/// invariant globalization, so .NET's cultures do not know them.
/// </summary>
public readonly record struct SystemLocale(string Language, string CountryCode)
{
    // In the order in which they decide the language of messages.
    private static readonly string[] Variables = ["LC_ALL", "LC_MESSAGES", "LANG"];

    public static SystemLocale FromEnvironment()
    {
        foreach (var variable in Variables)
        {
            var value = Environment.GetEnvironmentVariable(variable);
            if (!string.IsNullOrEmpty(value))
                return Parse(value);
        }
        return default;
    }

    /// <summary>"ll_CC.codeset@modifier" in parts; the plain "C" and "POSIX" locales name no language.</summary>
    public static SystemLocale Parse(string value)
    {
        ArgumentNullException.ThrowIfNull(value);
        var name = value.Split('.', '@')[0];
        if (name is "C" or "POSIX" or "")
            return new SystemLocale("", "");
        var parts = name.Split('_', '-');
        return new SystemLocale(
            parts[0].ToLowerInvariant(),
            parts.Length > 1 ? parts[1].ToUpperInvariant() : ""
        );
    }
}
