namespace Brindor.Engine.Animation;

/// <summary>What a layer plays: the state, how far through it and at what speed.</summary>
public readonly record struct AnimatorStateInfo(
    ControllerState? State,
    float NormalizedTime,
    float Length,
    float Speed
)
{
    public string Name => State?.Name ?? "";

    public int NameHash => State?.NameHash ?? 0;

    public string Tag => State?.Tag ?? "";

    public int TagHash => State?.TagHash ?? 0;

    public bool IsLooping => State?.IsLooping ?? false;

    public bool IsName(string name) => State is not null && State.Name == name;

    public bool IsTag(string tag) => State is not null && State.Tag == tag;
}
