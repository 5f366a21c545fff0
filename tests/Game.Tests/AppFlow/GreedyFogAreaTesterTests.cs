/*
 * Runs GreedyFogAreaTester on a stage of 4 by 2 cells and checks the areas it finds, the lines it
 * logs and the boxes it draws. A test first completes the zone's unveil groups, then starts the
 * zone and calls Enable, which activates the tester and so makes it compute its areas. Engine
 * messages are gathered in a list through Record for the checks on the log.
 */
using System.Drawing;
using System.Numerics;
using Brindor.Engine.Diagnostics;
using Brindor.Engine.Hosting;
using Brindor.Engine.Scenes;
using Brindor.Game.AppFlow.Diagnostics;
using Brindor.Game.Tests.World.Support;
using Brindor.Game.World.Navigation;
using Brindor.Modules.MessageHub;
using Brindor.Modules.Services.TickProviders;
using Brindor.Modules.StateCharts.Factory;
using Brindor.ZoneSimulation.Config.Stages;
using Brindor.ZoneSimulation.Data;
using Brindor.ZoneSimulation.Ids;

namespace Brindor.Game.Tests.AppFlow;

public sealed class GreedyFogAreaTesterTests : IDisposable
{
    private static readonly UnveilGroupId Meadow = new(1);

    private readonly HeadlessHost _host = new();
    private readonly MessageHub _hub = TemplateInjector.Fill(new MessageHub(), new TickProvider());
    private readonly WorldZone _zone;
    private readonly List<string> _lines = [];

    public GreedyFogAreaTesterTests()
    {
        _hub.Start();
        _zone = new WorldZone(_hub)
        {
            Meta = new ZoneStageMetaConfig
            {
                StageId = WorldZone.Stage,
                Width = 4,
                Height = 2,
                OffsetX = 3.7f,
                OffsetZ = -2.2f,
            },
        };
        EngineLog.MessageReceived += Record;
    }

    public void Dispose()
    {
        // The event is static, so a handler left on it would keep this instance alive and go on
        // collecting messages from later tests.
        EngineLog.MessageReceived -= Record;
        _zone.Dispose();
        _host.Dispose();
    }

    [Fact]
    public void A_stage_without_unveiled_groups_is_one_area_from_its_offset_cut_to_whole_units()
    {
        _zone.Start();

        var tester = Enable();

        // The offset is cut towards zero: 3.7 gives 3 and -2.2 gives -2, where rounding down would
        // give -3. The 4 by 2 cells come out as an area of 2 by 1.
        Assert.Equal([new MaskArea(3, -2, 2, 1)], tester.Areas);
        // The measured time differs from run to run, so only the text around it is checked.
        Assert.Contains(
            _lines,
            line =>
                line.StartsWith("took ", StringComparison.Ordinal)
                && line.EndsWith(" ms", StringComparison.Ordinal)
        );
        Assert.Contains("1 areas", _lines);
    }

    [Fact]
    public void A_stage_unveiled_everywhere_has_no_area_left()
    {
        // Numbers 0 to 7 are split into column and row by 4, so 5 becomes cell (1, 1) and the
        // group covers the whole stage.
        _zone.UnveilGroups.Add(
            new ZoneStageUnveilGroupConfig
            {
                Id = Meadow,
                StageId = WorldZone.Stage,
                Cells = [.. Enumerable.Range(0, 8).Select(cell => new Cell(cell % 4, cell / 4))],
            }
        );
        // Defining the group is not enough: its id must also be listed as unveiled, and both are
        // done before the zone starts.
        _zone.Unveiled.Add(Meadow);
        _zone.Start();

        var tester = Enable();

        Assert.Empty(tester.Areas);
        Assert.Contains("0 areas", _lines);
    }

    [Fact]
    public void Each_area_is_drawn_as_a_magenta_box_centred_on_the_ground()
    {
        _zone.Start();
        var tester = Enable();
        var boxes = new List<(Vector3 Centre, Vector3 Size, Color Colour)>();

        tester.DrawSelectedGizmos((centre, size, colour) => boxes.Add((centre, size, colour)));

        // The centre is the area's corner plus half its size: 3 + 2 / 2 = 4 and -2 + 1 / 2 = -1.5.
        // The height of 15 does not lift the centre, which stays at 0.
        Assert.Equal([(new Vector3(4, 0, -1.5f), new Vector3(2, 15, 1), Color.Magenta)], boxes);
    }

    /// <summary>
    /// The holder is inactive while the component is added, so InfoService is in place before
    /// activation sets the tester to work. On an active holder it could run without the service.
    /// </summary>
    private GreedyFogAreaTester Enable()
    {
        var holder = new SceneObject("Fog tester");
        holder.SetActive(false);
        var tester = holder.AddComponent<GreedyFogAreaTester>();
        tester.InfoService = _zone.Info;
        holder.SetActive(true);
        return tester;
    }

    private void Record(string condition, string stackTrace, LogType type) => _lines.Add(condition);
}
