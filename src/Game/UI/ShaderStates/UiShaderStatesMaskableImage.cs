using Brindor.Engine.Rendering;
using Brindor.Engine.UI;

namespace Brindor.Game.UI.ShaderStates;

/// <summary>An image that takes the material of its shader state itself, so the state also works inside masks.</summary>
public class UiShaderStatesMaskableImage : Image
{
    private UiShaderStates.State _state;
    private UiShaderStatesMaterialInstances? _uiShaderStatesMaterialInstances;

    public UiShaderStates.State State
    {
        get => _state;
        set => _state = value;
    }

    public UiShaderStatesMaterialInstances? UiShaderStatesMaterialInstances =>
        _uiShaderStatesMaterialInstances ??= UiShaderStates.FindInstances(SceneObject);

    /// <summary>The instance of the image's state, with its keywords; the base material without instances.</summary>
    public override Material? GetModifiedMaterial(Material? baseMaterial)
    {
        if (UiShaderStatesMaterialInstances is not { } instances)
            return baseMaterial;
        var material = instances.GetMaterialByState(_state);
        UiShaderStates.SetShaderState(material, _state);
        return material;
    }
}
