using System.Globalization;
using System.Reflection;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Orvane;

/// <summary>
/// Mends the numbers of a value from orvane.json before it is read as its type. A number that is not a number (NaN,
/// or an infinity, which can only come as a text), that lies outside what its type holds (an enum's values among it),
/// or that stands where a switch or a text should, gives way to the shipped value with one warning that names its key;
/// without a shipped value it is left out. Any other mistake is left to the reading, which refuses the whole value.
/// </summary>
public static class ConfigNumbers
{
    public const string FileName = "orvane.json";

    /// <param name="key">The name of the value, to which its members' names and its items' indices are added.</param>
    public static JsonNode? Mend(JsonNode? value, Type type, JsonNode? shipped, string key)
    {
        type = Nullable.GetUnderlyingType(type) ?? type;
        if (type == typeof(bool) || type == typeof(string) || IsNumber(type))
        {
            if (!IsNumberFor(value, type) || Fits(value, type))
                return value?.DeepClone();

            var instead = shipped is null ? "it is left out" : $"the shipped {shipped.ToJsonString()} is used";
            Host.Current.Log.Warning(
                $"'{key}' in {FileName} is {value!.ToJsonString()}, which is no {Describe(type)}, so {instead}");
            return shipped?.DeepClone();
        }

        return value switch
        {
            JsonObject members when ItemOf(type, typeof(IDictionary<,>), 1) is { } item =>
                Members(members, shipped as JsonObject, key, name => item),
            JsonObject members => Members(members, shipped as JsonObject, key, name => MemberType(type, name)),
            JsonArray items when ItemOf(type, typeof(IEnumerable<>), 0) is { } item => Items(items, shipped, item, key),
            _ => value?.DeepClone(),
        };
    }

    private static JsonObject Members(JsonObject members, JsonObject? shipped, string key, Func<string, Type?> typeOf)
    {
        var mended = new JsonObject();
        foreach (var (name, member) in members)
        {
            var shippedMember = shipped?.FirstOrDefault(
                pair => string.Equals(pair.Key, name, StringComparison.OrdinalIgnoreCase)).Value;
            var value = typeOf(name) is { } memberType
                ? Mend(member, memberType, shippedMember, $"{key}.{name}")
                : member?.DeepClone();
            if (value is not null || member is null)
                mended[name] = value;
        }

        return mended;
    }

    private static JsonArray Items(JsonArray items, JsonNode? shipped, Type item, string key)
    {
        var mended = new JsonArray();
        for (var index = 0; index < items.Count; index++)
        {
            var shippedItem = shipped is JsonArray list && index < list.Count ? list[index] : null;
            var value = Mend(items[index], item, shippedItem, $"{key}[{index}]");
            if (value is not null || items[index] is null)
                mended.Add(value);
        }

        return mended;
    }

    private static Type? MemberType(Type type, string name)
    {
        const BindingFlags flags = BindingFlags.Public | BindingFlags.Instance | BindingFlags.IgnoreCase;
        return type.GetProperty(name, flags)?.PropertyType ?? type.GetField(name, flags)?.FieldType;
    }

    /// <summary>A type argument of the generic interface that a type is or has, if it has it.</summary>
    private static Type? ItemOf(Type type, Type generic, int argument)
    {
        if (type == typeof(string))
            return null;

        return type.IsArray
            ? (argument == 0 ? type.GetElementType() : null)
            : (type.IsInterface ? [type, .. type.GetInterfaces()] : type.GetInterfaces())
                .FirstOrDefault(face => face.IsGenericType && face.GetGenericTypeDefinition() == generic)
                ?.GetGenericArguments()[argument];
    }

    private static bool IsNumber(Type type) =>
        type.IsEnum || Type.GetTypeCode(type) is >= TypeCode.SByte and <= TypeCode.Decimal;

    /// <summary>Whether a value is a number, or a text that reads as a number that is not finite, where one should be.</summary>
    private static bool IsNumberFor(JsonNode? value, Type type) => value is JsonValue scalar
        && (scalar.GetValueKind() == JsonValueKind.Number
            || (IsNumber(type) && scalar.GetValueKind() == JsonValueKind.String
                && double.TryParse(scalar.GetValue<string>(), NumberStyles.Float, CultureInfo.InvariantCulture,
                    out var number)
                && !double.IsFinite(number)));

    private static bool Fits(JsonNode? value, Type type)
    {
        if (!IsNumber(type) || value is not JsonValue scalar || scalar.GetValueKind() != JsonValueKind.Number)
            return false;

        var text = scalar.ToJsonString();
        var code = Type.GetTypeCode(type);
        if (!type.IsEnum && code is TypeCode.Single or TypeCode.Double)
        {
            return double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var real)
                && double.IsFinite(real) && (code == TypeCode.Double || Math.Abs(real) <= float.MaxValue);
        }

        if (!decimal.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var number))
            return false;
        if (code == TypeCode.Decimal)
            return true;
        if (!decimal.IsInteger(number))
            return false;

        return type.IsEnum
            ? number is >= long.MinValue and <= long.MaxValue && Enum.IsDefined(type, Enum.ToObject(type, (long)number))
            : number >= Bound(code, min: true) && number <= Bound(code, min: false);
    }

    private static decimal Bound(TypeCode code, bool min) => code switch
    {
        TypeCode.SByte => min ? sbyte.MinValue : sbyte.MaxValue,
        TypeCode.Byte => min ? byte.MinValue : byte.MaxValue,
        TypeCode.Int16 => min ? short.MinValue : short.MaxValue,
        TypeCode.UInt16 => min ? ushort.MinValue : ushort.MaxValue,
        TypeCode.Int32 => min ? int.MinValue : int.MaxValue,
        TypeCode.UInt32 => min ? uint.MinValue : uint.MaxValue,
        TypeCode.Int64 => min ? long.MinValue : long.MaxValue,
        _ => min ? ulong.MinValue : ulong.MaxValue,
    };

    private static string Describe(Type type) => !IsNumber(type)
        ? type == typeof(bool) ? "true or false" : "text"
        : type.IsEnum
            ? $"value of {type.Name}"
            : $"number that a {type.Name} holds";
}
