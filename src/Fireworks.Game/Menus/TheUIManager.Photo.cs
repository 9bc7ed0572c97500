using Fireworks.Engine.UI;
using Fireworks.Game.Photo;

namespace Fireworks.Game.Menus;

/// <summary>
/// Photo mode's screen: nothing but the view, and on the photo panel key a small panel (time, lens, exposure,
/// long exposure, picture, leave) with the photo controls' keys under it. The pause menu's photo button is the
/// way in for a gamepad.
/// </summary>
public sealed partial class TheUIManager
{
    public const int PhotoCanvas = 12;

    /// <summary>0 the title, 1 the time button's caption, 2 the keys line.</summary>
    public UiText[] photoTexts = [];
    public Slider? photoFieldOfView;
    public Slider? photoExposure;
    public Slider? photoExposureTime;
    public Slider? photoFocus;
    public Button? photoHighlightButton;

    private PhotoMode? photoMode;

    /// <summary>Photo mode has begun: every canvas goes, the panel comes only when asked for.</summary>
    public void OpenPhoto(PhotoMode mode)
    {
        photoMode = mode;
        DisableAllCanvasas();
        whichMenuOpen = TheMenus.photo;
    }

    public void TogglePhotoPanel()
    {
        if (whichMenuOpen != TheMenus.photo || photoMode is null || PhotoCanvas >= allCanvas.Length) return;
        var panel = allCanvas[PhotoCanvas].GameObject;
        if (panel.ActiveSelf)
        {
            panel.SetActive(false);
            return;
        }
        ShowCanvas(PhotoCanvas);
        photoFieldOfView?.SetValueWithoutNotify(photoMode.fieldOfView);
        photoExposure?.SetValueWithoutNotify(photoMode.exposureStops);
        photoExposureTime?.SetValueWithoutNotify(photoMode.exposureSeconds);
        photoFocus?.SetValueWithoutNotify(photoMode.focusDistance);
        ShowPhotoTexts();
        OfferDefault(PhotoCanvas, photoHighlightButton);
    }

    /// <summary>The pause menu's way into photo mode: back to play, then in.</summary>
    public void ButtonPhotoMode()
    {
        if (Player is not { } player || player.GetComponent<PhotoMode>() is not { } mode) return;
        OpenHud();
        player.UnpauseGame();
        mode.Enter();
    }

    public void PhotoTimeButton()
    {
        photoMode?.StepTime();
        ShowPhotoTexts();
    }

    public void PhotoFieldOfViewChanged(float value) => photoMode?.SetFieldOfView(value);

    public void PhotoExposureChanged(float value) => photoMode?.SetExposure(value);

    public void PhotoExposureTimeChanged(float value) => photoMode?.SetExposureSeconds(value);

    public void PhotoFocusChanged(float value) => photoMode?.SetFocus(value);

    public void PhotoLongExposureButton() => photoMode?.ToggleLongExposure();

    public void PhotoPictureButton() => photoMode?.TakePicture();

    public void PhotoLeaveButton() => photoMode?.Leave();

    // The panel's help line names the controls of the controller in use: written again when the controller, a
    // binding or the pad's family changes while the panel shows.
    private void WritePhotoHelp()
    {
        if (PhotoCanvas < allCanvas.Length && allCanvas[PhotoCanvas].GameObject.ActiveSelf) ShowPhotoTexts();
    }

    private void ShowPhotoTexts()
    {
        if (theText is null || photoMode is null || ic is null) return;
        SetText(photoTexts, 0, theText.PhotoMode());
        SetText(photoTexts, 1, theText.PhotoTime(PhotoMode.TimeScales[photoMode.timeStep]));
        SetText(photoTexts, 2, theText.PhotoHelp(ic.GetPhotoButton));
    }
}
