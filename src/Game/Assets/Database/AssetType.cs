namespace Brindor.Game.Assets.Database;

/// <summary>The kind of asset of a database entry, which chooses its typed reference. Values are frozen.</summary>
public enum AssetType
{
    None = 0,
    BinaryAsset = -1784982278,
    Material = -1884939756,
    Prefab = -2069929000,
    Scene = -2031604753,
    DataAsset = -1974584205,
    Shader = -1848891521,
    Sprite = -1949608782,
    TextAsset = -1820569083,
    Texture = -1919947841,
}
