/*
 * Works out what the player looks at and shows it, and keeps the held object in front of the view.
 * InteractRayStuff casts the view and stores the result in interactHit, fireworkInspec and
 * interactLooking; UIStuff, LighterDoodadStuff and the button actions read those fields, so they
 * see the aim as of its last run. It also shows or hides placementIcon, which DropFirework takes
 * as the sign to place an object. RomanCandleHandheldStuff works out romanRot, and HandsStuff then
 * applies it to the candle.
 */
using Fireworks.Engine.Physics;
using Fireworks.Game.Fireworks;
using Fireworks.Game.Progress;

namespace Fireworks.Game.Player;

// What the player aims at, the examine and held-object panels, the hands, the roman candle's tilt and the lighter guide.
public sealed partial class ThePlayerControl
{
        /// <summary>
        /// How close an obstacle in the view must be for a held roman candle to tilt out of its
        /// way.
        /// </summary>
        public const float RomanClearance = 0.75f;

    private Vector3 ViewOrigin => camLook.Position;
    private Vector3 ViewDirection => camLook.Forward;

    /// <summary>The first thing along the view within <paramref name="reach"/>, never the held object itself.</summary>
    private bool CastView(float reach, int mask, out RaycastHit hit) =>
        Physics.Raycast(ViewOrigin, ViewDirection, out hit, reach, mask) && !IsHeldCollider(hit.Collider);

    /// <summary>
    /// Tests the whole hierarchy under heldObject, since colliders may sit on its children. When
    /// the nearest hit is one of them, CastView reports a miss and does not search behind it.
    /// </summary>
    private bool IsHeldCollider(Collider c) => heldObject is not null && c.Transform.IsChildOf(heldObject.Transform);

    /// <summary>
    /// Refreshes the aim. A miss clears both targets and hides the icon, so no button can act on
    /// something the player has looked away from.
    /// </summary>
    private void InteractRayStuff()
    {
        if (!CastView(interactDist, interactMask, out interactHit))
        {
            placementIcon.GameObject.SetActive(false);
            fireworkInspec = null;
            interactLooking = null;
            if (heldObject is not null) SetHeldText(1, UseType.drop);
            return;
        }
        var hitObject = interactHit.Collider.GameObject;
        if (hitObject.Layer == Layers.Fireworks)
        {
            fireworkInspec = hitObject.GetComponentInParent<Firework>();
            // In a mission, a firework counts as aimed at only if it may be both lit and picked
            // up.
            if (IsMission && fireworkInspec is { } f && !(f.CheckIfYouCanLightThis() && f.CheckIfYouCanPickUpThis()))
            {
                fireworkInspec = null;
                return;
            }
        }
        else fireworkInspec = null;

        if (heldObject is not null)
        {
            // The icon marks where the object will go: DropFirework adds the object's own offset
            // to this position. It turns with camTrans, so it faces the player's heading.
            placementIcon.Position = interactHit.Point;
            placementIcon.EulerAngles = camTrans.EulerAngles;
            placementIcon.GameObject.SetActive(true);
            SetHeldText(1, UseType.place);
        }
        else placementIcon.GameObject.SetActive(false);

        // Something that can be neither picked up nor used counts as nothing aimed at.
        interactLooking = hitObject.GetComponentInParent<Interactable>() is { } i && (i.canBePickedUp || i.canInteract) ? i : null;
        StorePrompt();
    }

    private void StorePrompt()
    {
        if (theUI?.examineStorePopup is not { } prompt) return;
        if (interactLooking is not null) prompt.SetActive(IsStorable(interactLooking.whatIsThis));
        // Comes second, so the firework's answer stands when one hit sets both aims. A lit or
        // activated firework cannot be stored, nor can one when all four slots are taken.
        if (fireworkInspec is not null) prompt.SetActive(!fireworkInspec.activated && !fireworkInspec.lit && HasFreeSlot);
    }

    private static bool IsStorable(WhatThis kind) =>
        kind is not (WhatThis.fireworkStand or WhatThis.constructionTable) && !IsSecret(kind);

    /// <summary>
    /// A range test on the enum's order: the secrets must stay next to each other in WhatThis, from
    /// capySlab to easterEgg. A kind inserted between them would count as a secret and lose its
    /// store prompt.
    /// </summary>
    private static bool IsSecret(WhatThis kind) => kind is >= WhatThis.capySlab and <= WhatThis.easterEgg;

    /// <summary>
    /// Fills the held panel first, as it does not depend on the aim, then the examine panel. An
    /// aimed firework takes precedence over an interactable.
    /// </summary>
    private void UIStuff()
    {
        if (theUI is not { } ui) return;
        HeldPanel(ui);
        if (fireworkInspec is null && interactLooking is null)
        {
            ui.examineThing?.SetActive(false);
            ui.touchInteractButton?.SetActive(false);
            return;
        }
        if (fireworkInspec is { } f)
        {
            if (!f.CheckIfYouCanPickUp())
            {
                ui.examineThing?.SetActive(false);
                return;
            }
            ui.examineThing?.SetActive(true);
            SetText(ui.examineText, ShownName(f));
            SetText(ui.examineType, GetFireworkType());
            // With full hands the pick-up key drops what is held, so no pick-up verb is offered.
            if (heldObject is not null)
            {
                SetText(ui.examineUseType, blankText);
                ShowContext(ui.examineContexts, 0, false);
                return;
            }
            SetText(ui.examineUseType, UseText(UseType.pickUp));
            ShowContext(ui.examineContexts, 0, true);
            ui.examineLightPopup?.SetActive(!f.lit);
            return;
        }
        // Cannot be null here: the case with neither target and the case with a firework have both
        // returned.
        var it = interactLooking!;
        if (!(it.canInteract || it.canBePickedUp)) return;
        ui.examineThing?.SetActive(true);
        ui.touchInteractButton?.SetActive(true);
        SetText(ui.examineText, GetObjectName(it.whatIsThis));
        SetText(ui.examineType, blankText);
        ui.examineLightPopup?.SetActive(false);
        if (heldObject is null)
        {
            // A kind with nothing to do but store shows no use key: the store prompt under it says what to press.
            string verb = it.GetUseType();
            SetText(ui.examineUseType, verb);
            ShowContext(ui.examineContexts, 0, verb != "");
            return;
        }
        // With full hands, only a mortar base still offers an action; elsewhere the key would just
        // drop the object.
        if (it.whatIsThis != WhatThis.mortarThing)
        {
            SetText(ui.examineUseType, blankText);
            ShowContext(ui.examineContexts, 0, false);
            return;
        }
        if (heldObject.GetComponent<Firework>() is { whichFirework: AllFireworks.mortar })
        {
            // GetUseType gives light when the base already has a shell, and insert when it is
            // empty and a mortar is held.
            SetText(ui.examineUseType, it.GetUseType());
            ShowContext(ui.examineContexts, 0, true);
        }
    }

    private void HeldPanel(Menus.TheUIManager ui)
    {
        if (heldObject is null)
        {
            ui.heldObjectThing?.SetActive(false);
            return;
        }
        ui.heldObjectThing?.SetActive(true);
        // Any kind but basic means a prop is held; basic leaves the firework case, which relies on
        // DropFirework having reset the field.
        if (heldInteractable != WhatThis.basic)
        {
            SetHeldText(0, GetObjectName(heldInteractable));
            SetHeldText(3, blankText);
            return;
        }
        var held = heldObject.GetComponent<Firework>();
        // The shared name custom does not tell one such firework from another, so its shown name
        // comes from the object itself.
        SetHeldText(0, held is { whichName: FireworkNames.custom } ? ShownName(held) : GetFireworkName(heldFireworkName));
        bool lit = held?.lit == true;
        ShowContext(ui.heldContexts, 0, !lit);
        SetHeldText(3, lit ? blankText : UseText(UseType.light));
    }

    /// <summary>
    /// The hands follow the view's position at once but its rotation with a lag. The clamp keeps a
    /// long frame from overshooting: if handsFollow were 10, a 0.2 s frame would give 2, cut to 1,
    /// which lands exactly on the view.
    /// </summary>
    private void HandsStuff()
    {
        hands.Position = camLook.Position;
        hands.Rotation = Quaternion.Normalize(Quaternion.Lerp(hands.Rotation, camLook.Rotation, MathX.Clamp01(handsFollow * Time.DeltaTime)));
        if (heldObject is null) return;
        var held = heldObject.Transform;
        held.Position = handPos.Position;
        // The nose-forward turn is on the right, so it is applied to the model first and the
        // view's rotation after it. Other objects add only the angles of camTrans, which Rotate
        // limits to yaw, so they stay level when the player looks up or down.
        if (heldFirework == AllFireworks.romanCandle) held.Rotation = MathX.Euler(romanRot) * NoseForward;
        else if (heldFirework == AllFireworks.bottleRocket) held.Rotation = camLook.Rotation * NoseForward;
        else held.EulerAngles = camTrans.EulerAngles + ObjectHeldRotation(heldFirework, heldInteractable);
    }

    // Roman candles and bottle rockets are built nose up: tipped forward, they point where the player looks.
    private static readonly Quaternion NoseForward = MathX.Euler(90f, 0f, 0f);

    /// <summary>
    /// The firework kind alone decides the pose; a prop, held with heldFirework at none, gets the
    /// last arm.
    /// </summary>
    private static Vector3 ObjectHeldRotation(AllFireworks which, WhatThis _) => which switch
    {
        AllFireworks.capsule => new Vector3(-270f, 90f, 0f),
        AllFireworks.smallTube or AllFireworks.mediumTube or AllFireworks.missiles or AllFireworks.firecracker => Vector3.Zero,
        AllFireworks.jet => new Vector3(-90f, 90f, 0f),
        _ => new Vector3(-90f, 0f, 0f),
    };

    /// <summary>
    /// Tips the candle upward while something is within RomanClearance and lets it sink back when
    /// the way is clear. At 500 degrees per second, the full 75 take 0.15 s; negative pitch is up,
    /// so the tilt runs from 0 to -75. With the view 10 degrees up, a full tilt gives -85.
    /// </summary>
    private void RomanCandleHandheldStuff()
    {
        if (heldFirework != AllFireworks.romanCandle || heldObject is null) return;
        float step = 500f * Time.DeltaTime;
        romanAdjust.X += CastView(RomanClearance, interactMask, out _) ? -step : step;
        romanAdjust.X = Math.Clamp(romanAdjust.X, -75f, 0f);
        romanRot = SignedEuler(camLook.EulerAngles) + new Vector3(romanAdjust.X, 0f, 0f);
    }

    /// <summary>
    /// Shows the guide only for an aimed, unlit firework, unless the player has turned it off.
    /// </summary>
    private void LighterDoodadStuff()
    {
        if (lighterDoodad is null) return;
        if (stats?.turnOffLighterDoodad == true || fireworkInspec is null || fireworkInspec.lit)
        {
            lighterDoodad.SetActive(false);
            return;
        }
        lighterDoodad.SetActive(true);
        // The ray starts 1 above the firework and is 2 long, so it finds ground down to 1 below
        // it. Without a hit the guide keeps its last position and only turns.
        var guide = lighterDoodad.Transform;
        // The ray looks past fireworks, the aimed one first of all, for the ground under it.
        if (Physics.Raycast(fireworkInspec.Transform.Position + MathX.Up, MathX.Down, out var hit, 2f, pokeMask & ~(1 << Layers.Fireworks), QueryTriggers.Ignore))
            guide.Position = hit.Point + MathX.Up * 0.1f;
        guide.EulerAngles = camTrans.EulerAngles;
    }

    private bool HasFreeSlot => storedObject1 is null || storedObject2 is null || storedObject3 is null || storedObject4 is null;

    /// <summary>Euler angles with pitch and roll in -180 to 180, so a pitch correction adds the way it reads.</summary>
    private static Vector3 SignedEuler(Vector3 e) => new(Signed(e.X), e.Y, Signed(e.Z));

    /// <summary>
    /// Expects angles from 0 to 360: 350 becomes -10, while 180 stays as it is.
    /// </summary>
    private static float Signed(float degrees) => degrees > 180f ? degrees - 360f : degrees;

    private string UseText(UseType what) => theText?.GetUseType(what) ?? blankText;

    private void SetHeldText(int index, UseType what) => SetHeldText(index, UseText(what));

    /// <summary>
    /// An index past the end of the panel's texts is ignored, so a UI with fewer labels still
    /// works.
    /// </summary>
    private void SetHeldText(int index, string text)
    {
        if (theUI is { } ui && index < ui.heldTexts.Length) ui.heldTexts[index].Text = text;
    }

    private static void SetText(Engine.UI.UiText? label, string text)
    {
        if (label is not null) label.Text = text;
    }

    private static void ShowContext(GameObject[] contexts, int index, bool on)
    {
        if (index < contexts.Length) contexts[index].SetActive(on);
    }
}
