using Triform.Engine;

namespace Triform.Game.Core;

/// <summary>
/// Reports progress milestones by name. Events are dropped until the service is initialised (the
/// package has said it can run). The first service created survives every scene load; a later copy
/// removes itself.
/// </summary>
public sealed class AnalyticsService : Component
{
    private static readonly SurvivingInstance<AnalyticsService> survivor = new();

    /// <summary>Where events go once the service is initialised; none means they go only to the log.</summary>
    public IAnalyticsPackage? Package;

    public static AnalyticsService? Instance => survivor.Value;

    /// <summary>Set by the start-up once the analytics package has reported that it can run.</summary>
    public bool IsInitialized { get; set; }

    public void LogEvent(string name)
    {
        if (!IsInitialized)
        {
            return;
        }
        Log.Info($"Analytics event: {name}");
        try
        {
            Package?.Send(name);
        }
        catch (Exception e)
        {
            // A failing report must never disturb play.
            Log.Error($"Analytics event {name} was not sent: {e.Message}");
        }
    }

    /// <summary>
    /// Starts the package when the first scene starts: asks whether it can run, and if so switches
    /// collection on, sets the user properties and sends the standard sign-in event.
    /// </summary>
    protected override void OnFirstFrame()
    {
        if (Instance != this || Package is null || IsInitialized)
        {
            return;
        }
        if (!Package.CanRun(out var status))
        {
            Log.Error($"Analytics cannot run: {status}");
            return;
        }
        Package.SetCollectionEnabled(true);
        Package.SetUserProperty("allow_personalized_ads", "true");
        Package.SetUserProperty("sign_up_method", "desktop");
        IsInitialized = true;
        Package.LogLogin("desktop");
    }

    protected override void OnCreated() => survivor.Claim(this);
}
