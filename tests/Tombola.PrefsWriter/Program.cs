using Tombola.Engine.Preferences;
using Tombola.PrefsWriter;

// The kill test's child process: it talks to the test over its own standard streams.
#pragma warning disable RS0030

// Saves a growing balance in the preference store of the folder given, until it is killed. Each round writes the
// three kinds of value, so a kill can fall in any save. "ready" is printed once a first whole round is saved.
if (args.Length != 1)
{
    Console.Error.WriteLine("usage: Tombola.PrefsWriter <folder>");
    return 2;
}

var store = FilePreferenceStore.Open(args[0], Console.Error.WriteLine);
var balance = store.GetInt(PrefsWriterKeys.Balance);
for (var round = 0; ; round++)
{
    balance++;
    store.SetInt(PrefsWriterKeys.Balance, balance);
    store.SetFloat(PrefsWriterKeys.Ratio, PrefsWriterKeys.RatioOf(balance));
    store.SetString(PrefsWriterKeys.Label, PrefsWriterKeys.LabelOf(balance));
    if (round == 0)
    {
        Console.Out.WriteLine("ready");
        Console.Out.Flush();
    }
}
