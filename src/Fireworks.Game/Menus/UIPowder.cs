/*
 * Holds one slot's choices for the construction table as two parallel sets of state: the chosen
 * values that ToSlot packs up, and private cycle positions that the button methods step through.
 * ContainerChanged sets the container and rewinds the slot, and Show then replays a stored
 * DesignSlot on top, so the container has to be set first because it decides which powder list
 * Show searches. Each button method advances its position through Next, stores the value found
 * there and refreshes its label or swatch. Labels, swatches and toggles are optional, and a
 * missing one is skipped while the choice itself still changes.
 */
using Fireworks.Engine.Rendering;
using Fireworks.Engine.UI;
using Fireworks.Game.Designs;
using Fireworks.Game.Progress;

namespace Fireworks.Game.Menus;

/// <summary>
/// One powder slot of the construction table: its powder kind (cycled per container), colour, instant flag
/// and, for a paper ball, the two payload powders and colours. The table reads the chosen values when it crafts.
/// </summary>
public sealed class UIPowder : Component
{
    /// <summary>
    /// Selects the list PowderCycle returns, so the powder position has meaning only together with
    /// this value.
    /// </summary>
    public AllFireworks whichContainer;
    public PowderType whichPowder;
    public PowderColors whichColor;
    /// <summary>
    /// One flag shared by the normal and the paper-ball controls; whichever toggle handler ran last
    /// decides it.
    /// </summary>
    public bool instant;
    public PowderType ballPowder1;
    public PowderType ballPowder2;
    public PowderColors ballColor1;
    public PowderColors ballColor2;

    /// <summary>0 the normal controls (colour, instant), 1 the paper-ball controls.</summary>
    public GameObject[] setupStuff = [];
    public UiText? powderText;
    public UiImage? colorImage;
    public Toggle? instaToggle;
    public Toggle? ballInstantToggle;
    public UiText? powderTextForRoman;
    public UiText? powderText1;
    public UiText? powderText2;
    public UiImage? colorImage1;
    public UiImage? colorImage2;
    public UiText[] miscTexts = [];

    /// <summary>
    /// Index into PowderCycle(whichContainer), or briefly -1, meaning one step before the first
    /// entry.
    /// </summary>
    private int powder;
    /// <summary>
    /// Index into ColorCycle. It can differ from whichColor, which may be forced to white while
    /// this position stays.
    /// </summary>
    private int theColor;
    private int bPowder1;
    private int bPowder2;
    private int bColor1;
    private int bColor2;
    private AllText? theText;
    private TheSound? sound;

    /// <summary>
    /// Press order of the colour buttons. White sits at index 0, which is also the position Show
    /// falls back to for a colour not listed here.
    /// </summary>
    public static readonly PowderColors[] ColorCycle =
        [PowderColors.white, PowderColors.blue, PowderColors.red, PowderColors.green, PowderColors.orange, PowderColors.purple, PowderColors.yellow, PowderColors.pink];

    /// <summary>
    /// Press order of the payload buttons. Flare at index 0 is what a reset slot gets, and what
    /// Show uses for a payload not in the list.
    /// </summary>
    public static readonly PowderType[] PayloadCycle =
        [PowderType.flare, PowderType.sparkles, PowderType.crackles, PowderType.popSparkle, PowderType.popCrackle];

    /// <summary>The powder kinds a container's slot cycles through, in order.</summary>
    public static PowderType[] PowderCycle(AllFireworks container) => container switch
    {
        AllFireworks.smallTube or AllFireworks.mediumTube or AllFireworks.helicopter =>
            [PowderType.sparkles, PowderType.crackles, PowderType.explode, PowderType.spin, PowderType.popSparkle, PowderType.popCrackle],
        AllFireworks.bottleRocket =>
            [PowderType.sparkles, PowderType.crackles, PowderType.explode, PowderType.jet, PowderType.popSparkle, PowderType.popCrackle],
        AllFireworks.jet =>
            [PowderType.sparkles, PowderType.crackles, PowderType.explode, PowderType.jet, PowderType.spin, PowderType.popSparkle, PowderType.popCrackle],
        AllFireworks.smallShooter =>
            [PowderType.sparkles, PowderType.crackles, PowderType.explode, PowderType.jet, PowderType.popSparkle, PowderType.popCrackle, PowderType.paperBall],
        AllFireworks.mediumShooter or AllFireworks.romanCandle =>
            [PowderType.sparkles, PowderType.crackles, PowderType.explode, PowderType.jet, PowderType.paperBall],
        AllFireworks.sevenBarrel =>
            [PowderType.sparkles, PowderType.crackles, PowderType.explode, PowderType.jet, PowderType.spin, PowderType.paperBall],
        _ =>
            [PowderType.sparkles, PowderType.crackles, PowderType.explode, PowderType.jet, PowderType.spin, PowderType.popSparkle, PowderType.popCrackle, PowderType.paperBall],
    };

    /// <summary>The swatch colour of a powder colour; unknown values are white.</summary>
    public static Color GetBaseColor(PowderColors what) => what switch
    {
        PowderColors.blue => new Color(0f, 0f, 1f),
        PowderColors.red => new Color(1f, 0f, 0f),
        PowderColors.yellow => new Color(1f, 0.92156863f, 0.015686275f),
        PowderColors.purple => new Color(0.5f, 0f, 1f),
        PowderColors.pink => new Color(1f, 0.4f, 0.9f),
        PowderColors.orange => new Color(1f, 0.5f, 0f),
        PowderColors.green => new Color(0f, 1f, 0f),
        _ => Color.White,
    };

    /// <summary>Crackles, pop crackles and explosions only come in white.</summary>
    private static bool WhiteOnly(PowderType kind) => kind is PowderType.popCrackle or PowderType.crackles or PowderType.explode;

    // The table may change a slot before the slot's first frame.
    private AllText? Texts => theText ??= AllText.script;

    protected override void Start()
    {
        whichPowder = PowderType.sparkles;
        theText = AllText.script;
        sound = TheSound.script;
        SetupMiscTexts();
        // Writes only into an empty label, so a name put there before this runs stays.
        if (powderText is { Text.Length: 0 }) ShowPowderName();
    }

    protected override void OnEnable() => sound = TheSound.script;

    /// <summary>
    /// Goes through Texts, which looks the service up again while it is still null, so this also
    /// works before Start has run.
    /// </summary>
    private void ShowPowderName()
    {
        if (powderText is not null && Texts is not null) powderText.Text = Texts.GetPowderTypeName(whichPowder);
    }

    public void SetupMiscTexts()
    {
        // All four labels are needed, since indices 0 to 3 are written below without further
        // checks.
        if (Texts is null || miscTexts.Length < 4) return;
        miscTexts[0].Text = miscTexts[2].Text = miscTexts[3].Text = Texts.GetUIPowderTexts(0);
        miscTexts[1].Text = Texts.GetUIPowderTexts(1);
    }

    /// <summary>A new container: the slot starts over at its first powder, white, not instant, payloads flare; colour positions stay.</summary>
    public void ContainerChanged(AllFireworks container)
    {
        // Assigned before SwitchPowder, which reads the new container's list.
        whichContainer = container;
        // Each step below adds one, so -1 lands on index 0: the first powder and flare for both
        // payloads.
        powder = bPowder1 = bPowder2 = -1;
        SwitchPowder(playSound: true);
        BallPowder1();
        BallPowder2();
        // Agrees with position 0 because every list in PowderCycle starts with sparkles; a new
        // list must do the same.
        whichPowder = PowderType.sparkles;
        ShowPowderName();
        whichColor = PowderColors.white;
        Paint(colorImage, whichColor);
        if (powderTextForRoman is not null && Texts is not null) powderTextForRoman.Text = Texts.GetPowderTypeName(PowderType.paperBall);
        instant = false;
        // Set without notifying, so resetting the toggles raises no change event; the flag itself
        // was cleared above.
        instaToggle?.SetIsOnWithoutNotify(false);
        ballInstantToggle?.SetIsOnWithoutNotify(false);
    }

    /// <summary>Takes a kept charge: every choice and every cycle position as if the player had pressed their way to it.</summary>
    public void Show(DesignSlot slot)
    {
        var cycle = PowderCycle(whichContainer);
        // Placed one short of the target because SwitchPowder steps forward. In a smallTube,
        // explode is index 2, so this stores 1 and the step reaches 2. A powder the container
        // lacks gives -1 from IndexOf, raised to 0, and so ends on the first entry.
        powder = Math.Max(0, Array.IndexOf(cycle, slot.Powder)) - 1;
        // Runs before the colour is restored, since it can overwrite whichColor with white.
        SwitchPowder(playSound: true);
        (whichColor, theColor) = (slot.Color, Math.Max(0, Array.IndexOf(ColorCycle, slot.Color)));
        Paint(colorImage, whichColor);
        // Same one-short placing as for the powder: crackles is index 2, so 1 is stored and
        // BallPowder1 steps to it.
        bPowder1 = Math.Max(0, Array.IndexOf(PayloadCycle, slot.Payload1)) - 1;
        bPowder2 = Math.Max(0, Array.IndexOf(PayloadCycle, slot.Payload2)) - 1;
        BallPowder1();
        BallPowder2();
        (ballColor1, bColor1) = (slot.PayloadColor1, Math.Max(0, Array.IndexOf(ColorCycle, slot.PayloadColor1)));
        (ballColor2, bColor2) = (slot.PayloadColor2, Math.Max(0, Array.IndexOf(ColorCycle, slot.PayloadColor2)));
        Paint(colorImage1, ballColor1);
        Paint(colorImage2, ballColor2);
        instant = slot.Instant;
        instaToggle?.SetIsOnWithoutNotify(instant);
        ballInstantToggle?.SetIsOnWithoutNotify(instant);
    }

    /// <summary>The next powder of the container's cycle; the change sound plays only when <paramref name="playSound"/> is false.</summary>
    public void SwitchPowder(bool playSound)
    {
        var cycle = PowderCycle(whichContainer);
        powder = Next(powder, cycle.Length);
        whichPowder = cycle[powder];
        // The colour position is left alone, so the next colour press continues from where the
        // player was.
        if (whichPowder is PowderType.crackles or PowderType.explode) whichColor = PowderColors.white;
        Paint(colorImage, whichColor);
        ShowPowderName();
        if (!playSound && sound is not null) sound.PlayASound(sound.changePowder);
        bool ball = whichPowder == PowderType.paperBall;
        // Both control groups must be present; with fewer, neither is switched.
        if (setupStuff.Length > 1)
        {
            setupStuff[0].SetActive(!ball);
            setupStuff[1].SetActive(ball);
        }
    }

    public void SwitchColor()
    {
        // Advances even when the result is forced to white. From red (2), a press on crackles
        // moves to 3 but shows white; after a change to sparkles, the next press gives orange (4).
        theColor = Next(theColor, ColorCycle.Length);
        whichColor = WhiteOnly(whichPowder) ? PowderColors.white : ColorCycle[theColor];
        Paint(colorImage, whichColor);
    }

    public void Instant()
    {
        // Copies the toggle's state instead of flipping the flag, so repeated calls give the same
        // result.
        if (instaToggle is not null) instant = instaToggle.IsOn;
    }

    public void InstantBall()
    {
        if (ballInstantToggle is not null) instant = ballInstantToggle.IsOn;
    }

    public void BallPowder1()
    {
        bPowder1 = Next(bPowder1, PayloadCycle.Length);
        ballPowder1 = PayloadCycle[bPowder1];
        if (powderText1 is not null && Texts is not null) powderText1.Text = Texts.GetPowderTypeName(ballPowder1);
    }

    public void BallPowder2()
    {
        bPowder2 = Next(bPowder2, PayloadCycle.Length);
        ballPowder2 = PayloadCycle[bPowder2];
        if (powderText2 is not null && Texts is not null) powderText2.Text = Texts.GetPowderTypeName(ballPowder2);
    }

    public void BallColor1()
    {
        bColor1 = Next(bColor1, ColorCycle.Length);
        // The payload's own kind decides whether white is forced, not the slot's main powder.
        ballColor1 = WhiteOnly(ballPowder1) ? PowderColors.white : ColorCycle[bColor1];
        Paint(colorImage1, ballColor1);
    }

    public void BallColor2()
    {
        bColor2 = Next(bColor2, ColorCycle.Length);
        ballColor2 = WhiteOnly(ballPowder2) ? PowderColors.white : ColorCycle[bColor2];
        Paint(colorImage2, ballColor2);
    }

    /// <summary>The charge this slot describes, with both payload entries whatever its kind.</summary>
    public Powder ToPowder() => ToSlot().ToPowder();

    /// <summary>What the slot holds, payloads included whatever its kind.</summary>
    public DesignSlot ToSlot() => new(whichPowder, whichColor, instant, ballPowder1, ballPowder2, ballColor1, ballColor2);

    private static void Paint(UiImage? swatch, PowderColors color)
    {
        if (swatch is not null) swatch.Color = GetBaseColor(color);
    }

    /// <summary>
    /// Wraps to 0 after the last entry: with 5 entries, 3 gives 4 and 4 gives 0. Position -1 gives
    /// 0, which the reset and restore code relies on, and a position beyond the end also returns to
    /// 0.
    /// </summary>
    private static int Next(int position, int count) => position + 1 >= count ? 0 : position + 1;
}
