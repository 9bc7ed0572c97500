using Fireworks.Engine.Audio;
using Fireworks.Game.Progress;

namespace Fireworks.Game.Fireworks;

// Every firework sound plays on one of its own emitters at the entry's volume times the effect volume.
public sealed partial class Firework
{
    // Slots of the running sounds; the one-shots (third, pop, explode, paper ball) ring out.
    private static readonly int[] RunningSoundSlots = [SoundSlot.Main, SoundSlot.Second, SoundSlot.Jet, SoundSlot.Spin, SoundSlot.Fizzle];

    private static TheSound? Sounds => TheSound.script;

    private float EffectVolume => Stats?.effectVolume ?? 1f;

    /// <summary>Plays an entry on a sound slot; a running sound made to loop keeps going until its slot is stopped.</summary>
    private void PlaySound(int slot, SoundThing? entry)
    {
        sources[slot].Loop = entry?.theClip?.IsLoop == true;
        PlaySound(sources[slot], entry);
    }

    private void PlaySound(AudioSource source, SoundThing? entry) =>
        PlaySound(source, entry, entry?.theVolume ?? 0f);

    /// <summary>Plays an entry's clip at a volume factor of its own (before the effect volume).</summary>
    private void PlaySound(AudioSource source, SoundThing? entry, float volume)
    {
        if (entry is not { } thing) return;
        source.Clip = thing.theClip;
        source.Volume = volume * EffectVolume;
        source.Play();
    }

    /// <summary>Plays the entry unless the slot is still playing (running fountain and thrust sounds).</summary>
    private void PlaySoundUnlessPlaying(int slot, SoundThing? entry)
    {
        if (!sources[slot].IsPlaying) PlaySound(slot, entry);
    }

    private void StopUnessSounds()
    {
        foreach (int slot in RunningSoundSlots) sources[slot].Stop();
    }

    private static void StopAll(AudioSource[] emitters)
    {
        foreach (var s in emitters) s.Stop();
    }
}
