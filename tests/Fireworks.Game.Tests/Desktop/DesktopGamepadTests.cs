using Fireworks.App.Desktop;
using Fireworks.Engine.Core;
using Fireworks.Engine.Input;
using Fireworks.Engine.Storage;
using Fireworks.Game.Tests.Input;

namespace Fireworks.Game.Tests.Desktop;

public class DesktopGamepadTests
{
    /// <summary>Joystick slots as the window library reports them: an unmapped joystick reads zero everywhere.</summary>
    private sealed class Slots : IJoystickSlots
    {
        /// <summary>
        /// A key in Axes is what makes a slot present; Plug fills Axes and Down together.
        /// </summary>
        public readonly Dictionary<int, Dictionary<JoystickAxis, float>> Axes = [];
        public readonly Dictionary<int, HashSet<GamepadButton>> Down = [];

        public void Plug(int slot, bool mapped)
        {
            // Triggers rest at -1. An unmapped joystick gets an empty table, so its triggers read
            // 0, which looks like half travel.
            Axes[slot] = mapped ? new() { [JoystickAxis.LeftTrigger] = -1f, [JoystickAxis.RightTrigger] = -1f } : [];
            Down[slot] = [];
        }

        public int Count => 4;
        public bool Present(int slot) => Axes.ContainsKey(slot);
        public string Name(int slot) => $"pad {slot}";
        /// <summary>
        /// A missing slot and a missing axis both read 0.
        /// </summary>
        public float Axis(int slot, JoystickAxis axis) => Axes.GetValueOrDefault(slot)?.GetValueOrDefault(axis) ?? 0f;
        public bool Button(int slot, GamepadButton button) => Down.GetValueOrDefault(slot)?.Contains(button) ?? false;
    }

    private sealed class PadSource(DesktopGamepad pad) : IDeviceSource
    {
        public void Read(DeviceState devices, InputSystem input) => pad.Read(devices.Gamepad);
    }

    private static List<string> Run(DispatcherFixture f, int frames)
    {
        var events = new List<string>();
        for (int i = 0; i < frames; i++) events.AddRange(f.Step());
        return events;
    }

    [Fact]
    public void A_joystick_the_library_does_not_map_presses_nothing_and_a_mapped_pad_in_another_slot_is_the_gamepad()
    {
        using var f = new DispatcherFixture();
        var slots = new Slots();
        slots.Plug(0, mapped: false);
        f.Input.Source = new PadSource(new DesktopGamepad(slots));

        // Thirty frames of zero axes must not count as a half-pulled trigger.
        Assert.Empty(Run(f, 30));
        Assert.False(f.Input.Devices.Gamepad.Connected);
        Assert.Equal(0f, f.Controls.throwHeld);

        slots.Plug(1, mapped: true);
        Assert.Empty(Run(f, 30));
        Assert.Equal((true, "pad 1"), (f.Input.Devices.Gamepad.Connected, f.Input.Devices.Gamepad.Name));

        slots.Axes[1][JoystickAxis.RightTrigger] = 1f;
        Assert.Contains("fire1Button", Run(f, 2));
    }

    [Fact]
    public void A_trigger_that_shows_half_travel_from_the_start_reads_released_until_it_moves()
    {
        var slots = new Slots();
        slots.Plug(0, mapped: true);
        // Replaces the resting -1 set by Plug before the pad is first read.
        slots.Axes[0][JoystickAxis.LeftTrigger] = 0f;
        var pad = new DesktopGamepad(slots);
        var state = new GamepadState();
        var seen = new List<float>();
        foreach (float axis in new[] { 0f, 0f, 0.02f, -1f, 0f, 1f })
        {
            slots.Axes[0][JoystickAxis.LeftTrigger] = axis;
            pad.Read(state);
            seen.Add(state.LeftTrigger);
        }
        // Once the trigger has moved, travel is (axis + 1) / 2, so 0 gives 0.5 and 1 gives 1. The
        // first two zeros and the small step to 0.02 still read released; after the move to -1 the
        // same 0 counts as half travel.
        Assert.Equal([0f, 0f, 0f, 0f, 0.5f, 1f], seen);
    }

    [Fact]
    public void The_mapping_file_in_the_data_folder_reaches_the_library_and_a_refusal_is_one_warning()
    {
        var data = new AppDataFolder(Directory.CreateTempSubdirectory("fw-pads-").FullName);
        var log = new Log();
        var given = new List<string>();
        GamepadMappings.Load(data, text => { given.Add(text); return 1; }, log);
        // Without a mapping file the library is not called at all.
        Assert.Empty(given);

        const string line = "03000000de280000ff11000001000000,Wheel Pad,a:b0,b:b1,leftx:a0,lefty:a1,platform:Linux,";
        File.WriteAllText(data.PathOf(GamepadMappings.FileName), line + "\n");
        GamepadMappings.Load(data, text => { given.Add(text); return 1; }, log);
        // Returning 0 says that no mapping was taken, which must log the one warning.
        GamepadMappings.Load(data, text => 0, log);

        Assert.Equal([line + "\n"], given);
        Assert.Single(log.Lines, l => l.Contains("took no mapping"));
    }

    [Fact]
    public void The_library_is_handed_each_pad_once_as_its_last_line_says_and_only_this_platforms_lines()
    {
        const string text = """
            # a comment
            0300aaaa,Old Pad,a:b0,platform:Linux,
            0300bbbb,Win Pad,a:b0,platform:Windows,
            0300cccc,Any Pad,a:b1,
            0300AAAA,New Pad,a:b2,platform:Linux,
            not a mapping
            """;

        Assert.Equal("0300AAAA,New Pad,a:b2,platform:Linux,\n0300cccc,Any Pad,a:b1,\n", GamepadMappings.Mappings(text, "Linux"));
        var many = string.Concat(Enumerable.Range(0, GamepadMappings.MaxMappings + 50).Select(i => $"{i:x8},Pad,a:b0,\n"));
        Assert.Equal(GamepadMappings.MaxMappings, GamepadMappings.Mappings(many, "Linux").Count(c => c == '\n'));
    }

    [Theory]
    [InlineData("/dev/zero")]
    [InlineData("/dev/urandom")]
    [InlineData("sparse")]
    public void A_mapping_file_that_is_a_device_or_past_the_cap_is_one_warning_and_nothing_reaches_the_library(string what)
    {
        var data = new AppDataFolder(Directory.CreateTempSubdirectory("fw-pads-").FullName);
        var path = data.PathOf(GamepadMappings.FileName);
        if (what == "sparse")
        {
            using var file = File.Create(path);
            file.SetLength(3L << 30);
        }
        else File.CreateSymbolicLink(path, what);
        var log = new Log();
        var given = new List<string>();

        GamepadMappings.Load(data, text => { given.Add(text); return 1; }, log);

        Assert.Empty(given);
        Assert.Single(log.Lines, l => l.Contains("cannot read", StringComparison.Ordinal));
    }
}
