using System.Reflection;
using Newtonsoft.Json.Serialization;

namespace Brindor.Foundation.Serialization;

/// <summary>
/// Camel-case contracts whose members are read and set by plain reflection. The serializer would
/// otherwise compile an accessor for every member the first time it meets it: for the
/// design's thousands of members that cost a start far more than the calls it saves.
/// </summary>
internal sealed class ReflectionContractResolver : CamelCasePropertyNamesContractResolver
{
    protected override IValueProvider CreateMemberValueProvider(MemberInfo member) =>
        new ReflectionValueProvider(member);
}
