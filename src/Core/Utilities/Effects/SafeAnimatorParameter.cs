using Brindor.Engine.Animation;
using Brindor.Engine.Scenes;
using Brindor.Foundation.Logging;

namespace Brindor.Core.Utilities.Effects;

/// <summary>Keeps one animator parameter's value and writes it again each time the component is enabled.</summary>
public sealed class SafeAnimatorParameter : Component
{
    private int _parameterHash;
    private object? _value;

    /// <summary>The kind of value written.</summary>
    public enum ParameterType
    {
        Float = 0,
        Int = 1,
        Bool = 2,
    }

    public ParameterType ParamType { get; set; }

    /// <summary>The parameter's name; its hash is kept with it, since content sets it after creation.</summary>
    public string ParameterName
    {
        get;
        set
        {
            field = value;
            _parameterHash = Animator.Hash(value);
        }
    } = string.Empty;

    public Animator? Animator { get; set; }

    /// <summary>Stores the value and writes it at once when enabled, else at the next enable.</summary>
    public void SetValue(float value) => Store(value);

    public void SetValue(int value) => Store(value);

    public void SetValue(bool value) => Store(value);

    /// <summary>Writes the stored value; nothing when none was set.</summary>
    /// <exception cref="InvalidOperationException">A value is stored but no animator is set.</exception>
    /// <exception cref="InvalidCastException">The stored value is of another kind than <see cref="ParamType"/>.</exception>
    public void ApplyParameter()
    {
        if (_value is null)
            return;
        var animator =
            Animator
            ?? throw new InvalidOperationException(
                $"The animator parameter '{ParameterName}' on '{SceneObject.Name}' has no animator to write to."
            );
        switch (ParamType)
        {
            case ParameterType.Float:
                animator.SetFloat(_parameterHash, (float)_value);
                break;
            case ParameterType.Int:
                // Whole numbers drive float parameters of the controllers.
                animator.SetFloat(_parameterHash, (int)_value);
                break;
            case ParameterType.Bool:
                animator.SetBool(_parameterHash, (bool)_value);
                break;
            default:
                BrindorCoreLogger.Error($"No handling for {ParamType} in Animator.");
                break;
        }
    }

    protected override void OnEnable() => ApplyParameter();

    private void Store(object value)
    {
        _value = value;
        if (IsActiveAndEnabled)
            ApplyParameter();
    }
}
