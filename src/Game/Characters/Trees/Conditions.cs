using System.Globalization;
using System.Numerics;
using Brindor.Engine.BehaviourTrees;

namespace Brindor.Game.Characters.Trees;

/// <summary>True once per tap on the character, unless the click is left for others.</summary>
public sealed class ClickCondition : ConditionTask
{
    private ClickSensor? _clickSensor;

    public bool ConsumeClick { get; set; } = true;

    public override string DisplayText => "Clicked";

    protected override string? OnInit()
    {
        _clickSensor = Agent.GetComponent<ClickSensor>();
        return null;
    }

    protected override bool OnCheck()
    {
        if (_clickSensor is not { IsClicked: true })
            return false;
        if (ConsumeClick)
            _clickSensor.ConsumeClick();
        return true;
    }
}

/// <summary>True when a point lies in the character's roaming area.</summary>
public sealed class IsInBoundsCondition : ConditionTask
{
    private EnvironmentSensor? _environmentSensor;

    public BlackboardParameter<Vector3> Destination { get; init; } = new();

    public override string DisplayText => "Is in Bounds";

    protected override string? OnInit()
    {
        _environmentSensor = Agent.GetComponent<EnvironmentSensor>();
        return null;
    }

    protected override bool OnCheck() => _environmentSensor?.IsInBounds(Destination.Value) ?? false;
}

/// <summary>True when a point is nearer to the character than a distance.</summary>
public sealed class IsInDistanceCondition : ConditionTask
{
    private EnvironmentSensor? _environmentSensor;

    public BlackboardParameter<Vector3> Destination { get; init; } = new();

    public BlackboardParameter<float> Distance { get; init; } = new();

    public override string DisplayText => "Is in Distance";

    protected override string? OnInit()
    {
        _environmentSensor = Agent.GetComponent<EnvironmentSensor>();
        return null;
    }

    protected override bool OnCheck() =>
        _environmentSensor is not null
        && Vector3.Distance(_environmentSensor.Transform.Position, Destination.Value)
            < Distance.Value;
}

/// <summary>True when the player's character is nearer than <see cref="Range"/>.</summary>
public sealed class PlayerInRangeCondition : ConditionTask
{
    private PlayerSensor? _playerSensor;

    public float Range { get; set; }

    public override string DisplayText =>
        string.Format(CultureInfo.InvariantCulture, "Is player in range: {0}", Range);

    protected override string? OnInit()
    {
        _playerSensor = Agent.GetComponent<PlayerSensor>();
        return null;
    }

    protected override bool OnCheck() => _playerSensor?.IsInRange(Range) ?? false;
}

/// <summary>True at the first check, then whenever a point has moved farther than a threshold from where it was last seen true.</summary>
public sealed class PositionChangedCondition : ConditionTask
{
    private Vector3? _lastPosition;

    public BlackboardParameter<Vector3> ObservedPosition { get; init; } = new();

    public BlackboardParameter<float> Threshold { get; init; } = new();

    public override string DisplayText => "Position Changed";

    protected override bool OnCheck()
    {
        var position = ObservedPosition.Value;
        if (_lastPosition is { } last && Vector3.Distance(last, position) <= Threshold.Value)
            return false;
        _lastPosition = position;
        return true;
    }
}
