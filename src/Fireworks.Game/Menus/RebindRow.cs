using Fireworks.Engine.UI;

namespace Fireworks.Game.Menus;

/// <summary>
/// The control of a rebindable row on the controls tab: a plate with the key cap of the action's binding; while
/// it waits for the new key its line stands in place of the cap, and after an exchange of keys it flashes.
/// </summary>
public sealed class RebindRow : Component
{
    public const float FlashSeconds = 1.5f;

    public GameObject? cap;
    public UiText? line;
    public UiImage? flash;

    private float flashLeft;

    /// <summary>True while the row waits for its new key.</summary>
    public bool Waiting => line is { GameObject.ActiveSelf: true };

    /// <summary>True while the row shows that it took part in an exchange.</summary>
    public bool Flashing => flashLeft > 0f;

    /// <summary>Shows the waiting line (the text of the moment) in place of the cap, or the cap again with null.</summary>
    public void Wait(string? waiting)
    {
        cap?.SetActive(waiting is null);
        if (line is null) return;
        line.Text = waiting ?? "";
        line.GameObject.SetActive(waiting is not null);
    }

    public void Flash()
    {
        flashLeft = FlashSeconds;
        Show();
    }

    // Real seconds: the settings screen may be open over a paused game. Two soft pulses, fading out.
    protected override void Update()
    {
        if (flashLeft <= 0f) return;
        flashLeft = Math.Max(0f, flashLeft - Time.UnscaledDeltaTime);
        Show();
    }

    private void Show()
    {
        if (flash is null) return;
        float pulse = 0.7f + 0.3f * MathF.Cos((FlashSeconds - flashLeft) / FlashSeconds * 4f * MathF.PI);
        flash.Color = flash.Color.WithAlpha(pulse * flashLeft / FlashSeconds);
        flash.GameObject.SetActive(flashLeft > 0f);
    }
}
