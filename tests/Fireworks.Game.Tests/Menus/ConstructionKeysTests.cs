/*
 * Plays the construction table without a mouse, covering how typing a name ends and where each
 * arrow key leads. Both tests start from Table, which opens the menu and puts a ManualUiInput in
 * the UiSystem, so that text and arrows reach the UI from the test while device keys still go
 * through the fixture. The Moves text is the expected map of the whole table, and the second test
 * walks it row by row, naming controls with NameOf.
 */
using Fireworks.Engine.UI;
using Fireworks.Game.Menus;
using Fireworks.Game.Tests.Input;

namespace Fireworks.Game.Tests.Menus;

/// <summary>The construction table played by keyboard and pad: the name field and the arrows over its layout.</summary>
public class ConstructionKeysTests
{
    private static TheUIManager Ui => TheUIManager.script;

    /// <summary>
    /// Returns the fixture still running, so the caller owns it and must dispose it, which both
    /// tests do through a using variable. The manual input is installed before the table opens and
    /// replaces the UI system's own.
    /// </summary>
    private static (DispatcherFixture F, UiSystem System, ManualUiInput Keys) Table()
    {
        var f = new DispatcherFixture();
        var system = f.Host.World.System<UiSystem>();
        var keys = new ManualUiInput();
        system.Input = keys;
        Ui.OpenConstruction();
        f.Step();
        return (f, system, keys);
    }

    // The key as the desktop gives it: the device key held for a few frames, and while typing the UI's own end of typing.
    [Theory]
    [InlineData("<Keyboard>/enter", true)]
    [InlineData("<Keyboard>/numpadEnter", true)]
    [InlineData("<Keyboard>/escape", false)]
    [InlineData("<Gamepad>/buttonSouth", null)]
    [InlineData("<Gamepad>/buttonEast", null)]
    public void The_key_that_ends_typing_a_name_keeps_the_table_open_and_the_field_idle(string key, bool? typingSubmit)
    {
        // typingSubmit tells how the UI itself ends typing: true for submit, false for cancel, and
        // null for the gamepad buttons, where no such signal is sent and the device press alone
        // must end it.
        var (f, system, keys) = Table();
        using var _ = f;
        Ui.costructInput!.Select();
        Ui.costructInput.ActivateInputField();
        keys.Type("Nova");
        f.Step();
        Assert.True(Ui.costructInput.IsFocused);

        // The key stays down past the frame in which typing ends, as a real key would. If the held
        // key were then read as a menu command, it could close the table or start typing again.
        // One frame here and six below reach beyond the release at frame 4.
        f.Play($"0f press {key}\n4f release {key}");
        f.Step();
        if (typingSubmit == true) keys.PressSubmit();
        if (typingSubmit == false) keys.PressCancel();
        f.Host.StepFrames(6);

        // The text is kept even when Escape ends the typing, and the field stays selected, so the
        // arrows can go on from it.
        Assert.Equal((false, TheMenus.construction, "Nova"), (Ui.costructInput.IsFocused, Ui.whichMenuOpen, Ui.costructInput.Text));
        Assert.Same(Ui.costructInput, system.Selected);
    }

    // Every control of the roman candle's table with a paper ball in its second slot, and where each arrow takes it.
    private const string Moves = """
        ContainerButton              Up:ContainerButton             Down:NameInput                 Left:ContainerButton          Right:Slot_2/Powder
        NameInput                    Up:ContainerButton             Down:SaveDesign                Left:NameInput                Right:Slot_5/Powder
        SaveDesign                   Up:NameInput                   Down:Context0                  Left:SaveDesign               Right:MyDesigns
        MyDesigns                    Up:NameInput                   Down:Context1                  Left:SaveDesign               Right:MyDesigns
        Slot_0/Powder                Up:Slot_0/Powder               Down:Slot_1/Powder             Left:ContainerButton          Right:Slot_0/Normal/Color
        Slot_0/Normal/Color          Up:Slot_0/Normal/Color         Down:Slot_1/PaperBall/Payload1 Left:Slot_0/Powder            Right:Slot_0/Normal/Instant
        Slot_0/Normal/Instant        Up:Slot_0/Normal/Instant       Down:Slot_1/PaperBall/Color1   Left:Slot_0/Normal/Color      Right:Slot_0/Normal/Instant
        Slot_1/Powder                Up:Slot_0/Powder               Down:Slot_2/Powder             Left:ContainerButton          Right:Slot_1/PaperBall/Payload1
        Slot_1/PaperBall/Payload1    Up:Slot_0/Normal/Color         Down:Slot_2/Normal/Color       Left:Slot_1/Powder            Right:Slot_1/PaperBall/Color1
        Slot_1/PaperBall/Color1      Up:Slot_0/Normal/Color         Down:Slot_2/Normal/Color       Left:Slot_1/PaperBall/Payload1 Right:Slot_1/PaperBall/Payload2
        Slot_1/PaperBall/Payload2    Up:Slot_0/Normal/Instant       Down:Slot_2/Normal/Instant     Left:Slot_1/PaperBall/Color1  Right:Slot_1/PaperBall/Color2
        Slot_1/PaperBall/Color2      Up:Slot_0/Normal/Instant       Down:Slot_2/Normal/Instant     Left:Slot_1/PaperBall/Payload2 Right:Slot_1/PaperBall/Instant
        Slot_1/PaperBall/Instant     Up:Slot_0/Normal/Instant       Down:Slot_2/Normal/Instant     Left:Slot_1/PaperBall/Color2  Right:Slot_1/PaperBall/Instant
        Slot_2/Powder                Up:Slot_1/Powder               Down:Slot_3/Powder             Left:ContainerButton          Right:Slot_2/Normal/Color
        Slot_2/Normal/Color          Up:Slot_1/PaperBall/Payload1   Down:Slot_3/Normal/Color       Left:Slot_2/Powder            Right:Slot_2/Normal/Instant
        Slot_2/Normal/Instant        Up:Slot_1/PaperBall/Color1     Down:Slot_3/Normal/Instant     Left:Slot_2/Normal/Color      Right:Slot_2/Normal/Instant
        Slot_3/Powder                Up:Slot_2/Powder               Down:Slot_4/Powder             Left:ContainerButton          Right:Slot_3/Normal/Color
        Slot_3/Normal/Color          Up:Slot_2/Normal/Color         Down:Slot_4/Normal/Color       Left:Slot_3/Powder            Right:Slot_3/Normal/Instant
        Slot_3/Normal/Instant        Up:Slot_2/Normal/Instant       Down:Slot_4/Normal/Instant     Left:Slot_3/Normal/Color      Right:Slot_3/Normal/Instant
        Slot_4/Powder                Up:Slot_3/Powder               Down:Slot_5/Powder             Left:ContainerButton          Right:Slot_4/Normal/Color
        Slot_4/Normal/Color          Up:Slot_3/Normal/Color         Down:Slot_5/Normal/Color       Left:Slot_4/Powder            Right:Slot_4/Normal/Instant
        Slot_4/Normal/Instant        Up:Slot_3/Normal/Instant       Down:Slot_5/Normal/Instant     Left:Slot_4/Normal/Color      Right:Slot_4/Normal/Instant
        Slot_5/Powder                Up:Slot_4/Powder               Down:Context1                  Left:NameInput                Right:Slot_5/Normal/Color
        Slot_5/Normal/Color          Up:Slot_4/Normal/Color         Down:Context1                  Left:Slot_5/Powder            Right:Slot_5/Normal/Instant
        Slot_5/Normal/Instant        Up:Slot_4/Normal/Instant       Down:Context1                  Left:Slot_5/Normal/Color      Right:Slot_5/Normal/Instant
        Context0                     Up:SaveDesign                  Down:Context0                  Left:Context0                 Right:Context1
        Context1                     Up:MyDesigns                   Down:Context1                  Left:Context0                 Right:Context1
        """;

    // A control by the names of its slot row and group below the panel (the context bar's by its own).
    private static string NameOf(Selectable s)
    {
        var names = new List<string>();
        // The walk goes up from the control and inserts each name at the front, so the outermost
        // comes first, as in "Slot_1/PaperBall/Color1". It stops below "Panel" or "Strip", whose
        // own name is left out.
        for (var t = s.Transform; t is not null && t.GameObject.Name is not ("Panel" or "Strip"); t = t.Parent) names.Insert(0, t.GameObject.Name);
        return string.Join('/', names);
    }

    [Fact]
    public void Each_arrow_from_every_control_of_the_table_moves_to_the_nearest_control_that_way_by_the_layout()
    {
        var (f, system, keys) = Table();
        using var _ = f;
        // Seven switches bring the container to the roman candle, and four powder switches turn
        // the second slot, index 1, into a paper ball. The Moves rows fit only this state, so a
        // change in the order of containers or powders needs new counts here.
        for (int i = 0; i < 7; i++) Ui.ConstructButtonSwitchContainer();
        for (int i = 0; i < 4; i++) Ui.constructPowderButtons[1].SwitchPowder(playSound: false);
        f.Step();
        // Only controls that are shown and can be used take part. ToDictionary throws on a
        // repeated key, so two controls with the same path would stop the test here.
        var controls = Ui.allCanvas.Where(c => c.GameObject.ActiveInHierarchy)
            .SelectMany(c => c.GameObject.GetComponentsInChildren<Selectable>())
            .Where(s => s.IsInteractable)
            .ToDictionary(NameOf);
        // The first column is the starting control and each later one is "Direction:Target".
        // Columns are split on spaces, so the name of a control must not contain one.
        var rows = Moves.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries)
            .Select(line => line.Split(' ', StringSplitOptions.RemoveEmptyEntries)).ToArray();
        // The map and the screen must hold the same controls, so one added to the table or removed
        // from it fails here until Moves is changed too.
        Assert.Equal(rows.Select(r => r[0]).Order(), controls.Keys.Order());

        // Mistakes are collected and reported together, so one run after a layout change lists
        // each wrong move.
        var wrong = new List<string>();
        foreach (var row in rows)
            foreach (var move in row.Skip(1).Select(m => m.Split(':')))
            {
                // The start is selected again before each arrow, because moves cannot always be
                // undone: Down from Slot_0/Normal/Instant lands on Slot_1/PaperBall/Color1, but Up
                // from there goes to Slot_0/Normal/Color. Where a row names its own control as the
                // target, the arrow must leave the selection alone.
                system.SetSelected(controls[row[0]]);
                keys.Press(Enum.Parse<NavDirection>(move[0]));
                f.Step();
                var landed = system.Selected is { } s ? NameOf(s) : "nothing";
                if (landed != move[1]) wrong.Add($"{row[0]} {move[0]}: {landed}, not {move[1]}");
            }
        Assert.True(wrong.Count == 0, string.Join("\n", wrong));
    }
}
