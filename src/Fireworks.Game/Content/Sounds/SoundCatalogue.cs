using System.Reflection;
using Fireworks.Engine.Audio;
using Fireworks.Game.Progress;
using static Fireworks.Game.Content.Sounds.FireworkSounds;
using static Fireworks.Game.Content.Sounds.InterfaceSounds;
using static Fireworks.Game.Content.Sounds.PlayerSounds;

namespace Fireworks.Game.Content.Sounds;

/// <summary>One sound of the catalogue: the field of the sound service it goes to (with its array index), volume, kind, recipe, and whether it loops.</summary>
internal sealed record SoundRecipe(string Field, int Index, float Volume, WhatSoundType Type, Func<SynthRandom, float[]> Make, bool Loops = false)
{
    public string Name => Index < 0 ? Field : $"{Field}{Index}";
}

/// <summary>
/// Every sound of the game, synthesised from seeded code. Each recipe gets its own seed from its name,
/// so a clip is the same on every run; the clips are made once per process, on worker threads from the
/// first use of the catalogue, and shared.
/// </summary>
public static class SoundCatalogue
{
    private const float Peak = 0.9f;
    private const WhatSoundType Fx = WhatSoundType.effect;
    private const WhatSoundType Ui = WhatSoundType.ui;

    internal static readonly SoundRecipe[] Recipes =
    [
        new("fuse", -1, 0.5f, Fx, Fuse, Loops: true),
        new("mortarBlastOff", -1, 0.9f, Fx, MortarBlastOff),
        new("mortarExplode", -1, 1f, Fx, MortarExplode),
        new("sparkles", -1, 0.5f, Fx, Sparkles, Loops: true),
        new("crackles", -1, 0.6f, Fx, Crackles, Loops: true),
        new("paperBallShoot", -1, 0.7f, Fx, PaperBallShoot),
        new("fizzleOut", -1, 0.5f, Fx, FizzleOut),
        new("jet", -1, 0.6f, Fx, Jet, Loops: true),
        new("explode", -1, 1f, Fx, Explode),
        new("spin", -1, 0.6f, Fx, Spin, Loops: true),
        new("popSparkle", -1, 0.8f, Fx, PopSparkle),
        new("popCrackle", -1, 0.8f, Fx, PopCrackle),
        new("missileTakeOff", 0, 0.7f, Fx, MissileTakeOff),
        new("missileTakeOff", 1, 0.7f, Fx, MissileTakeOff),
        new("missileTakeOff", 2, 0.7f, Fx, MissileTakeOff),
        new("bee", -1, 0.6f, Fx, Bee, Loops: true),
        new("beeTwirl", -1, 0.6f, Fx, BeeTwirl),
        new("firecracker", -1, 0.9f, Fx, Firecracker),
        new("crackler", -1, 0.8f, Fx, Crackler),
        new("cracklerPop", -1, 0.8f, Fx, CracklerPop),
        new("capsule", -1, 0.6f, Fx, Capsule, Loops: true),
        new("capsuleTakeOff", -1, 0.8f, Fx, CapsuleTakeOff),
        new("plasticWreak", -1, 0.7f, Fx, PlasticWreak),
        new("paperBallCrackles", -1, 0.6f, Fx, PaperBallCrackles),
        new("missilePop", -1, 0.8f, Fx, MissilePop),
        .. Surfaces("Hit", 0.7f, 1f),
        new("iWoodHit", -1, 0.6f, Fx, r => ImpactSounds.Impact(r, Surface.Wood, 1.1f)),
        new("iRockHit", -1, 0.6f, Fx, r => ImpactSounds.Impact(r, Surface.Rock, 1.1f)),
        new("iThudHit", -1, 0.6f, Fx, r => ImpactSounds.Impact(r, Surface.Dirt, 1.3f)),
        new("iMetalHit", -1, 0.6f, Fx, r => ImpactSounds.Impact(r, Surface.Metal, 1.1f)),
        new("balloonPop", -1, 0.8f, Fx, BalloonPop),
        new("hitTarget", -1, 0.7f, Fx, HitTarget),
        new("loadingMortar", -1, 0.6f, Fx, r => ImpactSounds.Impact(r, Surface.Metal, 0.6f)),
        new("gotBurned", -1, 0.7f, Fx, GotBurned),
        new("earRing", -1, 0.15f, Fx, EarRing),
        new("jumpSound", -1, 0.4f, Fx, Jump),
        new("throwSound", -1, 0.5f, Fx, Throw),
        new("pickUp", -1, 0.5f, Fx, PickUp),
        new("drop", -1, 0.5f, Fx, Drop),
        new("poke", -1, 0.5f, Fx, Poke),
        new("landBreak", -1, 0.8f, Fx, ImpactSounds.LandBreak),
        new("storeItem", -1, 0.5f, Fx, StoreItem),
        .. Surfaces("Land", 0.6f, 1.5f),
        .. Footsteps("dirtFoot", Surface.Dirt),
        .. Footsteps("rockFoot", Surface.Rock),
        .. Footsteps("metalFoot", Surface.Metal),
        .. Footsteps("woodFoot", Surface.Wood),
        new("buyFirework", -1, 0.45f, Ui, BuyFirework),
        new("craftFirework", -1, 0.35f, Ui, CraftFirework),
        new("openFireworkStand", -1, 0.35f, Ui, OpenFireworkStand),
        new("openConstruction", -1, 0.3f, Ui, OpenConstruction),
        new("switchContainer", -1, 0.5f, Ui, SwitchContainer),
        new("changePowder", -1, 0.25f, Ui, ChangePowder),
        new("switchFireworkStandSelection", -1, 0.25f, Ui, SwitchSelection),
        new("hoverButton", -1, 0.15f, Ui, Hover),
        new("openPause", -1, 0.4f, Ui, OpenPause),
        new("uiButton", -1, 0.3f, Ui, Button),
        new("uiToggle", -1, 0.25f, Ui, Toggle),
        new("uiSwitchArea", -1, 0.4f, Ui, SwitchArea),
        new("uiSelectChallenge", -1, 0.3f, Ui, SelectChallenge),
        new("uiBack", -1, 0.2f, Ui, Back),
        new("foundCapy", -1, 0.7f, Fx, FoundCapy),
        new("foundEasterEgg", -1, 0.7f, Fx, FoundEasterEgg),
        new("popup", -1, 0.4f, Ui, Popup),
        new("winChallenge", -1, 0.45f, Ui, WinChallenge),
        new("loseChallenge", -1, 0.45f, Ui, LoseChallenge),
        new("musicStart", -1, 0.45f, WhatSoundType.music, MusicLoops.Start),
        new("musicChallengeBasic", -1, 0.4f, WhatSoundType.music, MusicLoops.ChallengeBasic),
        new("musicChallengeTimed", -1, 0.5f, WhatSoundType.music, MusicLoops.ChallengeTimed),
        new("musicNightWaltz", -1, 0.45f, WhatSoundType.music, ShowPieces.NightWaltz),
        new("musicFestivalMarch", -1, 0.45f, WhatSoundType.music, ShowPieces.FestivalMarch),
        new("musicGrandFinale", -1, 0.5f, WhatSoundType.music, ShowPieces.GrandFinale),
        new("ambAlley", -1, 0.5f, WhatSoundType.ambience, AmbienceLoops.Alley),
        new("ambPit", -1, 0.5f, WhatSoundType.ambience, AmbienceLoops.Pit),
        new("ambSlab", -1, 0.45f, WhatSoundType.ambience, AmbienceLoops.Slab),
        new("ambHangar", -1, 0.4f, WhatSoundType.ambience, AmbienceLoops.Hangar),
        new("ambFactory", -1, 0.45f, WhatSoundType.ambience, AmbienceLoops.Factory),
    ];

    // One entry a recipe, in catalogue order: a reader waits for the clips it takes, and only for those.
    private static readonly Lazy<(string Name, SoundThing Thing)>[] Made = [.. Recipes.Select(r => BackgroundWork.Start(() => Make(r)))];

    private static readonly Lazy<IReadOnlyList<(string Name, SoundThing Thing)>> All = new(() => [.. Made.Select(m => m.Value)]);

    /// <summary>Every entry with its name (array entries carry their index: "dirtFoot0"), in catalogue order.</summary>
    public static IReadOnlyList<(string Name, SoundThing Thing)> Entries => All.Value;

    /// <summary>Starts making the clips on worker threads, so a boot can build the rest of its scene meanwhile.</summary>
    public static void Prepare() => _ = Made.Length;

    /// <summary>The clip of one entry (by its name, "dirtFoot0" for an array entry), without waiting for the others.</summary>
    public static AudioClip? Clip(string name) =>
        Array.FindIndex(Recipes, r => r.Name == name) is >= 0 and var i ? Made[i].Value.Thing.theClip : null;

    /// <summary>Puts every entry of the catalogue into its field of the sound service.</summary>
    public static void AuthorOnto(TheSound sound)
    {
        var entries = Entries;
        foreach (var group in Recipes.Select((r, i) => (r, i)).GroupBy(x => x.r.Field))
        {
            var field = typeof(TheSound).GetField(group.Key, BindingFlags.Public | BindingFlags.Instance)
                ?? throw new InvalidOperationException($"The sound service has no entry '{group.Key}'.");
            if (field.FieldType == typeof(SoundThing[])) field.SetValue(sound, group.Select(x => entries[x.i].Thing).ToArray());
            else field.SetValue(sound, entries[group.Single().i].Thing);
        }
    }

    /// <summary>Makes every clip afresh, in parallel; <see cref="Entries"/> keeps the first result for the process.</summary>
    public static IReadOnlyList<(string Name, SoundThing Thing)> Synthesise()
    {
        var made = new (string, SoundThing)[Recipes.Length];
        Parallel.For(0, Recipes.Length, i => made[i] = Make(Recipes[i]));
        return [.. made];
    }

    private static (string Name, SoundThing Thing) Make(SoundRecipe r)
    {
        var samples = Synth.Normalize(r.Make(new SynthRandom(SynthRandom.SeedOf(r.Name))), Peak);
        var clip = new AudioClip(r.Name, samples, Synth.Rate) { IsLoop = r.Loops };
        return (r.Name, new SoundThing { theClip = clip, theVolume = r.Volume, type = r.Type });
    }

    private static IEnumerable<SoundRecipe> Surfaces(string suffix, float volume, float force) =>
        Enum.GetValues<Surface>().Select(s => new SoundRecipe(s.ToString().ToLowerInvariant() + suffix, -1, volume, Fx, r => ImpactSounds.Impact(r, s, force)));

    private static IEnumerable<SoundRecipe> Footsteps(string field, Surface surface) =>
        Enumerable.Range(0, 4).Select(i => new SoundRecipe(field, i, 0.35f, Fx, r => ImpactSounds.Footstep(r, surface)));

    /// <summary>A balloon bursting: a sharp slap of air with a rubbery low pop.</summary>
    private static float[] BalloonPop(SynthRandom rng)
    {
        var b = Synth.Buffer(0.4f);
        Synth.NoiseBurst(b, rng, 0, 3000f, 0.4f, 1f, 0.0001f, 0.008f);
        Synth.Partial(b, 0, 160f, 0.6f, 0.02f, glide: 0.3f);
        Synth.Echo(b, 0.045f, 0.25f, 0.3f);
        return Synth.Saturate(b, 3f);
    }

    /// <summary>A target hit: a wooden knock and a bright ding.</summary>
    private static float[] HitTarget(SynthRandom rng)
    {
        var b = ImpactSounds.Impact(rng, Surface.Wood, 1f);
        var ding = Instruments.Bell(Synth.Note(91), 0.8f);
        var all = new float[Math.Max(b.Length, ding.Length)];
        Synth.Add(all, b, 0);
        Synth.Add(all, ding, Synth.Samples(0.01f), 0.5f);
        return all;
    }
}
