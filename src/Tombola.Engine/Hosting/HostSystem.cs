namespace Tombola.Engine.Hosting;

/// <summary>
/// What only a host reaches of the machine, handed to the stores it opens: the terminal's error stream (for a log
/// file that cannot be written) and the wall clock (to date a broken file kept aside).
/// </summary>
/// <param name="StandardError">Where a fault of the log file itself is reported.</param>
/// <param name="Clock">The machine's clock.</param>
public sealed record HostSystem(TextWriter StandardError, TimeProvider Clock);
