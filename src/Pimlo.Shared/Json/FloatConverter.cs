/*
 * Keeps floats recognisable as floats in JSON and lets NaN and the infinities survive a round
 * trip, which JSON numbers can't express.
 */
using System.Globalization;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Pimlo.Shared;

/// <summary>Writes whole floats with a decimal point, and those that are no numbers as text.</summary>
internal sealed class FloatConverter : JsonConverter<float>
{
    /// <summary>
    /// Only text that parses to NaN or an infinity is accepted; quoted "1.5" falls through to
    /// GetSingle, which throws on a string token.
    /// </summary>
    public override float Read(ref Utf8JsonReader reader, Type type, JsonSerializerOptions options) =>
        reader.TokenType == JsonTokenType.String
        && float.TryParse(reader.GetString(), CultureInfo.InvariantCulture, out var value)
        && !float.IsFinite(value)
            ? value
            : reader.GetSingle();

    public override void Write(Utf8JsonWriter writer, float value, JsonSerializerOptions options)
    {
        // 3 becomes 3.0, while 0.5 and 1E+20 stay as they are.
        var text = value.ToString(CultureInfo.InvariantCulture);
        if (float.IsFinite(value))
            writer.WriteRawValue(text.AsSpan().ContainsAny('.', 'E') ? text : $"{text}.0", skipInputValidation: true);
        else
            writer.WriteStringValue(text);
    }
}
