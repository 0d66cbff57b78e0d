namespace Triform.Desktop.Cli;

/// <summary>What the command line asked for; null where an option was left out.</summary>
internal sealed record LaunchOptions
{
    public string? Scene { get; init; }

    public string? DataDir { get; init; }

    public int? Seed { get; init; }

    public bool Headless { get; init; }

    public string? Script { get; init; }

    public string? Record { get; init; }

    public string? Screenshot { get; init; }

    /// <summary>Folder for a picture of every scene one second in.</summary>
    public string? SceneShots { get; init; }

    /// <summary>Seconds of game time after which the screenshot is taken (and a run without a script ends).</summary>
    public double? At { get; init; }

    public string? LogFile { get; init; }

    public int? Fps { get; init; }

    public bool Fullscreen { get; init; }
}
