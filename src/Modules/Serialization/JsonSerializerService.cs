/*
 * Passes each call straight to the static converter and checks no active flag, so it answers the
 * same before Start as after it.
 */
using Brindor.Foundation.Serialization;
using Brindor.Modules.Services.Base;

namespace Brindor.Modules.Serialization;

/// <summary>Offers the game's two JSON configurations to services.</summary>
public sealed class JsonSerializerService : BaseService, IJsonSerializer
{
    public T? DeserializeObject<T>(string json) => BrindorJsonConvert.DeserializeObject<T>(json);

    public T? DeserializeObjectWithType<T>(string json) =>
        BrindorJsonConvert.DeserializeObjectWithType<T>(json);

    /// <summary>
    /// The declared T is handed over, so a derived object passed as its base goes in with the base
    /// type.
    /// </summary>
    public string SerializeObject<T>(T value) =>
        BrindorJsonConvert.SerializeObject(value, typeof(T));

    public string SerializeObjectWithType(object value) =>
        BrindorJsonConvert.SerializeObjectWithType(value);
}
