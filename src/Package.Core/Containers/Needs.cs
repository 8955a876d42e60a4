/*
 * Works out by reflection what a container must supply to build and fill a class.
 * DiContainer.Instantiate takes the constructor from ConstructorOf, and Inject walks the need and
 * setter pairs from MembersOf. Both results are cached per type in static dictionaries shared by
 * all containers, which may serve different threads.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace Package.Core;

/// <summary>What a constructor parameter or an injected member asks for.</summary>
internal sealed record Need(Type Type, bool IsOptional)
{
    /// <summary>
    /// Only a type annotated as nullable is optional; one from code without annotations reads as
    /// unknown and stays required.
    /// </summary>
    public Need(NullabilityInfo info)
        : this(info.Type, info.ReadState == NullabilityState.Nullable) { }

    /// <summary>The contract whose every binding is wanted, when the need is a read-only list.</summary>
    public Type? ItemType { get; } =
        Type.GenericTypeArguments is [var item] && Type.IsAssignableFrom(item.MakeArrayType()) ? item : null;
}

/// <summary>What each class asks of a container, worked out once.</summary>
internal static class Needs
{
    /// <summary>
    /// MembersOf adds the base class's members by recursion, so without DeclaredOnly inherited ones
    /// would appear twice.
    /// </summary>
    private const BindingFlags Declared =
        BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    private static readonly ConcurrentDictionary<Type, (ConstructorInfo, Need[])> Constructors = new();
    private static readonly ConcurrentDictionary<Type, (Need, Action<object, object?>)[]> Members = new();

    public static (ConstructorInfo Info, Need[] Parameters) ConstructorOf(Type type) =>
        Constructors.GetOrAdd(type, FindConstructor);

    private static (ConstructorInfo, Need[]) FindConstructor(Type type)
    {
        // The longest public constructor wins, so two parameters beat none; with no public
        // constructor MaxBy gives null and this throws.
        var constructor = type.GetConstructors().MaxBy(candidate => candidate.GetParameters().Length)
            ?? throw new InjectionException($"{type.Name} has no public constructor.");
        var nullability = new NullabilityInfoContext();
        var needs = constructor.GetParameters().Select(parameter => new Need(nullability.Create(parameter)));
        return (constructor, [.. needs]);
    }

    public static (Need Need, Action<object, object?> Set)[] MembersOf(Type type) =>
        Members.GetOrAdd(type, FindMembers);

    /// <summary>
    /// Base members come first, so they are set before those of the derived class.
    /// </summary>
    private static (Need, Action<object, object?>)[] FindMembers(Type type) =>
    [
        .. type.BaseType is { } basis ? MembersOf(basis) : [],
        .. type.GetMembers(Declared).Where(member => member.IsDefined(typeof(InjectAttribute))).Select(Describe),
    ];

    private static (Need, Action<object, object?>) Describe(MemberInfo member) => member is FieldInfo field
        ? (new Need(new NullabilityInfoContext().Create(field)), field.SetValue)
        : (new Need(new NullabilityInfoContext().Create((PropertyInfo)member)), ((PropertyInfo)member).SetValue);
}
