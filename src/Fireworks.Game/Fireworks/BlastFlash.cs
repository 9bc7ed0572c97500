using Fireworks.Engine.Rendering;
using Fireworks.Game.Settings;

namespace Fireworks.Game.Fireworks;

/// <summary>
/// A blast's flash that owns its end: it leaves its firework to stay lit where the blast was, goes dark after a
/// moment, and then goes back under its firework, or goes itself when there is no firework to go back to (one
/// destroyed meanwhile, or none given). Whatever happens to the firework, no flash outlives its moment. In calm
/// mode the flash is dimmer, stays lit longer and fades out instead of blinking off.
/// </summary>
public sealed class BlastFlash : Component
{
    private Light? lamp;
    private Transform? home;
    private float litLeft;
    private float darkLeft;
    private float litSeconds;
    private float intensity;
    private bool fades;

    /// <summary>Lights <paramref name="light"/> where it is, free of its parent, for <paramref name="litSeconds"/>, then <paramref name="darkSeconds"/> dark before its end.</summary>
    public static void Flash(Light light, Transform? home, float litSeconds, float darkSeconds)
    {
        var flash = light.GetComponent<BlastFlash>() ?? light.GameObject.AddComponent<BlastFlash>();
        bool calm = CalmMode.IsOn(light.World);
        flash.lamp = light;
        flash.home = home;
        flash.litSeconds = flash.litLeft = calm ? litSeconds * CalmMode.FlashStretch : litSeconds;
        flash.darkLeft = darkSeconds;
        flash.intensity = light.Intensity;
        flash.fades = calm;
        if (calm) light.Intensity *= CalmMode.FlashShare;
        light.Transform.SetParent(null);
        light.GameObject.SetActive(true);
        light.Enabled = true;
    }

    /// <summary>True from a flash until the light is back under its firework or gone.</summary>
    public bool Flashing => lamp is not null;

    // Game time, as the blast's own timing.
    protected override void Update()
    {
        if (lamp is null) return;
        if (litLeft > 0f)
        {
            litLeft -= Time.DeltaTime;
            if (fades) lamp.Intensity = intensity * CalmMode.FlashShare * Math.Max(0f, litLeft / litSeconds);
            if (litLeft > 0f) return;
            // Dark, the light keeps its own intensity for whatever lights it next.
            lamp.Enabled = false;
            lamp.Intensity = intensity;
            return;
        }
        darkLeft -= Time.DeltaTime;
        if (darkLeft > 0f) return;
        lamp.Enabled = false;
        lamp = null;
        if (home is { GameObject.IsDestroyed: false }) Transform.SetParent(home);
        else Destroy(GameObject);
    }
}
