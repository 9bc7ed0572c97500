/*
 * Declares the game events that the rest of the game listens to, and the private methods that
 * raise them. Input actions wired in Awake and overlay keys polled in Update both end in these
 * raisers, so a subscriber cannot tell which source fired. Handlers run synchronously inside the
 * raising call, in the order they subscribed, and an exception from one stops those after it.
 */
namespace Fireworks.Game.Input;

/// <summary>
/// The delegate types share one shape but are distinct to the compiler: a method name converts to
/// any of them, while a stored JumpDelegate cannot be added to fire1Button.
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

public sealed partial class TheInputControls
{
    // Class-wide game events: they outlive scenes, so every subscriber removes its handler when disabled.
    public static event JumpDelegate? jumpButton;
    public static event Fire1Delegate? fire1Button;
    /// <summary>
    /// Marks the press only; the release of the same action arrives as throwEndButton.
    /// </summary>
    public static event Fire2Delegate? fire2Button;
    public static event PickUpDelegate? pickUpButton;
    /// <summary>
    /// Two overlay keys, F5 and F6, raise this as well as the Crouch action.
    /// </summary>
    public static event CrouchDelegate? crouchButton;
    public static event DropDelegate? dropButton;
    /// <summary>
    /// Overlay key F11 raises this and then yButton, while the input actions Light and Y raise one
    /// each.
    /// </summary>
    public static event LightDelegate? lightButton;
    public static event FreezeDelegate? freezeButton;
    /// <summary>
    /// Serves as both back and pause: it comes from Escape on the overlay, from Cancel, from Pause
    /// during play or in the pause menu, and from losing the gamepad in play. During play a
    /// gamepad's Cancel is ignored.
    /// </summary>
    public static event BackDelegate? backButton;
    public static event UpDelegate? upButton;
    public static event DownDelegate? downButton;
    public static event LeftDelegate? leftButton;
    public static event RightDelegate? rightButton;
    public static event ONEDelegate? oneButton;
    public static event TWODelegate? twoButton;
    public static event THREEDelegate? threeButton;
    public static event FOURDelegate? fourButton;
    public static event YDelegate? yButton;
    /// <summary>
    /// Raised when the Fire2 action is canceled, or by overlay key I.
    /// </summary>
    public static event ThrowEndDelegate? throwEndButton;
    public static event XDelegate? xButton;
    public static event SubmitDelegate? submitButton;
    public static event StoreDelegate? storeButton;
    public static event RestartStageDelegate? restartStageButton;
    /// <summary>
    /// Raised after whichOne has changed, so a handler that asks for a label already gets the new
    /// controller's name. Using the same kind again raises nothing.
    /// </summary>
    public static event UsingPCDelegate? usingThePC;
    public static event UsingGamepadDelegate? usingTheGamepad;

    /// <summary>
    /// The null-conditional call makes raising with no subscribers a no-op; the raisers below work
    /// the same way.
    /// </summary>
    private static void CallJumpButton() => jumpButton?.Invoke();

    private static void CallFire1Button() => fire1Button?.Invoke();

    private static void CallFire2Button() => fire2Button?.Invoke();

    private static void CallPickUpButton() => pickUpButton?.Invoke();

    private static void CallCrouchButton() => crouchButton?.Invoke();

    private static void CallDropButton() => dropButton?.Invoke();

    private static void CallLightButton() => lightButton?.Invoke();

    private static void CallFreezeButton() => freezeButton?.Invoke();

    private static void CallBackButton() => backButton?.Invoke();

    private static void CallUpButton() => upButton?.Invoke();

    private static void CallDownButton() => downButton?.Invoke();

    private static void CallLeftButton() => leftButton?.Invoke();

    private static void CallRightButton() => rightButton?.Invoke();

    private static void CallONEButton() => oneButton?.Invoke();

    private static void CallTWOButton() => twoButton?.Invoke();

    private static void CallTHREEButton() => threeButton?.Invoke();

    private static void CallFOURButton() => fourButton?.Invoke();

    private static void CallYButton() => yButton?.Invoke();

    private static void CallThrowEndButton() => throwEndButton?.Invoke();

    private static void CallXButton() => xButton?.Invoke();

    private static void CallSubmitButton() => submitButton?.Invoke();

    private static void CallStoreButton() => storeButton?.Invoke();

    private static void CallRestartStageButton() => restartStageButton?.Invoke();

    /// <summary>
    /// Called from USINGPC and also when the gamepad in use is removed.
    /// </summary>
    private static void RaiseUsingThePC() => usingThePC?.Invoke();

    private static void RaiseUsingTheGamepad() => usingTheGamepad?.Invoke();
}
