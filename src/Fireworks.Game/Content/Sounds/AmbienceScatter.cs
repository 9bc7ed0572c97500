using Fireworks.Engine.Audio;
using Fireworks.Game.Progress;

namespace Fireworks.Game.Content.Sounds;

/// <summary>
/// Plays an area's second ambience bed and its far-off shots (<see cref="AmbienceShots"/>): the bed flat and
/// looping under the area's loop, the shots every few seconds, each from somewhere 25 to 90 m
/// around the listener, so it arrives late, dull, panned and echoing in the area's room. Its own seeded random
/// numbers leave the game's untouched.
/// </summary>
public sealed class AmbienceScatter : Component
{
    private const float Loudness = 0.9f;
    private const float BedLoudness = 0.4f;

    private AudioClip[] shots = [];
    private AudioSource[] emitters = [];
    private AudioSource? bed;
    private SynthRandom rng = new(1);
    private float wait;
    private int next;

    /// <summary>Adds the scatter of <paramref name="area"/>'s shots to the scene; an area without shots gets none.</summary>
    public static void Add(Scene scene, WhichArea area)
    {
        var shots = AmbienceShots.Of(area);
        if (shots.Length == 0) return;
        var go = scene.Create("AmbienceScatter");
        var bed = go.AddComponent<AudioSource>(s =>
        {
            s.Clip = AmbienceShots.Bed(area);
            s.Loop = true;
            // Raised to the ambience volume in its first frame.
            s.Volume = 0f;
        });
        var emitters = new AudioSource[2];
        for (int i = 0; i < emitters.Length; i++)
        {
            var child = scene.Create($"Shot {i}");
            child.Transform.SetParent(go.Transform, worldPositionStays: false);
            emitters[i] = child.AddComponent<AudioSource>(s =>
            {
                s.SpatialBlend = 1f;
                s.MinDistance = 20f;
                s.MaxDistance = 200f;
            });
        }
        go.AddComponent<AmbienceScatter>(s =>
        {
            s.shots = shots;
            s.emitters = emitters;
            s.bed = bed;
            s.rng = new SynthRandom(SynthRandom.SeedOf(scene.Name) ^ (uint)scene.World.Random.Seed);
            s.wait = s.rng.Range(2f, 6f);
        });
    }

    protected override void Start() => bed?.Play();

    protected override void Update()
    {
        float ambience = ThePlayerStats.script?.ambienceVolume ?? 1f;
        if (bed is not null) bed.Volume = BedLoudness * ambience;
        wait -= Time.UnscaledDeltaTime;
        if (wait > 0f) return;
        wait = rng.Range(5f, 16f);
        var emitter = emitters[next];
        next = (next + 1) % emitters.Length;
        float angle = rng.Range(0f, 2f * MathF.PI);
        var ears = World.System<AudioSystem>().ListenerPosition;
        emitter.Transform.Position = ears + new Vector3(MathF.Cos(angle), 0f, MathF.Sin(angle)) * rng.Range(25f, 90f) + new Vector3(0f, rng.Range(0f, 8f), 0f);
        emitter.Clip = shots[rng.Below(shots.Length)];
        emitter.Volume = Loudness * rng.Range(0.6f, 1f) * ambience;
        emitter.Play();
    }
}
