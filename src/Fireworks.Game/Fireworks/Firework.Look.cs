using System.Collections;
using Fireworks.Engine.Physics;
using Fireworks.Engine.Rendering;

namespace Fireworks.Game.Fireworks;

// Emitters, lights and materials. An emitter's colour is its start colour, owned by this copy of the
// template, so colouring an effect never reaches the template or other fireworks. Material copies the
// firework makes are recorded in heldMats and destroyed with it.
public sealed partial class Firework
{
    // How far below the firework a surface still takes its scorch mark.
    private const float MarkReach = 0.6f;

    private int PartCount => parts.Length;

    private void PlayPart(int slot) => parts[slot].Play();

    private void StopPart(int slot) => parts[slot].Stop();

    private void StopAllParts()
    {
        foreach (var p in parts) p.Stop();
    }

    private void LightOn(Color color)
    {
        if (mainLight is null) return;
        mainLight.Color = color;
        mainLight.Enabled = true;
    }

    private void LightOff() => MainLightEnabled(false);

    private void MainLightEnabled(bool on)
    {
        if (mainLight is not null) mainLight.Enabled = on;
    }

    private void ColorPart(int slot, PowderColors color) => ColorEmitter(parts[slot], color);

    /// <summary>Tints the emitter, and the first child emitter under it, with the colour's over-bright emission.</summary>
    private void ColorEmitter(ParticleSystem emitter, PowderColors color)
    {
        var emission = FireworkPalette.Emission(color);
        Recolor(emitter, emission);
        if (emitter.Transform.ChildCount > 0 && emitter.Transform.GetChild(0).GameObject.GetComponent<ParticleSystem>() is { } child)
            Recolor(child, emission);
    }

    private static void Recolor(ParticleSystem emitter, Color emission) => emitter.StartColor = emission;

    private void ReleaseMaterialCopies()
    {
        foreach (var m in heldMats) m.Destroy();
        heldMats.Clear();
    }

    private void ApplyBurnMaterial()
    {
        if (burnMat is null) return;
        foreach (var r in theRenderer) r.Material = burnMat;
    }

    private void PlayPopSmoke() => popSmoke?.Play();

    private bool HasExtraSmoke => extraSmoke is not null;

    private void PlayExtraSmoke() => extraSmoke?.Play();

    private void StopExtraSmoke() => extraSmoke?.Stop();

    private void KeepExtraSmokeGoing()
    {
        if (extraSmoke is { IsPlaying: false } && extraSmokeTimer > 1) extraSmoke.Play();
    }

    private void GrowExplosion(int power)
    {
        parts[PartSlot.Explosion].Transform.LocalScale *= 2f * power;
        if (extraSmoke is null) return;
        extraSmoke.Transform.LocalScale *= 2f * power;
        StartCoroutine(PlayExtraSmokeShort());
    }

    private void FlashExplodeLight(int power)
    {
        explodeLight.Range *= power;
        explodeLight.Intensity *= power;
        // The flash stays where the blast was while the firework flies on, then goes back with it.
        BlastFlash.Flash(explodeLight, Transform, 0.2f, 1f);
    }

    /// <summary>
    /// Lays a scorch mark like <paramref name="template"/> (its material, its width as its scale) on the surface
    /// just below the firework, turned at random; up in the air there is nothing to mark.
    /// </summary>
    private void PlaceMark(GameObject? template)
    {
        if (template?.GetComponentInChildren<MeshRenderer>(includeInactive: true) is not { Material: { } look }) return;
        World.System<Decals>().LayBelow(Transform.Position + MathX.Up * 0.1f, MarkReach, template.Transform.LocalScale.X, look, GameObject.Scene);
    }

    /// <summary>Hides the lowest loaded barrel's marker and gives its barrel; none once every barrel has fired.</summary>
    private ExtraBarrel? TakeNextBarrel()
    {
        int k = NextLoadedBarrelMarker();
        if (k < 0) return null;
        randomGOs[k].SetActive(false);
        return theBarrels[k - 1];
    }
}

/// <summary>What a seven-barrel does with one barrel's pieces.</summary>
internal static class BarrelEffects
{
    public static void PlayPart(this ExtraBarrel barrel, int slot) => barrel.theParts[slot].Play();

    public static void LightOn(this ExtraBarrel barrel, Color color)
    {
        barrel.theLight.Color = color;
        barrel.theLight.Enabled = true;
    }

    public static void SetBurnTrigger(this ExtraBarrel barrel, bool on) => barrel.burnTrigger.Enabled = on;

    /// <summary>The spent barrel goes dark and quiet.</summary>
    public static void Shutdown(this ExtraBarrel barrel)
    {
        foreach (var p in barrel.theParts) p.Stop();
        barrel.theLight.Enabled = false;
        barrel.flare.SetActive(false);
        barrel.burnTrigger.Enabled = false;
        foreach (var s in barrel.theSources) s.Stop();
    }
}
