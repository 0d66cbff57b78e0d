using Triform.Game.Core;
using Triform.Testing;
using Xunit.Abstractions;

namespace Triform.Game.Tests.Core.Ads;

/// <summary>
/// remote-config.json files nobody wrote, from a fixed seed: each loads, or is refused in one line and
/// every lookup takes its fallback; no lookup the ad code makes may throw either way.
/// TRIFORM_FUZZ_CASES sets how many (docs/testing.md).
/// </summary>
public sealed class RemoteConfigFuzzTests(ITestOutputHelper output) : IDisposable
{
    private static readonly string[] keys =
    [
        NetworkAdsManager.ReviewGameKey, InternetConnectivity.PingThresholdKey, InternetConnectivity.HostKey,
        InternetConnectivity.PortKey, HouseAds.SwitchKey("Interstitial", AdUnit.High), "Review_3",
    ];

    private readonly string folder = FileFuzz.NewFolder("triform-remote-fuzz-");

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Fact]
    public void MutatedRemoteConfigurationsLoadOrAreRefusedInOneLine()
    {
        var path = Path.Combine(folder, RemoteConfig.FileName);
        var seed = $$$"""{"{{{keys[0]}}}":false,"{{{keys[1]}}}":120,"{{{keys[2]}}}":"example.org","{{{keys[3]}}}":443,"{{{keys[4]}}}":true,"{{{keys[5]}}}":true,"nested":{"a":[1,2,{"b":"c"}]}}""";
        string[] pieces = [.. FileFuzz.JsonPieces, .. Array.ConvertAll(keys, k => $"\"{k}\"")];
        using var log = new CaseLog();
        output.WriteLine(FileFuzz.Play("remote configurations", FileFuzz.Cases("TRIFORM_FUZZ_CASES", 20_000), 20261227,
            random => FileFuzz.Mutate(seed, random, pieces),
            bytes =>
            {
                File.WriteAllBytes(path, bytes);
                log.Start();
                var config = RemoteConfig.Load(path);
                var refused = log.Refused();
                foreach (var key in keys)
                {
                    _ = (config.HasKey(key), config.GetBool(key, false), config.GetInt(key, 0), config.GetString(key));
                }
                return !refused;
            },
            RemoteConfig.MaxFileBytes));
    }
}
