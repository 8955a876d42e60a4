/*
 * Reads and writes vectors and quaternions as objects such as {"x":1.0,"y":0.5}. The base class
 * walks the axis names, and each subclass supplies the names, builds the value in Join and picks
 * one number in Axis. The order of the names must match the component order that both of these
 * use.
 */
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Pimlo.Shared;

/// <summary>Writes a value as an object with a float for each of its axes, and insists on all when reading.</summary>
internal abstract class VectorConverter<T>(params string[] axes) : JsonConverter<T>
{
    /// <summary>
    /// Consumes the whole value first, so members may come in any order and extra ones are ignored.
    /// Names are matched by exact case, whatever the options say; null or an array fails like a
    /// missing axis.
    /// </summary>
    public override T Read(ref Utf8JsonReader reader, Type type, JsonSerializerOptions options)
    {
        var value = JsonElement.ParseValue(ref reader);
        return Join(Array.ConvertAll(axes, axis =>
            value.ValueKind == JsonValueKind.Object && value.TryGetProperty(axis, out var number)
                ? number.Deserialize<float>(options)
                : throw new JsonException($"A {type.Name} needs '{axis}'.")));
    }

    public override void Write(Utf8JsonWriter writer, T value, JsonSerializerOptions options)
    {
        writer.WriteStartObject();
        for (var i = 0; i < axes.Length; i++)
        {
            writer.WritePropertyName(axes[i]);
            // Going through the options lets FloatConverter format each number.
            JsonSerializer.Serialize(writer, Axis(value, i), options);
        }

        writer.WriteEndObject();
    }

    protected abstract T Join(float[] numbers);

    protected abstract float Axis(T value, int index);
}

internal sealed class Vector2Converter() : VectorConverter<Vector2>("x", "y")
{
    protected override Vector2 Join(float[] numbers) => new(numbers);

    protected override float Axis(Vector2 value, int index) => value[index];
}

internal sealed class Vector3Converter() : VectorConverter<Vector3>("x", "y", "z")
{
    protected override Vector3 Join(float[] numbers) => new(numbers);

    protected override float Axis(Vector3 value, int index) => value[index];
}

internal sealed class QuaternionConverter() : VectorConverter<Quaternion>("x", "y", "z", "w")
{
    /// <summary>
    /// Goes through Vector4, which can be built from an array and has the same x, y, z, w order.
    /// </summary>
    protected override Quaternion Join(float[] numbers) => new Vector4(numbers).AsQuaternion();

    protected override float Axis(Quaternion value, int index) => value[index];
}
