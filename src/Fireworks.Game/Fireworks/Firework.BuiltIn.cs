/*
 * Gives each built-in kind its random strengths and times, then winds it down. SetUpBuiltIn starts
 * the effects and fills howLongActivated, and EndBuiltInPhase is the matching step once that time
 * is up. Missiles go through several phases, one launch in each, until no loaded missile is left.
 * The crackler does all its work during setup and has no phase of its own to end.
 */
namespace Fireworks.Game.Fireworks;

// The built-in kinds: a fixed run set up at activation and ended by the phase timer.
public sealed partial class Firework
{
    // How long the crackler's halves crackle once they split.
    private const float CracklerSeconds = 3f;

    private void SetUpBuiltIn()
    {
        switch (whichFirework)
        {
            case AllFireworks.bee:
                howLongActivated = Random.Range(1f, 5f);
                spin = 50f;
                // A mission stage fixes only the thrust, at the top of the random range; the
                // duration and the delay stay random.
                thrust = isMissionStage ? 82f : Random.Range(20f, 82f);
                // A draw of 0 or less means no delay, since a wait counts as pending only while it
                // is above 0.
                waitBeforeThrust = Random.Range(-0.1f, 1f);
                flare.SetActive(true);
                PlaySound(SoundSlot.Main, Sounds?.bee);
                PlaySound(SoundSlot.Second, Sounds?.beeTwirl);
                SetBurnTrigger(true);
                DropIfHeld();
                break;
            case AllFireworks.capsule:
                // Both this and waitBeforeThrust must have run out before OnCollisionEnter lets a
                // landing break the capsule.
                waitABit = 1f;
                spin = Random.Range(25f, 100f);
                PlayPart(PartSlot.Smoke);
                thrust = Random.Range(1f, 20f);
                StartExtraSmokeShort();
                howLongActivated = 10f;
                waitBeforeThrust = Random.Range(2f, 5f);
                SetBurnTrigger(true);
                flare.SetActive(true);
                PlaySound(SoundSlot.Main, Sounds?.capsule);
                DropIfHeld();
                break;
            case AllFireworks.crackler:
                PlayPartBriefly(PartSlot.Main, CracklerSeconds);
                PlayPart(PartSlot.Smoke);
                DropIfHeld();
                SplitCrackler(1.5f, 1f, 2f);
                break;
            case AllFireworks.missiles:
                howLongActivated = Random.Range(1f, 2f);
                DropIfHeld();
                break;
            case AllFireworks.firecracker:
                // Kept in the hand: it is let go when it pops.
                howLongActivated = isMissionStage ? 1f : Random.Range(1f, 5f);
                break;
        }
    }

    private void EndBuiltInPhase()
    {
        // Handled before activated is cleared, because the missiles must stay active between
        // launches.
        if (whichFirework == AllFireworks.missiles)
        {
            LaunchNextMissile();
            return;
        }
        activated = false;
        switch (whichFirework)
        {
            case AllFireworks.bee:
                flare.SetActive(false);
                SetBurnTrigger(false);
                StopAll(sources);
                break;
            case AllFireworks.capsule:
                flare.SetActive(false);
                SetBurnTrigger(false);
                PlayPartBriefly(PartSlot.Main, 1f);
                StopAll(sources);
                break;
            case AllFireworks.firecracker:
                // Pops before it is let go, so the burst starts from the hand. If it has popped
                // already, only the drop still happens.
                FirecrackerPop();
                DropIfHeld();
                break;
        }
    }

    private void LaunchNextMissile()
    {
        // The active entries of randomGOs are the missiles still loaded. FireMissile hides the one
        // it launches, so with two loaded the first two calls fire and the third ends the run.
        var missile = Array.Find(randomGOs, go => go.ActiveSelf);
        if (missile is null)
        {
            activated = false;
            StopExtraSmoke();
            PlayPartBriefly(PartSlot.Main, 1f);
            return;
        }
        FireMissile(missile);
        PlayTakeOff(0);
        howLongActivated = Random.Range(1f, 2f);
    }

    /// <summary>Hides a loaded missile and launches a projectile in its place.</summary>
    private void FireMissile(GameObject missile)
    {
        missile.SetActive(false);
        var copy = World.Instantiate(projectile!, missile.Transform.Position, missile.Transform.Rotation, GameObject.Scene);
        copy.GetComponent<Projectile>()?.Activate();
        extraSmokeTimer += 1;
    }

    // A take-off clip drawn from every entry but the last, at the first entry's volume.
    private void PlayTakeOff(int slot)
    {
        if (Sounds is not { missileTakeOff: [var first, ..] } s) return;
        // With four entries the index is 0 to 2. Math.Max keeps the range valid for a single
        // entry, which then plays itself.
        var clip = s.missileTakeOff[Random.Range(0, Math.Max(1, s.missileTakeOff.Length - 1))];
        PlaySound(sources[slot], clip, first.theVolume);
    }
}
