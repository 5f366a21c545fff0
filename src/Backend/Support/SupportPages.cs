/*
 * Holds whole HTML documents as compile-time constants, which SupportEndpoints writes unchanged as
 * the response body, whatever query the link carries. Nothing is filled in or escaped on the way,
 * so a markup character in the wording has to be escaped here by hand. The charset in each head
 * matches the UTF-8 content type sent with it.
 */
namespace Brindor.Backend.Support;

/// <summary>The pages the game opens from its settings; fixed texts with nothing of the player in them.</summary>
internal static class SupportPages
{
    /// <summary>
    /// Answers both HelpPath and LandingPath, so the wording must also suit a player who arrives
    /// without a help link.
    /// </summary>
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

    /// <summary>
    /// Reached through the privacy_management link of the support response. The version, language
    /// and system named here are the three fields of SupportRequest; a field added there must be
    /// named here too.
    /// </summary>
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

    /// <summary>
    /// Reached by its fixed path alone, as the support response carries no link to it.
    /// </summary>
    public const string Terms = """
        <!DOCTYPE html>
        <html lang="en"><head><meta charset="utf-8"><title>Brindor: terms</title></head>
        <body>
        <h1>Terms of play</h1>
        <p>Brindor is a game for one player that runs on this computer. Play it as you like; your island is yours
        and stays in its data folder. There is nothing to buy with money: gems are earned in the game.</p>
        <p>The game comes as it is, without a promise that it suits any purpose; keep a copy of the data folder
        if your island matters to you.</p>
        </body></html>
        """;

    /// <summary>
    /// Makes the same promise as Data at another path, so a change in what is recorded or where it
    /// is kept must reach both texts.
    /// </summary>
    public const string Privacy = """
        <!DOCTYPE html>
        <html lang="en"><head><meta charset="utf-8"><title>Brindor: privacy</title></head>
        <body>
        <h1>Privacy</h1>
        <p>Brindor asks for no name, address or account elsewhere: the name you give your character and everything
        the game records stay in its data folder on this computer, and nothing is sent to anyone.
        Delete the folder to remove it all.</p>
        </body></html>
        """;
}
