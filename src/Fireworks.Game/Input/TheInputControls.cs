using Fireworks.Engine.Ads;
using Fireworks.Engine.Input;
using Fireworks.Engine.Input.Overlay;
using Fireworks.Engine.UI;
using Fireworks.Game.Menus;

namespace Fireworks.Game.Input;

/// <summary>
/// The one place where raw input becomes game input: actions of <see cref="MainControls"/> and keys of
/// the touch overlay raise the class-wide game events, the overlay's axes give <see cref="movement"/> and
/// <see cref="rotate"/> every physics step, and the last controller used sets <see cref="whichOne"/>.
/// </summary>
[System.Diagnostics.CodeAnalysis.SuppressMessage("Reliability", "CA1001", Justification = "The action set is disposed in OnDestroy, the component's end of life.")]
public sealed partial class TheInputControls : Service<TheInputControls>
{
    /// <summary>Mouse motion, in pixels a frame, that counts as using the mouse rather than a jitter.</summary>
    public const float MouseUseThreshold = 4f;

    public Vector2 movement;
    public Vector2 rotate;
    public float run;
    public float throwHeld;
    private int currentBinding;
    public WhichController whichOne;
    public MainControls mainControls = null!;

    private InputSystem input = null!;
    private DispatcherEvents events = null!;

    protected override void Awake()
    {
        mainControls = new MainControls();
        input = World.System<InputSystem>();
        LoadBindings();
        events = World.System<DispatcherEvents>();
        input.Attach(mainControls.asset);

        var player = mainControls.Player;
        var menu = mainControls.Menu;
        // Menu focus moves by the same table as everything else.
        MenuNavigation.Attach(World, menu.Navigate, menu.Submit, menu.Cancel);
        player.Jump.Performed += _ => CallJumpButton();
        player.Fire1.Performed += _ => CallFire1Button();
        player.Fire2.Performed += _ => CallFire2Button();
        player.PickUp.Performed += _ => CallPickUpButton();
        player.Drop.Performed += _ => CallDropButton();
        player.Crouch.Performed += _ => CallCrouchButton();
        player.ONE.Performed += _ => CallONEButton();
        player.TWO.Performed += _ => CallTWOButton();
        player.THREE.Performed += _ => CallTHREEButton();
        player.FOUR.Performed += _ => CallFOURButton();
        player.Light.Performed += _ => CallLightButton();
        player.Freeze.Performed += _ => CallFreezeButton();
        player.Store.Performed += _ => CallStoreButton();
        player.Y.Performed += _ => CallYButton();
        player.Fire2.Canceled += _ => CallThrowEndButton();
        player.RestartStage.Performed += _ => CallRestartStageButton();
        player.USEGAMEPAD.Performed += USINGGAMEPAD;
        player.USEPC.Performed += USINGPC;
        player.USEPC2.Performed += USINGPC;
        menu.Up1.Performed += _ => CallUpButton();
        menu.Down2.Performed += _ => CallDownButton();
        menu.Left3.Performed += _ => CallLeftButton();
        menu.Right4.Performed += _ => CallRightButton();
        menu.Cancel.Performed += BackFromCancel;
        menu.Pause.Performed += _ => PauseToggle();
        menu.Submit.Performed += _ => CallSubmitButton();
        menu.X.Performed += _ => CallXButton();
    }

    protected override void OnEnable() => mainControls.Enable();

    protected override void OnDisable() => mainControls.Disable();

    protected override void Start() => input.DeviceChange += onInputDeviceChange;

    protected override void OnDestroy()
    {
        input.DeviceChange -= onInputDeviceChange;
        mainControls.Dispose();
    }

    protected override void FixedUpdate()
    {
        var overlay = input.Overlay;
        rotate.X = overlay.GetAxisRaw(DeviceAxisFeed.MouseX);
        rotate.Y = overlay.GetAxisRaw(DeviceAxisFeed.MouseY);
        movement.X = overlay.GetAxisRaw(DeviceAxisFeed.Horizontal) * 1.5f;
        movement.Y = overlay.GetAxisRaw(DeviceAxisFeed.Vertical) * 1.5f;
    }

    protected override void Update()
    {
        var overlay = input.Overlay;
        run = mainControls.Player.Run.IsPressed() ? 1f : 0f;
        throwHeld = mainControls.Player.Fire2.IsPressed() || overlay.GetKey(VirtualKey.F2) ? 1f : 0f;
        input.CursorLockRequested = OpenMenu == TheMenus.hud;
        PollOverlayKeys(overlay);
    }

    private void PollOverlayKeys(TouchOverlay overlay)
    {
        if (overlay.GetKeyDown(VirtualKey.Escape)) CallBackButton();
        if (overlay.GetKeyDown(VirtualKey.Space)) CallJumpButton();
        if (overlay.GetKeyDown(VirtualKey.F1)) CallFire1Button();
        if (overlay.GetKeyDown(VirtualKey.F2)) CallFire2Button();
        if (overlay.GetKeyDown(VirtualKey.F3))
        {
            World.System<Adverts>().RequestGeneral();
            CallPickUpButton();
        }
        if (overlay.GetKeyDown(VirtualKey.F4)) CallDropButton();
        if (overlay.GetKeyDown(VirtualKey.F5)) CallCrouchButton();
        if (overlay.GetKeyDown(VirtualKey.F6)) CallCrouchButton();
        if (overlay.GetKeyDown(VirtualKey.F7)) CallONEButton();
        if (overlay.GetKeyDown(VirtualKey.F8)) CallTWOButton();
        if (overlay.GetKeyDown(VirtualKey.F9)) CallTHREEButton();
        if (overlay.GetKeyDown(VirtualKey.F10)) CallFOURButton();
        if (overlay.GetKeyDown(VirtualKey.F11))
        {
            CallLightButton();
            CallYButton();
        }
        if (overlay.GetKeyDown(VirtualKey.F12)) CallFreezeButton();
        if (overlay.GetKeyDown(VirtualKey.U)) CallStoreButton();
        if (overlay.GetKeyDown(VirtualKey.I)) CallThrowEndButton();
    }

    private static TheMenus OpenMenu => TheUIManager.script is { } ui ? ui.whichMenuOpen : TheMenus.none;

    /// <summary>
    /// The gamepad's east button also lights: in play it leaves pausing to Start, elsewhere it goes back. With a
    /// dropdown open, cancel closes only the dropdown, and while a name is typed it only ends the typing (the
    /// menu focus does both).
    /// </summary>
    private void BackFromCancel(CallbackContext context)
    {
        if (OpenMenu == TheMenus.hud && context.Control?.Device == InputDeviceKind.Gamepad) return;
        if (World.System<UiSystem>() is { Expanded: not null } or { IsTyping: true }) return;
        CallBackButton();
    }

    /// <summary>Start (or P) pauses play and resumes from the pause menu, through the back route.</summary>
    private void PauseToggle()
    {
        if (OpenMenu is TheMenus.hud or TheMenus.pause) CallBackButton();
    }

    /// <summary>A gamepad control was used: switch to the gamepad's prompts.</summary>
    private void USINGGAMEPAD(CallbackContext context)
    {
        if (whichOne == WhichController.gamepad) return;
        whichOne = WhichController.gamepad;
        RaiseUsingTheGamepad();
    }

    /// <summary>A key, a mouse button or a real mouse movement: switch to keyboard-and-mouse prompts.</summary>
    private void USINGPC(CallbackContext context)
    {
        if (whichOne == WhichController.pc) return;
        if (context.Action.IsVector && context.ReadValue<Vector2>().Length() < MouseUseThreshold) return;
        whichOne = WhichController.pc;
        RaiseUsingThePC();
    }

    /// <summary>Losing the gamepad in play opens the pause menu and falls back to keyboard and mouse.</summary>
    private void onInputDeviceChange(InputDevice device, InputDeviceChange change)
    {
        if (change != InputDeviceChange.Removed || device.Kind != InputDeviceKind.Gamepad || whichOne != WhichController.gamepad) return;
        if (OpenMenu == TheMenus.hud) CallBackButton();
        whichOne = WhichController.pc;
        RaiseUsingThePC();
    }
}
