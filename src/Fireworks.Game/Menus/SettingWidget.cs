using Fireworks.Engine.UI;
using Fireworks.Game.Progress;
using Fireworks.Game.Settings;

namespace Fireworks.Game.Menus;

/// <summary>
/// One row of the settings screen as built: its caption, its control (none beside a key cap or a readout) and the
/// number beside a slider, or a readout's text.
/// </summary>
public sealed class SettingWidget(SettingRow row, UiText caption, Selectable? control, UiText? number)
{
    public SettingRow Row { get; } = row;

    public UiText Caption { get; } = caption;

    public Selectable? Control { get; } = control;

    public UiText? Number { get; } = number;

    /// <summary>What the control shows, as the row's number.</summary>
    public float Value => Control switch
    {
        Toggle toggle => toggle.IsOn ? 1f : 0f,
        Slider slider => slider.Value,
        Dropdown dropdown => dropdown.Value,
        _ => 0f,
    };

    /// <summary>Shows the setting's value without running its change; a dropdown entry of -1 leaves the entry shown.</summary>
    public void Show(SettingTarget target, AllText? text)
    {
        float value = Row.Get(target);
        switch (Control)
        {
            case Toggle toggle:
                toggle.SetIsOnWithoutNotify(value >= 0.5f);
                break;
            case Slider slider:
                slider.SetValueWithoutNotify(value);
                break;
            case Dropdown dropdown:
                if (text is not null) dropdown.Options = [.. Row.Options(text, target)];
                if (value >= 0f) dropdown.SetValueWithoutNotify((int)value);
                dropdown.RefreshShownValue();
                break;
        }
        if (text is not null) ShowReadout(target, text);
        ShowNumber();
    }

    public void ShowNumber()
    {
        if (Number is not null && Row.Readout is null) Number.Text = Row.Number(Value);
    }

    /// <summary>A readout row's text as it stands now.</summary>
    public void ShowReadout(SettingTarget target, AllText text)
    {
        if (Number is not null && Row.Readout is { } readout) Number.Text = readout(text, target);
    }
}
