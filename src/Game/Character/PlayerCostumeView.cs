using Brindor.Engine.Scenes;
using Brindor.Game.Zone.Info;
using Brindor.Modules.MessageHub;
using Brindor.ZoneSimulation.Modules.Character;

namespace Brindor.Game.Character;

/// <summary>Dresses the player's character in the outfit of the chosen gender, now and whenever the choice changes.</summary>
public sealed class PlayerCostumeView : Component
{
    public IInfoService? InfoService { get; set; }

    public MessageHub? MessageHub { get; set; }

    /// <summary>The pieces worn by the female character: hair and skirt.</summary>
    public List<SceneObject> FemaleOutfit { get; } = [];

    /// <summary>The pieces worn by the male character: cap and trousers.</summary>
    public List<SceneObject> MaleOutfit { get; } = [];

    public bool IsFemale { get; private set; }

    protected override void OnEnable()
    {
        MessageHub?.Subscribe<ZoneCharacterChangedGenderEvent>(_ => Dress(), this);
        Dress();
    }

    protected override void OnDisable() => MessageHub?.UnsubscribeAll(this);

    public void Dress()
    {
        IsFemale = InfoService?.Player?.Customization.IsFemale == true;
        foreach (var piece in FemaleOutfit)
            piece.SetActive(IsFemale);
        foreach (var piece in MaleOutfit)
            piece.SetActive(!IsFemale);
    }
}
