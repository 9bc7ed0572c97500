/*
 * Builds a complete asset from JSON text in one pass, turning malformed JSON, missing names and
 * unknown references into a FormatException that names the place. FromJson parses the document and
 * reads each map, then the control schemes. ReadMap reads a map's actions before its bindings,
 * checks the composites, then hands each action the bindings that name it. The small helpers at
 * the end decide what a missing or wrongly typed property means: an error, a fallback or an empty
 * list. They look properties up on JSON objects, so each reader calls RequiredString first, which
 * rejects any other kind of element.
 */
using System.Text.Json;

namespace Fireworks.Engine.Input;

public sealed partial class InputActionAsset
{
    private static readonly string[] VectorCompositeParts = ["up", "down", "left", "right"];

    /// <summary>
    /// Loads an asset from its JSON text: "name", "maps" (each with "name", "id", "actions", "bindings")
    /// and "controlSchemes". Anything malformed (bad JSON, a missing name, a binding of an unknown action,
    /// an unknown control path or composite) is a <see cref="FormatException"/> that says where.
    /// </summary>
    public static InputActionAsset FromJson(string json)
    {
        JsonDocument document;
        try
        {
            document = JsonDocument.Parse(json, new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true });
        }
        catch (JsonException e)
        {
            throw new FormatException($"The input actions are not valid JSON: {e.Message}", e);
        }
        // JSON elements are readable only until the document is disposed, so every query below
        // ends in ToArray and finishes its reading inside this block.
        using (document)
        {
            var root = document.RootElement;
            var name = RequiredString(root, "name", "the input actions");
            var maps = Elements(root, "maps").Select((m, i) => ReadMap(m, i, name)).ToArray();
            // FindActionMap ignores case, so "Player" and "player" count as the same map here;
            // otherwise the second could not be found by name.
            var duplicate = maps.GroupBy(m => m.Name, StringComparer.OrdinalIgnoreCase).FirstOrDefault(g => g.Count() > 1);
            if (duplicate is not null) throw new FormatException($"'{name}' declares the map '{duplicate.Key}' twice.");
            var schemes = Elements(root, "controlSchemes").Select(ReadScheme).ToArray();
            return new InputActionAsset(name, maps, schemes);
        }
    }

    private static InputActionMap ReadMap(JsonElement map, int index, string assetName)
    {
        var name = RequiredString(map, "name", $"map {index} of '{assetName}'");
        var where = $"map '{name}'";
        var actions = Elements(map, "actions").Select((a, i) => ReadAction(a, i, where)).ToArray();
        var duplicate = actions.GroupBy(a => a.Name, StringComparer.OrdinalIgnoreCase).FirstOrDefault(g => g.Count() > 1);
        if (duplicate is not null) throw new FormatException($"The {where} declares the action '{duplicate.Key}' twice.");

        // One array in declaration order serves the map, and the actions get the same InputBinding
        // objects, so an override applied through an action also shows in the map's list.
        var bindings = Elements(map, "bindings").Select((b, i) => ReadBinding(b, i, where)).ToArray();
        CheckComposites(bindings, where);
        // Filtering keeps the declaration order, so after the composite check each composite is
        // still directly followed by its parts in its action's list. GetBindingDisplayString works
        // by index in that list.
        foreach (var action in actions)
            action.SetBindings(bindings.Where(b => b.Action.Equals(action.Name, StringComparison.OrdinalIgnoreCase)).ToArray());
        // A binding whose action name matches nothing was skipped by the loop above without an
        // error, so it has to be looked for separately.
        var orphan = bindings.FirstOrDefault(b => !actions.Any(a => a.Name.Equals(b.Action, StringComparison.OrdinalIgnoreCase)));
        if (orphan is not null) throw new FormatException($"A binding of the {where} ('{orphan.Path}') names the unknown action '{orphan.Action}'.");
        return new InputActionMap(name, ReadId(map, where), actions, bindings);
    }

    private static InputAction ReadAction(JsonElement action, int index, string map)
    {
        var name = RequiredString(action, "name", $"action {index} of the {map}");
        var where = $"action '{name}' of the {map}";
        var typeText = OptionalString(action, "type", "Value");
        if (!Enum.TryParse<InputActionType>(typeText, ignoreCase: true, out var type))
            throw new FormatException($"The {where} has the unknown type '{typeText}'.");
        // Only the JSON literal true switches this on; the string "true" or the number 1 reads as
        // false. When set, InputAction.Enable does not make a button that is already held wait for
        // its release.
        bool initialStateCheck = action.TryGetProperty("initialStateCheck", out var check) && check.ValueKind == JsonValueKind.True;
        return new InputAction(name, type, ReadId(action, where), OptionalString(action, "expectedControlType", ""), initialStateCheck)
        {
            Processors = OptionalString(action, "processors", ""),
            Interactions = OptionalString(action, "interactions", ""),
        };
    }

    private static InputBinding ReadBinding(JsonElement binding, int index, string map)
    {
        var where = $"binding {index} of the {map}";
        var path = RequiredString(binding, "path", where);
        bool composite = binding.TryGetProperty("isComposite", out var c) && c.ValueKind == JsonValueKind.True;
        ControlPath? control = null;
        // A composite's path names its kind, not a control, so it is never parsed as one and its
        // Control stays null.
        if (composite)
        {
            if (!path.Equals("2DVector", StringComparison.OrdinalIgnoreCase) && !path.Equals("Dpad", StringComparison.OrdinalIgnoreCase))
                throw new FormatException($"The {where} is a composite of the unknown kind '{path}'.");
        }
        else
        {
            try
            {
                control = ControlPath.Parse(path);
            }
            catch (FormatException e)
            {
                // Wrapped to add the binding's index and map, which the path parser is not given.
                throw new FormatException($"The {where}: {e.Message}", e);
            }
        }
        // Control and DeclaredControl start out as the same object; an override replaces only
        // Control, and removing it copies DeclaredControl back.
        return new InputBinding
        {
            Name = OptionalString(binding, "name", ""),
            Id = ReadId(binding, where),
            Path = path,
            Interactions = OptionalString(binding, "interactions", ""),
            Processors = OptionalString(binding, "processors", ""),
            Groups = OptionalString(binding, "groups", ""),
            Action = RequiredString(binding, "action", where),
            IsComposite = composite,
            IsPartOfComposite = binding.TryGetProperty("isPartOfComposite", out var p) && p.ValueKind == JsonValueKind.True,
            Control = control,
            DeclaredControl = control,
        };
    }

    // Parts follow their composite, belong to the same action and name one of its directions.
    private static void CheckComposites(InputBinding[] bindings, string map)
    {
        // The composite that parts may currently attach to. Any binding that is not a part
        // replaces or clears it: in the order 2DVector, up, &lt;Keyboard&gt;/e, left, the plain
        // key clears it and "left" is rejected.
        InputBinding? composite = null;
        foreach (var b in bindings)
        {
            if (!b.IsPartOfComposite)
            {
                composite = b.IsComposite ? b : null;
                continue;
            }
            if (composite is null || composite.Action != b.Action)
                throw new FormatException($"The composite part '{b.Name}' ('{b.Path}') of the {map} does not follow a composite of its action.");
            if (!VectorCompositeParts.Contains(b.Name, StringComparer.OrdinalIgnoreCase))
                throw new FormatException($"The composite '{composite.Name}' of the {map} has the unknown part '{b.Name}'.");
        }
    }

    private static InputControlScheme ReadScheme(JsonElement scheme)
    {
        var name = RequiredString(scheme, "name", "a control scheme");
        // A device is either an object with a "devicePath" or a plain string; an object without
        // that property gives an empty entry.
        var devices = Elements(scheme, "devices")
            .Select(d => d.ValueKind == JsonValueKind.Object ? OptionalString(d, "devicePath", "") : d.GetString() ?? "")
            .ToArray();
        // Without a "bindingGroup" the scheme's own name serves as the group.
        return new InputControlScheme(name, OptionalString(scheme, "bindingGroup", name), devices);
    }

    /// <summary>
    /// A missing property, or one that is not an array, counts as an empty list, so an asset with
    /// no "maps" loads with none.
    /// </summary>
    private static JsonElement[] Elements(JsonElement parent, string property) =>
        parent.TryGetProperty(property, out var list) && list.ValueKind == JsonValueKind.Array ? list.EnumerateArray().ToArray() : [];

    /// <summary>
    /// An empty string counts as missing. The where text completes the message, as in: Missing
    /// "name" in map 0 of 'Game'.
    /// </summary>
    private static string RequiredString(JsonElement element, string property, string where)
    {
        if (element.ValueKind == JsonValueKind.Object && element.TryGetProperty(property, out var value) &&
            value.ValueKind == JsonValueKind.String && value.GetString() is { Length: > 0 } text)
            return text;
        throw new FormatException($"Missing \"{property}\" in {where}.");
    }

    /// <summary>
    /// The fallback covers a missing or non-string value; an empty string that is present is
    /// returned as it is.
    /// </summary>
    private static string OptionalString(JsonElement element, string property, string fallback) =>
        element.TryGetProperty(property, out var value) && value.ValueKind == JsonValueKind.String ? value.GetString()! : fallback;

    /// <summary>
    /// Without an id a fresh one is made, so it differs on every load and cannot be stored for a
    /// later lookup. Text that is present but malformed is an error.
    /// </summary>
    private static Guid ReadId(JsonElement element, string where)
    {
        var text = OptionalString(element, "id", "");
        if (text.Length == 0) return Guid.NewGuid();
        return Guid.TryParse(text, out var id) ? id : throw new FormatException($"The {where} has the malformed id '{text}'.");
    }
}
