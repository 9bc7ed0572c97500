using System.Reflection;
using Fireworks.Engine.Audio;
using Fireworks.Engine.Hosting;
using Fireworks.Game.Content.Templates;
using Fireworks.Game.Fireworks;
using Fireworks.Game.Missions;
using Fireworks.Game.Player;
using Fireworks.Game.Progress;
using Fireworks.Testing;

namespace Fireworks.Game.Tests.Fireworks;

/// <summary>
/// The booted game with a flat yard, a scene controller and a player, where tests place fireworks from the real
/// templates and step time. Every catalogue sound gets a short clip of its own so tests can tell which one played.
/// </summary>
internal sealed class FireworkStage
{
    public const float Frame = GameStage.Frame;

    private readonly GameStage stage;

    public FireworkStage(TheMissions mission = TheMissions.none, bool isMission = false, int seed = 7)
    {
        stage = new GameStage(seed);
        GiveEverySoundAClip(TheSound.script);
        stage.OpenYard(
            control: c =>
            {
                c.isMission = isMission || mission != TheMissions.none;
                c.whichMission = mission;
            },
            fill: scene => PlayerTemplate.Spawn(scene, new Vector3(0f, 0f, -5f), 0f));
    }

    public HeadlessHost Host => stage.Host;
    public World World => stage.World;
    public float Now => stage.Now;
    public static TheSound Sound => TheSound.script;
    public static ThePlayerStats Stats => ThePlayerStats.script;
    public static ThePlayerControl ThePlayer => ThePlayerControl.script;

    /// <summary>A copy of a template on the ground, with the given powder list; it starts on the next frame.</summary>
    public Firework Place(GameObject template, Vector3 at = default, params Powder[] charges)
    {
        var firework = World.Instantiate(template, at, Quaternion.Identity).GetComponent<Firework>()!;
        if (charges.Length > 0) firework.addedPowders = [.. charges];
        Host.StepFrame();
        return firework;
    }

    /// <summary>Fires a copy of a projectile template pointing up from <paramref name="at"/>, loaded with the given charges.</summary>
    public Projectile Fire(GameObject template, Vector3 at, params (PowderType Powder, PowderColors Color)[] charges) =>
        Fire(template, at, Quaternion.CreateFromAxisAngle(Vector3.UnitX, -MathF.PI / 2f), charges);

    /// <summary>Fires a copy of a projectile template from <paramref name="at"/> along the forward axis of <paramref name="rotation"/>.</summary>
    public Projectile Fire(GameObject template, Vector3 at, Quaternion rotation, params (PowderType Powder, PowderColors Color)[] charges)
    {
        var shot = World.Instantiate(template, at, rotation).GetComponent<Projectile>()!;
        foreach (var (powder, color) in charges)
        {
            shot.powders.Add(powder);
            shot.thecolors.Add(color);
        }
        shot.Activate();
        return shot;
    }

    public static GameObject Template(string name) =>
        (GameObject)typeof(FireworkTemplates).GetField(name)!.GetValue(null)!;

    public static Powder Charge(PowderType powder, PowderColors color = PowderColors.white, bool instant = false) => new()
    {
        thePowder = powder,
        whichColor = color,
        instant = instant,
        paperBallPowders = [PowderType.flare, PowderType.popSparkle],
        paperBallColors = [PowderColors.red, PowderColors.red],
    };

    /// <summary>Lights the firework and steps until it activates (an explosion at once ends it again); returns the time the fuse burnt down.</summary>
    public float LightAndWaitForActivation(Firework firework)
    {
        firework.Activate();
        StepUntil(() => !firework.fuse.graphics.ActiveSelf, 5f);
        float fuseDone = Now;
        StepUntil(() => firework.activated || firework.addedPowders is [{ used: true }, ..], 5f);
        return fuseDone;
    }

    /// <summary>Steps frames until the condition holds; fails the test after <paramref name="seconds"/>.</summary>
    public void StepUntil(Func<bool> condition, float seconds) => stage.StepUntil(condition, seconds);

    public static bool Played(AudioSource source, SoundThing entry) => source.IsPlaying && source.Clip == entry.theClip;

    internal static void GiveEverySoundAClip(TheSound sound)
    {
        foreach (var field in typeof(TheSound).GetFields(BindingFlags.Public | BindingFlags.Instance))
        {
            if (field.FieldType == typeof(SoundThing))
                field.SetValue(sound, Entry(field.Name));
            else if (field.FieldType == typeof(SoundThing[]))
                field.SetValue(sound, new[] { Entry(field.Name + "0"), Entry(field.Name + "1") });
        }
    }

    private static SoundThing Entry(string name) => new()
    {
        theClip = new AudioClip(name, new float[44100 * 3], 44100),
        theVolume = 0.8f,
        type = WhatSoundType.effect,
    };
}
