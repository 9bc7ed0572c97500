using Fireworks.Engine.Rendering;
using Fireworks.Game.Menus;
using Fireworks.Game.Progress;

namespace Fireworks.Game.Settings;

/// <summary>The settings screen's tabs, left to right.</summary>
public enum SettingsTab { General, Picture, Sound, Controls }

/// <summary>What a row shows on the right of its caption; a readout is a text the player reads and cannot change.</summary>
public enum SettingControl { Toggle, Slider, Dropdown, KeyCap, Readout }

/// <summary>Where a setting's value is kept between launches.</summary>
public enum SettingHome
{
    /// <summary>A member of the save record (<see cref="ThePlayerStats"/>).</summary>
    SaveRecord,

    /// <summary>The display's own choices, kept in <see cref="DisplayPreferences.FileName"/>.</summary>
    DisplayFile,

    /// <summary>By its key in <see cref="SettingsFile.FileName"/>, for settings the save record has no member for.</summary>
    SettingsFile,

    /// <summary>Nothing to keep: a key cap naming a binding.</summary>
    None,
}

/// <summary>What a setting's getter and setter reach.</summary>
public sealed record SettingTarget(ThePlayerStats Stats, DisplaySettings Display, SettingsFile File)
{
    /// <summary>The target of the world the stats live in.</summary>
    public static SettingTarget Of(ThePlayerStats stats) =>
        new(stats, stats.World.System<RenderWorld>().Display, stats.World.System<SettingsFile>());
}

/// <summary>
/// One row of the settings screen. Every value is a number: a toggle is 0 or 1, a dropdown the index of its
/// entry, a slider its value; <see cref="Clamp"/> brings any number into the setting's range.
/// </summary>
public sealed record SettingRow
{
    /// <summary>The setting's name where it is kept by key, and in messages.</summary>
    public required string Key { get; init; }

    public required Func<AllText, string> Caption { get; init; }

    public required SettingControl Control { get; init; }

    public required SettingsTab Tab { get; init; }

    /// <summary>0 the left column of its tab, 1 the right; rows stand in table order within their column.</summary>
    public int Column { get; init; }

    public float Min { get; init; }

    public float Max { get; init; } = 1f;

    /// <summary>One key press on a slider.</summary>
    public float Step { get; init; } = 1f;

    /// <summary>A slider of whole numbers; toggles and dropdowns always are.</summary>
    public bool WholeSlider { get; init; }

    /// <summary>A slider whose values are <see cref="Min"/> plus whole steps: a drag lands on the nearest.</summary>
    public bool StepsOnly { get; init; }

    /// <summary>The first-run value.</summary>
    public float Default { get; init; }

    public SettingHome Home { get; init; }

    public Func<SettingTarget, float> Get { get; init; } = _ => 0f;

    public Action<SettingTarget, float> Set { get; init; } = (_, _) => { };

    /// <summary>What a change does at once beyond storing the value.</summary>
    public Action<TheUIManager, SettingTarget>? Effect { get; init; }

    /// <summary>Whether a change plays the toggle sound.</summary>
    public bool Clicks { get; init; }

    /// <summary>A dropdown's entries, in the language of the moment.</summary>
    public Func<AllText, SettingTarget, IEnumerable<string>> Options { get; init; } = (_, _) => [];

    /// <summary>Whether "reset to defaults" brings it back to <see cref="Default"/> (not the language).</summary>
    public bool Resets { get; init; } = true;

    /// <summary>A readout row's text, in the language of the moment.</summary>
    public Func<AllText, SettingTarget, string>? Readout { get; init; }

    /// <summary>The binding a key cap row names.</summary>
    public WhichButtons Binding { get; init; }

    /// <summary>The action ("Map/Action") a key cap row rebinds when chosen; null for a row that only shows its keys.</summary>
    public string? Action { get; init; }

    public bool WholeNumbers => Control != SettingControl.Slider || WholeSlider;

    /// <summary>The value within range (whole where the control takes whole numbers); the default for a number that is not finite.</summary>
    public float Clamp(float value)
    {
        if (!float.IsFinite(value)) return Default;
        float clamped = Math.Clamp(value, Min, Max);
        if (StepsOnly) clamped = Math.Clamp(Min + MathF.Round((clamped - Min) / Step) * Step, Min, Max);
        return WholeNumbers ? MathF.Round(clamped) : clamped;
    }

    /// <summary>The number shown beside a slider: whole numbers as they are, others in tenths.</summary>
    public string Number(float value) => WholeSlider ? value.ToString(System.Globalization.CultureInfo.InvariantCulture) : SliderNumber(value);

    /// <summary>A slider value as its label shows it: tenths, halves to the even neighbour, shortest form.</summary>
    public static string SliderNumber(float value) =>
        (Math.Round((double)value * 10d, MidpointRounding.ToEven) / 10d).ToString("0.#", System.Globalization.CultureInfo.InvariantCulture);
}
