using Fireworks.Engine.Audio;
using Fireworks.Engine.Input;
using Fireworks.Engine.Rendering;
using Fireworks.Engine.Storage;
using Fireworks.Engine.UI;
using Fireworks.Game.Input;
using Fireworks.Game.Settings;

namespace Fireworks.Game.Progress;

/// <summary>
/// Carries the stored picture settings (brightness, frame-rate cap, anti-aliasing, fog, exposure, bloom) into
/// the display every frame (the room-echo switch into the sound model, the pad family into the prompts), and the stored master volume to the listener whenever a scene has loaded, so a
/// loaded save sounds and looks as it was left. The display's own choices (size, full screen, v-sync,
/// quality) are read from their file at start and written back whenever they change, and so are the values of
/// the settings file (<see cref="SettingsFile"/>); the low quality level's picture settings are applied at start.
/// </summary>
public sealed class SettingsEffects : Component
{
    /// <summary>The frame-rate cap while the uncapped setting is off and v-sync does not already pace the frames.</summary>
    public int cappedFrameRate = 60;

    /// <summary>The cheapest graphics quality level.</summary>
    public const int LowQuality = DisplaySettings.QualityLevelCount - 1;

    private DisplayPreferences? kept;
    private SettingTarget? target;

    protected override void Awake()
    {
        var display = World.System<RenderWorld>().Display;
        var stats = GetComponent<ThePlayerStats>();
        if (World.SystemOrDefault<AppDataFolder>() is { } folder)
        {
            kept = DisplayPreferences.Read(folder);
            kept?.ApplyTo(display);
        }
        if (stats is not null)
            foreach (var home in (SettingHome[])[SettingHome.DisplayFile, SettingHome.SettingsFile]) SettingsTable.ClampLoaded(SettingTarget.Of(stats), home);
        // The low level (a software renderer starts there) promises a cheap picture from the first frame; the
        // others keep the configured exposure and bloom. A saved anti-aliasing still wins when the save loads.
        if (display.QualityLevel == LowQuality) stats?.ApplyPicturePreset(LowQuality);
    }

    protected override void OnEnable() => World.Scenes.SceneLoaded += ApplyVolume;

    protected override void OnDisable() => World.Scenes.SceneLoaded -= ApplyVolume;

    protected override void LateUpdate()
    {
        if (ThePlayerStats.script is not { } stats) return;
        var display = World.System<RenderWorld>().Display;
        display.Brightness = stats.brightnessSetting;
        display.TargetFrameRate = stats.frameRateUncapped || display.VSyncCount > 0 ? 0 : cappedFrameRate;
        display.FogEnabled = stats.fogOn;
        display.Calm = CalmMode.IsOn(World);
        ShowQualityPicture(stats, display);
        KeepDisplayChoices(display);
        var input = World.System<InputSystem>();
        // Kept while the stats stay the same: a new target every frame was garbage.
        if (target?.Stats != stats) target = SettingTarget.Of(stats);
        LookSettings.Apply(target, input.AxisFeed);
        if (TheInputControls.script is { } controls) PadSettings.Apply(target, controls, input.Devices.Gamepad);
        InterfaceScaleSetting.Apply(target, World.System<UiSystem>());
        World.System<AudioSystem>().RoomEcho = World.System<SettingsFile>().IsOn(SettingsTable.RoomEchoKey, 1f);
        World.System<SettingsFile>().WriteIfChanged();
    }

    /// <summary>Puts the settings a graphics quality level sets (<see cref="ThePlayerStats.ApplyPicturePreset"/>) on the display.</summary>
    public static void ShowQualityPicture(ThePlayerStats stats, DisplaySettings display)
    {
        display.AntiAliasing = stats.antiAliasing;
        display.ExposureEnabled = stats.exposureOn;
        display.Bloom = stats.whatBloomQuality switch
        {
            BloomQuality.low => BloomLevel.Low,
            BloomQuality.medium => BloomLevel.Medium,
            _ => BloomLevel.High,
        };
    }

    // The first frame only records what there is; later changes are written.
    private void KeepDisplayChoices(DisplaySettings display)
    {
        if (World.SystemOrDefault<AppDataFolder>() is not { } folder) return;
        var now = DisplayPreferences.Of(display, kept);
        if (now == kept) return;
        bool first = kept is null;
        kept = now;
        if (!first && !now.Write(folder)) World.Log.Warning($"settings: could not write {DisplayPreferences.FileName}");
    }

    private void ApplyVolume(Scene scene)
    {
        if (ThePlayerStats.script is { } stats) World.System<AudioSystem>().Volume = stats.masterVolume;
    }
}
