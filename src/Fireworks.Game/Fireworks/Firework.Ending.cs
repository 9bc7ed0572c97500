using System.Collections;

namespace Fireworks.Game.Fireworks;

// The end smoke, the fizzle and removal of a spent firework.
public sealed partial class Firework
{
    private static readonly int[] FountainAndPopSlots = [PartSlot.Main, PartSlot.Sparkles, PartSlot.Crackles, PartSlot.PopSparkle, PartSlot.PopCrackle];

    /// <summary>The end smoke, once: the firework goes quiet and dark, and fizzles unless it exploded.</summary>
    private void PlaySmoke()
    {
        if (playSmokeOnce) return;
        playSmokeOnce = true;
        if (Stats?.destroyFireworksAfterTime == true) StartCoroutine(DestroyAfterTIme());
        StopExtraSmoke();
        Scene?.FireworkSpent(this);

        extraLight?.SetActive(false);
        SetBurnTrigger(false);
        LightOff();
        if (PartCount > 1) PlayPart(PartSlot.Smoke);
        foreach (int slot in FountainAndPopSlots)
            if (slot < PartCount) StopPart(slot);
        flare.SetActive(false);
        StopAll(sources);
        ShutDownBarrels();
        FizzleUnlessExplosive();
    }

    /// <summary>The fizzle at the end of a run; a list with an explode charge anywhere never fizzles.</summary>
    private void FizzleUnlessExplosive()
    {
        if (!addedPowders.Exists(p => p.thePowder == PowderType.explode)) PlaySound(SoundSlot.Fizzle, Sounds?.fizzleOut);
    }

    private IEnumerator WaitBeforePlayingSmoke()
    {
        yield return new WaitForSeconds(2f);
        PlaySmoke();
    }

    private IEnumerator DestroyAfterTIme()
    {
        yield return new WaitForSeconds(4f);
        Destroy(GameObject);
    }
}
