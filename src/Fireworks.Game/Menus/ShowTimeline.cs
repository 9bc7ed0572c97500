using Fireworks.Engine.Rendering;
using Fireworks.Game.Progress;
using Fireworks.Engine.UI;
using Fireworks.Game.Shows;

namespace Fireworks.Game.Menus;

/// <summary>
/// The show desk's timeline: the show's length in even columns, each as tall as the cues that fall in it (the
/// chosen cue's column in the accent colour), and under them the chosen music's loudness over the same time.
/// </summary>
public sealed class ShowTimeline : Component
{
    public UiImage[] marks = [];
    public UiImage[] loudness = [];
    public float height = 60f;

    private float[] level = [];
    private float pieceSeconds;

    /// <summary>The music under the timeline (none for null); its loudness is measured once here.</summary>
    public void SetMusic(SoundThing? piece)
    {
        level = ShowMusic.Loudness(piece, marks.Length);
        pieceSeconds = piece?.theClip?.Length ?? 0f;
    }

    public void Show(ShowPlan show, int chosen)
    {
        int columns = marks.Length;
        if (columns == 0) return;
        float length = Math.Max(10f, show.Length + 1f);
        var counts = new int[columns];
        int chosenColumn = -1;
        for (int i = 0; i < show.Cues.Count; i++)
        {
            int column = Math.Min(columns - 1, (int)(show.Cues[i].Time / length * columns));
            counts[column]++;
            if (i == chosen) chosenColumn = column;
        }
        int most = Math.Max(1, counts.Max());
        for (int i = 0; i < columns; i++)
        {
            var rect = marks[i].GetComponent<UiRect>()!;
            rect.Size = rect.Size with { Y = counts[i] == 0 ? 0f : 8f + (height - 8f) * counts[i] / most };
            marks[i].Color = i == chosenColumn ? Content.Ui.UiKit.Accent : new Color(0.55f, 0.75f, 1f);
        }
        // The music's loudness over the same seconds: a piece shorter than the show stops where it ends.
        for (int i = 0; i < loudness.Length; i++)
        {
            float at = (i + 0.5f) / loudness.Length * length;
            float value = level.Length == 0 || at > pieceSeconds ? 0f : level[Math.Min(level.Length - 1, (int)(at / pieceSeconds * level.Length))];
            var rect = loudness[i].GetComponent<UiRect>()!;
            rect.Size = rect.Size with { Y = 2f + value * (height * 0.5f) };
        }
    }
}
