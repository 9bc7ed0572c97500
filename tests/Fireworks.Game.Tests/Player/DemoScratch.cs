/*
 * Feeds a scripted input file from disk to a player stage and logs the player's pose, aim, held
 * object and grounded flag after each 0.2-second step; it asserts nothing, so only an exception
 * fails it.
 */
using Fireworks.Engine.Input.Scripting;
using Xunit.Abstractions;
using static Fireworks.Game.Tests.Player.PlayerStage;
namespace Fireworks.Game.Tests.Player;
public class DemoScratch(ITestOutputHelper o)
{
    [Fact]
    public void Demo()
    {
        var s = new PlayerStage();
        s.Input.Play(InputScript.Parse(File.ReadAllText("/tmp/player/demo.txt")));
        for (int i = 0; i < 100; i++)
        {
            s.Step(0.2f);
            var p = ThePlayer;
            o.WriteLine($"{s.Now:0.0} pos {p.Transform.Position:0.00} yaw {p.camTrans.EulerAngles.Y:0} pitch {p.camLook.LocalEulerAngles.X:0} aim {p.fireworkInspec?.whichName} held {p.heldObject?.Name} g {p.grounded}");
        }
    }
}
