using Fireworks.Engine.Physics;

namespace Fireworks.Game.Fireworks;

// Thrust phases. Each sets the strengths and the step timer that ends its step; the sequencer zeroes the
// strengths at the next step. Kinds without a row of their own thrust with the plane's timing.
public sealed partial class Firework
{
    public void Jet()
    {
        StartExtraSmokeShort();
        PlaceTakeOffMark(forget: false);
        switch (whichFirework)
        {
            case AllFireworks.romanCandle:
                thrust = IsHeld ? 400f : Random.Range(150f, 800f);
                SetStepTimer(1f, 4f);
                randomGOs[1].SetActive(false);
                break;
            case AllFireworks.smallShooter or AllFireworks.mediumShooter:
                thrust = Random.Range(150f, 800f);
                SetStepTimer(1.5f, 4f);
                randomGOs[0].SetActive(false);
                break;
            case AllFireworks.bottleRocket:
                thrust = isMissionStage ? 450f : Random.Range(200f, 600f);
                howLongActivated = isMissionStage ? 2f : Random.Range(1f, 2.5f);
                break;
            case AllFireworks.sevenBarrel:
                FireBarrelJet();
                // Returns early because the barrel has its own light, flare, burn zone and sound
                // source; the shared ones below stay as GoNext left them.
                return;
            default:
                // Other kinds landing here keep the thrust the step already has: zero from GoNext,
                // or the value of a spin charge performed in the same step.
                if (whichFirework == AllFireworks.jet) thrust = Random.Range(100f, 240f);
                SetStepTimer(1.5f, 4f);
                break;
        }
        LightOn(FireworkPalette.White);
        flare.SetActive(true);
        PlayPart(PartSlot.Main);
        SetBurnTrigger(true);
        PlaySoundUnlessPlaying(SoundSlot.Jet, Sounds?.jet);
    }

    // The lowest loaded barrel jets and keeps pushing until the seven-barrel is spent.
    private void FireBarrelJet()
    {
        // Taking a barrel hides its marker, and a hidden marker is what counts as fired for
        // NextLoadedBarrelMarker, so two jets never use the same barrel.
        if (TakeNextBarrel() is not { } barrel) return;
        PlaySound(barrel.theSources[SoundSlot.Jet], Sounds?.jet);
        barrel.flare.SetActive(true);
        // GoNext zeroes thrust but leaves this flag set, so the barrel goes on pushing during
        // later charges, until activated is cleared.
        barrel.thrustActive = true;
        barrel.PlayPart(PartSlot.Main);
        barrel.LightOn(FireworkPalette.OverBrightWhite);
        barrel.SetBurnTrigger(true);
        SetStepTimer(2.5f, 4f);
    }

    public void Spin(PowderColors thecolor)
    {
        StartExtraSmokeShort();
        PlaceTakeOffMark(forget: false);
        switch (whichFirework)
        {
            case AllFireworks.smallTube:
                SpinAlongGround(6f, 200f, 150f);
                break;
            case AllFireworks.mediumTube:
                SpinAlongGround(8f, 250f, 200f);
                break;
            case AllFireworks.helicopter:
                SetStepTimer(1f, 5f);
                thrust = Random.Range(50f, 350f);
                spin = Random.Range(50f, 300f);
                flare.SetActive(true);
                PlayPart(PartSlot.Main);
                break;
            default:
                SetStepTimer(2f, 4f);
                if (whichFirework == AllFireworks.jet)
                {
                    spin = Random.Range(1, 15);
                    flare.SetActive(true);
                }
                break;
        }
        SetBurnTrigger(true);
        // The charge's colour reaches the main light alone; the flare and the Main emitter are not
        // tinted here.
        LightOn(FireworkPalette.LightColor(thecolor));
        PlaySoundUnlessPlaying(SoundSlot.Spin, Sounds?.spin);
    }

    private void SpinAlongGround(float maxTime, float maxThrust, float maxSpin)
    {
        SetStepTimer(2f, maxTime);
        thrust = Random.Range(50f, maxThrust);
        spin = Random.Range(10f, maxSpin);
        // A random level direction that is not normalised: its length runs from 0 to about 1.41,
        // so the sideways push varies by more than the spin value it is multiplied with.
        thrustDirection = new Vector3(Random.Range(-1f, 1f), 0f, Random.Range(-1f, 1f));
        flare.SetActive(true);
        PlayPart(PartSlot.Main);
    }

    // The take-off mark; the bee's and capsule's own mark is left once, then forgotten.
    private void PlaceTakeOffMark(bool forget)
    {
        PlaceMark(takeOffMarkDecal);
        // PlaceMark does nothing without a template, so clearing it keeps the bee, which gets here
        // on every thrusting step, from leaving a trail of marks.
        if (forget) takeOffMarkDecal = null;
    }

    protected override void FixedUpdate()
    {
        if (activated) CurrentlyActive();
    }

    /// <summary>The kind's thrust, spin and push for one physics step while it runs.</summary>
    private void CurrentlyActive()
    {
        float dt = Time.DeltaTime;
        var forward = Transform.Forward;
        switch (whichFirework)
        {
            case AllFireworks.bee:
                rb.AddTorque(forward * dt * spin);
                if (CountDownBeforeThrust(dt)) return;
                rb.AddForce(forward * dt * thrust);
                PlaceTakeOffMark(forget: true);
                break;
            case AllFireworks.capsule:
                rb.AddTorque(forward * dt * spin);
                if (CountDownBeforeThrust(dt)) return;
                LaunchCapsule(forward);
                break;
            case AllFireworks.smallTube or AllFireworks.mediumTube:
                rb.AddForceAtPosition(thrustDir.Up * dt * thrust * -2f, thrustDir.Position);
                rb.AddForce(thrustDirection * dt * spin);
                break;
            case AllFireworks.sevenBarrel:
                PushWithBarrels(dt);
                break;
            case AllFireworks.romanCandle:
                var recoil = thrustDir.Up * dt * thrust;
                rb.AddForce(-recoil);
                if (IsHeld && Player?.rb is { } body)
                {
                    body.AddForce(recoil * -2f);
                    SetBurnTrigger(false);
                }
                break;
            case AllFireworks.bottleRocket:
                rb.AddTorque(spinAxis.Up * dt * spin);
                rb.AddForce(thrustDir.Up * dt * thrust);
                break;
            case AllFireworks.helicopter when broken:
                rb.AddForceAtPosition(thrustDir.Up * dt * thrust * -2f, thrustDir.Position);
                break;
            case AllFireworks.helicopter:
                // The thrust value turns a helicopter and the spin value lifts it.
                rb.AddTorque(forward * dt * thrust);
                rb.AddForce(forward * dt * spin * RotorShare(forward));
                break;
            case AllFireworks.jet:
                rb.AddTorque(spinAxis.Up * dt * spin);
                rb.AddForce(thrustDir.Up * dt * thrust);
                rb.AddForceAtPosition(thrustDir.Up * dt * thrust * 0.1f, thrustDir.Position);
                rb.AddForce(WingLift());
                break;
            case AllFireworks.smallShooter or AllFireworks.mediumShooter:
                rb.AddForce(thrustDir.Forward * dt * thrust * -1f);
                break;
        }
    }

    /// <summary>The speed along its shaft at which a helicopter's rotor pushes no more.</summary>
    private const float RotorTopSpeed = 12f;

    /// <summary>
    /// How much of its push a rotor gives: all of it at rest, less the faster the air comes through it, none at
    /// <see cref="RotorTopSpeed"/>; so a strong draw climbs quicker but not out of sight, and a helicopter on its
    /// side does not race along the ground.
    /// </summary>
    private float RotorShare(Vector3 shaft) => Math.Clamp(1f - Vector3.Dot(rb.Velocity, shaft) / RotorTopSpeed, 0f, 1f);

    /// <summary>A plane's speed along its nose at which its wings bear its weight.</summary>
    private const float LiftSpeed = 4f;

    /// <summary>
    /// The plane's wings lift it along its up axis with the square of its speed along the nose: nothing at rest,
    /// its weight at <see cref="LiftSpeed"/>, at most twice its weight.
    /// </summary>
    private Vector3 WingLift()
    {
        float along = Vector3.Dot(rb.Velocity, thrustDir.Up);
        if (along <= 0f) return Vector3.Zero;
        float weight = rb.Mass * -World.System<PhysicsWorld>().Gravity.Y;
        return Transform.Up * MathF.Min(weight * along * along / (LiftSpeed * LiftSpeed), 2f * weight);
    }

    /// <summary>True while a bee or capsule still waits to thrust (a negative wait thrusts at once).</summary>
    private bool CountDownBeforeThrust(float dt)
    {
        // The step that uses up the wait still counts as waiting: 0.05 s at steps of 0.02 s goes
        // 0.03, 0.01, -0.01, and thrust begins on the fourth step.
        if (waitBeforeThrust <= 0f) return false;
        waitBeforeThrust -= dt;
        return true;
    }

    // The capsule's spin-up is over: it shoots off backwards once, unless it was wrecked.
    private void LaunchCapsule(Vector3 forward)
    {
        // Clearing this stops FixedUpdate from coming back here, which makes the launch happen
        // once. It precedes the broken check, so a wrecked capsule shuts down too.
        activated = false;
        flare.SetActive(false);
        SetBurnTrigger(false);
        sources[SoundSlot.Main].Stop();
        PlayPartBriefly(PartSlot.Blast, 0.5f);
        waitABit = 2f;
        if (broken) return;
        PlaySound(SoundSlot.Second, Sounds?.capsuleTakeOff);
        // A single impulse, so unlike the per-step forces it is not scaled by the step length.
        rb.AddForce(-forward * thrust, ForceMode.Impulse);
        PlaceTakeOffMark(forget: true);
    }

    // Every barrel that has jetted keeps pushing; the last one pushes harder and straight.
    private void PushWithBarrels(float dt)
    {
        var push = thrustDir.Forward * dt;
        for (int b = 0; b < theBarrels.Length; b++)
        {
            if (!theBarrels[b].thrustActive) continue;
            if (b == theBarrels.Length - 1)
            {
                rb.AddForce(push * -100f);
                continue;
            }
            rb.AddForce(push * -60f);
            // Markers start at index 1, so barrel 0 pairs with randomGOs[1]. The marker is hidden
            // by now but still gives the position; pushing one unit ahead of it, off centre, adds
            // a turn to the straight push.
            var marker = randomGOs[b + 1].Transform;
            rb.AddForceAtPosition(marker.Up * dt * -20f, marker.Position + marker.Forward);
        }
    }
}
