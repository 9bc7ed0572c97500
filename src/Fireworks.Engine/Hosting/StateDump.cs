using System.Numerics;
using System.Reflection;
using System.Text.Json;
using Fireworks.Engine.Core;

namespace Fireworks.Engine.Hosting;

/// <summary>
/// Writes the active and lasting scenes as JSON: every object (name, active, position, layer, tag, children)
/// with its components' public fields of simple types. Tests and scripts read it.
/// </summary>
public static class StateDump
{
    public static void Write(World world, Stream stream)
    {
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
            foreach (var root in scene.Roots) WriteObject(w, root);
            w.WriteEndArray();
            w.WriteEndObject();
        }
        w.WriteEndArray();
        w.WriteEndObject();
    }

    public static void WriteFile(World world, string path)
    {
        var full = Path.GetFullPath(path);
        Directory.CreateDirectory(Path.GetDirectoryName(full)!);
        using var file = File.Create(full);
        Write(world, file);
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
        foreach (var field in c.GetType().GetFields(BindingFlags.Instance | BindingFlags.Public))
            WriteSimple(w, field.Name, field.GetValue(c));
        w.WriteEndObject();
    }

    private static void WriteSimple(Utf8JsonWriter w, string name, object? value)
    {
        switch (value)
        {
            case bool b: w.WriteBoolean(name, b); break;
            case string s: w.WriteString(name, s); break;
            case Enum e: w.WriteString(name, e.ToString()); break;
            case float f: WriteFinite(w, name, f); break;
            case double d: WriteFinite(w, name, d); break;
            case int or long or short or byte or uint or ulong or ushort or sbyte:
                w.WriteNumber(name, Convert.ToDecimal(value)); break;
            case Vector3 v: WriteVector(w, name, v); break;
            case Vector2 v2:
                w.WriteStartArray(name);
                WriteFinite(w, null, v2.X);
                WriteFinite(w, null, v2.Y);
                w.WriteEndArray();
                break;
        }
    }

    private static void WriteVector(Utf8JsonWriter w, string name, Vector3 v)
    {
        w.WriteStartArray(name);
        WriteFinite(w, null, v.X);
        WriteFinite(w, null, v.Y);
        WriteFinite(w, null, v.Z);
        w.WriteEndArray();
    }

    // JSON has no NaN or infinity: those are written as null.
    private static void WriteFinite(Utf8JsonWriter w, string? name, double value)
    {
        if (name is not null) w.WritePropertyName(name);
        if (double.IsFinite(value)) w.WriteNumberValue(Math.Round(value, 5));
        else w.WriteNullValue();
    }
}
