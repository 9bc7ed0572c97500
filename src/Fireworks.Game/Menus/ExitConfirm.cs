using Fireworks.Engine.UI;
using Fireworks.Game.Progress;

namespace Fireworks.Game.Menus;

/// <summary>
/// The start screen's exit asks once before it quits: the first press turns its caption to "press again to quit";
/// a second press while it asks quits. Moving the focus off the button, or <see cref="AskSeconds"/> of real time,
/// takes the question back.
/// </summary>
public sealed class ExitConfirm : Component
{
    public const float AskSeconds = 4f;

    public Button? button;
    public UiText? caption;
    private double askedAt = double.NegativeInfinity;

    public bool Asking { get; private set; }

    /// <summary>Asks; the caption says so until the question is taken back.</summary>
    public void Ask()
    {
        Asking = true;
        askedAt = Time.UnscaledTime;
        if (caption is not null && AllText.script is { } text) caption.Text = text.ExitAgain();
    }

    /// <summary>Takes the question back, the caption naming the button again.</summary>
    public void TakeBack()
    {
        if (!Asking) return;
        Asking = false;
        if (caption is not null && AllText.script is { } text) caption.Text = text.ExitGame();
    }

    protected override void Update()
    {
        if (!Asking) return;
        bool focused = button is not null && World.System<UiSystem>().Selected == button;
        if (!focused || Time.UnscaledTime - askedAt > AskSeconds) TakeBack();
    }
}
