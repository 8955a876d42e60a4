/*
 * Turns parsed content nodes into .NET values by reflection. `Read` handles nulls and then
 * dispatches on the node's shape to `ReadText`, `ReadList` or `ReadMap`, which call `Read` again
 * for the parts they hold. A map for an ordinary class ends in `Make` followed by `Fill`, while a
 * list of constructor arguments ends in `Construct`. The scope matters only where a name must lead
 * to a live object and where `Fill` looks for a component to put in an omitted member.
 */
using System.Collections;
using System.Globalization;
using System.Reflection;
using System.Runtime.CompilerServices;

namespace Pimlo.Engine;

/// <summary>
/// Turns content nodes into values. Fields fill an object's authored members; a single value goes through the
/// type's static <c>Parse</c> or its one-argument constructor; a list goes through the constructor of its length.
/// </summary>
/// <param name="scope">The object of a template from which names of other objects are looked up.</param>
public sealed class Binder(Assets assets, SceneObject? scope = null)
{
    public T Read<T>(ContentNode node) => (T)Read(node, typeof(T))!;

    public object? Read(ContentNode node, Type type)
    {
        // A member typed as a content node receives the node itself, unread. This comes before the
        // null check, so even `~` arrives there as a node.
        if (type.IsInstanceOfType(node))
            return node;

        var plain = Nullable.GetUnderlyingType(type) ?? type;
        // `plain == type` means the type was not wrapped in `Nullable`. So `~` gives null for
        // `int?` and for classes, but is a mistake for `int`.
        if (node is ContentText { IsNull: true })
            return plain.IsValueType && plain == type ? throw node.Mistake($"expected {type.Name}") : null;

        try
        {
            return node switch
            {
                ContentList list => ReadList(list, plain),
                ContentMap map => ReadMap(map, plain),
                _ => ReadText((ContentText)node, plain),
            };
        }
        catch (Exception exception) when (exception is FormatException or OverflowException or ArgumentException)
        {
            // A `ContentException` is none of the caught kinds, so a mistake found deeper down
            // keeps its own, more exact line. Only plain conversion errors get this node's line.
            throw node.Mistake(exception.Message);
        }
    }

    /// <summary>Sets the members that the map names, and insists on those that may not stay empty.</summary>
    public void Fill(object target, ContentMap map)
    {
        var members = AuthoredMember.Of(target.GetType());
        if (target is ISourced sourced)
            sourced.Source = map.At;

        foreach (var (name, node) in map.Fields)
        {
            var member = members.GetValueOrDefault(name)
                ?? throw node.Mistake(
                    $"{target.GetType().Name} has no field '{name}' ({string.Join(", ", members.Keys)})");
            Set(target, member, node);
        }

        // Runs after the fields are set, because `IsMissing` looks at the values the target holds
        // by then. A gap is first filled with a component of the scope object that fits the
        // member's type, and without a scope or such a component it is a mistake.
        foreach (var member in members.Values)
        {
            if (IsMissing(target, member, map))
                member.Set(target, Neighbour(scope, member.Type) ?? throw Lacking(member));
        }

        ContentException Lacking(AuthoredMember member) =>
            map.Mistake($"{target.GetType().Name} needs '{member.Name}'");
    }

    /// <summary>The class that a map names under <c>type</c>.</summary>
    internal Type NamedType(ContentNode name, Type basis) => assets.Types.Find(name.Text, basis, name.At);

    /// <summary>
    /// Makes an object whose members are still to be filled. A parameterless constructor of any
    /// access is used if there is one; otherwise the object comes into being with no constructor or
    /// field initializer run, so its members start as zero or null.
    /// </summary>
    internal static object Make(Type type, SourceLine at)
    {
        if (type.IsAbstract)
            throw new ContentException(at, $"say which kind of {type.Name} this is under 'type'");

        const BindingFlags anyAccess = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;
        return type.GetConstructor(anyAccess, [])?.Invoke(null) ?? RuntimeHelpers.GetUninitializedObject(type);
    }

    /// <summary>
    /// `Fill` is also called from outside `Read`, where no handler would turn a setter's
    /// `ArgumentException` into a mistake. Catching it here also gives the line of the field rather
    /// than that of the whole map.
    /// </summary>
    private void Set(object target, AuthoredMember member, ContentNode node)
    {
        try
        {
            member.Set(target, Read(node, member.Type));
        }
        catch (ArgumentException refusal)
        {
            throw node.Mistake(refusal.Message);
        }
    }

    /// <summary>
    /// A required member must be named in the map, and a default set by the object does not count.
    /// Any other member is missing only if it is a reference that may not be null and still is, so
    /// there a default is enough.
    /// </summary>
    private static bool IsMissing(object target, AuthoredMember member, ContentMap map) => member.IsRequired
        ? map[member.Name] is null
        : !member.MayBeNull && !member.Type.IsValueType && member.Get(target) is null;

    private static Component? Neighbour(SceneObject? owner, Type type) =>
        owner?.Components.FirstOrDefault(type.IsInstanceOfType);

    /// <summary>
    /// The order of the tests decides the reading. References to objects and components are
    /// resolved before any `Parse` is looked for, and a type's `Parse` wins over treating the text
    /// as a list.
    /// </summary>
    private object? ReadText(ContentText text, Type type)
    {
        if (type == typeof(string))
            return text.Value;
        if (type.IsEnum)
            return ReadEnum(text, type);
        // The invariant culture makes `1.5` the same number on every machine.
        if (type.IsPrimitive)
            return Convert.ChangeType(text.Value, type, CultureInfo.InvariantCulture);
        if (type == typeof(Type))
            return NamedType(text, typeof(object));
        if (type == typeof(AssetKey))
            return assets.IsKnown(text.Value)
                ? new AssetKey(text.Value)
                : throw text.Mistake($"no asset '{text.Value}'");
        if (type == typeof(SceneObject) || type.IsAssignableTo(typeof(Component)))
            return ReadReference(text, type);
        // `DoNotWrapExceptions` lets a `FormatException` from `Parse` reach the handler in `Read`
        // as it is, instead of inside a `TargetInvocationException`.
        if (type.GetMethod("Parse", BindingFlags.Public | BindingFlags.Static, [typeof(string)]) is { } parse)
            return parse.Invoke(null, BindingFlags.DoNotWrapExceptions, null, [text.Value], null);
        // A lone value may stand for a list of one: for a `string[]`, `tags: red` gives one item
        // and `tags:` with nothing behind it gives none.
        if (ItemType(type) is not null)
            return ReadList(new ContentList(text.At, text.IsBlank ? [] : [text]), type);
        // For an interface, an existing asset of that name is preferred. Only if there is none
        // does the text go on to be read as the name of an object.
        if (type.IsAssignableTo(typeof(Asset)) || (type.IsInterface && assets.Exists(text.Value)))
            return assets.Load(text.Value, type, text.At);
        if (type.IsInterface)
            return ReadReference(text, type);
        // A key with nothing behind it makes an object without any fields given, so `Fill` still
        // insists on the required ones.
        return text.IsBlank ? ReadMap(text.Map, type) : Construct(text, [text], type);
    }

    /// <summary>
    /// Hyphens and case are ignored, so `top-left` finds `TopLeft`. `Enum.TryParse` also takes
    /// numbers that no member has, and such a value prints as digits: with members 0 to 2, `7` is
    /// refused here while `1` passes.
    /// </summary>
    private static object ReadEnum(ContentText text, Type type) =>
        Enum.TryParse(type, text.Value.Replace("-", ""), ignoreCase: true, out var value)
        && !int.TryParse(value.ToString(), out _)
            ? value
            : throw text.Mistake($"'{text.Value}' is none of {string.Join(", ", Enum.GetNames(type))}");

    // The nearest object of that name wins, so a template that is used twice finds its own pieces both times.
    private object ReadReference(ContentText path, Type type)
    {
        // Climbs from the scope to the root, asking at each step for a child of that name before
        // comparing the object's own name. Without a scope the loop does not run and the name is a
        // mistake.
        for (var from = scope; from is not null; from = from.Parent)
        {
            if ((from.FindChild(path.Value) ?? (from.Name == path.Value ? from : null)) is not { } found)
                continue;

            // The first object found settles the matter: if it lacks the component, that is a
            // mistake, and the search does not go on further up.
            return type == typeof(SceneObject)
                ? found
                : Neighbour(found, type) ?? throw path.Mistake($"'{path.Value}' has no {type.Name}");
        }

        throw path.Mistake($"no object '{path.Value}'");
    }

    private object ReadList(ContentList list, Type type)
    {
        // A pair serves as a flat position: `[3, 4]` becomes 3, 4 and 0.
        if (type == typeof(Vector3) && list.Values.Count == 2)
            return new Vector3(Read<Vector2>(list), 0);
        if (ItemType(type) is not { } itemType)
            return Construct(list, list.Values, type);

        var items = Array.CreateInstance(itemType, list.Values.Count);
        for (var i = 0; i < items.Length; i++)
            items.SetValue(Read(list.Values[i], itemType), i);
        // The array itself serves for array types and for interfaces such as `IReadOnlyList<T>`. A
        // `List<T>` or another concrete collection is made by its constructor that takes the
        // items.
        return type.IsInstanceOfType(items) ? items : Activator.CreateInstance(type, [items])!;
    }

    /// <summary>
    /// Gives the item type of an array or of a collection with exactly one type argument, and null
    /// for the rest. Dictionaries have two and are left to `ReadMap`.
    /// </summary>
    private static Type? ItemType(Type type) => type switch
    {
        { IsArray: true } => type.GetElementType(),
        { GenericTypeArguments: [var item] } when type.IsAssignableTo(typeof(IEnumerable)) => item,
        _ => null,
    };

    /// <summary>
    /// Takes the first public constructor with as many parameters as there are values. Their types
    /// are not compared, so a second constructor of equal length can change which one is used.
    /// Parameters such as spans are ruled out because reflection cannot pass them as objects.
    /// </summary>
    private object Construct(ContentNode node, IReadOnlyList<ContentNode> arguments, Type type)
    {
        var constructor = type.GetConstructors().FirstOrDefault(Fits)
            ?? throw node.Mistake($"a {type.Name} cannot be made from {arguments.Count} value(s)");
        object?[] values = [.. constructor.GetParameters().Select((slot, i) => Read(arguments[i], slot.ParameterType))];
        var made = constructor.Invoke(BindingFlags.DoNotWrapExceptions, null, values, null);
        if (made is ISourced sourced)
            sourced.Source = node.At;
        return made;

        bool Fits(ConstructorInfo candidate) => candidate.GetParameters() is var slots
            && slots.Length == arguments.Count
            && !slots.Any(slot => slot.ParameterType.IsByRefLike);
    }

    private object ReadMap(ContentMap map, Type type)
    {
        if (type.GenericTypeArguments is [var keyType, var valueType] && type.IsAssignableTo(typeof(IEnumerable)))
        {
            // An interface such as `IReadOnlyDictionary` cannot be created, so a `Dictionary`
            // stands in for it.
            var concrete = type.IsInterface ? typeof(Dictionary<,>).MakeGenericType(keyType, valueType) : type;
            var entries = (IDictionary)Activator.CreateInstance(concrete)!;
            // Keys go through `Read`, so they may be enums or numbers. Marking them as quoted
            // keeps a key written `null` a word. If two keys turn into the same value, `Add`
            // throws and `Read` reports it at the map.
            foreach (var (key, value) in map.Fields)
                entries.Add(Read(new ContentText(value.At, key, IsQuoted: true), keyType)!, Read(value, valueType));
            return entries;
        }

        if (type.IsPrimitive || type.IsEnum || type == typeof(string) || ItemType(type) is not null)
            throw map.Mistake($"expected {type.Name}, not fields");
        // `type` picks a subtype unless the class has an authored member of that name, which then
        // gets the value. The key is taken out because `Fill` would reject it as an unknown field.
        if (map["type"] is { } name && !AuthoredMember.Of(type).ContainsKey("type"))
            (type, map) = (NamedType(name, type), map.Without("type"));

        var made = Make(type, map.At);
        Fill(made, map);
        return made;
    }
}
