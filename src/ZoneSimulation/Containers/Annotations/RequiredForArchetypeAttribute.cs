using Brindor.ZoneSimulation.Catalogue;

namespace Brindor.ZoneSimulation.Containers.Annotations;

/// <summary>Says that every zone type of an archetype has a record of the marked type; content checks read it.</summary>
[AttributeUsage(AttributeTargets.Class | AttributeTargets.Struct, AllowMultiple = true)]
public sealed class RequiredForArchetypeAttribute : Attribute
{
    public RequiredForArchetypeAttribute(ZoneArchetype requiredFor) => RequiredFor = requiredFor;

    public ZoneArchetype RequiredFor { get; }

    /// <summary>A type of the archetype may go without such a record.</summary>
    public bool IsOptional { get; set; }
}
