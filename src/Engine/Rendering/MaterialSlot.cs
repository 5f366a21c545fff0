using Brindor.Engine.Scenes.Copying;

namespace Brindor.Engine.Rendering;

/// <summary>A renderer's material: shared as given until the renderer asks for one of its own.</summary>
internal sealed class MaterialSlot : ICopiedByItself
{
    private Material? _material;
    private bool _owned;

    /// <summary>The material as given, possibly shared with other renderers.</summary>
    public Material? Shared
    {
        get => _material;
        set
        {
            _material = value;
            _owned = false;
        }
    }

    /// <summary>The renderer's own: the first read copies the shared one under the same name.</summary>
    public Material? Own
    {
        get
        {
            if (_material is not null && !_owned)
            {
                _material = new Material(_material);
                _owned = true;
            }
            return _material;
        }
    }

    /// <summary>A copied renderer starts out sharing what the original shows, and takes its own copy when asked.</summary>
    public object CopyForCopiedComponent() => new MaterialSlot { Shared = _material };
}
