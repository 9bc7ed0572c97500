using Fireworks.Engine.Hosting;
using Fireworks.Engine.Rendering;
using Fireworks.Game.Content;
using Fireworks.Game.Content.Scenes;
using Fireworks.Game.Content.Templates;

namespace Fireworks.Game.Tests.Fireworks;

[Collection(FireworkCollection.Name)]
public class SpentFireworkTests
{
    [Fact]
    public void A_minute_into_the_test_yard_no_firework_effect_runs()
    {
        var world = GameBoot.CreateWorld(new LaunchOptions { Seed = 5 });
        var host = new HeadlessHost(world);
        host.LoadScene(SceneCatalog.Boot);
        var scene = host.LoadScene(FireworkTestScene.Name);
        host.Advance(60f);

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
        firework.Activate();
        stage.Host.Advance(60f);

        Assert.Empty(Running(firework.GameObject.GetComponentsInChildren<ParticleSystem>(includeInactive: true).Select(p => p.GameObject)));
    }

    // Looping emitters still playing; smoke and one-shot effects end by themselves.
    private static IEnumerable<string> Running(IEnumerable<GameObject> objects) =>
        objects.SelectMany(o => o.GetComponents<ParticleSystem>()).Where(p => p.IsPlaying && p.Looping).Distinct()
            .Select(p => $"{p.GameObject.Transform.Root.GameObject.Name}/{p.GameObject.Transform.Parent?.GameObject.Name}/{p.GameObject.Name}");
}
