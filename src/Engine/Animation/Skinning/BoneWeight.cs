namespace Brindor.Engine.Animation.Skinning;

/// <summary>Up to four bones that move a vertex, with weights that sum to 1; unused slots weigh 0.</summary>
public readonly record struct BoneWeight(
    int Bone0,
    float Weight0,
    int Bone1 = 0,
    float Weight1 = 0,
    int Bone2 = 0,
    float Weight2 = 0,
    int Bone3 = 0,
    float Weight3 = 0
)
{
    /// <summary>A vertex that follows one bone rigidly, as the parts of a jointed figure do.</summary>
    public static BoneWeight Rigid(int bone) => new(bone, 1);
}
