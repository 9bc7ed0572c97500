namespace Fireworks.Game.Player;

// What explosions, firecrackers and fire do to each kind.
public sealed partial class Interactable
{
    /// <summary>Reacts to an explosion of the given power nearby; called once for each of its volumes in the blast.</summary>
    public void Exploded(int power)
    {
        switch (whatIsThis)
        {
            case WhatThis.woodBox when power >= 2:
                BreakBox();
                break;
            case WhatThis.industrialPiece:
                itemHealth -= power;
                if (itemHealth <= 0) MakeLoose();
                break;
            case WhatThis.industrialGasTank:
                itemHealth -= power;
                if (itemHealth < 0) RuptureGasTank();
                break;
            case WhatThis.sign when power >= 3:
            case WhatThis.fence when power >= 4:
            case WhatThis.rock when power >= 2:
                MakeLoose();
                break;
            case WhatThis.pitSign when power >= 4:
                BreakApart();
                break;
            case WhatThis.balloon:
                PopBalloon();
                break;
            case WhatThis.target:
                HitTarget();
                break;
        }
    }

    /// <summary>Reacts to an explosion inside its trigger volume: a bucket gives at power 2, a barrel at 4.</summary>
    public void ExplodedFromInside(Vector3 pos, int power)
    {
        bool breaks = whatIsThis switch
        {
            WhatThis.bucket => power >= 2,
            WhatThis.barrel => power >= 4,
            _ => false,
        };
        if (!breaks || destroyed) return;
        destroyed = true;
        if (rb is not null) rb.IsKinematic = true;
        var pieces = Detach(1);
        Hide(0);
        if (pieces is not null) pieces.Transform.Position = pos;
        parts.ElementAtOrDefault(0)?.Play();
        if (Scene is { } scene)
        {
            if (whatIsThis == WhatThis.bucket) scene.DestroyedBucket();
            else scene.DestroyedBarrel();
        }
        Destroy(GameObject);
    }

    /// <summary>A firecracker popped close by: a balloon pops, a target counts a hit.</summary>
    public void HitByFirecracker()
    {
        if (whatIsThis == WhatThis.balloon) PopBalloon();
        else if (whatIsThis == WhatThis.target) HitTarget();
    }

    /// <summary>Fire pops a balloon; other kinds do not mind.</summary>
    public void Burned()
    {
        if (whatIsThis == WhatThis.balloon) PopBalloon();
    }

    /// <summary>A push from a burst; no kind reacts to it.</summary>
    public void Burst(float power) { }

    // The box shatters into its pieces; in a challenge, a broken box loses it.
    private void BreakBox()
    {
        if (destroyed) return;
        BreakApart();
        if (Scene is { isMission: true } scene) scene.MissionFailure();
    }

    // The intact model (if any) goes, the broken pieces stay and fall where it stood.
    private void BreakApart()
    {
        if (destroyed) return;
        destroyed = true;
        if (whatIsThis == WhatThis.pitSign)
        {
            Detach(0);
        }
        else
        {
            Detach(1);
            Hide(0);
        }
        Destroy(GameObject);
    }

    // Every blast past the last point of health bursts the tank again.
    private void RuptureGasTank()
    {
        PlayEmitterOf(0);
        PlayEmitterOf(1);
        Show(2);
        Hide(3);
        Hide(4);
        if (randomGOS.ElementAtOrDefault(5)?.GetComponent<Engine.Audio.AudioSource>() is { } hiss)
        {
            hiss.Volume *= EffectVolume;
            hiss.Play();
        }
        stats?.UnlockAchievement(TheAchievements.blowUpGasTank);
    }

    private void PlayEmitterOf(int index) =>
        randomGOS.ElementAtOrDefault(index)?.GetComponent<Engine.Rendering.ParticleSystem>()?.Play();
}
