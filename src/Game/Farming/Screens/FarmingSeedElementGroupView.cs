using Brindor.Core.Utilities.Attributes;
using Brindor.Engine.Scenes;
using Brindor.Game.UI.Toggles;

namespace Brindor.Game.Farming.Screens;

/// <summary>A row of seeds, one element each, found among its descendants again whenever its children change.</summary>
public sealed class FarmingSeedElementGroupView : Component
{
    private List<FarmingSeedElementView> _elements = [];

    public IReadOnlyList<FarmingSeedElementView> Elements => _elements;

    public void Init() =>
        _elements = [.. SceneObject.GetComponentsInChildren<FarmingSeedElementView>(true)];

    /// <summary>Gives element j the seed of entry j; there must be no more entries than elements.</summary>
    [UiMethod]
    public void UpdateView(IReadOnlyList<ToggleGroupView.ToggleData> records)
    {
        ArgumentNullException.ThrowIfNull(records);
        if (records.Count > _elements.Count)
            throw new ArgumentException(
                $"{records.Count} seeds for {_elements.Count} elements.",
                nameof(records)
            );
        for (var i = 0; i < records.Count; i++)
            _elements[i].UpdateView(records[i].ZoneType);
    }

    protected override void Awake() => Init();

    protected override void OnChildrenChanged() => Init();
}
