using System.Collections;
using System.Linq.Expressions;
using System.Reflection;
using System.Runtime.CompilerServices;

namespace Fireworks.Engine.Core;

/// <summary>
/// Copies an object tree the way a template instantiation does: every component is created anew (its
/// constructor and initialisers run), then its public and [Authored] fields are copied. References into
/// the copied tree point to the copies, references outside it stay, lists and arrays are copied element
/// by element, the game's plain data classes are deep-copied, assets and everything else are shared.
/// Each type's fields are copied by code compiled on its first copy, so a value is never boxed on the way.
/// </summary>
internal static class ObjectCopier
{
    /// <summary>Copies one object's planned fields onto another of the same type.</summary>
    private delegate void FieldCopy(object from, object to, Dictionary<object, object> map);

    private static readonly Dictionary<Type, FieldCopy> ComponentPlans = [];
    private static readonly Dictionary<Type, FieldCopy> DataPlans = [];
    private static readonly Dictionary<Type, Func<object, Dictionary<object, object>, object>> ListCopies = [];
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
        foreach (var (from, to) in pairs) PlanFor(from.GetType())(from, to, map);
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
        go.ReserveComponents(source.Components.Count);
        if (source.Transform.ChildCount > 0) t.ReserveChildren(source.Transform.ChildCount);

        foreach (var c in source.Components)
        {
            if (c.IsDestroyed) continue;
            var clone = (Component)(Activator.CreateInstance(c.GetType(), nonPublic: true)
                ?? throw new InvalidOperationException($"{c.GetType().Name} cannot be created."));
            go.AddComponent(clone);
            clone.Enabled = c.Enabled;
            map[c] = clone;
            pairs.Add((c, clone));
        }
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
        if (value is GameObject or Transform or Component) return value;

        if (value is Array array)
        {
            // An empty array cannot change: copies share it.
            if (array.Length == 0) return value;
            var element = type.GetElementType()!;
            // Plain values (curve keys, colour tables) copy as one block, without boxing each element.
            if (HoldsNoReferences(element)) return map[value] = array.Clone();
            var copy = Array.CreateInstance(element, array.Length);
            map[value] = copy;
            for (int i = 0; i < array.Length; i++) copy.SetValue(CloneElement(array.GetValue(i), map), i);
            return copy;
        }
        if (type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>)) return ListCopyFor(type)(value, map);
        if (IsGameData(type))
        {
            // A field the plan leaves alone (a delegate) stays null in the uninitialised copy.
            var copy = RuntimeHelpers.GetUninitializedObject(type);
            map[value] = copy;
            DataPlanFor(type)(value, copy, map);
            return copy;
        }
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

    private static FieldCopy PlanFor(Type type)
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
            return ComponentPlans[type] = Compile(type, fields);
        }
    }

    private static FieldCopy DataPlanFor(Type type)
    {
        lock (DataPlans)
        {
            if (DataPlans.TryGetValue(type, out var plan)) return plan;
            var fields = new List<FieldInfo>();
            for (var t = type; t is not null && t != typeof(object); t = t.BaseType)
                fields.AddRange(t.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly));
            return DataPlans[type] = Compile(type, fields);
        }
    }

    /// <summary>
    /// The copy of <paramref name="fields"/> as code: a value-type field is assigned as it is, a reference goes
    /// through <see cref="CloneValue"/> and is left alone when that says skip. A read-only field (only data
    /// classes copy those) cannot be assigned by compiled code and is set through reflection.
    /// </summary>
    private static FieldCopy Compile(Type type, List<FieldInfo> fields)
    {
        var from = Expression.Parameter(typeof(object), "from");
        var to = Expression.Parameter(typeof(object), "to");
        var map = Expression.Parameter(typeof(Dictionary<object, object>), "map");
        var source = Expression.Variable(type, "source");
        var target = Expression.Variable(type, "target");
        var value = Expression.Variable(typeof(object), "value");
        var body = new List<Expression> { Expression.Assign(source, Expression.Convert(from, type)), Expression.Assign(target, Expression.Convert(to, type)) };
        var cloneValue = typeof(ObjectCopier).GetMethod(nameof(CloneValue), BindingFlags.NonPublic | BindingFlags.Static)!;
        var readOnly = new List<FieldInfo>();
        foreach (var f in fields)
        {
            if (f.IsInitOnly)
                readOnly.Add(f);
            else if (f.FieldType.IsValueType)
                body.Add(Expression.Assign(Expression.Field(target, f), Expression.Field(source, f)));
            else
            {
                body.Add(Expression.Assign(value, Expression.Call(cloneValue, Expression.Convert(Expression.Field(source, f), typeof(object)), map)));
                body.Add(Expression.IfThen(
                    Expression.Not(Expression.ReferenceEqual(value, Expression.Constant(Skip))),
                    Expression.Assign(Expression.Field(target, f), Expression.Convert(value, f.FieldType))));
            }
        }
        if (readOnly.Count > 0)
        {
            FieldCopy reflected = (a, b, m) =>
            {
                foreach (var f in readOnly) f.SetValue(b, CloneElement(f.GetValue(a), m));
            };
            body.Add(Expression.Invoke(Expression.Constant(reflected), from, to, map));
        }
        return Expression.Lambda<FieldCopy>(Expression.Block([source, target, value], body), from, to, map).Compile();
    }

    private static Func<object, Dictionary<object, object>, object> ListCopyFor(Type listType)
    {
        lock (ListCopies)
        {
            if (ListCopies.TryGetValue(listType, out var copy)) return copy;
            var element = listType.GetGenericArguments()[0];
            var copies = typeof(ListCopy<>).MakeGenericType(element);
            var name = HoldsNoReferences(element) ? nameof(ListCopy<int>.Plain) : nameof(ListCopy<int>.Deep);
            return ListCopies[listType] = (Func<object, Dictionary<object, object>, object>)copies.GetField(name)!.GetValue(null)!;
        }
    }

    private static class ListCopy<T>
    {
        // Plain values (bursts, keys) copy as one block.
        public static readonly Func<object, Dictionary<object, object>, object> Plain = (list, map) => map[list] = new List<T>((List<T>)list);

        public static readonly Func<object, Dictionary<object, object>, object> Deep = (list, map) =>
        {
            var source = (List<T>)list;
            var copy = new List<T>(source.Count);
            map[list] = copy;
            foreach (var item in source) copy.Add((T)CloneElement(item, map)!);
            return copy;
        };
    }
}
