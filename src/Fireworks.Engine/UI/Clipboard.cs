using Fireworks.Engine.Core;

namespace Fireworks.Engine.UI;

/// <summary>
/// The system clipboard's text, as the game sees it: a desktop host connects the window library's clipboard;
/// without one (headless, tests) it is a text of its own, so a copy can still be pasted back.
/// </summary>
public sealed class Clipboard : IWorldSystem<Clipboard>
{
    /// <summary>The most a paste takes; anything past it is cut (a share code is far shorter).</summary>
    public const int MaxPasteLength = 4096;

    private string own = "";

    public static Clipboard Create(World world) => new();

    /// <summary>Reads and writes the system clipboard; null keeps the text here.</summary>
    public (Func<string?> Read, Action<string> Write)? System { get; set; }

    public string Text
    {
        get
        {
            var text = System is { } system ? system.Read() ?? "" : own;
            return text.Length > MaxPasteLength ? text[..MaxPasteLength] : text;
        }
        set
        {
            if (System is { } system) system.Write(value);
            else own = value;
        }
    }
}
