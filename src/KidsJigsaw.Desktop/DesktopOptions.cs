namespace KidsJigsaw.Desktop;

/// <summary>How the window was asked to run, from the command line.</summary>
public sealed record DesktopOptions
{
    public int Width { get; init; } = 1280;
    public int Height { get; init; } = 720;

    /// <summary>Run the small drag scene that checks the window works, instead of the game.</summary>
    public bool Smoke { get; init; }

    /// <summary>Take commands (screenshots, state dumps, resizes) on standard input, for the window tests.</summary>
    public bool Control { get; init; }

    /// <summary>Seed of the game's chance; a fresh one per run unless given.</summary>
    public int? Seed { get; init; }

    /// <summary>Milliseconds an advert takes to load.</summary>
    public int AdLatencyMs { get; init; } = 400;

    /// <summary>Every advert load fails, as when the network has no advert to give.</summary>
    public bool NoAdFill { get; init; }

    public static DesktopOptions Parse(string[] args)
    {
        var options = new DesktopOptions();
        for (var i = 0; i < args.Length; i++)
        {
            string Next() => i + 1 < args.Length ? args[++i] : throw new ArgumentException($"{args[i]} needs a value");
            options = args[i] switch
            {
                "--size" => ParseSize(options, Next()),
                "--smoke" => options with { Smoke = true },
                "--control" => options with { Control = true },
                "--seed" => options with { Seed = Number("--seed", Next(), int.MinValue) },
                "--ad-latency-ms" => options with { AdLatencyMs = Number("--ad-latency-ms", Next(), 0) },
                "--no-ad-fill" => options with { NoAdFill = true },
                _ => throw new ArgumentException($"unknown option '{args[i]}' (known: --size WxH, --smoke, --control, --seed N, --ad-latency-ms N, --no-ad-fill)"),
            };
        }
        return options;
    }

    private static DesktopOptions ParseSize(DesktopOptions options, string value)
    {
        var parts = value.Split('x');
        if (parts.Length != 2 || !WindowSize.TryRead(parts[0], parts[1], out var w, out var h))
            throw new ArgumentException($"--size takes WIDTHxHEIGHT, {WindowSize.Accepted}, not '{value}'");
        return options with { Width = w, Height = h };
    }

    private static int Number(string option, string value, int min) =>
        WholeNumber.TryRead(value, min, int.MaxValue, out var number)
            ? number
            : throw new ArgumentException($"{option} takes a whole number from {min} to {int.MaxValue}, not '{value}'");
}
