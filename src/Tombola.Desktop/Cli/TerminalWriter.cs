using System.Text;

namespace Tombola.Desktop.Cli;

/// <summary>
/// Standard output or error as the program writes to it, whose failed writes (a full disk, a closed pipe or
/// descriptor) never end the program in an unhandled fault. A checked writer stops the command with a
/// <see cref="TerminalWriteException"/>, which <see cref="Program"/> tells in one line; a quiet one drops the write
/// and every later one, as the window and standard error do, having nowhere else to say so.
/// </summary>
public sealed class TerminalWriter : TextWriter
{
    private readonly TextWriter inner;
    private readonly bool quiet;
    private bool broken;

    private TerminalWriter(TextWriter inner, bool quiet)
    {
        this.inner = inner;
        this.quiet = quiet;
    }

    public override Encoding Encoding => inner.Encoding;

    public override IFormatProvider FormatProvider => inner.FormatProvider;

    public override string NewLine
    {
        get => inner.NewLine;
#pragma warning disable CS8765 // The inner writer takes null as the default line end.
        set => inner.NewLine = value;
#pragma warning restore CS8765
    }

    /// <summary>A writer whose first failed write throws a <see cref="TerminalWriteException"/>.</summary>
    public static TerminalWriter Checked(TextWriter inner) => new(inner, quiet: false);

    /// <summary>A writer that drops what it cannot write.</summary>
    public static TerminalWriter Quiet(TextWriter inner) => new(inner, quiet: true);

    public override void Write(char value) => Guard(() => inner.Write(value));

    public override void Write(string? value) => Guard(() => inner.Write(value));

    public override void Write(char[] buffer, int index, int count) => Guard(() => inner.Write(buffer, index, count));

    public override void Write(ReadOnlySpan<char> buffer)
    {
        var text = buffer.ToString();
        Guard(() => inner.Write(text));
    }

    public override void WriteLine(string? value) => Guard(() => inner.WriteLine(value));

    public override void WriteLine() => Guard(inner.WriteLine);

    public override void Flush() => Guard(inner.Flush);

    private void Guard(Action write)
    {
        if (broken)
        {
            return;
        }

        try
        {
            write();
        }
        // A closed descriptor reads as access denied; a stream already closed, as disposed.
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or ObjectDisposedException)
        {
            broken = true;
            if (!quiet)
            {
                throw new TerminalWriteException(ex.InnerException?.Message ?? ex.Message, ex);
            }
        }
    }
}

/// <summary>A command's output could not be written; the message is the system's reason.</summary>
public sealed class TerminalWriteException(string reason, Exception inner) : Exception(reason, inner);
