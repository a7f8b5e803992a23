using BenchmarkDotNet.Attributes;
using Tombola.Engine.Preferences;

namespace Tombola.Benchmarks;

/// <summary>One write to the file preference store: the whole file made, written atomically, then its backup.</summary>
[MemoryDiagnoser]
public class PreferenceStoreBenchmarks
{
    private string folder = "";
    private FilePreferenceStore store = null!;
    private int coins;

    [GlobalSetup]
    public void OpenStore()
    {
        folder = Path.Combine(Path.GetTempPath(), "tombola-bench-" + Guid.NewGuid().ToString("N"));
        store = FilePreferenceStore.Open(folder);
        store.SetString("playerName", "عبد الرحمن");
        store.SetInt("SetPrice", 25);
        store.SetFloat("musicVolume", 0.75f);
        store.SetFloat("soundVolume", 1f);
        store.SetInt("isFirstTime", 1);
    }

    /// <summary>A new balance each time: a write that would not change the file is skipped.</summary>
    [Benchmark]
    public void SetInt() => store.SetInt("playerCoins", ++coins);

    [GlobalCleanup]
    public void RemoveStore() => Directory.Delete(folder, recursive: true);
}
