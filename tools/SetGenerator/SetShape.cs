namespace Tombola.Tools.SetGenerator;

/// <summary>The shape of a set: six cards of three lines of nine cells, and which numbers each column takes.</summary>
internal static class SetShape
{
    public const int Cards = 6;
    public const int Lines = 3;
    public const int Columns = 9;
    public const int CardCells = Lines * Columns;
    public const int Cells = Cards * CardCells;
    public const int NumbersPerLine = 5;

    public static int Cell(int card, int line, int column) => (CardCells * card) + (Columns * line) + column;

    /// <summary>Column 0 starts at 1 (there is no 0) and column 8 also takes 90.</summary>
    public static int FirstNumber(int column) => column == 0 ? 1 : 10 * column;

    public static int LastNumber(int column) => column == Columns - 1 ? 90 : (10 * column) + 9;

    public static int NumbersInColumn(int column) => LastNumber(column) - FirstNumber(column) + 1;
}
