/*
 * Streams a running world as one indented JSON document, walking two scenes depth first. Write
 * opens the document and hands each root to WriteObject, which calls itself for children and
 * WriteComponent for components. WriteComponent reads public fields by reflection, and WriteSimple
 * asks Writable whether a field appears at all before WriteValue picks its JSON form. List
 * elements go through WriteItem, which sends a record's fields back to WriteSimple with inRecord
 * set. That flag swaps which lists are accepted, so nesting ends at component, record, list of
 * simple values.
 */
using Fireworks.Engine.Storage;
using System.Numerics;
using System.Reflection;
using System.Text.Json;
using Fireworks.Engine.Core;

namespace Fireworks.Engine.Hosting;

/// <summary>
/// Writes the active and lasting scenes as JSON: every object (name, active, position, layer, tag, children)
/// with its components' public fields of simple types and their lists of plain data records (classes of simple
/// fields and lists of simple values only, such as a firework's charges). Tests and scripts read it.
/// </summary>
public static class StateDump
{
    public static void Write(World world, Stream stream)
    {
        // Disposing the writer flushes its buffer into the stream but leaves the stream open, so
        // the caller still owns it.
        using var w = new Utf8JsonWriter(stream, new JsonWriterOptions { Indented = true });
        w.WriteStartObject();
        w.WriteNumber("frame", world.Time.FrameCount);
        w.WriteNumber("time", world.Time.TimeAsDouble);
        w.WriteNumber("timeScale", world.Time.TimeScale);
        w.WriteString("activeScene", world.Scenes.ActiveScene.Name);
        w.WriteStartArray("scenes");
        foreach (var scene in new[] { world.Scenes.ActiveScene, world.Scenes.LastingScene })
        {
            w.WriteStartObject();
            w.WriteString("name", scene.Name);
            w.WriteStartArray("objects");
            // Roots are enough here, because WriteObject reaches the descendants itself.
            foreach (var root in scene.Roots) WriteObject(w, root);
            w.WriteEndArray();
            w.WriteEndObject();
        }
        w.WriteEndArray();
        w.WriteEndObject();
    }

    public static void WriteFile(World world, string path)
    {
        // AtomicFile.Write supplies the stream and Write fills it through the callback.
        AtomicFile.Write(path, stream => Write(world, stream));
    }

    private static void WriteObject(Utf8JsonWriter w, GameObject go)
    {
        w.WriteStartObject();
        w.WriteString("name", go.Name);
        w.WriteBoolean("active", go.ActiveInHierarchy);
        WriteVector(w, "position", go.Transform.Position);
        w.WriteNumber("layer", go.Layer);
        w.WriteString("tag", go.Tag);
        w.WriteStartArray("components");
        foreach (var c in go.Components) WriteComponent(w, c);
        w.WriteEndArray();
        // Children are left out when there are none, while components are written even as an empty
        // array, so a reader must take a missing "children" as empty.
        if (go.Transform.ChildCount > 0)
        {
            w.WriteStartArray("children");
            foreach (var child in go.Transform.Children) WriteObject(w, child.GameObject);
            w.WriteEndArray();
        }
        w.WriteEndObject();
    }

    private static void WriteComponent(Utf8JsonWriter w, Component c)
    {
        w.WriteStartObject();
        w.WriteString("type", c.GetType().Name);
        w.WriteBoolean("enabled", c.Enabled);
        // Reading the runtime type brings in public fields inherited from base classes; properties
        // and non-public fields do not appear.
        foreach (var field in c.GetType().GetFields(BindingFlags.Instance | BindingFlags.Public))
            WriteSimple(w, field.Name, field.GetValue(c), inRecord: false);
        w.WriteEndObject();
    }

    private static void WriteSimple(Utf8JsonWriter w, string name, object? value, bool inRecord)
    {
        // The check comes before the name, since a property name with no value after it is invalid
        // JSON. A null field is therefore absent, not written as null.
        if (!Writable(value, inRecord)) return;
        w.WritePropertyName(name);
        WriteValue(w, value!);
    }

    // A component's lists are written when they hold records; a record's when they hold simple values.
    private static bool Writable(object? value, bool inRecord) => value switch
    {
        null => false,
        System.Collections.IList list => inRecord ? IsSimpleType(ElementType(list.GetType())) : IsPlainData(ElementType(list.GetType())),
        _ => IsSimpleType(value.GetType()),
    };

    private static void WriteValue(Utf8JsonWriter w, object value)
    {
        // Expects a value that passed Writable or IsSimpleType. Enums are written by name, and
        // floats widen to double before rounding, so 0.1f comes out as 0.1 and not 0.10000000149.
        switch (value)
        {
            case bool b: w.WriteBooleanValue(b); break;
            case string s: w.WriteStringValue(s); break;
            case Enum e: w.WriteStringValue(e.ToString()); break;
            case float f: WriteFinite(w, null, f); break;
            case double d: WriteFinite(w, null, d); break;
            case Vector3 v: WriteVector(w, null, v); break;
            case Vector2 v2:
                w.WriteStartArray();
                WriteFinite(w, null, v2.X);
                WriteFinite(w, null, v2.Y);
                w.WriteEndArray();
                break;
            case System.Collections.IList list:
                w.WriteStartArray();
                foreach (var item in list) WriteItem(w, item);
                w.WriteEndArray();
                break;
            // What remains are the integer types, from byte to ulong, and decimal holds them all
            // exactly.
            default: w.WriteNumberValue(Convert.ToDecimal(value, System.Globalization.CultureInfo.InvariantCulture)); break;
        }
    }

    // A list element: a simple value as it is, a record as an object of its fields.
    private static void WriteItem(Utf8JsonWriter w, object? item)
    {
        // A null element is written rather than skipped, so the others keep their index.
        if (item is null) w.WriteNullValue();
        else if (IsSimpleType(item.GetType())) WriteValue(w, item);
        else
        {
            w.WriteStartObject();
            foreach (var field in item.GetType().GetFields(BindingFlags.Instance | BindingFlags.Public))
                WriteSimple(w, field.Name, field.GetValue(item), inRecord: true);
            w.WriteEndObject();
        }
    }

    /// <summary>
    /// int[] and List&lt;int&gt; both give int. A list that is neither an array nor generic gives
    /// object, which counts as neither simple nor plain data, so that list is skipped.
    /// </summary>
    private static Type ElementType(Type list) =>
        list.IsArray ? list.GetElementType()! : list.IsGenericType ? list.GetGenericArguments()[0] : typeof(object);

    /// <summary>
    /// char, nint and nuint are primitives too, but Convert.ToDecimal throws on them, so WriteValue
    /// could not write them.
    /// </summary>
    private static bool IsSimpleType(Type t) =>
        (t.IsPrimitive && t != typeof(char) && t != typeof(nint) && t != typeof(nuint)) || t.IsEnum || t == typeof(string) || t == typeof(Vector3) || t == typeof(Vector2);

    // A class of public fields only, each simple or a list of simple values: no engine object, no asset.
    private static bool IsPlainData(Type t) =>
        t.IsClass && t != typeof(string) && !typeof(Component).IsAssignableFrom(t) && !typeof(GameObject).IsAssignableFrom(t)
        && t.GetProperties(BindingFlags.Instance | BindingFlags.Public).Length == 0
        && t.GetFields(BindingFlags.Instance | BindingFlags.Public) is { Length: > 0 } fields
        && fields.All(f => IsSimpleType(f.FieldType) || (typeof(System.Collections.IList).IsAssignableFrom(f.FieldType) && IsSimpleType(ElementType(f.FieldType))));

    private static void WriteVector(Utf8JsonWriter w, string? name, Vector3 v)
    {
        // A null name means that the array is itself an element or that its property name is
        // already written; writing the name again would make the writer throw.
        if (name is null) w.WriteStartArray();
        else w.WriteStartArray(name);
        WriteFinite(w, null, v.X);
        WriteFinite(w, null, v.Y);
        WriteFinite(w, null, v.Z);
        w.WriteEndArray();
    }

    // JSON has no NaN or infinity: those are written as null.
    private static void WriteFinite(Utf8JsonWriter w, string? name, double value)
    {
        if (name is not null) w.WritePropertyName(name);
        // The finite test must come first, because WriteNumberValue throws on NaN and infinity.
        // Five decimals are kept: 1.23456789 becomes 1.23457, and 0.000004 becomes 0.
        if (double.IsFinite(value)) w.WriteNumberValue(Math.Round(value, 5));
        else w.WriteNullValue();
    }
}
