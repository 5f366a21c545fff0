/*
 * Gives UI graphics one of four shared materials according to a state. SetState stores the state
 * and calls Refresh, which asks the nearest UiShaderStatesMaterialInstances on the element or its
 * ancestors for the material and hands it to the graphics that Gather collects. Awake and OnEnable
 * refresh too, so a state stored earlier shows when the element wakes or is enabled. Without
 * material instances Refresh changes nothing.
 */
using Brindor.Engine.Diagnostics;
using Brindor.Engine.Rendering;
using Brindor.Engine.Scenes;
using Brindor.Engine.UI;
using Brindor.Engine.UI.Effects;
using Brindor.Foundation.Build;
using Brindor.Game.UI.DragDrop;

namespace Brindor.Game.UI.ShaderStates;

/// <summary>Shows a UI element, and when asked its descendants, greyed out, highlighted or both.</summary>
public class UiShaderStates : Component
{
    public const string DESATURATE_KEYWORD = UiMaterialKeywords.Desaturate;
    public const string HIGHLIGHT_KEYWORD = UiMaterialKeywords.Highlight;

    public const string LateInstancesWarning =
        "UiShaderStatesMaterialInstances should be set before setting a state for the first time";

    private readonly List<Component> _gathered = [];
    private State _state;
    private UiShaderStatesMaterialInstances? _uiShaderStatesMaterialInstances;
    private IMaterialGraphic? _image;
    /// <summary>
    /// True until the first SetState; it lets that call through even when the state equals the
    /// default, and makes later changes of the instances log a warning.
    /// </summary>
    private bool _isFirstInit = true;

    /// <summary>How an element is shown.</summary>
    public enum State
    {
        Normal = 0,
        Desaturated = 1,
        Highlighted = 2,
        DesaturatedAndHighlighted = 3,
    }

    /// <summary>
    /// Assigning only stores the state; the graphics take it at the next Refresh, for example on
    /// enable.
    /// </summary>
    public State CurrentState
    {
        get => _state;
        set => _state = value;
    }

    /// <summary>Whether descendants take the state too, up to those with a state component of their own.</summary>
    public bool IncludeGraphicsInChildren { get; set; }

    /// <summary>
    /// Searched for on first use and then cached; while the search finds nothing, each read
    /// searches again. Assigning null therefore starts a new search in the Refresh that follows.
    /// </summary>
    public UiShaderStatesMaterialInstances? UiShaderStatesMaterialInstances
    {
        get => _uiShaderStatesMaterialInstances ??= FindInstances(SceneObject);
        set
        {
            if (!_isFirstInit)
                EngineLog.LogWarning(LateInstancesWarning, this);
            _uiShaderStatesMaterialInstances = value;
            Refresh();
        }
    }

    /// <summary>Sets the two keywords of a material for a state.</summary>
    public static void SetShaderState(Material material, State state)
    {
        ArgumentNullException.ThrowIfNull(material);
        // Both keywords are written each time, so one left on by an earlier state is turned off:
        // Highlighted sets desaturate to false and highlight to true.
        material.SetKeyword(
            DESATURATE_KEYWORD,
            state is State.Desaturated or State.DesaturatedAndHighlighted
        );
        material.SetKeyword(
            HIGHLIGHT_KEYWORD,
            state is State.Highlighted or State.DesaturatedAndHighlighted
        );
    }

    internal static UiShaderStatesMaterialInstances? FindInstances(SceneObject sceneObject) =>
        sceneObject.GetComponentInParent<UiShaderStatesMaterialInstances>(includeInactive: true);

    /// <summary>Applies a state; the first call always applies, later ones only changes.</summary>
    public void SetState(State newState)
    {
        if (!_isFirstInit && newState == _state)
            return;
        // Stored before the search for instances, so a state set while none exist is still applied
        // by a later Refresh that finds them.
        _state = newState;
        _isFirstInit = false;
        if (UiShaderStatesMaterialInstances is null)
        {
            if (BuildDefines.IsEditorBuild)
                EngineLog.LogError(
                    $"No {nameof(ShaderStates.UiShaderStatesMaterialInstances)} component found: place one on {SceneObject.Name} or one of its ancestors.",
                    this
                );
            return;
        }
        Refresh();
    }

    protected override void Awake() => Refresh();

    protected override void OnEnable() => Refresh();

    protected override void Start() => _image = SceneObject.GetComponent<IMaterialGraphic>();

    private void Refresh()
    {
        if (UiShaderStatesMaterialInstances is not { } instances)
            return;
        var material = instances.GetMaterialByState(_state);
        if (_image is not null)
            _image.Material = material;
        _gathered.Clear();
        Gather(SceneObject);
        foreach (var graphic in _gathered)
        {
            if (graphic.SceneObject.GetComponent<RectMask>() is not null)
                continue;
            // Takes the state instead of the material, since its GetModifiedMaterial looks the
            // material up itself.
            if (graphic is UiShaderStatesMaskableImage maskable)
                maskable.State = _state;
            else if (graphic is IMaterialGraphic materialGraphic)
                materialGraphic.Material = material;
        }
    }

    private void Gather(SceneObject sceneObject)
    {
        // Stops at a descendant with its own UiShaderStates, leaving its whole subtree to it. The
        // starting element is exempt, as it carries this component and would otherwise gather
        // nothing.
        if (
            !ReferenceEquals(sceneObject, SceneObject)
            && sceneObject.GetComponent<UiShaderStates>() is not null
        )
            return;
        if (sceneObject.GetComponent<IGraphic>() is Component graphic && TakesState(graphic))
            _gathered.Add(graphic);
        if (!IncludeGraphicsInChildren)
            return;
        foreach (var child in sceneObject.Children)
            Gather(child);
    }

    // Plain labels and particle graphics keep their own look.
    private static bool TakesState(Component graphic) =>
        graphic is not UIParticleSystem && graphic is not Label { RichText: false };
}
