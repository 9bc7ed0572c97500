/*
 * Lets the player put the aimed object into one of four slots and take it back into the hands.
 * StoreButton finds the first empty slot and DoThing freezes, labels and parks the object; the
 * number buttons go through TakeOut, which hands it to Hold and empties the slot. An object is
 * moved, not destroyed, so the slot's reference is the way back to it.
 */
namespace Fireworks.Game.Player;

// Four storage slots: a stored object is parked far outside the level, frozen, until its slot's button brings it back.
public sealed partial class ThePlayerControl
{
    /// <summary>
    /// Slots count from 0, so the One to Four buttons map to 0 to 3.
    /// </summary>
    public const int SlotCount = 4;
    public static readonly Vector3 ParkingPosition = new(-10000f, -10000f, -10000f);

    public void StoreButton()
    {
        if (!HudOpen) return;
        if (fireworkInspec is null && interactLooking is null) return;
        if (!HasFreeSlot) return;
        if (interactLooking is { } it && IsSecret(it.whatIsThis)) return;
        Play(s => s.storeItem);
        for (int slot = 0; slot < SlotCount; slot++)
        {
            if (Stored(slot) is not null) continue;
            // The slot is empty, so this passes null and DoThing must find the object from the
            // aim.
            DoThing(Stored(slot), slot);
            return;
        }
    }

    public void OneButton() => TakeOut(0);

    public void TwoButton() => TakeOut(1);

    public void ThreeButton() => TakeOut(2);

    public void FourButton() => TakeOut(3);

    private void DoThing(GameObject? huh, int whoo)
    {
        GameObject? toStore = huh;
        string name = blankText;
        if (fireworkInspec is { } f)
        {
            // Refuses a firework that is burning or may not be taken, before anything has been
            // changed.
            if (!(f.CheckIfYouCanLightThis() && f.CheckIfYouCanPickUp() && f.CheckIfYouCanPickUpThis()) || f.activated || f.lit) return;
            toStore = f.GameObject;
            // Kinematic bodies ignore forces, so the object stays where it is parked.
            f.rb.IsKinematic = true;
            name = GetFireworkName(f.whichName);
        }
        // Runs after the firework check, so if both are aimed at, the interactable decides object
        // and label.
        if (interactLooking is { } it)
        {
            toStore = it.GameObject;
            name = GetObjectName(it.whatIsThis);
            if (it.rb is not null) it.rb.IsKinematic = true;
        }
        if (toStore is null) return;
        if (theUI is { } ui)
        {
            if (whoo < ui.storageTexts.Length) ui.storageTexts[whoo].Text = name;
            if (whoo < ui.storageWidgets.Length) ui.storageWidgets[whoo].SetActive(true);
        }
        toStore.Transform.Position = ParkingPosition;
        SetStored(whoo, toStore);
    }

    private void TakeOut(int slot)
    {
        if (!HudOpen || Stored(slot) is not { } stored) return;
        // The hands hold one object, so the current one is let go before another is taken.
        if (heldObject is not null) DropFirework();
        var f = stored.GetComponentInParent<Fireworks.Firework>();
        var it = stored.GetComponentInParent<Interactable>();
        if (it is not null)
        {
            heldInteractable = it.whatIsThis;
            TakeIntoHands(it.GameObject, it.allColliders, it.rb, fullSize: false);
        }
        if (f is not null)
        {
            heldFirework = f.whichFirework;
            heldFireworkName = f.whichName;
            // Only a roman candle comes out at full size.
            TakeIntoHands(f.GameObject, f.allColliders, f.rb, fullSize: f.whichFirework == AllFireworks.romanCandle);
        }
        SetStored(slot, null);
        if (theUI is { } ui && slot < ui.storageWidgets.Length) ui.storageWidgets[slot].SetActive(false);
    }

    private void TakeIntoHands(GameObject obj, Engine.Physics.Collider[] colliders, Engine.Physics.Rigidbody? body, bool fullSize)
    {
        Hold(obj, colliders, body, fullSize);
        // Clears any speed left over, so the object does not drift in the hands.
        if (body is not null) body.Velocity = Vector3.Zero;
        Play(s => s.pickUp);
    }

    /// <summary>Hides the four slot widgets; the slots keep their contents.</summary>
    private void RemoveStoredStuffFromUI()
    {
        if (theUI is not { } ui) return;
        foreach (var widget in ui.storageWidgets) widget.SetActive(false);
    }

    /// <summary>
    /// Numbers other than 0 to 2 all mean the fourth slot, here and in SetStored, so callers must
    /// stay within 0 to 3.
    /// </summary>
    private GameObject? Stored(int slot) => slot switch
    {
        0 => storedObject1,
        1 => storedObject2,
        2 => storedObject3,
        _ => storedObject4,
    };

    private void SetStored(int slot, GameObject? value)
    {
        switch (slot)
        {
            case 0: storedObject1 = value; break;
            case 1: storedObject2 = value; break;
            case 2: storedObject3 = value; break;
            default: storedObject4 = value; break;
        }
    }
}
