using System.Globalization;
using System.Security.Cryptography;
using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;

namespace Tombola.Engine.Preferences;

/// <summary>
/// The preference file: UTF-8 JSON, one typed entry per key, keys in ordinal order so that the same values always
/// give the same bytes.
/// <code>
/// {
///   "version": 1,
///   "entries": {
///     "musicVolume": { "type": "float", "value": 0.75 },
///     "playerCoins": { "type": "int", "value": 100 },
///     "playerName": { "type": "string", "value": "..." }
///   },
///   "checksum": "..."
/// }
/// </code>
/// The checksum is the first 16 hex digits of the SHA-256 of the same file written without it: a value changed
/// on the disk (one digit of the balance) no longer matches, so the file is known to be damaged rather than
/// taken as it reads. A file without a checksum (written by an earlier version) is read as before. A float is written as the shortest decimal that reads back as the same number (so -0 stays -0); NaN and the
/// infinities, which JSON numbers cannot hold, are written as the strings "NaN", "Infinity" and "-Infinity".
/// </summary>
internal static class PreferenceFileFormat
{
    public const int Version = 1;

    /// <summary>Files larger than this are not preference files of ours; they are never loaded into memory.</summary>
    public const long MaxFileBytes = 8 * 1024 * 1024;

    private const string IntType = "int";
    private const string FloatType = "float";
    private const string StringType = "string";

    public static byte[] Serialize(IEnumerable<KeyValuePair<string, PreferenceValue>> entries)
    {
        // Text is sealed as the file holds it: a lone surrogate is written, and read back, as U+FFFD.
        var sorted = entries
            .Select(e => e.Value is PreferenceValue.Text t ? new(e.Key, new PreferenceValue.Text(Encoding.UTF8.GetString(Encoding.UTF8.GetBytes(t.Value)))) : e)
            .OrderBy(e => e.Key, StringComparer.Ordinal)
            .ToList();
        return Write(sorted, Checksum(sorted));
    }

    /// <summary>The checksum of <paramref name="entries"/>: the start of the SHA-256 of their file written without one.</summary>
    private static string Checksum(IReadOnlyList<KeyValuePair<string, PreferenceValue>> entries) =>
        Convert.ToHexStringLower(SHA256.HashData(Write(entries, checksum: null)))[..16];

    private static byte[] Write(IReadOnlyList<KeyValuePair<string, PreferenceValue>> entries, string? checksum)
    {
        using var buffer = new MemoryStream();
        using (var writer = new Utf8JsonWriter(buffer, new JsonWriterOptions
        {
            Indented = true,

            // The file is never embedded in a page, so Arabic text may be written as it is.
            Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
        }))
        {
            writer.WriteStartObject();
            writer.WriteNumber("version", Version);
            writer.WriteStartObject("entries");
            foreach (var (key, value) in entries)
            {
                writer.WriteStartObject(key);
                WriteValue(writer, value);
                writer.WriteEndObject();
            }

            writer.WriteEndObject();
            if (checksum is not null)
            {
                writer.WriteString("checksum", checksum);
            }

            writer.WriteEndObject();
        }

        buffer.WriteByte((byte)'\n');
        return buffer.ToArray();
    }

    /// <summary>
    /// Reads a whole file. A file that is not a preference file at all throws <see cref="FormatException"/>; an
    /// entry that cannot be read is left out and described in <see cref="ParsedPreferences.Skipped"/>.
    /// </summary>
    public static ParsedPreferences Parse(ReadOnlyMemory<byte> bytes)
    {
        var span = bytes.Span;

        // An editor may have saved the file with a byte order mark; the JSON reader does not take one.
        if (span.StartsWith("\uFEFF"u8))
        {
            bytes = bytes[3..];
        }

        if (bytes.IsEmpty)
        {
            throw new FormatException("the file is empty");
        }

        JsonDocument document;
        try
        {
            document = JsonDocument.Parse(bytes);
        }
        catch (JsonException ex)
        {
            throw new FormatException($"not valid JSON ({FirstLine(ex.Message)})", ex);
        }

        using (document)
        {
            return ParseDocument(document.RootElement);
        }
    }

    private static ParsedPreferences ParseDocument(JsonElement root)
    {
        if (root.ValueKind != JsonValueKind.Object)
        {
            throw new FormatException($"the top level is {Describe(root.ValueKind)}, not an object");
        }

        if (!root.TryGetProperty("version", out var version) || version.ValueKind != JsonValueKind.Number)
        {
            throw new FormatException("no version number");
        }

        if (!version.TryGetInt32(out var v) || v != Version)
        {
            throw new FormatException($"version {Shown(version)} is not {Version}");
        }

        if (!root.TryGetProperty("entries", out var entries) || entries.ValueKind != JsonValueKind.Object)
        {
            throw new FormatException("no entries object");
        }

        var values = new Dictionary<string, PreferenceValue>(StringComparer.Ordinal);
        var skipped = new List<string>();
        var skippedKeys = new List<string>();
        var position = 0;
        foreach (var entry in entries.EnumerateObject())
        {
            position++;
            if (!TryReadName(entry, out var name))
            {
                skipped.Add(string.Create(CultureInfo.InvariantCulture, $"number {position}: its name is not valid text"));
                continue;
            }

            if (TryReadEntry(entry.Value, out var value, out var problem))
            {
                values[name] = value;
                skippedKeys.Remove(name);
            }
            else
            {
                // A later good entry of the same key must not be kept beside an earlier skipped one, and vice versa.
                values.Remove(name);
                skippedKeys.Add(name);
                skipped.Add($"'{name}': {problem}");
            }
        }

        // The checksum is only worth comparing when every entry read; a file with a skipped entry is damaged anyway.
        bool? sealedWell = root.TryGetProperty("checksum", out var checksum)
            ? skipped.Count == 0 && checksum.ValueKind == JsonValueKind.String && TryReadText(checksum, out var stored)
                && stored == Checksum([.. values.OrderBy(e => e.Key, StringComparer.Ordinal)])
            : null;
        return new ParsedPreferences(values, skipped, skippedKeys, sealedWell);
    }

    // Bytes that are not UTF-8 (a file saved by an editor as Latin-1) or an escaped lone surrogate are only found
    // when the text is read; such an entry is left out like any other that cannot be read.
    private static bool TryReadName(JsonProperty entry, out string name)
    {
        try
        {
            name = entry.Name;
            return true;
        }
        catch (InvalidOperationException)
        {
            name = "";
            return false;
        }
    }

    private static void WriteValue(Utf8JsonWriter writer, PreferenceValue value)
    {
        switch (value)
        {
            case PreferenceValue.Int i:
                writer.WriteString("type", IntType);
                writer.WriteNumber("value", i.Value);
                break;
            case PreferenceValue.Float f:
                writer.WriteString("type", FloatType);
                writer.WritePropertyName("value");
                if (float.IsFinite(f.Value))
                {
                    writer.WriteRawValue(f.Value.ToString("R", CultureInfo.InvariantCulture));
                }
                else
                {
                    writer.WriteStringValue(f.Value.ToString(CultureInfo.InvariantCulture));
                }

                break;
            case PreferenceValue.Text t:
                writer.WriteString("type", StringType);
                writer.WriteString("value", t.Value);
                break;
            default:
                throw new ArgumentException($"Unknown preference value {value}.", nameof(value));
        }
    }

    private static bool TryReadEntry(JsonElement entry, out PreferenceValue value, out string problem)
    {
        value = null!;
        if (entry.ValueKind != JsonValueKind.Object)
        {
            problem = $"the entry is {Describe(entry.ValueKind)}, not an object";
            return false;
        }

        if (!entry.TryGetProperty("type", out var type) || type.ValueKind != JsonValueKind.String)
        {
            problem = "no type";
            return false;
        }

        if (!entry.TryGetProperty("value", out var raw))
        {
            problem = "no value";
            return false;
        }

        if (!TryReadText(type, out var typeName))
        {
            problem = "its type is not valid text";
            return false;
        }

        switch (typeName)
        {
            case IntType when raw.ValueKind == JsonValueKind.Number && raw.TryGetInt32(out var i):
                value = new PreferenceValue.Int(i);
                break;
            case FloatType when TryReadFloat(raw, out var f):
                value = new PreferenceValue.Float(f);
                break;
            case StringType when raw.ValueKind == JsonValueKind.String:
                if (!TryReadText(raw, out var text))
                {
                    problem = "its text is not valid UTF-8 or holds half of a surrogate pair";
                    return false;
                }

                value = new PreferenceValue.Text(text);
                break;
            case IntType or FloatType or StringType:
                problem = $"{Shown(raw)} is not a {typeName}";
                return false;
            default:
                problem = $"unknown type '{typeName}'";
                return false;
        }

        problem = "";
        return true;
    }

    private static bool TryReadFloat(JsonElement raw, out float value)
    {
        value = 0f;
        switch (raw.ValueKind)
        {
            case JsonValueKind.Number:
                // Parsed from the text rather than through the reader, so that "-0" keeps its sign.
                return float.TryParse(raw.GetRawText(), NumberStyles.Float, CultureInfo.InvariantCulture, out value)
                    && float.IsFinite(value);
            case JsonValueKind.String:
                switch (TryReadText(raw, out var text) ? text : null)
                {
                    case "NaN":
                        value = float.NaN;
                        return true;
                    case "Infinity":
                        value = float.PositiveInfinity;
                        return true;
                    case "-Infinity":
                        value = float.NegativeInfinity;
                        return true;
                    default:
                        return false;
                }

            default:
                return false;
        }
    }

    // The value as the log shows it: cut short, and never a second fault of its own.
    private static string Shown(JsonElement raw)
    {
        try
        {
            var text = raw.GetRawText();
            return text.Length <= 40 ? text : text[..40] + "…";
        }
        catch (InvalidOperationException)
        {
            return "a value that is not valid text";
        }
    }

    private static bool TryReadText(JsonElement element, out string text)
    {
        try
        {
            text = element.GetString() ?? "";
            return true;
        }
        catch (InvalidOperationException)
        {
            text = "";
            return false;
        }
    }

    private static string Describe(JsonValueKind kind) => kind switch
    {
        JsonValueKind.Array => "an array",
        JsonValueKind.String => "a string",
        JsonValueKind.Number => "a number",
        JsonValueKind.True or JsonValueKind.False => "a boolean",
        JsonValueKind.Null => "null",
        _ => kind.ToString(),
    };

    private static string FirstLine(string s)
    {
        var end = s.IndexOfAny(['\r', '\n']);
        return end < 0 ? s : s[..end];
    }
}

/// <summary>
/// The values read from a preference file, a description of each entry that was left out, the keys of those
/// entries (when their name could be read) whose value may be found elsewhere, and whether the file's checksum
/// matched what it holds (null for a file without one).
/// </summary>
internal sealed record ParsedPreferences(
    IReadOnlyDictionary<string, PreferenceValue> Values,
    IReadOnlyList<string> Skipped,
    IReadOnlyList<string> SkippedKeys,
    bool? Sealed = null);
