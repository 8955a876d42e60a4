/*
 * Holds the one set of options that JsonHandler reads and writes with. Besides the converters, two
 * modifiers adjust the contract of each type as it is resolved: one keeps computed members out of
 * the output, the other hooks in after reading to repair nulls. The repair goes from MendNulls to
 * MendMembers for objects and to MendItems for lists and dictionaries.
 */
using System.Collections;
using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Serialization.Metadata;

namespace Pimlo.Shared;

/// <summary>The JSON dialect of saved records, remote configuration and exports.</summary>
public static class JsonSettings
{
    /// <summary>One line, members in the order declared, and no collection ever read as null.</summary>
    public static JsonSerializerOptions Value { get; } = new()
    {
        IncludeFields = true,
        PropertyNameCaseInsensitive = true,
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
        Converters =
        {
            new FloatConverter(), new Vector2Converter(), new Vector3Converter(), new QuaternionConverter(),
        },
        TypeInfoResolver = new DefaultJsonTypeInfoResolver { Modifiers = { DropComputedMembers, MendNulls } },
    };

    /// <summary>
    /// A property with neither a setter nor a matching constructor parameter could not be read
    /// back, so it is not written.
    /// </summary>
    private static void DropComputedMembers(JsonTypeInfo contract)
    {
        foreach (var member in contract.Properties.Where(member => member is { Set: null, AssociatedParameter: null }))
            member.ShouldSerialize = (_, _) => false;
    }

    /// <summary>
    /// Elements of value types are passed over, and so are those typed as object.
    /// </summary>
    private static void MendNulls(JsonTypeInfo contract)
    {
        if (contract.Kind == JsonTypeInfoKind.Object)
            contract.OnDeserialized = record => MendMembers(record, contract.Properties);
        else if (contract.ElementType is { IsClass: true } item && item != typeof(object))
            contract.OnDeserialized = collection => MendItems(collection, item);
    }

    /// <summary>
    /// Runs once the record is filled, so a member that the JSON left out is mended like one given
    /// as null. The collection type needs a public parameterless constructor.
    /// </summary>
    private static void MendMembers(object record, IList<JsonPropertyInfo> members)
    {
        foreach (var member in members)
        {
            if (IsCollection(member.PropertyType) && member.Get?.Invoke(record) is null)
                member.Set?.Invoke(record, Activator.CreateInstance(member.PropertyType));
        }
    }

    // A null in place of a record says nothing, so it goes.
    private static void MendItems(object collection, Type item)
    {
        // Remove takes out only the first null, hence the loop: [a, null, b, null] needs two
        // rounds. Arrays have a fixed size and stay as they are.
        while (collection is IList { IsFixedSize: false } list && list.Contains(null))
            list.Remove(null);
        if (collection is not IDictionary entries)
            return;

        // The keys are gathered into a list first, because the loop changes the dictionary.
        foreach (var key in entries.Keys.Cast<object>().Where(key => entries[key] is null).ToList())
        {
            if (IsCollection(item))
                entries[key] = Activator.CreateInstance(item);
            else
                entries.Remove(key);
        }
    }

    /// <summary>
    /// True for List, Dictionary or HashSet, but not for arrays, strings or interface types, whose
    /// nulls therefore stay.
    /// </summary>
    private static bool IsCollection(Type type) =>
        type is { IsGenericType: true, IsClass: true } && type.IsAssignableTo(typeof(IEnumerable));
}
