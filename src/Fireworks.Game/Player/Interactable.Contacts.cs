/*
 * Routes an interactable's physics contacts to reactions chosen by its kind. Entering a trigger
 * can pop a balloon, score a target, end a challenge or heat a plank. Enter and stay both feed
 * BurnPlank, which adds up time in burnTimer until the plank catches once and opens its burn zone
 * through a coroutine. Exits go to ShellLeft, which empties a mortar base, while solid collisions
 * only make sounds.
 */
using System.Collections;
using Fireworks.Engine.Physics;
using Fireworks.Game.Fireworks;

namespace Fireworks.Game.Player;

// Trigger overlaps (paper balls, burn zones, challenge zones, the mortar shell) and impact sounds.
public sealed partial class Interactable : ICollisionEnterHandler, ITriggerEnterHandler, ITriggerStayHandler, ITriggerExitHandler
{
    private const float HitCooldownSeconds = 2f;
    private const float PlankCatchesAfter = 1f;
    private const float PlankBurnZoneSeconds = 2.2f;

    public void OnTriggerEnter(Collider other)
    {
        switch (whatIsThis)
        {
            case WhatThis.balloon when other.GetComponent<Projectile>() is not null || other.GameObject.Layer == Layers.Burn:
                PopBalloon();
                break;
            // The firework is looked up through the collider's parents, and one not yet activated
            // scores nothing.
            case WhatThis.target when other.GetComponentInParent<Firework>() is { activated: true }:
                HitTarget();
                break;
            case WhatThis.woodBox when other.GameObject.Layer == Layers.Failure:
            case WhatThis.bucket or WhatThis.barrel when other.GameObject.Layer == Layers.Failure:
                Scene?.MissionFailure();
                break;
            case WhatThis.woodBox when other.GameObject.Layer == Layers.Goal:
                Scene?.MissionComplete();
                break;
            case WhatThis.plank:
                BurnPlank(other);
                break;
        }
    }

    public void OnTriggerStay(Collider other)
    {
        if (whatIsThis == WhatThis.plank) BurnPlank(other);
    }

    public void OnTriggerExit(Collider other) => ShellLeft(other);

    // Time in fire adds up over every visit; past a second the plank catches and burns nearby things for a moment.
    private void BurnPlank(Collider other)
    {
        if (burned || other.GameObject.Layer != Layers.Burn) return;
        // Each call adds one fixed step, whichever burn collider it came from; at a 0.02 s step
        // the plank catches after about 50 calls.
        burnTimer += Time.FixedDeltaTime;
        if (burnTimer <= PlankCatchesAfter) return;
        // Set before the effects, so later contacts return at the top and the win rule and
        // coroutine run once.
        burned = true;
        if (theRenderer is not null && burnMat is not null) theRenderer.Material = burnMat;
        flameParticles?.Play();
        Scene?.Achieved(WinRule.Board);
        StartCoroutine(PlankBurnZone());
    }

    private IEnumerator PlankBurnZone()
    {
        if (burnTrigger is null) yield break;
        burnTrigger.Enabled = true;
        yield return new WaitForSeconds(PlankBurnZoneSeconds);
        burnTrigger.Enabled = false;
    }

    /// <summary>Knocks make a sound by what they hit, at most every two seconds, and only when falling onto it.</summary>
    public void OnCollisionEnter(Collision collision)
    {
        if (whatIsThis is WhatThis.balloon or WhatThis.target || hitCooldown > 0f) return;
        // The cooldown starts before the speed check, so a knock too gentle to sound still uses it
        // up: -0.4 stays silent, -0.6 passes.
        hitCooldown = HitCooldownSeconds;
        if (collision.Velocity.Y > -0.5f || hitSource is null || sound is null) return;
        bool plank = whatIsThis == WhatThis.plank;
        // A plank sounds of wood on metal and rock too; an unlisted tag gives null and no sound.
        SoundThing? hit = collision.Tag switch
        {
            "Dirt" => sound.iThudHit,
            "Metal" => plank ? sound.iWoodHit : sound.iMetalHit,
            "Rock" => plank ? sound.iWoodHit : sound.iRockHit,
            "Wood" => sound.iWoodHit,
            _ => null,
        };
        if (hit is { } entry) PlayOn(hitSource, entry);
    }
}
