using Fireworks.Engine.UI;
using Fireworks.Game.Input;
using Fireworks.Game.Menus;
using Fireworks.Game.Missions;
using Fireworks.Game.Player;
using Fireworks.Game.Progress;
using Fireworks.Game.Settings;

namespace Fireworks.Game.Hints;

/// <summary>
/// The first-minute hints: in a free-play area, while the settings switch them on, the first hint not yet done
/// whose moment has come shows along the top of the HUD, with the current controller's keys on caps and a few
/// words. Doing it takes it away for good (kept in <see cref="HintsFile"/>); the next follows a moment later.
/// Nothing waits for a hint: play goes on as ever.
/// </summary>
public sealed class FirstMinuteHints : Component
{
    /// <summary>Real seconds between one hint done and the next shown.</summary>
    public const float GapSeconds = 1.2f;

    /// <summary>Real seconds a new hint takes to fade in.</summary>
    public const float FadeSeconds = 0.25f;

    public GameObject? panel;
    public CanvasGroup? fade;
    public ButtonContext[] keys = [];
    public UiText? text;

    /// <summary>From one key cap's centre to the next; the caps shown stand centred over the words.</summary>
    public float capStep;

    private HintRow? shown;
    private bool shownInEnglish;
    private float gap;
    private GameObject? heldBefore;
    private bool placePressed;
    private bool throwReleased;

    /// <summary>The hint on screen, or null.</summary>
    public Hint? Shown => shown?.Hint;

    protected override void OnEnable()
    {
        TheInputControls.pickUpButton += PlacePressed;
        TheInputControls.dropButton += PlacePressed;
        TheInputControls.throwEndButton += ThrowReleased;
    }

    protected override void OnDisable()
    {
        TheInputControls.pickUpButton -= PlacePressed;
        TheInputControls.dropButton -= PlacePressed;
        TheInputControls.throwEndButton -= ThrowReleased;
    }

    private void PlacePressed() => placePressed = true;

    private void ThrowReleased() => throwReleased = true;

    protected override void LateUpdate()
    {
        var view = See();
        (placePressed, throwReleased) = (false, false);
        heldBefore = view?.Player.heldObject;
        if (view is not { } v)
        {
            Show(null);
            return;
        }
        var file = World.System<HintsFile>();
        var rows = HintTable.Rows;
        for (int i = 0; i < rows.Count; i++)
        {
            var row = rows[i];
            if (file.IsDone(row.Hint) || !row.Done(v)) continue;
            file.MarkDone(row.Hint);
            if (row == shown) gap = GapSeconds;
        }
        gap -= Time.UnscaledDeltaTime;
        Show(gap > 0f || SecretShowing() ? null : Next(v, file));
        if (fade is not null) fade.Alpha = Math.Min(1f, fade.Alpha + Time.UnscaledDeltaTime / FadeSeconds);
    }

    // What the hints see this frame; null outside free play, with no player or with the hints switched off.
    private HintView? See()
    {
        if (ThePlayerControl.script is not { } player || TheUIManager.script is not { } ui || TheSceneControl.script is not { } scene) return null;
        if (scene.isMission || scene.whatAreaIsThis is WhichArea.none or WhichArea.start) return null;
        if (World.System<SettingsFile>().Get(SettingsTable.HintsKey, 1f) < 0.5f) return null;
        bool letGo = heldBefore is not null && player.heldObject is null;
        return new HintView(player, ui.whichMenuOpen, Placed: letGo && placePressed && !throwReleased, Thrown: letGo && throwReleased);
    }

    // A secret's pop-up rests where the hint does: the hint steps aside while it shows.
    private static bool SecretShowing() => TheUIManager.script?.popupText?.GetComponentInParent<CanvasGroup>() is { Alpha: > 0.01f };

    // The first hint not done whose moment has come and whose keys the current controller has.
    // Asked every frame of free play: plain loops, since queries and lambdas over the rows would allocate.
    private static HintRow? Next(HintView view, HintsFile file)
    {
        var rows = HintTable.Rows;
        bool basics = true;
        for (int i = 0, basic = 0; i < rows.Count && basic < 4; i++)
        {
            if (HintTable.Later(rows[i].Hint)) continue;
            basic++;
            basics &= file.IsDone(rows[i].Hint);
        }
        var controls = TheInputControls.script;
        for (int i = 0; i < rows.Count; i++)
        {
            var r = rows[i];
            if (!file.IsDone(r.Hint) && (basics || !HintTable.Later(r.Hint)) && r.Ready(view) && (controls is null || HasEveryKey(r, controls))) return r;
        }
        return null;
    }

    private static bool HasEveryKey(HintRow row, TheInputControls controls)
    {
        foreach (var key in row.Keys)
            if (ButtonContext.LabelOf(key, controls) == "") return false;
        return true;
    }

    /// <summary>Shows one hint's keys and words (null hides the panel); the round calls it every frame.</summary>
    public void Show(HintRow? row)
    {
        bool english = AllText.script?.English ?? false;
        if (row == shown && english == shownInEnglish) return;
        if (row != shown && fade is not null) fade.Alpha = 0f;
        (shown, shownInEnglish) = (row, english);
        panel?.SetActive(row is not null);
        if (row is null) return;
        for (int i = 0; i < keys.Length; i++)
        {
            keys[i].GameObject.SetActive(i < row.Keys.Length);
            if (i >= row.Keys.Length) continue;
            keys[i].whatButton = row.Keys[i];
            keys[i].UpdateContext();
            if (keys[i].GetComponent<UiRect>() is { } rect) rect.Position = rect.Position with { X = (i - (row.Keys.Length - 1) * 0.5f) * capStep };
        }
        if (text is not null && AllText.script is { } texts) text.Text = texts.GetHint(row.Hint);
    }
}
