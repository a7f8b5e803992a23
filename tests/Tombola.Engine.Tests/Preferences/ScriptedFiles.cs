using Tombola.Engine.Preferences;

namespace Tombola.Engine.Tests.Preferences;

/// <summary>How a kill meets the step it is put on.</summary>
public enum KillPoint
{
    /// <summary>The process dies just before the step.</summary>
    Before,

    /// <summary>The step is done, then the process dies.</summary>
    After,

    /// <summary>Half of the bytes of a write reach the file, nothing is flushed, and the process dies.</summary>
    Midway,
}

/// <summary>Thrown in place of a kill: nothing of the store runs after it, since every later step throws it too.</summary>
public sealed class KilledException : Exception
{
    public KilledException()
        : base("killed")
    {
    }
}

/// <summary>
/// The real file operations, numbered as they run and written down, with a kill that can be put on any step and
/// a failure (as of a full disk) that can be turned on for the writes.
/// </summary>
internal sealed class ScriptedFiles : PreferenceFiles
{
    private readonly int killAt;
    private readonly KillPoint point;
    private bool dead;
    private bool armed;

    /// <summary>Files that die at step <paramref name="killAt"/>; <paramref name="armed"/> false waits for <see cref="Arm"/>.</summary>
    public ScriptedFiles(int killAt = -1, KillPoint point = KillPoint.Before, bool armed = true)
    {
        this.killAt = killAt;
        this.point = point;
        this.armed = armed;
    }

    /// <summary>The steps taken (or begun), as "Operation file-name".</summary>
    public List<string> Journal { get; } = [];

    /// <summary>Steps that were carried out whole.</summary>
    public List<string> Done { get; } = [];

    /// <summary>When set, every write fails as on a full disk.</summary>
    public bool DiskFull { get; set; }

    /// <summary>Starts the count of steps (and the kill) from here, after an open that was to run whole.</summary>
    public void Arm()
    {
        Journal.Clear();
        Done.Clear();
        armed = true;
    }

    public override FileRead Read(string path, long maxBytes) => Step($"Read {Path.GetFileName(path)}", false, () => base.Read(path, maxBytes));

    public override void WriteDurably(string path, ReadOnlySpan<byte> bytes)
    {
        var copy = bytes.ToArray();
        Step($"Write {Path.GetFileName(path)}", true, () =>
        {
            if (DiskFull)
            {
                throw new IOException("No space left on device");
            }

            base.WriteDurably(path, copy);
            return 0;
        }, () => File.WriteAllBytes(path, copy[..(copy.Length / 2)]));
    }

    public override void Move(string from, string to, bool overwrite) =>
        Step($"Move {Path.GetFileName(from)} {Path.GetFileName(to)}", false, () =>
        {
            base.Move(from, to, overwrite);
            return 0;
        });

    public override bool Exists(string path) => Step($"Exists {Path.GetFileName(path)}", false, () => base.Exists(path));

    public override void Delete(string path) => Step($"Delete {Path.GetFileName(path)}", false, () =>
    {
        base.Delete(path);
        return 0;
    });

    public override void CreateFolder(string path) => Step("CreateFolder", false, () =>
    {
        base.CreateFolder(path);
        return 0;
    });

    public override void FlushFolder(string folder) => Step("FlushFolder", false, () =>
    {
        base.FlushFolder(folder);
        return 0;
    });

    private T Step<T>(string what, bool isWrite, Func<T> act, Action? half = null)
    {
        if (dead)
        {
            throw new KilledException();
        }

        var n = armed ? Journal.Count : int.MinValue;
        Journal.Add(what);
        if (n == killAt && (point == KillPoint.Before || point == KillPoint.Midway && !isWrite))
        {
            dead = true;
            throw new KilledException();
        }

        if (n == killAt && point == KillPoint.Midway)
        {
            half!();
            dead = true;
            throw new KilledException();
        }

        var result = act();
        Done.Add(what);
        if (n == killAt && point == KillPoint.After)
        {
            dead = true;
            throw new KilledException();
        }

        return result;
    }
}
