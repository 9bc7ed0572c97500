using System.Collections;

namespace Fireworks.Game.Fireworks;

// Short timed effects: lights, burn zones, layers and smoke that switch back after a moment.
public sealed partial class Firework
{
    private IEnumerator TurnOffLight(float t)
    {
        MainLightEnabled(true);
        yield return new WaitForSeconds(t);
        MainLightEnabled(false);
    }

    private IEnumerator SetToIgnoreInteractablesForSeconds()
    {
        GameObject.Layer = Layers.MortarShell;
        yield return new WaitForSeconds(1f);
        GameObject.Layer = Layers.Fireworks;
    }

    private void StartBurnTriggerTimed(float t) => StartCoroutine(ActiveBurnTriggerTimed(t));

    private IEnumerator ActiveBurnTriggerTimed(float t)
    {
        SetBurnTrigger(true);
        yield return new WaitForSeconds(t);
        SetBurnTrigger(false);
    }

    /// <summary>
    /// A last effect of a spent firework, from a slot that loops while the firework runs: it plays for a moment
    /// and stops, so nothing keeps spraying once the firework has ended.
    /// </summary>
    private void PlayPartBriefly(int slot, float seconds)
    {
        PlayPart(slot);
        StartCoroutine(StopPartAfter(slot, seconds));
    }

    private IEnumerator StopPartAfter(int slot, float t)
    {
        yield return new WaitForSeconds(t);
        StopPart(slot);
    }

    private IEnumerator TurnOffFirecracker()
    {
        yield return new WaitForSeconds(0.5f);
        Destroy(this);
    }

    private void StartExtraSmokeShort()
    {
        if (HasExtraSmoke) StartCoroutine(PlayExtraSmokeShort());
    }

    private IEnumerator PlayExtraSmokeShort()
    {
        PlayExtraSmoke();
        yield return new WaitForSeconds(1f);
        StopExtraSmoke();
    }

    private IEnumerator WaitBeforePop()
    {
        yield return new WaitForSeconds(Random.Range(0f, 0.2f));
        FirecrackerPop();
    }
}
