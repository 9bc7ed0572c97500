/*
 * Gives the "Menu" action map its typed face: a table of action names, a table of handlers and a
 * struct of accessors, tied together only by position. The MainControls constructor looks up each
 * name in order to fill menuActions, so the accessors index that array by number. SetCallbacks
 * passes the same array and the handler table to Register, which wires an IMenuActions object to
 * the map and takes the previous one off.
 */
using Fireworks.Engine.Input;

namespace Fireworks.Game.Input;

public sealed partial class MainControls
{
    /// <summary>
    /// The order fixes the index used by MenuHandlers and by the MenuActions accessors: "Cancel" is
    /// entry 5, so it pairs with OnCancel and menuActions[5]. Insert or move a name in all three
    /// places. The strings must match the action set, or construction throws.
    /// </summary>
    private static readonly string[] MenuActionNames =
    [
        "Navigate", "Left Click", "Right Click", "Point", "Submit", "Cancel", "Pause", "Y", "X", "Up1", "Down2", "Left3", "Right4",
    ];

    /// <summary>
    /// Register walks the actions and reads the handler at the same index, so a shorter table would
    /// fail partway through registration and a reordered one would call the wrong method.
    /// </summary>
    private static readonly Action<IMenuActions, CallbackContext>[] MenuHandlers =
    [
        static (i, c) => i.OnNavigate(c),
        static (i, c) => i.OnLeftClick(c),
        static (i, c) => i.OnRightClick(c),
        static (i, c) => i.OnPoint(c),
        static (i, c) => i.OnSubmit(c),
        static (i, c) => i.OnCancel(c),
        static (i, c) => i.OnPause(c),
        static (i, c) => i.OnY(c),
        static (i, c) => i.OnX(c),
        static (i, c) => i.OnUp1(c),
        static (i, c) => i.OnDown2(c),
        static (i, c) => i.OnLeft3(c),
        static (i, c) => i.OnRight4(c),
    ];

    private readonly InputActionMap m_Menu;
    private readonly InputAction[] menuActions;
    /// <summary>
    /// Keeps the exact delegates Register subscribed; removal needs these same instances, since a
    /// newly built lambda would not match.
    /// </summary>
    private readonly List<(InputAction, Action<CallbackContext>)> menuRegistered = [];
    private IMenuActions? menuCallbacks;

    /// <summary>
    /// Builds a small struct around this object on each read; the state stays in MainControls, so
    /// copies are interchangeable.
    /// </summary>
    public MenuActions Menu => new(this);

    /// <summary>The "Menu" map with one accessor per action.</summary>
    public readonly struct MenuActions(MainControls wrapper)
    {
        public InputAction Navigate => wrapper.menuActions[0];
        public InputAction LeftClick => wrapper.menuActions[1];
        public InputAction RightClick => wrapper.menuActions[2];
        public InputAction Point => wrapper.menuActions[3];
        public InputAction Submit => wrapper.menuActions[4];
        public InputAction Cancel => wrapper.menuActions[5];
        public InputAction Pause => wrapper.menuActions[6];
        public InputAction Y => wrapper.menuActions[7];
        public InputAction X => wrapper.menuActions[8];
        public InputAction Up1 => wrapper.menuActions[9];
        public InputAction Down2 => wrapper.menuActions[10];
        public InputAction Left3 => wrapper.menuActions[11];
        public InputAction Right4 => wrapper.menuActions[12];
        public bool enabled => Get().Enabled;

        public InputActionMap Get() => wrapper.m_Menu;

        /// <summary>
        /// Switches this map alone, whereas MainControls.Enable goes through the whole asset.
        /// </summary>
        public void Enable() => Get().Enable();

        public void Disable() => Get().Disable();

        public static implicit operator InputActionMap(MenuActions set) => set.Get();

        public InputActionMap ToInputActionMap() => Get();

        /// <summary>Moves every phase of every action of the map from the previous callbacks to <paramref name="instance"/> (none: just removes).</summary>
        public void SetCallbacks(IMenuActions? instance) =>
            Register(wrapper.menuActions, MenuHandlers, ref wrapper.menuCallbacks, wrapper.menuRegistered, instance);
    }
}

/// <summary>Callbacks for every action of the "Menu" map, each given the action's context.</summary>
public interface IMenuActions
{
    /// <summary>
    /// After SetCallbacks, a method here runs for the started, performed and canceled phases alike,
    /// so an implementation that wants one reaction per press must check the phase in the context.
    /// </summary>
    void OnNavigate(CallbackContext context);
    void OnLeftClick(CallbackContext context);
    void OnRightClick(CallbackContext context);
    void OnPoint(CallbackContext context);
    void OnSubmit(CallbackContext context);
    void OnCancel(CallbackContext context);
    void OnPause(CallbackContext context);
    void OnY(CallbackContext context);
    void OnX(CallbackContext context);
    void OnUp1(CallbackContext context);
    void OnDown2(CallbackContext context);
    void OnLeft3(CallbackContext context);
    void OnRight4(CallbackContext context);
}
