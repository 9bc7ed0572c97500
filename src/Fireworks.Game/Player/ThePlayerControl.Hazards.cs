using Fireworks.Engine.Physics;

namespace Fireworks.Game.Player;

// Blasts, mortar hits, burns and the challenge zones the body walks into.
public sealed partial class ThePlayerControl : ITriggerEnterHandler
{
    /// <summary>
    /// Pushed away from a blast at <paramref name="pos"/>: the farther inside the blast, the harder. Caught by one
    /// in the explosives challenge, the challenge is lost.
    /// </summary>
    public void GotExploded(Vector3 pos)
    {
        if (sc is { isMission: true, missionOver: true }) return;
        if (sc is { isMission: true, whichMission: TheMissions.dodgeExplosive } scene) scene.MissionFailure();
        Body.Velocity = Vector3.Zero;
        Body.AddForce((Transform.Position - pos) * 10f, ForceMode.Impulse);
        RingEars();
    }

    /// <summary>Pushed sideways away from a mortar shell bursting at <paramref name="pos"/>.</summary>
    public void HitByMortar(Vector3 pos)
    {
        UnlockAchievement(TheAchievements.gotHitByMortar);
        Body.Velocity = new Vector3(0f, Body.Velocity.Y, 0f);
        Body.AddForce((Transform.Position - pos) * 5f, ForceMode.Impulse);
        RingEars();
    }

    private void RingEars()
    {
        if (stats?.turnOffEarRing != true) Play(s => s.earRing);
    }

    public void OnTriggerEnter(Collider other)
    {
        switch (other.GameObject.Layer)
        {
            case Layers.Burn:
                if (sc is { isMission: true, missionOver: true }) return;
                Body.Velocity = new Vector3(0f, Body.Velocity.Y, 0f);
                var from = other.AttachedRigidbody?.Transform.Position ?? other.Transform.Position;
                Body.AddForce((Transform.Position - from) * 5f, ForceMode.Impulse);
                Play(s => s.gotBurned);
                if (sc is { whichMission: TheMissions.dodgeRomanCandles or TheMissions.dodgeGroundBlooms } scene) scene.MissionFailure();
                UnlockAchievement(TheAchievements.getBurnedByFirework);
                break;
            case Layers.Goal:
                sc?.MissionComplete();
                break;
            case Layers.Failure:
                sc?.MissionFailure();
                break;
        }
    }
}
