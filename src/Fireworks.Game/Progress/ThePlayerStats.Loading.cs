using System.Collections;
using Fireworks.Engine.Audio;
using Fireworks.Engine.Rendering;
using Fireworks.Game.Menus;

namespace Fireworks.Game.Progress;

/// <summary>Scene loads behind the loading overlay, and the restart of the current scene.</summary>
public sealed partial class ThePlayerStats
{
    protected override void OnEnable()
    {
        World.Scenes.SceneLoaded += SceneLoaded;
        World.Ending += SaveIfChanged;
    }

    protected override void OnDisable()
    {
        World.Scenes.SceneLoaded -= SceneLoaded;
        World.Ending -= SaveIfChanged;
    }

    /// <summary>
    /// Loads a scene by its table value behind the overlay, then saves; values outside the table load the start
    /// scene. A scene the game does not have is logged in one line and nothing happens: the player stays put.
    /// </summary>
    public void LoadAScene(AllSceneNames what)
    {
        string name = SceneNames.Of(what);
        if (!World.Scenes.IsRegistered(name))
        {
            World.Log.Error($"scene: cannot go to '{name}', the game has no such scene; staying in '{World.Scenes.ActiveScene.Name}'");
            return;
        }
        ShowOverlay(true);
        StartCoroutine(LoadThatScene(name));
        SaveGame();
    }

    /// <summary>Reloads the current scene behind the overlay; nothing is saved.</summary>
    public void RestartStage()
    {
        ShowOverlay(true);
        StartCoroutine(RestartSceneIenum(World.Scenes.ActiveScene.Name));
    }

    private IEnumerator LoadThatScene(string name)
    {
        ShowOverlay(true);
        TheSound.script?.mainLoop?.Stop();
        // One frame is drawn with the overlay up before the new scene's build holds the picture.
        yield return null;
        var load = World.Scenes.LoadSceneAsync(name);
        while (!load.IsDone) yield return null;
        World.System<AudioSystem>().Pause = false;
    }

    private IEnumerator RestartSceneIenum(string name) => LoadThatScene(name);

    // After every load: time runs again (a pause or a finished challenge's slow motion ends) and the overlay goes,
    // once the frames a drawing host settles the area in are drawn behind it.
    private void SceneLoaded(Scene scene)
    {
        Time.TimeScale = 1f;
        int settle = World.System<RenderWorld>().SettleFrames;
        ShowOverlay(settle > 0);
        if (settle > 0) StartCoroutine(LiftOverlayAfter(settle));
    }

    private static IEnumerator LiftOverlayAfter(int frames)
    {
        for (int i = 0; i < frames; i++) yield return null;
        ShowOverlay(false);
    }

    private static void ShowOverlay(bool shown)
    {
        if (TheUIManager.script is { overlayCanvas: { } overlay }) overlay.GameObject.SetActive(shown);
    }
}
