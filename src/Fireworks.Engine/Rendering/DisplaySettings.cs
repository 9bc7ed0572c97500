namespace Fireworks.Engine.Rendering;

public enum BloomLevel
{
    Low,
    Medium,
    High,
}

/// <summary>A screen size the display offers.</summary>
public readonly record struct Resolution(int Width, int Height);

/// <summary>
/// The display and picture settings the host applies at the start of each frame it draws. Game code
/// changes them at run time; the host reports back what the screen really is.
/// </summary>
public sealed class DisplaySettings
{
    /// <summary>0 high, 1 medium, 2 low.</summary>
    public const int QualityLevelCount = 3;

    private int qualityLevel;

    public int QualityLevel
    {
        get => qualityLevel;
        set => qualityLevel = Math.Clamp(value, 0, QualityLevelCount - 1);
    }

    /// <summary>Frames waited per screen refresh: 0 presents at once (uncapped), 1 or more sync.</summary>
    public int VSyncCount { get; set; } = 1;

    public bool FullScreen { get; set; }

    /// <summary>The window size wanted; the host resizes when it differs from <see cref="CurrentResolution"/>.</summary>
    public Resolution? RequestedResolution { get; set; }

    /// <summary>Frame-rate cap when not synced; 0 is uncapped.</summary>
    public int TargetFrameRate { get; set; }

    public bool BloomEnabled { get; set; } = true;
    public BloomLevel Bloom { get; set; } = BloomLevel.High;
    public bool ExposureEnabled { get; set; } = true;
    public bool FogEnabled { get; set; } = true;
    public bool AntiAliasing { get; set; } = true;

    /// <summary>Picture brightness, 1 neutral.</summary>
    public float Brightness { get; set; } = 1f;

    /// <summary>Calm mode: the picture's mean brightness moves no faster than <see cref="LuminanceLimiter"/> allows.</summary>
    public bool Calm { get; set; }

    /// <summary>A camera's exposure over the settings' own, as a factor on the scene's light (1 leaves it as it is).</summary>
    public float PhotoExposure { get; set; } = 1f;

    /// <summary>A camera's focus distance in metres: nearer and farther things soften; 0 keeps all sharp.</summary>
    public float FocusDistance { get; set; }

    /// <summary>Set by the host: the drawable size of the window now.</summary>
    public Resolution CurrentResolution { get; set; } = new(1280, 720);

    /// <summary>Set by a drawing host every frame: what its frame budget does to the picture.</summary>
    public PictureBudget Budget { get; set; } = PictureBudget.Whole;

    /// <summary>Set by the host: the sizes the monitor offers.</summary>
    public IReadOnlyList<Resolution> AvailableResolutions { get; set; } = [new(1280, 720), new(1920, 1080), new(2560, 1440), new(3840, 2160)];
}
