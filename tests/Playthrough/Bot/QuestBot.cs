using System.Diagnostics;
using Brindor.Backend.Design;
using Brindor.Game.Hud.Feedback;
using Brindor.Game.UI.Views;
using Brindor.Game.World.Objects;
using Brindor.Playthrough.Driver;
using Brindor.StateCharts;
using Brindor.StateCharts.Logging;
using Brindor.ZoneSimulation.Actions;
using Brindor.ZoneSimulation.Actions.Orders;
using Brindor.ZoneSimulation.Catalogue;
using Brindor.ZoneSimulation.Containers;
using Brindor.ZoneSimulation.Ids;
using Brindor.ZoneSimulation.Simulation;
using Key = Brindor.ZoneSimulation.Catalogue.ZoneTypeNames.Key;

namespace Brindor.Playthrough.Bot;

/// <summary>When the player reached a level: on the game's clock since the account began, and in real time.</summary>
public sealed record LevelReached(int Level, TimeSpan PlayTime, TimeSpan RealTime);

/// <summary>How a bot's evening ended, and after how long on the game's clock.</summary>
public sealed record BotRun(
    IReadOnlyList<LevelReached> Levels,
    int QuestsDone,
    int Quests,
    int Moves,
    TimeSpan PlayTime
)
{
    public string Report() =>
        string.Join(
            Environment.NewLine,
            Levels.Select(level =>
                $"level {level.Level}: {level.PlayTime.TotalHours:0.00} game hours in, {level.RealTime.TotalSeconds:0.0} s real"
            )
        ) + $"{Environment.NewLine}{QuestsDone} of {Quests} quests in {Moves} moves";
}

/// <summary>
/// Plays a new account through the story on the game's manual clock, reading the quests' goals and working out
/// what to make, clear, build and wait for. It tries each move on a copy of the rules first, then makes it as a
/// player does, by pointer and keys on what the screen shows; a press that does not make the move fails the play.
/// </summary>
public sealed class QuestBot
{
    // Below this an action is not worth a move; the bot lets the clock run instead.
    private const double Worthwhile = 0.5;

    // Keeping a building busy is worth a move even when no aim asks for its goods: they bring experience.
    private const double BusyWorthwhile = 0.1;

    // A player looks at what a move did, about a third of a second, before the next.
    private const int FramesAfterMove = 10;

    // A game minute: long enough for the character to walk across the island to what was tapped.
    private const int AnswerFrames = 3600;
    private static readonly TimeSpan ShortestWait = TimeSpan.FromSeconds(5);
    private static readonly TimeSpan LongestWait = TimeSpan.FromMinutes(30);

    // A wait this long is written in the diary with what it waits for.
    private static readonly TimeSpan NotedWait = TimeSpan.FromMinutes(2);

    // An order nobody could fill in this long is thrown away, as the orders quest's hint tells a newcomer to.
    private static readonly TimeSpan OrderPatience = TimeSpan.FromMinutes(10);
    private readonly Dictionary<int, (EntityId Order, DateTime Since)> _ordersSeen = [];

    private const int HeardKept = 40;

    private readonly HeadlessPlayer _player;

    // The actions the game sent since the move in hand began.
    private readonly List<IZoneAction> _sent = [];

    // The game's last messages since the move in hand began, for a report of a move that failed.
    private readonly Queue<object> _heard = [];

    // The HUD and overlays shown as play begins, which a report of what is on screen leaves out.
    private readonly HashSet<string> _standing = [];
    private readonly ZoneView _zone;
    private readonly Guiding _guiding;
    private readonly Rehearsal _rehearsal;
    private readonly IZoneDesign _zoneDesign;
    private readonly ZonePlayerConfig _design;
    private readonly Stopwatch _real = new();
    private readonly List<LevelReached> _levels = [];
    private DateTime _start;
    private DateTime _lastProgress;
    private string _progress = "";
    private int _moves;
    private string _lastMove = "nothing yet";

    // Where the last journey began, until a move is made; going straight back would only wander.
    private EntityId? _cameFrom;

    // Stages where clearing gave nothing for a whole wait, until the story moves on.
    private readonly HashSet<EntityId> _fruitless = [];

    // Things to clear that another object stands in front of; a player leaves them until the story moves on.
    private readonly HashSet<EntityId> _covered = [];
    private bool _waitedWithoutMove;
    private string? _tutorialStep;

    public QuestBot(HeadlessPlayer player, IZoneDesign? design = null)
    {
        _player = player;
        _zone = new ZoneView(player);
        _guiding = new Guiding(
            player,
            () =>
                HeadlessPlayer
                    .AllShown<GameUiView>()
                    .Where(v => !_standing.Contains(v.SceneObject.Name))
        );

        var chosen = design ?? BackendDesign.Shipped;
        _zoneDesign = chosen;
        _rehearsal = new Rehearsal(chosen);
        _design = chosen.PlayerConfig();
    }

    /// <summary>Where each move is written down, with the game time it was made at.</summary>
    public Action<string>? Diary { get; init; }

    /// <summary>Game time without any progress after which the bot gives up and says on what.</summary>
    public TimeSpan Patience { get; init; } = TimeSpan.FromHours(12);

    private IZonePlayerInfo Zone => _zone.Zone;

    private IZoneStageDataProvider Stage => _zone.Stage;

    private ZoneStateContainer State => _zone.State;

    private DateTime Now => _zone.Now;

    public int LastLevel =>
        _design
            .LevelConfigs.Where(curve => curve.Target == Key.PlayerCharacter)
            .Select(curve => curve.levelDefinitions.Length)
            .DefaultIfEmpty(1)
            .Max();

    private int QuestCount => _design.ZoneQuestsConfig.Quests.Count;

    private bool StoryDone =>
        _design.ZoneQuestsConfig.Quests.All(Zone.QuestsInfo.IsQuestCompleted)
        && Zone.LevelXp.Level >= LastLevel;

    /// <summary>Plays until every quest is done and the last level reached, or until <paramref name="level"/>.</summary>
    /// <exception cref="PlaythroughException">No progress for <see cref="Patience"/>: names the goals it was stuck on.</exception>
    public BotRun Play(int? level = null) => Play(level, () => false);

    /// <summary>Plays as <see cref="Play(int?)"/> does, and stops as soon as <paramref name="until"/> holds.</summary>
    public BotRun Play(int? level, Func<bool> until)
    {
        ArgumentNullException.ThrowIfNull(until);
        _player.WaitUntil(() => _player.Playable.IsPlayable, "the game to become playable");
        _standing.UnionWith(Screens());
        _player.Game.Main.MessageHub.WatchAll(
            message =>
            {
                if (message is IZoneAction action)
                    _sent.Add(action);
                _heard.Enqueue(message);
                if (_heard.Count > HeardKept)
                    _heard.Dequeue();
            },
            this
        );
        _real.Start();
        _start = _lastProgress = Now;
        NoteLevel();
        while (!StoryDone && (level is null || Zone.LevelXp.Level < level) && !until())
        {
            Turn();
            NoteLevel();
            CheckProgress();
        }
        return RunSoFar();
    }

    private BotRun RunSoFar() =>
        new(_levels, Zone.QuestsInfo.GetCompletedQuests().Count, QuestCount, _moves, Now - _start);

    private void Turn()
    {
        // The tutorial holds the input and shows the one press it wants: a new player does just that, and waits
        // for its next part when one is due.
        var cinematics = _player.Game.Main.CinematicService;
        if (cinematics.IsCinematicPlaying() || cinematics.HasPendingCinematic())
        {
            _lastMove = $"follow the tutorial, which waits {Guide.Waiting(_player)}";
            // Each step in the diary, so that a long wait within the tutorial shows what it waited on.
            if (Guide.StepName(_player) is { } step && step != _tutorialStep)
            {
                _tutorialStep = step;
                Diary?.Invoke($"{(Now - _start).TotalMinutes:0.0} min: tutorial step \"{step}\"");
            }
            if (!Guide.Follow(_player))
                _player.Step(FramesAfterMove);
            return;
        }
        // A reward screen stands over the island until its rewards are taken.
        if (Rewards.ClaimShown(_player))
        {
            _lastMove = "claim the rewards shown";
            Diary?.Invoke($"{(Now - _start).TotalMinutes:0.0} min: {_lastMove}");
            return;
        }
        if (Rewards.PutOffAnnouncement(_player))
        {
            _lastMove = "put off the completed collection's announcement";
            Diary?.Invoke($"{(Now - _start).TotalMinutes:0.0} min: {_lastMove}");
            return;
        }
        var now = Now;
        var state = State;
        var zone = Zone;
        var stage = Stage;
        var aims = new Aims(_design, zone, stage, new Stock(_design, zone, state, now));
        if (Veiled(aims))
            aims.OpenUp();
        var moves = new Moves(_design, zone, stage, state, now) { Covered = _covered };
        var clearing = moves.Clearing(aims);
        var before = Reading.Of(aims, _design, zone, stage, state, now, clearing);
        _rehearsal.Snapshot(state);
        // A level reached brings up its screen over the HUD, which stands until it is confirmed.
        if (MadeFirstAccepted(moves.LevelConfirmations(), now))
            return;
        // A newcomer asks the quest's Go first, and works the goal out alone only where it leaves a choice.
        if (
            _guiding.Unasked([
                .. Goal.Open(zone).Where(g => zone.QuestsInfo.IsQuestVisibleForPlayer(g.Quest)),
            ]) is
            { } goal
        )
        {
            Ask(goal);
            return;
        }
        // A grown resource is set out first: only then can it be gathered. A step or a placement spends the very
        // goods its building was wanted for, so no reading would choose it.
        if (
            MadeFirstAccepted(moves.SetOut(), now)
            || MadeFirstAccepted(moves.Steps(aims), now)
            || MadeFirstAccepted(moves.Placements(aims), now)
        )
            return;
        var best = Best(moves.Wanted(aims), aims, before, now, clearing);
        var worthwhile = Worthwhile;
        if (best.Gain < Worthwhile)
        {
            var busy = Best(moves.Busy(aims), aims, before, now, clearing);
            if (busy.Gain > best.Gain)
                best = busy;
            worthwhile = BusyWorthwhile;
        }
        if (best.Move is { } move && best.Gain >= worthwhile)
        {
            _lastMove = move.Label;
            _cameFrom = null;
            _waitedWithoutMove = false;
            _moves++;
            Diary?.Invoke($"{(now - _start).TotalMinutes:0.0} min: {move.Label} ({best.Gain:0.0})");
            Carry(move);
            return;
        }
        // An order nobody can fill yet blocks a slot: thrown away, it makes room for one that can be.
        if (
            StaleOrder(aims, now, moves.Board) is { } discard
            && _rehearsal.Try(now, discard.Actions) is not null
        )
        {
            MakeUnscored(discard, now);
            return;
        }
        if (
            moves
                .GrowForSale(aims)
                .FirstOrDefault(m => _rehearsal.Try(now, m.Actions) is not null) is
            { } sow
        )
        {
            MakeUnscored(sow, now);
            return;
        }
        if (
            Destination(aims) is { } stageToGo
            && stageToGo != stage.Location.CurrentStage
            && stageToGo != _cameFrom
        )
        {
            _cameFrom = stage.Location.CurrentStage;
            _lastMove = $"travel to {stageToGo}";
            Diary?.Invoke($"{(now - _start).TotalMinutes:0.0} min: {_lastMove}");
            try
            {
                _player.TravelTo(stageToGo);
            }
            catch (PlaythroughException failed)
            {
                throw new BotStuckException(
                    $"{Working()}: the trip to {stageToGo} failed by pointer: {failed.Message} On screen: {OnScreen()}.",
                    unreachable: false,
                    RunSoFar()
                );
            }
            return;
        }
        // After a wait the way back is open again: what was missing there may have come back.
        _cameFrom = null;
        // A forest where a whole wait went by without a move gives nothing the bot can take, until progress.
        if (_waitedWithoutMove && Forest(aims) == stage.Location.CurrentStage)
            _fruitless.Add(stage.Location.CurrentStage);
        _waitedWithoutMove = true;
        var wait = NextChange(state, zone, now);
        // Every wait is told, so that a run in real time can say what it waited on; the long ones in full.
        Diary?.Invoke(
            wait >= NotedWait
                ? $"{(now - _start).TotalMinutes:0.0} min: wait {wait.TotalMinutes:0.0} min for {Awaited(state, zone, now)} on {OpenGoals(zone)}"
                : $"{(now - _start).TotalMinutes:0.0} min: waits {wait.TotalMinutes:0.0} min; {Working()}"
        );
        _player.Wait(wait);
    }

    // What the clock runs for: each process still running, soonest first, and the energy coming back; and the
    // orders on the board, since one the player cannot fill holds back every order behind it.
    private string Awaited(ZoneStateContainer state, IZonePlayerInfo zone, DateTime now)
    {
        var types = state
            .Stages.SelectMany(stage => stage.ZoneTypeData)
            .GroupBy(o => o.EntityId)
            .ToDictionary(g => g.Key, g => g.First().ZoneType);
        var running = state
            .Stages.SelectMany(stage => stage.ProcessData)
            .Select(process =>
                (
                    Of: types.TryGetValue(process.EntityId, out var type) ? type.ToString() : "?",
                    Left: process.StartTime + process.Duration - process.SkippedTime - now
                )
            )
            .Where(p => p.Left > TimeSpan.Zero)
            .OrderBy(p => p.Left)
            .Select(p => $"{p.Of} {p.Left.TotalMinutes:0.0} min");
        var energy =
            $"energy {zone.Energy.GetCurrentEnergy(now)} of {zone.Energy.GetCurrentMaxEnergy()}";
        var board = Stage.OrderBoard;
        var orders = Enumerable
            .Range(0, board.GetSlotsAmount())
            .Select(slot => board.GetSlotData(slot).OrderConfigData)
            .Where(order => order.OrderId.IsValid)
            .Select(order =>
                $"order of {string.Join(" and ", order.Stacks.Select(s => $"{s.Value} {s.ZoneType}"))}"
            );
        return string.Join(", ", running.Append(energy).Concat(orders));
    }

    private static string OpenGoals(IZonePlayerInfo zone) => Progress(zone, Goal.Open(zone));

    private static string Progress(IZonePlayerInfo zone, IEnumerable<Goal> goals) =>
        string.Join(
            "; ",
            goals.Select(goal =>
                $"{goal} at {zone.QuestsInfo.GetCurrentGoalValue(goal.Id)} of {goal.Target}"
            )
        );

    private void Ask(Goal goal)
    {
        _lastMove = $"press Go on {goal}";
        _sent.Clear();
        _heard.Clear();
        string led;
        try
        {
            led = _guiding.Ask(goal);
        }
        catch (PlaythroughException nowhere)
        {
            throw new BotStuckException(
                $"{nowhere.Message} On screen: {OnScreen()}."
                    + $" The game heard last: {string.Join(", ", _heard.Select(Heard))}.",
                unreachable: false,
                RunSoFar()
            );
        }
        _cameFrom = null;
        Diary?.Invoke($"{(Now - _start).TotalMinutes:0.0} min: Go on {goal} led to {led}");
    }

    private bool MadeFirstAccepted(IEnumerable<Move> moves, DateTime now)
    {
        if (moves.FirstOrDefault(m => _rehearsal.Try(now, m.Actions) is not null) is not { } move)
            return false;
        MakeUnscored(move, now);
        return true;
    }

    private void MakeUnscored(Move move, DateTime now)
    {
        _lastMove = move.Label;
        Diary?.Invoke($"{(now - _start).TotalMinutes:0.0} min: {move.Label}");
        Carry(move);
    }

    // A move is made on screen; it is made once the game has sent the action it was rehearsed for.
    private void Carry(Move move)
    {
        _sent.Clear();
        _heard.Clear();
        var said = new HashSet<string>();
        try
        {
            move.Make(_player);
            var texts = HeadlessPlayer.Shown<TextUserFeedbackView>();
            var patience = _player.Patience;
            _player.Patience = AnswerFrames;
            try
            {
                _player.WaitUntil(
                    () =>
                    {
                        said.UnionWith(texts?.ActiveTexts.Select(text => text.Text) ?? []);
                        return _sent.Exists(move.IsMadeBy);
                    },
                    $"the game to send a {move.Sent.Name}"
                );
            }
            finally
            {
                _player.Patience = patience;
            }
        }
        catch (CoveredException covered)
            when (_sent.Count == 0
                && move.Actions[0] is ZoneInvestEnergyAction
                && move.Target is { } target
            )
        {
            _covered.Add(target);
            Diary?.Invoke($"  left {target} alone: {covered.Message}");
            return;
        }
        // A collect is done once the game has taken it, though its bubble may leave the screen before the tap's
        // last look; a player sees the goods fly off and goes on.
        catch (PlaythroughException late)
            when (move.Sent == typeof(ZoneCollectAction) && _sent.Exists(move.IsMadeBy))
        {
            Diary?.Invoke($"  collected, then: {late.Message}");
        }
        catch (PlaythroughException failed)
        {
            throw new BotStuckException(
                $"{Working()}: the move \"{move.Label}\" failed by pointer: {failed.Message}"
                    + $" The game sent: {(_sent.Count == 0 ? "nothing" : string.Join(", ", _sent.Select(Move.Describe)))}."
                    + $" On screen: {OnScreen()}."
                    + (said.Count == 0 ? "" : $" The game said: \"{string.Join("\", \"", said)}\".")
                    + StandsIn(move.Target)
                    + $" The game heard last: {string.Join(", ", _heard.Select(Heard))}.",
                unreachable: false,
                RunSoFar()
            );
        }
        _player.Step(FramesAfterMove);
    }

    // A message named with the first entity it carries, if it carries one.
    private static string Heard(object message)
    {
        var type = message.GetType();
        var entity = type.GetProperties()
            .FirstOrDefault(p =>
                p.PropertyType == typeof(EntityId) && p.GetIndexParameters().Length == 0
            )
            ?.GetValue(message);
        return entity is null ? type.Name : $"{type.Name}({entity})";
    }

    // Where the thing the move was made on stands in its own chart, for a report of a move that failed.
    private string StandsIn(EntityId? target) =>
        target is { } entity
        && _player
            .Game.Main.WorldAssetService.GetWorldObject(entity)
            ?.GetComponent<WorldObjectStateChart>()
            is { StateChart: StateChart { StateChartData: { } data } chart } objectChart
            ? $" {entity} stands in {string.Join(", ", new StateChartLogger().GetActiveStatesLog(data, chart.StateChartConfig))}.{WhereTheCharacterIs(objectChart.Transform.Position)}"
            : "";

    // A walk that never arrives shows in how far the character still is from the thing.
    private string WhereTheCharacterIs(System.Numerics.Vector3 thing) =>
        _player.Game.Main.GameWorldReferenceService.PlayerCharacter is { } character
            ? $" The character stands at {character.Transform.Position}, {System.Numerics.Vector3.Distance(character.Transform.Position, thing):0.0} m from it at {thing}."
            : "";

    // The quests and goals the bot was working on, for a report of a move that failed.
    private string Working()
    {
        var goals = Goal.Open(Zone);
        return goals.Count == 0
            ? $"At level {Zone.LevelXp.Level} with no quest open"
            : "Working on " + string.Join("; ", goals.Select(goal => goal.ToString()));
    }

    // What shows beyond the HUD and overlays that stand over the island all the time.
    private string OnScreen()
    {
        var shown = Screens().Except(_standing).ToList();
        return shown.Count == 0 ? "the island and its HUD alone" : string.Join(", ", shown);
    }

    private static IEnumerable<string> Screens() =>
        HeadlessPlayer.AllShown<GameUiView>().Select(view => view.SceneObject.Name);

    private (Move? Move, double Gain) Best(
        IEnumerable<Move> moves,
        Aims aims,
        Reading before,
        DateTime now,
        IReadOnlyCollection<EntityId> clearing
    )
    {
        (Move? Move, double Gain) best = (null, double.NegativeInfinity);
        foreach (var move in moves)
        {
            if (_rehearsal.Try(now, move.Actions) is not { } rehearsed)
                continue;
            var after = Reading.Of(
                aims,
                _design,
                rehearsed.Simulation,
                rehearsed.Simulation,
                rehearsed.State,
                now,
                clearing
            );
            var gain = before.GainTo(after, aims);
            if (gain > best.Gain)
                best = (move, gain);
        }
        return best;
    }

    // What the bot wanted and what each move it could think of would have brought, for a report on being stuck.
    private string Explain(Aims aims, DateTime now)
    {
        var state = State;
        var moves = new Moves(_design, Zone, Stage, state, now) { Covered = _covered };
        var clearing = moves.Clearing(aims);
        var before = Reading.Of(aims, _design, Zone, Stage, state, now, clearing);
        _rehearsal.Snapshot(state);
        var lines = new List<string>
        {
            "Wanted: "
                + string.Join(
                    ", ",
                    aims.Items.Select(i =>
                        $"{i.Key} {before.Items.GetValueOrDefault(i.Key)}/{i.Value.Need} at {i.Value.Worth:0.#}"
                    )
                )
                + "; buildings: "
                + string.Join(
                    ", ",
                    aims.Buildings.Select(b =>
                        $"{b.Key} {before.Buildings.GetValueOrDefault(b.Key)}/{b.Value}"
                    )
                ),
        };
        foreach (
            var animal in state
                .Stages.SelectMany(s => s.ZoneTypeData)
                .Where(o =>
                    o.ZoneType.HasArchetypeType(ZoneArchetype.Animals)
                    && Stage.ZoneType.Exists(o.EntityId)
                )
        )
        {
            var info = Stage.Animal.GetInfo(animal.EntityId, now);
            lines.Add(
                $"  {animal.ZoneType} {animal.EntityId}: {info.State}, gift {info.GiftCounter}/{info.MaxGiftCounter}"
            );
        }
        foreach (var move in moves.Wanted(aims).Concat(moves.Busy(aims)))
        {
            var rehearsed = _rehearsal.Try(now, move.Actions);
            lines.Add(
                rehearsed is null
                    ? $"  {move.Label}: refused: {Rehearsal.LastRefusal}"
                    : $"  {move.Label}: {before.GainTo(Reading.Of(aims, _design, rehearsed.Simulation, rehearsed.Simulation, rehearsed.State, now, clearing), aims):0.0}"
            );
        }
        return string.Join(Environment.NewLine, lines);
    }

    // A goal asks to go somewhere; otherwise the first open goal's quest is played on its own stage.
    private EntityId? Destination(Aims aims)
    {
        if (aims.Visit.Count > 0)
            return aims.Visit.First();
        // Goods that only clearing gives are fetched where something still stands that drops them, this stage
        // first; buildings wait for their materials.
        if (Forest(aims) is { } forest)
            return forest;
        if (Market(aims) is { } market)
            return market;
        var home = _design.ZoneQuestsConfig.StageId;
        // Buildings go up at home, where the build menu is.
        if (
            aims.Buildings.Any(b => Placing.TabOf(b.Key) is not null && Short(b.Key, b.Value))
            && Stage.Location.CurrentStage != home
        )
            return home;

        var stages = _design.ZoneQuestsConfig.Stages;
        foreach (var goal in aims.Goals.Where(goal => !aims.UnreachableGoals.Contains(goal.Id)))
        {
            var row = stages.FirstOrDefault(s => s.QuestId == goal.Quest);
            if (row.QuestId == goal.Quest)
                return new EntityId(row.StageId);
        }
        // With nothing to do elsewhere, the player goes home, where the buildings are.
        return _design.ZoneQuestsConfig.StageId;
    }

    private bool Short(Key building, int count) =>
        State.Stages.SelectMany(stage => stage.ZoneTypeData).Count(o => o.ZoneType == building)
        < count;

    // A stage the map has opened where something still stands that drops a good the aims are short of, the stage
    // the player stands on first; failing that, one where such a thing still lies in the fog.
    private EntityId? Forest(Aims aims) =>
        Forests(aims).Where(f => !f.Veiled).Select(f => (EntityId?)f.Stage).FirstOrDefault()
        ?? Forests(aims).Select(f => (EntityId?)f.Stage).FirstOrDefault();

    // Whether wanted drops lie in the fog of the stage shown while none stands in the open anywhere: then clearing
    // anything there opens the fog.
    private bool Veiled(Aims aims) =>
        Forest(aims) is { } forest
        && forest == Stage.Location.CurrentStage
        && Forests(aims).All(f => f.Veiled);

    private IEnumerable<(EntityId Stage, bool Veiled)> Forests(Aims aims)
    {
        var state = State;
        var stock = new Stock(_design, Zone, state, Now);
        var wanting = aims
            .Items.Where(i => stock.Have(i.Key) < i.Value.Need && stock.Coming(i.Key) == 0)
            .Select(i => i.Key)
            .ToHashSet();
        var here = Stage.Location.CurrentStage;
        var visited = state.Stages.ToDictionary(s => s.EntityId);
        // Stages the map has opened count too, visited or not.
        var open = visited
            .Keys.Concat(_design.ZoneQuestsConfig.Stages.Select(row => new EntityId(row.StageId)))
            .Concat(_design.IdUnlocks.Select(unlock => unlock.EntityId).Where(_zoneDesign.HasStage))
            .Where(stage => visited.ContainsKey(stage) || Zone.Unlocks.IsEntityUnlocked(stage))
            .Where(stage => !_fruitless.Contains(stage))
            .Distinct()
            .OrderBy(stage => stage == here ? 0 : 1);
        foreach (var stage in open)
        {
            var drops = _design
                .StageLoots.Where(loot => loot.StageId == stage)
                .Where(loot => (loot.Items ?? []).Any(item => wanting.Contains(item.Item.ZoneType)))
                .Select(loot => loot.CollectableType)
                .ToHashSet();
            var removed = visited.TryGetValue(stage, out var seen)
                ? seen.RemovedEntities.ToHashSet()
                : [];
            var standing = seen?.ZoneTypeData.Select(o => o.EntityId).ToHashSet() ?? [];
            var left = _zoneDesign
                .StageConfig(stage)
                .ZoneTypeConfigs.Where(o =>
                    drops.Contains(o.ZoneType) && !removed.Contains(o.EntityId)
                )
                .ToList();
            // A stage not visited yet shows what it holds on arrival.
            if (left.Any(o => seen is null || standing.Contains(o.EntityId)))
                yield return (stage, false);
            else if (left.Count > 0)
                yield return (stage, true);
        }
    }

    // An order that stood on the board for long while the bot waited asks for what it cannot get; a player throws
    // it away so that another can come.
    private Move? StaleOrder(Aims aims, DateTime now, EntityId? orderBoard)
    {
        if (!aims.Orders || orderBoard is not { } where)
            return null;
        var board = Stage.OrderBoard;
        for (var slot = 0; slot < board.GetSlotsAmount(); slot++)
        {
            var config = board.GetSlotData(slot).OrderConfigData;
            var order = config.OrderId;
            if (!_ordersSeen.TryGetValue(slot, out var seen) || seen.Order != order)
                _ordersSeen[slot] = seen = (order, now);
            // The board offers no delete for an order that cannot be thrown away.
            if (
                order.IsValid
                && config.CanBeDeleted
                && board.IsSlotDeletable(slot)
                && now - seen.Since > OrderPatience
            )
            {
                var note = slot;
                return Move.Of(
                    $"discard order {slot}",
                    new ZoneOrderDeleteAction { SlotIndex = slot },
                    player => Trading.Discard(player, where, note)
                );
            }
        }
        return null;
    }

    // A visited stage where a trader the aims want stands, once the player holds everything it asks for.
    private EntityId? Market(Aims aims)
    {
        var stock = new Stock(_design, Zone, State, Now);
        var ready = aims
            .Traders.Where(trader =>
                (_design.TraderConfig.First(t => t.TraderName == trader).Requests ?? []).All(r =>
                    stock.Held(r.RequestedItem.ZoneType) >= r.RequestedItem.Value
                )
            )
            .ToHashSet();
        return State
            .Stages.Where(s => s.ZoneTypeData.Any(o => ready.Contains(o.ZoneType)))
            .Select(s => (EntityId?)s.EntityId)
            .FirstOrDefault();
    }

    // Until the next field ripens, building finishes or point of energy comes back, within bounds.
    private static TimeSpan NextChange(ZoneStateContainer state, IZonePlayerInfo zone, DateTime now)
    {
        var ends = state
            .Stages.SelectMany(stage => stage.ProcessData)
            .Select(process => process.StartTime + process.Duration - process.SkippedTime - now)
            .Where(left => left > TimeSpan.Zero);
        var energy =
            zone.Energy.GetCurrentEnergy(now) < zone.Energy.GetCurrentMaxEnergy()
                ? zone.Energy.GetDurationToNextEnergyGeneration(now)
                : LongestWait;
        var next = ends.Append(energy).Min() + TimeSpan.FromSeconds(1);
        return next < ShortestWait ? ShortestWait
            : next > LongestWait ? LongestWait
            : next;
    }

    private void NoteLevel()
    {
        var level = Zone.LevelXp.Level;
        if (_levels.Count == 0 || _levels[^1].Level < level)
            _levels.Add(new LevelReached(level, Now - _start, _real.Elapsed));
    }

    // Progress is a quest handed in, a goal advanced or a level gained; experience counts while no open goal can
    // be served, since a level may start other quests.
    private void CheckProgress()
    {
        var zone = Zone;
        var goals = Goal.Open(zone);
        var blocked = new Aims(
            _design,
            zone,
            Stage,
            new Stock(_design, zone, State, Now)
        ).UnreachableGoals;
        var grinding =
            goals.All(goal => blocked.Contains(goal.Id)) && zone.LevelXp.Level < LastLevel;
        var progress = string.Join(
            ",",
            [
                zone.QuestsInfo.GetCompletedQuests().Count,
                zone.LevelXp.Level,
                grinding ? zone.LevelXp.GetCompleteXp() : 0,
                .. goals.Select(goal => zone.QuestsInfo.GetCurrentGoalValue(goal.Id)),
            ]
        );
        var now = Now;
        if (progress != _progress)
        {
            _progress = progress;
            _fruitless.Clear();
            _covered.Clear();
            _lastProgress = now;
            return;
        }
        if (now - _lastProgress < Patience)
            return;
        var aims = new Aims(_design, zone, Stage, new Stock(_design, zone, State, now));
        var stuckOn =
            goals.Count > 0
                ? Progress(zone, goals)
                : $"level {zone.LevelXp.Level}, {zone.LevelXp.XpToNextLevel} experience short of the next, with no quest open";
        var why = aims.Unreachable.Count > 0 ? " " + string.Join(" ", aims.Unreachable) : "";
        Diary?.Invoke(Explain(aims, now));
        throw new BotStuckException(
            $"No progress in {Patience.TotalHours:0} game hours on {stuckOn}.{why} Last move: {_lastMove}.",
            aims.Unreachable.Count > 0,
            RunSoFar()
        );
    }
}

/// <summary>
/// The bot could not move the story on: no legal move helped, or a press on screen did not make the move it meant;
/// <see cref="Unreachable"/> when a goal cannot be met by play at all.
/// </summary>
public sealed class BotStuckException(string message, bool unreachable, BotRun run)
    : Exception(message)
{
    public bool Unreachable { get; } = unreachable;

    /// <summary>How far the bot got.</summary>
    public BotRun Run { get; } = run;
}
