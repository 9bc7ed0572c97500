using System.Collections;
using Fireworks.Engine.Input;

namespace Fireworks.Game.Input;

/// <summary>
/// The game's keyboard, mouse and gamepad controls: the "Player" and "Menu" maps of the action set in
/// MainControls.json, with one typed reference per map and per action. A missing map or action fails
/// construction with an error that names it. Both maps are always enabled and disabled together.
/// </summary>
public sealed partial class MainControls : IEnumerable<InputAction>, IDisposable
{
    private const string ResourceName = "Fireworks.Game.Input.MainControls.json";

    /// <summary>The action set's JSON text as shipped with the game.</summary>
    public static string AssetJson { get; } = ReadResource();

    public MainControls() : this(AssetJson) { }

    /// <summary>Loads the controls from an action-set text of the same form.</summary>
    public MainControls(string json)
    {
        asset = InputActionAsset.FromJson(json);
        m_Player = asset.FindActionMap("Player", throwIfNotFound: true)!;
        playerActions = PlayerActionNames.Select(n => m_Player.FindAction(n, throwIfNotFound: true)!).ToArray();
        m_Menu = asset.FindActionMap("Menu", throwIfNotFound: true)!;
        menuActions = MenuActionNames.Select(n => m_Menu.FindAction(n, throwIfNotFound: true)!).ToArray();
    }

    public InputActionAsset asset { get; }

    public InputBinding? bindingMask
    {
        get => asset.BindingMask;
        set => asset.BindingMask = value;
    }

    public IReadOnlyList<InputDevice>? devices
    {
        get => asset.Devices;
        set => asset.Devices = value;
    }

    public IReadOnlyList<InputControlScheme> controlSchemes => asset.ControlSchemes;

    public IEnumerable<InputBinding> bindings => asset.Bindings;

    public bool Contains(InputAction action) => asset.Contains(action);

    public IEnumerator<InputAction> GetEnumerator() => asset.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    public InputAction? FindAction(string actionNameOrId, bool throwIfNotFound = false) => asset.FindAction(actionNameOrId, throwIfNotFound);

    public int FindBinding(InputBinding bindingMask, out InputAction? action) => asset.FindBinding(bindingMask, out action);

    public void Enable() => asset.Enable();

    public void Disable() => asset.Disable();

    public void Dispose() => asset.Dispose();

    /// <summary>Takes the callbacks of <paramref name="instance"/> off the previous registration and puts them on every action of a map.</summary>
    private static void Register<T>(InputAction[] actions, Action<T, CallbackContext>[] handlers, ref T? current,
        List<(InputAction, Action<CallbackContext>)> registered, T? instance) where T : class
    {
        foreach (var (action, handler) in registered)
        {
            action.Started -= handler;
            action.Performed -= handler;
            action.Canceled -= handler;
        }
        registered.Clear();
        current = instance;
        if (instance is null) return;
        for (int i = 0; i < actions.Length; i++)
        {
            var handle = handlers[i];
            Action<CallbackContext> handler = context => handle(instance, context);
            actions[i].Started += handler;
            actions[i].Performed += handler;
            actions[i].Canceled += handler;
            registered.Add((actions[i], handler));
        }
    }

    private static string ReadResource()
    {
        using var stream = typeof(MainControls).Assembly.GetManifestResourceStream(ResourceName)
            ?? throw new InvalidOperationException($"The game lacks its action set '{ResourceName}'.");
        using var reader = new StreamReader(stream);
        return reader.ReadToEnd();
    }
}
