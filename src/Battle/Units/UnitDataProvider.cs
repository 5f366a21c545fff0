using Brindor.Battle.Definitions;
using Brindor.Modules.GameDesign;
using Brindor.Modules.Services.Base;

namespace Brindor.Battle.Units;

/// <summary>The unit data of the battle by the hash of its definition id.</summary>
public interface IUnitDataProvider
{
    void Register(UnitDefinition unitDefinition);

    /// <summary>The data under the key; a key not held throws.</summary>
    UnitData GetUnitData(int uniqueId);
}

/// <summary>
/// Holds the unit data registered for battles, for the whole run. Data whose formation has no units per row is
/// refused, since every slot computation divides by that number.
/// </summary>
public sealed class UnitDataProvider : BaseService, IUnitDataProvider
{
    private readonly Dictionary<int, UnitData> _unitDataDict = [];

    public void Register(UnitDefinition unitDefinition)
    {
        ArgumentNullException.ThrowIfNull(unitDefinition);
        var data = unitDefinition.UnitData;
        if (_unitDataDict.Values.Any(held => held.DefinitionId == unitDefinition.DefinitionId))
            return;
        if (data.NumOfRows < 1 || data.UnitsPerRow < 1)
            throw new ArgumentException(
                $"Unit '{unitDefinition.DefinitionId}' has {data.SquadSize} units in {data.NumOfRows} rows: "
                    + "a formation row needs one unit at least.",
                nameof(unitDefinition)
            );
        _unitDataDict.Add(DefinitionHash.Of(unitDefinition.DefinitionId), data);
    }

    public UnitData GetUnitData(int uniqueId) => _unitDataDict[uniqueId];
}
