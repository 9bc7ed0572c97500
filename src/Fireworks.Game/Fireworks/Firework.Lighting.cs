using System.Collections;

namespace Fireworks.Game.Fireworks;

// Lighting, the fuse and activation.
public sealed partial class Firework
{
    /// <summary>Lights the fuse; a firework that is already lit ignores it.</summary>
    public void Activate()
    {
        if (lit) return;
        lit = true;
        fuse.Activate();
        PlaySound(fuseSource, Sounds?.fuse);
    }

    /// <summary>The fuse has burnt down: wait a moment, then go.</summary>
    public void FuseDone()
    {
        fuseSource.Stop();
        StartCoroutine(WaitFirst());
    }

    private IEnumerator WaitFirst()
    {
        yield return new WaitForSeconds(isMissionStage ? 1f : Random.Range(0.1f, 3.5f));
        Activated();
    }

    private void Activated()
    {
        if (customName == "10") Scene?.Achieved(WinRule.LightTheTen);
        activated = true;
        fuseDecal?.SetActive(true);
        MakeBodyDynamic();
        if (whichFirework is AllFireworks.helicopter or AllFireworks.capsule && broken)
            Stats?.UnlockAchievement(TheAchievements.lightBrokenHeliOrCapsule);

        if (premade)
        {
            SetUpBuiltIn();
            return;
        }
        GoNext();
        if (whichFirework != AllFireworks.romanCandle) DropIfHeld();
    }
}
