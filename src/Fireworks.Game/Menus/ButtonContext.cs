using Fireworks.Engine.UI;
using Fireworks.Game.Input;

namespace Fireworks.Game.Menus;

/// <summary>Which control a prompt label names.</summary>
public enum WhichButtons
{
    none = 0,
    jump = 1,
    use = 2,
    fire1 = 3,
    fire2 = 4,
    light = 5,
    lightInHand = 6,
    throW = 7,
    accept = 8,
    back = 9,
    move = 10,
    cancel = 11,
    restartMission = 12,
    one = 13,
    two = 14,
    three = 15,
    four = 16,
    look = 17,
    store = 18,
    restart = 19,
    run = 20,
    crouch = 21,
    freeze = 22,
    pause = 23,

    /// <summary>The context bar's second button (craft, buy, reset): the menu's X.</summary>
    context = 24,
}

/// <summary>A prompt label: names the control bound to one game action, and follows the controller kind, the rebindings and the pad's family, also across being hidden.</summary>
public sealed class ButtonContext : Component
{
    public WhichButtons whatButton;
    public UiText? theText;
    /// <summary>
    /// Null until Start has run, which is why the first OnEnable only subscribes.
    /// </summary>
    private TheInputControls? ic;

    protected override void OnEnable()
    {
        TheInputControls.usingTheGamepad += UpdateContext;
        TheInputControls.usingThePC += UpdateContext;
        TheInputControls.bindingsChanged += UpdateContext;
        // The controller kind may have changed while this label was hidden.
        if (ic is not null) UpdateContext();
    }

    protected override void OnDisable()
    {
        TheInputControls.usingTheGamepad -= UpdateContext;
        TheInputControls.usingThePC -= UpdateContext;
        TheInputControls.bindingsChanged -= UpdateContext;
    }

    protected override void Start()
    {
        // If no controls are live at this point, ic stays null and later updates return early,
        // leaving the label blank.
        ic = TheInputControls.script is { } controls ? controls : null;
        if (theText is not null) theText.Text = "";
        UpdateContext();
    }

    public void UpdateContext()
    {
        if (ic is null || theText is null) return;
        theText.Text = "";
        theText.Text = LabelOf(whatButton, ic);
    }

    /// <summary>The name of the control bound to <paramref name="which"/> for the controller in use; empty where it has none.</summary>
    public static string LabelOf(WhichButtons which, TheInputControls c) => which switch
    {
        WhichButtons.jump => c.GetJumpButton(),
        WhichButtons.use => c.GetUseButton(),
        WhichButtons.fire1 => c.GetFire1Button(),
        WhichButtons.fire2 => c.GetFire2Button(),
        WhichButtons.light => c.GetLightButton(),
        WhichButtons.lightInHand => c.GetLightInHandButton(),
        WhichButtons.throW => c.GetThrowButton(),
        WhichButtons.accept => c.GetAcceptButton(),
        WhichButtons.back => c.GetBackButton(),
        WhichButtons.move => c.GetMoveButton(),
        WhichButtons.cancel => c.GetCancelButton(),
        WhichButtons.restartMission or WhichButtons.restart => c.GetRestartButton(),
        WhichButtons.one => c.Get1Button(),
        WhichButtons.two => c.Get2Button(),
        WhichButtons.three => c.Get3Button(),
        WhichButtons.four => c.Get4Button(),
        WhichButtons.look => c.GetLookButton(),
        WhichButtons.store => c.GetStoreButton(),
        WhichButtons.run => c.GetRunButton(),
        WhichButtons.crouch => c.GetCrouchButton(),
        WhichButtons.freeze => c.GetFreezeButton(),
        WhichButtons.pause => c.GetPauseButton(),
        WhichButtons.context => c.GetContextButton(),
        _ => "",
    };
}
