using System.Collections;

namespace Fireworks.Game.Fireworks;

// The end smoke, the fizzle and removal of a spent firework.
public sealed partial class Firework
{
    private static readonly int[] FountainAndPopSlots = [0, 2, 3, 4, 6];

    /// <summary>The end smoke, once: the firework goes quiet and dark, and fizzles unless it exploded.</summary>
    private void PlaySmoke()
    {
        if (playSmokeOnce) return;
        playSmokeOnce = true;
        if (Live(stats)?.destroyFireworksAfterTime == true) StartCoroutine(DestroyAfterTIme());
        StopExtraSmoke();
        if (Scene is { isMission: true, missionOver: false } scene && scene.whichMission is TheMissions.pop1Balloon
                or TheMissions.pop3Balloons or TheMissions.popAllBalloons or TheMissions.popescapingBalloon)
            scene.MissionFailure();

        extraLight?.SetActive(false);
        SetBurnTrigger(false);
        LightOff();
        if (PartCount > 1) PlayPart(1);
        foreach (int slot in FountainAndPopSlots)
            if (slot < PartCount) StopPart(slot);
        flare.SetActive(false);
        StopAll(sources);
        FizzleUnlessExplosive();
    }

    /// <summary>The fizzle at the end of a run; a list with an explode charge anywhere never fizzles.</summary>
    private void FizzleUnlessExplosive()
    {
        if (!addedPowders.Exists(p => p.thePowder == PowderType.explode)) PlaySound(8, Sounds?.fizzleOut);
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
