namespace Brindor.Content.Screens.Collections;

/// <summary>The keys of the collections screens' own texts; their table is in the Texts folder beside this file.</summary>
public static class CollectionTexts
{
    public const string Title = "Collections.title";
    public const string Ready = "Collections.ready";
    public const string Claim = "Collections.claim";
    public const string Close = "Collections.close";
    public const string CompleteTitle = "Collections.complete.title";
    public const string CompleteBody = "Collections.complete.body";
    public const string Exchange = "Collections.complete.exchange";
    public const string Later = "Collections.complete.later";
}
