namespace Brindor.Backend.Support;

/// <summary>The two pages the game opens from its settings; fixed texts with nothing of the player in them.</summary>
internal static class SupportPages
{
    public const string Help = """
        <!DOCTYPE html>
        <html lang="en"><head><meta charset="utf-8"><title>Brindor help</title></head>
        <body>
        <h1>Brindor help</h1>
        <p>Brindor keeps your island on this computer, in its data folder (choose another with --data DIR).
        Your progress is saved after every action, so closing the window loses nothing.</p>
        <p>If the game shows an error, choose Reload: it starts again from your saved island.</p>
        </body></html>
        """;

    public const string Data = """
        <!DOCTYPE html>
        <html lang="en"><head><meta charset="utf-8"><title>Brindor: your data</title></head>
        <body>
        <h1>Your data</h1>
        <p>Everything Brindor records, your island, your actions and the version, language and system named in
        a request for help, stays in its data folder on this computer. Nothing is sent anywhere else.
        Delete the folder to remove it all.</p>
        </body></html>
        """;
}
