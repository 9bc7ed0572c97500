using System.Collections;
using Fireworks.Engine.Physics;
using Fireworks.Game.Fireworks;

namespace Fireworks.Game.Player;

// The mortar base: a shell goes in from the hands, the base lights it, and frees itself once the shell is out.
public sealed partial class Interactable
{
    private const float SmokeAfterFiring = 4f;

    /// <summary>The player pressed use on it: a loaded mortar base fires, an empty one takes the held shell.</summary>
    public void Activate()
    {
        if (whatIsThis != WhatThis.mortarThing) return;
        if (LoadedShell is { } shell)
        {
            shell.GetComponent<Firework>()?.Activate();
            canBePickedUp = false;
            canInteract = false;
            StartCoroutine(SmokeAfterShot());
        }
        else if (player is { heldFirework: AllFireworks.mortar, heldObject: { } held } p)
        {
            p.heldObject = null;
            p.heldFirework = AllFireworks.none;
            // The seat also aims the shell up the tube, whichever way it was held.
            if (randomGOS.ElementAtOrDefault(0) is { } seat)
                held.Transform.SetPositionAndRotation(seat.Transform.Position, seat.Transform.Rotation);
            held.Transform.SetParent(Transform);
            SetLoadedShell(held);
            canBePickedUp = false;
            if (sound is not null) sound.PlayASound(sound.loadingMortar);
        }
    }

    private GameObject? LoadedShell => randomGOS.ElementAtOrDefault(1) is { IsDestroyed: false } shell ? shell : null;

    private void SetLoadedShell(GameObject? shell)
    {
        if (randomGOS.Length < 2) Array.Resize(ref randomGOS, 2);
        randomGOS[1] = shell;
    }

    private IEnumerator SmokeAfterShot()
    {
        yield return new WaitForSeconds(SmokeAfterFiring);
        parts.ElementAtOrDefault(0)?.Play();
    }

    // The fired shell has left the base's trigger: the base is empty, usable and pickable again. The shell also
    // stops overlapping the base's solid parts the moment it turns solid itself, which does not count.
    private void ShellLeft(Collider other)
    {
        if (whatIsThis != WhatThis.mortarThing || LoadedShell is not { } shell) return;
        if (other.GetComponentInParent<Firework>()?.GameObject != shell || InOwnTrigger(other)) return;
        SetLoadedShell(null);
        canBePickedUp = true;
        canInteract = true;
    }

    private bool InOwnTrigger(Collider volume)
    {
        foreach (var hit in World.System<PhysicsWorld>().OverlapSphere(volume.Transform.Position, 0.01f))
            if (hit.IsTrigger && hit.GetComponentInParent<Interactable>() == this && !allColliders.Contains(hit)) return true;
        return false;
    }
}
