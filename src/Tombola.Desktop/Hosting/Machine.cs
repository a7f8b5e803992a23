namespace Tombola.Desktop.Hosting;

/// <summary>
/// The program's reach into the machine's terminal, wall clock and secret random source, in one place. The engine and the game are built
/// with both banned (BannedSymbols.txt): they write to the log and read the game clock, and take the terminal's
/// streams and the wall clock only as the host hands them in.
/// </summary>
internal static class Machine
{
#pragma warning disable RS0030 // The desktop host is the one place that may reach the terminal and the wall clock.
    public static TextWriter Out => Console.Out;

    public static TextWriter Error => Console.Error;

    public static TimeProvider Clock => TimeProvider.System;

    /// <summary>The machine's cryptographic generator, for the rounds' secret values.</summary>
    public static System.Security.Cryptography.RandomNumberGenerator Secrets() => System.Security.Cryptography.RandomNumberGenerator.Create();
#pragma warning restore RS0030
}
