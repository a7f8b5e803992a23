using System.Globalization;
using System.Text;
using Tombola.Engine.Drawing;
using Tombola.Engine.Geometry;
using Tombola.Engine.Input;
using Tombola.Engine.Scenes;

namespace Tombola.Engine.Controls;

/// <summary>
/// A one-line text field. It holds and edits the text; its own label (<see cref="TextLabel"/>) draws the raw
/// text unless that label's drawing is switched off. Every change of the text, typed or set from code, notifies
/// the value-change listeners when the text differs from the present one; losing the focus ends the edit and
/// notifies the end-of-edit listeners. Control characters are never taken in, and the text is kept within the
/// character limit (counted in characters as the player sees them: an emoji counts once). A character is kept to
/// <see cref="MaxCharacterLength"/> UTF-16 code units, so that marks or joiners typed one after another, which
/// attach to the character before them instead of counting as new ones, cannot grow the text without end.
/// <para>
/// The caret stands between characters: typing, pasting, Backspace and Delete work there; Home and End go to the
/// text's start and end; Left and Right move it one character as the text is seen, which in a text drawn right
/// to left (<see cref="DisplayForm"/>) is the other way through the text. Enter ends the edit and presses the
/// <see cref="Submit"/> button; Escape ends it and leaves Escape to the screen.
/// </para>
/// </summary>
public sealed class InputField : Component, IPointerDownHandler, IFocusable, IDrawnControl
{
    /// <summary>
    /// The most UTF-16 code units one character may take: more than any letter with its marks or any emoji
    /// sequence (the longest are about 16).
    /// </summary>
    public const int MaxCharacterLength = 32;

    private string text = "";
    private int caret;

    /// <summary>The most characters the field holds; 0 for no limit.</summary>
    public int CharacterLimit { get; set; }

    /// <summary>The field's own label, which draws its text.</summary>
    public Label? TextLabel { get; set; }

    /// <summary>A label shown while the field is empty (a hint of what to type).</summary>
    public Label? Placeholder { get; set; }

    /// <summary>
    /// A label that shows how many characters of the limit are used ("12/20"), once the text has
    /// <see cref="CountShownFrom"/> characters, so the player sees the end coming before typing stops.
    /// </summary>
    public Label? CountLabel { get; set; }

    /// <summary>From how many characters the count shows; 0 for three fifths of the limit.</summary>
    public int CountShownFrom { get; set; }

    /// <summary>How the count reads, from the characters used and the limit; plain digits when not set.</summary>
    public Func<int, int, string>? CountText { get; set; }

    /// <summary>
    /// The form in which the text is drawn when a label other than the field's own shows it (its display form,
    /// reordered right to left); the caret is placed and moved by it. Null when the text is drawn as it is.
    /// </summary>
    public Func<string, string>? DisplayForm { get; set; }

    /// <summary>
    /// Whether the field would take its text with a newly typed character in it (a character its labels can
    /// draw, say); a character refused is left out and <see cref="Refused"/> told once per piece typed or pasted.
    /// Null takes everything. Text set from code is not asked about.
    /// </summary>
    public Func<string, bool>? Accepts { get; set; }

    /// <summary>The button that Enter in the field presses after ending the edit (the screen's start button).</summary>
    public Button? Submit { get; set; }

    public event Action<string>? ValueChanged;

    public event Action<string>? EditEnded;

    /// <summary>Some of what was just typed or pasted was left out because <see cref="Accepts"/> refused it.</summary>
    public event Action? Refused;

    public bool IsFocused => ReferenceEquals(World.Input.Focused, this);

    /// <summary>Game time of the last edit, so the window can keep the caret steady while the player types.</summary>
    public double LastEditTime { get; private set; }

    /// <summary>The caret, as the number of characters before it.</summary>
    public int CaretPosition
    {
        get => caret;
        set
        {
            caret = Math.Clamp(value, 0, Length(text));
            LastEditTime = World.Clock.Time;
        }
    }

    /// <summary>The caret as a UTF-16 index into <see cref="Text"/>.</summary>
    public int CaretOffset => Engine.Text.VisualCaret.Offset(text, caret);

    /// <summary>The caret as a UTF-16 index into the text as drawn (its display form when it has one).</summary>
    public int CaretDisplayIndex => DisplayForm is { } shape ? Engine.Text.VisualCaret.DisplayIndex(text, caret, shape) : CaretOffset;

    /// <summary>The text; set from code, the caret goes to its end.</summary>
    public string Text
    {
        get => text;
        set => Replace(Clean(value ?? "", CharacterLimit), int.MaxValue);
    }

    protected internal override void Awake()
    {
        Node.PointerFilter = PointerFilter.Stop;
        Refresh();
    }

    public void OnPointerDown(PointerEvent e) => World.Input.Focus(this);

    public void OnText(string text) => Insert(text ?? "");

    public bool OnKey(Key key)
    {
        switch (key)
        {
            case Key.Backspace:
                RemoveAt(caret - 1);
                return true;
            case Key.Delete:
                RemoveAt(caret);
                return true;
            case Key.Left:
                MoveVisually(-1);
                return true;
            case Key.Right:
                MoveVisually(+1);
                return true;
            case Key.Home:
                CaretPosition = 0;
                return true;
            case Key.End:
                CaretPosition = Length(text);
                return true;
            case Key.Paste:
                Insert(World.Service<IClipboard>()?.GetText() ?? "");
                return true;
            case Key.Enter:
                World.Input.Focus(null);
                if (Submit is { Interactable: true, IsDestroyed: false } submit && submit.Node.ActiveInHierarchy)
                {
                    World.Input.Activate(submit.Node);
                }

                return true;
            case Key.Escape:
                World.Input.Focus(null);
                return false;
            case Key.Tab or Key.F1:
                return false;
            default:
                // A letter key arrives as typed text too; a screen's shortcut on that letter must not also fire.
                return true;
        }
    }

    public void OnFocusLost() => EditEnded?.Invoke(text);

    /// <summary>
    /// Puts text in at the caret, whole characters as the player sees them and under the same guards as typing:
    /// control characters dropped, and a character that would go past the limit left out whole, rather than
    /// leaving a stray joiner or skin tone behind or pushing the end of the text out.
    /// </summary>
    private void Insert(string typed)
    {
        if (CharacterLimit <= 0 && Accepts is null)
        {
            // Nothing can overflow: the whole text goes in at once, however long a paste is.
            var start = Clean(text[..CaretOffset] + typed, 0);
            Replace(Clean(start + text[CaretOffset..], 0), Length(start));
            return;
        }

        var refused = false;
        var characters = StringInfo.GetTextElementEnumerator(typed);
        while (characters.MoveNext())
        {
            var piece = Clean(characters.GetTextElement(), 0);
            if (piece.Length == 0)
            {
                continue;
            }

            var at = CaretOffset;
            var before = Clean(text[..at] + piece, 0);
            var after = text[at..];
            var joined = Clean(before + after, 0);
            if (CharacterLimit > 0 && Length(joined) > CharacterLimit)
            {
                // Whatever follows is a character of its own too, so none of it fits either (a long paste stops here).
                break;
            }

            if (Accepts is { } accepts && !accepts(joined))
            {
                refused = true;
                continue;
            }

            Replace(joined, Length(before));
        }

        if (refused)
        {
            Refused?.Invoke();
        }
    }

    private void RemoveAt(int index)
    {
        var starts = StringInfo.ParseCombiningCharacters(text);
        if (index < 0 || index >= starts.Length)
        {
            return;
        }

        var end = index + 1 < starts.Length ? starts[index + 1] : text.Length;
        Replace(text[..starts[index]] + text[end..], index);
    }

    private void MoveVisually(int step)
    {
        var count = Length(text);
        if (DisplayForm is not { } shape)
        {
            CaretPosition = caret + step;
            return;
        }

        // The next place that is drawn at another spot, on the side asked for; of places drawn at one spot (where a
        // Latin word meets Arabic text) the one nearest in the text, so that every press moves the caret visibly.
        var here = Engine.Text.VisualCaret.DisplayIndex(text, caret, shape);
        int? best = null;
        int bestShown = 0;
        for (var p = 0; p <= count; p++)
        {
            var shown = Engine.Text.VisualCaret.DisplayIndex(text, p, shape);
            if (Math.Sign(shown - here) != step)
            {
                continue;
            }

            var closer = best is null || Math.Abs(shown - here) < Math.Abs(bestShown - here)
                || shown == bestShown && Math.Abs(p - caret) < Math.Abs(best.Value - caret);
            if (closer)
            {
                best = p;
                bestShown = shown;
            }
        }

        if (best is { } next)
        {
            CaretPosition = next;
        }
    }

    private void Replace(string newText, int newCaret)
    {
        var changed = newText != text;
        text = newText;
        CaretPosition = newCaret;
        if (!changed)
        {
            return;
        }

        Refresh();
        ValueChanged?.Invoke(text);
    }

    private void Refresh()
    {
        LastEditTime = World.Clock.Time;
        if (TextLabel is not null)
        {
            TextLabel.Text = text;
        }

        if (Placeholder is not null)
        {
            Placeholder.Enabled = text.Length == 0;
        }

        if (CountLabel is not null)
        {
            var used = Length(text);
            var from = CountShownFrom > 0 ? CountShownFrom : (CharacterLimit * 3 + 4) / 5;
            CountLabel.Enabled = CharacterLimit > 0 && used >= from;
            CountLabel.Text = CountText?.Invoke(used, CharacterLimit)
                ?? string.Create(CultureInfo.InvariantCulture, $"{used}/{CharacterLimit}");
        }
    }

    private static int Length(string s) => s.Length == 0 ? 0 : new StringInfo(s).LengthInTextElements;

    /// <summary>Drops control characters and cuts the text to the limit, never inside a character.</summary>
    internal static string Clean(string s, int limit)
    {
        var sb = new StringBuilder(s.Length);
        foreach (var rune in s.EnumerateRunes())
        {
            if (!Rune.IsControl(rune))
            {
                sb.Append(rune.ToString());
            }
        }

        var clean = CapCharacters(sb.ToString());
        if (limit <= 0)
        {
            return clean;
        }

        var info = new StringInfo(clean);
        return info.LengthInTextElements <= limit ? clean : info.SubstringByTextElements(0, limit);
    }

    /// <summary>Cuts each character longer than <see cref="MaxCharacterLength"/> after its last whole code point that fits.</summary>
    private static string CapCharacters(string s)
    {
        if (s.Length <= MaxCharacterLength)
        {
            return s;
        }

        var sb = new StringBuilder(s.Length);
        var characters = StringInfo.GetTextElementEnumerator(s);
        while (characters.MoveNext())
        {
            var character = characters.GetTextElement();
            if (character.Length <= MaxCharacterLength)
            {
                sb.Append(character);
                continue;
            }

            var kept = 0;
            foreach (var rune in character.EnumerateRunes())
            {
                if (kept + rune.Utf16SequenceLength > MaxCharacterLength)
                {
                    break;
                }

                sb.Append(rune.ToString());
                kept += rune.Utf16SequenceLength;
            }
        }

        return sb.ToString();
    }

    DrawPhases IDrawnControl.Phases => DrawPhases.Back | DrawPhases.Ring | DrawPhases.Over;

    void IDrawnControl.Draw(DrawPhases phase, DrawSink sink, Rect screen)
    {
        if (!Enabled)
        {
            return;
        }

        switch (phase)
        {
            case DrawPhases.Back when PictureLook.PictureOf(Node) is not { Enabled: true }:
                FieldLook.Box(sink, screen);
                break;
            case DrawPhases.Ring when IsFocused:
                FocusRings.Field(sink, screen, FocusRings.Radius(PictureLook.PictureOf(Node), screen));
                break;
            case DrawPhases.Over when IsFocused:
                FieldLook.Caret(this, sink, screen);
                break;
        }
    }
}
