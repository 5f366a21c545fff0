using Brindor.Engine.Rendering;
using Brindor.Engine.Scenes;

namespace Brindor.Game.UI.ShaderStates;

/// <summary>
/// Holds the base UI material and one copy of it per shader state, made on first request, so every element
/// below it shares the same four materials.
/// </summary>
public class UiShaderStatesMaterialInstances : Component
{
    private Material? _material;
    private Material? _regularInstance;
    private Material? _highlightedInstance;
    private Material? _desaturatedInstance;
    private Material? _highlightedAndDesaturatedInstance;

    /// <summary>Setting it drops the instances, which are made again from the new base on demand.</summary>
    public Material? BaseMaterial
    {
        get => _material;
        set
        {
            _material = value;
            DestroyInstances();
        }
    }

    public Material RegularInstance =>
        _regularInstance ??= CreateInstance("_Regular", UiShaderStates.State.Normal);

    public Material DesaturatedInstance =>
        _desaturatedInstance ??= CreateInstance("_Desaturated", UiShaderStates.State.Desaturated);

    public Material HighlightedInstance =>
        _highlightedInstance ??= CreateInstance("_Highlighted", UiShaderStates.State.Highlighted);

    public Material HighlightedAndDesaturatedInstance =>
        _highlightedAndDesaturatedInstance ??= CreateInstance(
            "_HighlightedAndDesaturated",
            UiShaderStates.State.DesaturatedAndHighlighted
        );

    public Material GetMaterialByState(UiShaderStates.State state) =>
        state switch
        {
            UiShaderStates.State.Desaturated => DesaturatedInstance,
            UiShaderStates.State.Highlighted => HighlightedInstance,
            UiShaderStates.State.DesaturatedAndHighlighted => HighlightedAndDesaturatedInstance,
            _ => RegularInstance,
        };

    protected override void OnDestroy() => DestroyInstances();

    private Material CreateInstance(string suffix, UiShaderStates.State state)
    {
        var copy = _material is null ? new Material(UiShaderName) : new Material(_material);
        copy.Name += suffix;
        UiShaderStates.SetShaderState(copy, state);
        return copy;
    }

    // Instances belong to nobody else, so forgetting them is all destroying takes.
    private void DestroyInstances()
    {
        _regularInstance = null;
        _desaturatedInstance = null;
        _highlightedInstance = null;
        _highlightedAndDesaturatedInstance = null;
    }

    private const string UiShaderName = "UI";
}
