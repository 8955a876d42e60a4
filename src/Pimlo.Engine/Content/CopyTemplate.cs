/*
 * Copies a live tree of objects in two passes. `CopyObject` first makes every object and a bare
 * component for each original, and notes each pair in `counterparts`. `CopyMembers` then carries
 * over the authored members, with `CopyValue` swapping every reference that has a counterpart. The
 * passes cannot be joined, because a member may point at a component further down the tree that
 * would not exist yet.
 */
using System.Collections;

namespace Pimlo.Engine;

/// <summary>
/// A live object as a template. A copy takes over the authored members, and references inside the original lead
/// to their counterparts inside the copy.
/// </summary>
public sealed class CopyTemplate(SceneObject original) : Template
{
    public override SceneObject Build()
    {
        var counterparts = new Dictionary<object, object>();
        var root = CopyObject(original, parent: null, counterparts);
        foreach (var component in original.FindAll<Component>())
            CopyMembers(component, counterparts[component], counterparts);
        return root;
    }

    private static SceneObject CopyObject(
        SceneObject from, SceneObject? parent, Dictionary<object, object> counterparts)
    {
        var copy = SceneObject.Detached(from.Name);
        counterparts[from] = copy;
        if (parent is not null)
            copy.SetParent(parent);

        (copy.Active, copy.OwnLayer) = (from.Active, from.OwnLayer);
        (copy.LocalPosition, copy.LocalRotation, copy.Scale) = (from.LocalPosition, from.LocalRotation, from.Scale);
        // Makes a component of the same runtime type with its members still unfilled. The
        // original's source line goes along for the mistake that `Make` throws.
        foreach (var component in from.Components)
            counterparts[component] = copy.Add((Component)Binder.Make(component.GetType(), component.Source));
        foreach (var child in from.Children)
            CopyObject(child, copy, counterparts);
        return copy;
    }

    private static object CopyMembers(object from, object to, Dictionary<object, object> counterparts)
    {
        foreach (var member in AuthoredMember.Of(from.GetType()).Values)
            member.Set(to, CopyValue(member.Get(from), counterparts));
        return to;
    }

    /// <summary>
    /// A reference to an object outside the original has no counterpart and stays as it is. Assets,
    /// strings and other sequences that are not lists are shared with the original. Dictionaries
    /// are tested first, so that `CopyMap` handles them.
    /// </summary>
    private static object? CopyValue(object? value, Dictionary<object, object> counterparts) => value switch
    {
        SceneObject or Component => counterparts.GetValueOrDefault(value, value),
        IDictionary map => CopyMap(map, counterparts),
        IList list => CopyList(list, counterparts),
        null or Asset or IEnumerable => value,
        _ when PointsAtObjects(value) => CopyMembers(value, Binder.Make(value.GetType(), default), counterparts),
        _ => value,
    };

    /// <summary>
    /// Looks only at the record's own members and not at records inside them. A record without an
    /// object, component or list among them is shared, not copied.
    /// </summary>
    private static bool PointsAtObjects(object record) => AuthoredMember.Of(record.GetType()).Values
        .Any(member => member.Get(record) is SceneObject or Component or IList);

    /// <summary>
    /// Only the values are translated; the keys are taken over as they are.
    /// </summary>
    private static IDictionary CopyMap(IDictionary map, Dictionary<object, object> counterparts)
    {
        var copy = (IDictionary)Activator.CreateInstance(map.GetType())!;
        foreach (DictionaryEntry entry in map)
            copy.Add(entry.Key, CopyValue(entry.Value, counterparts));
        return copy;
    }

    private static IList CopyList(IList list, Dictionary<object, object> counterparts)
    {
        // A read-only list cannot have its items replaced, so original and copy share it.
        if (list.IsReadOnly)
            return list;

        // An array is cloned because it has no constructor that takes items. Either way the loop
        // below writes into the new list, and the original keeps its references.
        var copy = (IList)(list is Array array ? array.Clone() : Activator.CreateInstance(list.GetType(), [list])!);
        for (var i = 0; i < copy.Count; i++)
            copy[i] = CopyValue(copy[i], counterparts);
        return copy;
    }
}
