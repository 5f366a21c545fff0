using System.Globalization;
using System.Runtime.CompilerServices;

namespace Brindor.ZoneSimulation.DataAccess;

/// <summary>The failures that views raise themselves, with their fixed English texts.</summary>
/// <remarks>Types show by their plain name ("Key" for the zone type key), keys by their own text.</remarks>
internal static class ViewMessages
{
    public static ZoneSimulationException CannotFind<TDataType, TKeyType>(TKeyType key) =>
        new(
            "Can not find "
                + typeof(TDataType).Name
                + " to "
                + typeof(TKeyType).Name
                + ": "
                + Text(key)
        );

    public static ZoneSimulationException AlreadyExists<TDataType, TKeyType>(TKeyType key) =>
        new(
            Format(
                "Cannot add {0} with id: {1}, because it already exists",
                typeof(TDataType).Name,
                Text(key)
            )
        );

    public static ZoneSimulationException DoesNotExist<TDataType, TKeyType>(TKeyType key) =>
        new(
            Format(
                "Cannot remove {0} with id: {1}, because it does not exists",
                typeof(TDataType).Name,
                Text(key)
            )
        );

    public static ZoneSimulationException CouldNotFind<TDataType, TKeyType>(TKeyType key) =>
        new(Format("Could not find: {0} with id: {1}", typeof(TDataType).Name, Text(key)));

    public static ZoneSimulationException ContainerKeyNotFound<TContainerKey>(
        TContainerKey containerKey
    ) => new(Format("ContainerKey {0} not found in CompositeResolver", containerKey));

    // A record's generated text lists its fields; a record has no text of its own, so it shows by its type's full name.
    private static string Text<T>(T value) =>
        value is not null && HasGeneratedText(value.GetType())
            ? value.GetType().FullName ?? string.Empty
            : Convert.ToString(value, CultureInfo.InvariantCulture) ?? string.Empty;

    private static bool HasGeneratedText(Type type) =>
        type.GetMethod(nameof(ToString), Type.EmptyTypes)
            ?.IsDefined(typeof(CompilerGeneratedAttribute), inherit: false) == true;

    private static string Format(string format, params object?[] args) =>
        string.Format(CultureInfo.InvariantCulture, format, args);
}
