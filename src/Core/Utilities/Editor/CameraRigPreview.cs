using Brindor.Engine.Scenes;

namespace Brindor.Core.Utilities.Editor;

/// <summary>
/// An editing aid that sits beside a virtual camera of the camera rig to preview its shot; it does nothing while
/// the game runs.
/// </summary>
public sealed class CameraRigPreview : Component;
