using Brindor.Engine.Rendering;
using Brindor.Engine.Scenes;

namespace Brindor.Content.Models.Island;

/// <summary>The island's whole ground as one mesh, for what walks and lands on it; its tiles are what is drawn.</summary>
public sealed class IslandGround : Component
{
    public Mesh? Mesh { get; set; }
}
