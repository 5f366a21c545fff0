/*
 * Keeps the character's last cell on each stage in State.Positions and turns it back into a world
 * position when asked. StartService loads the list from local storage, SetPosition updates it in
 * memory only, and Save, which StopService also calls, writes it out as JSON. GetPosition returns
 * the stage's start position when no remembered cell can be used. Storage is keyed by character
 * id, and without one nothing is read or written.
 */
using System.Numerics;
using System.Text.Json;
using System.Text.Json.Serialization.Metadata;
using Brindor.Engine.Diagnostics;
using Brindor.Game.Zone.Info;
using Brindor.Modules.Services.Base;
using Brindor.Modules.Services.LocalPersistence;
using Brindor.Modules.StateCharts.Factory;
using Brindor.ZoneSimulation.Data;
using Brindor.ZoneSimulation.Ids;

namespace Brindor.Game.Characters.Persistence;

/// <summary>
/// Remembers on the device the cell the player's character last walked or warped to on each stage, and places it
/// there again, unless that cell is outside the stage or still under fog.
/// </summary>
public sealed class CharacterLocationService
    : BaseService<CharacterLocationState>,
        ICharacterLocationService
{
    public const string KeySuffix = "_CharacterPosition";

    /// <summary>
    /// The resolvers are asked in order, so the reflection-based one serves only types that
    /// CharacterLocationShapes does not cover.
    /// </summary>
    private static readonly JsonSerializerOptions Json = new()
    {
        Converters = { new StoredEntityIdConverter() },
        TypeInfoResolver = JsonTypeInfoResolver.Combine(
            CharacterLocationShapes.Default,
            new DefaultJsonTypeInfoResolver()
        ),
    };

    [field: Inject]
    public ILocalPersistenceService LocalPersistenceService { get; } = null!;

    [field: Inject]
    public IInfoService InfoService { get; } = null!;

    private string CharacterId => InfoService?.Player?.CharacterState.CharacterId ?? "";

    /// <summary>
    /// Also true while no player is loaded, since CharacterId falls back to an empty string;
    /// positions then live only in memory.
    /// </summary>
    private bool IsDebugAccount => string.IsNullOrEmpty(CharacterId);

    private string Key => CharacterId + KeySuffix;

    public Vector3 GetPosition(EntityId stageId)
    {
        var stage = InfoService?.Stage ?? throw new InvalidOperationException("No zone is running");
        var location = stage.Location;
        var entry = State.Positions.FindIndex(p => p.StageId == stageId);
        if (entry >= 0)
        {
            var remembered = State.Positions[entry];
            var cell = new Cell(remembered.CellX, remembered.CellY);
            // The order matters: the fog is asked only about a cell that lies inside the stage.
            if (
                location.IsValidCell(stageId, cell)
                && stage.UnveilInfo.IsCellUnveiled(stageId, cell)
            )
                return ToVector(location.GetPosition(stageId, cell.X, cell.Y));
        }
        return ToVector(location.GetStartPosition(stageId));
    }

    public void SetPosition(Vector3 position)
    {
        var location = InfoService?.Stage?.Location;
        if (location is null)
            return;
        var stageId = location.CurrentStage;
        // Only X and Z pick the cell, so the height and the exact spot within the cell are not
        // kept; GetPosition gives back the stage's position for that cell.
        var cell = location.GetCell(stageId, position.X, position.Z);
        var entry = new PositionData(stageId, cell.X, cell.Y);
        var positions = State.Positions;
        var index = positions.FindIndex(p => p.StageId == stageId);
        if (index >= 0)
            positions[index] = entry;
        else
            positions.Add(entry);
    }

    /// <summary>Writes the remembered cells; the host also calls it when the game pauses, resumes or quits.</summary>
    public void Save()
    {
        // StopService depends on this check too: IsActive must still be set when it runs, or the
        // last positions are not written.
        if (!IsActive || IsDebugAccount || LocalPersistenceService is null)
            return;
        LocalPersistenceService.SetString(Key, JsonSerializer.Serialize(State, Json));
        LocalPersistenceService.Save();
    }

    protected override void StartService()
    {
        if (IsDebugAccount || LocalPersistenceService is null)
            return;
        try
        {
            var text = LocalPersistenceService.GetString(Key, "");
            // AddRange runs only after the whole text has parsed, so broken JSON is logged and
            // leaves the list as it was.
            if (
                text.Length > 0
                && JsonSerializer.Deserialize<CharacterLocationState>(text, Json)?.Positions
                    is { } positions
            )
                State.Positions.AddRange(positions);
        }
        catch (JsonException exception)
        {
            EngineLog.LogException(exception);
        }
    }

    protected override void StopService() => Save();

    private static Vector3 ToVector(ZoneVector3 vector) => new(vector.X, vector.Y, vector.Z);
}
