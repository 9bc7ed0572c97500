/*
 * Builds one fixed table of control objects when the catalog is first used, and turns binding text
 * into controls from that table. ControlPath.Parse splits the text at its first slash, then either
 * looks up one control by device and name through Find, or gathers the controls that share a usage
 * from All. Paths hold the catalog's own instances rather than copies. The order of the table
 * matters, because code that walks it or a path's controls can favour the earlier entry.
 */
using Fireworks.Engine.Core;

namespace Fireworks.Engine.Input;

/// <summary>Every control of the keyboard, the mouse and the gamepad, by device and control name.</summary>
public static class ControlCatalog
{
    /// <summary>
    /// Usages are roles that a path can name in braces instead of a control. Submit is given to
    /// enter and the south button, Cancel to escape and the east button.
    /// </summary>
    public const string Submit = "Submit";
    public const string Cancel = "Cancel";

    /// <summary>
    /// Must stay above ByName and Buttons: static initialisers run in textual order, and those two
    /// read this array.
    /// </summary>
    private static readonly InputControl[] Ordered = Build();
    /// <summary>
    /// Keys are lower case so that Find can ignore case. Two controls of one device whose names
    /// differ only in case would make ToDictionary throw, and the whole class would fail to
    /// initialise.
    /// </summary>
    private static readonly Dictionary<(InputDeviceKind, string), InputControl> ByName = Ordered.ToDictionary(c => (c.Device, c.Name.ToLowerInvariant()));

    public static IEnumerable<InputControl> All => Ordered;

    /// <summary>
    /// The controls a player presses and lets go (keys, mouse buttons, pad buttons and triggers), the keys that
    /// either of a pair answers ("shift") before their sides ("leftShift").
    /// </summary>
    public static IReadOnlyList<InputControl> Buttons { get; } =
        [.. Ordered.Where(c => c is KeyControl or MouseButtonControl or GamepadButtonControl or TriggerControl)];

    /// <summary>
    /// Gives null for an unknown name. A name may itself contain a slash, as in "dpad/up".
    /// </summary>
    public static InputControl? Find(InputDeviceKind device, string name) =>
        ByName.GetValueOrDefault((device, name.ToLowerInvariant()));

    private static InputControl[] Build()
    {
        // Keyboard comes first, then mouse, then gamepad. Buttons keeps this order, and
        // ControlCapture takes the first control in it that is newly pressed.
        var list = new List<InputControl>();
        list.AddRange(KeyboardControls());
        list.Add(new MouseButtonControl("leftButton", "Left Button", MouseButton.Left));
        list.Add(new MouseButtonControl("rightButton", "Right Button", MouseButton.Right));
        list.Add(new MouseButtonControl("middleButton", "Middle Button", MouseButton.Middle));
        // These three report motion or place rather than a press, so Buttons leaves them out and
        // no rebinding can take them.
        list.Add(new MouseVectorControl("delta", "Delta", MouseVector.Delta));
        list.Add(new MouseVectorControl("position", "Position", MouseVector.Position));
        list.Add(new MouseVectorControl("scroll", "Scroll", MouseVector.Scroll));
        list.AddRange(GamepadControls());
        return [.. list];
    }

    private static IEnumerable<InputControl> KeyboardControls()
    {
        // Each loop relies on its run of Key members being consecutive and in order. The
        // lower-case name serves lookup and the other is for display: "a" and "A".
        for (var k = Key.A; k <= Key.Z; k++)
            yield return Single(k.ToString().ToLowerInvariant(), k.ToString(), k);
        for (var k = Key.Digit0; k <= Key.Digit9; k++)
        {
            // The distance from Digit0 is the digit itself, so Digit7 is named "7" and a path
            // reads "<Keyboard>/7" rather than "digit7".
            var digit = (k - Key.Digit0).ToString();
            yield return Single(digit, digit, k);
        }
        for (var k = Key.F1; k <= Key.F12; k++)
            yield return Single(k.ToString().ToLowerInvariant(), k.ToString(), k);
        // Numpad3 gets the name "numpad3" and the label "Num 3", which keeps it apart from the
        // digit row's "3".
        for (var k = Key.Numpad0; k <= Key.Numpad9; k++)
            yield return Single($"numpad{k - Key.Numpad0}", $"Num {k - Key.Numpad0}", k);

        // Enter and escape are built directly because Single passes no usage. The numpad's enter
        // comes from the table below and so does not answer to Submit.
        yield return new KeyControl("enter", "Enter", [Key.Enter], Submit);
        yield return new KeyControl("escape", "Esc", [Key.Escape], Cancel);
        // The pairs come before their sides in the table below. When left Shift goes down during a
        // rebinding, "shift" is met first and taken, and "leftShift" is only hidden.
        yield return new KeyControl("shift", "Shift", [Key.LeftShift, Key.RightShift]);
        yield return new KeyControl("ctrl", "Ctrl", [Key.LeftCtrl, Key.RightCtrl]);
        yield return new KeyControl("alt", "Alt", [Key.LeftAlt, Key.RightAlt]);
        yield return new AnyKeyControl();
        (string Name, string Display, Key Key)[] named =
        [
            ("space", "Space", Key.Space), ("tab", "Tab", Key.Tab), ("backspace", "Backspace", Key.Backspace),
            ("delete", "Delete", Key.Delete), ("insert", "Insert", Key.Insert), ("home", "Home", Key.Home),
            ("end", "End", Key.End), ("pageUp", "Page Up", Key.PageUp), ("pageDown", "Page Down", Key.PageDown),
            ("leftShift", "Left Shift", Key.LeftShift), ("rightShift", "Right Shift", Key.RightShift),
            ("leftCtrl", "Left Ctrl", Key.LeftCtrl), ("rightCtrl", "Right Ctrl", Key.RightCtrl),
            ("leftAlt", "Left Alt", Key.LeftAlt), ("rightAlt", "Right Alt", Key.RightAlt),
            ("upArrow", "Up Arrow", Key.UpArrow), ("downArrow", "Down Arrow", Key.DownArrow),
            ("leftArrow", "Left Arrow", Key.LeftArrow), ("rightArrow", "Right Arrow", Key.RightArrow),
            ("numpadEnter", "Num Enter", Key.NumpadEnter), ("minus", "-", Key.Minus), ("equals", "=", Key.Equals),
            ("comma", ",", Key.Comma), ("period", ".", Key.Period), ("slash", "/", Key.Slash),
            ("semicolon", ";", Key.Semicolon), ("quote", "'", Key.Quote), ("leftBracket", "[", Key.LeftBracket),
            ("rightBracket", "]", Key.RightBracket), ("backslash", "\\", Key.Backslash), ("backquote", "`", Key.Backquote),
        ];
        foreach (var (name, display, key) in named) yield return Single(name, display, key);
    }

    /// <summary>
    /// One key and no usage, for the controls that need nothing more.
    /// </summary>
    private static KeyControl Single(string name, string display, Key key) => new(name, display, [key]);

    private static IEnumerable<InputControl> GamepadControls()
    {
        // Names follow the button's position, while the second argument is the short label shown
        // to a player.
        yield return new GamepadButtonControl("buttonSouth", "A", GamepadButton.South, Submit);
        yield return new GamepadButtonControl("buttonEast", "B", GamepadButton.East, Cancel);
        yield return new GamepadButtonControl("buttonWest", "X", GamepadButton.West);
        yield return new GamepadButtonControl("buttonNorth", "Y", GamepadButton.North);
        yield return new GamepadButtonControl("leftShoulder", "LB", GamepadButton.LeftShoulder);
        yield return new GamepadButtonControl("rightShoulder", "RB", GamepadButton.RightShoulder);
        yield return new GamepadButtonControl("leftStickPress", "LS", GamepadButton.LeftStickPress);
        yield return new GamepadButtonControl("rightStickPress", "RS", GamepadButton.RightStickPress);
        yield return new GamepadButtonControl("start", "Start", GamepadButton.Start);
        yield return new GamepadButtonControl("select", "Select", GamepadButton.Select);
        // The slash is part of the name. Parse cuts only at the first slash, so
        // "<Gamepad>/dpad/up" looks up "dpad/up".
        yield return new GamepadButtonControl("dpad/up", "D-Pad Up", GamepadButton.DpadUp);
        yield return new GamepadButtonControl("dpad/down", "D-Pad Down", GamepadButton.DpadDown);
        yield return new GamepadButtonControl("dpad/left", "D-Pad Left", GamepadButton.DpadLeft);
        yield return new GamepadButtonControl("dpad/right", "D-Pad Right", GamepadButton.DpadRight);
        // Triggers have a class of their own because they report travel from 0 to 1, yet Buttons
        // counts them as pressable.
        yield return new TriggerControl("leftTrigger", "LT", left: true);
        yield return new TriggerControl("rightTrigger", "RT", left: false);
        // Each stick gives five controls: the stick itself and four directions that share its
        // instance. None of them is in Buttons.
        foreach (var (side, left) in new[] { ("left", true), ("right", false) })
        {
            var display = left ? "Left Stick" : "Right Stick";
            var stick = new StickControl($"{side}Stick", display, left);
            yield return stick;
            // Stick y points up, so up is +Y here, unlike pointer positions, where y grows
            // downwards.
            yield return new StickDirectionControl($"{side}Stick/up", $"{display} Up", stick, Vector2.UnitY);
            yield return new StickDirectionControl($"{side}Stick/down", $"{display} Down", stick, -Vector2.UnitY);
            yield return new StickDirectionControl($"{side}Stick/left", $"{display} Left", stick, -Vector2.UnitX);
            yield return new StickDirectionControl($"{side}Stick/right", $"{display} Right", stick, Vector2.UnitX);
        }
    }
}

/// <summary>
/// A control path as bindings write it: "&lt;Device&gt;/control[/part]", or a usage on any device
/// ("*/{Submit}") or on one device ("&lt;Gamepad&gt;/{Cancel}").
/// </summary>
public sealed class ControlPath
{
    /// <summary>
    /// Private so that every path comes from Parse, which refuses an empty match. Controls
    /// therefore has at least one entry, and DisplayName relies on that.
    /// </summary>
    private ControlPath(string text, IReadOnlyList<InputControl> controls, string? usage)
    {
        Text = text;
        Controls = controls;
        Usage = usage;
    }

    public string Text { get; }
    public IReadOnlyList<InputControl> Controls { get; }

    /// <summary>The usage the path names, or null for a path to one control.</summary>
    public string? Usage { get; }

    public string DisplayName => Usage ?? Controls[0].DisplayName;

    /// <summary>Resolves a path; an unknown device, control or usage is a <see cref="FormatException"/>.</summary>
    public static ControlPath Parse(string text)
    {
        int slash = text.IndexOf('/', StringComparison.Ordinal);
        // A result of -1 means no slash and 0 means no device before it; a slash at the very end
        // leaves no control. All three are refused.
        if (slash <= 0 || slash == text.Length - 1) throw new FormatException($"{Echo.Quote(text)} is not a control path.");
        var devicePart = text[..slash];
        var controlPart = text[(slash + 1)..];
        // Null stands for any device, which only a usage may have.
        InputDeviceKind? device = devicePart == "*" ? null : ParseDevice(devicePart, text);

        if (controlPart.StartsWith('{') && controlPart.EndsWith('}'))
        {
            var usage = controlPart[1..^1];
            var matching = ControlCatalog.All
                .Where(c => (device is null || c.Device == device) && c.Usages.Contains(usage, StringComparer.OrdinalIgnoreCase))
                .ToArray();
            if (matching.Length == 0) throw new FormatException($"No control has the usage {Echo.Quote(usage)} in {Echo.Quote(text)}.");
            return new ControlPath(text, matching, matching[0].Usages.First(u => u.Equals(usage, StringComparison.OrdinalIgnoreCase)));
        }
        if (device is null) throw new FormatException($"{Echo.Quote(text)} needs a device or a usage.");
        var control = ControlCatalog.Find(device.Value, controlPart)
            ?? throw new FormatException($"The {device} has no control {Echo.Quote(controlPart)}.");
        return new ControlPath(text, [control], null);
    }

    private static InputDeviceKind ParseDevice(string part, string text)
    {
        // The length test refuses "<>", which has nothing between its brackets. Case is ignored,
        // so "<keyboard>" works; text is needed just for the error message.
        if (part.Length > 2 && part[0] == '<' && part[^1] == '>' &&
            Enum.TryParse<InputDeviceKind>(part[1..^1], ignoreCase: true, out var kind))
            return kind;
        throw new FormatException($"Unknown device {Echo.Quote(part)} in {Echo.Quote(text)}.");
    }

    public override string ToString() => Text;
}
