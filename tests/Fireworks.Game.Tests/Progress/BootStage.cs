using Fireworks.Engine.Hosting;
using Fireworks.Engine.Storage;
using Fireworks.Game.Menus;
using Fireworks.Game.Progress;
using Fireworks.Testing;

namespace Fireworks.Game.Tests.Progress;

/// <summary>The game booted as a player boots it, over a data folder of its own, up to the start scene's menu.</summary>
internal sealed class BootStage
{
    public BootStage(string? dataDirectory = null, Action<string>? beforeBoot = null)
    {
        DataDirectory = dataDirectory ?? Directory.CreateTempSubdirectory("fw-save-").FullName;
        beforeBoot?.Invoke(DataDirectory);
        Host = new GameStage(dataDirectory: DataDirectory).Host;
        World.Scenes.SceneLoaded += _ => Loads++;
        Until(() => World.Scenes.ActiveScene.Name == SceneNames.Start && Ui.whichMenuOpen != TheMenus.none);
        // A first start asks for the language before the start screen: these tests read the Chinese.
        if (Ui.whichMenuOpen == TheMenus.language) Ui.ButtonLanguage(TheLanguages.english);
    }

    public string DataDirectory { get; }
    public int Loads { get; private set; }
    public HeadlessHost Host { get; }
    public World World => Host.World;
    public static ThePlayerStats Stats => ThePlayerStats.script;
    public static TheUIManager Ui => TheUIManager.script;
    public string SavePath => Path.Combine(DataDirectory, SaveFileFormat.FileName);
    public TheSaveFile? Saved => ThePlayerStats.ReadSave(new AppDataFolder(DataDirectory));

    /// <summary>Steps frames until the condition holds, at most ten seconds of game time.</summary>
    public void Until(Func<bool> condition)
    {
        for (int i = 0; i < 600 && !condition(); i++) Host.StepFrame();
        Assert.True(condition(), "the condition did not come about within ten seconds");
    }

    /// <summary>Does what starts a scene load, then steps until the new scene stands and the overlay is gone.</summary>
    public void Load(Action start)
    {
        int before = Loads;
        start();
        Until(() => Loads > before && Ui.overlayCanvas?.GameObject.ActiveSelf == false);
        Host.StepFrame();
    }
}
