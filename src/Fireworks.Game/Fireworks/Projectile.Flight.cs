using System.Collections;
using Fireworks.Engine.Audio;
using Fireworks.Engine.Physics;
using Fireworks.Engine.Rendering;
using Fireworks.Game.Settings;

namespace Fireworks.Game.Fireworks;

// Launch and the end of the flight: the paper ball's flight effects and pop, the missile's exhaust and pop.
public sealed partial class Projectile
{
    private const float MissileWobble = 0.3f;

    /// <summary>Launches a freshly created projectile, before its first frame.</summary>
    public void Activate()
    {
        FetchServices();
        active = true;
        StartCoroutine(WaitSome());
        StartCoroutine(WaitBeforeBurnTrigger());
        switch (whichProjectile)
        {
            case AllProjectile.paperBall:
                float s = InChallenge ? 5f : Random.Range(1.5f, 6f);
                rb.AddForce(Transform.Forward * s, ForceMode.Impulse);
                randomVector = new Vector3(Random.Range(-1f, 1f), 0f, Random.Range(-1f, 1f));
                foreach (var charge in powders) StartFlightEffect(charge);
                countdown = isMissionStage ? 2f : Random.Range(1.5f, 3f);
                break;
            case AllProjectile.missile:
                // Drawn as for a paper ball but weaker, so each missile drifts a little its own way off its course.
                randomVector = new Vector3(Random.Range(-1f, 1f), 0f, Random.Range(-1f, 1f)) * MissileWobble;
                countdown = Random.Range(0.5f, 1.25f);
                parts[ProjectileSlot.Exhaust].Play();
                break;
        }
    }

    private void StartFlightEffect(PowderType charge)
    {
        switch (charge)
        {
            case PowderType.flare:
                foreach (var piece in randomGOS) piece.SetActive(true);
                if (randomGOS[ProjectileSlot.FlashPiece].GetComponent<Light>() is { } light) light.Color = FireworkPalette.ProjectileLightColor(FlightColor);
                break;
            case PowderType.sparkles:
                parts[ProjectileSlot.Trail].StartColor = FireworkPalette.Emission(FlightColor);
                parts[ProjectileSlot.Trail].Play();
                break;
            case PowderType.crackles:
                PlayEffect(sound?.paperBallCrackles);
                parts[ProjectileSlot.Exhaust].Play();
                break;
        }
    }

    private PowderColors FlightColor => ColorAt(0);

    private PowderColors PopColor => ColorAt(1);

    private PowderColors ColorAt(int i) => i < thecolors.Count ? thecolors[i] : PowderColors.white;

    /// <summary>The paper ball's pop: every pop charge goes off, in order.</summary>
    public void PopThing()
    {
        burnTrigger.Enabled = false;
        parts[ProjectileSlot.Trail].Stop();
        parts[ProjectileSlot.Exhaust].Stop();
        foreach (var charge in powders)
        {
            switch (charge)
            {
                case PowderType.popCrackle:
                    HidePieces();
                    LeaveBehind(parts[ProjectileSlot.PopCrackle]);
                    StartCoroutine(FlashALight(paperBallLight2));
                    PlayEffect(sound?.popCrackle);
                    BurstForce(3f, 2f, 1f, ownBodyOnly: false);
                    break;
                case PowderType.popSparkle:
                    HidePieces();
                    PlayEffect(sound?.popSparkle);
                    var emission = FireworkPalette.Emission(PopColor);
                    parts[ProjectileSlot.PopSparkle].StartColor = emission;
                    if (paperBallLight2.GetComponent<Light>() is { } light) light.Color = emission.WithAlpha(10f);
                    StartCoroutine(FlashALight(paperBallLight2));
                    LeaveBehind(parts[ProjectileSlot.PopSparkle]);
                    BurstForce(3f, 2f, 1f, ownBodyOnly: false);
                    break;
            }
        }
    }

    /// <summary>Plays a pop where the ball is and leaves it there, so the burst outlives the ball.</summary>
    private void LeaveBehind(ParticleSystem pop)
    {
        pop.Play();
        if (pop.Transform.Parent is null) return;
        pop.Transform.SetParent(null);
        // Its own scale sizes its particles: a ball shrunk in the tube still bursts full size.
        pop.Transform.LocalScale = Vector3.One;
        Destroy(pop.GameObject, 4f);
    }

    private void End()
    {
        if (IsPaperBall)
        {
            Destroy(GameObject);
            return;
        }
        PlayEffect(sound?.missilePop);
        active = false;
        BurstForce(1.5f, 2f, 0f, ownBodyOnly: true);
        rb.AddForce(RandomAxes(), ForceMode.Impulse);
        rb.AddTorque(RandomAxes(), ForceMode.Impulse);
        parts[ProjectileSlot.Trail].Play();
        parts[ProjectileSlot.Exhaust].Stop();
        burnTrigger.Enabled = false;
        HidePieces();
        var flash = randomGOS[ProjectileSlot.FlashPiece];
        if (flash.GetComponent<Light>() is { } light && stats?.turnOffExtraFlashes != true)
        {
            light.Intensity = 80f;
            light.Range = 10f;
            BlastFlash.Flash(light, home: null, 0.1f, 0f);
        }
        else Destroy(flash);
        if (stats?.destroyProjectilesAfterTime == true) StartCoroutine(DestroyAfterTime());
    }

    private Vector3 RandomAxes() => new(Random.Range(-1f, 1f), Random.Range(-1f, 1f), Random.Range(-1f, 1f));

    private void HidePieces()
    {
        foreach (var piece in randomGOS) piece.SetActive(false);
    }

    /// <summary>
    /// Pushes the bodies around it, once per volume reached. The missile pushes only bodies that sit on the
    /// volume's own object; the paper ball also those of the volume's ancestors.
    /// </summary>
    private void BurstForce(float radius, float power, float upward, bool ownBodyOnly)
    {
        var centre = Transform.Position;
        foreach (var volume in World.System<PhysicsWorld>().OverlapSphere(centre, radius))
        {
            var body = ownBodyOnly ? volume.GetComponent<Rigidbody>() : volume.AttachedRigidbody;
            body?.AddExplosionForce(power, centre, radius, upward, ForceMode.Impulse);
        }
    }

    private void PlayEffect(SoundThing? entry) => PlayOn(theSource, entry);

    /// <summary>Plays an entry on one of its emitters at the entry's volume times the effect volume.</summary>
    private void PlayOn(AudioSource source, SoundThing? entry)
    {
        if (entry is not { } thing) return;
        source.Clip = thing.theClip;
        source.Volume = thing.theVolume * (stats?.effectVolume ?? 1f);
        source.Play();
    }

    private IEnumerator WaitSome()
    {
        yield return new WaitForSeconds(0.1f);
        GameObject.Layer = Layers.Projectiles;
    }

    private IEnumerator WaitBeforeBurnTrigger()
    {
        yield return new WaitForSeconds(0.05f);
        burnTrigger.Enabled = true;
    }

    /// <summary>Shows a flash light for a moment (dimmer in calm mode), unless extra flashes are off, then removes it either way.</summary>
    private IEnumerator FlashALight(GameObject flash, float seconds = 0.2f)
    {
        flash.SetActive(stats?.turnOffExtraFlashes != true);
        if (CalmMode.IsOn(World) && flash.GetComponent<Light>() is { } light) light.Intensity *= CalmMode.FlashShare;
        yield return new WaitForSeconds(seconds);
        World.Destroy(flash);
    }

    private IEnumerator DestroyAfterTime()
    {
        yield return new WaitForSeconds(5f);
        Destroy(GameObject);
    }
}
