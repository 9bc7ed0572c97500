using Fireworks.Engine.Physics;
using Fireworks.Game.Player;

namespace Fireworks.Game.Fireworks;

// Impact sounds, and the balloons and targets a paper ball flies into.
public sealed partial class Projectile : ICollisionEnterHandler, ITriggerEnterHandler
{
    public void OnCollisionEnter(Collision collision)
    {
        if (hitCooldown > 0f) return;
        hitCooldown = 2f;
        if (hitSource is null || sound is not { } s) return;
        PlayOn(hitSource, Firework.HitSoundFor(s, collision.Tag));
    }

    // Its solid ball and its burn zone may both touch the same thing in one step: one ball scores once.
    private bool usedUp;

    public void OnTriggerEnter(Collider other)
    {
        if (!IsPaperBall || usedUp || other.GetComponentInParent<Interactable>() is not { } thing) return;
        switch (thing.whatIsThis)
        {
            case WhatThis.balloon:
                thing.PopBalloon();
                UseUp();
                break;
            case WhatThis.target:
                thing.HitTarget();
                UseUp();
                break;
        }
    }

    private void UseUp()
    {
        usedUp = true;
        Destroy(GameObject);
    }
}
