/*
 * Carries out the effects of a firework's charges and its violent ends. Fountains and pops hand
 * over to GoNextWait, while paper balls and the mortar set a step timer instead; Burst does
 * neither. A sevenBarrel sends its fountains and paper balls through barrels taken one at a time.
 * Explode uses up whatever charges are left, then runs the BlastChain last, so the fireworks it
 * reached react after it is done. The volume queries behind the pushes and blasts refill one
 * shared list, so a result must be used before the next query.
 */
using Fireworks.Engine.Physics;
using Fireworks.Game.Player;

namespace Fireworks.Game.Fireworks;

// Effect charges: pops, fountains, the paper-ball shot, the mortar kick and the explosion.
public sealed partial class Firework
{
    /// <summary>
    /// Pushes every body within 1, this firework's own included, since BurstForce does not leave
    /// out its casing. It starts no wait itself, so FinishPop and FireRemainingCharges can call it
    /// as one step of a larger effect.
    /// </summary>
    public void Burst()
    {
        if (whichFirework == AllFireworks.sevenBarrel) return;
        BurstForce(1f, 1f, 0.25f);
        // Light bodies with a thrust point also jump along it, as far as a blast may kick them.
        if (whichFirework is AllFireworks.smallTube or AllFireworks.helicopter or AllFireworks.jet)
            rb.AddBlastImpulse(thrustDir.Up * 2f, thrustDir.Position);
    }

    public void PopSparkles(PowderColors thecolor)
    {
        ColorPart(PartSlot.PopSparkle, thecolor);
        PlayPart(PartSlot.PopSparkle);
        FinishPop(PowderType.popSparkle, Sounds?.popSparkle);
    }

    public void PopCrackles()
    {
        PlayPart(PartSlot.PopCrackle);
        FinishPop(PowderType.popCrackle, Sounds?.popCrackle);
    }

    /// <summary>
    /// The shared end of both pops, called once their spray is playing. The flame goes out, the
    /// burn zone stays on for only a quarter of a second, and PopKick throws the body in a random
    /// direction, so two equal pops move it differently.
    /// </summary>
    private void FinishPop(PowderType kind, SoundThing? sound)
    {
        Burst();
        GoNextWait(kind);
        StopUnessSounds();
        flare.SetActive(false);
        PlaySound(SoundSlot.Pop, sound);
        StartBurnTriggerTimed(0.25f);
        PopKick();
        PlayPopSmoke();
    }

    public void Sparkles(PowderColors thecolor)
    {
        extraLight?.SetActive(true);
        extraSmokeTimer += 5;
        if (whichFirework == AllFireworks.sevenBarrel)
        {
            // With no barrel to take, the charge ends here without GoNextWait; the extra light and
            // the five added to the smoke timer above still stand.
            if (TakeNextBarrel() is not { } barrel) return;
            PlaySound(barrel.theSources[SoundSlot.Main], Sounds?.sparkles);
            barrel.SetBurnTrigger(true);
            ColorEmitter(barrel.theParts[PartSlot.Sparkles], thecolor);
            barrel.PlayPart(PartSlot.Sparkles);
            barrel.LightOn(FireworkPalette.LightColor(thecolor));
            GoNextWait(PowderType.sparkles);
            return;
        }
        ColorPart(PartSlot.Sparkles, thecolor);
        PlayPart(PartSlot.Sparkles);
        LightOn(FireworkPalette.LightColor(thecolor));
        PlayPart(PartSlot.Main);
        SetBurnTrigger(true);
        GoNextWait(PowderType.sparkles);
        PlaySoundUnlessPlaying(SoundSlot.Main, Sounds?.sparkles);
    }

    public void Crackles()
    {
        extraLight?.SetActive(true);
        extraSmokeTimer += 5;
        if (whichFirework == AllFireworks.sevenBarrel)
        {
            if (TakeNextBarrel() is not { } barrel) return;
            PlaySound(barrel.theSources[SoundSlot.Second], Sounds?.crackles);
            barrel.SetBurnTrigger(true);
            barrel.PlayPart(PartSlot.Crackles);
            barrel.LightOn(FireworkPalette.White);
            GoNextWait(PowderType.crackles);
            return;
        }
        SetBurnTrigger(true);
        LightOn(FireworkPalette.White);
        PlayPart(PartSlot.Main);
        PlayPart(PartSlot.Crackles);
        GoNextWait(PowderType.crackles);
        PlaySoundUnlessPlaying(SoundSlot.Second, Sounds?.crackles);
    }

    public void PaperBall(PowderType p1, PowderType p2, PowderColors c1, PowderColors c2)
    {
        extraSmokeTimer += 1;
        switch (whichFirework)
        {
            case AllFireworks.sevenBarrel:
                // Markers count from one: marker 1 fires from the muzzle at randomGOs[0]. It is
                // read before TakeNextBarrel so that it is the marker of the barrel about to be
                // taken.
                int marker = NextLoadedBarrelMarker();
                if (TakeNextBarrel() is not { } barrel) return;
                PlaySound(barrel.theSources[SoundSlot.PaperBall], Sounds?.paperBallShoot);
                var muzzle = randomGOs[marker - 1].Transform;
                LoadPaperBall(projectile!, muzzle.Position, muzzle.Rotation, 0.7f, p1, p2, c1, c2);
                SetStepTimer(1.5f, 2.5f);
                return;
            case AllFireworks.romanCandle:
                PlaySound(SoundSlot.PaperBall, Sounds?.paperBallShoot);
                LoadPaperBall(randomGOs[0], spinAxis.Position, spinAxis.Rotation, 0.3f, p1, p2, c1, c2);
                // A mission stage gets a fixed three seconds, so its timing does not vary between
                // tries; elsewhere the step lasts 1.5 to 4.
                howLongActivated = isMissionStage ? 3f : Random.Range(1.5f, 4f);
                randomGOs[1].SetActive(false);
                return;
            case AllFireworks.smallShooter or AllFireworks.mediumShooter:
                PlaySound(SoundSlot.PaperBall, Sounds?.paperBallShoot);
                float scale = whichFirework == AllFireworks.smallShooter ? 0.3f : 1f;
                LoadPaperBall(projectile!, spinAxis.Position, spinAxis.Rotation, scale, p1, p2, c1, c2);
                SetStepTimer(1.5f, 4f);
                randomGOs[0].SetActive(false);
                return;
            default:
                // No ball to fire from this container: the shot is heard and the step lasts as a shooter's.
                PlaySound(SoundSlot.PaperBall, Sounds?.paperBallShoot);
                SetStepTimer(1.5f, 4f);
                return;
        }
    }

    private void LoadPaperBall(GameObject template, Vector3 position, Quaternion rotation, float scale,
        PowderType p1, PowderType p2, PowderColors c1, PowderColors c2)
    {
        // The ball is a fresh copy placed in the firework's own scene, so the template stays as it
        // was and can be fired again.
        var ball = World.Instantiate(template, position, rotation, GameObject.Scene);
        ball.Transform.LocalScale = new Vector3(scale);
        if (ball.GetComponent<Projectile>() is not { } shot) return;
        // Payloads and colours go into two lists paired by position: p1 with c1, then p2 with c2.
        // Both must be filled before Activate, which starts the shot with them.
        shot.powders.Add(p1);
        shot.powders.Add(p2);
        shot.thecolors.Add(c1);
        shot.thecolors.Add(c2);
        shot.Activate();
    }

    public void Mortar()
    {
        StartExtraSmokeShort();
        StartCoroutine(SetToIgnoreInteractablesForSeconds());
        thrust = Random.Range(4f, 17f);
        // Inside an interactable the launch is half as strong, so the range of 4 to 17 becomes 2
        // to 8.5.
        if (interactableTrigger is not null) thrust *= 0.5f;
        SetStepTimer(1.5f, 4.5f);
        rb.AddForce(Transform.Forward * thrust, ForceMode.Impulse);
        PlayPart(PartSlot.Smoke);
        PlayPart(PartSlot.Main);
        flare.SetActive(true);
        BurstForce(2f, 3f, 1f);
        PlaySound(SoundSlot.Main, Sounds?.mortarBlastOff);
        StartBurnTriggerTimed(0.25f);
    }

    /// <summary>The shell's blast at the end of its flight: it ends the shell without smoke.</summary>
    private void MortarBlast()
    {
        activated = false;
        BlowUpShell();
        HitPlayerNearShell();
    }

    // A shell's burst pushes as far as a blast of this many charges.
    private const float MortarBlastSize = 3.5f;

    // The burst ends the shell: its flame, burn zone and running sounds go with it.
    private void BlowUpShell()
    {
        PlayPart(PartSlot.Blast);
        StopPart(PartSlot.Main);
        StopPart(PartSlot.Smoke);
        flare.SetActive(false);
        SetBurnTrigger(false);
        StopUnessSounds();
        // The shell pushes bodies within 7 but not its own casing. Unlike Explode it never calls
        // Blast, so this burst puts no firework on the BlastChain.
        BlastPush(OverlapAround(7f), 7f, 25f, 5f);
        BlastVibration.Feel(World, Transform.Position, MortarBlastSize);
        StartCoroutine(TurnOffLight(2f));
        PlaySound(SoundSlot.Second, Sounds?.mortarExplode);
        foreach (var piece in randomGOs) piece.SetActive(false);
    }

    public void Explode()
    {
        StopAllParts();
        // The fountain's light goes out with its sparks, so the blast's smoke takes the light that is there.
        LightOff();
        if (whichFirework == AllFireworks.smallTube && RunningMission == TheMissions.dodgeExplosive && randomGOs.Length > 2)
            randomGOs[2].SetActive(false);
        StopUnessSounds();
        flare.SetActive(false);
        // Counts explode charges whether used or not, and is at least 1. Three of them give a
        // blast radius of 6, a push radius of 3 with force 2.25 and lift 0.45, and 0.3 more
        // volume, which is capped at 2.
        int power = Math.Max(1, addedPowders.Count(p => p.thePowder == PowderType.explode));
        ReportBlastInside(power);
        if (Sounds is { } s) PlaySound(sources[SoundSlot.Explode], s.explode, Math.Clamp(s.explode.theVolume + power * 0.1f, 0f, 2f));
        GrowExplosion(power);
        // This is the firework's shared overlap list, not a copy. BlastPush has to read it before
        // ShowWreckedModel and FireRemainingCharges, whose BurstForce calls clear and refill it.
        var reached = OverlapAround(2f * power);
        Blast(reached, power);
        // The push reaches half as far as the blast: the volumes of the blast query within that radius.
        BlastPush(reached, power, power * 0.75f, power * 0.15f);
        KickRandomly(power);
        BlastVibration.Feel(World, Transform.Position, power);
        ShowWreckedModel();
        ApplyBurnMaterial();
        PlayPart(PartSlot.Explosion);
        FireRemainingCharges();
        activated = false;
        // Two seconds later PlaySmoke shuts everything down; it works only once, so an end smoke
        // already played is not repeated.
        StartCoroutine(WaitBeforePlayingSmoke());
        PlaceMark(explodeMarkDecal);
        if (Stats?.turnOffExtraFlashes != true) FlashExplodeLight(power);
        // Comes last so that neighbours react to a finished explosion. If this firework was itself
        // set off by the chain, Run returns at once and the outer loop takes the new arrivals in
        // turn.
        World.System<BlastChain>().Run();
    }

    // What had not gone off goes off in the blast; fountains turn into pops.
    private void FireRemainingCharges()
    {
        foreach (var charge in addedPowders)
        {
            if (charge.used) continue;
            // Marked before it fires, so no charge goes off twice. Explode and paper ball charges
            // have no case below: they are used up without an effect of their own.
            charge.used = true;
            switch (charge.thePowder)
            {
                case PowderType.burst: Burst(); break;
                case PowderType.jet: Jet(); break;
                case PowderType.spin: Spin(charge.whichColor); break;
                case PowderType.popSparkle or PowderType.sparkles: PopSparkles(charge.whichColor); break;
                case PowderType.popCrackle or PowderType.crackles: PopCrackles(); break;
                case PowderType.mortar: Mortar(); break;
            }
        }
    }

    private void ShowWreckedModel()
    {
        switch (whichFirework)
        {
            case AllFireworks.smallTube or AllFireworks.mediumTube:
                SwapModel(0, 1);
                break;
            case AllFireworks.helicopter:
                WreckHelicopterModel();
                break;
            case AllFireworks.sevenBarrel:
                foreach (var piece in randomGOs) piece.SetActive(false);
                ShutDownBarrels();
                break;
        }
    }

    /// <summary>Hides one model piece and shows the one that replaces it.</summary>
    private void SwapModel(int before, int after)
    {
        randomGOs[before].SetActive(false);
        randomGOs[after].SetActive(true);
    }

    private void WreckHelicopterModel()
    {
        SwapModel(2, 3);
        // Sets broken as well, which keeps a later collision from wrecking the helicopter again.
        DestroyHelicopter();
    }

    // The pop's spray; shorter than the wait before the popped firecracker lets go of its component.
    private const float FirecrackerPopSeconds = 0.4f;

    /// <summary>The firecracker's pop, once: it shreds, bangs and leaves its remains as a plain object.</summary>
    public void FirecrackerPop()
    {
        if (firecrackerPopped) return;
        // Set before anything else happens, so a neighbour's reaction that led back here would
        // find the pop already done.
        firecrackerPopped = true;
        fuse.GameObject.SetActive(false);
        fuseSource.Stop();
        SwapModel(0, 1);
        GameObject.Layer = Layers.Default;
        PlayPartBriefly(PartSlot.Main, FirecrackerPopSeconds);
        BurstForce(0.5f, 0.2f, 0.1f);
        DisableOwnMeshCollider();
        StartCoroutine(TurnOffLight(0.4f));
        PlaySound(SoundSlot.Main, Sounds?.firecracker);
        StartBurnTriggerTimed(0.1f);
        StartCoroutine(TurnOffFirecracker());
        NotifyFirecrackerNeighbours();
    }
}
