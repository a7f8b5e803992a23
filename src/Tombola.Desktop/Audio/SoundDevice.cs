using Raylib_cs;

namespace Tombola.Desktop.Audio;

/// <summary>Opens the audio device, or finds there is none and says so once.</summary>
public static class SoundDevice
{
    public static bool Open(Action<string> log)
    {
        if (OperatingSystem.IsLinux() && !LinuxHasSound())
        {
            // Asking the sound libraries anyway only fills the terminal with their complaints.
            log("Sound: no sound device here; the game runs silent.");
            return false;
        }

        Raylib.InitAudioDevice();
        if (!Raylib.IsAudioDeviceReady())
        {
            log("Sound: the audio device could not be opened; the game runs silent.");
            return false;
        }

        return true;
    }

    public static void Close(bool opened)
    {
        if (opened)
        {
            Raylib.CloseAudioDevice();
        }
    }

    private static bool LinuxHasSound()
    {
        if (Directory.Exists("/dev/snd") || !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("PULSE_SERVER")))
        {
            return true;
        }

        var runtime = Environment.GetEnvironmentVariable("XDG_RUNTIME_DIR");
        return !string.IsNullOrEmpty(runtime)
            && (File.Exists(Path.Combine(runtime, "pulse", "native")) || File.Exists(Path.Combine(runtime, "pipewire-0")));
    }
}
