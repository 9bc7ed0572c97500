using Fireworks.Engine.UI;
using Fireworks.Game.Progress;

namespace Fireworks.Game.Menus;

/// <summary>
/// A line along the bottom of the screen that tells the player something for a few seconds, over every screen,
/// in the language of the moment (a language chosen while it shows rewrites it).
/// </summary>
public sealed class NoticeLine : Component
{
    public const float ShownSeconds = 8f;
    public const float FadeSeconds = 1f;

    public UiText? text;
    public CanvasGroup? group;

    private Func<AllText, string>? line;
    private float left;

    public bool Shown => left > 0f;

    public void Show(Func<AllText, string> what)
    {
        line = what;
        left = ShownSeconds;
        Write();
    }

    // Real seconds: a paused game still lets the line go.
    protected override void Update()
    {
        if (left <= 0f) return;
        left -= Time.UnscaledDeltaTime;
        Write();
    }

    private void Write()
    {
        if (text is not null && line is not null && AllText.script is { } texts) text.Text = line(texts);
        if (group is not null) group.Alpha = Math.Clamp(left / FadeSeconds, 0f, 1f);
    }
}
