/*
 * Copies an object tree in two passes that share one map from each original to its counterpart.
 * CopyTree first builds the objects with fresh components; CopyFields then fills the fields, since
 * a field may refer to something later in the tree. Lifecycle callbacks stay suspended through
 * both passes, so Awake and OnEnable see filled fields and a complete tree. Clone releases them at
 * the end through FlushLifecycle.
 */
using System.Collections;
using System.Reflection;
using System.Runtime.CompilerServices;

namespace Gatewise.Engine.Scene;

/// <summary>
/// Copies a live object tree. Every field of every component is copied; a reference to an object, transform
/// or component inside the original tree is pointed at its counterpart in the copy, lists and arrays of them
/// are copied element by element, and delegates bound to a component of the tree are rebound to its copy.
/// Fields marked <see cref="NonClonedAttribute"/> keep the value a fresh component has.
/// </summary>
internal static class ObjectCloner
{
    private static readonly Dictionary<Type, FieldInfo[]> s_fields = new();

    public static SceneObject Clone(SceneObject original, Transform? parent)
    {
        // Compares by reference, so a type that overrides Equals cannot make two originals share
        // one copy.
        var map = new Dictionary<object, object>(ReferenceEqualityComparer.Instance);
        var pairs = new List<(Component From, Component To)>();
        SceneObject copy;
        Lifecycle.SuspendDepth++;
        try
        {
            copy = CopyTree(original, parent, map, pairs);
            foreach (var (from, to) in pairs)
            {
                CopyFields(from, to, map);
            }
        }
        finally
        {
            // A depth left raised by an exception would hold back the callbacks of later
            // components too.
            Lifecycle.SuspendDepth--;
        }

        // A clone made inside another suspension goes from depth 2 back to 1 and must not flush
        // yet.
        if (Lifecycle.SuspendDepth == 0)
        {
            copy.FlushLifecycle();
        }

        return copy;
    }

    private static SceneObject CopyTree(
        SceneObject source, Transform? parent, Dictionary<object, object> map, List<(Component, Component)> pairs)
    {
        var copy = new SceneObject(source.Name);
        if (parent is not null)
        {
            copy.Transform.SetParent(parent, worldPositionStays: false);
        }

        // Takes the stored local values, not LocalPosition, which a RectLayout would compute from
        // its anchors.
        copy.Transform.CopyLocalStateFrom(source.Transform);
        if (!source.ActiveSelf)
        {
            copy.SetActive(false);
        }

        map[source] = copy;
        map[source.Transform] = copy.Transform;
        foreach (var component in source.Components)
        {
            // Running the constructor, public or not, gives the fields marked NonCloned their
            // starting values.
            var fresh = (Component)(Activator.CreateInstance(component.GetType(), nonPublic: true)
                ?? RuntimeHelpers.GetUninitializedObject(component.GetType()));
            copy.Attach(fresh);
            map[component] = fresh;
            pairs.Add((component, fresh));
        }

        foreach (var child in source.Transform.Children)
        {
            CopyTree(child.SceneObject, copy.Transform, map, pairs);
        }

        return copy;
    }

    private static void CopyFields(Component from, Component to, Dictionary<object, object> map)
    {
        foreach (var field in FieldsOf(from.GetType()))
        {
            field.SetValue(to, Remap(field.GetValue(from), map));
        }

    }

    /// <summary>
    /// References into the tree become their counterparts; one that leads outside it keeps its
    /// target. Lists are not recorded in the map, so two fields holding the same list end up with
    /// two separate ones.
    /// </summary>
    private static object? Remap(object? value, Dictionary<object, object> map)
    {
        switch (value)
        {
            case null:
                return null;
            case SceneObject or Transform or Component:
                return map.TryGetValue(value, out var mapped) ? mapped : value;
            case Delegate d:
                return RemapDelegate(d, map);
            case string:
                return value;
            // Arrays of value types or strings, such as int[], fail this test and reach the
            // default, so both components hold the same array.
            case Array array when IsReferenceList(array.GetType().GetElementType()):
                var arrayCopy = Array.CreateInstance(array.GetType().GetElementType()!, array.Length);
                for (var i = 0; i < array.Length; i++)
                {
                    arrayCopy.SetValue(Remap(array.GetValue(i), map), i);
                }

                return arrayCopy;
            case IList list when value.GetType().IsGenericType
                                 && value.GetType().GetGenericTypeDefinition() == typeof(List<>):
                var listCopy = (IList)Activator.CreateInstance(value.GetType())!;
                foreach (var item in list)
                {
                    listCopy.Add(Remap(item, map));
                }

                return listCopy;
            case IDictionary dict when value.GetType().IsGenericType
                                       && value.GetType().GetGenericTypeDefinition() == typeof(Dictionary<,>):
                var dictCopy = (IDictionary)Activator.CreateInstance(value.GetType())!;
                // Only the values are remapped; keys are carried over as they are.
                foreach (DictionaryEntry entry in dict)
                {
                    dictCopy[entry.Key] = Remap(entry.Value, map);
                }

                return dictCopy;
            case ICloneableEvent e:
                return e.CloneWith(listener => RemapDelegate(listener, map));
            default:
                return value;
        }
    }

    private static bool IsReferenceList(Type? elementType) =>
        elementType is not null && !elementType.IsValueType && elementType != typeof(string);

    /// <summary>
    /// Takes a multicast delegate apart and rebuilds it in the same order. With one listener bound
    /// to a component of the tree and one static, the first is recreated on the copy and the
    /// second, having no target, is combined unchanged.
    /// </summary>
    private static Delegate? RemapDelegate(Delegate d, Dictionary<object, object> map)
    {
        Delegate? result = null;
        foreach (var single in d.GetInvocationList())
        {
            var target = single.Target;
            var rebound = target is not null && map.TryGetValue(target, out var newTarget)
                ? Delegate.CreateDelegate(single.GetType(), newTarget, single.Method)
                : single;
            result = Delegate.Combine(result, rebound);
        }

        return result;
    }

    private static FieldInfo[] FieldsOf(Type type)
    {
        if (s_fields.TryGetValue(type, out var cached))
        {
            return cached;
        }

        var fields = new List<FieldInfo>();
        // GetFields leaves out the private fields of base types, so each level is read by itself;
        // DeclaredOnly keeps inherited fields from being listed twice.
        for (var t = type; t is not null && t != typeof(object); t = t.BaseType)
        {
            foreach (var f in t.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            {
                if (f.GetCustomAttribute<NonClonedAttribute>() is null)
                {
                    fields.Add(f);
                }
            }
        }

        cached = fields.ToArray();
        s_fields[type] = cached;
        return cached;
    }
}
