namespace Fireworks.Game.Menus;

/// <summary>Names of the animation states the menus play.</summary>
public static class UiAnimations
{
    public const string Popup = "anim_UI_Popup";
    public const string CraftThing = "anim_UI_CraftThing";
    public const string AreaText = "anim_UI_AreaText";
    public const string MissionComplete = "anim_MissionComplete";
    public const string MissionFail = "anim_MissionFail";
}
