/*
 * Gives the "Player" action map its typed face, built from a name table, a handler table and a
 * struct of accessors that share one numbering. The MainControls constructor resolves the names
 * into playerActions, and the accessors read that array by fixed index. Callers either subscribe
 * to single actions through the accessors, as TheInputControls does, or hand a whole
 * IPlayerActions object to SetCallbacks, which leaves the wiring to Register.
 */
using Fireworks.Engine.Input;

namespace Fireworks.Game.Input;

public sealed partial class MainControls
{
    /// <summary>
    /// Position is the contract: "Jump" is entry 4, so PlayerHandlers[4] calls OnJump and the Jump
    /// accessor reads playerActions[4]. A new action is least disruptive at the end, as USEPC2 at
    /// 20 shows; anywhere else every later index shifts. A name the map lacks makes the constructor
    /// throw.
    /// </summary>
    private static readonly string[] PlayerActionNames =
    [
        "Move", "Look", "Fire1", "Fire2", "Jump", "PickUp", "Drop", "Crouch", "Light", "Freeze", "ONE", "TWO", "THREE", "FOUR", "Y", "Run", "Store", "RestartStage", "USEPC", "USEGAMEPAD", "USEPC2",
    ];

    /// <summary>
    /// Static lambdas capture nothing, so one table serves every MainControls; Register supplies
    /// the callback object when it wraps each entry in a per-registration delegate.
    /// </summary>
    private static readonly Action<IPlayerActions, CallbackContext>[] PlayerHandlers =
    [
        static (i, c) => i.OnMove(c),
        static (i, c) => i.OnLook(c),
        static (i, c) => i.OnFire1(c),
        static (i, c) => i.OnFire2(c),
        static (i, c) => i.OnJump(c),
        static (i, c) => i.OnPickUp(c),
        static (i, c) => i.OnDrop(c),
        static (i, c) => i.OnCrouch(c),
        static (i, c) => i.OnLight(c),
        static (i, c) => i.OnFreeze(c),
        static (i, c) => i.OnONE(c),
        static (i, c) => i.OnTWO(c),
        static (i, c) => i.OnTHREE(c),
        static (i, c) => i.OnFOUR(c),
        static (i, c) => i.OnY(c),
        static (i, c) => i.OnRun(c),
        static (i, c) => i.OnStore(c),
        static (i, c) => i.OnRestartStage(c),
        static (i, c) => i.OnUSEPC(c),
        static (i, c) => i.OnUSEGAMEPAD(c),
        static (i, c) => i.OnUSEPC2(c),
    ];

    private readonly InputActionMap m_Player;
    private readonly InputAction[] playerActions;
    /// <summary>
    /// Holds the action and delegate pairs now subscribed. Register empties it before adding new
    /// ones, so repeated SetCallbacks calls replace callbacks instead of stacking them.
    /// </summary>
    private readonly List<(InputAction, Action<CallbackContext>)> playerRegistered = [];
    /// <summary>
    /// The object last given to SetCallbacks, or null once callbacks were removed; Register writes
    /// it by reference.
    /// </summary>
    private IPlayerActions? playerCallbacks;

    public PlayerActions Player => new(this);

    /// <summary>The "Player" map with one accessor per action.</summary>
    public readonly struct PlayerActions(MainControls wrapper)
    {
        public InputAction Move => wrapper.playerActions[0];
        public InputAction Look => wrapper.playerActions[1];
        public InputAction Fire1 => wrapper.playerActions[2];
        /// <summary>
        /// TheInputControls uses this action three ways: performed raises the fire2 event, canceled
        /// raises the throw-end event, and IsPressed is polled for throwHeld.
        /// </summary>
        public InputAction Fire2 => wrapper.playerActions[3];
        public InputAction Jump => wrapper.playerActions[4];
        public InputAction PickUp => wrapper.playerActions[5];
        public InputAction Drop => wrapper.playerActions[6];
        public InputAction Crouch => wrapper.playerActions[7];
        public InputAction Light => wrapper.playerActions[8];
        public InputAction Freeze => wrapper.playerActions[9];
        public InputAction ONE => wrapper.playerActions[10];
        public InputAction TWO => wrapper.playerActions[11];
        public InputAction THREE => wrapper.playerActions[12];
        public InputAction FOUR => wrapper.playerActions[13];
        public InputAction Y => wrapper.playerActions[14];
        /// <summary>
        /// Polled every Update with IsPressed to give a run value of 1 or 0, rather than raised as
        /// a game event.
        /// </summary>
        public InputAction Run => wrapper.playerActions[15];
        public InputAction Store => wrapper.playerActions[16];
        public InputAction RestartStage => wrapper.playerActions[17];
        /// <summary>
        /// Performing this action or USEPC2 leads to the same USINGPC handler; USEGAMEPAD below
        /// switches the prompts the other way.
        /// </summary>
        public InputAction USEPC => wrapper.playerActions[18];
        public InputAction USEGAMEPAD => wrapper.playerActions[19];
        public InputAction USEPC2 => wrapper.playerActions[20];
        public bool enabled => Get().Enabled;

        public InputActionMap Get() => wrapper.m_Player;

        public void Enable() => Get().Enable();

        public void Disable() => Get().Disable();

        /// <summary>
        /// Lets the struct be passed where an InputActionMap is expected; the result is the live
        /// map, not a copy.
        /// </summary>
        public static implicit operator InputActionMap(PlayerActions set) => set.Get();

        public InputActionMap ToInputActionMap() => Get();

        /// <summary>Moves every phase of every action of the map from the previous callbacks to <paramref name="instance"/> (none: just removes).</summary>
        public void SetCallbacks(IPlayerActions? instance) =>
            Register(wrapper.playerActions, PlayerHandlers, ref wrapper.playerCallbacks, wrapper.playerRegistered, instance);
    }
}

/// <summary>Callbacks for every action of the "Player" map, each given the action's context.</summary>
public interface IPlayerActions
{
    /// <summary>
    /// Called for started, performed and canceled when registered through SetCallbacks, so a held
    /// control also reports its release here.
    /// </summary>
    void OnMove(CallbackContext context);
    void OnLook(CallbackContext context);
    void OnFire1(CallbackContext context);
    void OnFire2(CallbackContext context);
    void OnJump(CallbackContext context);
    void OnPickUp(CallbackContext context);
    void OnDrop(CallbackContext context);
    void OnCrouch(CallbackContext context);
    void OnLight(CallbackContext context);
    void OnFreeze(CallbackContext context);
    void OnONE(CallbackContext context);
    void OnTWO(CallbackContext context);
    void OnTHREE(CallbackContext context);
    void OnFOUR(CallbackContext context);
    void OnY(CallbackContext context);
    void OnRun(CallbackContext context);
    void OnStore(CallbackContext context);
    void OnRestartStage(CallbackContext context);
    void OnUSEPC(CallbackContext context);
    void OnUSEGAMEPAD(CallbackContext context);
    void OnUSEPC2(CallbackContext context);
}
