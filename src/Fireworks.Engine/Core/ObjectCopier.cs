/*
 * Clones a GameObject tree in two passes. Copy first has CopyTree create the objects and
 * components and record each original with its copy in a map; it then fills the component fields
 * through CloneValue, so a field may refer to any part of the tree, even one created after its
 * owner. CloneValue recurses through arrays, lists and data objects, and the map keeps shared
 * references shared and cycles finite. Field choices come from reflection and are cached per type
 * in static dictionaries used under locks, while the spare map and pair list belong to one thread.
 */
using System.Collections;
using System.Reflection;
using System.Runtime.CompilerServices;

namespace Fireworks.Engine.Core;

/// <summary>
/// Copies an object tree the way a template instantiation does: every component is created anew (its
/// constructor and initialisers run), then its public and [Authored] fields are copied. References into
/// the copied tree point to the copies, references outside it stay, lists and arrays are copied element
/// by element, the game's plain data classes are deep-copied, assets and everything else are shared.
/// </summary>
internal static class ObjectCopier
{
    private static readonly Dictionary<Type, FieldInfo[]> ComponentPlans = [];
    private static readonly Dictionary<Type, FieldInfo[]> DataPlans = [];
    private static readonly Dictionary<Assembly, bool> OurAssemblies = [];
    private static readonly Dictionary<Type, bool> PlainValues = [];
    /// <summary>
    /// Marks a value that must not be copied; null cannot serve, being a value to copy in its own
    /// right. A component field then keeps what its constructor gave it, while an array element,
    /// list item or data field becomes null.
    /// </summary>
    private static readonly object Skip = new();

    // The map and pair list of the last copy on this thread, kept for the next (a burst of projectiles copies many).
    [ThreadStatic] private static Dictionary<object, object>? spareMap;
    [ThreadStatic] private static List<(Component From, Component To)>? sparePairs;

    public static GameObject Copy(GameObject original)
    {
        // A copy made while another is under way (a constructor instantiating) takes fresh ones.
        var map = spareMap ?? new Dictionary<object, object>(ReferenceEqualityComparer.Instance);
        var pairs = sparePairs ?? [];
        (spareMap, sparePairs) = (null, null);
        var copy = CopyTree(original, map, pairs);
        foreach (var (from, to) in pairs)
        {
            foreach (var field in PlanFor(from.GetType()))
            {
                var value = CloneValue(field.GetValue(from), map);
                if (!ReferenceEquals(value, Skip)) field.SetValue(to, value);
            }
        }
        // Emptied before being handed back, so the spares do not keep copied objects alive. If a
        // copy throws, this is not reached and the next copy allocates new ones.
        map.Clear();
        pairs.Clear();
        (spareMap, sparePairs) = (map, pairs);
        return copy;
    }

    private static GameObject CopyTree(GameObject source, Dictionary<object, object> map, List<(Component, Component)> pairs)
    {
        var go = new GameObject(source.Name) { Tag = source.Tag, Layer = source.Layer };
        if (!source.ActiveSelf) go.SetActive(false);
        var t = go.Transform;
        t.LocalPosition = source.Transform.LocalPosition;
        t.LocalRotation = source.Transform.LocalRotation;
        t.LocalScale = source.Transform.LocalScale;
        map[source] = go;
        map[source.Transform] = t;

        foreach (var c in source.Components)
        {
            // A destroyed component gets no map entry, so a copied field that refers to it still
            // points to the original.
            if (c.IsDestroyed) continue;
            // The component type needs a parameterless constructor, which may be private; without
            // one this throws and the copy is abandoned.
            var clone = (Component)(Activator.CreateInstance(c.GetType(), nonPublic: true)
                ?? throw new InvalidOperationException($"{c.GetType().Name} cannot be created."));
            go.AddComponent(clone);
            clone.Enabled = c.Enabled;
            map[c] = clone;
            pairs.Add((c, clone));
        }
        // The recursive call has already set the child's local position, rotation and scale, so
        // parenting must leave those local values alone.
        foreach (var child in source.Transform.Children)
            CopyTree(child.GameObject, map, pairs).Transform.SetParent(t, worldPositionStays: false);
        return go;
    }

    private static object? CloneValue(object? value, Dictionary<object, object> map)
    {
        switch (value)
        {
            case null:
                return null;
            case string or IAsset:
                return value;
            case Delegate:
                return Skip;
        }
        var type = value.GetType();
        if (type.IsValueType) return value;
        if (map.TryGetValue(value, out var mapped)) return mapped;
        // Must follow the map lookup, so that only scene objects outside the tree get here, and
        // precede IsGameData, which would deep-copy them as engine classes.
        if (value is GameObject or Transform or Component) return value;

        if (value is Array array)
        {
            var element = type.GetElementType()!;
            // Plain values (curve keys, colour tables) copy as one block, without boxing each element.
            if (HoldsNoReferences(element)) return map[value] = array.Clone();
            var copy = Array.CreateInstance(element, array.Length);
            // Entered before the elements are cloned: an element that leads back to this array
            // then finds the copy instead of recursing without end.
            map[value] = copy;
            for (int i = 0; i < array.Length; i++) copy.SetValue(CloneElement(array.GetValue(i), map), i);
            return copy;
        }
        if (type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>))
        {
            var list = (IList)Activator.CreateInstance(type)!;
            map[value] = list;
            foreach (var item in (IList)value) list.Add(CloneElement(item, map));
            return list;
        }
        if (IsGameData(type))
        {
            // No constructor runs, so a field missing from the data plan would stay zero or null.
            var copy = RuntimeHelpers.GetUninitializedObject(type);
            map[value] = copy;
            foreach (var field in DataPlanFor(type)) field.SetValue(copy, CloneElement(field.GetValue(value), map));
            return copy;
        }
        // Dictionaries, sets and other library classes end here, so original and copy hold the
        // same instance.
        return value;
    }

    private static object? CloneElement(object? value, Dictionary<object, object> map)
    {
        var copy = CloneValue(value, map);
        return ReferenceEquals(copy, Skip) ? null : copy;
    }

    private static bool IsGameData(Type type) => type.IsClass && IsOurs(type.Assembly);

    /// <summary>A value type with no reference anywhere inside: its copies can share nothing with the original.</summary>
    private static bool HoldsNoReferences(Type type)
    {
        // Primitives must be answered before the field walk: Int32's own field is an Int32, so
        // walking it would never end.
        if (type.IsPrimitive || type.IsEnum) return true;
        if (!type.IsValueType) return false;
        lock (PlainValues)
        {
            if (PlainValues.TryGetValue(type, out bool plain)) return plain;
        }
        // A struct of three floats gives true, one with a string field false. Two threads may both
        // work this out, but they store the same answer.
        bool result = type.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic).All(f => HoldsNoReferences(f.FieldType));
        lock (PlainValues) PlainValues[type] = result;
        return result;
    }

    private static bool IsOurs(Assembly assembly)
    {
        lock (OurAssemblies)
        {
            if (!OurAssemblies.TryGetValue(assembly, out bool ours))
                OurAssemblies[assembly] = ours = assembly.GetName().Name?.StartsWith("Fireworks", StringComparison.Ordinal) == true;
            return ours;
        }
    }

    /// <summary>
    /// Walks the base types one by one because reflection on a derived type leaves out private
    /// fields of its bases. Readonly fields are passed over and keep what the constructor built.
    /// </summary>
    private static FieldInfo[] PlanFor(Type type)
    {
        lock (ComponentPlans)
        {
            if (ComponentPlans.TryGetValue(type, out var plan)) return plan;
            var fields = new List<FieldInfo>();
            for (var t = type; t is not null && t != typeof(Component); t = t.BaseType)
            {
                foreach (var f in t.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
                    if (!f.IsInitOnly && (f.IsPublic || f.IsDefined(typeof(AuthoredAttribute)))) fields.Add(f);
            }
            return ComponentPlans[type] = [.. fields];
        }
    }

    /// <summary>
    /// Unlike PlanFor, takes private and readonly fields as well, whether authored or not.
    /// </summary>
    private static FieldInfo[] DataPlanFor(Type type)
    {
        lock (DataPlans)
        {
            if (DataPlans.TryGetValue(type, out var plan)) return plan;
            var fields = new List<FieldInfo>();
            for (var t = type; t is not null && t != typeof(object); t = t.BaseType)
                fields.AddRange(t.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly));
            return DataPlans[type] = [.. fields];
        }
    }
}
