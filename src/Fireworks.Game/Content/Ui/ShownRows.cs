using Fireworks.Engine.UI;

namespace Fireworks.Game.Content.Ui;

/// <summary>
/// Stacks a panel's rows without gaps: each shown row takes the next place from the first row's, and the panel
/// loses the height of the hidden ones (its bottom edge stays put).
/// </summary>
public sealed class ShownRows : Component
{
    public GameObject[] rows = [];
    public float step;
    private UiRect panel = null!;
    private float top, fullHeight;

    protected override void Awake()
    {
        panel = GetComponent<UiRect>()!;
        fullHeight = panel.Size.Y;
        top = rows.Length > 0 ? rows[0].GetComponent<UiRect>()!.Position.Y : 0f;
    }

    protected override void LateUpdate()
    {
        int shown = 0;
        foreach (var row in rows)
        {
            if (!row.ActiveSelf) continue;
            var rect = row.GetComponent<UiRect>()!;
            rect.Position = rect.Position with { Y = top + shown++ * step };
        }
        panel.Size = panel.Size with { Y = fullHeight - (rows.Length - shown) * step };
    }
}
