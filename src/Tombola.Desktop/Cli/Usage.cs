/*
 * Builds the help as one fixed block of text in which only the command names are filled in from
 * the caller. The option lines are written by hand and not taken from WindowOptions, so a changed
 * option, default or limit has to be changed here as well as there and in DesktopOptions.
 */
namespace Tombola.Desktop.Cli;

/// <summary>The text of --help.</summary>
public static class Usage
{
    public static string Text(IEnumerable<string> commands)
    {
        // Names keep the caller's order: "sets" and "shape" become "sets, shape", while no names
        // give an empty string, which the text below shows as "none".
        var list = string.Join(", ", commands);
        // The indentation of the closing quotes is cut from each line, so moving them shifts the
        // whole help; a brace here starts an inserted value.
        return $"""
            tombola: 90-ball tombola in Arabic, six cards against ninety-nine players.

            Usage: tombola [options]
                   tombola COMMAND [arguments]   (commands: {(list.Length > 0 ? list : "none")})

            Options:
              --help, -h            show this text
              --version             print the game's version
              --data-dir DIR        keep preferences and the log in DIR
              --scene NAME          open on the scene NAME (for example Gallery)
              --seed N              the first round draws from seed N (0 or more), each later one from the next
              --time-scale X        run game time X times as fast (0 pauses)
              --screenshot FILE     save the window as a PNG and quit ...
              --at SECONDS          ... at this game time (default 1; seconds paused count); frames step 1/60 s each
              --frames N            quit after N frames
              --vsync on|off        wait for the screen between frames (default on); off draws as fast as it can
              --size WxH            window size in pixels (default 1280x720, at least 800x450)
              --fps                 print the frames per second of the run when it ends
              --verbose             echo the whole debug log (tombola.log) to standard error, not only errors
              --measure FROM:TO     time the frames drawn from FROM to TO seconds of game time, print the figures
                                    and quit (for the window benchmark in bench/)
              --autoplay SECONDS    strike the player's numbers by themselves, SECONDS after each call (a demonstration)

            Keys: F11 or Alt+Enter switches full screen.
            """;
    }
}
