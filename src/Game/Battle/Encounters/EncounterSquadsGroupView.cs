using Brindor.Engine.Scenes;
using Brindor.ZoneSimulation.Data;

namespace Brindor.Game.Battle.Encounters;

/// <summary>A fixed row of squad slots; troops beyond its slots are not shown.</summary>
public sealed class EncounterSquadsGroupView : Component
{
    public SquadSlotView[] SquadsViews { get; set; } = [];

    public int Amount => SquadsViews.Length;

    /// <summary>Shows the group with one slot per troop, in order.</summary>
    public void Fill(IReadOnlyList<ZoneIntData> troops)
    {
        ArgumentNullException.ThrowIfNull(troops);
        SceneObject.SetActive(true);
        for (var i = 0; i < SquadsViews.Length; i++)
        {
            var slot = SquadsViews[i];
            slot.SetState(i < troops.Count);
            if (i < troops.Count)
                slot.SetData(troops[i]);
        }
    }
}
