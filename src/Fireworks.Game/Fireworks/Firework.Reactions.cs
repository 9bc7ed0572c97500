namespace Fireworks.Game.Fireworks;

// How a firework answers explosions and firecrackers nearby, and the rules the player asks about.
public sealed partial class Firework
{
    /// <summary>Caught in another firework's explosion. A burning fuse, a waiting or a spent firework is left alone.</summary>
    public void GotExploded()
    {
        if (IgnoresBlasts) return;
        lit = true;
        switch (whichFirework)
        {
            case AllFireworks.bee:
                break;
            case AllFireworks.capsule:
                DestroyCapsule();
                break;
            case AllFireworks.crackler:
                PlayPartBriefly(PartSlot.Main, CracklerSeconds);
                PlayPart(PartSlot.Smoke);
                activated = true;
                fuse.GameObject.SetActive(false);
                SplitCrackler(2f, 2.5f, 2.5f);
                break;
            case AllFireworks.missiles:
                LaunchEveryMissile();
                break;
            case AllFireworks.firecracker:
                ShredFirecracker();
                break;
            case AllFireworks.mortar:
                MarkEveryChargeInstant();
                ApplyBurnMaterial();
                lit = true;
                fuse.GameObject.SetActive(false);
                activated = false;
                // A shell caught in flight bursts now, not again when its flight time is up.
                howLongActivated = 0f;
                BlowUpShell();
                break;
            default:
                MarkEveryChargeInstant();
                ApplyBurnMaterial();
                ShowBlownModel();
                GoNext();
                break;
        }
    }

    internal bool IgnoresBlasts => lit && !activated;

    private void MarkEveryChargeInstant()
    {
        foreach (var charge in addedPowders) charge.instant = true;
    }

    private void ShowBlownModel()
    {
        switch (whichFirework)
        {
            case AllFireworks.smallTube:
                SwapModel(0, 1);
                break;
            case AllFireworks.helicopter:
                WreckHelicopterModel();
                break;
            case AllFireworks.sevenBarrel or AllFireworks.smallShooter or AllFireworks.mediumShooter:
                randomGOs[0].SetActive(false);
                break;
        }
    }

    private void LaunchEveryMissile()
    {
        foreach (var missile in randomGOs)
            if (missile.ActiveSelf) FireMissile(missile);
        howLongActivated = Random.Range(1f, 2f);
        for (int slot = 0; slot < 4; slot++) PlayTakeOff(slot);
        Scene?.Achieved(WinRule.Missiles);
    }

    // The reduced pop of a firecracker caught in a blast: it keeps its component and sets off no neighbours.
    private void ShredFirecracker()
    {
        SwapModel(0, 1);
        PlayPartBriefly(PartSlot.Main, FirecrackerPopSeconds);
        BurstForce(0.75f, 0.4f, 0.2f);
        DisableOwnMeshCollider();
        StartCoroutine(TurnOffLight(0.4f));
        PlaySound(SoundSlot.Main, Sounds?.firecracker);
        StartBurnTriggerTimed(0.1f);
    }

    /// <summary>A firecracker popping nearby sets off a firecracker after a moment; other kinds ignore it.</summary>
    public void HitByFirecracker()
    {
        if (whichFirework != AllFireworks.firecracker || firecrackerPopped) return;
        StartCoroutine(WaitBeforePop());
    }

    /// <summary>A running firework stays where it is, except a roman candle, which may be taken into the hand.</summary>
    public bool CheckIfYouCanPickUp() => !activated || whichFirework == AllFireworks.romanCandle;

    public bool CheckIfYouCanPickUpThis() => ChallengeAllowsTouching();

    public bool CheckIfYouCanLightThis() => ChallengeAllowsTouching();

    private bool ChallengeAllowsTouching() => RunningMission switch
    {
        TheMissions.dodgeExplosive => false,
        TheMissions.lightFireworkClose or TheMissions.lightFireworkFar => customName != "10",
        _ => true,
    };

    /// <summary>Offset from the placement point that sets the firework's base on it.</summary>
    public Vector3 GetPlacementDirection() =>
        new(0f, bottomPosition is null ? 0.1f : Transform.Position.Y - bottomPosition.Position.Y, 0f);
}
