namespace Brindor.Content.Cinematics;

/// <summary>The keys of what the cinematics say; the texts stand in this folder's table.</summary>
internal static class CinematicTexts
{
    public const string Welcome = "Cinematic.arrival.welcome";
    public const string Fields = "Cinematic.arrival.fields";
    public const string Bakery = "Cinematic.arrival.bakery";
    public const string FellOak = "Cinematic.arrival.fellOak";
    public const string OpenQuests = "Cinematic.arrival.openQuests";
}
