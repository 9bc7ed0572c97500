using Fireworks.Engine.Animation;
using Fireworks.Engine.Audio;
using Fireworks.Engine.Physics;
using Fireworks.Engine.Rendering;

namespace Fireworks.Game.Fireworks;

/// <summary>The visible fuse: it hisses and sparks while its burn animation runs, then tells its firework.</summary>
public sealed class SmallFuse : Component, IAnimationEventReceiver
{
    public const string BurnState = "anim_FuseLit";

    /// <summary>Raised by the burn animation at its end.</summary>
    public const string BurntEvent = "FuseBurnt";

    public AudioSource sound = null!;
    public ParticleSystem parts = null!;
    public Animator anim = null!;
    public GameObject graphics = null!;
    public Firework firework = null!;
    public BoxCollider? box;

    /// <summary>Body of a dangling fuse; removed when it is lit.</summary>
    public Rigidbody? rb;

    public void Activate()
    {
        sound.Play();
        parts.Play();
        anim.Play(BurnState);
        if (box is not null) box.Enabled = false;
        if (firework.hinge is not null) Destroy(firework.hinge);
        if (rb is not null) Destroy(rb);
    }

    public void Deactivate()
    {
        sound.Stop();
        parts.Stop();
        graphics.SetActive(false);
        firework.FuseDone();
    }

    void IAnimationEventReceiver.OnAnimationEvent(string name)
    {
        if (name == BurntEvent) Deactivate();
    }
}
