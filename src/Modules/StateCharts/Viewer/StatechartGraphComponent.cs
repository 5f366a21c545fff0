using Brindor.Engine.Scenes;

namespace Brindor.Modules.StateCharts.Viewer;

/// <summary>Marks a scene object whose chart a development viewer may show; it has no behaviour of its own.</summary>
public sealed class StatechartGraphComponent : Component;
