/*
 * Gives the input dispatcher its outgoing game events, which other code subscribes to and the
 * dispatcher raises. The events are static but store nothing themselves: their accessors hand the
 * listener to DispatcherEvents, which files it under the event's name in the listener's own world.
 * The private Call and Raise methods look the same name up in this component's events field and
 * invoke what they find, so a raise reaches this world's listeners alone. Awake sets that field,
 * so raising has to wait until then. Action callbacks, overlay key polling, controller switches
 * and rebinding all end in these methods.
 */
namespace Fireworks.Game.Input;

/// <summary>
/// Each event has its own delegate type, though the signatures are alike. The type given to Get
/// when raising must be the event's own: Get casts with "as", so another type would give null and
/// the press would be lost without an error.
/// </summary>
public delegate void JumpDelegate();
public delegate void Fire1Delegate();
public delegate void Fire2Delegate();
public delegate void PickUpDelegate();
public delegate void CrouchDelegate();
public delegate void DropDelegate();
public delegate void LightDelegate();
public delegate void FreezeDelegate();
public delegate void BackDelegate();
public delegate void UpDelegate();
public delegate void DownDelegate();
public delegate void LeftDelegate();
public delegate void RightDelegate();
public delegate void ONEDelegate();
public delegate void TWODelegate();
public delegate void THREEDelegate();
public delegate void FOURDelegate();
public delegate void YDelegate();
public delegate void ThrowEndDelegate();
public delegate void XDelegate();
public delegate void SubmitDelegate();
public delegate void StoreDelegate();
public delegate void RestartStageDelegate();
public delegate void UsingPCDelegate();
public delegate void UsingGamepadDelegate();
public delegate void BindingsChangedDelegate();

public sealed partial class TheInputControls
{
    // Class-wide game events, kept per world (a listener joins the events of its own world): they outlive
    // scenes, so every subscriber removes its handler when disabled.
    public static event JumpDelegate? jumpButton { add => DispatcherEvents.Add(nameof(jumpButton), value); remove => DispatcherEvents.Remove(nameof(jumpButton), value); }
    /// <summary>
    /// The nameof key ties the two accessors to the raising method, so all three must name the same
    /// event. Adding a handler twice makes it run twice per raise, and each removal takes off one.
    /// A null handler is ignored, and removing one that was never added does nothing.
    /// </summary>
    public static event Fire1Delegate? fire1Button { add => DispatcherEvents.Add(nameof(fire1Button), value); remove => DispatcherEvents.Remove(nameof(fire1Button), value); }
    public static event Fire2Delegate? fire2Button { add => DispatcherEvents.Add(nameof(fire2Button), value); remove => DispatcherEvents.Remove(nameof(fire2Button), value); }
    public static event PickUpDelegate? pickUpButton { add => DispatcherEvents.Add(nameof(pickUpButton), value); remove => DispatcherEvents.Remove(nameof(pickUpButton), value); }
    public static event CrouchDelegate? crouchButton { add => DispatcherEvents.Add(nameof(crouchButton), value); remove => DispatcherEvents.Remove(nameof(crouchButton), value); }
    public static event DropDelegate? dropButton { add => DispatcherEvents.Add(nameof(dropButton), value); remove => DispatcherEvents.Remove(nameof(dropButton), value); }
    public static event LightDelegate? lightButton { add => DispatcherEvents.Add(nameof(lightButton), value); remove => DispatcherEvents.Remove(nameof(lightButton), value); }
    public static event FreezeDelegate? freezeButton { add => DispatcherEvents.Add(nameof(freezeButton), value); remove => DispatcherEvents.Remove(nameof(freezeButton), value); }
    public static event BackDelegate? backButton { add => DispatcherEvents.Add(nameof(backButton), value); remove => DispatcherEvents.Remove(nameof(backButton), value); }
    public static event UpDelegate? upButton { add => DispatcherEvents.Add(nameof(upButton), value); remove => DispatcherEvents.Remove(nameof(upButton), value); }
    public static event DownDelegate? downButton { add => DispatcherEvents.Add(nameof(downButton), value); remove => DispatcherEvents.Remove(nameof(downButton), value); }
    public static event LeftDelegate? leftButton { add => DispatcherEvents.Add(nameof(leftButton), value); remove => DispatcherEvents.Remove(nameof(leftButton), value); }
    public static event RightDelegate? rightButton { add => DispatcherEvents.Add(nameof(rightButton), value); remove => DispatcherEvents.Remove(nameof(rightButton), value); }
    public static event ONEDelegate? oneButton { add => DispatcherEvents.Add(nameof(oneButton), value); remove => DispatcherEvents.Remove(nameof(oneButton), value); }
    public static event TWODelegate? twoButton { add => DispatcherEvents.Add(nameof(twoButton), value); remove => DispatcherEvents.Remove(nameof(twoButton), value); }
    public static event THREEDelegate? threeButton { add => DispatcherEvents.Add(nameof(threeButton), value); remove => DispatcherEvents.Remove(nameof(threeButton), value); }
    public static event FOURDelegate? fourButton { add => DispatcherEvents.Add(nameof(fourButton), value); remove => DispatcherEvents.Remove(nameof(fourButton), value); }
    public static event YDelegate? yButton { add => DispatcherEvents.Add(nameof(yButton), value); remove => DispatcherEvents.Remove(nameof(yButton), value); }
    /// <summary>
    /// The world is worked out again from the handler on removal. A handler whose target is not a
    /// component, such as a static method, is filed under the world being stepped, so it must be
    /// removed while that same world is stepped; with no world stepped, adding or removing it
    /// throws.
    /// </summary>
    public static event ThrowEndDelegate? throwEndButton { add => DispatcherEvents.Add(nameof(throwEndButton), value); remove => DispatcherEvents.Remove(nameof(throwEndButton), value); }
    public static event XDelegate? xButton { add => DispatcherEvents.Add(nameof(xButton), value); remove => DispatcherEvents.Remove(nameof(xButton), value); }
    public static event SubmitDelegate? submitButton { add => DispatcherEvents.Add(nameof(submitButton), value); remove => DispatcherEvents.Remove(nameof(submitButton), value); }
    public static event StoreDelegate? storeButton { add => DispatcherEvents.Add(nameof(storeButton), value); remove => DispatcherEvents.Remove(nameof(storeButton), value); }
    public static event RestartStageDelegate? restartStageButton { add => DispatcherEvents.Add(nameof(restartStageButton), value); remove => DispatcherEvents.Remove(nameof(restartStageButton), value); }
    public static event UsingPCDelegate? usingThePC { add => DispatcherEvents.Add(nameof(usingThePC), value); remove => DispatcherEvents.Remove(nameof(usingThePC), value); }
    public static event UsingGamepadDelegate? usingTheGamepad { add => DispatcherEvents.Add(nameof(usingTheGamepad), value); remove => DispatcherEvents.Remove(nameof(usingTheGamepad), value); }

    /// <summary>A rebinding changed what some action reads, or another pad family is shown: prompts name their controls again.</summary>
    public static event BindingsChangedDelegate? bindingsChanged { add => DispatcherEvents.Add(nameof(bindingsChanged), value); remove => DispatcherEvents.Remove(nameof(bindingsChanged), value); }

    /// <summary>
    /// With no listener, Get returns null and the call does nothing. Otherwise listeners run in the
    /// order they subscribed, before this returns, and an exception in one keeps the later ones
    /// from running. One that unsubscribes during the raise still gets this call, since delegates
    /// are immutable.
    /// </summary>
    private void CallJumpButton() => events.Get<JumpDelegate>(nameof(jumpButton))?.Invoke();

    private void CallFire1Button() => events.Get<Fire1Delegate>(nameof(fire1Button))?.Invoke();

    /// <summary>
    /// Marks the press of Fire2, from the action or the overlay's F2; the release is raised apart,
    /// by CallThrowEndButton.
    /// </summary>
    private void CallFire2Button() => events.Get<Fire2Delegate>(nameof(fire2Button))?.Invoke();

    /// <summary>
    /// The overlay's F3 requests an advert before raising this, while the PickUp action raises it
    /// alone.
    /// </summary>
    private void CallPickUpButton() => events.Get<PickUpDelegate>(nameof(pickUpButton))?.Invoke();

    /// <summary>
    /// Overlay keys F5 and F6 both lead here, so pressing the two in one frame raises the event
    /// twice.
    /// </summary>
    private void CallCrouchButton() => events.Get<CrouchDelegate>(nameof(crouchButton))?.Invoke();

    private void CallDropButton() => events.Get<DropDelegate>(nameof(dropButton))?.Invoke();

    private void CallLightButton() => events.Get<LightDelegate>(nameof(lightButton))?.Invoke();

    private void CallFreezeButton() => events.Get<FreezeDelegate>(nameof(freezeButton))?.Invoke();

    /// <summary>
    /// Pausing, resuming, going back and losing the gamepad in play all share this event. The
    /// callers check the open menu, not this method, so a new caller must decide for itself whether
    /// going back is right.
    /// </summary>
    private void CallBackButton() => events.Get<BackDelegate>(nameof(backButton))?.Invoke();

    /// <summary>
    /// The four directions come from the Menu map's Up1, Down2, Left3 and Right4 actions;
    /// PollOverlayKeys has no key for them.
    /// </summary>
    private void CallUpButton() => events.Get<UpDelegate>(nameof(upButton))?.Invoke();

    private void CallDownButton() => events.Get<DownDelegate>(nameof(downButton))?.Invoke();

    private void CallLeftButton() => events.Get<LeftDelegate>(nameof(leftButton))?.Invoke();

    private void CallRightButton() => events.Get<RightDelegate>(nameof(rightButton))?.Invoke();

    private void CallONEButton() => events.Get<ONEDelegate>(nameof(oneButton))?.Invoke();

    private void CallTWOButton() => events.Get<TWODelegate>(nameof(twoButton))?.Invoke();

    private void CallTHREEButton() => events.Get<THREEDelegate>(nameof(threeButton))?.Invoke();

    private void CallFOURButton() => events.Get<FOURDelegate>(nameof(fourButton))?.Invoke();

    /// <summary>
    /// The overlay's F11 raises this straight after the light event, so one touch press reaches the
    /// listeners of both, while the Y action raises this one alone.
    /// </summary>
    private void CallYButton() => events.Get<YDelegate>(nameof(yButton))?.Invoke();

    private void CallThrowEndButton() => events.Get<ThrowEndDelegate>(nameof(throwEndButton))?.Invoke();

    private void CallXButton() => events.Get<XDelegate>(nameof(xButton))?.Invoke();

    private void CallSubmitButton() => events.Get<SubmitDelegate>(nameof(submitButton))?.Invoke();

    private void CallStoreButton() => events.Get<StoreDelegate>(nameof(storeButton))?.Invoke();

    private void CallRestartStageButton() => events.Get<RestartStageDelegate>(nameof(restartStageButton))?.Invoke();

    /// <summary>
    /// Callers set whichOne to pc first, so a listener that asks for a label here already gets the
    /// keyboard's. When the gamepad is lost in play, the back event comes before that change, so
    /// its listeners still see the gamepad as current.
    /// </summary>
    private void RaiseUsingThePC() => events.Get<UsingPCDelegate>(nameof(usingThePC))?.Invoke();

    /// <summary>
    /// USINGGAMEPAD returns early when the gamepad is already current, so this marks a switch, not
    /// every gamepad press.
    /// </summary>
    private void RaiseUsingTheGamepad() => events.Get<UsingGamepadDelegate>(nameof(usingTheGamepad))?.Invoke();

    /// <summary>
    /// Comes last in a rebinding, after the bindings file and walk keys are updated, and after
    /// padFamily is set, so listeners can read the new labels at once. The load in Awake does not
    /// raise it, as events is not yet set there.
    /// </summary>
    private void RaiseBindingsChanged() => events.Get<BindingsChangedDelegate>(nameof(bindingsChanged))?.Invoke();
}
