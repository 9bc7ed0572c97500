/*
 * Gives UI tests a world without a window, where input is set by hand and takes effect when a
 * frame is stepped. Canvas spawns a root object, Add hangs controls under it, and Click and Press
 * feed input and step the frames it needs.
 */
using Fireworks.Engine.Hosting;
using Fireworks.Engine.UI;

namespace Fireworks.Engine.Tests.UI;

/// <summary>A headless world with a UI driven by hand and helpers to build canvases.</summary>
internal sealed class UiFixture
{
    public HeadlessHost Host { get; } = new();
    public ManualUiInput Input { get; } = new();
    public UiSystem Ui { get; }

    public UiFixture()
    {
        Ui = Host.World.System<UiSystem>();
        Ui.Input = Input;
    }

    public GameObject Canvas(string name, int sortOrder = 0)
    {
        var go = new GameObject(name);
        go.AddComponent<Canvas>(c => c.SortOrder = sortOrder);
        Host.World.Spawn(go);
        return go;
    }

    /// <summary>
    /// The rectangle and image go on before the control, so a Selectable can be given that image as
    /// its TargetGraphic. Position is measured from the parent's zero anchor.
    /// </summary>
    public static T Add<T>(GameObject parent, string name, Vector2 position, Vector2 size) where T : Component, new()
    {
        var go = new GameObject(name);
        go.AddComponent<UiRect>(r => r.At(Vector2.Zero, position, size));
        go.AddComponent<UiImage>();
        var t = go.AddComponent<T>();
        if (t is Selectable s) s.TargetGraphic = go.GetComponent<UiImage>();
        go.Transform.SetParent(parent.Transform, worldPositionStays: false);
        return t;
    }

    /// <summary>Moves the pointer there, presses and releases it over two frames.</summary>
    public void Click(Vector2 at)
    {
        Input.PointerPosition = at;
        Input.PointerDown = true;
        Host.StepFrame();
        Input.PointerDown = false;
        Host.StepFrame();
    }

    /// <summary>
    /// Steps a single frame, so each call counts as one key press.
    /// </summary>
    public void Press(NavDirection d)
    {
        Input.Press(d);
        Host.StepFrame();
    }
}
