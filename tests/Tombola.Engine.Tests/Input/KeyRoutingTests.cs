/*
 * Checks the order in which key handlers are asked. Three KeyTakers share one log, and each
 * returns its Takes flag to accept a key or pass it on.
 */
using Tombola.Engine.Input;
using Tombola.Engine.Scenes;
using Tombola.Engine.Testing;
using Tombola.Engine.Tests.Fixtures;

namespace Tombola.Engine.Tests.Input;

public sealed class KeyRoutingTests
{
    private sealed class KeyTaker : Component, IKeyHandler
    {
        public List<string> Log = null!;
        public bool Takes;

        public bool OnKey(KeyPress press)
        {
            Log.Add($"{Node.Name} {press.Key}{(press.IsRepeat ? " repeat" : "")}");
            return Takes;
        }
    }

    [Fact]
    public void A_key_goes_to_the_topmost_active_handler_first_and_on_down_until_one_takes_it()
    {
        var host = new HeadlessHost();
        var log = new List<string>();
        var back = host.Root("back");
        back.AddComponent<KeyTaker>(k => (k.Log, k.Takes) = (log, true));
        var front = host.Root("front");
        front.Child("inner").AddComponent<KeyTaker>(k => (k.Log, k.Takes) = (log, false));
        var hidden = host.Root("hidden");
        hidden.AddComponent<KeyTaker>(k => (k.Log, k.Takes) = (log, true));
        // This handler is the last added and would take the keys, so any trace of it in the log
        // would mean that inactive nodes are asked.
        hidden.SetActive(false);

        host.Press(Key.P);
        // Repeats travel the same way as first presses: inner declines each one, then back takes
        // it.
        host.Hold(Key.Enter, 1);

        Assert.Equal(["inner P", "back P", "inner Enter", "back Enter", "inner Enter repeat", "back Enter repeat"], log);
    }
}
