namespace Brindor.Engine.Rendering;

/// <summary>
/// A shader by name with its property values and keywords, and the queue that sets when it is drawn. Renderers
/// share a material unless they ask for a copy of their own.
/// </summary>
public sealed class Material : PropertySet
{
    private readonly HashSet<string> _keywords = new(StringComparer.Ordinal);
    private readonly Dictionary<string, RenderTexture> _pictures = new(StringComparer.Ordinal);

    public Material(string shaderName = ShaderProperties.LitShader, string? name = null)
    {
        ArgumentException.ThrowIfNullOrEmpty(shaderName);
        ShaderName = shaderName;
        Name = name ?? shaderName;
    }

    /// <summary>A copy with the same name, shader, values, keywords and queue, changed apart from the original.</summary>
    public Material(Material original)
    {
        ArgumentNullException.ThrowIfNull(original);
        ShaderName = original.ShaderName;
        Name = original.Name;
        RenderQueue = original.RenderQueue;
        CopyFrom(original);
        _keywords.UnionWith(original._keywords);
        foreach (var (name, picture) in original._pictures)
            _pictures[name] = picture;
    }

    public string Name { get; set; }

    /// <summary>Orders draws so that equal meshes and materials sit side by side.</summary>
    internal int SortId { get; } = SortIds.Next();

    public string ShaderName { get; set; }

    /// <summary>See <see cref="Rendering.RenderQueue"/>; the default draws as opaque geometry.</summary>
    public int RenderQueue { get; set; } = Rendering.RenderQueue.Geometry;

    /// <summary>Blended and drawn back to front after all opaque materials.</summary>
    public bool IsTransparent => RenderQueue >= Rendering.RenderQueue.FirstTransparent;

    public IReadOnlyCollection<string> Keywords => _keywords;

    /// <summary>A drawn picture, such as a canvas's, shown in place of the texture of that name; null clears it.</summary>
    public void SetRenderTexture(string name, RenderTexture? picture)
    {
        ArgumentNullException.ThrowIfNull(name);
        if (picture is null)
            _pictures.Remove(name);
        else
            _pictures[name] = picture;
    }

    public RenderTexture? GetRenderTexture(string name) => _pictures.GetValueOrDefault(name);

    public void EnableKeyword(string keyword)
    {
        ArgumentException.ThrowIfNullOrEmpty(keyword);
        _keywords.Add(keyword);
    }

    public void DisableKeyword(string keyword) => _keywords.Remove(keyword);

    public bool IsKeywordEnabled(string keyword) => _keywords.Contains(keyword);

    public void SetKeyword(string keyword, bool enabled)
    {
        if (enabled)
            EnableKeyword(keyword);
        else
            DisableKeyword(keyword);
    }

    public override string ToString() => $"Material \"{Name}\" ({ShaderName})";
}
