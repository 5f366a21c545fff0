using Brindor.Engine.Scenes;

namespace Brindor.Modules.Services.TickProviders;

/// <summary>A scene component that calls its handlers at one late moment of the frame.</summary>
public abstract class LateUpdateHook : Component
{
    public event Action? OnLateUpdate;

    private protected void RaiseLateUpdate() => OnLateUpdate?.Invoke();
}

/// <summary>Calls its handlers once the cameras have moved for the frame.</summary>
public abstract class AfterCameraLateUpdateHook : LateUpdateHook
{
    protected override void LateUpdateAfterCamera() => RaiseLateUpdate();
}

/// <summary>Calls its handlers after every other late update of the frame.</summary>
public abstract class EndOfFrameLateUpdateHook : LateUpdateHook
{
    protected override void LateUpdateEndOfFrame() => RaiseLateUpdate();
}
