namespace Fireworks.Engine.Rendering;

/// <summary>What a system's live particles give off as a whole: the tails they shed, the light they cast.</summary>
public sealed partial class ParticleSystem
{
    /// <summary>Feeds the trail emitter from particles picked at random, as many as the rate has earned since the last pass.</summary>
    private void ShedTrails(float dt)
    {
        if (TrailEmitter is not { IsLive: true } trail || TrailEmitRate <= 0f || count == 0) return;
        trailDebt += count * TrailEmitRate * dt;
        int n = (int)trailDebt;
        trailDebt -= n;
        var toWorld = SimulationToWorld;
        for (int k = 0; k < n; k++)
        {
            int i = Random.Range(0, count);
            trail.EmitAt(Vector3.Transform(PositionOf(i), toWorld), 1);
        }
    }

    /// <summary>
    /// The light of every live particle added up (colour times coverage) and the middle of it in world space: what
    /// a lamp standing in for the whole effect should shine with, and from where. Black when nothing glows.
    /// </summary>
    public Color TotalLight(out Vector3 centre)
    {
        float r = 0f, g = 0f, b = 0f;
        var sum = Vector3.Zero;
        for (int i = 0; i < count; i++)
        {
            var c = ColorOf(i);
            float r1 = c.R * c.A, g1 = c.G * c.A, b1 = c.B * c.A;
            r += r1;
            g += g1;
            b += b1;
            sum += PositionOf(i) * (r1 + g1 + b1);
        }
        float weight = r + g + b;
        centre = Vector3.Transform(weight > 0f ? sum / weight : Vector3.Zero, SimulationToWorld);
        if (weight <= 0f) centre = Transform.Position;
        return new Color(r, g, b);
    }
}
