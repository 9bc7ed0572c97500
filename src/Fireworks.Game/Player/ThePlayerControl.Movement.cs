using Fireworks.Engine.Physics;
using Fireworks.Game.Progress;

namespace Fireworks.Game.Player;

// Looking, walking, jumping, crouching, ground detection, footsteps, landing and the falling wind.
public sealed partial class ThePlayerControl
{
    public const float StartUpDelay = 0.7f;
    public const float PitchLimit = 80f;
    public const float CrouchDepth = -0.5f;
    public const float LandBreakFallSeconds = 1.2f;
    private const float GroundCastLift = 0.3f;
    private const float WallProbeRadius = 0.3f;
    private const float WallProbeReach = 0.3f;
    private const float WallTouch = Content.Templates.PlayerTemplate.Radius - WallProbeRadius + 0.02f;

    // The body's pose before the last physics step: the view is drawn between it and the pose after,
    // so it moves smoothly when frames and physics steps come at different rates.
    private Vector3 shownBodyFrom;

    /// <summary>
    /// How far the current time lies past the last physics step, as a share of a step: 0.005 s into
    /// a 0.02 s step gives 0.25. The clamp prevents extrapolation, and a zero step length gives 1,
    /// the newest pose.
    /// </summary>
    private float ShownStepFraction =>
        Time.FixedDeltaTime > 0f ? Math.Clamp((float)((Time.TimeAsDouble - Time.FixedTime) / Time.FixedDeltaTime), 0f, 1f) : 1f;

    private Vector3 ShownBodyPosition => Vector3.Lerp(shownBodyFrom, Transform.Position, ShownStepFraction);

    private void GroundRayStuff()
    {
        // The cast starts higher than the foot and its distance is counted from the foot: on steep stairs a cast
        // that started at the foot would begin inside the steps and see only the floor below them.
        if (Physics.SphereCast(footPos.Position + MathX.Up * GroundCastLift, 0.5f, MathX.Down, out groundHit, 10f + GroundCastLift, groundLayerMask, QueryTriggers.Ignore))
        {
            distFromGround = groundHit.Distance - GroundCastLift;
            NormalChecker();
            FootStepStuff();
        }
        bool touching = Physics.CheckSphere(sFootPos.Position, 0.225f, groundLayerMask, QueryTriggers.Ignore);
        if (touching && distFromGround <= 0.2f)
        {
            if (grounded) return;
            grounded = true;
            Landed();
        }
        else if (touching) grounded = false;
        else
        {
            distFromGround = 10f;
            grounded = false;
        }
    }

    private void Rotate()
    {
        if (waitBeforeMovingandLooking > 0f || whichPause == PauseStates.gamePause || InPhotoMode) return;
        float dt = Time.DeltaTime;
        var look = Look;
        float sensitivity = stats?.lookSensitivity ?? 1f;
        camVector.Y += lookSpeed * look.X * sensitivity * dt;
        camTrans.EulerAngles = new Vector3(0f, camVector.Y, 0f);
        camLookVector.X += lookSpeed * look.Y * sensitivity * dt;
        Transform.Rotation = camTrans.Rotation;
        crouchPosThing.Y = MathX.Lerp(crouchPosThing.Y, crouchPos.Y, dt * 10f);
        camTrans.Position = ShownBodyPosition + crouchPosThing;
        camLookVector.X = Math.Clamp(camLookVector.X, -PitchLimit, PitchLimit);
        camLook.LocalEulerAngles = new Vector3(-camLookVector.X, 0f, 0f);
    }

    private void ForwardDirStuff()
    {
        forwardDir.Position = Transform.Position;
        // Within 0.5 of the ground the slope's tilt is added to the body's yaw, so walking pushes
        // along the surface; higher up only the yaw counts.
        forwardDir.Rotation = distFromGround > 0.5f ? Transform.Rotation : forwardQuaterion * Transform.Rotation;
    }

    private void NormalChecker()
    {
        slopeAngle = groundHit.Normal;
        // Keeps the old rotation while the normal has moved by less than about 0.00001.
        if ((slopeAngle - slopeAngleCheck).LengthSquared() < 9.99999944e-11f) return;
        slopeAngleCheck = slopeAngle;
        // Reset so that Up is the untilted axis to measure from; ForwardDirStuff sets the real
        // rotation later in the same Update.
        forwardDir.Rotation = Quaternion.Identity;
        forwardQuaterion = FromTo(forwardDir.Up, slopeAngle);
    }

    private void Move()
    {
        if (waitBeforeMovingandLooking > 0f || InPhotoMode) return;
        var walk = Walk;
        var v = (forwardDir.Forward * walk.Y + forwardDir.Right * walk.X) * speed;
        if (RunInput > 0.2f) v *= 2f;
        Body.AddForce(AlongWalls(v) * Time.DeltaTime, ForceMode.VelocityChange);
    }

    // A push into a wall or crate presses the body on it and friction holds it there: the part into the face
    // is dropped, so the player slides along it with the rest of the walk.
    private Vector3 AlongWalls(Vector3 push)
    {
        var flat = new Vector3(push.X, 0f, push.Z);
        if (flat.LengthSquared() < 1e-6f) return push;
        var direction = Vector3.Normalize(flat);
        float half = Content.Templates.PlayerTemplate.Height * 0.5f - WallProbeRadius;
        foreach (float up in new[] { -half + 0.1f, 0f, half })
        {
            if (!Physics.SphereCast(Transform.Position + MathX.Up * up, WallProbeRadius, direction, out var hit, WallProbeReach, groundLayerMask, QueryTriggers.Ignore)) continue;
            var normal = new Vector3(hit.Normal.X, 0f, hit.Normal.Z);
            if (MathF.Abs(hit.Normal.Y) > 0.7f || normal.LengthSquared() < 1e-6f) continue;
            normal = Vector3.Normalize(normal);
            // Only a face the body already touches: one a little way off is still walked up to.
            if (hit.Distance * -Vector3.Dot(direction, normal) > WallTouch) continue;
            float into = Vector3.Dot(push, normal);
            if (into < 0f) push -= normal * into;
            float moving = Vector3.Dot(Body.Velocity, normal);
            if (moving < 0f) Body.Velocity -= normal * moving;
        }
        return push;
    }

    private void AddGravity()
    {
        if (HoldsActivatedRomanCandle) return;
        Body.AddForce(MathX.Down * gravityPower * Time.DeltaTime);
    }

    private void FootStepStuff()
    {
        if (stats?.turnOffFootsteps == true) return;
        var walk = Walk;
        if (MathF.Abs(walk.Y) < 0.2f && MathF.Abs(walk.X) < 0.2f) return;
        var v = Body.Velocity;
        // Needs real speed besides input, so walking against a wall makes no steps.
        if (MathF.Abs(v.X) < 2f && MathF.Abs(v.Z) < 2f) return;
        if (!grounded || lengthBetweenFootsteps > 0f) return;
        lengthBetweenFootsteps = RunInput > 0.2f ? 0.25f : 0.45f;
        // An unlisted tag keeps the previous ground type, which Landed also uses to choose its
        // sound.
        whichGroundType = groundHit.Collider.GameObject.Tag switch
        {
            "Rock" => 0,
            "Dirt" => 1,
            "Metal" => 2,
            "Wood" => 3,
            _ => whichGroundType,
        };
        sound?.PlayFootstep(whichGroundType);
    }

    private void Landed()
    {
        // FallingWind counts air time only once this is set.
        fallingTimer = true;
        // trueDistFromGround is the last height measured in the air, and inAirTime holds only time
        // spent descending. A long fall ends with the body stopped dead.
        if (trueDistFromGround < 2f && inAirTime > LandBreakFallSeconds)
        {
            Play(s => s.landBreak);
            Body.Velocity = Vector3.Zero;
        }
        inAirTime = 0f;
        if (fallAudioSource is not null) fallAudioSource.Volume = 0f;
        if (trueDistFromGround > 2f || landCooldown > 0f) return;
        landCooldown = 1f;
        if (stats?.turnOffFootsteps == true) return;
        Play(whichGroundType switch
        {
            0 => s => s.rockLand,
            1 => s => s.dirtLand,
            2 => s => s.metalLand,
            _ => s => s.woodLand,
        });
    }

    public void JumpButton()
    {
        if (!HudOpen || !grounded) return;
        var v = Body.Velocity;
        // Dropping the vertical speed first gives each jump the same push-off, whatever the body
        // was doing.
        Body.Velocity = new Vector3(v.X, 0f, v.Z);
        Body.AddForce(MathX.Up * jumpPower, ForceMode.Impulse);
        crouchPos.Y = 0f;
        if (stats?.turnOffFootsteps != true) Play(s => s.jumpSound);
    }

    public void CrouchButton()
    {
        if (!HudOpen) return;
        // Exact comparison works because the target is set to these very values; the easing
        // happens in crouchPosThing.
        if (crouchPos.Y == 0f) crouchPos.Y = CrouchDepth;
        else if (crouchPos.Y == CrouchDepth) crouchPos.Y = 0f;
    }

    /// <summary>Teleports the player and turns the view to the yaw of <paramref name="rot"/> (degrees).</summary>
    public void SetPosition(Vector3 pos, Vector3 rot)
    {
        Transform.Position = pos;
        // Without this the view would sweep from the old place to the new one until the next
        // physics step.
        shownBodyFrom = pos;
        camTrans.EulerAngles = rot;
        camVector.Y = rot.Y;
        Transform.Rotation = camTrans.Rotation;
        camTrans.Position = Transform.Position + crouchPosThing;
        camTrans.EulerAngles = new Vector3(0f, camVector.Y, 0f);
        camLook.LocalEulerAngles = new Vector3(-camLookVector.X, 0f, 0f);
    }

    /// <summary>Tilts the view to <paramref name="pitch"/> degrees (positive looks up), within the look limits.</summary>
    public void SetPitch(float pitch)
    {
        camLookVector.X = Math.Clamp(pitch, -PitchLimit, PitchLimit);
        camLook.LocalEulerAngles = new Vector3(-camLookVector.X, 0f, 0f);
    }

    private void MeasureHeight() =>
        trueDistFromGround = Physics.Raycast(Transform.Position, MathX.Down, out var hit, 20f, groundLayerMask, QueryTriggers.Ignore) ? hit.Distance : 20f;

    private void FallingWind(float dt)
    {
        if (!fallingTimer || HoldsActivatedRomanCandle || grounded || Body.Velocity.Y >= 0f) return;
        inAirTime += dt;
        if (fallAudioSource is null) return;
        float loudest = fallVolume * (stats?.effectVolume ?? 1f);
        // Gains 0.025 a second, so reaching a limit of 0.4 takes 16 seconds of falling.
        fallAudioSource.Volume = Math.Clamp(fallAudioSource.Volume + dt * 0.025f, 0f, loudest);
    }

    private bool HoldsActivatedRomanCandle =>
        heldFirework == AllFireworks.romanCandle && heldObject?.GetComponent<Fireworks.Firework>() is { activated: true };

    private Vector2 Walk => controls?.movement ?? Vector2.Zero;

    // The walk and look keys fly the photo camera meanwhile: the player stands where they were.
    private bool InPhotoMode => (photoMode ??= GetComponent<Photo.PhotoMode>()) is { active: true };
    private Photo.PhotoMode? photoMode;

    private Vector2 Look => controls?.rotate ?? Vector2.Zero;

    private float RunInput => controls?.run ?? 0f;

    private float ThrowInput => controls?.throwHeld ?? 0f;

    /// <summary>The shortest rotation that turns <paramref name="from"/> onto <paramref name="to"/>.</summary>
    private static Quaternion FromTo(Vector3 from, Vector3 to)
    {
        from = Vector3.Normalize(from);
        to = Vector3.Normalize(to);
        float d = Vector3.Dot(from, to);
        if (d > 0.999999f) return Quaternion.Identity;
        // Opposite vectors have a zero cross product and so no axis; a half turn about a fixed one
        // is used.
        if (d < -0.999999f) return Quaternion.CreateFromAxisAngle(MathF.Abs(from.X) < 0.9f ? MathX.Right : MathX.Forward, MathF.PI);
        var axis = Vector3.Cross(from, to);
        // Normalizing (cross, 1 + dot) yields the half-angle form: at 90 degrees both parts have
        // length 1, so w becomes 0.707, the cosine of 45.
        return Quaternion.Normalize(new Quaternion(axis, 1f + d));
    }
}
