namespace Brindor.Design.Texts;

/// <summary>One generated game-design text asset: its asset name and its JSON.</summary>
public sealed record GameDesignText(string Name, string Json)
{
    public const string FileExtension = ".json";

    public string FileName => Name + FileExtension;
}
