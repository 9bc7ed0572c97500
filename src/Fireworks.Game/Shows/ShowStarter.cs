using System.Collections;

namespace Fireworks.Game.Shows;

/// <summary>Waits in the lasting scene for the show's area to stand with its player, then plays the show there once.</summary>
public sealed class ShowStarter : Component
{
    public ShowPlan? show;

    public static void Attach(World world, ShowPlan plan)
    {
        var go = new GameObject("ShowStarter");
        go.AddComponent<ShowStarter>(s => s.show = plan);
        world.Spawn(go, world.Scenes.LastingScene);
    }

    protected override void Start() => StartCoroutine(Run());

    private IEnumerator Run()
    {
        if (show is null) yield break;
        yield return new WaitUntil(() => World.Scenes.ActiveScene.Name == show.Scene && Player.ThePlayerControl.script is { });
        ShowPlayer.Play(World, show);
        World.Destroy(GameObject);
    }
}
