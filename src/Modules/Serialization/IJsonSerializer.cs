namespace Brindor.Modules.Serialization;

/// <summary>The game's JSON reading and writing, plain and with type names.</summary>
public interface IJsonSerializer
{
    T? DeserializeObject<T>(string json);

    T? DeserializeObjectWithType<T>(string json);

    string SerializeObject<T>(T value);

    string SerializeObjectWithType(object value);
}
