using System.Reflection;
using System.Reflection.Metadata;
using System.Reflection.Metadata.Ecma335;
using System.Reflection.PortableExecutable;

namespace Brindor.Foundation.Reflection;

/// <summary>
/// Narrows a search over an assembly's types by reading its metadata first: <see cref="Assembly.GetTypes"/> loads
/// every type, closures and state machines too, which cost a start some hundred milliseconds for two searches that
/// want a few dozen. The candidates are loaded types, to be checked as the whole list would have been; where the
/// metadata cannot be read (an assembly made in memory), every loadable type is a candidate.
/// </summary>
/// <remarks>Types are matched by namespace and name, so <c>fieldType</c> and <c>attributeType</c> must not be nested.</remarks>
public static class MetadataTypes
{
    /// <summary>The types that declare a field of <paramref name="fieldType"/>, and possibly others.</summary>
    public static IEnumerable<Type> DeclaringFieldsOf(Assembly assembly, Type fieldType) =>
        Candidates(assembly, fieldType, DeclaresFieldOf);

    /// <summary>The types that carry an attribute of <paramref name="attributeType"/>, and possibly others.</summary>
    public static IEnumerable<Type> CarryingAttribute(Assembly assembly, Type attributeType) =>
        Candidates(assembly, attributeType, CarriesAttributeOf);

    /// <summary>Every type of the assembly that loads, as the searches did before.</summary>
    public static IEnumerable<Type> Loadable(Assembly assembly)
    {
        ArgumentNullException.ThrowIfNull(assembly);
        try
        {
            return assembly.GetTypes();
        }
        catch (ReflectionTypeLoadException partial)
        {
            return partial.Types.OfType<Type>();
        }
    }

    private static IEnumerable<Type> Candidates(
        Assembly assembly,
        Type wanted,
        Func<MetadataReader, TypeDefinition, Type, bool> matches
    )
    {
        ArgumentNullException.ThrowIfNull(assembly);
        ArgumentNullException.ThrowIfNull(wanted);
        if (wanted.IsNested)
            throw new ArgumentException(
                "Only a type that is not nested is matched.",
                nameof(wanted)
            );
        if (assembly.IsDynamic || string.IsNullOrEmpty(assembly.Location))
            return Loadable(assembly);
        using var file = new PEReader(File.OpenRead(assembly.Location));
        if (!file.HasMetadata)
            return Loadable(assembly);
        var reader = file.GetMetadataReader();
        var found = new List<Type>();
        foreach (var handle in reader.TypeDefinitions)
        {
            if (!matches(reader, reader.GetTypeDefinition(handle), wanted))
                continue;
            try
            {
                found.Add(assembly.ManifestModule.ResolveType(MetadataTokens.GetToken(handle)));
            }
            catch (TypeLoadException)
            {
                // Left out, as the whole list leaves out what does not load.
            }
        }
        return found;
    }

    private static bool DeclaresFieldOf(MetadataReader reader, TypeDefinition type, Type wanted) =>
        type.GetFields().Any(field => IsOfType(reader, reader.GetFieldDefinition(field), wanted));

    private static bool CarriesAttributeOf(
        MetadataReader reader,
        TypeDefinition type,
        Type wanted
    ) =>
        type.GetCustomAttributes()
            .Any(attribute => IsAttributeOf(reader, reader.GetCustomAttribute(attribute), wanted));

    private static bool IsOfType(MetadataReader reader, FieldDefinition field, Type wanted)
    {
        var signature = reader.GetBlobReader(field.Signature);
        if (signature.ReadSignatureHeader().Kind != SignatureKind.Field)
            return false;
        var code = signature.ReadSignatureTypeCode();
        while (code is SignatureTypeCode.OptionalModifier or SignatureTypeCode.RequiredModifier)
        {
            signature.ReadTypeHandle();
            code = signature.ReadSignatureTypeCode();
        }
        return code == SignatureTypeCode.TypeHandle
            && Names(reader, signature.ReadTypeHandle(), wanted);
    }

    private static bool IsAttributeOf(
        MetadataReader reader,
        CustomAttribute attribute,
        Type wanted
    ) =>
        attribute.Constructor.Kind switch
        {
            HandleKind.MethodDefinition => Names(
                reader,
                reader
                    .GetMethodDefinition((MethodDefinitionHandle)attribute.Constructor)
                    .GetDeclaringType(),
                wanted
            ),
            HandleKind.MemberReference => Names(
                reader,
                reader.GetMemberReference((MemberReferenceHandle)attribute.Constructor).Parent,
                wanted
            ),
            _ => false,
        };

    private static bool Names(MetadataReader reader, EntityHandle type, Type wanted)
    {
        var (name, space) = type.Kind switch
        {
            HandleKind.TypeDefinition => Of(reader.GetTypeDefinition((TypeDefinitionHandle)type)),
            HandleKind.TypeReference => Of(reader.GetTypeReference((TypeReferenceHandle)type)),
            _ => (default, default),
        };
        return !name.IsNil
            && reader.StringComparer.Equals(name, wanted.Name)
            && reader.StringComparer.Equals(space, wanted.Namespace ?? "");
    }

    private static (StringHandle Name, StringHandle Namespace) Of(TypeDefinition type) =>
        type.GetDeclaringType().IsNil ? (type.Name, type.Namespace) : (default, default);

    private static (StringHandle Name, StringHandle Namespace) Of(TypeReference type) =>
        type.ResolutionScope.Kind == HandleKind.TypeReference
            ? (default, default)
            : (type.Name, type.Namespace);
}
