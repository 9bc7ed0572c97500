/*
 * Carries out the button actions on the world, using the aim that InteractRayStuff last stored in
 * fireworkInspec and interactLooking. Hold puts an object into the hands, where heldObject,
 * heldFirework, heldFireworkName and heldInteractable describe it; DropFirework lets it go and
 * resets them together. A throw is a drop followed by a push: ThrowStuff builds up throwPower
 * while the input is held and ThrowEnd spends it. ThrowEnd has to run before ThrowStuff sees the
 * released input, because ThrowStuff then sets the charge back to zero.
 */
using Fireworks.Engine.Physics;
using Fireworks.Game.Fireworks;

namespace Fireworks.Game.Player;

// The button actions on the world: pick up, place, drop, the charged throw, poke, light, light in hand, freeze.
public sealed partial class ThePlayerControl
{
    public const float HeldScale = 0.25f;
    /// <summary>
    /// Charge gained per second of holding: the meter fills from 0 to 1 in 1.25 s.
    /// </summary>
    public const float ThrowChargeRate = 0.8f;
    /// <summary>
    /// Reached after 0.25 s of charging; after a shorter hold the object stays in the hands.
    /// </summary>
    public const float ThrowMinimum = 0.2f;
    /// <summary>
    /// Speed at full charge; the smallest charge that throws, 0.2, gives 4.
    /// </summary>
    public const float ThrowSpeed = 20f;

    /// <summary>
    /// One key, tried in this order: set a cue, use the aimed interactable, drop what is held, pick
    /// up an interactable, pick up a firework. Dropping comes before both pick-ups, so full hands
    /// never take a second object.
    /// </summary>
    public void PickUpButton()
    {
        if (!HudOpen) return;
        // Planning a show, the use key sets a cue where the player aims.
        if (theUI is { placingCue: true } planner)
        {
            planner.PlaceCueAt(camLook);
            return;
        }
        // Taken from the view before any pick-up, so a roman candle has a direction to point in as
        // soon as it is held.
        romanRot = SignedEuler(camLook.EulerAngles);
        if (interactLooking is { } it && !UseInteractable(it)) return;
        if (heldObject is not null)
        {
            DropFirework();
            return;
        }
        if (interactLooking is { } pick)
        {
            if (!pick.canBePickedUp) return;
            // One hit can set both aims, when a firework also has an Interactable on it or above
            // it; the firework can then still refuse.
            if (fireworkInspec is not null && !fireworkInspec.CheckIfYouCanPickUpThis()) return;
            heldInteractable = pick.whatIsThis;
            Hold(pick.GameObject, pick.allColliders, pick.rb, fullSize: false);
            fireworkInspec = null;
            interactLooking = null;
        }
        else if (fireworkInspec is { } f && f.CheckIfYouCanPickUp() && f.CheckIfYouCanPickUpThis())
        {
            if (f.whichName == FireworkNames.obelisk) stats?.UnlockSecret(SecretUnlocked.sevenBarrel);
            f.fuseDecal?.SetActive(false);
            // Set before Hold, which reads heldFirework to choose the pose in the hands.
            heldFirework = f.whichFirework;
            heldFireworkName = f.whichName;
            Hold(f.GameObject, f.allColliders, f.rb, fullSize: f.whichFirework == AllFireworks.romanCandle);
            fireworkInspec = null;
        }
        else return;
        Play(s => s.pickUp);
    }

    /// <summary>
    /// Uses the aimed interactable: secrets are collected, a mortar base fires or loads, stations open.
    /// True when the press goes on to drop or pick up.
    /// </summary>
    private bool UseInteractable(Interactable it)
    {
        switch (it.whatIsThis)
        {
            case WhatThis.capySlab or WhatThis.capyPit or WhatThis.capyAlley or WhatThis.capyHangar or WhatThis.easterEgg:
                CollectSecret(it);
                return false;
            case WhatThis.mortarThing:
                // A base that cannot be used ends the press here, so an object in the hands is not
                // dropped in front of it.
                if (!it.canInteract) return false;
                it.Activate();
                break;
        }
        // Read after Activate, so any change it makes to these flags on a mortar base already
        // counts.
        if (it.canBePickedUp || !it.canInteract) return true;
        switch (it.whatIsThis)
        {
            case WhatThis.fireworkStand:
                PauseGame();
                theUI?.OpenFireworkStand(it);
                sc?.ActivateCamera(1);
                Play(s => s.openFireworkStand);
                Body.Velocity = Vector3.Zero;
                break;
            case WhatThis.constructionTable:
                PauseGame();
                theUI?.OpenConstruction();
                Play(s => s.openConstruction);
                Body.Velocity = Vector3.Zero;
                break;
            case WhatThis.showDesk:
                PauseGame();
                theUI?.OpenShowDesk();
                Play(s => s.openConstruction);
                Body.Velocity = Vector3.Zero;
                break;
        }
        return false;
    }

    private void CollectSecret(Interactable it)
    {
        // The default arm stands for easterEgg: UseInteractable sends only the four capy kinds and
        // that one here.
        var secret = it.whatIsThis switch
        {
            WhatThis.capySlab => SecretUnlocked.capySlab,
            WhatThis.capyPit => SecretUnlocked.capyPit,
            WhatThis.capyAlley => SecretUnlocked.capyAlley,
            WhatThis.capyHangar => SecretUnlocked.capyHangar,
            _ => SecretUnlocked.easterEgg,
        };
        Play(secret == SecretUnlocked.easterEgg ? s => s.foundEasterEgg : s => s.foundCapy);
        stats?.UnlockSecret(secret);
        it.GameObject.SetActive(false);
    }

    /// <summary>Takes an object into the hands: a quarter of its size (a roman candle keeps its own), no collisions, no gravity.</summary>
    private void Hold(GameObject obj, Collider[] colliders, Rigidbody? body, bool fullSize)
    {
        var t = obj.Transform;
        // Saved before shrinking, because DropFirework restores it: a scale of 2 is held at 0.5
        // and dropped at 2.
        heldObjectOriginalScale = t.LocalScale;
        if (!fullSize) t.LocalScale = heldObjectOriginalScale * HeldScale;
        SetSolid(colliders, false);
        if (body is not null)
        {
            // HandsStuff writes the held object's position directly, so physics must not move the
            // body as well.
            body.UseGravity = false;
            body.IsKinematic = true;
        }
        heldObject = obj;
        t.EulerAngles = ObjectHeldRotation(heldFirework, heldInteractable);
    }

    /// <summary>Places the held object at the placement icon when it shows, else lets it fall from the hands.</summary>
    public void DropFirework()
    {
        if (heldObject is not { } held) return;
        // Full size has to be back before GetPlacementDirection measures the object: a lowest
        // point 0.4 under the pivot would read as 0.1 at quarter size, and the object would be
        // placed 0.3 too deep.
        held.Transform.LocalScale = heldObjectOriginalScale;
        HideThrowMeter();
        var offset = Vector3.Zero;
        // InteractRayStuff shows the icon while something is in reach of the view, so its
        // visibility decides between placing and letting fall.
        bool placing = placementIcon.GameObject.ActiveSelf;
        if (held.GetComponent<Firework>() is { } f)
        {
            offset = f.GetPlacementDirection();
            Release(f.allColliders, f.rb);
            // A roman candle is stood nose up with the player's heading, placed or not; a bottle
            // rocket only when placed. Let go in the open, the rocket points along the view.
            if (f.whichFirework == AllFireworks.romanCandle || (f.whichFirework == AllFireworks.bottleRocket && placing))
                held.Transform.EulerAngles = new Vector3(0f, camTrans.EulerAngles.Y, 0f);
            else if (f.whichFirework == AllFireworks.bottleRocket)
                held.Transform.Rotation = camLook.Rotation * NoseForward;
        }
        if (held.GetComponent<Interactable>() is { } i)
        {
            offset = i.GetPlacementDirection();
            Release(i.allColliders, i.rb);
        }
        // PickUpButton sets only the kind that fits the new object and relies on the other being
        // reset here. With a stale heldInteractable, HeldPanel would name a firework after the
        // last prop.
        heldObject = null;
        heldInteractable = WhatThis.basic;
        heldFirework = AllFireworks.none;
        heldFireworkName = FireworkNames.none;
        if (placing) held.Transform.Position = placementIcon.Position + offset;
        Play(s => s.drop);
    }

    /// <summary>
    /// Gives the object back to physics at rest, so a throw adds its speed to zero and not to some
    /// leftover motion.
    /// </summary>
    private static void Release(Collider[] colliders, Rigidbody? body)
    {
        SetSolid(colliders, true);
        if (body is null) return;
        body.IsKinematic = false;
        body.UseGravity = true;
        body.Velocity = Vector3.Zero;
    }

    /// <summary>
    /// A trigger reports overlaps but blocks nothing, so a held object cannot shove the player or
    /// the scenery.
    /// </summary>
    private static void SetSolid(Collider[] colliders, bool solid)
    {
        foreach (var c in colliders) c.IsTrigger = !solid;
    }

    private void ThrowStuff()
    {
        if (heldObject is null) return;
        if (ThrowInput > 0.1f)
        {
            // The charge stops where the meter is full.
            throwPower = MathF.Min(1f, throwPower + ThrowChargeRate * Time.DeltaTime);
            if (theUI is { } ui)
            {
                ui.throwMeter?.SetActive(true);
                if (ui.throwSprite is not null) ui.throwSprite.FillAmount = throwPower;
            }
        }
        else HideThrowMeter();
    }

    public void ThrowEnd()
    {
        if (!HudOpen || heldObject is null || throwPower < ThrowMinimum) return;
        ThrowObject();
    }

    /// <summary>
    /// Relies on ThrowEnd having checked that something is held.
    /// </summary>
    private void ThrowObject()
    {
        var thrown = heldObject!;
        var body = thrown.GetComponent<Rigidbody>();
        // Copied first, because DropFirework hides the meter and that zeroes throwPower.
        float power = throwPower;
        DropFirework();
        // With something in reach, the object is set half a unit short of it and gets no push, so
        // it is not launched into a surface right in front of the player.
        if (CastView(interactDist, interactMask, out var hit))
            thrown.Transform.Position = hit.Point - ViewDirection * 0.5f;
        else body?.AddForce(ViewDirection * ThrowSpeed * power, ForceMode.VelocityChange);
        HideThrowMeter();
        Play(s => s.throwSound);
    }

    private void HideThrowMeter()
    {
        // Cleared ahead of the UI check, so the charge is reset even without a UI.
        throwPower = 0f;
        if (theUI is not { } ui) return;
        ui.throwMeter?.SetActive(false);
        if (ui.throwSprite is not null) ui.throwSprite.FillAmount = 0f;
    }

    public void Fire1Button()
    {
        if (!HudOpen || whichPause != PauseStates.none) return;
        if (!CastView(interactDist, pokeMask, out var hit)) return;
        var body = hit.Collider.GetComponentInParent<Rigidbody>();
        // Forces do not move a kinematic body, so a fixed firework is freed first; other kinematic
        // bodies stay put.
        if (hit.Collider.GameObject.Layer == Layers.Fireworks && body is not null) body.IsKinematic = false;
        // Applied at the hit point, so an off-centre poke also turns the body. A hit without a
        // body still gets the particles and the sound.
        body?.AddForceAtPosition(ViewDirection * pokeForce, hit.Point, ForceMode.Impulse);
        if (pokeParts is not null)
        {
            pokeParts.Transform.Position = hit.Point;
            pokeParts.Transform.LookAt(Transform.Position);
            pokeParts.Play();
        }
        Play(s => s.poke);
    }

    public void Fire2Button() { }

    public void LightButton()
    {
        if (!HudOpen || fireworkInspec is not { } f || f.cantBeLit || !f.CheckIfYouCanLightThis()) return;
        f.Activate();
        UnlockAchievement(TheAchievements.lightFirstFirework);
    }

    /// <summary>
    /// Needs no aim: it acts on the firework in the hands and does nothing for a prop or empty
    /// hands.
    /// </summary>
    public void YButton()
    {
        if (!HudOpen) return;
        heldObject?.GetComponent<Firework>()?.Activate();
    }

    /// <summary>
    /// Switches only between none and scenePause; in another pause state the press changes nothing,
    /// so it cannot restart time during a gamePause.
    /// </summary>
    public void FreezeButton()
    {
        if (!HudOpen) return;
        if (whichPause == PauseStates.scenePause)
        {
            whichPause = PauseStates.none;
            Time.TimeScale = 1f;
        }
        else if (whichPause == PauseStates.none)
        {
            whichPause = PauseStates.scenePause;
            Time.TimeScale = 0f;
        }
    }
}
