using Fireworks.Engine.Physics;
using Fireworks.Game.Player;

namespace Fireworks.Game.Fireworks;

// Collisions and trigger volumes: impact sounds, wrecks, ground spinners off walls, burn zones that light it.
public sealed partial class Firework : ICollisionEnterHandler, ITriggerEnterHandler, ITriggerExitHandler
{
    public void OnCollisionEnter(Collision collision)
    {
        if (playHit && hitSoundCooldown < 0.1f)
        {
            playHit = false;
            hitSoundCooldown = 2f;
            if (Sounds is { } s && HitSoundFor(s, collision.Tag) is { } hit && hitAudioSource is not null)
                PlaySound(hitAudioSource, hit);
        }
        bool dirt = collision.Tag == "Dirt";
        switch (whichFirework)
        {
            case AllFireworks.capsule:
                if (waitBeforeThrust > 0f || broken || waitABit > 0f || timeInAir < 5f || dirt) return;
                DestroyCapsule();
                break;
            case AllFireworks.helicopter:
                if (waitBeforeThrust > 0f || broken || waitABit > 0f || dirt || timeInAir < 8f) return;
                DestroyHelicopter();
                break;
            case AllFireworks.smallTube when activated:
                if (!BounceOffWall(collision)) return;
                break;
        }
        playHit = false;
        hitSoundCooldown = 2f;
    }

    /// <summary>The impact sound for a surface tag; other tags are silent.</summary>
    internal static SoundThing? HitSoundFor(Progress.TheSound s, string tag) => tag switch
    {
        "Wood" => s.woodHit,
        "Metal" => s.metalHit,
        "Rock" => s.rockHit,
        "Dirt" => s.dirtHit,
        _ => null,
    };

    /// <summary>A running ground spinner that hits a wall stops sideways and pushes back the other way, at most once a second.</summary>
    private bool BounceOffWall(Collision collision)
    {
        var v = rb.Velocity;
        float s = v.X + v.Z;
        if (MathF.Abs(s) < 0.4f || waitABit > 0f) return false;
        waitABit = 1f;
        hitPoints = collision.Contacts;
        if (hitPoints.Length > 0 && hitPoints[^1].Normal.Y > 0.2f) return false;
        World.Log.Debug(s.ToString(System.Globalization.CultureInfo.InvariantCulture));
        rb.Velocity = new Vector3(0f, v.Y, 0f);
        thrustDirection = new Vector3(-thrustDirection.X + Random.Range(-0.2f, 0.2f), thrustDirection.Y, -thrustDirection.Z + Random.Range(-0.2f, 0.2f));
        return true;
    }

    public void OnTriggerEnter(Collider other)
    {
        if (other.GameObject.Layer == Layers.Burn) Activate();
        if (other.GetComponentInParent<Interactable>() is { } holder) interactableTrigger = holder;
    }

    // Only leaving the holder itself counts: passing out of another volume (the player's) keeps it inside.
    public void OnTriggerExit(Collider other)
    {
        if (interactableTrigger is null || other.GetComponentInParent<Interactable>() != interactableTrigger) return;
        Transform.SetParent(null);
        interactableTrigger = null;
    }
}
