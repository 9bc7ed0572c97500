using Fireworks.Engine.Rendering;
using Fireworks.Game.Menus;
using Fireworks.Game.Progress;

namespace Fireworks.Game.Missions;

/// <summary>The per-scene controller: area, challenge, cameras, score and timers.</summary>
public sealed partial class TheSceneControl : Service<TheSceneControl>
{
    /// <summary>The area of this scene (authored per scene).</summary>
    public WhichArea whatAreaIsThis;

    /// <summary>This scene runs a challenge (authored per scene).</summary>
    public bool isMission;

    /// <summary>The running challenge; none in the sandbox.</summary>
    public TheMissions whichMission;

    /// <summary>The running challenge has been won or failed; never cleared within the scene.</summary>
    public bool missionOver;

    /// <summary>Camera of the player's view.</summary>
    public VirtualCamera? playerCam;

    /// <summary>Camera of the firework stand view.</summary>
    public VirtualCamera? fireworkCam;

    /// <summary>Where crafted fireworks are placed.</summary>
    public Transform? constructPos;

    /// <summary>Where bought fireworks are placed.</summary>
    public Transform? purchasePos;

    /// <summary>This area's golden capybara; hidden once found.</summary>
    public GameObject? capyTrophy;

    /// <summary>The additional lights switched by the extra-lights setting.</summary>
    public GameObject? extraLights;

    private ThePlayerStats? stats;
    private AllText? theText;
    private TheUIManager? ui;
    private TheSound? sound;

    // Runs on the scene's first frame, when every service of the scene has registered.
    protected override void Start()
    {
        ui = TheUIManager.script;
        stats = ThePlayerStats.script;
        theText = AllText.script;
        sound = TheSound.script;
        if (ui?.animatedCanvas is { } canvas)
        {
            canvas.SetActive(false);
            canvas.SetActive(true);
        }
        AdjustCameraFOV();
        PrepareArea();
        PrepareStartScene();
        if (isMission) PrepareMission();
    }

    /// <summary>The start scene opens the menu the last scene asked for.</summary>
    partial void PrepareStartScene();

    /// <summary>The mission scene turns into the chosen challenge.</summary>
    partial void PrepareMission();
}
