/*
 * Builds photo mode's panel and connects it to the manager in both directions. Moving a slider or
 * pressing a button calls a Photo method on the manager, while the sliders and the texts that
 * change are kept in its fields. Row and Action make the repeated parts, whose captions fetch
 * their wording from AllText through a getter.
 */
using Fireworks.Engine.UI;
using Fireworks.Game.Menus;
using Fireworks.Game.Photo;
using Fireworks.Game.Progress;
using static Fireworks.Game.Content.Ui.UiKit;

namespace Fireworks.Game.Content.Ui;

/// <summary>
/// Canvas 12, photo mode's panel, at the right edge so the view stays free: the time button, sliders for the
/// field of view, the exposure, the focus distance and the long exposure's length, buttons for the long exposure, a picture and
/// leaving, and the photo controls' keys along the bottom of the screen.
/// </summary>
internal static class PhotoScreen
{
    /// <summary>
    /// Width of the panel; most of its contents take 80 less, which leaves a margin of 40 on either
    /// side.
    /// </summary>
    private const float Width = 520f;

    public static Canvas Build(GameObject services, TheUIManager ui)
    {
        var canvas = MenuCanvas(services, "Canvas_Photo");
        var panel = Panel(canvas.GameObject, "Panel", Right, new Vector2(-40f, -40f), new Vector2(Width, 820f));
        var title = Label(panel, "Title", Top, new Vector2(0f, 24f), new Vector2(Width - 60f, 70f), 50f, TextAlign.Center, Accent);
        var (time, timeCaption) = MenuButton(panel, "Time", Top, new Vector2(0f, 110f), new Vector2(Width - 80f, 70f), ui, ui.PhotoTimeButton, 34f);
        // Slider rows are 95 apart, from 190 to 475. The ranges come from PhotoMode, so the panel
        // offers the limits declared there, and the fifth number is the slider's step.
        ui.photoFieldOfView = Row(panel, 190f, ui, PhotoMode.MinFieldOfView, PhotoMode.MaxFieldOfView, 1f, ui.PhotoFieldOfViewChanged, text => text.PhotoFieldOfView());
        ui.photoExposure = Row(panel, 285f, ui, PhotoMode.MinExposureStops, PhotoMode.MaxExposureStops, 0.25f, ui.PhotoExposureChanged, text => text.PhotoExposure());
        ui.photoFocus = Row(panel, 380f, ui, 0f, PhotoMode.MaxFocusDistance, 0.5f, ui.PhotoFocusChanged, text => text.PhotoFocus());
        ui.photoExposureTime = Row(panel, 475f, ui, PhotoMode.MinExposureSeconds, PhotoMode.MaxExposureSeconds, 0.5f, ui.PhotoExposureTimeChanged, text => text.PhotoExposureTime());
        // The last three buttons are 70 high and 80 apart; the lowest ends at 810 in a panel 820
        // high, so another row needs a taller panel.
        Action(panel, "LongExposure", 580f, ui, ui.PhotoLongExposureButton, text => text.PhotoLongExposure());
        Action(panel, "Picture", 660f, ui, ui.PhotoPictureButton, text => text.PhotoTakePicture());
        Action(panel, "Leave", 740f, ui, ui.PhotoLeaveButton, text => text.PhotoLeave());
        var help = Label(canvas.GameObject, "Keys", Bottom, new Vector2(0f, -150f), new Vector2(1700f, 50f), 28f, TextAlign.Center);
        help.ShrinkToFit = true;
        // Read by position: title, time button's caption, key help. Their wording is not set here,
        // unlike the captions that have a getter.
        ui.photoTexts = [title, timeCaption, help];
        ui.photoHighlightButton = time;
        return canvas;
    }

    // A caption and a slider under it.
    private static Slider Row(GameObject panel, float y, TheUIManager ui, float min, float max, float step, Action<float> changed, Func<AllText, string> caption)
    {
        var label = Label(panel, "Caption", Top, new Vector2(0f, y), new Vector2(Width - 80f, 44f), 30f, TextAlign.Left, TextDim);
        label.GameObject.AddComponent<TextFromGetter>(t => t.getter = caption);
        var slider = Slider(panel, "Slider", Top, new Vector2(0f, y + 48f), Width - 80f, ui);
        slider.MinValue = min;
        slider.MaxValue = max;
        slider.StepSize = step;
        // Added after the range and step are set, so setting up the slider cannot call the
        // manager.
        slider.OnValueChanged.AddListener(changed);
        return slider;
    }

    /// <summary>
    /// A full-width button with a caption that fetches its own text. Sharing a name with the Action
    /// delegate does no harm, as a method is never considered where a type is expected.
    /// </summary>
    private static void Action(GameObject panel, string name, float y, TheUIManager ui, Action onClick, Func<AllText, string> caption)
    {
        var (_, text) = MenuButton(panel, name, Top, new Vector2(0f, y), new Vector2(Width - 80f, 70f), ui, onClick, 34f);
        text.GameObject.AddComponent<TextFromGetter>(t => t.getter = caption);
    }
}
