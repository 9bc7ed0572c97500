namespace Fireworks.Engine.UI;

/// <summary>Feeds the UI from devices: the desktop host's keyboard, mouse and gamepad, or a test.</summary>
public interface IUiInputSource
{
    void Read(UiInputFrame frame);
}
