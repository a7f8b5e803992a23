using System.Globalization;
using System.Text;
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
/// </summary>
public sealed class InputField : Component, IPointerDownHandler, IFocusable
{
    /// <summary>
    /// The most UTF-16 code units one character may take: more than any letter with its marks or any emoji
    /// sequence (the longest are about 16).
    /// </summary>
    public const int MaxCharacterLength = 32;

    private string text = "";

    /// <summary>The most characters the field holds; 0 for no limit.</summary>
    public int CharacterLimit { get; set; }

    /// <summary>The field's own label, which draws its text.</summary>
    public Label? TextLabel { get; set; }

    /// <summary>A label shown while the field is empty (a hint of what to type).</summary>
    public Label? Placeholder { get; set; }

    public event Action<string>? ValueChanged;

    public event Action<string>? EditEnded;

    public bool IsFocused => ReferenceEquals(World.Input.Focused, this);

    /// <summary>Game time of the last edit, so the window can keep the caret steady while the player types.</summary>
    public double LastEditTime { get; private set; }

    public string Text
    {
        get => text;
        set
        {
            var clean = Clean(value ?? "", CharacterLimit);
            if (clean == text)
            {
                return;
            }

            text = clean;
            Refresh();
            ValueChanged?.Invoke(text);
        }
    }

    protected internal override void Awake()
    {
        Node.PointerFilter = PointerFilter.Stop;
        Refresh();
    }

    public void OnPointerDown(PointerEvent e) => World.Input.Focus(this);

    public void OnText(string typed)
    {
        // Taken in whole characters as the player sees them: an emoji made of several code points that does not
        // fit under the limit is left out whole, rather than leaving a stray joiner or skin tone behind.
        var characters = StringInfo.GetTextElementEnumerator(typed ?? "");
        while (characters.MoveNext())
        {
            Text = text + characters.GetTextElement();
        }
    }

    public bool OnKey(Key key)
    {
        switch (key)
        {
            case Key.Backspace:
                Text = RemoveLastCharacter(text);
                return true;
            case Key.Enter or Key.Escape or Key.Tab:
                World.Input.Focus(null);
                return true;
            default:
                return false;
        }
    }

    public void OnFocusLost() => EditEnded?.Invoke(text);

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
    }

    private static string RemoveLastCharacter(string s)
    {
        if (s.Length == 0)
        {
            return s;
        }

        var starts = StringInfo.ParseCombiningCharacters(s);
        return s[..starts[^1]];
    }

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
}
