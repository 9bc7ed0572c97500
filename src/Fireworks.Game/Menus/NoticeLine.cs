using Fireworks.Engine.UI;

namespace Fireworks.Game.Menus;

/// <summary>A line along the bottom of the screen that tells the player something for a few seconds, over every screen.</summary>
public sealed class NoticeLine : Component
{
    public const float ShownSeconds = 8f;
    public const float FadeSeconds = 1f;

    public UiText? text;
    public CanvasGroup? group;

    private float left;

    public bool Shown => left > 0f;

    public void Show(string line)
    {
        if (text is not null) text.Text = line;
        left = ShownSeconds;
        Fade();
    }

    // Real seconds: a paused game still lets the line go.
    protected override void Update()
    {
        if (left <= 0f) return;
        left -= Time.UnscaledDeltaTime;
        Fade();
    }

    private void Fade()
    {
        if (group is not null) group.Alpha = Math.Clamp(left / FadeSeconds, 0f, 1f);
    }
}
