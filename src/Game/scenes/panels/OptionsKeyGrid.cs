using Kestrovar.Platform;

namespace Kestrovar.Game.Scenes.Panels;

/// <summary>
/// The keys page's grid: two columns of action buttons, each as tall as two lines of its text need, and RESET KEYS
/// under them or, where the grid leaves it no room there, beside CLOSE in the card's bottom row.
/// </summary>
internal sealed class OptionsKeyGrid(GameObject page, Button[] keys, float plainCardHeight)
{
    /// <summary>Height of the bottom row's centre over the card's bottom edge.</summary>
    public const float BottomRow = 50f;
    public const float BottomButtonHeight = 60f;
    /// <summary>How far either button of a shared bottom row stands from the middle.</summary>
    public const float PairX = 122f;
    public const float LabelSize = 22f;
    public const float LabelInset = 12f;

    private const float RowHeight = 68f;
    private const float ButtonHeight = 64f;
    private const float RowGap = 3f;
    private const float Top = 134f;
    private const float TopUnderTabs = 126f;
    private const float ColumnX = 117f;
    private const float ButtonWidth = 226f;
    private const float ResetGap = 10f;
    private const float BottomGap = 4f;
    private static readonly Vector2 ResetSize = new(260f, BottomButtonHeight);
    private static readonly Vector2 PairedResetSize = new(236f, BottomButtonHeight);

    public GameObject Page => page;

    public Button Reset { get; set; } = null!;

    private int RowCount => (keys.Length + 1) / 2;

    /// <summary>Where the grid's rows go at a text size; <see cref="Bottom"/> is that of the lowest of them or of RESET KEYS under them.</summary>
    public readonly record struct Rows(float Top, float Pitch, float ButtonHeight, int Count, bool ResetBesideClose)
    {
        public float GridBottom => Top + (Count - 1) * Pitch + ButtonHeight;

        public float Bottom => ResetBesideClose ? GridBottom : GridBottom + ResetGap + ResetSize.Y;
    }

    public Rows RowsFor(TextScale scale)
    {
        var lines = scale.LinesHeight(LabelSize, 2);
        var height = Math.Max(ButtonHeight, lines);
        var pitch = Math.Max(RowHeight, lines + RowGap);
        var stacked = new Rows(Top, pitch, height, RowCount, ResetBesideClose: false);
        var room = plainCardHeight - BottomRow - BottomButtonHeight / 2f - BottomGap;
        return stacked.Bottom <= room ? stacked : new Rows(TopUnderTabs, pitch, height, RowCount, ResetBesideClose: true);
    }

    public (Vector2 position, Vector2 size) KeyBox(Rows rows, int index)
    {
        var column = index / RowCount;
        var y = rows.Top + rows.ButtonHeight / 2f + index % RowCount * rows.Pitch;
        return (new Vector2(column == 0 ? -ColumnX : ColumnX, y), new Vector2(ButtonWidth, rows.ButtonHeight));
    }

    public (Vector2 position, Vector2 size) ResetBox(Rows rows, float cardHeight) => rows.ResetBesideClose
        ? (new Vector2(-PairX, cardHeight - BottomRow), PairedResetSize)
        : (new Vector2(0f, rows.GridBottom + ResetGap + ResetSize.Y / 2f), ResetSize);

    public void LayOut(Rows rows, float cardHeight)
    {
        for (var i = 0; i < keys.Length; i++)
        {
            var (position, size) = KeyBox(rows, i);
            Ui.Reshape(keys[i], position, size);
        }
        var (at, resetSize) = ResetBox(rows, cardHeight);
        Ui.Reshape(Reset, at, resetSize);
    }
}
