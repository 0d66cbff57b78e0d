/*
 * Feeds mutated preference files to PreferenceStore and checks that it always recovers.
 * FileFuzz.Play takes one function that makes the bytes of a case from a random source and another
 * that tries them. Each trial writes the file, loads it, adds a probe value, saves and loads
 * again, all on the same path, so a trial overwrites what the last one left.
 */
using System.Text;
using Triform.Testing;
using Xunit.Abstractions;

namespace Triform.Engine.Tests.Platform;

/// <summary>
/// preferences.json files nobody wrote, from a fixed seed: each loads, or is refused in one line and
/// the store starts empty; either way the store can be written back and read again.
/// TRIFORM_FUZZ_CASES sets how many (docs/testing.md).
/// </summary>
public sealed class PreferencesFuzzTests(ITestOutputHelper output) : IDisposable
{
    private readonly string folder = FileFuzz.NewFolder("triform-prefs-fuzz-");

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Fact]
    public void MutatedPreferencesLoadOrAreRefusedInOneLineAndCanBeSavedAgain()
    {
        var path = Path.Combine(folder, PreferenceStore.FileName);
        // One seed is a file saved by the store itself; the other is written by hand and has a NaN
        // as text and an escaped letter.
        string[] seeds = [WrittenByTheGame(path), """{"ints":{"RemoveAdsOnly":1},"floats":{"v":"NaN","w":1.5},"strings":{"s":"\u00e9"}}"""];
        string[] pieces = [.. FileFuzz.JsonPieces, "\"ints\"", "\"floats\"", "\"strings\"", "\"Infinity\"", "\"1e99\""];
        using var log = new CaseLog();
        output.WriteLine(FileFuzz.Play("preference files", FileFuzz.Cases("TRIFORM_FUZZ_CASES", 20_000), 20261224,
            random => FileFuzz.Mutate(seeds[random.Next(seeds.Length)], random, pieces),
            bytes =>
            {
                File.WriteAllBytes(path, bytes);
                log.Start();
                var store = PreferenceStore.Load(path);
                var refused = log.Refused();
                store.Set("probe", PreferenceValue.Of(1));
                // Started afresh, so that a refusal of the mutated file is not mistaken for a
                // refusal of the saved one.
                log.Start();
                store.Save();
                var again = PreferenceStore.Load(path);
                Assert.False(log.Refused(), "what was loaded did not survive a save");
                Assert.True(again.TryGet("probe", out var probe) && probe.Int == 1);
                // True means the mutated file was accepted; a refusal is a valid outcome too, not
                // a failure.
                return !refused;
            },
            PreferenceStore.MaxFileBytes));
    }

    private static string WrittenByTheGame(string path)
    {
        var store = PreferenceStore.Load(path);
        store.Set("RemoveAdsOnly", PreferenceValue.Of(1));
        store.Set("volume", PreferenceValue.Of(0.25f));
        // JSON has no number for infinity, so this puts the store's own form for it into the seed.
        store.Set("odd", PreferenceValue.Of(float.NegativeInfinity));
        store.Set("name", PreferenceValue.Of("Ünïcode \"quoted\""));
        store.Save();
        return Encoding.UTF8.GetString(File.ReadAllBytes(path));
    }
}
