using Fireworks.Engine.Animation;
using Fireworks.Engine.UI;
using Fireworks.Game.Menus;

namespace Fireworks.Game.Content.Ui;

/// <summary>The animation states the menus play: fades, slides and pops of canvas groups and rects, in real time.</summary>
internal static class UiAnimationStates
{
    public const string HudIntroState = "anim_HudIntro";
    public const string LoadingState = "anim_Loading";

    /// <summary>The HUD fades in when an area starts.</summary>
    public static readonly AnimatorController HudIntro = new(
        new AnimationState(HudIntroState, 0.8f).Track("", Alpha, (0f, 0f), (0.8f, 1f)));

    /// <summary>The secret pop-up fades in dropping a little onto its place, waits, and fades away rising.</summary>
    public static readonly AnimatorController Popup = new(
        new AnimationState(UiAnimations.Popup, 4.4f)
            .Track("", Alpha, (0f, 0f), (0.3f, 1f), (3.9f, 1f), (4.4f, 0f))
            .Track("", PositionY, (0f, Overlays.PopupRestY - 40f), (0.35f, Overlays.PopupRestY + 8f), (0.45f, Overlays.PopupRestY),
                (3.9f, Overlays.PopupRestY), (4.4f, Overlays.PopupRestY - 40f)));

    /// <summary>A craft confirmation pops up, floats upwards and fades.</summary>
    public static readonly AnimatorController CraftThing = new(
        new AnimationState(UiAnimations.CraftThing, 1.8f)
            .Track("", Alpha, (0f, 0f), (0.12f, 1f), (1.3f, 1f), (1.8f, 0f))
            .Track("", PositionY, (0f, 0f), (1.8f, -20f))
            .Track("", Scale, (0f, 0.7f), (0.12f, 1.08f), (0.22f, 1f)));

    /// <summary>The area's name slides in from the left.</summary>
    public static readonly AnimatorController AreaText = new(
        new AnimationState(UiAnimations.AreaText, 0.5f)
            .Track("", Alpha, (0f, 0f), (0.5f, 1f))
            .Track("", PositionX, (0f, -80f), (0.5f, 0f)));

    /// <summary>The won and the lost banners: they burst in, hold, and stay until the scene changes.</summary>
    public static readonly AnimatorController MissionEnd = new(
        Banner(UiAnimations.MissionComplete),
        Banner(UiAnimations.MissionFail));

    /// <summary>Three dots pulse in turn and the bar below fills while a scene loads.</summary>
    public static readonly AnimatorController Loading = new(
        new AnimationState(LoadingState, 1.2f) { Loop = true }
            .Track("Dot0", Alpha, (0f, 0.25f), (0.2f, 1f), (0.6f, 0.25f))
            .Track("Dot1", Alpha, (0.2f, 0.25f), (0.4f, 1f), (0.8f, 0.25f))
            .Track("Dot2", Alpha, (0.4f, 0.25f), (0.6f, 1f), (1f, 0.25f))
            .Track("BarFill", Fill, (0f, 0.05f), (1.2f, 1f)));

    private static AnimationState Banner(string name) =>
        new AnimationState(name, 0.6f)
            .Track("", Alpha, (0f, 0f), (0.15f, 1f))
            .Track("", Scale, (0f, 1.6f), (0.2f, 0.94f), (0.32f, 1f));

    private static void Alpha(GameObject go, float v)
    {
        if (go.GetComponent<CanvasGroup>() is { } g) g.Alpha = v;
    }

    private static void PositionY(GameObject go, float v)
    {
        if (go.GetComponent<UiRect>() is { } r) r.Position = r.Position with { Y = v };
    }

    private static void PositionX(GameObject go, float v)
    {
        if (go.GetComponent<UiRect>() is { } r) r.Position = r.Position with { X = v };
    }

    private static void Fill(GameObject go, float v)
    {
        if (go.GetComponent<UiImage>() is { } i) i.FillAmount = v;
    }

    private static void Scale(GameObject go, float v) => go.Transform.LocalScale = new Vector3(v, v, 1f);
}
