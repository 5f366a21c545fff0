namespace Brindor.Core.Assets.References;

/// <summary>A reference to an animation clip.</summary>
[Serializable]
public class AnimationClipAssetReference : AssetReference
{
    public AnimationClipAssetReference() { }

    public AnimationClipAssetReference(bool isDependency)
        : base(isDependency) { }
}

/// <summary>A reference to an animator controller.</summary>
[Serializable]
public class AnimatorControllerAssetReference : AssetReference
{
    public AnimatorControllerAssetReference() { }

    public AnimatorControllerAssetReference(bool isDependency)
        : base(isDependency) { }
}

/// <summary>A reference to an audio clip.</summary>
[Serializable]
public class AudioClipAssetReference : AssetReference
{
    public AudioClipAssetReference() { }

    public AudioClipAssetReference(bool isDependency)
        : base(isDependency) { }
}

/// <summary>A reference to a material.</summary>
[Serializable]
public class MaterialAssetReference : AssetReference
{
    public MaterialAssetReference() { }

    public MaterialAssetReference(bool isDependency)
        : base(isDependency) { }
}

/// <summary>A reference to a mesh.</summary>
[Serializable]
public class MeshAssetReference : AssetReference
{
    public MeshAssetReference() { }

    public MeshAssetReference(bool isDependency)
        : base(isDependency) { }
}

/// <summary>A reference to an imported model.</summary>
[Serializable]
public class ModelAssetReference : AssetReference
{
    public ModelAssetReference() { }

    public ModelAssetReference(bool isDependency)
        : base(isDependency) { }
}

/// <summary>A reference to a movie.</summary>
[Serializable]
public class MovieAssetReference : AssetReference
{
    public MovieAssetReference() { }

    public MovieAssetReference(bool isDependency)
        : base(isDependency) { }
}

/// <summary>A reference to any asset.</summary>
[Serializable]
public class ObjectAssetReference : AssetReference
{
    public ObjectAssetReference() { }

    public ObjectAssetReference(bool isDependency)
        : base(isDependency) { }
}

/// <summary>A reference to an object template, instantiated as a scene-object tree.</summary>
[Serializable]
public class PrefabAssetReference : AssetReference
{
    public PrefabAssetReference() { }

    public PrefabAssetReference(bool isDependency)
        : base(isDependency) { }
}

/// <summary>A reference to a scene, loaded and unloaded as one.</summary>
[Serializable]
public class SceneAssetReference : AssetReference
{
    public SceneAssetReference() { }

    public SceneAssetReference(bool isDependency)
        : base(isDependency) { }
}

/// <summary>A reference to a data asset, never instantiated by a reference load.</summary>
[Serializable]
public class DataAssetReference : AssetReference
{
    public DataAssetReference() { }

    public DataAssetReference(bool isDependency)
        : base(isDependency) { }
}

/// <summary>A reference to a shader.</summary>
[Serializable]
public class ShaderAssetReference : AssetReference
{
    public ShaderAssetReference() { }

    public ShaderAssetReference(bool isDependency)
        : base(isDependency) { }
}

/// <summary>A reference to a sprite.</summary>
[Serializable]
public class SpriteAssetReference : AssetReference
{
    public SpriteAssetReference() { }

    public SpriteAssetReference(bool isDependency)
        : base(isDependency) { }
}

/// <summary>A reference to a sprite atlas.</summary>
[Serializable]
public class SpriteAtlasAssetReference : AssetReference
{
    public SpriteAtlasAssetReference() { }

    public SpriteAtlasAssetReference(bool isDependency)
        : base(isDependency) { }
}

/// <summary>A reference to a text asset.</summary>
[Serializable]
public class TextAssetReference : AssetReference
{
    public TextAssetReference() { }

    public TextAssetReference(bool isDependency)
        : base(isDependency) { }
}

/// <summary>A reference to a texture.</summary>
[Serializable]
public class TextureAssetReference : AssetReference
{
    public TextureAssetReference() { }

    public TextureAssetReference(bool isDependency)
        : base(isDependency) { }
}
