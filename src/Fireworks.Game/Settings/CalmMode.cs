using Fireworks.Engine.Rendering;
using static Fireworks.Game.Settings.SettingsTab;

namespace Fireworks.Game.Settings;

/// <summary>
/// Calm mode, for players whom flashes trouble, kept in the settings file: the picture's mean brightness moves at
/// most a tenth of full scale in a third of a second (<see cref="LuminanceLimiter"/>, on the display), the blasts'
/// and pops' flash lights are dimmer and fade out rather than blink off, and bursts keep their stars but light the
/// world half as much, open with a softer, longer blink, cool slowly and never strobe white.
/// </summary>
public static class CalmMode
{
    public const string Key = "calmMode";

    /// <summary>A flash light's intensity (or a burst's opening blink's colour) in calm mode, as a share of its own.</summary>
    public const float FlashShare = 0.3f;

    /// <summary>How much longer a flash light (fading all the way) or a burst's opening blink lasts in calm mode.</summary>
    public const float FlashStretch = 2.5f;

    /// <summary>A burst's light on the world in calm mode, as a share of its own.</summary>
    public const float BurstLightShare = 0.5f;

    public static readonly SettingRow Row = SettingsTable.Kept(Key, t => t.CalmModeSetting(), Picture, 0);

    /// <summary>Whether calm mode is on in <paramref name="world"/>'s settings file.</summary>
    public static bool IsOn(World world) => world.System<SettingsFile>().IsOn(Key, Row.Default);
}
