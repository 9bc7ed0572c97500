/*
 * Checks that fireworks leave no looping particle emitter running once they are spent. One test
 * runs the whole test yard scene, the other activates single built-in kinds, and both let 60 s
 * pass before asking Running for what is left. Running returns names rather than a count, so a
 * failure shows which emitter is still on.
 */
using Fireworks.Engine.Rendering;
using Fireworks.Game.Content.Scenes;
using Fireworks.Game.Content.Templates;
using Fireworks.Testing;

namespace Fireworks.Game.Tests.Fireworks;

public class SpentFireworkTests
{
    [Fact]
    public void A_minute_into_the_test_yard_no_firework_effect_runs()
    {
        var stage = new GameStage(seed: 5, scene: FireworkTestScene.Name, rethrowCallbackErrors: false);
        var scene = stage.World.Scenes.ActiveScene;
        stage.Advance(60f);

        Assert.Empty(Running(scene.AllObjects()));
    }

    [Theory]
    [InlineData(nameof(FireworkTemplates.Capsule))]
    [InlineData(nameof(FireworkTemplates.Missiles))]
    [InlineData(nameof(FireworkTemplates.Crackler))]
    [InlineData(nameof(FireworkTemplates.Bee))]
    [InlineData(nameof(FireworkTemplates.Firecracker))]
    [InlineData(nameof(FireworkTemplates.SevenSalute))]
    public void A_spent_built_in_kind_leaves_no_effect_running(string template)
    {
        var stage = new FireworkStage();
        var firework = stage.Place(FireworkStage.Template(template));
        // Activated directly, so the minute is not shared with a burning fuse.
        firework.Activate();
        stage.Host.Advance(60f);

        // Inactive children are searched too, so an emitter cannot escape the check by sitting
        // under a switched-off object.
        Assert.Empty(Running(firework.GameObject.GetComponentsInChildren<ParticleSystem>(includeInactive: true).Select(p => p.GameObject)));
    }

    // Looping emitters still playing; smoke and one-shot effects end by themselves.
    private static IEnumerable<string> Running(IEnumerable<GameObject> objects) =>
        objects.SelectMany(o => o.GetComponents<ParticleSystem>()).Where(p => p.IsPlaying && p.Looping).Distinct()
            .Select(p => $"{p.GameObject.Transform.Root.GameObject.Name}/{p.GameObject.Transform.Parent?.GameObject.Name}/{p.GameObject.Name}");
}
