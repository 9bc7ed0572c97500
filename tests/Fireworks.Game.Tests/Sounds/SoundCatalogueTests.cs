/*
 * Tests the sound catalogue at three levels: the finished clips, the recipes that synthesise them,
 * and the sound service that the boot scene fills. The clip tests look entries up by name and
 * measure their samples for level, length, loop seams and relative loudness, the last through
 * Loudness. The recipe test synthesises the same sound twice from equal seeds. The boot test
 * starts a whole GameStage and reads the service through the static TheSound.script, state which
 * is shared between tests and so relies on them running one at a time.
 */
using System.Reflection;
using Fireworks.Game.Content.Scenes;
using Fireworks.Game.Content.Sounds;
using Fireworks.Game.Progress;
using Fireworks.Testing;

namespace Fireworks.Game.Tests.Sounds;

public class SoundCatalogueTests
{
    public static TheoryData<string> Names => [.. SoundCatalogue.Entries.Select(e => e.Name)];

    [Theory]
    [MemberData(nameof(Names))]
    public void Every_entry_is_audible_unclipped_and_of_a_sensible_length(string name)
    {
        var (_, thing) = SoundCatalogue.Entries.Single(e => e.Name == name);
        var clip = thing.theClip!;
        var (shortest, longest) = thing.type switch
        {
            WhatSoundType.music => (60f, 90f),
            WhatSoundType.ambience => (5f, 15f),
            _ => (0.03f, 4.5f),
        };

        Assert.InRange(clip.Peak(), 0.5f, 0.99f);
        Assert.InRange(clip.Length, shortest, longest);
        Assert.InRange(thing.theVolume, 0.1f, 1f);
        // Peak alone would pass a lone spike: one sample of 0.5 in 44,100 silent ones gives an rms
        // of about 0.0024, which fails below.
        float rms = MathF.Sqrt(clip.Samples.ToArray().Average(s => s * s));
        Assert.True(rms > 0.005f, $"{name} is nearly silent (rms {rms})");
    }

    [Theory]
    [InlineData("musicStart")]
    [InlineData("musicChallengeBasic")]
    [InlineData("musicChallengeTimed")]
    [InlineData("ambAlley")]
    [InlineData("ambPit")]
    [InlineData("ambSlab")]
    [InlineData("ambHangar")]
    [InlineData("ambFactory")]
    [InlineData("fuse")]
    [InlineData("jet")]
    [InlineData("spin")]
    [InlineData("sparkles")]
    [InlineData("bee")]
    [InlineData("capsule")]
    public void Loops_join_their_end_to_their_start_without_a_click(string name)
    {
        var samples = SoundCatalogue.Entries.Single(e => e.Name == name).Thing.theClip!.Samples;
        // Holds the largest step between neighbouring samples, not an average, so the seam may
        // jump as far as the clip already does elsewhere.
        float typicalStep = 0f;
        for (int i = 1; i < samples.Length; i++) typicalStep = Math.Max(typicalStep, Math.Abs(samples[i] - samples[i - 1]));
        Assert.True(Math.Abs(samples[0] - samples[^1]) <= typicalStep, $"{name} jumps by {samples[0] - samples[^1]} at its seam");
    }

    [Theory]
    [InlineData("explode")]
    [InlineData("mortarExplode")]
    [InlineData("firecracker")]
    public void A_bang_is_louder_than_any_interface_sound_at_the_same_settings(string bang)
    {
        // ToDictionary throws on a repeated name, so this also needs entry names to be unique.
        var entries = SoundCatalogue.Entries.ToDictionary(e => e.Name, e => e.Thing);
        var (loudestUi, uiLevel) = entries.Where(e => e.Value.type == WhatSoundType.ui)
            .Select(e => (e.Key, Level: Loudness(e.Value))).MaxBy(e => e.Level);
        float bangLevel = Loudness(entries[bang]);
        Assert.True(bangLevel > uiLevel * 1.25f, $"{bang} ({bangLevel:F3}) is hardly louder than {loudestUi} ({uiLevel:F3})");
    }

    [Theory]
    [InlineData("fuse")]
    [InlineData("dirtFoot3")]
    [InlineData("ambFactory")]
    public void One_clip_asked_for_by_name_is_the_catalogue_entry(string name)
    {
        Assert.Same(SoundCatalogue.Entries.Single(e => e.Name == name).Thing.theClip, SoundCatalogue.Clip(name));
        // Footstep entries carry a number, as dirtFoot3 does; the bare stem matches no entry and
        // must give null.
        Assert.Null(SoundCatalogue.Clip("dirtFoot"));
    }

    /// <summary>
    /// The entry as a small speaker gives it: its loudest tenth of a second above about 150 Hz, at its own volume.
    /// </summary>
    private static float Loudness(SoundThing thing)
    {
        // ToArray makes a copy, so the filter can overwrite samples in place without changing the
        // catalogue's clip for other tests.
        var samples = thing.theClip!.Samples.ToArray();
        // Coefficient of a one-pole high-pass filter; at 44,100 samples a second it is about
        // 0.979. Running it twice steepens the cut below 150 Hz.
        float a = 1f / (1f + 2f * MathF.PI * 150f / thing.theClip.SampleRate);
        for (int pass = 0; pass < 2; pass++)
        {
            float previousIn = 0f, previousOut = 0f;
            for (int i = 0; i < samples.Length; i++)
            {
                float x = samples[i];
                // Uses the previous input, so previousIn may only be updated afterwards.
                previousOut = a * (previousOut + x - previousIn);
                previousIn = x;
                samples[i] = previousOut;
            }
        }
        int window = thing.theClip.SampleRate / 10;
        double sum = 0, loudest = 0;
        for (int i = 0; i < samples.Length; i++)
        {
            sum += samples[i] * samples[i];
            // Keeps a running sum over the last window samples: with a window of 4410, step 4410
            // adds that sample and drops sample 0. Until then the sum covers only what has played,
            // so a clip shorter than the window is still divided by the full tenth of a second and
            // rates quieter.
            if (i >= window) sum -= samples[i - window] * samples[i - window];
            loudest = Math.Max(loudest, sum);
        }
        return MathF.Sqrt((float)(loudest / window)) * thing.theVolume;
    }

    [Fact]
    public void Synthesis_is_the_same_on_every_run()
    {
        foreach (var recipe in SoundCatalogue.Recipes.Where(r => r.Field is "explode" or "crackles" or "rockFoot" or "ambPit"))
        {
            // Each run needs its own generator with the same seed; sharing one would let the first
            // run's draws shift the second's.
            var first = recipe.Make(new SynthRandom(SynthRandom.SeedOf(recipe.Name)));
            var again = recipe.Make(new SynthRandom(SynthRandom.SeedOf(recipe.Name)));
            Assert.Equal(first, again);
        }
    }

    [Fact]
    public void The_boot_scene_gives_the_sound_service_every_entry_and_its_emitters()
    {
        // The constructor steps frames until the boot scene has loaded, so the lasting object can
        // be looked up at once.
        var world = new GameStage(seed: 1).World;
        var services = world.Scenes.LastingScene.Roots.Single(r => r.Name == BootScene.LastingObjectName);
        var sound = services.GetComponent<TheSound>()!;

        Assert.Same(sound, TheSound.script);
        Assert.NotNull(services.GetComponent<AllText>());
        Assert.Equal(SoundService.EffectEmitters, sound.audioThings.Length);
        Assert.Equal(SoundService.FootstepEmitters, sound.footThings.Length);
        Assert.True(sound.mainLoop.Loop);
        // Reflection covers public fields added to TheSound later without a change here; single
        // sounds need a clip, and arrays need at least two entries, each with a clip.
        foreach (var field in typeof(TheSound).GetFields(BindingFlags.Public | BindingFlags.Instance))
        {
            if (field.GetValue(sound) is SoundThing one) Assert.True(one.theClip is not null, $"{field.Name} has no clip");
            if (field.GetValue(sound) is SoundThing[] many)
            {
                Assert.True(many.Length >= 2, $"{field.Name} has {many.Length} entries");
                Assert.All(many, m => Assert.NotNull(m.theClip));
            }
        }
    }
}
