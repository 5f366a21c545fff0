using Brindor.Content.Texts;
using Brindor.Core.Localization.Data;
using Brindor.Core.Localization.Locales;

namespace Brindor.Content.Screens.AppShell;

/// <summary>The keys of the app shell's own texts, and how they join the language's texts.</summary>
public static class AppShellTexts
{
    public const string LoadingTitle = "AppShell.loading.title";
    public const string LoadingCaption = "AppShell.loading.caption";
    public const string LoadingAccount = "AppShell.loading.account";
    public const string ErrorTitle = "AppShell.error.title";
    public const string ErrorReload = "AppShell.error.reload";
    public const string DebugErrorTitle = "AppShell.debugError.title";
    public const string DebugErrorQuit = "AppShell.debugError.quit";
    public const string DebugErrorContinue = "AppShell.debugError.continue";
    public const string RetryTitle = "AppShell.retry.title";
    public const string RetryBody = "AppShell.retry.body";
    public const string RetryButton = "AppShell.retry.button";

    private const string TableName = "Brindor.Content.Screens.AppShell.Texts.";

    /// <summary>
    /// Adds the content's texts and then the app shell's for <paramref name="locale"/> to the language's texts; a
    /// key the game already has keeps the game's text.
    /// </summary>
    public static LocalizationDataCollection Install(Locale locale, string stem)
    {
        var merged = ContentTexts.Install(locale, stem);
        var name = TableName + stem + ".json";
        using var stream =
            typeof(AppShellTexts).Assembly.GetManifestResourceStream(name)
            ?? throw new InvalidOperationException($"The app shell has no text table {name}.");
        using var reader = new StreamReader(stream);
        foreach (var (key, item) in LocalizationTextReader.Read(reader.ReadToEnd(), name).DataItems)
        {
            if (merged.ContainsKey(key))
                continue;
            var copy = item;
            merged.SetKey(key, ref copy);
        }
        return merged;
    }
}
