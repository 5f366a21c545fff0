/*
 * Turns callbacks into journal lines of the form "name.callback", which Journal.Of later finds by
 * the name and cuts down to the callback, so a test can compare the order of calls on one object.
 */
using Brindor.Engine.Scenes;

namespace Brindor.Engine.Tests.Support;

/// <summary>A component that writes every callback it receives to the journal, under its object's name.</summary>
public class Probe : Component
{
    protected override void Awake() => Write(nameof(Awake));

    protected override void OnEnable() => Write(nameof(OnEnable));

    protected override void Start() => Write(nameof(Start));

    protected override void FixedUpdate() => Write(nameof(FixedUpdate));

    protected override void Update() => Write(nameof(Update));

    protected override void LateUpdate() => Write(nameof(LateUpdate));

    protected override void LateUpdateAfterCamera() => Write(nameof(LateUpdateAfterCamera));

    protected override void LateUpdateEndOfFrame() => Write(nameof(LateUpdateEndOfFrame));

    protected override void OnDisable() => Write(nameof(OnDisable));

    protected override void OnDestroy() => Write(nameof(OnDestroy));

    protected override void OnParentChanged() => Write(nameof(OnParentChanged));

    protected override void OnChildrenChanged() => Write(nameof(OnChildrenChanged));

    /// <summary>
    /// The name is read at the moment of writing, so objects sharing a name share their entries,
    /// and tests need distinct names to tell them apart.
    /// </summary>
    protected void Write(string callback) => Journal.Write($"{SceneObject.Name}.{callback}");
}
