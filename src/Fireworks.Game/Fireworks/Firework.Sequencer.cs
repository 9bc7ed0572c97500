using System.Collections;

namespace Fireworks.Game.Fireworks;

// The powder sequencer. A charge's used mark is the only record of progress: it is set just before the charge
// goes off and never cleared. Each charge schedules its own continuation (the step timer or a timed wait),
// and every continuation ends in one more step.
public sealed partial class Firework
{
    /// <summary>One step: the first charge and every instant charge at activation, then one charge per step.</summary>
    public void GoNext()
    {
        spin = 0f;
        thrust = 0f;
        thrustDirection = Vector3.Zero;
        flare.SetActive(false);
        StopPart(PartSlot.Main);
        StopPart(PartSlot.Smoke);
        SetBurnTrigger(false);

        if (addedPowders.Count == 0)
        {
            PlaySmoke();
            return;
        }
        if (whichFirework == AllFireworks.sevenBarrel && NextLoadedBarrelMarker() < 0)
        {
            SevenBarrelSpent();
            return;
        }
        if (whichFirework is AllFireworks.sevenBarrel or AllFireworks.smallShooter or AllFireworks.mediumShooter)
            randomGOs[0].SetActive(false);

        addedPowders[0].instant = true;
        bool performed = false;
        for (int i = 0; i < addedPowders.Count; i++)
        {
            var charge = addedPowders[i];
            if (!charge.instant || charge.used) continue;
            charge.used = true;
            Perform(charge);
            performed = true;
        }
        if (performed) return;

        var next = addedPowders.Find(p => !p.used);
        if (next is null)
        {
            activated = false;
            PlaySmoke();
            return;
        }
        next.used = true;
        Perform(next);
    }

    private void Perform(Powder charge)
    {
        switch (charge.thePowder)
        {
            case PowderType.none:
                activated = false;
                PlaySmoke();
                break;
            case PowderType.jet: Jet(); break;
            case PowderType.spin: Spin(charge.whichColor); break;
            case PowderType.burst:
                Burst();
                GoNextWait(PowderType.burst);
                break;
            case PowderType.popSparkle: PopSparkles(charge.whichColor); break;
            case PowderType.popCrackle: PopCrackles(); break;
            case PowderType.sparkles: Sparkles(charge.whichColor); break;
            case PowderType.crackles: Crackles(); break;
            case PowderType.explode: Explode(); break;
            case PowderType.paperBall:
                PaperBall(charge.paperBallPowders[0], charge.paperBallPowders[1], charge.paperBallColors[0], charge.paperBallColors[1]);
                break;
            case PowderType.mortar: Mortar(); break;
            case PowderType.flare: GoNextWait(PowderType.flare); break;
        }
    }

    /// <summary>
    /// Schedules what follows a pop, fountain, burst or flare charge. Bottle rockets and kinds without a row of
    /// their own take the plane's fountain rows; seven-barrel pops, bursts and flares take the pops' wait, so
    /// every charge leads on and every firework ends.
    /// </summary>
    public void GoNextWait(PowderType what)
    {
        switch (what)
        {
            case PowderType.sparkles or PowderType.crackles:
                ContinueFountain(what == PowderType.sparkles);
                break;
            default:
                StartWait(0.25f, 3f);
                break;
        }
    }

    private void ContinueFountain(bool sparkles)
    {
        switch (whichFirework)
        {
            case AllFireworks.sevenBarrel:
                SetStepTimer(2f, 6f);
                break;
            case AllFireworks.smallShooter:
                StartWait(5.5f, 10f);
                break;
            case AllFireworks.mediumShooter:
                StartWait(sparkles ? 4f : 5f, 15f);
                break;
            case AllFireworks.romanCandle:
                StartWait(2f, 5f);
                break;
            default:
                // A running step timer (a thrust phase) ends this step.
                if (howLongActivated <= 0f) StartWait(sparkles ? 4f : 3f, 8f);
                break;
        }
    }

    /// <summary>Waits <paramref name="t"/> seconds, then runs one step.</summary>
    public IEnumerator WaitForTime(float t)
    {
        yield return new WaitForSeconds(t);
        GoNext();
    }

    private void StartWait(float min, float max) => StartCoroutine(WaitForTime(Random.Range(min, max)));

    private void SetStepTimer(float min, float max) => howLongActivated = Random.Range(min, max);

    /// <summary>Index in randomGOs of the first barrel marker still shown (1 to 7), or -1 once every barrel has fired.</summary>
    private int NextLoadedBarrelMarker()
    {
        for (int k = 1; k < randomGOs.Length; k++)
            if (randomGOs[k].ActiveSelf) return k;
        return -1;
    }

    private void SevenBarrelSpent()
    {
        PlayPartBriefly(PartSlot.Main, 1f);
        activated = false;
        StopExtraSmoke();
        extraLight?.SetActive(false);
        StopAll(sources);
        FizzleUnlessExplosive();
        ShutDownBarrels();
    }

    /// <summary>Every barrel goes quiet and dark; whichever way a seven-barrel ends, nothing it started keeps going.</summary>
    private void ShutDownBarrels()
    {
        foreach (var barrel in theBarrels)
        {
            barrel.Shutdown();
            barrel.thrustActive = false;
        }
    }
}
