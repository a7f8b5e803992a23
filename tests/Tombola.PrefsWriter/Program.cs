using System.Globalization;
using Tombola.Engine.Preferences;
using Tombola.PrefsWriter;

// The kill test's child process: it talks to the test over its own standard streams.
#pragma warning disable RS0030

// Saves a growing balance in the preference store of the folder given, until it is killed. Each round writes the
// three kinds of value, so a kill can fall in any save. "ready" is printed once a first whole round is saved, and
// "committed N" each time a balance of N has been saved, so whoever kills the writer knows what it may not lose.
if (args.Length != 1)
{
    Console.Error.WriteLine("usage: Tombola.PrefsWriter <folder>");
    return 2;
}

var store = FilePreferenceStore.Open(args[0], Console.Error.WriteLine);
var output = Console.Out;
var balance = store.GetInt(PrefsWriterKeys.Balance);
for (var round = 0; ; round++)
{
    balance++;
    store.SetInt(PrefsWriterKeys.Balance, balance);
    if (!store.IsFailing)
    {
        output.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{PrefsWriterKeys.Committed}{balance}"));
        output.Flush();
    }

    store.SetFloat(PrefsWriterKeys.Ratio, PrefsWriterKeys.RatioOf(balance));
    store.SetString(PrefsWriterKeys.Label, PrefsWriterKeys.LabelOf(balance));
    if (round == 0)
    {
        output.WriteLine("ready");
        output.Flush();
    }
}
