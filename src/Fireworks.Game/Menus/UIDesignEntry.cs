using Fireworks.Engine.Rendering;
using Fireworks.Engine.UI;
using Fireworks.Game.Designs;

namespace Fireworks.Game.Menus;

/// <summary>
/// One row of the designs list: the design's picture, name, container and charges, and its lock. The picture
/// is asked of the renderer the first time the row scrolls into view, and kept for the design after.
/// </summary>
public sealed class UIDesignEntry : Component
{
    public Button? theButton;
    public UiImage? picture;
    public UiText? nameText;
    public UiText? detailText;
    public UiText? lockText;
    public UiImage[] swatches = [];
    public UiRect? view;

    /// <summary>The design shown, and its place in the book.</summary>
    public FireworkDesign? design;
    public int index;

    protected override void Update()
    {
        if (design is null || picture is null || picture.Sprite is not null || view is null) return;
        var rect = GetComponent<UiRect>()!.ScreenRect;
        var visible = view.ScreenRect;
        if (rect.Bottom >= visible.Y && rect.Y <= visible.Bottom) picture.Sprite = TheUIManager.script?.DesignPictureOf(design);
    }

    public void Show(FireworkDesign shown, int at, string detail, string? locked)
    {
        design = shown;
        index = at;
        if (picture is not null) picture.Sprite = TheUIManager.script?.CachedDesignPicture(shown);
        if (nameText is not null) nameText.Text = shown.Name;
        if (detailText is not null) detailText.Text = detail;
        if (lockText is not null) lockText.Text = locked ?? "";
        for (int i = 0; i < swatches.Length; i++)
        {
            swatches[i].GameObject.SetActive(i < shown.Slots.Count);
            if (i < shown.Slots.Count) swatches[i].Color = UIPowder.GetBaseColor(shown.Slots[i].Powder == PowderType.paperBall ? shown.Slots[i].PayloadColor1 : shown.Slots[i].Color);
        }
    }
}
