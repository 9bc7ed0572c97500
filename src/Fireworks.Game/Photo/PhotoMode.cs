using Fireworks.Engine.Input;
using Fireworks.Engine.Rendering;
using Fireworks.Engine.Storage;
using Fireworks.Game.Input;
using Fireworks.Game.Menus;
using Fireworks.Game.Player;
using Fireworks.Game.Progress;

namespace Fireworks.Game.Photo;

/// <summary>
/// Photo mode, on the player: time stops or runs slow, the HUD hides and a free camera flies from where the
/// player looks (<see cref="PhotoMode"/>.Camera), with a small panel for the lens, the exposure and a long
/// exposure; leaving puts the view back behind the player's eyes, who never moved. Pictures (F12) are taken
/// in play and in photo mode alike. The controls are the action set's "Photo" map.
/// </summary>
public sealed partial class PhotoMode : Component
{
    /// <summary>The speeds of time photo mode steps through; it starts with time stopped.</summary>
    public static readonly float[] TimeScales = [0f, 0.1f, 0.25f, 1f];

    public const float MinFieldOfView = 20f, MaxFieldOfView = 100f;
    public const float MinExposureStops = -3f, MaxExposureStops = 3f;
    public const float MinExposureSeconds = 1f, MaxExposureSeconds = 8f;

    /// <summary>The farthest focus distance, in metres; 0 keeps everything sharp.</summary>
    public const float MaxFocusDistance = 60f;

    public bool active;
    public int timeStep;
    public float fieldOfView = 60f;
    public float exposureStops;
    public float exposureSeconds = 4f;
    public float focusDistance;

    private float timeScaleBefore = 1f;
    private ThePlayerControl? player;
    private readonly List<(InputAction Action, Action<CallbackContext> Handler)> handlers = [];

    private TheUIManager? Ui => TheUIManager.script;

    private RenderWorld Render => World.System<RenderWorld>();

    /// <summary>The "Photo" map's held controls (rise, sink, faster, slower), read each frame.</summary>
    private InputActionMap? Controls => TheInputControls.script?.mainControls.asset.FindActionMap("Photo");

    protected override void Awake() => player = GetComponent<ThePlayerControl>();

    protected override void OnEnable()
    {
        if (Controls is not { } map) return;
        On(map, "Toggle", Toggle);
        On(map, "Picture", TakePicture);
        On(map, "Shoot", () => { if (active) TakePicture(); });
        On(map, "Time", () => { if (active) StepTime(); });
        On(map, "Panel", () => { if (active) Ui?.TogglePhotoPanel(); });
        On(map, "Expose", () => { if (active) ToggleLongExposure(); });
    }

    protected override void OnDisable()
    {
        foreach (var (action, handler) in handlers) action.Performed -= handler;
        handlers.Clear();
        Leave();
    }

    private void On(InputActionMap map, string name, Action act)
    {
        if (map.FindAction(name) is not { } action) return;
        Action<CallbackContext> handler = _ => act();
        action.Performed += handler;
        handlers.Add((action, handler));
    }

    private bool Held(string name) => Controls?.FindAction(name)?.IsPressed() ?? false;

    /// <summary>The photo key: in from play, out from photo mode.</summary>
    public void Toggle()
    {
        if (active) Leave();
        else Enter();
    }

    public void Enter()
    {
        if (active || Ui is not { whichMenuOpen: TheMenus.hud } ui || player is null) return;
        active = true;
        timeScaleBefore = Time.TimeScale;
        timeStep = 0;
        Time.TimeScale = TimeScales[timeStep];
        fieldOfView = player.playerCamera?.Lens.FieldOfView ?? fieldOfView;
        StartCamera();
        ui.OpenPhoto(this);
    }

    public void Leave()
    {
        if (!active) return;
        active = false;
        Time.TimeScale = timeScaleBefore;
        Render.Exposure.Stop();
        Render.Display.PhotoExposure = 1f;
        Render.Display.FocusDistance = 0f;
        StopCamera();
        Ui?.OpenHud();
    }

    public void StepTime()
    {
        timeStep = (timeStep + 1) % TimeScales.Length;
        Time.TimeScale = TimeScales[timeStep];
    }

    public void SetFieldOfView(float degrees)
    {
        fieldOfView = Math.Clamp(degrees, MinFieldOfView, MaxFieldOfView);
        if (camera is not null) camera.Lens.FieldOfView = fieldOfView;
    }

    public void SetExposure(float stops)
    {
        exposureStops = Math.Clamp(stops, MinExposureStops, MaxExposureStops);
        Render.Display.PhotoExposure = MathF.Pow(2f, exposureStops);
    }

    /// <summary>The camera's focus distance: nearer and farther soften (0, all sharp).</summary>
    public void SetFocus(float metres)
    {
        focusDistance = float.IsFinite(metres) ? Math.Clamp(metres, 0f, MaxFocusDistance) : 0f;
        Render.Display.FocusDistance = focusDistance;
    }

    public void SetExposureSeconds(float seconds) => exposureSeconds = Math.Clamp(seconds, MinExposureSeconds, MaxExposureSeconds);

    /// <summary>Starts a long exposure of the chosen length; pressed again, goes back to the live picture.</summary>
    public void ToggleLongExposure()
    {
        var exposure = Render.Exposure;
        if (exposure.Active) exposure.Stop();
        else exposure.Start(exposureSeconds);
    }

    /// <summary>Saves the scene as it shows now into the pictures folder, and says where it went or why it did not.</summary>
    public void TakePicture()
    {
        if (Ui is not { whichMenuOpen: TheMenus.hud or TheMenus.photo } ui) return;
        var pictures = Render.Pictures;
        if (!pictures.HostTakesPictures)
        {
            ui.ShowNotice(texts => texts.PictureNeedsWindow());
            return;
        }
        var folder = World.SystemOrDefault<PicturesFolder>() ?? World.AddSystem(new PicturesFolder());
        string path;
        try
        {
            path = folder.NewPicturePath(DateTime.Now);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            ui.ShowNotice(texts => texts.PictureNotSaved(e.Message));
            return;
        }
        pictures.Ask(path, problem => ui.ShowNotice(texts => problem is null ? texts.PictureSaved(path) : texts.PictureNotSaved(problem)));
    }
}
