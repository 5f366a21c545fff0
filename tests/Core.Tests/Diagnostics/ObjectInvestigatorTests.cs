/*
 * Checks the text a watching component builds about its scene object: name, parent, world and
 * local position, or a marker once the object is destroyed.
 */
using System.Numerics;
using Brindor.Core.Diagnostics;
using Brindor.Engine.Hosting;
using Brindor.Engine.Scenes;

namespace Brindor.Core.Tests.Diagnostics;

public sealed class ObjectInvestigatorTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    [Fact]
    public void The_line_names_the_object_its_parent_and_its_positions_and_says_when_it_is_gone()
    {
        var parent = new SceneObject("Parent");
        parent.Transform.Position = new Vector3(1, 0, 0);
        var child = new SceneObject("Child", parent);
        // The parent stands at x = 1, so a local x of 0.3 becomes 1.3 in world space, and the line
        // shows both.
        child.Transform.LocalPosition = new Vector3(0.3f, 2, 0);
        var watched = child.AddComponent<ObjectInvestigator>();
        var root = new SceneObject("Root").AddComponent<ObjectInvestigator>();

        Assert.Equal(
            "ObjectInvestigator: enabled go:'Child' parent:'Parent' world pos: (1.3, 2.0, 0.0) local pos: (0.3, 2.0, 0.0)",
            watched.GetMessage("enabled")
        );
        Assert.Contains("parent:'<null>'", root.GetMessage("enabled"), StringComparison.Ordinal);

        SceneObject.Destroy(child);
        // The step lets the destruction finish before the component is asked again; its message
        // must then do without the object's name and transform.
        _host.Step();
        Assert.Equal("ObjectInvestigator: disabled <destroyed>", watched.GetMessage("disabled"));
    }
}
