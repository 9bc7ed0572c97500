/*
 * Wires a headless host's input system to an asset parsed from JSON and journals phase events as
 * "Action.phase" strings, so tests can compare plain lists. A test changes Devices, calls Step and
 * inspects the returned entries. The asset is attached but not enabled here, so tests must call
 * Asset.Enable themselves, which lets them set device state beforehand.
 */
using Fireworks.Engine.Hosting;
using Fireworks.Engine.Input;

namespace Fireworks.Engine.Tests.Input;

/// <summary>A headless world with an input system and a small action set, recording every phase.</summary>
internal sealed class InputFixture
{
    /// <summary>
    /// Other tests rely on the order, counts and exact wording of this text. E is bound in both
    /// maps, and South drives Jump directly and Use through the Submit usage, so one press can
    /// raise several actions.
    /// </summary>
    public const string Json = """
    {
      "name": "Test",
      "maps": [
        { "name": "Play", "id": "11111111-1111-1111-1111-111111111111",
          "actions": [
            { "name": "Move", "type": "Value", "expectedControlType": "Vector2", "initialStateCheck": true },
            { "name": "Jump", "type": "Button", "expectedControlType": "Button" },
            { "name": "Use", "type": "Button", "expectedControlType": "Button" },
            { "name": "Throw", "type": "Button", "expectedControlType": "Button" },
            { "name": "Up", "type": "Button", "expectedControlType": "Button" }
          ],
          "bindings": [
            { "name": "WASD", "path": "2DVector", "action": "Move", "isComposite": true },
            { "name": "up", "path": "<Keyboard>/w", "action": "Move", "isPartOfComposite": true },
            { "name": "down", "path": "<Keyboard>/s", "action": "Move", "isPartOfComposite": true },
            { "name": "left", "path": "<Keyboard>/a", "action": "Move", "isPartOfComposite": true },
            { "name": "right", "path": "<Keyboard>/d", "action": "Move", "isPartOfComposite": true },
            { "path": "<Gamepad>/leftStick", "action": "Move" },
            { "path": "<Keyboard>/space", "action": "Jump", "groups": "Keys" },
            { "path": "<Gamepad>/buttonSouth", "action": "Jump", "groups": "Pad" },
            { "path": "<Keyboard>/e", "action": "Use" },
            { "path": "*/{Submit}", "action": "Use" },
            { "path": "<Gamepad>/leftTrigger", "action": "Throw" },
            { "path": "<Gamepad>/leftStick/up", "action": "Up" }
          ] },
        { "name": "Menu", "actions": [ { "name": "Accept", "type": "Button" } ],
          "bindings": [ { "path": "<Keyboard>/e", "action": "Accept" } ] }
      ],
      "controlSchemes": []
    }
    """;

    public InputFixture(string json = Json)
    {
        Host = new HeadlessHost();
        Input = Host.World.System<InputSystem>();
        Asset = InputActionAsset.FromJson(json);
        Input.Attach(Asset);
        // The loop variable is fresh in each iteration, so every handler keeps its own action's
        // name. These handlers are added before a test can add its own.
        foreach (var action in Asset)
        {
            action.Started += c => Journal.Add($"{action.Name}.started");
            action.Performed += c => Journal.Add($"{action.Name}.performed");
            action.Canceled += c => Journal.Add($"{action.Name}.canceled");
        }
    }

    public HeadlessHost Host { get; }
    public InputSystem Input { get; }
    public InputActionAsset Asset { get; }
    /// <summary>
    /// Tests write to the input system's own state, and the next step picks the changes up.
    /// </summary>
    public DeviceState Devices => Input.Devices;
    public List<string> Journal { get; } = [];

    /// <summary>
    /// A misspelt name throws here instead of giving a null that fails later.
    /// </summary>
    public InputAction this[string name] => Asset.FindAction(name, throwIfNotFound: true)!;

    /// <summary>Steps one frame and returns what it raised.</summary>
    public List<string> Step()
    {
        // Also discards events raised between steps, such as the cancels from Disable; read
        // Journal directly to see those.
        Journal.Clear();
        Host.StepFrame();
        // Returns a copy, since the next call clears Journal and would empty a result the caller
        // still holds.
        return [.. Journal];
    }
}
