/*
 * Finds the fields and properties that content may set on a type, and reads or writes them by
 * reflection. Of collects a type's members on first request and caches them; Collect starts from
 * the base class's result and adds the declared members that IsAuthored accepts. Each becomes an
 * AuthoredMember, whose Get and Set then work on any instance.
 */
using System.Collections.Concurrent;
using System.Reflection;
using System.Runtime.CompilerServices;

namespace Pimlo.Engine;

/// <summary>
/// Marks a field or property that content may set, under its name in camel case without a leading underscore.
/// Outside components, whatever is public and writable needs no mark.
/// </summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class AuthoredAttribute : Attribute;

/// <summary>A field or property that content may set.</summary>
public sealed class AuthoredMember
{
    private const BindingFlags Declared =
        BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    private static readonly ConcurrentDictionary<Type, OrderedDictionary<string, AuthoredMember>> ByType = new();

    private readonly MemberInfo _member;

    private AuthoredMember(MemberInfo member)
    {
        _member = member;
        // A field _openToggle becomes openToggle, and a property Points becomes points.
        var name = member.Name.TrimStart('_');
        Name = char.ToLowerInvariant(name[0]) + name[1..];

        var nullability = new NullabilityInfoContext();
        (Type, var state) = member is FieldInfo field
            ? (field.FieldType, nullability.Create(field).ReadState)
            : (((PropertyInfo)member).PropertyType, nullability.Create((PropertyInfo)member).ReadState);
        // A type compiled without nullable annotations reads as unknown, which counts as may be
        // null.
        MayBeNull = state != NullabilityState.NotNull;
        IsRequired = member.IsDefined(typeof(RequiredMemberAttribute));
    }

    public string Name { get; }
    public Type Type { get; }

    internal bool MayBeNull { get; }
    internal bool IsRequired { get; }

    /// <summary>The authored members of a type by name, those of its base classes first.</summary>
    public static IReadOnlyDictionary<string, AuthoredMember> Of(Type type) => ByType.GetOrAdd(type, Collect);

    public object? Get(object target) =>
        _member is FieldInfo field ? field.GetValue(target) : ((PropertyInfo)_member).GetValue(target);

    /// <summary>
    /// A setter is used even when private, and its exceptions arrive unwrapped. A property without
    /// one is written through its compiler-made backing field, sought on the declaring type because
    /// reflection hides private fields of base classes.
    /// </summary>
    public void Set(object target, object? value)
    {
        if (_member is FieldInfo field)
            field.SetValue(target, value);
        else if (_member is PropertyInfo { CanWrite: true } property)
            property.SetValue(target, value, BindingFlags.DoNotWrapExceptions, null, null, null);
        else
            _member.DeclaringType!.GetField($"<{_member.Name}>k__BackingField", Declared)!.SetValue(target, value);
    }

    private static OrderedDictionary<string, AuthoredMember> Collect(Type type)
    {
        // Copied, so that adding members leaves the base's cached dictionary alone. A member that
        // reuses a base name replaces that entry but keeps its place.
        var members = type.BaseType is { } basis ? new OrderedDictionary<string, AuthoredMember>(Of(basis)) : [];
        foreach (var member in type.GetMembers(Declared).Where(IsAuthored).Select(found => new AuthoredMember(found)))
            members[member.Name] = member;
        return members;
    }

    /// <summary>
    /// The order of cases matters: the attribute admits even private members, and only then are a
    /// component's unmarked ones refused. Elsewhere the parameter count rules out indexers, and
    /// read-only fields are left out.
    /// </summary>
    private static bool IsAuthored(MemberInfo member) => member switch
    {
        FieldInfo or PropertyInfo when member.IsDefined(typeof(AuthoredAttribute), inherit: false) => true,
        _ when member.DeclaringType!.IsAssignableTo(typeof(Component)) => false,
        FieldInfo field => field.IsPublic && !field.IsInitOnly,
        PropertyInfo property => property.SetMethod is { IsPublic: true } setter
            && setter.GetParameters().Length == 1
            && property.PropertyType != typeof(SourceLine),
        _ => false,
    };
}
