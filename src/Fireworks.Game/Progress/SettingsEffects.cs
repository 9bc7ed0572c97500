using Fireworks.Engine.Audio;
using Fireworks.Engine.Rendering;

namespace Fireworks.Game.Progress;

/// <summary>
/// Carries the stored picture settings (brightness, frame-rate cap, anti-aliasing, fog, exposure, bloom) into
/// the display every frame, and the stored master volume to the listener whenever a scene has loaded, so a
/// loaded save sounds and looks as it was left.
/// </summary>
public sealed class SettingsEffects : Component
{
    /// <summary>The frame-rate cap while the uncapped setting is off and v-sync does not already pace the frames.</summary>
    public int cappedFrameRate = 60;

    protected override void OnEnable() => World.Scenes.SceneLoaded += ApplyVolume;

    protected override void OnDisable() => World.Scenes.SceneLoaded -= ApplyVolume;

    protected override void LateUpdate()
    {
        if (ThePlayerStats.script is not { IsDestroyed: false } stats) return;
        var display = RenderWorld.Of(World).Display;
        display.Brightness = stats.brightnessSetting;
        display.TargetFrameRate = stats.frameRateUncapped || display.VSyncCount > 0 ? 0 : cappedFrameRate;
        display.AntiAliasing = stats.antiAliasing;
        display.FogEnabled = stats.fogOn;
        display.ExposureEnabled = stats.exposureOn;
        display.Bloom = stats.whatBloomQuality switch
        {
            BloomQuality.low => BloomLevel.Low,
            BloomQuality.medium => BloomLevel.Medium,
            _ => BloomLevel.High,
        };
    }

    private void ApplyVolume(Scene scene)
    {
        if (ThePlayerStats.script is { IsDestroyed: false } stats) AudioSystem.Of(World).Volume = stats.masterVolume;
    }
}
