namespace Fireworks.Game.Missions;

// The player's view and the firework stand's view: the camera of higher priority is the one shown.
public sealed partial class TheSceneControl
{
    private const int LivePriority = 10;

    /// <summary>Makes the player camera (0) or the firework stand camera (1) the live one; any other value leaves neither raised.</summary>
    public void ActivateCamera(int which)
    {
        if (playerCam is not null) playerCam.Priority = 0;
        if (fireworkCam is not null) fireworkCam.Priority = 0;
        var live = which switch
        {
            0 => playerCam,
            1 => fireworkCam,
            _ => null,
        };
        if (live is not null) live.Priority = LivePriority;
    }

    /// <summary>Applies the field-of-view setting to the player camera.</summary>
    public void AdjustCameraFOV()
    {
        if (playerCam is not null && stats is { } s) playerCam.Lens.FieldOfView = s.FOVSetting;
    }
}
