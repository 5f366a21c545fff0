/*
 * Sends a navigation agent across a test surface and counts the active marker objects at the scene
 * root. The constructor wires agent, chart and indicator together on one body. WalkTo then sets a
 * destination and steps once, so that the indicator can react before ShownMarkers is read.
 */
using System.Numerics;
using Brindor.Engine.Navigation;
using Brindor.Engine.Rendering.Particles;
using Brindor.Engine.Scenes;
using Brindor.Game.Characters.Agents;
using Brindor.Game.Tests.Characters.Support;
using Brindor.Game.WorldObjects.Interaction;
using Brindor.Modules.StateCharts.Factory;

namespace Brindor.Game.Tests.WorldObjects.Interaction;

/// <summary>The walk-target markers of the player's character on an open navigation surface.</summary>
public sealed class MoveIndicatorTests : CharacterStage
{
    private readonly NavigationAgent _agent;
    private readonly AiAgentStateChart _chart;
    private readonly MoveIndicatorComponent _indicator;

    public MoveIndicatorTests()
    {
        BuildSurface();
        var body = new SceneObject("Walker");
        body.Transform.Position = PlayerStart;
        _agent = body.AddComponent<NavigationAgent>();
        _agent.Radius = 0.3f;
        _chart = body.AddComponent<AiAgentStateChart>();
        _chart.MovementLayerData.NavigationAgent = _agent;
        _chart.MovementLayerData.ShowMarker = true;
        var marker = new SceneObject("Marker").AddComponent<ParticleSystem>();
        // Inactive, so that ShownMarkers, which asks for ActiveSelf, does not count the prefab
        // itself.
        marker.SceneObject.SetActive(false);
        // The body stays inactive until the indicator has its ticks, chart and prefab, so it is
        // never active half wired.
        body.SetActive(false);
        _indicator = body.AddComponent<MoveIndicatorComponent>();
        TemplateInjector.Fill(_indicator, Ticks);
        _indicator.AiAgentStateChart = _chart;
        _indicator.MoveIndicatorPrefab = marker;
        body.SetActive(true);
        Step();
    }

    private List<SceneObject> ShownMarkers() =>
        [
            .. SceneLoader.ActiveScene.RootObjects.Where(o =>
                o.Name.StartsWith("Marker", StringComparison.Ordinal) && o.ActiveSelf
            ),
        ];

    private void WalkTo(Vector3 target)
    {
        Assert.True(_agent.SetDestination(target), $"a path to {target}");
        Step();
    }

    [Fact]
    public void A_marker_shows_at_each_new_destination_but_not_for_one_less_than_a_unit_from_the_last()
    {
        WalkTo(new Vector3(12, 0, 8));
        var first = Assert.Single(ShownMarkers());
        Assert.True(
            Vector3.Distance(new Vector3(12, 0.1f, 8), first.Transform.Position) < 0.3f,
            $"the marker stands just above the destination, not at {first.Transform.Position}"
        );

        // About 0.58 from the last target (0.5 along X, 0.3 along Z), so no second marker appears.
        WalkTo(new Vector3(12.5f, 0, 8.3f));
        Assert.Single(ShownMarkers());

        // About 6.3 away. The count reaches two because the first marker is still active.
        WalkTo(new Vector3(6, 0, 6));
        Assert.Equal(2, ShownMarkers().Count);
    }
}
