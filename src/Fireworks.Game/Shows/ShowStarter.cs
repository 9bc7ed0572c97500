using System.Collections;

namespace Fireworks.Game.Shows;

/// <summary>
/// Waits in the lasting scene for the show's area to stand with its player, puts the player back where they stood
/// (when asked), then plays the show there once.
/// </summary>
public sealed class ShowStarter : Component
{
    public ShowPlan? show;
    public float from;
    public Vector3? standing;

    public static void Attach(World world, ShowPlan plan, float from = 0f, Vector3? standing = null)
    {
        var go = new GameObject("ShowStarter");
        go.AddComponent<ShowStarter>(s =>
        {
            s.show = plan;
            s.from = from;
            s.standing = standing;
        });
        world.Spawn(go, world.Scenes.LastingScene);
    }

    protected override void Start() => StartCoroutine(Run());

    private IEnumerator Run()
    {
        if (show is null) yield break;
        // A scene that is still the one the show was asked from is about to be reloaded: wait for the new one.
        var asked = World.Scenes.ActiveScene;
        yield return new WaitUntil(() => World.Scenes.ActiveScene != asked || asked.Name != show.Scene);
        yield return new WaitUntil(() => World.Scenes.ActiveScene.Name == show.Scene && Player.ThePlayerControl.script is { });
        if (standing is { } at && Player.ThePlayerControl.script is { } player) player.SetPosition(at, player.Transform.EulerAngles);
        ShowPlayer.Play(World, show, from);
        World.Destroy(GameObject);
    }
}
