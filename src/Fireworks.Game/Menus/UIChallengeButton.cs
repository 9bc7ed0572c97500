namespace Fireworks.Game.Menus;

/// <summary>One entry of the challenge list on the challenge menu.</summary>
public sealed partial class UIChallengeButton : Component
{
    /// <summary>Redraws the entry from the challenge list.</summary>
    public void SetupThis() { }
}
