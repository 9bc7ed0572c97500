using Fireworks.Engine.Input;

namespace Fireworks.Game.Input;

/// <summary>Prompt labels: the readable name of the control bound to a game action for the current controller.</summary>
public sealed partial class TheInputControls
{
    public string GetJumpButton() => Label(mainControls.Player.Jump);
    public string GetStoreButton() => Label(mainControls.Player.Store);
    public string GetUseButton() => Label(mainControls.Player.PickUp);
    public string GetFire1Button() => Label(mainControls.Player.Fire1);
    public string GetFire2Button() => Label(mainControls.Player.Fire2);
    public string GetLightButton() => Label(mainControls.Player.Light);
    public string GetLightInHandButton() => Label(mainControls.Player.Y);
    public string GetThrowButton() => Label(mainControls.Player.Fire2);
    public string GetAcceptButton() => Label(mainControls.Menu.Submit, gamepadIndex: 2);
    public string GetBackButton() => Label(mainControls.Menu.Cancel);
    public string GetMoveButton() => Label(mainControls.Player.Move, gamepadIndex: 5);
    public string GetCancelButton() => Label(mainControls.Menu.Cancel);
    public string GetRestartButton() => Label(mainControls.Player.RestartStage);
    public string Get1Button() => Label(mainControls.Player.ONE);
    public string Get2Button() => Label(mainControls.Player.TWO);
    public string Get3Button() => Label(mainControls.Player.THREE);
    public string Get4Button() => Label(mainControls.Player.FOUR);
    public string GetRunButton() => Label(mainControls.Player.Run);
    public string GetCrouchButton() => Label(mainControls.Player.Crouch);
    public string GetContextButton() => Label(mainControls.Menu.X);

    /// <summary>The freeze prompt: its key, or nothing on a gamepad, which has no freeze button.</summary>
    public string GetFreezeButton() => whichOne == WhichController.pc || mainControls.Player.Freeze.Bindings.Count > 1 ? Label(mainControls.Player.Freeze) : "";

    /// <summary>The pause prompt: Escape on keyboard and mouse (Tab and P pause too), Start on a gamepad.</summary>
    public string GetPauseButton() => whichOne == WhichController.pc
        ? mainControls.Menu.Cancel.GetBindingDisplayString(BindingOf(mainControls.Menu.Cancel, "<Keyboard>/escape"))
        : Label(mainControls.Menu.Pause);

    private static int BindingOf(InputAction action, string path) =>
        Math.Max(0, action.Bindings.ToList().FindIndex(b => b.Path.Equals(path, StringComparison.OrdinalIgnoreCase)));

    /// <summary>The control of an action of the photo map ("Rise", "Time", ...); a pad without one shows the keyboard's.</summary>
    public string GetPhotoButton(string action)
    {
        if (mainControls.asset.FindAction($"Photo/{action}") is not { Bindings.Count: > 0 } found) return "";
        return Label(found, gamepadIndex: Math.Min(1, found.Bindings.Count - 1));
    }

    /// <summary>The look prompt: "Mouse" on keyboard and mouse (not the binding's "Delta"), the look stick on a gamepad.</summary>
    public string GetLookButton()
    {
        // Runs even for keyboard and mouse, where the text is dropped, so currentBinding is still
        // updated.
        var text = Label(mainControls.Player.Look);
        return whichOne == WhichController.pc ? "Mouse" : text;
    }

    private string Label(InputAction action, int gamepadIndex = 1)
    {
        currentBinding = whichOne == WhichController.pc ? 0 : gamepadIndex;
        return PadFamilies.Relabel(padFamily, action.Bindings[currentBinding], action.GetBindingDisplayString(currentBinding));
    }
}
