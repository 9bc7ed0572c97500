namespace Fireworks.Game.Player;

// Balloons and targets: what a challenge counts.
public sealed partial class Interactable
{
    // The pop effect and the pop sound outlive the balloon for a while, then go too.
    private const float PopLeftoverSeconds = 4f;

    /// <summary>Pops the balloon, once however many things reach it in one frame.</summary>
    public void PopBalloon()
    {
        if (popped) return;
        popped = true;
        if (Detach(0) is { } effect) Destroy(effect, PopLeftoverSeconds);
        Hide(1);
        if (hitAudioSource is not null)
        {
            hitAudioSource.Transform.SetParent(null);
            if (sound is not null) PlayOn(hitAudioSource, sound.balloonPop);
            Destroy(hitAudioSource.GameObject, PopLeftoverSeconds);
        }
        Scene?.BalloonPopped();
        Destroy(GameObject);
    }

    /// <summary>Counts a hit on the target; a target can be hit again.</summary>
    public void HitTarget()
    {
        if (sound is not null) PlayOn(hitAudioSource, sound.hitTarget);
        anim?.Play(TargetHitState);
        if (allColliders.Length > 0) allColliders[0].Enabled = false;
        Hide(0);
        Scene?.TargetHit();
    }

    public const string TargetHitState = "anim_HitTarget";
}
