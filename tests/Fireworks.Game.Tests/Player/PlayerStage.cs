using Fireworks.Engine.Audio;
using Fireworks.Engine.Hosting;
using Fireworks.Engine.Input;
using Fireworks.Engine.Input.Scripting;
using Fireworks.Engine.Physics;
using Fireworks.Game.Content.Scenes;
using Fireworks.Game.Content.Templates;
using Fireworks.Game.Fireworks;
using Fireworks.Game.Menus;
using Fireworks.Game.Input;
using Fireworks.Game.Missions;
using Fireworks.Game.Player;
using Fireworks.Game.Progress;
using Fireworks.Game.Tests.Fireworks;
using Fireworks.Testing;

namespace Fireworks.Game.Tests.Player;

/// <summary>
/// The game booted as the app boots it, straight into the player's test yard (optionally changed by
/// <paramref name="change"/> before it starts), with every catalogue sound given a clip of its own.
/// Input goes in as the desktop gives it: overlay axes and control presses.
/// </summary>
internal sealed class PlayerStage
{
    public const string SceneName = "Test_PlayerYard";
    private readonly Dictionary<string, float> axes = [];

    public PlayerStage(Action<Scene>? change = null, int seed = 3)
    {
        Host = new GameStage(seed, SceneName, scene =>
        {
            PlayerTestScene.Build(scene);
            change?.Invoke(scene);
        }).Host;
        Input = World.System<InputSystem>();
        FireworkStage.GiveEverySoundAClip(TheSound.script);
        Host.StepFrame();
    }

    public HeadlessHost Host { get; }
    public InputSystem Input { get; }
    public World World => Host.World;
    public float Now => World.Time.Time;
    public static ThePlayerControl ThePlayer => ThePlayerControl.script;
    public static Rigidbody Body => ThePlayer.rb!;
    public static TheSound Sound => TheSound.script;
    public static ThePlayerStats Stats => ThePlayerStats.script;
    public static TheInputControls Controls => TheInputControls.script;
    public static TheSceneControl SceneControl => TheSceneControl.script;

    public void Step(float seconds) => Host.Advance(seconds);

    /// <summary>Past the start-up delay, standing still on the floor.</summary>
    public PlayerStage Settled()
    {
        Step(ThePlayerControl.StartUpDelay + 0.3f);
        return this;
    }

    /// <summary>Holds an overlay axis at a value from the next frame on (0 lets go).</summary>
    public void Axis(string axis, float value)
    {
        axes[axis] = value;
        Input.Play(InputScript.Parse(string.Join('\n', axes.Select(a => $"0f axis {a.Key} {a.Value.ToString(System.Globalization.CultureInfo.InvariantCulture)}"))));
    }

    public void Press(string path) => ControlPath.Parse(path).Controls[0].Actuate(Input.Devices, true);

    public void Release(string path) => ControlPath.Parse(path).Controls[0].Actuate(Input.Devices, false);

    /// <summary>Presses and releases a control over two frames.</summary>
    public void Tap(string path)
    {
        Press(path);
        Host.StepFrame();
        Release(path);
        Host.StepFrame();
    }

    /// <summary>Steps until the condition holds; fails the test after <paramref name="seconds"/>.</summary>
    public void StepUntil(Func<bool> condition, float seconds)
    {
        float end = Now + seconds;
        while (!condition())
        {
            Assert.True(Now < end, $"still waiting after {seconds} s");
            Host.StepFrame();
        }
    }

    /// <summary>Turns the view to face <paramref name="target"/> at once (yaw and pitch).</summary>
    public static void Face(Vector3 target)
    {
        var d = target - ThePlayer.camLook.Position;
        float yaw = MathF.Atan2(d.X, d.Z) * MathX.Rad2Deg;
        float pitch = MathF.Atan2(d.Y, new Vector2(d.X, d.Z).Length()) * MathX.Rad2Deg;
        ThePlayer.SetPosition(ThePlayer.Transform.Position, new Vector3(0f, yaw, 0f));
        ThePlayer.SetPitch(pitch);
    }

    public static TheUIManager UI => TheUIManager.script;

    /// <summary>The yard's firework of that name.</summary>
    public Firework Find(FireworkNames name) =>
        World.Scenes.ActiveScene.Roots.Select(r => r.GetComponent<Firework>()).First(f => f?.whichName == name)!;

    /// <summary>Stands a step and a half before the named firework, aiming at it, and returns it.</summary>
    public Firework WalkUpTo(FireworkNames name)
    {
        var firework = Find(name);
        var at = firework.Transform.Position;
        ThePlayer.SetPosition(PlayerTemplate.BodyCentre(new Vector3(at.X, 0f, at.Z - 1.5f)), Vector3.Zero);
        AimAndStep(firework.Transform.Position + new Vector3(0f, 0.05f, 0f));
        return firework;
    }

    /// <summary>Aims the view at a point and lets the aim see it.</summary>
    public void AimAndStep(Vector3 target)
    {
        Face(target);
        Host.StepFrame();
    }

    /// <summary>Every clip the sound service started while <paramref name="act"/> ran.</summary>
    public static List<string> SoundsDuring(Action act)
    {
        var emitters = Sound.audioThings.Concat(Sound.footThings).ToArray();
        var before = emitters.Select(e => e.PlaySerial).ToArray();
        act();
        return [.. emitters.Where((e, i) => e.PlaySerial != before[i]).Select(e => e.Clip?.Name ?? "")];
    }
}
