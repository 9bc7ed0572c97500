using Fireworks.Engine.Physics;
using Fireworks.Game.Player;

namespace Fireworks.Game.Fireworks;

// The firework's body in the world: its rigid body, burn zone, pushes and the blasts that reach others.
public sealed partial class Firework
{
    /// <summary>
    /// Refilled by each OverlapAround call, so a result holds only until this firework's next
    /// query; callers finish with it first or copy it.
    /// </summary>
    private readonly List<Collider> overlaps = [];

    private void SetMaxAngularSpeed(float radiansPerSecond) => rb.MaxAngularVelocity = radiansPerSecond;

    private void MakeBodyDynamic()
    {
        if (rb.IsKinematic) rb.IsKinematic = false;
    }

    /// <summary>Downward speed that counts as falling: a body at rest shivers below it on its support.</summary>
    private const float FallingSpeed = 0.25f;

    private void CountFallingTime(float dt)
    {
        if (rb.Velocity.Y > -FallingSpeed) return;
        timeInAir += dt;
        if (timeInAir > 0.25f) playHit = true;
    }

    private void SetBurnTrigger(bool on)
    {
        if (burnTrigger is not null) burnTrigger.Enabled = on;
    }

    private List<Collider> OverlapAround(float radius)
    {
        overlaps.Clear();
        World.System<PhysicsWorld>().OverlapSphere(Transform.Position, radius, overlaps);
        return overlaps;
    }

    /// <summary>Pushes every body near the firework, its own too, once per volume it is reached through.</summary>
    public void BurstForce(float radius, float power, float upward)
    {
        var centre = Transform.Position;
        foreach (var volume in OverlapAround(radius)) Push(volume, centre, radius, power, upward);
    }

    /// <summary>
    /// A blast's push on the bodies of a query's volumes that lie within <paramref name="radius"/>: as
    /// <see cref="BurstForce"/>, but a firework's own blast does not launch its own casing.
    /// </summary>
    private void BlastPush(List<Collider> volumes, float radius, float power, float upward)
    {
        var centre = Transform.Position;
        var physics = World.System<PhysicsWorld>();
        foreach (var volume in volumes)
            if (volume.AttachedRigidbody != rb && physics.Overlaps(volume, centre, radius)) Push(volume, centre, radius, power, upward);
    }

    private static void Push(Collider volume, Vector3 centre, float radius, float power, float upward) =>
        volume.AttachedRigidbody?.AddExplosionForce(power, centre, radius, upward, ForceMode.Impulse);

    // A pop's or blast's kick on the firework itself, bounded as every blast push is.
    private void Kick(Vector3 impulse) => rb.AddBlastImpulse(impulse);

    /// <summary>
    /// Each axis is drawn on its own, so this is no unit vector: its length runs from 0 to about
    /// 1.73.
    /// </summary>
    private Vector3 RandomAxes() => new(Random.Range(-1f, 1f), Random.Range(-1f, 1f), Random.Range(-1f, 1f));

    // A pop knocks the firework sideways and sets it tumbling.
    private void PopKick()
    {
        float m = Random.Range(1f, 4f);
        Kick(new Vector3(Random.Range(-1f, 1f) * m, 0f, Random.Range(-1f, 1f) * m));
        rb.AddTorque(RandomAxes() * Random.Range(1f, 5f), ForceMode.Impulse);
    }

    private void KickRandomly(int power)
    {
        Kick(RandomAxes() * (Random.Range(0.1f, 2.5f) * power));
        rb.AddTorque(RandomAxes() * (Random.Range(0.1f, 2.5f) * power), ForceMode.Impulse);
    }

    private void ReportBlastInside(int power)
    {
        if (interactableTrigger is null) return;
        interactableTrigger.ExplodedFromInside(Transform.Position, power);
        // Clearing it reports the blast to the holder once. A mortar charge that Explode fires
        // afterwards also keeps its full thrust, because Mortar halves it only while a holder is
        // set.
        interactableTrigger = null;
    }

    // Sets off other fireworks, hurts the player and damages interactables within twice the power. The
    // fireworks it reaches react once this explosion is over, in the order they were reached.
    private void Blast(List<Collider> reached, int power)
    {
        var centre = Transform.Position;
        var chain = World.System<BlastChain>();
        foreach (var volume in reached)
        {
            if (volume.GetComponentInParent<Firework>() is { } other && other != this) chain.Add(other);
            volume.GetComponentInParent<ThePlayerControl>()?.GotExploded(centre);
            volume.GetComponentInParent<Interactable>()?.Exploded(power);
        }
    }

    private void HitPlayerNearShell()
    {
        var centre = Transform.Position;
        // Loops over a copy, because HitByMortar runs other code and a query by this firework
        // during it would clear the shared list under the loop.
        foreach (var volume in OverlapAround(5f).ToArray())
            volume.GetComponentInParent<ThePlayerControl>()?.HitByMortar(centre);
    }

    private void NotifyFirecrackerNeighbours()
    {
        // Neighbours react inside this loop, not through the chain as in Blast, so it walks a copy
        // too.
        foreach (var volume in OverlapAround(0.5f).ToArray())
        {
            if (volume.GetComponentInParent<Firework>() is { } other && other != this) other.HitByFirecracker();
            volume.GetComponentInParent<Interactable>()?.HitByFirecracker();
        }
    }

    private void DisableOwnMeshCollider()
    {
        if (GetComponent<ConvexMeshCollider>() is { } mesh) mesh.Enabled = false;
    }

    // The crackler's two halves fly apart as bodies of their own.
    private void SplitCrackler(float radius, float power, float upward)
    {
        if (GetComponent<SphereCollider>() is { } sphere) sphere.Enabled = false;
        rb.IsKinematic = true;
        BreakOff(randomGOs[0]);
        BreakOff(randomGOs[1]);
        randomGOs[0].GetComponent<Rigidbody>()?.AddBlastImpulse(randomGOs[0].Transform.Forward * 2f);
        BurstForce(radius, power, upward);
        PlaySound(SoundSlot.Main, Sounds?.crackler);
        PlaySound(SoundSlot.Third, Sounds?.cracklerPop);
    }

    private static void BreakOff(GameObject piece)
    {
        piece.Transform.SetParent(null);
        if (piece.GetComponent<ConvexMeshCollider>() is { } mesh) mesh.Enabled = true;
        if (piece.GetComponent<Rigidbody>() is { } body) body.IsKinematic = false;
    }

    private static void DetachAndShow(GameObject piece)
    {
        // Detached first, so the piece's visibility no longer depends on its old parent.
        piece.Transform.SetParent(null);
        piece.SetActive(true);
    }

    private void DestroyCapsule()
    {
        randomGOs[2].SetActive(false);
        DetachAndShow(randomGOs[0]);
        DetachAndShow(randomGOs[1]);
        if (randomGOs[3].GetComponent<ConvexMeshCollider>() is { } mesh) mesh.Enabled = true;
        PlaySound(SoundSlot.Pop, Sounds?.plasticWreak);
        BurstForce(1f, 2f, 1f);
        // OnCollisionEnter checks this flag, so a later hard landing does not break the capsule
        // again.
        broken = true;
    }

    private void DestroyHelicopter()
    {
        randomGOs[0].SetActive(false);
        DetachAndShow(randomGOs[1]);
        BurstForce(1f, 2f, 1f);
        broken = true;
    }
}
